namespace Fuzz;

/// <summary>What a fuzz run counted: frames played, exceptions thrown, invariants broken, and the first few of each as text.</summary>
public sealed class FuzzFigures
{
    /// <summary>How many problems are kept word for word; the counts go on past it.</summary>
    private const int KeptMessages = 20;

    public long Frames { get; private set; }

    public long Exceptions { get; private set; }

    public long Violations { get; private set; }

    public List<string> Messages { get; } = [];

    public bool Clean => Exceptions == 0 && Violations == 0;

    public void AddFrame() => Frames++;

    public void AddException(string where, Exception e)
    {
        Exceptions++;
        Keep($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    public void AddViolation(string where, string what)
    {
        Violations++;
        Keep($"{where}: {what}");
    }

    public void Add(FuzzFigures other)
    {
        Frames += other.Frames;
        Exceptions += other.Exceptions;
        Violations += other.Violations;
        foreach (var m in other.Messages) Keep(m);
    }

    public override string ToString() => $"{Frames:N0} frames, {Exceptions} exceptions, {Violations} violations";

    private void Keep(string message)
    {
        if (Messages.Count < KeptMessages) Messages.Add(message);
    }
}
