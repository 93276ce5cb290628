namespace Client;

public enum VoiceType
{
    None = 0,
    PlayerLaunch = 1,
    PlayerSkill = 2,
    PlayerDeath = 3,
    PlayerCreate = 4,
    PlayerChoose = 5,
    PlayerInHub = 6,
}

/// <summary>The chances with which character voices are to be played in battle.</summary>
public sealed class VoiceManager : Component
{
    [Authored] public float launchVoiceRate = 1.0f;
    [Authored] public float skillVoiceRate = 0.4f;
    [Authored] public float winVoiceRate = 0.4f;
    [Authored] public float loseVoiceRate = 0.4f;

    /// <summary>Source of the uniform draw; the shared generator unless a test fixes one.</summary>
    public Func<float> Draw { get; set; } = static () => Random.Shared.NextSingle();

    /// <summary>True when a uniform draw in [0, 1) falls below the rate.</summary>
    public bool CheckPlayProbability(float rate) => Draw() < rate;

    /// <summary>Draws for a voice of the kind; what such a voice plays is not settled, so nothing plays.</summary>
    public void PlayVoice(VoiceType voiceType, float rate) => _ = CheckPlayProbability(rate);

    public void PlayerLaunchVoice() => PlayVoice(VoiceType.PlayerLaunch, launchVoiceRate);
    public void PlayerSkillVoice() => PlayVoice(VoiceType.PlayerSkill, skillVoiceRate);
    public void PlayerDeathVoice() => PlayVoice(VoiceType.PlayerDeath, loseVoiceRate);
}
