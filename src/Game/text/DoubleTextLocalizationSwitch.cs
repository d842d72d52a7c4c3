using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// A level text whose block follows a rotary control: when the player lets the dial go, the translated
/// text switches to <see cref="firstKey"/> at anchor 1 and to <see cref="secondKey"/> at anchors 0 and 2
/// (at the anchor the dial settles on, or after a fast swipe the one it is thrown to). On any other
/// anchor the switch waits until the dial rests on one of those three. English texts are part of the
/// picture, so in English the switch does nothing.
/// </summary>
public sealed class DoubleTextLocalizationSwitch : Behaviour
{
    public string firstKey = "";
    public string secondKey = "";
    public SceneObject? modificator;
    public LocalizationItem? localizationItem;
    public bool modificatorMouseDown;
    public bool prevModificatorMouseDown;
    public bool loadLocalization;
    public CircularAnimation? modificatorCircAnimScript;
    public CircularObjectController? modificatorCircObjCtrlScript;
    public SceneObject? menuController;
    public IMenu? menuBehaviour;

    private LanguageMenu? _languageMenu;

    protected override void OnStart()
    {
        menuController = World.Find(MenuPaths.Root);
        menuBehaviour = menuController?.GetComponent<IMenu>();
        _languageMenu = menuController?.GetComponent<LanguageMenu>();
        if (modificator is null) return;
        modificatorCircAnimScript = modificator.GetComponent<CircularAnimation>();
        modificatorCircObjCtrlScript = modificator.GetComponent<CircularObjectController>();
    }

    protected override void OnTick()
    {
        if (localizationItem is null || menuBehaviour is null || _languageMenu is null) return;
        if (_languageMenu.language == LanguageCodes.English) return;
        modificatorMouseDown = modificatorCircObjCtrlScript?.mouseDown ?? false;
        if (prevModificatorMouseDown && !modificatorMouseDown) loadLocalization = true;
        // The held state is remembered every tick: remembered only while a reload is pending, a release
        // would never be seen.
        prevModificatorMouseDown = modificatorMouseDown;
        if (!loadLocalization) return;
        var key = KeyForTarget();
        if (key is null) return;
        localizationItem.levelName = key;
        localizationItem.LoadLocalization(_languageMenu.language);
        loadLocalization = false;
    }

    /// <summary>The block for the anchor the dial goes to, or null while it goes to none of the three.</summary>
    private string? KeyForTarget()
    {
        if (modificatorCircAnimScript is not { } circle) return null;
        int target;
        if (modificatorCircObjCtrlScript is { fastSwipe: true } control)
        {
            var from = circle.mouseDownIndex;
            if (control.offsetSign > 0f)
            {
                if (from == circle.anchors.Count - 1) return firstKey;
                target = from + 1;
            }
            else
            {
                if (from == 0) return firstKey;
                target = from - 1;
            }
        }
        else target = circle.nearestIndex;
        return target switch
        {
            0 or 2 => secondKey,
            1 => firstKey,
            _ => null,
        };
    }
}
