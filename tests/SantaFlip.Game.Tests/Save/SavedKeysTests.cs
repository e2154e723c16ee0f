/*
 * Guards the catalogue of saved keys: their names, stores, types and defaults, the lookups by
 * level number or by text, and the rule that other source files do not spell a key themselves.
 * Reads and writes go through key objects, which pass protected keys to PLSCSBUILD and plain ones
 * straight to the preference store. Most tests use the catalogue and an in-memory store, but one
 * searches the game's source on disk and so needs the repository around the test binaries.
 */
using System.Text.RegularExpressions;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

public sealed class SavedKeysTests
{
    // The saved-data format: a renamed key or a changed default is lost progress on every device.
    [Theory]
    [InlineData("HealthPl", KeyStore.Protected, "int", "10")]
    [InlineData("LevelStars1", KeyStore.Protected, "int", "0")]
    [InlineData("LevelStars10", KeyStore.Protected, "int", "0")]
    [InlineData("Level1_CoinsUp", KeyStore.Protected, "int", "0")]
    [InlineData("Level10_CoinsUp", KeyStore.Protected, "int", "0")]
    [InlineData("LevelBest1", KeyStore.Protected, "int", "0")]
    [InlineData("LevelBest10", KeyStore.Protected, "int", "0")]
    [InlineData("AllCoinsRunnerMode", KeyStore.Protected, "int", "0")]
    [InlineData("AllTimeRunnerMode", KeyStore.Protected, "float", "0")]
    [InlineData("LevelStarsTest", KeyStore.Protected, "int", "0")]
    [InlineData("LevelTest_CoinsUp", KeyStore.Protected, "int", "0")]
    [InlineData("PerviuZapusk", KeyStore.Plain, "int", "0")]
    [InlineData("IntroLoading", KeyStore.Plain, "int", "0")]
    [InlineData("FpsMax", KeyStore.Plain, "int", "60")]
    [InlineData("Quality", KeyStore.Plain, "int", "0")]
    [InlineData("Resolution", KeyStore.Plain, "float", "2")]
    [InlineData("Sounds", KeyStore.Plain, "float", "1")]
    [InlineData("MusicVolume", KeyStore.Plain, "float", "1")]
    [InlineData("sysString", KeyStore.Plain, "text", "(absent)")]
    [InlineData("HouseBestTime", KeyStore.Protected, "float", "0")]
    [InlineData("HouseWins", KeyStore.Protected, "int", "0")]
    [InlineData("ReducedMotion", KeyStore.Plain, "int", "0")]
    [InlineData("LargeText", KeyStore.Plain, "int", "0")]
    [InlineData("GameSpeed", KeyStore.Plain, "int", "100")]
    [InlineData("InputBuffer", KeyStore.Plain, "int", "0")]
    [InlineData("KeysJump", KeyStore.Plain, "text", "(absent)")]
    [InlineData("KeysRing", KeyStore.Plain, "text", "(absent)")]
    [InlineData("PadSlide", KeyStore.Plain, "text", "(absent)")]
    [InlineData("PadPause", KeyStore.Plain, "text", "(absent)")]
    public void The_catalogue_lists_each_key_with_its_store_type_and_default(string name, KeyStore store, string type, string defaultText)
    {
        // Find gives the type shared by int, float and text keys, so the default can only be
        // compared here as text; "(absent)" marks a text key, which has no default value.
        var key = SavedKeys.Find(name);
        Assert.NotNull(key);
        Assert.Equal(store, key.Store);
        Assert.Equal(type, key.TypeName);
        Assert.Equal(defaultText, key.DefaultText);
    }

    [Fact]
    public void The_catalogue_holds_59_distinct_keys_none_protected_beginning_with_an_underscore()
    {
        // 31 of the story and runner game, 10 best progresses, 2 of the test track, 2 of the house level, 4 options and 10 of the controls.
        Assert.Equal(59, SavedKeys.All.Count);
        // Ordinal comparison, because names that differ only in case are separate keys in the
        // protected store.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in SavedKeys.All)
        {
            Assert.True(names.Add(key.Name), key.Name);
            // The checksum of a protected key is kept under the hash of "_" plus its name. A
            // protected key that began with an underscore could therefore share an entry with the
            // checksum of another.
            if (key.Store == KeyStore.Protected) Assert.False(key.Name.StartsWith('_'), key.Name);
        }
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            Assert.Equal("LevelStars" + n, SavedKeys.LevelStars(n).Name);
            Assert.Equal("Level" + n + "_CoinsUp", SavedKeys.LevelCoinsUp(n).Name);
            Assert.Equal("LevelBest" + n, SavedKeys.LevelBest(n).Name);
            // The way back from name to number must undo LevelStars(n), and gives 0 for a name
            // outside the numbered levels, such as the test track's.
            Assert.Equal(n, SavedKeys.LevelOfStarsKey("LevelStars" + n));
        }
        Assert.Equal(0, SavedKeys.LevelOfStarsKey("LevelStarsTest"));
        // Levels run from 1 to 10. A number outside that is a caller's mistake and throws, whereas
        // the text lookups answer an unknown name with 0 or null.
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.LevelStars(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.LevelCoinsUp(11));
    }

    [Theory]
    [InlineData("LevelStars3", "Level3", 3)]
    [InlineData("LevelStars10", "Level10", 10)]
    [InlineData("LevelStars1", "Level1", 1)]
    [InlineData("levelstars3", "level3", 0)]
    [InlineData("LevelStars11", "Level11", 0)]
    [InlineData("LevelStars", "Level", 0)]
    [InlineData("", "Level1_", 0)]
    public void Keys_named_by_scene_data_resolve_only_when_exact(string starsKey, string levelPrefix, int level)
    {
        // Each row gives both forms for one level, and they must succeed or fail together. Wrong
        // case, a missing number, level 11 and a trailing underscore all fail; a prefix match
        // would wrongly take "LevelStars11" for level 1.
        var stars = SavedKeys.FindLevelStars(starsKey);
        var coins = SavedKeys.FindCoinsUp(levelPrefix);
        if (level == 0)
        {
            Assert.Null(stars);
            Assert.Null(coins);
            return;
        }
        // The same object is expected, not an equal one, so a key found by text is the very
        // catalogue entry found by number.
        Assert.Same(SavedKeys.LevelStars(level), stars);
        Assert.Same(SavedKeys.LevelCoinsUp(level), coins);
    }

    [Fact]
    public void A_new_install_reads_every_default_and_writes_go_to_the_right_store()
    {
        var store = new MemoryPreferenceStore();
        Assert.Equal(10, SavedKeys.HealthPl.Get(store));
        Assert.Equal(0, SavedKeys.LevelCoinsUp(3).Get(store));
        Assert.Equal(60, SavedKeys.FpsMax.Get(store));
        Assert.Equal(2f, SavedKeys.Resolution.Get(store));
        // A default passed by the caller wins over the catalogue's own 2 when nothing is saved.
        Assert.Equal(1f, SavedKeys.Resolution.Get(store, 1f));
        Assert.False(SavedKeys.SysString.Has(store));

        SavedKeys.HealthPl.Set(store, 4);
        SavedKeys.AllTimeRunnerMode.Set(store, 12.5f);
        SavedKeys.PerviuZapusk.Set(store, 1);
        SavedKeys.Sounds.Set(store, 0.25f);

        // The plain name must not appear for a protected key; the value is found only through
        // PLSCSBUILD.
        Assert.False(store.HasKey("HealthPl"));
        Assert.Equal(4, PLSCSBUILD.GetInt(store, "HealthPl", 10));
        Assert.Equal(12.5f, PLSCSBUILD.GetFloat(store, "AllTimeRunnerMode"));
        Assert.Equal(1, store.GetInt("PerviuZapusk"));
        Assert.Equal(0.25f, store.GetFloat("Sounds"));
        // Two protected keys take two entries each and two plain keys one each: 2 * 2 + 2 = 6. The
        // earlier reads of defaults stored nothing.
        Assert.Equal(6, store.Count);
    }

    [Fact]
    public void An_edited_coins_entry_reads_as_zero_through_the_catalogue()
    {
        var store = new MemoryPreferenceStore();
        var coins = SavedKeys.LevelCoinsUp(3);
        coins.Set(store, 250);
        string entry = PLSCSBUILD.StringHash(coins.Name);
        // Changes the masked number behind the key's back, so the checksum no longer fits. The key
        // then answers with its default 0 and counts as absent, instead of giving 250 or something
        // near it.
        store.SetInt(entry, store.GetInt(entry) + 1);

        Assert.Equal(0, coins.Get(store));
        Assert.False(coins.Has(store));
    }

    [Fact]
    public void No_other_file_of_the_game_spells_a_key()
    {
        string root = FindRepositoryRoot();
        string game = Path.Combine(root, "src", "SantaFlip.Game");
        string catalogue = Path.Combine(game, "Save", "SavedKeys.cs");
        var spelled = new List<Regex>();
        // The quotes are part of the pattern, so a key is caught only as a complete string
        // literal; an identifier such as FpsMax in code is allowed.
        foreach (var key in SavedKeys.All) spelled.Add(new Regex("\"" + Regex.Escape(key.Name) + "\"", RegexOptions.CultureInvariant));
        // The families' parts, which the catalogue joins.
        spelled.Add(new Regex("\"LevelStars", RegexOptions.CultureInvariant));
        // One quote only: a name joined from parts, such as "Level" + n + "_CoinsUp", has the
        // quote on just one side of the telling piece.
        spelled.Add(new Regex("_CoinsUp\"", RegexOptions.CultureInvariant));

        var offenders = new List<string>();
        foreach (string file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            if (Path.GetFullPath(file) == Path.GetFullPath(catalogue)) continue;
            // Build output under obj can hold generated sources, which are not the game's own
            // files.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)) continue;
            string text = File.ReadAllText(file);
            foreach (var pattern in spelled)
                if (pattern.IsMatch(text)) offenders.Add(Path.GetRelativePath(root, file) + ": " + pattern);
        }
        // Offenders are collected before asserting, so one failure names every file and pattern at
        // once.
        Assert.Empty(offenders);
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the folder of the test binaries towards the drive's root until the solution
        // file turns up. Parent is null at the root, which ends the loop and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SantaFlip.sln"))) return dir.FullName;
        throw new InvalidOperationException("SantaFlip.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_saved_number_is_an_int_or_a_float_and_nothing_else()
    {
        // NumberKey is generic, so the compiler accepts double; the refusal comes when the key is
        // constructed, before anything can be read or saved.
        Assert.Throws<NotSupportedException>(() => new NumberKey<double>("Wide", KeyStore.Plain, 1.0));
        var prefs = new SantaFlip.Engine.Storage.MemoryPreferenceStore();
        var f = new FloatKey("Plain", KeyStore.Plain, 0.5f);
        Assert.Equal(0.5f, f.Get(prefs));
        f.Set(prefs, -0f);
        // The sign is tested directly, because -0 == 0 would hold even if the sign were lost.
        Assert.True(float.IsNegative(f.Get(prefs)), "-0 comes back as -0");
        Assert.Equal("float", f.TypeName);
        Assert.Equal("int", new IntKey("Count", KeyStore.Protected, 3).TypeName);
    }
}
