using System.Buffers.Binary;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// The content pack's layout, all little-endian. A 64-byte header: the magic "SFPACK", the
/// format version, the entry count, the body's length and a SHA-256 over the body and then the
/// first 24 header bytes, so a damaged count or length fails the check too. The body: each
/// track's 16-bit PCM frames one after another, then the entry table (per entry: name length
/// u16, UTF-8 name, sample rate u32, channels u16, frames u64, offset u64 from the body's start),
/// then the table's length u32.
/// </summary>
public static class ContentPackFormat
{
    public const string FileName = "SantaFlip.pack";
    // 2: the checksum covers the header's fields as well as the body.
    public const int Version = 2;
    public const int HeaderSize = 64;

    /// <summary>The header bytes the checksum covers before the body: magic, version, count, body length.</summary>
    public const int CheckedHeaderBytes = 24;

    /// <summary>The most tracks a pack may hold; the game's has four.</summary>
    public const int MaxEntries = 64;
    public static ReadOnlySpan<byte> Magic => "SFPACK\0\0"u8;

    /// <summary>Writes the header's fields; the checksum is put in by <see cref="WriteChecksum"/>.</summary>
    public static void WriteFields(Span<byte> header, int entries, long bodyLength)
    {
        header.Clear();
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], entries);
        BinaryPrimitives.WriteInt64LittleEndian(header[16..], bodyLength);
    }

    public static void WriteChecksum(Span<byte> header, ReadOnlySpan<byte> sha256) => sha256.CopyTo(header[CheckedHeaderBytes..]);
}
