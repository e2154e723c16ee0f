using System.Buffers.Binary;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// The content pack's layout, all little-endian. A 64-byte header: the magic "SFPACK", the
/// format version, the entry count, the body's length and the SHA-256 of the body. The body: each
/// track's 16-bit PCM frames one after another, then the entry table (per entry: name length
/// u16, UTF-8 name, sample rate u32, channels u16, frames u64, offset u64 from the body's start),
/// then the table's length u32.
/// </summary>
public static class ContentPackFormat
{
    public const string FileName = "SantaFlip.pack";
    public const int Version = 1;
    public const int HeaderSize = 64;
    public static ReadOnlySpan<byte> Magic => "SFPACK\0\0"u8;

    public static void WriteHeader(Span<byte> header, int entries, long bodyLength, ReadOnlySpan<byte> sha256)
    {
        header.Clear();
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], entries);
        BinaryPrimitives.WriteInt64LittleEndian(header[16..], bodyLength);
        sha256.CopyTo(header[24..]);
    }
}
