/*
 * Holds the flash-sale configuration in two shapes: SecKillMallJsonInfo takes the fetched text as
 * one list per field, and SecKillMallInfo keeps one SecKillMallItemInfo per goods. The panel
 * passes both to RankingAndSaleReaders.FillSecKillMall, and its rows then read only the second.
 */
namespace Client;

public partial class DialogActivitySecKillMall
{
    /// <summary>Flash-sale configuration: goods by id, in insertion order, each with its own sale times.</summary>
    public class SecKillMallInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public OrderedDictionary<uint, SecKillMallItemInfo> DicTimedMallItemInfo = new();
    }

    public class SecKillMallItemInfo
    {
        public uint Id;
        public uint PresentPrice;
        /// <summary>
        /// Zero means no original price, which makes the row hide its discount.
        /// </summary>
        public uint OriginalPrice;
        public uint ItemId;
        public int ItemNumber;
        public uint TimedBuyCount;
        public uint BuyCount;
        /// <summary>
        /// The goods' own window, which the row counts down to, apart from the activity's times.
        /// </summary>
        public DateTime StartTime;
        public DateTime OverTime;
    }

    public class SecKillMallJsonInfo : ActivityTimeJson
    {
        public string? Describe;
        public string? ImgName;
        public List<uint>? Id;
        public List<uint>? ItemId;
        public List<int>? ItemNumber;
        public List<uint>? BuyCount;
        public List<uint>? PresentPrice;
        public List<uint>? OriginalPrice;
        public List<uint>? TimedBuyCount;
        public List<int>? ItemStartTime;
        public List<int>? ItemOverTime;
    }
}
