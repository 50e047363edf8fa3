/*
 * Translates engine keys to Raylib key codes through an array indexed by the engine key's numeric
 * value. Build fills it once, when the type is initialised, and ToLibrary only reads it.
 * RaylibInputFeed treats a Null result as a key that is not down, so an engine key added without
 * an entry here reads as unpressed.
 */
using Ledgecat.Engine.Input;
using RlKey = Raylib_cs.KeyboardKey;

namespace Ledgecat.Desktop.Input;

/// <summary>The window library's key codes for the engine's keys.</summary>
internal static class KeyMap
{
    static readonly RlKey[] s_table = Build();

    /// <summary>The library key for <paramref name="key"/>, or Null when it has none.</summary>
    public static RlKey ToLibrary(Key key) => (uint)key < (uint)s_table.Length ? s_table[(int)key] : RlKey.Null;

    static RlKey[] Build()
    {
        // Sized by the number of keys, so each key mapped below needs a value under that count; a
        // larger one would throw during type initialisation. Slots left unfilled hold zero, which
        // is RlKey.Null.
        var t = new RlKey[Enum.GetValues<Key>().Length];
        // These four loops need both enums to number each run consecutively: i = 2 maps Key.A + 2
        // to RlKey.A + 2, the C key.
        for (int i = 0; i < 26; i++) t[(int)Key.A + i] = RlKey.A + i;
        for (int i = 0; i < 10; i++) t[(int)Key.Digit0 + i] = RlKey.Zero + i;
        for (int i = 0; i < 12; i++) t[(int)Key.F1 + i] = RlKey.F1 + i;
        for (int i = 0; i < 10; i++) t[(int)Key.Numpad0 + i] = RlKey.Kp0 + i;
        (Key, RlKey)[] pairs =
        [
            (Key.Space, RlKey.Space), (Key.Enter, RlKey.Enter), (Key.Escape, RlKey.Escape), (Key.Tab, RlKey.Tab),
            (Key.Backspace, RlKey.Backspace), (Key.Delete, RlKey.Delete), (Key.Insert, RlKey.Insert),
            (Key.Home, RlKey.Home), (Key.End, RlKey.End), (Key.PageUp, RlKey.PageUp), (Key.PageDown, RlKey.PageDown),
            (Key.UpArrow, RlKey.Up), (Key.DownArrow, RlKey.Down), (Key.LeftArrow, RlKey.Left), (Key.RightArrow, RlKey.Right),
            (Key.LeftShift, RlKey.LeftShift), (Key.RightShift, RlKey.RightShift),
            (Key.LeftCtrl, RlKey.LeftControl), (Key.RightCtrl, RlKey.RightControl),
            (Key.LeftAlt, RlKey.LeftAlt), (Key.RightAlt, RlKey.RightAlt),
            (Key.LeftMeta, RlKey.LeftSuper), (Key.RightMeta, RlKey.RightSuper),
            (Key.Minus, RlKey.Minus), (Key.Equals, RlKey.Equal), (Key.LeftBracket, RlKey.LeftBracket),
            (Key.RightBracket, RlKey.RightBracket), (Key.Backslash, RlKey.Backslash), (Key.Semicolon, RlKey.Semicolon),
            (Key.Quote, RlKey.Apostrophe), (Key.Backquote, RlKey.Grave), (Key.Comma, RlKey.Comma),
            (Key.Period, RlKey.Period), (Key.Slash, RlKey.Slash), (Key.CapsLock, RlKey.CapsLock),
            (Key.NumpadEnter, RlKey.KpEnter), (Key.NumpadPlus, RlKey.KpAdd), (Key.NumpadMinus, RlKey.KpSubtract),
            (Key.NumpadMultiply, RlKey.KpMultiply), (Key.NumpadDivide, RlKey.KpDivide), (Key.NumpadPeriod, RlKey.KpDecimal),
        ];
        foreach (var (k, r) in pairs) t[(int)k] = r;
        return t;
    }
}
