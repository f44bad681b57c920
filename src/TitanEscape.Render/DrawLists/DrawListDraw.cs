using System.Numerics;

namespace TitanEscape.Render.DrawLists;

/// <summary>
/// One recorded draw call: its pass, the mesh it drew (an index into <see cref="DrawList.Meshes"/>), the GL-space
/// model matrix in row-vector form, the material colour, blending and back-face culling.
/// </summary>
public readonly record struct DrawListDraw(DrawPass Pass, int Mesh, Matrix4x4 Model, Vector4 Tint, DrawBlend Blend, bool Cull);
