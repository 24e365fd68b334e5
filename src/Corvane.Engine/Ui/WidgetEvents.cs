using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Raises a widget's change event so that a failing listener is logged and never breaks the input that caused it.</summary>
internal static class WidgetEvents
{
    public static void Raise<T>(Action<T>? listeners, T value, SceneComponent sender)
    {
        if (listeners is null)
        {
            return;
        }

        try
        {
            listeners(value);
        }
#pragma warning disable CA1031 // a failing handler is logged; the handlers after it still run
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"{sender.GetType().Name} '{sender.Object.Name}': {e}");
        }
    }
}
