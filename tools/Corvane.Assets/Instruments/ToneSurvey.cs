using Corvane.Assets.Dsp;
using Corvane.Assets.Output;
using Corvane.Engine.Audio.Decoding;

namespace Corvane.Assets.Instruments;

/// <summary>
/// Measures a low, a middle and a high note of every guitar, either as packaged (decoded by the game's own
/// decoder) or freshly rendered from the models, so the figures that tell the guitars apart can be re-made.
/// </summary>
public static class ToneSurvey
{
    public static readonly IReadOnlyList<int> Notes = [40, 62, 83];

    public static IEnumerable<string> Packaged(OutputTree assets) =>
        Survey(model => midi =>
        {
            var path = assets.Resource($"{InstrumentBuilder.Folder(model)}/{InstrumentBuilder.NoteFile(midi)}");
            var clip = AudioDecoder.Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
            var samples = new double[clip.Frames];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = clip.At(i, 0);
            }

            return samples;
        });

    public static IEnumerable<string> Rendered() => Survey(model => midi => InstrumentBuilder.RenderNote(model, midi));

    private static IEnumerable<string> Survey(Func<GuitarModel, Func<int, double[]>> source)
    {
        foreach (var model in GuitarModels.All)
        {
            var note = source(model);
            foreach (var midi in Notes)
            {
                yield return $"{model.Id,-11} {midi,3}  {ToneMeter.Profile(note(midi), InstrumentBuilder.SampleRate, InstrumentBuilder.EndFadeSeconds)}";
            }
        }
    }
}
