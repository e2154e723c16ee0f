using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using SantaFlip.Engine;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Player;

/// <summary>
/// The level camera's framing in game units: the track ahead in view for a reaction at Santa's
/// speed at the three common window shapes, Santa a third from the left, large enough to read,
/// and no roll while he runs.
/// </summary>
public sealed class CameraReachTests
{
    /// <summary>
    /// What a player needs ahead of Santa: 1.5 s of running before the last safe press, and from
    /// that press to the far side of what needs it; the widest gap jumped is 3 m and Santa is 0.9 m
    /// wide, and a flip clears a tall wall in about 0.32 s of running.
    /// </summary>
    private static float Needed(float speed) => 1.5f * speed + MathF.Max(3.9f, 0.32f * speed + 1.3f);

    public static readonly TheoryData<string> Scenes = new()
    {
        "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level9", "Level10", "Runner", "TestTrack",
    };

    private static readonly (int W, int H)[] Shapes = { (1280, 720), (1280, 800), (1024, 768) };
    private static readonly float[] Speeds = { 3.5f, 6f, 7f, 8f };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_track_ahead_is_in_view_for_a_reaction_at_every_window_shape_and_speed(string scene)
    {
        foreach (var (w, h) in Shapes)
            foreach (float speed in Speeds)
            {
                var (world, cam, runner) = CameraOf(scene, w, h);
                for (int i = 0; i < 400; i++)
                {
                    runner.Position += new Vector3(speed * 0.02f, 0, 0);
                    world.Frame(0.02f);
                }
                var camera = cam.GetComponent<Camera>()!;
                var view = Frustum.FromCamera(camera, w / (float)h);
                float x = runner.Position.X;
                float ahead = Needed(speed);
                // The whole height of the track, floor to ceiling, front to back of what stands on it.
                foreach (float y in new[] { 0f, 1.5f, 3f, 5f })
                    foreach (float z in new[] { -1f, 1f })
                    {
                        var p = new Vector3(x + ahead, y, z);
                        Assert.True(view.Intersects(p, p), $"{scene} at {w}x{h}, {speed} m/s: ({p.X - x:0.0} m ahead, {y}, {z}) is out of view");
                    }
                float share = camera.WorldToScreenPoint(runner.Position + new Vector3(0, 0.9f, 0)).X / w;
                Assert.InRange(share, 0.24f, 0.36f);
            }
    }

    [Fact]
    public void Santa_stands_a_third_from_the_left_and_at_least_a_seventh_of_the_picture_tall_at_1280_by_720()
    {
        var run = new StoryLevelRun("Level1");
        run.Frames(200);
        var camera = run.W.Find("Main Camera")!.GetComponent<Camera>()!;
        var santa = run.W.Find("Santa")!;
        float top = float.MinValue;
        var parts = new List<MeshRenderer>();
        santa.GetComponentsInChildren(parts);
        foreach (var r in parts)
            top = MathF.Max(top, r.WorldBounds().Max.Y);
        var feet = santa.Transform.Position;
        var head = new Vector3(feet.X, top, feet.Z);
        var a = camera.WorldToScreenPoint(feet);
        var b = camera.WorldToScreenPoint(head);
        Assert.True(b.Y - a.Y >= 720f / 7f, $"Santa is {b.Y - a.Y:0} px of 720");
        Assert.InRange(a.X / 1280f, 0.28f, 0.38f);
    }

    [Fact]
    public void The_camera_never_rolls_and_holds_its_rest_while_Santa_runs()
    {
        var run = new StoryLevelRun("Level8");
        var cam = run.W.Find("Main Camera")!.Transform;
        var rest = cam.EulerAngles;
        for (int i = 0; i < 500; i++)
        {
            run.Frame();
            var e = cam.EulerAngles;
            Assert.Equal(0f, Mathx.DeltaAngle(0f, e.Z), 3);
            // The flip and slide accents turn it a degree at most, and only about pitch and yaw.
            Assert.InRange(MathF.Abs(Mathx.DeltaAngle(rest.X, e.X)), 0f, 1.05f);
            Assert.InRange(MathF.Abs(Mathx.DeltaAngle(rest.Y, e.Y)), 0f, 1.05f);
        }
    }

    [Fact]
    public void A_narrower_window_keeps_the_width_of_the_view_and_a_wider_one_sees_more()
    {
        Assert.Equal(50f, CameraReach.VerticalFov(50f, 16f / 9f, 16f / 9f), 3);
        Assert.Equal(50f, CameraReach.VerticalFov(50f, 16f / 9f, 21f / 9f), 3);
        float tall = CameraReach.VerticalFov(50f, 16f / 9f, 4f / 3f);
        Assert.Equal(CameraReach.HalfWidthTan(50f, 16f / 9f), CameraReach.HalfWidthTan(tall, 4f / 3f), 4);
    }

    /// <summary>
    /// The scene's own camera (placement, lens and script) in a world of its own, following a
    /// stand-in for Santa that the test moves; the window is w × h.
    /// </summary>
    private static (World World, Engine.Objects.GameObject Camera, Engine.Objects.Transform Runner) CameraOf(string scene, int w, int h)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Content", "Scenes", scene + ".json");
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        JsonNode? camNode = null;
        foreach (var o in root["objects"]!.AsArray())
            if ((string?)o!["name"] == "Main Camera") camNode = o;
        Assert.NotNull(camNode);
        var cam = camNode!.DeepClone();
        var comps = cam["components"]!.AsObject();
        foreach (var name in comps.Select(kv => kv.Key).ToList())
            if (name != "Camera" && name != "CameraScript") comps.Remove(name);
        var only = new JsonObject { ["objects"] = new JsonArray(cam, new JsonObject { ["name"] = "Santa", ["position"] = new JsonArray(0, 0.1, 0) }) };
        var plan = SceneFile.Parse(only.ToJsonString(), scene + ".json", GameScenes.CreateRegistries());
        var catalog = new SceneCatalog();
        catalog.Add(new SceneEntry(0, scene, plan.Build));
        var world = new World(new WorldOptions { Seed = 3, Catalog = catalog, Platform = new HeadlessPlatform { ScreenWidth = w, ScreenHeight = h } });
        world.Scenes.LoadNow(catalog.Find(scene)!);
        return (world, world.Find("Main Camera")!, world.Find("Santa")!.Transform);
    }
}
