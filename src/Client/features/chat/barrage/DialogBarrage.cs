/*
 * Runs the barrage screen: a layer of flying comments with an on/off switch, and a panel for
 * writing one. BarrageDlg.OnShow calls SetPosition, which turns the layer on and restores the
 * colour, and then ShowDlg. A sent comment is not drawn at once: it goes to the server, and its
 * echo comes back through DialogBarrageData to OnDataChange, which starts the animation. Init
 * subscribes to that data and OnDestory unsubscribes.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The barrage screen: the flying layer with its switch, and the input panel where a colour is chosen and a comment
/// of at most 20 characters is sent. Each opening turns the layer on and restores the saved colour; hiding turns it off.
/// </summary>
public sealed class DialogBarrage : ZRUIDialogBase, ZRUIObserver
{
    public const int MaxLength = 20;
    public const uint RefusedTipId = 10375, TabooTipId = 10003;
    public const float SwitchShield = 0.6f, SwitchOnY = -190, SwitchOffY = -120;
    public const string SwitchOnSprite = "writing_Barrage_4", SwitchOffSprite = "writing_Barrage_3";

    /// <summary>
    /// Lists each colour with its button's control name. Init fills colorButtons from it, and
    /// ChooseColorOnClick uses that dictionary to tell a known colour from an unknown one.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<(BarrageColorType Type, string Button)> ColorButtons =
        [(BarrageColorType.WRITE, "ReBarrageWriteBtn"), (BarrageColorType.GREEN, "ReBarrageGreenBtn"), (BarrageColorType.PINK, "ReBarragePinkBtn"), (BarrageColorType.RED, "ReBarrageRedBtn")];

    public GameObject barragePanel = null!, reBarragePanel = null!;
    public RectTransform barrageParent = null!;
    public InputField reBarrageInputField = null!;
    public Image selection = null!, switchImg = null!;
    public Button sendBtn = null!, inputBtn = null!, switchBtn = null!, shareBtn = null!, closeBtn = null!;
    public readonly Dictionary<BarrageColorType, Button> colorButtons = new();
    public BarrageColorType m_BarrageColorType = BarrageColorType.WRITE;
    public string m_NewBarrageStr = string.Empty;
    /// <summary>
    /// Holds the state the next SwitchOnClick will apply, not the present one: after the layer has
    /// been switched on this is false.
    /// </summary>
    public bool m_IsShowBarrage;
    public bool m_IsBroadCast;
    public ScreenBarrage m_ScreenBarrage = null!;

    private static DialogBarrageData Data => ZRDataSubjectManager.Instance.GetData<DialogBarrageData>();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        barragePanel = Ctrl<ZRUIPanel>("BarragePanel").GameObject;
        reBarragePanel = Ctrl<ZRUIPanel>("ReBarragePanel").GameObject;
        barrageParent = Ctrl<ZRUIPanel>("BarrageParent").Transform;
        reBarrageInputField = Ctrl<ZRUIInputField>("ReBarrageInputField").inputField;
        selection = Ctrl<ZRUIImage>("Selection").image;
        switchImg = Ctrl<ZRUIImage>("SwitchImg").image;
        sendBtn = Clicks("ReBarrageSendBtn", ReBarrageSendOnClick);
        inputBtn = Clicks("InputBtn", () => reBarragePanel.SetActive(true));
        switchBtn = Clicks("SwitchBtn", SwitchOnClick);
        shareBtn = Clicks("ShareBtn", () => ScreenShotShare.ScreenShotShareImmediate(shareBtn, null));
        closeBtn = Clicks("CloseBtn", () => reBarragePanel.SetActive(false));
        foreach (var (type, button) in ColorButtons) colorButtons[type] = Clicks(button, () => ChooseColorOnClick(type));
        reBarragePanel.SetActive(false);
        // The component must exist before SetPosition or ShowDlg runs, since both reach it through
        // BarrageIsOn.
        m_ScreenBarrage = GameObject.GetOrAddComponent<ScreenBarrage>();
        m_ScreenBarrage.SetUp(barrageParent);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.BARRAGE, this);
    }

    /// <summary>Prepares an opening: broadcast off, the layer switched on, the saved colour.</summary>
    public void SetPosition()
    {
        Data.SetIsBroadCast(false);
        m_IsBroadCast = Data.GetIsBroadCast();
        // Set to true so that the SwitchOnClick call below turns the layer on whatever state the
        // last opening left; the call then flips it to false.
        m_IsShowBarrage = true;
        SwitchOnClick();
        // A saved number outside the table leaves the input's colours and the saved value alone
        // and just recentres the marker.
        ChooseColorOnClick((BarrageColorType)PlayerPreference.Instance.BarrageColor);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Showing merely moves the dialog behind its last sibling in order; the layer is started
        // by SetPosition, so ShowDlg(true) alone does not turn it on.
        if (bShow) Transform.SetAsLastSibling();
        else m_ScreenBarrage.BarrageIsOn(false, m_IsBroadCast);
    }

    public void SwitchOnClick()
    {
        // The shield gets the same 0.6 as the slide below, so that the switch is held while it
        // moves.
        ShieldSelectableTools.ShieldSelectable(switchBtn, SwitchShield, ShieldSelectableType.ENABLE);
        barrageParent.GameObject.SetActive(m_IsShowBarrage);
        m_ScreenBarrage.BarrageIsOn(m_IsShowBarrage, m_IsBroadCast);
        float x = switchBtn.Transform.LocalPosition.X;
        // Turning on slides the switch from -120 to -190, turning off goes back. Fixed end points
        // are used, so a slide does not depend on where the last one stopped; x is kept.
        var (from, to) = m_IsShowBarrage ? (SwitchOffY, SwitchOnY) : (SwitchOnY, SwitchOffY);
        ZRTweenAction.Instance.DOLocalMove(switchBtn.Transform, new Vector3(x, from, 0), new Vector3(x, to, 0), SwitchShield, Ease.OutBack, 0.5f);
        ImageExtend.SetRes(switchImg, UtilityConfig.ResourcePrefix + "Texture/UI/DialogBarrage/", "DialogBarrage", m_IsShowBarrage ? SwitchOnSprite : SwitchOffSprite);
        // Flipped last, because every step above needs the state being applied now.
        m_IsShowBarrage = !m_IsShowBarrage;
    }

    /// <summary>A colour of the table colours the input and is saved; any value moves the marker to its parent's centre.</summary>
    public void ChooseColorOnClick(BarrageColorType type)
    {
        m_BarrageColorType = type;
        if (colorButtons.TryGetValue(type, out var button))
        {
            var colour = BarrageData.ColorOf(type);
            if (reBarrageInputField.Placeholder != null) reBarrageInputField.Placeholder.Color = colour;
            if (reBarrageInputField.TextComponent != null) reBarrageInputField.TextComponent.Color = colour;
            selection.Transform.SetParent(button.Transform, false);
            PlayerPreference.Instance.BarrageColor = (int)type;
        }
        selection.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Sends a legal comment and empties the input; a refused one keeps its text.</summary>
    public void ReBarrageSendOnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Confirm);
        m_NewBarrageStr = reBarrageInputField.Text;
        if (!IsLegalBarrage(m_NewBarrageStr)) return;
        // Nothing is drawn here; the comment appears when its echo reaches OnDataChange.
        ClientContext.Send(CmdBarrageToAddMessageDataRequest.Instance.Writer(m_IsBroadCast, m_NewBarrageStr, m_BarrageColorType));
        reBarrageInputField.Text = string.Empty;
    }

    /// <summary>21 characters or more, blank, or a taboo word: refused with its tip.</summary>
    public static bool IsLegalBarrage(string? text)
    {
        // Length counts UTF-16 units: 20 pass and 21 are refused, and an emoji made of two units
        // counts twice.
        bool tooLong = text != null && text.Length > MaxLength;
        if (tooLong) GameDebugLog.Log("超出范围(20个汉字)");
        // Blank is tested before length, so 25 spaces log both messages but show one tip. Past
        // this point the text is not null.
        if (string.IsNullOrWhiteSpace(text))
        {
            GameDebugLog.Log("弹幕为空");
            Tip(RefusedTipId);
            return false;
        }
        if (tooLong)
        {
            Tip(RefusedTipId);
            return false;
        }
        // Comes last, so the word check sees just text that is neither blank nor too long.
        if (CheckSensitiveName.IsSensitiveContent(text))
        {
            Tip(TabooTipId);
            return false;
        }
        return true;
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.BARRAGE || type != (int)DialogBarrageData.BarrageNotice.OwnBarrage || obj is not BarrageData data) return;
        // False means the layer is on (see m_IsShowBarrage); with it switched off the player's own
        // comment is dropped, not kept for later.
        if (!m_IsShowBarrage) m_ScreenBarrage.CommonAnimation(data);
    }

    public override void OnDestory()
    {
        // Unsubscribes first, so no notice can reach the screen while its parts are taken down.
        // The instance is then removed from ZRUIHelper before its object is destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.BARRAGE, this);
        m_ScreenBarrage.OnDestory();
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogBarrage>();
        GameObject.Destroy(GameObject);
    }
}

/// <summary>The barrage screen's opener and closer.</summary>
public static class BarrageDlg
{
    public static void OnShow()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBarrage>();
        // Prepares the layer and colour before the dialog is shown; every opening through here
        // starts with the layer on, even if the player had switched it off.
        dialog.SetPosition();
        dialog.ShowDlg(true);
    }

    public static void OnClose()
    {
        // Asks for an existing instance first, so closing a barrage that was never opened does
        // nothing.
        if (ZRUIHelper.Instance.ContainInstance<DialogBarrage>()) ZRUIHelper.Instance.GetInstance<DialogBarrage>().ShowDlg(false);
    }

    /// <summary>The main city's barrage entrance: opens the barrage, or closes it while it shows.</summary>
    public static void Toggle()
    {
        // Decides by visibility, not existence, because a closed dialog is hidden and its instance
        // may still be held.
        if (ZRUIHelper.Instance.DialogVisible<DialogBarrage>()) OnClose();
        else OnShow();
    }
}
