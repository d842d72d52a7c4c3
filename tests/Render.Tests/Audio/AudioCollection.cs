namespace Render.Tests.Audio;

/// <summary>The audio probes pace themselves to real time; running them one at a time keeps them from competing for the CPU.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "Audio device";
}
