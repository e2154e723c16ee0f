using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// A humanoid as jointed parts with Santa's part names (Model / Hips / Spine / Head, Hips / Skirt, ArmL /
/// ForearmL, ArmR / ForearmR, ThighL / ShinL, ThighR / ShinR), facing +z, feet at y 0, so the
/// same clip paths move every humanoid of the game.
/// </summary>
public static class HumanRig
{
    public static GameObject Build(World world, Transform? parent, HumanLook k)
    {
        var root = world.CreateObject("Model", parent);
        root.AddComponent<RendererGroup>();
        string n = k.Name;
        var hips = RigParts.Part(world, "Hips", root.Transform, new Vector3(0, k.LegLength, 0), n + "Hips", () => HumanModel.Hips(k));
        // Every humanoid has the skirt joint, so one set of clips keys them all; only some draw one.
        if (k.Skirt > 0f) RigParts.Part(world, "Skirt", hips, HumanModel.SkirtAt(k), n + "Skirt", () => HumanModel.Skirt(k));
        else RigParts.Joint(world, "Skirt", hips, HumanModel.SkirtAt(k));
        var spine = RigParts.Part(world, "Spine", hips, new Vector3(0, k.Pelvis, 0), n + "Spine", () => HumanModel.Spine(k));
        RigParts.Part(world, "Head", spine, new Vector3(0, k.Torso + 0.02f, 0), n + "Head", () => HumanModel.Head(k));
        var shoulder = new Vector3(k.ShoulderHalfWidth, k.Torso * 0.82f, 0);
        var armL = RigParts.Part(world, "ArmL", spine, shoulder * new Vector3(-1, 1, 1), n + "UpperArm", () => HumanModel.UpperArm(k));
        RigParts.Part(world, "ForearmL", armL, new Vector3(0, -k.UpperArm, 0), n + "Forearm", () => HumanModel.Forearm(k));
        var armR = RigParts.Part(world, "ArmR", spine, shoulder, n + "UpperArm", () => HumanModel.UpperArm(k));
        RigParts.Part(world, "ForearmR", armR, new Vector3(0, -k.UpperArm, 0), n + "Forearm", () => HumanModel.Forearm(k));
        var hip = new Vector3(k.HipHalfWidth, -k.HipDrop, 0);
        var thighL = RigParts.Part(world, "ThighL", hips, hip * new Vector3(-1, 1, 1), n + "Thigh", () => HumanModel.Thigh(k));
        RigParts.Part(world, "ShinL", thighL, new Vector3(0, -k.Thigh, 0), n + "Shin", () => HumanModel.Shin(k));
        var thighR = RigParts.Part(world, "ThighR", hips, hip, n + "Thigh", () => HumanModel.Thigh(k));
        RigParts.Part(world, "ShinR", thighR, new Vector3(0, -k.Thigh, 0), n + "Shin", () => HumanModel.Shin(k));
        return root;
    }
}
