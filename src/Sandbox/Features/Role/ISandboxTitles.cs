namespace Sandbox;

/// <summary>The titles as other features use them: what they add to the leading role.</summary>
public interface ISandboxTitles
{
    /// <summary>Raised after an obtained or activated title changed what the leading role's attributes add.</summary>
    event Action<SandboxSession>? BonusChanged;

    /// <summary>
    /// What the role's titles add to its leading role, twelve stats: every owned listed title's bonus, and the
    /// activated one's further bonus; <paramref name="stats"/> reads a bonus from its ids and amounts.
    /// </summary>
    float[] BonusOf(RoleRecord role, Func<IReadOnlyList<uint>, IReadOnlyList<float>, float[]> stats);
}
