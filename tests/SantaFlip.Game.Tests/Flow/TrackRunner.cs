using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>Moves Santa's capsule along +x while the level is in play, standing in for his own running in these tests.</summary>
public sealed class TrackRunner : Behaviour
{
    public float Speed = 6f;
    public MenuPause? Flow;

    protected override void OnFixedStep()
    {
        var cc = GetComponent<CharacterController>();
        var santa = GetComponent<SantaGo>();
        if (cc == null || santa == null || santa.death) return;
        if (Flow != null && (Flow.HasEnded || Flow.PauseMenu || Flow.IsPaused)) return;
        cc.Move(new Vector3(Speed * Time.FixedDeltaTime, 0f, 0f));
    }
}

/// <summary>A finish or hazard volume: Santa entering it ends the level the way the real triggers do.</summary>
public sealed class EndProbe : Behaviour
{
    public MenuPause? Flow;
    public bool Finish = true;
    public int Hits;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || Flow == null) return;
        Hits++;
        if (Finish) Flow.CompleateLvl();
        else
        {
            var santa = other.GameObject.GetComponent<SantaGo>();
            if (santa != null) santa.death = true;
            Flow.FailedLevel();
        }
    }
}
