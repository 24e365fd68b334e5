/*
 * Builds a form for trying out the event kit and connects it to an EventGraph. Build places four
 * text fields and four buttons on a grid computed by Cell, hands them to an EventDemoScreen, and
 * then gives that screen to the graph. The graph sits on an object of its own, apart from the
 * canvas.
 */
using System.Numerics;
using Brolt.Kit.BaseKit.MarketDistributions;
using Brolt.Kit.EventKit.Demo;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

namespace Corvane.Game.Scenes;

/// <summary>The event kit's sample scene: send any event, add a column, start or stop the session ping.</summary>
public static class EventsDemoScene
{
    public const string Name = "EventsDemo";

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("EventsDemoCanvas");
        canvas.AddComponent(new Canvas());
        var background = new SceneObject("Background", canvas);
        background.Layout.Stretch();
        background.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.Night });

        var panel = new SceneObject("Panel", canvas);
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1400, 900));
        Widgets.Panel(panel);
        var title = Widgets.Text(panel, "Title", "Event kit", TypeScale.Title, bold: true);
        title.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 40), new Vector2(0, 120));

        var screen = panel.AddComponent(new EventDemoScreen
        {
            EventTypeField = Field(panel, "Event type", "button_pressed", 0, 0),
            EventValueField = Field(panel, "Event value", "{\"source\":\"demo\"}", 1, 0),
            ColumnNameField = Field(panel, "Column name", "demo_column", 0, 1),
            ColumnValueField = Field(panel, "Column value", "demo", 1, 1),
            SendButton = Action(panel, "Send event", 0, 2, primary: true),
            AddColumnButton = Action(panel, "Add column", 1, 2, primary: false),
            StartPingButton = Action(panel, "Start ping", 0, 3, primary: false),
            StopPingButton = Action(panel, "Stop ping", 1, 3, primary: false),
        });
        var status = Widgets.Text(panel, "Status", "Ready", TypeScale.Caption, Palette.Muted);
        status.Object.Layout.Span(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -90), new Vector2(0, -30));
        // The label is made after the screen component, so it is assigned separately, and before
        // the graph receives the screen.
        screen.Status = status;

        var graph = scene.CreateObject("EventGraph");
        // The initializer runs before the outer AddComponent call, so the market distribution is
        // attached to the object first and the graph is added with its references already set.
        graph.AddComponent(new EventGraph { MarketDistribution = graph.AddComponent<MarketDistributionBehaviour>(), DemoScreen = screen });
    }

    /// <summary>
    /// The caption serves as label text, object name and placeholder. The label takes the first 40
    /// of the cell and the input starts at 44 and ends at 140, which leaves 30 before the next row
    /// at 170.
    /// </summary>
    private static TextField Field(SceneObject panel, string caption, string text, int column, int row)
    {
        var origin = Cell(column, row);
        var label = Widgets.Text(panel, caption + " label", caption, TypeScale.Caption, Palette.Muted, TextAlignment.Left);
        label.Object.Layout.Place(new Vector2(0, 0), new Vector2(600, 40), origin, Vector2.Zero);
        var holder = new SceneObject(caption, panel);
        holder.Layout.Place(new Vector2(0, 0), new Vector2(600, 96), origin + new Vector2(0, 44), Vector2.Zero);
        var field = holder.AddComponent(new TextField { Placeholder = caption });
        field.Text = text;
        return field;
    }

    private static Button Action(SceneObject panel, string caption, int column, int row, bool primary)
    {
        var button = Widgets.TextButton(panel, caption, caption, primary).Button;
        button.Object.Layout.Place(new Vector2(0, 0), new Vector2(600, Spacing.ButtonHeight), Cell(column, row) + new Vector2(0, 20), Vector2.Zero);
        return button;
    }

    /// <summary>
    /// Columns start at x 80 and 720. With items 600 wide that leaves 40 between them and 80 at the
    /// right of the 1400 panel. Rows start at 150, 320, 490 and 660, so the last buttons begin at
    /// 680 with their extra 20.
    /// </summary>
    private static Vector2 Cell(int column, int row) => new(80 + (column * 640), 150 + (row * 170));
}
