namespace Sandbox;

/// <summary>The servants as other features use them: a role's servants, their powers and pushes.</summary>
public interface ISandboxServants
{
    /// <summary>Raised after a visit to a scene character is answered (the quests answer with the character's menu).</summary>
    event Action<SandboxSession, uint>? NpcVisited;

    /// <summary>The calculator without the leading role's own bonuses.</summary>
    SandboxServantCalculator Calculator { get; }

    /// <summary>
    /// Adds a card the role lacks as a new servant (level 1, on no station) and pushes it; false
    /// when the role has it already or the tables do not know it.
    /// </summary>
    bool AddCard(SandboxSession session, uint cardId);

    /// <summary>The calculator of one role's servants.</summary>
    SandboxServantCalculator CalculatorOf(RoleRecord role);

    /// <summary>
    /// The line-up's combat power of a role made now and raised to <paramref name="level"/>: its starting servants with the
    /// leading role at that level, and what it would wear and its companions would add (nothing is stored).
    /// </summary>
    uint FreshLineUpPower(RoleRecord fresh, uint level);

    /// <summary>The line-up and total combat power of a role's servants.</summary>
    (uint LineUp, uint Whole) PowerOf(RoleRecord role);

    /// <summary>
    /// The leading role's servant levels with the role: brought up to <paramref name="level"/>, never
    /// lowered; true when it rose.
    /// </summary>
    bool RaiseLead(long roleId, uint level);

    /// <summary>Pushes the role's palace (10/351): its power, level, whether the next level is reached and the line-up's combat power.</summary>
    void SendPalace(SandboxSession session);

    /// <summary>
    /// Pushes one servant's record (10/56) after a change, then the role's own record, whose combat
    /// powers the change moved, and the palace when the servant stands in the line-up (its power is
    /// the line-up's); an id the role lacks sends nothing.
    /// </summary>
    void SendServant(SandboxSession session, uint servantId);

    /// <summary>The role's servants by its store id (its starting servants when it has none yet).</summary>
    ServantState ServantsOf(long roleId);
}
