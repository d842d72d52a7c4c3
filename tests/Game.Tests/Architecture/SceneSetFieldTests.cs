using System.Numerics;
using System.Reflection;
using Engine;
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
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(expected, field.GetValue(Activator.CreateInstance(type)));
    }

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

    [Theory]
    [MemberData(nameof(References))]
    public void A_reference_scene_data_may_set_exists_empty_at_creation(Type type, string name, Type referenced)
    {
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(referenced, field.FieldType);
        Assert.Null(field.GetValue(Activator.CreateInstance(type)));
    }
}
