/*
 * Fills the options screen with one centred card and leaves its contents to OptionsPanel, with the
 * menu root as the target of its calls.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

public static partial class MainMenuInterface
{
    private static void BuildOptions(GameObject root, RectTransform screen)
    {
        // The same card as a level's options.
        var panel = MenuLook.Picture(screen.Transform, "Panel", Vector2.Zero, new Vector2(OptionsPanel.Width, OptionsPanel.Height), GameSprites.PanelDark);
        // The nameof arguments tie the two call names to Menu2d, so renaming a method there cannot
        // leave a stale string here.
        OptionsPanel.Build(panel.Transform, root, root.World.GetSystem<SpriteLibrary>(), "FullscreenButton",
            nameof(SantaFlip.Game.Menus.Menu2d.FullscreenToggle), nameof(SantaFlip.Game.Menus.Menu2d.SetMenuToMainMenu));
    }
}
