using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a batch change of the hall (65, 65).</summary>
public sealed class ResponseChangeBatchSeekPredestinyHall : ResponseToLs
{
    public RefreshSeekPredestinyHallReturnCode ReturnCode;

    public ResponseChangeBatchSeekPredestinyHall() : base(ChangeBatchSeekPredestinyHallMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = ChangeBatchSeekPredestinyHallMessage.Response.Read(reader);
        ReturnCode = (RefreshSeekPredestinyHallReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().ChangeBatchSeekPredestinyHallReturn(ReturnCode);
    }
}
