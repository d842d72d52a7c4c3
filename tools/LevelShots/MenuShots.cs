using Engine;
using Game.Core;
using Game.Shell;

namespace LevelShots;

/// <summary>
/// Pictures of the menu's boxes over a level (settings, the new-game question, the about box), of the
/// explanation that the first switch-on of expert mode opens over the settings, of the press-and-hold
/// lesson held open (in a language other than English), of the exit dialog that
/// Escape opens on the park map, of the welcome-back dialog, and of one level in 9:16 and 9:19.5 views,
/// all 540 pixels wide; with a language, in that language (the names end in its code). A wider window
/// shows the 9:16 view between bars, so its picture is the 9:16 one.
/// </summary>
internal sealed class MenuShots(HeadlessHost host, ShotCamera camera, string suffix)
{
    private const string Level = "Tides";
    private const int Width = 540;
    private const int Budget = 120;

    public void Run()
    {
        foreach (var (name, height) in new[] { ("9x16", 960), ("9x19.5", 1170) })
        {
            host.World.Screen.Width = Width;
            host.World.Screen.Height = height;
            host.LoadScene(Level);
            JourneyShots.WaitForCover(host);
            host.Step(15);
            camera.Take(host, $"{Level}-{name}{suffix}", Width, height);
        }
        host.World.Screen.Height = 960;
        host.LoadScene(Level);
        JourneyShots.WaitForCover(host);
        OpenBox(MenuPaths.SettingsEntry, "menu-settings", MenuPaths.SettingsClose);
        ExpertInfo();
        OpenBox(MenuPaths.NewGameEntry, "menu-newgame", MenuPaths.NewGameNo);
        OpenBox(MenuPaths.AboutEntry, "menu-about", MenuPaths.AboutClose);
        if (suffix != "") Lesson();

        host.LoadScene("ParkMap");
        JourneyShots.WaitForCover(host);
        host.PressKey(GameKey.Escape);
        host.Step(40);
        camera.Take(host, "exit-dialog" + suffix, Width, 960);
    }

    /// <summary>Switches expert mode on in the settings for the first time, pictures its explanation, and switches it off again.</summary>
    private void ExpertInfo()
    {
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, Budget, "the menu to open");
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsEntry)!);
        host.Step(40);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        host.Step(40);
        camera.Take(host, "menu-expert-info" + suffix, Width, 960);
        host.Pointer.Tap(host.World.Find(MenuPaths.AboutExpertClose)!);
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsClose)!);
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.CloseButton)!);
        host.StepUntil(() => !menu.isOpen, Budget, "the menu to close");
    }

    /// <summary>Opens the press-and-hold lesson from the help button and pictures it held, the eye open.</summary>
    private void Lesson()
    {
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, Budget, "the menu to open");
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.LessonHelpButton)!);
        host.Step(30);
        host.Pointer.PressAt(new System.Numerics.Vector2(0f, 1f));
        host.Step(40);
        camera.Take(host, "lesson-open" + suffix, Width, 960);
        host.Pointer.Release();
        host.Step(20);
        host.Pointer.Tap(host.World.Find(MenuPaths.Lesson)!.GetComponent<Game.Text.LocalizationTutorial>()!.closeButton!);
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.CloseButton)!);
        host.StepUntil(() => !menu.isOpen, Budget, "the menu to close");
    }

    private void OpenBox(string entry, string picture, string close)
    {
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, Budget, "the menu to open");
        host.Step(30);
        host.Pointer.Tap(host.World.Find(entry)!);
        host.Step(40);
        camera.Take(host, picture + suffix, Width, 960);
        host.Pointer.Tap(host.World.Find(close)!);
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.CloseButton)!);
        host.StepUntil(() => !menu.isOpen, Budget, "the menu to close");
    }
}
