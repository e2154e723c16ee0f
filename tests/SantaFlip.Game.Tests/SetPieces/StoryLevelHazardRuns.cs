using SantaFlip.Game.Save;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// Every kind of hazard every story level lays ends a run in one failure: the autoplayer plays
/// until Santa runs, the right way up, towards one of that kind with nothing else before it, then
/// the player lets go; the results say "Failed", nothing is saved and nothing is reported. The
/// levels are split over two classes so that they run side by side.
/// </summary>
public abstract class StoryLevelHazardRuns
{

    // Santa is let go no nearer the hazard than the autoplayer's move for it would begin (a flip
    // over a wall starts some 7 m before it, a jump or a slide some 2 m), and no farther back than
    // the clear track before it reaches.
    private static float Lead(string kind) => kind == "Wall" ? 7.5f : 2.5f;

    private sealed class Run : StoryLevelRun
    {
        public readonly RecordingGameServices Games;

        public Run(string level) : this(level, new RecordingGameServices()) { }

        private Run(string level, RecordingGameServices games)
            : base(level, 8, beforeLoad: w =>
            {
                var platform = w.GetSystem<PlatformServices>();
                platform.Games = games;
                platform.EnsureServicesObject();
            }) => Games = games;
    }

    protected static void AssertAHazardMetEndsTheRunInOneFailure(int level, string kind)
    {
        var r = new Run(StoryLevelTable.Name(level));
        float lead = Lead(kind);
        var approaches = StoryLevelTable.ClearApproaches(r.W, kind, lead + 2f, 20f);
        Assert.NotEmpty(approaches);
        var target = PlayUntilClearTowards(r, approaches, lead);
        if (target == null)
        {
            // Where the autoplayer always runs the other way up (the market's canals lie past a wall,
            // under the ceiling run), Santa is set down before one as a player who flipped back would be.
            r = new Run(StoryLevelTable.Name(level));
            target = approaches[0];
            r.Frames(2);
            Assert.False(target.Value.UpsideDown);
            r.Santa.Transform.Position = new System.Numerics.Vector3(target.Value.X - MathF.Min(target.Value.Clear, 6f) + 0.5f, 0.1f, 0f);
            // At the speed every slide leaves him at, as by then in every level (a narrow gap can be run over at the start's 6 m/s).
            r.Santa.speed = Game.Player.SantaTuning.AfterSlideSpeed;
        }
        r.LetGo();

        int deaths = 0;
        bool wasDead = false;
        for (int i = 0; i < 1500 && !r.Flow.HasEnded; i++)
        {
            r.Step(false);
            if (r.Santa.death && !wasDead) deaths++;
            wasDead = r.Santa.death;
        }
        var t = target!.Value;
        Assert.True(r.Santa.death, $"let go before the {kind} at x {t.X:0}, Santa ran on to x {r.X}");
        var met = StoryLevelTable.NearestMet(r.W, r.X, r.Santa.gravch);
        string where = $"let go before the {kind} at x {t.X:0.0} upside down {t.UpsideDown}; died at x {r.X:0.0} y {r.Santa.Transform.Position.Y:0.0} upside down {r.Santa.gravch}, by a {met.Kind} at x {met.From:0.0}";
        Assert.True(kind == met.Kind && t.X == met.From, where);

        for (int i = 0; i < 120; i++)
        {
            r.Step(false);
            if (r.Santa.death && !wasDead) deaths++;
            wasDead = r.Santa.death;
        }
        Assert.Equal(1, deaths);
        Assert.True(r.Flow.HasEnded);
        Assert.Equal("Failed", r.W.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(r.Flow.ResultsUI!.AnchoredPosition.LengthSquared() < 1f, "the results panel came in");
        Assert.False(r.Flow.NextlvlBut!.GameObject.ActiveSelf);
        Assert.False(SavedKeys.LevelStars(level).Has(r.Prefs));
        Assert.False(SavedKeys.LevelCoinsUp(level).Has(r.Prefs));
        Assert.Empty(r.Games.Reports());
        Assert.Equal(0, r.W.ExceptionCount);
    }

    /// <summary>The autoplayer plays until Santa, grounded and the right way up, runs on clear track towards one; null if he never does.</summary>
    private static StoryLevelTable.Approach? PlayUntilClearTowards(Run r, List<StoryLevelTable.Approach> approaches, float lead)
    {
        for (int f = 0; f < 12000; f++)
        {
            var s = r.Santa;
            // Nothing pressed for a while: no move of the autoplayer's is still on its way.
            bool steady = s.Grounded && !s.Sliding && !s.TurningOver && !s.TurningBack && r.FramesSincePress > 15;
            bool ahead = false;
            foreach (var a in approaches)
            {
                if (r.X >= a.X - lead) continue;
                ahead = true;
                if (steady && s.gravch == a.UpsideDown && r.X >= a.X - a.Clear + 0.5f) return a;
            }
            if (!ahead) return null;
            r.Frame();
            Assert.False(r.Santa.death, $"Santa died at x {r.X} while the autoplayer played");
        }
        return null;
    }
}
