namespace Brolt.Kit.DynamicView;

/// <summary>How a view's texture covers its rectangle.</summary>
public enum ContentMode
{
    /// <summary>Stretched to fill.</summary>
    Fill,

    /// <summary>Whole, inside, keeping its shape.</summary>
    AspectFit,

    /// <summary>Covering all, keeping its shape; the overflow is cut.</summary>
    AspectFill,
}
