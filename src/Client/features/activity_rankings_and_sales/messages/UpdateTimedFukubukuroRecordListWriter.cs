/*
 * Builds the upload for a lucky-bag activity from three parallel lists. Writer checks their
 * lengths, joins them by index into one Prize per entry and returns the filled writer; nothing is
 * sent here.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a lucky-bag configuration (155, 15): per prize its id, count and single-precision weight.</summary>
public sealed class UpdateTimedFukubukuroRecordListWriter : RequestLogicCommand<UpdateTimedFukubukuroRecordListWriter>, IRequestFactory<UpdateTimedFukubukuroRecordListWriter>
{
    public static UpdateTimedFukubukuroRecordListWriter Create() => new();

    public UpdateTimedFukubukuroRecordListWriter() : base(TimedFukubukuroRecordListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityTimedFukubukuro.TimedFukubukuroInfo info)
    {
        int n = info.RewardItemIdList.Count;
        // The id list sets the prize count. A shorter count or weight list throws before a writer
        // is created, while surplus entries are ignored: 3 ids with 4 weights give 3 prizes.
        if (info.RewardItemNumberList.Count < n || info.RewardItemRandomList.Count < n)
            throw new InvalidDataException("a lucky-bag list is shorter than its prize list");
        var w = Instance.CreateNewWriter();
        new TimedFukubukuroRecordListMessage.Upload(activityId, ActivityWriterHelper.Times(info), ActivityWriterHelper.List(Enumerable.Range(0, n).Select(i =>
            new TimedFukubukuroRecordListMessage.Prize(info.RewardItemIdList[i], info.RewardItemNumberList[i], info.RewardItemRandomList[i])))).Write(w);
        return w;
    }
}
