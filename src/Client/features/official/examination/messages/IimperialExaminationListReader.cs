using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The examination states (63, 1): refills this reader's one list in place and hands that very list to the activity data (change 25).</summary>
public sealed class IimperialExaminationListReader : ResponseReader<ExaminationListMessage.Push>
{
    public readonly List<IimperialExaminationData> ExaminationList = new();

    protected override void Handle(ExaminationListMessage.Push body)
    {
        ExaminationList.Clear();
        foreach (var e in body.Examinations)
            ExaminationList.Add(new IimperialExaminationData
            {
                Id = e.Id, CurrentQuestion = e.CurrentQuestion, RightAnswer = e.RightAnswer, Mark = e.Mark, Finish = e.Finish, QuestionList = e.Questions.ToList(),
            });
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateIimperialExaminationList(ExaminationList);
    }
}
