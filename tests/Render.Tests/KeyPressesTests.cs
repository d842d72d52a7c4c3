using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>
/// Keys as raylib queues them between two polls, turned into game keys and the host's own requests. A
/// key in the queue was pressed even when it is already up again at the poll, which is how a quick
/// tap (or any tap during a slow frame) still counts.
/// </summary>
public sealed class KeyPressesTests
{
    // raylib's key codes.
    private const int Space = 32, A = 65, M = 77, Escape = 256, Enter = 257, Tab = 258, Right = 262, Left = 263, F3 = 292, F11 = 300, F12 = 301, KpEnter = 335, LeftShift = 340, LeftAlt = 342, RightAlt = 346;

    public static TheoryData<int[], bool, GameKey[], HostKeys> Cases => new()
    {
        { [Escape], false, [GameKey.Escape], HostKeys.None },
        { [Left, Right, Space], false, [GameKey.Left, GameKey.Right, GameKey.Space], HostKeys.None },
        { [Enter, KpEnter], false, [GameKey.Enter], HostKeys.None },
        { [A], false, [], HostKeys.None },
        { [F11], false, [], HostKeys.FullScreen },
        { [F11, Escape], false, [GameKey.Escape], HostKeys.FullScreen },
        { [Enter], true, [], HostKeys.FullScreen },
        { [KpEnter], true, [], HostKeys.FullScreen },
        { [LeftAlt, Enter], false, [], HostKeys.FullScreen },
        { [RightAlt, Enter, Space], false, [GameKey.Space], HostKeys.FullScreen },
        { [Enter, LeftAlt], false, [GameKey.Enter], HostKeys.None },
        { [], false, [], HostKeys.None },
        { [Tab], false, [GameKey.Tab], HostKeys.None },
        { [LeftShift, Tab], false, [GameKey.BackTab], HostKeys.None },
        { [M], false, [GameKey.Menu], HostKeys.None },
        { [F12, F3], false, [], HostKeys.Screenshot | HostKeys.Overlay },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Queued_presses_become_game_keys_and_host_requests(int[] queued, bool altHeld, GameKey[] expectedKeys, HostKeys expectedRequests)
    {
        var snapshot = new InputSnapshot();

        var requests = KeyPresses.Route(queued, altHeld, shiftHeld: false, snapshot);

        Assert.Equal(expectedRequests, requests);
        Assert.Equal(expectedKeys.Order(), Enum.GetValues<GameKey>().Where(snapshot.KeyWentDown).Order());
    }
}
