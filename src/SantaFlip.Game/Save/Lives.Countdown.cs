namespace SantaFlip.Game.Save;

public sealed partial class Lives
{
    /// <summary>Seconds until the next life comes back, or -1 when none is on its way (the lives are full).</summary>
    public float SecondsToNextLife =>
        healthLerp ? Math.Max(0f, (float)healthRealOstTime - (_world.Time.Seconds - _countdownStart)) : -1f;
}
