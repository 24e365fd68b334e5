using System.Numerics;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A 64-bit signature of one row of pixels, to tell a row that changed from one that did not without keeping a
/// copy of the frame. Four lanes take every fourth word, each step a bijection of the lane, so a change of one word
/// always changes the signature; any other change keeps it only by a 64-bit coincidence.
/// </summary>
public static class RowSignature
{
    private const ulong Prime = 0x100000001B3UL;

    public static ulong Of(ReadOnlySpan<byte> row)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(row);
        ulong a = 0xCBF29CE484222325UL, b = 0x9E3779B97F4A7C15UL, c = 0xC2B2AE3D27D4EB4FUL, d = 0x165667B19E3779F9UL;
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = (a ^ words[i]) * Prime;
            b = (b ^ words[i + 1]) * Prime;
            c = (c ^ words[i + 2]) * Prime;
            d = (d ^ words[i + 3]) * Prime;
        }

        for (; i < words.Length; i++)
        {
            a = (a ^ words[i]) * Prime;
        }

        // A row of an odd number of 4-byte pixels ends on half a word.
        for (var tail = words.Length * sizeof(ulong); tail < row.Length; tail++)
        {
            b = (b ^ row[tail]) * Prime;
        }

        return a ^ BitOperations.RotateLeft(b, 16) ^ BitOperations.RotateLeft(c, 32) ^ BitOperations.RotateLeft(d, 48);
    }
}
