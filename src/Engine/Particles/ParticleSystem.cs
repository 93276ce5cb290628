namespace Engine;

/// <summary>How a particle system follows the scale of its parents.</summary>
public enum ParticleScalingMode { Local, Hierarchy, Shape }

/// <summary>
/// Particle stand-in: nothing is emitted or drawn; it keeps the play state and time so effects
/// can be shown, hidden, timed and rescaled like real ones. Find them with GetComponentsInChildren.
/// </summary>
public sealed class ParticleSystem : Component
{
    [Authored] public float Duration { get; set; } = 1f;
    [Authored] public bool Loop { get; set; } = true;
    [Authored] public bool PlayOnEnable { get; set; } = true;
    [Authored] public float StartDelay { get; set; }
    [Authored] public ParticleScalingMode ScalingMode { get; set; } = ParticleScalingMode.Local;

    public bool IsPlaying { get; private set; }
    /// <summary>Seconds since Play, delay included.</summary>
    public float Time { get; private set; }
    /// <summary>True once the delay is over while playing.</summary>
    public bool IsEmitting => IsPlaying && Time >= StartDelay;

    public override void OnEnable()
    {
        if (PlayOnEnable) Play(false);
    }

    public override void OnDisable() => IsPlaying = false;

    /// <summary>Starts from the beginning; with <paramref name="withChildren"/> also every system below.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren))
        {
            p.IsPlaying = true;
            p.Time = 0;
        }
    }

    public void Stop(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren)) p.IsPlaying = false;
    }

    private IEnumerable<ParticleSystem> Targets(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(true) : new[] { this };

    public override void Update()
    {
        if (!IsPlaying) return;
        Time += Engine.Time.DeltaTime;
        if (!Loop && Time >= StartDelay + Duration) IsPlaying = false;
    }
}
