/*
 * Turns a treasure-hunt configuration into its upload message. Writer hands over the times and
 * flat lists, unwraps the nested reward lists, and returns the filled writer without sending it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a treasure-hunt configuration (155, 27) with its times as read, in Unix seconds.</summary>
public sealed class UpdateTreasureHuntingInfo : RequestLogicCommand<UpdateTreasureHuntingInfo>, IRequestFactory<UpdateTreasureHuntingInfo>
{
    public static UpdateTreasureHuntingInfo Create() => new();

    public UpdateTreasureHuntingInfo() : base(TreasureHuntingMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, TreasureDataInfo info)
    {
        var w = Instance.CreateNewWriter();
        // The four times are all ints passed by position, so keep their order. Each Select
        // replaces a wrapper object by its inner list: wrappers holding [1, 2] and [3] become [[1,
        // 2], [3]].
        new TreasureHuntingMessage.Upload(activityId, info.startTime, info.endTime, info.getStartTime, info.getEndTime,
            ActivityWriterHelper.List(info.itemList), ActivityWriterHelper.List(info.itemCountList), ActivityWriterHelper.List(info.totalCountList),
            ActivityWriterHelper.List(info.totalRewardList.Select(e => ActivityWriterHelper.List(e.totalRewardIdList))),
            ActivityWriterHelper.List(info.totalRewardCountList.Select(e => ActivityWriterHelper.List(e.totalRewardCountList))),
            ActivityWriterHelper.List(info.itemDamping)).Write(w);
        return w;
    }
}
