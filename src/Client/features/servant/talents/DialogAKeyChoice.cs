/*
 * Collects four quality ticks and passes them to DialogServantAccomplishment.AKeyChoice. Init has
 * to run before anything else, since it finds the controls that the listeners, ShowDlg and
 * OnClickConfirm use. Closing, by whichever button, goes through OnCloseClick to ShowDlg(false),
 * which plays a closing animation and hides the dialog only in that animation's callback. Because
 * closing hides and does not destroy, the same toggles serve the next opening and are cleared
 * there.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The one-key choice over the talents screen: four quality boxes (blue, purple, orange, red), all
/// unticked at every opening; confirm hands the ticks to the talents screen's choice and closes.
/// Mask, close and cancel close it without handing anything over.
/// </summary>
public sealed class DialogAKeyChoice : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Duration handed to ShieldSelectable for the mask, close and cancel buttons on each close.
    /// </summary>
    public const float CloseShieldSeconds = 0.5f;

    private Button maskBtn = null!, cancelBtn = null!, closeBtn = null!;
    private GameObject aKeyChoicePanel = null!;
    private Toggle toggleBlue = null!, togglePurple = null!, toggleOrange = null!, toggleRed = null!;
    private DialogServantAccomplishment? daialogServantAccomplishment;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    /// <summary>
    /// Builds a new list on every read, in the same order as the arguments of AKeyChoice. The
    /// entries are null until InitVariable has run.
    /// </summary>
    public IReadOnlyList<Toggle> Toggles => [toggleBlue, togglePurple, toggleOrange, toggleRed];

    /// <summary>
    /// InitVariable must come before AddListener, which reads the button and toggle fields;
    /// InitLanguage looks its texts up by name and needs none of those fields.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitVariable();
        InitLanguage();
        AddListener();
    }

    private void InitVariable()
    {
        maskBtn = Ctrl<ZRUIButton>("MaskBtn").button;
        aKeyChoicePanel = Ctrl<ZRUIImage>("AKeyChoicePanel").GameObject;
        toggleBlue = Ctrl<ZRUICheckBox>("SelectColorBlue").checkBox;
        togglePurple = Ctrl<ZRUICheckBox>("SelectColorPurple").checkBox;
        toggleOrange = Ctrl<ZRUICheckBox>("SelectColorOrange").checkBox;
        toggleRed = Ctrl<ZRUICheckBox>("SelectColorRed").checkBox;
        cancelBtn = Ctrl<ZRUIButton>("CancelBtn").button;
        // Confirm is wired here by name and keeps no field, whereas the other three buttons are
        // needed again for shielding and for removing their listeners.
        Clicks("ConfirmBtn", OnClickConfirm);
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
    }

    private void InitLanguage()
    {
        // Ids can't be computed from the order of the boxes: blue, purple and orange are 11523 to
        // 11525, but red is 11959.
        foreach (var (name, id) in new (string, uint)[]
                 {
                     ("NameTxt", 11520), ("SelectColorBlueTxt", 11523), ("SelectColorPurpleTxt", 11524), ("SelectColorOrangeTxt", 11525),
                     ("SelectColorRedTxt", 11959), ("CancelBtnTxt", 11522), ("ConfirmBtnTxt", 11521),
                 })
            Ctrl<ZRUIText>(name).text.Content = DialogServantAccomplishment.Word(id);
    }

    private void AddListener()
    {
        maskBtn.OnClick.AddListener(OnCloseClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        cancelBtn.OnClick.AddListener(OnCloseClick);
        foreach (var t in Toggles) t.OnValueChanged.AddListener(_ => ChangeValues());
    }

    public void ShowAKeyChoice() => ShowDlg(true);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            // Last among its siblings, so it is drawn over the others under the same parent.
            Transform.SetAsLastSibling();
            UpdateUiSkeletonAnim();
            PanelTweenManager.Instance.PlayOpenPopUp(aKeyChoicePanel, this);
            // The toggles keep their state while the dialog is hidden, so the ticks of the
            // previous opening would otherwise show up again.
            foreach (var t in Toggles) t.IsOn = false;
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMSTRATEGY, true);
            return;
        }
        // The field is still null if the dialog is closed before its first opening, and the
        // animation object can be destroyed separately from this dialog, hence both checks.
        if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
        // Visibility is tested before the closing animation starts, so hiding a dialog that is not
        // shown makes no sound.
        if (ZRUIHelper.Instance.DialogVisible<DialogAKeyChoice>()) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_CloseStratgyPanel);
        // The base hide waits for the callback; called directly, it would hide the panel before
        // the animation could be seen.
        PanelTweenManager.Instance.PlayClosePopUp(aKeyChoicePanel, () => base.ShowDlg(false));
    }

    /// <summary>The two side animations under the panel.</summary>
    public void UpdateUiSkeletonAnim()
    {
        // Fills the field that ShowDlg(false) later checks; both animations are added under this
        // GameObject, the same key Clear receives on closing.
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        var parent = aKeyChoicePanel.Transform;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-458.1f, 320.7f), Parent = parent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = new Vector2(449f, 323.8f), Parent = parent }, GameObject);
    }

    public void ChangeValues() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_Change);

    public void OnCloseClick()
    {
        foreach (var b in new[] { maskBtn, closeBtn, cancelBtn }) ShieldSelectableTools.ShieldSelectable(b, CloseShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreReturn);
        ShowDlg(false);
    }

    public void OnClickConfirm()
    {
        // Looks the screen up again when the kept reference is null, destroyed or no longer
        // registered with the helper, so the ticks do not go to a stale instance.
        if (daialogServantAccomplishment == null || daialogServantAccomplishment.IsDestroyed || !ZRUIHelper.Instance.ContainInstance<DialogServantAccomplishment>())
            daialogServantAccomplishment = ZRUIHelper.Instance.GetInstance<DialogServantAccomplishment>();
        daialogServantAccomplishment.AKeyChoice(toggleBlue.IsOn, togglePurple.IsOn, toggleOrange.IsOn, toggleRed.IsOn);
        OnCloseClick();
    }

    /// <summary>
    /// Required by ZRUIObserver; the dialog shows no game data, so a change leaves nothing to
    /// redraw.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        maskBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.RemoveAllListeners();
        cancelBtn.OnClick.RemoveAllListeners();
        // The helper's registration is dropped before the object is destroyed, so a later lookup
        // does not find a dead dialog.
        ZRUIHelper.Instance.RemoveInstance<DialogAKeyChoice>();
        GameObject.Destroy(GameObject);
    }
}
