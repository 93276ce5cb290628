namespace Sandbox;

/// <summary>The battles as other features use them: the kinds they add, enemy powers, the guide's wins.</summary>
public interface ISandboxBattle
{
    const uint PrologueLevel = SandboxBattle.PrologueLevel;

    /// <summary>Raised after the answer to a won guide battle, with its level.</summary>
    event Action<SandboxSession, uint>? GuideBattleWon;

    /// <summary>Raised after the answer that sends a role from the battle stage back to the main scene.</summary>
    event Action<SandboxSession>? ReturnedToMainScene;

    /// <summary>Lets another feature play the battles of a type that carry its sign (they take precedence over the type's own).</summary>
    void AddKind(uint battleType, byte battleSign, ISandboxBattleKind kind);

    /// <summary>Lets another feature play battles of one more type (before the server starts).</summary>
    void AddKind(uint battleType, ISandboxBattleKind kind);

    /// <summary>The combat power of an enemy line-up as it fights: the sum over its fielded units, as a role's line-up power sums its placed servants.</summary>
    uint LineUpPower(IReadOnlyList<(uint Id, uint Level)> enemies);
}
