namespace Sandbox;

/// <summary>The bonds as other features use them: a role's bond, a proposal, a bond formed.</summary>
public interface ISandboxMarriage
{
    /// <summary>The feature reached when a bond is formed (the couple task "a bond made" counts it).</summary>
    const uint BondedResearch = SandboxMarriage.BondedResearch;

    const byte KechienTaskType = SandboxMarriage.KechienTaskType;

    /// <summary>Two roles were bonded: the proposer, then the invitee.</summary>
    event Action<RoleRecord, RoleRecord>? Bonded;

    /// <summary>
    /// <paramref name="proposer"/> proposes a bond to <paramref name="target"/>, waiting <paramref name="wait"/>:
    /// refused for oneself, a bonded role on either side or a full list; the target is told the deadline (65/6).
    /// </summary>
    bool Propose(RoleRecord target, RoleRecord proposer, TimeSpan wait, string declaration = "");

    /// <summary>
    /// <paramref name="decider"/> agreed to, or refused, within its day the divorce agreement <paramref name="mailId"/>
    /// <paramref name="asker"/> asked for: the outcome (65/91 <c>AcceptAgreement</c>, <c>RefuseAgreement</c>, or <c>Expired</c>
    /// when the two are no longer bonded), told to the asker.
    /// </summary>
    byte AgreementDecided(long decider, long asker, string mailId, bool agreed);

    /// <summary><paramref name="decider"/> decided on an agreement of <paramref name="asker"/> whose day was over: <c>Expired</c>, the bond unchanged.</summary>
    byte AgreementRanOut(long decider, long asker);

    /// <summary>The role's bond as it stands today.</summary>
    MarriageState StateOf(long roleId);
}
