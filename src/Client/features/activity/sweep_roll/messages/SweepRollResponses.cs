using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Both meals' states (77, 1); no result.</summary>
public sealed class CmdResponseGetSweepRollInfo : ResponseReader<SweepRollMessages.InfoReply>
{
    protected override void Handle(SweepRollMessages.InfoReply r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, 0);
    }
}

/// <summary>A lunch claim's or make-up's answer (77, 2): both states and the result.</summary>
public sealed class CmdResponseGetLunchSweepRoll : ResponseReader<SweepRollMessages.LunchReply>
{
    protected override void Handle(SweepRollMessages.LunchReply r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, r.Result);
    }
}

/// <summary>A dinner claim's or make-up's answer (77, 4): both states and the result.</summary>
public sealed class CmdResponseGetDinnerSweepRoll : ResponseReader<SweepRollMessages.DinnerReply>
{
    protected override void Handle(SweepRollMessages.DinnerReply r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, r.Result);
    }
}

/// <summary>Both meals' states, pushed (77, 6); no result.</summary>
public sealed class CmdResponseUpdateSweepRollType : ResponseReader<SweepRollMessages.UpdatePush>
{
    protected override void Handle(SweepRollMessages.UpdatePush r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, 0);
    }
}
