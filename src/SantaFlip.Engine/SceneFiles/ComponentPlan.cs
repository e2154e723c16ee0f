namespace SantaFlip.Engine.SceneFiles;

/// <summary>One component of a checked scene file: its type and the fields the file sets.</summary>
internal sealed class ComponentPlan(Type type, SceneSpot spot, MemberSetter[] members, ValueNode[] values)
{
    public Type Type { get; } = type;
    /// <summary>The file, object and component, for messages.</summary>
    public SceneSpot Spot { get; } = spot;
    public MemberSetter[] Members { get; } = members;
    public ValueNode[] Values { get; } = values;
}
