/*
 * Builds the lucky-bag upload from three parallel lists, joining id, count and weight by index
 * into one record per prize.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a lucky-bag configuration (155, 15): per prize its id, count and single-precision weight.</summary>
public sealed class UpdateTimedFukubukuroRecordListWriter : RequestLogicCommand<UpdateTimedFukubukuroRecordListWriter>
{
    public UpdateTimedFukubukuroRecordListWriter() : base(155, 15) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityTimedFukubukuro.TimedFukubukuroInfo info)
    {
        int n = info.RewardItemIdList.Count;
        // Checked before a writer is created, so no half-written message arises. Three ids with
        // two weights throw; three ids with five weights pass, and the last two weights are not
        // sent.
        if (info.RewardItemNumberList.Count < n || info.RewardItemRandomList.Count < n)
            throw new InvalidDataException("a lucky-bag list is shorter than its prize list");
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteInt32(n);
        for (int i = 0; i < n; i++)
        {
            w.WriteUint32(info.RewardItemIdList[i]);
            w.WriteInt32(info.RewardItemNumberList[i]);
            w.WriteSingle(info.RewardItemRandomList[i]);
        }
        return w;
    }
}
