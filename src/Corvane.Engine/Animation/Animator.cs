using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>
/// Plays named states, each a clip, and moves between them on triggers or when a clip ends.
/// States are also known by a stable hash of their name.
/// </summary>
public sealed class Animator : SceneComponent
{
    private readonly Dictionary<int, State> _states = [];
    private readonly List<(int From, int Trigger, int To)> _transitions = [];
    private readonly HashSet<int> _triggers = [];
    private readonly Dictionary<int, bool> _bools = [];
    private State? _current;
    private float _time;
    private int _defaultState;

    /// <summary>Playback speed; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so a paused game still animates its menus.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>0 to 1 through the current clip (beyond 1 once it has ended).</summary>
    public float NormalizedTime => _current is { Clip.Length: > 0 } s ? _time / s.Clip.Length : 1f;

    /// <summary>A stable number for a state, trigger or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }

    /// <summary>Adds a state; the first added is where the animator starts. <paramref name="next"/> follows when a non-looping clip ends.</summary>
    public Animator AddState(AnimationClip clip, string? next = null)
    {
        var hash = StringToHash(clip.Name);
        _states[hash] = new State(clip.Name, clip, next is null ? null : StringToHash(next));
        if (_states.Count == 1)
        {
            _defaultState = hash;
        }

        return this;
    }

    /// <summary>Moves from a state (or any, when <paramref name="from"/> is null) to another when a trigger is set.</summary>
    public Animator AddTransition(string? from, string trigger, string to)
    {
        _transitions.Add((from is null ? 0 : StringToHash(from), StringToHash(trigger), StringToHash(to)));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(StringToHash(name));

    public void Play(string name) => Play(StringToHash(name));

    public void Play(int stateHash)
    {
        if (!_states.TryGetValue(stateHash, out var state))
        {
            Log.Warning($"Animator on '{Object.Name}' has no state {stateHash}.");
            return;
        }

        Enter(state);
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>A trigger by the id of its name, as <see cref="StringToHash"/> gives it.</summary>
    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    public void SetBool(string name, bool value) => _bools[StringToHash(name)] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(StringToHash(name));

    /// <summary>Sets a parameter by the hash of its name, for callers that look the hash up once.</summary>
    public void SetBool(int id, bool value) => _bools[id] = value;

    public bool GetBool(int id) => _bools.GetValueOrDefault(id);

    /// <summary>Back to the first state's first frame, as if just made.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        if (_states.TryGetValue(_defaultState, out var state))
        {
            Enter(state);
        }
    }

    /// <summary>Applies the current frame without advancing time.</summary>
    public void Sample() => _current?.Clip.Sample(_time);

    protected override void OnActivate()
    {
        if (_current is null && _states.TryGetValue(_defaultState, out var state))
        {
            Enter(state);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_current is null)
        {
            if (!_states.TryGetValue(_defaultState, out var first))
            {
                return;
            }

            Enter(first);
        }

        ApplyTriggers();
        var step = (UnscaledTime ? Time.UnscaledDeltaTime : deltaTime) * Speed;
        if (step <= 0)
        {
            return;
        }

        var state = _current!;
        var clip = state.Clip;
        var before = _time;
        _time += step;
        if (clip.Loop && clip.Length > 0)
        {
            FireEvents(clip, before, Math.Min(_time, clip.Length));
            while (_time >= clip.Length)
            {
                _time -= clip.Length;
                FireEvents(clip, -1, _time);
            }

            if (_current == state)
            {
                clip.Sample(_time);
            }

            return;
        }

        clip.Sample(Math.Min(_time, clip.Length));
        FireEvents(clip, before, _time);
        if (_current == state && before < clip.Length && _time >= clip.Length && state.Next is { } next && _states.TryGetValue(next, out var following))
        {
            Enter(following);
        }
    }

    private void Enter(State state)
    {
        _current = state;
        _time = 0;
        state.Clip.Sample(0);
        FireEvents(state.Clip, -1, 0);
    }

    private void ApplyTriggers()
    {
        if (_triggers.Count == 0 || _current is null)
        {
            return;
        }

        var from = StringToHash(_current.Name);
        foreach (var (source, trigger, to) in _transitions)
        {
            if ((source == 0 || source == from) && _triggers.Remove(trigger) && _states.TryGetValue(to, out var target))
            {
                Enter(target);
                return;
            }
        }
    }

    private void FireEvents(AnimationClip clip, float after, float upTo)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > after && e.Time <= upTo)
            {
                try
                {
                    e.Action();
                }
#pragma warning disable CA1031 // a failing event handler is logged and ends that call only; the frame goes on
                catch (Exception ex)
#pragma warning restore CA1031
                {
                    Log.Error($"Animation event on '{Object.Name}': {ex}");
                }
            }
        }
    }

    private sealed record State(string Name, AnimationClip Clip, int? Next);
}
