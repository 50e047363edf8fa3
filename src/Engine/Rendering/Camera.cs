namespace Ledgecat.Engine;

/// <summary>A viewpoint the host draws the world from.</summary>
public sealed partial class Camera : Behaviour
{
    private static readonly List<Camera> s_live = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    /// <summary>Near clip distance in metres.</summary>
    public float nearClipPlane { get; set; } = 0.1f;
    /// <summary>Far clip distance in metres.</summary>
    public float farClipPlane { get; set; } = 500f;
    /// <summary>Draw order among cameras: higher draws later.</summary>
    public float depth { get; set; }
    public Color backgroundColor { get; set; } = new(0.45f, 0.68f, 0.92f);

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera c in s_live)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => s_live;

    internal override void EngineEnable() => s_live.Add(this);
    internal override void EngineDisable() => s_live.Remove(this);
    internal static void ClearRegistry() => s_live.Clear();
}
