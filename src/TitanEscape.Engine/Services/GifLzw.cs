namespace TitanEscape.Engine.Services;

/// <summary>
/// The variable-width LZW of GIF image data: codes read least significant bit first, growing from
/// minimum code size + 1 up to 12 bits, with clear and end codes. Writes palette indices; never reads or
/// writes outside its spans.
/// </summary>
internal sealed class GifLzw
{
    private const int MaxCodes = 4096;
    private const int MaxCodeBits = 12;

    private readonly ushort[] _prefix = new ushort[MaxCodes];
    private readonly byte[] _suffix = new byte[MaxCodes];
    private readonly byte[] _first = new byte[MaxCodes];
    private readonly ushort[] _length = new ushort[MaxCodes];

    /// <summary>
    /// Decodes <paramref name="data"/> into <paramref name="output"/>. Indices beyond the output are dropped;
    /// data that ends early leaves the rest of the output as it was. False with a reason for a minimum code
    /// size outside 1 … 11 or a code the table does not hold yet; <paramref name="written"/> tells how many
    /// indices were written (at most the output's length).
    /// </summary>
    public bool TryDecode(ReadOnlySpan<byte> data, int minCodeSize, Span<byte> output, out int written, out string? error)
    {
        written = 0;
        if (minCodeSize < 1 || minCodeSize > MaxCodeBits - 1)
        {
            error = $"LZW minimum code size {minCodeSize} is out of range";
            return false;
        }
        int clear = 1 << minCodeSize;
        int end = clear + 1;
        for (int i = 0; i < clear; i++)
        {
            _prefix[i] = 0;
            _suffix[i] = (byte)i;
            _first[i] = (byte)i;
            _length[i] = 1;
        }

        int codeSize = minCodeSize + 1;
        int next = clear + 2;
        int previous = -1;
        int bitBuffer = 0, bitCount = 0, offset = 0;
        int position = 0;
        while (true)
        {
            while (bitCount < codeSize && offset < data.Length)
            {
                bitBuffer |= data[offset++] << bitCount;
                bitCount += 8;
            }
            if (bitCount < codeSize)
                break; // the data ran out without an end code; what was decoded stands
            int code = bitBuffer & ((1 << codeSize) - 1);
            bitBuffer >>= codeSize;
            bitCount -= codeSize;

            if (code == clear)
            {
                codeSize = minCodeSize + 1;
                next = clear + 2;
                previous = -1;
                continue;
            }
            if (code == end)
                break;
            if (previous < 0)
            {
                if (code >= clear)
                {
                    error = $"LZW code {code} before any string was known";
                    written = Math.Min(position, output.Length);
                    return false;
                }
                if (position < output.Length)
                    output[position] = (byte)code;
                position++;
                previous = code;
                continue;
            }

            byte firstOfNew;
            if (code < next)
            {
                Emit(code, output, position);
                position += _length[code];
                firstOfNew = _first[code];
            }
            else if (code == next)
            {
                // The string just being defined: the previous one plus its own first index.
                firstOfNew = _first[previous];
                Emit(previous, output, position);
                position += _length[previous];
                if (position < output.Length)
                    output[position] = firstOfNew;
                position++;
            }
            else
            {
                error = $"LZW code {code} is beyond the table ({next} entries)";
                written = Math.Min(position, output.Length);
                return false;
            }

            if (next < MaxCodes)
            {
                _prefix[next] = (ushort)previous;
                _suffix[next] = firstOfNew;
                _first[next] = _first[previous];
                _length[next] = (ushort)(_length[previous] + 1);
                next++;
                if (next == 1 << codeSize && codeSize < MaxCodeBits)
                    codeSize++;
            }
            previous = code;
            if (position >= output.Length)
                break; // every pixel is there; anything after it cannot show
        }
        written = Math.Min(position, output.Length);
        error = null;
        return true;
    }

    /// <summary>Writes the string of <paramref name="code"/> at <paramref name="at"/>, last index first, dropping what falls outside.</summary>
    private void Emit(int code, Span<byte> output, int at)
    {
        int index = at + _length[code] - 1;
        while (true)
        {
            if (index < output.Length)
                output[index] = _suffix[code];
            if (_length[code] == 1)
                return;
            code = _prefix[code];
            index--;
        }
    }
}
