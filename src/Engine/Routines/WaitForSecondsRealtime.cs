namespace Ledgecat.Engine;

/// <summary>Waits real seconds, whatever the time scale (pause screens, ad covers).</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private float _until = -1f;

    public WaitForSecondsRealtime(float seconds) => waitTime = seconds;

    public float waitTime { get; set; }

    public override bool keepWaiting
    {
        get
        {
            if (_until < 0f) _until = Time.realtimeSinceStartup + waitTime;
            if (Time.realtimeSinceStartup < _until - 1e-5f) return true;
            _until = -1f; // reusable
            return false;
        }
    }
}
