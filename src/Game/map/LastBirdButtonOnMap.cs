using Engine;
using Game.Core;

namespace Game.Map;

/// <summary>
/// The last bird's medallion on the park map: starting the ending from here opens the story book on its
/// first page.
/// </summary>
public sealed class LastBirdButtonOnMap : Behaviour
{
    private const string StoryBookName = "HiddenStory";

    protected override void OnPointerRelease() => World.Find(StoryBookName)?.GetComponent<IStoryBook>()?.InstantMove(0);
}
