using Content.Tests.Levels;
using Engine;
using Game.Map;

namespace Content.Tests;

/// <summary>
/// Every level's medallion on every map shows an emblem of its own: its waiting and solved looks are
/// two different pictures, and no picture is shared with another medallion (compared by content, so a
/// copied file counts as the same picture).
/// </summary>
public class MedallionTests
{
    [Fact]
    public void No_two_medallions_share_a_picture_and_each_looks_different_once_solved()
    {
        var content = LevelScenes.Content();
        var owners = new Dictionary<string, string>();
        var medallions = 0;
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            if (host.World.FindFirst<MapCameraController>() is null) continue;
            foreach (var button in host.World.FindAll<loadLevelButton>(includeInactive: true))
            {
                // A gate to another map has no level key and one look.
                if (button.prefKey == "") continue;
                medallions++;
                var waiting = PictureOf(button.startState, $"{scene} {button.levelName} waiting");
                var solved = PictureOf(button.endState, $"{scene} {button.levelName} solved");
                Assert.NotEqual(File.ReadAllText(waiting.FullPath), File.ReadAllText(solved.FullPath));
                foreach (var (look, sprite) in new[] { ("waiting", waiting), ("solved", solved) })
                {
                    var owner = $"{scene} {button.levelName} {look} ({sprite.Path})";
                    Assert.True(owners.TryAdd(File.ReadAllText(sprite.FullPath), owner),
                        $"{owner} shows the same picture as {owners.GetValueOrDefault(File.ReadAllText(sprite.FullPath))}");
                }
            }
            Assert.Empty(host.Log.Errors);
        }
        Assert.True(medallions >= 6, $"only {medallions} medallions found on the maps");
    }

    private static SpriteAsset PictureOf(SceneObject? look, string what)
    {
        var sprite = look?.GetComponent<SpriteRenderer>()?.Sprite;
        Assert.True(sprite is { IsPlaceholder: false }, $"{what}: no picture");
        return sprite!;
    }
}
