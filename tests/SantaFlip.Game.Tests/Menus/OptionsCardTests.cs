/*
 * Opens the options screen, changes it through slider values or clicks, and compares the texts on
 * the card with what should be shown. Frame rate, quality and sound wait for ApplyButton, while
 * fullscreen acts at once. The last test opens the card in a paused level too and compares both
 * cards row by row.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Tests.Flow;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The options card of the main menu and of a level: one design, and every value shown as it is.</summary>
public sealed class OptionsCardTests
{
    private const string Card = "Interface/OptionsMenu/Panel";

    /// <summary>
    /// The 1.5 s let the card finish its slide, because Click needs each button on screen and able
    /// to take a hit.
    /// </summary>
    private static MenuRig MenuAtOptions()
    {
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        rig.Menu.MaintoSetMenu();
        rig.Run(1.5f);
        return rig;
    }

    private static string Shown(MenuRig rig, string name) => rig.Get<Text>(Card + "/" + name).Chars.ToString();

    [Fact]
    public void Each_slider_shows_its_value_in_percent_as_it_moves()
    {
        var rig = MenuAtOptions();
        // Sharpness is the share of the window's pixels the 3D scene is drawn at: the factor 2 is all of them.
        Assert.Equal("100 %", Shown(rig, "ResolValue"));
        Assert.Equal("100 %", Shown(rig, "SoundValue"));
        // Half of the full factor 2, so the label must read 50 %. The sound slider runs from 0 to
        // 1 and 0.35 reads as 35 %.
        rig.Get<Slider>(Card + "/ResolSlider").Value = 1f;
        rig.Get<Slider>(Card + "/SoundSlider").Value = 0.35f;
        rig.Run(0.05f);
        Assert.Equal("50 %", Shown(rig, "ResolValue"));
        Assert.Equal("35 %", Shown(rig, "SoundValue"));
    }

    [Fact]
    public void A_choice_waiting_for_Apply_is_named_beside_Apply_and_the_line_clears_once_applied()
    {
        var rig = MenuAtOptions();
        Assert.Equal("", Shown(rig, "PendingNote"));
        // One change of each kind, so the note has to join several parts, in the order frame rate,
        // quality, sound.
        rig.Click(Card + "/fps30");
        rig.Click(Card + "/QualityLowBut");
        rig.Get<Slider>(Card + "/SoundSlider").Value = 0.4f;
        rig.Run(0.05f);
        Assert.Equal("Apply to use 30 frames a second, low quality, sound 40 %", Shown(rig, "PendingNote"));
        // What is in use stays shown until then.
        Assert.Equal("60", Shown(rig, "fpsCurrentText"));
        rig.Click(Card + "/ApplyButton");
        rig.Run(0.05f);
        Assert.Equal("", Shown(rig, "PendingNote"));
        Assert.Equal("30", Shown(rig, "fpsCurrentText"));
        Assert.Equal("Low", Shown(rig, "QualityCurrentText"));
    }

    [Fact]
    public void The_fullscreen_row_shows_the_state_and_its_switch_changes_it_at_once()
    {
        var rig = MenuAtOptions();
        Assert.Equal("Off", Shown(rig, "FullscreenText"));
        rig.Click(Card + "/FullscreenButton");
        rig.Run(0.05f);
        // Asks the platform as well as the label, with no click on ApplyButton in between.
        Assert.True(rig.Platform.Fullscreen);
        Assert.Equal("On", Shown(rig, "FullscreenText"));
    }

    [Fact]
    public void The_menus_card_and_a_levels_card_are_one_design()
    {
        var menu = MenuAtOptions();
        var level = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        // A level reaches its options through the pause, and each screen has to settle before the
        // next step or before its places are read.
        level.Flow.PausedGame();
        level.Settle();
        level.Flow.OptionsRun();
        level.Settle();
        var menuCard = menu.Find(Card).Transform;
        var levelCard = level.World.Find("Options")!.Transform.Find("Card")!;
        // The same rows, words and places, child by child; only the two buttons' calls differ in name.
        Assert.Equal(Layout(menuCard).Select(Rename), Layout(levelCard).Select(Rename));
        // Equal lists only show that the cards agree, so one wording is also checked against a
        // fixed text.
        Assert.Equal("Options", levelCard.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Gives the menu's fullscreen button the name used in the level. Rows without that name pass
    /// through unchanged, so it can be applied to both lists.
    /// </summary>
    private static string Rename(string row) => row.Replace("FullscreenButton", "FullscreenToggle", StringComparison.Ordinal);

    /// <summary>
    /// Writes one line per direct child, in sibling order, so a row that is moved, resized, renamed
    /// or reordered on one card makes the lists differ.
    /// </summary>
    private static List<string> Layout(Transform card)
    {
        var rows = new List<string>();
        for (int i = 0; i < card.ChildCount; i++)
        {
            var c = card.GetChild(i);
            var rt = c.GameObject.GetComponent<RectTransform>()!;
            // A text row carries its own Text, a button keeps it in a child named "Label"; a row
            // with neither gives empty words.
            var label = c.GameObject.GetComponent<Text>() ?? c.Find("Label")?.GameObject.GetComponent<Text>();
            // These texts depend on the settings in use, which may differ between the two worlds,
            // so a fixed word replaces them and only their place and size are compared.
            string words = c.Name is "fpsCurrentText" or "QualityCurrentText" or "FullscreenText" or "ResolValue" or "SoundValue" or "PendingNote"
                ? "(value)" : label?.Value ?? "";
            rows.Add($"{c.Name} {rt.AnchoredPosition} {rt.SizeDelta} {words}");
        }
        return rows;
    }
}
