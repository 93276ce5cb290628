namespace Sandbox;

/// <summary>A role's gift codes: those it has used and when it last tried one (server-clock milliseconds).</summary>
public sealed class GiftCodeState
{
    public List<string> Used { get; set; } = new();
    public long LastTry { get; set; }
}

/// <summary>The roles' gift codes, kept by role.</summary>
public interface IGiftCodeStore : IRoleStateStore<GiftCodeState> { }

/// <summary>The roles' gift codes in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteGiftCodeStore(SandboxDatabase db) : IGiftCodeStore
{
    private readonly SqliteRoleJsonStore<GiftCodeState> _records = new(db, "gift_codes", "role_gift_codes");

    public GiftCodeState Get(long roleId, Func<GiftCodeState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<GiftCodeState> start, Func<GiftCodeState, TResult> change) => _records.Update(roleId, start, change);
}

/// <summary>A gift code the sandbox hands out and the items it grants.</summary>
public sealed record SandboxGiftCode(string Code, IReadOnlyList<(uint Item, uint Count)> Items);
