using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Menus.Book;

public sealed class BookMenuTests
{
    private const string Main = BookPictures.MainMenu, Select = BookPictures.SelectLevel, Back = BookPictures.Back;

    [Fact]
    public void The_book_opens_on_the_main_page_with_only_its_touch_areas_on()
    {
        var h = new BookWorld();
        Assert.Equal(new[] { Back, Main, Select, Back }, h.Pages());
        Assert.True(h.Menu.ColsMainMenu!.ActiveSelf);
        Assert.False(h.Menu.ColsSelectLevel!.ActiveSelf || h.Menu.ColsSettings!.ActiveSelf);
        // Sound as saved (on by default); nothing on a computer vibrates.
        Assert.True(h.Menu.Vremenn_Sound);
        Assert.False(h.Menu.Vremenn_Vibro);
        Assert.Equal("Play", h.Menu.Chosen!.Name);
    }

    [Fact]
    public void Turning_to_the_level_list_swaps_pictures_at_each_stage_and_its_two_animation_events()
    {
        var h = new BookWorld();
        var m = h.Menu;
        h.Click("Play");
        Assert.Contains("Play", h.Log.Lines);
        Assert.False(m.ColsMainMenu!.ActiveSelf);
        Assert.True(m.anim!.GetBool("List1"));
        Assert.True(m.SelLevelbool1);
        Assert.Equal(new[] { Back, Main, Select, Back }, h.Pages());
        Assert.Null(m.Chosen);
        // Half way the first event comes.
        h.Frames(33);
        Assert.False(m.SelLevelbool1);
        Assert.True(m.SelLevelbool2);
        Assert.Equal(new[] { Main, Main, Select, Back }, h.Pages());
        h.Frames(35);
        Assert.False(m.SelLevelbool2);
        Assert.False(m.anim.GetBool("List1"));
        Assert.Equal(new[] { Main, Select, Select, Main }, h.Pages());
        Assert.True(m.ColsSelectLevel!.ActiveSelf);
        Assert.Equal("SLevel_1", m.Chosen!.Name);

        h.Click("SLev_Main");
        Assert.Equal(new[] { Main, Select, Main, Main }, h.Pages());
        h.TurnPage();
        Assert.Equal(new[] { Back, Main, Main, Back }, h.Pages());
        Assert.True(m.ColsMainMenu.ActiveSelf);
        Assert.False(m.ColsSelectLevel.ActiveSelf);
    }

    [Fact]
    public void AnimChekReset_with_no_turn_running_does_nothing()
    {
        var h = new BookWorld();
        var before = h.Pages();
        h.Menu.AnimChekReset();
        Assert.Equal(before, h.Pages());
        Assert.True(h.Menu.ColsMainMenu!.ActiveSelf);
    }

    [Theory]
    [InlineData("TopList")]
    [InlineData("Achivments")]
    [InlineData("Mystery")]
    [InlineData("SLevel_0")]
    [InlineData("SLevel_11")]
    public void Touch_areas_without_a_page_of_their_own_only_write_their_name(string name)
    {
        var h = new BookWorld();
        if (h.World.Find(name) == null)
        {
            var extra = h.World.CreateObject(name, h.Menu.ColsMainMenu!.Transform);
            extra.Tag = "MenuTouch";
            extra.Transform.LocalPosition = new System.Numerics.Vector3(-0.31f, 0.08f, 0.1f);
            var box = extra.AddComponent<Engine.Physics.BoxCollider>();
            box.Size = new System.Numerics.Vector3(0.3f, 0.02f, 0.1f);
            h.Frames(2);
        }
        var before = h.Pages();
        h.Log.Lines.Clear();
        h.Click(name);
        Assert.Equal(new[] { name }, h.Log.Lines);
        Assert.Equal(before, h.Pages());
        Assert.True(h.Menu.ColsMainMenu!.ActiveSelf);
        Assert.False(h.Menu.anim!.GetBool("List1"));
        Assert.Equal(0, h.Menu.numnnn);
        h.Frames(120);
        Assert.Equal("BookMenu", h.SceneName);
    }

    private static float Gain(BookWorld h) =>
        h.World.GetSystem<Engine.Audio.AudioSystem>().Mixer.Gain(GameSettings.VolumeParameter);

    [Fact]
    public void The_sound_switch_turns_the_games_volume_off_and_back_to_what_it_was_and_keeps_it()
    {
        var h = new BookWorld(saved: p => { BookWorld.AllOpen(p); Game.Save.SavedKeys.Sounds.Set(p, 0.5f); });
        var m = h.Menu;
        Assert.Equal(0.5f, Gain(h), 3);
        h.Click("MainSet");
        Assert.Equal(new[] { Back, Main, BookPictures.OptionsSound, Back }, h.Pages());
        h.TurnPage();
        Assert.Equal(new[] { Main, BookPictures.OptionsSound, BookPictures.OptionsSound, Main }, h.Pages());
        // Nothing to vibrate here: the page says so and offers no switch.
        Assert.Null(h.World.Find("SetVibro"));
        Assert.DoesNotContain(m.ColsSettings!.Transform.Find("SetVibro")!.GameObject, new[] { m.Chosen });

        h.Click("SetSound");
        Assert.False(m.Vremenn_Sound);
        Assert.Equal(BookPictures.OptionsNon, h.Pages()[1]);
        Assert.Equal(0f, Gain(h));
        Assert.Equal(0f, h.World.Prefs.GetFloat("Sounds", -1f));

        // Out and back: the page shows the sound as it is, off.
        h.Click("BackSettingstoMenu");
        h.TurnPage();
        h.Click("MainSet");
        h.TurnPage();
        Assert.Equal(BookPictures.OptionsNon, h.Pages()[1]);
        h.Click("SetSound");
        Assert.True(m.Vremenn_Sound);
        Assert.Equal(BookPictures.OptionsSound, h.Pages()[1]);
        Assert.Equal(0.5f, Gain(h), 3);
        Assert.Equal(0.5f, h.World.Prefs.GetFloat("Sounds", -1f), 3);
    }

    [Fact]
    public void A_storybook_opened_with_the_sound_saved_off_starts_silent_and_switches_it_on_to_full()
    {
        var h = new BookWorld(saved: p => { BookWorld.AllOpen(p); Game.Save.SavedKeys.Sounds.Set(p, 0f); });
        Assert.False(h.Menu.Vremenn_Sound);
        Assert.Equal(0f, Gain(h));
        h.Click("MainSet");
        h.TurnPage();
        Assert.Equal(BookPictures.OptionsNon, h.Pages()[1]);
        h.Click("SetSound");
        Assert.Equal(1f, Gain(h), 3);
    }

    public static TheoryData<string, int[], int> Progress => new()
    {
        { "a new game", new int[0], 1 },
        { "level 1 with two stars", new[] { 100 }, 2 },
        { "six stars but none in level 3", new[] { 300, 300 }, 3 },
        { "level 3 played too", new[] { 300, 300, 10 }, 4 },
        { "every level at three stars", new[] { 999, 999, 999, 999, 999, 999, 999, 999, 999, 999 }, 10 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_level_list_has_all_ten_levels_locked_as_the_level_select_locks_them(string what, int[] bestGifts, int openUpTo)
    {
        void Save(Engine.Storage.IPreferenceStore p)
        {
            for (int i = 0; i < bestGifts.Length; i++) Game.Save.SavedKeys.LevelCoinsUp(i + 1).Set(p, bestGifts[i]);
        }
        var h = new BookWorld(saved: Save);
        Assert.True(openUpTo == h.Menu.OpenUpTo, what);
        var areas = h.Menu.ColsSelectLevel!.Transform;
        for (int n = 1; n <= 10; n++)
            Assert.True((n <= openUpTo) == areas.Find("SLevel_" + n)!.GameObject.ActiveSelf, $"{what}: level {n}");
        Assert.Equal(BookPictures.SelectLevelOpenTo(openUpTo), h.Menu.SelectLevel!.Name);

        // The main menu's level select, from the same saved progress, opens the same cards.
        var menu = new MenuRig(saved: p => { MenuRig.Measured(p); Save(p); }).Start();
        for (int n = 2; n <= 10; n++)
            Assert.True((n <= openUpTo) == menu.Menu.UnlockLevelsBut[n - 2].Enabled, $"{what}: the level select's level {n}");

        // A locked line cannot be chosen, by the keys or by a touch where it is painted.
        h.Click("Play");
        h.TurnPage();
        for (int i = 0; i < 12; i++)
        {
            Assert.True(h.Menu.Chosen!.Name == "SLev_Main" || int.Parse(h.Menu.Chosen.Name[7..]) <= openUpTo, what);
            h.Tap(Key.DownArrow);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void Choosing_a_level_turns_to_its_page_zooms_in_and_loads_its_build_index(int level)
    {
        var h = new BookWorld();
        var m = h.Menu;
        h.Click("Play");
        h.TurnPage();
        h.Click("SLevel_" + level);
        int build = level + 1;
        Assert.Equal(build, m.numnnn);
        string page = BookPictures.Load(build);
        Assert.Equal(new[] { Main, Select, page, page }, h.Pages());
        h.TurnPage();
        Assert.Equal(new[] { Select, page, page, Select }, h.Pages());
        Assert.True(m.nextlvlload);
        Assert.Null(m.loadoper);
        h.Log.Lines.Clear();
        for (int i = 0; i < 600 && h.SceneName == "BookMenu"; i++) h.Frame();
        Assert.Equal(build, h.World.Scenes.ActiveBuildIndex);
        // The whole load, over a hundred frames, is one line of the log.
        Assert.Equal(new[] { "book: loading build index " + build }, h.Log.Lines.Where(l => l.StartsWith("book", StringComparison.Ordinal)));
        Assert.True(h.Log.Lines.Count <= 3, string.Join(" | ", h.Log.Lines));
        Assert.Equal(0, h.World.ExceptionCount);
    }

    [Fact]
    public void The_load_waits_for_the_real_progress_then_the_bar_fills_by_0_04_and_the_level_comes_at_0_99()
    {
        var h = new BookWorld();
        var m = h.Menu;
        h.Click("Play");
        h.TurnPage();
        h.Click("SLevel_3");
        h.TurnPage();
        var cam = h.Camera;
        float fov = cam.FieldOfView;
        h.Frame();
        Assert.Equal(fov + (20.2f - fov) * 0.1f, cam.FieldOfView, 3);
        while (m.loadoper == null) h.Frame();
        Assert.True(cam.FieldOfView <= 20.3f);
        Assert.True(m.nextlvlload1);
        Assert.False(h.World.FindIncludingInactive("Help")!.ActiveSelf);
        var bar = m.canvasimg[4]!;
        float last = bar.FillAmount;
        Assert.Equal(0f, last);
        while (!m.fakeloads)
        {
            Assert.Equal(0f, bar.FillAmount);
            h.Frame();
        }
        // The frame that saw the full progress started the bar.
        Assert.Equal(0.04f, bar.FillAmount, 5);
        Assert.Equal(1f, m.progressload);
        Assert.True(bar.GameObject.ActiveSelf);
        int frames = 0;
        while (h.SceneName == "BookMenu")
        {
            float before = bar.FillAmount;
            h.Frame();
            if (h.SceneName != "BookMenu") break;
            frames++;
            Assert.Equal(before + (1f - before) * 0.04f, bar.FillAmount, 4);
            Assert.False(m.loadoper!.IsDone);
            if (bar.FillAmount < 0.99f) Assert.False(m.loadoper.AllowActivation);
            Assert.True(frames < 400);
        }
        // 1 − 0.96ⁿ reaches 0.99 at the 113th frame.
        Assert.InRange(frames, 110, 116);
        Assert.Equal(4, h.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void With_the_keys_alone_the_storybook_reaches_level_3_and_escape_goes_back_to_the_main_menu()
    {
        var h = new BookWorld();
        h.Tap(Key.Return);
        h.TurnPage();
        Assert.True(h.Menu.ColsSelectLevel!.ActiveSelf);
        h.Tap(Key.DownArrow);
        h.Tap(Key.DownArrow);
        Assert.Equal("SLevel_3", h.Menu.Chosen!.Name);
        h.Tap(Key.UpArrow);
        h.Tap(Key.DownArrow);
        h.Tap(Key.Return);
        Assert.Equal(4, h.Menu.numnnn);
        // A level choice is final: Escape no longer leaves.
        h.Tap(Key.Escape);
        for (int i = 0; i < 600 && h.SceneName == "BookMenu"; i++) h.Frame();
        Assert.Equal("Level3", h.SceneName);

        var back = new BookWorld();
        // Not a first launch, or the main menu would go straight on to its benchmark.
        Game.Save.SavedKeys.PerviuZapusk.Set(back.World.Prefs, 1);
        back.Tap(Key.Escape);
        Assert.Equal(0, back.World.Scenes.ActiveBuildIndex);
    }

    [Theory]
    [InlineData("TopList")]
    [InlineData("Achivments")]
    public void The_top_list_and_awards_lines_open_the_games_own_screens(string line)
    {
        var h = new BookWorld();
        var services = h.World.GetSystem<Game.Services.PlatformServices>();
        services.EnsureServicesObject();
        h.Frames(3);
        Assert.False(services.ModalOpen);
        h.Click(line);
        h.Frames(2);
        Assert.True(services.ModalOpen, line + " opened nothing");
    }

    [Fact]
    public void Exit_asks_the_platform_to_quit()
    {
        var h = new BookWorld();
        Assert.False(h.World.Platform.QuitRequested);
        h.Click("Exit");
        Assert.True(h.World.Platform.QuitRequested);
        Assert.Contains("Exit", h.Log.Lines);
    }

    [Fact]
    public void The_house_on_the_first_page_leads_into_the_house_level()
    {
        var h = new BookWorld();
        h.Click("House");
        Assert.Equal("House", h.SceneName);
    }

    [Fact]
    public void The_pictures_are_painted_once_and_unknown_names_have_none()
    {
        var h = new BookWorld();
        Assert.Same(h.Pictures.Find(BookPictures.Load(5)), h.Pictures.Find(BookPictures.Load(5)));
        Assert.NotNull(h.Pictures.Find(BookPictures.Load(11)));
        Assert.Null(h.Pictures.Find(BookPictures.Load(12)));
        Assert.Null(h.Pictures.Find(BookPictures.SelectLevel + "0"));
        Assert.Null(h.Pictures.Find("BookLoadX"));
        Assert.Null(h.Pictures.Find("Nothing"));
    }
}
