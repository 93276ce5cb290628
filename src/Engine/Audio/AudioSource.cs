namespace Engine;

/// <summary>One playing (or stopped) sound: an effect or the music.</summary>
public sealed class AudioSource
{
    internal Action? OnEnd;

    internal AudioSource(AudioClip clip, string folder, bool loop, bool isMusic)
    {
        Clip = clip; Folder = folder; Loop = loop; IsMusic = isMusic;
    }

    public AudioClip Clip { get; }
    /// <summary>The clip's name (mostly a number as text).</summary>
    public string Name => Clip.Name;
    public string Folder { get; }
    public bool Loop { get; }
    public bool IsMusic { get; }
    public bool IsPlaying { get; internal set; }
    /// <summary>Seconds played (unscaled time).</summary>
    public float Time { get; internal set; }
    /// <summary>Volume of this source alone, 0..1, before the group and master volumes.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>The backend's own object for this source.</summary>
    public object? NativeHandle { get; set; }

    public override string ToString() => $"{Folder}/{Name}{(IsPlaying ? " (playing)" : "")}";
}
