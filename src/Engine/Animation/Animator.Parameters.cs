namespace Ledgecat.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Number of parameters of the controller.</summary>
    public int parameterCount => Bind() ? _playback!.parameters.count : 0;

    /// <summary>Sets a float parameter at once.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>Sets a float parameter at once.</summary>
    public void SetFloat(int id, float value)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.Set(i, value);
    }

    /// <summary>Moves a float parameter towards <paramref name="value"/>, settling in about <paramref name="dampTime"/> s, for a frame of <paramref name="deltaTime"/> s.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);

    /// <summary>Moves a float parameter towards <paramref name="value"/>, settling in about <paramref name="dampTime"/> s, for a frame of <paramref name="deltaTime"/> s.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.SetDamped(i, value, dampTime, deltaTime);
    }

    /// <summary>Value of a float parameter (0 when missing).</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>Value of a float parameter (0 when missing).</summary>
    public float GetFloat(int id)
    {
        int i = Param(id);
        return i >= 0 ? _playback!.parameters.Get(i) : 0f;
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(int id, bool value)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.Set(i, value ? 1f : 0f);
    }

    /// <summary>Value of a bool parameter (false when missing).</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Value of a bool parameter (false when missing).</summary>
    public bool GetBool(int id)
    {
        int i = Param(id);
        return i >= 0 && _playback!.parameters.Get(i) != 0f;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(int id, int value)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.Set(i, value);
    }

    /// <summary>Value of an int parameter (0 when missing).</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>Value of an int parameter (0 when missing).</summary>
    public int GetInteger(int id)
    {
        int i = Param(id);
        return i >= 0 ? (int)_playback!.parameters.Get(i) : 0;
    }

    /// <summary>Sets a trigger; the first transition that tests it clears it.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets a trigger; the first transition that tests it clears it.</summary>
    public void SetTrigger(int id)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.Set(i, 1f);
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(int id)
    {
        int i = Param(id);
        if (i >= 0) _playback!.parameters.Set(i, 0f);
    }

    /// <summary>True when the controller has a parameter of this hash.</summary>
    public bool HasParameter(int id) => Param(id) >= 0;

    private int Param(int id) => Bind() ? _playback!.def.FindParameter(id) : -1;
}
