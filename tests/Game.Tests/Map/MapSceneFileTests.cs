/*
 * Checks that a map camera described in scene data loads with its values and references, by
 * writing a YAML scene to a temporary content folder, opening it through the content setup and
 * running one frame.
 */
using Engine;
using Engine.Loading;
using Game.Map;

namespace Game.Tests.Map;

public class MapSceneFileTests
{
    private const string Scene = """
        # A map whose camera is set up in scene data.
        objects:
          - name: Backdrop
            position: [1, 0, 20]
          - name: Main Camera
            position: [0, 0, -10]
            components:
              - Camera: { isMain: true, orthographicSize: 5 }
              - MapCameraController:
                  background: "@Backdrop"
                  points: [0, 12.5, 25]
                  snapToPoints: true
                  max: 25
                  min: -1
                  fSwipeTime: 0.3
                  animationSpeed: 2
        """;

    [Fact]
    public void A_map_scene_sets_the_camera_up_and_it_opens_at_the_stored_point()
    {
        var root = Directory.CreateTempSubdirectory("map-scene").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            // The part of the file name before .scene.yaml is the name the scene is loaded by.
            File.WriteAllText(Path.Combine(root, "scenes", "TestMap.scene.yaml"), Scene);
            var log = new RecordingLog();
            var host = ContentSetup.Open(root, log, GameAssembly.Assembly).NewHeadlessHost();
            // Stored before the scene starts, because the map takes its opening height from it.
            host.Preferences.SetFloat("mapStartPoint", 12.5f);
            host.LoadScene("TestMap");
            host.Step();

            var map = host.World.FindFirst<MapCameraController>()!;
            Assert.Equal([0f, 12.5f, 25f], map.points);
            Assert.Equal((true, 25f, -1f, 0.3f, 2f), (map.snapToPoints, map.max, map.min, map.fSwipeTime, map.animationSpeed));
            Assert.Same(host.World.Find("Backdrop"), map.background);
            Assert.Equal(12.5f, host.World.MainCamera!.Transform.Position.Y);
            // The backdrop moves at one fifth of the camera's height: 12.5 / 5 = 2.5.
            Assert.Equal(2.5f, map.background!.Transform.Position.Y);
            Assert.Empty(log.Errors);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
