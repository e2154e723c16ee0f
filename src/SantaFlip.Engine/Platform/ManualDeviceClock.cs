namespace SantaFlip.Engine.Platform;

/// <summary>A clock that tests set: a UTC instant and a UTC offset, either moved at will.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime utcNow, TimeSpan offset)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        Offset = offset;
    }

    public DateTime UtcNow { get; set; }
    public TimeSpan Offset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + Offset, DateTimeKind.Local);

    public DateTime ToUtc(DateTime local) => DateTime.SpecifyKind(local - Offset, DateTimeKind.Utc);

    public DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + Offset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
