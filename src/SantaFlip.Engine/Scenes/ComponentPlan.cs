namespace SantaFlip.Engine.Scenes;

/// <summary>One component of a checked scene file: its type and the fields the file sets.</summary>
internal sealed class ComponentPlan(Type type, string where, MemberSetter[] members, ValueNode[] values)
{
    public Type Type { get; } = type;
    /// <summary>"file: object 'X', component 'Y'" for messages.</summary>
    public string Where { get; } = where;
    public MemberSetter[] Members { get; } = members;
    public ValueNode[] Values { get; } = values;
}
