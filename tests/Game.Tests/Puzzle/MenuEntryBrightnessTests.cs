/*
 * Checks that a level brings a menu's map and restart entries to alpha 1 and to the menu's own
 * fade speed. Two dimmed entries are built under a menu object, the level takes one step, and
 * their fields are read back. The object's name decides the outcome: under "MenuController" the
 * entries change, under "Menu" they keep 0.3 and 1.35.
 */
using Engine;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Puzzle;

public class MenuEntryBrightnessTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_gives_the_menus_map_and_restart_entries_full_alpha_and_the_menus_speed_that_a_map_had_dimmed(bool named)
    {
        FadeAndColliderSwitch map = null!, restart = null!;
        var level = LevelFixture.Create([], l =>
        {
            var w = l.World;
            var menuObject = w.CreateObject(named ? "MenuController" : "Menu");
            var menu = menuObject.AddComponent<MenuBehaviour>();
            // Differs from the entries' 1.35, so the speed read later shows who set it.
            menu.fadeSpeed = 0.35f;
            map = Entry(w, "MapButton", menuObject);
            restart = Entry(w, "RestartButton", menuObject);
            menu.mapButton = map.SceneObject;
            menu.restartLevelButton = restart.SceneObject;
        });
        level.Host.Step();
        Assert.Equal(named ? 1f : 0.3f, map.maxAlpha);
        Assert.Equal(named ? 1f : 0.3f, restart.maxAlpha);
        Assert.Equal(named ? 0.35f : 1.35f, restart.speed);
    }

    private static FadeAndColliderSwitch Entry(GameWorld w, string name, SceneObject parent)
    {
        var fade = w.CreateObject(name, parent).AddComponent<FadeAndColliderSwitch>();
        // As a map leaves them: dimmed, fading at its own speed.
        fade.maxAlpha = 0.3f;
        fade.speed = 1.35f;
        return fade;
    }
}
