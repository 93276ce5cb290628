namespace Sandbox;

/// <summary>A seated co-tourism player: who (a role's player id or a sample player's) and in which seat.</summary>
public sealed class CoTourismSeat
{
    public string PlayerId = "", Name = "";
    public uint HeadImage, HeadFrame;
    public int Index;
}

/// <summary>A host's open room: its content id, the seats, the chosen partner and the start (ms since 1970, 0 before it).</summary>
public sealed class CoTourismRoom
{
    /// <summary>The host's player id where it is a sample player's room (a role's own room is kept under the role).</summary>
    public string HostId = "";
    public string ContentId = "";
    public long OpenedAt, StartedAt;
    public List<CoTourismSeat> Seats = new();
    public string SelectedPartnerId = "";
}

/// <summary>A role's co-tourism: its open room, its last call for partners, and its seats taken today.</summary>
public sealed class TourismRoomState
{
    public CoTourismRoom? Room;
    public long LastCall;
    public int Rooms;
    public string ParticipatedDay = "";
    public int Participated;
}

/// <summary>The roles' co-tourism rooms.</summary>
public interface ICoTourismStore : IRoleStateStore<TourismRoomState> { }

/// <summary>The roles' co-tourism rooms in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteCoTourismStore(SandboxDatabase db) : ICoTourismStore
{
    private readonly SqliteRoleJsonStore<TourismRoomState> _records = new(db, "intrigue_co_tourism", "role_intrigue_co_tourism");

    public TourismRoomState Get(long roleId, Func<TourismRoomState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<TourismRoomState> start, Func<TourismRoomState, TResult> change) => _records.Update(roleId, start, change);
}
