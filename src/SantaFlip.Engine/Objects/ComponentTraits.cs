/*
 * Works out by reflection which per-frame hooks a component type overrides and which instance
 * fields it holds. For builds the result on a type's first request and serves it from the cache
 * afterwards, so the reflection cost isn't paid per component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SantaFlip.Engine.Objects;

/// <summary>Which lifecycle calls a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public bool Frame, AfterFrame, Fixed, Gui;
    public FieldInfo[] Fields = Array.Empty<FieldInfo>();

    public static ComponentTraits For(Type t) => Cache.GetOrAdd(t, Build);

    private static ComponentTraits Build(Type t)
    {
        var traits = new ComponentTraits
        {
            Frame = Overrides(t, "OnFrame"),
            AfterFrame = Overrides(t, "OnAfterFrame"),
            Fixed = Overrides(t, "OnFixedStep"),
            Gui = Overrides(t, "OnGui"),
        };
        var fields = new List<FieldInfo>();
        // Goes up one class at a time because GetFields on a derived type leaves out private
        // fields of its bases. Stopping at Component and Behaviour keeps their own fields out of
        // the list.
        for (var type = t; type != null && type != typeof(Component) && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                fields.Add(f);
        }
        traits.Fields = fields.ToArray();
        return traits;
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
