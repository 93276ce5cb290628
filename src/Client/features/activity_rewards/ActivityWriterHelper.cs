using Wq.Engine.Net;

namespace Client;

/// <summary>Field groups the activity upload writers share.</summary>
public static class ActivityWriterHelper
{
    /// <summary>The four times in the 64-bit date form, in their usual order.</summary>
    public static void WriteTimes(AbstractBinaryMsgWriter w, ActivityTime t)
    {
        w.WriteInt64(ActivityTime.ToDateForm(t.StartTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.OverTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.RewardStartTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.RewardOverTime));
    }

    /// <summary>
    /// The start, end and reward-start times and then the end time again where the reward end
    /// belongs: the layout these uploads have on the wire.
    /// </summary>
    public static void WriteTimesOverTimeTwice(AbstractBinaryMsgWriter w, ActivityTime t)
    {
        w.WriteInt64(ActivityTime.ToDateForm(t.StartTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.OverTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.RewardStartTime));
        w.WriteInt64(ActivityTime.ToDateForm(t.OverTime));
    }

    /// <summary>A signed 32-bit item count, then per item its id and its signed count.</summary>
    public static void WriteItems(AbstractBinaryMsgWriter w, List<uint> ids, List<int> counts)
    {
        RequireCounts(ids.Count, counts.Count);
        w.WriteInt32(ids.Count);
        for (int i = 0; i < ids.Count; i++)
        {
            w.WriteUint32(ids[i]);
            w.WriteInt32(counts[i]);
        }
    }

    /// <summary>As <see cref="WriteItems(AbstractBinaryMsgWriter, List{uint}, List{int})"/> with unsigned counts.</summary>
    public static void WriteItems(AbstractBinaryMsgWriter w, List<uint> ids, List<uint> counts)
    {
        RequireCounts(ids.Count, counts.Count);
        w.WriteInt32(ids.Count);
        for (int i = 0; i < ids.Count; i++)
        {
            w.WriteUint32(ids[i]);
            w.WriteUint32(counts[i]);
        }
    }

    public static void WriteUints(AbstractBinaryMsgWriter w, List<uint> values)
    {
        w.WriteInt32(values.Count);
        foreach (uint v in values) w.WriteUint32(v);
    }

    public static void WriteInts(AbstractBinaryMsgWriter w, List<int> values)
    {
        w.WriteInt32(values.Count);
        foreach (int v in values) w.WriteInt32(v);
    }

    private static void RequireCounts(int ids, int counts)
    {
        if (counts < ids) throw new InvalidDataException("a count list is shorter than its id list");
    }
}
