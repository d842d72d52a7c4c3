using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// While the selector rests exactly on a listed position, tells that position's stack whether its background
/// follows its drag and whether the background's scrubbed part may sound its tap at rest. Between listed
/// positions nothing changes.
/// </summary>
public sealed class HandleAnimAndSoundControl : Behaviour
{
    public CircularAnimation? controller;
    public List<HandleAnimAndSoundControlItem> items = [];

    protected override void OnTick()
    {
        if (controller is null) return;
        foreach (var item in items)
        {
            if (item.progress != controller.animationProgress) continue;
            if (item.target?.GetComponent<SwipeStackNewBehaviour>() is { } stack)
            {
                stack.animateBackground = item.playHandleAnim;
                if (stack.backgroundObject?.GetComponent<swipeObjectAnimation>() is { } background) background.playSound = item.playHandleSound;
            }
            return;
        }
    }
}
