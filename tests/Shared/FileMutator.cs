/*
 * Produces damaged copies of a file's bytes, together with a text saying what was done, for
 * feeding to parsers. Mutate copies the input and applies MutateOnce one to three times to the
 * same list, so later faults can hit bytes that earlier ones changed. Each choice is drawn from
 * one seeded Random, which makes the number and order of draws part of what a seed means: adding,
 * removing or reordering a draw, or an entry in a table, changes the damage that a known seed
 * gives.
 */
using System.Text;

namespace Ledgecat.Tests.Shared;

/// <summary>
/// Damages a file the ways files get damaged, from a seed so a failing case can be replayed: bit
/// flips, truncation, lost or doubled spans, bad escapes, bytes that are not UTF-8, huge numbers,
/// a value swapped for another kind.
/// </summary>
public sealed class FileMutator(int seed)
{
    /// <summary>
    /// Verbatim strings: the backslash and the letters after it are written to the file as they
    /// stand, leaving the reader under test to interpret them.
    /// </summary>
    private static readonly string[] s_badEscapes = [@"\ud800", @"\udfff", @"x\ud83d", @"\u12", @"\uZZZZ", @"\x41", @"\", @"\0"];
    private static readonly string[] s_hugeNumbers = ["1e20", "1e39", "-1e39", "1e308", "1e400", "-1e400", "1e-400", "99999999999999999999999", "-0", "3.4028236e38"];
    private static readonly string[] s_otherValues = ["null", "true", "[]", "{}", "\"\"", "[[[[]]]]", "-1", "0"];
    private static readonly byte[][] s_notUtf8 = [[0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80], [0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xE2, 0x82]];

    /// <summary>
    /// Shared by successive Mutate calls, so replaying a later call needs the same earlier calls on
    /// a new instance.
    /// </summary>
    private readonly Random _random = new(seed);

    /// <summary>A damaged copy of <paramref name="original"/> (one to three faults) and what was done.</summary>
    public (byte[] Bytes, string What) Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        var done = new List<string>();
        var faults = 1 + _random.Next(3);
        // A cut or loss can empty the list; the count check then ends the loop, since indexing a
        // byte would throw. Empty input therefore comes back empty with an empty description.
        for (var i = 0; i < faults && bytes.Count > 0; i++) done.Add(MutateOnce(bytes));
        return (bytes.ToArray(), string.Join("; ", done));
    }

    private string MutateOnce(List<byte> b)
    {
        // Drawn even for the kinds of damage that pick their own place.
        var at = _random.Next(b.Count);
        switch (_random.Next(9))
        {
            case 0:
                var bit = _random.Next(8);
                b[at] ^= (byte)(1 << bit);
                return $"bit {bit} of byte {at} flipped";
            case 1:
                b.RemoveRange(at, b.Count - at);
                return $"cut at {at}";
            case 2:
                // Clipped to what is left: at 7 of 10 bytes, at most 3 are lost.
                var lost = Math.Min(b.Count - at, 1 + _random.Next(40));
                b.RemoveRange(at, lost);
                return $"{lost} bytes lost at {at}";
            case 3:
                var twice = b.GetRange(at, Math.Min(b.Count - at, 1 + _random.Next(60)));
                b.InsertRange(at, twice);
                return $"{twice.Count} bytes doubled at {at}";
            case 4:
                var escape = Pick(s_badEscapes);
                InsertInsideString(b, Encoding.UTF8.GetBytes(escape));
                return $"escape {escape} put in a string";
            case 5:
                var bad = Pick(s_notUtf8);
                InsertInsideString(b, bad);
                return $"bytes {Convert.ToHexString(bad)} put in a string";
            case 6:
                return ReplaceNumber(b, Pick(s_hugeNumbers));
            case 7:
                return ReplaceNumber(b, Pick(s_otherValues));
            default:
                b[at] = (byte)Pick("{}[]\":,\\ 0e-."u8.ToArray());
                return $"byte {at} set to '{(char)b[at]}'";
        }
    }

    private void InsertInsideString(List<byte> b, byte[] what)
    {
        // Quotes are found by byte value without parsing, so opening and closing ones are equally
        // likely to be picked.
        var quotes = Enumerable.Range(0, b.Count).Where(i => b[i] == '"').ToList();
        // With no quote present, any position will do, the very end included.
        var at = quotes.Count == 0 ? _random.Next(b.Count + 1) : quotes[_random.Next(quotes.Count)] + 1;
        b.InsertRange(at, what);
    }

    private string ReplaceNumber(List<byte> b, string with)
    {
        // A number starts at a digit that does not follow another number byte: in [12.5,7] the
        // starts are the 1 and the 7.
        var starts = Enumerable.Range(0, b.Count).Where(i => IsDigit(b[i]) && (i == 0 || !IsNumberByte(b[i - 1]))).ToList();
        if (starts.Count == 0) return "no number to replace";
        var start = starts[_random.Next(starts.Count)];
        // Runs to just past the last number byte, so 12.5 is replaced whole.
        var end = start;
        while (end < b.Count && IsNumberByte(b[end])) end++;
        b.RemoveRange(start, end - start);
        b.InsertRange(start, Encoding.UTF8.GetBytes(with));
        return $"number at {start} replaced by {with}";
    }

    private static bool IsDigit(byte c) => c is >= (byte)'0' and <= (byte)'9';

    private static bool IsNumberByte(byte c) => IsDigit(c) || c is (byte)'.' or (byte)'e' or (byte)'E' or (byte)'-' or (byte)'+';

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];
}
