using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Sounds;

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
    /// <summary>The cart setting off, its rolling (a loop while it goes) and its wreck; the game's own when the scene names none.</summary>
    public AudioClip? StartAudio, RideAudio, WreckAudio;
    private ClipPlayer? anm;
    private AudioSource? sound;

    protected override void OnCreate()
    {
        var library = World.GetSystem<SoundBank>().Library;
        StartAudio ??= library.Get(SoundNames.HandcarStart);
        RideAudio ??= library.Get(SoundNames.HandcarRattle);
        WreckAudio ??= library.Get(SoundNames.HandcarWreck);
        sound = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        sound.FadeInSeconds = 0.25f;
        sound.FadeOutSeconds = 0.3f;
    }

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
        if (sound == null) return;
        sound.PlayOneShot(StartAudio);
        sound.Clip = RideAudio;
        sound.Loop = true;
        sound.Volume = 0.85f;
        sound.Play();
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
        sound?.Stop();
        sound?.PlayOneShot(WreckAudio);
        // A rider who already died on the cart has reported his failure once; he is not killed again.
        if (SantaPL != null && SantaPL.drezina && !SantaPL.death) SantaPL.Death_Spotknylsya();
    }
}
