/*
 * Checks KeyMap.ToLibrary, which turns an engine key into the window library's key. One test
 * sweeps the whole enum for missing or shared keys, the other pins chosen pairs.
 */
using Ledgecat.Desktop.Input;
using Ledgecat.Engine.Input;
using RlKey = Raylib_cs.KeyboardKey;

namespace Ledgecat.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_window_key()
    {
        // Keyed by window key, so a clash can name both engine keys.
        var seen = new Dictionary<RlKey, Key>();
        foreach (Key k in Enum.GetValues<Key>())
        {
            // None alone may map to Null, and it skips the duplicate check.
            if (k == Key.None) { Assert.Equal(RlKey.Null, KeyMap.ToLibrary(k)); continue; }
            RlKey r = KeyMap.ToLibrary(k);
            Assert.True(r != RlKey.Null, $"{k} has no window key");
            Assert.True(seen.TryAdd(r, k), $"{k} and {seen.GetValueOrDefault(r)} share {r}");
        }
    }

    /// <summary>
    /// Two swapped keys would pass the sweep above; fixed pairs catch that for these keys.
    /// </summary>
    [Theory]
    [InlineData(Key.W, RlKey.W)]
    [InlineData(Key.Space, RlKey.Space)]
    [InlineData(Key.LeftShift, RlKey.LeftShift)]
    [InlineData(Key.LeftCtrl, RlKey.LeftControl)]
    [InlineData(Key.Escape, RlKey.Escape)]
    [InlineData(Key.Digit0, RlKey.Zero)]
    [InlineData(Key.F12, RlKey.F12)]
    [InlineData(Key.Numpad9, RlKey.Kp9)]
    [InlineData(Key.UpArrow, RlKey.Up)]
    public void The_parkour_keys_map_as_named(Key key, RlKey expected) => Assert.Equal(expected, KeyMap.ToLibrary(key));
}
