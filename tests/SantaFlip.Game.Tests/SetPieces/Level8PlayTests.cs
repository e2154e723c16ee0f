/*
 * Runs the market level with the autoplayer and checks what is shown, lit or moving once Santa has
 * passed given X positions. A test calls Play several times on one world with rising positions,
 * and Play fails at once if the condition is not met at the end. Frames then lets exact numbers of
 * frames pass for timed things such as fades and blinking. The pause test turns everything that
 * moves into lines of text with Snapshot, so that one comparison covers positions, animation
 * times, lamps and snow.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>The night market played through the real scene: its elves and fireworks, its garlands, and a pause that holds the whole market still.</summary>
public sealed class Level8PlayTests
{
    private static World Load() => StoryLevelRun.NewWorld("Level8");

    private static void Play(World w, Func<World, bool> until, int maxFrames = 9000)
    {
        StoryLevelRun.Play(w, until, maxFrames);
        // Asked again after the run, because the frame limit may have ended it first; without this
        // a test would go on from the wrong place.
        Assert.True(until(w), "the run never got there");
    }

    private static void Frames(World w, int n) => StoryLevelRun.Frames(w, n);

    private static float SantaX(World w) => w.Find("Santa")!.Transform.Position.X;

    private static ElfOn_Off CueAt(World w, float x)
    {
        var cues = new List<ElfOn_Off>();
        w.FindObjectsOfType(cues);
        // Cues are told apart by position, to within a centimetre. None or two at that spot fails
        // the test here.
        return Assert.Single(cues, c => MathF.Abs(c.Transform.Position.X - x) < 0.01f);
    }

    [Fact]
    public void Elves_pop_up_beside_the_track_while_Santa_runs_past_and_are_gone_behind_him()
    {
        var w = Load();
        // Taken before the run, so the same three objects can be checked while they are switched
        // off.
        var elves = CueAt(w, 96f).Elfs;
        Assert.Equal(3, elves.Length);
        Play(w, g => SantaX(g) > 80f);
        Assert.All(elves, e => Assert.False(e.ActiveSelf));
        Play(w, g => SantaX(g) > 96f);
        Assert.All(elves, e => Assert.True(e.ActiveSelf));
        // They face the camera and wave, beside the track and not on it.
        Assert.All(elves, e => Assert.InRange(e.Transform.Position.Z, 2.2f, 3.2f));
        Assert.All(elves, e => Assert.Equal("Wave", e.GetComponent<Animator>()!.CurrentStateName));
        Play(w, g => SantaX(g) > 115f);
        Assert.All(elves, e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void Fireworks_over_the_church_flare_as_Santa_passes_then_fade_into_the_sky_and_are_removed()
    {
        var w = Load();
        // The array is fetched while the bursts exist and still refers to them afterwards, which
        // lets IsDestroyed be read at the end.
        var bursts = CueAt(w, 236f).Elfs;
        Assert.Equal(21, bursts.Length);
        // The cue stands at 236, yet the bursts must be showing some 19 m before Santa gets there.
        Play(w, g => SantaX(g) > 217f);
        Assert.All(bursts, b => Assert.True(b.ActiveSelf && !b.IsDestroyed));
        var sky = w.Find("Main Camera")!.GetComponent<Camera>()!.ClearColor;
        Frames(w, 40);
        foreach (var b in bursts)
        {
            // A burst may be gone already after these 40 frames; only those left have a colour to
            // compare.
            if (b.IsDestroyed) continue;
            var c = b.GetComponent<MeshRenderer>()!.Material!.Color;
            Assert.Equal(0f, c.A, 3);
            Assert.Equal(sky.R, c.R, 2);
        }
        Frames(w, 20);
        // Sixty frames after the first look, none may be left.
        Assert.All(bursts, b => Assert.True(b.IsDestroyed));
    }

    [Fact]
    public void Every_garland_of_the_market_blinks_red_then_blue_then_yellow()
    {
        var w = Load();
        var garlands = new List<Girlanda>();
        w.FindObjectsOfType(garlands);
        Assert.True(garlands.Count > 12, $"{garlands.Count} garlands");
        Frames(w, 1);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // The first garland sets the measure, so the others must agree with it and the whole
            // market blinks in step.
            var lit = Lit(garlands[0]);
            Assert.All(garlands, g => Assert.Equal(lit, Lit(g)));
            seen.Add(lit);
            // One phase lasts 25 frames: the readings fall on frames 1, 26, 51 and 76, and the
            // fourth is red again after a cycle of 75.
            Frames(w, 25);
        }
        Assert.Equal(new[] { "R", "B", "Y", "R" }, seen);
    }

    [Fact]
    public void The_star_lanterns_sway_out_of_step_and_the_elves_by_the_tree_sit()
    {
        var w = Load();
        Frames(w, 2);
        var angles = new List<float>();
        for (int i = 1; i <= 6; i++)
        {
            var pivot = w.Find("Lantern" + i)!.Transform.Find("Pivot")!;
            // Rounded to a tenth of a degree, so tiny differences do not count as being out of
            // step; one chance match among the six is allowed.
            angles.Add(MathF.Round(pivot.LocalEulerAngles.Z, 1));
        }
        Assert.True(angles.Distinct().Count() >= 5, string.Join(" ", angles));
        var sitters = new List<AnimOnly>();
        w.FindObjectsOfType(sitters);
        Assert.Equal(4, sitters.Count);
        Assert.All(sitters, s => Assert.True(s.GetComponent<Animator>()!.GetBool("siting")));
    }

    /// <summary>
    /// Gives a letter for each colour whose first lamp wears its lit material. None lit gives an
    /// empty string and two lit give two letters, so either would fail against a single expected
    /// letter.
    /// </summary>
    private static string Lit(Girlanda g) =>
        (g.Red[0].GetComponent<MeshRenderer>()!.Material == g.Red1 ? "R" : "")
        + (g.Blue[0].GetComponent<MeshRenderer>()!.Material == g.Blue1 ? "B" : "")
        + (g.Yelow[0].GetComponent<MeshRenderer>()!.Material == g.Yelow1 ? "Y" : "");

    [Fact]
    public void Pausing_holds_the_whole_market_still_and_resuming_sets_it_going_again()
    {
        var w = Load();
        Play(w, g => SantaX(g) > 94f);
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        var elf = CueAt(w, 96f).Elfs[0];
        Assert.True(elf.ActiveSelf);
        // Something already held before the pause is not set going by the resume.
        var idle = w.Find("Garland2")!.GetComponent<Girlanda>()!;
        // Switched off by the test itself; the resume may restart only what the pause stopped, and
        // this one must still be off at the end.
        idle.Enabled = false;
        flow.PausedGame();
        Frames(w, 3);
        var before = Snapshot(w, elf);
        // Longer than a whole blink of the garlands and a sway of the lanterns.
        Frames(w, 120);
        var held = Snapshot(w, elf);
        Assert.Equal(before, held);
        flow.UNPausedGame();
        Frames(w, 90);
        Assert.False(flow.IsPaused);
        Assert.False(idle.Enabled);
        var after = Snapshot(w, elf);
        for (int i = 0; i < before.Count; i++)
            if (!before[i].StartsWith("garland", StringComparison.Ordinal))
                Assert.True(before[i] != after[i], $"{before[i]} stayed as it was after the pause");
        // The garlands take up their blinking again within one phase.
        var garland = w.Find("Garland1")!.GetComponent<Girlanda>()!;
        string now = Lit(garland);
        int n = 0;
        // Counts the frames until the lamps change. A garland that never does stops the count at
        // 30, outside the range; 26 is one phase of 25 and a frame to spare.
        while (Lit(garland) == now && n < 30) { Frames(w, 1); n++; }
        Assert.InRange(n, 1, 26);
    }

    private static Coins_Gift NearestGiftAhead(World w)
    {
        var gifts = new List<Coins_Gift>();
        w.FindObjectsOfType(gifts);
        float x = SantaX(w) + 4f;
        Coins_Gift? best = null;
        // Keeps the nearest gift with vis set that lies more than 4 m ahead, and throws if there
        // is none, so no snapshot is made without one.
        foreach (var g in gifts)
            if (g.vis && g.Transform.Position.X > x && (best == null || g.Transform.Position.X < best.Transform.Position.X)) best = g;
        return best ?? throw new InvalidOperationException("no gift in sight ahead");
    }

    [Fact]
    public void Only_the_market_near_Santa_is_switched_on_and_what_lies_ahead_is_there_before_he_can_see_it()
    {
        var w = Load();
        // Looks up inactive objects too, since a part that is switched off is just what has to be
        // found.
        var part = new Func<int, bool>(j => w.FindIncludingInactive("Part" + j)!.ActiveSelf);
        Assert.True(part(0) && part(1));
        Assert.False(part(2) || part(5));
        Play(w, g => SantaX(g) > 250f);
        Assert.False(part(0));
        Assert.True(part(1) && part(2) && part(3));
        Assert.False(part(4));
        // Every gift the camera could show ahead of him is already there.
        var gifts = new List<Coins_Gift>();
        w.FindObjectsOfType(gifts);
        float x = SantaX(w);
        int ahead = 0;
        foreach (var g in gifts) if (g.Transform.Position.X > x && g.Transform.Position.X < x + 50f) ahead++;
        Assert.InRange(ahead, 35, 80);
        // The count above cannot tell whether a gift is missing; this looks for any in the same 50
        // m that is still switched off.
        Assert.DoesNotContain(FindAllGifts(w), g => !g.GameObject.ActiveInHierarchy && g.Transform.Position.X > x && g.Transform.Position.X < x + 50f);
    }

    private static List<Coins_Gift> FindAllGifts(World w)
    {
        var all = new List<Coins_Gift>();
        for (int j = 0; j < 8; j++)
        {
            var group = w.FindIncludingInactive("Gifts" + j);
            // A number without a group is skipped. Inactive gifts are included because they are
            // the ones the caller is looking for.
            group?.GetComponentsInChildren(all, includeInactive: true);
        }
        return all;
    }

    // What moves in the market, one line each, as a player would see it.
    private static List<string> Snapshot(World w, GameObject elf)
    {
        // Snapshots are compared line by line, so the order must stay the same in every call, and
        // the pause test picks out the garland line by how it begins.
        var lines = new List<string>();
        var flock = w.Find("Flock1")!.Transform;
        lines.Add("flock " + flock.Position);
        lines.Add("bird " + flock.GetChild(0).Position + " " + flock.GetChild(0).GetComponent<Animator>()!.CurrentNormalizedTime);
        lines.Add("centre " + w.Find("FlockCentre1")!.Transform.Rotation);
        lines.Add("star " + w.Find("Lantern1")!.Transform.Find("Pivot")!.LocalRotation);
        lines.Add("garland " + Lit(w.Find("Garland1")!.GetComponent<Girlanda>()!));
        var snow = w.Find("Snow2")!.GetComponent<ParticleEmitter>()!;
        lines.Add("snow " + snow.Count + " " + snow.GetPosition(0));
        lines.Add("elf " + elf.GetComponent<Animator>()!.CurrentNormalizedTime);
        // The gift is chosen anew each time: the same one while Santa is held, perhaps another
        // once he has run on.
        lines.Add("gift " + NearestGiftAhead(w).Transform.Rotation);
        return lines;
    }
}
