using System.Collections.Immutable;
namespace Sandbox;

/// <summary>
/// What a servant's reset gives back, by the sandbox's tables: the gem materials and gem money,
/// the evolution items, the break-through items and silver, the experience as the three
/// experience items of level row 1 (largest first, the remainder dropped) and the equipment silver
/// (levels 0 to each piece's level), merged by item in order of first appearance. A free reset
/// gives back the ratio of every amount (the experience before it is split). Nothing when a
/// table the rule needs is missing.
/// </summary>
public static class SandboxResetReturns
{
    /// <summary>The pieces (weapon 0 to necklace 5) in the order they are taken: weapon, cap, clothes, necklace, sash, shoes.</summary>
    private static readonly ImmutableArray<int> s_pieceOrder = [ 0, 3, 1, 5, 2, 4 ];

    public static List<(uint Item, uint Amount)>? Of(SandboxServantTables tables, SandboxServant s, bool free)
    {
        var costs = tables.Costs;
        if (!tables.Roles.TryGetValue(s.Id, out var role)) return null;
        if (!costs.ExpLevels.TryGetValue(1, out var expRow) || expRow.Items.Count < 3) return null;
        var expItems = expRow.Items.Take(3).ToList();
        var each = expItems.Select(i => costs.ItemExp.GetValueOrDefault(i)).ToArray();
        if (each.Any(e => e == 0)) return null;
        float ratio = free ? costs.ResetRatio : 1f;
        uint Share(ulong amount) => (uint)Math.Min(Math.Max(0f, amount * ratio), uint.MaxValue);

        var raw = new List<(uint Item, ulong Amount)>();
        ulong money = 0;
        foreach (int p in s_pieceOrder)
            for (uint level = 0; level <= s.Pieces[p].Level; level++)
                if (costs.EquipmentSilver.TryGetValue((role.Job, level), out var silver)) money += silver[p];
        foreach (int p in s_pieceOrder)
        {
            if (!tables.Sockets.TryGetValue((role.Job, (uint)p + 1), out var kinds)) continue;
            for (int g = 0; g < 3 && g < kinds.Length; g++)
            {
                if (!costs.GemKinds.TryGetValue((role.Job, kinds[g]), out var kind)) continue;
                for (uint level = 0; level < s.Pieces[p].Gems[g] && level < kind.LevelMax; level++)
                {
                    raw.Add((kind.Material, kind.MaterialCount));
                    money += SandboxUpgradeCosts.GemMoney(level);
                }
            }
        }
        foreach (int p in s_pieceOrder)
            for (uint level = 0; level < s.Pieces[p].Evolution; level++)
                if (costs.Evolutions.TryGetValue(((uint)p + 1, level), out var step)) raw.AddRange(step.Items.Select(i => (i.Item, (ulong)i.Count)));
        if (costs.Breaks.TryGetValue(role.PrototypeId, out var breaks))
            for (uint b = 0; b <= s.BreakLevel; b++)
                if (breaks.TryGetValue(b, out var need))
                {
                    raw.AddRange(need.Items.Select(i => (i.Item, (ulong)i.Count)));
                    raw.Add((ISandboxBag.SilverItem, need.Silver));
                }

        ulong xp = s.Exp;
        for (uint level = 0; level < s.Level; level++)
            if (costs.ExpLevels.TryGetValue(level, out var row)) xp += row.NeedExp;
        ulong exp = Share(xp);
        ulong big = exp / each[2], rest = exp % each[2];
        ulong middle = rest / each[1];
        ulong small = rest % each[1] / each[0];
        raw.Add((ISandboxBag.SilverItem, money));

        var merged = new List<(uint Item, ulong Amount)>();
        foreach (var (item, amount) in raw)
        {
            int at = merged.FindIndex(m => m.Item == item);
            if (at >= 0) merged[at] = (item, merged[at].Amount + amount);
            else merged.Add((item, amount));
        }
        var returns = merged.Select(m => (m.Item, Share(m.Amount))).ToList();
        returns.Add((expItems[0], (uint)small));
        returns.Add((expItems[1], (uint)middle));
        returns.Add((expItems[2], (uint)big));
        return returns.Where(r => r.Item2 > 0).ToList();
    }
}
