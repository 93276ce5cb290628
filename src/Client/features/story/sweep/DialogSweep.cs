/*
 * Runs the pop-up's opening, closing and sweep requests. A tap goes through CheckCanSweep, which
 * sets the in-progress flags and sends the run count, after a confirmation if the level has no
 * drops left. The answer arrives in OnDataChange through the CHAPTER subscription: a refusal shows
 * a tip, a success rebuilds the rows and the coupon text. The flags stay set until the last row
 * has flown in, the sweep is refused, the confirmation is dropped or the pop-up closes. Init must
 * run first, since it finds the controls and fetches both data models.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The sweep pop-up: the current story level is cleared again once or ten times, paid with sweep
/// coupons or, with the use-gold switch on, with gold. It shows the coupons held, sends the sweep
/// and lists each run's rewards as rows that fly in one after another; a refusal shows its tip.
/// </summary>
public sealed partial class DialogSweep : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleTextId = 10299, OneTimeTextId = 10300, TenTimesTextId = 10301, CouponTextId = 10303;
    public const uint NoDropsTextId = 10305, NoChallengesTextId = 10306, RunTextId = 10307, ConfirmTextId = 10071, CancelTextId = 10072;
    public const uint SweepCoupon = 100103;
    public const int TenTimes = 10;
    public const uint LeftDecoration = 10035, RightDecoration = 10036;
    /// <summary>
    /// Added to a row's resting x to get its start: a row that rests at 0 starts at 800.
    /// </summary>
    public const float FlyInX = 800f;

    private RectTransform m_SweepPanel = null!;
    private Text m_TxtTitle = null!;
    private Text m_TxtSweepCouponNum = null!;
    private Toggle m_TogUseGoldSweep = null!;
    private Text m_TxtUseGoldSweepTogLabel = null!;
    private Button m_BtnSweepOneTime = null!;
    private Text m_TxtSweepOneTimeBtn = null!;
    /// <summary>
    /// Despite its name this is the ten-run button: it shows TenTimesTextId and sends TenTimes.
    /// </summary>
    private Button m_BtnSweepFiveTimes = null!;
    private Text m_TxtSweepFiveTimesBtn = null!;
    /// <summary>
    /// This flag and the next are set and cleared together, so a tap on either button blocks both.
    /// </summary>
    private bool m_IsOneTimeClick;
    private bool m_IsFiveTimesClick;
    private ZRUIListView m_ListViewSweep = null!;
    private GameObject m_ObjSweepItem = null!;
    private readonly List<SweepItem> m_ListSweepItem = new();
    private Button m_BtnClose = null!;
    /// <summary>
    /// Null until the first opening fetches it, which is why closing uses a null check.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    private InterfaceStorylineSectionStats m_DialogChapterData = null!;
    private DialogItemData m_DialogItemData = null!;
    private string m_Confirm = string.Empty;
    private string m_Cancel = string.Empty;
    /// <summary>
    /// Index of the next row to fly in; it goes back to 0 on a rebuild, at the end of the fly-in
    /// and on closing.
    /// </summary>
    private int m_SweepCount;
    public float ItemSpeed = 0.3f;
    public float UpSpeed = 0.1f;
    private Image m_ImgGuideDialogSweepImg = null!;

    /// <summary>A sweep is in progress: further sweep taps are ignored.</summary>
    public bool IsSweeping => m_IsOneTimeClick || m_IsFiveTimesClick;

    /// <summary>The result rows now shown, one per run.</summary>
    public IReadOnlyList<SweepItem> Rows => m_ListSweepItem;

    public string CouponText => m_TxtSweepCouponNum.Content;

    public Toggle UseGoldToggle => m_TogUseGoldSweep;

    public Button SweepOnceButton => m_BtnSweepOneTime;

    public Button SweepTenButton => m_BtnSweepFiveTimes;

    public Button CloseButton => m_BtnClose;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_SweepPanel = Ctrl<ZRUIPanel>("SweepPanel").RectTrans;
        Clicks("MaskBtn", OnMaskClick);
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_TxtSweepCouponNum = Ctrl<ZRUIText>("SweepCouponNumTxt").text;
        m_TogUseGoldSweep = Ctrl<ZRUICheckBox>("UseGoldSweepTog").checkBox;
        m_TxtUseGoldSweepTogLabel = Ctrl<ZRUIText>("UseGoldSweepTogLabel").text;
        m_BtnSweepOneTime = Clicks("SweepOneTimesBtn", CheckCanSweepOneTime);
        m_TxtSweepOneTimeBtn = Ctrl<ZRUIText>("SweepOneTimesBtnTxt").text;
        m_BtnSweepFiveTimes = Clicks("SweepFiveTimesBtn", CheckCanSweepFiveTimes);
        m_TxtSweepFiveTimesBtn = Ctrl<ZRUIText>("SweepFiveTimesBtnTxt").text;
        m_ListViewSweep = Ctrl<ZRUIListView>("SweepList");
        m_ObjSweepItem = Child(m_ListViewSweep, "SweepItem").GameObject;
        // The template stays hidden; it only serves as the pattern from which the result rows are
        // added.
        m_ObjSweepItem.SetActive(false);
        m_BtnClose = Clicks("CloseBtn", OnMaskClick);
        m_ImgGuideDialogSweepImg = Ctrl<ZRUIImage>("GuideDialogSweepImg").image;

        // The preference store keeps the switch: the record takes it from there.
        UserInfo.Instance.IsUseGoldToSweep = PlayerPreference.Instance.IsUseGoldToSweep;
        m_TogUseGoldSweep.IsOn = UserInfo.Instance.IsUseGoldToSweep;
        m_DialogChapterData = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        var language = LanguageTableManager.Instance;
        m_TxtTitle.Content = language.GetContent(TitleTextId);
        m_TxtSweepOneTimeBtn.Content = language.GetContent(OneTimeTextId);
        m_TxtSweepFiveTimesBtn.Content = language.GetContent(TenTimesTextId);
        m_Confirm = language.GetContent(ConfirmTextId);
        m_Cancel = language.GetContent(CancelTextId);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
        // Added after IsOn has been set from the preference: the handler flips the stored switch,
        // so a change event raised while loading would reverse the player's choice.
        m_TogUseGoldSweep.OnValueChanged.AddListener(OnUseGoldSweepToggleChange);
    }

    /// <summary>Opens the pop-up for the current level: the coupons held, an empty result list.</summary>
    public void SetSweepData()
    {
        RefreshCoupons();
        ClearResults();
        ShowDlg(true);
    }

    /// <summary>
    /// Opening shows the dialog before its tween plays. Closing works the other way round: the base
    /// call that hides it is the tween's callback, so the panel stays visible while it animates
    /// out.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            Transform.SetAsLastSibling();
            UpdateUiSkeletonAnim();
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_SweepPanel.GameObject, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SWEEP, true);
            return;
        }
        // Closing in the middle of a sweep releases the buttons and resets the row index, so the
        // next opening starts from a clean state.
        ClearFlags();
        m_SweepCount = 0;
        PanelTweenManager.Instance.PlayClosePopUp(m_SweepPanel.GameObject, () => base.ShowDlg(false));
        m_DialogUiSkeletonAnim?.Clear(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData is not InterfaceStorylineSectionStats) return;
        switch ((SectionStatsEnum)type)
        {
            // The pattern matches only a boxed byte; a refusal code sent as an int would match no
            // case.
            case SectionStatsEnum.SWEEPDEFEAT when obj is byte code:
                UpdateSweepDefeat(code);
                break;
            case SectionStatsEnum.SWEEPSUCCESS:
                UpdateSweepSuccess();
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogSweep>();
        // Pairs with the subscription made in Init, so that chapter changes no longer reach a
        // destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        GameObject.Destroy(GameObject);
    }

    private void UpdateUiSkeletonAnim()
    {
        m_DialogUiSkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Runs on each opening; clearing first keeps a reopened pop-up from gathering a second
        // pair of decorations.
        m_DialogUiSkeletonAnim.Clear(GameObject);
        m_DialogUiSkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = LeftDecoration, Position = new Vector2(-458.1f, 320.7f), Parent = m_SweepPanel }, GameObject);
        m_DialogUiSkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = RightDecoration, Position = new Vector2(449f, 323.8f), Parent = m_SweepPanel }, GameObject);
        // Done after the decorations are added, because later siblings are drawn over earlier
        // ones.
        m_BtnClose.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Serves both the mask and the close button. ShowDlg resets the row index before ClearResults
    /// empties the list that it points into.
    /// </summary>
    private void OnMaskClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_Item);
        ShowDlg(false);
        ClearResults();
    }

    private void ClearResults()
    {
        m_ListViewSweep.RemoveAll();
        m_ListSweepItem.Clear();
        // Puts the scroll back to the top, since the last fly-in may have left the content moved
        // up.
        m_ListViewSweep.GetContent().AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Reads the count from the item model at the time of the call, so the text changes only when
    /// this runs: on opening and after a successful sweep.
    /// </summary>
    private void RefreshCoupons() =>
        m_TxtSweepCouponNum.Content = LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(CouponTextId),
            [m_DialogItemData.GetItemCount(SweepCoupon)]);

    /// <summary>Each change flips the stored switch and copies it back into the record.</summary>
    private void OnUseGoldSweepToggleChange(bool isOn)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Swe_UseGold);
        // The new value is the opposite of the record and does not use isOn. It matches the toggle
        // because Init starts both from the same preference: record false, one tap, stored true,
        // record true.
        PlayerPreference.Instance.IsUseGoldToSweep = !UserInfo.Instance.IsUseGoldToSweep;
        UserInfo.Instance.IsUseGoldToSweep = PlayerPreference.Instance.IsUseGoldToSweep;
    }

    private void CheckCanSweepOneTime() => CheckCanSweep(SweepOneTime);

    private void CheckCanSweepFiveTimes() => CheckCanSweep(SweepFiveTimes);

    /// <summary>
    /// Shared gate of both buttons; sweep is the send to run once the checks pass. It asks for only
    /// one remaining challenge, whatever the run count, and looks at neither coupons nor gold. The
    /// no-challenges tip comes before the in-progress check, so it can show during a sweep too.
    /// </summary>
    private void CheckCanSweep(MsgDlg.TheCallback sweep)
    {
        var level = m_DialogChapterData.CurrentRoundStats;
        if (level == null) return;
        if (level.CurrentRoundLeftOverChallengeAmount < 1)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoChallengesTextId));
            return;
        }
        if (IsSweeping) return;
        // Set before the send or the confirmation, so a second tap is ignored while either is
        // pending.
        m_IsOneTimeClick = m_IsFiveTimesClick = true;
        // With drops left the request goes out at once; at 0 the player has to confirm first.
        if (level.CurrentRoundLeftOverFallingAmount > 0)
        {
            sweep();
            return;
        }
        // a cancelled or closed confirmation lets the buttons answer again: left set, every later sweep
        // press would be silent until the pop-up is closed
        MsgDlg.Show(string.Empty, LanguageTableManager.Instance.GetContent(NoDropsTextId), sweep, ClearFlags, ClearFlags, m_Confirm, m_Cancel, default);
    }

    /// <summary>
    /// Only sends the request; the outcome comes back later through OnDataChange.
    /// </summary>
    private void SweepOneTime()
    {
        CommonVariable.Press(m_BtnSweepOneTime, null, UISoundEnum.Swe_OneTime, 1f);
        AskRapidStrikeStats.Send(1);
    }

    private void SweepFiveTimes()
    {
        CommonVariable.Press(m_BtnSweepFiveTimes, null, UISoundEnum.Swe_FiveTime, 1f);
        AskRapidStrikeStats.Send(TenTimes);
    }

    /// <summary>
    /// Makes IsSweeping false again. Each way out of a sweep has to reach this, or later taps stay
    /// ignored.
    /// </summary>
    private void ClearFlags() => m_IsOneTimeClick = m_IsFiveTimesClick = false;

    /// <summary>A refused sweep: its tip, and the buttons answer again.</summary>
    private void UpdateSweepDefeat(byte returnCode)
    {
        // Maps the refusal code to a text id. Code 3 gives the same text as the local
        // no-challenges check, and seven codes share 90001. A code not listed, such as 1, shows no
        // tip but still releases the buttons.
        uint? tip = returnCode switch
        {
            3 => 10306,
            5 => 10304,
            6 => 10302,
            7 => 10295,
            13 => 11960,
            2 or 4 or 8 or 9 or 10 or 11 or 12 => 90001,
            _ => null,
        };
        if (tip is uint id) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));
        ClearFlags();
    }

    /// <summary>
    /// Leaves the flags set: MoveSweepItemIn clears them after the last row, so no new sweep can
    /// start while rows are flying in.
    /// </summary>
    private void UpdateSweepSuccess()
    {
        UpdateSweepList();
        RefreshCoupons();
    }
}
