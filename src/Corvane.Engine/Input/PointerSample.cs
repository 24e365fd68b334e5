using System.Numerics;

namespace Corvane.Engine.Input;

/// <summary>One raw pointer event as the host received it; the time is the app's real time in seconds.</summary>
public readonly record struct PointerSample(PointerEventKind Kind, int PointerId, Vector2 Position, double Time);
