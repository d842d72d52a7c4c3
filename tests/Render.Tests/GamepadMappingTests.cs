/*
 * Feeds hand-made pad states to GamepadMapping.Route and reads the result from an InputSnapshot.
 * The mapping remembers the previous poll, so each test sends its whole sequence through one
 * instance, while each poll gets a fresh snapshot that shows only what that poll added.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>Gamepad polls become the keyboard's keys: once per press, a stick once per push, the right stick a wheel.</summary>
public sealed class GamepadMappingTests
{
    /// <summary>
    /// The row with two buttons expects both keys from one poll; Y expects no key, as it shows up
    /// in ReadHeld instead.
    /// </summary>
    public static TheoryData<PadButtons, GameKey[]> Buttons => new()
    {
        { PadButtons.DpadUp, [GameKey.BackTab] },
        { PadButtons.DpadDown, [GameKey.Tab] },
        { PadButtons.DpadLeft, [GameKey.Left] },
        { PadButtons.DpadRight, [GameKey.Right] },
        { PadButtons.A, [GameKey.Enter] },
        { PadButtons.B, [GameKey.Escape] },
        { PadButtons.Start, [GameKey.Menu] },
        { PadButtons.A | PadButtons.DpadRight, [GameKey.Enter, GameKey.Right] },
        { PadButtons.Y, [] },
    };

    private static GameKey[] Keys(InputSnapshot s) => Enum.GetValues<GameKey>().Where(s.KeyWentDown).ToArray();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_press_is_its_key_once_while_it_is_held(PadButtons buttons, GameKey[] expected)
    {
        var pad = new GamepadMapping();
        var first = new InputSnapshot();
        var held = new InputSnapshot();

        pad.Route(new PadState(buttons, Vector2.Zero, Vector2.Zero), 1f / 60f, first);
        pad.Route(new PadState(buttons, Vector2.Zero, Vector2.Zero), 1f / 60f, held);

        // Both sides are sorted because Keys returns enum order, while the rows list their keys in
        // any order.
        Assert.Equal(expected.Order(), Keys(first).Order());
        Assert.Empty(Keys(held));
        // Held on the second poll as well: ReadHeld follows the button's state and not the moment
        // of its press.
        Assert.Equal((buttons & PadButtons.Y) != 0, held.ReadHeld);
    }

    [Fact]
    public void The_left_stick_steps_once_per_push_and_again_only_after_it_came_back()
    {
        var pad = new GamepadMapping();
        var seen = new List<GameKey[]>();
        // 0.5 still belongs to the first push, so the 0.7 after it adds nothing. 0.1 ends the push
        // and 0.8 starts another. The jump to -0.8 counts at once, with no rest between.
        foreach (var x in new[] { 0.7f, 0.9f, 0.5f, 0.7f, 0.1f, 0.8f, -0.8f })
        {
            var s = new InputSnapshot();
            pad.Route(new PadState(PadButtons.None, new Vector2(x, 0f), Vector2.Zero), 1f / 60f, s);
            seen.Add(Keys(s));
        }
        Assert.Equal([[GameKey.Right], [], [], [], [], [GameKey.Right], [GameKey.Left]], seen);
    }

    [Fact]
    public void The_right_stick_scrolls_like_the_wheel_and_rests_inside_its_dead_zone()
    {
        var pad = new GamepadMapping();
        var up = new InputSnapshot();
        var resting = new InputSnapshot();
        // A stick at y = -1 gives positive notches. The amount grows with the frame time, so half
        // a second at full tilt is half of NotchesPerSecond.
        pad.Route(new PadState(PadButtons.None, Vector2.Zero, new Vector2(0f, -1f)), 0.5f, up);
        pad.Route(new PadState(PadButtons.None, Vector2.Zero, new Vector2(0f, 0.2f)), 0.5f, resting);
        Assert.Equal(GamepadMapping.NotchesPerSecond * 0.5f, up.WheelNotches, 4);
        Assert.Equal(0f, resting.WheelNotches);
    }
}
