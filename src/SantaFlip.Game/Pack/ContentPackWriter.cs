/*
 * Produces the file that ContentPack.TryOpen accepts, so layout and hash order here must match
 * ContentPack.Check. Build leaves room for the header, writes the tracks, then the entry table and
 * its length, and goes back to fill in the header, because the body's length and hash are known
 * only at the end. WriteEntry collects the table in memory meanwhile, since it follows the last
 * track.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// Makes the content pack: synthesises the four music tracks one at a time and writes each as
/// 16-bit PCM through one reused buffer, hashing as it goes, into a temporary file that replaces
/// the pack only when whole.
/// </summary>
public static class ContentPackWriter
{
    /// <summary>
    /// 32768 samples, or 65536 bytes, per piece; this also sets how often cancel is looked at and
    /// progress reported while writing.
    /// </summary>
    private const int ChunkSamples = 1 << 15;

    /// <summary>Writes the pack at path. progress gets 0 to 1; cancel stops between pieces and leaves the old pack.</summary>
    public static void Build(string path, Action<float>? progress = null, CancellationToken cancel = default, int sampleRate = SoundLibrary.DefaultSampleRate)
    {
        var library = new SoundLibrary(sampleRate);
        var names = SoundLibrary.MusicNames;
        string tmp = SantaFlip.Engine.Storage.AtomicFile.TemporaryPath(path);
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var table = new MemoryStream();
        var bytes = new byte[ChunkSamples * 2];
        try
        {
            using (var file = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                // Zeros hold the header's place and are not hashed; the real header overwrites
                // them at the end.
                file.Write(new byte[ContentPackFormat.HeaderSize]);
                long body = 0;
                for (int t = 0; t < names.Count; t++)
                {
                    cancel.ThrowIfCancellationRequested();
                    float[] samples = library.RenderMusic(names[t]);
                    // Counted from the body's start, without the header; the reader adds the
                    // header's size.
                    long offset = body;
                    for (int at = 0; at < samples.Length; at += ChunkSamples)
                    {
                        cancel.ThrowIfCancellationRequested();
                        int n = System.Math.Min(ChunkSamples, samples.Length - at);
                        // Clamping comes before the cast so a loud sample cannot wrap round: 1.2
                        // becomes 1 and is stored as 32767.
                        for (int i = 0; i < n; i++)
                            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), (short)MathF.Round(System.Math.Clamp(samples[at + i], -1f, 1f) * 32767f));
                        file.Write(bytes, 0, 2 * n);
                        sha.AppendData(bytes, 0, 2 * n);
                        body += 2 * n;
                        // Each track has an equal share, half credited for rendering and half
                        // earned by writing. With four tracks, halfway through writing the second
                        // gives (1 + 0.5 + 0.25) / 4 = 0.4375.
                        progress?.Invoke((t + 0.5f + 0.5f * (at + n) / samples.Length) / names.Count);
                    }
                    // The samples are interleaved stereo, two to a frame.
                    WriteEntry(table, names[t], sampleRate, 2, samples.Length / 2, offset);
                }
                var tableBytes = table.ToArray();
                var tail = new byte[tableBytes.Length + 4];
                tableBytes.CopyTo(tail, 0);
                // This length leaves out its own four bytes, though the body's length counts them.
                BinaryPrimitives.WriteInt32LittleEndian(tail.AsSpan(tableBytes.Length), tableBytes.Length);
                file.Write(tail);
                body += tail.Length;
                var header = new byte[ContentPackFormat.HeaderSize];
                ContentPackFormat.WriteFields(header, names.Count, body);
                // The checksum runs over the body, then the header's own fields.
                sha.AppendData(tail);
                sha.AppendData(header, 0, ContentPackFormat.CheckedHeaderBytes);
                ContentPackFormat.WriteChecksum(header, sha.GetHashAndReset());
                file.Position = 0;
                file.Write(header);
                // The bytes are forced to disk before the move puts this file in the old pack's
                // place.
                file.Flush(flushToDisk: true);
            }
            // The move waits until the using blocks have closed the file, which was opened without
            // sharing.
            File.Move(tmp, path, overwrite: true);
            progress?.Invoke(1f);
        }
        catch
        {
            // Failing to delete is ignored so that the first exception, cancellation included, is
            // the one the caller sees.
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    private static void WriteEntry(MemoryStream table, string name, int rate, int channels, long frames, long offset)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        Span<byte> b = stackalloc byte[22];
        // The length counts UTF-8 bytes, not characters: a name of one "é" has length 2.
        Span<byte> len = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(len, (ushort)nameBytes.Length);
        table.Write(len);
        table.Write(nameBytes);
        BinaryPrimitives.WriteInt32LittleEndian(b, rate);
        BinaryPrimitives.WriteUInt16LittleEndian(b[4..], (ushort)channels);
        BinaryPrimitives.WriteInt64LittleEndian(b[6..], frames);
        BinaryPrimitives.WriteInt64LittleEndian(b[14..], offset);
        table.Write(b);
    }
}
