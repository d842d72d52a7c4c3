using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns the keys pressed since the last poll, in the order raylib queued them (as its key codes),
/// into <see cref="GameKey"/> presses and full-screen requests. It works from raylib's press queue
/// rather than from key states because a tap whose press and release both arrive within one poll
/// (a quick tap, or any tap during a slow frame) leaves no trace in the states. F11 and Alt+Enter
/// toggle full screen and are not passed on; an Alt queued before Enter in the same poll counts as
/// held, since by the time of the poll it may already be up.
/// </summary>
internal static class KeyPresses
{
    private static readonly Dictionary<KeyboardKey, GameKey> GameKeys = new()
    {
        [KeyboardKey.Escape] = GameKey.Escape,
        [KeyboardKey.Up] = GameKey.Up,
        [KeyboardKey.Down] = GameKey.Down,
        [KeyboardKey.Left] = GameKey.Left,
        [KeyboardKey.Right] = GameKey.Right,
        [KeyboardKey.PageUp] = GameKey.PageUp,
        [KeyboardKey.PageDown] = GameKey.PageDown,
        [KeyboardKey.Home] = GameKey.Home,
        [KeyboardKey.End] = GameKey.End,
        [KeyboardKey.Enter] = GameKey.Enter,
        [KeyboardKey.KpEnter] = GameKey.Enter,
        [KeyboardKey.Space] = GameKey.Space,
    };

    /// <summary>
    /// Records the game keys among <paramref name="pressed"/> in <paramref name="into"/>;
    /// <paramref name="altHeld"/> is whether an Alt key is down at the poll. Returns true when the
    /// presses ask to toggle full screen.
    /// </summary>
    public static bool Route(IEnumerable<int> pressed, bool altHeld, InputSnapshot into)
    {
        var toggle = false;
        var alt = altHeld;
        foreach (var code in pressed)
        {
            var key = (KeyboardKey)code;
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            else if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter)) toggle = true;
            else if (GameKeys.TryGetValue(key, out var gameKey)) into.SetKeyWentDown(gameKey, true);
        }
        return toggle;
    }

    /// <summary>Empties raylib's queue of keys pressed since its last poll, oldest first.</summary>
    public static List<int> DrainQueue()
    {
        var keys = new List<int>();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) keys.Add(code);
        return keys;
    }
}
