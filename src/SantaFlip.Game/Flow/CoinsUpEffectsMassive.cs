using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The pickup sparkles and sounds of a level, on the main camera: 30 of each made at scene start
/// and reused; an empty pool makes one more, which joins the pool when it is done.
/// </summary>
public sealed class CoinsUpEffectsMassive : Behaviour
{
    public const int PoolSize = 30;
    /// <summary>Seconds a pickup sound plays before its source goes back to the pool.</summary>
    public const float SoundSeconds = 0.3f;

    private static readonly Vector3 ParkedAt = new(-500f, 500f, 500f);

    /// <summary>The sparkle template; it carries an <see cref="OffParticlesCoins"/>.</summary>
    public GameObject? N_effects;
    public List<GameObject> O_effects = new(PoolSize);
    /// <summary>The pickup sound template; none makes pickups silent.</summary>
    public AudioSource? clip;
    public List<AudioSource> CoinsUpAudio = new(PoolSize);

    private readonly List<(AudioSource Source, float Due)> _playing = new(PoolSize);

    /// <summary>Sparkles and sounds made so far, pooled or in use (the pools never shrink).</summary>
    public int EffectsMade { get; private set; }
    public int SoundsMade { get; private set; }

    protected override void OnCreate()
    {
        if (N_effects == null) Log.Line($"CoinsUpEffectsMassive on '{Name}': no sparkle template (N_effects); pickups show no sparkle");
        for (int i = 0; i < PoolSize; i++)
        {
            if (N_effects != null)
            {
                var fx = MakeEffect(ParkedAt);
                O_effects.Add(fx);
                fx.SetActive(false);
            }
            if (clip != null)
            {
                var s = MakeSound(ParkedAt);
                CoinsUpAudio.Add(s);
                s.GameObject.SetActive(false);
            }
        }
    }

    protected override void OnFrame()
    {
        float now = Time.Seconds;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (source, due) = _playing[i];
            if (now + 1e-6f < due) continue;
            _playing.RemoveAt(i);
            if (source == null || source.IsDestroyed) continue;
            source.GameObject.SetActive(false);
            CoinsUpAudio.Add(source);
        }
    }

    /// <summary>Plays the pickup sparkle and sound at pos.</summary>
    public void RespawnEffect(Vector3 pos)
    {
        if (clip != null)
        {
            AudioSource source;
            if (CoinsUpAudio.Count == 0)
            {
                source = MakeSound(pos);
                source.GameObject.SetActive(true);
            }
            else
            {
                source = CoinsUpAudio[0];
                source.GameObject.SetActive(true);
                CoinsUpAudio.RemoveAt(0);
            }
            source.Play();
            _playing.Add((source, Time.Seconds + SoundSeconds));
        }
        if (N_effects == null) return;
        GameObject fx;
        if (O_effects.Count == 0) fx = MakeEffect(pos);
        else
        {
            fx = O_effects[0];
            fx.Transform.Position = pos;
            fx.SetActive(true);
            O_effects.RemoveAt(0);
        }
        fx.GetComponent<OffParticlesCoins>()?.Startofff();
    }

    private GameObject MakeEffect(Vector3 at)
    {
        EffectsMade++;
        var fx = World.Instantiate(N_effects!, at, Quaternion.Identity);
        var off = fx.GetComponent<OffParticlesCoins>() ?? fx.AddComponent<OffParticlesCoins>();
        off.upmass = this;
        // Brought to life once here, so its parts make their buffers now and not at its first pickup.
        if (!fx.ActiveSelf) fx.SetActive(true);
        return fx;
    }

    private AudioSource MakeSound(Vector3 at)
    {
        SoundsMade++;
        var go = World.Instantiate(clip!.GameObject, at, Quaternion.Identity);
        return go.GetComponent<AudioSource>()!;
    }
}
