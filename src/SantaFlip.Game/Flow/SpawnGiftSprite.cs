using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Flow;

/// <summary>
/// On the main camera: when a gift is picked up, an icon appears on the screen where it was and
/// flies to the counter. Icons and their start markers are made up front (30 pairs) and reused.
/// </summary>
public sealed class SpawnGiftSprite : Behaviour
{
    public const int PoolSize = 30;

    /// <summary>The level interface the templates and canvas come from when not set one by one.</summary>
    public LevelInterface? ui;
    /// <summary>Icon templates, used in turn.</summary>
    public GameObject[]? objfSpawn;
    public GameObject? To4kaStart;
    public List<GameObject> gmList = new(PoolSize + 1);
    public List<GameObject> TStartList = new(PoolSize + 1);
    public Canvas? Canv;
    /// <summary>The number the next arriving icon will show.</summary>
    public int giftsNum;

    private int countspwObj;
    // Every icon made, flying or waiting in the pool.
    private readonly List<GiftsSmoothCamera> _flights = new(PoolSize + 1);
    private string[] _numbers = Array.Empty<string>();

    /// <summary>Icon and marker pairs made so far (the pool never shrinks).</summary>
    public int PairsMade { get; private set; }

    protected override void OnCreate()
    {
        if (ui != null)
        {
            Canv ??= ui.FlightCanvas ?? ui.canv;
            To4kaStart ??= ui.GiftStart?.GameObject;
            if (objfSpawn == null && ui.GiftIcons != null)
            {
                objfSpawn = new GameObject[ui.GiftIcons.Length];
                for (int i = 0; i < objfSpawn.Length; i++) objfSpawn[i] = ui.GiftIcons[i].GameObject;
            }
        }
        countspwObj = 0;
        giftsNum = 1;
        if (Canv == null || To4kaStart == null || objfSpawn == null || objfSpawn.Length == 0)
        {
            Log.Line($"SpawnGiftSprite on '{Name}': no canvas, start marker or icon templates; gifts fly nowhere");
            return;
        }
        // The counter shows numbers as text; they are made here so a pickup makes none.
        _numbers = new string[1000];
        for (int i = 0; i < _numbers.Length; i++) _numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < PoolSize; i++) SpwnGm();
    }

    /// <summary>The counter's text for n, made once.</summary>
    internal string NumberText(int n) =>
        (uint)n < (uint)_numbers.Length ? _numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The counter shows count at once (a practice respawn gave some gifts back): icons still in
    /// flight land unseen and the next one to arrive shows count + 1.
    /// </summary>
    public void ShowCount(int count)
    {
        for (int i = 0; i < _flights.Count; i++)
            if (_flights[i].start) _flights[i].LandUnseen();
        giftsNum = count + 1;
        var counter = _flights.Count > 0 ? _flights[0].Giftsnnn : ui?.Giftsnnn;
        if (counter != null) counter.Value = NumberText(count);
    }

    /// <summary>One more start marker and icon, parented to the canvas where their templates lie.</summary>
    public void SpwnGm()
    {
        if (Canv == null || To4kaStart == null || objfSpawn == null || objfSpawn.Length == 0) return;
        var marker = Copy(To4kaStart);
        var icon = Copy(objfSpawn[countspwObj]);
        TStartList.Add(marker);
        gmList.Add(icon);
        countspwObj = (countspwObj + 1) % objfSpawn.Length;
        PairsMade++;
        var fly = icon.GetComponent<GiftsSmoothCamera>();
        if (fly != null)
        {
            _flights.Add(fly);
            fly.spwnScript = this;
            fly.Podark = icon;
            fly.plScripts ??= GetComponent<MenuPause>()?.plS ?? World.FindObjectOfType<SantaGo>();
        }
    }

    private GameObject Copy(GameObject template)
    {
        var copy = World.Instantiate(template, Canv!.Transform);
        var from = template.GetComponent<RectTransform>();
        var to = copy.GetComponent<RectTransform>();
        if (from != null && to != null)
        {
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.AnchoredPosition3D = from.AnchoredPosition3D;
        }
        copy.Transform.LocalScale = template.Transform.LocalScale;
        if (!copy.ActiveSelf) copy.SetActive(true);
        return copy;
    }

    /// <summary>A gift was picked up: an icon starts where pod shows on the screen and flies to the counter.</summary>
    public void SprtGiftsCall(GameObject pod)
    {
        if (Canv == null) return;
        // The pool grows by one pair whenever a pickup finds one free icon or none.
        if (gmList.Count <= 1)
        {
            SpwnGm();
            if (gmList.Count <= 1) return;
            SprtGiftsCall(pod);
            return;
        }
        var marker = TStartList[0];
        var cam = Canv.EffectiveCamera ?? World.GetSystem<RenderRegistry>().MainCamera;
        var markerRect = marker.GetComponent<RectTransform>();
        if (cam != null && markerRect != null)
        {
            var screen = cam.WorldToScreenPoint(pod.Transform.Position);
            if (UiSpace.ScreenPointToLocalPointInRectangle(Canv.RectTransform, new Vector2(screen.X, screen.Y), cam, out var local))
                markerRect.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }
        TStartList.RemoveAt(0);

        var icon = gmList[0];
        gmList.RemoveAt(0);
        var fly = icon.GetComponent<GiftsSmoothCamera>();
        if (fly == null || markerRect == null) return;
        fly.giftNum = giftsNum;
        giftsNum += 1;
        fly.StartAnimat(markerRect);
    }
}
