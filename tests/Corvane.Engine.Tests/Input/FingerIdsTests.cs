using Corvane.Engine.Input;

namespace Corvane.Engine.Tests.Input;

public class FingerIdsTests
{
    /// <summary>
    /// The system's finger ids are large and reused; each press is its own pointer, and a finger never seen pressed
    /// moves or lifts no pointer at all, least of all the first finger's.
    /// </summary>
    [Fact]
    public void EachPressIsItsOwnPointerAndAFingerNeverPressedIsNone()
    {
        var fingers = new FingerIds();
        const ulong first = 0x7f00_0000_0001;
        const ulong second = 0x7f00_0000_0002;

        var a = fingers.Press(first);
        Assert.False(fingers.TryFind(second, out _));
        Assert.False(fingers.TryRelease(second, out _));
        var b = fingers.Press(second);

        Assert.NotEqual(a, b);
        Assert.All(new[] { a, b }, id => Assert.NotEqual(InputState.MouseId, id));
        Assert.True(fingers.TryFind(first, out var found) && found == a);
        Assert.True(fingers.TryRelease(first, out var lifted) && lifted == a);
        Assert.False(fingers.TryFind(first, out _));
        Assert.False(fingers.TryRelease(first, out _));

        var again = fingers.Press(first);
        Assert.NotEqual(a, again);
        Assert.True(fingers.TryFind(second, out var still) && still == b);
    }
}
