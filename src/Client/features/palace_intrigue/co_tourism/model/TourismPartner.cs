using Protocol.Messages;

namespace Client;

/// <summary>One seated co-tourism player; the messages fill id, name, seat and the two head ids.</summary>
public sealed class TourismPartner
{
    public string partnerId = string.Empty;
    public string partnerName = string.Empty;
    public int index;
    public int participatedCount;
    public uint headImage, headFrame, level, vipLevel;
    public bool isOnline;
    public emSexType gender;
    public int serverId;

    public static TourismPartner From(TourismPartnerRecord r) => new()
    {
        partnerId = r.PartnerId, partnerName = r.PartnerName, index = r.Index, headFrame = r.HeadFrame, headImage = r.HeadImage,
    };

    public static List<TourismPartner> From(IEnumerable<TourismPartnerRecord> list) => list.Select(From).ToList();
}
