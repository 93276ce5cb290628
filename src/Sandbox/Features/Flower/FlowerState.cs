namespace Sandbox;

/// <summary>A role's flowers: the charm the gifts to it brought, and the gifts it gave and received (oldest first).</summary>
public sealed class FlowerState
{
    public uint Charm;
    public List<FlowerGiftRecord> Given = new();
    public List<FlowerGiftRecord> Received = new();
    public bool Seeded;
}

/// <summary>One gift as a role's record keeps it: the other player, to whom, the flower, the count and when (milliseconds since 1970).</summary>
public sealed class FlowerGiftRecord
{
    public string PlayerId = "";
    public byte PresentType;
    public uint FlowerId;
    public uint Count;
    public long At;
}

/// <summary>The roles' flowers, kept by role.</summary>
public interface IFlowerStore : IRoleStateStore<FlowerState> { }

public sealed class SqliteFlowerStore(SandboxDatabase db) : IFlowerStore
{
    private readonly SqliteRoleJsonStore<FlowerState> _records = new(db, "flowers", "role_flowers");

    public FlowerState Get(long roleId, Func<FlowerState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<FlowerState> start, Func<FlowerState, TResult> change) => _records.Update(roleId, start, change);
}
