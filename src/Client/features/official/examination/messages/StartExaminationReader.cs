using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The start's answer (63, 3): 0 opens the answering screen on the examination, 1 and 2 are refusals told by a tip, others change nothing.</summary>
public sealed class StartExaminationReader : ResponseReader<StartExaminationMessage.Response>
{
    public const uint NotOpenTip = 11078, LevelTip = 11074, LevelNeededTip = 97203;

    protected override void Handle(StartExaminationMessage.Response body)
    {
        switch (body.Back)
        {
            case 0:
                var screen = ZRUIHelper.Instance.GetInstance<DialogExamination>();
                screen.ShowDlg(true);
                screen.UpdateQuestionList(body.ExaminationId);
                break;
            case 1:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotOpenTip));
                break;
            case 2:
                TipManager.Instance.ShowTip(LevelRefusal(body.ExaminationId));
                break;
        }
    }

    /// <summary>The level refusal: with the examination's level when its row is known.</summary>
    public static string LevelRefusal(uint examinationId) =>
        IimperialExaminationTableManager.Instance.TryGetValue(examinationId, out var row)
            ? LanguageTableManager.Instance.ReplaceWord(LevelNeededTip, row.Level.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : LanguageTableManager.Instance.GetContent(LevelTip);
}
