using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

#pragma warning disable CA5394 // seeded on purpose: a failing run is played again from its seed

namespace Corvane.Game.Tests.Robustness;

/// <summary>
/// Plays the real app at random from a seed: taps, mostly on what can be tapped on screen, strums and drags
/// anywhere, the back key, the wheel, typing, focus and pause, window sizes and the network going and coming.
/// The same seed makes the same choices; the game's own timing (loads, network) may still differ between runs.
/// </summary>
internal sealed class RandomPlayer
{
    private static readonly (int Width, int Height, float Density)[] WindowSizes =
    [
        (1280, 720, 1f), (1920, 1080, 1f), (800, 600, 1f), (2560, 1440, 2f), (720, 1280, 1f), (320, 240, 1f), (1024, 768, 1.5f),
    ];

    // The buttons a player who wants to get back to free mode reads as the way there.
    private static readonly HashSet<string> WayOut = ["Home", "Back", "BackButton", "Close", "Cancel", "OK", "DoneButton", "PauseButton"];

    private static readonly string[] Typed = ["a", "player@example.com", "Zz9 ♯♭°", "", "' OR 1=1 --", new string('x', 300)];

    private readonly AppHarness _app;
    private readonly Random _random;
    private readonly NetworkSwitch _network;
    private readonly List<string> _recent = [];

    public RandomPlayer(AppHarness app, int seed, NetworkSwitch network)
    {
        _app = app;
        _random = new Random(seed);
        _network = network;
        Host.Stepped += _ => Frames++;
    }

    /// <summary>Frames stepped since the player started.</summary>
    public long Frames { get; private set; }

    /// <summary>The last actions, newest last, for the message of a failure.</summary>
    public string Recent => string.Join(", ", _recent);

    private Corvane.Engine.Hosting.HeadlessHost Host => _app.Host;

    private World World => Host.World;

    /// <summary>Plays until <paramref name="frames"/> more frames have run.</summary>
    public void Play(long frames)
    {
        var end = Frames + frames;
        while (Frames < end)
        {
            Act();
        }
    }

    /// <summary>
    /// Walks back to free mode as a player who wants out would, with the back key and whatever can be tapped;
    /// false when free mode does not answer within <paramref name="maxSeconds"/> of play.
    /// </summary>
    public bool ReturnToFreeMode(double maxSeconds)
    {
        var end = Host.Now + maxSeconds;
        while (Host.Now < end)
        {
            if (IsInFreeMode())
            {
                return true;
            }

            var targets = Tappable();
            var waysOut = targets.Where(t => WayOut.Contains(t.Name)).ToList();
            if (waysOut.Count > 0 && _random.NextDouble() < 0.75)
            {
                var target = waysOut[_random.Next(waysOut.Count)];
                Note("walk: tap " + target.Name);
                Host.Tap(Centre(target));
            }
            else if (targets.Count == 0 || _random.NextDouble() < 0.4)
            {
                Note("walk: escape");
                Press(Key.Escape);
            }
            else
            {
                var target = targets[_random.Next(targets.Count)];
                Note("walk: tap " + target.Name);
                Host.Tap(Centre(target));
            }

            // A player looking for the way out waits for what loads, so background work gets its real time here.
            for (var i = 0; i < 30; i++)
            {
                Host.Step();
                Thread.Sleep(3);
            }
        }

        return IsInFreeMode();
    }

    /// <summary>Free mode on screen with its songs button under the finger, nothing covering it.</summary>
    public bool IsInFreeMode()
    {
        if (World.ActiveScene.Name != "MainScene" || _app.Root("FreeMode") is not { ActiveSelf: true } freeMode)
        {
            return false;
        }

        return freeMode.Find("SongsButton") is { } songs && Reaches(songs, Centre(songs));
    }

    /// <summary>What is on screen now, for the message of a failure.</summary>
    public string Describe()
    {
        var active = World.Roots.Where(r => r.ActiveSelf).Select(r => r.Children.Any(c => c.ActiveSelf)
            ? $"{r.Name} ({string.Join(", ", r.Children.Where(c => c.ActiveSelf).Select(c => c.Name))})"
            : r.Name);
        var buttons = Tappable().Select(t => t.Name);
        var songs = _app.Root("FreeMode")?.Find("SongsButton");
        var underSongs = songs is null ? "no songs button" : World.Events.ObjectAt(Centre(songs)) is { } hit ? Path(hit) : "nothing that answers";
        return $"window {World.Screen.Width}x{World.Screen.Height}; under the songs button: {underSongs}; scene {World.ActiveScene.Name}; roots [{string.Join(", ", active)}]; alerts {World.Alerts.Count} ({World.Alerts.TopTitle}); "
            + $"tappable [{string.Join(", ", buttons)}]; last actions: {Recent}";
    }

    private void Act()
    {
        var roll = _random.NextDouble();
        switch (roll)
        {
            case < 0.42:
                TapSomethingTappable();
                break;
            case < 0.52:
                TapAnywhere();
                break;
            case < 0.66:
                Swipe();
                break;
            case < 0.72:
                Note("escape");
                Press(Key.Escape);
                break;
            case < 0.84:
                var frames = _random.Next(1, 900);
                Note($"wait {frames}");
                Host.RunFrames(frames);
                break;
            case < 0.88:
                Scroll();
                break;
            case < 0.90:
                Type();
                break;
            case < 0.93:
                LoseFocus();
                break;
            case < 0.94:
                Note("pause and resume");
                Host.SetPaused(true);
                Host.RunFrames(_random.Next(1, 120));
                Host.SetPaused(false);
                break;
            case < 0.97:
                Resize();
                break;
            default:
                ToggleNetwork();
                break;
        }
    }

    private void TapSomethingTappable()
    {
        var targets = Tappable();
        if (targets.Count == 0)
        {
            TapAnywhere();
            return;
        }

        var target = targets[_random.Next(targets.Count)];
        Note("tap " + target.Name);
        Press(Centre(target), holdFrames: _random.Next(1, 8));
    }

    private void TapAnywhere()
    {
        var at = AnyPoint();
        Note($"tap at {at.X:0},{at.Y:0}");
        Press(at, holdFrames: _random.NextDouble() < 0.1 ? _random.Next(30, 200) : _random.Next(1, 8));
    }

    // Strums across the strings, and drags through lists and sliders: sometimes too fast for any frame to see between.
    private void Swipe()
    {
        var from = AnyPoint();
        var to = AnyPoint();
        var frames = _random.Next(1, 30);
        var finger = _random.NextDouble() < 0.2 ? InputState.MouseId : _random.Next(0, 3);
        Note($"swipe {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {frames}");
        Host.Drag(from, to, frames, finger);
    }

    private void Scroll()
    {
        var at = AnyPoint();
        var delta = new Vector2(0, (float)((_random.NextDouble() * 20) - 10));
        Note($"wheel {delta.Y:0.0} at {at.X:0},{at.Y:0}");
        World.Input.Move(InputState.MouseId, at, Host.Now);
        World.Input.Wheel(delta);
        Host.Step();
    }

    private void Type()
    {
        var text = Typed[_random.Next(Typed.Length)];
        Note("type " + text.Length);
        World.Input.Type(text);
        if (_random.NextDouble() < 0.3)
        {
            World.Input.KeyDown(_random.NextDouble() < 0.5 ? Key.Backspace : Key.Enter);
        }

        Host.Step();
    }

    // Loses focus, sometimes with a finger still down, and comes back.
    private void LoseFocus()
    {
        Note("focus lost");
        if (_random.NextDouble() < 0.5)
        {
            World.Input.Down(_random.Next(0, 3), AnyPoint(), Host.Now);
            Host.Step();
        }

        Host.SetFocus(false);
        Host.RunFrames(_random.Next(1, 180));
        Host.SetFocus(true);
        Host.Step();
    }

    private void Resize()
    {
        var (width, height, density) = WindowSizes[_random.Next(WindowSizes.Length)];
        Note($"resize {width}x{height}@{density}");
        Host.Resize(width, height, density);
        Host.Step();
    }

    private void ToggleNetwork()
    {
        var on = !_network.IsOn;
        Note(on ? "network on" : "network off");
        _network.Set(on);

        // Half the time the device notices; else requests just fail, as on a network without a way out.
        if (!on && _random.NextDouble() < 0.5)
        {
            EngineApp.Current.InternetReachability = Reachability.NotReachable;
        }
        else if (on)
        {
            EngineApp.Current.InternetReachability = Reachability.ViaLocalAreaNetwork;
        }

        Host.Step();
    }

    private void Press(Key key)
    {
        World.Input.KeyDown(key);
        Host.Step();
    }

    private void Press(Vector2 at, int holdFrames)
    {
        World.Input.Down(0, at, Host.Now);
        Host.RunFrames(holdFrames);
        World.Input.Up(0, at, Host.Now);
        Host.Step();
    }

    private Vector2 AnyPoint() =>
        new((float)(_random.NextDouble() * World.Screen.Width), (float)(_random.NextDouble() * World.Screen.Height));

    // Objects that answer a tap and that a tap on their centre really reaches.
    private List<SceneObject> Tappable()
    {
        var handlers = new List<object>();
        foreach (var root in World.Roots)
        {
            root.GetComponentsInChildren(handlers, includeInactive: false);
        }

        var seen = new HashSet<SceneObject>();
        var targets = new List<SceneObject>();
        foreach (var handler in handlers)
        {
            if (handler is not SceneComponent { IsActiveAndEnabled: true } component
                || handler is not (IPointerClickHandler or IPointerDownHandler or IBeginDragHandler)
                || handler is Selectable { Interactable: false })
            {
                continue;
            }

            var target = component.Object;
            if (seen.Add(target) && Reaches(target, Centre(target)))
            {
                targets.Add(target);
            }
        }

        return targets;
    }

    private bool Reaches(SceneObject target, Vector2 at)
    {
        if (at.X < 0 || at.Y < 0 || at.X >= World.Screen.Width || at.Y >= World.Screen.Height)
        {
            return false;
        }

        var hit = World.Events.ObjectAt(at);
        return hit is not null && (IsWithin(hit, target) || IsWithin(target, hit));
    }

    private static string Path(SceneObject node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Centre(SceneObject target)
    {
        var rect = target.Layout.Rect;
        var centre = target.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        return new Vector2(centre.X, centre.Y);
    }

    private void Note(string action)
    {
        if (_recent.Count == 40)
        {
            _recent.RemoveAt(0);
        }

        _recent.Add($"{Frames}: {action}");
    }
}
