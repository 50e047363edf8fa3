namespace Ledgecat.Engine.Presentation;

/// <summary>Quality levels: Low drops particles, haze and shadows for slow machines, Medium keeps fewer particles.</summary>
public enum PresentationQuality
{
    Low,
    Medium,
    High,
}
