using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The reset screen's estimate of what a reset returns, from the tables: the gem materials and gem
/// money, the evolution items, the break-through items and silver, the experience as the three
/// experience items (largest first), and the equipment silver, merged by item in order of first
/// appearance. A free reset returns the ratio of constant 10090. The weapon's first gem row bounds
/// the levels of every gem, and the weapon's evolution rows bound the steps of every piece; a servant
/// record without all six pieces and their three gems gives no estimate. The server decides what a
/// reset really returns.
/// </summary>
public static class ServantRestorePreview
{
    public const uint RatioConstant = 10090;
    public const uint Silver = (uint)MoneyType.SILVER;

    /// <summary>The pieces in the order the reset takes them.</summary>
    public static readonly ImmutableArray<EquipmentType> PieceOrder =
        [EquipmentType.Weapon, EquipmentType.Cap, EquipmentType.Clothe, EquipmentType.Necklace, EquipmentType.Sash, EquipmentType.Shoe];

    private static readonly ImmutableArray<JewelPositionType> s_positions = [JewelPositionType.One, JewelPositionType.Two, JewelPositionType.Three];

    /// <summary>The three experience items of the experience table's row 1 (the first three ids); false without them.</summary>
    public static bool TryGetExpItems(out List<uint> items)
    {
        items = new List<uint>();
        if (!ServantExpTableManager.Instance.TryGetValue(1, out var row) || row.ListNeedItemId.Count < 3) return false;
        items = row.ListNeedItemId.Take(3).ToList();
        return true;
    }

    /// <summary>
    /// The merged items and amounts a reset of <paramref name="s"/> returns before the free ratio is
    /// applied to the non-experience amounts (the experience of a free reset is already reduced);
    /// false with both lists empty when a piece, a gem, a table row or an experience constant (zero included) is missing.
    /// </summary>
    public static bool GetRewardItem(CombatServant s, ServantRestoreType type, out List<uint> ids, out List<uint> amounts)
    {
        ids = new List<uint>();
        amounts = new List<uint>();
        var rawIds = new List<uint>();
        var rawAmounts = new List<uint>();
        uint money = 0;
        if (!RoleTableManager.Instance.TryGetValue(s.Id, out var role) || !JobTableManager.Instance.TryGetValue(role.JobId, out var job)) return false;
        var pieces = new List<EquipmentData>();
        foreach (var t in PieceOrder)
        {
            if (!s.DicEquipment.TryGetValue(t, out var e)) return false;
            pieces.Add(e);
        }

        if (!UpgradeEquipmentTableManager.Instance.TryGetValue(job.Id, out var levels)) return false;
        for (uint k = 0; k < levels.DicEquipment.Count; k++)
        {
            if (!levels.DicEquipment.TryGetValue(k, out var row)) return false;
            foreach (var piece in pieces)
                if (piece.Level >= k) money = unchecked(money + row.DicNeedSilver.GetValueOrDefault(piece.Type));
        }

        var gems = UpgradeJewelTableManager.Instance;
        var sockets = new List<(uint Level, JewelTableData Row)>();
        foreach (var piece in pieces)
            foreach (var p in s_positions)
            {
                if (!piece.DicJewel.TryGetValue(p, out var held) || !gems.TryGetJewelData((JobType)job.Id, piece.Type, p, out var gem)) return false;
                sockets.Add((held.Level, gem));
            }
        uint gemBound = sockets[0].Row.LevelMax;
        for (uint g = 0; g < gemBound; g++)
            foreach (var (level, row) in sockets)
            {
                if (level <= g) continue;
                rawIds.Add((uint)row.NeedJewelType);
                rawAmounts.Add(row.NeedJewelNumber);
                money = unchecked(money + gems.GetNeedMoney(g));
            }

        var steps = new List<Dictionary<uint, EvolutionTableData>>();
        foreach (var piece in pieces)
        {
            if (!EquipmentEvolutionTableManager.Instance.TryGetValue((uint)piece.Type, out var entry)) return false;
            steps.Add(entry.DicEvolution);
        }
        int evolutionBound = steps[0].Count;
        for (uint e = 0; e < evolutionBound; e++)
            for (int i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].EvolutionLevel <= e || !steps[i].TryGetValue(e, out var row)) continue;
                Pairs(row.NeedItemIdList, row.NeedItemNumberList, rawIds, rawAmounts);
            }

        if (!UpgradeBreakTableManager.Instance.TryGetValue(role.PrototypeId, out var breaks)) return false;
        for (uint b = 0; b <= s.BreakLevel; b++)
        {
            if (!breaks.DicBreakTableData.TryGetValue(b, out var row)) continue;
            Pairs(row.NeedItemIdList, row.NeedItemNumberList, rawIds, rawAmounts);
            rawIds.Add(Silver);
            rawAmounts.Add(row.NeedSilver);
        }

        if (!TryGetExpItems(out var expItems)) return false;
        var each = new uint[3];
        for (int i = 0; i < 3; i++)
        {
            if (!ConstTableManager.Instance.GetMatchIdConst(expItems[i], out var constant) || constant == null || constant.UintValue == 0) return false;
            each[i] = constant.UintValue;
        }
        ulong xp = s.Exp;
        for (uint level = 0; level < s.Level; level++)
            if (ServantExpTableManager.Instance.TryGetValue(level, out var row)) xp += row.NeedExp;
        uint exp = (uint)Math.Min(xp, uint.MaxValue);
        if (type == ServantRestoreType.FREE) exp = Scale(exp);
        uint k3 = exp / each[2], r = exp % each[2];
        uint k2 = r / each[1];
        r %= each[1];
        uint k1 = r / each[0];
        rawIds.AddRange(expItems);
        rawAmounts.AddRange([k1, k2, k3]);
        rawIds.Add(Silver);
        rawAmounts.Add(money);

        for (int i = 0; i < rawIds.Count; i++)
        {
            int at = ids.IndexOf(rawIds[i]);
            if (at >= 0) amounts[at] = unchecked(amounts[at] + rawAmounts[i]);
            else
            {
                ids.Add(rawIds[i]);
                amounts.Add(rawAmounts[i]);
            }
        }
        return true;
    }

    /// <summary>The amounts shown: for a free reset every non-experience amount times the ratio.</summary>
    public static List<uint> Shown(ServantRestoreType type, List<uint> ids, List<uint> amounts, List<uint> expItems)
    {
        var shown = new List<uint>(amounts);
        if (type != ServantRestoreType.FREE) return shown;
        for (int i = 0; i < shown.Count && i < ids.Count; i++)
            if (!expItems.Contains(ids[i])) shown[i] = Scale(shown[i]);
        return shown;
    }

    /// <summary>An amount times the free ratio in single precision, cut to a whole number.</summary>
    public static uint Scale(uint amount)
    {
        float v = amount * ConstTableManager.Instance.GetFloatValue(RatioConstant);
        return v <= 0f || float.IsNaN(v) ? 0 : v >= uint.MaxValue ? uint.MaxValue : (uint)v;
    }

    private static void Pairs(List<uint> ids, List<uint> numbers, List<uint> rawIds, List<uint> rawAmounts)
    {
        for (int i = 0; i < ids.Count && i < numbers.Count; i++)
        {
            rawIds.Add(ids[i]);
            rawAmounts.Add(numbers[i]);
        }
    }
}
