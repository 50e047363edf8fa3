namespace Ledgecat.Engine.Ads;

/// <summary>One ad request: the targeting keywords sent with it.</summary>
public sealed class AdRequest
{
    private readonly List<string> _keywords = [];

    public IReadOnlyList<string> Keywords => _keywords;

    /// <summary>Adds a targeting keyword; returns this request.</summary>
    public AdRequest AddKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        _keywords.Add(keyword);
        return this;
    }
}
