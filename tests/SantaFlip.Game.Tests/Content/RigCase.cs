using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Scene;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

/// <summary>
/// One rig as a scene would place it: the animated object with its model and animator, plus
/// what the game's code will ask of it (parameters, states, event methods).
/// </summary>
public sealed record RigCase(
    string Name,
    Func<World, GameObject> Build,
    string[] Events,
    string[] Bools,
    string[] Ints,
    string[] States)
{
    public override string ToString() => Name;

    public static World NewWorld() => new(new WorldOptions { Seed = 7 });

    public static readonly RigCase[] All =
    {
        new("santa runner", w => { var s = w.CreateObject("Santa"); SantaRunnerRig.Build(w, s); return s; },
            SantaRig.EventMethods, new[] { "go", "jump", "slide1", "slide2", "rot", "drez", "run", "death1", "death2" }, Array.Empty<string>(), Array.Empty<string>()),
        new("santa cutscene", w => Animated(w, "Santa", t => SantaRig.Build(w, t), () => SantaAnimator.Cutscene()),
            SantaRig.CutsceneEventMethods, new[] { "obor", "what" }, Array.Empty<string>(), new[] { "obor" }),
        new("elf intro", w => Animated(w, "Gnom", t => ElfRig.Build(w, t), () => HumanAnimators.Elf(true)),
            ElfRig.EventMethods, new[] { "pickup", "pickup2", "go", "siting" }, Array.Empty<string>(), new[] { "PickUp2" }),
        new("elf", w => Animated(w, "Elf", t => ElfRig.Build(w, t), () => HumanAnimators.Elf(false)),
            ElfRig.EventMethods, new[] { "go", "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        new("house walker", w => Animated(w, "Player", t => HouseWalkerRig.Build(w, t), () => HumanAnimators.HouseWalker()),
            HouseWalkerRig.EventMethods, new[] { "walk", "walkZ", "podsteny", "clock", "vaza" }, Array.Empty<string>(), Array.Empty<string>()),
        new("resident man", w => Animated(w, "Npc", t => ResidentRig.Build(w, t, 0), () => HumanAnimators.Resident(0)),
            ResidentRig.EventMethods, new[] { "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        new("resident woman", w => Animated(w, "Npc", t => ResidentRig.Build(w, t, 1), () => HumanAnimators.Resident(1)),
            ResidentRig.EventMethods, new[] { "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        new("bird", w => Animated(w, "Bird", t => BirdRig.Build(w, t), () => BirdAnimator.Controller()),
            BirdRig.EventMethods, Array.Empty<string>(), new[] { "AnimNum" }, new[] { "NewAnim" }),
    };

    public static TheoryData<RigCase> Cases()
    {
        var d = new TheoryData<RigCase>();
        foreach (var c in All) d.Add(c);
        return d;
    }

    public static RigCase Named(string name) => Array.Find(All, c => c.Name == name)!;

    private static GameObject Animated(World w, string name, Action<Transform> model, Func<AnimatorController> controller)
    {
        var go = w.CreateObject(name);
        model(go.Transform);
        go.AddComponent<Animator>().Controller = controller();
        return go;
    }
}
