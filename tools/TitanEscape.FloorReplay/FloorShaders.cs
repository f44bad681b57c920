/*
 * Holds the GLSL pair that lights and fogs the floor's geometry. The vertex stage works out
 * ambient, sun, shadow position and fog, and the fragment stage only fetches the shadow and
 * blends, so the out and in names must match across both strings.
 */
namespace TitanEscape.FloorReplay;

/// <summary>
/// The least a frame of this look needs: sun and hemispheric ambient per vertex (the faces are flat), fog per vertex,
/// one comparing shadow-map fetch per pixel (the depth and sky programs are the game's own).
/// </summary>
internal static class FloorShaders
{
    /// <summary>
    /// The sun term wraps a little past the edge: a face side-on to the sun (ndl 0) still gets
    /// 0.15. The shadow bias grows from 1x facing the sun to 4x side-on or turned away, where depth
    /// error is largest. Fog is the share of surface colour kept: 1 at the eye, about 0.37 where
    /// distance times density is 1.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightVP;
        uniform vec4 tint;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambSky;
        uniform vec3 ambGround;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform float shadowBias;
        out vec3 ambient;
        out vec3 sun;
        out vec3 shadowCoord;
        out float fog;
        out float alpha;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matModel) * vertexNormal);
            vec4 albedo = tint * vertexColor;
            float ndl = dot(n, -sunDir);
            ambient = albedo.rgb * mix(ambGround, ambSky, n.y * 0.5 + 0.5);
            sun = albedo.rgb * sunColor * clamp(ndl * 0.85 + 0.15, 0.0, 1.0);
            vec4 s = lightVP * world;
            shadowCoord = s.xyz / s.w * 0.5 + 0.5;
            shadowCoord.z -= shadowBias * (4.0 - 3.0 * max(ndl, 0.0));
            float fd = length(viewPos - world.xyz) * fogDensity;
            fog = exp(-fd * fd);
            alpha = albedo.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The shadow dims the sun term and leaves ambient alone: at strength 0.6 a fully shadowed
    /// pixel keeps 0.4 of its sun.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 ambient;
        in vec3 sun;
        in vec3 shadowCoord;
        in float fog;
        in float alpha;
        uniform sampler2DShadow texture1;
        uniform float shadowStrength;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            float lit = 1.0 - shadowStrength * (1.0 - texture(texture1, shadowCoord));
            finalColor = vec4(mix(fogColor, ambient + sun * lit, fog), alpha);
        }
        """;
}
