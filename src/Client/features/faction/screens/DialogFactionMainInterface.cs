/*
 * Runs the faction hall as a hub between server data and the other faction screens. Init binds the
 * controls, wires the buttons and subscribes to data changes; ShowDlg(true) requests the faction
 * data, and UpdateFactionData writes it to the labels when OnDataChange reports its arrival. Most
 * buttons go through Side, which delays the opening until the press is done, while the task and
 * dungeon buttons have handlers of their own. A removal notice takes a separate path through
 * IsBeKickOutFactionShow, which closes the listed screens and cleans the navigation records.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's main hall: its name, the levels of its four buildings, the buttons into every other
/// faction screen and the foldable side group. It also closes every faction screen when the server
/// says the player was removed from the faction.
/// </summary>
public sealed partial class DialogFactionMainInterface : ZRUIDialogBase, ZRUIObserver
{
    public const uint TaskCaption = 10405, PhotocopyCaption = 10403, ShopCaption = 10404, MeetingCaption = 10402, LockedText = 10912;
    public const uint KickedText = 11569, DissolvedText = 11568, UnOpenText = 90000;
    /// <summary>
    /// Values of buildTypeId by which UpdateFactionData chooses the label for a level.
    /// </summary>
    public const uint MeetingType = 1, ShopType = 2, PhotocopyType = 3, TaskType = 4;
    /// <summary>
    /// An index into the building list, not a type id: OnPhotocopyBtnClick reads the third entry,
    /// so the level check relies on the dungeon's building standing there.
    /// </summary>
    public const int PhotocopyPosition = 2;
    /// <summary>
    /// The lowest level that opens: 1 gives the locked tip, 2 lets the player in.
    /// </summary>
    public const uint PhotocopyOpenLevel = 2;
    /// <summary>
    /// FoldShield is twice the 0.5 that the fold tweens last by default; keep it above duration if
    /// either is changed.
    /// </summary>
    public const float ClickShield = 0.5f, FoldShield = 1f;
    public const string TitleSprite = "writing_Faction";

    /// <summary>The screens a removal closes, in order (by class name: several are other features' or not built yet).</summary>
    public static readonly ImmutableArray<string> ClosedOnRemoval =
    [
        "DialogFactionList", "DialogFactionNotice", "DialogFactionMeeting", "DialogFactionMember", "DialogFactionApplyfofList",
        "DialogFactionPosition", "DialogFactionEvent", "DialogFactionPhotoCopy", "DialogFactionShop", "DialogFactionPray",
        "DialogFactionMainInterface", "DialogFactionTask", "DialogFactionBuild", "DialogCommonTips", "DialogPersonInfo", "DialogChat",
    ];

    /// <summary>
    /// True while the side group is folded away. StartPickTween reads it as the state before the
    /// press and flips it at the end.
    /// </summary>
    public bool m_IsPick;
    public float duration = 0.5f;
    private Tween? m_TweenerPickRotate, m_TweenerBtn;
    /// <summary>
    /// The buttons that fold together; Init fills it with notice, event, member and contribution.
    /// </summary>
    private readonly List<Button> m_PickBtnList = new();
    private RectTransform TopBg = null!;
    /// <summary>
    /// Created on the first showing, so closing and removal check it for null.
    /// </summary>
    private DialogPublicUI? dialogPublicUI;
    private DialogFactionData dialogFactionData = null!;
    private Button FactionFoldBtn = null!, FactionNoticeBtn = null!, FactionEventBtn = null!, FactionMember = null!, FactionContriBtn = null!;
    private Button FactionMeetingBtn = null!, FactionShopBtn = null!, FactionPhotocopyBtn = null!;
    private Text Text_FactionName = null!, Text_TaskGader = null!, Text_PhotocopyGader = null!, Text_ShopGader = null!, Text_MeetingGader = null!;
    private Image FactionIcon = null!;
    private string str_FacLeveShow = "";

    public string ShownName => Text_FactionName.Content;
    public (string Meeting, string Shop, string Photocopy, string Task) ShownLevels => (Text_MeetingGader.Content, Text_ShopGader.Content, Text_PhotocopyGader.Content, Text_TaskGader.Content);
    public IReadOnlyList<Button> SideButtons => m_PickBtnList;
    public Button FoldButton => FactionFoldBtn;
    public Button PhotocopyButton => FactionPhotocopyBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TopBg = Ctrl<ZRUIPanel>("TopBG").Transform;
        FactionFoldBtn = Clicks("FactionFoldBtn", StartPickTween);
        Text_FactionName = Ctrl<ZRUIText>("Text_FactionName").text;
        // A faction name is shown literally: with rich text on, markup inside it would be rendered
        // instead of displayed.
        Text_FactionName.SupportRichText = false;
        FactionIcon = Ctrl<ZRUIImage>("FactionIcon").image;
        // The lambda reads the FactionNoticeBtn field when pressed, not now; by then Clicks has
        // returned and the field is set. The next buttons rely on the same.
        FactionNoticeBtn = Clicks("FactionMailBtn", () => Side(FactionNoticeBtn, UISoundEnum.Fac_Mail, static () => ZRUIHelper.Instance.GetInstance<DialogFactionNotice>().ShowDlg(true)));
        FactionEventBtn = Clicks("FactionEventBtn", () => Side(FactionEventBtn, UISoundEnum.Fac_Event, static () => ZRUIHelper.Instance.GetInstance<DialogFactionEvent>().ShowDlg(true)));
        FactionMember = Clicks("FactionMember", () => Side(FactionMember, UISoundEnum.Fac_Member, static () => ZRUIHelper.Instance.GetInstance<DialogFactionMember>().ShowDlg(true)));
        FactionContriBtn = Clicks("FactionContriBtn", () => Side(FactionContriBtn, UISoundEnum.Fac_Contri, static () => ZRUIHelper.Instance.GetInstance<DialogFactionPray>().ShowDlg(true)));
        // Unlike the four side buttons, which open their screen without closing the hall, this one
        // hides the hall first.
        FactionMeetingBtn = Clicks("FactionMeetingBtn", () => Side(FactionMeetingBtn, UISoundEnum.Fac_Meeting, () =>
        {
            ShowDlg(false);
            ZRUIHelper.Instance.GetInstance<DialogFactionMeeting>().ShowDlg(true);
        }));
        FactionShopBtn = Clicks("FactionShopBtn", () => Side(FactionShopBtn, UISoundEnum.Fac_Shop, static () => Entrances.Open("DialogFactionShop")));
        Clicks("FactionTaskBtn", OnTaskBtnClick);
        // No sound is passed here, because the handler plays it only once the level check is
        // passed; a refused press gets just the tip.
        FactionPhotocopyBtn = Presses("FactionPhotocopyBtn", OnPhotocopyBtnClick, shieldSeconds: ClickShield);
        Text_TaskGader = Ctrl<ZRUIText>("Text_TaskGader").text;
        Text_PhotocopyGader = Ctrl<ZRUIText>("Text_PhotocopyGader").text;
        Text_ShopGader = Ctrl<ZRUIText>("Text_ShopGader").text;
        Text_MeetingGader = Ctrl<ZRUIText>("Text_MeetingGader").text;
        // Must follow the assignments above, or the list would hold nulls and folding would fail.
        m_PickBtnList.AddRange([FactionNoticeBtn, FactionEventBtn, FactionMember, FactionContriBtn]);
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("Text_TaskLanguage").text.Content = lang.GetContent(TaskCaption);
        Ctrl<ZRUIText>("Text_PhotocopyLanguage").text.Content = lang.GetContent(PhotocopyCaption);
        Ctrl<ZRUIText>("Text_ShopLanguage").text.Content = lang.GetContent(ShopCaption);
        Ctrl<ZRUIText>("Text_MeetingLanguage").text.Content = lang.GetContent(MeetingCaption);
        str_FacLeveShow = lang.GetContent(LockedText);
        // Both subscriptions are taken back in OnDestory; keep the two places in step.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAT, this);
    }

    /// <summary>
    /// The base call comes first in both directions. Closing then removes what was shown along with
    /// the hall: the chat strip, the skeleton animations and the top bar's animation.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            ChatStrip.Show(false);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            dialogPublicUI?.ClearAnimation();
            return;
        }
        // The labels keep their earlier text until the answer reaches UpdateFactionData.
        ClientContext.Send(GetFactionDataSend.Instance.Writer());
        // Leaves a navigation record for the hall; the removal path deletes it again and counts
        // the records that remain.
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.JoinGang, 0, false, TaskTargrType.KILLMONSTER);
        ShowInFront(UpdatePublicUI);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONMAININTERFACE, true);
        // the strip lies over the hall: shown once the hall is in front
        ChatStrip.Show(true);
    }

    /// <summary>
    /// Handed to ShowInFront as a callback. Cached creates the bar on the first call and reuses it
    /// afterwards.
    /// </summary>
    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.FACTION_LOBBY,
            Title = TitleSprite,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnClickReturnBtn,
            Money = false,
            Parent = TopBg,
            LeftBg = false, // no tabs: the tab list's backing would lie over the panels and stay light over a pop-up's mask
        });
        bar.PlayAnimation(true);
    }

    /// <summary>
    /// Only adds the sound; the destination is given to the bar as ReturnTo.
    /// </summary>
    private void OnClickReturnBtn() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_InterfaceReturn);

    /// <summary>
    /// Side falls back to this when a button is given no action to open.
    /// </summary>
    public void UnOpenFunction() => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(UnOpenText));

    public void OnChatClick()
    {
        Entrances.Open("DialogChat");
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Chat);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionMainInterface>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAT, this);
        // Tweens are stopped before the object is destroyed, so they do not go on writing to a
        // destroyed target.
        m_TweenerPickRotate?.Kill();
        m_TweenerBtn?.Kill();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Chat notices are subscribed to as well but end here; only faction data changes the hall.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        // The removal branch also needs the stored reader: a notice without one does nothing.
        if (type == (int)DialogFactionsDataType.FactionMainSceneData) UpdateFactionData();
        else if (type == (int)DialogFactionsDataType.IsBeKickOutFaction && dialogFactionData.isBeKickOutFactionReader is { } kick) IsBeKickOutFactionShow(kick);
    }

    /// <summary>The name and the four buildings' levels; a type that does not come keeps its text.</summary>
    private void UpdateFactionData()
    {
        // Without data the labels keep what they show.
        if (dialogFactionData.factionData is not { } data) return;
        Text_FactionName.Content = data.p_FactionName;
        foreach (var build in data.p_FactionBuildList)
        {
            // A building of type 3 with grade 2 writes "2" to the dungeon label; an unknown type
            // gives null and is skipped below.
            var text = build.buildTypeId switch
            {
                MeetingType => Text_MeetingGader,
                ShopType => Text_ShopGader,
                PhotocopyType => Text_PhotocopyGader,
                TaskType => Text_TaskGader,
                _ => null,
            };
            if (text != null) text.Content = build.buildGrade.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The tip and the closing are decided separately: em_KickType picks the message, and a type
    /// other than these two gives none, while isBeKickOutFaction alone decides whether screens
    /// close.
    /// </summary>
    private void IsBeKickOutFactionShow(IsBeKickOutFactionReader kick)
    {
        if (kick.em_KickType == Em_KickType.KickFaction) Tip(KickedText);
        else if (kick.em_KickType == Em_KickType.DissolveFaction) Tip(DissolvedText);
        if (!kick.isBeKickOutFaction) return;
        var ui = ZRUIHelper.Instance;
        foreach (string name in ClosedOnRemoval)
        {
            // Names are matched against the registered types, so an unregistered one is skipped.
            // IsContainsDialog is asked before GetInstance, so that only screens already held are
            // fetched and none is made just to be closed.
            if (ui.RegisteredTypes.FirstOrDefault(t => t.Name == name) is not { } type || !ui.IsContainsDialog(type)) continue;
            var dialog = ui.GetInstance(type);
            // A hidden screen is not closed again, which would repeat its closing effects, but its
            // navigation record is removed all the same.
            if (dialog.GameObject.ActiveSelf) dialog.ShowDlg(false);
            ZRNavigationSystem.Instance.RemoveRecord(dialog);
        }
        dialogPublicUI?.ShowDescribe(false);
        // Counted after the removals: with three records of which two were just removed, one
        // remains and the main screen is shown. A different count leaves the remaining screens as
        // they are.
        if (ZRNavigationSystem.Instance.GetRecordDialogCount() == 1) ZRNavigationSystem.Instance.ShowAllDlgFalseExShowMain();
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));
}
