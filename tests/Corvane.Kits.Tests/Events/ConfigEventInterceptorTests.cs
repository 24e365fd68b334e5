/*
 * Checks the interceptor that gathers key and value entries from its providers and writes them as
 * one JSON text in an event's configs column. A test registers providers, then Intercepted runs
 * the interceptor on a fresh builder and returns that column. Bad entries are reported when an
 * event is intercepted, not when their provider is registered.
 */
using Brolt.Kit.BaseKit.MarketDistributions;
using Brolt.Kit.EventKit;

namespace Corvane.Kits.Tests.Events;

public class ConfigEventInterceptorTests
{
    [Theory]
    [InlineData(StoreDistribution.Google, GoogleBuild.Configs)]
    [InlineData(StoreDistribution.Apple, "[{\"key\":\"store_distribution\",\"value\":\"apple\"},{\"key\":\"mobile_services\",\"value\":\"apple\"}]")]
    public void The_store_provider_names_the_store_twice(StoreDistribution store, string configs)
    {
        var interceptor = new ConfigEventInterceptor();
        // One store yields two entries, store_distribution and then mobile_services, both with the
        // same value.
        interceptor.AddConfigProvider(new StoreDistributionEventColumnAdditionalDataProvider(new GoogleBuild { Store = store }));

        Assert.Equal(configs, Intercepted(interceptor));
    }

    [Fact]
    public void Without_providers_the_column_is_an_empty_list_and_empty_entries_add_nothing()
    {
        var interceptor = new ConfigEventInterceptor();
        Assert.Equal("[]", Intercepted(interceptor));

        // The empty entry is skipped instead of failing for its missing key. In the other, the
        // quote is escaped and the accented letter is written as it is.
        interceptor.AddConfigProvider(new Entries([], new() { ["key"] = "a\"b", ["value"] = "é" }));

        Assert.Equal("[{\"key\":\"a\\\"b\",\"value\":\"é\"}]", Intercepted(interceptor));
    }

    [Theory]
    [InlineData("value", "1", "Config should contains \"key\". {\"value\" : \"1\"}")]
    [InlineData("key", "a", "Config should contains \"value\". {\"key\" : \"a\"}")]
    public void An_entry_without_its_key_or_value_fails_the_event(string name, string value, string message)
    {
        var interceptor = new ConfigEventInterceptor();
        // The entry holds a single pair, so one of the two required names is missing, and the
        // message prints what was there.
        interceptor.AddConfigProvider(new Entries(new Dictionary<string, string> { [name] = value }));

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Intercepted(interceptor)).Message);
    }

    [Fact]
    public void Two_providers_giving_one_key_fail_the_event()
    {
        var interceptor = new ConfigEventInterceptor();
        interceptor.AddConfigProvider(new Entries(new Dictionary<string, string> { ["key"] = "a", ["value"] = "1" }));
        // The values differ on purpose: the shared key alone is enough to fail, and neither
        // provider wins.
        interceptor.AddConfigProvider(new Entries(new Dictionary<string, string> { ["key"] = "a", ["value"] = "2" }));

        Assert.Equal("Config with key a duplicated", Assert.Throws<InvalidOperationException>(() => Intercepted(interceptor)).Message);
    }

    [Fact]
    public void The_store_provider_needs_a_market_distribution()
    {
        Assert.Equal("Object is null", Assert.ThrowsAny<Exception>(() => new StoreDistributionEventColumnAdditionalDataProvider(null!)).Message);
        // A null distribution is refused by the constructor, but an unknown store is found only
        // when the configs are asked for.
        var unknown = new StoreDistributionEventColumnAdditionalDataProvider(new GoogleBuild { Store = (StoreDistribution)7 });
        Assert.Throws<ArgumentOutOfRangeException>(unknown.GetAppConfigs);
    }

    private static string? Intercepted(ConfigEventInterceptor interceptor)
    {
        // A new builder for each call, because a builder refuses a column that has already been
        // put.
        var builder = new Event.Builder("t", "v");
        interceptor.Intercept(builder);
        return (string?)builder.Build().Fields["configs"];
    }

    private sealed class Entries(params Dictionary<string, string>[] entries) : EventColumnAdditionalDataProvider
    {
        public List<Dictionary<string, string>> GetAppConfigs() => [.. entries];
    }
}
