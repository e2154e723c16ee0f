namespace SantaFlip.Drawing;

/// <summary>
/// The scene shader (in variants, see <see cref="SceneShader"/>). Every draw is instanced: a mat4 per instance whose last column carries
/// the instance colour (an affine matrix leaves that column free), so one shader and one call
/// shape serve batches, repeated meshes and particles alike.
/// </summary>
internal static class ShaderCode
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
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

    /// <summary>The scene's fragments; the caller puts the version line and the DETAIL and SHADOWS defines (0 or 1) in front.</summary>
    public const string Fragment = """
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
        out vec4 finalColor;

        #if SHADOWS
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProj;
        // x: unused, y: one texel of the map, z: how much light a full shadow keeps
        uniform vec3 shadowParams;

        // Share of the sun at a point of the map: compared at a 3x3 block of texels around it.
        float MapShare(vec3 c)
        {
            float d = c.z - 0.0008;
            vec2 t = vec2(shadowParams.y);
            // The block's four corners first: where they agree the point is wholly lit or wholly in
            // shadow, and only along a shadow's edge are the other five texels read.
            float corners = step(d, texture(shadowMap, c.xy + vec2(-t.x, -t.y)).r) + step(d, texture(shadowMap, c.xy + vec2(t.x, -t.y)).r)
                + step(d, texture(shadowMap, c.xy + vec2(-t.x, t.y)).r) + step(d, texture(shadowMap, c.xy + vec2(t.x, t.y)).r);
            float lit;
            if (corners == 0.0 || corners == 4.0) lit = corners * 0.25;
            else
            {
                float edges = step(d, texture(shadowMap, c.xy + vec2(-t.x, 0.0)).r) + step(d, texture(shadowMap, c.xy + vec2(t.x, 0.0)).r)
                    + step(d, texture(shadowMap, c.xy + vec2(0.0, -t.y)).r) + step(d, texture(shadowMap, c.xy + vec2(0.0, t.y)).r)
                    + step(d, texture(shadowMap, c.xy).r);
                lit = (corners + edges) / 9.0;
            }
            return mix(shadowParams.z, 1.0, lit);
        }

        // Share of the sun reaching this fragment; outside the map's reach it is all sun.
        float SunShare(vec3 n, float ndl)
        {
            // Pushed off the surface along its normal, more where the light grazes it: no self-shadow acne.
            vec3 p = fragWorld + n * (0.03 + 0.05 * (1.0 - max(ndl, 0.0)));
            vec4 ls = vec4(p, 1.0) * lightViewProj;
            vec3 c = ls.xyz / ls.w * 0.5 + 0.5;
            float share = 1.0;
            if (ndl > 0.0 && c.x > 0.0 && c.x < 1.0 && c.y > 0.0 && c.y < 1.0 && c.z < 1.0)
                share = MapShare(c);
            return share;
        }
        #endif

        // Bright light rolls off into white instead of clipping: no burnt-out patches of snow.
        vec3 Shoulder(vec3 c)
        {
            const float knee = 0.8;
            vec3 over = max(c - knee, 0.0);
            return min(c, vec3(knee)) + over / (1.0 + over / (1.0 - knee));
        }

        void main()
        {
            vec4 base = texture(texture0, fragUv) * matColor * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            float ndl = dot(n, toLight);
        #if DETAIL
            // Sky above, snow-bounce below, a soft wrap and a small highlight.
            vec3 amb = ambient * mix(0.75, 1.15, n.y * 0.5 + 0.5);
        #if SHADOWS
            float sun = SunShare(n, ndl);
        #else
            float sun = 1.0;
        #endif
            float wrap = max((ndl + 0.2) / 1.2, 0.0) * sun;
            vec3 v = normalize(cameraPos - fragWorld);
            // A power of 32 by five squarings: cheaper than pow on a software renderer.
            float h = max(dot(n, normalize(toLight + v)), 0.0);
            h *= h; h *= h; h *= h; h *= h; h *= h;
            float highlight = h * 0.12 * step(0.0, ndl) * sun;
            // A shadow also keeps some of the sky's light off, so it reads even where the sun is faint.
            vec3 lit = base.rgb * (amb * (0.72 + 0.28 * sun) + lightColor * wrap) + lightColor * highlight;
        #else
            vec3 lit = base.rgb * (ambient + lightColor * max(ndl, 0.0));
        #endif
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
    /// shader's locations: a mesh's vertex array keeps the attributes last set up on it, and a
    /// matrix left at another shader's colour or normal slot would garble the next draw.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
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
    /// Smooths stair-stepped edges of the finished picture, cheaply enough for a software
    /// renderer: plain reads of the pixel and of its neighbours above and to the right find an
    /// edge by its change in luminance (each edge is met from one side), and only there one
    /// filtered read half a pixel across the edge blends its two sides.
    /// </summary>
    public const string EdgeSmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(fragTexCoord / texel);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 cM = texelFetch(texture0, p, 0).rgb;
            const vec3 luma = vec3(0.299, 0.587, 0.114);
            float lM = dot(cM, luma);
            float dN = dot(texelFetch(texture0, min(p + ivec2(0, 1), last), 0).rgb, luma) - lM;
            float dE = dot(texelFetch(texture0, min(p + ivec2(1, 0), last), 0).rgb, luma) - lM;
            float edge = max(abs(dN), abs(dE));
            if (edge < max(0.05, lM * 0.15)) { finalColor = vec4(cM, 1.0) * fragColor; return; }
            // Half a pixel toward the neighbour across the sharper change: a blend of the two sides.
            vec2 across = abs(dN) >= abs(dE) ? vec2(0.0, texel.y) : vec2(texel.x, 0.0);
            vec3 c = texture(texture0, fragTexCoord + across * 0.5).rgb;
            finalColor = vec4(mix(cM, c, 0.5), 1.0) * fragColor;
        }
        """;
}
