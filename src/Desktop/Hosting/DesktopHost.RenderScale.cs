using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;
using Ledgecat.Engine.Presentation;

namespace Ledgecat.Desktop.Hosting;

// The share of the window the world is drawn at: the command line's for the run, else the player's option;
// automatic, it follows the frames' lateness (RenderScaleGovernor).
internal sealed partial class DesktopHost
{
    readonly RenderScaleGovernor _governor = new();
    ScaledWorldTarget _worldTarget = null!;
    float _drawnScale = 1f;
    double _scaleSum;
    float _lowestScale = 1f;
    int _scaleChanges;

    // Scripted runs (tests, screenshots, replays) draw at full size unless told, so their pictures are the
    // same on any machine.
    float RenderScaleSetting() => _options.RenderScale ?? (Scripted ? 1f : PresentationSettings.RenderScale);

    float RenderScaleNow()
    {
        float setting = RenderScaleSetting();
        if (setting == PresentationSettings.AutoRenderScale) return _governor.Scale;
        return float.IsFinite(setting) ? Math.Clamp(setting, PresentationSettings.MinRenderScale, 1f) : 1f;
    }

    // After each frame: how long it was and how much of it was work, for the automatic scale.
    void CountFrameForScale(double intervalSeconds, double workSeconds)
    {
        _scaleSum += _drawnScale;
        _lowestScale = Math.Min(_lowestScale, _drawnScale);
        if (RenderScaleSetting() != PresentationSettings.AutoRenderScale || _worldTarget.Failed) return;
        double budget = 1.0 / (_frameRate > 0 ? _frameRate : 60);
        if (!_governor.Add(intervalSeconds, workSeconds, budget)) return;
        _scaleChanges++;
        Log.Info($"Render scale now {_governor.Scale * 100f:F0} % ({(_governor.Scale < _drawnScale ? "frames ran late or tight" : "trying a sharper picture")})");
    }

    // Draws the world (sky, meshes, particles, lines) at the frame's render scale.
    void DrawWorldPass(in ViewPose view, float alpha, int w, int h)
    {
        _drawnScale = RenderScaleNow();
        var (sw, sh) = ScaledWorldTarget.SizeFor(w, h, _drawnScale);
        // Automatic, the world is always drawn off screen, even at full size: the software renderer builds its
        // pixel code per kind of picture, and a first step down would otherwise rebuild all of it mid-level.
        bool auto = RenderScaleSetting() == PresentationSettings.AutoRenderScale;
        bool scaled = (auto || sw != w || sh != h) && _worldTarget.Begin(sw, sh);
        if (!scaled)
        {
            (sw, sh) = (w, h);
            _drawnScale = 1f;
        }
        _world.Draw(view, _list, sw, sh);
        _particles.Draw(view, _world.Lighting, alpha);
        LineDrawer.Draw(view);
        if (_showDebug) _debug.DrawWorld(view, sw, sh);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (scaled) _worldTarget.End(w, h);
    }

    string RenderScaleReport()
    {
        double mean = _stats.Frames > 0 ? _scaleSum / _stats.Frames : 1;
        return $"render scale: mean {mean * 100:F0} %, lowest {_lowestScale * 100:F0} %, changes {_scaleChanges}";
    }
}
