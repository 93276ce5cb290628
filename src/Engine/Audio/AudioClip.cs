namespace Engine;

/// <summary>A sound file by name. Headless, only its name, file and length are known.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? sourcePath = null)
    {
        Name = name; Length = length; SourcePath = sourcePath;
    }

    public string Name { get; }
    /// <summary>Length in seconds; 0 when it could not be read from the file.</summary>
    public float Length { get; }
    /// <summary>Full path of the OGG or WAV file the backend plays.</summary>
    public string? SourcePath { get; }
    /// <summary>The backend's own object for this clip, made on first play.</summary>
    public object? NativeHandle { get; set; }

    public override string ToString() => Name;
}
