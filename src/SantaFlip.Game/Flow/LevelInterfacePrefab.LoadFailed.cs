/*
 * Builds the card shown when a scene could not be loaded, with a title, a message line that starts
 * empty and one button wired to MenuPause.LoadFailedBack. The panel is left switched off, and its
 * root, message and button go to the LevelInterface, through which they are reached later.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    // Over the loading screen, which stays behind it: the level has been left already.
    private static void BuildLoadFailed(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "LoadFailedUI", Vector2.Zero);
        var card = Card(panel.Transform, "Card", Vector2.Zero, new Vector2(1100f, 600f), sprites).Transform;
        Label(card, "LoadFailedTitle", new Vector2(0f, 180f), new Vector2(1000f, 120f), MenuPause.LoadFailedTitle, 72f, Gold);
        var text = Label(card, "LoadFailedText", new Vector2(0f, 10f), new Vector2(1000f, 180f), "", 44f, Cream);
        var back = WideButton(card, "LoadFailedBack", new Vector2(0f, -190f), new Vector2(520f, 120f), "Back to the menu", sprites, GameSprites.ButtonGreen,
            Call(nameof(MenuPause.LoadFailedBack)));
        panel.GameObject.SetActive(false);
        ui.LoadFailedUI = panel;
        ui.LoadFailedText = text;
        // A single entry, so keys and the pad stay on the way back.
        ui.LoadFailedNav = new Selectable[] { back };
    }
}
