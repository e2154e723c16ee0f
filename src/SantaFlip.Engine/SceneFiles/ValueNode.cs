using System.Collections;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// A checked value from a scene file, made into the real thing once the scene's objects exist
/// (build is null for values that need none of them: prefab arguments).
/// </summary>
internal abstract class ValueNode
{
    public abstract object? Make(SceneBuild? build);
}

internal sealed class ConstNode(object? value) : ValueNode
{
    public static readonly ConstNode Null = new(null);
    public object? Value { get; } = value;
    public override object? Make(SceneBuild? build) => Value;
}

/// <summary>An object, a transform or a component named by object name or path.</summary>
internal sealed class RefNode(string path, Type target, SceneSpot spot) : ValueNode
{
    public string Path { get; } = path;
    public Type Target { get; } = target;
    public SceneSpot Spot { get; } = spot;
    public override object? Make(SceneBuild? build) =>
        (build ?? throw new InvalidOperationException("A reference needs the scene's objects.")).Resolve(Path, Target, Spot);
}

/// <summary>A value named in the file and looked up in the loading world (a sprite).</summary>
internal sealed class NamedNode(Func<World, string, object?> find, string name, Type type, SceneSpot spot) : ValueNode
{
    public override object? Make(SceneBuild? build) =>
        find((build ?? throw new InvalidOperationException("A named value needs the loading world.")).World, name)
            ?? throw new SceneLoadException($"{spot}: no {type.Name} named '{name}'");
}

internal sealed class ArrayNode(Type element, ValueNode[] items) : ValueNode
{
    public override object? Make(SceneBuild? build)
    {
        var a = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++) a.SetValue(items[i].Make(build), i);
        return a;
    }
}

internal sealed class ListNode(Type listType, ValueNode[] items) : ValueNode
{
    public override object? Make(SceneBuild? build)
    {
        var list = (IList)Activator.CreateInstance(listType, items.Length)!;
        for (int i = 0; i < items.Length; i++) list.Add(items[i].Make(build));
        return list;
    }
}

/// <summary>A plain data class or struct with some of its members set.</summary>
internal sealed class DataNode(Type type, MemberSetter[] members, ValueNode[] values) : ValueNode
{
    public override object? Make(SceneBuild? build)
    {
        // A struct is filled while boxed, so the setters change the box and not a copy.
        var o = Activator.CreateInstance(type)!;
        for (int i = 0; i < members.Length; i++) members[i].Set(o, values[i].Make(build));
        return o;
    }
}
