/*
 * Callers bracket the 3D pass with Begin and End: Begin loads the shader on first use, fits the
 * render texture to the given size and redirects drawing into it, and End switches back and draws
 * the result. When Begin returns false nothing was redirected and the matching End does nothing. A
 * failed shader or framebuffer is logged once and keeps smoothing off for this object's lifetime.
 */
using System.Numerics;
using Raylib_cs;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Render.Scene3D;

// The fast edge smoothing (FXAA): the 3D pass draws into a texture of the window's size, which is then drawn to
// the screen through a shader that blends along the edges it finds in the picture's brightness.
internal sealed class EdgeSmoother : IDisposable
{
    /// <summary>
    /// The blend runs across the brightness gradient, so along the edge. With both upper corners at
    /// 1 and both lower at 0, dir is (-2, 0), reduce 0.0625 and scale 16; -32 clamps to -8 texels,
    /// so a samples 1.33 texels either side and b adds samples at 4. If b leaves the
    /// neighbourhood's brightness range it has reached past the edge, and a is used.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly ILogger _log;
    private Shader _shader;
    private int _texelLoc = -1;
    private RenderTexture2D _target;
    private bool _failed;
    private bool _active;

    public EdgeSmoother(ILogger log) => _log = log;

    /// <summary>Sends the 3D pass into the smoothing texture; false (draw straight to the screen) when it cannot.</summary>
    public bool Begin(int width, int height)
    {
        // An empty size is refused without setting _failed, so a later frame can try again.
        if (_failed || width <= 0 || height <= 0) return false;
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, Fragment);
            // Raylib can hand back its default shader when compiling fails, so a nonzero id alone
            // proves nothing.
            if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault()) return Fail("its shader did not compile");
            _texelLoc = Raylib.GetShaderLocation(_shader, "texel");
        }
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            if (_target.Id == 0) return Fail("no framebuffer for it");
            // The shader samples between pixel centres; without bilinear filtering those offsets
            // would snap to whole pixels.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        _active = true;
        return true;
    }

    /// <summary>Ends the 3D pass and draws it, smoothed, to the screen.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        // Must precede the draw below, or the texture would be read while still being the render
        // target.
        Raylib.EndTextureMode();
        var texel = new Vector2(1f / _target.Texture.Width, 1f / _target.Texture.Height);
        Raylib.SetShaderValue(_shader, _texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom-up.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    private bool Fail(string why)
    {
        _failed = true;
        _log.Warning($"Renderer: edge smoothing is off ({why})");
        return false;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        // After a failed compile _shader may hold Raylib's shared default shader, which must stay
        // loaded.
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        // Cleared handles make a second Dispose harmless.
        _target = default;
        _shader = default;
    }
}
