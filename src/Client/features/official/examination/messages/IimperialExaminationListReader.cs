using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The examination states (63, 1): refills this reader's one list in place and hands that very list to the activity data (change 25).</summary>
public sealed class IimperialExaminationListReader : ResponseToLs
{
    public readonly List<IimperialExaminationData> ExaminationList = new();

    public IimperialExaminationListReader() : base(ExaminationListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ExaminationListMessage.Push.Read(reader);
        ExaminationList.Clear();
        foreach (var e in body.Examinations)
            ExaminationList.Add(new IimperialExaminationData
            {
                Id = e.Id, CurrentQuestion = e.CurrentQuestion, RightAnswer = e.RightAnswer, Mark = e.Mark, Finish = e.Finish, QuestionList = e.Questions.ToList(),
            });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateIimperialExaminationList(ExaminationList);
    }
}
