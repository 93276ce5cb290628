using System.Text.Json;

namespace Sandbox;

/// <summary>A flash sale as the sandbox's own configuration text has it: each goods with its price, stock, limit and sale window (Unix seconds).</summary>
public sealed record SecKillMallConfig(IReadOnlyList<SecKillMallConfig.Goods> Items)
{
    public sealed record Goods(uint Id, uint ItemId, uint ItemNumber, uint PresentPrice, uint Stock, uint Limit, long Start, long Over)
    {
        public bool OnSale(long nowSeconds) => Start <= nowSeconds && nowSeconds < Over;
    }

    /// <summary>The configuration, or null when the text does not read (a list shorter than "Id" included).</summary>
    public static SecKillMallConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            long[] List(string key) => root.GetProperty(key).EnumerateArray().Select(static e => e.GetInt64()).ToArray();
            var ids = List("Id");
            var items = List("ItemId");
            var numbers = List("ItemNumber");
            var prices = List("PresentPrice");
            var stock = List("BuyCount");
            var limits = List("TimedBuyCount");
            var starts = List("ItemStartTime");
            var overs = List("ItemOverTime");
            var goods = new List<Goods>();
            for (int i = 0; i < ids.Length; i++)
                goods.Add(new Goods(checked((uint)ids[i]), checked((uint)items[i]), checked((uint)numbers[i]), checked((uint)prices[i]), checked((uint)stock[i]), checked((uint)limits[i]), starts[i], overs[i]));
            return new SecKillMallConfig(goods);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }
}

/// <summary>What each flash-sale goods has sold to the whole district, by activity and goods.</summary>
public interface ISecKillStockStore
{
    uint Sold(uint activityId, uint goodsId);

    /// <summary>Counts one more sale unless <paramref name="stock"/> is reached; false then, and nothing changes.</summary>
    bool TrySell(uint activityId, uint goodsId, uint stock);
}

/// <summary>The flash sales' district-wide sales in the sandbox database.</summary>
public sealed class SqliteSecKillStockStore : ISecKillStockStore
{
    private readonly SandboxDatabase _db;

    public SqliteSecKillStockStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema("seckill_stock", ["CREATE TABLE seckill_sold (activity INTEGER NOT NULL, goods INTEGER NOT NULL, sold INTEGER NOT NULL, PRIMARY KEY (activity, goods)) STRICT;"]);
    }

    public uint Sold(uint activityId, uint goodsId) => _db.Write(c => Read(c, activityId, goodsId));

    private static uint Read(StoreConnection c, uint activityId, uint goodsId) =>
        (uint)(c.Scalar<long?>("SELECT sold FROM seckill_sold WHERE activity = $a AND goods = $g", ("$a", (long)activityId), ("$g", (long)goodsId)) ?? 0);

    public bool TrySell(uint activityId, uint goodsId, uint stock) => _db.Write(c =>
    {
        uint sold = Read(c, activityId, goodsId);
        if (sold >= stock) return false;
        c.Execute("INSERT INTO seckill_sold (activity, goods, sold) VALUES ($a, $g, $s) ON CONFLICT (activity, goods) DO UPDATE SET sold = $s",
            ("$a", (long)activityId), ("$g", (long)goodsId), ("$s", (long)sold + 1));
        return true;
    });
}
