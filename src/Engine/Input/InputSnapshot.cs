using System.Numerics;

namespace Engine;

/// <summary>Keys the game reads; the host maps its keyboard onto these.</summary>
public enum GameKey
{
    Escape,
    Up,
    Down,
    Left,
    Right,
    PageUp,
    PageDown,
    Home,
    End,
    Enter,
    Space,

    /// <summary>Tab: the focus ring moves to the next control in reading order.</summary>
    Tab,

    /// <summary>Shift+Tab: the focus ring moves to the previous control.</summary>
    BackTab,

    /// <summary>Opens the menu (M, or a gamepad's Start).</summary>
    Menu,
}

/// <summary>
/// What the input devices said for one frame. The pointer is in screen pixels of the game view with
/// y pointing up (0 at the bottom edge). "Went down" and "went up" are true only in their frame, and
/// "held" is already false in the release frame.
/// </summary>
public sealed class InputSnapshot
{
    private readonly HashSet<GameKey> _keysDown = [];

    public Vector2 PointerPosition { get; set; }

    public bool PrimaryHeld { get; set; }

    public bool PrimaryWentDown { get; set; }

    public bool PrimaryWentUp { get; set; }

    /// <summary>
    /// Mouse wheel or touchpad scroll this frame in wheel notches: positive away from the player (the
    /// picture scrolls up), fractions from touchpads.
    /// </summary>
    public float WheelNotches { get; set; }

    /// <summary>Whether the key that reads the level's text (H, or a gamepad's Y) is held down this frame.</summary>
    public bool ReadHeld { get; set; }

    /// <summary>Whether a pointer is present at all (false when the mouse left the window).</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Device acceleration in g; absent on the desktop and read as zero.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Whether a gyroscope exists; false on the desktop.</summary>
    public bool GyroscopePresent { get; set; }

    /// <summary>The device attitude as Euler degrees; zero when there is no gyroscope.</summary>
    public Vector3 AttitudeEuler { get; set; }

    public bool EscapeWentDown => KeyWentDown(GameKey.Escape);

    /// <summary>True in the frame the key was pressed.</summary>
    public bool KeyWentDown(GameKey key) => _keysDown.Contains(key);

    public void SetKeyWentDown(GameKey key, bool down)
    {
        if (down) _keysDown.Add(key);
        else _keysDown.Remove(key);
    }

    public void ClearKeys() => _keysDown.Clear();

    /// <summary>Copies every value of another snapshot into this one (no allocation).</summary>
    public void CopyFrom(InputSnapshot other)
    {
        PointerPosition = other.PointerPosition;
        PrimaryHeld = other.PrimaryHeld;
        PrimaryWentDown = other.PrimaryWentDown;
        PrimaryWentUp = other.PrimaryWentUp;
        PointerPresent = other.PointerPresent;
        WheelNotches = other.WheelNotches;
        ReadHeld = other.ReadHeld;
        Acceleration = other.Acceleration;
        GyroscopePresent = other.GyroscopePresent;
        AttitudeEuler = other.AttitudeEuler;
        _keysDown.Clear();
        foreach (var k in other._keysDown) _keysDown.Add(k);
    }
}
