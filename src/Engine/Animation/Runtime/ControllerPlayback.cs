namespace Ledgecat.Engine.Animation;

/// <summary>The run-time side of a controller for one animator: parameters and one state machine per layer.</summary>
internal sealed class ControllerPlayback
{
    public ControllerPlayback(ControllerDefinition def)
    {
        this.def = def;
        parameters = new ParameterSet(def);
        layers = new LayerPlayback[def.layers.Length];
        for (int i = 0; i < layers.Length; i++) layers[i] = new LayerPlayback(def.layers[i], def.maxLeaves);
        Reset();
    }

    public readonly ControllerDefinition def;
    public readonly ParameterSet parameters;
    public readonly LayerPlayback[] layers;

    public void Reset()
    {
        parameters.Reset();
        foreach (var l in layers) l.Reset(parameters);
    }

    /// <summary>Runs every layer's state machine for <paramref name="deltaTime"/> seconds.</summary>
    public void Advance(float deltaTime)
    {
        foreach (var l in layers) l.Advance(deltaTime, parameters);
    }

    public AnimatorStateInfo CurrentInfo(int layer)
    {
        var l = layers[layer];
        return l.current.Info(l.def.states[l.current.state]);
    }

    public AnimatorStateInfo NextInfo(int layer)
    {
        var l = layers[layer];
        return l.inTransition ? l.next.Info(l.def.states[l.next.state]) : default;
    }
}
