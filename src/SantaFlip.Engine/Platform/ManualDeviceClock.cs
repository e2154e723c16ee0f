namespace SantaFlip.Engine.Platform;

/// <summary>
/// A clock that tests and headless runs set: a UTC instant and a UTC offset, either moved at will.
/// With <see cref="FollowsFrames"/> the world moves it by each frame's real length, so a headless
/// run reads the same dates every time it is replayed.
/// </summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    /// <summary>Where a headless world's clock starts unless told otherwise: 24 December 2026, 09:00 UTC.</summary>
    public static readonly DateTime DefaultStart = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);

    /// <param name="utcNow">The starting instant, read as UTC whatever its kind.</param>
    /// <param name="offset">Local time minus UTC.</param>
    public ManualDeviceClock(DateTime utcNow, TimeSpan offset)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        Offset = offset;
    }

    /// <summary>The clock of a headless world: <see cref="DefaultStart"/> (or <paramref name="utcStart"/>), UTC as local time, moved by frames.</summary>
    public static ManualDeviceClock Headless(DateTime? utcStart = null) =>
        new(utcStart ?? DefaultStart, TimeSpan.Zero) { FollowsFrames = true };

    /// <summary>The current instant (kind Utc).</summary>
    public DateTime UtcNow { get; set; }

    /// <summary>Local time minus UTC.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>When true, the world that owns this clock advances it by every frame's real (unscaled) length.</summary>
    public bool FollowsFrames { get; set; }

    /// <inheritdoc/>
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + Offset, DateTimeKind.Local);

    /// <inheritdoc/>
    public DateTime ToUtc(DateTime local) => DateTime.SpecifyKind(local - Offset, DateTimeKind.Utc);

    /// <inheritdoc/>
    public DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + Offset, DateTimeKind.Local);

    /// <summary>Moves the clock forward (backward for a negative span).</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}
