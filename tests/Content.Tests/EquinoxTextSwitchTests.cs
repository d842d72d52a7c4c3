/*
 * Plays two gestures on the bridge dial with Russian chosen and compares the shown text with lines
 * parsed from the same text resource the content ships. The language must be stored before the
 * scene loads. Each gesture ends with a release and 60 frames, after which the item's block name
 * and its text are both checked.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// Equinox's translated text follows its bridge dial: let go back on the start anchor it reads the
/// "EquinoxReturn" block, and let go on the half turn the level's own block again.
/// </summary>
public class EquinoxTextSwitchTests
{
    [Fact]
    public void Let_go_on_the_start_anchor_the_return_block_shows_and_on_the_half_turn_the_levels_own()
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "RU");
        host.LoadScene("Equinox");
        host.Step(40);
        var world = host.World;
        var item = world.Find("LevelText")!.GetComponent<LocalizationItem>()!;
        var resource = LocalizationFunctions.LoadTextResource(content.Assets, "RU", host.Log)!;
        // Reads the expected line by block key and index, so the test holds no copy of the
        // translation.
        string Line(string key, int i) => LocalizationFunctions.ParseLevelBlock("RU", resource, key, host.Log)!.Lines[i];
        var pivot = world.Find("Bridge")!.Transform.Position;
        // The grip lies 2.4 units straight above the pivot, and both drags circle that pivot from
        // this same point.
        var press = new System.Numerics.Vector2(pivot.X, pivot.Y + 2.4f);
        Assert.Equal(Line("Equinox", 0), item.localizationText!.Text);

        host.Pointer.PressAt(press);
        // Too short a turn to leave the start: the dial ends on the anchor it began on, yet the
        // block changes from "Equinox" to "EquinoxReturn".
        host.Pointer.DragAlongArc(new System.Numerics.Vector2(pivot.X, pivot.Y), 40f, 15);
        host.Step();
        host.Pointer.Release();
        host.Step(60);
        Assert.Equal("EquinoxReturn", item.levelName);
        Assert.Equal(Line("EquinoxReturn", 0), item.localizationText.Text);

        host.Pointer.PressAt(press);
        host.Pointer.DragAlongArc(new System.Numerics.Vector2(pivot.X, pivot.Y), 180f, 40);
        host.Step();
        host.Pointer.Release();
        host.Step(60);
        Assert.Equal("Equinox", item.levelName);
        Assert.Equal(2f, world.MainCameraObject!.GetComponent<LevelMainProgress>()!.levelProgress);
        Assert.Equal(Line("Equinox", 2), item.localizationText.Text);
        Assert.Empty(host.Log.Errors);
    }
}
