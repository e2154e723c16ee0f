namespace SantaFlip.Engine.Platform;

/// <summary>The device's real clock and time zone.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    /// <summary>The local now.</summary>
    public DateTime LocalNow => DateTime.Now;

    /// <summary>To utc.</summary>
    public DateTime ToUtc(DateTime local) => DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime();

    /// <summary>To local.</summary>
    public DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
}
