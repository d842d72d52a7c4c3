using Game.Puzzle;

namespace Game.Modes;

/// <summary>A lock rule of the colour-blind palette: the lock's faintest line alpha in each palette.</summary>
public sealed class ColorblindCircularLockItem
{
    public CircularLock? script;
    public float defaultMinAlpha;
    public float colorBlindMinAlpha;

    public ColorblindCircularLockItem() { }

    public ColorblindCircularLockItem(CircularLock? s, float defaultMA, float colorBlindMA)
    {
        script = s;
        defaultMinAlpha = defaultMA;
        colorBlindMinAlpha = colorBlindMA;
    }
}
