using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Story;

/// <summary>
/// The line that runs from a found word to the story icon. It spans the rectangle between the two points;
/// a mask travels along two of its sides (first vertical or first horizontal), the line's alpha rising to
/// 1 at the corner and falling to 0 at the icon, and the travel speeds up by <see cref="acceleration"/>.
/// </summary>
public sealed class WordPickupLine : Behaviour
{
    public SceneObject? word;
    public SceneObject? icon;
    public string iconPath = "";
    public SceneObject? line;
    public SceneObject? mask;
    public bool isPlaying;
    public bool vertical;
    public bool autoColor = true;
    public Color lineColor = Color.White;
    public Vector3 lineCenter;
    public Vector3 lineScale;
    public Vector3 maskPos;
    public Vector3 aimPos;
    public float animationProgress;
    public float animationStartSpeed = 1f;
    public float animationSpeed = 1f;
    public float acceleration;
    public Vector3 wordPos;
    public bool wordPosIsSet;
    public SceneObject? prevWord;

    private SpriteRenderer? LineSprite => line ? line!.GetComponent<SpriteRenderer>() : null;

    protected override void OnStart()
    {
        if (!icon && iconPath != "") icon = World.Find(iconPath);
        if (LineSprite is not { } sprite) return;
        if (word && word!.GetComponent<SpriteRenderer>() is { } wordSprite && autoColor)
            sprite.Color = wordSprite.Color.WithAlpha(sprite.Color.A);
        else sprite.Color = lineColor;
    }

    /// <summary>Sets the line's red, green and blue, keeping its alpha.</summary>
    public void changeColor(Color newColor)
    {
        if (LineSprite is { } sprite) sprite.Color = newColor.WithAlpha(sprite.Color.A);
    }

    protected override void OnTick()
    {
        if (!word) return;
        if (!ReferenceEquals(word, prevWord) || !wordPosIsSet)
        {
            wordPos = word!.Transform.Position;
            wordPosIsSet = true;
        }
        if (icon) aimPos = icon!.Transform.Position;
        PlaceLine();
        if (!isPlaying)
        {
            SetLineAlpha(0f);
            maskPos = wordPos;
            animationProgress = 0f;
            animationSpeed = animationStartSpeed;
        }
        else Travel();
        if (mask) mask!.Transform.Position = maskPos;
        prevWord = word;
    }

    private void PlaceLine()
    {
        lineCenter = new Vector3((wordPos.X + aimPos.X) / 2f, (wordPos.Y + aimPos.Y) / 2f, 0f);
        lineScale = new Vector3(aimPos.X - wordPos.X, aimPos.Y - wordPos.Y, 1f);
        if (!line) return;
        line!.Transform.Position = lineCenter;
        if (LineSprite is { } sprite) sprite.Size = new Vector2(lineScale.X, lineScale.Y);
    }

    private void Travel()
    {
        var dt = Time.DeltaTime;
        animationProgress += dt * animationSpeed;
        var t = animationProgress;
        if (vertical)
        {
            if (maskPos.Y < aimPos.Y)
            {
                maskPos = new Vector3(wordPos.X, wordPos.Y + t, maskPos.Z);
                SetLineAlpha(GameMath.InverseLerp(wordPos.Y, aimPos.Y, maskPos.Y));
            }
            else if (maskPos.X <= aimPos.X)
            {
                if (maskPos.X == wordPos.X) animationProgress = t = dt * animationSpeed;
                maskPos = new Vector3(wordPos.X + t, aimPos.Y, maskPos.Z);
                SetLineAlpha(GameMath.InverseLerp(aimPos.X, wordPos.X, maskPos.X));
            }
            else isPlaying = false;
        }
        else
        {
            if (maskPos.X < aimPos.X)
            {
                maskPos = new Vector3(wordPos.X + t, wordPos.Y, maskPos.Z);
                SetLineAlpha(GameMath.InverseLerp(wordPos.X, aimPos.X, maskPos.X));
            }
            else if (maskPos.Y <= aimPos.Y)
            {
                if (maskPos.Y == wordPos.Y) animationProgress = t = dt * animationSpeed;
                maskPos = new Vector3(aimPos.X, wordPos.Y + t, maskPos.Z);
                SetLineAlpha(GameMath.InverseLerp(aimPos.Y, wordPos.Y, maskPos.Y));
            }
            else isPlaying = false;
        }
        if (animationSpeed + dt * acceleration > 0f) animationSpeed += dt * acceleration;
    }

    private void SetLineAlpha(float alpha)
    {
        if (LineSprite is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
