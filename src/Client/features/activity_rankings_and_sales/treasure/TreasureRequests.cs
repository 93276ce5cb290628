using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>One paid treasure draw (155, 28): activity id.</summary>
public sealed class StartOneTreasureHunting : RequestLogicCommand<StartOneTreasureHunting>
{
    public StartOneTreasureHunting() : base(StartOneTreasureHuntingMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new StartOneTreasureHuntingMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>Ten paid treasure draws (155, 29): activity id.</summary>
public sealed class StartTenTreasureHunting : RequestLogicCommand<StartTenTreasureHunting>
{
    public StartTenTreasureHunting() : base(StartTenTreasureHuntingMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new StartTenTreasureHuntingMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>A paid tier claim (155, 30): activity id, tier index.</summary>
public sealed class GetTotalTreasureRewardCommand : RequestLogicCommand<GetTotalTreasureRewardCommand>
{
    public GetTotalTreasureRewardCommand() : base(GetTotalTreasureRewardMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, int index)
    {
        var w = Instance.CreateNewWriter();
        new GetTotalTreasureRewardMessage.Request(activityId, index).Write(w);
        return w;
    }
}

/// <summary>A normal hunt's state (55, 35): activity id.</summary>
public sealed class UpdateTreasureHuntingNormalDataRequest : RequestLogicCommand<UpdateTreasureHuntingNormalDataRequest>
{
    public UpdateTreasureHuntingNormalDataRequest() : base(TreasureHuntingNormalDataMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new TreasureHuntingNormalDataMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>One normal treasure draw (55, 36): activity id.</summary>
public sealed class StartTreasureHuntingNormal : RequestLogicCommand<StartTreasureHuntingNormal>
{
    public StartTreasureHuntingNormal() : base(StartTreasureHuntingNormalMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new StartTreasureHuntingNormalMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>A normal tier claim (55, 37): activity id, tier index.</summary>
public sealed class GetTotalTreasureNormalRewardCommand : RequestLogicCommand<GetTotalTreasureNormalRewardCommand>
{
    public GetTotalTreasureNormalRewardCommand() : base(GetTotalTreasureNormalRewardMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, int index)
    {
        var w = Instance.CreateNewWriter();
        new GetTotalTreasureNormalRewardMessage.Request(activityId, index).Write(w);
        return w;
    }
}
