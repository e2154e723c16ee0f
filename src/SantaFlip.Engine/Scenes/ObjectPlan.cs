using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Scenes;

/// <summary>One object of a checked scene file, ready to be created.</summary>
internal sealed class ObjectPlan
{
    public string Name = "";
    /// <summary>The enclosing object in the file, or null.</summary>
    public ObjectPlan? Outer;

    /// <summary>Where the object sits in the file, for messages: "Level/Car", or "#3" before it has a name.</summary>
    public string Path => Outer == null ? Name : Outer.Path + "/" + Name;
    public string? Tag;
    public int? Layer;
    public bool Active = true;
    public bool SurvivesLoads;
    /// <summary>Index of the enclosing object in the file, or -1.</summary>
    public int ParentIndex = -1;
    public RefNode? ParentRef;
    public Vector3? Position;
    public Quaternion? Rotation;
    public Vector3? Scale;
    public PrefabDefinition? Prefab;
    public PrefabArgs? Args;
    public Mesh? Mesh;
    public Material? Material;
    public readonly List<ComponentPlan> Components = new(2);
}
