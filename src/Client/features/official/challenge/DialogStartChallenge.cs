/*
 * Binds the challenge dialog's controls, holds the state of the running challenge, and opens,
 * closes and destroys its view. Init comes first, then ShowDlg(true), then UpDateItemContent,
 * which stores the post and draws an examination's questions into noRepetition. After the start,
 * ItemContentShow puts up the question at index, a pick starts the timer, and TimeDown raises
 * index and calls ItemContentShow again until the drawn questions run out. ShowDlg(false) and
 * OnDestory both drop the timer, so no pause outlives the view.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The challenge of a lower post: a hint page with the start button, then either the examination of drawn
/// questions (one after another, a second's pause after each pick, the count of right answers sent at the end)
/// or the battle against the post's monster group. The server's verdict closes it through the court's building.
/// </summary>
public sealed partial class DialogStartChallenge : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Compared with a promotion row's applyOfficialType. Any other value makes UpDateItemContent
    /// hide the hint page and open the application dialog instead.
    /// </summary>
    public const uint ExamApplyType = 1, BattleApplyType = 2;
    public const uint ExamHintText = 10559, BattleHintText = 10560, QuestionNumberText = 10642, PickFirstText = 10643;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-453f, 348.9f), CurtainRightAt = new(455.5f, 351.5f);
    public const float PauseMilliseconds = 1000f;
    /// <summary>
    /// The first colour needs a known monster group and a combat power strictly under the
    /// recommended one: against 5000, 4999 gets BelowRecommended and 5000 gets AtRecommended.
    /// </summary>
    public static readonly Color BelowRecommended = Color.FromBytes(248, 80, 67), AtRecommended = Color.FromBytes(64, 189, 139);

    /// <summary>The dice of the question draw (tests seed it).</summary>
    public Random Dice = Random.Shared;

    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private GameObject m_HaremStrategyPanel = null!;
    private Button returnBtn = null!;
    private Image backGround = null!;
    private GameObject hintInterface = null!;
    private Text text_Hint = null!;
    private Button startChallengeBtn = null!;
    private Text text_StartChallenge = null!;

    /// <summary>The examination page (the building hides it with the dialog after the verdict).</summary>
    public GameObject answerInterface = null!;

    private Text ItemContent = null!, curAnswerIndex = null!, precisionText = null!, text_optionOne = null!, text_optionTwo = null!;
    private Image one_CorrectIcon = null!, two_CorrectIcon = null!, optionOneBg = null!, optionTwoBg = null!;
    private Button optionOneBtn = null!, optionTwoBtn = null!, confirmBtn = null!;
    private Text text_Confirm = null!, recommandForceTxt = null!, recommandForceNum = null!;

    public uint curChallengeOfficialID;
    /// <summary>
    /// Item ids of the drawn questions in the order they are asked; Draw clears and refills it for
    /// each examination post.
    /// </summary>
    public readonly List<uint> noRepetition;
    /// <summary>
    /// Position in noRepetition, from 0. With three questions drawn it goes 0, 1, 2; the pause
    /// after the last pick makes it 3, which equals Count, so ItemContentShow sends cutGotItNum and
    /// sets both back to 0.
    /// </summary>
    public int index;
    public uint cutGotItNum;
    /// <summary>
    /// The right option of the question on show: 1 means option one, and Pick takes any other value
    /// as option two.
    /// </summary>
    public uint curItemAnswer;
    private Timer? timer;
    private DialogOfficialRankData dialogOfficialData = null!;
    /// <summary>
    /// True from a question's first pick until TimeDown runs, so further presses during the pause
    /// neither count again nor restart the timer.
    /// </summary>
    private bool isHaveSelected;

    public DialogStartChallenge()
    {
        noRepetition = new List<uint>();
    }

    /// <summary>The post the challenge was opened for.</summary>
    public uint ChallengedOfficialId => curChallengeOfficialID;

    public (string Hint, string Question, string Number, string Precision, string One, string Two, string Power) Shown =>
        (text_Hint.Content, ItemContent.Content, curAnswerIndex.Content, precisionText.Content, text_optionOne.Content, text_optionTwo.Content, recommandForceNum.Content);

    public (bool Hint, bool Answer, bool Power, bool Return) Pages =>
        (hintInterface.ActiveSelf, answerInterface.ActiveSelf, recommandForceTxt.GameObject.ActiveSelf, returnBtn.GameObject.ActiveSelf);

    /// <summary>Which marks show: the picked option's (one, two) and the right option's (one, two).</summary>
    public (bool PickedOne, bool PickedTwo, bool RightOne, bool RightTwo) Marks =>
        (optionOneBg.GameObject.ActiveSelf, optionTwoBg.GameObject.ActiveSelf, one_CorrectIcon.GameObject.ActiveSelf, two_CorrectIcon.GameObject.ActiveSelf);

    public Color PowerColor => recommandForceNum.Color;

    public bool ConfirmOpen => confirmBtn.Interactable;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        returnBtn = Clicks("Button_Return", OnClickReturnBtn);
        backGround = Ctrl<ZRUIImage>("backGround").image;
        hintInterface = Child("m_HaremStrategyPanel/hintInterface").GameObject;
        text_Hint = Ctrl<ZRUIText>("text_Hint").text;
        startChallengeBtn = Clicks("StartChallengeBtn", OnClickStartChallengeBtn);
        text_StartChallenge = Ctrl<ZRUIText>("text_StartChallenge").text;
        answerInterface = Child("m_HaremStrategyPanel/answerInterface").GameObject;
        ItemContent = Ctrl<ZRUIText>("itemContent").text;
        curAnswerIndex = Ctrl<ZRUIText>("curAnswerIndex").text;
        precisionText = Ctrl<ZRUIText>("PrecisionText").text;
        text_optionOne = Ctrl<ZRUIText>("text_OptionOne").text;
        text_optionTwo = Ctrl<ZRUIText>("text_OptionTwo").text;
        one_CorrectIcon = Ctrl<ZRUIImage>("one_CorrectIcon").image;
        two_CorrectIcon = Ctrl<ZRUIImage>("two_CorrectIcon").image;
        optionOneBtn = Clicks("optionOneBtn", OnClickOptionOneBtn);
        optionTwoBtn = Clicks("optionTwoBtn", OnClickOptionTwoBtn);
        optionOneBg = Ctrl<ZRUIImage>("optionOneBg").image;
        optionTwoBg = Ctrl<ZRUIImage>("optionTwoBg").image;
        confirmBtn = Clicks("confirmBtn", OnClickConfirmBtn);
        text_Confirm = Ctrl<ZRUIText>("text_Confirm").text;
        recommandForceTxt = Ctrl<ZRUIText>("Text_RecommandForce").text;
        recommandForceNum = Ctrl<ZRUIText>("Num_RecommandForce").text;
        // The marks must start hidden, because OnClickConfirmBtn takes a visible option background
        // as proof that an option was picked.
        foreach (var hidden in new[] { one_CorrectIcon, two_CorrectIcon, optionOneBg, optionTwoBg }) hidden.GameObject.SetActive(false);
        recommandForceTxt.GameObject.SetActive(false);
        dialogOfficialData = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    /// <summary>
    /// Opening shows the frame without the examination page and leaves the hint to
    /// UpDateItemContent. Closing leaves index and cutGotItNum as they are; OnClickReturnBtn resets
    /// them after its call.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            bool guide = GuideSystem.Instance.IsInAnswerGuide();
            PlaceOption(text_optionOne, optionOneBtn, guide);
            PlaceOption(text_optionTwo, optionTwoBtn, guide);
            base.ShowDlg(true);
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            confirmBtn.Interactable = true;
            PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel);
            GuideSystem.Instance.ResetDialog(this);
            answerInterface.SetActive(false);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_STARTCHALLENGE, true);
            return;
        }
        // Closing puts both texts back into their buttons, whatever the guide's state was at
        // opening.
        PlaceOption(text_optionOne, optionOneBtn, false);
        PlaceOption(text_optionTwo, optionTwoBtn, false);
        dialogUISkeletonAnim?.Clear(GameObject);
        // The base hide is handed over as a callback, so it happens when the closing tween invokes
        // it and not at this call.
        PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
        // A pause left running would still reach TimeDown after the close, move index on and, past
        // the last question, send a result to the server.
        DropTimer();
    }

    /// <summary>During the guide's answer step the option text sits beside its button (so the guide's hand does not cover it).</summary>
    private static void PlaceOption(Text text, Button button, bool besideButton)
    {
        // The false keeps the text's local position and scale, so its offset is now measured from
        // the new parent and the text can move on screen.
        text.Transform.SetParent(besideButton ? button.Transform.Parent : button.Transform, false);
        if (!besideButton) text.Transform.SetSiblingIndex(1);
    }

    public void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        var info = new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = backGround.Transform };
        // Both curtains use the same info object: the id and position are overwritten before the
        // second call, while Parent stays the background for both.
        anim.AddAnimation(info, GameObject);
        (info.Id, info.Position) = (CurtainRight, CurtainRightAt);
        anim.AddAnimation(info, GameObject);
        returnBtn.Transform.SetAsLastSibling();
    }

    /// <summary>The fill-ins of the examination's hint, in order.</summary>
    public static List<string> HintLanguage(string officialRank, string sumAnswerNum, string needAnswerNum) => [officialRank, sumAnswerNum, needAnswerNum];

    /// <summary>
    /// Does nothing when no timer is held, so the close, the destroy and the start of a new pause
    /// can each call it freely. Clearing the field marks the pause as gone.
    /// </summary>
    private void DropTimer()
    {
        if (timer == null) return;
        timer.removeEventListener(ZREventDispatchType.EVENT_TIMER, TimeDown);
        timer.Dispose();
        timer = null;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        base.OnDestory();
        DropTimer();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogStartChallenge>();
        // Pairs with the registration in Init; without it the subject manager would go on holding
        // and notifying a destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }
}
