/*
 * Holds the mall's goods in two shapes: the JSON text has a separate list for each property, while
 * the panel works with one object per goods, found by its id.
 */
namespace Client;

public partial class DialogActivityTimedMall
{
    /// <summary>Limited-time mall configuration: goods by id, in insertion order.</summary>
    public class TimedMallInfo : ActivityTime
    {
        public string? Describe;
        public string? ImgName;
        public OrderedDictionary<uint, TimedMallItemInfo> DicTimedMallItemInfo = new();
    }

    public class TimedMallItemInfo
    {
        /// <summary>
        /// Identifies the goods in the purchase message and the server's state; ItemId instead
        /// names the item-table row.
        /// </summary>
        public uint Id;
        public uint ItemId;
        public uint ItemNumber;
        public uint PresentPrice;
        public uint OriginalPrice;
    }

    public class TimedMallJsonInfo : ActivityTimeJson
    {
        public string? Describe;
        public string? ImgName;
        public List<uint>? Id;
        public List<uint>? PresentPrice;
        public List<uint>? OriginalPrice;
        public List<uint>? ItemId;
        public List<uint>? ItemNumber;
    }
}
