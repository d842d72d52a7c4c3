using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>The fade step shared by the translated texts: a full fade takes <c>seconds</c>; none or less shows the target at once.</summary>
public static class TextFade
{
    public static float Step(float alpha, float target, float seconds, float deltaTime)
    {
        if (alpha == target) return alpha;
        var next = seconds <= 0f ? target : alpha + GameMath.Sign(target - alpha) * deltaTime / seconds;
        return Math.Clamp(next, 0f, 1f);
    }

    /// <summary>The fade time of a text: in while the pointer is held, out once it is up, less the text's velocity.</summary>
    public static float Seconds(bool mouseIsUp, float inSpeed, float outSpeed, float velocity) =>
        (mouseIsUp ? outSpeed : inSpeed) - velocity;

    /// <summary>One fade step of a rich text label's alpha towards <paramref name="target"/>.</summary>
    public static void Label(RichTextLabel label, float target, float seconds, float deltaTime) =>
        label.Color = label.Color.WithAlpha(Step(label.Color.A, target, seconds, deltaTime));
}
