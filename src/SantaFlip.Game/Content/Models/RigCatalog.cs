/*
 * Lists the character rigs as named recipes that build a character only when their delegate is
 * called with a world and a parent. Most recipes go through Animated, which creates the outer
 * object, lets the rig add its model below it and attaches an Animator with a controller shared
 * through the world's ModelCache.
 */
using System.Collections.Immutable;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>Every character rig of the game, ready to place: what a gallery shows and what tests walk through.</summary>
public static class RigCatalog
{
    /// <summary>
    /// Controller names must differ wherever the controller does, as with "ElfIntro" and "Elf": the
    /// cache returns whatever was first built under a name and ignores later build functions.
    /// </summary>
    public static readonly ImmutableArray<RigEntry> All =
    [
        new("santa runner", (w, p) => { var s = w.CreateObject("Santa", p); SantaRunnerRig.Build(w, s); return s; }, SantaRig.EventMethods),
        new("santa cutscene", (w, p) => Animated(w, p, "Santa", t => SantaRig.Build(w, t), "SantaCutscene", () => SantaAnimator.Cutscene()),
            SantaRig.CutsceneEventMethods),
        new("elf intro", (w, p) => Animated(w, p, "Gnom", t => ElfRig.Build(w, t), "ElfIntro", () => HumanAnimators.Elf(true)), ElfRig.EventMethods),
        new("elf", (w, p) => Animated(w, p, "Elf", t => ElfRig.Build(w, t), "Elf", () => HumanAnimators.Elf(false)), ElfRig.EventMethods),
        new("house walker", (w, p) => Animated(w, p, "HouseWalker", t => HouseWalkerRig.Build(w, t), "HouseWalker", () => HumanAnimators.HouseWalker()),
            HouseWalkerRig.EventMethods),
        new("resident man", (w, p) => Animated(w, p, "ResidentMan", t => ResidentRig.Build(w, t, 0), "ResidentMan", () => HumanAnimators.Resident(0)),
            ResidentRig.EventMethods),
        new("resident woman", (w, p) => Animated(w, p, "ResidentWoman", t => ResidentRig.Build(w, t, 1), "ResidentWoman", () => HumanAnimators.Resident(1)),
            ResidentRig.EventMethods),
        new("bird", (w, p) => Animated(w, p, "Bird", t => BirdRig.Build(w, t), "Bird", () => BirdAnimator.Controller()), BirdRig.EventMethods),
    ];

    /// <summary>The entry of that name, or null.</summary>
    public static RigEntry? Find(string name)
    {
        // The comparison is case-sensitive, and the first match wins if a name occurs twice.
        for (int i = 0; i < All.Length; i++)
            if (All[i].Name == name) return All[i];
        return null;
    }

    private static GameObject Animated(World w, Transform? parent, string name, Action<Transform> model, string controller, Func<AnimatorController> build)
    {
        var go = w.CreateObject(name, parent);
        model(go.Transform);
        // The build function runs only for the first request of this controller name in a world;
        // later characters get the same instance, so changing it affects them all.
        go.AddComponent<Animator>().Controller = w.GetSystem<ModelCache>().Controller(controller, build);
        return go;
    }
}
