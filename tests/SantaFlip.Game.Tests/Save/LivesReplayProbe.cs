using SantaFlip.Engine.Objects;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

/// <summary>Lives as a menu carries them, recalculated every half second; exposes what a trace can read.</summary>
public sealed class LivesReplayProbe : Behaviour, ILivesView
{
    private Lives _lives = null!;
    private float _next;

    /// <summary>Ticks of the local time the last recalculation read.</summary>
    public long NowTicks;
    public float ShownFill = float.NaN;
    public string ShownText = "";

    protected override void OnCreate() => _lives = new Lives(World, this);

    protected override void OnFirstFrame()
    {
        SavedKeys.HealthPl.Set(World.Prefs, 7);
        Recalculate();
    }

    protected override void OnFrame()
    {
        _lives.Frame();
        if (Time.Seconds >= _next) Recalculate();
    }

    private void Recalculate()
    {
        _lives.HealthCalculate(0);
        NowTicks = _lives.nowTimeGlobal.Ticks;
        _next = Time.Seconds + 0.5f;
    }

    public void SetLivesFill(float fill) => ShownFill = fill;
    public void SetLivesButtonInteractable(bool interactable) { }
    public void SetLivesText(string text) => ShownText = text;
    public void Ads_toMainMenu() { }
}
