using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// Time to settle in: from the moment Santa's controls are his, no level asks for a move in the
/// first 5 s. Played by the autoplayer answering every panel, prompt and ring but making no move
/// of its own, Santa dies no sooner than 5 s after he last got his controls back.
/// </summary>
public sealed class CalmStartTests : IClassFixture<CalmStartTests.Installed>
{
    public const float Calm = 5f;
    private readonly Installed _installed;

    public CalmStartTests(Installed installed) => _installed = installed;

    /// <summary>A data folder of a game that has measured the machine (the first-run benchmark plays level 2).</summary>
    public sealed class Installed : IDisposable
    {
        public readonly string Data = Path.Combine(Path.GetTempPath(), "santaflip-calm-" + Guid.NewGuid().ToString("N"));

        public Installed() => new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries())
            .Run(SimOptions.Parse(new[] { "--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", Data }), TextWriter.Null);

        /// <summary>A fresh copy of the folder for one run.</summary>
        public string Copy()
        {
            string to = Data + "-" + Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(to);
            foreach (var f in Directory.GetFiles(Data)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
            return to;
        }

        public void Dispose()
        {
            foreach (var d in Directory.GetDirectories(Path.GetDirectoryName(Data)!, Path.GetFileName(Data) + "*")) Directory.Delete(d, recursive: true);
        }
    }

    public static TheoryData<string, bool> Scenes => new()
    {
        { "Level1", true }, { "Level1", false }, { "Level2", false }, { "Level3", false }, { "Level4", false }, { "Level5", false },
        { "Level6", false }, { "Level7", false }, { "Level8", false }, { "Level9", false }, { "Level10", false }, { "Runner", false },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_no_move_made_Santa_lives_five_seconds_after_he_gets_his_controls(string scene, bool tutorial)
    {
        var (control, death, x) = Play(scene, tutorial, _installed.Copy());
        Assert.True(death - control >= Calm, $"{scene}: control at {control:0.00} s, dead at {death:0.00} s (x {x:0.0}): only {death - control:0.00} s");
    }

    /// <summary>When Santa last got his controls, when he died and where, in game seconds.</summary>
    internal static (float Control, float Death, float X) Play(string scene, bool tutorial, string data)
    {
        float control = 0f, death = float.PositiveInfinity, x = 0f;
        bool had = false;
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries())
        {
            ConfigureBot = b => b.MakesMoves = false,
            AfterFrame = (game, frame) =>
            {
                // As a player who has seen the tutorial (or not), on a game that has measured the machine.
                if (frame == 1) SavedKeys.PerviuZapusk.Set(game.Prefs, tutorial ? 1 : 2);
                var s = game.Find("Santa")?.GetComponent<SantaGo>();
                if (s == null || death < float.PositiveInfinity) return;
                if (s.death) { death = game.Time.Seconds; x = s.Transform.Position.X; return; }
                bool on = s.cntrlOn && s.speed > 0f;
                if (on && !had) control = game.Time.Seconds;
                had = on;
            },
        };
        var summary = runner.Run(SimOptions.Parse(new[] { "--scene", scene, "--seconds", "200", "--frame-dt", "0.02", "--bot", "--until", "dead", "--data", data }), TextWriter.Null);
        Assert.Equal(0, summary.Exceptions);
        return (control, death, x);
    }
}
