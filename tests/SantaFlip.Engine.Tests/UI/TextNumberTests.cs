/*
 * Checks the text component's number and clock setters, which write characters to a buffer instead
 * of taking a string. Each test builds its own text through NewText, then compares Chars, Value,
 * IsString or Revision after the calls. Together they cover the digit format, the absence of
 * allocation, and the switch between string and number content.
 */
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class TextNumberTests
{
    private static Text NewText()
    {
        var world = new World(new WorldOptions { Seed = 2 });
        var canvas = UiBuilder.CreateCanvas(world, "Hud");
        return UiBuilder.CreateText(canvas.Transform, "Score", default, new System.Numerics.Vector2(300, 60), "start");
    }

    /// <summary>
    /// minDigits counts digits without the sign, so -7 with 3 gives -007.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, "0")]
    [InlineData(3400L, 0, "3400")]
    [InlineData(-12L, 0, "-12")]
    [InlineData(7L, 3, "007")]
    [InlineData(-7L, 3, "-007")]
    [InlineData(long.MinValue, 0, "-9223372036854775808")]
    [InlineData(long.MaxValue, 25, "09223372036854775807")]   // padding stops at 20 digits
    public void Numbers_show_as_invariant_digits(long value, int minDigits, string shown)
    {
        var t = NewText();
        t.SetNumber(value, minDigits);
        Assert.False(t.IsString);
        Assert.Equal(shown, t.Chars.ToString());
        Assert.Equal(shown, t.Value);
    }

    /// <summary>
    /// Part seconds are cut, not rounded: 89.99 gives 01:29. Negative and NaN input shows zero, and
    /// minutes may pass two digits, as 6000 / 60 = 100 does.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(89.99f, "01:29")]
    [InlineData(0f, "00:00")]
    [InlineData(-5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(599f, "09:59")]
    [InlineData(6000f, "100:00")]
    public void Clocks_show_minutes_and_seconds(float seconds, string shown)
    {
        var t = NewText();
        t.SetClock(seconds);
        Assert.Equal(shown, t.Value);
    }

    [Fact]
    public void Counting_every_frame_allocates_nothing_and_re_encodes_only_on_change()
    {
        var t = NewText();
        t.SetNumber(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            t.SetNumber(i * 37);
            t.SetClock(i * 0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The loop ended on 999 * 0.1 = 99.9 s, shown as 01:39. 99.9 and 99.5 both cut to 99 s, so
        // the characters stay equal and Revision must not move.
        int rev = t.Revision;
        t.SetClock(99.9f);
        t.SetClock(99.5f);
        Assert.Equal(rev, t.Revision);
        Assert.Equal("01:39", t.Value);
    }

    [Fact]
    public void Setting_value_replaces_the_numbers_and_a_copy_keeps_its_own_buffer()
    {
        var t = NewText();
        t.SetNumber(42);
        var copy = (Text)t.GameObject.World.Instantiate(t.GameObject).GetComponent<Text>()!;
        copy.SetNumber(7);
        Assert.Equal("42", t.Value);
        Assert.Equal("7", copy.Value);
        t.Value = "Game over";
        Assert.True(t.IsString);
        Assert.Equal("Game over", t.Chars.ToString());
        // Characters equal to the present string count as no change, so the text stays in string
        // form.
        t.SetChars("Game over");
        Assert.True(t.IsString);
        t.Value = null!;
        Assert.Equal("", t.Value);
    }
}
