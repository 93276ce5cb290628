/*
 * Runs the impeachment panel from the server's answers. Init binds the controls and subscribes to
 * the FACTIONS subject; OnAccuse opens the panel and asks for the state. An answer is stored in
 * DialogFactionData and announced to OnDataChange, which hands it to ShowState to set the texts,
 * the button and the tips. OnSponsor picks its request from the same stored answer, so what a
 * press means follows the last answer received. Init has to run first, because the control fields
 * are null until then, and OnDestory takes the subscription back.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The meeting hall: the impeachment of an absent leader. Its panel always asks the server for the
/// state on opening and shows the last answer: none (start one), running without the player (approve),
/// running with the player (nothing to press); the outcome answers ask again.
/// </summary>
public sealed class DialogFactionMeeting : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Text ids for LanguageTableManager. ColonText is appended to three of the captions, while
    /// JoinedLabel and ApproveLabel take turns with SponsorLabel on the one sponsor button.
    /// </summary>
    public const uint MeetingLabel = 10402, HintLabel = 10420, HeadlineLabel = 10421, ConditionLabel = 10422, SponsorLabel = 10425;
    public const uint InitiatorLabel = 10423, ApprovePollLabel = 10424, ColonText = 10040, JoinedLabel = 11570, ApproveLabel = 10859;
    public const uint RefusedTip = 10864, OtherSponsorTip = 10865, StartedTip = 10866, DoneTip = 10867, EndedTip = 10868, ApprovedTip = 10869;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public const float SponsorShield = 1f;
    public static readonly Vector2 CurtainLeftAt = new(-458.2f, 320.2f), CurtainRightAt = new(449.5f, 323.3f);

    /// <summary>
    /// Created by the first Fill on the countdown text's own object. It stays null until a running
    /// impeachment has been shown, which is why the Accuse_Dns case stops it with a null check.
    /// </summary>
    public CountDownTools? DateCountDownTools;
    /// <summary>
    /// Shared with the rest of the faction screens. Its accuseMesRead holds the last impeachment
    /// answer and is null while none has come in.
    /// </summary>
    private DialogFactionData dialogFactionData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIPanel strategyPanel = null!;
    private RectTransform topBg = null!;
    private Button accuseBtn = null!, sponsorBtn = null!;
    private GameObject accuseInterface = null!;
    private Text countDown = null!, sponsorName = null!, approvePollNum = null!, sponsorLabel = null!;

    public bool PanelShown => accuseInterface.ActiveSelf;
    public Button AccuseButton => accuseBtn;
    public Button SponsorButton => sponsorBtn;
    public (string Sponsor, string Approvals, string CountDown, string Label) Shown => (sponsorName.Content, approvePollNum.Content, countDown.Content, sponsorLabel.Content);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        strategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        topBg = Ctrl<ZRUIPanel>("TopBG").RectTrans;
        accuseBtn = Clicks("m_AccuseBtn", OnAccuse);
        Ctrl<ZRUIText>("Text_MeetFactionName").text.Content = UserInfo.Instance.FactionName;
        countDown = Ctrl<ZRUIText>("CountDown_Text").text;
        accuseInterface = Child("AccuseInterFace").GameObject;
        // The panel starts hidden and OnAccuse shows it; PanelShown reads this active flag rather
        // than a separate field.
        accuseInterface.SetActive(false);
        Clicks("AccuseReturnBtn", OnAccuseReturn);
        sponsorBtn = Clicks("SponsorAccuseBtn", OnSponsor);
        sponsorName = Ctrl<ZRUIText>("Text_SponsorName").text;
        approvePollNum = Ctrl<ZRUIText>("Text_ApprovePollNum").text;
        sponsorLabel = Ctrl<ZRUIText>("Text_SponsorAccuse").text;
        // The sponsor's name comes from a player, so any markup in it must appear as plain
        // characters instead of styling the label.
        sponsorName.SupportRichText = false;
        var lang = LanguageTableManager.Instance;
        string colon = lang.GetContent(ColonText);
        Ctrl<ZRUIText>("Text_MeetinLanguage").text.Content = lang.GetContent(MeetingLabel);
        Ctrl<ZRUIText>("Text_AccuseHint").text.Content = lang.GetContent(HintLabel);
        Ctrl<ZRUIText>("Text_headline").text.Content = lang.GetContent(HeadlineLabel) + colon;
        // The table writes a line break as a backslash followed by the letter n. Replacing that
        // pair with a real newline makes an entry such as a\nb show as two lines.
        Ctrl<ZRUIText>("Text_condition").text.Content = lang.GetContent(ConditionLabel).Replace("\\n", "\n", StringComparison.Ordinal);
        sponsorLabel.Content = lang.GetContent(SponsorLabel);
        Ctrl<ZRUIText>("Text_InitiatorLanguage").text.Content = lang.GetContent(InitiatorLabel) + colon;
        Ctrl<ZRUIText>("Text_ApprovePollLanguage").text.Content = lang.GetContent(ApprovePollLabel) + colon;
        // Fetched before the callback is registered, so that OnDataChange finds the field set from
        // its first call.
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // The null checks cover a hall that is closed without the impeachment panel ever
            // having been opened, since the skeleton animation is first obtained in OnAccuse.
            skeletonAnim?.Clear(GameObject);
            dialogPublicUI?.ClearAnimation();
            return;
        }
        ShowInFront(UpdatePublicUI);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONMEETING, true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.FACTION_POLITICAL,
            Title = DialogFactionMainInterface.TitleSprite,
            ReturnTo = ZRUIHelper.Instance.GetInstance<DialogFactionMainInterface>(),
            OnReturn = () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_MeetReturn),
            Money = false,
            Parent = topBg,
            LeftBg = false, // no tabs: the tab list's backing would lie over the panels and stay light over a pop-up's mask
        });
        bar.PlayAnimation(true);
    }

    private void OnAccuse()
    {
        // The request goes out as the panel opens, so until the answer arrives the panel still
        // shows what the previous answer left in it.
        ClientContext.Send(FactionAccuseMessageSend.Instance.Writer(AccuseMessageType.GetFactionAccuseState));
        accuseInterface.SetActive(true);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, strategyPanel.Transform, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Later siblings are drawn over earlier ones, so this follows the adding of the curtains
        // to keep the button on top of its siblings.
        accuseBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(strategyPanel.GameObject);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Accuse);
    }

    // until a state is known the button only asks for it; the shield blocks presses without owning the button's
    // enabled state, which the answer sets (an answer within the shield would be undone at its end)
    private void OnSponsor()
    {
        ShieldSelectableTools.ShieldSelectable(sponsorBtn, SponsorShield, ShieldSelectableType.INTERACTABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_Accuse);
        // With no stored answer the press only requests the state. After Accuse_Dns it starts an
        // impeachment, and after Accuse_Begin_NoSponsor it goes out as ResponseAccuse, the
        // player's approval of the running one.
        var type = dialogFactionData.accuseMesRead is not { } last ? AccuseMessageType.GetFactionAccuseState
            : last.accuseResultMessageType == AccuseResultType.Accuse_Dns ? AccuseMessageType.SponsorAccuse
            : AccuseMessageType.ResponseAccuse;
        ClientContext.Send(FactionAccuseMessageSend.Instance.Writer(type));
    }

    private void OnAccuseReturn()
    {
        // The panel is switched off in the callback, not here, because a deactivated object could
        // not show its closing animation.
        PanelTweenManager.Instance.PlayClosePopUp(strategyPanel.GameObject, () => accuseInterface.SetActive(false));
        skeletonAnim?.Clear(GameObject);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_AccuseReturn);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionMeeting>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The destroyed check comes first because ShowState writes into controls that go with the
        // object. The type test leaves out other faction data announced on the same subject.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS || type != (int)DialogFactionsDataType.FactionAccuse) return;
        // The drawn state is the stored answer, not the obj argument, so the panel and OnSponsor
        // work from the same record. A null record draws nothing.
        if (dialogFactionData.accuseMesRead is { } state) ShowState(state);
    }

    private void ShowState(FactionAccuseMessageRead state)
    {
        var lang = LanguageTableManager.Instance;
        switch (state.accuseResultMessageType)
        {
            case AccuseResultType.Accuse_Dns:
                // a countdown left running would write over the blank
                DateCountDownTools?.Stop();
                // Without an impeachment there are no figures to show, so all three texts become a
                // single space and the button goes back to offering a start.
                sponsorName.Content = countDown.Content = approvePollNum.Content = " ";
                sponsorLabel.Content = lang.GetContent(SponsorLabel);
                sponsorBtn.Enabled = true;
                break;
            case AccuseResultType.Accuse_Begin_Sponsor:
                Fill(state);
                sponsorLabel.Content = lang.GetContent(JoinedLabel);
                // The player already counts among the supporters, so pressing again would add
                // nothing. This is the only case that disables the button; Accuse_Dns and
                // Accuse_Begin_NoSponsor enable it again.
                sponsorBtn.Enabled = false;
                break;
            case AccuseResultType.Accuse_Begin_NoSponsor:
                Fill(state);
                sponsorLabel.Content = lang.GetContent(ApproveLabel);
                sponsorBtn.Enabled = true;
                break;
            // The range covers every enum value from the first to the last refusal, so it depends
            // on their numeric order: a value placed between them gets this tip too. A refusal
            // leaves the panel's texts as they are.
            case >= AccuseResultType.SponsorAreLeader and <= AccuseResultType.SponsorContributionLack:
                Tip(RefusedTip);
                break;
            case AccuseResultType.MemberSponsorAccuse:
                Tip(OtherSponsorTip);
                break;
            case AccuseResultType.AccuseSucceed:
                Tip(StartedTip);
                // This case fills in nothing itself. The sponsor, the count and the countdown come
                // with the state requested here, through one of the Accuse_Begin cases.
                AskState();
                break;
            case AccuseResultType.ResponseDone:
                Tip(DoneTip);
                break;
            // Another range that rests on the enum's numeric order. It shows the same tip as
            // AccuseEnd but does not ask for the state again.
            case >= AccuseResultType.ResponseGradeLack and <= AccuseResultType.ResponseContributionLack:
                Tip(EndedTip);
                break;
            case AccuseResultType.AccuseEnd:
                Tip(EndedTip);
                AskState();
                break;
            case AccuseResultType.ResponseSucceed:
                Tip(ApprovedTip);
                // The new count is shown at once from this answer. The state requested below then
                // decides the button; Accuse_Begin_Sponsor, for instance, turns it to the joined
                // label and disables it.
                Fill(state);
                sponsorLabel.Content = lang.GetContent(ApproveLabel);
                AskState();
                break;
        }
    }

    /// <summary>
    /// Sent after outcomes that change the impeachment. The three state cases in ShowState ask
    /// nothing further, so an outcome causes one extra request and no loop.
    /// </summary>
    private static void AskState() => ClientContext.Send(FactionAccuseMessageSend.Instance.Writer(AccuseMessageType.GetFactionAccuseState));

    private void Fill(FactionAccuseMessageRead state)
    {
        sponsorName.Content = state.sponsorName;
        // Approvals so far over approvals needed: with 3 given and 10 needed the text is 3/10.
        approvePollNum.Content = state.takeAccuseNum.ToString(CultureInfo.InvariantCulture) + "/" + FactionAccuseTableManager.Instance.ApprovalsNeeded().ToString(CultureInfo.InvariantCulture);
        DateCountDownTools ??= countDown.GameObject.GetOrAddComponent<CountDownTools>();
        // Fill can run while an earlier countdown is still going, so that one is stopped before
        // the new one starts on the same text. The start value is the time left, worked out from
        // the end time in the answer.
        DateCountDownTools.Stop();
        DateCountDownTools.Starts(FactionTicks.SecondsUntil(state.accuseDownEndTime), CountDownType.HmS, "", "");
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));
}
