using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Santa as a hierarchy of lit parts: Model / Hips / Spine / Head, Hips / Skirt (the coat's hem), arms and legs. The model faces
/// +z with its feet at the origin; the runner turns it to face along the track.
/// </summary>
public static class SantaRig
{
    /// <summary>Names of the jointed parts, in the order the ragdoll lists its bodies (the second one takes the death throw).</summary>
    public static readonly ImmutableArray<string> RagdollParts =
        [ "Hips", "Spine", "ArmL", "ForearmL", "ArmR", "ForearmR", "ThighL", "ShinL", "ThighR", "ShinR" ];

    /// <summary>Methods the runner's component offers to the events of the runner clips.</summary>
    public static readonly ImmutableArray<string> EventMethods = [ "Jair1", "Jair2", "Unslide", "UnrotGrav" ];

    /// <summary>Methods the cutscene's component (on the animated Santa object) offers to the cutscene clips' events.</summary>
    public static readonly ImmutableArray<string> CutsceneEventMethods = [ "StartFaza4" ];

    /// <summary>Builds the model under parent and returns its root object, named "Model".</summary>
    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var mat = cache.VertexColored;
        var root = world.CreateObject("Model", parent);
        root.AddComponent<RendererGroup>();
        var hips = Part(world, cache, mat, "Hips", root.Transform, SantaModel.HipsAt, SantaModel.Hips);
        Part(world, cache, mat, "Skirt", hips, SantaModel.SkirtAt, SantaModel.Skirt);
        var spine = Part(world, cache, mat, "Spine", hips, SantaModel.SpineAt, SantaModel.Spine);
        Part(world, cache, mat, "Head", spine, SantaModel.HeadAt, SantaModel.Head);
        var armL = Part(world, cache, mat, "ArmL", spine, SantaModel.ShoulderLAt, SantaModel.UpperArm);
        Part(world, cache, mat, "ForearmL", armL, SantaModel.ElbowAt, SantaModel.Forearm);
        var armR = Part(world, cache, mat, "ArmR", spine, SantaModel.ShoulderRAt, SantaModel.UpperArm);
        Part(world, cache, mat, "ForearmR", armR, SantaModel.ElbowAt, SantaModel.Forearm);
        var thighL = Part(world, cache, mat, "ThighL", hips, SantaModel.HipLAt, SantaModel.Thigh);
        Part(world, cache, mat, "ShinL", thighL, SantaModel.KneeAt, SantaModel.Shin);
        var thighR = Part(world, cache, mat, "ThighR", hips, SantaModel.HipRAt, SantaModel.Thigh);
        Part(world, cache, mat, "ShinR", thighR, SantaModel.KneeAt, SantaModel.Shin);
        return root;
    }

    private static Transform Part(World world, ModelCache cache, Material mat, string name, Transform parent, Vector3 at, Func<Mesh> mesh)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = cache.Mesh("Santa" + name.TrimEnd('L', 'R'), mesh);
        r.Material = mat;
        return go.Transform;
    }
}
