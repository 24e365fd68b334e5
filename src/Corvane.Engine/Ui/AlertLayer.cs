/*
 * Builds each alert as a branch of scene objects under one persistent "Alerts" canvas, made on
 * first use. Show adds a full-screen dim named after the alert's title and hangs the panel, labels
 * and buttons below it, so destroying the dim takes the whole alert away. The root's children are
 * the stack itself: Count, TopTitle and Press read the newest alert from the end of that list, and
 * no second record has to be kept in step.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// The system's modal alerts: a title, a message and titled buttons over a dimmed screen that takes every touch.
/// Alerts stack; each closes when one of its buttons is tapped.
/// </summary>
public sealed class AlertLayer
{
    private readonly World _world;
    private SceneObject? _root;

    internal AlertLayer(World world) => _world = world;

    /// <summary>Alerts on screen now, newest last.</summary>
    public int Count => _root?.Children.Count ?? 0;

    /// <summary>The title of the newest alert, or null.</summary>
    public string? TopTitle => _root is { Children.Count: > 0 } r ? r.Children[^1].Name : null;

    public void Show(string title, string message, params AlertButton[] buttons)
    {
        var root = Root();
        var dim = new SceneObject(title, root);
        dim.Layout.Stretch();
        dim.AddComponent(new Image { Color = new SKColor(0, 0, 0, 150) });

        var panel = new SceneObject("Panel", dim);
        var width = 820f;
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 420));
        panel.AddComponent(new Image
        {
            Color = new SKColor(44, 38, 52),
            GradientColor = new SKColor(30, 26, 36),
            CornerRadius = 28,
            OutlineColor = new SKColor(255, 255, 255, 28),
        });

        var titleLabel = new SceneObject("Title", panel);
        titleLabel.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(48, 36), new Vector2(-48, 100));
        titleLabel.AddComponent(new Label { Text = title, FontSize = 44, Bold = true, AutoSize = true, Alignment = TextAlignment.Center });

        var messageLabel = new SceneObject("Message", panel);
        // In the 420-high panel the message runs from 110 to 290, clear of the title, which ends
        // at 100, and of the buttons, which start at 296.
        messageLabel.Layout.Span(new Vector2(0, 0), new Vector2(1, 1), new Vector2(56, 110), new Vector2(-56, -130));
        messageLabel.AddComponent(new Label
        {
            Text = message,
            FontSize = 32,
            AutoSize = true,
            Color = new SKColor(225, 220, 232),
            Alignment = TextAlignment.Center,
        });

        // The dim gives no way out of its own, so an alert without buttons gets one that only
        // closes it.
        var list = buttons.Length == 0 ? [new AlertButton("OK", null)] : buttons;
        var gap = 24f;
        // The buttons share what is left between the 48-unit side margins and the gaps: two get
        // (820 - 96 - 24) / 2 = 350 each, the second starting at 422 and ending at 772.
        var buttonWidth = (width - 96 - (gap * (list.Length - 1))) / list.Length;
        for (var i = 0; i < list.Length; i++)
        {
            var spec = list[i];
            var item = new SceneObject(spec.Title, panel);
            item.Layout.Place(new Vector2(0, 1), new Vector2(buttonWidth, 88), new Vector2(48 + (i * (buttonWidth + gap)), -36), new Vector2(0, 1));
            var primary = i == list.Length - 1;
            item.AddComponent(new Image
            {
                Color = primary ? new SKColor(236, 140, 60) : new SKColor(70, 62, 82),
                GradientColor = primary ? new SKColor(214, 104, 40) : new SKColor(58, 50, 68),
                CornerRadius = 44,
            });
            var caption = new SceneObject("Caption", item);
            caption.Layout.Stretch(12, 0, 12, 0);
            caption.AddComponent(new Label { Text = spec.Title, FontSize = 32, Bold = true, AutoSize = true });
            var button = item.AddComponent<Button>();
            button.Clicked += () =>
            {
                // Closed before the callback runs, so an exception there, which Button.Click
                // catches and logs, cannot leave the alert on screen.
                dim.Destroy();
                spec.OnClick?.Invoke();
            };
        }
    }

    /// <summary>Taps the button with the given title on the newest alert, as a player would.</summary>
    public bool Press(string buttonTitle)
    {
        if (_root is not { Children.Count: > 0 } r)
        {
            return false;
        }

        var button = r.Children[^1].Find("Panel/" + buttonTitle)?.GetComponent<Button>();
        button?.Click();
        // True means the button was found; Click itself does nothing while the button is not
        // interactable or not active.
        return button is not null;
    }

    private SceneObject Root()
    {
        if (_root is { IsDestroyed: false })
        {
            return _root;
        }

        _root = _world.Persistent.CreateObject("Alerts");
        // Above Dropdown.ListSortingOrder (20000), so an alert covers an open list.
        _root.AddComponent(new Canvas { SortingOrder = 30000 });
        return _root;
    }
}
