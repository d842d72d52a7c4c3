using Content.Tests.Levels;
using Engine;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The shipped first level in another language: the press-and-hold lesson comes between the first and the
/// second dial, once; in English it never does.
/// </summary>
public class FirstBirdLessonTests
{
    private const string Lesson = "MenuController/LessonHolder/LocalizationTutorial";

    private static HeadlessHost PlayFirstDial(string language, bool seen = false)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString("language", language);
        if (seen) host.Preferences.SetInt("localizationTutorialDisplayed", 1);
        host.LoadScene("FirstBird");
        host.Step(30);
        var gestures = LevelSolution.Load(LevelScenes.SolutionPath("FirstBird")).Gestures;
        foreach (var gesture in gestures.Take(4)) gesture.PlayOn(host);
        host.Step(60);
        return host;
    }

    private static bool On(HeadlessHost host, string path) => host.World.Find(path)!.GetComponent<FadeAndColliderSwitch>()!.isActive;

    [Fact]
    public void In_French_the_lesson_comes_after_the_sun_and_the_leaves_come_once_it_is_dismissed()
    {
        var host = PlayFirstDial("FR");
        var lesson = host.World.Find(Lesson)!;
        Assert.False(On(host, "LeafStack"));
        Assert.Equal(0f, lesson.Transform.Position.X, 0.01f);
        Assert.True(On(host, Lesson));

        // Its close button switches the lesson off; once it has faded the leaves' dial comes.
        lesson.GetComponent<FadeAndColliderSwitch>()!.isActive = false;
        host.StepUntil(() => On(host, "LeafStack"), 120, "the leaves' dial after the lesson");
        Assert.Equal(1, host.Preferences.GetInt("localizationTutorialDisplayed"));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("FR", true)]
    public void In_English_or_once_seen_the_leaves_follow_the_sun_at_once(string language, bool seen)
    {
        var host = PlayFirstDial(language, seen);
        Assert.True(On(host, "LeafStack"));
        // In English the lesson is switched off altogether; otherwise it stays parked at the side.
        Assert.True(host.World.Find(Lesson) is not { } lesson || lesson.Transform.Position.X != 0f);
    }
}
