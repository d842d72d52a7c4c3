using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// Every level's English text follows its progress: on each whole step it shows that step's line of the
/// scene's English block in full, and on each half step between two it has faded out.
/// </summary>
public class EnglishTextTests
{
    public static TheoryData<string> Levels() => LevelScenes.Names();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_English_text_shows_the_line_of_each_step_and_fades_out_between_steps(string scene)
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        host.Preferences.SetString(PrefKeys.Language, "EN");
        host.LoadScene(scene);
        host.Step(2);
        var world = host.World;
        var progress = world.MainCameraObject!.GetComponent<LevelMainProgress>()!;
        var text = world.Find("Controls/EnglishText")!.GetComponent<RichTextLabel>()!;
        var block = LocalizationFunctions.ParseLevelBlock("EN", LocalizationFunctions.LoadTextResource(content.Assets, "EN", host.Log)!, scene, host.Log)!;
        var full = text.Color.A;
        Assert.True(full > 0f, "the English text is drawn");

        for (var k = 0; k < block.Lines.Count; k++)
        {
            At(k);
            Assert.Equal(block.Lines[k], text.Text);
            Assert.Equal(full, text.Color.A, 3);
            if (k == block.Lines.Count - 1) break;
            At(k + 0.5f);
            Assert.Equal(0f, text.Color.A, 3);
            At(k + 0.7f);
            Assert.Equal(block.Lines[k + 1], text.Text);
        }
        Assert.Empty(host.Log.Errors);

        void At(float value)
        {
            progress.progressOffset += value - progress.levelProgress;
            host.Step(2);
        }
    }
}
