/*
 * Runs the popup in which the player writes and posts a seek notice. Init must run first: it binds
 * the controls, fills the fixed texts from tables and subscribes to the bond data, and OnDestory
 * ends that subscription. ShowDlg(true) reloads the player's details and clears the text. Posting
 * only sends the request; the outcome comes back from DialogKechienData as an Announced or
 * AnnounceFailed notice, on which OnDataChange closes the popup or shows a tip.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The own seek notice for the hall: the declaration beside the own avatar, level, name, job and
/// combat power, and its silver cost. The server keeps the cost, the 48-hour rule and the length.
/// </summary>
public sealed class DialogAnnounceSeekPredestiny : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Language table ids, read through Word.
    /// </summary>
    public const uint AnnounceId = 11288, CancelId = 10072, OccupationLabelId = 11270, CombatPowerLabelId = 11271, RemindId = 11286, ConsumeId = 10185;
    /// <summary>
    /// Keys into KechienConstTableManager: the default notice is read as a string, the cost and the
    /// length limit as uints.
    /// </summary>
    public const uint DefaultNoticeConst = 10021, CostConst = 10010, LengthConst = 10012;
    public const float AnnounceShieldSeconds = 1f, CancelShieldSeconds = 0.5f;

    public GameObject m_Panel = null!;
    public RectTransform m_AreaHead = null!, m_AreaLv = null!;
    public Text m_TxtName = null!, m_TxtOccupationLabel = null!, m_TxtOccupation = null!, m_TxtCombatPowerLabel = null!, m_TxtCombatPower = null!;
    public Text m_TxtRemind = null!, m_TxtAnnounce = null!, m_TxtCancel = null!, m_TxtConsume = null!;
    public InputField m_InputFieldSeekPredestinyDeclaration = null!;
    public Button m_BtnAnnounce = null!, m_BtnCancel = null!;
    /// <summary>
    /// Kept from Init so that OnDestory can detach the click handler from the same component.
    /// </summary>
    private Operation? m_OperationSeekPredestinyDeclarationInputField;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private string DefaultNotice => KechienConstTableManager.Instance.GetStringValue(DefaultNoticeConst);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        m_AreaHead = Ctrl<ZRUIPanel>("HeadArea").RectTrans;
        m_AreaLv = Ctrl<ZRUIPanel>("LvArea").RectTrans;
        m_TxtName = Ctrl<ZRUIText>("NameTxt").text;
        m_TxtOccupationLabel = Ctrl<ZRUIText>("OccupationLabel").text;
        m_TxtOccupation = Ctrl<ZRUIText>("OccupationTxt").text;
        m_TxtCombatPowerLabel = Ctrl<ZRUIText>("CombatPowerLabel").text;
        m_TxtCombatPower = Ctrl<ZRUIText>("CombatPowerTxt").text;
        m_InputFieldSeekPredestinyDeclaration = Ctrl<ZRUIInputField>("SeekPredestinyDeclarationInputField").inputField;
        m_InputFieldSeekPredestinyDeclaration.ContentType = ContentType.Custom;
        m_InputFieldSeekPredestinyDeclaration.CharacterValidation = CharacterValidation.None;
        // The table value is a uint, so it is capped before the cast: 3000000000 becomes
        // 2147483647 instead of wrapping to a negative limit.
        m_InputFieldSeekPredestinyDeclaration.CharacterLimit = (int)Math.Min(int.MaxValue, KechienConstTableManager.Instance.GetUintValue(LengthConst));
        m_TxtRemind = Ctrl<ZRUIText>("RemindTxt").text;
        m_TxtAnnounce = Ctrl<ZRUIText>("AnnounceTxt").text;
        m_TxtCancel = Ctrl<ZRUIText>("CancelTxt").text;
        m_TxtConsume = Ctrl<ZRUIText>("ConsumeTxt").text;
        m_OperationSeekPredestinyDeclarationInputField = m_InputFieldSeekPredestinyDeclaration.GameObject.GetOrAddComponent<Operation>();
        m_OperationSeekPredestinyDeclarationInputField.OnPointerClickCallBack += OnSeekPredestinyDeclarationInputFieldClick;
        // Subscribed here rather than in ShowDlg, so notices arrive while the popup is hidden too;
        // OnDestory removes it.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        m_TxtAnnounce.Content = Word(AnnounceId);
        m_TxtCancel.Content = Word(CancelId);
        m_TxtOccupationLabel.Content = Word(OccupationLabelId);
        m_TxtCombatPowerLabel.Content = Word(CombatPowerLabelId);
        // The placeholder is only a hint: the field's Text stays empty until the player clicks or
        // types, and an untouched field is sent as an empty declaration.
        if (m_InputFieldSeekPredestinyDeclaration.Placeholder is Text placeholder) placeholder.Content = DefaultNotice;
        m_TxtRemind.Content = Word(RemindId);
        m_TxtConsume.Content = Word(ConsumeId) + KechienConstTableManager.Instance.GetUintValue(CostConst).ToString(CultureInfo.InvariantCulture);
        m_BtnAnnounce = Clicks("AnnounceBtn", OnAnnounceClick);
        m_BtnCancel = Presses("CancelBtn", () => ShowDlg(false), UISoundEnum.Ren_Cancel, CancelShieldSeconds);
    }

    /// <summary>The own avatar, level, name, combat power and job; the declaration emptied.</summary>
    public void RefreshUi()
    {
        // Read again on each opening, because level, avatar and combat power may have changed
        // since the last one.
        var u = UserInfo.Instance;
        CommonVariable.SetAvatar(m_AreaHead, u.UserAvatarId, u.UserAvatarFrameId, true);
        CommonVariable.SetLvFrame(m_AreaLv, u.UserAvatarFrameId, u.dwUserLevel, new Vector3(1f, 1f, 0f));
        m_TxtName.Content = u.strName;
        m_TxtCombatPower.Content = u.EmbattleCombatPower.ToString(CultureInfo.InvariantCulture);
        m_TxtOccupation.Content = JobTableManager.Instance.GetJobName((uint)u.Occupation);
        m_InputFieldSeekPredestinyDeclaration.Text = string.Empty;
    }

    public void QuestAnnounceSeekPredestiny(string declaration) => CmdAnnounceSeekPredestinyRequest.Instance.Send(declaration);

    public static void AnnounceSeekPredestinyDefeat(AnnounceSeekPredestinyReturnCode returnCode)
    {
        // Bingo and unlisted codes give null and so show no tip.
        string? tip = returnCode switch
        {
            AnnounceSeekPredestinyReturnCode.LackMoney => "银两不足",
            AnnounceSeekPredestinyReturnCode.HadAlreadyAnnounce => "小主，48小时只能发布一次寻缘信息哦~",
            AnnounceSeekPredestinyReturnCode.AccidentError => Word(90001),
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
    }

    /// <summary>An empty declaration takes the default notice to edit; the caret goes to the end a frame later.</summary>
    public void OnSeekPredestinyDeclarationInputFieldClick(PointerEventData? pointerEventData)
    {
        // Only a null or empty text is replaced, so a later click keeps what the player has typed.
        if (string.IsNullOrEmpty(m_InputFieldSeekPredestinyDeclaration.Text)) m_InputFieldSeekPredestinyDeclaration.Text = DefaultNotice;
        StartCoroutine(MoveCaretToEnd());
    }

    public IEnumerator MoveCaretToEnd()
    {
        // Waits one frame so that the caret is set after the click has been handled; the length is
        // read after the wait and covers the text as it then stands.
        yield return null;
        m_InputFieldSeekPredestinyDeclaration.CaretPosition = m_InputFieldSeekPredestinyDeclaration.Text.Length;
    }

    private void OnAnnounceClick()
    {
        string declaration = m_InputFieldSeekPredestinyDeclaration.Text;
        // Returns before the button is shielded and before anything is sent, leaving the popup
        // open with its text.
        if (SensitiveContent.IsContainSensitiveContent(declaration)) return;
        // Shields the button for one second against a second request; the popup stays open until
        // the Announced notice arrives.
        CommonVariable.Press(m_BtnAnnounce, null, shieldSeconds: AnnounceShieldSeconds);
        QuestAnnounceSeekPredestiny(declaration);
    }

    public override void ShowDlg(bool bShow)
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.None, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            anim.Clear(GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_Panel);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
            // Also empties the declaration, so a draft from an earlier opening is lost.
            RefreshUi();
            return;
        }
        anim.Clear(GameObject);
        // The base hide is handed to the closing tween as its callback, while the lines below run
        // at once: they stop a pending caret move and drop the navigation record added on opening.
        PanelTweenManager.Instance.PlayClosePopUp(m_Panel, () => base.ShowDlg(false));
        StopAllCoroutines();
        ZRNavigationSystem.Instance.RemoveRecord(this);
    }

    /// <summary>Posted closes the popup, refused tips its code; shown or not.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notice numbers have meaning only within one data type, so other types are dropped before
        // the cast.
        if (eventData.dataType != ZRDataType.KECHIEN) return;
        switch ((KechienNotice)type)
        {
            case KechienNotice.Announced:
                ShowDlg(false);
                break;
            // The payload must be a boxed byte, as DialogKechienData sends it; another type would
            // not match. LackMoney, for example, arrives as type 34 with byte 2 and shows the
            // silver tip.
            case KechienNotice.AnnounceFailed when obj is byte code:
                AnnounceSeekPredestinyDefeat((AnnounceSeekPredestinyReturnCode)code);
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogAnnounceSeekPredestiny>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        // The pattern skips a component that is null, as when Init never ran, or already
        // destroyed.
        if (m_OperationSeekPredestinyDeclarationInputField is { IsDestroyed: false } op) op.OnPointerClickCallBack -= OnSeekPredestinyDeclarationInputFieldClick;
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
