using Ledgecat.Engine.Storage;

namespace Ledgecat.SaveSoak;

/// <summary>
/// What frame n stores, and the check that a store holds one frame's state whole: many keys set
/// to n, a string, and a key that comes and goes, so a torn or partly written save shows.
/// </summary>
public static class SoakFrame
{
    /// <summary>Key of the frame number.</summary>
    public const string FrameKey = "frame";

    private const int Counters = 12;
    private const string TextKey = "text";
    private const string OddKey = "odd";

    /// <summary>Stores frame <paramref name="n"/>'s changes.</summary>
    public static void Store(int n)
    {
        PrefStore.SetInt(FrameKey, n);
        for (var k = 0; k < Counters; k++) PrefStore.SetInt(CounterKey(k), n);
        PrefStore.SetString(TextKey, $"frame {n}");
        if (n % 2 == 1) PrefStore.SetInt(OddKey, n);
        else PrefStore.DeleteKey(OddKey);
    }

    /// <summary>Null when the store holds the whole state of the frame it names; else what is wrong.</summary>
    public static string? Problem()
    {
        var n = PrefStore.GetInt(FrameKey);
        if (n == 0) return PrefStore.HasKey(TextKey) ? "no frame number, but a frame's text" : null;
        for (var k = 0; k < Counters; k++)
            if (PrefStore.GetInt(CounterKey(k), -1) != n) return $"frame {n}, but {CounterKey(k)} = {PrefStore.GetInt(CounterKey(k), -1)}";
        if (PrefStore.GetString(TextKey) != $"frame {n}") return $"frame {n}, but the text is \"{PrefStore.GetString(TextKey)}\"";
        if (PrefStore.HasKey(OddKey) != (n % 2 == 1)) return $"frame {n}, but \"{OddKey}\" is {(PrefStore.HasKey(OddKey) ? "there" : "missing")}";
        return null;
    }

    private static string CounterKey(int k) => "k" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
