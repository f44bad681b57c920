namespace TitanEscape.Render.Scene3D;

/// <summary>GLSL 330 sources of the 3D pass. Spaces: everything in GL world space (see GlSpace).</summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 4;

    /// <summary>Colours (and emissions) one merged draw can hold: its vertices pick theirs by index.</summary>
    public const int PaletteSize = 32;

    /// <summary>Most rigid parts one skinned draw moves (a matrix each).</summary>
    public const int MaxSkinParts = 40;

    // Lighting per vertex: every face of our low-poly meshes is flat (its own corners, one normal), so sun, hemispheric
    // ambient and fog are the same at each corner as at each pixel, and software GL shades far fewer corners than
    // pixels. The shadow test stays per pixel (one comparing fetch, a filtered 2x2 test) and so do point lights,
    // which only the pieces they reach are drawn with. Variants by define: TEXTURED samples texture0; POINTS is how
    // many point lights reach the surface (a fixed count unrolls); SHADOWED reads the shadow map (SHADOW_COMPARE:
    // through a comparing sampler, else one plain fetch); SKINNED moves each vertex by the matrix of its rigid part
    // (vertexTexCoord2.y), so moving characters are not re-transformed on the CPU. Colours come from a palette by
    // vertexTexCoord2.x, so merged geometry of many colours is one draw whose colours can still change every frame.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 texST;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambSky;
        uniform vec3 ambGround;
        uniform vec4 shadowParams;
        uniform vec4 palette[PALETTE_SIZE * 2];
        #ifdef SKINNED
        uniform mat4 viewProj;
        uniform mat4 parts[SKINNED];
        #endif
        out vec3 base;
        out vec3 sun;
        out float fog;
        out float alpha;
        #ifdef TEXTURED
        out vec2 fragUv;
        out vec3 glow;
        #endif
        #ifdef SHADOWED
        out vec4 shadowCoord;
        #endif
        #if POINTS > 0
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec3 albedoOut;
        #endif
        void main()
        {
        #ifdef SKINNED
            mat4 model = parts[int(vertexTexCoord2.y + 0.5)];
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(model) * vertexNormal);
            gl_Position = viewProj * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            // A flat face is on one side of the eye at every corner: turn the normal of faces seen from behind.
            if (dot(n, viewPos - world.xyz) < 0.0) n = -n;
            int k = int(vertexTexCoord2.x + 0.5) * 2;
            vec4 albedo = palette[k] * vertexColor;
            vec3 emission = palette[k + 1].rgb;
            float ndl = dot(n, -sunDir);
            float lit = clamp(ndl * 0.85 + 0.15, 0.0, 1.0);
        #ifdef SHADOWED
            vec4 s = lightVP * world;
            vec3 p = s.xyz / s.w * 0.5 + 0.5;
            p.z -= shadowParams.z * (1.0 + 3.0 * (1.0 - ndl));
            // Faces turned from the sun are in their own shade: no lookup, the full strength.
            shadowCoord = vec4(p, ndl > 0.0 ? shadowParams.x : 0.0);
            if (ndl <= 0.0) lit *= 1.0 - shadowParams.x;
        #endif
            vec3 ambient = mix(ambGround, ambSky, n.y * 0.5 + 0.5);
        #ifdef TEXTURED
            fragUv = vertexTexCoord * texST.xy + texST.zw;
            base = albedo.rgb * ambient;
            glow = emission;
        #else
            base = albedo.rgb * ambient + emission;
        #endif
            sun = albedo.rgb * sunColor * lit;
            alpha = albedo.a;
        #if POINTS > 0
            fragPos = world.xyz;
            fragNormal = n;
            albedoOut = albedo.rgb;
        #endif
            float fd = length(viewPos - world.xyz) * fogDensity;
            fog = exp(-fd * fd);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 base;
        in vec3 sun;
        in float fog;
        in float alpha;
        #ifdef TEXTURED
        in vec2 fragUv;
        in vec3 glow;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec4 shadowCoord;
        #ifdef SHADOW_COMPARE
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        #endif
        #if POINTS > 0
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec3 albedoOut;
        uniform vec4 pointPos[POINTS];
        uniform vec4 pointCol[POINTS];
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;

        void main()
        {
            float shade = 1.0;
        #ifdef SHADOWED
            vec3 p = shadowCoord.xyz;
            if (shadowCoord.w > 0.0 && p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0)
            {
        #ifdef SHADOW_COMPARE
                float s = texture(texture1, p);
        #else
                float s = step(p.z, texture(texture1, p.xy).r);
        #endif
                shade = 1.0 - shadowCoord.w * (1.0 - s);
            }
        #endif
            vec3 c = base + sun * shade;
        #if POINTS > 0
            vec3 n = normalize(fragNormal);
            vec3 light = vec3(0.0);
            for (int i = 0; i < POINTS; i++)
            {
                vec3 d = pointPos[i].xyz - fragPos;
                float r2 = dot(d, d) * pointPos[i].w * pointPos[i].w;
                if (r2 >= 1.0) continue; // out of reach: whole pixel blocks skip the rest
                float a = 1.0 - r2;
                light += pointCol[i].rgb * (a * a) * max(dot(n, d) * inversesqrt(max(dot(d, d), 1e-8)) * 0.8 + 0.2, 0.0);
            }
            c += albedoOut * light;
        #endif
            float a = alpha;
        #ifdef TEXTURED
            vec4 t = texture(texture0, fragUv);
            c = c * t.rgb + glow;
            a *= t.a;
        #endif
            // Soft shoulder instead of a hard clip for the brightest surfaces (continuous, same slope at 0.75).
            c = mix(c, 1.0 - 0.0625 / max(c - 0.5, 0.25), step(0.75, c));
            finalColor = vec4(mix(fogColor, c, fog), a);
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
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        #ifdef SKINNED
        uniform mat4 viewProj;
        uniform mat4 parts[SKINNED];
        #endif
        void main()
        {
        #ifdef SKINNED
            gl_Position = viewProj * (parts[int(vertexTexCoord2.y + 0.5)] * vec4(vertexPosition, 1.0));
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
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
