namespace Sandbox;

/// <summary>The main screen's notices as other features use them: the world boss's announcement and schedule.</summary>
public interface ISandboxMainNotices
{
    const int WorldBossCountdownKind = SandboxMainNotices.WorldBossCountdownKind;

    /// <summary>The level from which a role may enter the world boss.</summary>
    const uint WorldBossLevel = SandboxMainNotices.WorldBossLevel;

    /// <summary>Announces the world boss's opening to every role in the game (they then ask for the time).</summary>
    int AnnounceWorldBoss(DateTimeOffset opensAt);

    /// <summary>The world boss ends for now: no opening time, nobody enters.</summary>
    void EndWorldBoss();

    /// <summary>Whether the world boss is open now (it has opened and is not over), and when it opened (ms).</summary>
    (bool Open, long OpenedAt) WorldBossSchedule();
}
