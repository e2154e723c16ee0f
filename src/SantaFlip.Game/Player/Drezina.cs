using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Player;

/// <summary>The handcar Santa rides: it speeds up along world x and wrecks after a set time.</summary>
public partial class Drezina : Behaviour
{
    [SceneRange(0, 100)] public float speed = 3f;
    /// <summary>Seconds left before the cart wrecks.</summary>
    [SceneRange(0, 3600)] public float TimeToDestr = 10f;
    /// <summary>The cart's blocking box.</summary>
    public GameObject? Coll;
    public List<Transform> wheels = new();
    /// <summary>Wheel spin, degrees per physics step.</summary>
    [SceneRange(0, 100)] public float speedW = 3f;
    public bool go;
    public bool dstrDrez;
    public SantaGo? SantaPL;
    private ClipPlayer? anm;

    protected override void OnFirstFrame()
    {
        anm = GetComponent<ClipPlayer>();
        if (anm == null) return;
        var ride = anm["DrezinaHod"];
        if (ride != null) ride.Speed = 0.4f;
        var wreck = anm["drezDestroy"];
        if (wreck != null) wreck.Speed = 0.8f;
    }

    /// <summary>Sets the cart going.</summary>
    public void StartDrez()
    {
        go = true;
        anm ??= GetComponent<ClipPlayer>();
        anm?.Play("DrezinaHod");
    }

    protected override void OnFixedStep()
    {
        if (!go) return;
        float dt = Time.FixedDeltaTime;
        TimeToDestr -= dt;
        speed += 0.003f;
        speedW += 0.003f;
        var p = Transform.Position;
        p.X += speed * dt;
        Transform.Position = p;
        for (int i = 0; i < wheels.Count; i++) wheels[i]?.Rotate(new System.Numerics.Vector3(speedW, 0, 0));
        if (TimeToDestr <= 0f) dstDrez();
    }

    /// <summary>The wreck: the cart stops blocking, and a rider still on it trips.</summary>
    public void dstDrez()
    {
        var box = Coll?.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        go = false;
        dstrDrez = true;
        anm?.Play("drezDestroy");
        // A rider who already died on the cart has reported his failure once; he is not killed again.
        if (SantaPL != null && SantaPL.drezina && !SantaPL.death) SantaPL.Death_Spotknylsya();
    }
}
