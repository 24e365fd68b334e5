using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>
/// Memory for decoded samples. On Linux each block is its own mapping, handed back to the system the moment it is
/// freed: through the C allocator, a freed instrument's notes stayed in its per-thread arenas and every guitar
/// change grew the process by one instrument.
/// </summary>
internal static unsafe partial class SampleMemory
{
    private const int ProtectReadWrite = 0x1 | 0x2;
    private const int MapPrivateAnonymous = 0x02 | 0x20;
    private const int RemapMayMove = 1;

    public static float* Alloc(int samples)
    {
        if (!OperatingSystem.IsLinux())
        {
            return (float*)NativeMemory.Alloc((nuint)Math.Max(1, samples), sizeof(float));
        }

        var block = Map(nint.Zero, Bytes(samples), ProtectReadWrite, MapPrivateAnonymous, -1, 0);
        return block == -1 ? throw new OutOfMemoryException($"No memory for {samples} samples.") : (float*)block;
    }

    public static float* Resize(float* block, int samples, int newSamples)
    {
        if (!OperatingSystem.IsLinux())
        {
            return (float*)NativeMemory.Realloc(block, (nuint)Math.Max(1, newSamples) * sizeof(float));
        }

        if (Bytes(samples) == Bytes(newSamples))
        {
            return block;
        }

        var moved = Remap((nint)block, Bytes(samples), Bytes(newSamples), RemapMayMove);
        return moved == -1 ? throw new OutOfMemoryException($"No memory for {newSamples} samples.") : (float*)moved;
    }

    public static void Free(float* block, int samples)
    {
        if (block is null)
        {
            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            NativeMemory.Free(block);
            return;
        }

        _ = Unmap((nint)block, Bytes(samples));
    }

    private static nuint Bytes(int samples)
    {
        var bytes = (nuint)Math.Max(1, samples) * sizeof(float);
        var page = (nuint)Environment.SystemPageSize;
        return (bytes + page - 1) / page * page;
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc", EntryPoint = "mremap")]
    private static partial nint Remap(nint address, nuint length, nuint newLength, int flags);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
