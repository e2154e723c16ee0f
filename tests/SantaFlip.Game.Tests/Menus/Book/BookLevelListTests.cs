/*
 * Runs the storybook scene through BookWorld, from saved gifts to the open levels and from a
 * chosen line to the loaded level. A choice sets numnnn to the build index, which is the level
 * number plus one, and turns to the load picture. Only after the turn does the camera zoom in;
 * then loadoper starts, and a bar fills until the scene may change. The tests therefore let a page
 * turn finish before they touch the next page or look at the load.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Menus.Book;

/// <summary>The storybook's level list: which levels it opens, and how choosing one loads it.</summary>
public sealed class BookLevelListTests
{
    private const string Main = BookPictures.MainMenu, Select = BookPictures.SelectLevel;

    /// <summary>
    /// A row gives a name for failures, the best gifts from level 1 upwards and the highest open
    /// level. The third and fourth rows differ only in level 3: with 300 and 300 the list stops at
    /// 3, and ten gifts there open 4.
    /// </summary>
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
        // Shared by the storybook and the main menu below, so both read the same progress. Levels
        // past the end of the array get no saved value.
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
        // The array begins with level 2, so level n sits at n - 2: level 2 is entry 0 and level 10
        // is entry 8.
        for (int n = 2; n <= 10; n++)
            Assert.True((n <= openUpTo) == menu.Menu.UnlockLevelsBut[n - 2].Enabled, $"{what}: the level select's level {n}");

        // A locked line cannot be chosen, by the keys or by a touch where it is painted.
        h.Click("Play");
        h.TurnPage();
        // Twelve presses are more than the ten levels and the way back, so the choice is also
        // pushed past the end of the list.
        for (int i = 0; i < 12; i++)
        {
            // SLev_Main has no number and must be ruled out before the parse; dropping the seven
            // characters of SLevel_ leaves 10 from SLevel_10.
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
        // The turn is over and a load is due, but it has not begun: the zoom comes first.
        Assert.True(m.nextlvlload);
        Assert.Null(m.loadoper);
        // Cleared after the page turn, so the counts below see only the load.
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
        // A frame closes a tenth of the gap to 20.2, so 60 would become 56.02.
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
        // The frame that set 0.04 is left out, so the count is 112 when the 113th fill passes
        // 0.99.
        int frames = 0;
        while (h.SceneName == "BookMenu")
        {
            float before = bar.FillAmount;
            h.Frame();
            // Once the level is in, the storybook's bar belongs to a scene that has been left, so
            // the checks below must not run.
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
        // Starts from SLevel_1, which the finished page turn chose.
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
}
