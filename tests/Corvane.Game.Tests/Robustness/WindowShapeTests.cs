/*
 * Checks by hit testing, without tapping, that three of free mode's buttons can be reached in a
 * wide, a tall and a small window. For each hand it sets the orientation, resizes, runs a few
 * frames, and asks the event system what lies at a button's centre.
 */
using System.Numerics;

namespace Corvane.Game.Tests.Robustness;

/// <summary>However the window is shaped and whichever hand plays, free mode's buttons take a tap on their centre.</summary>
[Collection(AppState.Collection)]
public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(320, 240)]
    public void FreeModesButtonsAnswerInAnyWindowForEitherHand(int width, int height)
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());
        foreach (var hand in new[] { UserSettings.GameOrientation.RightHanded, UserSettings.GameOrientation.LeftHanded })
        {
            GuitarApplication.ApplicationGraph.GetUserSettings().SetGameOrientation(hand);
            app.Host.Resize(width, height);
            app.Host.RunFrames(5);
            foreach (var name in new[] { "GuitarButton", "SettingsButton", "SongsButton" })
            {
                var button = app.Root("FreeMode")!.Find(name)!;
                var rect = button.Layout.Rect;
                // The rectangle is in the button's own space, so its middle goes through the world
                // matrix before the hit test.
                var centre = button.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
                var hit = app.Host.World.Events.ObjectAt(new Vector2(centre.X, centre.Y));
                // A direct child, such as a label on top of the button, counts as the button;
                // anything else is covering it.
                Assert.True(hit == button || hit?.Parent == button, $"{hand} in {width}x{height}: {name} is under {hit?.Name}");
            }
        }
    }
}
