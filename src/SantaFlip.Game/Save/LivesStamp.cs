using System.Globalization;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Game.Save;

/// <summary>
/// The text form of the lives regeneration stamp: a signed 64-bit decimal whose bits 0 to 61 hold
/// the instant in UTC as 100-nanosecond ticks since 1 January of year 1, bit 62 clear and bit 63
/// set (a local-time value, so the number is negative). Local times go to UTC with the device
/// clock's offset on writing and come back with it on reading.
/// </summary>
public static class LivesStamp
{
    private const long LocalKindBit = unchecked((long)0x8000_0000_0000_0000UL);
    private const long KindBits = unchecked((long)0xC000_0000_0000_0000UL);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    /// <summary>The stamp text of a local time; false when the clock cannot place it in UTC.</summary>
    public static bool TryFormat(DateTime local, IDeviceClock clock, out string text)
    {
        text = "";
        long ticks;
        try { ticks = clock.ToUtc(local).Ticks; }
        catch (ArgumentOutOfRangeException) { return false; }
        text = (ticks | LocalKindBit).ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The local time a stamp text holds; false for any text this form cannot have produced.</summary>
    public static bool TryParse(string? text, IDeviceClock clock, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long bits)) return false;
        if ((bits & KindBits) != LocalKindBit) return false;
        long ticks = bits & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        try { local = clock.ToLocal(new DateTime(ticks, DateTimeKind.Utc)); }
        catch (ArgumentOutOfRangeException) { return false; }
        return true;
    }
}
