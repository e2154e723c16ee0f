/*
 * Runs the autoplayer against a physics world without a window. The constructor creates the world,
 * Santa and the bot; Floor, Ceiling and Wall then add colliders and return the track so that calls
 * can be chained before Run. In each step the bot fills the input list, the device layer applies
 * it to the world, and the world advances by 0.02 seconds. Tests read Santa, Presses, DecideBytes
 * and Log afterwards.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>A small track built piece by piece, Santa on it, and the autoplayer at the keys.</summary>
internal sealed class BotTrack
{
    public readonly World W;
    public readonly SantaGo Santa;
    public readonly MemoryLogSink Log = new();
    public readonly Autoplayer.Autoplayer Bot;
    /// <summary>
    /// Counts key-down events; releases are left out.
    /// </summary>
    public int Presses;
    /// <summary>Bytes the autoplayer allocated while deciding, after its first second.</summary>
    public long DecideBytes;
    /// <summary>
    /// Reused for every step with room for 8 entries, because a list that had to grow inside Decide
    /// would be charged to the bot as allocated bytes.
    /// </summary>
    private readonly List<BotInput> _inputs = new(8);
    private readonly DirectInput _devices = new();
    private int _frame;

    /// <summary>
    /// A human profile, when given, takes the place of the skill value. The world's own seed is
    /// fixed, so the seed passed here varies the bot alone.
    /// </summary>
    public BotTrack(float skill = 1f, int seed = 1, HumanProfile? human = null)
    {
        W = new World(new WorldOptions { Seed = 5 });
        W.Log.AddSink(Log);
        var santa = SantaPrefab.Build(W, null);
        Santa = santa.GetComponent<SantaGo>()!;
        Santa.speed = 6f;
        // Starts slightly above a floor whose top is at y 0, so the colliders don't overlap at the
        // outset.
        santa.Transform.Position = new Vector3(0, 0.1f, 0);
        Bot = human != null ? new Autoplayer.Autoplayer(human, seed) : new Autoplayer.Autoplayer(skill, seed);
        Bot.Trace = Log.Write;
        Bot.Verbose = Environment.GetEnvironmentVariable("BOT_VERBOSE") == "1";
    }

    /// <summary>
    /// The y given is the walking surface and the slab lies one unit below it; for Ceiling it is
    /// the underside and the slab lies above.
    /// </summary>
    public BotTrack Floor(float x0, float x1, float y = 0f) => Slab(x0, x1, y - 1f, y);

    public BotTrack Ceiling(float x0, float x1, float y) => Slab(x0, x1, y, y + 1f);

    private BotTrack Slab(float x0, float x1, float bottom, float top)
    {
        var go = W.CreateObject("Slab" + x0);
        go.Layer = PropPhysics.GroundLayer;
        // Positions are centres, so the edges are averaged. Floor(-5, 80) gives a centre of (37.5,
        // -0.5) and a size of 85×1×6.
        go.Transform.Position = new Vector3((x0 + x1) * 0.5f, (bottom + top) * 0.5f, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(x1 - x0, top - bottom, 6);
        return this;
    }

    /// <summary>A deadly wall from bottom to top at x, 0.4 m thick.</summary>
    public BotTrack Wall(float x, float bottom, float top)
    {
        var go = W.CreateObject("Wall" + x);
        go.Transform.Position = new Vector3(x, (bottom + top) * 0.5f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, top - bottom, 3);
        box.IsTrigger = true;
        go.AddComponent<StenaDeath>().Stena = true;
        return this;
    }

    public void Run(float seconds)
    {
        // Eight seconds make 400 steps. The loop also ends at death, leaving Santa where he fell.
        int frames = (int)(seconds / 0.02f);
        for (int i = 0; i < frames && !Santa.death; i++)
        {
            _frame++;
            _inputs.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Bot.Decide(W, _frame, _inputs);
            // The byte count brackets Decide alone, so the world's own allocations stay out of it.
            // The first 50 steps, one second, are skipped as warm-up.
            if (_frame > 50) DecideBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var e in _inputs) if (e.Kind == BotInputKind.Key && e.Down) Presses++;
            // Inputs are applied before the frame so that the world acts on this step's decision
            // and not on the previous one.
            _devices.Apply(W, _inputs);
            W.Frame(0.02f);
            if (Bot.Verbose && _frame % 5 == 0)
            {
                var anim = Santa.GetComponent<Engine.Animation.Animator>()!;
                Log.Write($"bot. x {Santa.Transform.Position.X:0.00} y {Santa.Transform.Position.Y:0.00} speed {Santa.speed} grav {Santa.gravity} state {anim.CurrentStateName} sl {anim.GetBool("slide1") || anim.GetBool("slide2")} rot {anim.GetBool("rot")}");
            }
        }
    }
}
