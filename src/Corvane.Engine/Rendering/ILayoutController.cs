namespace Corvane.Engine.Rendering;

/// <summary>A component that places its children or sizes its object; run top-down before drawing and hit tests.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
