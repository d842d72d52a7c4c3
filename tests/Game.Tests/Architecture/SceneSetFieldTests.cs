/*
 * Guards the names, types and starting values of component fields that scene files may set. Two
 * theories check them by reflection, one for plain values and one for references, on instances
 * created outside any world. A third test writes a scene that sets many of these fields, then
 * validates and loads it through the real content pipeline, so that the loader's own view of the
 * names is covered too.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Loading;
using Game.Core;
using Game.Shell;
using Game.Text;

namespace Game.Tests.Architecture;

/// <summary>
/// Fields that scene data may name although no code reads them: each must exist as a public instance
/// field of its type with its default, or a scene that sets it would not load.
/// </summary>
public class SceneSetFieldTests
{
    /// <summary>
    /// Each row holds the component type, the exact field name and the value a new instance must
    /// have. The names are strings, so renaming a field in code does not change them here and the
    /// test fails.
    /// </summary>
    public static TheoryData<Type, string, object> Fields => new()
    {
        { typeof(MusicBehaviour), "firstInit", true },
        { typeof(HapticMenuButton), "firstInit", true },
        { typeof(SuspendedModeButtons), "color", 0f },
        { typeof(AspectRatioAndSize), "ratioK", 0f },
        { typeof(AspectRatioAndSize), "menuButton34Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "menuButton916Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "hiddenStoryButton34Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "hiddenStoryButton916Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "hiddenStoryUI34Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "hiddenStoryUI916Position", Vector2.Zero },
        { typeof(AspectRatioAndSize), "camPrevPos", Vector3.Zero },
        { typeof(AspectRatioAndSize), "hsTextScale_iPad", 0.8f },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_field_scene_data_may_set_exists_with_its_default(Type type, string name, object expected)
    {
        // The lookup is case-sensitive and sees only public instance fields, so a field that
        // became private, static or a property comes back as null.
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(expected, field.GetValue(Activator.CreateInstance(type)));
    }

    /// <summary>
    /// The last column is the field's declared type, here often an interface, which decides what a
    /// scene may assign to it.
    /// </summary>
    public static TheoryData<Type, string, Type> References => new()
    {
        { typeof(MenuBehaviour), "hiddenStoryScript", typeof(IStoryBook) },
        { typeof(MenuBehaviour), "hsLocalizationBehaviourScript", typeof(IStoryPageTexts) },
        { typeof(SuspendedModeButtons), "localizationTutorialBox", typeof(SceneObject) },
        { typeof(AspectRatioAndSize), "hsPortalLines", typeof(SceneObject) },
        { typeof(AspectRatioAndSize), "hsCameraController", typeof(IStoryPager) },
        { typeof(LocalizationItem), "englishText", typeof(TextAnimation) },
        { typeof(localizationLayer), "englishText", typeof(TextAnimation) },
        { typeof(localizationArea), "hsScript", typeof(IStoryBook) },
        { typeof(localizationArea), "hsCamScript", typeof(IStoryPager) },
    };

    private const string SceneFile = """
        # Scene data naming the fields that scenes may set although no code reads them, and the marker types.
        objects:
          - name: Main Camera
            components:
              - Camera: { isMain: true }
              - AspectRatioAndSize:
                  ratioK: 1
                  menuButton34Position: [1, 2]
                  menuButton916Position: [1, 2]
                  hiddenStoryButton34Position: [1, 2]
                  hiddenStoryButton916Position: [1, 2]
                  hiddenStoryUI34Position: [1, 2]
                  hiddenStoryUI916Position: [1, 2]
                  camPrevPos: [1, 2, 3]
                  hsPortalLines: "@Lines"
                  hsTextScale_iPad: 0.7
          - name: Lines
          - name: Music
            components:
              - AudioSource
              - MusicBehaviour: { firstInit: false }
          - name: Haptics
            components:
              - HapticMenuButton: { firstInit: false }
          - name: Entry
            components:
              - MenuButtons: { hsParts: ["@Music"] }
              - SuspendedModeButtons: { color: 0.5, localizationTutorialBox: "@Lines" }
              - SuspendedModeDialog
              - FadeSound
              - resetProgressButton
          - name: Text
            components:
              - LocalizationItem
              - localizationLayer
        """;

    [Fact]
    public void Scene_data_naming_them_loads_without_a_diagnostic()
    {
        // A fresh content root on disk, because the content is opened from a folder; the file name
        // before .scene.yaml is the name LoadScene is given below.
        var root = Directory.CreateTempSubdirectory("scene-set-fields").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            File.WriteAllText(Path.Combine(root, "scenes", "Fields.scene.yaml"), SceneFile);
            var log = new RecordingLog();
            var content = ContentSetup.Open(root, log, GameAssembly.Assembly);
            var report = content.Validate();
            // Validation comes before loading, and its diagnostics become the failure message, so
            // a field name that no longer fits is reported by the validator itself.
            Assert.True(report.IsClean, string.Join("\n", report.Diagnostics));
            var host = content.NewHeadlessHost();
            host.LoadScene("Fields");
            // Since a new instance starts at 0.8, reading 0.7 proves that the scene's value
            // arrived in the field.
            Assert.Equal(0.7f, host.World.FindFirst<AspectRatioAndSize>()!.hsTextScale_iPad);
            Assert.Single(host.World.FindFirst<MenuButtons>()!.hsParts);
            Assert.Empty(log.Errors);
        }
        finally
        {
            // Runs after a failed assertion as well, so the temporary folder does not outlive the
            // test.
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [MemberData(nameof(References))]
    public void A_reference_scene_data_may_set_exists_empty_at_creation(Type type, string name, Type referenced)
    {
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        // The declared type must match exactly; a base type or another interface fails even if the
        // same objects could be assigned.
        Assert.Equal(referenced, field.FieldType);
        // A new component must start without the reference, so that a value found there later
        // comes from scene data or from code that ran after creation.
        Assert.Null(field.GetValue(Activator.CreateInstance(type)));
    }
}
