namespace Corvane.Engine.Core;

/// <summary>
/// A static value that belongs to the app in force: each app keeps its own, made on first use. Installing
/// a fresh app, as every test does, so starts every slot afresh in one place, and a late callback that
/// holds the value it began with never writes into the next app's.
/// </summary>
public sealed class AppSlot<T>(Func<T> create)
    where T : class
{
    public T Value => EngineApp.Current.SlotValue(this, create);
}
