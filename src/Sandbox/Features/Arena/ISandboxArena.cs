using Protocol.Messages;

namespace Sandbox;

/// <summary>The arena as other features use it: a role's arena day, the robots' places and powers.</summary>
public interface ISandboxArena
{
    /// <summary>The task goal an arena challenge fought counts for (the arena's jump).</summary>
    const uint ChallengeResearch = SandboxArena.ChallengeResearch;

    /// <summary>
    /// Every robot at its place: the robots fill the places in their table order (the highest level
    /// first), skipping the role's own place.
    /// </summary>
    List<ArenaRoleMessage.Role> PlacesOf(ArenaState s);

    /// <summary>A robot's power wherever it shows: the line-up power of the servants it fights with.</summary>
    uint RobotPower(SandboxBattleTables.Robot r);

    /// <summary>The role's arena state, renewed on a new day (the cool-down and the place stay).</summary>
    ArenaState StateOf(long roleId);
}
