using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Modes;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Shell;
using Game.Tests.Visibility;
using Game.Visibility;

namespace Game.Tests.Journey;

/// <summary>
/// The end of the journey built in code: "LastBird" (a level whose completion circle at (0, 0) carries the
/// ending, with the bird's wing, tail, two body parts and head, a gradient and a covering fade), "EndTitles"
/// (a level with the second text and the titles' script), and the maps "ParkMap" and "UniversityMap", each
/// with the information after the end, the expert-mode box and a portal box. Every scene has the cover and
/// the menu of <see cref="JourneyScenes"/>.
/// </summary>
internal static class EndingScenes
{
    public static HeadlessHost Host()
    {
        var scenes = new CodeSceneSource()
            .Scene("LastBird", BuildLastBird)
            .Scene("EndTitles", BuildEndTitles)
            .Scene("ParkMap", BuildMap)
            .Scene("UniversityMap", BuildMap);
        var host = new HeadlessHost(scenes);
        host.Preferences.SetInt("SoundEnabled", 1);
        host.Preferences.SetInt("MusicEnabled", 1);
        return host;
    }

    public static float CoverAlpha(this HeadlessHost host) => host.World.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!.MaterialAlpha();

    public static void WaitForScene(this HeadlessHost host, string scene)
    {
        host.StepUntil(() => host.World.ActiveSceneName == scene, 90, $"scene '{scene}' to load");
        host.Step();
    }

    private static void BuildLastBird(GameWorld world)
    {
        var camera = JourneyScenes.Frame(world);
        camera.AddComponent<levelComplitedIndication>();
        var circle = Faded(world, "CompleteCircle");
        circle.AddComponent<CircleCollider2D>().Radius = 2f;
        var end = circle.AddComponent<LastBirdLevelEnd>();
        end.completeCircle = circle;
        end.gradient = Faded(world, "Gradient");
        end.buttonFade = Faded(world, "ButtonFade");
        end.wingPart = Part(world, "Wing");
        end.tailPart = Part(world, "Tail");
        end.bodyParts = [Part(world, "Body1"), Part(world, "Body2")];
        end.headPart = Part(world, "Head");
        end.UniversityMapStartPoint = 7f;
    }

    private static void BuildEndTitles(GameWorld world)
    {
        var camera = JourneyScenes.Frame(world);
        camera.AddComponent<levelComplitedIndication>();
        camera.AddComponent<TitlesEndLevel>().secondText = Faded(world, "SecondText");
    }

    private static void BuildMap(GameWorld world)
    {
        var camera = JourneyScenes.Frame(world);
        camera.AddComponent<MapCameraController>().points = [0f, 5f];
        var expertBox = Faded(world, "ExpertModeBox");
        expertBox.AddComponent<AboutExpertModeBox>();
        world.CreateObject("PortalBox").AddComponent<RecordingPortalBox>();
        world.CreateObject("Info").AddComponent<InfoAfterEnd>();
        var items = world.CreateObject("ExpertItems");
        items.SetActive(false);
        world.CreateObject("ExpertSwitch").AddComponent<ExpertModeLevelOnOff>().items = [items];
    }

    private static SceneObject Faded(GameWorld world, string name)
    {
        var o = world.Sprite(name, 0f);
        var fade = o.AddComponent<FadeAndColliderSwitch>();
        fade.fadeObjects.Add(o);
        fade.isActive = false;
        return o;
    }

    private static SceneObject Part(GameWorld world, string name)
    {
        var o = world.Sprite(name, 1f);
        o.AddComponent<AlphaControl>();
        return o;
    }
}

/// <summary>A portal box that counts how often it was asked to open.</summary>
public sealed class RecordingPortalBox : Behaviour, IPortalInfoBox
{
    public int Shown { get; private set; }

    public void showBox() => Shown++;
}
