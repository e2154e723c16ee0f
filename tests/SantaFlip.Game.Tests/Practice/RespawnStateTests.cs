using System.Numerics;
using System.Reflection;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>
/// A respawn gives back all of Santa's and the camera's state as it was marked, field by field:
/// so a field added to either later and left out of the respawn shows here.
/// </summary>
public sealed class RespawnStateTests
{
    // Clock readings, which a later moment cannot share, and the marks themselves.
    private static readonly string[] Unshared = { "timeStartedLerping", "tempTtttime", "tempTtt2" };

    private static Dictionary<string, object?> State(object component)
    {
        var d = new Dictionary<string, object?>();
        for (var t = component.GetType(); t != null && t != typeof(Engine.Objects.Behaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (!(ft.IsPrimitive || ft.IsEnum || ft == typeof(Vector2) || ft == typeof(Vector3) || ft == typeof(Quaternion))) continue;
                if (f.Name.StartsWith("mark", StringComparison.Ordinal) || Array.IndexOf(Unshared, f.Name) >= 0) continue;
                d[f.Name] = f.GetValue(component);
            }
        return d;
    }

    private static void Same(Dictionary<string, object?> then, Dictionary<string, object?> now, string who)
    {
        var differ = then.Where(kv => !Equals(kv.Value, now[kv.Key])).Select(kv => $"{kv.Key} {kv.Value} -> {now[kv.Key]}").ToList();
        Assert.True(differ.Count == 0, who + ": " + string.Join("; ", differ));
    }

    [Fact]
    public void Santa_and_the_camera_come_back_exactly_as_they_were_marked()
    {
        var r = new PracticeLevelRun("Level9");
        r.LetGo();
        // Nobody plays: the start is marked once he has run a second, then he falls at the first hurdle.
        Assert.True(r.Until(() => r.Practice.Marks == 1, 300));
        var camera = r.Santa.FindCamera()!;
        var santaThen = State(r.Santa);
        var cameraThen = State(camera);
        var placeThen = r.Santa.Transform.Position;
        var bonesThen = r.Santa.rbJoint.Select(b => (b.Transform.LocalPosition, b.Transform.LocalRotation)).ToArray();
        Assert.True(r.Until(() => r.Santa.death, 600));
        Assert.True(r.Until(() => r.Practice.Respawns == 1, 120));
        Same(santaThen, State(r.Santa), "Santa");
        Same(cameraThen, State(camera), "the camera");
        Assert.Equal(placeThen, r.Santa.Transform.Position);
        Assert.All(r.Santa.rbJoint, b => Assert.True(b.IsKinematic && !b.UseGravity, b.Name));
        Assert.All(r.Santa.TrigtoCol, c => Assert.True(c.IsTrigger, c.Name));
        Assert.True(r.Santa.Controller!.Enabled && r.Santa.Anim!.Enabled);
        for (int i = 0; i < bonesThen.Length; i++)
        {
            // The animation poses the bones again from the respawn on: within a stride's bob of where they were, not flung about.
            Assert.True(Vector3.Distance(bonesThen[i].LocalPosition, r.Santa.rbJoint[i].Transform.LocalPosition) < 0.15f, $"{r.Santa.rbJoint[i].Name} {bonesThen[i].LocalPosition} -> {r.Santa.rbJoint[i].Transform.LocalPosition}");
        }
    }
}
