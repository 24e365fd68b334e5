/*
 * Builds an Ogg stream in memory with page breaks where a test wants them. Packets are first
 * flattened into one list of lacing values and one run of body bytes; the page loop then takes as
 * many laces as fit, copies the matching bytes, and seals each page with a checksum from Crc.
 */
namespace Corvane.Engine.Tests.Audio;

/// <summary>Lays packets into Ogg pages of a given body size, so that tests can choose where pages split them.</summary>
internal static class OggPages
{
    /// <summary>
    /// A page takes whole laces, so bodyLimit must be at least the largest one (255 once a packet
    /// has 255 bytes), or the page loop cannot advance.
    /// </summary>
    public static byte[] Write(IReadOnlyList<byte[]> packets, int bodyLimit)
    {
        // Each packet's lacing: 255s, then the remainder (0 when the packet is a whole number of 255s).
        var laces = new List<(byte Lace, int Packet)>();
        var bodies = new List<byte>();
        for (var p = 0; p < packets.Count; p++)
        {
            var length = packets[p].Length;
            for (; length >= 255; length -= 255)
            {
                laces.Add((255, p));
            }

            laces.Add(((byte)length, p));
            bodies.AddRange(packets[p]);
        }

        using var file = new MemoryStream();
        var (lace, body, page) = (0, 0, 0);
        while (lace < laces.Count)
        {
            var segments = new List<byte>();
            var size = 0;
            var lastEnded = -1;
            while (lace < laces.Count && segments.Count < 255 && size + laces[lace].Lace <= bodyLimit)
            {
                segments.Add(laces[lace].Lace);
                size += laces[lace].Lace;
                // Only a lace below 255 ends a packet, so a page holding nothing but 255s keeps
                // -1.
                lastEnded = laces[lace].Lace < 255 ? laces[lace].Packet : lastEnded;
                lace++;
            }

            var header = new byte[27 + segments.Count];
            "OggS"u8.CopyTo(header);
            // The position counts 960 per packet finished so far: if packet 2 ends here it is
            // 2880. A page on which no packet ends carries -1.
            BitConverter.TryWriteBytes(header.AsSpan(6), lastEnded >= 0 ? (long)(lastEnded + 1) * 960 : -1);
            BitConverter.TryWriteBytes(header.AsSpan(14), 7);
            BitConverter.TryWriteBytes(header.AsSpan(18), page++);
            header[26] = (byte)segments.Count;
            segments.CopyTo(header, 27);
            var whole = header.Concat(bodies.Skip(body).Take(size)).ToArray();
            // The checksum covers the whole page with its own field still zero, so it is written
            // last.
            BitConverter.TryWriteBytes(whole.AsSpan(22), Crc(whole));
            file.Write(whole);
            body += size;
        }

        return file.ToArray();
    }

    private static uint Crc(byte[] page)
    {
        uint crc = 0;
        foreach (var b in page)
        {
            crc ^= (uint)b << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
        }

        return crc;
    }
}
