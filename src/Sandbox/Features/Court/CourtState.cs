namespace Sandbox;

/// <summary>What the sandbox keeps of one role's palace court: its court red-dot flags.</summary>
public sealed class CourtState
{
    public const byte PalaceIntrigueEvent = 1, FlowerEvent = 2;

    /// <summary>Red-dot type → on; a new role has a palace-intrigue event and a flower event waiting.</summary>
    public SortedDictionary<byte, bool> RedDots = new() { [PalaceIntrigueEvent] = true, [FlowerEvent] = true };
}

/// <summary>The roles' court state, one record per role.</summary>
public interface ICourtStore
{
    /// <summary>A copy of the role's court; a role seen for the first time gets <paramref name="start"/>.</summary>
    CourtState Get(long roleId, Func<CourtState> start);

    /// <summary>Changes the role's court before anyone else may; gives what <paramref name="change"/> returns.</summary>
    T Update<T>(long roleId, Func<CourtState> start, Func<CourtState, T> change);
}
