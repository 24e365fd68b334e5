/*
 * Checks that a slot holds one value per installed app: each app gets its own list from the
 * factory, and the shared static slot follows whichever app is installed.
 */
using Corvane.Engine.Core;

namespace Corvane.Engine.Tests.Core;

public sealed class AppSlotTests
{
    private static readonly AppSlot<List<string>> _slot = new(() => []);

    [Fact]
    public void EachAppKeepsItsOwnValueAndAFreshAppStartsAfresh()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var first = new EngineApp(Path.GetTempPath(), assets);
        EngineApp.Install(first);
        _slot.Value.Add("first");
        Assert.Same(_slot.Value, _slot.Value);

        EngineApp.Install(new EngineApp(Path.GetTempPath(), assets));
        Assert.Empty(_slot.Value);
        _slot.Value.Add("second");

        // Installing the first app again must bring back its list, not make a new one.
        EngineApp.Install(first);
        Assert.Equal(["first"], _slot.Value);
    }
}
