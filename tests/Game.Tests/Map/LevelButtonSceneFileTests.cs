/*
 * Runs the map and level scripts from real scene files instead of objects built in code, so
 * component names, field names and object references in the YAML are tested along with the
 * behaviour. The constructor writes a map and a level into a temporary content folder, and each
 * test opens a headless host on it. One test plays the round trip from map to level and back, the
 * other the button that flashes unsolved paths. Both end by requiring that the log holds no
 * errors.
 */
using Engine;
using Engine.Loading;
using Game.Map;
using Game.Visibility;

namespace Game.Tests.Map;

public sealed class LevelButtonSceneFileTests : IDisposable
{
    /// <summary>
    /// Names have to agree across the two files: levelName River is the other file's name,
    /// RiverPath is the pathName that the level announces, and RiverCompleted is shared by the
    /// button, the path and the level's detector. The dots and the next button start with alpha 00,
    /// so any visibility comes from a script.
    /// </summary>
    private const string MapFile = """
        # A map with one level button, the path that level opens and the next level's button.
        objects:
          - name: Main Camera
            position: [0, 0, -10]
            components:
              - Camera: { isMain: true, orthographicSize: 5 }
              - levelFadeIn: { fadeSquare: "@Main Camera/FadeSquare" }
              - MapCameraController: { points: [0, 5, 10], snapToPoints: true }
            children:
              - name: FadeSquare
                components:
                  - SpriteRenderer: { material: { color: "#000000FF" } }
          - name: RiverButton
            position: [0, 1]
            components:
              - BoxCollider2D: { size: [2, 2] }
              - loadLevelButton:
                  levelName: River
                  prefKey: RiverCompleted
                  startProgress: 1
                  startState: "@RiverButton/Closed"
                  endState: "@RiverButton/Open"
            children:
              - name: Closed
              - name: Open
          - name: NextButton
            position: [3, 1]
            components:
              - SpriteRenderer: { color: "#FFFFFF00" }
              - FadeAndColliderSwitch: { isActive: false, fadeObjects: ["@NextButton"] }
          - name: RiverPath
            components:
              - FadeSequence: { isActive: false, fadeObjects: ["@RiverPath/A", "@RiverPath/B"] }
              - PathBehaviour: { key: RiverCompleted, unlockLevelFader: "@NextButton" }
              - BlinkPathOnClick
            children:
              - name: A
                components: [ SpriteRenderer: { color: "#FFFFFF00" } ]
              - name: B
                components: [ SpriteRenderer: { color: "#FFFFFF00" } ]
          - name: ShowPaths
            position: [-3, -3]
            components:
              - BoxCollider2D: { size: [2, 2] }
              - ShowPathMapButton: { paths: ["@RiverPath"] }
        """;

    /// <summary>
    /// The mapStartPoint of 5 is one of the map's stop points, so the camera can rest there after
    /// the return instead of snapping elsewhere.
    /// </summary>
    private const string LevelFile = """
        # A level whose continue button returns to the park map and opens the river path.
        objects:
          - name: Main Camera
            position: [0, 0, -10]
            components:
              - Camera: { isMain: true, orthographicSize: 5 }
              - levelFadeIn: { fadeSquare: "@Main Camera/FadeSquare" }
              - levelComplitedIndication: { progressKeyName: RiverCompleted, mapStartPoint: 5 }
            children:
              - name: FadeSquare
                components:
                  - SpriteRenderer: { material: { color: "#000000FF" } }
          - name: ContinueButton
            position: [0, -3]
            components:
              - BoxCollider2D: { size: [2, 2] }
              - loadLevelButton: { levelName: ParkMap, setMapStartPoint: true, showPath: true, pathName: RiverPath }
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share a folder.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("navigation-scenes").FullName;
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Both files have to exist before a test opens the content folder, and the constructor runs
    /// ahead of the test body.
    /// </summary>
    public LevelButtonSceneFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "scenes", "ParkMap.scene.yaml"), MapFile);
        File.WriteAllText(Path.Combine(_root, "scenes", "River.scene.yaml"), LevelFile);
    }

    /// <summary>
    /// Deletes recursively, since the folder still holds the scenes directory and its files.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void Scene_files_set_up_the_round_trip_from_the_map_to_the_level_and_back_with_the_path_reveal()
    {
        var host = ContentSetup.Open(_root, _log, GameAssembly.Assembly).NewHeadlessHost();
        host.LoadScene("ParkMap");
        // Lets the scripts start first; the state objects read below are switched by them, not by
        // the file.
        host.Step(30);
        var button = host.World.Find("RiverButton")!.GetComponent<loadLevelButton>()!;
        Assert.Equal(("River", "RiverCompleted", 1, true, false), (button.levelName, button.prefKey, button.startProgress, button.startState!.ActiveSelf, button.endState!.ActiveSelf));

        host.Pointer.Tap(button.SceneObject);
        // Polls the scene name after stepping and allows at most 40 steps, enough for the cover to
        // rise.
        host.StepUntil(() => host.World.ActiveSceneName == "River", 40, "the level");
        host.Step(30);
        // Stands for solving the level. It has to be stored before the return, because the map's
        // button and path look at this key when the map opens.
        host.Preferences.SetInt("RiverCompleted", 1);
        host.Pointer.Tap(host.World.Find("ContinueButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "ParkMap", 40, "the map");
        // One more step lets the freshly loaded map act on the keys handed over by the level.
        host.Step();

        var path = host.World.Find("RiverPath")!.GetComponent<PathBehaviour>()!;
        Assert.True(path.this_fadeSequence!.sequence);
        // The file names only the object NextButton, but the field has to hold its
        // FadeAndColliderSwitch component.
        Assert.Same(host.World.Find("NextButton")!.GetComponent<FadeAndColliderSwitch>(), path.unlockLevelFader);
        // changePathBool is back to 0 because the map has used up the announcement; left at 1, the
        // reveal could run again on a later visit. The camera stands at the level's mapStartPoint.
        Assert.Equal((0, 5f, "River"), (host.Preferences.GetInt("changePathBool"), host.World.MainCamera!.Transform.Position.Y, host.Preferences.GetString("prevScene")));
        Assert.True(host.World.Find("RiverButton")!.GetComponent<loadLevelButton>()!.endState!.ActiveSelf);
        // B is the last entry in fadeObjects, so its full alpha shows that the sequence ran to its
        // end.
        host.StepUntil(() => host.World.Find("RiverPath/B")!.GetComponent<SpriteRenderer>()!.Color.A == 1f, 60, "the path's last dot");
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_path_button_of_a_scene_file_flashes_its_unsolved_path()
    {
        var host = ContentSetup.Open(_root, _log, GameAssembly.Assembly).NewHeadlessHost();
        host.LoadScene("ParkMap");
        host.Step(30);

        // RiverCompleted was not stored in this test, so the path counts as unsolved and may
        // flash.
        host.Pointer.Tap(host.World.Find("ShowPaths")!);
        host.Step(3);

        Assert.True(host.World.Find("RiverPath")!.GetComponent<BlinkPathOnClick>()!.isBlinking);
        // The dot starts fully transparent, so an alpha above 0 can come only from the flashing.
        Assert.True(host.World.Find("RiverPath/A")!.GetComponent<SpriteRenderer>()!.Color.A > 0f);
        Assert.Empty(_log.Errors);
    }
}
