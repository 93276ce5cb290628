using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A servant placed on an appointment slot: the slot index, then the servant's id.</summary>
[WireRecord]
public sealed partial record AppointSlot(uint Slot, uint ServantId);

/// <summary>An ordinary slot's demand: the servant job, then its quality.</summary>
[WireRecord]
public sealed partial record AppointCommoner(int Job, int Quality);

/// <summary>
/// One task of the appointment list, as the list and the refresh answers carry it: number, state (u32), remaining
/// seconds, leader job, quality and count, the ordinary count and that many (job, quality) pairs, then, for a task
/// that is not waiting, an i32 count of its appointed servants and their (slot, id) pairs.
/// </summary>
[WireRecord]
public sealed partial record AppointTaskRecord(
    uint TaskListNum, uint State, uint RemainTime, int LeaderJob, int LeaderQuality, int LeaderNeedNum,
    ValueList<AppointCommoner> Commoners, [When("State != StartTask")] ValueList<AppointSlot> Servants)
{
    /// <summary>The waiting state: no appointed servants follow on the wire.</summary>
    public const uint StartTask = 0;
}
