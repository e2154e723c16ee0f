/*
 * Checks that a lives stamp goes from local time to text and back unchanged, in the same form as
 * DateTime.ToBinary gives for a local time. The first test asks the system clock, while the others
 * fix the instant and offset with ManualDeviceClock, so they do not depend on the machine's time
 * zone.
 */
using System.Globalization;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

public sealed class LivesStampTests
{
    [Fact]
    public void The_stamp_is_the_runtimes_binary_form_of_a_local_time()
    {
        var clock = new SystemDeviceClock();
        var local = new DateTime(2026, 7, 1, 18, 30, 15, 123, DateTimeKind.Local);

        Assert.True(LivesStamp.TryFormat(local, clock, out string text));
        Assert.Equal(local.ToBinary().ToString(CultureInfo.InvariantCulture), text);
        Assert.True(LivesStamp.TryParse(text, clock, out DateTime back));
        Assert.Equal(local, back);
    }

    [Fact]
    public void A_stamp_holds_an_instant_so_another_offset_reads_it_as_that_offsets_local_time()
    {
        var utc = new DateTime(2026, 12, 24, 23, 0, 0, DateTimeKind.Utc);
        var tokyo = new ManualDeviceClock(utc, TimeSpan.FromHours(9));
        var lima = new ManualDeviceClock(utc, TimeSpan.FromHours(-5));

        // 23:00 UTC is 08:00 the next day in Tokyo and 18:00 the same day in Lima; only the UTC
        // instant travels in the text.
        Assert.True(LivesStamp.TryFormat(tokyo.LocalNow, tokyo, out string text));
        Assert.True(LivesStamp.TryParse(text, lima, out DateTime inLima));

        Assert.Equal(utc.AddHours(-5).Ticks, inLima.Ticks);
        Assert.Equal(DateTimeKind.Local, inLima.Kind);
        Assert.Equal(unchecked(long.MinValue | utc.Ticks), long.Parse(text, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_clock_that_cannot_place_a_time_in_utc_gives_no_stamp_and_no_exception()
    {
        // At offset +3 the UTC form of DateTime.MinValue would lie before the first tick, and the
        // local form of DateTime.MaxValue after the last.
        var clock = new ManualDeviceClock(DateTime.MinValue, TimeSpan.FromHours(3));
        Assert.False(LivesStamp.TryFormat(DateTime.MinValue, clock, out _));
        Assert.False(LivesStamp.TryParse(LivesRig.StampText(DateTime.MaxValue.Ticks), clock, out _));
    }
}
