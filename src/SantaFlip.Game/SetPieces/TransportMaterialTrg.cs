using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Fades a covering object out or in when Santa passes, and ramps the falling snow off or on.
/// Several of the four activities can run at once; each finishes by snapping to its end.
/// </summary>
public sealed partial class TransportMaterialTrg : Behaviour
{
    private const float FadeFraction = 0.13f;
    private const float RampFraction = 0.1f;
    private const int FullSnow = 50;

    public Material? mat;
    public bool change1;
    public bool change2;
    public GameObject? obj;
    public ParticleEmitter? Snnnow;
    public bool Innn;
    public bool Outtt;
    public bool SnOf;
    public bool SnowOff;
    public bool SnowOn;
    /// <summary>Current emission rate of this trigger's ramp, particles per second.</summary>
    public int em = FullSnow;

    protected override void OnCreate()
    {
        // The cover may be switched off in the scene; its renderer is still there to read.
        var r = obj?.GetComponent<MeshRenderer>() ?? obj?.GetComponentInChildren<MeshRenderer>(true);
        mat = r?.Material;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (Innn) change1 = true;
        if (Outtt)
        {
            obj?.SetActive(true);
            change2 = true;
            SnowOn = true;
        }
        if (SnOf) SnowOff = true;
    }

    protected override void OnFixedStep()
    {
        if (change1 && mat != null)
        {
            var c = mat.Color;
            c = Color.Lerp(c, c.WithAlpha(0f), FadeFraction);
            if (c.A <= 0.1f)
            {
                c = c.WithAlpha(0f);
                obj?.SetActive(false);
                change1 = false;
            }
            mat.Color = c;
        }
        if (change2 && mat != null)
        {
            var c = mat.Color;
            c = Color.Lerp(c, c.WithAlpha(1f), FadeFraction);
            if (c.A >= 0.9f)
            {
                c = c.WithAlpha(1f);
                change2 = false;
            }
            mat.Color = c;
        }
        if (SnowOff)
        {
            // Rounded toward the target so the ramp always makes progress.
            em = (int)MathF.Truncate(em + (0 - em) * RampFraction);
            if (em <= 2)
            {
                em = 0;
                SnowOff = false;
            }
            SetRate(em);
        }
        if (SnowOn)
        {
            em = (int)MathF.Ceiling(em + (FullSnow - em) * RampFraction);
            if (em >= 48)
            {
                em = FullSnow;
                SnowOn = false;
            }
            SetRate(em);
        }
    }

    private void SetRate(int rate)
    {
        if (Snnnow != null) Snnnow.RateOverTime = rate;
    }
}
