using Engine;
using Engine.Desktop;
using Engine.Loading;
using Game.Core;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>
/// Every text the player can meet stays readable in the smallest window the game allows: a line
/// height of at least 11 pixels for every label of every scene, in every language (the text
/// resources set their own sizes). The gallery, a picture of what the host can draw, is no part of the game.
/// </summary>
public sealed class TextSizeTests
{
    private const float MinimumLinePixels = 11f;

    public static TheoryData<string> Languages() => [.. LanguageCodes.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_at_least_11_pixels_tall_in_the_smallest_window(string language)
    {
        var view = Letterbox.Fit(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        var content = ContentSetup.Open(RepositoryPaths.Assets, new RecordingLog(), Game.GameAssembly.Assembly);
        var small = new List<string>();
        foreach (var scene in content.Scenes.SceneNames)
        {
            if (scene == "Gallery") continue;
            var host = content.NewHeadlessHost();
            host.Preferences.SetString(PrefKeys.Language, language);
            host.Preferences.SetInt(PrefKeys.ENDetected, 1);
            host.LoadScene(scene);
            host.Step(2);
            var world = host.World;
            foreach (var label in world.FindAll<RichTextLabel>(includeInactive: true))
                Check(world, label.SceneObject, label.Text, label.FontSize / 10f);
            foreach (var label in world.FindAll<TextLabel>(includeInactive: true))
                Check(world, label.SceneObject, label.Text, label.FontSize * label.CharacterSize / 10f);
        }
        Assert.True(small.Count == 0, $"In {language}, texts under {MinimumLinePixels} px at {view.Width}x{view.Height}: {string.Join("; ", small.Distinct().Take(10))}");

        void Check(GameWorld world, SceneObject owner, string text, float lineUnits)
        {
            if (text.Length == 0) return;
            var camera = world.Cameras.FirstOrDefault(c => c.SeesLayer(owner.Layer));
            if (camera is null) return;
            var pixels = lineUnits * view.Height / (2f * camera.OrthographicSize) * MathF.Abs(owner.Transform.LossyScale.Y);
            if (pixels < MinimumLinePixels) small.Add($"{owner.Path} \"{text[..Math.Min(text.Length, 24)]}\" {pixels:F1} px");
        }
    }
}
