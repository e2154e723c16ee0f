/*
 * Pins how PLSCSBUILD keeps a protected number in a preference store: one entry for the masked
 * value and one for its checksum, both named by a hash. The tests write through SetInt or
 * SetFloat, then change, copy or delete the raw entries through the store itself and read again. A
 * read whose two entries do not agree must give the caller's default, and HasKey must then say the
 * key is absent. xUnit builds a new instance for each case, so each starts with an empty store.
 */
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

public sealed class PLSCSBUILDTests
{
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// These two rebuild the raw entry names. The checksum's name is the hash of the key with an
    /// underscore in front, so a protected key "_HealthPl" would keep its value where "HealthPl"
    /// keeps its checksum.
    /// </summary>
    private string ValueEntry(string key) => PLSCSBUILD.StringHash(key);
    private string ChecksumEntry(string key) => PLSCSBUILD.StringHash("_" + key);

    [Theory]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("HealthPl", "A7B9A1477737AF98A1AA1A01DAF8F7898F7CA19E070152A59F4B952A56F7F604")]
    [InlineData("_HealthPl", "6984BBC8035635E607F923046A99DDDD3A397A07C6C764A87E4E5FA178BD074D")]
    [InlineData("Ключ ❄", "886E3BB19B0FC17FCFF2CFD5A39F45529C48FB1F264375B600746479C6323F4F")]
    public void Entry_names_are_the_upper_case_sha256_of_the_utf8_text(string text, string expected) =>
        Assert.Equal(expected, PLSCSBUILD.StringHash(text));

    // The saved form on the device: a change here makes every existing save read as the defaults.
    [Theory]
    [InlineData(7, 729683217, 148231923)]
    [InlineData(-7, -729683217, 1010202856)]
    [InlineData(0, 729683222, 0)]
    public void The_saved_form_of_a_value_stays_what_earlier_builds_wrote(int value, int valueEntry, int checksumEntry)
    {
        // In these rows the value entry is the number XORed with 729683222: 0 leaves 729683222
        // itself, and 7 gives 729683222 ^ 7 = 729683217. Zero's checksum is 0.
        PLSCSBUILD.SetInt(_store, "HealthPl", value);

        Assert.Equal(valueEntry, _store.GetInt(ValueEntry("HealthPl")));
        Assert.Equal(checksumEntry, _store.GetInt(ChecksumEntry("HealthPl")));
    }

    [Fact]
    public void A_key_never_written_reads_as_the_default_given()
    {
        Assert.Equal(10, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.Equal(0, PLSCSBUILD.GetInt(_store, "HealthPl"));
        Assert.Equal(2.5f, PLSCSBUILD.GetFloat(_store, "AllTimeRunnerMode", 2.5f));
        Assert.False(PLSCSBUILD.HasKey(_store, "HealthPl"));
    }

    [Fact]
    public void A_write_keeps_two_hashed_entries_and_neither_the_key_nor_the_plain_value()
    {
        PLSCSBUILD.SetInt(_store, "Level3_CoinsUp", 7);

        // The default -1 differs from the stored 7, so a failed read cannot pass for a good one.
        Assert.Equal(7, PLSCSBUILD.GetInt(_store, "Level3_CoinsUp", -1));
        Assert.True(PLSCSBUILD.HasKey(_store, "Level3_CoinsUp"));
        Assert.Equal(2, _store.Count);
        Assert.False(_store.HasKey("Level3_CoinsUp"));
        Assert.True(_store.HasKey(ValueEntry("Level3_CoinsUp")));
        Assert.True(_store.HasKey(ChecksumEntry("Level3_CoinsUp")));
        Assert.NotEqual(7, _store.GetInt(ValueEntry("Level3_CoinsUp")));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void An_edited_value_entry_reads_as_the_default_and_stays_until_the_next_write(int edited)
    {
        PLSCSBUILD.SetInt(_store, "HealthPl", 7);
        string name = ValueEntry("HealthPl");
        // The value is masked by XOR, so flipping bits of the entry flips the same bits of the
        // number: 7 would become 15 with 8, -2 with -7, and 2147483640 with int.MaxValue. The
        // checksum still belongs to 7.
        _store.SetInt(name, _store.GetInt(name) ^ edited);

        Assert.Equal(10, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.False(PLSCSBUILD.HasKey(_store, "HealthPl"));
        // A failed read does not clean up: the bad entry remains, and the next SetInt replaces
        // both entries so that they agree again.
        Assert.True(_store.HasKey(name));

        PLSCSBUILD.SetInt(_store, "HealthPl", 4);
        Assert.Equal(4, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
    }

    [Fact]
    public void A_copied_value_entry_fails_under_another_key()
    {
        PLSCSBUILD.SetInt(_store, "Level1_CoinsUp", 300);
        PLSCSBUILD.SetInt(_store, "Level2_CoinsUp", 5);
        // Only the value entry is copied, so level 2 keeps the checksum of its own 5 coins. The
        // read must not yield level 1's 300, and gives 0 because no default is passed.
        _store.SetInt(ValueEntry("Level2_CoinsUp"), _store.GetInt(ValueEntry("Level1_CoinsUp")));

        Assert.Equal(0, PLSCSBUILD.GetInt(_store, "Level2_CoinsUp"));
    }

    [Theory]
    [InlineData(7, 10)]
    [InlineData(0, 0)]
    public void Deleting_only_the_checksum_entry_fails_every_value_but_zero(int stored, int expected)
    {
        PLSCSBUILD.SetInt(_store, "HealthPl", stored);
        // A missing checksum counts as 0, which is also the checksum of a stored 0. That is why 0
        // still reads as present here while 7 falls back to 10.
        _store.DeleteKey(ChecksumEntry("HealthPl"));

        Assert.Equal(expected, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.Equal(stored == 0, PLSCSBUILD.HasKey(_store, "HealthPl"));
    }

    [Fact]
    public void A_checksum_entry_alone_reads_as_absent()
    {
        PLSCSBUILD.SetInt(_store, "LevelStars4", 3);
        // Presence hangs on the value entry; a leftover checksum must not turn into a stored 0 or
        // 3.
        _store.DeleteKey(ValueEntry("LevelStars4"));

        Assert.Equal(-1, PLSCSBUILD.GetInt(_store, "LevelStars4", -1));
        Assert.False(PLSCSBUILD.HasKey(_store, "LevelStars4"));
    }

    [Theory]
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7FC00001)] // NaN with a payload
    [InlineData(unchecked((int)0xFFA00005))] // negative signalling NaN with a payload
    [InlineData(0x7F800000)] // +infinity
    [InlineData(0x40300000)] // 2.75
    public void Floats_come_back_with_identical_bits(int bits)
    {
        PLSCSBUILD.SetFloat(_store, "AllTimeRunnerMode", BitConverter.Int32BitsToSingle(bits));

        float back = PLSCSBUILD.GetFloat(_store, "AllTimeRunnerMode", 123f);
        // Bits are compared because NaN never equals itself with == and -0 equals 0, so comparing
        // floats could hide a changed sign or payload.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Keys_differing_only_in_case_are_different_keys()
    {
        PLSCSBUILD.SetInt(_store, "HealthPl", 3);
        PLSCSBUILD.SetInt(_store, "healthpl", 8);

        Assert.Equal(3, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.Equal(8, PLSCSBUILD.GetInt(_store, "healthpl", 10));
        Assert.Equal(10, PLSCSBUILD.GetInt(_store, "HEALTHPL", 10));
        // Two keys with two entries each; reading "HEALTHPL" added none.
        Assert.Equal(4, _store.Count);
    }

    [Fact]
    public void DeleteKey_removes_both_entries_and_leaves_other_keys()
    {
        // Zero is the telling value: if only the checksum entry were deleted, a stored 0 would
        // still read as present.
        PLSCSBUILD.SetInt(_store, "HealthPl", 0);
        PLSCSBUILD.SetInt(_store, "LevelStars1", 2);
        PLSCSBUILD.DeleteKey(_store, "HealthPl");

        Assert.False(PLSCSBUILD.HasKey(_store, "HealthPl"));
        Assert.Equal(10, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.False(_store.HasKey(ValueEntry("HealthPl")));
        Assert.False(_store.HasKey(ChecksumEntry("HealthPl")));
        Assert.Equal(2, PLSCSBUILD.GetInt(_store, "LevelStars1"));
    }

    [Fact]
    public void Delete_all_of_the_store_returns_every_protected_read_to_its_default()
    {
        PLSCSBUILD.SetInt(_store, "HealthPl", 2);
        PLSCSBUILD.SetFloat(_store, "AllTimeRunnerMode", 99f);
        // The store is wiped without telling PLSCSBUILD, so a value remembered outside the store
        // would show up here.
        _store.DeleteAll();

        Assert.Equal(10, PLSCSBUILD.GetInt(_store, "HealthPl", 10));
        Assert.Equal(0f, PLSCSBUILD.GetFloat(_store, "AllTimeRunnerMode"));
    }

    [Fact]
    public void A_long_key_is_hashed_like_a_short_one()
    {
        // Each letter takes two bytes in UTF-8, so 800 bytes are hashed, far past a short key's
        // size. The name is still 32 bytes written as 64 hex digits.
        string key = new string('ж', 400);
        PLSCSBUILD.SetInt(_store, key, 42);

        Assert.Equal(42, PLSCSBUILD.GetInt(_store, key));
        Assert.Equal(64, PLSCSBUILD.StringHash(key).Length);
    }
}
