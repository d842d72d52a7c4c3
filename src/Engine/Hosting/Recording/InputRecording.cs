namespace Engine;

/// <summary>
/// A recorded run: where it started (the scene, the system's language, the day, and every preference as
/// the run read them at its start) and each frame's input with the digest of the world after it. Written
/// by <see cref="RecordingWriter"/>, read (and checked) by <see cref="RecordingReader"/>; the format is
/// described there.
/// </summary>
public sealed record InputRecording(
    string Scene,
    string SystemLanguage,
    DateOnly Today,
    IReadOnlyDictionary<string, PreferenceValue> Preferences,
    IReadOnlyList<RecordedFrame> Frames,
    string Name);
