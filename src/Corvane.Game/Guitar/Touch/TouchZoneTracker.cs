/*
 * Turns raw pointer samples into enter and exit calls on the handlers of registered TouchZones.
 * Zones register themselves, and each finger holds a PointerTrack with its last position and the
 * zones it is inside. OnPointerSampled first refreshes the zones' measurements, then a down goes
 * to Press, a move to Walk, an up to Walk and Release, and anything else to Release alone. Walk
 * clips the segment against each zone, sorts the resulting crossings and replays them in order.
 * All fingers share one crossings buffer, which is filled and emptied within a single Walk.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.Touch;

/// <summary>
/// Follows every finger the moment its samples arrive and walks the segment between two samples,
/// so that a swipe enters and leaves, in order, every zone it crosses, however far the finger
/// jumped. A press that lands on a control outside this branch, or on a layer drawn above it,
/// is left to that control. Hovering with the mouse is no touch.
/// </summary>
public sealed class TouchZoneTracker : SceneComponent
{
    public const int MaxPointers = 10;
    private const int MaxCrossings = 512;

    private readonly List<TouchZone> _zones = new(128);
    private readonly PointerTrack[] _tracks = new PointerTrack[MaxPointers];
    private readonly Crossing[] _crossings = new Crossing[MaxCrossings];
    private InputState? _input;
    /// <summary>
    /// The frame of the last measurement; -1 forces a new one at the next sample.
    /// </summary>
    private long _measuredFrame = -1;

    public TouchZoneTracker()
    {
        for (var i = 0; i < _tracks.Length; i++)
        {
            _tracks[i] = new PointerTrack();
        }
    }

    /// <summary>Zones watched now.</summary>
    public int ZoneCount => _zones.Count;

    protected override void OnActivate()
    {
        _input = World.Input;
        _input.PointerSampled += OnPointerSampled;
    }

    protected override void OnDeactivate()
    {
        if (_input is not null)
        {
            _input.PointerSampled -= OnPointerSampled;
            // The handler is removed from the same input object it was added to, which is why that
            // object is kept in a field.
            _input = null;
        }

        foreach (var track in _tracks)
        {
            if (track.InUse)
            {
                // Fingers still down are let go as cancelled, not lifted, so their tracks are free
                // at the next activation.
                Release(track, released: false);
            }
        }
    }

    internal void Register(TouchZone zone)
    {
        if (!_zones.Contains(zone))
        {
            _zones.Add(zone);
            // Until it is measured, the zone contains nothing and clips to nothing. Resetting the
            // frame makes the next sample measure it, even within a frame already measured.
            zone.Placed = false;
            _measuredFrame = -1;
        }
    }

    internal void Unregister(TouchZone zone)
    {
        _zones.Remove(zone);
        foreach (var track in _tracks)
        {
            // The zone leaves every finger's set without an exit call.
            track.Inside.Remove(zone);
        }
    }

    private void OnPointerSampled(Pointer pointer, PointerSample sample)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        MeasureZones();
        switch (sample.Kind)
        {
            case PointerEventKind.Down:
                Press(sample.PointerId, sample.Position);
                break;
            case PointerEventKind.Move:
                if (Find(sample.PointerId) is { } moving)
                {
                    Walk(moving, sample.Position);
                }

                break;
            case PointerEventKind.Up:
                if (Find(sample.PointerId) is { } lifted)
                {
                    // The lift may be away from the last sample, so the remaining path is walked
                    // first; only zones still under the finger then get an exit with released
                    // true.
                    Walk(lifted, sample.Position);
                    Release(lifted, released: true);
                }

                break;
            default:
                if (Find(sample.PointerId) is { } cancelled)
                {
                    Release(cancelled, released: false);
                }

                break;
        }
    }

    private void Press(int pointerId, Vector2 at)
    {
        // A second down for a pointer still tracked ends the earlier touch as cancelled, so one id
        // never holds two tracks.
        if (Find(pointerId) is { } stale)
        {
            Release(stale, released: false);
        }

        // A press that is blocked, or that finds all ten tracks in use, gets no track, so its
        // later moves and lift are ignored.
        if (IsBlocked(at) || Free() is not { } track)
        {
            return;
        }

        track.InUse = true;
        track.PointerId = pointerId;
        track.Position = at;
        // Overlapping zones are all entered, in the order they registered.
        for (var i = 0; i < _zones.Count; i++)
        {
            var zone = _zones[i];
            if (Contains(zone, at))
            {
                track.Inside.Add(zone);
                Enter(zone, pointerId, pressed: true);
            }
        }
    }

    // Every zone the segment touches gives its entry and exit, sorted along the segment.
    private void Walk(PointerTrack track, Vector2 to)
    {
        var from = track.Position;
        track.Position = to;
        if (from == to)
        {
            return;
        }

        var count = 0;
        // One zone adds at most two crossings, an entry and an exit, so the loop goes on only
        // while two slots are free.
        for (var i = 0; i < _zones.Count && count < MaxCrossings - 1; i++)
        {
            var zone = _zones[i];
            var inside = track.Inside.Contains(zone);

            // A zone that came to a resting finger, as a string swings just after it is played, is no new touch:
            // only the finger's own movement enters a zone.
            if (!inside && Contains(zone, from))
            {
                // Joining the set here sends no enter call, but the exit is still reported when
                // the finger leaves.
                track.Inside.Add(zone);
                inside = true;
            }

            if (!Clip(zone, from, to, out var tIn, out var tOut))
            {
                if (inside)
                {
                    // The segment misses a zone the finger was in, for instance because the zone
                    // moved away; it is left at the very start of the segment.
                    _crossings[count++] = new Crossing(0, zone, Enters: false);
                }

                continue;
            }

            if (!inside)
            {
                _crossings[count++] = new Crossing(tIn, zone, Enters: true);
            }

            // Contains leaves out the right and bottom edges, so a segment ending exactly on one
            // has tOut 1 and yet ends outside; the second test catches that.
            if (tOut < 1f || !Contains(zone, to))
            {
                _crossings[count++] = new Crossing(tOut, zone, Enters: false);
            }
        }

        Sort(count);
        for (var i = 0; i < count; i++)
        {
            var crossing = _crossings[i];
            // Clearing the slot keeps the buffer from holding on to zones after the walk.
            _crossings[i] = default;
            if (crossing.Enters)
            {
                track.Inside.Add(crossing.Zone);
                Enter(crossing.Zone, track.PointerId, pressed: false);
            }
            else if (track.Inside.Remove(crossing.Zone))
            {
                Exit(crossing.Zone, track.PointerId, released: false);
            }
        }
    }

    private void Release(PointerTrack track, bool released)
    {
        // Runs backwards because each step removes its own entry; the zone is out of the set
        // before its handler is called.
        for (var i = track.Inside.Count - 1; i >= 0; i--)
        {
            var zone = track.Inside[i];
            track.Inside.RemoveAt(i);
            Exit(zone, track.PointerId, released);
        }

        track.InUse = false;
    }

    private static void Enter(TouchZone zone, int pointerId, bool pressed)
    {
        // A zone that is switched off gets no call, though the track's set still changes.
        if (zone.IsActiveAndEnabled)
        {
            zone.Handler?.OnTouchEnter(pointerId, pressed);
        }
    }

    private static void Exit(TouchZone zone, int pointerId, bool released)
    {
        if (zone.IsActiveAndEnabled)
        {
            zone.Handler?.OnTouchExit(pointerId, released);
        }
    }

    // Once per frame, where the zones were last drawn.
    private void MeasureZones()
    {
        // Several samples can arrive in one frame; they share one measurement.
        var frame = Time.FrameCount;
        if (frame == _measuredFrame)
        {
            return;
        }

        _measuredFrame = frame;
        for (var i = 0; i < _zones.Count; i++)
        {
            _zones[i].Measure();
        }
    }

    // Ordered along the segment; at one place a zone is left before the next is entered.
    private void Sort(int count)
    {
        // An insertion sort in place. Before is strict, so equal crossings keep the order in which
        // they were found.
        for (var i = 1; i < count; i++)
        {
            var item = _crossings[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _crossings[j]))
            {
                _crossings[j + 1] = _crossings[j];
                j--;
            }

            _crossings[j + 1] = item;
        }
    }

    /// <summary>
    /// For two zones sharing an edge crossed at 0.5, the exit from the first sorts ahead of the
    /// entry to the second.
    /// </summary>
    private static bool Before(in Crossing a, in Crossing b) => a.T < b.T || (a.T == b.T && !a.Enters && b.Enters);

    private static bool Contains(TouchZone zone, Vector2 screenPoint)
    {
        if (!zone.Placed)
        {
            return false;
        }

        // The clip is in screen space and is tested before the point is mapped into the zone's own
        // space.
        if (!zone.ScreenClip.Contains(screenPoint.X, screenPoint.Y))
        {
            return false;
        }

        var local = zone.Inverse.MapPoint(screenPoint.X, screenPoint.Y);
        return zone.Rect.Contains(local.X, local.Y);
    }

    // The part of the segment inside the zone's rectangle, as fractions of the segment; the map to the
    // zone's own space is affine, so fractions there are fractions on screen.
    private static bool Clip(TouchZone zone, Vector2 from, Vector2 to, out float tIn, out float tOut)
    {
        tIn = 0;
        tOut = 1;
        if (!zone.Placed)
        {
            return false;
        }

        // First within the masks' clip on screen, then within the zone's own rectangle.
        var clip = zone.ScreenClip;
        var sx = to.X - from.X;
        var sy = to.Y - from.Y;
        // Each Edge call narrows the range tIn to tOut by one side. For X from 0 to 100 and sides
        // at 25 and 75, the left gives -25 / -100 = 0.25 for tIn and the right 75 / 100 = 0.75 for
        // tOut. An empty range shows only in the final tIn <= tOut.
        if (!(Edge(-sx, from.X - clip.Left, ref tIn, ref tOut)
            && Edge(sx, clip.Right - from.X, ref tIn, ref tOut)
            && Edge(-sy, from.Y - clip.Top, ref tIn, ref tOut)
            && Edge(sy, clip.Bottom - from.Y, ref tIn, ref tOut)))
        {
            return false;
        }

        var a = zone.Inverse.MapPoint(from.X, from.Y);
        var b = zone.Inverse.MapPoint(to.X, to.Y);
        var rect = zone.Rect;
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        return Edge(-dx, a.X - rect.Left, ref tIn, ref tOut)
            && Edge(dx, rect.Right - a.X, ref tIn, ref tOut)
            && Edge(-dy, a.Y - rect.Top, ref tIn, ref tOut)
            && Edge(dy, rect.Bottom - a.Y, ref tIn, ref tOut)
            && tIn <= tOut;
    }

    /// <summary>
    /// Here p is the movement toward a side, negative when coming in through it, and q is the
    /// starting distance inside that side.
    /// </summary>
    private static bool Edge(float p, float q, ref float tIn, ref float tOut)
    {
        // Movement parallel to the side never crosses it, so the start alone decides; this also
        // avoids dividing by zero.
        if (p == 0)
        {
            return q >= 0;
        }

        var t = q / p;
        if (p < 0)
        {
            tIn = Math.Max(tIn, t);
        }
        else
        {
            tOut = Math.Min(tOut, t);
        }

        return true;
    }

    /// <summary>
    /// Asked only at a press; a finger already tracked can slide across other controls and keep
    /// playing.
    /// </summary>
    private bool IsBlocked(Vector2 at)
    {
        if (!World.Events.IsOverUi(at) || World.Renderer.Raycast(at) is not { } target)
        {
            return false;
        }

        var node = target.Graphic.Object;
        if (IsWithin(node, Object))
        {
            return false;
        }

        // A hit outside this branch blocks if its layer is strictly higher, whether or not it is a
        // control. On the same or a lower layer it must be interactable and have an active pointer
        // handler on itself or an ancestor.
        return SortingOrder(node) > SortingOrder(Object) || (target.Interactable && HasControl(node));
    }

    private static bool HasControl(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && components[i] is IPointerDownHandler or IPointerClickHandler or IDragHandler)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The order of the drawing layer an object belongs to.
    private static int SortingOrder(SceneObject node)
    {
        for (SceneObject? n = node; n is not null; n = n.Parent)
        {
            // A nested canvas without its own sorting is passed over, and the search goes on up to
            // one that overrides sorting or is the root.
            if (n.GetComponent<Canvas>() is { } canvas && (canvas.OverrideSorting || n.Parent is null))
            {
                return canvas.SortingOrder;
            }
        }

        return 0;
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private PointerTrack? Find(int pointerId)
    {
        foreach (var track in _tracks)
        {
            // A freed track keeps its old PointerId, so InUse must be tested too.
            if (track.InUse && track.PointerId == pointerId)
            {
                return track;
            }
        }

        return null;
    }

    private PointerTrack? Free()
    {
        foreach (var track in _tracks)
        {
            if (!track.InUse)
            {
                return track;
            }
        }

        return null;
    }

    private sealed class PointerTrack
    {
        /// <summary>
        /// Zones the finger is inside now, including those that moved under it without an enter
        /// call.
        /// </summary>
        public readonly List<TouchZone> Inside = new(16);
        public bool InUse;
        public int PointerId;
        public Vector2 Position;
    }

    private readonly record struct Crossing(float T, TouchZone Zone, bool Enters);
}
