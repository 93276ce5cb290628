namespace Sandbox;

/// <summary>The week and month cards as other features use them.</summary>
public interface ISandboxCards
{
    /// <summary>Mails today's bonus of each running card whose bonus has not gone out today; true when one went.</summary>
    bool AwardToday(long roleId);

    /// <summary>Sets a role's card ends (tests and tools).</summary>
    void SetEnds(long roleId, long weekEnd, long monthEnd);

    CardState StateOf(long roleId);
}
