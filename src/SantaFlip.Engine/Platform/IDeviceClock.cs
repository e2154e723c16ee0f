namespace SantaFlip.Engine.Platform;

/// <summary>The device's date and time.</summary>
public interface IDeviceClock
{
    /// <summary>Local wall-clock time (kind Local).</summary>
    DateTime LocalNow { get; }

    /// <summary>Turns a local time into UTC with the device's current offset.</summary>
    DateTime ToUtc(DateTime local);

    /// <summary>Turns a UTC time into local time with the device's current offset.</summary>
    DateTime ToLocal(DateTime utc);
}
