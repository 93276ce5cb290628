/*
 * Runs the proposal form on outgoing commands and incoming data notices. The choose button just
 * asks for the friend list; OnDataChange then opens the picker, takes over the picked friend, and
 * reacts when the proposal is accepted for sending or refused. Init has to come first, because it
 * binds the controls and registers the observer through which those notices arrive.
 * m_CheckedFriend links the pick to the initiate button, and ShowDlg clears it both on opening and
 * on closing. OnDestory takes back the registrations and the click handler that Init added.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Proposes a bond to an online friend: the addressee picked through the online friend picker, the
/// token item and its count in the bag, a declaration; level, token and words are checked here
/// before 65/2, the server checks everything again.
/// </summary>
public sealed class DialogInitiateKechien : ZRUIDialogBase, ZRUIObserver
{
    public const uint ChosenLabelId = 11236, NeedItemLabelId = 11237, DeclarationLabelId = 11238, NoneChosenId = 11239, InitiateId = 11240, SeeULaterId = 11241, ChooseId = 11222;
    /// <summary>
    /// NoItemTip shares its id, 11365, with the server's NotOwnStone refusal in
    /// InitiateKechienDefeat, so the local check and the refusal show the same words.
    /// </summary>
    public const uint SentTip = 11360, NoAddresseeTip = 11368, LevelTip = 11373, NoItemTip = 11365, NoOnlineFriendTip = 11370;
    /// <summary>
    /// Keys into the constant table, not the values themselves: LengthConst is the row that holds
    /// the character limit, not a limit of 10005.
    /// </summary>
    public const uint LevelConst = 10000, ItemConst = 10002, LengthConst = 10005, PlaceholderConst = 10022;
    public static readonly Vector3 ItemIconPosition = new(-271f, -23f, 0f);

    public GameObject m_PanelBg = null!;
    public RectTransform m_ObjNeedItem = null!;
    public Text m_TxtTitle = null!, m_LabelChosedOnlineFriendName = null!, m_TxtChooseOnlineFriend = null!, m_TxtChooseOnlineFriendName = null!;
    public Text m_LabelNeedItem = null!, m_LabelKechienDeclarationInputField = null!, m_TxtInitiateKechien = null!, m_TxtSeeULater = null!;
    public InputField m_InputFieldKechienDeclaration = null!;
    public Button m_BtnChooseOnlineFriend = null!, m_BtnInitiateKechien = null!, m_BtnSeeULater = null!;
    /// <summary>
    /// Null means no addressee. OnDataChange sets it from the picker's notice, and the initiate
    /// button refuses to go on while it is null.
    /// </summary>
    public Friend? m_CheckedFriend;
    private Operation? m_OperationKechienDeclarationInputField;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    private DialogItemData m_DialogItemData = null!;
    private DialogFriendData m_DialogFriendData = null!;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Read from the table at each use; it serves both as the field's hint and as the text a click
    /// fills in.
    /// </summary>
    private static string Placeholder => KechienConstTableManager.Instance.GetStringValue(PlaceholderConst);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelBg = Ctrl<ZRUIPanel>("PanelBg").GameObject;
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_LabelChosedOnlineFriendName = Ctrl<ZRUIText>("ChosedOnlineFriendNameLabel").text;
        m_TxtChooseOnlineFriend = Ctrl<ZRUIText>("ChooseOnlineFriendTxt").text;
        m_TxtChooseOnlineFriendName = Ctrl<ZRUIText>("ChooseOnlineFriendNameTxt").text;
        m_LabelNeedItem = Ctrl<ZRUIText>("NeedItemLabelTxt").text;
        m_ObjNeedItem = Ctrl<ZRUIPanel>("NeedItem").RectTrans;
        m_InputFieldKechienDeclaration = Ctrl<ZRUIInputField>("KechienDeclarationInputField").inputField;
        // Custom brings no validation preset of its own, so the None set next stays in force and
        // does not filter the typed characters.
        m_InputFieldKechienDeclaration.ContentType = ContentType.Custom;
        m_InputFieldKechienDeclaration.CharacterValidation = CharacterValidation.None;
        // The table value is unsigned, so it is capped before the cast: 3,000,000,000 becomes
        // 2,147,483,647, where a bare cast would give a negative limit.
        m_InputFieldKechienDeclaration.CharacterLimit = (int)Math.Min(int.MaxValue, KechienConstTableManager.Instance.GetUintValue(LengthConst));
        m_LabelKechienDeclarationInputField = Ctrl<ZRUIText>("KechienDeclarationInputFieldLabel").text;
        m_TxtInitiateKechien = Ctrl<ZRUIText>("InitiateKechienTxt").text;
        m_TxtSeeULater = Ctrl<ZRUIText>("SeeULaterTxt").text;
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_DialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        // The component is kept in a field because OnDestory needs the same one to take the click
        // handler off again.
        m_OperationKechienDeclarationInputField = m_InputFieldKechienDeclaration.GameObject.GetOrAddComponent<Operation>();
        m_OperationKechienDeclarationInputField.OnPointerClickCallBack += OnKechienDeclarationInputFieldClick;
        // FRIEND brings the list and the pick, ITEM the bag count, KECHIEN the answer to the
        // proposal. Each registration here needs its removal in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        m_TxtInitiateKechien.Content = Word(InitiateId);
        m_TxtSeeULater.Content = Word(SeeULaterId);
        m_LabelChosedOnlineFriendName.Content = Word(ChosenLabelId);
        m_LabelNeedItem.Content = Word(NeedItemLabelId);
        m_LabelKechienDeclarationInputField.Content = Word(DeclarationLabelId);
        m_TxtChooseOnlineFriendName.Content = Word(NoneChosenId);
        if (m_InputFieldKechienDeclaration.Placeholder is Text placeholder) placeholder.Content = Placeholder;
        m_TxtChooseOnlineFriend.Content = Word(ChooseId);
        // No picker opens on the press itself. The refreshed list comes back as a FRIEND notice,
        // and OnDataChange then chooses between the picker and the "no online friend" tip.
        m_BtnChooseOnlineFriend = Presses("ChooseOnlineFriendBtn", () => ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer()));
        m_BtnInitiateKechien = Clicks("InitiateKechienBtn", OnInitiateKechienBtnClick);
        m_BtnSeeULater = Presses("SeeULaterBtn", OnCloseClick);
    }

    /// <summary>No addressee, the name "none chosen", an empty declaration.</summary>
    public void ResetUi()
    {
        // The addressee and the name label change together here, as they do when the picker
        // cancels; clearing one alone would show a name that is not the addressee.
        m_CheckedFriend = null;
        m_TxtChooseOnlineFriendName.Content = Word(NoneChosenId);
        m_InputFieldKechienDeclaration.Text = string.Empty;
    }

    /// <summary>The token item's icon with the count the bag holds; tapping it opens its tip.</summary>
    public void UpdateInitiateKechienItem()
    {
        uint id = KechienConstTableManager.Instance.GetUintValue(ItemConst);
        // The tap handler captures the same id as the icon, so the tip matches the picture. The
        // invariant culture keeps the count's format independent of the device's language.
        CommonVariable.LoadItemIcon(m_ObjNeedItem, id, m_DialogItemData.GetItemCount(id).ToString(CultureInfo.InvariantCulture), true, ItemIconPosition, false,
            () => ItemTips.Show(id, false, null));
    }

    /// <summary>
    /// Sends what it is given without checks; the addressee, level, token and word checks sit in
    /// OnInitiateKechienBtnClick, so another caller has to make them first.
    /// </summary>
    public void QuestInitiateKechien(string uId, string kechienDeclaration) => ClientContext.Send(CmdInitiateKechienRequestData.Instance.Writer(uId, kechienDeclaration));

    /// <summary>The level, the token and the words are checked before the proposal goes out; a missing constant does nothing.</summary>
    private void OnInitiateKechienBtnClick()
    {
        CommonVariable.StartClickScaleTween(m_BtnInitiateKechien, null);
        // The checks run from here down and the first failure ends the press, so a player with
        // neither addressee nor token sees just the addressee tip.
        if (m_CheckedFriend == null)
        {
            TipManager.Instance.ShowTip(Word(NoAddresseeTip));
            return;
        }
        var consts = KechienConstTableManager.Instance;
        if (!consts.TryGetValue(LevelConst, out var level)) return;
        // Reaching the level is enough: with a constant of 30, level 29 gets the tip and level 30
        // goes on.
        if (UserInfo.Instance.dwUserLevel < level.UintValue)
        {
            TipManager.Instance.ShowTip(Word(LevelTip));
            return;
        }
        if (!consts.TryGetValue(ItemConst, out var item)) return;
        // One token suffices. Nothing is deducted here; the count on screen follows the bag
        // through the ITEM notice.
        if (m_DialogItemData.GetItemCount(item.UintValue) == 0)
        {
            TipManager.Instance.ShowTip(Word(NoItemTip));
            return;
        }
        string declaration = m_InputFieldKechienDeclaration.Text ?? string.Empty;
        // A hit stops the proposal, and this method shows no tip of its own for it.
        if (SensitiveContent.IsContainSensitiveContent(declaration)) return;
        // The form stays open after sending; it goes when the InitiateSent notice arrives, while a
        // refusal leaves it open with its entries.
        QuestInitiateKechien(m_CheckedFriend.OnlyId ?? string.Empty, declaration);
    }

    public void OnCloseClick()
    {
        // Leaving goes through the navigation system rather than ShowDlg(false), to match the
        // record that ShowDlg adds on opening.
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Cancel);
        ZRNavigationSystem.Instance.Back(this);
    }

    /// <summary>An empty declaration takes the placeholder to edit; the caret goes to the end a frame later.</summary>
    public void OnKechienDeclarationInputFieldClick(PointerEventData? pointerEventData)
    {
        // The hint becomes real text here, so a player who clicks and changes nothing sends the
        // placeholder as the declaration.
        if (string.IsNullOrEmpty(m_InputFieldKechienDeclaration.Text)) m_InputFieldKechienDeclaration.Text = Placeholder;
        StartCoroutine(MoveCaretToEnd());
    }

    public IEnumerator MoveCaretToEnd()
    {
        // The input field places its own caret while it handles the click; waiting one frame keeps
        // that from overriding the position set below.
        yield return null;
        m_InputFieldKechienDeclaration.CaretPosition = m_InputFieldKechienDeclaration.Text.Length;
    }

    public void InitiateKechienSuccess()
    {
        ZRNavigationSystem.Instance.Back(this);
        TipManager.Instance.ShowTip(Word(SentTip));
    }

    public static void InitiateKechienDefeat(KechienPreconditionReturnCode returnCode)
    {
        // A code without an arm yields null and shows nothing. For example, Offline gives 11366
        // and its tip, while an unlisted byte value cast to the enum passes silently.
        uint? tip = returnCode switch
        {
            KechienPreconditionReturnCode.LvNotReach => 11361,
            KechienPreconditionReturnCode.NotFriend => 11362,
            KechienPreconditionReturnCode.FavorabilityNotReach => 11363,
            KechienPreconditionReturnCode.IsKechiening => 11364,
            KechienPreconditionReturnCode.NotOwnStone => 11365,
            KechienPreconditionReturnCode.Offline => 11366,
            KechienPreconditionReturnCode.AreadyExistInInitiatorList => 11367,
            KechienPreconditionReturnCode.AccidentError => 90001,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    public void UpdateUiSkeletonAnim() => ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim).Clear(GameObject);

    public override void ShowDlg(bool bShow)
    {
        // Runs for hiding as well as showing, so an addressee or declaration from an earlier visit
        // does not reappear.
        ResetUi();
        if (bShow)
        {
            // Filled before the form is shown, since OnDataChange ignores bag changes while it is
            // hidden and the old count may be out of date.
            UpdateInitiateKechienItem();
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.InitiateKechien, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            // The last sibling is drawn over the others under the same parent.
            Transform.SetAsLastSibling();
            UpdateUiSkeletonAnim();
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_PanelBg);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
            return;
        }
        // The pattern covers both a helper that was never made and one already destroyed.
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } anim) anim.Clear(GameObject);
        // The base hides the form from the tween's callback, so the panel stays visible while its
        // closing animation plays.
        PanelTweenManager.Instance.PlayClosePopUp(m_PanelBg, () => base.ShowDlg(false));
        // Drops a caret move still waiting for its frame.
        StopAllCoroutines();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices that reach a hidden form are dropped, tips included; ShowDlg reloads the item
        // when it opens again.
        if (!ZRUIHelper.Instance.DialogVisible<DialogInitiateKechien>()) return;
        // The number in type belongs to a different enum for each data type, so the data type has
        // to be settled before type is read.
        switch (eventData.dataType)
        {
            case ZRDataType.ITEM when type is (int)DialogBagDataType.BAGLIST or (int)DialogBagDataType.USE_ITEM:
                UpdateInitiateKechienItem();
                break;
            case ZRDataType.FRIEND:
                switch ((DialogFriendData.ListType)type)
                {
                    case DialogFriendData.ListType.RefreshGoodFriendListInfo:
                        // A refresh notice leads here whatever caused it, as long as the form is
                        // visible, not just one requested by the choose button.
                        if (!m_DialogFriendData.FriendList.Any(f => f.IsOnline)) TipManager.Instance.ShowTip(Word(NoOnlineFriendTip));
                        else if (!ZRUIHelper.Instance.DialogVisible<DialogSelectOnlineFriend>()) ZRUIHelper.Instance.GetInstance<DialogSelectOnlineFriend>().ShowDlg(true); // an open picker redraws itself
                        break;
                    case DialogFriendData.ListType.SelectOnlineFriend:
                        m_CheckedFriend = obj as Friend;
                        if (m_CheckedFriend != null) m_TxtChooseOnlineFriendName.Content = m_CheckedFriend.NickName ?? string.Empty;
                        break;
                    case DialogFriendData.ListType.CancelSelectOnlineFriend:
                        m_CheckedFriend = null;
                        m_TxtChooseOnlineFriendName.Content = Word(NoneChosenId);
                        break;
                }
                break;
            case ZRDataType.KECHIEN when type == (int)KechienNotice.InitiateSent:
                InitiateKechienSuccess();
                break;
            // The pattern matches a boxed byte alone; a code sent as a boxed int would not match,
            // and no tip would show.
            case ZRDataType.KECHIEN when type == (int)KechienNotice.InitiateRefused && obj is byte code:
                InitiateKechienDefeat((KechienPreconditionReturnCode)code);
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Takes this dialog out of the helper's register, which DialogVisible and GetInstance
        // consult.
        ZRUIHelper.Instance.RemoveInstance<DialogInitiateKechien>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        // The component lives on the input field's object and may already be gone, hence the check
        // before unsubscribing.
        if (m_OperationKechienDeclarationInputField is { IsDestroyed: false } op) op.OnPointerClickCallBack -= OnKechienDeclarationInputFieldClick;
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
