namespace Sandbox;

/// <summary>The world boss as other features use it.</summary>
public interface ISandboxWorldBoss
{
    const uint BattleType = SandboxWorldBoss.BattleType;
}
