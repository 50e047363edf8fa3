namespace Ledgecat.Engine.Animation;

/// <summary>A compiled layer: its states flattened out of the sub-machines and a lookup by every accepted name hash.</summary>
internal sealed class LayerDef
{
    public required string name;
    public required StateDef[] states;
    public required Dictionary<int, int> stateByHash;
    public int defaultState;
    public float defaultWeight;
    public bool iKPass;
    public string[] boneMask = [];

    /// <summary>State index for a full-path, path or short-name hash, or -1.</summary>
    public int Find(int hash) => stateByHash.TryGetValue(hash, out int i) ? i : -1;
}
