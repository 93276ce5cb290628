/*
 * Fills and shows a popup for one item and runs up to two caller-supplied actions from its
 * buttons. Each Show overload goes through Open, which looks the item up, empties the action list,
 * fills the texts and icons and calls ShowDlg(true); only then does the overload set the buttons,
 * actions and caller. Clicks run the list entries by position. The Show overloads do not reset the
 * left button's look or a hidden count badge themselves, but rely on ShowDlg(false) having done
 * so. Init must run first, since it binds the controls that everything else uses.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The common item popup: one item with its frame, icon, name, type name, held count and description,
/// and either no buttons or two whose actions and captions the caller hands over. Every show starts
/// from an empty action list; an item the table does not know opens nothing. Closing empties the
/// actions and restores the left button's look and the count badge.
/// </summary>
public sealed class DialogCommonItem : ZRUIDialogBase, ZRUIObserver
{
    public delegate void Handle();

    /// <summary>What the info text shows.</summary>
    public enum InfoTextType
    {
        NONE = 0,
        GETWAY_INFO = 1,
        DESCRIBE_INFO = 2,
    }

    public const float ButtonShield = 1.0f;
    public const string MarkedLeftSprite = "button_Universal_red_button_1", PlainLeftSprite = "button_Universal_red_button_4";
    public static readonly Color MarkedLeftColor = Rgb(0xF1, 0x6D, 0x3F), PlainLeftColor = Rgb(0x68, 0x68, 0xAE);

    /// <summary>
    /// Position decides meaning: entry 0 is the left action and entry 1 the right. Entries past the
    /// second are never run.
    /// </summary>
    private readonly List<Handle> buttonActionList = new();
    private DialogItemData m_ItemData = null!;
    /// <summary>
    /// Written only after Open has succeeded, so a show refused for an unknown item keeps the
    /// earlier caller. Closing does not clear it.
    /// </summary>
    private ZRUIDialogBase? m_Caller;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    private Image m_ItemFrame = null!, m_ItemIconImage = null!, m_ItemCountBg = null!, m_MaskImage = null!;
    private Text m_ItemCountText = null!, m_NameValueText = null!, m_TypeValueText = null!, m_ItemInfoText = null!;
    private Button m_ButtonLeft = null!, m_ButtonRight = null!;
    private Text m_ButtonLeftText = null!, m_ButtonRightText = null!;
    private Operation m_MaskOperation = null!;

    /// <summary>The actions handed over, left first.</summary>
    public IReadOnlyList<Handle> Actions => buttonActionList;

    public ZRUIDialogBase? Caller => m_Caller;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        m_MaskImage = Ctrl<ZRUIImage>("MaskImage").image;
        m_ItemFrame = Ctrl<ZRUIImage>("ItemFrame").image;
        m_ItemIconImage = Ctrl<ZRUIImage>("ItemIconImage").image;
        m_ItemCountBg = Ctrl<ZRUIImage>("ItemCountBg").image;
        m_ItemCountText = Ctrl<ZRUIText>("ItemCountText").text;
        m_NameValueText = Ctrl<ZRUIText>("NameValueText").text;
        m_TypeValueText = Ctrl<ZRUIText>("TypeValueText").text;
        m_ItemInfoText = Ctrl<ZRUIText>("ItemInfoText").text;
        m_ButtonLeft = Ctrl<ZRUIButton>("ButtonLeft").button;
        m_ButtonRight = Ctrl<ZRUIButton>("ButtonRight").button;
        m_ButtonLeftText = Ctrl<ZRUIText>("ButtonLeftText").text;
        m_ButtonRightText = Ctrl<ZRUIText>("ButtonRightText").text;
        _ = Ctrl<ZRUIText>("PriceValueText");
        _ = Ctrl<ZRUIButton>("GetWayButton");
        m_ButtonLeft.OnClick.AddListener(OnLeftClick);
        m_ButtonRight.OnClick.AddListener(OnRightClick);
        m_MaskOperation = m_MaskImage.GameObject.GetOrAddComponent<Operation>();
        m_MaskOperation.OnPointerDownCallBack += OnMaskDown;
    }

    /// <summary>Shows the item with no buttons.</summary>
    public void Show(uint itemId, ZRUIDialogBase? caller)
    {
        // Open can refuse the item; returning here leaves the buttons and the caller as they were.
        if (!Open(itemId)) return;
        SetButtons(false);
        m_Caller = caller;
    }

    /// <summary>Shows the item with both buttons, their captions as they stand.</summary>
    public void Show(uint itemId, Handle leftButtonAction, Handle rightButtonAction, ZRUIDialogBase? caller)
    {
        if (!Open(itemId)) return;
        SetButtons(true);
        // Must follow Open, which clears the list: actions added before it would be wiped, and
        // without that clear an older pair would still hold positions 0 and 1.
        SetButtonAction(leftButtonAction, rightButtonAction);
        m_Caller = caller;
    }

    /// <summary>Shows the item with both buttons and their captions, without the count badge.</summary>
    public void Show(uint itemId, Handle leftButtonAction, Handle rightButtonAction, string leftButtonText, string rightButtonText,
        ZRUIDialogBase? caller, bool isShowBg)
    {
        if (!Open(itemId)) return;
        SetButtons(true);
        // Open does not touch the badge, so it stays hidden until ShowDlg(false) switches it back
        // on.
        m_ItemCountBg.GameObject.SetActive(false);
        // A null caption becomes empty text. Closing does not reset the captions, so the overload
        // that takes none shows whatever was written last.
        m_ButtonLeftText.Content = leftButtonText ?? string.Empty;
        m_ButtonRightText.Content = rightButtonText ?? string.Empty;
        SetButtonAction(leftButtonAction, rightButtonAction);
        m_Caller = caller;
    }

    /// <summary>Appends the two actions, left first.</summary>
    public void SetButtonAction(Handle leftButtonAction, Handle rightButtonAction)
    {
        // Adds without clearing: a second call during the same show makes four entries, and the
        // clicks still run the first two.
        buttonActionList.Add(leftButtonAction);
        buttonActionList.Add(rightButtonAction);
    }

    /// <summary>Marks the left button (its sprite and caption colour) until the popup closes.</summary>
    public void SetLeftButton()
    {
        ImageExtend.SetRes(m_ButtonLeft.GameObject.GetComponent<Image>(), UtilityConfig.CommonSpritePath, "Common", MarkedLeftSprite);
        m_ButtonLeftText.Color = MarkedLeftColor;
    }

    /// <summary>
    /// Writes text only for DESCRIBE_INFO. NONE logs an error, and any other value leaves the text
    /// already shown.
    /// </summary>
    public void RefreshItemInfoText(ItemTableData row, InfoTextType type)
    {
        switch (type)
        {
            case InfoTextType.DESCRIBE_INFO:
                m_ItemInfoText.Content = row.Describe;
                break;
            case InfoTextType.NONE:
                GameDebugLog.LogError("Please check your data");
                break;
        }
    }

    /// <summary>Closes the popup through the navigation stack and plays the mask sound.</summary>
    public void Hide()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Item_Mask);
    }

    /// <summary>Adds the two curtain animations under the popup.</summary>
    public void UpdateUiSkeletonAnim()
    {
        // The animation dialog is fetched on the first call and reused by later ones.
        m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-451, 381), Parent = Transform }, GameObject);
        m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = new Vector2(444, 385), Parent = Transform }, GameObject);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMUSE, ResearchType.None, 9);
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COMMONITEM, true);
            return;
        }
        // Applied on every hide, whether or not SetLeftButton was called during the show.
        ImageExtend.SetRes(m_ButtonLeft.GameObject.GetComponent<Image>(), UtilityConfig.CommonSpritePath, "Common", PlainLeftSprite);
        m_ButtonLeftText.Color = PlainLeftColor;
        m_ItemCountBg.GameObject.SetActive(true);
        // Also drops the references to the delegates, so the list of a closed popup does not keep
        // the objects behind them alive.
        buttonActionList.Clear();
    }

    /// <summary>
    /// Scales byte channels to the 0 to 1 range with full opacity: 0xF1, 0x6D, 0x3F is 241, 109, 63
    /// and becomes about 0.945, 0.427, 0.247.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Returns false, with an error logged, when the item table lacks the id; nothing on the popup
    /// has been changed at that point. On true the popup is filled and already shown, and the
    /// calling overload still has to set the buttons.
    /// </summary>
    private bool Open(uint itemId)
    {
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
        {
            GameDebugLog.LogError(GameObject.Name + " (" + nameof(DialogCommonItem) + ") Couldn't find this id" + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " in item_data");
            return false;
        }
        buttonActionList.Clear();
        m_NameValueText.Content = row.Name;
        m_TypeValueText.Content = ItemTypeTableManager.Instance.GetTypeNameWithTypeAndChildType((uint)row.Type, row.ChildType);
        CommonVariable.SetItemIconBg(m_ItemFrame, row, true, false, 1.0f);
        CommonVariable.SetItemIcon(m_ItemIconImage, row, true, 1.8f, nameShown: true);
        // A count taken at opening time. OnDataChange does nothing here, so the text stays the
        // same while the popup is open, even if the bag changes.
        m_ItemCountText.Content = m_ItemData.GetItemCount(row.Id).ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshItemInfoText(row, InfoTextType.DESCRIBE_INFO);
        // Comes after the fills, so the popup never appears with the previous item's name or icon.
        ShowDlg(true);
        return true;
    }

    private void SetButtons(bool shown)
    {
        m_ButtonLeft.GameObject.SetActive(shown);
        m_ButtonRight.GameObject.SetActive(shown);
    }

    public void OnLeftClick()
    {
        // The show without buttons leaves the list empty, and this check turns a click into
        // nothing instead of an index error.
        if (buttonActionList.Count < 1) return;
        ShieldSelectableTools.ShieldSelectable(m_ButtonLeft, ButtonShield, ShieldSelectableType.ENABLE);
        // The delegate is read from the list before it runs, so an action that closes the popup,
        // and thereby empties the list, does not disturb its own call.
        buttonActionList[0]();
    }

    public void OnRightClick()
    {
        // Needs two entries, because the right action sits at index 1.
        if (buttonActionList.Count < 2) return;
        ShieldSelectableTools.ShieldSelectable(m_ButtonRight, ButtonShield, ShieldSelectableType.ENABLE);
        buttonActionList[1]();
    }

    private void OnMaskDown(PointerEventData? eventData)
    {
        // Empties the actions before navigating back, so neither button can run one from here on,
        // whatever the navigation does next.
        buttonActionList.Clear();
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Item_Mask);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        // The null checks cover a dialog torn down before Init bound its controls, and IsDestroyed
        // covers controls that went away first. The same method is passed as in Init, which is
        // what lets the handler be found and removed.
        if (m_MaskOperation != null && !m_MaskOperation.IsDestroyed) m_MaskOperation.OnPointerDownCallBack -= OnMaskDown;
        if (m_ButtonLeft != null && !m_ButtonLeft.IsDestroyed) m_ButtonLeft.OnClick.RemoveListener(OnLeftClick);
        if (m_ButtonRight != null && !m_ButtonRight.IsDestroyed) m_ButtonRight.OnClick.RemoveListener(OnRightClick);
        ZRUIHelper.Instance.RemoveInstance<DialogCommonItem>();
        GameObject.Destroy(GameObject);
    }
}
