using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using Game.Text;
using Game.Visibility;

namespace LevelShots;

/// <summary>
/// The way from the title through the first level and back, played by taps and the first level's recorded
/// solution: title.png, parkmap-start.png, menu-open.png (the menu over the level), menu-language-JP.png (the
/// menu after its Japanese button was tapped), level-continue.png (the
/// solved level with its continue button) and parkmap-path-revealed.png (the map once the path the level
/// opened has lit up and the next medallion is in), then parkmap-scrolled.png (every level solved, the map
/// dragged up) and parkmap-held-RU.png (a hold on the map in Russian).
/// </summary>
internal sealed class JourneyShots(HeadlessHost host, ShotCamera camera, string solutionsFolder)
{
    private const string FirstLevel = "Bloom";
    private const int LoadBudget = 120;

    public void Run()
    {
        host.LoadScene(SceneNames.Title);
        WaitForCover(host);
        host.Step(30);
        camera.Take(host, "title");

        TapInto("StartButton", SceneNames.ParkMap);
        camera.Take(host, "parkmap-start");

        TapInto(FirstLevel + "Button", FirstLevel);
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, LoadBudget, "the menu to open");
        host.Step(45);
        camera.Take(host, "menu-open");
        // The language menu switched to Japanese, then back to English for the rest of the way.
        host.Pointer.Tap(host.World.Find(MenuPaths.LanguageButton(LanguageCodes.Japanese))!);
        host.Step(5);
        camera.Take(host, "menu-language-JP");
        host.Pointer.Tap(host.World.Find(MenuPaths.LanguageButton(LanguageCodes.English))!);
        host.Step(5);
        host.Pointer.Tap(host.World.Find(MenuPaths.CloseButton)!);
        host.StepUntil(() => !menu.isOpen, LoadBudget, "the menu to close");

        var file = Path.Combine(solutionsFolder, FirstLevel + ".yaml");
        foreach (var gesture in LevelSolution.Load(file).Gestures) gesture.PlayOn(host);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => completion.levelCompleted, 300, $"'{FirstLevel}' to complete");
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled, LoadBudget, "the continue button");
        host.Step(30);
        camera.Take(host, "level-continue");

        TapInto("CompleteBox/Continue", SceneNames.ParkMap);
        // The dots light one every 0.15 s, and the next medallion fades in after them.
        host.Step(100);
        camera.Take(host, "parkmap-path-revealed");

        // Every level solved, and the map dragged up by two stop points.
        foreach (var button in host.World.FindAll<loadLevelButton>()) host.Preferences.SetInt(button.prefKey, 1);
        host.LoadScene(SceneNames.ParkMap);
        WaitForCover(host);
        host.Pointer.PressAt(new Vector2(0f, 9f));
        host.Pointer.DragTo(new Vector2(0f, -5f), 20);
        host.Pointer.Release();
        host.Step(90);
        camera.Take(host, "parkmap-scrolled");

        // Switched to Russian by the language menu, a hold on the map shows the park's name over the blurred map.
        host.World.FindFirst<LanguageMenu>()!.ChangeLanguage(LanguageCodes.Russian);
        host.LoadScene(SceneNames.ParkMap);
        WaitForCover(host);
        host.Pointer.PressAt(new Vector2(-6.5f, 4f));
        host.Step(45);
        camera.Take(host, "parkmap-held-RU");
        host.Pointer.Release();
    }

    /// <summary>Waits until the scene's cover has faded out, so that a picture shows the scene itself.</summary>
    public static void WaitForCover(HeadlessHost host)
    {
        host.Step(10);
        var cover = host.World.FindFirst<levelFadeIn>()?.fadeSquareRenderer;
        if (cover is not null) host.StepUntil(() => cover.Material.Color.A == 0f, 60, $"the cover of '{host.World.ActiveSceneName}' to clear");
    }

    private void TapInto(string button, string scene)
    {
        host.Pointer.Tap(host.World.Find(button)!);
        host.StepUntil(() => host.World.ActiveSceneName == scene, LoadBudget, $"'{scene}' after tapping '{button}'");
        WaitForCover(host);
    }
}
