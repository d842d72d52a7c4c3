using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>
/// A scene built in code over the text fixtures in Text/Fixtures/Hold: a main camera (at z −10, seeing
/// 10 units up and down) with a blur and the level text controller, and either a level's progress sum or
/// a map camera; two text items ("Pond" with five lines, "Dunes" with a completion caption); a menu with
/// the language menu, two labels and three language buttons; and the hold area, whose collider covers the
/// screen behind everything. The area is told that its scene was loaded, as the menu does. With the
/// in-game menu, the menu sits on the same object, its panel container parked at start, and its scene
/// type is set as its scene-loaded classification would set it.
/// </summary>
internal sealed class HoldScene
{
    public static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures", "Hold");

    private HoldScene(IPreferenceStore? preferences)
    {
        Host = new HeadlessHost(assets: new AssetLibrary(FixtureRoot, new RecordingLog()), preferences: preferences);
    }

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public BlurEffect Blur { get; private set; } = null!;

    public LocalizationBehaviour Controller { get; private set; } = null!;

    public LevelMainProgress? Progress { get; private set; }

    public MapCameraController? Map { get; private set; }

    public LocalizationItem Pond { get; private set; } = null!;

    public LocalizationItem Dunes { get; private set; } = null!;

    public TextLabel Caption { get; private set; } = null!;

    public LanguageMenu Menu { get; private set; } = null!;

    public TextLabel[] Labels { get; private set; } = [];

    public Dictionary<string, ChooseLanguageButton> Buttons { get; } = [];

    public localizationArea Area { get; private set; } = null!;

    public SpriteRenderer Background { get; private set; } = null!;

    public MenuBehaviour? InGameMenu { get; private set; }

    /// <summary>Builds the scene with the stored language (none when null) and steps its first frame.</summary>
    public static HoldScene Create(string? storedLanguage, bool map = false, IPreferenceStore? preferences = null, bool withMenu = false, bool withStoryBook = true)
    {
        var scene = new HoldScene(preferences);
        if (storedLanguage is not null) scene.Host.Preferences.SetString(PrefKeys.Language, storedLanguage);
        scene.World.Build(() =>
        {
            scene.Build(map);
            if (withStoryBook) scene.World.CreateObject("HiddenStory").AddComponent<ClosedStoryBook>();
            if (withMenu) scene.AddInGameMenu(map);
        });
        scene.Host.Step();
        return scene;
    }

    public RichTextLabel PondText => Pond.localizationText!;

    /// <summary>Presses on the screen (the area's collider in a level) and holds for the given frames in all.</summary>
    public void Hold(int frames)
    {
        Host.Pointer.PressAt(new Vector2(0f, -3f));
        Host.Step(frames - 1);
    }

    private void Build(bool map)
    {
        var camera = World.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.IsMain = true;
        cam.OrthographicSize = 10f;
        Blur = camera.AddComponent<BlurEffect>();
        if (map)
        {
            Map = camera.AddComponent<MapCameraController>();
            Map.points = [0f, 5f];
            Map.max = 5f;
        }
        else Progress = camera.AddComponent<LevelMainProgress>();
        Controller = camera.AddComponent<LocalizationBehaviour>();

        Pond = Item("PondText", "Pond");
        Dunes = Item("DunesText", "Dunes");
        var caption = World.CreateObject("Caption");
        Caption = caption.AddComponent<TextLabel>();
        Caption.Text = "Level solved";
        Dunes.levelCompletedText = Caption;
        Controller.localizationItems = [Pond, Dunes];

        var menu = World.CreateObject("MenuController");
        var areaObject = World.CreateObject("LocalizationArea", menu);
        areaObject.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        areaObject.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 40f);
        Area = areaObject.AddComponent<localizationArea>();
        Area.newSceneLoaded = true;
        Background = World.CreateObject("Background", menu).AddComponent<SpriteRenderer>();
        Background.Color = new Color(0.2f, 0.3f, 0.4f, 0f);
        Area.backgroundSR = Background;
        Area.colliderMask = World.CreateObject("ColliderMask", menu);
        World.CreateObject("colliderBox", Area.colliderMask);

        Menu = menu.AddComponent<LanguageMenu>();
        Menu.localizationAreaBox = areaObject;
        Labels = [Label(menu, "MapLabel", "Map"), Label(menu, "SoundLabel", "Sound")];
        Menu.menuLabels = [.. Labels.Select(l => (SceneObject?)l.SceneObject)];
        Menu.menuMarkers = ["MenuMap", "MenuSound"];
        var buttons = new List<SceneObject?>();
        foreach (var code in new[] { "EN", "RU", "KO" })
        {
            var o = World.CreateObject("Button" + code, menu);
            var button = o.AddComponent<ChooseLanguageButton>();
            button.language = code;
            button.back = World.CreateObject("Back", o);
            Buttons[code] = button;
            buttons.Add(o);
        }
        Menu.buttons = [.. buttons];
    }

    private void AddInGameMenu(bool map)
    {
        var menu = Menu.SceneObject;
        InGameMenu = menu.AddComponent<MenuBehaviour>();
        InGameMenu.menuContainer = World.CreateObject("Container", menu);
        InGameMenu.sceneType = map ? SceneTypes.Map : SceneTypes.Level;
        InGameMenu.localizationAreaScript = Area;
        Menu.menuBehaviour = InGameMenu;
        Area.menuBehaviourScript = InGameMenu;
    }

    /// <summary>A story book with its page texts that stays closed, as every scene of the game carries one.</summary>
    private sealed class ClosedStoryBook : Behaviour, IStoryBook, IStoryPageTexts
    {
        public bool isOpen { get => false; set { } }
        public IFade? TutorialFade => null;
        public void moveOut(bool move) { }
        public void ShowStory() { }
        public void CheckPagesAndRefresh() { }
        public void RefreshUnreadCounterAndSave() { }
        public void InstantMove(int pageIndex) { }
        public void ResetStory() { }
        public bool BookOpen => false;
        public float PagesX => 0f;
        public bool PagesFollowDrag { set { } }
        public void LoadNewlanguage(string language) { }
        public void Hold(bool isActive, bool mouseIsUp) { }
    }

    private LocalizationItem Item(string name, string key)
    {
        var o = World.CreateObject(name);
        var item = o.AddComponent<LocalizationItem>();
        item.localizationText = o.AddComponent<RichTextLabel>();
        item.levelName = key;
        return item;
    }

    private TextLabel Label(SceneObject menu, string name, string text)
    {
        var label = World.CreateObject(name, menu).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 40;
        return label;
    }
}
