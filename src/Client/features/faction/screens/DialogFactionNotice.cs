/*
 * Shows the faction's profile and lets a permitted post edit its purpose and notice. Each opening
 * requests the data, which comes back through OnDataChange to Fill. An edit runs from BeginEdit,
 * which keeps the old text and unlocks the field, to EndEdit, which checks the new text and sends
 * it, and on to EditResult, which locks the field and requests the data again. A field's
 * Interactable flag is the shared sign that an edit is open, so its order relative to the other
 * steps matters. Init binds the controls and listeners and must run before the rest.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's profile pop-up: name, level, leader, members, contribution and founding date, and the
/// purpose and notice that a post with the notice right may edit (checked for taboo words and for being
/// unchanged before they are sent); buttons to the faction list, the members and the buildings.
/// </summary>
public sealed class DialogFactionNotice : ZRUIDialogBase, ZRUIObserver
{
    public const uint PurposePlaceholder = 10816, NoticePlaceholder = 10817, TabooTip = 10003, UnchangedTip = 11573, SucceedTip = 11574, NoPowerTip = 10697;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public const float ClickShield = 0.5f;
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f);

    /// <summary>
    /// The purpose as it stood when its edit began, put back if the new text contains a taboo word.
    /// curNoticeText does the same for the notice.
    /// </summary>
    public string curPurposeText = "";
    public string curNoticeText = "";
    private DialogFactionData dialogFactionData = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIPanel strategyPanel = null!;
    private Button returnBtn = null!, purConfirmBtn = null!, notConfirmBtn = null!;
    private Text factionName = null!, grade = null!, leader = null!, peopleNum = null!, contribute = null!, timer = null!, purPlaceholder = null!, notPlaceholder = null!;
    private InputField purpose = null!, notice = null!;

    public (string Name, string Grade, string Leader, string People, string Contribution, string Founded) Shown =>
        (factionName.Content, grade.Content, leader.Content, peopleNum.Content, contribute.Content, timer.Content);
    public InputField PurposeField => purpose;
    public InputField NoticeField => notice;
    public Button NoticeEditButton => notConfirmBtn;
    public bool EditButtonsShown => purConfirmBtn.GameObject.ActiveSelf && notConfirmBtn.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        strategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        returnBtn = Clicks("NoticeButton_Return", OnReturn);
        factionName = Ctrl<ZRUIText>("Text_FactionName").text;
        grade = Ctrl<ZRUIText>("Text_Grade").text;
        leader = Ctrl<ZRUIText>("Text_Heand").text;
        peopleNum = Ctrl<ZRUIText>("Text_factionPeopleNum").text;
        contribute = Ctrl<ZRUIText>("Text_SumContribute").text;
        timer = Ctrl<ZRUIText>("Text_Timer").text;
        purpose = Ctrl<ZRUIInputField>("InputField_Purpose").inputField;
        notice = Ctrl<ZRUIInputField>("InputField_Notice").inputField;
        Presses("OtherFactionBtn", () =>
        {
            ShowDlg(false);
            Entrances.Open("DialogFactionList");
        }, UISoundEnum.Fac_OtherFaction, ClickShield);
        Presses("FactionMemberBtn", () =>
        {
            ZRUIHelper.Instance.GetInstance<DialogFactionMember>().ShowDlg(true);
            ShowDlg(false);
        }, UISoundEnum.Faction_Menber, ClickShield);
        Presses("FactionUpGradeBtn", () =>
        {
            ZRUIHelper.Instance.GetInstance<DialogFactionBuild>().ShowDlg(true);
            ShowDlg(false);
        }, UISoundEnum.Faction_BuildUp, ClickShield);
        // The kept text is passed by reference, so one BeginEdit serves both fields and each
        // button fills its own copy.
        purConfirmBtn = Presses("PurConfirmBtn", () => BeginEdit(purpose, ref curPurposeText), UISoundEnum.Fac_FactionMember, ClickShield);
        notConfirmBtn = Presses("NotConfirmBtn", () => BeginEdit(notice, ref curNoticeText), UISoundEnum.Fac_FactionMember, ClickShield);
        purPlaceholder = Ctrl<ZRUIText>("purPlaceholder").text;
        notPlaceholder = Ctrl<ZRUIText>("notPlaceholder").text;
        // the faction's own texts: shown as written
        factionName.SupportRichText = false;
        leader.SupportRichText = false;
        // Set before the callback is registered, because OnDataChange reads the answers from this
        // object.
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        var lang = LanguageTableManager.Instance;
        purPlaceholder.Content = lang.GetContent(PurposePlaceholder);
        notPlaceholder.Content = lang.GetContent(NoticePlaceholder);
        // The kept and the stored text are read when editing ends, not here, so EndEdit gets the
        // copy from the latest BeginEdit and the purpose UserInfo holds at that moment. The last
        // argument builds the request and runs only if the text passes the checks.
        purpose.OnEndEdit.AddListener(text => EndEdit(purpose, text, curPurposeText, UserInfo.Instance.FactionPur, t => AmendFactionPurposeSend.Instance.Writer(t)));
        notice.OnEndEdit.AddListener(text => EndEdit(notice, text, curNoticeText, UserInfo.Instance.FactionNot, t => AmendFactionNoticeSend.Instance.Writer(t)));
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            // The base call that hides the dialog waits for the closing animation to finish; made
            // straight away, it would hide the dialog before the animation could be seen.
            PanelTweenManager.Instance.PlayClosePopUp(strategyPanel.GameObject, () => base.ShowDlg(false));
            return;
        }
        // Until the answer arrives the dialog shows the texts of the previous opening.
        ClientContext.Send(GetFactionNoticeDataSend.Instance.Writer());
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, strategyPanel.Transform, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Done after the curtains are added, since the last sibling is drawn on top and the return
        // button has to stay visible.
        returnBtn.Transform.SetAsLastSibling();
        // Checked on every opening, because the player's post may have changed since the last one.
        SetEditRights();
        PanelTweenManager.Instance.PlayOpenPopUp(strategyPanel.GameObject, this);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONNOTICE, true);
    }

    private void SetEditRights()
    {
        // A post id missing from the table gives no right, the same as an entry whose issueNotice
        // is not 1.
        bool may = FactionManageTableManager.Instance.TryGetValue(UserInfo.Instance.PostId, out var row) && row?.issueNotice == 1;
        purConfirmBtn.GameObject.SetActive(may);
        notConfirmBtn.GameObject.SetActive(may);
        // Both fields are locked even for a post with the right; only BeginEdit unlocks one. An
        // edit left open when the dialog was last closed is ended here too.
        purpose.Interactable = false;
        notice.Interactable = false;
    }

    private void OnReturn()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_NoticeReturn);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionNotice>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // An answer may come in after the object is destroyed, and every case below writes into
        // its controls.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        switch ((DialogFactionsDataType)type)
        {
            case DialogFactionsDataType.FactionNoticeData when dialogFactionData.factionNoticeData is { } data:
                Fill(data);
                break;
            case DialogFactionsDataType.AmendNotice:
                // Each result goes to the field it concerns, so a notice result leaves an open
                // edit of the purpose unlocked.
                EditResult(notice, dialogFactionData.em_AmendNotResult);
                break;
            case DialogFactionsDataType.AmendPurpose:
                EditResult(purpose, dialogFactionData.em_AmendPurResult);
                break;
        }
    }

    private void Fill(FactionNoticeData data)
    {
        factionName.Content = data.p_FactionName;
        grade.Content = data.p_FactionGrade.ToString(CultureInfo.InvariantCulture);
        leader.Content = data.p_FeudallordName;
        peopleNum.Content = data.p_FactionCurNum.ToString(CultureInfo.InvariantCulture) + "/" + data.p_FactionSumNum.ToString(CultureInfo.InvariantCulture);
        contribute.Content = data.p_FactionContribution.ToString(CultureInfo.InvariantCulture);
        // Month and day take two digits, so month 4 is written 04. The invariant culture matters
        // because a slash in a date format stands for the culture's own separator.
        timer.Content = data.p_CreateFactionTime.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        // The server's text is set without raising the field's change event, as it is not
        // something the player typed.
        purpose.SetTextWithoutNotify(data.p_purpose);
        notice.SetTextWithoutNotify(data.p_notice);
    }

    private void BeginEdit(InputField field, ref string kept)
    {
        // Copied before the field is unlocked, while it still holds the text from before the edit.
        kept = field.Text;
        // Has to come before the activation, since a field that is not interactable does not take
        // the focus.
        field.Interactable = true;
        field.ActivateInputField();
        StartCoroutine(CaretToEnd(field));
    }

    private static IEnumerator CaretToEnd(InputField field)
    {
        // Activating the field places the caret or selection itself, so the wait lets that finish
        // first. The caret then goes behind the last character, position 5 for a text of five.
        yield return new WaitForEndOfFrame();
        field.CaretPosition = field.Text.Length;
    }

    private void EndEdit(InputField field, string text, string kept, string stored, Func<string, Wq.Engine.Net.AbstractBinaryMsgWriter> request)
    {
        // an edit the rights took back (a result, a new opening) ends with nothing checked or sent
        if (!field.Interactable) return;
        // Taboo words are checked first, so a text that fails here is replaced by the kept one and
        // never reaches the comparison or the server.
        if (CheckSensitiveName.IsSensitiveName(text))
        {
            field.SetTextWithoutNotify(kept);
            Tip(TabooTip);
            return;
        }
        // Compared with the text held in UserInfo, not with the kept copy. An equal text costs no
        // request, and the field stays unlocked for another try.
        if (text == stored)
        {
            Tip(UnchangedTip);
            return;
        }
        // The field keeps the new text and stays unlocked until the server's result reaches
        // EditResult.
        ClientContext.Send(request(text));
    }

    private void EditResult(InputField field, Em_AmendResult result)
    {
        // Only these two results have a tip; any other one still locks the field and reloads the
        // data below.
        if (result == Em_AmendResult.NoPower) Tip(NoPowerTip);
        else if (result == Em_AmendResult.Succeed) Tip(SucceedTip);
        field.Interactable = false;
        // Requested after a refusal too: Fill then replaces what the player typed with the text
        // the server holds.
        ClientContext.Send(GetFactionNoticeDataSend.Instance.Writer());
    }

    private static void Tip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));
}
