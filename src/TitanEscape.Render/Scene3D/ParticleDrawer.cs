/*
 * Builds one soft round sprite texture in the constructor, then turns particles into textured
 * quads for Raylib's batch. Draw works out the camera's axes in GL space, walks the world's
 * emitters, gives each quad two half-axes and sends its corners through Corner. Depth writing and
 * culling are switched off at the first emitter that has particles and restored after the loop.
 * When a recorder is passed, Corner also copies positions, texture coordinates and colours into
 * lists that are handed over after each emitter. The constructor, Draw and Dispose need a live GL
 * context.
 */
using System.Numerics;
using Raylib_cs;
using TitanEscape.Engine.Rendering;
using TitanEscape.Render.DrawLists;
using EColor = TitanEscape.Engine.Rendering.Color;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Draws particles as camera-facing soft sprites through Raylib's batched immediate mode: one batch per
/// emitter, additive or alpha blended, depth-tested but not depth-writing. Sparks stretch along their motion.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Texture2D _sprite;
    /// <summary>
    /// Filled only while recording: x, y, z, u, v per corner, so twenty floats per sprite, matched
    /// by sixteen bytes in _recordedColors.
    /// </summary>
    private readonly List<float> _recordedCorners = new();
    private readonly List<byte> _recordedColors = new();
    private DrawListRecorder? _recorder;
    /// <summary>
    /// Colour of the sprite being emitted. It must be set before the four Corner calls, which copy
    /// it once per corner.
    /// </summary>
    private byte _r, _g, _b, _a;

    public ParticleDrawer()
    {
        // A soft round spot: bright core, smooth falloff to the rim.
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Texel centres map to -1 … 1: x = 0 gives about -0.984 and x = 63 gives 0.984, so the
            // spot is symmetric.
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1f - d, 0f, 1f);
            // Smoothstep: 0.5 stays 0.5 while 0.25 drops to about 0.156, so the rim fades without
            // a visible edge.
            a = a * a * (3f - 2f * a);
            int i = (y * size + x) * 4;
            // The colour is plain white and the shape lives in alpha alone, so the vertex colour
            // tints the sprite.
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(a * 255f);
        }
        unsafe
        {
            fixed (byte* p = pixels)
            {
                uint id = Rlgl.LoadTexture(p, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
                _sprite = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>Draws every live emitter's particles (GL matrices already set); returns the particle count.</summary>
    public int Draw(RenderWorld world, Vector3 eye, Quaternion cameraRotation, ref int drawCalls, DrawListRecorder? recorder = null)
    {
        _recorder = recorder;
        int total = 0;
        var right = GlSpace.ToGl(Vector3.Transform(Vector3.UnitX, cameraRotation));
        var up = GlSpace.ToGl(Vector3.Transform(Vector3.UnitY, cameraRotation));
        var toEye = -GlSpace.ToGl(Vector3.Transform(Vector3.UnitZ, cameraRotation));
        bool any = false;
        var emitters = world.Emitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            if (particles.Length == 0) continue;
            if (!any)
            {
                any = true;
                // Whatever Raylib still holds in its batch must be drawn before the depth and
                // culling state changes under it.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
            }
            Raylib.BeginBlendMode(emitter.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_sprite.Id);
            Rlgl.Begin(DrawMode.Quads);
            float stretch = emitter.StretchWithVelocity;
            foreach (ref readonly var p in particles)
            {
                // Skipped particles are left out of the returned count as well.
                if (p.Size <= 0f || p.Color.A <= 0.002f) continue;
                var c = GlSpace.ToGl(p.Position);
                float half = p.Size * 0.5f;
                Vector3 a, b;
                if (stretch > 0f && p.Velocity.LengthSquared() > 1e-4f)
                {
                    var v = GlSpace.ToGl(p.Velocity);
                    // Removes the part of the motion along the view axis, leaving the motion seen
                    // on screen.
                    var along = v - toEye * Vector3.Dot(v, toEye);
                    float len = along.Length();
                    // Motion straight along the view axis has no direction on screen, and dividing
                    // by its length would blow up, so the sprite falls back to an unrotated
                    // square.
                    if (len < 1e-4f) { a = right * half; b = up * half; }
                    else
                    {
                        along /= len;
                        // Half length grows with on-screen speed: half 0.1, speed 4 and stretch
                        // 0.05 give 0.1 + 0.1 = 0.2, while the width stays at half 0.1.
                        a = along * (half + len * stretch * 0.5f);
                        b = Vector3.Cross(toEye, along) * half;
                    }
                }
                else
                {
                    float s = MathF.Sin(p.Rotation), k = MathF.Cos(p.Rotation);
                    a = (right * k + up * s) * half;
                    b = (up * k - right * s) * half;
                }
                _r = EColor.ToByte(p.Color.R); _g = EColor.ToByte(p.Color.G); _b = EColor.ToByte(p.Color.B); _a = EColor.ToByte(p.Color.A);
                Rlgl.Color4ub(_r, _g, _b, _a);
                Corner(c - a - b, 0f, 1f);
                Corner(c + a - b, 1f, 1f);
                Corner(c + a + b, 1f, 0f);
                Corner(c - a + b, 0f, 0f);
                total++;
            }
            Rlgl.End();
            if (_recorder is not null)
            {
                _recorder.Sprites(emitter.Blend == ParticleBlend.Additive ? DrawBlend.Additive : DrawBlend.Alpha, _recordedCorners, _recordedColors);
                _recordedCorners.Clear();
                _recordedColors.Clear();
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
            drawCalls++;
        }
        if (any)
        {
            // Quads still in the batch must be drawn while depth writing is off, so this comes
            // before the state is restored.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
        _recorder = null;
        return total;
    }

    private void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
        if (_recorder is null) return;
        _recordedCorners.Add(p.X); _recordedCorners.Add(p.Y); _recordedCorners.Add(p.Z); _recordedCorners.Add(u); _recordedCorners.Add(v);
        _recordedColors.Add(_r); _recordedColors.Add(_g); _recordedColors.Add(_b); _recordedColors.Add(_a);
    }

    public void Dispose() => Rlgl.UnloadTexture(_sprite.Id);
}
