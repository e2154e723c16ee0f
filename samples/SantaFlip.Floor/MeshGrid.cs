/*
 * Loads one cube mesh and default material, then draws them at places computed once. Unless the
 * count is 0, Create needs an open window and Dispose must precede its closing.
 */
using System.Numerics;
using Raylib_cs;

namespace SantaFlip.Floor;

/// <summary>N unit boxes on a square grid in front of a fixed camera, one draw call each.</summary>
public sealed class MeshGrid : IDisposable
{
    private readonly int _count;
    private readonly Mesh _mesh;
    private readonly Material _material;
    private readonly Matrix4x4[] _places;
    private readonly Camera3D _camera = new(new Vector3(0f, 12f, -30f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private MeshGrid(int count)
    {
        _count = count;
        _places = new Matrix4x4[count];
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        // System.Numerics keeps translation in the last row, raylib in the last column, hence the
        // transpose. For count 5, side is 3 and box 4 lands at the origin.
        for (int i = 0; i < count; i++)
            _places[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((i % side - side / 2) * 1.5f, 0f, (i / side - side / 2) * 1.5f));
        if (count == 0) return;
        _mesh = Raylib.GenMeshCube(1f, 1f, 1f);
        _material = Raylib.LoadMaterialDefault();
    }

    public static MeshGrid Create(int count) => new(Math.Max(0, count));

    public void Draw()
    {
        if (_count == 0) return;
        Raylib.BeginMode3D(_camera);
        for (int i = 0; i < _count; i++) Raylib.DrawMesh(_mesh, _material, _places[i]);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // With no boxes the constructor returned before loading a mesh.
        if (_count == 0) return;
        Raylib.UnloadMesh(_mesh);
    }
}
