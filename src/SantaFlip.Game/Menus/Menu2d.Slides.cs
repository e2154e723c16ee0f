using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

// The screens slide between anchored positions with one shared fraction:
// f = clamp01((now - start) * speed / length), position = start + (end - start) * f.
public partial class Menu2d
{
    internal static readonly Vector3 Centre = Vector3.Zero;
    internal static readonly Vector3 OffLeft = new(-2165f, 0f, 0f);
    internal static readonly Vector3 Above = new(0f, 1500f, 0f);
    internal static readonly Vector3 Below = new(0f, -1500f, 0f);

    private RectTransform? BuyRect => Buy_AdsUI?.GetComponent<RectTransform>();

    /// <summary>Slide from the main menu to the level-select screen.</summary>
    public void StoryMode()
    {
        StorytoM = false;
        BeginSlide(MainMenu, OffLeft, LevelSelect, Centre);
        MtoStory = true;
    }

    /// <summary>Slide from the level-select screen back to the main menu.</summary>
    public void levelSelectToMenu()
    {
        MtoStory = false;
        BeginSlide(MainMenu, Centre, LevelSelect, OffLeft);
        StorytoM = true;
    }

    /// <summary>Slide from the main menu up to the options screen.</summary>
    public void MaintoSetMenu()
    {
        SetToMain = false;
        BeginSlide(MainMenu, Above, OptionsMenu, Centre);
        MaintoSetting = true;
    }

    /// <summary>Slide from the options screen back down to the main menu.</summary>
    public void SetMenuToMainMenu()
    {
        MaintoSetting = false;
        BeginSlide(MainMenu, Centre, OptionsMenu, Above);
        SetToMain = true;
    }

    private void OpenOutOfLives(int ch)
    {
        if (ch != 1) return;
        tempbuyUI = ch;
        AdsShowB?.GameObject.SetActive(false);
        if (Buy_ads_textmessage != null)
            Buy_ads_textmessage.Value = LivesWords.Message(healthPl);
        AdsShowB?.GameObject.SetActive(true);
        Ads_Buyto_Main = false;
        BeginSlide(LevelSelect, OffLeft, BuyRect, Centre);
        LevelToAds_buy = true;
    }

    private void CloseOutOfLives()
    {
        LevelToAds_buy = false;
        BeginSlide(LevelSelect, Centre, BuyRect, Below);
        Ads_Buyto_Main = true;
    }

    /// <summary>Records the start of a slide of one or two screens; the length is the first screen's distance.</summary>
    private void BeginSlide(RectTransform? first, Vector3 firstEnd, RectTransform? second, Vector3 secondEnd)
    {
        StartTimeMainMenu = Time.Seconds;
        StartMarkerMainMenu = At(first);
        EndMarkerMainMenu = firstEnd;
        StartMarkerLevelSel = At(second);
        EndMarkerLevelSel = secondEnd;
        JourniMainMenu = Vector3.Distance(StartMarkerMainMenu, EndMarkerMainMenu);
    }

    private static Vector3 At(RectTransform? rt) => rt == null ? Vector3.Zero : new Vector3(rt.AnchoredPosition, 0f);

    /// <summary>The shared fraction of the running slide; a slide of length 0 is already over.</summary>
    internal float SlideFraction()
    {
        if (!(JourniMainMenu > 0f)) return 1f;
        return Mathx.Clamp01((Time.Seconds - StartTimeMainMenu) * speedMenuTrans / JourniMainMenu);
    }

    private void MoveFirst(RectTransform? rt, float f) => Place(rt, StartMarkerMainMenu, EndMarkerMainMenu, f);

    private void MoveSecond(RectTransform? rt, float f) => Place(rt, StartMarkerLevelSel, EndMarkerLevelSel, f);

    private static void Place(RectTransform? rt, Vector3 from, Vector3 to, float f)
    {
        if (rt == null) return;
        rt.AnchoredPosition = new Vector2(from.X + (to.X - from.X) * f, from.Y + (to.Y - from.Y) * f);
    }

    private static float X(RectTransform? rt) => rt?.AnchoredPosition.X ?? 0f;

    private static float Y(RectTransform? rt) => rt?.AnchoredPosition.Y ?? 0f;

    private static void Snap(RectTransform? rt, Vector3 to)
    {
        if (rt != null) rt.AnchoredPosition = new Vector2(to.X, to.Y);
    }

    /// <summary>Each set flag advances its slide, in the menu's fixed order; an ended slide snaps and clears its flag.</summary>
    private void AdvanceSlides()
    {
        float f = SlideFraction();
        var buy = BuyRect;
        if (LevelToAds_buy)
        {
            MoveFirst(LevelSelect, f);
            MoveSecond(buy, f);
            if (Y(buy) >= -0.1f || buy == null)
            {
                Snap(LevelSelect, EndMarkerMainMenu);
                Snap(buy, EndMarkerLevelSel);
                LevelToAds_buy = false;
            }
        }
        if (Ads_Buyto_Main)
        {
            MoveFirst(LevelSelect, f);
            MoveSecond(buy, f);
            if (Y(buy) <= -1499f || buy == null)
            {
                Snap(LevelSelect, EndMarkerMainMenu);
                Snap(buy, EndMarkerLevelSel);
                Snap(MainMenu, OffLeft);
                AdsShowB?.GameObject.SetActive(false);
                Ads_Buyto_Main = false;
            }
        }
        if (SetToMain)
        {
            MoveFirst(MainMenu, f);
            MoveSecond(OptionsMenu, f);
            if (Y(MainMenu) <= 1f)
            {
                Snap(MainMenu, EndMarkerMainMenu);
                Snap(OptionsMenu, EndMarkerLevelSel);
                SetToMain = false;
            }
        }
        if (MaintoSetting)
        {
            MoveFirst(MainMenu, f);
            MoveSecond(OptionsMenu, f);
            if (Y(MainMenu) >= 1499f)
            {
                Snap(MainMenu, EndMarkerMainMenu);
                Snap(OptionsMenu, EndMarkerLevelSel);
                MaintoSetting = false;
            }
        }
        if (Loading1)
        {
            MoveFirst(LevelSelect, f);
            if (X(LevelSelect) <= -2164f || LevelSelect == null)
            {
                Snap(LevelSelect, EndMarkerMainMenu);
                Loading1 = false;
                Loading?.GameObject.SetActive(true);
                Loading2 = true;
                LoadddAsync(scenLoad);
            }
        }
        if (Loading2) AdvanceLoadingBar();
        if (MtoStory)
        {
            MoveFirst(MainMenu, f);
            MoveSecond(LevelSelect, f);
            if (X(MainMenu) <= -2164f)
            {
                Snap(MainMenu, EndMarkerMainMenu);
                Snap(LevelSelect, EndMarkerLevelSel);
                MtoStory = false;
            }
        }
        if (StorytoM)
        {
            MoveFirst(MainMenu, f);
            MoveSecond(LevelSelect, f);
            if (X(LevelSelect) <= -2164f)
            {
                Snap(MainMenu, EndMarkerMainMenu);
                Snap(LevelSelect, EndMarkerLevelSel);
                StorytoM = false;
            }
        }
    }
}
