namespace SantaFlip.Drawing;

/// <summary>
/// One compiled variant of the scene shader and the places of its inputs. The variants differ by
/// what they compute, not by a switch at run time: a software renderer pays for both sides of a
/// branch, so the plain light never carries the cost of the detailed one or of the shadows.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Where every variant and the shadow pass read a vertex's position and its instance's matrix.</summary>
    public const int PositionAt = 0, InstanceAt = 8;

    public readonly Raylib_cs.Shader Shader;
    public readonly int ViewProj, Uv, Color, LightDir, LightColor, Ambient, Camera, Fog, FogRange, Glow, LightViewProj, ShadowParams;

    /// <param name="detail">The sky-and-bounce light with wrap and highlight (quality 1).</param>
    /// <param name="shadows">Reads the sun's shadow map (detail only).</param>
    public SceneShader(bool detail, bool shadows)
    {
        string defines = $"#version 330\n#define DETAIL {(detail ? 1 : 0)}\n#define SHADOWS {(detail && shadows ? 1 : 0)}\n";
        Shader = Raylib.LoadShaderFromMemory(ShaderCode.Vertex, defines + ShaderCode.Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the scene shader did not compile (OpenGL 3.3 is needed)");
        Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // Colour goes through our own uniform (raylib's byte colour cannot glow above 1).
        Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse] = -1;
        Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixMvp] = -1;
        // The shadow map rides in the material's second slot.
        Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        ViewProj = Raylib.GetShaderLocation(Shader, "viewProj");
        Uv = Raylib.GetShaderLocation(Shader, "uvTransform");
        Color = Raylib.GetShaderLocation(Shader, "matColor");
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        Ambient = Raylib.GetShaderLocation(Shader, "ambient");
        Camera = Raylib.GetShaderLocation(Shader, "cameraPos");
        Fog = Raylib.GetShaderLocation(Shader, "fogColor");
        FogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        Glow = Raylib.GetShaderLocation(Shader, "glowUnlit");
        LightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
        ShadowParams = Raylib.GetShaderLocation(Shader, "shadowParams");
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
