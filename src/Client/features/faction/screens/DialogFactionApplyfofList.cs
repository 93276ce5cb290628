/*
 * Lists the players who applied to the faction and sends the answer for all of them at once; the
 * rows send the single answers themselves. ShowDlg requests the list, the reply reaches
 * OnDataChange through the FACTIONS subject, and Fill rebuilds the rows and the name list
 * together. A disposal result takes the same route to ShowResult, which shows a tip and requests
 * the list again, so rows are not removed locally after an answer. Init must run first, because it
 * fetches the controls and the shared faction data and subscribes the dialog.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The applicants to the own faction: consent to or refuse one or all of them. Rights are the server's:
/// a refusal comes back as a result tip, and every result asks for the list again.
/// </summary>
public sealed partial class DialogFactionApplyfofList : ZRUIDialogBase, ZRUIObserver
{
    public const uint MemberNumberLabel = 10417, GaderLabel = 10034, MilitaryLabel = 10035, AllConsentLabel = 10216, AllRefuseLabel = 10215;
    /// <summary>
    /// These go to FactionCurtains.Add and not to the language table, so CurtainRight equalling
    /// GaderLabel (10034) links nothing.
    /// </summary>
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public const float AllShield = 1f, ConsentShield = 0.8f, ClickShield = 0.5f;
    public static readonly Vector2 CurtainLeftAt = new(-763.6f, 429.4f), CurtainRightAt = new(907.8001f, 425.2f);

    /// <summary>
    /// Holds player names, despite its name, because the disposal request identifies applicants by
    /// name. Fill rebuilds it in the same pass as rows, so index i means the same applicant in
    /// both.
    /// </summary>
    public readonly List<string> applyPlayerIdList = new();
    public readonly List<ListViewApplyfofListPrefab> rows = new();
    private DialogFactionData dialogFactionData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    private RectTransform dialogBg = null!, animPanel = null!;
    private Toggle gaderSort = null!, militarySort = null!;
    private ZRUIListView listView = null!;
    private GameObject rowTemplate = null!;
    private Text memberNumber = null!;
    private Button allConsent = null!, allRefuse = null!;

    public string ShownCount => memberNumber.Content;
    public Button AllConsentButton => allConsent;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogBg = Ctrl<ZRUIImage>("dialogBg").image.Transform;
        Ctrl<ZRUIImage>("PanelImg");
        animPanel = Ctrl<ZRUIPanel>("FactionApplyListPanel").RectTrans;
        gaderSort = Ctrl<ZRUICheckBox>("GaderSort").checkBox;
        militarySort = Ctrl<ZRUICheckBox>("MilitarySort").checkBox;
        listView = Ctrl<ZRUIListView>("ApplyfotListView");
        rowTemplate = Child("FactionApplyListPanel/ApplyfotListView/ApplyfoMesObj").GameObject;
        // The template stays hidden; each row switches its own object on in its Init.
        rowTemplate.SetActive(false);
        memberNumber = Ctrl<ZRUIText>("FactionMemberNumber_Text").text;
        allConsent = Clicks("AllConsent", OnAllConsent);
        allRefuse = Clicks("AllRefuse", OnAllRefuse);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("FactionMemberNumberLanguage").text.Content = lang.GetContent(MemberNumberLabel);
        Ctrl<ZRUIText>("Gader_Text").text.Content = lang.GetContent(GaderLabel);
        Ctrl<ZRUIText>("Military_Text").text.Content = lang.GetContent(MilitaryLabel);
        Ctrl<ZRUIText>("Text_AllConsent").text.Content = lang.GetContent(AllConsentLabel);
        Ctrl<ZRUIText>("Text_AllRefuse").text.Content = lang.GetContent(AllRefuseLabel);
        // the sort toggles only sound: the server's order stands
        gaderSort.OnValueChanged.AddListener(_ => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_AllMesTgl));
        militarySort.OnValueChanged.AddListener(_ => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_AllMesTgl));
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        // The subscription lasts until OnDestory, so changes also arrive while the dialog is
        // hidden; OnDataChange drops those.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            return;
        }
        // Requested on each showing, since a list that arrived while the dialog was hidden was
        // ignored and the rows may be out of date.
        ClientContext.Send(GetApplyforJoinListSend.Instance.Writer());
        Transform.SetAsLastSibling();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.FactionApplyList, 0, false, TaskTargrType.RESEARCH, ResearchType.FactionMember);
        FactionPersonnelTabs.SetUp(ZRUIHelper.Instance.Cached(ref dialogPublicUI), this, FactionPersonnelTabs.Page.Applicants, dialogBg, null);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, animPanel, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        gaderSort.IsOn = true;
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONAPPLYFOFLIST, true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionApplyfofList>();
        // Undoes the subscription from Init, so the subject no longer holds or calls a destroyed
        // dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed || !GameObject.ActiveSelf || eventData.dataType != ZRDataType.FACTIONS) return;
        // The change carries only a type; the content is read from the shared faction data, and a
        // reader that is still null is skipped.
        if (type == (int)DialogFactionsDataType.ApplyforList && dialogFactionData.applyListRead is { } list) Fill(list);
        else if (type == (int)DialogFactionsDataType.DisposeApplyforResult && dialogFactionData.disposeResultReader is { } result) ShowResult(result);
    }

    private void Fill(GetApplyforJoinListReader list)
    {
        // This row is not kept: RemoveAll follows at once, and only the rows made in the loop
        // enter the lists.
        listView.AddItemForUnReUse<ListViewApplyfofListPrefab>(rowTemplate);
        listView.RemoveAll();
        applyPlayerIdList.Clear();
        rows.Clear();
        foreach (var applicant in list.ApplyforListDataDic.Values)
        {
            var row = listView.AddItemForUnReUse<ListViewApplyfofListPrefab>(rowTemplate);
            row.Fill(this, applicant);
            rows.Add(row);
            applyPlayerIdList.Add(applicant.p_PlayerName);
        }
        listView.RePostionForUnReUse();
        // Current members over the cap, so 12 members with room for 50 read "12/50".
        memberNumber.Content = list.factionCurNum.ToString(CultureInfo.InvariantCulture) + "/" + list.factionSumNum.ToString(CultureInfo.InvariantCulture);
        // Marks the tab at index 2 while at least one applicant waits. The bar exists only after
        // the first ShowDlg, hence the null check.
        if (FactionPersonnelTabs.HasApplicantsTab) dialogPublicUI?.SetToggleUpgrade(this, 2, list.ApplyforListDataDic.Count > 0);
    }

    /// <summary>The tip of a disposal result, by the kind of request it answers.</summary>
    public static uint ResultTip(byte messageType, byte result) => (messageType, result) switch
    {
        (0, 0) => 10529,
        (0, 1) => 10530,
        (0, 2) => 10531,
        (0, 3) => 10697,
        (0, 4) => 10894,
        (0, 5) => 10895,
        (1, 0) => 10894,
        (1, 1) => 10895,
        (1, 2) => 10896,
        (1, 3) => 10697,
        (1, 4) => 10530,
        _ => 0,
    };

    private void ShowResult(BackApplyForResultReader result)
    {
        // Single and bulk answers carry their result in different fields, and equal values mean
        // different things: (0, 1) gives tip 10530 but (1, 1) gives 10895. The message type
        // therefore has to go into ResultTip along with the value.
        byte value = result.messageType == ApplyListMessageType.Single ? (byte)result.ConsentApplyFor : (byte)result.allDisposeResult;
        uint tip = ResultTip((byte)result.messageType, value);
        // ResultTip returns 0 for a pair it does not list; no tip is shown then, but the list is
        // still requested below.
        if (tip != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        ClientContext.Send(GetApplyforJoinListSend.Instance.Writer());
    }

    private void OnAllConsent()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Consent);
        ShieldSelectableTools.ShieldSelectable(allConsent, AllShield, ShieldSelectableType.INTERACTABLE);
        // A copy, because Fill clears the shared list when a new one arrives. The request then
        // names just the applicants listed at the click, even if the tween calls back after a
        // refill.
        var names = applyPlayerIdList.ToArray();
        CommonVariable.StartClickScaleTween(allConsent, () => ClientContext.Send(ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.More, DisposeType.Consent, names)));
    }

    private void OnAllRefuse()
    {
        ShieldSelectableTools.ShieldSelectable(allRefuse, AllShield, ShieldSelectableType.INTERACTABLE);
        var names = applyPlayerIdList.ToArray();
        // Unlike the consent button, the sound here plays in the tween's callback together with
        // the send, not at the click.
        CommonVariable.StartClickScaleTween(allRefuse, () =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Refuse);
            ClientContext.Send(ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.More, DisposeType.Refuse, names));
        });
    }
}
