using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a guide's key step to the server (1, 600); the server answers, if at all, with its refresh (1, 601).</summary>
[FeatureFace]
public sealed class CmdGuideProgressMessageDataRequest : RequestLogicCommand<CmdGuideProgressMessageDataRequest>, IRequestFactory<CmdGuideProgressMessageDataRequest>
{
    public static CmdGuideProgressMessageDataRequest Create() => new();

    public CmdGuideProgressMessageDataRequest() : base(GuideProgressMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint cruxStep, bool isFinish)
    {
        var w = CreateNewWriter();
        new GuideProgressMessage.Request(cruxStep, isFinish).Write(w);
        return w;
    }

    /// <summary>Sends the report of a key step.</summary>
    public void Send(uint cruxStep, bool isFinish) => ClientContext.Send(Writer(cruxStep, isFinish));

    /// <summary>Reports the key step of a guide; a guide without a row is logged and nothing is sent.</summary>
    public static void SendByGuideId(uint guideId, bool isFinish)
    {
        if (!GuideStepTableManager.Instance.TryGetValue(guideId, out var guide))
        {
            GameDebugLog.LogError("未找到 ID == " + guideId + " 的此段引导步骤,请检查配置表!!!");
            return;
        }
        ClientContext.Send(Instance.Writer(guide.CruxStep, isFinish));
    }
}
