namespace Sandbox;

/// <summary>What the sandbox keeps of a role beyond its name: level, experience and the profile the role record carries.</summary>
public sealed record RoleInfoState
{
    public uint Level { get; init; }
    public uint Experience { get; init; }
    public uint VipLevel { get; init; }
    public uint EmbattlePower { get; init; }
    public uint TotalPower { get; init; }
    public ulong Popularity { get; init; }
    public string Autograph { get; init; } = "";
    public uint HeadPicId { get; init; }
    public uint FrameId { get; init; }
    public int Age { get; init; }
    public byte ProfileGender { get; init; }
    public uint BirthMonth { get; init; }
    public uint BirthDay { get; init; }
    public uint Constellation { get; init; }
    public uint Location { get; init; }
}

/// <summary>Where the role states are kept: read one, or change one in a single step.</summary>
public interface IRoleInfoStore
{
    /// <summary>The role's state; a role seen for the first time gets <paramref name="start"/>.</summary>
    RoleInfoState Get(long roleId, Func<RoleInfoState> start);

    /// <summary>Applies <paramref name="change"/> to the role's current state before anyone else may change it; gives the state before and after.</summary>
    (RoleInfoState Before, RoleInfoState After) Update(long roleId, Func<RoleInfoState> start, Func<RoleInfoState, RoleInfoState> change);
}

/// <summary>Role states in memory, for the run only.</summary>
public sealed class MemoryRoleInfoStore : IRoleInfoStore
{
    private readonly object _gate = new();
    private readonly Dictionary<long, RoleInfoState> _states = new();

    public RoleInfoState Get(long roleId, Func<RoleInfoState> start)
    {
        lock (_gate) return Current(roleId, start);
    }

    public (RoleInfoState Before, RoleInfoState After) Update(long roleId, Func<RoleInfoState> start, Func<RoleInfoState, RoleInfoState> change)
    {
        lock (_gate)
        {
            var before = Current(roleId, start);
            var after = change(before);
            _states[roleId] = after;
            return (before, after);
        }
    }

    private RoleInfoState Current(long roleId, Func<RoleInfoState> start)
    {
        if (!_states.TryGetValue(roleId, out var state)) _states[roleId] = state = start();
        return state;
    }
}
