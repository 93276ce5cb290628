namespace Sandbox;

/// <summary>One worn piece: its level, evolution level and the levels of its three gems.</summary>
public sealed record SandboxPiece(uint Level, uint Evolution, uint[] Gems);

/// <summary>One servant of a role as the sandbox keeps it.</summary>
public sealed class SandboxServant
{
    public const byte NotPlaced = 6;

    public uint Id;
    public uint Level = 1;
    public uint StarLevel;
    public uint BreakLevel;
    public uint AwakenLevel;

    /// <summary>Formation slot 0 to 5, or <see cref="NotPlaced"/>.</summary>
    public byte Position = NotPlaced;

    /// <summary>The six pieces, weapon to necklace.</summary>
    public SandboxPiece[] Pieces = Enumerable.Range(0, 6).Select(_ => new SandboxPiece(0, 0, new uint[3])).ToArray();

    /// <summary>Bond slot → activated.</summary>
    public SortedDictionary<byte, bool> Bonds = new();

    public byte ActivationKizunaLevel;

    public SandboxServant Copy() => new()
    {
        Id = Id, Level = Level, StarLevel = StarLevel, BreakLevel = BreakLevel, AwakenLevel = AwakenLevel, Position = Position,
        Pieces = Pieces.Select(p => p with { Gems = (uint[])p.Gems.Clone() }).ToArray(),
        Bonds = new SortedDictionary<byte, bool>(Bonds), ActivationKizunaLevel = ActivationKizunaLevel,
    };
}

/// <summary>A role's servants and its palace.</summary>
public sealed class ServantState
{
    public List<SandboxServant> Servants = new();
    public uint PalaceExp;
    public uint PalaceLevel;

    public SandboxServant? Find(uint id) => Servants.FirstOrDefault(s => s.Id == id);

    public ServantState Copy() => new() { Servants = Servants.Select(s => s.Copy()).ToList(), PalaceExp = PalaceExp, PalaceLevel = PalaceLevel };
}

/// <summary>Where the roles' servants are kept (by the role's store id).</summary>
public interface IServantStore
{
    /// <summary>A copy of the role's servants; a role seen for the first time gets <paramref name="start"/>.</summary>
    ServantState Get(long roleId, Func<ServantState> start);

    /// <summary>Changes the role's servants before anyone else may; gives what <paramref name="change"/> returns.</summary>
    T Update<T>(long roleId, Func<ServantState> start, Func<ServantState, T> change);
}
