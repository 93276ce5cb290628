namespace Sandbox;

/// <summary>The companions as other features use them: a role's companions, their intimacy and what they add.</summary>
public interface ISandboxCompanions
{
    /// <summary>Raised when the companion screen opened (it asks for its music).</summary>
    event Action<RoleRecord>? ScreenOpened;

    /// <summary>What the role's companions add to each of its servants (read only).</summary>
    (float[] Flat, float[] Ratio) BonusOf(RoleRecord role);

    /// <summary>The role's lasting and today's intimacy with every companion together (read only; a stale day counts none today).</summary>
    (uint Whole, uint Today) IntimacyOf(RoleRecord role);

    /// <summary>The same, for the companion of a character (its "NPC编号", as the court names it).</summary>
    SandboxCompanion? OpenCompanionOfCharacter(RoleRecord role, uint characterId);

    /// <summary>Pushes the companion list (1): the one place it is built.</summary>
    void PushNpcInfo(SandboxSession session);

    /// <summary>What the companions of a role made now would add (nothing is stored).</summary>
    (float[] Flat, float[] Ratio) StartBonusOf(RoleRecord fresh);

    /// <summary>The role's companions as they stand today (a stale day is rolled over first).</summary>
    CompanionState StateOf(RoleRecord role);

    /// <summary>The role's lasting intimacy with every companion together (read only).</summary>
    uint TotalIntimacy(RoleRecord role);
}
