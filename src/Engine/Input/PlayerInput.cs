namespace Ledgecat.Engine.Input;

/// <summary>
/// Delivers the input actions to its object: every frame in the input pass, each action whose
/// value changed calls "On" + action name with an <see cref="InputValue"/> on the object's scripts
/// (<c>OnMove</c>, <c>OnJump</c>, …). No receiver: no effect.
/// </summary>
public sealed class PlayerInput : MonoBehaviour
{
    private static readonly List<PlayerInput> s_active = new();
    private readonly Dictionary<InputAction, InputValue> _values = new(ReferenceEqualityComparer.Instance);

    /// <summary>The enabled components, in the order they were enabled.</summary>
    internal static List<PlayerInput> All => s_active;

    /// <summary>Sends this frame's changed actions to the object.</summary>
    internal void Deliver(InputBindings bindings)
    {
        var actions = bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            if (!a.changedThisFrame) continue;
            if (!_values.TryGetValue(a, out var value)) _values[a] = value = new InputValue(a);
            value.vector = a.vector;
            value.isPressed = a.isPressed;
            // The typed message path: delivering every frame neither boxes nor allocates.
            gameObject.SendMessage(a.MessageName, value);
            if (!EngineObject.Exists(this) || !isActiveAndEnabled) return;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => s_active.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => s_active.Remove(this);

    internal static void ClearAll() => s_active.Clear();
}
