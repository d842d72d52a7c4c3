/*
 * Guards by reflection the public fields that scene data can set on text and story behaviours. One
 * test compares single values and the other checks that lists exist and are empty, both on an
 * instance made without a world, so only constructors and field initialisers have run. Renaming or
 * removing a listed field fails here.
 */
using System.Reflection;
using Game.Story;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>
/// Fields that scene data may name on the text and story behaviours although nothing reads them: a scene naming one
/// must load (an unknown field is a load diagnostic), and each starts from its value at creation.
/// </summary>
public class SceneSetFieldsTests
{
    /// <summary>
    /// Each row holds the declaring type, the exact field name with its case, and the starting
    /// value in the field's own type, such as 0f for a float and 0 for an int. PlayInvertArrows is
    /// the row whose start is neither zero, false, empty nor null: it begins at 2.
    /// </summary>
    public static TheoryData<Type, string, object?> Fields => new()
    {
        { typeof(TutorialLevel), "gong", null },
        { typeof(TutorialLevel), "firstProgress", false },
        { typeof(TutorialLevel), "swipelessTimer", 0f },
        { typeof(TutorialLevel), "lastLineSwipe", 0f },
        { typeof(TutorialLevel), "invertArrowsPlayed", false },
        { typeof(TutorialLevel), "PlayInvertArrows", 2f },
        { typeof(TutorialLevel), "levelCompleted", false },
        { typeof(TutorialLevel), "arrowsInverted", false },
        { typeof(TutorialLocalization), "tutorialText", null },
        { typeof(TutorialLocalization), "LTextStartIndex", 0 },
        { typeof(TutorialLocalization), "LTextEndIndex", 0 },
        { typeof(TutorialLocalization), "LTextSubstring", "" },
        { typeof(TextAnimation), "AspectRatioAndSizeScript", null },
        { typeof(TextController), "textGap", 0f },
        { typeof(TextController), "currentText", null },
        { typeof(singleMultiLocalization), "localizationTextSourceFile", null },
        { typeof(HiddenStoryLevelWord), "hsPartRenderer", null },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Each_is_a_public_field_with_its_value_at_creation(Type type, string name, object? atCreation)
    {
        // GetField returns null for a private or static field and for a property, so turning a
        // field into a property fails the next assertion too.
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(atCreation, field.GetValue(Activator.CreateInstance(type)));
    }

    /// <summary>
    /// Lists have their own test because they must be created with the object: a null list fails
    /// here just as a filled one does.
    /// </summary>
    [Theory]
    [InlineData(typeof(TutorialLocalization), "endTextControlParent")]
    [InlineData(typeof(NewGameBoxLocalization), "textENlabels")]
    public void Each_list_is_a_public_field_empty_at_creation(Type type, string name)
    {
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Empty((System.Collections.IEnumerable)field.GetValue(Activator.CreateInstance(type))!);
    }
}
