using System.Runtime.InteropServices;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// The few OpenGL calls Raylib does not wrap (depth-compare sampling, depth-only clears), called straight
/// on the system's GL library for the current context. Each is optional: without the library they report
/// false and the renderer keeps its plain path.
/// </summary>
internal static unsafe class GlNative
{
    private const uint GlTexture2D = 0x0DE1;
    private const uint GlTextureMinFilter = 0x2801;
    private const uint GlTextureMagFilter = 0x2800;
    private const int GlLinear = 0x2601;
    private const uint GlTextureCompareMode = 0x884C;
    private const uint GlTextureCompareFunc = 0x884D;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLequal = 0x0203;
    private const uint GlDepthBufferBit = 0x00000100;

    private static readonly delegate* unmanaged<uint, uint, void> BindTexture;
    private static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri;
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<void> FlushGl;
    private static readonly delegate* unmanaged<uint, uint, void> BindBuffer;
    private static readonly delegate* unmanaged<uint, nint, nint, void*, void> GetBufferSubData;
    private const uint GlArrayBuffer = 0x8892;

    static GlNative()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind) &&
                NativeLibrary.TryGetExport(lib, "glTexParameteri", out var param) &&
                NativeLibrary.TryGetExport(lib, "glClear", out var clear))
            {
                BindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)param;
                Clear = (delegate* unmanaged<uint, void>)clear;
                if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) FlushGl = (delegate* unmanaged<void>)flush;
                if (NativeLibrary.TryGetExport(lib, "glBindBuffer", out var bindBuffer) && NativeLibrary.TryGetExport(lib, "glGetBufferSubData", out var read))
                {
                    BindBuffer = (delegate* unmanaged<uint, uint, void>)bindBuffer;
                    GetBufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)read;
                }
                return;
            }
        }
    }

    public static bool Available => Clear != null;

    /// <summary>Turns a depth texture into a comparing, bilinear one (for sampler2DShadow: 2×2 filtered tests in one fetch).</summary>
    public static bool MakeShadowSampler(uint textureId)
    {
        if (!Available) return false;
        BindTexture(GlTexture2D, textureId);
        TexParameteri(GlTexture2D, GlTextureMinFilter, GlLinear);
        TexParameteri(GlTexture2D, GlTextureMagFilter, GlLinear);
        TexParameteri(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
        TexParameteri(GlTexture2D, GlTextureCompareFunc, GlLequal);
        BindTexture(GlTexture2D, 0);
        return true;
    }

    /// <summary>Clears only the depth buffer (the sky covers every pixel the world leaves).</summary>
    public static bool ClearDepth()
    {
        if (!Available) return false;
        Clear(GlDepthBufferBit);
        return true;
    }

    /// <summary>Copies the start of a buffer object back into <paramref name="into"/>; false where the GL cannot (then it is left as it was).</summary>
    public static bool ReadBuffer<T>(uint buffer, Span<T> into) where T : unmanaged
    {
        if (GetBufferSubData == null || buffer == 0 || into.IsEmpty) return false;
        BindBuffer(GlArrayBuffer, buffer);
        fixed (T* p = into) GetBufferSubData(GlArrayBuffer, 0, into.Length * sizeof(T), p);
        BindBuffer(GlArrayBuffer, 0);
        return true;
    }

    /// <summary>Hands the commands so far to the GL to start on (software GL rasterizes them meanwhile).</summary>
    public static void Flush()
    {
        if (FlushGl != null) FlushGl();
    }
}
