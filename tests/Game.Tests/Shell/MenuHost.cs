using Engine;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Shell;

/// <summary>A headless run over the fixture scenes, with short names for the menu's parts.</summary>
internal sealed class MenuHost
{
    private MenuHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public MenuBehaviour Menu => World.Find("MenuController")!.GetComponent<MenuBehaviour>()!;

    public SceneObject Container => Menu.menuContainer!;

    public float ContainerX => Container.Transform.LocalPosition.X;

    public SceneObject OpenButton => World.Find("MenuController/MenuButton/OpenButton")!;

    public SceneObject CloseButton => World.Find("MenuController/MenuButton/CloseButton")!;

    public SceneObject MapButton => World.Find("MenuController/Panel/MapButton")!;

    public SceneObject RestartButton => World.Find("MenuController/Panel/RestartButton")!;

    public FadeAndColliderSwitch RestartFade => RestartButton.GetComponent<FadeAndColliderSwitch>()!;

    /// <summary>Loads the scene as the first one and runs its first frame, so everything has started.</summary>
    public static MenuHost Start(string scene, Action<IPreferenceStore>? preferences = null)
    {
        var menu = new MenuHost(MenuContent.NewHost(preferences));
        menu.Host.LoadScene(scene);
        menu.Host.Step();
        return menu;
    }

    /// <summary>Opens the menu from code and steps until it reports open.</summary>
    public void Open()
    {
        Menu.OpenMenu();
        Host.StepUntil(() => Menu.isOpen, 60, "the menu to finish opening");
    }

    /// <summary>Taps the object's collider with the scripted pointer.</summary>
    public void Tap(SceneObject o) => Host.Pointer.Tap(o);

    public static float MaterialAlpha(SceneObject o) => o.GetComponent<Renderer>()!.Material.Color.A;
}
