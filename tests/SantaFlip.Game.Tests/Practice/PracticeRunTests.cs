/*
 * Plays whole levels through PracticeLevelRun and compares the level at a checkpoint with the
 * level after a respawn. The pattern is to run until the flag is marked, note the state at once,
 * play on until something has changed, bring about a death, wait for the respawn and compare. The
 * autoplayer then has to get through the same stretch again, which shows that the restored level
 * can still be played. Other tests cover flags in a normal run and the switch between practice and
 * the run for stars.
 */
using System.Numerics;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Practice;
using SantaFlip.Game.Save;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>
/// Practice as a player meets it: the autoplayer plays a level as practice, the player lets go
/// somewhere, Santa dies and comes back at his last flag a second later, with the level as it was
/// there, and plays on; the run saves and reports nothing.
/// </summary>
public sealed class PracticeRunTests
{
    // What a respawn must give back, read off the level at the step its checkpoint was marked.
    private readonly record struct Seen(Vector3 Santa, float Speed, float Gravity, Vector3 Camera, int Gifts, int GiftsAhead);

    /// <summary>
    /// Gifts ahead are those not yet taken with x beyond the flag. Together with Santa's own count
    /// they show whether gifts picked up after the flag have been put back as well as subtracted.
    /// </summary>
    private static Seen Look(PracticeLevelRun r, float flagX)
    {
        var gifts = new List<Coins_Gift>();
        r.W.FindObjectsOfType(gifts);
        int ahead = 0;
        foreach (var g in gifts)
            if (!g.Taken && g.Transform.Position.X > flagX) ahead++;
        return new Seen(r.Santa.Transform.Position, r.Santa.speed, r.Santa.gravity, r.W.Find("Main Camera")!.Transform.Position, r.Santa.CoinGft, ahead);
    }

    /// <summary>
    /// Returns a copy, so later writes to the preferences cannot alter what was noted.
    /// </summary>
    private static Dictionary<string, PreferenceEntry> Saved(PracticeLevelRun r) => new(r.Prefs.Snapshot);

    [Fact]
    public void A_practice_run_of_level_9_that_dies_past_80_percent_comes_back_at_its_last_flag_as_it_was_and_finishes_saving_nothing()
    {
        var r = new PracticeLevelRun("Level9");
        r.Frames(2);
        // Noted after the two opening frames, so anything written while the level starts is
        // already in it and only the run's own writes would differ.
        var before = Saved(r);
        var flags = r.Practice.Flags;
        var last = flags[^1];
        // The flag has to stand beyond x 475.5 (0.75 × 634).
        Assert.True(last.Transform.Position.X / 634f > 0.75f, "the last flag lies near the end");
        Assert.All(flags, f => Assert.True(f.GameObject.ActiveSelf, "a practice run shows its flags"));

        Assert.True(r.Until(() => r.Practice.Checkpoint == last.Index), $"the autoplayer never reached flag {last.Index}");
        // Read as soon as the checkpoint changes, because every further step moves Santa and the
        // camera away from the values that were marked.
        var atFlag = Look(r, last.Transform.Position.X);
        var button = r.W.Find("BridgeButton2")!.GetComponent<lvl9_Knopka>()!;
        // Unpressed here and pressed once past x 580: only that change gives the respawn something
        // to undo.
        Assert.False(button.najat);

        // On over the second canal, whose button lowers its bridge, then the player lets go.
        Assert.True(r.Until(() => r.X > 580f && r.Santa.Grounded));
        Assert.True(button.najat);
        Assert.True(r.Flow.ProgressFraction > 0.8f);
        // At least one gift must be taken after the flag, or the gift comparisons below would hold
        // even if nothing were restored.
        Assert.True(r.Santa.CoinGft > atFlag.Gifts);
        r.LetGo();
        Assert.True(r.Until(() => r.Santa.death, 1500), $"Santa ran on to x {r.X} unharmed");
        Assert.False(r.Flow.HasEnded);
        // Counts the steps from death to respawn. The limit of 200 ends the loop if no respawn
        // comes, and the range check then fails.
        int down = 0;
        while (r.Practice.Respawns == 0 && down < 200)
        {
            r.Step(false);
            down++;
        }
        // One second of play, one step for the respawn itself.
        Assert.InRange(down, 49, 51);
        var back = Look(r, last.Transform.Position.X);
        Assert.False(r.Santa.death);
        Assert.Equal(last.Index, r.Practice.Checkpoint);
        // Positions may differ by up to 0.01, while speed, gravity and the gift counts must match
        // exactly.
        Assert.True(Vector3.Distance(atFlag.Santa, back.Santa) < 0.01f, $"back at {back.Santa}, marked at {atFlag.Santa}");
        Assert.Equal(atFlag.Speed, back.Speed);
        Assert.Equal(atFlag.Gravity, back.Gravity);
        Assert.True(Vector3.Distance(atFlag.Camera, back.Camera) < 0.01f, $"camera at {back.Camera}, marked at {atFlag.Camera}");
        Assert.Equal(atFlag.Gifts, back.Gifts);
        Assert.Equal(atFlag.GiftsAhead, back.GiftsAhead);
        // The counter on screen is checked apart from CoinGft, since restoring the number would
        // not by itself show that the text follows it.
        Assert.Equal(atFlag.Gifts.ToString(), r.W.FindIncludingInactive("Giftsnnn")!.GetComponent<Text>()!.Value);
        // The bridge he lowered is up again, its button waiting and its signal red.
        Assert.False(button.najat);
        Assert.True(r.W.FindIncludingInactive("SignalRed2")!.ActiveSelf);
        Assert.False(r.W.FindIncludingInactive("SignalGreen2")!.ActiveSelf);

        // LetGo left Santa without a player, so the autoplayer has to be switched on again before
        // he can finish.
        r.BotPlays = true;
        Assert.True(r.Until(() => r.Flow.HasEnded), $"Santa stopped at x {r.X}");
        Assert.False(r.Santa.death);
        Assert.Equal(1, r.Practice.Respawns);
        Assert.Equal(MenuPause.TitlePracticeComplete, r.Flow.failed_compleate!.Value);
        Assert.True(r.Flow.View!.PlayForStarsBut!.GameObject.ActiveSelf);
        Assert.False(r.Flow.NextlvlBut!.GameObject.ActiveSelf);
        r.Frames(60);
        Assert.Equal(before, Saved(r));
        Assert.False(SavedKeys.LevelBest(9).Has(r.Prefs));
        Assert.Empty(r.Games.Reports());
        Assert.Equal(0, r.W.ExceptionCount);
    }

    // Where the player lets go (after the set piece named), and the flag he comes back at.
    public static TheoryData<string, float, int, string> SetPieces() => new()
    {
        { "Level2", 140f, 1, "Train1" },
        { "Level3", 140f, 1, "Handcar" },
        { "Level4", 292f, 2, "PortalUp2" },
        { "Level7", 276f, 2, "LockedDoor" },
    };

    [Theory]
    [MemberData(nameof(SetPieces))]
    public void A_death_past_a_set_piece_puts_it_back_as_it_was_at_the_flag_and_the_run_goes_on_through_it(string level, float letGoAt, int flag, string piece)
    {
        var r = new PracticeLevelRun(level);
        r.Frames(2);
        var go = r.W.FindIncludingInactive(piece)!;
        Assert.True(r.Until(() => r.Practice.Checkpoint == flag), $"never reached flag {flag}");
        // The set piece is noted at the flag, before Santa reaches it. For Level2 that is Train1
        // at flag 1, compared again after he has passed x 140 and died.
        var marked = (Active: go.ActiveSelf, At: go.Transform.Position, Turn: go.Transform.Rotation);
        Assert.True(r.Until(() => r.X > letGoAt), $"never got past x {letGoAt}");
        // This hands play back to the autoplayer once Santa is down, so the waits below run with
        // it in control.
        r.LetGoUntilDead();
        Assert.True(r.Until(() => r.Practice.Respawns == 1, 120));
        // Still the same flag: the place where he let go must lie before the next one, or he would
        // come back beyond the set piece.
        Assert.Equal(flag, r.Practice.Checkpoint);
        Assert.Equal(marked.Active, go.ActiveSelf);
        Assert.True(Vector3.Distance(marked.At, go.Transform.Position) < 0.01f, $"{piece} at {go.Transform.Position}, marked at {marked.At}");
        // The dot product of two equal unit rotations is 1, and 0.9999 allows a turn of about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(marked.Turn, go.Transform.Rotation) > 0.9999f, $"{piece} turned");
        float died = r.X;
        // Through the set piece again, past where he fell, and on to the next flag or the finish.
        Assert.True(r.Until(() => r.Practice.Checkpoint > flag || r.Flow.HasEnded), $"after the respawn Santa stopped at x {r.X} (he fell at {died})");
        Assert.Equal(1, r.Practice.Respawns);
        Assert.Equal(0, r.W.ExceptionCount);
    }

    [Fact]
    public void Falling_past_the_locked_door_with_the_flag_before_it_locks_the_door_again_and_the_board_is_played_again()
    {
        var r = new PracticeLevelRun("Level7");
        r.Frames(2);
        var door = r.W.FindIncludingInactive("LockedDoor")!.Transform;
        var lockOn = r.W.FindIncludingInactive("DoorStop1")!.GetComponent<PuzzleDoorLock>()!;
        var tiles = lockOn.tiles!;
        Assert.True(r.Until(() => r.Practice.Checkpoint == 1));
        Assert.True(r.X < 260f, "the first flag lies before the door");
        var shut = door.Rotation;
        // Keeps each tile's local position by child index, the unsolved arrangement that the
        // respawn must bring back.
        var board = new Vector3[tiles.ChildCount];
        for (int i = 0; i < board.Length; i++) board[i] = tiles.GetChild(i).LocalPosition;
        // Through the door, solved, then down before the next flag.
        Assert.True(r.Until(() => lockOn.opened && r.X > 266f));
        // The death is called directly, as the autoplayer would otherwise run on to the second
        // flag and mark the open door.
        r.Santa.Death_Spotknylsya();
        Assert.True(r.Until(() => r.Practice.Respawns == 1, 120));
        Assert.Equal(1, r.Practice.Checkpoint);
        Assert.False(lockOn.opened);
        Assert.True(Quaternion.Dot(shut, door.Rotation) > 0.9999f, "the door is shut again");
        for (int i = 0; i < board.Length; i++) Assert.Equal(board[i], tiles.GetChild(i).LocalPosition);
        Assert.True(r.Until(() => r.Practice.Checkpoint == 2), $"Santa stopped at x {r.X}");
        // The respawn had locked the door, so being open now means that the board was solved a
        // second time.
        Assert.True(lockOn.opened);
        Assert.Equal(1, r.Practice.Respawns);
    }

    [Fact]
    public void A_flag_is_scenery_only_seen_in_practice_and_never_a_hazard()
    {
        var normal = new PracticeLevelRun("Level5", practice: false);
        normal.Frames(2);
        var flags = new List<CheckpointFlag>();
        // Goes through the whole object graph so that inactive flags are found too. The NotEmpty
        // check keeps the loop below from passing with nothing to examine.
        for (int i = 0; i < normal.W.Graph.ObjectCount; i++)
            if (normal.W.Graph.GetObject(i).GetComponent<CheckpointFlag>() is { } f) flags.Add(f);
        Assert.NotEmpty(flags);
        Assert.Null(normal.Flow.Practice);
        foreach (var f in flags)
        {
            Assert.False(f.GameObject.ActiveSelf, "a normal run shows no flags");
            Assert.Null(f.GetComponentInChildren<StenaDeath>(true));
            Assert.True(f.Transform.Position.Z > 1f, "the flag stands behind the track");
        }
        var practice = new PracticeLevelRun("Level5");
        // Running past two flags in practice, where they are shown, without a death or respawn
        // proves that touching them does no harm.
        Assert.True(practice.Until(() => practice.Practice.Checkpoint == 2));
        Assert.Equal(0, practice.Practice.Respawns);
        Assert.False(practice.Santa.death);
    }

    [Fact]
    public void A_practice_level_says_so_and_its_pause_panel_leads_to_the_run_for_stars_and_back()
    {
        var r = new PracticeLevelRun("Level3");
        r.Frames(5);
        var ui = r.Flow.View!;
        Assert.True(ui.PracticeBadge!.ActiveSelf);
        Assert.True(ui.ProgressStrip!.GameObject.ActiveSelf);
        // The button names the mode it leads to, not the current one: play for stars during
        // practice, practice during a normal run.
        Assert.Equal(MenuPause.PlayForStarsLabel, ui.PracticeButText!.Value);
        // The old Flow is kept because the switch loads the level anew; r.Flow becoming a
        // different object is the sign that the new run is there.
        var practice = r.Flow;
        practice.PausedGame();
        r.Frames(30);
        practice.SwitchPractice();
        Assert.True(r.Until(() => !ReferenceEquals(r.Flow, practice), 300), "the run for stars never loaded");
        var normal = r.Flow;
        r.Frames(5);
        Assert.Null(normal.Practice);
        Assert.False(normal.View!.PracticeBadge!.ActiveSelf);
        Assert.Equal(MenuPause.PracticeLabel, normal.View.PracticeButText!.Value);
        normal.PausedGame();
        r.Frames(30);
        normal.SwitchPractice();
        Assert.True(r.Until(() => !ReferenceEquals(r.Flow, normal), 300), "practice never loaded");
        Assert.NotNull(r.Flow.Practice);
    }
}
