using System.Text.Json;

namespace Sandbox;

/// <summary>A limited-time mall as the sandbox's own configuration text has it: its times (Unix seconds) and its goods.</summary>
public sealed record TimedMallConfig(long Start, long Over, IReadOnlyList<TimedMallConfig.Goods> Items)
{
    public sealed record Goods(uint Id, uint ItemId, uint ItemNumber, uint PresentPrice);

    public bool Running(long nowSeconds) => Start <= nowSeconds && nowSeconds < Over;

    /// <summary>The configuration, or null when the text does not read (a list shorter than "Id" included).</summary>
    public static TimedMallConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            uint[] List(string key) => root.GetProperty(key).EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var ids = List("Id");
            var items = List("ItemId");
            var numbers = List("ItemNumber");
            var prices = List("PresentPrice");
            var goods = new List<Goods>();
            for (int i = 0; i < ids.Length; i++) goods.Add(new Goods(ids[i], items[i], numbers[i], prices[i]));
            return new TimedMallConfig(root.GetProperty("StartTime").GetInt64(), root.GetProperty("OverTime").GetInt64(), goods);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
