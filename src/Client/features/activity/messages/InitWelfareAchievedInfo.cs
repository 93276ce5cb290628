/*
 * Builds the message ConfigureWelfareAchieved sends last, after SetWelfareDataInfo has been given
 * the record, because IsWelfareTaskInited looks up the held configuration when the server's flag
 * comes back.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Announces a welfare activity to the game server (155, 32): its id alone.</summary>
public sealed class InitWelfareAchievedInfo : RequestLogicCommand<InitWelfareAchievedInfo>, IRequestFactory<InitWelfareAchievedInfo>
{
    public static InitWelfareAchievedInfo Create() => new();

    public InitWelfareAchievedInfo() : base(InitWelfareAchievedMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new InitWelfareAchievedMessage.Upload(activityId).Write(w);
        return w;
    }
}
