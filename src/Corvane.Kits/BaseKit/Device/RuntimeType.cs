namespace Brolt.Kit.BaseKit;

/// <summary>What the app runs on. The desktop build counts as the Android device build.</summary>
public enum RuntimeType
{
    Android = 0,
    Ios = 1,
    Editor = 2,
    NotSupported = 3,
}
