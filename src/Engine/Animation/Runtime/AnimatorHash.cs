namespace Ledgecat.Engine.Animation;

/// <summary>The name hash of states, parameters and tags (32-bit FNV-1a over UTF-16 code units); 0 is kept for "none".</summary>
internal static class AnimatorHash
{
    public static int Compute(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        uint h = 2166136261u;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h == 0 ? 1 : unchecked((int)h);
    }
}
