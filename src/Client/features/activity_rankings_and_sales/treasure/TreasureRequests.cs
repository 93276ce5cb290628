/*
 * Builds the outgoing requests for the paid and normal treasure hunts: draws, tier claims and the
 * normal hunt's state query. Each command class ties itself to one message id through its base
 * constructor, and its static Writer takes a fresh writer from the shared Instance, serialises the
 * matching Request into it and returns it. Nothing is sent here, so the caller has to pass the
 * returned writer on. The answers come back through the response readers for the same messages,
 * which hand them to DialogActivityData.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>One paid treasure draw (155, 28): activity id.</summary>
public sealed class StartOneTreasureHunting : RequestLogicCommand<StartOneTreasureHunting>, IRequestFactory<StartOneTreasureHunting>
{
    public static StartOneTreasureHunting Create() => new();

    /// <summary>
    /// The id given to the base and the Request written in Writer must come from the same message
    /// type, or the body would travel under another message's id.
    /// </summary>
    public StartOneTreasureHunting() : base(StartOneTreasureHuntingMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        // A new writer is taken on each call, so two draws in a row do not share a buffer through
        // this method.
        var w = Instance.CreateNewWriter();
        new StartOneTreasureHuntingMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>Ten paid treasure draws (155, 29): activity id.</summary>
public sealed class StartTenTreasureHunting : RequestLogicCommand<StartTenTreasureHunting>, IRequestFactory<StartTenTreasureHunting>
{
    public static StartTenTreasureHunting Create() => new();

    public StartTenTreasureHunting() : base(StartTenTreasureHuntingMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new StartTenTreasureHuntingMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>A paid tier claim (155, 30): activity id, tier index.</summary>
public sealed class GetTotalTreasureRewardCommand : RequestLogicCommand<GetTotalTreasureRewardCommand>, IRequestFactory<GetTotalTreasureRewardCommand>
{
    public static GetTotalTreasureRewardCommand Create() => new();

    public GetTotalTreasureRewardCommand() : base(GetTotalTreasureRewardMessage.Id) { }

    /// <summary>
    /// The index goes out as given, with no range check; the answer carries an index back together
    /// with the refreshed claimed flags.
    /// </summary>
    public static AbstractBinaryMsgWriter Writer(uint activityId, int index)
    {
        var w = Instance.CreateNewWriter();
        new GetTotalTreasureRewardMessage.Request(activityId, index).Write(w);
        return w;
    }
}

/// <summary>A normal hunt's state (55, 35): activity id.</summary>
public sealed class UpdateTreasureHuntingNormalDataRequest : RequestLogicCommand<UpdateTreasureHuntingNormalDataRequest>, IRequestFactory<UpdateTreasureHuntingNormalDataRequest>
{
    public static UpdateTreasureHuntingNormalDataRequest Create() => new();

    public UpdateTreasureHuntingNormalDataRequest() : base(TreasureHuntingNormalDataMessage.Id) { }

    /// <summary>
    /// Asks for one hunt only, so several normal hunts need one call each; the reply replaces
    /// nothing here but feeds InitTreasureHuntingNormalData.
    /// </summary>
    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new TreasureHuntingNormalDataMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>One normal treasure draw (55, 36): activity id.</summary>
public sealed class StartTreasureHuntingNormal : RequestLogicCommand<StartTreasureHuntingNormal>, IRequestFactory<StartTreasureHuntingNormal>
{
    public static StartTreasureHuntingNormal Create() => new();

    public StartTreasureHuntingNormal() : base(StartTreasureHuntingNormalMessage.Id) { }

    /// <summary>
    /// Unlike the paid draw, a refused normal draw still returns its activity id, so the answer can
    /// be matched to this argument.
    /// </summary>
    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new StartTreasureHuntingNormalMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>A normal tier claim (55, 37): activity id, tier index.</summary>
public sealed class GetTotalTreasureNormalRewardCommand : RequestLogicCommand<GetTotalTreasureNormalRewardCommand>, IRequestFactory<GetTotalTreasureNormalRewardCommand>
{
    public static GetTotalTreasureNormalRewardCommand Create() => new();

    public GetTotalTreasureNormalRewardCommand() : base(GetTotalTreasureNormalRewardMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, int index)
    {
        var w = Instance.CreateNewWriter();
        new GetTotalTreasureNormalRewardMessage.Request(activityId, index).Write(w);
        return w;
    }
}
