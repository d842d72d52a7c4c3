namespace Game.Text;

/// <summary>The frame arithmetic of texts scrubbed by a level's progress.</summary>
public static class TextFrames
{
    /// <summary>The progress times the frames per progress unit, rounded to the nearest frame (halves to even).</summary>
    public static float Frame(float progress, float amountOfFrames) =>
        MathF.Round(progress * amountOfFrames, MidpointRounding.ToEven);

    /// <summary>
    /// The normalized time of a frame in a clip of <paramref name="segments"/> segments of
    /// <paramref name="amountOfFrames"/> frames each. A text without frames or segments stays on its
    /// first frame instead of dividing by zero.
    /// </summary>
    public static float NormalizedTime(float frame, float amountOfFrames, int segments) =>
        amountOfFrames == 0f || segments == 0 ? 0f : frame / amountOfFrames / segments;
}
