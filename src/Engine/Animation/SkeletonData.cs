namespace Engine;

/// <summary>A skeletal-animation data set: armatures by name.</summary>
public sealed class SkeletonData
{
    public SkeletonData(string name, float frameRate, IReadOnlyDictionary<string, ArmatureData> armatures)
    {
        Name = name; FrameRate = frameRate; Armatures = armatures;
    }

    public string Name { get; }
    public float FrameRate { get; }
    public IReadOnlyDictionary<string, ArmatureData> Armatures { get; }
    public bool IsDisposed { get; internal set; }
}

public sealed class ArmatureData
{
    public ArmatureData(string name, IReadOnlyDictionary<string, SkeletonAnimationData> animations, string? defaultAnimation, float scale = 1f)
    {
        Name = name; Animations = animations; DefaultAnimation = defaultAnimation; Scale = scale;
    }

    public string Name { get; }
    /// <summary>The local scale a built armature's object gets: the data's units per unit of its parent.</summary>
    public float Scale { get; }
    public IReadOnlyDictionary<string, SkeletonAnimationData> Animations { get; }
    /// <summary>The first animation of the file.</summary>
    public string? DefaultAnimation { get; }

    private bool? _hasPictures;

    /// <summary>Animations an armature of this data was asked to play and does not have (each warned once).</summary>
    internal readonly HashSet<string> MissingAsked = new(StringComparer.Ordinal);

    /// <summary>Whether a frame of its animations has a picture (frames of missing sprites draw as labelled boxes).</summary>
    public bool HasPictures => _hasPictures ??= Animations.Values.Any(a => a.Frames.Any(f => !f.Sprite.IsPlaceholder));
}

/// <summary>
/// One flip-book frame: from <see cref="Time"/> on, the armature's image shows <see cref="Sprite"/>,
/// at <see cref="Position"/> (the armature object's anchored position, in the data's units: scaled
/// with the armature) and <see cref="Size"/> (the sprite's own size when absent).
/// </summary>
public readonly record struct SkeletonFrame(float Time, Sprite Sprite, System.Numerics.Vector2? Position = null, System.Numerics.Vector2? Size = null);

/// <summary>One animation: its length, its own play count (0 = forever), timed events and flip-book frames.</summary>
public sealed class SkeletonAnimationData
{
    public SkeletonAnimationData(string name, float duration, int playTimes,
        IReadOnlyList<(float Time, string Name)> events, IReadOnlyList<SkeletonFrame> frames)
    {
        Name = name; Duration = duration; PlayTimes = playTimes; Events = events; Frames = frames;
    }

    public string Name { get; }
    public float Duration { get; }
    public int PlayTimes { get; }
    public IReadOnlyList<(float Time, string Name)> Events { get; }
    public IReadOnlyList<SkeletonFrame> Frames { get; }
}
