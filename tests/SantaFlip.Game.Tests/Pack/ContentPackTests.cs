/*
 * Opens the generated music pack and checks that it reads back and streams what the synthesiser
 * makes, and that a damaged or missing file yields null. PackFixture builds one pack for the
 * class; tests read it directly, or write an edited copy through CopyTo so the shared file stays
 * whole. NewLog gives each test its own sink because the line count is part of the contract: none
 * for a good or missing pack, exactly one for a refused pack.
 */
using System.Buffers.Binary;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.Pack;

public sealed class ContentPackTests : IClassFixture<PackFixture>
{
    private readonly PackFixture _pack;

    public ContentPackTests(PackFixture pack) => _pack = pack;

    private static (Log Log, MemoryLogSink Lines) NewLog()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (log, lines);
    }

    [Fact]
    public void The_pack_holds_every_track_as_the_synthesiser_makes_them_in_16_bit()
    {
        var (log, lines) = NewLog();
        using var pack = ContentPack.TryOpen(_pack.Path, log);
        Assert.NotNull(pack);
        Assert.Empty(lines.Lines);
        // Compares sequences, so the entries must also stand in the order of MusicNames.
        Assert.Equal(SoundLibrary.MusicNames, pack!.Entries.Select(e => e.Name));

        var lib = new SoundLibrary(PackFixture.SampleRate);
        string name = SoundLibrary.MusicNames[2];
        float[] made = lib.RenderMusic(name);
        var track = pack.OpenTrack(name)!;
        // The rendered samples are interleaved stereo, two floats to a frame, hence half the array
        // length.
        Assert.Equal(made.Length / 2, track.FrameCount);
        Assert.Equal(2, track.Channels);
        Assert.Equal(PackFixture.SampleRate, track.SampleRate);
        var piece = new short[2 * 1000];
        long from = track.FrameCount / 3;
        // Read counts frames while the buffer counts samples: 1000 frames fill 2000 shorts.
        Assert.Equal(1000, track.Read(from, piece));
        // Frame from begins at sample 2 * from; the tolerance is one and a half 16-bit steps,
        // which leaves room for rounding.
        for (int i = 0; i < piece.Length; i++)
            Assert.InRange(piece[i] / 32767f - made[2 * from + i], -1.5f / 32767f, 1.5f / 32767f);
        // The end reads short, and past it nothing.
        Assert.Equal(10, track.Read(track.FrameCount - 10, piece));
        Assert.Equal(0, track.Read(track.FrameCount, piece));
        Assert.Equal(1f, _pack.Progress[^1]);
        // Equal to its own sorted copy means no value is lower than the one before; repeated
        // values pass.
        Assert.True(_pack.Progress.SequenceEqual(_pack.Progress.Order()), "progress only rises");
    }

    public static TheoryData<string> Damage() => new() { "flipped", "truncated", "later", "magic", "empty", "count -1", "count max", "count 5", "count byte 15", "body length" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_later_pack_is_refused_with_one_line_naming_it(string damage)
    {
        string folder = ServicesRig.NewFolder();
        // The edit gets a clone of the bytes, so changing it in place is fine. "empty" has no arm
        // of its own and falls to the default, a zero-length file.
        string path = _pack.CopyTo(folder, b => damage switch
        {
            "flipped" => Flip(b, b.Length / 2),
            "truncated" => b[..(b.Length - 4096)],
            "later" => Version(b, ContentPackFormat.Version + 1),
            "magic" => Flip(b, 0),
            "count -1" => Header(b, 12, -1),
            "count max" => Header(b, 12, int.MaxValue),
            // In range, so only the checksum over the header can tell.
            "count 5" => Header(b, 12, 5),
            "count byte 15" => Flip(b, 15),
            "body length" => Header(b, 16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)) - 1),
            _ => [],
        });
        var (log, lines) = NewLog();
        Assert.Null(ContentPack.TryOpen(path, log));
        var line = Assert.Single(lines.Lines);
        Assert.Contains(path, line);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// XOR changes one bit whatever the byte held. At offset 15, the top byte of the little-endian
    /// count, 0x10 adds 268435456 to a small count.
    /// </summary>
    private static byte[] Flip(byte[] b, int at)
    {
        b[at] ^= 0x10;
        return b;
    }

    private static byte[] Header(byte[] b, int at, int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(at), v);
        return b;
    }

    private static byte[] Version(byte[] b, int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(8), v);
        return b;
    }

    [Fact]
    public void A_missing_pack_is_no_error()
    {
        var (log, lines) = NewLog();
        Assert.Null(ContentPack.TryOpen(Path.Combine(ServicesRig.NewFolder(), ContentPackFormat.FileName), log));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void Music_from_the_pack_streams_and_the_clip_holds_no_samples()
    {
        var (log, _) = NewLog();
        using var pack = ContentPack.TryOpen(_pack.Path, log)!;
        var lib = new SoundLibrary(PackFixture.SampleRate);
        // The library fetches music through OpenTrack, so its clips carry a stream and an empty
        // sample array, yet still report a length.
        lib.UseStreamedMusic(pack.OpenTrack);
        foreach (var name in SoundLibrary.MusicNames)
        {
            var clip = lib.Get(name);
            Assert.NotNull(clip.Stream);
            Assert.Empty(clip.Samples);
            Assert.InRange(clip.Length, 20f, 200f);
        }
        // Effects are still made in memory.
        Assert.Null(lib.Get(SoundNames.GiftPickup).Stream);
    }
}
