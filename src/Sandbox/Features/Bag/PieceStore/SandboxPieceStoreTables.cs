namespace Sandbox;

/// <summary>One goods the piece store may offer: the item and count it gives, what it costs, and its weight in an offer.</summary>
public sealed record SandboxPieceGoods(uint Id, byte Cycle, uint PieceId, uint PieceNum, uint MoneyId, uint Price, float Weight);

/// <summary>The piece store's goods ("sp_duihuan_data"), a later row with the same id replacing an earlier one.</summary>
public sealed class SandboxPieceStoreTables
{
    public static readonly SandboxPieceStoreTables Empty = new();

    public Dictionary<uint, SandboxPieceGoods> Goods { get; } = new();

    public static SandboxPieceStoreTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxPieceStoreTables();
        foreach (var r in SandboxCsv.FileRows(folder, "sp_duihuan_data.csv", log))
        {
            uint id = SandboxCsv.Uint(r, "编号");
            t.Goods[id] = new SandboxPieceGoods(id, (byte)SandboxCsv.Uint(r, "兑换周期"), SandboxCsv.Uint(r, "兑换道具"), SandboxCsv.Uint(r, "道具数量"),
                SandboxCsv.Uint(r, "兑换货币"), SandboxCsv.Uint(r, "兑换价格"), SandboxCsv.Float(r, "刷新概率"));
        }
        return t;
    }
}
