/*
 * Plays the main menu by keys and pointer in a headless world and checks which control MenuKeyNav
 * reports as focused. Each test builds its own MenuRig, starts it, advances it with Run, Press or
 * Frame, then reads FocusName or a screen's position. A store with PerviuZapusk already set stays
 * on the menu; an empty one goes through build 3 first. Screens slide, so a test that changes
 * screen runs about 1.5 s before it expects the new one to be at rest at zero.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

public sealed class MenuKeysTests
{
    /// <summary>
    /// Looked up afresh on each call, because a scene change replaces the MenuKeyNav. "(none)"
    /// stands for a nav with nothing focused, which a screen in mid slide must report; a scene
    /// without any nav throws instead.
    /// </summary>
    private static string FocusName(MenuRig rig) => rig.World.FindObjectOfType<MenuKeyNav>()!.Focused?.Name ?? "(none)";

    [Fact]
    public void A_new_install_plays_through_the_benchmark_to_the_menu_and_keys_pick_level_1_into_the_cutscene()
    {
        var rig = new MenuRig(seed: 21, catalog: StandIns.Catalog(overlay: true)).Start();
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        rig.Run(15.1f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(1, rig.Prefs.GetInt("PerviuZapusk", -1));
        rig.Run(0.2f);

        Assert.Equal("StoryButton", FocusName(rig));
        var ring = rig.World.FindObjectOfType<MenuKeyNav>()!.FocusRing!.GameObject;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal("StoryButton", ring.Transform.Parent!.GameObject.Name);
        rig.Press(Key.Return);
        // The position is compared exactly with zero, so the slide has to be over; stopping a few
        // frames early would fail the next check.
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/LevelSelect").AnchoredPosition);
        Assert.Equal("Level1", FocusName(rig));
        // Level 2 is locked: right has nowhere to go but the back button is above.
        rig.Press(Key.RightArrow);
        Assert.Equal("Level1", FocusName(rig));
        rig.Press(Key.Return);
        rig.Run(3f);
        Assert.Equal(1, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal("Intro", rig.World.Scenes.ActiveName);
    }

    [Fact]
    public void Arrows_walk_the_main_screen_Escape_goes_back_one_screen_and_does_nothing_on_the_main_one()
    {
        // Any saved PerviuZapusk used here keeps the rig on the main menu, so focus can be read
        // after a few frames instead of after the benchmark.
        var rig = new MenuRig(saved: p => p.SetInt("PerviuZapusk", 2), catalog: StandIns.Catalog()).Start();
        rig.Run(0.2f);
        Assert.Equal("StoryButton", FocusName(rig));
        rig.Press(Key.DownArrow);
        Assert.Equal("RunnerButton", FocusName(rig));
        rig.Press(Key.GamepadDown);
        Assert.Equal("OptionsButton", FocusName(rig));
        rig.Press(Key.UpArrow);
        rig.Press(Key.UpArrow);
        Assert.Equal("StoryButton", FocusName(rig));

        rig.Press(Key.Escape);
        rig.Run(1f);
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/MainMenu").AnchoredPosition);
        Assert.False(rig.Menu.MtoStory || rig.Menu.StorytoM);

        // From StoryButton two steps down reach OptionsButton, which the gamepad's south button
        // then presses just as Return does elsewhere.
        rig.Press(Key.DownArrow);
        rig.Press(Key.DownArrow);
        rig.Press(Key.GamepadSouth);
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/OptionsMenu").AnchoredPosition);
        // The gamepad's east button goes back like Escape. The options screen must end at its
        // parking place, 1500 units up, and not merely start moving.
        rig.Press(Key.GamepadEast);
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/MainMenu").AnchoredPosition);
        Assert.Equal(new Vector2(0, 1500), rig.Get<RectTransform>("Interface/OptionsMenu").AnchoredPosition);
    }

    [Fact]
    public void Up_and_down_visit_every_row_of_the_main_screen_and_right_reaches_the_house()
    {
        var rig = new MenuRig(saved: p => p.SetInt("PerviuZapusk", 2), catalog: StandIns.Catalog()).Start();
        rig.Run(0.2f);
        var down = new List<string> { FocusName(rig) };
        // Five presses for five rows: the fifth has nowhere to go, so QuitButton is listed twice,
        // which shows that the focus does not wrap to the top.
        for (int i = 0; i < 5; i++) { rig.Press(Key.DownArrow); down.Add(FocusName(rig)); }
        Assert.Equal(new[] { "StoryButton", "RunnerButton", "OptionsButton", "StorybookButton", "QuitButton", "QuitButton" }, down);
        var up = new List<string>();
        for (int i = 0; i < 4; i++) { rig.Press(Key.UpArrow); up.Add(FocusName(rig)); }
        Assert.Equal(new[] { "StorybookButton", "OptionsButton", "RunnerButton", "StoryButton" }, up);
        // Three steps down from StoryButton stop on StorybookButton, the row from which right
        // leads to HouseButton. Down from there must rejoin the column at QuitButton.
        rig.Press(Key.DownArrow);
        rig.Press(Key.DownArrow);
        rig.Press(Key.DownArrow);
        rig.Press(Key.RightArrow);
        Assert.Equal("HouseButton", FocusName(rig));
        rig.Press(Key.DownArrow);
        Assert.Equal("QuitButton", FocusName(rig));
    }

    [Fact]
    public void The_arrows_move_the_focus_while_the_pointer_rests_on_a_button()
    {
        var rig = new MenuRig(saved: p => p.SetInt("PerviuZapusk", 2), catalog: StandIns.Catalog()).Start();
        rig.Run(0.1f);
        // The point comes from the live layout, so moving the button in the menu does not break
        // the test.
        Assert.True(rig.World.ScreenPoints!.TryGetScreenPoint(rig.Find("Interface/MainMenu/OptionsButton"), out var at));
        // The pointer is left here until it moves to QuitButton, so every key press in between
        // competes with a hover on OptionsButton.
        rig.World.Input.PointerPosition = at;
        rig.Run(0.1f);
        Assert.Equal("OptionsButton", FocusName(rig));
        rig.Press(Key.DownArrow);
        Assert.Equal("StorybookButton", FocusName(rig));
        // About twelve more frames with the pointer unmoved. A nav that applied the hover on every
        // frame would pull the focus back to OptionsButton here.
        rig.Run(0.2f);
        Assert.Equal("StorybookButton", FocusName(rig));
        rig.Press(Key.UpArrow);
        rig.Press(Key.UpArrow);
        Assert.Equal("RunnerButton", FocusName(rig));
        // Moving onto another control takes the focus there again.
        Assert.True(rig.World.ScreenPoints!.TryGetScreenPoint(rig.Find("Interface/MainMenu/QuitButton"), out var quit));
        rig.World.Input.PointerPosition = quit;
        rig.Run(0.1f);
        Assert.Equal("QuitButton", FocusName(rig));
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_the_pending_value_follows()
    {
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        rig.Menu.MaintoSetMenu();
        rig.Run(1.5f);
        var nav = rig.World.FindObjectOfType<MenuKeyNav>()!;
        // Stops as soon as the slider has the focus, so the number of rows above it is not fixed
        // by this test. Six presses is the limit; if that is not enough, the next assertion names
        // the control reached.
        for (int i = 0; i < 6 && nav.Focused?.Name != "SoundSlider"; i++) rig.Press(Key.DownArrow);
        Assert.Equal("SoundSlider", FocusName(rig));
        // Two presses take the slider from 1 to 0.8. SoundVol must follow without ApplySettings
        // being called.
        rig.Press(Key.LeftArrow);
        rig.Press(Key.LeftArrow);
        Assert.Equal(0.8f, rig.Get<Slider>("Interface/OptionsMenu/Panel/SoundSlider").Value, 4);
        Assert.Equal(0.8f, rig.Menu.SoundVol, 4);
    }

    [Fact]
    public void The_mouse_moves_the_focus_to_what_it_hovers_and_a_screen_in_mid_slide_takes_no_keys()
    {
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        rig.Run(0.1f);
        var quit = rig.Find("Interface/MainMenu/QuitButton");
        Assert.True(rig.World.ScreenPoints!.TryGetScreenPoint(quit, out var at));
        rig.World.Input.PointerPosition = at;
        rig.Run(0.1f);
        Assert.Equal("QuitButton", FocusName(rig));
        // With the pointer gone, no hover can give QuitButton the focus back while the screens
        // move.
        rig.World.Input.PointerPosition = null;

        rig.Menu.StoryMode();
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal("(none)", FocusName(rig));
        Assert.False(rig.World.FindObjectOfType<MenuKeyNav>()!.FocusRing!.GameObject.ActiveInHierarchy);
        // QuitButton was focused last, so a nav that still acted on its old focus during the slide
        // would request a quit here.
        rig.Press(Key.Return);
        Assert.False(rig.Platform.QuitRequested);
    }

    [Fact]
    public void The_same_keys_from_a_new_install_play_out_the_same_twice()
    {
        // Builds a new rig with the same seed on each call, so the two traces can differ only if
        // the game itself does not repeat.
        static List<string> Play()
        {
            var rig = new MenuRig(seed: 33, catalog: StandIns.Catalog(overlay: true)).Start();
            var trace = new List<string>();
            string last = "";
            // Adds an entry only when the scene name or load progress has changed, stamped with
            // the frame count, so a load one frame later also counts as a difference. Progress
            // reads -1.000 while no load is pending.
            void Note()
            {
                var w = rig.World;
                string now = w.Scenes.ActiveName + " " + (w.Scenes.PendingOperation?.Progress ?? -1f).ToString("F3");
                if (now != last) trace.Add(w.Time.FrameCount + ": " + now);
                last = now;
            }
            // 920 frames at 1/60 s are about 15.3 s, a little more than the first test needs to
            // get back to the menu.
            for (int i = 0; i < 920; i++) { rig.World.Frame(MenuRig.Dt); Note(); }
            rig.Press(Key.Return);
            for (int i = 0; i < 90; i++) { rig.World.Frame(MenuRig.Dt); Note(); }
            // The keys start on level 1's card (its practice button lies below it).
            rig.Press(Key.Return);
            for (int i = 0; i < 200; i++) { rig.World.Frame(MenuRig.Dt); Note(); }
            // The stored FpsMax and Resolution close the trace, so the settings left in the store
            // have to repeat as well; -1 marks a key that was not written.
            trace.Add(rig.Prefs.GetInt("FpsMax", -1) + " " + rig.Prefs.GetFloat("Resolution", -1f) + " " + rig.World.Scenes.ActiveName);
            return trace;
        }
        var first = Play();
        // Two runs that both got stuck early would be equal too, so the trace must first be shown
        // to reach the cutscene.
        Assert.Contains(first, l => l.Contains("Intro", StringComparison.Ordinal));
        Assert.Equal(first, Play());
    }
}
