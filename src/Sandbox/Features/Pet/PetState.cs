namespace Sandbox;

/// <summary>A role's pets, fairylands (by position: the first is 0), today's travels and the log of finished trips.</summary>
public sealed class PetState
{
    public List<PetEntry> Pets = new();
    public List<FairylandEntry> Lands = new();

    /// <summary>The day (of the server clock, UTC) the travel count belongs to.</summary>
    public long Day = -1;
    public uint TravelsUsed;
    public List<PetTrip> Trips = new();
    public uint NextTripId = 1;
}

/// <summary>One pet: its kind (the pet id), level and experience, vitality and when the next point's regaining began (date ticks, 0 when full).</summary>
public sealed class PetEntry
{
    public uint Id;
    public uint Level;
    public uint Exp;
    public uint Vitality;
    public long RegainFrom;
    public bool Travelling;
    public uint Property;
    public uint Amulet;
}

/// <summary>One fairyland: its state (2 open, 3 travelling, 4 reward), the travelling pet, its return (date ticks) and the reward waiting.</summary>
public sealed class FairylandEntry
{
    public uint State;
    public uint PetId;
    public long ReturnAt;
    public List<PetTripItem> Reward = new();
}

/// <summary>One finished trip: its id, the pet, when it came back (date ticks) and what it brought.</summary>
public sealed class PetTrip
{
    public uint Id;
    public uint PetId;
    public long At;
    public List<PetTripItem> Reward = new();
}

public sealed class PetTripItem
{
    public uint Item;
    public uint Count;
}

/// <summary>The roles' pets, kept by role.</summary>
public interface IPetStore : IRoleStateStore<PetState> { }

public sealed class SqlitePetStore(SandboxDatabase db) : IPetStore
{
    private readonly SqliteRoleJsonStore<PetState> _records = new(db, "pets", "role_pets");

    public PetState Get(long roleId, Func<PetState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<PetState> start, Func<PetState, TResult> change) => _records.Update(roleId, start, change);
}
