using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Flow;

/// <summary>A flying gift icon: an arc from where the gift was to the counter, which shows its number when it lands.</summary>
public sealed class GiftsSmoothCamera : Behaviour
{
    public GameObject? Podark;
    /// <summary>The counter: where the flight ends.</summary>
    public RectTransform? Schetchik;
    /// <summary>The start marker: where the flight begins.</summary>
    public RectTransform? Podark1;
    public Text? Giftsnnn;
    /// <summary>Arc amplitude added to y and to x, canvas units.</summary>
    public float fYFactor = 2f;
    public float fZFactor = 3f;
    /// <summary>Flight progress per physics step.</summary>
    public float speed = 0.001f;
    /// <summary>Entry 0: colour in flight; entry 1: colour at the end.</summary>
    public Color[] colller = { Color.White, Color.White };
    public SpawnGiftSprite? spwnScript;
    public SantaGo? plScripts;
    public bool start;
    public int giftNum;

    private float fr;

    /// <summary>Flight progress, 0 to 1.</summary>
    public float Progress => fr;

    /// <summary>Starts a flight from the marker rrec.</summary>
    public void StartAnimat(RectTransform rrec)
    {
        Podark1 = rrec;
        var icon = Podark ?? GameObject;
        icon.Transform.LocalEulerAngles = plScripts != null && plScripts.gravch ? new Vector3(0f, 0f, 180f) : Vector3.Zero;
        var img = icon.GetComponent<Image>();
        if (img != null) img.Enabled = true;
        var rt = icon.GetComponent<RectTransform>();
        if (rt != null) rt.AnchoredPosition = rrec.AnchoredPosition;
        start = true;
    }

    protected override void OnFixedStep()
    {
        if (!start) return;
        var icon = Podark ?? GameObject;
        var img = icon.GetComponent<Image>();
        if (fr >= 0.99f)
        {
            Arrive(icon, img);
            return;
        }
        fr += speed;
        if (img != null && colller.Length >= 2)
            img.Color = Color.Lerp(img.Color, fr < 0.93f ? colller[0] : colller[1], 0.5f);
        var rt = icon.GetComponent<RectTransform>();
        if (rt == null || Podark1 == null || Schetchik == null) return;
        var s = Podark1.AnchoredPosition3D;
        var e = Schetchik.AnchoredPosition3D;
        float w = MathF.Sin(fr * MathF.PI);
        rt.AnchoredPosition3D = s + (e - s) * fr + new Vector3(w * fZFactor, w * fYFactor, 0f);
    }

    /// <summary>Ends the flight at once, without touching the counter, and goes back to the pool.</summary>
    internal void LandUnseen()
    {
        var icon = Podark ?? GameObject;
        Arrive(icon, icon.GetComponent<Image>(), show: false);
    }

    private void Arrive(GameObject icon, Image? img, bool show = true)
    {
        if (img != null)
        {
            img.Enabled = false;
            if (colller.Length >= 2) img.Color = colller[1];
        }
        var rt = icon.GetComponent<RectTransform>();
        if (rt != null && Podark1 != null) rt.AnchoredPosition3D = Podark1.AnchoredPosition3D;
        start = false;
        fr = 0f;
        if (show && Giftsnnn != null) Giftsnnn.Value = spwnScript != null ? spwnScript.NumberText(giftNum) : giftNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (spwnScript != null)
        {
            spwnScript.gmList.Add(icon);
            if (Podark1 != null) spwnScript.TStartList.Add(Podark1.GameObject);
        }
    }
}
