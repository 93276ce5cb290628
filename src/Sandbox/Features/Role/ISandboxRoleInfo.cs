namespace Sandbox;

/// <summary>The role module as other features use it: a role's state, its levels and experience, its own record.</summary>
public interface ISandboxRoleInfo
{
    /// <summary>The protagonist's servant record, which stands for the role in combat.</summary>
    const uint LeadRoleId = SandboxRoleInfo.LeadRoleId;

    /// <summary>The state of a role that has none stored yet.</summary>
    static RoleInfoState Start() => SandboxRoleInfo.Start();

    IRoleInfoStore Store { get; }

    /// <summary>A role rose to a level (after its 6/101).</summary>
    event Action<RoleRecord, uint>? LevelRaised;

    RoleInfoState StateOf(long roleId);

    /// <summary>
    /// The role's state with its stored combat powers brought in step with what its servants add up
    /// to (written back when they moved), so that rankings, cards and lists show the role's own figure.
    /// </summary>
    RoleInfoState PowerInStep(RoleRecord role);

    /// <summary>
    /// Gives a role experience, as the game would for its deeds: the levels it pays for raise the
    /// leading role's servant, are pushed and paid with silver, and the role's fresh own record follows.
    /// </summary>
    void GainExperience(RoleRecord role, uint experience);

    /// <summary>Experience for a role by its store id: the online role's gain as above; an offline role's level, servant and silver are only stored.</summary>
    void GainExperience(long roleId, uint experience);

    /// <summary>Raises a role to a level (not past the highest) with the experience it had, by the same road as a gain.</summary>
    void RaiseLevel(RoleRecord role, uint level);

    /// <summary>
    /// Sends the session's role its own record again (after a change of what it shows, such as the line-up's power),
    /// and the palace when the line-up's power moved, so that both show one figure. True when the palace went.
    /// </summary>
    bool PushRecord(SandboxSession session);
}
