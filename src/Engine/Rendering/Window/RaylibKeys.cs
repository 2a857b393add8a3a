/*
 * Builds one table of key pairs and derives the reverse dictionary from it, so polling held keys
 * through Map and translating queued key presses through ToKey agree. A key added to Build reaches
 * both directions.
 */
using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>Our key names mapped onto raylib's keyboard codes.</summary>
internal static class RaylibKeys
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Map = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // The three loops rely on both enums numbering these runs consecutively: i = 2 pairs Key.A
        // + 2 with KeyboardKey.C.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        });
        return list.ToArray();
    }

    /// <summary>
    /// Must stay below Map, since static initializers run in textual order and Map would still be
    /// null here. ToDictionary throws on a repeated raylib key, so each may appear in Map only
    /// once.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Reverse = Map.ToDictionary(m => m.Raylib, m => m.Key);

    /// <summary>Our name of a raylib key, or null for keys the game does not use.</summary>
    public static Key? ToKey(KeyboardKey k) => Reverse.TryGetValue(k, out var key) ? key : null;
}
