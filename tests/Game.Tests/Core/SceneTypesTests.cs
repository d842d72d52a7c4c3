/*
 * Builds a one-object scene for each row, loads it in a headless host and checks the kind that
 * SceneTypes.Classify gives it. LocalizedScene.SceneType, which gets only the world, must give the
 * same answer. The rows that combine components, or a component with a telling name, fix which
 * sign wins.
 */
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using Game.Text;

namespace Game.Tests.Core;

/// <summary>Scenes are told apart by one rule, which the menu and the text behaviours without a menu share.</summary>
public class SceneTypesTests
{
    /// <summary>
    /// A map camera beats both the name and a progress sum, and a progress sum beats a quote
    /// camera. DemoTutorial stays a tutorial although it carries a progress sum. The name Title
    /// counts only when the camera carries no deciding component: with a quote camera the scene is
    /// a quote.
    /// </summary>
    public static TheoryData<string, string, string> Scenes => new()
    {
        // scene name, what its main camera carries, expected kind
        { "ParkMap", "map camera", SceneTypes.Map },
        { "Title", "map camera", SceneTypes.Map },
        { "Bloom", "progress sum", SceneTypes.Level },
        { "Bloom", "map camera and progress sum", SceneTypes.Map },
        { "Title", "nothing", SceneTypes.Title },
        { "Title", "no camera", SceneTypes.Title },
        { "DemoTutorial", "progress sum", SceneTypes.Tutorial },
        { "CityQuote", "quote camera", SceneTypes.Quote },
        { "Title", "quote camera", SceneTypes.Quote },
        { "CityQuote", "progress sum and quote camera", SceneTypes.Level },
        { "Credits", "nothing", SceneTypes.Other },
        { "Credits", "no camera", SceneTypes.Other },
        // A completion detector alone, or the title's language detection under another name, decides nothing.
        { "Bloom", "completion detector", SceneTypes.Other },
        { "Intro", "language detection", SceneTypes.Other },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_is_classified_by_its_main_camera_then_its_name(string scene, string carries, string expected)
    {
        var host = new HeadlessHost(new CodeSceneSource().Scene(scene, world => Build(world, carries)));
        host.LoadScene(scene);

        Assert.Equal(expected, SceneTypes.Classify(host.World, scene));
        Assert.Equal(expected, LocalizedScene.SceneType(host.World));
    }

    private static void Build(GameWorld world, string carries)
    {
        // Leaves the world without a main camera, unlike "nothing", which makes a bare one.
        // Classification has to cope with both.
        if (carries == "no camera") return;
        var o = world.CreateObject("Main Camera");
        o.AddComponent<Camera>().IsMain = true;
        // Matching by substring lets one row ask for two components, as in "map camera and
        // progress sum".
        if (carries.Contains("map camera", StringComparison.Ordinal)) o.AddComponent<MapCameraController>();
        if (carries.Contains("progress sum", StringComparison.Ordinal)) o.AddComponent<LevelMainProgress>();
        if (carries.Contains("quote camera", StringComparison.Ordinal)) o.AddComponent<QuoteCamera>();
        if (carries == "completion detector") o.AddComponent<levelComplitedIndication>();
        if (carries == "language detection") o.AddComponent<LanguageAutoDetection>();
    }
}
