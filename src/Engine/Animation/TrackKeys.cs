namespace Ledgecat.Engine.Animation;

/// <summary>Shared key lookup of the clip tracks.</summary>
internal static class TrackKeys
{
    public static void Check(string owner, float[] times, int valueCount)
    {
        if (times.Length == 0 || times.Length != valueCount)
            throw new ArgumentException($"Track '{owner}': needs matching, non-empty times and values.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1]) throw new ArgumentException($"Track '{owner}': key times must rise.");
    }

    /// <summary>Index of the key at or before <paramref name="time"/> and the fraction towards the next key (0 outside the keys).</summary>
    public static int Segment(float[] times, float time, out float u)
    {
        int last = times.Length - 1;
        if (time <= times[0]) { u = 0f; return 0; }
        if (time >= times[last]) { u = 0f; return last; }
        int lo = 0, hi = last - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        u = (time - times[lo]) / (times[lo + 1] - times[lo]);
        return lo;
    }
}
