/*
 * Plays the last story level from start to end with a bot and checks what happens on the way. Each
 * test makes a Run, which loads the level with recorded game services, and moves it on with Until,
 * which waits for a condition, or Frames, which passes a fixed number of frames. LetGo and
 * BotPlays take the bot's hands off the controls where a test needs Santa left alone or the game
 * paused. Afterwards the tests read the scene's objects, the saved keys and the recorded reports.
 */
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>The North Pole village played through the real scene: its houses, its handcar, its pause and its ending.</summary>
public sealed class Level10PlayTests
{
    private const string Level = "Level10";

    /// <summary>The level loaded as a player reaches it, its game services recorded.</summary>
    private sealed class Run : StoryLevelRun
    {
        public readonly RecordingGameServices Games;

        public Run(Action<IPreferenceStore>? seed = null) : this(new RecordingGameServices(), seed) { }

        /// <summary>
        /// The recorder is made before this constructor runs, because the lambda passed to the base
        /// needs it and cannot reach the instance's own field at that point. Both the platform and
        /// Games then hold the same recorder.
        /// </summary>
        private Run(RecordingGameServices games, Action<IPreferenceStore>? seed)
            : base(Level, 10, prefs: seed, beforeLoad: w =>
            {
                // Runs before the level loads, with the recorder put in place ahead of the
                // services object.
                var platform = w.GetSystem<PlatformServices>();
                platform.Games = games;
                platform.EnsureServicesObject();
            }) => Games = games;
    }

    [Theory]
    [InlineData("Workshop", 194f, 226f)]
    [InlineData("Storehouse", 474f, 514f)]
    public void A_house_front_turns_see_through_while_Santa_is_inside_and_solid_again_after(string house, float door, float backDoor)
    {
        var r = new Run();
        // The material is fetched once and kept, so the later checks follow the colour of the same
        // object through the whole visit.
        var shell = r.W.Find(house)!.Transform.Find("Shell")!.GetComponent<MeshRenderer>()!.Material!;
        // The room starts out inactive, so the house is looked up with the search that includes
        // inactive objects, and its child is then reached by name.
        var room = r.W.FindIncludingInactive(house)!.Transform.Find("Room")!.GameObject;
        var led = r.W.Find(house)!.Transform.Find("Led")!.GameObject;
        Assert.True(r.Until(() => r.X > door - 3f), "Santa reached the house");
        Assert.Equal(1f, shell.Color.A);
        Assert.False(room.ActiveSelf);
        Assert.True(led.ActiveSelf);

        // Inside: the front has faded within the first metres and the room shows.
        Assert.True(r.Until(() => r.X > door + 6f), "Santa went in");
        Assert.False(r.Santa.death);
        // Six units past the door the fade must be all but done: an alpha of 0.1 or less, with the
        // material switched to transparent.
        Assert.True(shell.Color.A <= 0.1f, $"front alpha {shell.Color.A}");
        Assert.True(shell.IsTransparent);
        Assert.True(room.ActiveSelf);
        Assert.False(led.ActiveSelf);
        Assert.True(r.Until(() => r.X > backDoor - 3f));
        Assert.True(shell.Color.A <= 0.1f, "still see-through until he leaves");

        // Out at the back: the front is whole again, the room put away, the lit windows back.
        Assert.True(r.Until(() => r.X > backDoor + 8f), "Santa came out");
        Assert.False(r.Santa.death);
        Assert.Equal(1f, shell.Color.A);
        Assert.False(room.ActiveSelf);
        Assert.True(led.ActiveSelf);
        Assert.Equal(0, r.W.ExceptionCount);
    }

    [Fact]
    public void Snow_falls_all_round_Santa_the_whole_way_while_the_far_emitters_are_switched_off()
    {
        var r = new Run();
        var snow = new List<ParticleEmitter>();
        // The groups are numbered from 1 and the first number not found ends the search. Inactive
        // emitters are included because the far ones are switched off.
        for (int part = 1; r.W.FindIncludingInactive($"SnowPart{part}") is { } group; part++)
            group.GetComponentsInChildren(snow, includeInactive: true);
        // Without this guard an empty list would let the checks in the loop pass without testing
        // anything.
        Assert.True(snow.Count >= 10);
        int most = 0;
        // Samples the run every 25 frames, up to 9000 frames or until the level ends.
        for (int f = 0; f < 9000 && !r.Flow.HasEnded; f += 25)
        {
            r.Frames(25);
            float x = r.X;
            int on = 0;
            foreach (var e in snow)
            {
                bool active = e.GameObject.ActiveInHierarchy;
                if (active) on++;
                // Every emitter over what the camera sees (its 60 m area reaching within 25 m of Santa) is snowing.
                if (MathF.Abs(e.Transform.Position.X - x) < 30f + 25f)
                    Assert.True(active, $"the snow over x {e.Transform.Position.X} is off with Santa at x {x}");
            }
            most = Math.Max(most, on);
        }
        Assert.True(r.Flow.HasEnded && !r.Santa.death, "the run went to the end");
        // The highest count of active emitters in any sample. The upper bound shows that the far
        // ones really are off, since there are at least ten in all.
        Assert.InRange(most, 2, 6);
    }

    [Fact]
    public void Staying_on_the_handcar_ends_the_run_when_it_breaks()
    {
        var r = new Run();
        Assert.True(r.Until(() => r.Santa.drezina), "Santa boarded the handcar");
        // With the controls released Santa does not jump off, so he is still on the cart when its
        // time runs out.
        r.LetGo();
        var cart = r.W.Find("Handcar")!.GetComponent<Drezina>()!;
        Assert.True(r.Until(() => r.Santa.death, 1500), "the ride ended");
        // Shows that the cart broke, which tells this ending apart from a death by some other
        // hazard.
        Assert.True(cart.dstrDrez);
        AssertFailedAndNothingSaved(r);
    }

    private static void AssertFailedAndNothingSaved(Run r)
    {
        // Gives the results panel time to slide in before its position is read.
        r.Frames(120);
        Assert.True(r.Flow.HasEnded);
        Assert.Equal("Failed", r.W.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        // A squared length under 1 puts the panel less than one unit from its resting place.
        Assert.True(r.Flow.ResultsUI!.AnchoredPosition.LengthSquared() < 1f, "the results panel came in");
        Assert.False(r.Flow.NextlvlBut!.GameObject.ActiveSelf);
        // Has asks whether the key was written at all, so even a stored zero would fail here.
        Assert.False(SavedKeys.LevelStars(10).Has(r.Prefs));
        Assert.False(SavedKeys.LevelCoinsUp(10).Has(r.Prefs));
        Assert.Empty(r.Games.Reports());
        Assert.Equal(0, r.W.ExceptionCount);
    }

    [Fact]
    public void Pausing_holds_the_car_the_train_and_the_machines_and_resuming_sets_them_going()
    {
        var r = new Run();
        // Both the train and the car have to be under way before the pause, otherwise standing
        // still during it would prove nothing.
        Assert.True(r.Until(() => r.W.Find("Train1") is { } t && t.GetComponent<TraineLvl2>()!.go && r.W.Find("Car1") is { ActiveSelf: true }));
        var car = r.W.Find("Car1")!.GetComponent<CarAI>()!;
        var train = r.W.Find("Train1")!.GetComponent<TraineLvl2>()!;
        var machines = r.Flow.animationsStop!;
        Assert.True(machines.Length >= 4);
        var gear = r.W.Find("Machine1")!.Transform.Find("Gear")!;
        // The bot is stopped before the pause and started again only after it, so no input of its
        // own reaches the paused game.
        r.BotPlays = false;
        r.Flow.PausedGame();
        // A few frames pass before the positions are noted, so that the comparison covers only the
        // time when the pause has taken hold.
        r.Frames(10);
        var carAt = car.Transform.Position;
        var trainAt = train.Transform.Position;
        var santaAt = r.X;
        var turned = gear.LocalRotation;
        r.Frames(150);
        Assert.False(car.dir);
        Assert.False(train.go);
        Assert.True(car.GameObject.ActiveSelf, "a paused car does not run out its time");
        Assert.Equal(carAt, car.Transform.Position);
        Assert.Equal(trainAt, train.Transform.Position);
        Assert.Equal(santaAt, r.X);
        Assert.Equal(turned, gear.LocalRotation);
        // The clips are held by setting their speed to 0, and resuming puts it back to 1.
        Assert.All(machines, m => Assert.Equal(0f, m[m.DefaultClip!.Name]!.Speed));

        r.Flow.UNPausedGame();
        r.BotPlays = true;
        r.Frames(30);
        Assert.True(car.dir);
        Assert.True(train.go);
        Assert.NotEqual(carAt, car.Transform.Position);
        Assert.NotEqual(trainAt, train.Transform.Position);
        Assert.NotEqual(turned, gear.LocalRotation);
        Assert.All(machines, m => Assert.Equal(1f, m[m.DefaultClip!.Name]!.Speed));
    }

    [Fact]
    public void Pausing_on_the_handcar_holds_the_cart_and_its_wreck_clock()
    {
        var r = new Run();
        Assert.True(r.Until(() => r.Santa.drezina));
        var cart = r.W.Find("Handcar")!.GetComponent<Drezina>()!;
        // The cart does not set off in the instant Santa boards, so it gets 25 frames to start
        // moving.
        r.Frames(25);
        Assert.True(cart.go);
        r.BotPlays = false;
        r.Flow.PausedGame();
        r.Frames(5);
        // The time left until the wreck must be the same after 300 paused frames, about five
        // seconds at 60 a second, and must fall again once the game goes on.
        float left = cart.TimeToDestr;
        var at = cart.Transform.Position;
        r.Frames(300);
        Assert.False(cart.go);
        Assert.Equal(left, cart.TimeToDestr);
        Assert.Equal(at, cart.Transform.Position);
        r.Flow.UNPausedGame();
        r.BotPlays = true;
        r.Frames(60);
        Assert.True(cart.go);
        Assert.True(cart.TimeToDestr < left);
        Assert.False(r.Santa.death);
    }

    [Fact]
    public void Finishing_the_story_reports_its_achievement_once_and_the_next_button_leads_to_the_main_menu()
    {
        // Earlier levels played: two stars each, enough with these for the next button to show.
        var r = new Run(prefs =>
        {
            for (int n = 1; n <= 9; n++) SavedKeys.LevelStars(n).Set(prefs, 2);
        });
        Assert.True(r.Until(() => r.Flow.HasEnded), $"the level ended at x {r.X}");
        Assert.False(r.Santa.death, $"Santa died at x {r.X}");
        r.LetGo();
        r.Frames(150);
        Assert.Equal("Complete", r.W.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        // Three stars here join the 18 seeded for the nine earlier levels, 21 in all.
        Assert.Equal(3, SavedKeys.LevelStars(10).Get(r.Prefs));
        Assert.True(r.Flow.NextlvlBut!.GameObject.ActiveSelf);
        string story = $"progress {GPGSIds.achievement_complete_story_mode} 100";
        // Single demands exactly one such report, whereas the level's own achievement below only
        // has to be present.
        Assert.Single(r.Games.Reports(), c => c == story);
        Assert.Contains($"progress {GPGSIds.achievement_level_10} 100", r.Games.Reports());

        // Santa turned to face the camera at his door.
        var facing = r.W.Find("Santa")!.Transform.Rotation;
        // A quaternion and its negative describe the same rotation, so both signs are accepted. A
        // dot product of 0.99 is the cosine of half the angle between them, which allows a
        // difference of about 16 degrees.
        Assert.True(System.Numerics.Quaternion.Dot(facing, EndTurnFacing) > 0.99f || System.Numerics.Quaternion.Dot(facing, EndTurnFacing) < -0.99f);

        r.Frame(BotInput.ClickOn("NextlvlBut"));
        Assert.True(r.Until(() => r.W.Scenes.ActiveName == "MainMenu", 600), $"scene {r.W.Scenes.ActiveName}");
        r.Frames(30);
        // Checked again in the main menu, to show that leaving the level does not report the story
        // a second time.
        Assert.Single(r.Games.Reports(), c => c == story);
        Assert.Equal(0, r.W.ExceptionCount);
    }

    private static readonly System.Numerics.Quaternion EndTurnFacing = Engine.Math.Rotations.Euler(0f, 270f, 0f);
}
