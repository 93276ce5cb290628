namespace Engine;

/// <summary>
/// The sound manager: effects by (name, folder) with loop and an end callback, stopping every
/// source of a clip name, one music track, effect/music/master volumes and mutes. Clips are
/// resources "folder/name". Sound goes to <see cref="Output"/>: the window backend sets a real
/// device; by default it is silent and a clip ends after its length. A clip that cannot be
/// loaded plays nothing, and its end callback still runs in the next frame.
/// </summary>
public static class Audio
{
    private static readonly List<AudioSource> s_effects = new();
    private static readonly List<Action> s_pendingEnds = new();
    private static readonly Dictionary<(string Name, string Folder), string> s_clipPaths = new();
    private static AudioSource? s_music;
    private static float s_effectVolume = 1f, s_musicVolume = 1f, s_masterVolume = 1f;
    private static bool s_effectsMuted, s_musicMuted, s_allMuted;

    static Audio()
    {
        Hook();
        EngineStatics.Register(Reset);
    }

    private static void Reset()
    {
        s_effects.Clear();
        s_pendingEnds.Clear();
        s_clipPaths.Clear();
        s_music = null;
        s_effectVolume = s_musicVolume = s_masterVolume = 1f;
        s_effectsMuted = s_musicMuted = s_allMuted = false;
        Output = new SilentAudioOutput();
        Hook();
    }

    private static void Hook() => FrameLoop.HookUpdate(Tick);

    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();

    /// <summary>The resource name of a clip: "folder/name" (a folder may end with '/').</summary>
    public static string ClipPath(string name, string folder) =>
        string.IsNullOrEmpty(folder) ? name : folder.TrimEnd('/') + "/" + name;

    // ---- effects ----

    /// <summary>The clip path of an effect played before: kept, so that playing it again makes no string.</summary>
    private static string KeptClipPath(string name, string folder)
    {
        if (!s_clipPaths.TryGetValue((name, folder), out var path))
        {
            // a few hundred names at most; a run that meets more starts the list again
            if (s_clipPaths.Count >= 1024) s_clipPaths.Clear();
            s_clipPaths[(name, folder)] = path = ClipPath(name, folder);
        }
        return path;
    }

    /// <summary>Plays an effect clip; null when it cannot be loaded. <paramref name="onEnd"/> runs when a non-looping clip ends.</summary>
    public static AudioSource? PlayEffect(string name, string folder, bool loop = false, Action? onEnd = null)
    {
        var clip = Resources.LoadAudioClip(KeptClipPath(name, folder));
        if (clip == null)
        {
            if (onEnd != null) s_pendingEnds.Add(onEnd);
            return null;
        }
        var s = new AudioSource(clip, folder, loop, false) { OnEnd = onEnd, IsPlaying = true };
        s_effects.Add(s);
        Output.Play(s, EffectiveVolume(s));
        return s;
    }

    /// <summary>Looks an effect's clip up as its play would (its path kept, the clip loaded or noted missing), so that its first play finds both kept.</summary>
    public static void Prepare(string name, string folder) => Resources.LoadAudioClip(KeptClipPath(name, folder));

    /// <summary>Stops every effect whose clip has this name (end callbacks do not run).</summary>
    public static int StopEffects(string clipName)
    {
        int n = 0;
        foreach (var s in s_effects.ToArray())
            if (s.Name == clipName) { StopSource(s); n++; }
        return n;
    }

    public static void StopAllEffects()
    {
        foreach (var s in s_effects.ToArray()) StopSource(s);
    }

    public static void Stop(AudioSource source)
    {
        if (source.IsMusic) { if (source == s_music) StopMusic(); }
        else StopSource(source);
    }

    public static bool IsPlaying(string clipName) => s_effects.Any(s => s.Name == clipName && s.IsPlaying);
    public static IReadOnlyList<AudioSource> Effects => s_effects;

    private static void StopSource(AudioSource s)
    {
        if (!s_effects.Remove(s)) return;
        s.IsPlaying = false;
        s.OnEnd = null;
        Output.Stop(s);
    }

    // ---- music ----

    /// <summary>Replaces the music with this clip; false when it cannot be loaded (the old music stops anyway).</summary>
    public static bool PlayMusic(string name, string folder, bool loop = true)
    {
        StopMusic();
        var clip = Resources.LoadAudioClip(ClipPath(name, folder));
        if (clip == null) return false;
        s_music = new AudioSource(clip, folder, loop, true) { IsPlaying = true };
        Output.Play(s_music, EffectiveVolume(s_music));
        return true;
    }

    public static void StopMusic()
    {
        if (s_music == null) return;
        var m = s_music;
        s_music = null;
        m.IsPlaying = false;
        Output.Stop(m);
    }

    /// <summary>The playing music source, or null.</summary>
    public static AudioSource? Music => s_music;
    /// <summary>The name of the playing song, or null.</summary>
    public static string? CurrentSong => s_music?.Name;

    // ---- volumes and mutes ----

    public static float EffectVolume { get => s_effectVolume; set { s_effectVolume = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public static float MusicVolume { get => s_musicVolume; set { s_musicVolume = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public static float MasterVolume { get => s_masterVolume; set { s_masterVolume = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public static bool EffectsMuted { get => s_effectsMuted; set { s_effectsMuted = value; Refresh(); } }
    public static bool MusicMuted { get => s_musicMuted; set { s_musicMuted = value; Refresh(); } }
    /// <summary>Mutes effects and music together (their own mute flags are kept).</summary>
    public static bool AllMuted { get => s_allMuted; set { s_allMuted = value; Refresh(); } }

    /// <summary>The volume the device plays a source at.</summary>
    public static float EffectiveVolume(AudioSource s)
    {
        if (s_allMuted || (s.IsMusic ? s_musicMuted : s_effectsMuted)) return 0f;
        return s.Volume * (s.IsMusic ? s_musicVolume : s_effectVolume) * s_masterVolume;
    }

    private static void Refresh()
    {
        foreach (var s in s_effects) Output.SetVolume(s, EffectiveVolume(s));
        if (s_music != null) Output.SetVolume(s_music, EffectiveVolume(s_music));
    }

    // ---- per frame ----

    private static void Tick()
    {
        float dt = Time.UnscaledDeltaTime;
        if (s_pendingEnds.Count > 0)
        {
            var ends = s_pendingEnds.ToArray();
            s_pendingEnds.Clear();
            foreach (var e in ends) Run(e);
        }
        if (s_music != null)
        {
            s_music.Time += dt;
            if (Output.HasEnded(s_music)) StopMusic();
        }
        if (s_effects.Count == 0) return;
        foreach (var s in s_effects.ToArray())
        {
            s.Time += dt;
            if (!Output.HasEnded(s)) continue;
            var end = s.OnEnd;
            s_effects.Remove(s);
            s.IsPlaying = false;
            s.OnEnd = null;
            Output.Stop(s);
            if (end != null) Run(end);
        }
    }

    private static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogError("audio end callback failed: " + e); }
    }
}
