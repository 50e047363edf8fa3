using Ledgecat.Engine;

/// <summary>Best finishing times per level, in the prefs store under a key of their own.</summary>
public static class LevelRecords
{
    /// <summary>Stores <paramref name="seconds"/> as <paramref name="scene"/>'s best when it beats the stored one.</summary>
    public static LevelRecord Record(string scene, float seconds)
    {
        var key = PrefKeys.LevelBestTime(scene);
        // Whole milliseconds, at least one: a stored 0 or less (absent, or damaged) is no record.
        int ms = (int)Math.Clamp(MathF.Round(seconds * 1000f), 1f, int.MaxValue);
        int stored = key.Get();
        if (stored > 0 && stored <= ms) return new LevelRecord(stored / 1000f, false);
        key.Set(ms);
        return new LevelRecord(ms / 1000f, true);
    }

    /// <summary>The stored best of <paramref name="scene"/> in seconds, or null when it was never finished.</summary>
    public static float? Best(string scene)
    {
        int stored = PrefKeys.LevelBestTime(scene).Get();
        return stored > 0 ? stored / 1000f : null;
    }

    /// <summary>"1:05.3" — minutes, seconds and tenths.</summary>
    public static string Format(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) seconds = 0;
        // Through whole milliseconds, as stored, so a time and the same stored best read alike.
        long ms = (long)Math.Round(Math.Min(seconds, int.MaxValue / 1000f) * 1000.0);
        long tenths = (ms + 50) / 100;
        return $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}";
    }
}
