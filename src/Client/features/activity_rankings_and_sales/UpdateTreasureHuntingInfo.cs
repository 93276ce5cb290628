/*
 * Builds the upload in one static call: a fresh writer from the shared command instance is filled
 * from the configuration and returned unsent, so sending it is the caller's job.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a treasure-hunt configuration (155, 27) with its times as read, in Unix seconds.</summary>
public sealed class UpdateTreasureHuntingInfo : RequestLogicCommand<UpdateTreasureHuntingInfo>
{
    public UpdateTreasureHuntingInfo() : base(155, 27) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, TreasureDataInfo info)
    {
        var w = Instance.CreateNewWriter();
        // The order and width of these writes are the message's layout, so moving one shifts all
        // that follows.
        w.WriteUint32(activityId);
        w.WriteInt32(info.startTime);
        w.WriteInt32(info.endTime);
        w.WriteInt32(info.getStartTime);
        w.WriteInt32(info.getEndTime);
        ActivityWriterHelper.WriteUints(w, info.itemList);
        ActivityWriterHelper.WriteInts(w, info.itemCountList);
        ActivityWriterHelper.WriteInts(w, info.totalCountList);
        // The outer count goes first, then each entry's ids as a list of their own; an empty outer
        // list writes only 0.
        w.WriteInt32(info.totalRewardList.Count);
        foreach (var e in info.totalRewardList) ActivityWriterHelper.WriteUints(w, e.totalRewardIdList);
        w.WriteInt32(info.totalRewardCountList.Count);
        foreach (var e in info.totalRewardCountList) ActivityWriterHelper.WriteInts(w, e.totalRewardCountList);
        w.WriteInt32(info.itemDamping.Count);
        foreach (double d in info.itemDamping) w.WriteDouble(d);
        return w;
    }
}
