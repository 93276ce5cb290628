using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Both meals' states (77, 1); no result.</summary>
public sealed class CmdResponseGetSweepRollInfo : ResponseToLs
{
    public CmdResponseGetSweepRollInfo() : base(SweepRollMessages.Info)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SweepRollMessages.InfoReply.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, 0);
    }
}

/// <summary>A lunch claim's or make-up's answer (77, 2): both states and the result.</summary>
public sealed class CmdResponseGetLunchSweepRoll : ResponseToLs
{
    public CmdResponseGetLunchSweepRoll() : base(SweepRollMessages.Lunch)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SweepRollMessages.LunchReply.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, r.Result);
    }
}

/// <summary>A dinner claim's or make-up's answer (77, 4): both states and the result.</summary>
public sealed class CmdResponseGetDinnerSweepRoll : ResponseToLs
{
    public CmdResponseGetDinnerSweepRoll() : base(SweepRollMessages.Dinner)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SweepRollMessages.DinnerReply.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, r.Result);
    }
}

/// <summary>Both meals' states, pushed (77, 6); no result.</summary>
public sealed class CmdResponseUpdateSweepRollType : ResponseToLs
{
    public CmdResponseUpdateSweepRollType() : base(SweepRollMessages.Update)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SweepRollMessages.UpdatePush.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType((SweepRollType)r.LunchState, (SweepRollType)r.DinnerState, 0);
    }
}
