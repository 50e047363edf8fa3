using System.Text;

namespace Ledgecat.Desktop.Rendering;

/// <summary>A reusable zero-terminated UTF-8 buffer so text reaches the window library without allocating per frame.</summary>
internal sealed class Utf8Text
{
    byte[] _buffer = new byte[256];

    /// <summary>Encodes <paramref name="text"/> and returns the buffer (zero-terminated). Grows only for longer texts.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > _buffer.Length) _buffer = new byte[Math.Max(need, _buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[n] = 0;
        return _buffer;
    }
}
