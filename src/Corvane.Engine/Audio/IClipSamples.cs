namespace Corvane.Engine.Audio;

/// <summary>A clip's samples as the mixer reads them, held as floats or packed alike.</summary>
internal interface IClipSamples
{
    float this[int index] { get; }
}
