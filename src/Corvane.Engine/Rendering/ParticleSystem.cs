using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Sparks, confetti and glows: particles born at the object's centre (or across its width), flying out
/// in a cone, falling under gravity and fading and shrinking over their life. All particles live in one
/// preallocated array, so playing costs no allocation; sprite particles are drawn in one call for the whole system.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);
    private const int DefaultCapacity = 64;

    // The drawing arrays are made with the particles, when the capacity is set, not on the first frame that draws
    // them: a burst on a note's frame then allocates nothing. A system given no capacity gets its arrays on its
    // first burst.
    private Particle[] _particles = [];
    private SKRect[] _sources = [];
    private SKRotationScaleMatrix[] _transforms = [];
    private SKColor[] _colors = [];
    private int _count;
    private float _emitDebt;
    private readonly Random _random = new(17);

    // The native calls that a burst's first frame makes for the first time, each bound and each blend mode's blender made
    // on first use: made with the first particle system instead, before anything plays.
    private static readonly bool NativeCallsBound = BindNativeCalls();

    public ParticleSystem()
    {
        RaycastTarget = false;
        _ = NativeCallsBound;
    }

    /// <summary>Most particles alive at once: set it as the system is built.</summary>
    public int Capacity
    {
        get => _particles.Length == 0 ? DefaultCapacity : _particles.Length;
        set
        {
            var particles = Buffer<Particle>(Math.Max(1, value));
            _count = Math.Min(_count, particles.Length);
            _particles.AsSpan(0, _count).CopyTo(particles);
            _particles = particles;
            MakeDrawingArrays();
        }
    }

    public Sprite? Sprite { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || _count > 0;

    public Vector2 Lifetime { get; set; } = new(0.5f, 0.9f);

    /// <summary>Start speed range, in canvas units per second.</summary>
    public Vector2 Speed { get; set; } = new(200, 500);

    /// <summary>Direction of the cone's middle, degrees counter-clockwise from right (90 is up).</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Full width of the cone, degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward pull, canvas units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Born anywhere along the object's width rather than at its centre.</summary>
    public bool EmitAcrossWidth { get; set; }

    public Vector2 StartSize { get; set; } = new(10, 18);

    /// <summary>Size at the end of life, as a share of the start size.</summary>
    public float EndSizeFactor { get; set; }

    public SKColor EndColor { get; set; } = SKColors.Transparent;

    /// <summary>Additive blending, for glows.</summary>
    public bool Additive { get; set; }

    public int AliveCount => _count;

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    /// <summary>Emits a burst at once.</summary>
    public void Emit(int count)
    {
        if (_particles.Length == 0)
        {
            Capacity = DefaultCapacity;
        }

        var rect = Object.Layout.Rect;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = (Direction + ((Next() - 0.5f) * Spread)) * MathF.PI / 180f;
            var speed = Lerp(Speed, Next());
            var x = EmitAcrossWidth ? rect.Left + (rect.Width * Next()) : rect.MidX;
            _particles[_count++] = new Particle
            {
                Position = new Vector2(x, rect.MidY),
                Velocity = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * speed,
                Life = Lerp(Lifetime, Next()),
                Size = Lerp(StartSize, Next()),
                Spin = (Next() - 0.5f) * 720f,
            };
            _particles[_count - 1].MaxLife = _particles[_count - 1].Life;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (IsPlaying && Rate > 0)
        {
            _emitDebt += Rate * deltaTime;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Life -= deltaTime;
            if (p.Life <= 0)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity.Y += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Angle += p.Spin * deltaTime;
        }
    }

    public override void Draw(DrawContext context, SKRect rect)
    {
        if (_count == 0)
        {
            return;
        }

        if (Sprite is { } sprite && sprite.Width == sprite.Height)
        {
            DrawSprites(context, sprite);
            return;
        }

        var canvas = context.Canvas;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = 1f - (p.Life / p.MaxLife);
            var paint = context.FreshPaint(Mix(Color, EndColor, t));
            if (Additive)
            {
                paint.BlendMode = SKBlendMode.Plus;
            }

            var size = p.Size * (1f + ((EndSizeFactor - 1f) * t));
            if (Sprite is null)
            {
                canvas.DrawCircle(p.Position.X, p.Position.Y, size / 2, paint);
                continue;
            }

            canvas.Save();
            canvas.RotateDegrees(p.Angle, p.Position.X, p.Position.Y);
            canvas.DrawImage(Sprite.Image, Sprite.Source, SKRect.Create(p.Position.X - (size / 2), p.Position.Y - (size / 2), size, size), Linear, paint);
            canvas.Restore();
        }
    }

    // One atlas call instead of a save, turn, draw and restore a particle. A sprite's colour only ever lent it its
    // opacity, which the per-particle colour now carries. The arrays span the whole capacity, since the call draws
    // every entry: the unused ones are shrunk to nothing and fully transparent.
    private void DrawSprites(DrawContext context, Sprite sprite)
    {
        var source = (SKRect)sprite.Source;
        var half = sprite.Width / 2f;
        for (var i = 0; i < _particles.Length; i++)
        {
            _sources[i] = source;
            if (i >= _count)
            {
                _transforms[i] = default;
                _colors[i] = SKColors.Transparent;
                continue;
            }

            ref var p = ref _particles[i];
            var t = 1f - (p.Life / p.MaxLife);
            var scale = p.Size * (1f + ((EndSizeFactor - 1f) * t)) / sprite.Width;
            var angle = p.Angle * MathF.PI / 180f;
            var scos = scale * MathF.Cos(angle);
            var ssin = scale * MathF.Sin(angle);

            // Turned about the sprite's centre, which lands on the particle.
            _transforms[i] = new SKRotationScaleMatrix(scos, ssin, p.Position.X - ((scos - ssin) * half), p.Position.Y - ((ssin + scos) * half));
            var alpha = (byte)(Mix(Color, EndColor, t).Alpha * context.Alpha);
            _colors[i] = new SKColor(255, 255, 255, alpha);
        }

        var paint = context.FreshPaint(SKColors.White);
        if (Additive)
        {
            paint.BlendMode = SKBlendMode.Plus;
        }

        context.Canvas.DrawAtlas(sprite.Image, _sources, _transforms, _colors, SKBlendMode.Modulate, Linear, paint);
    }

    // A song builds a few hundred systems at once, and these arrays were half of what its first collections had to
    // copy while the sound device waited. Pinned arrays live apart: never moved nor promoted, only a full
    // collection looks at them.
    private static T[] Buffer<T>(int length)
        where T : unmanaged => GC.AllocateArray<T>(length, pinned: true);

    private void MakeDrawingArrays()
    {
        _sources = Buffer<SKRect>(_particles.Length);
        _transforms = Buffer<SKRotationScaleMatrix>(_particles.Length);
        _colors = Buffer<SKColor>(_particles.Length);
    }

    private static bool BindNativeCalls()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        using var image = surface.Snapshot();
        using var paint = new SKPaint { BlendMode = SKBlendMode.Plus };
        surface.Canvas.DrawAtlas(image, [SKRect.Create(1, 1)], [SKRotationScaleMatrix.CreateIdentity()], [SKColors.Transparent], SKBlendMode.Modulate, Linear, paint);
        return true;
    }

#pragma warning disable CA5394 // sparks only need to look scattered
    private float Next() => (float)_random.NextDouble();
#pragma warning restore CA5394

    private static float Lerp(Vector2 range, float t) => range.X + ((range.Y - range.X) * t);

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Life;
        public float MaxLife;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
