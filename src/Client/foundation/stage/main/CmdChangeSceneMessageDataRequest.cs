using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server for a scene change (1, 100): the stage type wanted.</summary>
public sealed class CmdChangeSceneMessageDataRequest : RequestLogicCommand<CmdChangeSceneMessageDataRequest>
{
    public CmdChangeSceneMessageDataRequest() : base(1, 100)
    {
    }

    /// <summary>The request for the stage wanted (its one field, <c>StageType</c>), not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(EnumStageType stageType)
    {
        var writer = CreateNewWriter();
        writer.WriteUint8((byte)stageType);
        return writer;
    }
}
