namespace Ledgecat.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Starts a cross-fade to a state lasting <paramref name="fixedTransitionDuration"/> seconds; the destination starts <paramref name="fixedTimeOffset"/> seconds in. Layer -1: the first layer with the state. An unknown state does nothing.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer, fixedTimeOffset);

    /// <summary>Starts a cross-fade to a state (by hash) lasting <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (!Locate(stateHashName, ref layer, out int state)) return;
        var l = _playback!.layers[layer];
        float offset = fixedTimeOffset == 0f ? 0f : fixedTimeOffset / l.StateLength(state, _playback.parameters);
        l.RequestCrossFade(state, fixedTransitionDuration, true, offset);
    }

    /// <summary>Starts a cross-fade whose length is <paramref name="normalizedTransitionDuration"/> of the current state's length; the destination starts at <paramref name="normalizedTimeOffset"/>.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>Starts a cross-fade (by hash) whose length is a fraction of the current state's length.</summary>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Locate(stateHashName, ref layer, out int state)) return;
        _playback!.layers[layer].RequestCrossFade(state, normalizedTransitionDuration, false, normalizedTimeOffset);
    }

    /// <summary>Switches to a state without blending at the next update. Without a time, a state that already plays alone keeps playing.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Switches to a state (by hash) without blending at the next update.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Locate(stateNameHash, ref layer, out int state)) return;
        _playback!.layers[layer].RequestPlay(state, normalizedTime);
    }

    /// <summary>True when layer <paramref name="layerIndex"/> has a state whose path, layer path or short name hashes to <paramref name="stateID"/>.</summary>
    public bool HasState(int layerIndex, int stateID) =>
        Bind() && layerIndex >= 0 && layerIndex < _playback!.layers.Length && _playback.layers[layerIndex].def.Find(stateID) >= 0;

    /// <summary>The state a layer plays (during a cross-fade: the source).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => ValidLayer(layerIndex) ? _playback!.CurrentInfo(layerIndex) : default;

    /// <summary>The destination of a layer's cross-fade; an invalid info outside one.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => ValidLayer(layerIndex) ? _playback!.NextInfo(layerIndex) : default;

    /// <summary>Path inside the layer ("Sub.State") of the state a layer plays (during a cross-fade: the source); "" without a controller.</summary>
    public string GetCurrentStatePath(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return "";
        var l = _playback!.layers[layerIndex];
        return l.def.states[l.current.state].path;
    }

    /// <summary>Path inside the layer of a cross-fade's destination; "" outside one.</summary>
    public string GetNextStatePath(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return "";
        var l = _playback!.layers[layerIndex];
        return l.inTransition ? l.def.states[l.next.state].path : "";
    }

    /// <summary>True while a layer cross-fades (from the update after the request until the fade ends).</summary>
    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && _playback!.layers[layerIndex].inTransition;

    /// <summary>Progress of a layer's cross-fade, 0..1 (0 outside one).</summary>
    public float GetTransitionProgress(int layerIndex) => ValidLayer(layerIndex) ? _playback!.layers[layerIndex].transitionWeight : 0f;

    /// <summary>Weight of a layer (layer 0 always plays fully).</summary>
    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? (layerIndex == 0 ? 1f : _playback!.layers[layerIndex].weight) : 0f;

    /// <summary>Sets the weight of a layer above the base one, 0..1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (ValidLayer(layerIndex)) _playback!.layers[layerIndex].weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Name of a layer.</summary>
    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? _playback!.layers[layerIndex].def.name : "";

    /// <summary>Index of the layer named <paramref name="layerName"/>, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (!Bind()) return -1;
        for (int i = 0; i < _playback!.layers.Length; i++) if (_playback.layers[i].def.name == layerName) return i;
        return -1;
    }

    /// <summary>Fills <paramref name="clips"/> with the clips of a layer's current state and their weights.</summary>
    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (!ValidLayer(layerIndex)) return;
        var l = _playback!.layers[layerIndex];
        var leaves = l.def.states[l.current.state].leaves;
        float w = 1f - l.transitionWeight;
        for (int i = 0; i < leaves.Length; i++)
            if (l.current.weights[i] > 0f) clips.Add(new AnimatorClipInfo(leaves[i].clip, l.current.weights[i] * w));
    }

    private bool ValidLayer(int layerIndex) => Bind() && layerIndex >= 0 && layerIndex < _playback!.layers.Length;

    private bool Locate(int hash, ref int layer, out int state)
    {
        state = -1;
        if (!Bind()) return false;
        var layers = _playback!.layers;
        if (layer < 0)
        {
            for (int i = 0; i < layers.Length; i++)
                if ((state = layers[i].def.Find(hash)) >= 0) { layer = i; return true; }
            return false;
        }
        if (layer >= layers.Length) return false;
        state = layers[layer].def.Find(hash);
        return state >= 0;
    }
}
