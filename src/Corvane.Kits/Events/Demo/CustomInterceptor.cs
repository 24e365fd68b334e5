namespace Brolt.Kit.EventKit.Demo;

/// <summary>Puts one fixed column on every event.</summary>
public sealed class CustomInterceptor(string columnName, string columnValue) : EventInterceptor
{
    public void Intercept(Event.Builder builder) => builder.Put(columnName, columnValue);
}
