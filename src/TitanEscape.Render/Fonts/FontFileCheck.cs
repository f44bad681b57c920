using System.Buffers.Binary;

namespace TitanEscape.Render.Fonts;

/// <summary>
/// Checks a single-face TrueType/OpenType file before the native loader sees it: the native loader trusts
/// every offset in the file, so a truncated or damaged font crashes the process instead of failing. The
/// header, the table directory and every table must lie inside the file, the tables a loader needs must be
/// there, and the glyph index must point inside the glyph data.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null for a font that is whole; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        bool outlinesAreCff = version == 0x4F54544F; // "OTTO"
        if (version is not (0x00010000 or 0x74727565) && !outlinesAreCff) return "the file is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12L + 16L * tables > font.Length) return "the table directory is cut short";

        var found = new Dictionary<string, (uint Offset, uint Length)>(StringComparer.Ordinal);
        for (int t = 0; t < tables; t++)
        {
            var record = font.Slice(12 + 16 * t, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > font.Length) return $"the '{tag}' table runs past the end of the file (the file is truncated)";
            found[tag] = (offset, length);
        }
        foreach (var tag in Required)
            if (!found.ContainsKey(tag)) return $"the '{tag}' table is missing";
        if (outlinesAreCff) return found.ContainsKey("CFF ") || found.ContainsKey("CFF2") ? null : "the 'CFF ' table is missing";
        if (!found.TryGetValue("loca", out var loca) || !found.TryGetValue("glyf", out var glyf)) return "the 'loca' or 'glyf' table is missing";
        return GlyphIndexProblem(font, found["head"], found["maxp"], loca, glyf);
    }

    /// <summary>Every glyph offset in 'loca' must fall inside 'glyf'.</summary>
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> font, (uint Offset, uint Length) head, (uint Offset, uint Length) maxp,
        (uint Offset, uint Length) loca, (uint Offset, uint Length) glyf)
    {
        if (head.Length < 54 || maxp.Length < 6) return "the 'head' or 'maxp' table is too short";
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(font[(int)(head.Offset + 50)..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font[(int)(maxp.Offset + 4)..]);
        long need = (glyphs + 1L) * (longOffsets ? 4 : 2);
        if (need > loca.Length) return "the 'loca' table is shorter than the glyph count";
        var entries = font.Slice((int)loca.Offset, (int)need);
        for (int g = 0; g <= glyphs; g++)
        {
            long at = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(entries[(4 * g)..]) : 2L * BinaryPrimitives.ReadUInt16BigEndian(entries[(2 * g)..]);
            if (at > glyf.Length) return "a glyph lies outside the 'glyf' table";
        }
        return null;
    }
}
