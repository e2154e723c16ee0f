/*
 * Checks the storybook's menu through BookWorld, which sends touches and keys and steps the
 * frames. Four page faces, List1 to List4, hold the pictures that Pages names in order. A touch on
 * an area either acts at once or starts a page turn, which switches the old page's areas off.
 * Pictures then change at the start and at two animation events, after which the new page's areas
 * come on, so a test must call TurnPage before it touches anything on the next page.
 */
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
        // The outer faces show the back while the book lies at its first page, and the level list
        // already waits on List3.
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
        // The faces look unchanged because List3 held the level list already; a turn to the
        // settings puts another picture there at this point.
        Assert.Equal(new[] { Back, Main, Select, Back }, h.Pages());
        Assert.Null(m.Chosen);
        // Half way the first event comes.
        h.Frames(33);
        // SelLevelbool1 is up until the first event and SelLevelbool2 from there to the second, so
        // the pair tells which stage the turn is in.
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
        // List3 keeps the main page here, unlike at opening, where it held the level list.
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

    /// <summary>
    /// SLevel_0 and SLevel_11 lie just outside the ten levels, so they must not put a build index
    /// in numnnn.
    /// </summary>
    [Theory]
    [InlineData("TopList")]
    [InlineData("Achivments")]
    [InlineData("Mystery")]
    [InlineData("SLevel_0")]
    [InlineData("SLevel_11")]
    public void Touch_areas_without_a_page_of_their_own_only_write_their_name(string name)
    {
        var h = new BookWorld();
        // Click throws when no active object has the name, so a name the scene lacks gets a touch
        // area of its own under the main page's group, which is active.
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
        // Two seconds, longer than a page turn, so a load started by mistake would have time to
        // show.
        h.Frames(120);
        Assert.Equal("BookMenu", h.SceneName);
    }

    /// <summary>
    /// Reads the volume parameter on the mixer, while MusicHeard takes the level one playing source
    /// ends up at.
    /// </summary>
    private static float Gain(BookWorld h) =>
        h.World.GetSystem<Engine.Audio.AudioSystem>().Mixer.Gain(GameSettings.VolumeParameter);

    // The storybook's own music as heard after the next frame.
    private static float MusicHeard(BookWorld h)
    {
        h.World.Frame(0.02f);
        var audio = h.World.GetSystem<Engine.Audio.AudioSystem>();
        var music = audio.NewestPlaying(Engine.Audio.AudioGroup.Music);
        Assert.NotNull(music);
        return music.EffectiveVolume;
    }

    [Fact]
    public void The_sound_switch_turns_the_games_volume_off_and_back_to_what_it_was_and_keeps_it()
    {
        // Half volume, so that a return to the old value can be told from a jump to full.
        var h = new BookWorld(saved: p => { BookWorld.AllOpen(p); Game.Save.SavedKeys.Sounds.Set(p, 0.5f); });
        var m = h.Menu;
        Assert.Equal(0.5f, Gain(h), 3);
        h.Click("MainSet");
        Assert.Equal(new[] { Back, Main, BookPictures.OptionsSound, Back }, h.Pages());
        h.TurnPage();
        Assert.Equal(new[] { Main, BookPictures.OptionsSound, BookPictures.OptionsSound, Main }, h.Pages());
        // Nothing to vibrate here: the page says so and offers no switch.
        Assert.Null(h.World.Find("SetVibro"));
        // World.Find sees only active objects, so the switch is reached through its parent to show
        // that it exists and is not chosen.
        Assert.DoesNotContain(m.ColsSettings!.Transform.Find("SetVibro")!.GameObject, new[] { m.Chosen });

        h.Click("SetSound");
        Assert.False(m.Vremenn_Sound);
        Assert.Equal(BookPictures.OptionsNon, h.Pages()[1]);
        Assert.Equal(0f, Gain(h));
        // Off is saved as 0 under the same key, so the 0.5 that comes back later cannot have been
        // read from there.
        Assert.Equal(0f, h.World.Prefs.GetFloat("Sounds", -1f));
        Assert.Equal(0f, MusicHeard(h));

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
        // 40 frames of 0.02 s give the music 0.8 s to come back up before it is measured.
        for (int i = 0; i < 40; i++) h.World.Frame(0.02f);
        Assert.Equal(0.5f * SantaFlip.Game.Content.Sounds.MusicPrefab.Volume, MusicHeard(h), 3);
    }

    [Fact]
    public void A_storybook_opened_with_the_sound_saved_off_starts_silent_and_switches_it_on_to_full()
    {
        // With 0 saved there is no earlier level to return to, so switching on goes to 1.
        var h = new BookWorld(saved: p => { BookWorld.AllOpen(p); Game.Save.SavedKeys.Sounds.Set(p, 0f); });
        Assert.False(h.Menu.Vremenn_Sound);
        Assert.Equal(0f, Gain(h));
        h.Click("MainSet");
        h.TurnPage();
        Assert.Equal(BookPictures.OptionsNon, h.Pages()[1]);
        h.Click("SetSound");
        Assert.Equal(1f, Gain(h), 3);
    }

    [Theory]
    [InlineData("TopList")]
    [InlineData("Achivments")]
    public void The_top_list_and_awards_lines_open_the_games_own_screens(string line)
    {
        var h = new BookWorld();
        var services = h.World.GetSystem<Game.Services.PlatformServices>();
        // Made before the touch and given three frames, so that the line has screens to open.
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
        // No page turn is needed: the scene has changed within the click's two frames.
        Assert.Equal("House", h.SceneName);
    }

    [Fact]
    public void The_pictures_are_painted_once_and_unknown_names_have_none()
    {
        var h = new BookWorld();
        Assert.Same(h.Pictures.Find(BookPictures.Load(5)), h.Pictures.Find(BookPictures.Load(5)));
        // Build index 11 is level 10, the last, so 12 has no picture.
        Assert.NotNull(h.Pictures.Find(BookPictures.Load(11)));
        Assert.Null(h.Pictures.Find(BookPictures.Load(12)));
        Assert.Null(h.Pictures.Find(BookPictures.SelectLevel + "0"));
        Assert.Null(h.Pictures.Find("BookLoadX"));
        Assert.Null(h.Pictures.Find("Nothing"));
    }
}
