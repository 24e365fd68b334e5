using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The few drawing library calls made straight on its native side, where the managed wrapper would make a new
/// object for every picture or image, and so garbage every frame.
/// </summary>
internal static unsafe partial class SkiaNative
{
    private const string Library = "libSkiaSharp";

    // Each call is bound to the library the first time it is made, which allocates: bound all at once instead,
    // so that the first image let go of in a song, say, allocates nothing on the frame it happens.
    static SkiaNative() => Marshal.PrelinkAll(typeof(SkiaNative));

    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    public static partial IntPtr EndRecording(IntPtr recorder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    public static partial void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_picture_unref")]
    public static partial void UnrefPicture(IntPtr picture);

    [LibraryImport(Library, EntryPoint = "sk_surface_new_image_snapshot")]
    public static partial IntPtr Snapshot(IntPtr surface);

    [LibraryImport(Library, EntryPoint = "sk_image_unref")]
    public static partial void UnrefImage(IntPtr image);

    [LibraryImport(Library, EntryPoint = "sk_shader_new_linear_gradient")]
    private static partial IntPtr NewLinearGradient(SKPoint* points, uint* colors, float* positions, int count, SKShaderTileMode mode, SKMatrix* localMatrix);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    public static partial void UnrefShader(IntPtr shader);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    public static partial void SetShader(IntPtr paint, IntPtr shader);

    /// <summary>A clamped linear gradient from <paramref name="from"/> to <paramref name="to"/>, held natively; let go of with <see cref="UnrefShader"/>.</summary>
    public static IntPtr LinearGradient(SKPoint from, SKPoint to, SKColor first, SKColor last)
    {
        var points = stackalloc SKPoint[2] { from, to };
        var colors = stackalloc uint[2] { (uint)first, (uint)last };
        return NewLinearGradient(points, colors, null, 2, SKShaderTileMode.Clamp, null);
    }

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    private static partial IntPtr NewModeFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    public static partial void UnrefColorFilter(IntPtr filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    public static partial void SetColorFilter(IntPtr paint, IntPtr filter);

    /// <summary>A filter blending every colour with <paramref name="color"/>, held natively; let go of with <see cref="UnrefColorFilter"/>.</summary>
    public static IntPtr NewBlendModeFilter(SKColor color, SKBlendMode mode) => NewModeFilter((uint)color, mode);

    [LibraryImport(Library, EntryPoint = "sk_surface_new_image_snapshot_with_crop")]
    private static partial IntPtr SnapshotWithCrop(IntPtr surface, SKRectI* bounds);

    /// <summary>The pixels of the surface's top left <paramref name="width"/> by <paramref name="height"/>, held natively.</summary>
    public static IntPtr Snapshot(IntPtr surface, int width, int height)
    {
        var bounds = new SKRectI(0, 0, width, height);
        return SnapshotWithCrop(surface, &bounds);
    }

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_image")]
    private static partial void DrawImage(IntPtr canvas, IntPtr image, float x, float y, SKSamplingOptions* sampling, IntPtr paint);

    /// <summary>Draws an image made by <see cref="Snapshot"/> with its top left at (x, y), unfiltered.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, float x, float y, SKPaint paint)
    {
        var sampling = SKSamplingOptions.Default;
        DrawImage(canvas.Handle, image, x, y, &sampling, paint.Handle);
    }
}
