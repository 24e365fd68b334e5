namespace Corvane.Assets.Instruments;

/// <summary>Everything that makes one guitar sound like itself.</summary>
/// <param name="Id">Folder name of the instrument and of its skin family.</param>
/// <param name="Name">Name shown to the player.</param>
/// <param name="Tone">The strings.</param>
/// <param name="Pluck">The pick or fingers.</param>
/// <param name="Pickup">Magnetic pickup position as a fraction of the string from the bridge; 0 for an acoustic.</param>
/// <param name="Body">Body resonances and tone.</param>
/// <param name="Drive">Amplifier drive, or none.</param>
/// <param name="Courses">Doubled courses, or none.</param>
/// <param name="SampleSecondsLow">Longest note kept, for the lowest note.</param>
/// <param name="SampleSecondsHigh">Longest note kept, for the highest note.</param>
public sealed record GuitarModel(
    string Id,
    string Name,
    StringTone Tone,
    Pluck Pluck,
    double Pickup,
    Body Body,
    Drive? Drive,
    Courses? Courses,
    double SampleSecondsLow,
    double SampleSecondsHigh);
