/*
 * Checks the hold-to-read text by loading a scene in a chosen language, holding the scripted
 * pointer on an empty place and waiting for blur and text colour to reach their end values. The
 * language preference is written before the scene loads, because the text is set up from it. The
 * LocalizationBehaviour on the main camera owns the text items and the blur; with the menu
 * present, a localizationArea that refers to that component takes the hold. The frame counts given
 * to StepUntil are upper limits, so a fade that is too slow fails as well as one that never comes.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// Every level carries its hold-to-read text: in a language other than English the text item shows the
/// level's first line, and a press held on the picture (outside the controls) blurs the main camera's
/// picture while the text, on the layer only the text camera draws, fades in. In English the text is
/// switched off.
/// </summary>
public class LevelTextTests
{
    /// <summary>
    /// Found by building the shipped scenes and keeping those with a completion detector, so a new
    /// level joins these tests by itself.
    /// </summary>
    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hold_blurs_the_level_and_shows_its_translated_first_line(string scene)
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "UA");
        host.LoadScene(scene);
        host.Step(2);
        var world = host.World;
        var controller = world.MainCameraObject!.GetComponent<LocalizationBehaviour>()!;
        // Fails on none or several, and hands back the one item.
        var item = Assert.Single(controller.localizationItems)!;
        var expected = LocalizationFunctions.ParseLevelBlock("UA", LocalizationFunctions.LoadTextResource(content.Assets, "UA", host.Log)!, scene, host.Log)!;

        Assert.Equal(expected.Lines[0], item.localizationText!.Text);
        // If the main camera drew this layer too, the text would be blurred along with the
        // picture. If the text camera cleared its background, it would wipe out the picture
        // already drawn beneath the text.
        var textCamera = world.Cameras.Single(c => !c.IsMain && c.SeesLayer(item.SceneObject.Layer));
        Assert.False(world.MainCamera!.SeesLayer(item.SceneObject.Layer));
        Assert.False(textCamera.ClearsBackground);

        // The bottom-left corner of the picture holds no control in any level.
        host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, -12.5f));
        // Exact equality is meant: the blur has to land on its end value, not just come near it.
        host.StepUntil(() => controller.blurCamScrpt!.Strength == controller.endBlur, 30, "the blur to build");
        host.StepUntil(() => item.localizationText.Color.A == 1f, 30, "the text to fade in");
        host.Pointer.Release();
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_English_the_level_text_is_switched_off(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "EN");
        host.LoadScene(scene);
        host.Step(2);

        var controller = host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!;
        // The component is switched off as well as its items. It can still be found on the camera
        // while disabled.
        Assert.False(controller.Enabled);
        Assert.All(controller.localizationItems, item => Assert.False(item!.SceneObject.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void With_the_menu_a_press_and_hold_on_the_picture_shows_the_text_and_a_press_on_a_control_does_not(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "DE");
        host.LoadScene(scene);
        // The menu is added to a running level and given one frame before the level is loaded
        // again.
        Assert.NotNull(host.World.Instantiate("templates/Menu"));
        host.Step();
        // A second load of the level, as from a map: the menu survives it and sets the area up for the level.
        host.World.LoadScene(scene);
        host.Step(2);
        // Looked up only after the second load, since objects of the first one are gone with their
        // scene. The area must now refer to the controller on the new main camera.
        var area = host.World.FindFirst<localizationArea>()!;
        var controller = host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!;
        var item = controller.localizationItems[0]!;
        Assert.Same(controller, area.localizationBehaviourScript);
        Assert.True(area.collider!.Enabled);

        // The menu's own colliders are left out, so the first active one that remains belongs to
        // the level.
        var control = host.World.FindAll<Collider2D>().First(c => c.IsActiveAndEnabled && !c.SceneObject.Path.StartsWith("MenuController", StringComparison.Ordinal));
        host.Pointer.PressAt(control.WorldCenter);
        host.Step(12);
        Assert.False(area.isActive, $"a press on {control.SceneObject.Path} works the control");
        host.Pointer.Release();
        // Lets the released control come to rest before the next press, so that the two presses do
        // not mix.
        host.Step(10);

        host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, -12.5f));
        host.StepUntil(() => item.localizationText!.Color.A == 1f, 40, "the text to fade in under the hold");
        // The blur must be complete by the time the text is, not some frames later.
        Assert.Equal(controller.endBlur, controller.blurCamScrpt!.Strength);
        host.Pointer.Release();
        // Both must be clear in the same frame, at most 15 frames after the release.
        host.StepUntil(() => controller.blurCamScrpt.Strength == 0f && item.localizationText!.Color.A == 0f, 15, "the text and blur to clear");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void In_English_the_menu_hides_the_hold_area()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        // No language is stored beforehand, so this also covers the default: the last assertion
        // finds EN written by the start itself.
        host.LoadScene("Bloom");
        host.World.Instantiate("templates/Menu");
        host.Step(2);

        Assert.Null(host.World.FindFirst<localizationArea>());
        Assert.Equal("EN", host.Preferences.GetString(PrefKeys.Language));
    }

    /// <summary>
    /// The map is not a level, but its text is filed the same way, under the scene name ParkMap,
    /// and its first line is the park's name.
    /// </summary>
    [Theory]
    [InlineData("RU")]
    [InlineData("KO")]
    public void A_hold_on_the_map_shows_the_park_name_and_a_drag_does_not(string language)
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, language);
        host.LoadScene("ParkMap");
        host.Step(30);
        var controller = host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!;
        var item = controller.localizationItems.Single()!;
        var expected = LocalizationFunctions.ParseLevelBlock(language, LocalizationFunctions.LoadTextResource(content.Assets, language, host.Log)!, "ParkMap", host.Log)!;
        Assert.Equal(expected.Lines[0], item.localizationText!.Text);

        // A place on the map that holds no medallion.
        host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, 4f));
        host.StepUntil(() => item.localizationText.Color.A == 1f, 60, "the park's name to fade in under the hold");
        host.Pointer.Release();
        host.StepUntil(() => item.localizationText.Color.A == 0f, 30, "the name to fade out");

        // Starts at the same place as the hold above, so the movement of 8 units down is the only
        // difference.
        host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, 4f));
        host.Pointer.DragTo(new System.Numerics.Vector2(-6.5f, -4f), 8);
        host.Step(20);
        // Read while the button is still down: resting the finger after a drag must not count as a
        // hold either.
        Assert.Equal(0f, item.localizationText.Color.A);
        host.Pointer.Release();
        Assert.Empty(host.Log.Errors);
    }
}
