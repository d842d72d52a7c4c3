using Raylib_cs;

namespace Engine.Desktop;

/// <summary>What the keys asked of the host itself rather than of the game.</summary>
[Flags]
public enum HostKeys
{
    None = 0,

    /// <summary>F11 or Alt+Enter: toggle full screen.</summary>
    FullScreen = 1,

    /// <summary>F12: save a screenshot to the pictures folder.</summary>
    Screenshot = 2,

    /// <summary>F3: show or hide the developer overlay.</summary>
    Overlay = 4,
}

/// <summary>
/// Turns the keys pressed since the last poll, in the order raylib queued them (as its key codes),
/// into <see cref="GameKey"/> presses and the host's own requests. It works from raylib's press queue
/// rather than from key states because a tap whose press and release both arrive within one poll
/// (a quick tap, or any tap during a slow frame) leaves no trace in the states. F11 and Alt+Enter
/// toggle full screen, F12 saves a screenshot and F3 toggles the overlay; none of them is passed on.
/// An Alt or Shift queued before a key in the same poll counts as held, since by the time of the
/// poll it may already be up. Tab with Shift moves the focus back.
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
        [KeyboardKey.M] = GameKey.Menu,
    };

    private static readonly List<int> Queue = [];

    /// <summary>
    /// Records the game keys among <paramref name="pressed"/> in <paramref name="into"/>;
    /// <paramref name="altHeld"/> and <paramref name="shiftHeld"/> say whether those keys are down at the
    /// poll. Returns what the presses ask of the host.
    /// </summary>
    public static HostKeys Route(IReadOnlyList<int> pressed, bool altHeld, bool shiftHeld, InputSnapshot into)
    {
        var requests = HostKeys.None;
        var alt = altHeld;
        var shift = shiftHeld;
        for (var i = 0; i < pressed.Count; i++)
        {
            var key = (KeyboardKey)pressed[i];
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            else if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            else if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter)) requests |= HostKeys.FullScreen;
            else if (key == KeyboardKey.F12) requests |= HostKeys.Screenshot;
            else if (key == KeyboardKey.F3) requests |= HostKeys.Overlay;
            else if (key == KeyboardKey.Tab) into.SetKeyWentDown(shift ? GameKey.BackTab : GameKey.Tab, true);
            else if (GameKeys.TryGetValue(key, out var gameKey)) into.SetKeyWentDown(gameKey, true);
        }
        return requests;
    }

    /// <summary>Empties raylib's queue of keys pressed since its last poll, oldest first, into a list kept for the next poll.</summary>
    public static IReadOnlyList<int> DrainQueue()
    {
        Queue.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) Queue.Add(code);
        return Queue;
    }
}
