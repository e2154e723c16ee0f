/*
 * Exercises the gallery scene in two ways: a full simulator run watched after each frame, and
 * worlds stepped by hand with keys set directly on the input. The simulator run collects which
 * states the rigs' animators pass through; the hand-stepped tests check camera stations and
 * sounds. In the latter, each key change follows a BeginFrame, and a press needs a world frame
 * after it before its effect can be read.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Content.Gallery;
using SantaFlip.Game.Content.Models;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Content;

public class GalleryTests
{
    [Fact]
    public void The_gallery_runs_clean_and_every_rig_walks_through_its_states()
    {
        var runner = new SimRunner(GameScenes.CreateCatalog());
        // Keyed by instance, so two animators stay separate entries whatever their names or
        // equality.
        var seen = new Dictionary<Animator, HashSet<string>>(ReferenceEqualityComparer.Instance);
        // Must be set before Run. It samples once a frame, so a state entered and left between two
        // samples is not recorded.
        runner.AfterFrame = (world, frame) =>
        {
            // Searched afresh each frame, so animators that appear during the run are picked up
            // too.
            var animators = new List<Animator>();
            world.FindObjectsOfType(animators);
            foreach (var a in animators)
            {
                // Props have animators too (the book); this test follows the rigs.
                if (a.GameObject.GetComponentInParent<GalleryStateCycler>() == null) continue;
                if (!seen.TryGetValue(a, out var set)) seen[a] = set = new HashSet<string>();
                if (a.CurrentStateName != null) set.Add(a.CurrentStateName);
            }
        };
        var summary = runner.Run(SimOptions.Parse(new[] { "--scene", "Gallery", "--seconds", "30", "--seed", "4" }), new StringWriter());
        Assert.Equal(0, summary.ExitCode);
        Assert.Equal(0, summary.Exceptions);
        Assert.Equal(0, summary.LogLines);
        // One animator per catalogued rig: a missing rig or a second animator under a cycler
        // breaks the count.
        Assert.Equal(RigCatalog.All.Length, seen.Count);
        // The sets hold distinct names, so a rig switching back and forth between two states still
        // fails.
        Assert.All(seen, kv => Assert.True(kv.Value.Count >= 3, $"{kv.Key.Name} showed only {string.Join(",", kv.Value)}"));
        var events = new List<GalleryClipEvents>();
        runner.LastGame!.FindObjectsOfType(events);
        // One receiver with an event is enough; not each rig has to send one.
        Assert.Contains(events, e => e.Received > 0);
    }

    [Fact]
    public void Arrow_keys_walk_the_camera_between_stations_and_the_sprite_board_shows_at_its_own()
    {
        var world = new World(new WorldOptions { Seed = 2, Catalog = GameScenes.CreateCatalog() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(GalleryScene.Name)!);
        // One frame runs before anything is looked up, so the scene's objects have had their first
        // update.
        world.Frame(1f / 60f);
        var cam = world.FindObjectOfType<GalleryCamera>()!;
        var board = world.FindIncludingInactive("SpriteBoard")!;
        Assert.False(board.ActiveSelf);
        float x0 = cam.Transform.Position.X;
        world.Input.BeginFrame();
        world.Input.SetKey(Key.RightArrow, true);
        world.Frame(1f / 60f);
        world.Input.BeginFrame();
        world.Input.SetKey(Key.RightArrow, false);
        // Two seconds of frames (120 at 1/60) let the camera travel before its position is
        // compared.
        for (int i = 0; i < 120; i++) world.Frame(1f / 60f);
        Assert.Equal(1, cam.Station);
        Assert.True(cam.Transform.Position.X > x0 + 1f);
        // Two presses of the left arrow follow: the first goes from station 1 to 0, the second
        // wraps round to the last, where the sprite board is shown. With five stations the path
        // would be 1, 0, 4.
        world.Input.BeginFrame();
        world.Input.SetKey(Key.LeftArrow, true);
        world.Frame(1f / 60f);
        world.Input.BeginFrame();
        world.Input.SetKey(Key.LeftArrow, false);
        // The release above and this press get separate input frames, so the key counts as pressed
        // anew and not as held.
        world.Input.BeginFrame();
        world.Input.SetKey(Key.LeftArrow, true);
        world.Frame(1f / 60f);
        Assert.Equal(cam.Stations.Count - 1, cam.Station);
        Assert.True(board.ActiveSelf);
    }

    [Fact]
    public void Number_keys_play_effects_and_m_plays_the_music_through_the_audio_system()
    {
        var world = new World(new WorldOptions { Seed = 5, Catalog = GameScenes.CreateCatalog() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(GalleryScene.Name)!);
        world.Frame(1f / 60f);
        var sounds = world.FindObjectOfType<GallerySounds>()!;
        var audio = world.GetSystem<SantaFlip.Engine.Audio.AudioSystem>();
        // A full tap: press and release each get an input frame and a world frame, so the next tap
        // starts with the key up.
        void Press(Key k)
        {
            world.Input.BeginFrame();
            world.Input.SetKey(k, true);
            world.Frame(1f / 60f);
            world.Input.BeginFrame();
            world.Input.SetKey(k, false);
            world.Frame(1f / 60f);
        }
        Press(Key.Alpha1);
        Assert.Equal(sounds.EffectNames[0], sounds.LastPlayed);
        // LastPlayed alone shows only what was asked for; a live voice shows that the sound
        // reached the audio system.
        Assert.True(audio.VoiceCount >= 1);
        // Every effect of the library has a key.
        Assert.Equal(SantaFlip.Game.Content.Sounds.SoundLibrary.Names.Count - SantaFlip.Game.Content.Sounds.SoundLibrary.MusicNames.Count, sounds.EffectNames.Count);
        // Music is left out of the effect names, so it has its own key and the label must name the
        // track.
        Press(Key.M);
        Assert.Equal(SantaFlip.Game.Content.Sounds.SoundLibrary.MusicNames[0], sounds.LastPlayed);
        Assert.Equal("music: " + sounds.LastPlayed, world.Find("NowPlaying")!.GetComponent<SantaFlip.Engine.UI.Text>()!.Value);
    }
}
