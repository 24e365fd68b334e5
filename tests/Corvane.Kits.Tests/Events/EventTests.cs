/*
 * Checks how events are built and turned into the JSON body that is sent. The builder puts
 * "event_type" and "value" first and later columns after them in the order of the Put calls, and
 * ToJson keeps that order.
 */
using System.Text.Json;
using Brolt.Kit.EventKit;

namespace Corvane.Kits.Tests.Events;

public class EventTests
{
    [Fact]
    public void The_body_lists_each_events_columns_in_order_with_numbers_flags_and_escaped_texts()
    {
        var first = new Event.Builder("view_display", "{\"source\":\"app_launch\"}")
            .Put("local_ts_millis", 1_700_000_000_123L)
            .Put("online", true)
            .Put("missing", null)
            .Build();
        var second = new Event.Builder("tab", "line\nbreak").Build();

        var json = Event.ToJson([first, second]);

        Assert.Equal(
            "{\"events\":[{\"event_type\":\"view_display\",\"value\":\"{\\\"source\\\":\\\"app_launch\\\"}\",\"local_ts_millis\":1700000000123,\"online\":true,\"missing\":null},"
            + "{\"event_type\":\"tab\",\"value\":\"line\\nbreak\"}]}",
            json);
        // Parsing the body again shows that the value travels as a string that holds JSON, not as
        // a nested object.
        Assert.Equal("{\"source\":\"app_launch\"}", JsonDocument.Parse(json).RootElement.GetProperty("events")[0].GetProperty("value").GetString());
    }

    [Fact]
    public void A_built_event_keeps_its_columns_though_the_builder_goes_on()
    {
        var builder = new Event.Builder("t", "v");
        var built = builder.Build();

        // Build must have copied the columns, or this later Put would show up in the built event.
        builder.Put("late", 1);

        Assert.Equal(["event_type", "value"], built.Fields.Keys);
    }

    [Fact]
    public void The_builder_refuses_missing_texts_and_names_and_a_name_put_twice()
    {
        // The whole message is compared, so the exception must carry no parameter name, which .NET
        // would append to it.
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder(null!, "v")).Message);
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder("t", null!)).Message);
        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => new Event.Builder("t", "v").Put(null!, 1)).Message);
        // The constructor has already put "value", so even the first explicit Put of that name is
        // a duplicate.
        Assert.Equal("Key already put: value", Assert.Throws<ArgumentException>(() => new Event.Builder("t", "v").Put("value", "again")).Message);
    }
}
