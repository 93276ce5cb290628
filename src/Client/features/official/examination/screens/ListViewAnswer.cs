namespace Client;

/// <summary>One option of the current question: its letter and text, the chosen mark, and once judged its right or wrong background.</summary>
public sealed class ListViewAnswer : ZRUIListViewItem
{
    public const uint RightTip = 11094, WrongTip = 11093;
    /// <summary>Longer option texts are aligned upper left, the others centred.</summary>
    public const int CentredLength = 7;

    public Image slecteImg = null!, rightBgImg = null!, errorBgImg = null!;
    public Text examinationTxt = null!, abcTxt = null!;
    public Button examinationBtn = null!;
    /// <summary>The option's number, from 1.</summary>
    public new byte Index { get; private set; }
    public AnswerTableData? answerTable;

    public override void Init()
    {
        base.Init();
        slecteImg = Child<Image>("SlecteImg");
        rightBgImg = Child<Image>("RightBgImg");
        errorBgImg = Child<Image>("ErrorBgImg");
        examinationTxt = Child<Text>("ExaminationTxt");
        examinationBtn = Child<Button>("ExaminationBtn");
        abcTxt = Child<Text>("ABCTxt");
        HideMarks();
        examinationBtn.OnClick.AddListener(OnClick);
        GameObject.SetActive(true);
    }

    private void HideMarks()
    {
        rightBgImg.GameObject.SetActive(false);
        errorBgImg.GameObject.SetActive(false);
        slecteImg.GameObject.SetActive(false);
    }

    /// <param name="index">The option's position, from 0.</param>
    public void UpdateInfo(byte index, AnswerTableData tableData)
    {
        HideMarks();
        string text = tableData.OptionList[index];
        examinationTxt.Content = text;
        examinationTxt.Alignment = text.Length > CentredLength ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter;
        answerTable = tableData;
        Index = (byte)(index + 1);
        switch (Index)
        {
            case 1: abcTxt.Content = "A."; break;
            case 2: abcTxt.Content = "B."; break;
            case 3: abcTxt.Content = "C."; break;
        }
    }

    public void OnClick() => ZRUIHelper.Instance.GetInstance<DialogExamination>().OnSlecteClick(this);

    public void OnSlecte(bool slecte)
    {
        slecteImg.GameObject.SetActive(slecte);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bio_Listview);
    }

    /// <summary>Shows whether this option is right; <paramref name="tips"/> also tells it by a tip.</summary>
    public void OnSure(bool tips)
    {
        bool right = answerTable != null && Index == answerTable.Answer;
        rightBgImg.GameObject.SetActive(right);
        errorBgImg.GameObject.SetActive(!right);
        if (tips) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(right ? RightTip : WrongTip));
    }

    public bool RightShown => rightBgImg.GameObject.ActiveSelf;
    public bool ErrorShown => errorBgImg.GameObject.ActiveSelf;
    public bool ChosenShown => slecteImg.GameObject.ActiveSelf;
}
