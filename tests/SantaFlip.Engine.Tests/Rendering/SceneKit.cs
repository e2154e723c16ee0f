/*
 * Builds the world, camera and box renderers that the rendering tests start from, on a headless
 * platform. A test calls NewWorld first, passes that world to AddCamera and AddBox, and then runs
 * the frames itself.
 */
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Rendering;

/// <summary>Small worlds for rendering tests: a camera at the origin looking along +z and boxes placed in front of it.</summary>
internal static class SceneKit
{
    public static World NewWorld(ulong seed = 11, int quality = 1) =>
        new(new WorldOptions { Seed = seed, Platform = new HeadlessPlatform { QualityLevel = quality } });

    public static Camera AddCamera(World world, Vector3 position, float yawDegrees = 0f)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yawDegrees, 0);
        var cam = go.AddComponent<Camera>();
        // Sets the far limit that the visibility tests count on: a box at z = 150 lies beyond it.
        cam.FarClip = 100f;
        return cam;
    }

    public static MeshRenderer AddBox(World world, string name, Vector3 position, Material material, bool isStatic = false)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        // The mesh belongs to the world's shared library, so editing its vertices would change the
        // other boxes too. It is one unit wide and centred, so a box at x = 10 spans 9.5 to 10.5.
        r.Mesh = world.GetSystem<SharedMeshes>().Box;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }
}
