using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads raylib's mouse and keyboard once per drawn frame and turns them into the engine's input:
/// the left button is the single pointer, at its game-view pixel with y up through the letterbox, and
/// the wheel's movement adds up until a step takes it;
/// the keys the game reads become <see cref="GameKey"/> presses, H held reads the text, and the first
/// gamepad plays through the same keys (<see cref="GamepadMapping"/>). F11 and Alt+Enter (full screen),
/// F12 (screenshot) and F3 (overlay) are the host's own and are not passed on. Presses are kept until a simulation step takes them, so a drawn
/// frame without a step loses nothing, and a frame with several steps gives them to the first only.
/// Keys come from raylib's press queue (<see cref="KeyPresses"/>), so a tap shorter than a frame counts.
/// </summary>
public sealed class RaylibInput
{
    private readonly InputSnapshot _pending = new();
    private readonly GamepadMapping _pad = new();

    /// <summary>What the keys of the last poll asked of the host (full screen, screenshot, overlay).</summary>
    public HostKeys Requests { get; private set; }

    /// <summary>
    /// Samples the devices; <paramref name="viewWidth"/> x <paramref name="viewHeight"/> is the pixel
    /// size of the game view the world is told about (the letterbox, or the design size).
    /// </summary>
    public void Poll(Letterbox box, int viewWidth, int viewHeight)
    {
        var mouse = GameWindow.MousePosition;
        var view = box.WindowToView(mouse);
        if (!box.IsEmpty) view *= new Vector2(viewWidth / (float)box.Width, viewHeight / (float)box.Height);
        _pending.PointerPosition = view;
        _pending.PointerPresent = Raylib.IsCursorOnScreen();
        _pending.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        _pending.PrimaryWentDown |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        _pending.PrimaryWentUp |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        _pending.WheelNotches += Raylib.GetMouseWheelMove();
        _pending.ReadHeld = Raylib.IsKeyDown(KeyboardKey.H);

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        Requests = KeyPresses.Route(KeyPresses.DrainQueue(), alt, shift, _pending);
        if (Raylib.IsGamepadAvailable(0)) _pad.Route(ReadPad(), Raylib.GetFrameTime(), _pending);
    }

    private static PadState ReadPad()
    {
        var down = PadButtons.None;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) down |= PadButtons.DpadUp;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) down |= PadButtons.DpadDown;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) down |= PadButtons.DpadLeft;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) down |= PadButtons.DpadRight;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)) down |= PadButtons.A;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight)) down |= PadButtons.B;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceUp)) down |= PadButtons.Y;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight)) down |= PadButtons.Start;
        var left = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        return new PadState(down, left, right);
    }

    /// <summary>Hands the sampled input to one simulation step and keeps only the held state for the next.</summary>
    public void TakeInto(InputSnapshot step)
    {
        step.CopyFrom(_pending);
        _pending.PrimaryWentDown = false;
        _pending.PrimaryWentUp = false;
        _pending.WheelNotches = 0f;
        _pending.ClearKeys();
    }
}
