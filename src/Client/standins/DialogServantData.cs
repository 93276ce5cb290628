namespace Client;

/// <summary>
/// Stand-in of the servant data model until the servant feature lands: the line-up and the combat
/// power of each servant by attribute kind, as the get-stronger rows read them.
/// </summary>
public sealed class DialogServantData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.SERVANT;

    /// <summary>Line-up position → servant id (0 where empty).</summary>
    public readonly Dictionary<int, uint> Embattle = new();

    /// <summary>(servant id, kind) → combat power.</summary>
    public readonly Dictionary<(uint servant, uint kind), uint> CombatPower = new();

    /// <summary>Empties the line-up and the combat powers; no notification.</summary>
    public void Clear()
    {
        Embattle.Clear();
        CombatPower.Clear();
    }

    /// <summary>The summed combat power of the line-up for one kind.</summary>
    public uint GetEmbattleCombatPower(uint kind)
    {
        uint sum = 0;
        foreach (var (_, id) in GetEmbattlePosition())
            if (id != 0) sum = unchecked(sum + GetCombatPower(id, kind));
        return sum;
    }

    /// <summary>A new map of the line-up positions (position 6 left out).</summary>
    public Dictionary<int, uint> GetEmbattlePosition() => Embattle.Where(p => p.Key != 6).ToDictionary(p => p.Key, p => p.Value);

    public uint GetCombatPower(uint servantId, uint kind) => CombatPower.TryGetValue((servantId, kind), out var v) ? v : 0;
}
