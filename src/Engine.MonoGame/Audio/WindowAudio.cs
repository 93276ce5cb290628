using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame;

/// <summary>
/// Sound through the window's audio device: effects (one-shot or looping) and one music track.
/// With no device (or muted), everything is accepted and nothing is heard; the missing device is
/// logged once.
/// </summary>
public sealed class WindowAudio : IDisposable
{
    /// <summary>Ogg sounds longer than this are streamed instead of decoded whole.</summary>
    public const float StreamAboveSeconds = 8f;

    private readonly Dictionary<PcmSound, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<int> _silentLoops = new();
    private int _nextId = 1;
    private bool? _available;
    private readonly bool _muted;
    private int _musicId;

    public WindowAudio(bool muted) { _muted = muted; }

    private sealed record Voice(SoundEffectInstance? Instance, StreamingVoice? Stream, string Name, Action? OnEnd);

    /// <summary>True once a device has been opened; false when silent.</summary>
    public bool Available => _available ??= Open();

    private bool Open()
    {
        if (_muted) return false;
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"no audio device ({e.GetType().Name}: {e.Message}); sound is off");
            return false;
        }
    }

    /// <summary>The decoded sound of a clip (kept in its native handle), or null when its file is missing or bad (logged once).</summary>
    public static PcmSound? Decode(AudioClip clip)
    {
        switch (clip.NativeHandle)
        {
            case PcmSound ready: return ready;
            case Exception: return null;
        }
        try
        {
            if (clip.SourcePath == null) throw new FileNotFoundException("the clip has no file");
            var sound = AudioDecoder.Decode(clip.Name, File.ReadAllBytes(clip.SourcePath));
            clip.NativeHandle = sound;
            return sound;
        }
        catch (Exception e) when (IsBadSound(e))
        {
            Debug.LogWarning($"sound '{clip.Name}' cannot be played: {e.Message}");
            clip.NativeHandle = e;
            return null;
        }
    }

    internal static bool IsBadSound(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException or IndexOutOfRangeException or NotSupportedException;

    /// <summary>Starts a sound; returns its voice id (also when silent). The end callback runs when it stops by itself.</summary>
    public int Play(PcmSound sound, float volume = 1f, bool loop = false, Action? onEnd = null)
    {
        SoundEffectInstance? instance = null;
        if (Available)
        {
            try
            {
                if (!_effects.TryGetValue(sound, out var effect))
                {
                    effect = new SoundEffect(sound.Samples, sound.SampleRate, sound.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                    _effects[sound] = effect;
                }
                instance = effect.CreateInstance();
                instance.IsLooped = loop;
                instance.Volume = Math.Clamp(volume, 0f, 1f);
                instance.Play();
            }
            catch (Exception e)
            {
                Debug.LogWarning($"sound '{sound.Name}' not played ({e.Message})");
                instance?.Dispose();
                instance = null;
            }
        }
        return Add(new Voice(instance, null, sound.Name, onEnd), loop && instance == null);
    }

    /// <summary>Streams an Ogg Vorbis sound (for music and other long sounds).</summary>
    public int PlayStream(string name, byte[] oggData, float volume = 1f, bool loop = false, Action? onEnd = null)
    {
        StreamingVoice? stream = null;
        if (Available)
        {
            try
            {
                stream = new StreamingVoice(name, oggData, loop) { Volume = volume };
                stream.Start();
            }
            catch (Exception e)
            {
                Debug.LogWarning($"sound '{name}' not played ({e.Message})");
                stream?.Dispose();
                stream = null;
            }
        }
        return Add(new Voice(null, stream, name, onEnd), loop && stream == null);
    }

    private int Add(Voice voice, bool silentLoop)
    {
        int id = _nextId++;
        // A silent one-shot ends on the next update so its callback still runs; a silent loop waits to be stopped.
        _voices[id] = silentLoop ? voice with { OnEnd = null } : voice;
        if (silentLoop) _silentLoops.Add(id);
        return id;
    }

    public int PlayMusic(PcmSound sound, float volume = 1f, bool loop = true)
    {
        StopMusic();
        _musicId = Play(sound, volume, loop);
        return _musicId;
    }

    public void StopMusic()
    {
        if (_musicId != 0) Stop(_musicId);
        _musicId = 0;
    }

    public bool IsPlaying(int id) => _voices.ContainsKey(id);

    /// <summary>True when the voice is heard on a device (false for silent voices).</summary>
    public bool IsAudible(int id) => _voices.TryGetValue(id, out var v) && (v.Instance != null || v.Stream != null);

    public void SetVolume(int id, float volume)
    {
        if (!_voices.TryGetValue(id, out var v)) return;
        if (v.Instance != null) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        if (v.Stream != null) v.Stream.Volume = volume;
    }

    /// <summary>Stops a voice without its end callback.</summary>
    public void Stop(int id)
    {
        if (!_voices.Remove(id, out var v)) return;
        _silentLoops.Remove(id);
        Release(v);
    }

    private static void Release(Voice v)
    {
        v.Instance?.Stop();
        v.Instance?.Dispose();
        v.Stream?.Stop();
        v.Stream?.Dispose();
    }

    /// <summary>Stops every voice playing a sound of this name.</summary>
    public void StopAll(string name)
    {
        foreach (var id in _voices.Where(p => p.Value.Name == name).Select(p => p.Key).ToList()) Stop(id);
    }

    /// <summary>Once a frame: streams are topped up, voices that finished are released and their callbacks run.</summary>
    public void Update()
    {
        if (_voices.Count == 0) return;
        // Lets streams count the buffers already heard (the game loop does this too; twice is harmless).
        if (_voices.Values.Any(v => v.Stream != null)) Microsoft.Xna.Framework.FrameworkDispatcher.Update();
        List<(int, Voice)>? ended = null;
        foreach (var (id, v) in _voices)
        {
            if (_silentLoops.Contains(id)) continue;
            bool done;
            if (v.Stream != null)
            {
                try { v.Stream.Pump(); done = v.Stream.Finished; }
                catch (Exception e) when (IsBadSound(e)) { Debug.LogWarning($"sound '{v.Name}' stopped: {e.Message}"); done = true; }
            }
            else done = v.Instance == null || v.Instance.State == SoundState.Stopped;
            if (done) (ended ??= new()).Add((id, v));
        }
        if (ended == null) return;
        foreach (var (id, v) in ended)
        {
            _voices.Remove(id);
            if (id == _musicId) _musicId = 0;
            Release(v);
            try { v.OnEnd?.Invoke(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
    }
}
