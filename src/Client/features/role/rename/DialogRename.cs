/*
 * Carries a rename from the text field to the server and shows the outcome. Confirming copies the
 * field into m_NewNameStr, which IsLegalName checks and RequestUpdatePlayerName sends, so both
 * work on the same text. The answer arrives through OnDataChange as a PLAYER notice: success
 * leaves the window, while a refusal shows a tip or offers the card for purchase. ITEM notices
 * keep the card count current. The dice and a tap on the field only replace the field's text;
 * nothing is checked until confirm.
 */
using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// The rename window: the current name in the field (the dice rolls a random one), the rename
/// cards held, whether friends are told, confirm. The name is checked here first (two to six
/// Chinese characters, not the current name, no taboo word); the server takes a card and answers.
/// </summary>
public sealed partial class DialogRename : ZRUIDialogBase, ZRUIObserver
{
    public const uint RenameCardItem = 100105;
    public const uint TitleTextId = 10308, ConfirmTextId = 10071, CancelTextId = 10072, IllegalTipId = 10375, SameNameTipId = 10001,
        TabooTipId = 10003, TakenTipId = 10002, TooLongTipId = 10004, RenamedTipId = 10247, ErrorTipId = 90001, CurtainId = 10036;
    public const float ConfirmShieldSeconds = 0.5f, DiceSpinSeconds = 0.1f;

    /// <summary>Most draws of a random name before the field is left as it was.</summary>
    public const int MostDraws = 20;

    /// <summary>
    /// The name taken from the field at the last confirm. Typing after that does not change it, so
    /// the name that was checked is the one sent.
    /// </summary>
    private string m_NewNameStr = string.Empty;
    private string m_Rename = string.Empty, m_Confirm = string.Empty, m_Cancel = string.Empty;
    private DialogItemData m_DialogBagData = null!;
    private Operation m_OperationRenameInputField = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;

    private RectTransform renamePanel = null!;
    private InputField renameInput = null!;
    private Toggle notifyFriendTog = null!;
    private Text renameItemNumTxt = null!;
    private Button confirmBtn = null!, diceBtn = null!, closeBtn = null!;

    public string NameField => renameInput.Text;
    public string CardCountText => renameItemNumTxt.Content;

    /// <summary>
    /// IsLegalName passes one character at a time, so a match means that this character lies in the
    /// range. Only the end is anchored: a longer string would match on its last character alone.
    /// </summary>
    [GeneratedRegex("[\u4E00-\u9FA5]+$")]
    private static partial Regex Chinese();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        renamePanel = Ctrl<ZRUIPanel>("RenamePanel").Transform;
        Ctrl<ZRUIText>("RenameTitle");
        confirmBtn = Ctrl<ZRUIButton>("RenameConfirmBtn").button;
        var cancelBtn = Ctrl<ZRUIButton>("RenameCancelBtn").button;
        diceBtn = Ctrl<ZRUIButton>("DiceBtn").button;
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        renameInput = Ctrl<ZRUIInputField>("RenameInputField").inputField;
        renameInput.ContentType = ContentType.Custom;
        // With no validation in the field, other characters can be typed or pasted, and
        // IsLegalName refuses them at confirm.
        renameInput.CharacterValidation = CharacterValidation.None;
        notifyFriendTog = Ctrl<ZRUICheckBox>("NotifyFriendTog").checkBox;
        Ctrl<ZRUIText>("NotifyFriendLabelTxt");
        renameItemNumTxt = Ctrl<ZRUIText>("RenameItemNumTxt").text;
        // Shows the stored preference without an event; the listener, which writes the preference
        // back and plays a sound, is added only at the end of Init.
        notifyFriendTog.SetIsOnWithoutNotify(PlayerPreference.Instance.IsNotifyFriendWhenRenameSuccess);

        // Needed before ShowItemNum further down, which reads the card count from it.
        m_DialogBagData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_OperationRenameInputField = renameInput.GameObject.GetOrAddComponent<Operation>();
        m_OperationRenameInputField.RegisterEvent(OnRenameInputFieldClick, null);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);

        (m_Rename, m_Confirm, m_Cancel) = (W(TitleTextId), W(ConfirmTextId), W(CancelTextId));
        Ctrl<ZRUIText>("RenameTitle").text.Content = m_Rename;
        Ctrl<ZRUIText>("RenameConfirmTxt").text.Content = m_Confirm;
        Ctrl<ZRUIText>("RenameCancelTxt").text.Content = m_Cancel;
        ShowItemNum();

        notifyFriendTog.OnValueChanged.AddListener(OnNotifyFriendTogChanged);
        diceBtn.OnClick.AddListener(OnDiceBtnClick);
        confirmBtn.OnClick.AddListener(OnRenameConfirmBtnClick);
        cancelBtn.OnClick.AddListener(OnRenameCancelBtnClick);
        closeBtn.OnClick.AddListener(OnRenameCancelBtnClick);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    /// <summary>The rename cards held; a red 0 without any.</summary>
    public void ShowItemNum()
    {
        uint n = m_DialogBagData.GetItemCount(RenameCardItem);
        renameItemNumTxt.Content = n == 0 ? "<color=#e1210c>" + "0" + "</color>" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClearCurtains();
            PanelTweenManager.Instance.PlayClosePopUp(renamePanel.GameObject, () => base.ShowDlg(false));
            // Ends a caret move still waiting for its frame, so it does not touch the field of a
            // closed window.
            StopAllCoroutines();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ChangeName, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // Clears curtains from an earlier showing, so that repeated openings do not stack them.
        // The two added next use one animation on the left and right of the panel, the left one
        // turned 180 degrees about the y axis.
        ClearCurtains();
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainId, Parent = renamePanel, Position = new System.Numerics.Vector2(-458.1f, 320.7f), Scale = new System.Numerics.Vector2(100f, 100f), Rotation = new System.Numerics.Vector3(0, -180, 0) }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainId, Parent = renamePanel, Position = new System.Numerics.Vector2(449f, 323.8f), Scale = new System.Numerics.Vector2(100f, 100f) }, GameObject);
        closeBtn.Transform.SetAsLastSibling();
        // Text left from an earlier opening is dropped, and the card count is read again for this
        // one.
        renameInput.Text = UserInfo.Instance.strName;
        ShowItemNum();
        GuideSystem.Instance.ResetDialog(this);
        PanelTweenManager.Instance.PlayOpenPopUp(renamePanel.GameObject, this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
    }

    private void ClearCurtains()
    {
        if (m_DialogUISkeletonAnim != null && !m_DialogUISkeletonAnim.IsDestroyed) m_DialogUISkeletonAnim.Clear(GameObject);
    }

    /// <summary>A tap on the field starts again from the current name, the caret at its end.</summary>
    public void OnRenameInputFieldClick(PointerEventData? eventData)
    {
        // Emptying first makes the next assignment a real change of text even when the field
        // already holds the current name.
        renameInput.Text = string.Empty;
        renameInput.Text = UserInfo.Instance.strName;
        StartCoroutine(MoveCaretToEnd());
    }

    private System.Collections.IEnumerator MoveCaretToEnd()
    {
        // Waits one frame, so the caret is set after the tap has been dealt with in the current
        // one. The length is read after the wait and so fits the text the field holds then.
        yield return null;
        renameInput.CaretPosition = renameInput.Text.Length;
    }

    public void OnDiceBtnClick()
    {
        var spin = diceBtn.GameObject.GetComponent<RectTransform>();
        // The way back starts in the callback of the way there, because two rotations at once
        // would compete for the same transform. With 0.1 seconds each, the spin takes about 0.2
        // seconds.
        ZRTweenAction.Instance.DoButtonRotation(spin, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(180, 180, 0), DiceSpinSeconds, 1,
            () => ZRTweenAction.Instance.DoButtonRotation(spin, new System.Numerics.Vector3(180, 180, 0), System.Numerics.Vector3.Zero, DiceSpinSeconds, 1, null));
        // Whatever RandomName returns replaces the text, including its own argument when no
        // fitting name was drawn.
        renameInput.Text = RandomName(string.Empty);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Dice);
    }

    /// <summary>
    /// <paramref name="name"/> when it has two to six characters, else a name drawn from the name
    /// parts of the player's gender; a gender without parts, a broken draw or <see cref="MostDraws"/>
    /// draws without a fitting name give <paramref name="name"/> back.
    /// </summary>
    public static string RandomName(string name)
    {
        if (Fits(name)) return name;
        var sex = UserInfo.Instance.Gender;
        // Names are drawn for these two values only; another gender gets its argument back without
        // a draw or a log entry.
        if (sex is not (emSexType.Male or emSexType.Female)) return name;
        for (int i = 0; i < MostDraws; i++)
        {
            // A failed composition ends the search at once instead of using up the remaining
            // draws, and the log gets the reason TryCompose reports.
            if (!RandomRoleName.TryCompose(sex, out string drawn, out string error))
            {
                GameDebugLog.LogWarning("DialogRename: " + error);
                return name;
            }
            // The two parts are joined without a length limit, so parts of 4 and 3 characters give
            // 7 and cause another draw.
            if (Fits(drawn)) return drawn;
        }
        GameDebugLog.LogWarning("DialogRename: no name of two to six characters in " + MostDraws + " draws");
        return name;
    }

    /// <summary>
    /// Holds the same limits of 2 to 6 as IsLegalName and should change together with it, or the
    /// dice could offer names that confirm refuses. Only the length is tested, not the characters.
    /// </summary>
    private static bool Fits(string name) => name.Length is >= 2 and < 7;

    /// <summary>Checks the taken name, tips the first rule it breaks and answers whether it may be sent.</summary>
    public bool IsLegalName()
    {
        string name = m_NewNameStr;
        // The character and length checks record their result instead of returning, so the log
        // names both faults while the player sees one tip. A single Latin letter logs two errors
        // and shows IllegalTipId once.
        bool illegal = false;
        foreach (char c in name)
        {
            if (Chinese().IsMatch(c.ToString())) continue;
            GameDebugLog.LogError("名称只能是中文");
            illegal = true;
            break;
        }
        if (name.Length < 2 || name.Length > 6)
        {
            GameDebugLog.LogError("超出范围(2-6个汉字)");
            illegal = true;
        }
        // Comes before the test of the flag so that a blank name also gets its own log entry; the
        // player sees the same tip either way.
        if (string.IsNullOrWhiteSpace(name))
        {
            GameDebugLog.LogError("名称为空");
            Tip(IllegalTipId);
            return false;
        }
        if (illegal)
        {
            Tip(IllegalTipId);
            return false;
        }
        if (name == UserInfo.Instance.strName)
        {
            Tip(SameNameTipId);
            return false;
        }
        // Runs last, so the word check only sees names of two to six ideographs that differ from
        // the current one.
        if (CheckSensitiveName.IsSensitiveName(name))
        {
            Tip(TabooTipId);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Does no checking of its own; call it only after IsLegalName has accepted m_NewNameStr.
    /// </summary>
    public void RequestUpdatePlayerName() => ClientContext.Send(AskAlterTheWhatItCallStats.Instance.Input(m_NewNameStr));

    public void OnRenameConfirmBtnClick()
    {
        m_NewNameStr = renameInput.Text;
        if (IsLegalName())
        {
            // Blocks the button for half a second so that a quick second tap does not send the
            // request twice. A refused name skips this and can be corrected and confirmed at once.
            ShieldSelectableTools.ShieldSelectable(confirmBtn, ConfirmShieldSeconds, ShieldSelectableType.ENABLE);
            RequestUpdatePlayerName();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Confirm);
    }

    public void OnRenameCancelBtnClick()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Cancel);
    }

    /// <summary>
    /// The choice is stored as soon as the box is toggled, whether or not a rename follows; the
    /// rename request carries only the name.
    /// </summary>
    public void OnNotifyFriendTogChanged(bool isOn)
    {
        PlayerPreference.Instance.IsNotifyFriendWhenRenameSuccess = isOn;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_NotifyFriendTgl);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The change codes are plain integers whose meaning depends on the data type, so ITEM
        // notices return here and are never compared with the PLAYER codes below.
        if (eventData.dataType == ZRDataType.ITEM)
        {
            if (type == (int)DialogBagDataType.BAGLIST) ShowItemNum();
            return;
        }
        if (eventData.dataType != ZRDataType.PLAYER) return;
        if (type == (int)RoleInfoNotice.Renamed) UpdatePlayerName();
        else if (type == (int)RoleInfoNotice.RenameRefused && obj is byte code) RenameDefeat((RenameReturnCode)code);
    }

    public void UpdatePlayerName()
    {
        ZRNavigationSystem.Instance.Back(this);
        Tip(RenamedTipId);
    }

    /// <summary>
    /// None of these cases closes the window, so the player can edit the name and try again. A
    /// missing card opens the quick purchase instead of a tip, and a code not listed here has no
    /// effect.
    /// </summary>
    public void RenameDefeat(RenameReturnCode code)
    {
        switch (code)
        {
            case RenameReturnCode.INVALIDNAME: Tip(TabooTipId); break;
            case RenameReturnCode.ROLEALREADYEXIST: Tip(TakenTipId); break;
            case RenameReturnCode.NAMETOOLONG: Tip(TooLongTipId); break;
            case RenameReturnCode.ITEMLESS: ShopScreens.QuickBuy(RenameCardItem); break;
            case RenameReturnCode.ITEMREDUCEERROR:
                Tip(ErrorTipId);
                GameDebugLog.LogError("改名卡扣除失败");
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogRename>();
        // Undoes what Init registered on shared objects, so that later notices do not reach a
        // destroyed window.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        m_OperationRenameInputField.UnRegisterEvent(OnRenameInputFieldClick, null);
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
