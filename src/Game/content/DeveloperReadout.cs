/*
 * Appends up to two lines to the caller's builder: a level line when the world has a
 * LevelMainProgress, and a control line when a control is pressed or focused. The public Describe
 * picks the control, the private one turns its component into a detail, and Item and Goal format
 * the parts they share. No state is kept between calls, and numbers use the invariant culture, so
 * the text is the same on every machine.
 */
using System.Globalization;
using System.Text;
using Engine;
using Game.Puzzle;

namespace Game.Content;

/// <summary>
/// The game's lines of the developer overlay (F3): in a level its goal sum against the threshold and the
/// moves counted, and for the control in hand (or in the keyboard's focus) its place and progress and
/// the goal value its current item carries.
/// </summary>
public sealed class DeveloperReadout : IDeveloperReadout
{
    public void Describe(GameWorld world, StringBuilder into)
    {
        if (world.FindFirst<LevelMainProgress>() is { } progress)
        {
            // With no completion detector found the threshold reads 0, and the sum and moves still
            // show.
            var threshold = world.FindFirst<levelComplitedIndication>()?.progressTreshold ?? 0;
            into.Append(CultureInfo.InvariantCulture, $"goal sum {progress.levelProgress:0.###} of {threshold}, moves {progress.moves}").Append('\n');
        }
        // A pressed object wins over the keyboard's focus; with neither, the level line stands
        // alone.
        var control = world.Pointer.PressedObject ?? world.Focus.Focused?.SceneObject;
        if (control is null) return;
        into.Append(CultureInfo.InvariantCulture, $"{(world.Pointer.PressedObject is null ? "focus" : "in hand")}: {control.Name}");
        if (Describe(control) is { } detail) into.Append(", ").Append(detail);
        into.Append('\n');
    }

    private static string? Describe(SceneObject control)
    {
        // The first component found decides, so a control with both a stack and a dial is
        // described by its stack. Null leaves just the control's name on the line.
        if (control.GetComponent<SwipeStackNewBehaviour>() is { } stack) return Item(stack.currentItemIndex, stack.currentChildScript);
        if (control.GetComponent<SwipeStack>() is { } earlier) return Item(earlier.currentItemIndex, earlier.currentChildScript);
        if (control.GetComponent<SwipeStackBehaviour>() is { } straight) return Item(straight.currentItemIndex, straight.currentChildScript);
        if (control.GetComponent<CircularAnimation>() is { } dial)
            return string.Create(CultureInfo.InvariantCulture, $"progress {dial.animationProgress:0.###}, anchor {dial.nearestIndex}{Goal(control)}");
        if (control.GetComponent<swipeProgressLine>() is { } line)
            return string.Create(CultureInfo.InvariantCulture, $"progress {line.progress:0.###} of {line.maxProgress}");
        return null;
    }

    /// <summary>
    /// The goal value is looked up on the item's object, not on the stack: "item 2 'Sun' at 0.5,
    /// goal 1". A null item leaves the bare index.
    /// </summary>
    private static string Item(int index, swipeObjectAnimation? item) => item is null
        ? string.Create(CultureInfo.InvariantCulture, $"item {index}")
        : string.Create(CultureInfo.InvariantCulture, $"item {index} '{item.SceneObject.Name}' at {item.animationProgress:0.###}{Goal(item.SceneObject)}");

    private static string Goal(SceneObject o) =>
        LevelMainProgress.TryGoalValue(o, out var value) ? string.Create(CultureInfo.InvariantCulture, $", goal {value:0.###}") : "";
}
