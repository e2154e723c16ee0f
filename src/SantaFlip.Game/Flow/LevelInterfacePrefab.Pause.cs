/*
 * Builds the pause panel: a card with a title, a column of five wide buttons and two round icon
 * buttons below. The wide buttons carry their calls as MenuPause method names, while the icon
 * buttons get none here. The finished widgets are stored in LevelInterface, which Build and the
 * level's flow read.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    /// <summary>
    /// Rows stand 125 apart, so a height of 110 leaves a gap of 15 between buttons; a taller size
    /// needs new row positions.
    /// </summary>
    private static readonly Vector2 WideSize = new(560f, 110f);

    private static void BuildPause(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "PauseMain", MenuPause.PauseHidden);
        var card = Card(panel.Transform, "Card", new Vector2(0f, -10f), new Vector2(760f, 1000f), sprites).Transform;
        Label(card, "Title", new Vector2(0f, 410f), new Vector2(700f, 110f), "Paused", 92f, Gold);

        var resume = WideButton(card, "ResumeButton", new Vector2(0f, 270f), WideSize, "Resume", sprites, GameSprites.ButtonGreen,
            Call(nameof(MenuPause.UNPausedGame)));
        var options = WideButton(card, "OptionsButton", new Vector2(0f, 145f), WideSize, "Options", sprites, GameSprites.Button,
            Call(nameof(MenuPause.OptionsRun)));
        // Calls run in the order given, so WindowLoad gets its argument before the restart begins.
        // The pause card's buttons pass 1 where the results card's pass 2.
        var restart = WideButton(card, "RestartButton", new Vector2(0f, 20f), WideSize, "Restart", sprites, GameSprites.Button,
            Call(nameof(MenuPause.WindowLoad), 1), Call(nameof(MenuPause.RestartLevel)));
        // Practice from here, or, in practice, the run for stars; the runner has neither.
        var practice = WideButton(card, "PracticeBut", new Vector2(0f, -105f), WideSize, "Practice", sprites, GameSprites.Button,
            Call(nameof(MenuPause.WindowLoad), 1), Call(nameof(MenuPause.SwitchPractice)));
        // Index 0 is the main menu, which LoadingScreen lets through even when a runner has no
        // life left.
        var menu = WideButton(card, "MenuButton", new Vector2(0f, -230f), WideSize, "Main menu", sprites, GameSprites.Button,
            Call(nameof(MenuPause.WindowLoad), 1), Call(nameof(MenuPause.LoadingLevel), 0));
        var leaders = IconButton(card, "LeaderBord", new Vector2(-90f, -380f), 130f, GameSprites.Podium, sprites, GameSprites.Button);
        var achievements = IconButton(card, "Achivments", new Vector2(90f, -380f), 130f, GameSprites.Trophy, sprites, GameSprites.Button);

        ui.PauseMain = panel;
        ui.LeaderBord = leaders;
        ui.Achivments = achievements;
        ui.PracticeBut = practice;
        // WideButton puts its text on a child object, so the label is looked up below the button.
        ui.PracticeButText = practice.GetComponentInChildren<Text>();
        // Listed as they stand on the card, top to bottom and then left to right; a moved button
        // should move here too.
        ui.PauseNav = new Selectable[] { resume, options, restart, practice, menu, leaders, achievements };
    }
}
