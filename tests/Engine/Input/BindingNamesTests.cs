/*
 * Checks how BindingNames.Fill turns action names in braces into the controls a player has to
 * press. A small set of bindings is parsed once and shared by the cases, which only read it.
 */
using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.Tests.Input;

public sealed class BindingNamesTests
{
    /// <summary>
    /// Jump lists its pad button before its keys, yet the hint starts with Space, so the output
    /// order does not follow the list. The second key, K, and the arrow keys of Move are left out.
    /// An action without bindings and an unknown name both come out as the bare name.
    /// </summary>
    static readonly InputBindings s_bindings = InputBindings.Parse("""
        { "actions": [
          { "name": "Move", "type": "Vector2", "bindings": [
              { "keys": { "up": "W", "down": "S", "left": "A", "right": "D" } },
              { "keys": { "up": "UpArrow", "down": "DownArrow", "left": "LeftArrow", "right": "RightArrow" } },
              { "stick": "Left" } ] },
          { "name": "Jump", "bindings": [ { "pad": "A" }, { "key": "Space" }, { "key": "K" } ] },
          { "name": "Zoom", "bindings": [ { "mouse": "Right" } ] },
          { "name": "Pause", "bindings": [ { "pad": "Start" } ] },
          { "name": "Idle", "bindings": [] }
        ] }
        """, "test bindings");

    [Theory]
    [InlineData("Press {Jump} to jump", "Press Space (pad A) to jump")]
    [InlineData("{Move} to run", "W/A/S/D (left stick) to run")]
    [InlineData("Hold {Zoom}", "Hold mouse right")]
    [InlineData("{Pause}", "pad Start")]
    [InlineData("{Idle} and {Nothing}", "Idle and Nothing")]
    [InlineData("an open { brace", "an open { brace")]
    [InlineData("{}", "")]
    public void Hints_name_the_first_desk_binding_and_the_first_pad_one(string format, string text) =>
        Assert.Equal(text, BindingNames.Fill(format, s_bindings));
}
