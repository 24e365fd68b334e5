using Brolt.Kit.DynamicView;
using Brolt.Kit.EventKit;

public sealed partial class DynamicScreenHelperImpl
{
    /// <summary>Puts the installed screen package's ids on every analytics event.</summary>
    public sealed class DynamicViewEventInterceptor : EventInterceptor
    {
        public void Intercept(Event.Builder builder) =>
            builder.Put(DynamicScreenEventColumnConstructor.DynamicScreenColumnName, DynamicScreenEventColumnConstructor.BuildEventColumn());
    }
}
