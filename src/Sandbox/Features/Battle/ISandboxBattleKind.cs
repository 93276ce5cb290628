using Protocol.Messages;

namespace Sandbox;

/// <summary>A battle type another feature plays on the battle server: it decides the start, the enemies' hit points and what the end does.</summary>
public interface ISandboxBattleKind
{
    /// <summary>Why the role may not start this battle, or null when it may (the start is then the role's).</summary>
    string? Refusal(SandboxSession session, BattleStartMessage.Request request);

    /// <summary>The hit points an enemy starts with, or null for its own figures.</summary>
    double? EnemyHp(SandboxSession session, uint dataId) => null;

    /// <summary>The end of the battle as the server decided it; the items it pays.</summary>
    IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict);

    /// <summary>The battle names both players and a sign (its own checks decide them).</summary>
    bool NamesPlayers => false;

    /// <summary>The enemies on stations 0 up with their levels, or null for the level's monster group.</summary>
    IReadOnlyList<(uint Id, uint Level)>? Enemies(SandboxSession session, BattleStartMessage.Request request) => null;

    /// <summary>The start's answer, after what the battle pushes ahead of it; null answers with no players and no sign.</summary>
    BattleStartMessage.Response? Starting(SandboxSession session, BattleStartMessage.Request request) => null;
}
