using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Debugging;

public partial class CastDebug
{
    /// <summary>A queued wire sphere.</summary>
    /// <param name="center">World centre.</param>
    /// <param name="radius">Radius in metres.</param>
    /// <param name="color">Colour.</param>
    /// <param name="remainingTime">Seconds still to show.</param>
    public record struct Sphere(Vector3 center, float radius, Color color, float remainingTime);

    /// <summary>A queued capsule: two end spheres joined by four lines.</summary>
    /// <param name="bot">Centre of the lower end sphere.</param>
    /// <param name="top">Centre of the upper end sphere.</param>
    /// <param name="radius">Radius in metres.</param>
    /// <param name="color">Colour.</param>
    /// <param name="remainingTime">Seconds still to show.</param>
    public record struct Capsule(Vector3 bot, Vector3 top, float radius, Color color, float remainingTime);

    /// <summary>A queued text label.</summary>
    /// <param name="label">Text.</param>
    /// <param name="center">World position.</param>
    /// <param name="color">Colour.</param>
    /// <param name="remainingTime">Seconds still to show.</param>
    public record struct Label(string label, Vector3 center, Color color, float remainingTime);
}
