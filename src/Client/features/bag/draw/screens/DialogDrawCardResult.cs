/*
 * Holds the controls and state of the card reveal and decides what follows each card.
 * ShowCardResult or ShowSingleCardEffect sets the kind of reveal, opens the dialog through
 * ShowDlg, chooses the current card and starts the show; OnNextClick then moves on to another card
 * or closes. Init must have run first, since it fills the control fields and fetches the shared
 * draw data. Two flags, m_CanMaskClick and m_IsNextClick, let each stage be left once, and hiding
 * the dialog stops the timer, the tweens and any model load still under way.
 */
namespace Client;

/// <summary>
/// The reveal of won servant cards, one at a time: circles and clouds, the card's model fading in,
/// then its details with the voice and the share and next buttons. After a draw's last card the
/// whole result goes to the reward popup; a first draw returns to the draw screen, a composed card
/// to the screen that composed it.
/// </summary>
public sealed partial class DialogDrawCardResult : ZRUIDialogBase
{
    /// <summary>
    /// The first three are keys into the language table; the last is the key of the detail timer's
    /// interval in the constants table.
    /// </summary>
    public const uint NextText = 10176, ShareText = 10177, SkipText = 11992, DetailIntervalConst = 10041;

    /// <summary>
    /// Scale of the card's parent in the detail view; the reveal itself starts at 1.
    /// </summary>
    private readonly float m_ParentScaleRatio = 1.5f;

    private RectTransform m_Circle = null!, m_CircleTwo = null!, m_CircleThree = null!;
    private RectTransform m_TopLeftCloud = null!, m_TopRightCloud = null!, m_BottomLeftCloud = null!, m_BottomRightCloud = null!;
    private RectTransform m_BeforeLeftCloud = null!, m_BeforeRightCloud = null!;
    private RectTransform m_AfterLeftCloud = null!, m_AfterRightCloud = null!;
    private RectTransform m_ParentCard = null!, m_StarParent = null!;
    private CanvasGroup m_GroupCircle = null!, m_GroupCornerClouds = null!, m_GroupBeforeClouds = null!, m_GroupAfterClouds = null!,
        m_GroupCard = null!, m_GroupDetailOne = null!, m_GroupDetailTwo = null!, m_GroupDrawAnime = null!;
    private Image m_ImgCardOccupation = null!;
    private Text m_TxtCardName = null!, m_TxtCardAttribute = null!, m_TxtDescription = null!;
    private Button m_BtnShare = null!, m_BtnNext = null!, m_BtnNextMask = null!, m_BtnMask = null!;
    private Toggle m_TogDrawAnime = null!;

    /// <summary>
    /// Set when a model is built and read for the voice; null until the first build gets that far.
    /// </summary>
    private RoleTableData? m_RoleTableData;
    private GameObject? m_ObjCloneCard;
    /// <summary>
    /// True once the current card has come into view; the detail timer does nothing before that.
    /// </summary>
    private bool m_IsCloneCompleted;
    /// <summary>
    /// Filled by ShowCardResult in the order of the draw's id list. ShowSingleCardEffect does not
    /// touch it and sets only m_CurCardItem.
    /// </summary>
    private readonly List<CardItem> m_ListCardItem = new();
    /// <summary>
    /// Zero-based position of the current card, not a total: it is 0 while the first card is shown.
    /// </summary>
    private int m_Count;
    /// <summary>
    /// Up from a press on next until the following card's details open or the screen is reset.
    /// </summary>
    private bool m_IsNextClick;
    /// <summary>
    /// Up while the details are open, and it then blocks the mask, the reverse of what the name
    /// suggests. UpdateTimer lowers it for each animated card.
    /// </summary>
    private bool m_CanMaskClick;
    /// <summary>
    /// Row of the last built model, kept so that its armature can be cleared from the cache by
    /// name.
    /// </summary>
    private SkeletonAnimTableData? m_SkeletonAnimTableData;
    private readonly List<Tween> m_ListTweener = new();
    private DialogDrawCardData m_DialogDrawCardData = null!;
    private CardItem? m_CurCardItem;
    public CardEffectType CardEffectType { get; private set; }
    /// <summary>
    /// Made when the dialog is shown, started when the card has faded in, disposed when the dialog
    /// is hidden or destroyed.
    /// </summary>
    private Timer? m_Timer;
    private List<GameObject> m_ListServantStar = new();
    /// <summary>
    /// Says whether a model is still wanted: DestoryCurSkeletonAnim lowers it, and background
    /// callbacks that find it down drop their result.
    /// </summary>
    private bool m_IsLoad;

    public CardItem? Current => m_CurCardItem;
    public int Count => m_Count;
    public IReadOnlyList<CardItem> Cards => m_ListCardItem;
    public bool NextShown => m_BtnNext.GameObject.ActiveSelf && m_BtnNext.Enabled;
    public bool ShareShown => m_BtnShare.GameObject.ActiveSelf;
    public bool MaskOn => m_BtnMask.Enabled;
    public bool DetailsShown => m_CanMaskClick;
    public string CardName => m_TxtCardName.Content;
    public int StarCount => m_ListServantStar.Count;
    /// <summary>
    /// Counts children of the card's parent, so a clone whose armature is still being built is
    /// included.
    /// </summary>
    public bool HasModel => m_ParentCard.ChildCount > 0;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        updateShowCard = UpdateShowCard;
        updateTimer = UpdateTimer;
        (m_Circle, m_GroupCircle) = Group("Circle");
        m_CircleTwo = Rect("CircleTwo");
        m_CircleThree = Rect("CircleThree");
        (_, m_GroupCornerClouds) = Group("CornerClouds");
        m_TopLeftCloud = Rect("TopLeftCloud");
        m_TopRightCloud = Rect("TopRightCloud");
        m_BottomLeftCloud = Rect("BottomLeftCloud");
        m_BottomRightCloud = Rect("BottomRightCloud");
        (_, m_GroupBeforeClouds) = Group("BeforeClouds");
        m_BeforeLeftCloud = Rect("BeforeLeftCloud");
        m_BeforeRightCloud = Rect("BeforeRightCloud");
        (_, m_GroupAfterClouds) = Group("AfterClouds");
        m_AfterLeftCloud = Rect("AfterLeftCloud");
        m_AfterRightCloud = Rect("AfterRightCloud");
        // clouds without their pictures would be plain boxes sliding over the screen: they are not drawn
        foreach (var cloud in new[] { m_TopLeftCloud, m_TopRightCloud, m_BottomLeftCloud, m_BottomRightCloud, m_BeforeLeftCloud, m_BeforeRightCloud, m_AfterLeftCloud, m_AfterRightCloud })
            if (cloud.GameObject.GetComponent<Image>() is { } image) image.Enabled = image.Sprite is { IsPlaceholder: false };
        (m_ParentCard, m_GroupCard) = Group("CardParent");
        Ctrl<ZRUIImage>("CardImg").image.GameObject.SetActive(false);
        (_, m_GroupDetailOne) = Group("CardDetailOne");
        (_, m_GroupDetailTwo) = Group("CardDetailTwo");
        Ctrl<ZRUIImage>("CardOccupationBg");
        m_ImgCardOccupation = Ctrl<ZRUIImage>("CardOccupationImg").image;
        m_TxtCardName = Ctrl<ZRUIText>("CardNameTxt").text;
        m_TxtCardAttribute = Ctrl<ZRUIText>("CardAttributeTxt").text;
        Ctrl<ZRUIImage>("DetailBg");
        m_TxtDescription = Ctrl<ZRUIText>("Description").text;
        m_BtnShare = Clicks("ShareBtn", OnShareClick);
        // The lambda reads the field when the button is pressed, so it may name the field this
        // same statement assigns.
        m_BtnNext = Clicks("CardNextBtn", () => OnNextPress(m_BtnNext));
        m_BtnNextMask = Clicks("NextMaskBtn", () => OnNextPress(m_BtnNextMask));
        m_BtnMask = Clicks("MaskBtn", OnShowCardDetailClick);
        m_TogDrawAnime = Ctrl<ZRUICheckBox>("DrawAnimeTog").checkBox;
        // The switch gets a group of its own because it has its own fade in the detail stage.
        m_GroupDrawAnime = m_TogDrawAnime.GameObject.GetOrAddComponent<CanvasGroup>();
        m_TogDrawAnime.OnValueChanged.AddListener(OnDrawAnimeClick);
        m_StarParent = Ctrl<ZRUIPanel>("StarParent").RectTrans;
        m_DialogDrawCardData = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
        // The same data object is read later for the drawn ids, the draw type, the preview's row
        // and the way back.
        m_DialogDrawCardData.UpdateSwitchList();
        var l = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("ShareTxt").text.Content = l.GetContent(ShareText);
        Ctrl<ZRUIText>("NextTxt").text.Content = l.GetContent(NextText);
        Ctrl<ZRUIText>("DrawAnimeTogLabel").text.Content = l.GetContent(SkipText);
    }

    private RectTransform Rect(string name) => Ctrl<ZRUIImage>(name).image.RectTransform;

    /// <summary>
    /// Adds a CanvasGroup where the panel has none, so that the whole block can be faded through
    /// one alpha.
    /// </summary>
    private (RectTransform, CanvasGroup) Group(string name)
    {
        var panel = Ctrl<ZRUIPanel>(name).RectTrans;
        return (panel, panel.GameObject.GetOrAddComponent<CanvasGroup>());
    }

    /// <summary>Switches a button on or off: the button and its image's hits together; it never greys out.</summary>
    private static void SetButton(Button button, bool on)
    {
        button.Enabled = on;
        // The image would still catch taps with the button disabled; without its raycast they
        // reach what lies behind, which matters for the two mask buttons.
        if (button.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // The timer goes first, so it cannot open the details during the clean-up. Giving up
            // the model at the end also lowers m_IsLoad, which makes a background load still
            // running drop its result.
            DisposeTimer();
            DoResetCardAll();
            ResetTweener();
            ZRParticleSystemManager.Clear();
            DestoryCurSkeletonAnim();
            return;
        }
        // The switch means skip, so it shows the opposite of the preference. Setting it without
        // notice keeps OnDrawAnimeClick from writing the preference back.
        m_TogDrawAnime.SetIsOnWithoutNotify(!PlayerPreference.Instance.DrawCardAnimationOnOff);
        SetButton(m_BtnMask, false);
        m_TogDrawAnime.Enabled = true;
        SetButton(m_BtnShare, false);
        SetButton(m_BtnNext, false);
        SetButton(m_BtnNextMask, false);
        // The dialog can be shown again without having been hidden; the old timer must not stay
        // behind with its listener.
        DisposeTimer();
        // Only created here; UpdateTimer starts it once the card has faded in.
        m_Timer = new Timer(ConstTableManager.Instance.GetUintValue(DetailIntervalConst), int.MaxValue);
        m_Timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnDetailTimer);
        ShowInFront();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_DRAWCARDRESULT, true);
    }

    private void DisposeTimer()
    {
        m_Timer?.Dispose();
        m_Timer = null;
    }

    /// <summary>The automatic detail timer: a tap on the mask, except during a first draw or before the card is in view.</summary>
    private void OnDetailTimer(object sender, ZREventArgs args)
    {
        if (m_DialogDrawCardData.Prop_FirstDrawType == FirstDrawType.NONE && m_IsCloneCompleted) OnShowCardDetailClick();
    }

    /// <summary>Reveals the cards of the last draw; a first draw shows its card at once.</summary>
    public void ShowCardResult()
    {
        // OnNextClick reads this to choose the way on, so each entry point sets it.
        CardEffectType = CardEffectType.Draw;
        ShowDlg(true);
        m_ListCardItem.Clear();
        foreach (uint id in m_DialogDrawCardData.ListAllCardTableId)
        {
            var item = new CardItem();
            item.SetCardItemDetail(id, CardEffectType.Draw);
            // An item is added even if its rows were not found, which keeps positions here equal
            // to those in the id list.
            m_ListCardItem.Add(item);
        }
        m_Count = 0;
        // An empty draw leaves no current card: the detail texts are then not filled, and the
        // model callback only logs an error.
        m_CurCardItem = m_ListCardItem.Count > 0 ? m_ListCardItem[0] : null;
        if (m_DialogDrawCardData.Prop_FirstDrawType == FirstDrawType.NONE)
        {
            PreCardAll();
            return;
        }
        // The model is asked for before the details are set, because OnNoTweenCardDetail is what
        // switches it on.
        PreSkeletonAnim(false);
        OnNoTweenCardDetail();
        // The group's alpha is already 1 at this point, so the fade shows nothing and serves as a
        // wait of 1.05 s before the buttons appear.
        Keep(m_GroupDetailTwo.TweenFade(1, 1.05f).SetEase(Ease.Linear).OnComplete(() =>
        {
            ShowOn(m_BtnShare);
            ShowOn(m_BtnNext);
        }));
        SetButton(m_BtnNextMask, false);
        SetButton(m_BtnMask, false);
    }

    /// <summary>Reveals one card just composed; closing runs the composer's way back.</summary>
    public void ShowSingleCardEffect(uint cardId)
    {
        CardEffectType = CardEffectType.Single;
        ShowDlg(true);
        m_Count = 0;
        m_CurCardItem = new CardItem();
        // Here the id is the card's own, so no draw-pool row is looked up.
        m_CurCardItem.SetCardItemDetail(cardId, CardEffectType.Single);
        PreCardAll();
    }

    private static void ShowOn(Button button)
    {
        button.GameObject.SetActive(true);
        SetButton(button, true);
    }

    /// <summary>
    /// The next button and the mask behind it share this path; the pressed one is passed along, and
    /// m_IsNextClick lets only the first press through.
    /// </summary>
    private void OnNextPress(Button pressed)
    {
        CommonVariable.Press(pressed, OnNextClick, UISoundEnum.Dra_CardResult);
    }

    /// <summary>The next card, or after the last the reward popup (a first draw: the draw screen; a composed card: its way back).</summary>
    public void OnNextClick()
    {
        if (m_IsNextClick) return;
        m_IsNextClick = true;
        m_TogDrawAnime.Enabled = true;
        SetButton(m_BtnShare, false);
        SetButton(m_BtnNext, false);
        SetButton(m_BtnNextMask, false);
        // The voice is looked up through the row of the model still on show, so it has to stop
        // before the next model replaces that row.
        StopVoice();
        if (CardEffectType == CardEffectType.Single)
        {
            OnSkipClick();
            ShowDlg(false);
            // The way back is taken out of the shared data before it runs, so it is used once, and
            // a new one set during the call is not wiped afterwards.
            var back = m_DialogDrawCardData.ResultOverBackAction;
            m_DialogDrawCardData.ResultOverBackAction = null;
            back?.Invoke();
            return;
        }
        if (m_DialogDrawCardData.DrawCardType is < DrawCardType.NORMAL or > DrawCardType.TENGOLD) return;
        // With ten cards, positions 0 to 8 move on and position 9 falls through to the finish;
        // with one card, 0 < 0 is false and the finish comes at once.
        if (m_Count < m_DialogDrawCardData.CardTableNum - 1)
        {
            m_Count++;
            // The number of cards comes from the draw data and not from the list, so the position
            // is checked before it is used as an index.
            if (m_Count < m_ListCardItem.Count) m_CurCardItem = m_ListCardItem[m_Count];
            PreCardAll();
            return;
        }
        // Puts position and click guards back to their start before the dialog closes.
        OnSkipClick();
        if (m_DialogDrawCardData.Prop_FirstDrawType == FirstDrawType.NONE)
        {
            ShowFinalResult();
            return;
        }
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogDrawCard>().ShowDlg(true);
    }

    /// <summary>The finish of a reveal: voice off, back to the first card, no model, everything reset.</summary>
    public void OnSkipClick()
    {
        StopVoice();
        m_Count = 0;
        // Tweens are not stopped here; the ShowDlg(false) that follows in OnNextClick does that.
        DestoryCurSkeletonAnim();
        DoResetCardAll();
    }

    public void ShowFinalResult()
    {
        // First draws end at the draw screen, so a direct call during one has no effect.
        if (m_DialogDrawCardData.Prop_FirstDrawType != FirstDrawType.NONE) return;
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(m_DialogDrawCardData.GetResultIdList(), m_DialogDrawCardData.GetResultNumList(), null, false, true, true, 0);
    }

    /// <summary>Share, next and the switch leave the picture while it is taken.</summary>
    public void OnShareClick()
    {
        CommonVariable.Press(m_BtnShare, null, UISoundEnum.Dra_CardShare);
        SetShareShown(false);
        // The controls come back in the callback, which keeps them out of the picture until the
        // share code reports back.
        ScreenShotShare.ScreenShotShareImmediate(m_BtnShare, () => SetShareShown(true));
    }

    private void SetShareShown(bool shown)
    {
        // Only the objects' visibility changes; whether each button is enabled stays as it was, so
        // they respond as before once they are back.
        m_BtnShare.GameObject.SetActive(shown);
        m_BtnNext.GameObject.SetActive(shown);
        m_TogDrawAnime.GameObject.SetActive(shown);
    }

    /// <summary>The switch skips the reveal: ticked stores the animation preference as off.</summary>
    public void OnDrawAnimeClick(bool isOn)
    {
        // A ticked switch (true) stores false, and the stored value is then copied to the user
        // info so that both agree.
        PlayerPreference.Instance.DrawCardAnimationOnOff = !isOn;
        UserInfo.Instance.DrawCardAnimation = PlayerPreference.Instance.DrawCardAnimationOnOff;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogDrawCardResult>();
        // The callback sits in shared data obtained from a manager, so it is dropped here and
        // cannot be called for a dialog that is gone.
        m_DialogDrawCardData.ResultOverBackAction = null;
        DisposeTimer();
        GameObject.Destroy(GameObject);
    }
}
