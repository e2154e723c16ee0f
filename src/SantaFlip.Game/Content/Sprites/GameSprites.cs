/*
 * Fills a world's SpriteLibrary with the vector-style pictures of the interface, each described by
 * a shape, colours and a few proportions rather than by image data. Callers run Register once per
 * world and afterwards refer to sprites by the string constants, which serve as the library keys.
 * The shared colours keep the set consistent, and SwipeArrow builds the four arrows from one
 * template. The constants, the All list and the Register body are maintained by hand, so a new
 * sprite needs an entry in all three.
 */
using System.Collections.Immutable;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Sprites;

/// <summary>
/// The game's interface pictures, registered by name into a world's sprite library: panels and
/// buttons, stars, lives, locks, tutorial arrows, the quick-time rings, the loading bar, icons.
/// </summary>
public static class GameSprites
{
    /// <summary>
    /// Constants rather than read-only fields, so other assemblies that use them copy the value
    /// when compiled; after changing a string, rebuild them too.
    /// </summary>
    public const string Panel = "Panel";
    public const string PanelDark = "PanelDark";
    public const string Button = "Button";
    public const string ButtonGreen = "ButtonGreen";
    public const string ButtonRed = "ButtonRed";
    public const string StarGold = "StarGold";
    public const string StarEmpty = "StarEmpty";
    /// <summary>A star earned by a run that was not finished: drawn, not filled, for it is not kept.</summary>
    public const string StarOutline = "StarOutline";
    public const string Life = "Life";
    public const string LockIcon = "LockIcon";
    public const string GiftIcon = "GiftIcon";
    public const string PointingHand = "PointingHand";
    public const string QteRing = "QteRing";
    public const string QteTarget = "QteTarget";
    public const string SwipeUp = "SwipeUp";
    public const string SwipeDown = "SwipeDown";
    public const string SwipeRight = "SwipeRight";
    public const string SwipeLeft = "SwipeLeft";
    public const string LoadingBarBack = "LoadingBarBack";
    public const string LoadingBarFill = "LoadingBarFill";
    public const string Play = "Play";
    public const string Settings = "Settings";
    /// <summary>
    /// The key differs from the member name here and for Podium, so look these two up through the
    /// constant, not by typing the member's name.
    /// </summary>
    public const string Trophy = "TrophyIcon";
    public const string Podium = "PodiumIcon";
    public const string Close = "Close";
    public const string Ok = "Ok";

    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color Cream = new(0.99f, 0.96f, 0.88f);
    private static readonly Color Berry = new(0.72f, 0.08f, 0.12f);
    private static readonly Color Pine = new(0.1f, 0.45f, 0.22f);
    /// <summary>
    /// The one shared colour with a fourth component: at 0.88 the dark panel lets a little of the
    /// scene through.
    /// </summary>
    private static readonly Color Night = new(0.07f, 0.1f, 0.2f, 0.88f);
    /// <summary>
    /// Dark edge for pale shapes such as the hand, the gear and the arrows, so they stay readable
    /// over a bright background.
    /// </summary>
    private static readonly Color Ink = new(0.25f, 0.12f, 0.08f);

    /// <summary>Every name this class registers, for galleries and checks.</summary>
    public static readonly ImmutableArray<string> All =
    [
        Panel, PanelDark, Button, ButtonGreen, ButtonRed, StarGold, StarEmpty, StarOutline, Life, LockIcon, GiftIcon, PointingHand,
        QteRing, QteTarget, SwipeUp, SwipeDown, SwipeRight, SwipeLeft, LoadingBarBack, LoadingBarFill,
        Play, Settings, Trophy, Podium, Close, Ok,
    ];

    /// <summary>Adds the game's sprites to the world's library; calling it again changes nothing.</summary>
    public static SpriteLibrary Register(World world)
    {
        var lib = world.GetSystem<SpriteLibrary>();
        // Panel stands for the whole set: if it is present, nothing below runs. It is also the
        // first one registered, so a sprite added further down reaches only worlds whose library
        // does not hold Panel yet.
        if (lib.Find(Panel) != null) return lib;
        lib.Register(new Sprite(Panel, SpriteShape.RoundedPanel) { Fill = Cream, Corner = 0.08f, Outline = Gold, OutlineWidth = 0.012f });
        lib.Register(new Sprite(PanelDark, SpriteShape.RoundedPanel) { Fill = Night, Corner = 0.06f, Outline = new Color(0.55f, 0.7f, 0.95f, 0.6f), OutlineWidth = 0.008f });
        // The three buttons share corner and outline width, so one can replace another without a
        // change of form. ButtonRed has its own lighter red and a cream edge, which keeps it apart
        // from this berry one with its gold edge.
        lib.Register(new Sprite(Button, SpriteShape.RoundedPanel) { Fill = Berry, Corner = 0.3f, Outline = Gold, OutlineWidth = 0.05f });
        lib.Register(new Sprite(ButtonGreen, SpriteShape.RoundedPanel) { Fill = Pine, Corner = 0.3f, Outline = Gold, OutlineWidth = 0.05f });
        lib.Register(new Sprite(ButtonRed, SpriteShape.RoundedPanel) { Fill = new Color(0.85f, 0.2f, 0.15f), Corner = 0.3f, Outline = Cream, OutlineWidth = 0.05f });
        // All three stars use the same Inner of 0.47, so their points match when one is swapped
        // for another; only colours and outline width tell the states apart.
        lib.Register(new Sprite(StarGold, SpriteShape.Star) { Fill = Gold, Inner = 0.47f, Outline = new Color(0.7f, 0.45f, 0.05f), OutlineWidth = 0.04f });
        // A fill at 0.12 opacity is barely visible, so the gold edge carries the picture and is
        // drawn at 0.07 instead of the 0.04 of the other stars.
        lib.Register(new Sprite(StarOutline, SpriteShape.Star) { Fill = new Color(1f, 0.82f, 0.25f, 0.12f), Inner = 0.47f, Outline = Gold, OutlineWidth = 0.07f });
        lib.Register(new Sprite(StarEmpty, SpriteShape.Star) { Fill = new Color(0.3f, 0.3f, 0.35f, 0.55f), Inner = 0.47f, Outline = new Color(0.85f, 0.85f, 0.9f, 0.8f), OutlineWidth = 0.04f });
        lib.Register(new Sprite(Life, SpriteShape.Heart) { Fill = new Color(0.92f, 0.13f, 0.2f), Outline = Cream, OutlineWidth = 0.05f });
        lib.Register(new Sprite(LockIcon, SpriteShape.Lock) { Fill = Gold, Accent = new Color(0.75f, 0.77f, 0.82f), Inner = 0.12f, Corner = 0.15f });
        lib.Register(new Sprite(GiftIcon, SpriteShape.Gift) { Fill = Berry, Accent = Gold, Inner = 0.16f, Corner = 0.1f });
        lib.Register(new Sprite(PointingHand, SpriteShape.Hand) { Fill = Cream, Outline = Ink, OutlineWidth = 0.04f });
        // Near-white with no outline set, against the gold target edged in berry, so the two rings
        // remain distinct when they overlap.
        lib.Register(new Sprite(QteRing, SpriteShape.Ring) { Fill = new Color(1f, 1f, 1f, 0.9f), Inner = 0.86f });
        lib.Register(new Sprite(QteTarget, SpriteShape.Ring) { Fill = Gold, Inner = 0.72f, Outline = Berry, OutlineWidth = 0.03f });
        // The angles show the convention: 0 points right and degrees run anticlockwise, so 90 is
        // up, 180 left and 270 down.
        lib.Register(SwipeArrow(SwipeRight, 0f));
        lib.Register(SwipeArrow(SwipeUp, 90f));
        lib.Register(SwipeArrow(SwipeLeft, 180f));
        lib.Register(SwipeArrow(SwipeDown, 270f));
        // Back and fill both use a Corner of 0.5, so their ends are rounded alike; change them
        // together. Only the back sets an outline, which frames the bar.
        lib.Register(new Sprite(LoadingBarBack, SpriteShape.RoundedPanel) { Fill = new Color(0.1f, 0.12f, 0.2f, 0.8f), Corner = 0.5f, Outline = Cream, OutlineWidth = 0.1f });
        lib.Register(new Sprite(LoadingBarFill, SpriteShape.RoundedPanel) { Fill = new Color(0.35f, 0.85f, 0.45f), Corner = 0.5f });
        // By the arrows' convention, -90 is a quarter turn clockwise from the shape's unrotated
        // position.
        lib.Register(new Sprite(Play, SpriteShape.Triangle) { Fill = Cream, Rotation = -90f, Outline = Ink, OutlineWidth = 0.03f });
        lib.Register(new Sprite(Settings, SpriteShape.Gear) { Fill = Cream, Points = 8, Inner = 0.72f, Outline = Ink, OutlineWidth = 0.03f });
        lib.Register(new Sprite(Trophy, SpriteShape.Trophy) { Fill = Gold, Outline = new Color(0.6f, 0.4f, 0.05f), OutlineWidth = 0.03f });
        lib.Register(new Sprite(Podium, SpriteShape.Podium) { Fill = new Color(0.55f, 0.7f, 0.95f), Outline = Cream, OutlineWidth = 0.02f });
        // Close and Ok are plain cream with no outline set, the same colour as Panel's fill, so
        // they need a button or another darker surface beneath them to be seen.
        lib.Register(new Sprite(Close, SpriteShape.Cross) { Fill = Cream, Inner = 0.18f });
        lib.Register(new Sprite(Ok, SpriteShape.Check) { Fill = Cream, Inner = 0.18f });
        return lib;
    }

    /// <summary>
    /// One template for all swipe directions, so the arrows differ in name and rotation alone and a
    /// restyle here reaches all four.
    /// </summary>
    private static Sprite SwipeArrow(string name, float rotation) =>
        new(name, SpriteShape.Arrow) { Fill = new Color(1f, 1f, 1f, 0.92f), Inner = 0.34f, Rotation = rotation, Outline = Ink, OutlineWidth = 0.04f };
}
