namespace Corvane.Engine.Audio;

/// <summary>A gain that moves in a straight line to its target over a number of frames, so no change is a step.</summary>
internal struct Ramp
{
    public float Value;
    public float Target;
    private float _increment;
    private int _remaining;

    public Ramp(float value)
    {
        Value = value;
        Target = value;
        _increment = 0;
        _remaining = 0;
    }

    /// <summary>True once the ramp has come down to silence and stays there.</summary>
    public readonly bool IsSilent => _remaining == 0 && Value <= 0f;

    public void MoveTo(float target, int frames)
    {
        Target = target;
        if (frames <= 0 || target == Value)
        {
            Value = target;
            _remaining = 0;
            return;
        }

        _increment = (target - Value) / frames;
        _remaining = frames;
    }

    public float Next()
    {
        if (_remaining == 0)
        {
            return Value;
        }

        var current = Value;
        _remaining--;
        Value = _remaining == 0 ? Target : Value + _increment;
        return current;
    }
}
