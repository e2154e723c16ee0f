using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Flow;

/// <summary>A gift lying on the track: it spins while seen and, touched by a living Santa, counts, sparkles, flies to the counter and goes.</summary>
public sealed class Coins_Gift : Behaviour
{
    /// <summary>Candidate looks; the last of a longer list is never drawn.</summary>
    public List<Mesh> mats = new();
    public CoinsUpEffectsMassive? upmass;
    /// <summary>Seen by a camera: it spins only then.</summary>
    public bool vis;

    private static readonly Vector3 Spin = new(0.5f, 1f, 0.7f);
    private bool _taken;
    private Vector3 _lieAt;
    private static readonly Vector3 ParkedBelow = new(0f, -1000f, 0f);

    protected override void OnFirstFrame()
    {
        if (mats.Count > 0)
        {
            var look = mats[Random.Range(0, mats.Count - 1)];
            var r = GetComponent<MeshRenderer>();
            if (r != null && look != null) r.Mesh = look;
        }
        upmass ??= MainCameraComponent<CoinsUpEffectsMassive>(this);
    }

    protected override void OnFrame()
    {
        if (vis) Transform.Rotate(Spin);
    }

    protected override void OnBecameVisible() => vis = true;

    protected override void OnBecameInvisible() => vis = false;

    protected override void OnTriggerEnter(Collider other)
    {
        // Two of Santa's colliders can touch the same gift in one step: it counts once.
        if (_taken) return;
        var go = other.GameObject;
        if (!go.CompareTag("Player")) return;
        var santa = go.GetComponent<SantaGo>() ?? go.GetComponentInParent<SantaGo>();
        if (santa == null || santa.death) return;
        _taken = true;
        upmass ??= MainCameraComponent<CoinsUpEffectsMassive>(this);
        upmass?.RespawnEffect(Transform.Position);
        santa.CoinGft += 1;
        upmass?.GetComponent<SpawnGiftSprite>()?.SprtGiftsCall(GameObject);
        // In practice a gift is only hidden: a respawn before this place lays it again (and hiding
        // keeps its trigger where it is, which coming and going would rebuild).
        var practice = santa.pausescript?.Practice;
        if (practice != null)
        {
            practice.GiftTaken(this);
            Show(false);
            return;
        }
        World.Destroy(GameObject);
    }

    /// <summary>Picked up (in practice it lies hidden until a respawn before it).</summary>
    public bool Taken => _taken;

    /// <summary>A practice respawn lays the gift where it lay, to be picked up again.</summary>
    internal void PutBack()
    {
        _taken = false;
        Show(true);
    }

    // Out of sight and out of play: switched off, as anything that reads the level sees a gift gone,
    // and parked far under the track, where nothing passes its trigger; its object and collider stay.
    private void Show(bool on)
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = on;
        Enabled = on;
        if (!on) _lieAt = Transform.LocalPosition;
        Transform.LocalPosition = on ? _lieAt : _lieAt + ParkedBelow;
    }

    /// <summary>A component on the main camera's object (the level's "Main Camera"), or null.</summary>
    internal static T? MainCameraComponent<T>(Component from) where T : class
    {
        var cam = from.World.GetSystem<RenderRegistry>().MainCamera;
        var found = cam?.GetComponent<T>();
        if (found != null) return found;
        var named = from.World.Find("Main Camera");
        return named?.GetComponent<T>() ?? from.World.FindObjectOfType<T>();
    }
}
