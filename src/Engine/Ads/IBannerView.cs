namespace Ledgecat.Engine.Ads;

/// <summary>A banner view: a fixed size at a fixed screen position; it shows each ad it loads.</summary>
public interface IBannerView
{
    string AdUnitId { get; }
    AdSize Size { get; }
    AdPosition Position { get; }

    /// <summary>Requests an ad; the view shows it when it arrives.</summary>
    void LoadAd(AdRequest request);

    void Show();
    void Hide();

    /// <summary>Removes the view for good.</summary>
    void Destroy();
}
