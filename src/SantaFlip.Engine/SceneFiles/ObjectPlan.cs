using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>One object of a checked scene file, ready to be created.</summary>
internal sealed class ObjectPlan
{
    public string Name = "";
    /// <summary>1-based place in the file, which names the object in messages until its name is read.</summary>
    public int Place;
    /// <summary>The enclosing object in the file, or null.</summary>
    public ObjectPlan? Outer;

    /// <summary>Where the object sits in the file, for messages: "Level/Car", or "#3" before it has a name.</summary>
    public string Path
    {
        get
        {
            string own = Name.Length > 0 ? Name : "#" + Place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Outer == null ? own : Outer.Path + "/" + own;
        }
    }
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
