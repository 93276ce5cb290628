namespace Sandbox;

/// <summary>One share of a handed-out red envelope: its amount and, once grabbed, who grabbed it and when (ms since 1970).</summary>
public sealed class EnvelopeShare
{
    public uint Amount;
    public long GrabberRoleId;
    public string GrabberName = "";
    public long GrabbedAt;

    public bool Grabbed => GrabberRoleId != 0;
}

/// <summary>A red envelope being handed out: its row, unique id, total, hand-out and end times (ms since 1970) and nine shares.</summary>
public sealed class SandboxEnvelope
{
    public uint Row;
    public string OnlyId = "";
    public uint Amount;
    public long HandedOutAt, EndsAt;
    public List<EnvelopeShare> Shares = new();
}

/// <summary>A role's red envelopes: the one it hands out now, and its paid envelopes by purchase id with the row each is for.</summary>
public sealed class EnvelopeState
{
    public SandboxEnvelope? Current;
    public SortedDictionary<string, uint> Purchases = new();
    public List<string> UsedPurchases = new();

    /// <summary>How many envelopes the role has handed out, for their unique ids.</summary>
    public int HandedOut;
}

/// <summary>The roles' red envelopes.</summary>
public interface IEnvelopeStore : IRoleStateStore<EnvelopeState> { }

/// <summary>The roles' red envelopes in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteEnvelopeStore(SandboxDatabase db) : SqliteRoleJsonStore<EnvelopeState>(db, "intrigue_envelope", "role_intrigue_envelope"), IEnvelopeStore;
