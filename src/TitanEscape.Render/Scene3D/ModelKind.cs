namespace TitanEscape.Render.Scene3D;

/// <summary>What a program's model matrix uniform holds, so the same matrix is not sent again.</summary>
internal enum ModelKind : byte
{
    Unknown,
    /// <summary>The Z mirror alone: geometry baked into engine world space (merged statics, batches).</summary>
    Mirror,
    Other,
}
