using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Kit.EventKit.Demo;

/// <summary>Sends any event, adds columns and starts or stops the session ping, by hand.</summary>
public sealed class EventDemoScreen : SceneComponent
{
    private EventSender? _eventSender;
    private SessionPinger? _sessionPinger;

    public TextField? EventTypeField { get; set; }

    public TextField? EventValueField { get; set; }

    public TextField? ColumnNameField { get; set; }

    public TextField? ColumnValueField { get; set; }

    public Button? StartPingButton { get; set; }

    public Button? StopPingButton { get; set; }

    public Button? SendButton { get; set; }

    public Button? AddColumnButton { get; set; }

    /// <summary>Tells the tester what the last action did.</summary>
    public Label? Status { get; set; }

    public void Init(EventSender eventSender, SessionPinger sessionPinger)
    {
        _eventSender = eventSender;
        _sessionPinger = sessionPinger;
    }

    protected override void OnCreate()
    {
        if (StartPingButton is not null)
        {
            StartPingButton.Clicked += () => Do("Ping started", () => _sessionPinger?.StartPing());
        }

        if (StopPingButton is not null)
        {
            StopPingButton.Clicked += () => Do("Ping stopped", () => _sessionPinger?.StopPing());
        }

        if (SendButton is not null)
        {
            SendButton.Clicked += SendEvent;
        }

        if (AddColumnButton is not null)
        {
            AddColumnButton.Clicked += AddColumn;
        }
    }

    public void SendEvent()
    {
        var type = EventTypeField?.Text ?? string.Empty;
        Do($"Sent \"{type}\"", () => _eventSender?.SendEvent(type, EventValueField?.Text ?? string.Empty));
    }

    public void AddColumn()
    {
        var name = ColumnNameField?.Text ?? string.Empty;
        Do($"Column \"{name}\" added", () => _eventSender?.AddInterceptor(new CustomInterceptor(name, ColumnValueField?.Text ?? string.Empty)));
    }

    private void Do(string done, Action action)
    {
        try
        {
            action();
            SetStatus(done);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Warning("events demo: " + e.Message);
            SetStatus(e.Message);
        }
    }

    private void SetStatus(string text)
    {
        if (Status is not null)
        {
            Status.Text = text;
        }
    }
}
