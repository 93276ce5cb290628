using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A servant placed on an appointment slot: the slot index, then the servant's id.</summary>
public sealed record AppointSlot(uint Slot, uint ServantId);

/// <summary>An ordinary slot's demand: the servant job, then its quality.</summary>
public sealed record AppointCommoner(int Job, int Quality);

/// <summary>
/// One task of the appointment list, as the list and the refresh answers carry it: number, state (u32), remaining
/// seconds, leader job, quality and count, the ordinary count and that many (job, quality) pairs, then, for a task
/// that is not waiting, an i32 count of its appointed servants and their (slot, id) pairs.
/// </summary>
public sealed record AppointTaskRecord(
    uint TaskListNum, uint State, uint RemainTime, int LeaderJob, int LeaderQuality, int LeaderNeedNum,
    ValueList<AppointCommoner> Commoners, ValueList<AppointSlot> Servants)
{
    /// <summary>The waiting state: no appointed servants follow on the wire.</summary>
    public const uint StartTask = 0;

    public static AppointTaskRecord Read(AbstractBinaryMsgReader r)
    {
        uint num = r.ReadUint32(), state = r.ReadUint32(), remain = r.ReadUint32();
        int leaderJob = r.ReadInt32(), leaderQuality = r.ReadInt32(), leaderNeed = r.ReadInt32();
        int commonerCount = ReadCount(r, 8);
        var commoners = new List<AppointCommoner>(commonerCount);
        for (int i = 0; i < commonerCount; i++)
            commoners.Add(new AppointCommoner(r.ReadInt32(), r.ReadInt32()));
        var servants = new List<AppointSlot>();
        if (state != StartTask)
        {
            int servantCount = ReadCount(r, 8);
            for (int i = 0; i < servantCount; i++)
                servants.Add(new AppointSlot(r.ReadUint32(), r.ReadUint32()));
        }
        return new AppointTaskRecord(num, state, remain, leaderJob, leaderQuality, leaderNeed,
            new ValueList<AppointCommoner>(commoners), new ValueList<AppointSlot>(servants));
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(TaskListNum);
        w.WriteUint32(State);
        w.WriteUint32(RemainTime);
        w.WriteInt32(LeaderJob);
        w.WriteInt32(LeaderQuality);
        w.WriteInt32(LeaderNeedNum);
        w.WriteInt32(Commoners.Count);
        foreach (var c in Commoners)
        {
            w.WriteInt32(c.Job);
            w.WriteInt32(c.Quality);
        }
        if (State == StartTask)
            return;
        w.WriteInt32(Servants.Count);
        foreach (var s in Servants)
        {
            w.WriteUint32(s.Slot);
            w.WriteUint32(s.ServantId);
        }
    }

    /// <summary>Reads an i32 count and refuses one that is negative or larger than the bytes left could hold.</summary>
    internal static int ReadCount(AbstractBinaryMsgReader r, int bytesEach) => MessageLists.Check(r, r.ReadInt32(), bytesEach);

    /// <summary>Reads a whole task list: an i32 count, then the tasks; <paramref name="negativeIsNone"/> reads a negative count as no tasks.</summary>
    internal static ValueList<AppointTaskRecord> ReadList(AbstractBinaryMsgReader r, bool negativeIsNone = false)
    {
        int count = negativeIsNone ? MessageLists.CheckOrNone(r, r.ReadInt32(), 28) : ReadCount(r, 28);
        var tasks = new List<AppointTaskRecord>(count);
        for (int i = 0; i < count; i++)
            tasks.Add(Read(r));
        return new ValueList<AppointTaskRecord>(tasks);
    }

    internal static void WriteList(AbstractBinaryMsgWriter w, ValueList<AppointTaskRecord> tasks)
    {
        w.WriteInt32(tasks.Count);
        foreach (var t in tasks)
            t.Write(w);
    }
}
