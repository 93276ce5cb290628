namespace Sandbox;

/// <summary>The court as other features use it: its red dots and stroll tasks.</summary>
public interface ISandboxCourt
{
    /// <summary>The research a finished stroll task counts for (the schedule's stroll entry): the server's word, not a client report.</summary>
    const uint StrollResearch = SandboxCourt.StrollResearch;

    /// <summary>Raised for each stroll task the server accepts.</summary>
    event Action<RoleRecord>? StrollTaskDone;

    /// <summary>Turns a court red dot on for a role and sends the whole set to its open sessions.</summary>
    void RaiseRedDot(long roleId, byte type);
}
