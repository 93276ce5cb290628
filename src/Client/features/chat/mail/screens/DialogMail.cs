/*
 * Runs the mail box screen on top of DialogMailData, which holds the mails and the id of the
 * opened one. Init finds the controls and registers for the MAIL and KECHIEN data; ShowDlg clears
 * the opened id and asks the server for the mails. UpdateAllMail then rebuilds the list, sets the
 * panels and opens the current mail. Opening goes through the mail's row, which stores the id in
 * the model and calls back into UpdateMailContent and UpdateMailChosedState. Rows are recycled, so
 * UpdateMailItem binds them by their index into m_ListMailData, which has to be filled before rows
 * are added.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The mail box: the mails beside the opened mail's body, attachments and buttons. Every change is
/// a request; the screen follows the model's notices of the server's replies and lists.
/// </summary>
public sealed partial class DialogMail : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Language-table ids for labels, except MailCountConstId, which is a key of the constant table
    /// and is read by UpdateMailNum.
    /// </summary>
    public const uint NoMailContentTextId = 10607, ContentTitleTextId = 10951, SingleDeleteTextId = 10067, AllDeleteTextId = 10952,
        SingleReceiveTextId = 10258, AllReceiveTextId = 10068, PositiveTextId = 118601, NegativeTextId = 11374, TabTextId = 10056,
        MailCountConstId = 10031;
    public const uint EmptyBoxTipId = 10605, NoAttachmentTipId = 10167, NothingToTakeTipId = 10603, ConfirmTitleId = 11379, ConfirmTextId = 11375,
        OkTextId = 10071, CancelTextId = 10072, ExpiredTipId = 11378, AcceptedTipId = 11377, RefusedTipId = 11376, ReadFailedTipId = 10953,
        AllDeletedTipId = 10601, DeletedTipId = 10009, NotTakenTipId = 10012, AllTakenTipId = 10602, TakenTipId = 10010, ErrorTipId = 90001,
        BagFullTipId = 10013, HadTakenTipId = 10008, HadTakenAllTipId = 10168;

    /// <summary>The marriage-bond model's notice of a divorce-agreement decision's answer.</summary>
    public const int DivorceAgreementNotice = 43;

    // the positive label has an id of its own: 11373 is the bonds' level tip
    private readonly Vector2 m_AnchoredLeft = new(146, -343), m_AnchoredRight = new(471, -343);

    /// <summary>
    /// The list's order as of the last UpdateMailList. The list view's data index points into it,
    /// so it must not be reordered while rows stand.
    /// </summary>
    private readonly List<MailData> m_ListMailData = new();
    /// <summary>
    /// Holds rows that have been bound, in the order of binding rather than that of the mails. Look
    /// a row up by MailId, not by index.
    /// </summary>
    private readonly List<MailItem> m_ListMailItem = new();
    /// <summary>
    /// Copies of the opened mail's attachments, in the same order as m_ListAttachmentItem.
    /// </summary>
    private readonly List<AttachmentData> m_ListAttachmentData = new();
    private readonly List<AttachmentItem> m_ListAttachmentItem = new();
    private DialogMailData m_DialogMailData = null!;
    /// <summary>
    /// This and the next two fields stay null through Init and are filled when the dialog is first
    /// shown.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUI;
    private ZRUIDialogBase? m_DialogMain;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;

    private GameObject m_MailPanel = null!, m_InnerPanel = null!, m_MailListArea = null!, m_NoMailContent = null!, m_MailContent = null!, m_AttachmentArea = null!;
    /// <summary>
    /// Templates found inside the list views. Init hides them so that only the rows made from them
    /// are seen.
    /// </summary>
    private GameObject m_ObjMailItem = null!, m_ObjAttachmentItem = null!;
    private ZRUIListView m_ListViewMail = null!, m_ListViewAttachment = null!;
    private Text m_TxtNoMail = null!, m_TxtMailNum = null!, m_TxtNoMailContent = null!, m_TxtMailContentTitle = null!, m_TxtMailContent = null!;
    private Button m_BtnSingleDelete = null!, m_BtnAllDelete = null!, m_BtnSingleReceive = null!, m_BtnAllReceive = null!, m_BtnPositiveHandle = null!, m_BtnNegativeHandle = null!;
    private Text m_TxtPositiveHandle = null!, m_TxtNegativeHandle = null!;
    private Image m_ImgDialogBg = null!;

    public IReadOnlyList<MailData> Mails => m_ListMailData;
    public IReadOnlyList<MailItem> Rows => m_ListMailItem;
    public IReadOnlyList<AttachmentItem> AttachmentRows => m_ListAttachmentItem;
    public string MailNum => m_TxtMailNum.Content;
    public string ContentTitle => m_TxtMailContentTitle.Content;
    public string Content => m_TxtMailContent.Content;
    public bool ListShown => m_MailListArea.ActiveSelf;
    public bool ContentShown => m_MailContent.ActiveSelf;
    public bool NoContentShown => m_NoMailContent.ActiveSelf;
    public bool AttachmentsShown => m_AttachmentArea.ActiveSelf;

    /// <summary>The shown buttons of the content area by name.</summary>
    public IReadOnlyList<string> ShownButtons =>
        new[] { m_BtnSingleDelete, m_BtnAllDelete, m_BtnSingleReceive, m_BtnAllReceive, m_BtnPositiveHandle, m_BtnNegativeHandle }
            .Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name).ToList();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_DialogMailData = ZRDataSubjectManager.Instance.GetData<DialogMailData>();
        m_DialogMailData.ResetType();
        m_MailPanel = Ctrl<ZRUIPanel>("MailPanel").GameObject;
        m_InnerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_TxtNoMail = Ctrl<ZRUIText>("NoMailTxt").text;
        m_MailListArea = Ctrl<ZRUIPanel>("MailListArea").GameObject;
        m_ListViewMail = Ctrl<ZRUIListView>("MailList");
        m_ObjMailItem = Child(m_ListViewMail, "MailItem").GameObject;
        m_TxtMailNum = Ctrl<ZRUIText>("MailNumTxt").text;
        m_NoMailContent = Ctrl<ZRUIPanel>("NoMailContent").GameObject;
        m_TxtNoMailContent = Ctrl<ZRUIText>("NoMailContentTxt").text;
        m_MailContent = Ctrl<ZRUIPanel>("MailContent").GameObject;
        m_TxtMailContentTitle = Ctrl<ZRUIText>("Title").text;
        m_TxtMailContent = Ctrl<ZRUIText>("MailContentTxt").text;
        m_AttachmentArea = Ctrl<ZRUIPanel>("AttachmentArea").GameObject;
        m_ListViewAttachment = Ctrl<ZRUIListView>("AttachmentList");
        m_ObjAttachmentItem = Child(m_ListViewAttachment, "AttachmentItem").GameObject;
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
        m_TxtNoMail.GameObject.SetActive(false);
        m_ObjMailItem.SetActive(false);
        m_ObjAttachmentItem.SetActive(false);
        // Attached once here and detached in OnDestory. Without it the list view's rows would
        // never receive a mail.
        m_ListViewMail.onUpdateItem += UpdateMailItem;
        m_ListViewMail.InitItemForReUse<MailItem>(m_ObjMailItem);
        // Lets the body label grow to the height of its text.
        m_TxtMailContent.GameObject.GetOrAddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Both registrations need their matching removal in OnDestory, or the data manager would
        // go on holding and calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIL, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        // Also binds the two decision labels that UpdateBtnState writes to, so it has to run
        // before a mail is opened.
        InitLanguage();
        m_BtnSingleDelete = Clicks("SingleDeleteBtn", OnDeleteSingleBtnClick);
        m_BtnAllDelete = Clicks("AllDeleteBtn", OnDeleteAllBtnClick);
        m_BtnSingleReceive = Clicks("SingleReceiveBtn", OnReceiveSingleAttachmentBtnClick);
        m_BtnAllReceive = Clicks("AllReceiveBtn", OnReceiveAllAttachmentClick);
        m_BtnPositiveHandle = Clicks("PositiveHandleBtn", OnPositiveClick);
        m_BtnNegativeHandle = Clicks("NegativeHandleBtn", OnNegativeClick);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    private void InitLanguage()
    {
        m_TxtNoMailContent.Content = W(NoMailContentTextId);
        m_TxtMailContentTitle.Content = W(ContentTitleTextId);
        Ctrl<ZRUIText>("SingleDeleteTxt").text.Content = W(SingleDeleteTextId);
        Ctrl<ZRUIText>("AllDeleteTxt").text.Content = W(AllDeleteTextId);
        Ctrl<ZRUIText>("SingleReceiveTxt").text.Content = W(SingleReceiveTextId);
        Ctrl<ZRUIText>("AllReceiveTxt").text.Content = W(AllReceiveTextId);
        // Only the label objects are fetched here; their words are set in UpdateBtnState when a
        // mail asks for a decision.
        m_TxtPositiveHandle = Ctrl<ZRUIText>("PositiveHandleTxt").text;
        m_TxtNegativeHandle = Ctrl<ZRUIText>("NegativeHandleTxt").text;
    }

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        // Runs on showing and on hiding alike, so the box does not come back with the mail of an
        // earlier visit.
        m_DialogMailData.UpdateCurOpenMailId(string.Empty);
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            // The pattern skips both a helper that was never fetched and one that has been
            // destroyed in the meantime.
            if (m_DialogUISkeletonAnim is { IsDestroyed: false } anim) anim.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        // Only asks for the mails. No list is built in this method; that is the work of
        // UpdateAllMail.
        QuestUpdateMail();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Mail, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // Must come before PlayAnimation below, because it fills m_DialogPublicUI; while that is
        // null the animation call is skipped.
        UpdatePublicUi();
        var curtains = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        // Clears what this dialog added on an earlier showing before new curtains are added.
        curtains.Clear(GameObject);
        curtains.AddBigWindowCurtains(m_MailPanel.Transform, GameObject);
        GuideSystem.Instance.ResetDialog(this);
        m_DialogPublicUI?.PlayAnimation(false);
        PanelTweenManager.Instance.PlaySingleBigPanel(m_MailPanel, m_InnerPanel, false, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_MAIL, true);
    }

    private void UpdatePublicUi()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        // Looked up once and then kept, so later showings return to the same screen object.
        m_DialogMain ??= MainDlg.Screen;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.MAIL,
            Title = "writing_velope",
            Tabs = [new(W(TabTextId), null)],
            Lit = 1,
            ReturnTo = m_DialogMain,
            Parent = m_ImgDialogBg.Transform,
            TabsParent = m_ImgDialogBg.Transform,
        });
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // The list view may already be gone when the dialog is torn down, so the handler is only
        // removed from a living one.
        if (!m_ListViewMail.IsDestroyed) m_ListViewMail.onUpdateItem -= UpdateMailItem;
        ZRUIHelper.Instance.RemoveInstance<DialogMail>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIL, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        m_DialogMailData.ResetType();
        GameObject.Destroy(GameObject);
    }

    // ---- requests ----

    public static void QuestUpdateMail() => ClientContext.Send(CmdUpdateMailRequestData.Instance.Writer());

    /// <summary>
    /// Only sends; no local state changes here. The type byte is cast from an enum chosen by the
    /// action, as with MailReadType for Read, and mailId may be empty, as it is when UpdateAllMail
    /// runs with no mail opened.
    /// </summary>
    public static void QuestHandleMail(HandleMailType handleMailType, byte type, string? mailId, byte handleStyle) =>
        ClientContext.Send(CmdHandleMailRequest.Instance.Writer(handleMailType, type, mailId, handleStyle));

    // ---- the list ----

    private void UpdateAllMail()
    {
        // The list comes first, because OpenMail below finds its mail among the bound rows.
        UpdateMailList();
        UpdateMailNum();
        QuestHandleMail(HandleMailType.Read, (byte)MailReadType.FIRST, m_DialogMailData.CurOpenMailId, 0);
        // Must run before OpenMail. It turns both single buttons on and both decision buttons off
        // for any box with mails, and would undo the choice UpdateBtnState makes for the opened
        // mail.
        ShowBoxParts();
        OpenMail(m_DialogMailData.CurOpenMailId);
    }

    private void UpdateMailList()
    {
        // Rows, bound-row list and data are emptied together, so no old row is found by its id
        // after the refresh.
        m_ListViewMail.RemoveAll();
        m_ListMailItem.Clear();
        m_ListMailData.Clear();
        m_ListMailData.AddRange(m_DialogMailData.GetMailList());
        // One row is added per mail, after the data is in place: UpdateMailItem ignores an index
        // outside m_ListMailData.
        foreach (var _ in m_ListMailData) m_ListViewMail.AddItemForReUse();
        // back to the top: the content sits at its anchor, the viewport's top-left
        m_ListViewMail.GetContent().AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Mails held against the limit from the constant table: 3 mails and a limit of 50 read "3/50".
    /// </summary>
    private void UpdateMailNum() =>
        m_TxtMailNum.Content = m_DialogMailData.HashMail.Count.ToString(CultureInfo.InvariantCulture) + "/"
            + ConstTableManager.Instance.GetUintValue(MailCountConstId).ToString(CultureInfo.InvariantCulture);

    /// <summary>The single buttons, the list area and the content area by whether the box has mails.</summary>
    private void ShowBoxParts()
    {
        bool any = m_DialogMailData.HashMail.Count > 0;
        // A starting state only. For the opened mail UpdateBtnState narrows it, except where
        // ButtonsFor returns null and it stands.
        m_BtnSingleDelete.GameObject.SetActive(any);
        m_BtnSingleReceive.GameObject.SetActive(any);
        m_BtnPositiveHandle.GameObject.SetActive(false);
        m_BtnNegativeHandle.GameObject.SetActive(false);
        m_MailListArea.SetActive(any);
        ShowMailContent(any);
    }

    /// <summary>
    /// Keeps exactly one of the two panels active.
    /// </summary>
    private void ShowMailContent(bool show)
    {
        m_MailContent.SetActive(show);
        m_NoMailContent.SetActive(!show);
    }

    private void UpdateMailItem(ZRUIListViewItem row, int dataIndex)
    {
        // Drops an index outside the current data and a row of another kind.
        if (dataIndex < 0 || dataIndex >= m_ListMailData.Count || row is not MailItem item) return;
        // a row laid as the list scrolls shows the mail as the box holds it now (a push replaces the box's record)
        var listed = m_ListMailData[dataIndex];
        // The model's record wins; the listed one serves when the box no longer holds that id.
        item.SetMailData(m_DialogMailData.TryGetSingleMail(listed.MailId, out var current) ? current : listed);
        // Searched after binding, so the row is compared by its new mail's id. A match is replaced
        // in place, which keeps one entry where a mail is laid out again in another row.
        int at = m_ListMailItem.FindIndex(r => r.MailId == item.MailId);
        if (at >= 0) m_ListMailItem[at] = item;
        else m_ListMailItem.Add(item);
    }

    private void OpenMail(string? mailId)
    {
        // With an empty box the old text, attachments and buttons are cleared before the empty
        // panel takes over.
        if (m_DialogMailData.HashMail.Count == 0)
        {
            ClearMailContent();
            ShowMailContent(false);
            return;
        }
        // A missing id falls back to the one the model holds as opened.
        if (string.IsNullOrEmpty(mailId) && !string.IsNullOrEmpty(m_DialogMailData.CurOpenMailId)) mailId = m_DialogMailData.CurOpenMailId;
        // Searches bound rows only, so a mail in the box without a bound row is not found and ends
        // in the blank content below.
        var row = m_ListMailItem.FirstOrDefault(r => r.MailId == mailId);
        if (row?.Prop_MailData != null)
        {
            // Set before row.OpenMail, which takes the row's read marks from this flag.
            row.Prop_MailData.IsRead = true;
            row.OpenMail();
            return;
        }
        ClearMailContent();
        // The box has mails but no row matched, so the content panel is shown blank, without
        // single or decision buttons.
        ShowMailContent(m_DialogMailData.HashMail.Count > 0);
    }

    /// <summary>
    /// Blanks the opened mail's part of the screen. The two buttons for all mails are left as they
    /// are.
    /// </summary>
    private void ClearMailContent()
    {
        m_BtnSingleDelete.GameObject.SetActive(false);
        m_BtnSingleReceive.GameObject.SetActive(false);
        m_BtnPositiveHandle.GameObject.SetActive(false);
        m_BtnNegativeHandle.GameObject.SetActive(false);
        m_TxtMailContentTitle.Content = string.Empty;
        m_TxtMailContent.Content = string.Empty;
        m_ListViewAttachment.RemoveAll();
        m_ListAttachmentItem.Clear();
        m_ListAttachmentData.Clear();
    }

    /// <summary>The opened mail's heading, body, attachments and buttons.</summary>
    public void UpdateMailContent()
    {
        // Without an opened mail in the model the content area keeps what it shows.
        if (!m_DialogMailData.TryGetCurOpenMail(out var mail)) return;
        ShowMailContent(true);
        // Written again each time, because ClearMailContent blanks the heading that InitLanguage
        // set.
        m_TxtMailContentTitle.Content = W(ContentTitleTextId);
        m_TxtMailContent.Content = mail.MailContent;
        if (mail.ListAttachmentData.Count == 0)
        {
            // The old rows go as well as the area, so AttachmentRows does not report those of the
            // mail shown before.
            m_AttachmentArea.SetActive(false);
            m_ListViewAttachment.RemoveAll();
            m_ListAttachmentItem.Clear();
            m_ListAttachmentData.Clear();
        }
        else
        {
            m_AttachmentArea.SetActive(true);
            UpdateAttachmentList(mail);
        }
        UpdateBtnState(mail);
    }

    private void UpdateAttachmentList(MailData mail)
    {
        m_ListViewAttachment.RemoveAll();
        m_ListAttachmentItem.Clear();
        m_ListAttachmentData.Clear();
        // New objects are made, so the rows do not hold the mail's own attachment records.
        foreach (var a in mail.ListAttachmentData) m_ListAttachmentData.Add(new AttachmentData { Id = a.Id, Number = a.Number });
        foreach (var copy in m_ListAttachmentData)
        {
            var row = m_ListViewAttachment.AddItemForUnReUse<AttachmentItem>(m_ObjAttachmentItem);
            // Taking is recorded per mail, not per attachment, so all rows get the same mark.
            row.SetItem(copy, mail.IsReceive);
            m_ListAttachmentItem.Add(row);
        }
        // Laid out once, after the last row is in.
        m_ListViewAttachment.RePostionForUnReUse();
    }

    /// <summary>Every bound row shows its check mark exactly when it holds the opened mail.</summary>
    public void UpdateMailChosedState()
    {
        // Clears the mark of the mail opened before as well as setting the new one, provided
        // CurOpenMailId has already been updated.
        foreach (var row in m_ListMailItem) row.Choose(row.MailId == m_DialogMailData.CurOpenMailId);
    }

    private void UpdateBtnState(MailData mail)
    {
        // Hidden before the choice is made, so both early returns below leave no decision button
        // from the previous mail.
        m_BtnPositiveHandle.GameObject.SetActive(false);
        m_BtnNegativeHandle.GameObject.SetActive(false);
        var buttons = ButtonsFor(mail.Pub_MailType, mail.MailSmallType, mail.MailSpecialHandleState, mail.ListAttachmentData.Count > 0, mail.IsReceive);
        if (buttons == null) return;
        var (delete, take, decide) = buttons.Value;
        m_BtnSingleDelete.GameObject.SetActive(delete);
        m_BtnSingleReceive.GameObject.SetActive(take);
        if (!decide) return;
        m_BtnPositiveHandle.Transform.AnchoredPosition = m_AnchoredLeft;
        // The decision buttons get their place and words before they are shown.
        m_TxtPositiveHandle.Content = W(PositiveTextId);
        m_BtnNegativeHandle.Transform.AnchoredPosition = m_AnchoredRight;
        m_TxtNegativeHandle.Content = W(NegativeTextId);
        m_BtnPositiveHandle.GameObject.SetActive(true);
        m_BtnNegativeHandle.GameObject.SetActive(true);
    }

    /// <summary>
    /// The content area's buttons for a mail: single delete, single take and the two decisions;
    /// null leaves the single buttons as they are (a bond mail of another small type or state, a type outside the table).
    /// </summary>
    public static (bool Delete, bool Take, bool Decide)? ButtonsFor(MailLargeType type, byte smallType, MailSpecialHandleState state, bool hasAttachments, bool taken)
    {
        bool kechien = type == MailLargeType.KECHIEN;
        // The range compares the enum's numbers, so a type numbered between the two ends follows
        // this rule too. Delete and take exclude each other: a system mail with attachments gives
        // take only, and once they are taken, or if there were none, delete only.
        if (type is >= MailLargeType.SYSTEM and <= MailLargeType.RENAMENOTIFY || kechien && smallType == (byte)KechienMailSmallType.Notify)
            return (!hasAttachments || taken, hasAttachments && !taken, false);
        if (!kechien || smallType != (byte)KechienMailSmallType.DivorceAgreement) return null;
        // Attachments play no part for a divorce agreement. A decision that succeeded leaves only
        // delete; every open state, HandleDefeat included, offers the two decisions, so a failed
        // one can be tried again.
        return state switch
        {
            MailSpecialHandleState.PositiveHandleSuccess or MailSpecialHandleState.NegativeHandleSuccess => (true, false, false),
            MailSpecialHandleState.None or MailSpecialHandleState.NoHandle or MailSpecialHandleState.Handling or MailSpecialHandleState.HandleDefeat => (false, false, true),
            _ => null,
        };
    }
}
