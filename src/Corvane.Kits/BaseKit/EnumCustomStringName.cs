using System.Diagnostics.CodeAnalysis;

namespace Brolt.Kit.BaseKit;

/// <summary>Gives an enumeration member a text of its own, for where the member's name is not the text a peer expects.</summary>
[SuppressMessage("Naming", "CA1710", Justification = "The kit names it without the suffix.")]
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EnumCustomStringName : Attribute
{
    public string customName;

    public EnumCustomStringName(string customName) => this.customName = customName;
}
