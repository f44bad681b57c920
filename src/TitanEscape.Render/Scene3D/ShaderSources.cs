namespace TitanEscape.Render.Scene3D;

/// <summary>GLSL 330 sources of the 3D pass. Spaces: everything in GL world space (see GlSpace).</summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 4;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 texST;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec4 fragShadow;
        out float fragFog;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            float fd = length(viewPos - world.xyz) * fogDensity;
            fragFog = exp(-fd * fd);
            fragNormal = mat3(matNormal) * vertexNormal;
            fragUv = vertexTexCoord * texST.xy + texST.zw;
            fragColor = vertexColor;
            fragShadow = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Sun (wrapped a little so the shadowed side keeps some shape), hemispheric ambient, up to four point
    // lights with a smooth falloff to their range, a filtered shadow map, exponential-squared fog (per vertex:
    // cheaper on software GL, and our triangles are small against the fog's scale). Variants by define:
    // TEXTURED samples texture0 (untextured materials skip the fetch); POINTS is how many point lights reach
    // the surface (a fixed count unrolls; a loop over a uniform count costs software GL dearly even at zero,
    // so surfaces no light reaches get none); SHADOW_COMPARE reads the shadow map
    // through a comparing sampler (one bilinear 2x2 test per fetch), else four plain fetches are blended.
    // For measuring only (TITAN_LIT_DEFINES): NO_SHADOW, NO_POINTS, FLAT_ONLY.
    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragShadow;
        in float fragFog;
        uniform sampler2D texture0;
        #ifdef SHADOW_COMPARE
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambSky;
        uniform vec3 ambGround;
        uniform vec3 fogColor;
        uniform vec4 shadowParams;
        #ifndef POINTS
        #define POINTS 0
        #endif
        #if POINTS > 0
        uniform vec4 pointPos[POINTS];
        uniform vec4 pointCol[POINTS];
        #endif
        out vec4 finalColor;

        float shadowLit(float ndl)
        {
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - shadowParams.z * (1.0 + 3.0 * (1.0 - ndl));
        #ifdef SHADOW_COMPARE
            float d = 0.75 / shadowParams.y;
            return 0.5 * (texture(texture1, vec3(p.xy + vec2(-d, d * 0.5), z)) + texture(texture1, vec3(p.xy + vec2(d, -d * 0.5), z)));
        #else
            float size = shadowParams.y;
            vec2 t = p.xy * size - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) / size;
            float d = 1.0 / size;
            float s00 = step(z, texture(texture1, base).r);
            float s10 = step(z, texture(texture1, base + vec2(d, 0.0)).r);
            float s01 = step(z, texture(texture1, base + vec2(0.0, d)).r);
            float s11 = step(z, texture(texture1, base + vec2(d, d)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        #endif
        }

        void main()
        {
        #ifdef FLAT_ONLY
            finalColor = tint; return;
        #endif
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragUv) * tint * fragColor;
        #else
            vec4 albedo = tint * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float ndl = dot(n, -sunDir);
            float lit = clamp(ndl * 0.85 + 0.15, 0.0, 1.0);
        #ifndef NO_SHADOW
            if (shadowParams.x > 0.0) lit *= 1.0 - shadowParams.x * (1.0 - (ndl > 0.0 ? shadowLit(ndl) : 0.0));
        #endif
            vec3 light = mix(ambGround, ambSky, n.y * 0.5 + 0.5) + sunColor * lit;
        #if POINTS > 0 && !defined(NO_POINTS)
            for (int i = 0; i < POINTS; i++)
            {
                vec3 d = pointPos[i].xyz - fragPos;
                float r2 = dot(d, d) * pointPos[i].w * pointPos[i].w;
                if (r2 >= 1.0) continue; // out of reach: whole pixel blocks skip the rest
                float inv = inversesqrt(max(dot(d, d), 1e-8));
                float a = 1.0 - r2;
                light += pointCol[i].rgb * (a * a) * max(dot(n, d) * inv * 0.8 + 0.2, 0.0);
            }
        #endif
            vec3 c = albedo.rgb * light + emission;
            // Soft shoulder instead of a hard clip for the brightest surfaces (continuous, same slope at 0.75).
            c = mix(c, 1.0 - 0.0625 / max(c - 0.5, 0.25), step(0.75, c));
            finalColor = vec4(mix(fogColor, c, fragFog), albedo.a);
        }
        """;

    public const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 texST;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec2 fragUv;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            float fd = length(viewPos - world) * fogDensity;
            fragFog = exp(-fd * fd);
            fragUv = vertexTexCoord * texST.xy + texST.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragUv) * tint * fragColor;
            finalColor = vec4(mix(fogColor, c.rgb + emission, fragFog), c.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // Drawn after the opaque pass at the far plane, so only uncovered pixels pay for it.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 invViewProj;
        out vec3 dir;
        void main()
        {
            vec4 far = invViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 near = invViewProj * vec4(vertexPosition.xy, -1.0, 1.0);
            dir = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 dir;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec4 finalColor;
        void main()
        {
            float y = normalize(dir).y;
            vec3 c = y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(y / 0.6, 0.0, 1.0), 0.7))
                : mix(skyHorizon, skyGround, clamp(-y / 0.25, 0.0, 1.0));
            finalColor = vec4(c, 1.0);
        }
        """;
}
