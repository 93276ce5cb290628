namespace Engine.MonoGame;

/// <summary>
/// The sound manager's output in a window: each source becomes a voice on the device. Without a
/// device (or when a clip cannot be read) a source keeps the silent timing: it ends after its length.
/// </summary>
public sealed class WindowAudioOutput : IAudioOutput
{
    private readonly WindowAudio _audio;

    public WindowAudioOutput(WindowAudio audio) { _audio = audio; }

    private sealed class Voice
    {
        public int Id;
        public bool Silent;
    }

    public void Play(AudioSource source, float volume)
    {
        Stop(source);
        var voice = new Voice { Silent = true };
        source.NativeHandle = voice;
        if (!_audio.Available) return;
        var sound = WindowAudio.Decode(source.Clip);
        if (sound == null) return;
        voice.Id = _audio.Play(sound, volume, source.Loop);
        voice.Silent = !_audio.IsPlaying(voice.Id);
    }

    public void Stop(AudioSource source)
    {
        if (source.NativeHandle is Voice v && !v.Silent) _audio.Stop(v.Id);
        if (source.NativeHandle is Voice) source.NativeHandle = null;
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (source.NativeHandle is Voice v && !v.Silent) _audio.SetVolume(v.Id, volume);
    }

    public bool HasEnded(AudioSource source)
    {
        if (source.Loop) return false;
        if (source.NativeHandle is Voice v && !v.Silent) return !_audio.IsPlaying(v.Id);
        return source.Time >= source.Clip.Length;
    }
}
