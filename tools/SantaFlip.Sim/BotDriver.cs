using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;

namespace SantaFlip.Sim;

/// <summary>Turns the autoplayer's decisions into timeline events, so they reach the game as scripted input does.</summary>
public sealed class BotDriver
{
    private readonly Autoplayer.Autoplayer? _bot;
    private readonly Monkey? _monkey;
    private readonly InputTimeline _timeline;
    private readonly List<BotInput> _inputs = new(8);
    private readonly System.Diagnostics.Stopwatch _clock = new();

    /// <summary>The autoplayer at the keys, or null when the monkey plays.</summary>
    public Autoplayer.Autoplayer? Bot => _bot;

    /// <summary>Wall-clock milliseconds spent deciding, over the whole run.</summary>
    public double DecideMs => _clock.Elapsed.TotalMilliseconds;

    public BotDriver(InputTimeline live, float skill, ulong seed, Engine.Platform.Log? log, bool monkey = false)
    {
        _timeline = live;
        int s = (int)(seed % int.MaxValue);
        if (monkey) _monkey = new Monkey(s);
        else
        {
            _bot = new Autoplayer.Autoplayer(skill, s);
            if (log != null) _bot.Trace = log.Line;
            _bot.Verbose = Environment.GetEnvironmentVariable("SANTAFLIP_BOT_VERBOSE") == "1";
        }
    }

    /// <summary>Decides frame's input and writes it into the timeline before the frame is applied.</summary>
    public void Before(World game, int frame)
    {
        _inputs.Clear();
        _clock.Start();
        if (_bot != null) _bot.Decide(game, frame, _inputs);
        else _monkey!.Decide(game, frame, _inputs);
        _clock.Stop();
        for (int i = 0; i < _inputs.Count; i++)
        {
            var b = _inputs[i];
            var e = b.Kind switch
            {
                BotInputKind.Key => new InputEvent(frame, InputEventKind.Key, b.Key, b.Down, 0, default, default, null, 0),
                BotInputKind.Touch => new InputEvent(frame, InputEventKind.Touch, Key.None, false, 0, b.Phase, b.Position, null, 0),
                _ => new InputEvent(frame, InputEventKind.Click, Key.None, false, 0, default, default, b.Target, 0),
            };
            _timeline.Add(e);
        }
    }
}
