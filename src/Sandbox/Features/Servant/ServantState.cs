namespace Sandbox;

/// <summary>One worn piece: its level, evolution level and the levels of its three gems.</summary>
public sealed record SandboxPiece(uint Level, uint Evolution, uint[] Gems);

/// <summary>One talent of a servant: its level (from 1) and the experience gathered in it.</summary>
public sealed record SandboxTalent(uint Level, uint Exp);

/// <summary>One treasure of a role: its unique id, kind, level, experience in the level and the slot it fits (1 to 5).</summary>
public sealed record SandboxTreasure(string OnlyId, uint ItemId, uint Level, uint Exp, byte Slot);

/// <summary>One servant of a role as the sandbox keeps it.</summary>
public sealed class SandboxServant
{
    public const byte NotPlaced = 6;

    public uint Id;
    public uint Level = 1;

    /// <summary>Experience gathered in the level.</summary>
    public uint Exp;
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

    /// <summary>Talent id → its level and experience.</summary>
    public SortedDictionary<uint, SandboxTalent> Talents = new();

    /// <summary>Treasure slot → the treasure worn there.</summary>
    public SortedDictionary<byte, SandboxTreasure> Worn = new();
}

/// <summary>A role's servants, its palace and its loose treasures.</summary>
public sealed class ServantState
{
    public List<SandboxServant> Servants = new();
    public uint PalaceExp;
    public uint PalaceLevel;

    /// <summary>The treasures in no servant's slot.</summary>
    public List<SandboxTreasure> Loose = new();

    public SandboxServant? Find(uint id) => Servants.FirstOrDefault(s => s.Id == id);
}

/// <summary>Where the roles' servants are kept (by the role's store id).</summary>
public interface IServantStore
{
    /// <summary>A copy of the role's servants; a role seen for the first time gets <paramref name="start"/>.</summary>
    ServantState Get(long roleId, Func<ServantState> start);

    /// <summary>Changes the role's servants before anyone else may; gives what <paramref name="change"/> returns.</summary>
    T Update<T>(long roleId, Func<ServantState> start, Func<ServantState, T> change);
}
