/*
 * Turns the pushed entries into a new record keyed by activity type, with both tick values
 * converted to DateTime, and hands the whole set to DialogActivityData in one call.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's activity list (51, 10): a later entry of a type replaces the earlier one.</summary>
public sealed class ActivityListReader : ResponseReader<ActivityListMessage.Push>
{
    protected override void Handle(ActivityListMessage.Push push)
    {
        var data = new ActivityListData();
        // Assigning through the indexer lets a repeated type overwrite instead of throwing; a push
        // without entries still reaches UpdateActivityList.
        foreach (var e in push.Entries)
            data.DicActivityShow[(ActivityType)e.Type] = new ActivityShowData
            {
                Type = (ActivityType)e.Type,
                Time = e.Time,
                CurrentTime = CommonFunc.TicksToDateTime(e.CurrentTime),
                TargetTime = CommonFunc.TicksToDateTime(e.TargetTime),
                ShowType = (ActivityShowType)e.ShowType,
            };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateActivityList(data);
    }
}
