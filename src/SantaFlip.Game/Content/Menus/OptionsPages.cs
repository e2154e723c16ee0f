/*
 * Builds the controls page and the assists page over an options card, plus the two card buttons
 * that open them. Build puts an OptionsPageHost on the card, and the builders put ControlsCard or
 * AssistsCard on their own page and hand it the buttons and texts it works with. Buttons call the
 * host to open and close pages and the page's component for everything else. While building, each
 * page collects its controls in a list, which Finish stores as the page's order before switching
 * the page off.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Content.Menus;

/// <summary>
/// The two pages laid over the options card, the same in the main menu and in a level: the
/// controls (every action's keys and pad buttons, "Reset to defaults") and the assists (reduced
/// motion, larger text, the game's speed, the input buffer), and the card's two buttons that open
/// them. Their buttons call the pages' own components, so they need no controller.
/// </summary>
public static class OptionsPages
{
    private static readonly Color Cream = MenuLook.Cream, Gold = MenuLook.Gold;

    /// <summary>What the card wires: its buttons that open the pages, and the host that shows them.</summary>
    public readonly record struct Built(Button Controls, Button Assists, OptionsPageHost Host);

    /// <summary>Builds the pages on card (its middle is the origin, <see cref="OptionsPanel.Width"/> by <see cref="OptionsPanel.Height"/>) and the two buttons at the given places.</summary>
    public static Built Build(Transform card, SpriteLibrary sprites, Vector2 controlsAt, Vector2 assistsAt, Vector2 buttonSize)
    {
        // The host must sit on the card object itself, because the two opening buttons below call
        // its methods on card.GameObject. The card also stays active when a page is closed.
        var host = card.GameObject.AddComponent<OptionsPageHost>();
        var controls = Wide(card, sprites, "ControlsButton", controlsAt, buttonSize, "Controls", GameSprites.Button, new UiCall(card.GameObject, nameof(OptionsPageHost.OpenControls)));
        var assists = Wide(card, sprites, "AssistsButton", assistsAt, buttonSize, "Assists", GameSprites.Button, new UiCall(card.GameObject, nameof(OptionsPageHost.OpenAssists)));
        // The pages are made after the card's buttons and come back inactive from Finish, so the
        // card shows its own controls first.
        host.ControlsPage = BuildControls(card, sprites, host);
        host.AssistsPage = BuildAssists(card, sprites, host);
        host.ControlsButton = controls;
        host.AssistsButton = assists;
        return new Built(controls, assists, host);
    }

    private static OptionsPage BuildControls(Transform card, SpriteLibrary sprites, OptionsPageHost host)
    {
        var page = Page(card, "ControlsPage");
        var t = page.Transform;
        // Added to the page object, the target of the Listen and ResetToDefaults calls below; on
        // another object those calls would not find it.
        var cardLogic = page.GameObject.AddComponent<ControlsCard>();
        Label(t, "Title", new Vector2(0f, 410f), new Vector2(900f, 110f), "Controls", 84f, Gold);
        Label(t, "KeyHead", new Vector2(-60f, 315f), new Vector2(220f, 60f), "Key", 40f, Gold);
        Label(t, "OthersHead", new Vector2(200f, 315f), new Vector2(280f, 60f), "Other keys", 40f, Gold);
        Label(t, "PadHead", new Vector2(460f, 315f), new Vector2(220f, 60f), "Pad", 40f, Gold);

        var order = new List<Selectable>();
        // Three buttons for each action, one per binding slot. The array is filled by the index
        // from ControlsCard.CellOf, not by loop order.
        var cells = new Button[ControlBindings.ActionCount * 3];
        // Centres and widths of the key, other keys and pad columns; the centres repeat the x
        // values of the three headings above and must move with them.
        var cellX = new[] { -60f, 200f, 460f };
        var cellW = new[] { 200f, 260f, 200f };
        for (int a = 0; a < ControlBindings.ActionCount; a++)
        {
            // The cast needs PlayerAction to count from 0 without gaps up to ActionCount - 1.
            var action = (PlayerAction)a;
            // Rows are 90 high and 105 apart, which leaves 15 between them. The fifth row stands
            // at -195 and ends at -240, above the status line; a sixth, at -300, would lie on top
            // of it.
            float y = 225f - a * 105f;
            Label(t, action + "Name", new Vector2(-390f, y), new Vector2(340f, 90f), KeyNames.Action(action), 44f, Cream, TextAnchor.MiddleLeft).ShrinkToFit = true;
            for (int s = 0; s < 3; s++)
            {
                // The same number is the button's place in cells and the argument of Listen, so a
                // press and its button always mean the same binding.
                int cell = ControlsCard.CellOf(action, (BindingSlot)s);
                var size = new Vector2(cellW[s], 90f);
                var b = Wide(t, sprites, action + ((BindingSlot)s).ToString(), new Vector2(cellX[s], y), size, "", GameSprites.Button,
                    new UiCall(page.GameObject, nameof(ControlsCard.Listen), MethodArgument.Of(cell)));
                // Wide gives each button a Label child even for an empty caption, so a Text is
                // found here. Key names differ in length, hence the shrinking.
                b.GetComponentInChildren<Text>()!.ShrinkToFit = true;
                cells[cell] = b;
                // The order runs along each row from left to right, then down, and ends with reset
                // and back.
                order.Add(b);
            }
        }
        var status = Label(t, "Status", new Vector2(0f, -295f), new Vector2(1100f, 60f), "", 36f, Gold);
        status.ShrinkToFit = true;
        var reset = Wide(t, sprites, "ResetControls", new Vector2(-200f, -390f), new Vector2(440f, 110f), "Reset to defaults", GameSprites.Button,
            new UiCall(page.GameObject, nameof(ControlsCard.ResetToDefaults)));
        var back = Wide(t, sprites, "ControlsBack", new Vector2(250f, -390f), new Vector2(300f, 110f), "Back", GameSprites.ButtonGreen,
            new UiCall(host.GameObject, nameof(OptionsPageHost.Close)));
        order.Add(reset);
        order.Add(back);
        // Handed over only once every cell is filled, while the page is still being built.
        cardLogic.Cells = cells;
        cardLogic.Status = status;
        return Finish(page, order);
    }

    private static OptionsPage BuildAssists(Transform card, SpriteLibrary sprites, OptionsPageHost host)
    {
        var page = Page(card, "AssistsPage");
        var t = page.Transform;
        // On the page object for the same reason as ControlsCard: the switches and speed buttons
        // call it there.
        var logic = page.GameObject.AddComponent<AssistsCard>();
        var order = new List<Selectable>();
        Label(t, "Title", new Vector2(0f, 410f), new Vector2(900f, 110f), "Assists", 84f, Gold);

        logic.MotionValue = Switch(t, sprites, page, "Motion", 285f, "Reduced motion", "No camera sway or tilts", nameof(AssistsCard.ToggleReducedMotion), order);
        logic.TextValue = Switch(t, sprites, page, "BigText", 150f, "Larger text", "The interface's words a quarter larger", nameof(AssistsCard.ToggleLargeText), order);

        // The explaining line gets 430 instead of 780, so it ends at -110, short of the first
        // speed button, whose left edge is at -95.
        Row(t, "SpeedName", 15f, "Game speed", "Below 100 % no stars are saved", 430f);
        var speeds = new Button[PlayerOptions.Speeds.Length];
        for (int i = 0; i < speeds.Length; i++)
        {
            // The value itself is the argument of SetSpeed, not its place in the list. Buttons are
            // 150 wide and 160 apart, so the row grows to the right by 160 with each entry in
            // PlayerOptions.Speeds.
            int p = PlayerOptions.Speeds[i];
            speeds[i] = Wide(t, sprites, "Speed" + p, new Vector2(-20f + i * 160f, 25f), new Vector2(150f, 80f), AssistsCard.SpeedText(p), GameSprites.Button,
                new UiCall(page.GameObject, nameof(AssistsCard.SetSpeed), MethodArgument.Of(p)));
            order.Add(speeds[i]);
        }
        logic.BufferValue = Switch(t, sprites, page, "Buffer", -120f, "Input buffer", "A jump or flip pressed just before landing waits for it", nameof(AssistsCard.ToggleInputBuffer), order);
        Label(t, "Note", new Vector2(0f, -250f), new Vector2(1100f, 100f), "Assists are off out of the box. Every kind of hazard has a shape of its own,\nnot only its colour.", 34f, Cream).ShrinkToFit = true;

        var back = Wide(t, sprites, "AssistsBack", new Vector2(0f, -390f), new Vector2(360f, 110f), "Back", GameSprites.ButtonGreen,
            new UiCall(host.GameObject, nameof(OptionsPageHost.Close)));
        order.Add(back);
        // The component gets the buttons in the order of PlayerOptions.Speeds, so an index means
        // the same entry in both, and two sprites to tell the chosen one from the rest.
        logic.SpeedButtons = speeds;
        logic.ChosenSprite = sprites.Find(GameSprites.ButtonGreen);
        logic.OtherSprite = sprites.Find(GameSprites.Button);
        return Finish(page, order);
    }

    /// <summary>
    /// A bare rect as large as the card and centred on it, so positions on a page use the same
    /// coordinates as those on the card.
    /// </summary>
    private static RectTransform Page(Transform card, string name)
    {
        var rt = UiBuilder.CreateRect(card, name, Vector2.Zero, new Vector2(OptionsPanel.Width, OptionsPanel.Height));
        return rt;
    }

    /// <summary>
    /// The last step of each page: list order becomes the page's order, so anything added to the
    /// list afterwards is not included. The page is switched off when its content is complete.
    /// </summary>
    private static OptionsPage Finish(RectTransform page, List<Selectable> order)
    {
        var p = page.GameObject.AddComponent<OptionsPage>();
        p.Order = order.ToArray();
        page.GameObject.SetActive(false);
        return p;
    }

    // A row's name on the left with a line under it saying what it does, reaching as far as whatRoom from the left edge.
    private static void Row(Transform t, string name, float y, string title, string what, float whatRoom = 780f)
    {
        // Centre -330 and width 420 put the left edge at -540.
        Label(t, name, new Vector2(-330f, y + 18f), new Vector2(420f, 60f), title, 48f, Cream, TextAnchor.MiddleLeft).ShrinkToFit = true;
        // Half the width is added to -540 so that the left edge stays under the name whatever the
        // width: 780 gives a centre of -150 and a right end at 240, clear of the switch button
        // that starts at 280.
        Label(t, name + "What", new Vector2(-540f + whatRoom * 0.5f, y - 32f), new Vector2(whatRoom, 40f), what, 28f, Gold, TextAnchor.MiddleLeft).ShrinkToFit = true;
    }

    // An on/off row: its state and the button that switches it.
    private static Text Switch(Transform t, SpriteLibrary sprites, RectTransform page, string name, float y, string title, string what, string method, List<Selectable> order)
    {
        Row(t, name + "Name", y, title, what);
        // The state and its switch stand level with the row's name, clear of the line under it.
        var value = Label(t, name + "Value", new Vector2(130f, y + 16f), new Vector2(200f, 56f), "Off", 52f, Gold);
        // The method is called on the page object, so it must belong to a component there. The
        // caller keeps the returned state text, while the button goes only into the order list.
        var b = Wide(t, sprites, name + "Switch", new Vector2(400f, y + 14f), new Vector2(240f, 90f), "Switch", GameSprites.Button, new UiCall(page.GameObject, method));
        order.Add(b);
        return value;
    }

    private static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter) =>
        OptionsPanel.Label(parent, name, at, size, value, fontSize, color, align);

    /// <summary>
    /// Takes a ready-made call, unlike MenuLook.Button, so that a button can be aimed at the host
    /// or at its own page.
    /// </summary>
    private static Button Wide(Transform parent, SpriteLibrary sprites, string name, Vector2 at, Vector2 size, string caption, string sprite, UiCall call)
    {
        var b = UiBuilder.CreateButton(parent, name, at, size, null, sprites.Find(sprite));
        MenuLook.Tint(b);
        // The caption is 46 percent of the height but at most 44: a height of 80 gives 36.8, while
        // 110 would give 50.6 and is held at 44.
        var t = Label(b.Transform, "Label", Vector2.Zero, size, caption, System.Math.Min(44f, size.Y * 0.46f), Cream);
        t.RectTransform.Stretch();
        b.Calls.Add(call);
        return b;
    }
}
