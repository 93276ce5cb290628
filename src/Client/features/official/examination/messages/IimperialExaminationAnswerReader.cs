using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer's reply (63, 2): its flag goes to the activity data (change 26).</summary>
public sealed class IimperialExaminationAnswerReader : ResponseReader<ExaminationAnswerMessage.Response>
{
    protected override void Handle(ExaminationAnswerMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BackAnswer(m.Ok);
}
