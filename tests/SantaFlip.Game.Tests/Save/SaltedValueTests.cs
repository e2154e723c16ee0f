/*
 * Checks the two salted number types, AB_Settings for ints and AB_Settings2 for floats, which hold
 * a number as two 32-bit fields instead of in plain form. Raw looks at those fields directly,
 * while the casts, Equals and ToString look at the number they decode to. Most tests pass a seeded
 * GameRandom so that salts are repeatable; plain assignment goes through the implicit conversion,
 * which takes no generator.
 */
using System.Runtime.InteropServices;
using SantaFlip.Engine.Math;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

public sealed class SaltedValueTests
{
    // The two stored fields, as a memory scanner would see them.
    private static (int A, int B) Raw<T>(T v) where T : struct
    {
        // The parameter is already a copy, so viewing it as ints cannot touch the caller's value.
        // T must hold at least two ints and no references, or the cast or the indexing throws.
        var ints = MemoryMarshal.Cast<T, int>(MemoryMarshal.CreateSpan(ref v, 1));
        return (ints[0], ints[1]);
    }

    /// <summary>
    /// Fields of a class start as all zero bits without any constructor running, which a local
    /// variable could not show.
    /// </summary>
    private sealed class Holder
    {
        public AB_Settings Stars;
        public AB_Settings2 Timer;
    }

    [Fact]
    public void Fields_never_assigned_read_as_zero()
    {
        var h = new Holder();
        Assert.Equal(0, (int)h.Stars);
        Assert.Equal(0f, (float)h.Timer);
        // The float is checked by bits too, because -0 would pass the comparison with 0f.
        Assert.Equal(0, BitConverter.SingleToInt32Bits(h.Timer));
        Assert.Equal("0", h.Stars.ToString());
    }

    [Fact]
    public void The_plain_number_is_not_in_memory_and_each_value_has_its_own_salt()
    {
        var random = new GameRandom(11);
        var a = new AB_Settings(5, random);
        var b = new AB_Settings(5, random);

        Assert.Equal(5, (int)a);
        Assert.Equal(5, (int)b);
        Assert.True(a.Equals(5));
        Assert.True(b.Equals(5));
        // Both hold 5 but come from successive draws of one generator, so their stored fields
        // differ, although each equals the plain 5.
        Assert.NotEqual(Raw(a), Raw(b));
        Assert.DoesNotContain(5, new[] { Raw(a).A, Raw(a).B, Raw(b).A, Raw(b).B });
        Assert.NotEqual(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void The_constructor_draws_one_salt_from_the_generator_it_is_given()
    {
        // Two generators with the same seed move in step. After two constructors on one and two
        // NextInt calls on the other, their next numbers match only if each constructor advanced
        // the generator by one draw.
        var used = new GameRandom(3);
        var reference = new GameRandom(3);
        _ = new AB_Settings(9, used);
        _ = new AB_Settings2(9f, used);
        reference.NextInt();
        reference.NextInt();

        Assert.Equal(reference.NextInt(), used.NextInt());
    }

    [Fact]
    public void Every_assignment_of_a_plain_number_re_salts()
    {
        // Seeded: a value salted again from the world's generator changes its stored form, not its reading.
        var random = new GameRandom(23);
        var h = new Holder { Stars = new AB_Settings(5, random), Timer = new AB_Settings2(2.75f, random) };
        var first = Raw(h.Stars);
        var firstTimer = Raw(h.Timer);
        h.Stars = new AB_Settings(5, random);
        h.Timer = new AB_Settings2(2.75f, random);
        Assert.Equal(5, (int)h.Stars);
        Assert.NotEqual(first, Raw(h.Stars));
        Assert.NotEqual(firstTimer, Raw(h.Timer));
        Assert.True(h.Timer.Equals(2.75f));

        // A plain assignment has no world to draw from; its salts still differ every time (two equal
        // salts in sixteen draws of 32 bits would be a one-in-thirty-million fault of the generator).
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 16; i++)
        {
            h.Stars = 5;
            // The set keeps distinct field pairs, so a repeated stored form would leave fewer than
            // 16.
            seen.Add(Raw(h.Stars));
            Assert.Equal(5, (int)h.Stars);
        }
        Assert.Equal(16, seen.Count);
    }

    [Fact]
    public void Salted_values_read_like_plain_numbers()
    {
        var random = new GameRandom(5);
        var lives = new AB_Settings(-3, random);
        var timer = new AB_Settings2(2.75f, random);

        Assert.Equal("-3", lives.ToString());
        Assert.Equal("2.75", timer.ToString());
        // Arithmetic and comparison work on the decoded number: -3 + 1 is -2, and 2.75 * 2 is 5.5.
        Assert.Equal(-2, lives + 1);
        Assert.True(lives < 0);
        Assert.Equal(5.5f, timer * 2f);
        // Equality with a boxed object accepts an int or another salted value, but not text that
        // merely looks the same.
        Assert.False(lives.Equals((object)"-3"));
        Assert.True(lives.Equals((object)(-3)));
        Assert.True(lives.Equals((object)lives));
    }

    [Theory]
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7FC00001)] // NaN with a payload
    [InlineData(0x40300000)] // 2.75
    public void A_salted_float_keeps_its_bits(int bits)
    {
        var v = new AB_Settings2(BitConverter.Int32BitsToSingle(bits), new GameRandom(17));
        // Compared as bits, since a decode that lost the NaN payload or the sign of zero would be
        // invisible to a float comparison.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(v));
    }
}
