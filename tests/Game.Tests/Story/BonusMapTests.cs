/*
 * Checks the gate on the book's portal page, which leads from a city map to the bonus map and
 * back. Going in stores the map and camera height to return to, and coming out reads them, so the
 * preferences carry the state across scene changes. PassGate runs the whole passage: it opens the
 * book through OpenOnPortal, taps the gate, then waits for the new scene and for the book to
 * close.
 */
using System.Numerics;
using Game.Core;
using Game.Map;

namespace Game.Tests.Story;

public class BonusMapTests
{
    [Fact]
    public void The_gate_takes_the_player_to_the_bonus_map_and_back_to_the_same_map_and_camera_point()
    {
        var story = StoryFixture.Start(SceneNames.CityMap, p =>
        {
            p.SetString(PrefKeys.CurrentMap, SceneNames.CityMap);
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt(PrefKeys.MapReached(SceneNames.CityMap), 1);
        });
        // A height of 7 is easily recognised when it comes back as the stored return point.
        story.World.MainCameraObject!.Transform.LocalPosition = new Vector3(0f, 7f, -10f);

        PassGate(story, SceneNames.BonusMap);

        var prefs = story.Prefs;
        Assert.Equal(SceneNames.CityMap, prefs.GetString(PrefKeys.PortalOutMap));
        Assert.Equal(7f, prefs.GetFloat(PrefKeys.OutMapStartPoint));
        // Start and end of the map's opening move are the same point.
        Assert.Equal((1, 15.85f, 15.85f), (prefs.GetInt(PrefKeys.MoveMapOnStart), prefs.GetFloat(PrefKeys.MoveMapFromPoint), prefs.GetFloat(PrefKeys.MoveMapToPoint)));
        Assert.Equal(1, prefs.GetInt(PrefKeys.MapReached(SceneNames.BonusMap)));
        Assert.Equal(SceneNames.BonusMap, prefs.GetString(PrefKeys.CurrentMap));
        Assert.False(story.Book.isOpen);
        Assert.False(story.Back.callFromBonusMapButton);
        // Looked up after the passage, since the scene has changed. The gate now shows a map icon
        // and has left its bonus map mode, as its next use leads back.
        var gate = Gate(story);
        Assert.True(gate.mapsIcons[1]!.ActiveSelf);
        Assert.False(gate.bonusMapButtonMode);

        PassGate(story, SceneNames.CityMap);

        Assert.Equal(SceneNames.CityMap, prefs.GetString(PrefKeys.CurrentMap));
        Assert.Equal(0, prefs.GetInt(PrefKeys.MoveMapOnStart));
        Assert.Equal(story.Pager.points[2], story.Pager.containerPos.X);
        Assert.All(gate.mapsIcons, icon => Assert.False(icon!.ActiveSelf));
        Assert.True(gate.bonusMapButtonMode);
    }

    /// <summary>
    /// The three cases are a key never written, an empty one, and one naming the bonus map itself,
    /// which would lead nowhere new.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(SceneNames.BonusMap)]
    public void Leaving_the_bonus_map_without_a_usable_way_back_goes_to_the_park_map(string? stored)
    {
        var story = StoryFixture.Start(SceneNames.BonusMap, p =>
        {
            p.SetString(PrefKeys.CurrentMap, SceneNames.BonusMap);
            if (stored is not null) p.SetString(PrefKeys.PortalOutMap, stored);
        });

        PassGate(story, SceneNames.ParkMap);

        Assert.Equal(SceneNames.ParkMap, story.Prefs.GetString(PrefKeys.CurrentMap));
    }

    [Fact]
    public void A_press_that_travels_a_tenth_of_a_unit_or_more_is_a_drag_and_loads_nothing()
    {
        var story = StoryFixture.Start(SceneNames.CityMap, p => p.SetString(PrefKeys.CurrentMap, SceneNames.CityMap));
        OpenOnPortal(story);
        var gate = Gate(story);
        var at = new Vector2(gate.Transform.Position.X, gate.Transform.Position.Y);

        story.Host.Pointer.PressAt(at);
        // The press moves 0.12 over three steps, just past the limit of 0.1. The 60 frames after
        // the release leave time for a load that must not come.
        story.Host.Pointer.DragTo(at + new Vector2(0f, 0.12f), 3);
        story.Host.Step();
        story.Host.Pointer.Release();
        story.Host.Step(60);

        Assert.False(gate.loadScane);
        Assert.Equal(SceneNames.CityMap, story.World.ActiveSceneName);
    }

    private static BonusMapButton Gate(StoryFixture story) => story.Portal.mapButton!.GetComponent<BonusMapButton>()!;

    private static void OpenOnPortal(StoryFixture story)
    {
        story.OpenBook();
        story.RestOn(0);
        // The flag is raised only once the book rests on page 0, and the frame after it lets the
        // portal act before the gate is pressed.
        story.Portal.gateCollider = true;
        story.Host.Step();
    }

    /// <summary>Opens the book on the portal page, taps the open gate and steps until the scene has changed.</summary>
    private static void PassGate(StoryFixture story, string expected)
    {
        OpenOnPortal(story);
        story.Host.Pointer.Tap(Gate(story).SceneObject);
        // A wrong destination shows up as a wait that runs out. The book closes only later, so it
        // has a wait of its own before the tests read any state.
        story.Host.StepUntil(() => story.World.ActiveSceneName == expected, 200, $"the gate to load {expected}");
        story.Host.StepUntil(() => !story.Book.isOpen, 200, "the book to close");
        story.Host.Step(2);
    }
}
