using Corvane.Engine.Core;

namespace Utils;

public static class ScreenUtils
{
    /// <summary>True on screens narrower than 1.4:1 (4:3 tablets, and every portrait screen).</summary>
    public static bool IsScreen4_3Ratio()
    {
        var screen = EngineApp.Current.Screen;
        return (float)screen.Width / screen.Height < 1.4f;
    }
}
