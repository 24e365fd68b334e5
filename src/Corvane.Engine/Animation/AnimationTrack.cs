/*
 * Holds one value's keyframes, sorted once on construction; Apply finds the value for a time
 * through Evaluate and hands it to the setter.
 */
namespace Corvane.Engine.Animation;

/// <summary>One animated value: keyframes in time order and the setter that applies them.</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;
    private readonly Action<float> _setter;

    public AnimationTrack(Action<float> setter, params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        }

        _setter = setter;
        // The sort is stable: of two keys at one time, the first given shows at that instant and
        // the second starts the next stretch.
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public float Duration => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time <= to.Time)
            {
                var from = _keys[i - 1];
                var span = to.Time - from.Time;
                // With linear keys 10 at 1 s and 20 at 3 s, time 2 gives t = 0.5 and the value 15.
                var t = span <= 0 ? 1 : (time - from.Time) / span;
                return from.Value + ((to.Value - from.Value) * Easing.Apply(to.Ease, t));
            }
        }

        return _keys[^1].Value;
    }

    public void Apply(float time) => _setter(Evaluate(time));
}
