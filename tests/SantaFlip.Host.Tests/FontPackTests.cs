/*
 * Covers finding a named face inside the font pack's bytes, and the two caches that text drawing
 * can reuse: UTF-8 encodings of strings, and a general least-recently-used cache. The cache tests
 * fill past capacity, then check by reference or by lookup which entries survived.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;

namespace SantaFlip.Host.Tests;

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
        // Different lengths show that the two lookups did not return the same face.
        Assert.NotEqual(regular!.Length, bold!.Length);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, regular[..4]);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter-OFL.txt")), "the font's licence must ship beside it");
    }

    [Fact]
    public void Bytes_without_a_face_or_with_a_truncated_one_find_nothing()
    {
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        var rnd = new SantaFlip.Engine.Math.GameRandom(4);
        var noise = new byte[50_000];
        for (int i = 0; i < noise.Length; i++) noise[i] = (byte)rnd.Range(0, 256);
        Assert.Null(FontPack.FindFace(noise, "Regular"));
        var face = FontPack.FindFace(File.ReadAllBytes(PackPath), "Regular")!;
        // Half a face still starts like a real one, so the search must check that the data is
        // complete before returning it.
        Assert.Null(FontPack.FindFace(face.AsSpan(0, face.Length / 2), "Regular"));
    }

    [Fact]
    public void Utf8_cache_encodes_once_with_a_terminating_zero()
    {
        var cache = new Utf8Cache();
        var a = cache.Get("Ёлка ★ 12");
        // A new string instance with equal text must hit, so the lookup goes by content and not by
        // reference.
        Assert.Same(a, cache.Get(new string("Ёлка ★ 12".AsSpan())));
        Assert.Equal(0, a[^1]);
        Assert.Equal("Ёлка ★ 12", System.Text.Encoding.UTF8.GetString(a, 0, a.Length - 1));
        // With the entry above this makes MaxEntries + 4 distinct strings, enough to force
        // eviction.
        for (int i = 0; i < Utf8Cache.MaxEntries + 3; i++) cache.Get("n" + i);
        Assert.True(cache.Count <= Utf8Cache.MaxEntries);
    }

    [Fact]
    public void A_full_utf8_cache_drops_the_string_used_longest_ago_and_keeps_the_ones_on_screen()
    {
        var cache = new Utf8Cache();
        var title = cache.Get("Level 1");
        // A counter that changes every frame while the title stays on screen.
        for (int i = 0; i < Utf8Cache.MaxEntries * 3; i++)
        {
            cache.Get("n" + i);
            // Each read renews the title, so the counter strings are the ones that age out.
            Assert.Same(title, cache.Get("Level 1"));
        }
        Assert.Equal(Utf8Cache.MaxEntries, cache.Count);
        var recent = cache.Get("n" + (Utf8Cache.MaxEntries * 3 - 1));
        Assert.Same(recent, cache.Get("n" + (Utf8Cache.MaxEntries * 3 - 1)));
    }

    [Fact]
    public void Lru_cache_evicts_in_order_of_last_use_and_hits_allocate_nothing()
    {
        var lru = new SantaFlip.Caching.LruCache<int, string>(3);
        lru.Set(1, "a"); lru.Set(2, "b"); lru.Set(3, "c");
        // Reading 1 makes the order 2, 3, 1, so adding 4 drops 2. Reading 3 then leaves 1, 4, 3,
        // so adding 5 drops 1.
        Assert.True(lru.TryGet(1, out _));
        lru.Set(4, "d");
        Assert.False(lru.TryGet(2, out _));
        Assert.True(lru.TryGet(3, out var c) && c == "c");
        lru.Set(5, "e");
        Assert.False(lru.TryGet(1, out _));
        Assert.Equal(2, lru.Evictions);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Keys alternate between 6 and 7: the first two sets evict 4 and 5, the rest overwrite,
        // and 3 survives because it is read each round.
        for (int i = 0; i < 100; i++) { lru.TryGet(3, out _); lru.Set(6 + (i & 1), "x"); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, lru.Count);
    }
}
