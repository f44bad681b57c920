/*
 * Holds a frame in properties and three lists, and carries it to and from a binary stream. Write
 * puts out a signature and version, the frame's settings, then meshes, draws and sprites, each
 * list led by its count. Read takes the same fields in the same order; the stream names no field,
 * so the two methods and their helpers must change together. Draws point into Meshes by index, and
 * since meshes come first, Read can check each index as it arrives.
 */
using System.Numerics;
using System.Text;

namespace TitanEscape.Render.DrawLists;

/// <summary>
/// One frame of the 3D pass as plain data (<c>--draw-list FILE</c>): the view, the sun, the sky and fog, every draw
/// call of the shadow, opaque and transparent passes with the vertex arrays it drew, the particle quads, and whether
/// a canvas was drawn over it. <c>tools/TitanEscape.FloorReplay</c> draws it again with bare Raylib, which gives
/// the floor the game's own renderer is measured against. Matrices are GL-space, row-vector form.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// BinaryWriter puts the low byte first, so the stream begins with 45 54 44 4C, the letters in
    /// reading order.
    /// </summary>
    private const uint Magic = 0x4C445445; // "ETDL"
    /// <summary>
    /// Read accepts this number alone, so a change of layout needs a new one to keep files of the
    /// old layout from being misread.
    /// </summary>
    private const int FormatVersion = 1;

    public int Width { get; set; }
    public int Height { get; set; }
    public Matrix4x4 ViewProjection { get; set; }
    public Vector3 Eye { get; set; }
    public Vector4 ClearColor { get; set; }

    /// <summary>True when the sky gradient fills what the world leaves (else the clear colour does).</summary>
    public bool Sky { get; set; }
    public Vector3 SkyTop { get; set; }
    public Vector3 SkyHorizon { get; set; }
    public Vector3 SkyGround { get; set; }

    /// <summary>Direction the sunlight travels, GL space.</summary>
    public Vector3 SunDirection { get; set; } = -Vector3.UnitY;
    public Vector3 SunColor { get; set; }
    public Vector3 AmbientSky { get; set; }
    public Vector3 AmbientGround { get; set; }
    public Vector3 FogColor { get; set; }
    public float FogDensity { get; set; }

    /// <summary>Zero when the frame had no shadow pass.</summary>
    public int ShadowMapSize { get; set; }
    public Matrix4x4 ShadowViewProjection { get; set; }
    public float ShadowStrength { get; set; }
    public float ShadowBias { get; set; }

    /// <summary>True when a canvas was drawn over the world (replayed as one screen-sized quad).</summary>
    public bool Canvas { get; set; }

    /// <summary>
    /// Draws refer to these by position, so removing or reordering meshes after draws are recorded
    /// would redirect them.
    /// </summary>
    public List<DrawListMesh> Meshes { get; } = new();
    public List<DrawListDraw> Draws { get; } = new();
    public List<DrawListSprites> Sprites { get; } = new();

    public int CountDraws(DrawPass pass) => Draws.Count(d => d.Pass == pass);

    /// <summary>
    /// Counts per draw, not per mesh: a 12-triangle mesh drawn twice in the pass adds 24.
    /// </summary>
    public int CountTriangles(DrawPass pass) => Draws.Where(d => d.Pass == pass).Sum(d => Meshes[d.Mesh].TriangleCount);

    public void Write(string path)
    {
        // GetFullPath comes first so that a bare file name resolves to the current directory
        // instead of an empty one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        Write(stream);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves it open for the caller.
    /// </summary>
    public void Write(Stream stream)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(Width);
        w.Write(Height);
        Put(w, ViewProjection);
        Put(w, Eye);
        Put(w, ClearColor);
        w.Write(Sky);
        Put(w, SkyTop);
        Put(w, SkyHorizon);
        Put(w, SkyGround);
        Put(w, SunDirection);
        Put(w, SunColor);
        Put(w, AmbientSky);
        Put(w, AmbientGround);
        Put(w, FogColor);
        w.Write(FogDensity);
        w.Write(ShadowMapSize);
        Put(w, ShadowViewProjection);
        w.Write(ShadowStrength);
        w.Write(ShadowBias);
        w.Write(Canvas);
        w.Write(Meshes.Count);
        foreach (var m in Meshes)
        {
            // Array lengths are not stored; Read works them out from this count. With 4 vertices
            // it expects 12 position floats, 12 normal floats and 16 colour bytes, so arrays of
            // another size would shift everything after them.
            w.Write(m.VertexCount);
            w.Write(m.Indices.Length);
            PutArray(w, m.Positions);
            PutArray(w, m.Normals);
            w.Write(m.Colors);
            PutArray(w, m.Indices);
        }
        w.Write(Draws.Count);
        foreach (var d in Draws)
        {
            w.Write((byte)d.Pass);
            w.Write(d.Mesh);
            Put(w, d.Model);
            Put(w, d.Tint);
            w.Write((byte)d.Blend);
            w.Write(d.Cull);
        }
        w.Write(Sprites.Count);
        foreach (var s in Sprites)
        {
            w.Write((byte)s.Blend);
            // Read expects 20 corner floats and 16 colour bytes per quad, so 2 quads take 160
            // bytes of corners and 32 of colours.
            w.Write(s.QuadCount);
            PutArray(w, s.Corners);
            w.Write(s.Colors);
        }
    }

    /// <summary>Reads a list written by <see cref="Write(Stream)"/>; <see cref="InvalidDataException"/> on anything else.</summary>
    public static DrawList Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    /// <summary>
    /// Starts at the stream's current position, stops after the last sprite batch and leaves the
    /// stream open.
    /// </summary>
    public static DrawList Read(Stream stream)
    {
        try
        {
            using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (r.ReadUInt32() != Magic) throw new InvalidDataException("not a draw list");
            int version = r.ReadInt32();
            if (version != FormatVersion) throw new InvalidDataException($"draw list version {version}, this build reads {FormatVersion}");
            // Initialisers run in the order they are written, so these lines must keep the order
            // of the writes; swapping two would read each from the other's bytes.
            var list = new DrawList
            {
                Width = r.ReadInt32(),
                Height = r.ReadInt32(),
                ViewProjection = GetMatrix(r),
                Eye = GetVector3(r),
                ClearColor = GetVector4(r),
                Sky = r.ReadBoolean(),
                SkyTop = GetVector3(r),
                SkyHorizon = GetVector3(r),
                SkyGround = GetVector3(r),
                SunDirection = GetVector3(r),
                SunColor = GetVector3(r),
                AmbientSky = GetVector3(r),
                AmbientGround = GetVector3(r),
                FogColor = GetVector3(r),
                FogDensity = r.ReadSingle(),
                ShadowMapSize = r.ReadInt32(),
                ShadowViewProjection = GetMatrix(r),
                ShadowStrength = r.ReadSingle(),
                ShadowBias = r.ReadSingle(),
                Canvas = r.ReadBoolean(),
            };
            int meshes = Count(r);
            for (int i = 0; i < meshes; i++)
            {
                int vertices = Count(r), indices = Count(r);
                var mesh = new DrawListMesh
                {
                    Positions = GetFloats(r, vertices * 3),
                    Normals = GetFloats(r, vertices * 3),
                    Colors = GetBytes(r, vertices * 4),
                    Indices = GetUShorts(r, indices),
                };
                // Indices must form whole triangles and stay below the vertex count: with 4
                // vertices, six indices from 0 to 3 pass, while seven indices or an index of 4 are
                // refused.
                if (indices % 3 != 0 || mesh.Indices.Any(x => x >= vertices)) throw new InvalidDataException($"mesh {i} has bad indices");
                list.Meshes.Add(mesh);
            }
            int draws = Count(r);
            for (int i = 0; i < draws; i++)
            {
                var pass = (DrawPass)r.ReadByte();
                int mesh = r.ReadInt32();
                // The unsigned cast turns -1 into 4294967295, so one comparison rejects negative
                // and too large indices alike. The pass is checked because casting a byte to an
                // enum accepts undefined values.
                if ((uint)mesh >= (uint)list.Meshes.Count || pass > DrawPass.Transparent) throw new InvalidDataException($"draw {i} is malformed");
                // Arguments are evaluated left to right, which matches the written order of model,
                // tint, blend and cull.
                list.Draws.Add(new DrawListDraw(pass, mesh, GetMatrix(r), GetVector4(r), Blend(r), r.ReadBoolean()));
            }
            int sprites = Count(r);
            for (int i = 0; i < sprites; i++)
            {
                var blend = Blend(r);
                int quads = Count(r);
                list.Sprites.Add(new DrawListSprites { Blend = blend, Corners = GetFloats(r, quads * 20), Colors = GetBytes(r, quads * 16) });
            }
            return list;
        }
        catch (EndOfStreamException)
        {
            // Callers thus see one exception type for both truncated and malformed data.
            throw new InvalidDataException("the draw list ends early");
        }
    }

    private static DrawBlend Blend(BinaryReader r)
    {
        // The cast itself checks nothing; Additive is the last mode, with value 2, so a byte of 3
        // or more throws.
        var b = (DrawBlend)r.ReadByte();
        return b <= DrawBlend.Additive ? b : throw new InvalidDataException("unknown blend mode");
    }

    /// <summary>
    /// Limits a count before anything is allocated from it. The cap also keeps later size sums
    /// within an int: 16,777,216 quads of 20 floats at 4 bytes each make 1,342,177,280 bytes, below
    /// the limit of 2,147,483,647.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        return n is >= 0 and <= 1 << 24 ? n : throw new InvalidDataException($"count {n} out of range");
    }

    private static void Put(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }

    private static void Put(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }

    /// <summary>
    /// Goes row by row, 16 floats in all; GetMatrix fills its cells in the same order.
    /// </summary>
    private static void Put(BinaryWriter w, in Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
        for (int col = 0; col < 4; col++)
            w.Write(m[row, col]);
    }

    /// <summary>
    /// Copies the array's memory as it stands, with no length prefix and in the machine's byte
    /// order, which GetFloats and GetUShorts rely on too.
    /// </summary>
    private static void PutArray<T>(BinaryWriter w, T[] values) where T : unmanaged =>
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()));

    private static Vector3 GetVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector4 GetVector4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Matrix4x4 GetMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        for (int col = 0; col < 4; col++)
            m[row, col] = r.ReadSingle();
        return m;
    }

    /// <summary>
    /// ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
    /// length is compared and the exception raised here for Read to translate.
    /// </summary>
    private static byte[] GetBytes(BinaryReader r, int n)
    {
        var b = r.ReadBytes(n);
        return b.Length == n ? b : throw new EndOfStreamException();
    }

    /// <summary>
    /// Here n counts floats, hence four bytes each. Cast only views the bytes as floats; ToArray
    /// makes the separate array that the mesh or sprite batch keeps.
    /// </summary>
    private static float[] GetFloats(BinaryReader r, int n) => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(GetBytes(r, n * 4)).ToArray();

    private static ushort[] GetUShorts(BinaryReader r, int n) => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ushort>(GetBytes(r, n * 2)).ToArray();
}
