/*
 * Measures the frame time of drawing the showcase's boxes with a single instanced call, as a
 * baseline to compare the engine with. ShowcaseBoxes runs the real game world for a moment and
 * reduces it to an array of tinted matrices and one camera matrix. Run then opens a window, sets
 * the shader up once, draws that frozen array every frame and prints the timings as JSON. It
 * returns 0 after a run and 3 when no window can be had.
 */
using System.Diagnostics;
using System.Numerics;
using SantaFlip.Drawing;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game;

namespace SantaFlip;

/// <summary>
/// The yardstick for the renderer: the showcase's boxes drawn by a bare raylib loop with one
/// instanced call and the same shader, with no engine, no batching logic and no interface.
/// </summary>
internal static unsafe class BareInstancingBench
{
    public static int Run(HostOptions o)
    {
        // Must come before InitWindow, which can crash the process when the display is unreachable
        // instead of reporting failure.
        if (Devices.DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine("SantaFlip cannot start: " + noDisplay);
            return 3;
        }
        var boxes = ShowcaseBoxes(out var cameraWorld);
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "SantaFlip bare instancing");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no OpenGL 3.3 window"); return 3; }
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(ShaderCode.Vertex, ShaderCode.Fragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute whose location is in
        // the MatrixModel slot, so the slot is pointed at instanceTransform.
        shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        // With -1 raylib skips uploading the material's diffuse colour; matColor keeps the white
        // set below and the tint comes from the instances.
        shader.Locs[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse] = -1;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Uniform values stay with the shader program, so setting them once before the loop is
        // enough while the camera and light do not change.
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "viewProj"), cameraWorld);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "matColor"), Vector4.One, Raylib_cs.ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "uvTransform"), new Vector4(1, 1, 0, 0), Raylib_cs.ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f)), Raylib_cs.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), Vector3.One, Raylib_cs.ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), new Vector3(0.4f), Raylib_cs.ShaderUniformDataType.Vec3);
        var box = Primitives.Box(Vector3.One);
        var gpu = GpuMeshes.Upload(box.Vertices, box.Normals, box.Uvs, null, box.Indices, false);
        int frames = o.BenchFrames;
        var times = new double[frames];
        var sw = new Stopwatch();
        // The 120 frames with a negative index are a warm-up: they are drawn but not recorded.
        for (int i = -120; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            sw.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 160, 200, 255));
            Rlgl.EnableDepthTest();
            // Culls front faces instead of back faces for the boxes' winding; the call after the
            // draw restores raylib's usual back-face culling.
            Rlgl.SetCullFace(0);
            fixed (Matrix4x4* p = boxes) Raylib.DrawMeshInstanced(gpu, material, p, boxes.Length);
            Rlgl.SetCullFace(1);
            Raylib.EndDrawing();
            if (i >= 0) times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Console.Out.WriteLine(HostApp.BenchJson("bare", times, 0, 0, 1, boxes.Length));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Every box of the showcase after a second of play, with its colour, and the camera's world-to-clip matrix.</summary>
    private static Matrix4x4[] ShowcaseBoxes(out Matrix4x4 viewProj)
    {
        var world = new World(new WorldOptions { Catalog = GameScenes.CreateCatalog() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find("Showcase")!);
        // Sixty steps of 1/60 s make the second of play.
        for (int i = 0; i < 60; i++) world.Frame(1f / 60f);
        var box = world.GetSystem<SharedMeshes>().Box;
        var list = new List<Matrix4x4>();
        // Takes only renderers sharing the one box mesh, since an instanced call draws a single
        // mesh; the colour is packed in with each matrix, so differing materials need no separate
        // calls.
        foreach (var r in world.GetSystem<RenderRegistry>().Renderers)
            if (r.Mesh == box && r.Material != null) list.Add(InstanceBucket.WithTint(r.Transform.LocalToWorld, r.Material.Color));
        var cam = world.GetSystem<RenderRegistry>().MainCamera!;
        // The aspect ratio has to match the window size given to InitWindow.
        viewProj = Projection.ViewProjection(cam, 1280f / 720f);
        return list.ToArray();
    }
}
