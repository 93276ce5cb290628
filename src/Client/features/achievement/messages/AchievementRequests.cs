/*
 * Builds the outgoing achievement messages, one class per message. Each class gives its message id
 * to the base constructor, and its Writer method starts from CreateNewWriter and, where the
 * message has a body, writes the protocol's Request record into it. The first four classes return
 * the writer, so nothing leaves until the caller passes it to ClientContext.Send. The reward claim
 * and the points receipt send theirs at once and return nothing, so passing them on is not the
 * caller's task.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the role's achievements (25, 1).</summary>
public sealed class CmdUpdateAchievementRequestData : RequestLogicCommand<CmdUpdateAchievementRequestData>, IRequestFactory<CmdUpdateAchievementRequestData>
{
    public static CmdUpdateAchievementRequestData Create() => new();

    public CmdUpdateAchievementRequestData() : base(AchievementListMessage.Id)
    {
    }

    /// <summary>
    /// Nothing is written after creation, because this request carries no fields of its own.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Reports an achievement quest's state and progress (25, 2).</summary>
public sealed class CmdSubmitSingleAchievementRequestData : RequestLogicCommand<CmdSubmitSingleAchievementRequestData>, IRequestFactory<CmdSubmitSingleAchievementRequestData>
{
    public static CmdSubmitSingleAchievementRequestData Create() => new();

    public CmdSubmitSingleAchievementRequestData() : base(SingleAchievementMessage.Id)
    {
    }

    /// <summary>
    /// The state travels as one byte, so emTaskState values must stay within 0 to 255 to arrive
    /// unchanged.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint id, emTaskState state, int progress)
    {
        var w = CreateNewWriter();
        new SingleAchievementMessage.Request(id, (byte)state, progress).Write(w);
        return w;
    }
}

/// <summary>Reports the points the client holds (25, 3); the server answers with its own total.</summary>
public sealed class CmdUpdateAchievementPointRequestData : RequestLogicCommand<CmdUpdateAchievementPointRequestData>, IRequestFactory<CmdUpdateAchievementPointRequestData>
{
    public static CmdUpdateAchievementPointRequestData Create() => new();

    public CmdUpdateAchievementPointRequestData() : base(AchievementPointMessage.Id)
    {
    }

    /// <summary>
    /// DialogAchievementData.Init sends this with the total in UserInfo; the answer then overwrites
    /// that total through NotifyUpdateAchievementPoint.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint points)
    {
        var w = CreateNewWriter();
        new AchievementPointMessage.Request(points).Write(w);
        return w;
    }
}

/// <summary>Asks for the role's title (25, 4); no screen sends it, the answer comes from the server alone.</summary>
public sealed class CmdUpdateAchievementTitleRequestData : RequestLogicCommand<CmdUpdateAchievementTitleRequestData>, IRequestFactory<CmdUpdateAchievementTitleRequestData>
{
    public static CmdUpdateAchievementTitleRequestData Create() => new();

    public CmdUpdateAchievementTitleRequestData() : base(AchievementTitleMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Claims a reward (25, 5): sends itself.</summary>
public sealed class CmdGetAchievementRewardRequestData : RequestLogicCommand<CmdGetAchievementRewardRequestData>, IRequestFactory<CmdGetAchievementRewardRequestData>
{
    public static CmdGetAchievementRewardRequestData Create() => new();

    public CmdGetAchievementRewardRequestData() : base(AchievementRewardMessage.Id)
    {
    }

    /// <summary>
    /// Both ids are written whatever the claim type, so the caller must supply a value for each and
    /// match them to the type.
    /// </summary>
    public void Writer(GetAchievementRewardType getAchievementRewardType, uint achievementId, uint achievementTitleTableId)
    {
        var w = CreateNewWriter();
        new AchievementRewardMessage.Request((byte)getAchievementRewardType, achievementId, achievementTitleTableId).Write(w);
        ClientContext.Send(w);
    }
}

/// <summary>Receives achievement points (25, 6), one achievement's or all: sends itself.</summary>
public sealed class CmdReceiveAchievementPointRequestData : RequestLogicCommand<CmdReceiveAchievementPointRequestData>, IRequestFactory<CmdReceiveAchievementPointRequestData>
{
    public static CmdReceiveAchievementPointRequestData Create() => new();

    public CmdReceiveAchievementPointRequestData() : base(ReceiveAchievementPointMessage.Id)
    {
    }

    /// <summary>
    /// The id is written for ReceiveAll as well as for ReceiveSingle, so the message has the same
    /// layout either way.
    /// </summary>
    public void Writer(ReceiveAchievementPointType receiveType, uint id)
    {
        var w = CreateNewWriter();
        new ReceiveAchievementPointMessage.Request((byte)receiveType, id).Write(w);
        ClientContext.Send(w);
    }
}
