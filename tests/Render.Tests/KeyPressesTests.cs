using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>
/// Keys as raylib queues them between two polls, turned into game keys and full-screen requests. A
/// key in the queue was pressed even when it is already up again at the poll, which is how a quick
/// tap (or any tap during a slow frame) still counts.
/// </summary>
public sealed class KeyPressesTests
{
    // raylib's key codes.
    private const int Space = 32, A = 65, Escape = 256, Enter = 257, Right = 262, Left = 263, F11 = 300, KpEnter = 335, LeftAlt = 342, RightAlt = 346;

    public static TheoryData<int[], bool, GameKey[], bool> Cases => new()
    {
        { [Escape], false, [GameKey.Escape], false },
        { [Left, Right, Space], false, [GameKey.Left, GameKey.Right, GameKey.Space], false },
        { [Enter, KpEnter], false, [GameKey.Enter], false },
        { [A], false, [], false },
        { [F11], false, [], true },
        { [F11, Escape], false, [GameKey.Escape], true },
        { [Enter], true, [], true },
        { [KpEnter], true, [], true },
        { [LeftAlt, Enter], false, [], true },
        { [RightAlt, Enter, Space], false, [GameKey.Space], true },
        { [Enter, LeftAlt], false, [GameKey.Enter], false },
        { [], false, [], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Queued_presses_become_game_keys_and_full_screen_requests(int[] queued, bool altHeld, GameKey[] expectedKeys, bool expectedToggle)
    {
        var snapshot = new InputSnapshot();

        var toggle = KeyPresses.Route(queued, altHeld, snapshot);

        Assert.Equal(expectedToggle, toggle);
        Assert.Equal(expectedKeys.Order(), Enum.GetValues<GameKey>().Where(snapshot.KeyWentDown).Order());
    }
}
