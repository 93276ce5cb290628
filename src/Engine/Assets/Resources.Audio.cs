namespace Engine;

public static partial class Resources
{
    /// <summary>Sound files, in the order tried when a name has no extension.</summary>
    public static readonly string[] AudioExtensions = { ".ogg", ".wav" };
    private const string AudioKind = "audio";

    /// <summary>A sound clip by name; null and a warning when the file is missing or the name refused.</summary>
    public static AudioClip? LoadAudioClip(string name, ResourceStorage storage = ResourceStorage.Scene) => LoadAudioClip(name, storage, warn: true);

    /// <summary>As <see cref="LoadAudioClip(string, ResourceStorage)"/>, but a missing clip is left for the caller to report.</summary>
    public static AudioClip? TryLoadAudioClip(string name, ResourceStorage storage = ResourceStorage.Scene) => LoadAudioClip(name, storage, warn: false);

    private static AudioClip? LoadAudioClip(string name, ResourceStorage storage, bool warn)
    {
        if (!ResourcePath.Check(name, "LoadAudioClip")) return null;
        var cached = GetCached<AudioClip>(AudioKind, name);
        if (cached != null) return cached;
        // a clip found missing is not looked for again (nor its warning made) until the cache is cleared
        if (KnownMissing(AudioKind, name)) return null;
        var path = ResolveFile(name, AudioExtensions);
        if (path == null || !AudioExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
        {
            NoteMissing(AudioKind, name);
            if (warn) Debug.LogWarningOnce("audio " + name, $"audio clip not found: {name}");
            return null;
        }
        var clip = new AudioClip(Path.GetFileNameWithoutExtension(path), AudioHeader.ReadLength(path), path);
        Store(AudioKind, name, clip, storage);
        return clip;
    }

    public static ResourceRequest<AudioClip> LoadAudioClipAsync(string name, ResourceStorage storage = ResourceStorage.Scene) =>
        CompleteLater(name, LoadAudioClip(name, storage));
}
