using System.Text.Json;

namespace SantaFlip.Sim;

/// <summary>What one simulated run did; printed as one JSON object.</summary>
public sealed record SimSummary(
    string Scene, int Frames, long FixedSteps, double GameTime, double WallMs,
    long AllocatedBytes, int Exceptions, int LogLines, string SceneAtEnd)
{
    public bool LoadFailed { get; init; }

    /// <summary>Wall-clock milliseconds the first scene took to read, build and bring to life.</summary>
    public double LoadMs { get; init; }

    /// <summary>Objects in the world right after the first load.</summary>
    public int ObjectsLoaded { get; init; }

    /// <summary>Each frame's wall time and allocation; null for a run that did not start.</summary>
    public FrameFigures? FrameTimes { get; init; }

    /// <summary>Santa at the end of the run, when the scene has him.</summary>
    public SantaReport? Santa { get; init; }

    /// <summary>The music playing at the end and the voices started, for a run that started.</summary>
    public AudioReport? Audio { get; init; }

    /// <summary>The timeline's file name, when a folder of them was played.</summary>
    public string? Input { get; init; }

    /// <summary>Wall-clock milliseconds the autoplayer spent deciding, when it played.</summary>
    public double? BotMs { get; init; }

    /// <summary>The line the game's first screen shows about its saved data, when there is one.</summary>
    public string? Notice { get; init; }

    public string ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scene);
            if (Input != null) w.WriteString("input", Input);
            w.WriteNumber("frames", Frames);
            w.WriteNumber("fixedSteps", FixedSteps);
            w.WriteNumber("gameTime", Math.Round(GameTime, 4));
            w.WriteNumber("wallMs", Math.Round(WallMs, 3));
            w.WriteNumber("allocatedBytes", AllocatedBytes);
            w.WriteNumber("exceptions", Exceptions);
            w.WriteNumber("logLines", LogLines);
            w.WriteString("sceneAtEnd", SceneAtEnd);
            w.WriteNumber("loadMs", Math.Round(LoadMs, 3));
            w.WriteNumber("objectsLoaded", ObjectsLoaded);
            FrameTimes?.Write(w);
            if (Santa != null)
            {
                w.WriteStartObject("santa");
                w.WriteNumber("x", Math.Round(Santa.X, 3));
                w.WriteBoolean("dead", Santa.Dead);
                w.WriteNumber("gifts", Santa.Gifts);
                w.WriteNumber("stars", Santa.Stars);
                w.WriteBoolean("finished", Santa.Finished);
                if (Santa.Progress is float progress) w.WriteNumber("progress", Math.Round(progress, 4));
                else w.WriteNull("progress");
                if (Santa.Metres is float metres) w.WriteNumber("metres", Math.Round(metres, 2));
                w.WriteNumber("respawns", Santa.Respawns);
                if (Santa.Checkpoint is int checkpoint) w.WriteNumber("checkpoint", checkpoint);
                else w.WriteNull("checkpoint");
                w.WriteEndObject();
            }
            if (Audio != null)
            {
                w.WriteStartObject("audio");
                if (Audio.Music != null) w.WriteString("music", Audio.Music);
                else w.WriteNull("music");
                w.WriteNumber("voicesStarted", Audio.VoicesStarted);
                w.WriteEndObject();
            }
            if (BotMs is double bot) w.WriteNumber("botMs", Math.Round(bot, 3));
            if (Notice != null) w.WriteString("notice", Notice);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>0 for a clean run, 1 when a component call threw or the scene did not load.</summary>
    public int ExitCode => LoadFailed || Exceptions > 0 ? 1 : 0;
}
