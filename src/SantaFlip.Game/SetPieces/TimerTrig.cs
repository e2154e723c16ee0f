/*
 * Stamps the clock when a collider tagged Player enters and, when it leaves, subtracts that stamp
 * and logs the stay in seconds.
 */
using System.Globalization;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A level designer's stopwatch: logs how long Santa spent inside the volume.</summary>
public sealed class TimerTrig : Behaviour
{
    public float In1;
    public float Out1;
    public float Time1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) In1 = Time.Seconds;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        Out1 = Time.Seconds;
        Time1 = Out1 - In1;
        // Invariant culture keeps the point as decimal mark whatever the machine's locale, so 2.5
        // is not logged as 2,5.
        var inv = CultureInfo.InvariantCulture;
        Log.Debug("Time = " + Time1.ToString(inv) + " In = " + In1.ToString(inv) + " Out = " + Out1.ToString(inv));
    }
}
