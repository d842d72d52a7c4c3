using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Story;

/// <summary>
/// The portal's lines, one per map page, each standing above its page button. A completion lights its
/// page's line; a tap on the unfinished portal flashes the lines of the pages still missing, one after
/// another <see cref="delay"/> seconds apart.
/// </summary>
public sealed class HSPortalLines : Behaviour
{
    public SceneObject?[] lines = [];
    public HSCameraController? hsCameraController;
    public HiddenStoryBackButton? backButtonScript;
    public List<SceneObject?> animlines = [];
    public float delay = 0.1f;

    /// <summary>Line i is shown exactly while its page's map is reached, above that page's button.</summary>
    public void addLine()
    {
        if (!hsCameraController) return;
        var pager = hsCameraController!;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is not { } line) continue;
            line.SetActive(i <= pager.buttonsAmount - 1);
            if (i + 1 >= pager.buttons.Length || pager.buttons[i + 1] is not { } button) continue;
            var at = line.Transform.LocalPosition;
            line.Transform.LocalPosition = new Vector3(button.Transform.LocalPosition.X, at.Y, at.Z);
        }
    }

    public void playOneLine(int index) => Playback(index)?.playPart(0f, 1f, false, false, 0f, null);

    public void playAllLines()
    {
        animlines.Clear();
        var completeness = backButtonScript ? backButtonScript!.newHSPagesСompleteness : "";
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is not { ActiveSelf: true } line) continue;
            if (i < completeness.Length && completeness[i] != '0') continue;
            animlines.Add(line);
        }
        for (var k = 0; k < animlines.Count; k++)
            animlines[k]?.GetComponent<OneFramePlaybackController>()?.playPart(0f, 1f, false, false, delay * (k + 1), null);
    }

    /// <summary>The colour of the line's sprite, which stands in one of its children.</summary>
    public Color? LineColor(int index) =>
        index >= 0 && index < lines.Length && lines[index]?.GetComponentInChildren<SpriteRenderer>(true) is { } sprite ? sprite.Color : null;

    private OneFramePlaybackController? Playback(int index) =>
        index >= 0 && index < lines.Length ? lines[index]?.GetComponent<OneFramePlaybackController>() : null;
}
