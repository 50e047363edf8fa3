/*
 * Compiles an authored controller into index-based arrays that playback can read without name
 * lookups. Build gathers the clips, then the parameters, and only then compiles the layers,
 * because motions refer to clips and parameters by index. BuildLayer flattens the nested machines
 * into one state list, fills the hash lookup and then compiles each state's motion and transitions
 * against it. Unresolved names, duplicate parameters or paths, and empty layers or trees stop the
 * build with an InvalidOperationException.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>
/// The compiled form of an <see cref="AnimatorController"/>: states flattened with their paths ("Sub.State"),
/// hashes for every accepted name, parameters by index and motions as leaf lists. Built once, shared.
/// </summary>
internal sealed class ControllerDefinition
{
    public required ParameterDef[] parameters;
    public required Dictionary<int, int> parameterByHash;
    public required LayerDef[] layers;
    /// <summary>
    /// A clip's position here is its clipIndex in LeafDef and its slot in the evaluator's bindings,
    /// so the order must not change after Build.
    /// </summary>
    public required List<AnimationClip> clips;
    /// <summary>
    /// Largest leaf count of any state; ControllerPlayback hands it to every layer to size its
    /// state buffers.
    /// </summary>
    public int maxLeaves;

    public int FindParameter(int hash) => parameterByHash.TryGetValue(hash, out int i) ? i : -1;

    public static ControllerDefinition Build(AnimatorController c)
    {
        var clips = new List<AnimationClip>();
        var parameterByHash = new Dictionary<int, int>();
        var curveNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in c.layers) CollectClips(layer.stateMachine, clips);
        foreach (var clip in clips) curveNames.UnionWith(clip.curves.Keys);

        var parameters = new ParameterDef[c.parameters.Count];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = c.parameters[i];
            // The key is the hash, so two different names with equal hashes are rejected here too.
            if (!parameterByHash.TryAdd(p.nameHash, i)) throw Fail(c, $"parameter '{p.name}' declared twice");
            float def = p.type switch
            {
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                _ => p.defaultBool ? 1f : 0f,
            };
            parameters[i] = new ParameterDef(p.name, p.nameHash, p.type, def, curveNames.Contains(p.name));
        }

        var def2 = new ControllerDefinition { parameters = parameters, parameterByHash = parameterByHash, layers = new LayerDef[c.layers.Count], clips = clips };
        for (int l = 0; l < c.layers.Count; l++) def2.layers[l] = BuildLayer(c, def2, c.layers[l]);
        foreach (var layer in def2.layers)
            foreach (var s in layer.states) def2.maxLeaves = Math.Max(def2.maxLeaves, s.leaves.Length);
        return def2;
    }

    private static void CollectClips(AnimatorStateMachine m, List<AnimationClip> clips)
    {
        foreach (var s in m.states) CollectClips(s.motion, clips);
        foreach (var sub in m.stateMachines) CollectClips(sub, clips);
    }

    private static void CollectClips(Motion? motion, List<AnimationClip> clips)
    {
        // A clip used several times is stored once and shares one index; a null motion matches
        // neither branch and adds nothing.
        if (motion is AnimationClip clip) { if (!clips.Contains(clip)) clips.Add(clip); }
        else if (motion is BlendTree tree) foreach (var ch in tree.children) CollectClips(ch.motion, clips);
    }

    private static LayerDef BuildLayer(AnimatorController c, ControllerDefinition d, AnimatorControllerLayer layer)
    {
        var states = new List<StateDef>();
        Flatten(layer.stateMachine, "", states);
        if (states.Count == 0) throw Fail(c, $"layer '{layer.name}' has no state");
        var byHash = new Dictionary<int, int>();
        // Paths first so that a short name never hides a path; a short name shared by two states keeps the first.
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!byHash.TryAdd(s.pathHash, i)) throw Fail(c, $"state path '{s.path}' used twice in layer '{layer.name}'");
            byHash.TryAdd(s.fullPathHash, i);
        }
        for (int i = 0; i < states.Count; i++) byHash.TryAdd(states[i].shortNameHash, i);

        // Created before the transitions are compiled, since each of them looks up its destination
        // in this object and may point to a state later in the list.
        var result = new LayerDef
        {
            name = layer.name,
            states = [.. states],
            stateByHash = byHash,
            defaultWeight = layer.defaultWeight,
            iKPass = layer.iKPass,
            boneMask = [.. layer.boneMask],
        };
        foreach (var s in states)
        {
            s.fullPathHash = AnimatorHash.Compute(layer.name + "." + s.path);
            var leaves = new List<LeafDef>();
            // A state without a motion keeps a null root and has no leaves.
            s.motion = s.state.motion is null ? null : Compile(c, d, s.state.motion, 1f, leaves);
            s.leaves = [.. leaves];
            s.loop = s.state.motion?.isLooping ?? false;
            s.speedParameter = OptionalParameter(c, d, s.state.speedParameter, s.path);
            s.mirrorParameter = OptionalParameter(c, d, s.state.mirrorParameter, s.path);
            s.transitions = [.. s.state.transitions.Select(t => CompileTransition(c, d, result, s, t))];
        }
        // Without a named default the layer starts in state 0, the first one Flatten added.
        result.defaultState = layer.stateMachine.defaultState is { } name ? Resolve(c, result, name, layer.name) : 0;
        return result;
    }

    /// <summary>
    /// Adds a machine's own states before those of its sub-machines. A state Jump in sub-machine
    /// Air gets the path Air.Jump, which is also written back to the authored state.
    /// </summary>
    private static void Flatten(AnimatorStateMachine m, string prefix, List<StateDef> into)
    {
        foreach (var s in m.states)
        {
            string path = prefix + s.name;
            s.path = path;
            into.Add(new StateDef
            {
                state = s,
                path = path,
                pathHash = AnimatorHash.Compute(path),
                shortNameHash = s.nameHash,
                tagHash = AnimatorHash.Compute(s.tag),
            });
        }
        foreach (var sub in m.stateMachines) Flatten(sub, prefix + sub.name + ".", into);
    }

    /// <summary>
    /// Turns a motion into nodes and appends its clips to leaves depth first, so a leaf number is
    /// the clip's position in that list. Time scales multiply on the way down: a subtree scaled by
    /// 2 with a clip scaled by 0.5 gives that leaf 1. A clip that occurs twice gets two leaves with
    /// the same clip index.
    /// </summary>
    private static MotionNode Compile(AnimatorController c, ControllerDefinition d, Motion motion, float timeScale, List<LeafDef> leaves)
    {
        if (motion is AnimationClip clip)
        {
            leaves.Add(new LeafDef(clip, d.clips.IndexOf(clip), timeScale));
            return new MotionNode { leaf = leaves.Count - 1 };
        }
        var tree = (BlendTree)motion;
        if (tree.children.Count == 0) throw Fail(c, $"blend tree '{tree.name}' has no child");
        // Both parameter names must exist, even for a 1D tree, whose weights read only paramX.
        var node = new MotionNode
        {
            blendType = tree.blendType,
            paramX = RequiredParameter(c, d, tree.blendParameter, tree.name),
            paramY = RequiredParameter(c, d, tree.blendParameterY, tree.name),
            thresholds = [.. tree.children.Select(ch => ch.threshold)],
            positions = [.. tree.children.Select(ch => ch.position)],
            timeScales = [.. tree.children.Select(ch => ch.timeScale)],
        };
        node.children = [.. tree.children.Select(ch => Compile(c, d, ch.motion, timeScale * ch.timeScale, leaves))];
        return node;
    }

    private static TransitionDef CompileTransition(AnimatorController c, ControllerDefinition d, LayerDef layer, StateDef from, AnimatorStateTransition t)
    {
        // With neither of them nothing would hold the transition back, and it would fire at the
        // first check.
        if (!t.hasExitTime && t.conditions.Count == 0) throw Fail(c, $"transition '{from.path}' → '{t.destination}' has neither exit time nor condition");
        return new TransitionDef
        {
            destination = Resolve(c, layer, t.destination, from.path),
            hasExitTime = t.hasExitTime,
            exitTime = t.exitTime,
            duration = Math.Max(0f, t.duration),
            hasFixedDuration = t.hasFixedDuration,
            offset = t.offset,
            conditions = [.. t.conditions.Select(k => new ConditionDef(k.mode, RequiredParameter(c, d, k.parameter, from.path), k.threshold))],
        };
    }

    /// <summary>
    /// The owner only serves the error text here and in the parameter lookups below.
    /// </summary>
    private static int Resolve(AnimatorController c, LayerDef layer, string name, string owner)
    {
        int i = layer.Find(AnimatorHash.Compute(name));
        return i >= 0 ? i : throw Fail(c, $"'{owner}' names a missing state '{name}'");
    }

    private static int RequiredParameter(AnimatorController c, ControllerDefinition d, string name, string owner)
    {
        int i = d.FindParameter(AnimatorHash.Compute(name));
        return i >= 0 ? i : throw Fail(c, $"'{owner}' uses a missing parameter '{name}'");
    }

    /// <summary>
    /// A null name means the state does not use the parameter and becomes -1; a given name has to
    /// exist, so a misspelt one fails the build instead of being ignored.
    /// </summary>
    private static int OptionalParameter(AnimatorController c, ControllerDefinition d, string? name, string owner) =>
        name is null ? -1 : RequiredParameter(c, d, name, owner);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static InvalidOperationException Fail(AnimatorController c, string what) => new($"Animation controller '{c.name}': {what}.");
}
