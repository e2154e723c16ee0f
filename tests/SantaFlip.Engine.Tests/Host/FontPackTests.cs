/*
 * Checks that the font file copied beside the test assembly yields its regular and bold faces by
 * subfamily name, and that unusable bytes yield null instead of an exception. A separate test
 * covers the cache that turns strings into zero-terminated UTF-8 and limits how many it holds.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;

namespace SantaFlip.Engine.Tests.Host;

public class FontPackTests
{
    private static string PackPath => Path.Combine(AppContext.BaseDirectory, Fonts.PackFile);

    [Fact]
    public void The_shipped_pack_holds_inter_regular_and_bold_as_separate_faces()
    {
        var pack = File.ReadAllBytes(PackPath);
        var regular = FontPack.FindFace(pack, "Regular");
        var bold = FontPack.FindFace(pack, "Bold");
        Assert.NotNull(regular);
        Assert.NotNull(bold);
        Assert.Equal("Regular", FontPack.SubfamilyName(regular));
        // Different lengths show that the two lookups didn't return the same face twice.
        Assert.NotEqual(regular!.Length, bold!.Length);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, regular[..4]);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter-OFL.txt")), "the font's licence must ship beside it");
    }

    [Fact]
    public void Bytes_without_a_face_or_with_a_truncated_one_find_nothing()
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var rnd = new SantaFlip.Engine.Math.GameRandom(4);
        var noise = new byte[50_000];
        for (int i = 0; i < noise.Length; i++) noise[i] = (byte)rnd.Range(0, 256);
        Assert.Null(FontPack.FindFace(noise, "Regular"));
        var face = FontPack.FindFace(File.ReadAllBytes(PackPath), "Regular")!;
        // The first half of a real face starts correctly but ends too soon; the search must reject
        // it rather than return a partial face.
        Assert.Null(FontPack.FindFace(face.AsSpan(0, face.Length / 2), "Regular"));
    }

    [Fact]
    public void Utf8_cache_encodes_once_with_a_terminating_zero()
    {
        var cache = new Utf8Cache();
        var a = cache.Get("Ёлка ★ 12");
        // Building a new string gives an equal key that is a different object, so getting the same
        // array back proves the lookup goes by content.
        Assert.Same(a, cache.Get(new string("Ёлка ★ 12".AsSpan())));
        Assert.Equal(0, a[^1]);
        Assert.Equal("Ёлка ★ 12", System.Text.Encoding.UTF8.GetString(a, 0, a.Length - 1));
        // These keys are distinct and outnumber the limit, so the count can stay within it only if
        // the cache drops or refuses entries.
        for (int i = 0; i < Utf8Cache.MaxEntries + 3; i++) cache.Get("n" + i);
        Assert.True(cache.Count <= Utf8Cache.MaxEntries);
    }
}
