using System.Numerics;

namespace Engine.Desktop;

/// <summary>The buttons of a gamepad the game reads, in the common layout (A below, B right, Y above).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    DpadUp = 1,
    DpadDown = 2,
    DpadLeft = 4,
    DpadRight = 8,
    A = 16,
    B = 32,
    Y = 64,
    Start = 128,
}

/// <summary>One poll of a gamepad: the buttons down and the two sticks (x right, y down, −1..1).</summary>
public readonly record struct PadState(PadButtons Down, Vector2 LeftStick, Vector2 RightStick);

/// <summary>
/// Turns gamepad polls into the keyboard's keys, so the pad plays as the keys do: the d-pad and the left
/// stick up and down move the focus (previous and next), left and right turn the focused control; A taps,
/// B is Escape, Start opens the menu, Y held reads the text; the right stick scrolls a map like the wheel.
/// A button or a stick counts once when it goes down (a stick past <see cref="StickPress"/>, and again
/// only after it came back inside <see cref="StickRelease"/>).
/// </summary>
public sealed class GamepadMapping
{
    public const float StickPress = 0.6f;
    public const float StickRelease = 0.3f;

    /// <summary>Wheel notches a second with the right stick fully over.</summary>
    public const float NotchesPerSecond = 6f;

    private PadButtons _previous;
    private PadButtons _stickHeld;

    /// <summary>Adds this poll's presses to <paramref name="into"/>; <paramref name="seconds"/> is the time since the last poll.</summary>
    public void Route(PadState pad, float seconds, InputSnapshot into)
    {
        var stick = StickDirections(pad.LeftStick);
        var pressed = (pad.Down & ~_previous) | (stick & ~_stickHeld);
        _previous = pad.Down;
        _stickHeld = stick | (_stickHeld & StillHeld(pad.LeftStick));

        if ((pressed & PadButtons.DpadUp) != 0) into.SetKeyWentDown(GameKey.BackTab, true);
        if ((pressed & PadButtons.DpadDown) != 0) into.SetKeyWentDown(GameKey.Tab, true);
        if ((pressed & PadButtons.DpadLeft) != 0) into.SetKeyWentDown(GameKey.Left, true);
        if ((pressed & PadButtons.DpadRight) != 0) into.SetKeyWentDown(GameKey.Right, true);
        if ((pressed & PadButtons.A) != 0) into.SetKeyWentDown(GameKey.Enter, true);
        if ((pressed & PadButtons.B) != 0) into.SetKeyWentDown(GameKey.Escape, true);
        if ((pressed & PadButtons.Start) != 0) into.SetKeyWentDown(GameKey.Menu, true);
        into.ReadHeld |= (pad.Down & PadButtons.Y) != 0;
        // Stick up (negative y) scrolls the picture up, as a wheel turned away does.
        if (MathF.Abs(pad.RightStick.Y) > StickRelease) into.WheelNotches += -pad.RightStick.Y * NotchesPerSecond * seconds;
    }

    private static PadButtons StickDirections(Vector2 stick)
    {
        var d = PadButtons.None;
        if (stick.Y <= -StickPress) d |= PadButtons.DpadUp;
        if (stick.Y >= StickPress) d |= PadButtons.DpadDown;
        if (stick.X <= -StickPress) d |= PadButtons.DpadLeft;
        if (stick.X >= StickPress) d |= PadButtons.DpadRight;
        return d;
    }

    /// <summary>The directions the stick has not yet come back from.</summary>
    private static PadButtons StillHeld(Vector2 stick)
    {
        var d = PadButtons.None;
        if (stick.Y < -StickRelease) d |= PadButtons.DpadUp;
        if (stick.Y > StickRelease) d |= PadButtons.DpadDown;
        if (stick.X < -StickRelease) d |= PadButtons.DpadLeft;
        if (stick.X > StickRelease) d |= PadButtons.DpadRight;
        return d;
    }
}
