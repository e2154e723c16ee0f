/*
 * Opens the pack file that ContentPackWriter makes and serves its tracks as audio streams. TryOpen
 * runs Check over the whole file and builds a ContentPack only from entries that passed, so an
 * instance in hand has been verified. The pack owns the open file handle; OpenTrack finds an entry
 * by name and wraps it in a Track that borrows that handle. Disposing the pack therefore ends its
 * tracks too: their reads then return 0 frames.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// An opened, checked content pack. Opening checks every header field's range and the SHA-256
/// over the body and the header before anything in it is used, then reads the entry table; a
/// pack that fails any check is refused and never played.
/// Tracks are read straight from the file in small pieces.
/// </summary>
public sealed class ContentPack : IDisposable
{
    /// <summary>
    /// One mebibyte per read while hashing, so the pack is never held in memory whole.
    /// </summary>
    private const int HashChunk = 1 << 20;
    /// <summary>
    /// Shared with each Track. Reads go through RandomAccess with an explicit offset, so no file
    /// position is kept and tracks cannot disturb one another.
    /// </summary>
    private readonly SafeFileHandle _file;
    private readonly ContentPackEntry[] _entries;

    private ContentPack(string path, SafeFileHandle file, ContentPackEntry[] entries)
    {
        Path = path;
        _file = file;
        _entries = entries;
    }

    public string Path { get; }

    public IReadOnlyList<ContentPackEntry> Entries => _entries;

    /// <summary>The checked pack at path, or null: missing (no line) or refused (one log line naming the file and why).</summary>
    public static ContentPack? TryOpen(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var entries = Check(file);
            var pack = new ContentPack(path, file, entries);
            // The pack owns the handle from here, and clearing the local keeps the finally block
            // from closing it. If Check throws, the local is still set and the handle is closed.
            file = null;
            return pack;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            // Whatever is wrong with it, the repair screen is better than a game that will not start.
            log.Line($"content pack: {path} refused: {e.Message}");
            return null;
        }
        finally { file?.Dispose(); }
    }

    /// <summary>
    /// Goes from cheap tests to the costly one: sizes and header fields, then the hash over the
    /// file, then the entry table. Each failure throws, and TryOpen turns that into a log line and
    /// null.
    /// </summary>
    private static ContentPackEntry[] Check(SafeFileHandle file)
    {
        long length = RandomAccess.GetLength(file);
        Span<byte> header = stackalloc byte[ContentPackFormat.HeaderSize];
        if (length < ContentPackFormat.HeaderSize || RandomAccess.Read(file, header, 0) != header.Length)
            throw new InvalidDataException("shorter than its header");
        if (!header[..8].SequenceEqual(ContentPackFormat.Magic)) throw new InvalidDataException("not a content pack (wrong magic)");
        int version = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        if (version != ContentPackFormat.Version) throw new InvalidDataException($"format version {version}, this game reads {ContentPackFormat.Version}");
        int count = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        if (count is < 1 or > ContentPackFormat.MaxEntries)
            throw new InvalidDataException($"header: entry count {count} is not 1 to {ContentPackFormat.MaxEntries}");
        // The body holds at least the table's four-byte length and must fill the file exactly
        // after the header: a file of 1064 bytes has to say 1000. Both a cut-off file and one with
        // bytes added are refused here, before hashing.
        long body = BinaryPrimitives.ReadInt64LittleEndian(header[16..]);
        if (body < 4 || body != length - ContentPackFormat.HeaderSize)
            throw new InvalidDataException($"header: body of {length - ContentPackFormat.HeaderSize} bytes where the header says {body}");

        using (var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            var buffer = new byte[HashChunk];
            // The loop advances by the bytes really read, since a read may return fewer than asked
            // for.
            for (long at = ContentPackFormat.HeaderSize; at < length;)
            {
                int n = RandomAccess.Read(file, buffer.AsSpan(0, (int)System.Math.Min(buffer.Length, length - at)), at);
                if (n <= 0) throw new InvalidDataException("ends early");
                sha.AppendData(buffer, 0, n);
                at += n;
            }
            // The header's fields go in after the body, the order in which ContentPackWriter
            // hashes them. The stored digest begins right behind these 24 bytes and so is not part
            // of its own input.
            sha.AppendData(header[..ContentPackFormat.CheckedHeaderBytes]);
            Span<byte> digest = stackalloc byte[32];
            sha.GetHashAndReset(digest);
            if (!digest.SequenceEqual(header.Slice(24, 32))) throw new InvalidDataException("its SHA-256 does not match (damaged)");
        }

        Span<byte> four = stackalloc byte[4];
        // The table is found from the file's end: the last four bytes give its length, and it lies
        // directly before them.
        RandomAccess.Read(file, four, length - 4);
        int tableLength = BinaryPrimitives.ReadInt32LittleEndian(four);
        if (tableLength < 0 || tableLength > body - 4) throw new InvalidDataException("entry table out of range");
        var table = new byte[tableLength];
        RandomAccess.Read(file, table, length - 4 - tableLength);
        var entries = new ContentPackEntry[count];
        int p = 0;
        // The end of the audio data, counted from the body's start as the entries' offsets are. A
        // body of 1000 bytes with a table of 100 gives 896.
        long dataEnd = body - 4 - tableLength;
        for (int i = 0; i < count; i++)
        {
            if (p + 2 > table.Length) throw new InvalidDataException($"entry {i} cut short");
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan(p));
            p += 2;
            // After the name come 22 fixed bytes: rate 4, channels 2, frames 8, offset 8. They
            // must stay in step with ContentPackWriter.WriteEntry.
            if (p + nameLength + 22 > table.Length) throw new InvalidDataException($"entry {i} cut short");
            string name = Encoding.UTF8.GetString(table, p, nameLength);
            p += nameLength;
            int rate = BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(p));
            int channels = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan(p + 4));
            long frames = BinaryPrimitives.ReadInt64LittleEndian(table.AsSpan(p + 6));
            long offset = BinaryPrimitives.ReadInt64LittleEndian(table.AsSpan(p + 14));
            p += 22;
            // A frame takes two bytes per channel, so 100 stereo frames at offset 400 end at 800.
            // A track of zero frames is accepted.
            if (rate is < 8000 or > 192000 || channels is not (1 or 2) || frames < 0 || offset < 0 || offset + frames * channels * 2 > dataEnd)
                throw new InvalidDataException($"entry '{name}': field out of range");
            // The offset changes here from body-relative to file-absolute, so Track needs no
            // knowledge of the header.
            entries[i] = new ContentPackEntry(name, rate, channels, frames, ContentPackFormat.HeaderSize + offset);
        }
        return entries;
    }

    /// <summary>
    /// The comparison is exact, including case. If two entries share a name, the first in the table
    /// wins.
    /// </summary>
    public ContentPackEntry? Find(string name)
    {
        for (int i = 0; i < _entries.Length; i++) if (_entries[i].Name == name) return _entries[i];
        return null;
    }

    /// <summary>A stream of the named track, or null when the pack has none.</summary>
    public IAudioStream? OpenTrack(string name)
    {
        var e = Find(name);
        return e == null ? null : new Track(_file, e);
    }

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Keeps no play position: the caller names the first frame on each read.
    /// </summary>
    private sealed class Track : IAudioStream
    {
        private readonly SafeFileHandle _file;
        private readonly ContentPackEntry _entry;

        public Track(SafeFileHandle file, ContentPackEntry entry)
        {
            _file = file;
            _entry = entry;
        }

        public int SampleRate => _entry.SampleRate;
        public int Channels => _entry.Channels;
        public long FrameCount => _entry.Frames;

        /// <summary>
        /// Fills dest with interleaved samples and returns the number of whole frames read. It
        /// returns 0 for a negative start, at or past the track's end, and when the file is closed
        /// or cannot be read.
        /// </summary>
        public int Read(long firstFrame, Span<short> dest)
        {
            int ch = _entry.Channels;
            long left = _entry.Frames - firstFrame;
            if (firstFrame < 0 || left <= 0 || _file.IsClosed) return 0;
            // The division drops a leftover sample: room for 1001 samples in stereo gives 500
            // frames.
            int frames = (int)System.Math.Min(left, dest.Length / ch);
            var bytes = MemoryMarshal.AsBytes(dest[..(frames * ch)]);
            int got;
            // Frame 10 of a stereo track starts 40 bytes past FileOffset. The pack may be disposed
            // between the IsClosed test and this read, hence the catch for a disposed handle.
            try { got = RandomAccess.Read(_file, bytes, _entry.FileOffset + firstFrame * ch * 2); }
            catch (IOException) { return 0; }
            catch (ObjectDisposedException) { return 0; }
            // The pack stores little-endian samples, so a big-endian machine swaps each one in
            // place.
            if (!BitConverter.IsLittleEndian)
                for (int i = 0; i < got / 2; i++) dest[i] = BinaryPrimitives.ReverseEndianness(dest[i]);
            return got / (2 * ch);
        }
    }
}
