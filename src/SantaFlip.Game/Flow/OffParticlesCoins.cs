using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

/// <summary>On each pickup sparkle: goes back to the effect manager's pool 1.4 seconds after it was shown.</summary>
public sealed class OffParticlesCoins : Behaviour
{
    public const float ShowSeconds = 1.4f;

    public CoinsUpEffectsMassive? upmass;

    private bool _pending;
    private float _offAt;

    protected override void OnFirstFrame() => upmass ??= Coins_Gift.MainCameraComponent<CoinsUpEffectsMassive>(this);

    /// <summary>Starts the sparkle's way back to the pool.</summary>
    public void Startofff()
    {
        upmass ??= Coins_Gift.MainCameraComponent<CoinsUpEffectsMassive>(this);
        _pending = true;
        _offAt = Time.Seconds + ShowSeconds;
    }

    protected override void OnFrame()
    {
        if (!_pending || Time.Seconds + 1e-6f < _offAt) return;
        _pending = false;
        upmass?.O_effects.Add(GameObject);
        GameObject.SetActive(false);
    }

    protected override void OnDisabled() => _pending = false;
}
