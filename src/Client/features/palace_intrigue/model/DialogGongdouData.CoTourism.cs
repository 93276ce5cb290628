/*
 * Keeps the client's co-tourism state and tells listeners of changes through Notify. Replies that
 * bring state write it to the fields first, so a listener finds the new values when it is called.
 * Failures are notified too, with the state as payload or inside it. The payload's shape differs
 * by GoudouDataType (a state, a tuple, a host id or null), so a listener must unpack the shape
 * sent for its type.
 */
namespace Client;

/// <summary>The hub's co-tourism part: the own room, the recruiting time and the room last viewed; each reply stores, then notifies once.</summary>
public sealed partial class DialogGongdouData
{
    public const string PartnerEndTipStart = "你参与玩家", PartnerEndTipEnd = "的共游结束了，请前往邮箱领取奖励。";

    /// <summary>
    /// Null while there is no own room; OwnRoom creates it and OnEnding drops it.
    /// </summary>
    public CoTourismData? MyCoTourismData;
    public readonly List<CoTourismData> participatedTourismList = new();
    public long lastSolicitationTime;
    public long startTime;
    public int participateCount;
    public TourismPartner? selectedPartner;
    public List<TourismPartner> reviewPartnerList = new();
    public int reviewSelectedIndex;
    public long reviewStartTime;
    public bool reviewSelected;

    /// <summary>Back to no room and no view (at logout: an account switch must not show the earlier role's room).</summary>
    private void ResetCoTourism()
    {
        MyCoTourismData = null;
        participatedTourismList.Clear();
        lastSolicitationTime = startTime = reviewStartTime = 0;
        participateCount = reviewSelectedIndex = 0;
        selectedPartner = null;
        // A new list, not Clear, because the field may hold a list that a caller passed in.
        reviewPartnerList = new();
        reviewSelected = false;
    }

    /// <summary>
    /// Reuses the existing room, so a later reply changes its contentID but keeps its other values.
    /// </summary>
    private CoTourismData OwnRoom(string contentId)
    {
        MyCoTourismData ??= new CoTourismData();
        MyCoTourismData.contentID = contentId;
        return MyCoTourismData;
    }

    public void ReceiveSolicition(long lastTime, string contentId, CoTourismState state)
    {
        if (state == CoTourismState.Succ)
        {
            lastSolicitationTime = lastTime;
            OwnRoom(contentId);
        }
        Notify(GoudouDataType.CoTourism_Solicitation, state);
    }

    public void ReviewRoomInfo(string hostId, string contentId, CoTourismState state, List<TourismPartner> partners, int count, bool selected, int index, long start)
    {
        // Stored whatever the state is, unlike in JoininRoom, and the list is kept by reference.
        reviewPartnerList = partners;
        participateCount = count;
        reviewSelectedIndex = index;
        reviewStartTime = start;
        reviewSelected = selected;
        Notify(GoudouDataType.CoTourism_ReviewRoom, (hostId, contentId, state));
    }

    public void JoininRoom(string hostId, string contentId, CoTourismState state, List<TourismPartner> partners, int count)
    {
        // These two refusals leave the old count in place; other failures still update it, though
        // the partner list changes only on success.
        if (state is not (CoTourismState.OutOfTime or CoTourismState.HostCanNotJoin)) participateCount = count;
        if (state == CoTourismState.Succ) reviewPartnerList = partners;
        Notify(GoudouDataType.CoTourism_JoininRoom, (hostId, contentId, state));
    }

    public void ReceiveSelecting(TourismPartner partner, CoTourismState state)
    {
        if (state == CoTourismState.Succ) selectedPartner = partner;
        Notify(GoudouDataType.CoTourism_SelectingPartner, state);
    }

    public void OnInitialization(TourismPartner partner, CoTourismState state, long start, long startWait, string contentId, long lastSoliTime)
    {
        if (state == CoTourismState.Succ)
        {
            selectedPartner = partner;
            lastSolicitationTime = lastSoliTime;
            startTime = start;
            var room = OwnRoom(contentId);
            // The partner and start time are held both here and in the hub's own fields, so the
            // two must be set together.
            room.selectedPartner = partner;
            room.startTime = start;
            room.startWaitTime = startWait;
        }
        Notify(GoudouDataType.CoTourism_Initialize, state);
    }

    public void OnStarting(CoTourismState state, long start)
    {
        // Without an own room the start time is dropped, but listeners are still notified.
        if (state == CoTourismState.Succ && MyCoTourismData != null) MyCoTourismData.startTime = start;
        Notify(GoudouDataType.CoTourism_Starting, state);
    }

    public void OnEnding()
    {
        // The room goes before the notice, so listeners already see none.
        MyCoTourismData = null;
        selectedPartner = null;
        Notify(GoudouDataType.CoTourism_Ending, null);
    }

    public void OnPartnerEnding(string hostId, string hostName)
    {
        // Concerns another host's room, so the own room is left alone.
        TipManager.Instance.ShowTip(PartnerEndTipStart + hostName + PartnerEndTipEnd);
        Notify(GoudouDataType.CoTourism_PartnerEnding, hostId);
    }

    public void OnRoomClosed() => Notify(GoudouDataType.CoTourism_RoomClosed, null);

    /// <summary>
    /// Stores nothing; the tuple is the only place these values reach listeners.
    /// </summary>
    public void ReceiveRoomStarted(string hostId, long endTime, int index) => Notify(GoudouDataType.CoTourismRoomReceiveStarted, (hostId, endTime, index));
}
