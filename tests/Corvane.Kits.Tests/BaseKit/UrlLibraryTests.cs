/*
 * Checks how a URL library picks one address from a pack of four by two flags fixed at
 * construction, and how its table behaves when a key is repeated, missing or added late.
 */
using Brolt.Kit.BaseKit.Network;

namespace Corvane.Kits.Tests.BaseKit;

public class UrlLibraryTests
{
    /// <summary>
    /// The four texts differ, so an answer shows which position was chosen: prod with worldwide off
    /// gives the fourth.
    /// </summary>
    private static readonly UrlPack Content = new("ww-dev", "ww-prod", "cn-dev", "cn-prod");

    [Theory]
    [InlineData(true, true, "ww-prod")]
    [InlineData(true, false, "cn-prod")]
    [InlineData(false, true, "ww-dev")]
    [InlineData(false, false, "cn-dev")]
    public void The_two_flags_choose_one_of_the_four_addresses(bool prod, bool worldwide, string expected)
    {
        var library = new UrlLibrary(new() { ["content_url"] = Content }, prod, worldwide);

        Assert.Equal(expected, library.GetUrl("content_url"));
    }

    [Fact]
    public void A_key_already_present_keeps_its_first_pack()
    {
        var library = new UrlLibrary(new() { ["content_url"] = Content }, prod: true, wwConfig: true);

        // A repeated key neither throws nor replaces; otherwise the answer below would be "b".
        library.AddManagedUrl("content_url", new UrlPack("a", "b", "c", "d"));

        Assert.Equal("ww-prod", library.GetUrl("content_url"));
    }

    [Fact]
    public void Without_a_table_every_key_fails_until_one_is_added()
    {
        // A null table is accepted and acts as an empty one that can be filled later.
        var library = new UrlLibrary(null, prod: false, wwConfig: true);

        var error = Assert.Throws<Exception>(() => library.GetUrl("events_url"));
        Assert.StartsWith("Unknown ManagedUrl key - System.Collections.Generic.Dictionary", error.Message, StringComparison.Ordinal);

        library.AddManagedUrl("events_url", Content);
        Assert.Equal("ww-dev", library.GetUrl("events_url"));
    }

    [Fact]
    public void The_library_reads_the_table_it_was_given_not_a_copy()
    {
        var table = new Dictionary<string, UrlPack>();
        var library = new UrlLibrary(table, prod: true, wwConfig: false);

        // Added after construction and without AddManagedUrl, so it is found only if the library
        // holds this same table.
        table["ping_url"] = Content;

        Assert.Equal("cn-prod", library.GetUrl("ping_url"));
    }
}
