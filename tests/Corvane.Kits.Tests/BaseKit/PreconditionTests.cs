/*
 * Pins the null check's default and custom messages and its exact exception type, as Assert.Throws
 * accepts no subclass; an empty string passes.
 */
using Brolt.Kit.BaseKit.Utils;

namespace Corvane.Kits.Tests.BaseKit;

public class PreconditionTests
{
    [Fact]
    public void Null_fails_with_a_general_error_and_the_default_or_given_text()
    {
        Assert.Equal("Object is null", Assert.Throws<Exception>(() => Precondition.CheckNotNull(null)).Message);
        Assert.Equal("no song", Assert.Throws<Exception>(() => Precondition.CheckNotNull(null, "no song")).Message);
        Precondition.CheckNotNull("", "not raised for an object");
    }
}
