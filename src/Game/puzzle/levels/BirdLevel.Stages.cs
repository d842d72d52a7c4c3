using Engine;
using Game.Core;
using Game.Text;
using Game.Visibility;

namespace Game.Puzzle.Levels;

public sealed partial class BirdLevel
{
    private const string LessonLayer = "Top";
    private const string NormalLayer = "Default";

    /// <summary>The lesson's showing position: its local x while it is up; 0 is where it is parked.</summary>
    private const float LessonShownX = 17f;

    private bool LessonDue => !locTutDisplayed && Language != LanguageCodes.English;

    // The menu's language is the stored one; read from the store, it does not depend on which start ran first.
    private string Language => LocalizationFunctions.LanguageOrEnglish(World.Preferences.GetString(PrefKeys.Language));

    private LocalizationBehaviour? LevelText => World.MainCameraObject?.GetComponent<LocalizationBehaviour>();

    private Collider2D? TextAreaCollider => menuBehaviour?.localizationAreaScript?.GetComponent<Collider2D>();

    private FadeAndColliderSwitch? LessonFade => locTutBox?.GetComponent<FadeAndColliderSwitch>();

    /// <summary>Progress 1: the yellow stack goes, then the green one comes, after the lesson when it is due.</summary>
    private void AfterYellow()
    {
        SetOn(yellowSwipeStack, false);
        if (RenderAlpha(yellowline) != 0f) return;
        // Without the lesson in the menu there is nothing to wait for.
        if (!LessonDue || locTutBox is null)
        {
            OpenGreen();
            return;
        }
        if (locTutBox.Transform.Position.X != 0f)
        {
            var local = locTutBox.Transform.LocalPosition;
            locTutBox.Transform.LocalPosition = local with { X = LessonShownX };
            if (LessonFade is { } fade) fade.isActive = true;
            return;
        }
        if (LessonFade is { isActive: true } || LanguageTutorialAlpha != 0f) return;
        locTutBox.Transform.LocalPosition = locTutBox.Transform.LocalPosition with { X = 0f };
        if (LevelText is { } text) text.Enabled = true;
        RaiseWord(NormalLayer, -TopOrderRaise);
        locTutDisplayed = true;
        World.Preferences.SetInt(PrefKeys.LocalizationTutorialDisplayed, 1);
        World.Preferences.Save();
        OpenGreen();
    }

    private void OpenGreen()
    {
        SetOn(greenSwipeStack, true);
        if (TextAreaCollider is { } area) area.Enabled = true;
    }

    private void RaiseWord(string layer, int orderChange)
    {
        if (birdsWordHSScript is not { } word) return;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[word.overText, word.mainText, word.overRect, word.alphaRef])
            if (part?.GetComponent<Renderer>() is { } renderer)
            {
                renderer.SortingLayerName = layer;
                renderer.SortingOrder += orderChange;
            }
    }

    private static bool IsOn(SceneObject? stack) => stack?.GetComponent<FadeAndColliderSwitch>() is { isActive: true };

    private static void SetOn(SceneObject? stack, bool on)
    {
        if (stack?.GetComponent<FadeAndColliderSwitch>() is { } fade) fade.isActive = on;
    }

    private static float RenderAlpha(SceneObject? line) => line?.GetComponent<AlphaControl>()?.renderAlpha ?? 0f;
}
