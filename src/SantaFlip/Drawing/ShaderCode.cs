/*
 * Holds the GLSL source that SceneRenderer compiles in its constructor. Uniforms and the instance
 * attribute are looked up there by name, so a rename has to be made on both sides; a name that is
 * not found yields -1 and its values are silently ignored.
 */
namespace SantaFlip.Drawing;

/// <summary>
/// The one scene shader. Every draw is instanced: a mat4 per instance whose last column carries
/// the instance colour (an affine matrix leaves that column free), so one shader and one call
/// shape serve batches, repeated meshes and particles alike.
/// </summary>
internal static class ShaderCode
{
    /// <summary>
    /// Matrices multiply from the right, so translation sits in the fourth row and the fourth
    /// column is free for the tint. That column is read as m[3] and must be reset to 0, 0, 0, 1
    /// before use, or the colour would distort world.w. Normals use w = 0, which leaves translation
    /// out.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 viewProj;
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = m[3];
            m[3] = vec4(0.0, 0.0, 0.0, 1.0);
            vec4 world = vec4(vertexPosition, 1.0) * m;
            fragWorld = world.xyz;
            // Exact for boxes and uniform scales (every normal of an axis face stays on its axis); cheap per vertex.
            fragNormal = (vec4(vertexNormal, 0.0) * m).xyz;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor * tint;
            gl_Position = world * viewProj;
        }
        """;

    /// <summary>
    /// Light comes first, then the unlit mix (glowUnlit.y), then emission (glowUnlit.x), and fog
    /// last so that glowing surfaces fade with distance too. With fog from 50 to 150, a point 100
    /// away gets 0.5, times the strength in fogColor.a. The 0.001 floor avoids dividing by zero
    /// when both ends are equal. The soft wrap lets light reach slightly past the edge: at ndl = 0
    /// it is still 0.17, reaching 0 at -0.2.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 matColor;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec2 glowUnlit;
        uniform float detail;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * matColor * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            float ndl = dot(n, toLight);
            vec3 lit;
            if (detail > 0.5)
            {
                // Sky above, snow-bounce below, a soft wrap and a small highlight.
                vec3 amb = ambient * mix(0.75, 1.15, n.y * 0.5 + 0.5);
                float wrap = max((ndl + 0.2) / 1.2, 0.0);
                vec3 v = normalize(cameraPos - fragWorld);
                float highlight = pow(max(dot(n, normalize(toLight + v)), 0.0), 32.0) * 0.25 * step(0.0, ndl);
                lit = base.rgb * (amb + lightColor * wrap) + lightColor * highlight;
            }
            else
            {
                lit = base.rgb * (ambient + lightColor * max(ndl, 0.0));
            }
            lit = mix(lit, base.rgb, glowUnlit.y);
            lit += base.rgb * glowUnlit.x;
            // Fog per pixel: a long floor's near end must stay clear even when its vertices are far away.
            float fog = clamp((distance(fragWorld, cameraPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            lit = mix(lit, fogColor.rgb, fog * fogColor.a);
            finalColor = vec4(lit, base.a);
        }
        """;
}
