using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Story;

namespace Content.Tests;

/// <summary>The book's first-use page, accepted on the park map, fades and hides itself, leaving nothing of it over the book.</summary>
public class StoryFirstUseTests
{
    [Fact]
    public void Once_the_first_use_page_is_tapped_none_of_it_is_seen_over_the_open_book()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
        host.LoadScene(SceneNames.ParkMap);
        host.Step(40);
        var word = host.World.FindAll<HiddenStoryLevelWord>().First(w => !w.isHSPart && w.wordCollider is { Enabled: true });
        host.Pointer.Tap(word.SceneObject);
        host.Step(40);
        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/StoryButton")!);
        var page = host.World.FindFirst<HSTutorialPart>(true)!;
        var square = page.fadeSquareSR!;
        host.StepUntil(() => square.DrawColor.A == 1f, 200, "the first-use page to come up");
        host.Step(30);

        host.Pointer.Tap(page.SceneObject);
        // Hidden, its breathing ring with it, while the book it opened stays open.
        host.StepUntil(() => !page.SceneObject.ActiveInHierarchy, 300, "the first-use page to fade and hide");
        Assert.True(host.World.FindFirst<HiddenStoryBehaviour>(true)!.isOpen);
    }
}
