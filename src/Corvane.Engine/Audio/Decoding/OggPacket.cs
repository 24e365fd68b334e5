namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// One packet of an Ogg stream. <see cref="GranulePosition"/> is the granule of the page the packet ends on
/// when it is the last packet to end there, otherwise -1; <see cref="Page"/> counts that page from 0.
/// <see cref="Data"/> is a slice of the file unless the packet runs across pages.
/// </summary>
internal readonly record struct OggPacket(ReadOnlyMemory<byte> Data, long GranulePosition, int Page);
