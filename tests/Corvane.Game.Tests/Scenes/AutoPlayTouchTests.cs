/*
 * Drags the mouse across the six strings in free mode and checks what is touched and what is
 * heard, with auto-play off and on. A delegate on the strings records the touched indices, and a
 * tap on the host's audio keeps the loudest sample. Both are attached before the drag, so nothing
 * it causes is missed.
 */
using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class AutoPlayTouchTests
{
    /// <summary>While auto-play plays, the strings are its alone: a player's strum neither sounds nor reaches a listener.</summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    public void AStrumInFreeModePlaysEveryStringUnlessAutoPlayIsOn(bool autoPlay, int played)
    {
        using var app = new AppHarness(settings: autoPlay ? AppSettings.FromJson("""{ "debug": { "autoPlay": true } }""") : null);
        Assert.True(app.LaunchToFreeMode());
        var strings = GuitarSceneGraph.GetGuitarSceneRouter()!.GetChordsStrings()!;
        var touched = new List<int>();
        strings.OnStringTouchedDelegate += (_, index) => touched.Add(index);
        var loudest = 0f;
        app.Host.Audio.Tap = block =>
        {
            foreach (var sample in block)
            {
                loudest = Math.Max(loudest, Math.Abs(sample));
            }
        };

        var scale = app.Host.World.Screen.Height / 1080f;
        app.Host.Drag(
            new Vector2(900 * scale, (GuitarStyleScreen.StringY(0) - 60) * scale),
            new Vector2(900 * scale, (GuitarStyleScreen.StringY(5) + 60) * scale),
            frames: 10,
            pointerId: InputState.MouseId);
        // Gives the sound time to pass through the audio tap before the loudest sample is judged.
        app.Host.RunSeconds(0.3);

        // Compares order as well as number: 6 expects 0 to 5 in the order the drag crosses them,
        // and 0 expects an empty list.
        Assert.Equal(Enumerable.Range(0, 6).Take(played), touched);
        Assert.Equal(played > 0, loudest > 0.05f);
    }
}
