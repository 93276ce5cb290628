using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server for a scene change (1, 100): the stage type wanted.</summary>
public sealed class CmdChangeSceneMessageDataRequest : RequestLogicCommand<CmdChangeSceneMessageDataRequest>
{
    public byte StageType;

    public CmdChangeSceneMessageDataRequest() : base(1, 100)
    {
    }

    public void Writer(EnumStageType stageType) => NetworkEngine.Instance.Send(BuildWriter(stageType));

    /// <summary>The request message, not yet sent.</summary>
    public AbstractBinaryMsgWriter BuildWriter(EnumStageType stageType)
    {
        StageType = (byte)stageType;
        var writer = CreateNewWriter();
        writer.WriteUint8(StageType);
        return writer;
    }
}
