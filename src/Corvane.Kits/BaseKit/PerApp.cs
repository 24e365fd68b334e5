using Corvane.Engine.Core;

namespace Corvane.Kits.BaseKit;

/// <summary>
/// An app-wide value made on first use for the app in force. Installing another app (as every
/// test does) makes the next use build a fresh one, so no state outlives its app.
/// </summary>
public sealed class PerApp<T>(Func<T> create)
    where T : class
{
    private EngineApp? _app;
    private T? _value;

    public T Value
    {
        get
        {
            var app = EngineApp.Current;
            if (_value is null || !ReferenceEquals(app, _app))
            {
                _value = null;
                _app = app;
                _value = create();
            }
            return _value;
        }
    }
}
