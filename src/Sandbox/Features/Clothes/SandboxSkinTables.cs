using System.Collections.Immutable;
namespace Sandbox;

/// <summary>What the sandbox knows of one skin: its slot and the sex it is made for.</summary>
public sealed record SandboxSkin(uint Id, byte Slot, byte Sex);

/// <summary>A clothes-store row: a piece (one skin id) or a suit (its pieces' store ids), its four prices and whether it is sold.</summary>
public sealed record SandboxStoreRow(uint Id, IReadOnlyList<uint> Items, byte Type, byte Sex, uint ForeverGold, uint ForeverPoint, uint SevenGold, uint SevenPoint, bool NotBuy)
{
    public const byte SuitType = 7;

    /// <summary>The price in a currency for a time kind; 0 when it is not sold that way.</summary>
    public uint Price(uint currency, byte timeType) => (currency, timeType) switch
    {
        (SandboxSkinTables.Gold, 1) => ForeverGold,
        (SandboxSkinTables.Point, 1) => ForeverPoint,
        (SandboxSkinTables.Gold, 2) => SevenGold,
        (SandboxSkinTables.Point, 2) => SevenPoint,
        _ => 0,
    };
}

/// <summary>
/// The sandbox's own reading of the skin tables it decides by: the skins ("dress_data"), the clothes
/// store ("dress_mall_data") and the create screen's job outfits (constant 10083: Hanlin, Yulin, Xinlin).
/// </summary>
public sealed class SandboxSkinTables
{
    public const uint Gold = 500000, Point = 500002;
    public const uint OutfitsConstant = 10083;

    public static readonly SandboxSkinTables Empty = new();

    public Dictionary<uint, SandboxSkin> Skins { get; } = new();

    /// <summary>Skin → the stats wearing it adds to the leading role, twelve in the servant tables' order.</summary>
    public Dictionary<uint, float[]> Bonus { get; } = new();
    public Dictionary<uint, SandboxStoreRow> Store { get; } = new();
    /// <summary>The create screen's outfits in the constant's order (Hanlin, Yulin, Xinlin).</summary>
    public List<uint> JobOutfits { get; } = new();

    // the attribute id of each stat (attack, magic attack, defence, magic defence, speed, hit points, anger, hit, dodge, critical, fortitude, critical damage)
    private static readonly ImmutableArray<uint> s_bonusIds = [ 21013, 22013, 23013, 24013, 25013, 20013, 0, 26009, 27008, 28008, 29008, 30008 ];

    public static SandboxSkinTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxSkinTables();
        foreach (var r in SandboxCsv.FileRows(folder, "dress_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "物品编号");
            t.Skins[id] = new SandboxSkin(id, (byte)SandboxCsv.Uint(r, "类别"), (byte)SandboxCsv.Uint(r, "性别"));
            var ids = SandboxCsv.UintList(r, "属性编号");
            var values = SandboxCsv.FloatList(r, "属性数值");
            var bonus = new float[12];
            for (int i = 0; i < ids.Count; i++)
            {
                int stat = s_bonusIds.IndexOf(ids[i]);
                if (stat >= 0) bonus[stat] = i < values.Count ? values[i] : 0f;
            }
            if (bonus.Any(v => v != 0)) t.Bonus[id] = bonus;
        }
        foreach (var r in SandboxCsv.FileRows(folder, "dress_mall_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Store[id] = new SandboxStoreRow(id, SandboxCsv.UintList(r, "物品编号"), (byte)SandboxCsv.Uint(r, "类别"), (byte)SandboxCsv.Uint(r, "性别"),
                SandboxCsv.Uint(r, "永久元宝"), SandboxCsv.Uint(r, "永久积分"), SandboxCsv.Uint(r, "七日元宝"), SandboxCsv.Uint(r, "积分七日"),
                SandboxCsv.Uint(r, "不可购买") == 1);
        }
        t.JobOutfits.AddRange(SandboxConstants.FromFolder(folder, log).UintList(OutfitsConstant));
        return t;
    }

    /// <summary>The skin ids a store row dresses: a piece its skin, a suit its pieces' skins (rows or skins missing are left out).</summary>
    public List<uint> SkinsOf(uint storeId)
    {
        var skins = new List<uint>();
        if (!Store.TryGetValue(storeId, out var row)) return skins;
        if (row.Type != SandboxStoreRow.SuitType)
        {
            if (row.Items.Count > 0 && Skins.ContainsKey(row.Items[0])) skins.Add(row.Items[0]);
            return skins;
        }
        foreach (uint piece in row.Items)
            if (Store.TryGetValue(piece, out var p) && p.Type != SandboxStoreRow.SuitType && p.Items.Count > 0 && Skins.ContainsKey(p.Items[0]))
                skins.Add(p.Items[0]);
        return skins;
    }

    /// <summary>The create outfit of a job (1 Yulin, 2 Hanlin, 3 Xinlin), or 0.</summary>
    public uint OutfitOf(int job)
    {
        int index = job switch { 2 => 0, 1 => 1, 3 => 2, _ => -1 };
        return index >= 0 && index < JobOutfits.Count ? JobOutfits[index] : 0;
    }
}
