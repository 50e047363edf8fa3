using System.Globalization;
using System.Numerics;

namespace Kelvaro.Debugging;

/// <summary>
/// Builds one line of JSON in a buffer kept from line to line, so a line per frame costs no allocation once the
/// buffer has grown to the longest line. Numbers use the invariant culture; a non-finite number is written as
/// NaN, Infinity or -Infinity (what JSON readers such as Python's accept) rather than thrown on.
/// </summary>
internal sealed class JsonLineBuilder
{
    private char[] _chars = new char[512];
    private int _length;
    private bool _needComma;

    /// <summary>The line so far.</summary>
    public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    /// <summary>Starts a new line.</summary>
    public void Clear()
    {
        _length = 0;
        _needComma = false;
    }

    public void BeginObject() => Open('{');

    public void EndObject() => Close('}');

    public void BeginArray() => Open('[');

    public void EndArray() => Close(']');

    /// <summary>Writes <c>"name":</c>; the next value belongs to it.</summary>
    public void Name(string name)
    {
        Separate();
        Quoted(name);
        Put(':');
        _needComma = false;
    }

    public void Null() => Literal("null");

    public void Bool(bool value) => Literal(value ? "true" : "false");

    public void Number(int value)
    {
        Separate();
        Reserve(16);
        value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture);
        _length += written;
        _needComma = true;
    }

    public void Number(float value)
    {
        if (float.IsNaN(value)) { Literal("NaN"); return; }
        if (float.IsInfinity(value)) { Literal(value > 0 ? "Infinity" : "-Infinity"); return; }
        Separate();
        Reserve(32);
        value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture);
        _length += written;
        _needComma = true;
    }

    /// <summary>Writes <c>[x,y,z]</c>.</summary>
    public void Vector(Vector3 v)
    {
        BeginArray();
        Number(v.X);
        Number(v.Y);
        Number(v.Z);
        EndArray();
    }

    public void String(string? value)
    {
        if (value is null) { Null(); return; }
        Separate();
        Quoted(value);
        _needComma = true;
    }

    private void Open(char c)
    {
        Separate();
        Put(c);
        _needComma = false;
    }

    private void Close(char c)
    {
        Put(c);
        _needComma = true;
    }

    private void Literal(string text)
    {
        Separate();
        Reserve(text.Length);
        text.AsSpan().CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
        _needComma = true;
    }

    private void Separate()
    {
        if (_needComma) Put(',');
    }

    // Escapes quotes, backslashes and control characters; the rest is copied as it is (lone surrogates become
    // U+FFFD when the line is encoded).
    private void Quoted(string s)
    {
        Reserve(s.Length * 6 + 2);
        _chars[_length++] = '"';
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': _chars[_length++] = '\\'; _chars[_length++] = '"'; break;
                case '\\': _chars[_length++] = '\\'; _chars[_length++] = '\\'; break;
                case '\n': _chars[_length++] = '\\'; _chars[_length++] = 'n'; break;
                case '\r': _chars[_length++] = '\\'; _chars[_length++] = 'r'; break;
                case '\t': _chars[_length++] = '\\'; _chars[_length++] = 't'; break;
                default:
                    if (c < ' ')
                    {
                        "\\u00".AsSpan().CopyTo(_chars.AsSpan(_length));
                        _chars[_length + 4] = HexDigit(c >> 4);
                        _chars[_length + 5] = HexDigit(c & 0xF);
                        _length += 6;
                    }
                    else _chars[_length++] = c;
                    break;
            }
        }
        _chars[_length++] = '"';
    }

    private static char HexDigit(int v) => (char)(v < 10 ? '0' + v : 'a' + v - 10);

    private void Put(char c)
    {
        Reserve(1);
        _chars[_length++] = c;
    }

    private void Reserve(int more)
    {
        if (_length + more <= _chars.Length) return;
        Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + more));
    }
}
