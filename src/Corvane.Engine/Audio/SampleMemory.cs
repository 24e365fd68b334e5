/*
 * Allocates, resizes and frees unmanaged sample blocks, using private anonymous mappings on Linux
 * and NativeMemory elsewhere. A block carries no record of its size, so the caller keeps the
 * sample count and passes it back to Resize and Free, which work out the mapped length from it
 * again. Resize may move the block, so only the pointer it returns may be used afterwards.
 */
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

    public static T* Alloc<T>(int samples)
        where T : unmanaged
    {
        if (!OperatingSystem.IsLinux())
        {
            return (T*)NativeMemory.Alloc((nuint)Math.Max(1, samples), (nuint)sizeof(T));
        }

        var block = Map(nint.Zero, Bytes<T>(samples), ProtectReadWrite, MapPrivateAnonymous, -1, 0);
        // mmap and mremap report failure as -1, not null, so a null check would miss it.
        return block == -1 ? throw new OutOfMemoryException($"No memory for {samples} samples.") : (T*)block;
    }

    public static T* Resize<T>(T* block, int samples, int newSamples)
        where T : unmanaged
    {
        if (!OperatingSystem.IsLinux())
        {
            return (T*)NativeMemory.Realloc(block, (nuint)Math.Max(1, newSamples) * (nuint)sizeof(T));
        }

        // Equal page-rounded lengths mean the mapping already fits, which saves a system call.
        if (Bytes<T>(samples) == Bytes<T>(newSamples))
        {
            return block;
        }

        var moved = Remap((nint)block, Bytes<T>(samples), Bytes<T>(newSamples), RemapMayMove);
        return moved == -1 ? throw new OutOfMemoryException($"No memory for {newSamples} samples.") : (T*)moved;
    }

    public static void Free<T>(T* block, int samples)
        where T : unmanaged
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

        _ = Unmap((nint)block, Bytes<T>(samples));
    }

    /// <summary>
    /// Rounds up to whole pages, and counts below one as one sample, since a mapping cannot be
    /// empty. With 4096-byte pages, 5000 floats take 20000 bytes and map 20480; 5100 floats map the
    /// same.
    /// </summary>
    private static nuint Bytes<T>(int samples)
        where T : unmanaged
    {
        var bytes = (nuint)Math.Max(1, samples) * (nuint)sizeof(T);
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
