/*
 * Builds an animated WebP by hand around still images that Skia encodes. Encode collects the
 * chunks in a side stream, because the RIFF header that precedes them needs their total length,
 * and FrameChunks strips each still file down to the chunks an ANMF frame may hold. WriteChunk and
 * Write24 keep the container's byte layout: little-endian sizes, even padding and 24-bit fields.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>
/// Writes frames as one animated WebP: each frame is encoded alone by Skia, then the frames are put in the
/// animation container, whole-canvas and without blending, so that any frame decodes on its own.
/// </summary>
public static class AnimatedWebp
{
    /// <summary>
    /// The canvas size comes from the first frame and is written into every frame header, so all
    /// frames must share that size; each is shown for frameMilliseconds.
    /// </summary>
    public static byte[] Encode(IReadOnlyList<SKBitmap> frames, int frameMilliseconds, int quality = 82)
    {
        if (frames.Count == 0)
        {
            throw new ArgumentException("An animation needs frames.", nameof(frames));
        }

        var width = frames[0].Width;
        var height = frames[0].Height;
        using var output = new MemoryStream();
        var chunks = new MemoryStream();
        WriteChunk(chunks, "VP8X", VP8X(width, height));
        // The last two bytes are the loop count, where 0 repeats without end.
        WriteChunk(chunks, "ANIM", [0, 0, 0, 0, 0, 0]);
        foreach (var frame in frames)
        {
            using var data = frame.Encode(SKEncodedImageFormat.Webp, quality);
            var image = FrameChunks(data.ToArray());
            // The first six bytes stay zero, which puts the frame at the canvas origin. Sizes are
            // stored less one: a width of 512 is written as 511.
            var header = new byte[16];
            Write24(header, 6, width - 1);
            Write24(header, 9, height - 1);
            Write24(header, 12, frameMilliseconds);
            header[15] = 0b10;
            WriteChunk(chunks, "ANMF", [.. header, .. image]);
        }

        output.Write("RIFF"u8);
        Span<byte> size = stackalloc byte[4];
        // The RIFF size leaves out its own eight bytes but counts the four of "WEBP", hence the 4.
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)(chunks.Length + 4));
        output.Write(size);
        output.Write("WEBP"u8);
        chunks.Position = 0;
        chunks.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] VP8X(int width, int height)
    {
        var payload = new byte[10];
        // Sets the alpha and animation flags.
        payload[0] = 0b0001_0010;
        Write24(payload, 4, width - 1);
        Write24(payload, 7, height - 1);
        return payload;
    }

    // The image chunks of a still WebP file: everything after its own header, less any VP8X chunk.
    private static byte[] FrameChunks(byte[] file)
    {
        if (file.Length < 12 || file[0] != 'R' || file[8] != 'W')
        {
            throw new InvalidOperationException("Skia did not write a WebP file.");
        }

        using var kept = new MemoryStream();
        var at = 12;
        // A chunk header takes eight bytes, so fewer than that left over ends the walk.
        while (at + 8 <= file.Length)
        {
            var fourCc = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            // Chunks start at even offsets: a length of 13 takes 14 bytes, or 22 with its header.
            var padded = length + (length & 1);
            // The animation has its own VP8X chunk, and a frame may not carry a second one.
            if (fourCc != "VP8X")
            {
                kept.Write(file, at, 8 + padded);
            }

            at += 8 + padded;
        }

        return kept.ToArray();
    }

    private static void WriteChunk(Stream stream, string fourCc, byte[] payload)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes(fourCc));
        Span<byte> size = stackalloc byte[4];
        // The size field holds the unpadded length, although a zero byte follows an odd payload.
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)payload.Length);
        stream.Write(size);
        stream.Write(payload);
        if ((payload.Length & 1) == 1)
        {
            stream.WriteByte(0);
        }
    }

    /// <summary>
    /// Little-endian, lowest three bytes only: 511 becomes FF 01 00.
    /// </summary>
    private static void Write24(byte[] buffer, int at, int value)
    {
        buffer[at] = (byte)value;
        buffer[at + 1] = (byte)(value >> 8);
        buffer[at + 2] = (byte)(value >> 16);
    }
}
