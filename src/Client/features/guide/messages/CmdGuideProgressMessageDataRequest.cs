using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a key step of the novice guide (1, 600); the server answers, if at all, with its refresh (1, 601).</summary>
public sealed class CmdGuideProgressMessageDataRequest : RequestLogicCommand<CmdGuideProgressMessageDataRequest>
{
    public CmdGuideProgressMessageDataRequest() : base(GuideProgressMessage.Id)
    {
    }

    public void Send(uint cruxStep, bool isFinish)
    {
        var writer = CreateNewWriter();
        new GuideProgressMessage.Request(cruxStep, isFinish ? (byte)1 : (byte)0).Write(writer);
        ClientContext.Send(writer);
    }

    /// <summary>Reports the key step of a guide; a guide id without a row sends nothing.</summary>
    public void SendByGuideId(uint guideId, bool isFinish)
    {
        if (GuideStepTableManager.Instance.TryGetValue(guideId, out var guide)) Send(guide.CruxStep, isFinish);
    }
}
