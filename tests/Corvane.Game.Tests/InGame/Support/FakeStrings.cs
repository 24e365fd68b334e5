/*
 * Replaces the guitar's strings with six switches and an event: a touch passed to
 * HandleStringTouched reaches StringTouched subscribers in the same call, provided a chord
 * provider is set and that string is enabled.
 */
using Brolt.Guitar.ChordList;
using InGame;

namespace Corvane.Game.Tests.InGame;

/// <summary>Six strings that a test touches directly; disabled strings ignore touches, as the real ones do.</summary>
internal sealed class FakeStrings : ISongStrings
{
    public event Action<int>? StringTouched;

    public bool[] EnabledStringIndexes { get; } = [true, true, true, true, true, true];

    public ICurrentChordProvider? ChordProvider { get; private set; }

    public void SetupChordProvider(ICurrentChordProvider? chordProvider) => ChordProvider = chordProvider;

    public void HandleStringTouched(int stringIndex)
    {
        // The provider is checked first; once one is set, an index outside 0 to 5 throws.
        if (ChordProvider is null || !EnabledStringIndexes[stringIndex])
        {
            return;
        }

        StringTouched?.Invoke(stringIndex);
    }

    /// <summary>
    /// Shifts the style screen's height down by 540, so 600 there becomes 60 here.
    /// </summary>
    public float StringY(int stringIndex) => Corvane.Game.Scenes.GuitarStyleScreen.StringY(stringIndex) - 540;
}
