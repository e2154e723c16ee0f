using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Player;

/// <summary>
/// The runner's own interface as scene files place it ("RunnerPrompts"): a canvas with the
/// game strip ("GameUI"), the three swipe prompts ("SlideUI", "ChangeUI", "JumpUI"), the
/// quick-time button ("QteButton" with "Target" and "Ring"), the tutorial's quick-time button
/// ("Qte_butt") and hand ("QTE_Hand"), and a help panel ("HelpPanel" with its "Close" button).
/// A <see cref="TotorUIManager"/> on the root holds the prompts.
/// </summary>
public static class RunnerPrompts
{
    public const string Name = "RunnerPrompts";
    /// <summary>The target ring's scale: a click hits while the shrinking ring is inside it.</summary>
    public const float TargetScale = 0.5f;

    private static readonly Color Cream = new(0.99f, 0.96f, 0.88f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f);

    public static GameObject Build(World world, Transform? parent)
    {
        var lib = GameSprites.Register(world);
        var canvas = GameCanvas.Create(world, Name, CanvasRenderMode.ScreenSpaceOverlay, 5);
        if (parent != null) canvas.Transform.SetParent(parent, false);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<TotorUIManager>();
        // The lines below are written as the keys are out of the box; this keeps them as the player has them.
        var words = canvas.GameObject.AddComponent<KeyPrompts>();

        var game = UiBuilder.CreateRect(root, "GameUI", Vector2.Zero, new Vector2(1920, 1080));
        game.Stretch();
        var strip = UiBuilder.CreateImage(game.Transform, "Keys", new Vector2(0, -490), new Vector2(1180, 70), Color.White, lib.Find(GameSprites.PanelDark));
        // Along the bottom edge, however tall the window.
        strip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(1180, 70));
        var keys = UiBuilder.CreateText(strip.Transform, "Label", Vector2.Zero, new Vector2(1160, 60),
            "↑ W Space: jump     → D: slide     ↓ S: flip gravity     (or swipe)", 30f);
        keys.Color = Cream;
        keys.ShrinkToFit = true;
        words.HintBar = keys;
        ui.GameUI = game.GameObject;

        ui.SlideUI = Prompt(root, lib, "SlideUI", GameSprites.SwipeRight, new Vector2(120, 0), "Swipe right or press →", "to slide under");
        ui.ChangeUI = Prompt(root, lib, "ChangeUI", GameSprites.SwipeDown, new Vector2(0, -90), "Swipe down or press ↓", "to flip gravity");
        ui.JumpUI = Prompt(root, lib, "JumpUI", GameSprites.SwipeUp, new Vector2(0, 90), "Swipe up or press ↑", "to jump");
        words.SlideLine = PromptLine(ui.SlideUI);
        words.FlipLine = PromptLine(ui.ChangeUI);
        words.JumpLine = PromptLine(ui.JumpUI);

        // A dark backing keeps the white ring readable over snow and sky.
        // Sized so that the ring's random spot (up to 845 and 415 from the middle) keeps it on screen.
        var qte = UiBuilder.CreateButton(root, "QteButton", Vector2.Zero, new Vector2(220, 220), null, lib.Find(GameSprites.PanelDark));
        var target = UiBuilder.CreateImage(qte.Transform, "Target", Vector2.Zero, new Vector2(220, 220), Color.White, lib.Find(GameSprites.QteTarget));
        target.Transform.LocalScale = new Vector3(TargetScale, TargetScale, 1f);
        target.RaycastTarget = false;
        var ring = UiBuilder.CreateImage(qte.Transform, "Ring", Vector2.Zero, new Vector2(220, 220), Color.White, lib.Find(GameSprites.QteRing));
        ring.RaycastTarget = false;
        var hintBack = UiBuilder.CreateImage(qte.Transform, "Hint", new Vector2(0, -150), new Vector2(560, 60), Color.White, lib.Find(GameSprites.PanelDark));
        hintBack.RaycastTarget = false;
        hintBack.GameObject.AddComponent<HintPlacement>().Offset = 150f;
        var hint = UiBuilder.CreateText(hintBack.Transform, "Label", Vector2.Zero, new Vector2(540, 50), "Click or press Enter when the ring is inside", 28f);
        hint.Color = Cream;
        hint.ShrinkToFit = true;
        words.RingHint = hint;
        qte.GameObject.SetActive(false);

        var tut = UiBuilder.CreateButton(root, "Qte_butt", new Vector2(0, 40), new Vector2(260, 260), null, lib.Find(GameSprites.QteTarget));
        var tutBack = UiBuilder.CreateImage(tut.Transform, "Hint", new Vector2(0, -180), new Vector2(520, 64), Color.White, lib.Find(GameSprites.PanelDark));
        tutBack.RaycastTarget = false;
        var tutLabel = UiBuilder.CreateText(tutBack.Transform, "Label", Vector2.Zero, new Vector2(500, 56), "Click the ring or press Enter", 32f);
        tutLabel.Color = Cream;
        tutLabel.ShrinkToFit = true;
        words.TutorialRingHint = tutLabel;
        tut.GameObject.SetActive(false);
        ui.Qte_butt = tut.GameObject;
        var hand = UiBuilder.CreateImage(root, "QTE_Hand", new Vector2(140, -70), new Vector2(170, 170), Color.White, lib.Find(GameSprites.PointingHand));
        hand.RaycastTarget = false;
        var handMotion = hand.GameObject.AddComponent<PromptMotion>();
        handMotion.Glide = new Vector2(-40, 30);
        hand.GameObject.SetActive(false);
        ui.QTE_Hand = hand.GameObject;

        var help = UiBuilder.CreateImage(root, "HelpPanel", Vector2.Zero, new Vector2(1100, 640), Color.White, lib.Find(GameSprites.Panel));
        var title = UiBuilder.CreateText(help.Transform, "Title", new Vector2(0, 230), new Vector2(1000, 80), "Santa's notes", 56f);
        title.Color = new Color(0.55f, 0.07f, 0.1f);
        var body = UiBuilder.CreateText(help.Transform, "Body", new Vector2(0, 10), new Vector2(980, 320),
            "Santa runs by himself.\nJump: swipe up, ↑, W or Space\nSlide: swipe right, → or D\nFlip gravity: swipe down, ↓ or S", 38f);
        body.Color = new Color(0.2f, 0.12f, 0.08f);
        body.ShrinkToFit = true;
        words.Notes = body;
        UiBuilder.CreateButton(help.Transform, "Close", new Vector2(0, -240), new Vector2(300, 90), "Close", lib.Find(GameSprites.ButtonGreen))
            .GetComponentInChildren<Text>()!.Color = Cream;
        help.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static Text? PromptLine(GameObject prompt)
    {
        var t = prompt.Transform.Find("Label")?.GameObject.GetComponent<Text>();
        if (t != null) t.ShrinkToFit = true;
        return t;
    }

    /// <summary>Where a tutorial prompt stands: a band across the sky, clear of Santa and of what he meets.</summary>
    public static readonly Vector2 PromptAt = new(0f, 300f);
    public static readonly Vector2 PromptSize = new(1000f, 240f);

    private static GameObject Prompt(Transform root, SpriteLibrary lib, string name, string arrow, Vector2 glide, string line, string why)
    {
        var panel = UiBuilder.CreateImage(root, name, PromptAt, PromptSize, Color.White, lib.Find(GameSprites.PanelDark));
        // The arrow at the band's left, gliding the way of the move; the words beside it.
        var motion = glide * 0.45f;
        var pic = UiBuilder.CreateImage(panel.Transform, "Arrow", new Vector2(-370f - motion.X * 0.5f, -motion.Y * 0.5f), new Vector2(150, 150), Gold, lib.Find(arrow));
        pic.RaycastTarget = false;
        var m = pic.GameObject.AddComponent<PromptMotion>();
        m.Glide = motion;
        var text = UiBuilder.CreateText(panel.Transform, "Label", new Vector2(90f, 35f), new Vector2(760, 70), line, 46f);
        text.Color = Cream;
        text.Shadow = true;
        var sub = UiBuilder.CreateText(panel.Transform, "Why", new Vector2(90f, -45f), new Vector2(760, 50), why, 34f);
        sub.Color = Gold;
        panel.RaycastTarget = false;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
