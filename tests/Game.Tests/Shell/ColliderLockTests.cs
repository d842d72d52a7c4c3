/*
 * Checks how the menu takes colliders away from the scene while something lies over it, and how it
 * gives them back. The menu keeps the colliders it switched off in a list, and the unlock works
 * from that list, so the tests cover repeated locks, objects that change in between, and the
 * separate mask switch.
 */
using Engine;

namespace Game.Tests.Shell;

public class ColliderLockTests
{
    /// <summary>Calls of <c>SwitchAllColliders</c>: 'o' takes colliders away (false), 'g' gives them back (true).</summary>
    [Theory]
    [InlineData("og", true)]
    [InlineData("oog", true)]
    [InlineData("ooog", true)]
    [InlineData("oogog", true)]
    [InlineData("o", false)]
    [InlineData("oogo", false)]
    public void A_nested_overlay_still_gives_the_scene_every_collider_back(string calls, bool controlEnabled)
    {
        var run = MenuHost.Start("LevelA");
        var control = run.World.Find("Control")!.GetComponent<Collider2D>()!;

        foreach (var call in calls) run.Menu.SwitchAllColliders(call == 'g');

        Assert.Equal(controlEnabled, control.Enabled);
    }

    /// <summary>
    /// Opening the menu locks the scene once and the book locks it again, yet closing the book
    /// unlocks just once. The control must still come back.
    /// </summary>
    [Fact]
    public void The_story_book_opened_over_the_open_menu_gives_the_level_its_controls_back_when_it_closes()
    {
        var run = MenuHost.Start("LevelA");
        var control = run.World.Find("Control")!.GetComponent<Collider2D>()!;
        run.Open();
        run.Host.Step(30);

        // The book opens from the panel: it fades the panel out and locks the scene once more.
        run.Menu.closeMenuBeforeHiddenStory();
        run.Menu.SwitchAllColliders(false);
        run.Menu.SwitchCollidersMask(true);
        run.Host.Step(30);
        run.Menu.SwitchAllColliders(true);
        run.Menu.SwitchCollidersMask(false);

        Assert.True(control.Enabled);
        Assert.Contains(control, run.Menu.levelColliders);
    }

    /// <summary>
    /// A collider that was off before the lock must not be switched on by the unlock, so it may not
    /// enter the list. One on an inactive object keeps its enabled flag throughout.
    /// </summary>
    [Fact]
    public void Colliders_that_were_off_stay_off_and_destroyed_or_inactive_ones_are_left_alone()
    {
        var run = MenuHost.Start("LevelA");
        var off = Collider(run, "Off", enabled: true);
        var gone = Collider(run, "Gone", enabled: true);
        var sleeping = Collider(run, "Sleeping", enabled: true);
        sleeping.SceneObject.SetActive(false);
        off.Enabled = false;

        run.Menu.SwitchAllColliders(false);
        Assert.True(sleeping.Enabled);
        run.World.Destroy(gone.SceneObject);
        // A frame runs after the destruction, so the unlock has to cope with a collider whose
        // object is gone.
        run.Host.Step();
        run.Menu.SwitchAllColliders(true);

        Assert.False(off.Enabled);
        Assert.True(sleeping.Enabled);
        Assert.DoesNotContain(off, run.Menu.levelColliders);
        Assert.DoesNotContain(sleeping, run.Menu.levelColliders);
        Assert.True(run.World.Find("Control")!.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void The_mask_follows_its_switch()
    {
        var run = MenuHost.Start("LevelA");
        Assert.False(run.Menu.collidersMask!.Enabled);

        run.Menu.SwitchCollidersMask(true);
        Assert.True(run.Menu.collidersMask.Enabled);
        run.Menu.SwitchCollidersMask(false);
        Assert.False(run.Menu.collidersMask.Enabled);
    }

    private static Collider2D Collider(MenuHost run, string name, bool enabled)
    {
        Collider2D collider = null!;
        run.World.Build(() =>
        {
            collider = run.World.CreateObject(name).AddComponent<BoxCollider2D>();
            collider.Enabled = enabled;
        });
        return collider;
    }
}
