using SantaFlip.Engine.Animation;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>A conveyor that notes, as the pause switches it off and on, what the other steps had done by then.</summary>
public sealed class OrderWitnessBelt : ConveerPrizeSpawn
{
    public MenuPause? Flow;
    public ClipPlayer? Press;
    public Drezina? Handcar;
    public readonly List<string> Seen = new();

    protected override void OnDisabled()
    {
        if (Flow == null) return;
        Seen.Add($"off: hud {Flow.GameUI!.ActiveSelf}, press {Press!["Beat"]!.Speed}, handcar {Handcar!.go}, paused panel {Flow.PauseMenu}");
    }

    protected override void OnEnabled()
    {
        if (Flow == null || Seen.Count == 0) return;
        Seen.Add($"on: hud {Flow.GameUI!.ActiveSelf}, press {Press!["Beat"]!.Speed}, handcar {Handcar!.go}, paused time {Flow.runnerTimeMinus2 > 0f}");
    }
}

public sealed class HookOrderTests
{
    [Fact]
    public void Pause_runs_the_hooks_in_level_order_before_freezing_santa_and_resume_shows_the_hud_first_and_counts_the_time_last()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, speed: 0f,
            extra: ", \"Level3Stop\": true, \"Level4Stop\": true, \"Level5Stop\": true"));
        var w = rig.World;
        var press = w.CreateObject("Press").AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Beat", 1f, WrapMode.Loop).Position("", (0f, System.Numerics.Vector3.Zero), (1f, System.Numerics.Vector3.UnitY));
        press.AddClip(clip);
        press.DefaultClip = clip;
        var handcar = w.CreateObject("Handcar").AddComponent<Drezina>();
        handcar.go = true;
        var beltObject = w.CreateObject("Belt");
        beltObject.SetActive(false);
        var belt = beltObject.AddComponent<OrderWitnessBelt>();
        belt.Flow = rig.Flow;
        belt.Press = press;
        belt.Handcar = handcar;
        beltObject.SetActive(true);
        var m = rig.Flow;
        m.animationsStop = new[] { press };
        m.convPrize = new ConveerPrizeSpawn[] { belt };
        m.drezlvl3 = handcar;

        m.PausedGame();
        rig.Settle();
        m.UNPausedGame();
        rig.Settle();
        // Level 3's handcar and level 4's clips stop before level 5's conveyors, all while the HUD still
        // shows and before the pause slide starts; on resume the HUD is back before the hooks and the
        // paused time is counted after them.
        Assert.Equal(new[]
        {
            "off: hud True, press 0, handcar False, paused panel False",
            "on: hud True, press 1, handcar True, paused time False",
        }, belt.Seen);
        Assert.True(m.runnerTimeMinus2 > 0f);
    }
}
