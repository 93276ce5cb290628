using Protocol.Messages;

namespace Client;

/// <summary>The field groups the activity uploads share, as their message contracts take them.</summary>
[FeatureFace]
public static class ActivityWriterHelper
{
    /// <summary>The four times in the 64-bit date form, in their usual order.</summary>
    public static ActivityTimes Times(ActivityTime t) =>
        new(ActivityTime.ToDateForm(t.StartTime), ActivityTime.ToDateForm(t.OverTime),
            ActivityTime.ToDateForm(t.RewardStartTime), ActivityTime.ToDateForm(t.RewardOverTime));

    /// <summary>
    /// The start, end and reward-start times and then the end time again where the reward end
    /// belongs: the layout these uploads have on the wire.
    /// </summary>
    public static ActivityTimes TimesOverTimeTwice(ActivityTime t) =>
        new(ActivityTime.ToDateForm(t.StartTime), ActivityTime.ToDateForm(t.OverTime),
            ActivityTime.ToDateForm(t.RewardStartTime), ActivityTime.ToDateForm(t.OverTime));

    /// <summary>Items by id with their signed counts; a count list shorter than its id list is refused.</summary>
    public static ValueList<ActivityItem> Items(List<uint> ids, List<int> counts)
    {
        RequireCounts(ids.Count, counts.Count);
        return new ValueList<ActivityItem>(ids.Select((id, i) => new ActivityItem(id, counts[i])));
    }

    /// <summary>As <see cref="Items(List{uint}, List{int})"/> with unsigned counts (the same four bytes on the wire).</summary>
    public static ValueList<ActivityItem> Items(List<uint> ids, List<uint> counts)
    {
        RequireCounts(ids.Count, counts.Count);
        return new ValueList<ActivityItem>(ids.Select((id, i) => new ActivityItem(id, unchecked((int)counts[i]))));
    }

    public static ValueList<T> List<T>(IEnumerable<T> items) => new(items);

    private static void RequireCounts(int ids, int counts)
    {
        if (counts < ids) throw new InvalidDataException("a count list is shorter than its id list");
    }
}
