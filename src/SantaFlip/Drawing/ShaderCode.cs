namespace SantaFlip.Drawing;

/// <summary>
/// The one scene shader. Every draw is instanced: a mat4 per instance whose last column carries
/// the instance colour (an affine matrix leaves that column free), so one shader and one call
/// shape serve batches, repeated meshes and particles alike.
/// </summary>
internal static class ShaderCode
{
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

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 matColor;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec2 glowUnlit;
        uniform float detail;
        uniform mat4 lightViewProj;
        // x: shadows on, y: one texel of the map, z: how much light a full shadow keeps
        uniform vec3 shadowParams;
        out vec4 finalColor;

        // Share of the sun reaching this point: the map compared at a 3x3 block of texels around it.
        float SunShare(vec3 n, float ndl)
        {
            if (shadowParams.x < 0.5 || ndl <= 0.0) return 1.0;
            // Pushed off the surface along its normal, more where the light grazes it: no self-shadow acne.
            vec3 p = fragWorld + n * (0.03 + 0.05 * (1.0 - ndl));
            vec4 ls = vec4(p, 1.0) * lightViewProj;
            vec3 c = ls.xyz / ls.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float lit = 0.0;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    lit += step(c.z - 0.0008, texture(shadowMap, c.xy + vec2(dx, dy) * shadowParams.y).r);
            return mix(shadowParams.z, 1.0, lit / 9.0);
        }

        // Bright light rolls off into white instead of clipping: no burnt-out patches of snow.
        vec3 Shoulder(vec3 c)
        {
            const float knee = 0.78;
            vec3 over = max(c - knee, 0.0);
            return min(c, vec3(knee)) + (1.0 - knee) * (1.0 - exp(-over / (1.0 - knee)));
        }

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
                float sun = SunShare(n, ndl);
                float wrap = max((ndl + 0.2) / 1.2, 0.0) * sun;
                vec3 v = normalize(cameraPos - fragWorld);
                float highlight = pow(max(dot(n, normalize(toLight + v)), 0.0), 32.0) * 0.12 * step(0.0, ndl) * sun;
                lit = base.rgb * (amb + lightColor * wrap) + lightColor * highlight;
            }
            else
            {
                lit = base.rgb * (ambient + lightColor * max(ndl, 0.0));
            }
            lit = mix(lit, base.rgb, glowUnlit.y);
            lit += base.rgb * glowUnlit.x;
            lit = Shoulder(lit);
            // Fog per pixel: a long floor's near end must stay clear even when its vertices are far away.
            float fog = clamp((distance(fragWorld, cameraPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            lit = mix(lit, fogColor.rgb, fog * fogColor.a);
            finalColor = vec4(lit, base.a);
        }
        """;

    /// <summary>
    /// The shadow map's pass: instanced like the scene, depth only. Its inputs sit at the scene
    /// shader's locations ({0} and {1}): a mesh's vertex array keeps the attributes last set up on
    /// it, and a matrix left at another shader's colour or normal slot would garble the next draw.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        layout(location = {0}) in vec3 vertexPosition;
        layout(location = {1}) in mat4 instanceTransform;
        uniform mat4 lightViewProj;
        void main()
        {
            mat4 m = instanceTransform;
            m[3] = vec4(0.0, 0.0, 0.0, 1.0);
            gl_Position = (vec4(vertexPosition, 1.0) * m) * lightViewProj;
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// Smooths stair-stepped edges of the finished picture: where the luminance changes sharply,
    /// the pixel is blended along the edge (a small fast approximate antialiasing pass).
    /// </summary>
    public const string EdgeSmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 cM = texture(texture0, uv).rgb;
            vec3 cNW = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 cNE = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 cSW = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 cSE = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            float lM = Luma(cM), lNW = Luma(cNW), lNE = Luma(cNE), lSW = Luma(cSW), lSE = Luma(cSE);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            if (lMax - lMin < max(0.04, lMax * 0.12)) { finalColor = vec4(cM, 1.0) * fragColor; return; }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = Luma(b);
            finalColor = vec4((lB < lMin || lB > lMax) ? a : b, 1.0) * fragColor;
        }
        """;
}
