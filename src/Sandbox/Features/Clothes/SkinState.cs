namespace Sandbox;

/// <summary>One owned copy of a skin: its only-id, skin id, worn and new marks, and for a seven-day skin its expiry.</summary>
public sealed record OwnedSkin(string OnlyId, uint Id, bool Equip, bool New, DateTimeOffset? Expires);

/// <summary>The skins of one role and the next serial for only-ids.</summary>
public sealed record SkinState(IReadOnlyList<OwnedSkin> Owned, uint NextSerial);

/// <summary>Where the roles' skins are kept: read, and decide-and-apply one change in one step.</summary>
public interface ISkinStore
{
    /// <summary>The role's skins; a role seen for the first time gets <paramref name="start"/>.</summary>
    SkinState Get(long roleId, Func<SkinState> start);

    /// <summary>Replaces the role's skins with what <paramref name="decide"/> makes of them (null: no change); gives the state after.</summary>
    SkinState Update(long roleId, Func<SkinState> start, Func<SkinState, SkinState?> decide);
}
