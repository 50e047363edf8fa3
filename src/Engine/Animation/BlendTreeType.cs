namespace Ledgecat.Engine.Animation;

/// <summary>How a blend tree turns its parameters into child weights.</summary>
public enum BlendTreeType
{
    /// <summary>One parameter; linear between the two neighbouring thresholds.</summary>
    Simple1D = 0,
    /// <summary>Two parameters; gradient-band weights over freely placed children (handles a centre child and any directions).</summary>
    FreeformCartesian2D = 3,
}
