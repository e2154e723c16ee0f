using System.Globalization;
using System.Text;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>A place in a scene file (file, object, component or prefab, field), spelled out only when a message needs it.</summary>
internal readonly struct SceneSpot(string file, ObjectPlan? obj, string component, string field)
{
    public string File { get; } = file;
    public ObjectPlan? Object { get; } = obj;
    public string Component { get; } = component;
    public string Field { get; } = field;

    public SceneSpot WithField(string field) => new(File, Object, Component, field);

    public override string ToString()
    {
        var sb = new StringBuilder(File);
        if (Object != null) sb.Append(": object '").Append(Object.Path).Append('\'');
        // A prefab's arguments are marked with a leading '@' so the label is spelled out only here.
        if (Component.Length > 0)
        {
            if (Component[0] == '@') sb.Append(", prefab '").Append(Component, 1, Component.Length - 1).Append('\'');
            else sb.Append(", component '").Append(Component).Append('\'');
        }
        if (Field.Length > 0) sb.Append(", field '").Append(Field).Append('\'');
        return sb.ToString();
    }

    /// <summary>"Numbers[2]" or "Plan.Stop" from the parts of a field path.</summary>
    public static string JoinPath(List<(string? Name, int Index)> parts)
    {
        if (parts.Count == 1 && parts[0].Name != null) return parts[0].Name!;
        var sb = new StringBuilder();
        foreach (var (name, index) in parts)
        {
            if (name == null) sb.Append('[').Append(index.ToString(CultureInfo.InvariantCulture)).Append(']');
            else
            {
                if (sb.Length > 0) sb.Append('.');
                sb.Append(name);
            }
        }
        return sb.ToString();
    }
}
