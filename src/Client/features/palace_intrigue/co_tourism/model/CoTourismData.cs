namespace Client;

/// <summary>The player's own co-tourism room: the chosen partner, the start-wait and start times (0 before the start) and its content id.</summary>
public sealed class CoTourismData
{
    public TourismPartner? host;
    public readonly List<TourismPartner> partnerList = new();
    public TourismPartner? selectedPartner;
    public long startWaitTime;
    public long startTime;
    public string contentID = string.Empty;
}
