using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer's reply (63, 2): its flag goes to the activity data (change 26).</summary>
public sealed class IimperialExaminationAnswerReader : ResponseToLs
{
    public IimperialExaminationAnswerReader() : base(ExaminationAnswerMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BackAnswer(ExaminationAnswerMessage.Response.Read(reader).Ok);
}
