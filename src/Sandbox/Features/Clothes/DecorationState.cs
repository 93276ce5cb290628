using System.Collections.Immutable;

namespace Sandbox;

/// <summary>One decoration a role knows: owned, worn (saved on its role card) and not yet looked at.</summary>
public sealed record DecorationRecord(uint Id, bool Own, bool Worn, bool New);

/// <summary>The decorations of one role, by id.</summary>
public sealed record DecorationState(ImmutableSortedDictionary<uint, DecorationRecord> Records)
{
    public static readonly DecorationState Empty = new(ImmutableSortedDictionary<uint, DecorationRecord>.Empty);

    public IEnumerable<uint> Worn => Records.Values.Where(r => r.Worn).Select(r => r.Id);

    public bool Owns(uint id) => Records.TryGetValue(id, out var r) && r.Own;

    public bool Equals(DecorationState? other) => other != null && Records.Count == other.Records.Count && Records.All(kv => other.Records.TryGetValue(kv.Key, out var o) && o == kv.Value);

    public override int GetHashCode() => Records.Count;
}

/// <summary>Where the roles' decorations are kept.</summary>
public interface IDecorationStore
{
    /// <summary>The role's decorations; a role seen for the first time gets <paramref name="start"/>.</summary>
    DecorationState Get(long roleId, Func<DecorationState> start);

    /// <summary>Changes the role's decorations before anyone else may; <paramref name="change"/> gives null to change nothing.</summary>
    DecorationState Update(long roleId, Func<DecorationState> start, Func<DecorationState, DecorationState?> change);
}
