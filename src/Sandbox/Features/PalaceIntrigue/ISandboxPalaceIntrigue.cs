namespace Sandbox;

/// <summary>The palace actions as other features use them: the actions that succeed, the event log, the sample player.</summary>
public interface ISandboxPalaceIntrigue
{
    /// <summary>The task goal a greeting counts for (the greeting's jump).</summary>
    const uint GreetingResearch = SandboxPalaceIntrigue.GreetingResearch;

    /// <summary>The role's official grade as the role record gives it.</summary>
    const uint RoleGrade = SandboxPalaceIntrigue.RoleGrade;

    /// <summary>The sample player's flowers: a row of the flower table, and how many.</summary>
    const uint SeedFlower = SandboxPalaceIntrigue.SeedFlower;

    /// <summary>The sample player's flowers: a row of the flower table, and how many.</summary>
    const uint SeedFlowerCount = SandboxPalaceIntrigue.SeedFlowerCount;

    /// <summary>The sample player who visited every new role before its first entry (so a return visit has its record) and sent it flowers.</summary>
    const string SeedVisitor = SandboxPalaceIntrigue.SeedVisitor;

    /// <summary>When the sample player's visit and flowers are dated: an hour before the role's first entry, never before the role was made.</summary>
    static long SeedAt(RoleRecord role, long nowMs) => SandboxPalaceIntrigue.SeedAt(role, nowMs);

    /// <summary>A palace action the server saw succeed, with the research type a task may count it under.</summary>
    event Action<SandboxSession, uint>? ActionSucceeded;

    /// <summary>An arena challenge fought: a real opponent's log keeps it with the challenger's result; the challenger's own keeps none.</summary>
    void LogArenaChallenge(RoleRecord challenger, string opponentId, bool won);
}
