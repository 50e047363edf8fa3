/*
 * Resolves the bone and curve names of a clip once into index arrays, so that sampling needs no
 * name lookup. Each index array runs parallel to its track or curve array: entry k of one belongs
 * to entry k of the other.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>A clip's tracks resolved to bone indices of one skeleton and its curves to parameter indices.</summary>
internal sealed class ClipBinding
{
    public required RotationTrack[] rotations;
    public required int[] rotationBones;
    public required PositionTrack[] positions;
    public required int[] positionBones;
    public required AnimationCurve[] curves;
    public required int[] curveParameters;
    public required AnimationEvent[] events;

    public static ClipBinding Bind(AnimationClip clip, Avatar avatar, ControllerDefinition def)
    {
        // Curves that match no parameter are dropped here, so AccumulateCurves can use
        // curveParameters unchecked, while tracks stay in and AccumulateClip skips negative bone
        // indices.
        var curveList = clip.curves.Where(kv => def.FindParameter(AnimatorHash.Compute(kv.Key)) >= 0).ToArray();
        return new ClipBinding
        {
            rotations = [.. clip.rotationTracks],
            rotationBones = [.. clip.rotationTracks.Select(t => avatar.IndexOf(t.bone))],
            positions = [.. clip.positionTracks],
            positionBones = [.. clip.positionTracks.Select(t => avatar.IndexOf(t.bone))],
            curves = [.. curveList.Select(kv => kv.Value)],
            curveParameters = [.. curveList.Select(kv => def.FindParameter(AnimatorHash.Compute(kv.Key)))],
            events = [.. clip.events],
        };
    }
}
