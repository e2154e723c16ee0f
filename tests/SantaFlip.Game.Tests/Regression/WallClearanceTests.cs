using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// The walls to flip over stood 3 m tall under ceilings 5 m up, and Santa upside down rests
/// anywhere from 2.2 m below the ceiling (his ground check's reach) to 1.96 m (his height): landing
/// low from a flip he met the wall he had flipped to pass over, by a few centimetres, now and then.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class WallClearanceTests
{
    // Upside down his body reaches this far below the ceiling at the lowest he rests.
    private const float Reach = SantaTuning.InvertedFeet + SantaTuning.GroundProbeReach + SantaTuning.GroundProbeRadius - SantaTuning.StandCentre + SantaTuning.StandHeight / 2f;

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_wall_standing_under_a_ceiling_leaves_room_to_pass_over_it_upside_down(int level)
    {
        var w = new World(new WorldOptions { Seed = 1, Catalog = GameScenes.CreateCatalog() });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find("Level" + level)!);
        var physics = w.GetSystem<PhysicsWorld>();
        var santa = w.Find("Santa")!.GetComponent<SantaGo>()!;
        int tall = 0;
        var tight = new List<string>();
        // All of them, the ones a first start's benchmark switches off in level 2 too.
        for (int i = 0; i < w.Graph.ObjectCount; i++)
        {
            var s = w.Graph.GetObject(i).GetComponent<StenaDeath>();
            var box = s?.GetComponent<BoxCollider>();
            if (s == null || box == null) continue;
            var b = box.Bounds;
            // Walls on the floor too tall to jump: the ones a flip is for.
            if (b.Min.Y > 0.05f || b.Max.Y < 2.2f || b.Size.X > 5f) continue;
            var from = new Vector3(b.Center.X, b.Max.Y + 0.01f, 0f);
            if (!physics.Raycast(from, Vector3.UnitY, out var hit, 6f, santa.grndMask)) continue;
            tall++;
            float gap = hit.Point.Y - b.Max.Y;
            if (gap <= Reach) tight.Add($"{s.Name} at x {b.Min.X:0.0}: {gap:0.00} m below the ceiling");
        }
        Assert.True(tall > 0, $"level {level} has no wall to flip over");
        Assert.True(tight.Count == 0, $"level {level}: {string.Join("; ", tight)} (Santa upside down reaches {Reach:0.00} m down)");
    }
}
