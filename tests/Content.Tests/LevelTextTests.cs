using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// Every level carries its hold-to-read text: in a language other than English the text item shows the
/// level's first line, and a hold (pushed to the controller and its items as the menu's hold area does)
/// blurs the main camera's picture while the text, on the layer only the text camera draws, fades in.
/// In English the text is switched off.
/// </summary>
public class LevelTextTests
{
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
        var item = Assert.Single(controller.localizationItems)!;
        var expected = LocalizationFunctions.ParseLevelBlock("UA", LocalizationFunctions.LoadTextResource(content.Assets, "UA", host.Log)!, scene, host.Log)!;

        Assert.Equal(expected.Lines[0], item.localizationText!.Text);
        var textCamera = world.Cameras.Single(c => !c.IsMain && c.SeesLayer(item.SceneObject.Layer));
        Assert.False(world.MainCamera!.SeesLayer(item.SceneObject.Layer));
        Assert.False(textCamera.ClearsBackground);

        controller.isActive = true;
        item.isActive = true;
        host.StepUntil(() => controller.blurCamScrpt!.Strength == controller.endBlur, 15, "the blur to build");
        host.StepUntil(() => item.localizationText.Color.A == 1f, 30, "the text to fade in");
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
        Assert.False(controller.Enabled);
        Assert.All(controller.localizationItems, item => Assert.False(item!.SceneObject.ActiveSelf));
    }
}
