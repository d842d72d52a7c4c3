using Engine;

namespace Engine.Tests.Loading;

/// <summary>Counts its lifecycle calls and checks that scene values were set before the first one.</summary>
public sealed class FixtureRecorder : Behaviour
{
    public string note = "";
    public int wakes;
    public int starts;
    public string noteAtWake = "";

    protected internal override void OnWake()
    {
        wakes++;
        noteAtWake = note;
    }

    protected internal override void OnStart() => starts++;
}
