namespace Engine;

/// <summary>What plays sound: the window backend's device, or silence.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, float volume);
    void Stop(AudioSource source);
    /// <summary>The effective volume (0 when muted) changed.</summary>
    void SetVolume(AudioSource source, float volume);
    /// <summary>True once a non-looping source has finished by itself.</summary>
    bool HasEnded(AudioSource source);
}

/// <summary>Plays nothing; a clip ends after its length (at once when the length is unknown).</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(AudioSource source, float volume) { }
    public void Stop(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public bool HasEnded(AudioSource source) => !source.Loop && source.Time >= source.Clip.Length;
}
