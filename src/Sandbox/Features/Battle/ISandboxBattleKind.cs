using Protocol.Messages;

namespace Sandbox;

/// <summary>A battle type another feature plays on the battle server: it decides the start, the enemies' hit points and what the end does.</summary>
public interface ISandboxBattleKind
{
    /// <summary>Why the role may not start this battle, or null when it may (the start is then the role's).</summary>
    string? Refusal(SandboxSession session, BattleStartMessage.Request request);

    /// <summary>The hit points an enemy starts with, or null for its own figures.</summary>
    double? EnemyHp(SandboxSession session, uint dataId);

    /// <summary>The end of the battle as the server decided it; the items it pays.</summary>
    IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict);
}
