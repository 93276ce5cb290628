namespace Sandbox;

/// <summary>One goods of a role's current offer.</summary>
public sealed class OfferedPiece
{
    public string OnlyId { get; set; } = "";
    public uint ExchangeId { get; set; }
    public bool Bought { get; set; }
}

/// <summary>A role's piece store: the offer, when it next refreshes by itself (milliseconds since 1970), the paid refreshes left today.</summary>
public sealed class PieceStoreState
{
    public List<OfferedPiece> Offer { get; set; } = new();
    public long Deadline { get; set; }
    public uint RefreshesLeft { get; set; }
    public string RefreshDay { get; set; } = "";
    public long Serial { get; set; }
}

/// <summary>The roles' piece stores, kept by role.</summary>
public interface IPieceStoreStore : IRoleStateStore<PieceStoreState> { }

/// <summary>The roles' piece stores in the sandbox database (one JSON record per role).</summary>
public sealed class SqlitePieceStoreStore(SandboxDatabase db) : SqliteRoleJsonStore<PieceStoreState>(db, "piece_store", "role_piece_store"), IPieceStoreStore;
