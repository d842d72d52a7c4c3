namespace Game.Shell;

/// <summary>The values of <see cref="MenuBehaviour.action"/>: the panel is opening, closing, or at rest.</summary>
public static class MenuActions
{
    public const string Opening = "opening";
    public const string Closing = "closing";
    public const string Idle = "idle";
}
