namespace SantaFlip.Game.Save;

/// <summary>
/// Every key the game saves, with its store, type and default. This is the only place in the game
/// that spells a key: code reads and writes through these descriptors, and scene data that names a
/// key (a level's stars key, its coins prefix) is resolved here. Names are case-sensitive and are
/// the saved-data format: renaming one loses that value on every device.
/// </summary>
public static class SavedKeys
{
    /// <summary>Story levels 1 to 10; story level N always uses key number N.</summary>
    public const int LevelCount = 10;

    private const string LevelStarsPrefix = "LevelStars";
    private const string LevelPrefix = "Level";
    private const string CoinsUpSuffix = "_CoinsUp";
    private const string LevelBestPrefix = "LevelBest";

    // Protected (no protected key may begin with "_": its value entry would be another key's checksum).

    /// <summary>The player's lives, 0 to 10.</summary>
    public static readonly IntKey HealthPl = new("HealthPl", KeyStore.Protected, 10);

    /// <summary>Coins collected over all runner-mode runs.</summary>
    public static readonly IntKey AllCoinsRunnerMode = new("AllCoinsRunnerMode", KeyStore.Protected, 0);

    /// <summary>Seconds played over all runner-mode runs.</summary>
    public static readonly FloatKey AllTimeRunnerMode = new("AllTimeRunnerMode", KeyStore.Protected, 0f);

    /// <summary>The key prefix (the character's lvlnamerest) of the test track, a practice level outside the ten.</summary>
    public const string TestLevelPrefix = "LevelTest";

    /// <summary>Stars of the test track (never counted with the ten levels' stars).</summary>
    public static readonly IntKey TestLevelStars = new(LevelStarsPrefix + "Test", KeyStore.Protected, 0);

    /// <summary>Best coin count of the test track.</summary>
    public static readonly IntKey TestLevelCoinsUp = new(TestLevelPrefix + CoinsUpSuffix, KeyStore.Protected, 0);

    // Written once here and never changed; reached through LevelStars and LevelCoinsUp.
    private static readonly IntKey[] Stars = MakeFamily(n => LevelStarsPrefix + n);
    private static readonly IntKey[] CoinsUp = MakeFamily(n => LevelPrefix + n + CoinsUpSuffix);
    private static readonly IntKey[] Best = MakeFamily(n => LevelBestPrefix + n);

    // Plain.

    /// <summary>0 before the first-run benchmark has finished, 1 after it, 2 or more once the tutorial was completed.</summary>
    public static readonly IntKey PerviuZapusk = new("PerviuZapusk", KeyStore.Plain, 0);

    /// <summary>1 once the opening cutscene has handed over to the first level.</summary>
    public static readonly IntKey IntroLoading = new("IntroLoading", KeyStore.Plain, 0);

    /// <summary>Target frame rate, 30 or 60.</summary>
    public static readonly IntKey FpsMax = new("FpsMax", KeyStore.Plain, 60);

    /// <summary>Quality level index: 0 high, 1 low.</summary>
    public static readonly IntKey Quality = new("Quality", KeyStore.Plain, 0);

    /// <summary>Resolution scaling factor, 0.4 to 2.</summary>
    public static readonly FloatKey Resolution = new("Resolution", KeyStore.Plain, 2f);

    /// <summary>Sound volume, 0 to 1.</summary>
    public static readonly FloatKey Sounds = new("Sounds", KeyStore.Plain, 1f);

    /// <summary>Music volume, 0 to 1, as set on the music slider; on top of the sound volume.</summary>
    public static readonly FloatKey MusicVolume = new("MusicVolume", KeyStore.Plain, 1f);

    /// <summary>The lives regeneration stamp (see <see cref="LivesStamp"/>); absent until the first recalculation writes it.</summary>
    public static readonly TextKey SysString = new("sysString", "");

    /// <summary>The house level's quickest delivery in seconds; 0 until it has been completed once.</summary>
    public static readonly FloatKey HouseBestTime = new("HouseBestTime", KeyStore.Protected, 0f);

    /// <summary>How many times the house level has been completed.</summary>
    public static readonly IntKey HouseWins = new("HouseWins", KeyStore.Protected, 0);

    /// <summary>1 while the camera's sway and tilts are off; 0 out of the box.</summary>
    public static readonly IntKey ReducedMotion = new("ReducedMotion", KeyStore.Plain, 0);

    /// <summary>1 while the interface text is drawn larger; 0 out of the box.</summary>
    public static readonly IntKey LargeText = new("LargeText", KeyStore.Plain, 0);

    /// <summary>The story levels' and the runner's speed in percent: 100, 90, 80 or 70.</summary>
    public static readonly IntKey GameSpeed = new("GameSpeed", KeyStore.Plain, 100);

    /// <summary>1 while a jump or flip pressed just before landing is kept until Santa can take it; 0 out of the box.</summary>
    public static readonly IntKey InputBuffer = new("InputBuffer", KeyStore.Plain, 0);

    // An action's keys, by their engine names with a space between (main key first); absent is the action's own keys.
    private static readonly TextKey[] ActionKeys = MakeControls("Keys");
    // An action's pad buttons, the same way; present and empty is an action with no button.
    private static readonly TextKey[] ActionPad = MakeControls("Pad");

    private static readonly SavedKey[] Everything = BuildList();

    /// <summary>Every key of the catalogue, once each.</summary>
    public static IReadOnlyList<SavedKey> All { get; } = Array.AsReadOnly(Everything);

    /// <summary>The keyboard keys of an action ("KeysJump" … "KeysRing").</summary>
    public static TextKey ControlKeys(Player.PlayerAction action) => ActionKeys[(int)action];

    /// <summary>The pad buttons of an action ("PadJump" … "PadRing").</summary>
    public static TextKey ControlPad(Player.PlayerAction action) => ActionPad[(int)action];

    /// <summary>Stars, 0 to 3, of story level <paramref name="level"/> (1 to 10).</summary>
    public static IntKey LevelStars(int level) => Stars[LevelIndex(level)];

    /// <summary>Best coin count of story level <paramref name="level"/> (1 to 10).</summary>
    public static IntKey LevelCoinsUp(int level) => CoinsUp[LevelIndex(level)];

    /// <summary>
    /// How far along story level <paramref name="level"/> (1 to 10) a normal run has ever got, in
    /// percent (0 to 100, 100 once finished). Absent in saves from before it was kept: reads 0.
    /// </summary>
    public static IntKey LevelBest(int level) => Best[LevelIndex(level)];

    /// <summary>The story level (1 to 10) whose stars key this is ("LevelStars1" … "LevelStars10"), or 0 for any other text.</summary>
    public static int LevelOfStarsKey(string? name)
    {
        for (int i = 0; i < Stars.Length; i++)
            if (string.Equals(Stars[i].Name, name, StringComparison.Ordinal)) return i + 1;
        return 0;
    }

    /// <summary>The stars key a level's scene data names ("LevelStars1" … "LevelStars10"), or null for any other text.</summary>
    public static IntKey? FindLevelStars(string? name) => FindIn(Stars, name);

    /// <summary>
    /// The coins key of a level whose character names its key prefix ("Level1" … "Level10"), or
    /// null for any other text.
    /// </summary>
    public static IntKey? FindCoinsUp(string? levelPrefix)
    {
        if (levelPrefix == null) return null;
        for (int i = 0; i < CoinsUp.Length; i++)
        {
            string name = CoinsUp[i].Name;
            if (name.Length == levelPrefix.Length + CoinsUpSuffix.Length && name.StartsWith(levelPrefix, StringComparison.Ordinal))
                return CoinsUp[i];
        }
        return null;
    }

    /// <summary>The key of that exact name, or null.</summary>
    public static SavedKey? Find(string? name)
    {
        for (int i = 0; i < Everything.Length; i++)
            if (string.Equals(Everything[i].Name, name, StringComparison.Ordinal)) return Everything[i];
        return null;
    }

    private static int LevelIndex(int level)
    {
        if (level < 1 || level > LevelCount)
            throw new ArgumentOutOfRangeException(nameof(level), level, "story levels are 1 to 10");
        return level - 1;
    }

    private static IntKey? FindIn(IntKey[] family, string? name)
    {
        for (int i = 0; i < family.Length; i++)
            if (string.Equals(family[i].Name, name, StringComparison.Ordinal)) return family[i];
        return null;
    }

    private static IntKey[] MakeFamily(Func<int, string> name)
    {
        var keys = new IntKey[LevelCount];
        for (int n = 1; n <= LevelCount; n++) keys[n - 1] = new IntKey(name(n), KeyStore.Protected, 0);
        return keys;
    }

    private static TextKey[] MakeControls(string prefix)
    {
        var keys = new TextKey[Player.ControlBindings.ActionCount];
        for (int a = 0; a < keys.Length; a++) keys[a] = new TextKey(prefix + (Player.PlayerAction)a, "");
        return keys;
    }

    private static SavedKey[] BuildList()
    {
        var list = new List<SavedKey> { HealthPl };
        list.AddRange(Stars);
        list.AddRange(CoinsUp);
        list.AddRange(Best);
        list.Add(AllCoinsRunnerMode);
        list.Add(AllTimeRunnerMode);
        list.Add(TestLevelStars);
        list.Add(TestLevelCoinsUp);
        list.Add(PerviuZapusk);
        list.Add(IntroLoading);
        list.Add(FpsMax);
        list.Add(Quality);
        list.Add(Resolution);
        list.Add(Sounds);
        list.Add(MusicVolume);
        list.Add(SysString);
        list.Add(HouseBestTime);
        list.Add(HouseWins);
        list.Add(ReducedMotion);
        list.Add(LargeText);
        list.Add(GameSpeed);
        list.Add(InputBuffer);
        list.AddRange(ActionKeys);
        list.AddRange(ActionPad);
        return list.ToArray();
    }
}
