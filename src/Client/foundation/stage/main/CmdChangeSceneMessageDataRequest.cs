using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server for a scene change (1, 100): the stage type wanted.</summary>
public sealed class CmdChangeSceneMessageDataRequest : RequestLogicCommand<CmdChangeSceneMessageDataRequest>, IRequestFactory<CmdChangeSceneMessageDataRequest>
{
    public static CmdChangeSceneMessageDataRequest Create() => new();

    public CmdChangeSceneMessageDataRequest() : base(ChangeSceneMessage.Id)
    {
    }

    /// <summary>The request for the stage wanted (its one field, <c>StageType</c>), not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(EnumStageType stageType)
    {
        var writer = CreateNewWriter();
        new ChangeSceneMessage.Request((byte)stageType).Write(writer);
        return writer;
    }
}
