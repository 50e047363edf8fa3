/*
 * Holds one animator's parameter values as floats, in an array indexed like the controller's
 * parameter definitions. Values are set at once or moved by damping, transition conditions are
 * tested against them, and triggers go back to zero once a transition has used them. Damping keeps
 * a velocity per parameter between calls, which a direct Set or a Reset clears.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>Parameter values of one animator (bools, ints and triggers stored as 0/1 or whole floats) and damping state.</summary>
internal sealed class ParameterSet
{
    private readonly ParameterDef[] _defs;
    private readonly float[] _values;
    private readonly float[] _velocities;

    public ParameterSet(ControllerDefinition def)
    {
        _defs = def.parameters;
        _values = new float[_defs.Length];
        _velocities = new float[_defs.Length];
        Reset();
    }

    public int count => _values.Length;

    /// <summary>
    /// A live view of the array, not a snapshot: later writes show through it.
    /// </summary>
    public ReadOnlySpan<float> values => _values;

    public ParameterDef Def(int index) => _defs[index];

    public void Reset()
    {
        for (int i = 0; i < _values.Length; i++) _values[i] = _defs[i].defaultValue;
        Array.Clear(_velocities);
    }

    public float Get(int index) => _values[index];

    public void Set(int index, float value)
    {
        _values[index] = value;
        _velocities[index] = 0f;
    }

    /// <summary>Moves the value towards <paramref name="target"/> with a critically damped spring that settles in about <paramref name="dampTime"/> seconds.</summary>
    public void SetDamped(int index, float target, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f) { Set(index, target); return; }
        _values[index] = SmoothDamp(_values[index], target, ref _velocities[index], dampTime, deltaTime);
    }

    /// <summary>
    /// From 0 towards 1 at rest, with smoothTime 1 and deltaTime 0.5, x is 1, the output about
    /// 0.263 and the new velocity about 0.737.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Also keeps the division by deltaTime further down from meeting zero.
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x without an exponential call: at x = 1 it gives 0.3683 against 0.3679.
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        // Never overshoot the target.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            // The output equals the target by now, so the velocity becomes zero and the next call
            // starts from rest.
            velocity = (output - target) / deltaTime;
        }
        return output;
    }

    public bool Test(in ConditionDef c)
    {
        float v = _values[c.parameter];
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers a fired transition used.</summary>
    public void ConsumeTriggers(ConditionDef[] conditions)
    {
        // Bools and numbers used as conditions keep their values.
        foreach (var c in conditions)
            if (_defs[c.parameter].type == AnimatorControllerParameterType.Trigger) _values[c.parameter] = 0f;
    }
}
