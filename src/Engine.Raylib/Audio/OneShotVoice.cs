namespace Engine.Desktop.Audio;

/// <summary>A clip played once on one instance of its clip's pool.</summary>
internal sealed class OneShotVoice(SoundPool pool, int voice) : IVoice
{
    public bool IsPlaying => pool.IsPlaying(voice);

    public void SetVolume(float volume) => pool.SetVolume(voice, volume);

    public void Update() { }

    public void Release() => pool.Stop(voice);
}
