using System.Collections.Concurrent;
using System.Reflection;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Animation;

/// <summary>Finds public methods by name on an object's components; the reflection is done once per type.</summary>
internal static class NamedMethodBinder
{
    private static readonly ConcurrentDictionary<(Type, string, ArgumentKind), MethodInfo?> Methods = new();

    private static Type? ParameterType(ArgumentKind kind) => kind switch
    {
        ArgumentKind.Int => typeof(int),
        ArgumentKind.Float => typeof(float),
        ArgumentKind.String => typeof(string),
        ArgumentKind.Bool => typeof(bool),
        _ => null,
    };

    private static Type DelegateType(ArgumentKind kind) => kind switch
    {
        ArgumentKind.Int => typeof(Action<int>),
        ArgumentKind.Float => typeof(Action<float>),
        ArgumentKind.String => typeof(Action<string?>),
        ArgumentKind.Bool => typeof(Action<bool>),
        _ => typeof(Action),
    };

    /// <summary>The public void instance method name(argument) of type t, or null.</summary>
    public static MethodInfo? Find(Type t, string name, ArgumentKind kind) =>
        Methods.GetOrAdd((t, name, kind), static key =>
        {
            var (type, method, k) = key;
            var p = ParameterType(k);
            var types = p == null ? Type.EmptyTypes : new[] { p };
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, null, types, null);
            return m != null && m.ReturnType == typeof(void) ? m : null;
        });

    /// <summary>
    /// Binds name(argument) on every component of go that has it. With none, logs one line
    /// saying what was looked for and returns an invoker that does nothing.
    /// </summary>
    public static MethodInvoker Bind(GameObject go, string name, ArgumentKind kind, string context) =>
        TryBind(go, name, kind) ?? NoReceiver(go, name, kind, context);

    /// <summary>Binds name(argument) on every component of go that has it; null (nothing logged) when none has.</summary>
    public static MethodInvoker? TryBind(GameObject go, string name, ArgumentKind kind)
    {
        var targets = new List<Component>();
        var calls = new List<Delegate>();
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), name, kind);
            if (m == null) continue;
            targets.Add(c);
            calls.Add(Delegate.CreateDelegate(DelegateType(kind), c, m));
        }
        return targets.Count == 0 ? null : new MethodInvoker(targets.ToArray(), calls.ToArray(), kind, name);
    }

    private static MethodInvoker NoReceiver(GameObject go, string name, ArgumentKind kind, string context)
    {
        string sig = kind == ArgumentKind.None ? "()" : $"({ParameterType(kind)!.Name})";
        go.World.Log.Line($"{context}: no component on '{go.Name}' has a public method {name}{sig}");
        return MethodInvoker.Empty;
    }
}
