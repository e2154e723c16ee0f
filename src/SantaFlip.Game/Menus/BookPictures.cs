using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The storybook's painted pages, made once per game and found by name from scene files: the main
/// page, the level list (with every level open, or up to a level, the rest shown locked), the
/// plain back, the ten loading pages and the settings pages.
/// </summary>
public sealed class BookPictures : EngineSystem
{
    public const string MainMenu = "BookMainMenu";
    public const string SelectLevel = "BookSelectLevel";
    public const string Back = "BookBack";
    public const string OptionsAll = "BookOptionsAll";
    public const string OptionsNon = "BookOptionsNon";
    public const string OptionsSound = "BookOptionsSound";
    public const string OptionsVibro = "BookOptionsVibro";

    /// <summary>The loading page of a build index (2 to 11).</summary>
    public static string Load(int buildIndex) => "BookLoad" + buildIndex;

    /// <summary>The level list with levels 1 to <paramref name="openUpTo"/> open and the rest locked.</summary>
    public static string SelectLevelOpenTo(int openUpTo) =>
        openUpTo >= Save.SavedKeys.LevelCount ? SelectLevel : SelectLevel + Math.Max(1, openUpTo);

    /// <summary>Places of story levels 1 to 10, under the level's number on its loading page.</summary>
    public static readonly string[] Places =
        { "ROOFTOPS", "MAIN STREET", "RAIL YARD", "WORKSHOP", "WAREHOUSE", "FROZEN RIVER", "CLOCK TOWER", "NIGHT MARKET", "THE PARK", "NORTH POLE" };

    /// <summary>A level as the level select names it.</summary>
    public static string LevelName(int level) => "LEVEL " + level;

    private static readonly Color Locked = new(0.6f, 0.56f, 0.5f);

    /// <summary>Where the loading bar lies on a loading page: fractions of width and height from the top left.</summary>
    public const float BarLeft = 0.18f, BarTop = 0.78f, BarWidth = 0.64f, BarHeight = 0.05f;

    private readonly Dictionary<string, Texture> _made = new();

    /// <summary>The picture of that name, painted on first use; null for a name the book does not have.</summary>
    public Texture? Find(string name)
    {
        if (_made.TryGetValue(name, out var t)) return t;
        t = Paint(name);
        if (t != null) _made[name] = t;
        return t;
    }

    private static Texture? Paint(string name)
    {
        var p = new PagePainter();
        switch (name)
        {
            case MainMenu:
                // Rows sit where the main page's five touch areas lie.
                string[] main = { "PLAY", "SETTINGS", "TOP LIST", "AWARDS", "EXIT" };
                for (int i = 0; i < main.Length; i++) p.Row(main[i], (i + 1) / 6f, i == 0 ? PagePainter.Red : PagePainter.Ink, i == 0 ? 4 : 3);
                break;
            case SelectLevel: LevelList(p, Save.SavedKeys.LevelCount); break;
            case Back:
                p.Text("SANTA'S", PagePainter.W / 2, 40, 4, PagePainter.Red);
                p.Text("STORYBOOK", PagePainter.W / 2, 78, 3, PagePainter.Green);
                p.House(PagePainter.W / 2, 250, 90);
                p.Row("THE HOUSE", 0.86f, PagePainter.Ink, 3);
                break;
            case OptionsAll: Options(p, true); break;
            case OptionsNon: Options(p, false); break;
            case OptionsSound: Options(p, true); break;
            case OptionsVibro: Options(p, false); break;
            default:
                if (name.StartsWith(SelectLevel, StringComparison.Ordinal))
                {
                    if (!Whole(name.AsSpan(SelectLevel.Length), out int open) || open < 1 || open >= Save.SavedKeys.LevelCount) return null;
                    LevelList(p, open);
                    break;
                }
                if (!name.StartsWith("BookLoad", StringComparison.Ordinal)
                    || !Whole(name.AsSpan(8), out int build) || build < 2 || build > Save.SavedKeys.LevelCount + 1) return null;
                LoadPage(p, build);
                break;
        }
        return p.ToTexture(name);
    }

    private static bool Whole(ReadOnlySpan<char> s, out int v) =>
        int.TryParse(s, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out v);

    // Rows sit where the level page's touch areas lie: the ten levels, then the way back.
    private static void LevelList(PagePainter p, int openUpTo)
    {
        int rows = Save.SavedKeys.LevelCount + 2;
        for (int n = 1; n <= Save.SavedKeys.LevelCount; n++)
        {
            bool open = n <= openUpTo;
            string text = open ? LevelName(n) : LevelName(n) + ": " + Save.LevelLocks.StarsToOpen(n) + " STARS";
            p.Row(text, n / (float)rows, open ? PagePainter.Ink : Locked, 2);
        }
        p.Row("< BACK", (rows - 1) / (float)rows, PagePainter.Red, 2);
    }

    // This computer has no vibration, so the page says so rather than offering a switch that does nothing.
    private static void Options(PagePainter p, bool sound)
    {
        p.Row(sound ? "SOUND: ON" : "SOUND: OFF", 0.25f, sound ? PagePainter.Green : PagePainter.Red);
        p.Row("NO VIBRATION HERE", 0.5f, Locked, 2);
        p.Row("< BACK", 0.75f, PagePainter.Ink);
    }

    private static void LoadPage(PagePainter p, int build)
    {
        int level = build - 1;
        p.Text(LevelName(level), PagePainter.W / 2, 36, 4, PagePainter.Red);
        p.Text(Places[level - 1], PagePainter.W / 2, 80, 2, PagePainter.Green);
        // A little night picture: sky, snow and the house with its lit window.
        p.Fill(30, 110, PagePainter.W - 60, 120, new Color(0.12f, 0.16f, 0.36f));
        p.Fill(30, 200, PagePainter.W - 60, 30, new Color(0.92f, 0.94f, 0.98f));
        for (int i = 0; i < 16; i++) p.Fill(36 + (i * 53) % (PagePainter.W - 72), 116 + (i * 31) % 80, 2, 2, new Color(1f, 1f, 1f));
        p.House(PagePainter.W / 2, 212, 70);
        p.Frame(30, 110, PagePainter.W - 60, 120, 2, PagePainter.Gold);
        p.Text("LOADING", PagePainter.W / 2, 236, 2, PagePainter.Ink);
        int bx = (int)(BarLeft * PagePainter.W), by = (int)(BarTop * PagePainter.H);
        int bw = (int)(BarWidth * PagePainter.W), bh = (int)(BarHeight * PagePainter.H);
        p.Fill(bx, by, bw, bh, new Color(0.85f, 0.8f, 0.68f));
        p.Frame(bx - 2, by - 2, bw + 4, bh + 4, 2, PagePainter.Ink);
    }
}
