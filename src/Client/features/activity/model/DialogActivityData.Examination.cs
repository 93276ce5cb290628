namespace Client;

/// <summary>The activity data's examination states.</summary>
public partial class DialogActivityData
{
    /// <summary>The examination states as the server last sent them (the reader's own list, refilled in place by the next message).</summary>
    public List<IimperialExaminationData> IimperialExamination = new();

    public void UpdateIimperialExaminationList(List<IimperialExaminationData> examinationList)
    {
        IimperialExamination = examinationList;
        Notify(DialogActivityDataType.IIMPERIAL_EXAMINATION_LIST, null);
    }

    public void BackAnswer(bool ok) => Notify(DialogActivityDataType.IIMPERIAL_EXAMINATION_ANSWER, ok);

    /// <summary>The first state, in list order, whose table row has the kind; none when no row has it.</summary>
    public IimperialExaminationData? GetIimperialExaminationTypeData(IimperialExaminationType type) =>
        IimperialExamination.FirstOrDefault(e => IimperialExaminationTableManager.Instance.TryGetValue(e.Id, out var row) && row.Type == type);
}
