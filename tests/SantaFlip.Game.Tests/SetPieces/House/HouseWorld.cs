using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.SetPieces.House;

namespace SantaFlip.Game.Tests.SetPieces.House;

/// <summary>The house scene loaded headless, played frame by frame with keys like a player.</summary>
internal sealed class HouseWorld
{
    public const float Dt = 1f / 60f;

    public HouseWorld(ulong seed = 11)
    {
        Log = new MemoryLogSink();
        World = new World(new WorldOptions { Seed = seed, Catalog = GameScenes.CreateCatalog(), Log = MakeLog(Log) });
        World.Scenes.LoadNow(World.Scenes.Catalog.Find("House")!);
        Frame();
    }

    private static Log MakeLog(MemoryLogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }

    public World World { get; }
    public MemoryLogSink Log { get; }
    public PlScript Santa => World.FindWithTag("Player")!.GetComponent<PlScript>()!;
    public HouseRules Rules => World.FindObjectOfType<HouseRules>()!;
    public T Get<T>(string name) where T : class => World.FindIncludingInactive(name)!.GetComponent<T>()!;

    public float Seconds => World.Time.Seconds;

    public void Frame()
    {
        World.Frame(Dt);
        World.Input.BeginFrame();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void For(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Presses a key for one frame and lets the character take the press on the next.</summary>
    public void Tap(Key k)
    {
        World.Input.SetKey(k, true);
        Frame();
        World.Input.SetKey(k, false);
        Frame();
    }

    public void Hold(Key k, bool held) => World.Input.SetKey(k, held);

    /// <summary>Puts a finger down on the named interface object and keeps it there for the given frames, then lifts it.</summary>
    public void Press(string name, int frames = 1)
    {
        var go = World.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown");
        Assert.True(World.ScreenPoints!.TryGetScreenPoint(go, out var at), $"'{name}' is not on a canvas");
        World.Input.AddTouch(new Touch(3, TouchPhase.Began, at, System.Numerics.Vector2.Zero));
        Frame();
        for (int i = 1; i < frames; i++)
        {
            World.Input.AddTouch(new Touch(3, TouchPhase.Stationary, at, System.Numerics.Vector2.Zero));
            Frame();
        }
        World.Input.AddTouch(new Touch(3, TouchPhase.Ended, at, System.Numerics.Vector2.Zero));
        Frame();
        Frame();
    }

    /// <summary>Walks with the arrow keys until Santa's x passes x.</summary>
    public void WalkTo(float x, float limit = 30f)
    {
        var key = x > Santa.Transform.Position.X ? Key.RightArrow : Key.LeftArrow;
        Hold(key, true);
        float start = Seconds;
        while ((key == Key.RightArrow ? Santa.Transform.Position.X < x : Santa.Transform.Position.X > x) && Seconds - start < limit) Frame();
        Hold(key, false);
        Frame();
    }

    /// <summary>Whether a clip of that name is sounding now.</summary>
    public bool Sounding(string clip)
    {
        var audio = World.FindSystem<SantaFlip.Engine.Audio.AudioSystem>();
        if (audio == null) return false;
        for (int i = 0; i < audio.VoiceCount; i++)
            if (audio.GetVoice(i).Clip.Name == clip) return true;
        return false;
    }

    /// <summary>Moves the residents far out of the way, standing still, so a test of Santa's actions is not cut short.</summary>
    public void SendResidentsAway()
    {
        var list = new List<AiNpc>();
        World.FindObjectsOfType(list);
        foreach (var npc in list)
        {
            npc.stop = true;
            npc.Transform.Position = new System.Numerics.Vector3(-40f, 0f, -0.3f);
        }
    }
}
