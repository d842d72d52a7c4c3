using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads raylib's mouse and keyboard once per drawn frame and turns them into the engine's input:
/// the left button is the single pointer, at its game-view pixel with y up through the letterbox, and
/// the wheel's movement adds up until a step takes it;
/// the keys the game reads become <see cref="GameKey"/> presses. F11 and Alt+Enter toggle borderless
/// full screen and are not passed on. Presses are kept until a simulation step takes them, so a drawn
/// frame without a step loses nothing, and a frame with several steps gives them to the first only.
/// Keys come from raylib's press queue (<see cref="KeyPresses"/>), so a tap shorter than a frame counts.
/// </summary>
public sealed class RaylibInput
{
    private readonly InputSnapshot _pending = new();

    /// <summary>True in a polled frame where the player asked to toggle full screen.</summary>
    public bool FullScreenToggleRequested { get; private set; }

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

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        FullScreenToggleRequested = KeyPresses.Route(KeyPresses.DrainQueue(), alt, _pending);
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
