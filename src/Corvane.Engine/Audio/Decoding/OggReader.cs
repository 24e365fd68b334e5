namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Splits an Ogg file into the packets of its first logical stream: page headers, lacing and packets that run
/// across pages, with each page's checksum verified. Packets point into the file rather than copy it: a decode
/// in flight while the collector runs then has little of its own for it to move.
/// </summary>
internal static class OggReader
{
    private const int HeaderSize = 27;
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static bool IsOgg(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    public static List<OggPacket> ReadPackets(ReadOnlyMemory<byte> file)
    {
        var data = file.Span;
        var packets = new List<OggPacket>();
        var pending = new List<byte>();
        int? serial = null;
        var pageIndex = 0;
        var offset = 0;
        while (offset + HeaderSize <= data.Length)
        {
            if (!data.Slice(offset, 4).SequenceEqual("OggS"u8))
            {
                throw new InvalidDataException("Not an Ogg page at byte " + offset + ".");
            }

            var header = data.Slice(offset, HeaderSize);
            var granule = BitConverter.ToInt64(header[6..14]);
            var pageSerial = BitConverter.ToInt32(header[14..18]);
            var segments = header[26];
            var tableEnd = offset + HeaderSize + segments;
            if (tableEnd > data.Length)
            {
                throw new InvalidDataException("A truncated Ogg page.");
            }

            var table = data[(offset + HeaderSize)..tableEnd];
            var bodySize = 0;
            foreach (var lace in table)
            {
                bodySize += lace;
            }

            var pageEnd = tableEnd + bodySize;
            if (pageEnd > data.Length)
            {
                throw new InvalidDataException("A truncated Ogg page.");
            }

            if (Crc(data[offset..pageEnd]) != BitConverter.ToUInt32(header[22..26]))
            {
                throw new InvalidDataException("An Ogg page fails its checksum.");
            }

            serial ??= pageSerial;
            if (pageSerial == serial)
            {
                ReadPage(file[tableEnd..pageEnd], table, granule, pageIndex++, pending, packets);
            }

            offset = pageEnd;
        }

        return packets;
    }

    // Packets are told apart by lace values: a lace under 255 ends a packet.
    private static void ReadPage(ReadOnlyMemory<byte> body, ReadOnlySpan<byte> table, long granule, int page,
        List<byte> pending, List<OggPacket> packets)
    {
        var position = 0;
        var start = 0;
        var lastEnding = -1;
        for (var i = 0; i < table.Length; i++)
        {
            position += table[i];
            if (table[i] < 255)
            {
                if (pending.Count == 0)
                {
                    packets.Add(new OggPacket(body[start..position], -1, page));
                }
                else
                {
                    // The rare packet begun on an earlier page is joined into an array of its own.
                    pending.AddRange(body.Span[start..position]);
                    packets.Add(new OggPacket(pending.ToArray(), -1, page));
                    pending.Clear();
                }

                start = position;
                lastEnding = packets.Count - 1;
            }
        }

        pending.AddRange(body.Span[start..position]);

        if (lastEnding >= 0)
        {
            packets[lastEnding] = packets[lastEnding] with { GranulePosition = granule };
        }
    }

    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[((crc >> 24) ^ b) & 0xFF];
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }

            table[i] = r;
        }

        return table;
    }
}
