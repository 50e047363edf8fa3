namespace Ledgecat.ConfigServer.Sample;

/// <summary>One promoted title of the sample record: its store identifier, its cat and how its
/// screenshot and icon are painted.</summary>
internal sealed record Promo(
    string Title,
    string StoreId,
    CatPainter.Coat Cat,
    Rgba IconTop,
    Rgba IconBottom,
    Action<Raster, Promo> PaintScreenshot);
