using System.Numerics;
using Engine;

namespace Game.Story;

/// <summary>
/// The unread badge's three circles, which widen as the count gains digits, and the count's small
/// sideways nudge that keeps each number optically centred.
/// </summary>
public sealed class hiddenStoryIconCircle : Behaviour
{
    public SceneObject? number;
    public SceneObject?[] circles = [];
    public HiddenStoryBehaviour? hiddenStoryScript;
    public int unreadCounter;

    private const string Red = "RedCircle", White = "WhiteCircle", Black = "BlackCircle";

    protected override void OnTick()
    {
        unreadCounter = hiddenStoryScript ? hiddenStoryScript!.unreadCounter : 0;
        if (unreadCounter == 0) return;
        var n = unreadCounter;
        if (n <= 9) Apply(1f, 1f, n is 6 or 8 ? 0f : n == 4 ? -0.005f : 0.005f);
        else if (n <= 19) Apply(1.35f, 1.3f, n == 11 ? 0f : -0.015f);
        else if (n <= 100 && n % 11 == 0 && n < 100) Apply(1.35f, 1.3f, 0.015f);
        else if (n <= 100) Apply(1.35f, 1.35f, 0.008f);
        else
        {
            foreach (var circle in circles)
            {
                var width = circle?.Name switch { Red => 1.8f, White => 1.7f, Black => 1.6f, _ => 0f };
                if (width > 0f) SetWidth(circle!, width);
            }
            SetNumberX(0f);
        }
    }

    /// <summary>Every circle gets <paramref name="width"/>, the black one <paramref name="blackWidth"/>.</summary>
    private void Apply(float width, float blackWidth, float numberX)
    {
        foreach (var circle in circles)
            if (circle) SetWidth(circle!, circle!.Name == Black ? blackWidth : width);
        SetNumberX(numberX);
    }

    private static void SetWidth(SceneObject circle, float width)
    {
        if (circle.GetComponent<SpriteRenderer>() is { } sprite) sprite.Size = new Vector2(width, 1f);
    }

    private void SetNumberX(float x)
    {
        if (!number) return;
        var at = number!.Transform.LocalPosition;
        number.Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }
}
