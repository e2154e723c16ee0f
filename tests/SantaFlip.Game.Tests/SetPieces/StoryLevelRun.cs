using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// A story level loaded as a player who has done the tutorial reaches it, with the autoplayer at
/// the keys until told to let go; frames of 20 ms, the devices fed as a player's would be.
/// </summary>
internal class StoryLevelRun
{
    public readonly World W;
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly MemoryLogSink Log = new();
    /// <summary>Whether the autoplayer decides the next frames' input.</summary>
    public bool BotPlays = true;
    private readonly Autoplayer.Autoplayer _bot;
    private readonly DirectInput _devices = new();
    private readonly List<BotInput> _inputs = new();
    private int _frame;
    private int _lastPress = -1;

    /// <param name="prefs">Changes to the saved progress before the level loads.</param>
    /// <param name="beforeLoad">Work on the world before the level loads (services, say).</param>
    public StoryLevelRun(string level, ulong seed = 8, float skill = 1f, Action<IPreferenceStore>? prefs = null, Action<World>? beforeLoad = null)
    {
        SavedKeys.PerviuZapusk.Set(Prefs, 2);
        prefs?.Invoke(Prefs);
        W = new World(new WorldOptions { Seed = seed, Catalog = GameScenes.CreateCatalog(), Prefs = Prefs });
        W.Log.AddSink(Log);
        beforeLoad?.Invoke(W);
        W.Scenes.LoadNow(W.Scenes.Catalog.Find(level)!);
        _bot = new Autoplayer.Autoplayer(skill, 3);
    }

    /// <summary>Frames since the last key press, touch or click (all frames when none).</summary>
    public int FramesSincePress => _frame - _lastPress;

    public SantaGo Santa => W.Find("Santa")!.GetComponent<SantaGo>()!;
    public MenuPause Flow => W.Find("Main Camera")!.GetComponent<MenuPause>()!;
    public float X => W.Find("Santa")!.Transform.Position.X;

    /// <summary>One frame: the autoplayer's input when it plays, and anything extra.</summary>
    public void Frame(params BotInput[] extra) => Step(BotPlays, extra);

    /// <summary>One frame, with or without the autoplayer's input.</summary>
    public void Step(bool bot, params BotInput[] extra)
    {
        _frame++;
        _inputs.Clear();
        if (bot) _bot.Decide(W, _frame, _inputs);
        _inputs.AddRange(extra);
        foreach (var i in _inputs)
            if (i.Kind != BotInputKind.Key || i.Down) _lastPress = _frame;
        _devices.Apply(W, _inputs);
        W.Frame(0.02f);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Frames until the condition holds; false if it never did.</summary>
    public bool Until(Func<bool> done, int maxFrames = 9000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    /// <summary>A key pressed for one frame and let go the next, without the autoplayer.</summary>
    public void Press(Key k)
    {
        Step(false, BotInput.KeyDown(k));
        Step(false, BotInput.KeyUp(k));
    }

    /// <summary>The player stops playing: every held key comes up and nothing more is pressed.</summary>
    public void LetGo()
    {
        BotPlays = false;
        Frame(BotInput.KeyUp(Key.UpArrow), BotInput.KeyUp(Key.DownArrow), BotInput.KeyUp(Key.RightArrow));
    }

    /// <summary>A player's tap on a named interface object: down in one frame, up in the next.</summary>
    public void Click(string name)
    {
        Step(false, BotInput.ClickOn(name));
        Step(false);
    }

    /// <summary>A story level's world, loaded as a player who has done the tutorial reaches it.</summary>
    public static World NewWorld(string level, ulong seed = 8)
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var w = new World(new WorldOptions { Seed = seed, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(level)!);
        return w;
    }

    /// <summary>
    /// A fresh autoplayer plays the world until the condition holds; it stops pressing once
    /// hands-off says so.
    /// </summary>
    public static void Play(World w, Func<World, bool> until, int maxFrames, float skill = 1f, Func<World, bool>? handsOff = null)
    {
        var bot = new Autoplayer.Autoplayer(skill, 3);
        var inputs = new List<BotInput>();
        var devices = new DirectInput();
        for (int f = 1; f <= maxFrames && !until(w); f++)
        {
            inputs.Clear();
            if (handsOff == null || !handsOff(w)) bot.Decide(w, f, inputs);
            devices.Apply(w, inputs);
            w.Frame(0.02f);
        }
    }

    /// <summary>Frames with no input at all.</summary>
    public static void Frames(World w, int n)
    {
        for (int i = 0; i < n; i++) { w.Input.BeginFrame(); w.Frame(0.02f); }
    }

    /// <summary>The name of the deadly thing nearest along the track to x (pits' water left out when asked).</summary>
    public static string NearestObstacle(World w, float x, bool skipPits = false)
    {
        var walls = new List<StenaDeath>();
        w.FindObjectsOfType(walls);
        string name = "";
        float best = float.MaxValue;
        foreach (var s in walls)
        {
            if (skipPits && s.Name.StartsWith("Pit", StringComparison.Ordinal)) continue;
            float d = MathF.Abs(s.Transform.Position.X - x);
            if (d < best) { best = d; name = s.Name; }
        }
        return name;
    }
}
