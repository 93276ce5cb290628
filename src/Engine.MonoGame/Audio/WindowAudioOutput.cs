namespace Engine.MonoGame;

/// <summary>
/// The sound manager's output in a window: each source becomes a voice on the device (long Ogg
/// clips are streamed). Without a device, or when a clip cannot be read, a source keeps the
/// silent timing: it ends after its length.
/// </summary>
public sealed class WindowAudioOutput : IAudioOutput
{
    private readonly WindowAudio _audio;

    public WindowAudioOutput(WindowAudio audio) { _audio = audio; }

    private sealed class Voice
    {
        public int Id;
        public bool Audible;
    }

    public void Play(AudioSource source, float volume)
    {
        Stop(source);
        var voice = new Voice();
        source.NativeHandle = voice;
        if (!_audio.Available) return;
        var clip = source.Clip;
        if (clip.Length > WindowAudio.StreamAboveSeconds && clip.SourcePath != null &&
            clip.SourcePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            byte[] data;
            try { data = File.ReadAllBytes(clip.SourcePath); }
            catch (Exception e) when (WindowAudio.IsBadSound(e))
            {
                Debug.LogWarning($"sound '{clip.Name}' cannot be played: {e.Message}");
                return;
            }
            voice.Id = _audio.PlayStream(clip.Name, data, volume, source.Loop);
        }
        else
        {
            var sound = WindowAudio.Decode(clip);
            if (sound == null) return;
            voice.Id = _audio.Play(sound, volume, source.Loop);
        }
        voice.Audible = _audio.IsAudible(voice.Id);
        if (!voice.Audible) _audio.Stop(voice.Id);
    }

    public void Stop(AudioSource source)
    {
        if (source.NativeHandle is not Voice v) return;
        if (v.Audible) _audio.Stop(v.Id);
        source.NativeHandle = null;
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (source.NativeHandle is Voice { Audible: true } v) _audio.SetVolume(v.Id, volume);
    }

    public bool HasEnded(AudioSource source)
    {
        if (source.Loop) return false;
        if (source.NativeHandle is Voice { Audible: true } v) return !_audio.IsPlaying(v.Id);
        return source.Time >= source.Clip.Length;
    }
}
