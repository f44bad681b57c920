namespace TitanEscape.Engine.Services;

/// <summary>What a <see cref="WebRequest"/> produces when it succeeds.</summary>
public enum WebRequestKind
{
    /// <summary>Text (and the raw bytes).</summary>
    Text,

    /// <summary>Raw bytes (text is available too).</summary>
    Bytes,

    /// <summary>A decoded picture (and the raw bytes).</summary>
    Texture,
}
