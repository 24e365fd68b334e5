/*
 * Taps three toggles of one group and checks which of them is on, what events they raise and in
 * what order, and how AllowSwitchOff, Interactable and silent changes alter that.
 */
using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void TapsFlipTogglesAndAGroupKeepsOneOn()
    {
        using var t = new TestWorld();
        var root = UiCanvas.Create(t);
        var group = root.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop, so each handler captures its own letter.
            var name = "abc"[i].ToString();
            var obj = UiCanvas.Place(root, name, new Vector2(200 + (i * 200), 360), new Vector2(60, 60));
            toggles[i] = obj.AddComponent(new Toggle { Group = group, IsOn = i == 0 });
            // Subscribed after IsOn is set, so the first toggle's initial state is not recorded.
            toggles[i].ValueChanged += on => changes.Add(name + (on ? "+" : "-"));
        }

        var (a, b, c) = (toggles[0], toggles[1], toggles[2]);
        var atB = new Vector2(400, 360);
        t.Host.Tap(atB);
        // The toggle that loses its place reports first, then the tapped one.
        Assert.Equal(["a-", "b+"], changes);
        Assert.Same(b, group.ActiveToggle);
        Assert.Equal([false, true, false], toggles.Select(x => x.Checkmark.ActiveSelf));

        // The only toggle on stays on, until the group allows none.
        t.Host.Tap(atB);
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        t.Host.Tap(atB);
        Assert.False(b.IsOn);
        Assert.Null(group.ActiveToggle);

        // Silent changes and taps on a toggle that is not interactable raise nothing.
        changes.Clear();
        // Silent means no event; the checkmark must still follow the new state.
        c.SetIsOnWithoutNotify(true);
        a.Interactable = false;
        t.Host.Tap(new Vector2(200, 360));
        Assert.Empty(changes);
        Assert.True(c.Checkmark.ActiveSelf);
        Assert.False(a.IsOn);
    }
}
