namespace Corvane.Engine.Animation;

/// <summary>Tracks played together, with notices at given times; it loops or holds its last frame.</summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length;

    public string Name { get; } = name;

    public bool Loop { get; } = loop;

    /// <summary>The longest track or latest event; can be stretched with <see cref="SetLength"/>.</summary>
    public float Length => _length;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Track(Action<float> setter, params Keyframe[] keys)
    {
        var track = new AnimationTrack(setter, keys);
        _tracks.Add(track);
        _length = Math.Max(_length, track.Duration);
        return this;
    }

    public AnimationClip Event(float time, Action action)
    {
        _events.Add(new AnimationEvent(time, action));
        _length = Math.Max(_length, time);
        return this;
    }

    public AnimationClip SetLength(float length)
    {
        _length = Math.Max(_length, length);
        return this;
    }

    internal void Sample(float time)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Apply(time);
        }
    }
}
