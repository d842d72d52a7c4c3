namespace Engine;

/// <summary>
/// Plays a recording into a world that was set up from its start state (see <see cref="StartServices"/>)
/// with the start scene loaded: one recorded frame per call, with the recorded step, view size and
/// input (shown first to <c>beforeFrame</c>, where a host feeds its tilt as it did when recording), then
/// compares the world's digest with the recorded one. The first frame that differs ends
/// the replay and is named with its line.
/// </summary>
public sealed class ReplayPlayer(GameWorld world, InputRecording recording, Action<InputSnapshot, RecordedFrame>? beforeFrame = null)
{
    private readonly InputSnapshot _input = new();

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    /// <summary>The frame <see cref="Step"/> plays next (the last one once finished).</summary>
    public RecordedFrame Next => recording.Frames[Math.Min(Played, recording.Frames.Count - 1)];

    /// <summary>Whether every frame has been played.</summary>
    public bool Finished => Played >= recording.Frames.Count;

    /// <summary>What went another way, once a frame's digest differed; null while the replay holds.</summary>
    public string? Divergence { get; private set; }

    /// <summary>The services a replay's world starts from: the recorded preferences in memory, the recorded language and day, no browser.</summary>
    public static (MemoryPreferenceStore Preferences, HeadlessPlatform Platform) StartServices(InputRecording recording)
    {
        var preferences = new MemoryPreferenceStore();
        foreach (var (key, value) in recording.Preferences)
        {
            switch (value.Type)
            {
                case PreferenceType.Int: preferences.SetInt(key, value.Int); break;
                case PreferenceType.Float: preferences.SetFloat(key, value.Float); break;
                default: preferences.SetString(key, value.String); break;
            }
        }
        return (preferences, new HeadlessPlatform { SystemLanguage = recording.SystemLanguage, Today = recording.Today });
    }

    /// <summary>Plays the next frame; false once the recording is over or has diverged.</summary>
    public bool Step()
    {
        if (Finished || Divergence is not null) return false;
        var frame = recording.Frames[Played];
        world.Screen.Width = frame.ViewWidth;
        world.Screen.Height = frame.ViewHeight;
        frame.Decode(_input);
        beforeFrame?.Invoke(_input, frame);
        world.Frame(_input, frame.DeltaTime);
        Played++;
        var digest = WorldDigest.Of(world);
        if (digest == frame.Digest) return true;
        Divergence = $"{recording.Name} line {frame.Line}: the replay went another way at frame {Played} (scene '{world.ActiveSceneName}')";
        return false;
    }
}
