using Corvane.Testing;
using Brolt.Audio;
using Brolt.Audio.Sampler;

namespace Corvane.Game.Tests.InGame;

/// <summary>Sounds for a test's packaged assets: a generated accompaniment and the game's own interface sounds.</summary>
internal static class TestMusic
{
    /// <summary>
    /// A click every half second over a soft tone, as a 48 kHz mono WAV under the packaged music name. The
    /// decoder tells formats apart by their first bytes, so the music folder's extension does not matter.
    /// </summary>
    public static void WriteAccompaniment(string assetsPath, string name, double seconds)
    {
        const int rate = 48000;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var sinceClick = t % 0.5;
            var click = sinceClick < 0.02 ? Math.Sin(2 * Math.PI * 1200 * t) * (1 - (sinceClick / 0.02)) : 0;
            samples[i] = (float)((0.1 * Math.Sin(2 * Math.PI * 220 * t)) + (0.5 * click));
        }

        File.WriteAllBytes(MusicPath(assetsPath, name), WavBytes.Pcm16(samples, 1, rate));
    }

    /// <summary>A packaged music file that holds no sound.</summary>
    public static void WriteBrokenAccompaniment(string assetsPath, string name) => File.WriteAllText(MusicPath(assetsPath, name), "not a sound");

    /// <summary>The five interface sounds, copied from the game's assets and loaded into the engine's sampler.</summary>
    public static void LoadInterfaceSounds(string assetsPath, MusicGamingAudioEngine engine, Action<LoadingResult> loaded)
    {
        var source = Path.Combine(AppHarness.AssetsPath, "Resources", "SamplesBrolt");
        var target = Directory.CreateDirectory(Path.Combine(assetsPath, "Resources", "SamplesBrolt")).FullName;
        foreach (var file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }

        var configuration = new SamplerConfiguration();
        configuration.AddInternal(Constants.EndCanvasApplauseAudioFileId, "SamplesBrolt/ivorel_applause");
        configuration.AddInternal(Constants.EndCanvasFirstStarsFilledAudioFileId, "SamplesBrolt/ivorel_scoreStar1");
        configuration.AddInternal(Constants.EndCanvasLastStarFilledAudioFileId, "SamplesBrolt/ivorel_scoreStar2");
        configuration.AddInternal(Constants.EndCanvasScoreIncrementAudioFileId, "SamplesBrolt/ivorel_scoreUp");
        configuration.AddInternal(Constants.ClickAudioFileId, "SamplesBrolt/ivorel_click");
        engine.GetSamplerUnit().Load(configuration, loaded);
    }

    private static string MusicPath(string assetsPath, string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(assetsPath, "Resources", "AllMusic")).FullName, name + ".mp3");
}
