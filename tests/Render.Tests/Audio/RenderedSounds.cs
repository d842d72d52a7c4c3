/*
 * Renders a sound on the first request for its file name and keeps the float samples with the WAV
 * bytes encoded from them.
 */
using System.Collections.Concurrent;
using SoundForge;

namespace Render.Tests.Audio;

/// <summary>Each sound rendered once per test run: the 20 s loop takes seconds to synthesize.</summary>
public static class RenderedSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<(float[] Samples, byte[] Wav)>> Cache = new();

    public static float[] Samples(string file) => Get(file).Samples;

    public static byte[] Wav(string file) => Get(file).Wav;

    /// <summary>
    /// Racing threads may each build a Lazy, but only the stored one is asked for its value.
    /// </summary>
    private static (float[] Samples, byte[] Wav) Get(string file) =>
        Cache.GetOrAdd(file, f => new Lazy<(float[], byte[])>(() =>
        {
            var recipe = SoundCatalog.Get(f);
            var samples = recipe.Samples();
            return (samples, WavFile.Encode(samples, recipe.SampleRate));
        })).Value;
}
