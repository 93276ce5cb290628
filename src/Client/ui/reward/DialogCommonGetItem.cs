/*
 * Opens and closes a pop-up with a panel tween, background music and two skeleton animations. Init
 * binds the controls and routes both buttons and the mask to ShowDlg(false). Show opens it through
 * ShowDlg(true), which starts the animations and the panel tween. ShowDlg(false) clears the
 * animations and recycles the panel tween, so closing has to go through it.
 */
using System.Numerics;

namespace Client;

/// <summary>A pop-up announcing a received item, with the big-panel opening and two curtain animations (nothing opens it yet).</summary>
public sealed class DialogCommonGetItem : ZRUIDialogBase
{
    private Image GetItemMask = null!;
    private Button ConfirmButton = null!;
    private Button CloseItemButton = null!;
    private GameObject TotalPanel = null!;
    private GameObject InnerPanel = null!;
    private Operation buttonClickOperation = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    /// <summary>
    /// Set by Show and kept after closing, so Opener still gives the dialog passed to the last
    /// Show.
    /// </summary>
    private ZRUIDialogBase? currentZRUIDialogBase;

    public ZRUIDialogBase? Opener => currentZRUIDialogBase;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        GetItemMask = Ctrl<ZRUIImage>("GetItemMask").image;
        ConfirmButton = Ctrl<ZRUIButton>("ConfirmButton").button;
        CloseItemButton = Ctrl<ZRUIButton>("CloseItemButton").button;
        TotalPanel = Child("GetItemBgImage").GameObject;
        InnerPanel = Child("GetItemBgImage/InnerPanel").GameObject;
        ConfirmButton.OnClick.AddListener(OnConfirmButtonClick);
        CloseItemButton.OnClick.AddListener(OnCloseItemButtonClick);
        buttonClickOperation = GetItemMask.GameObject.GetOrAddComponent<Operation>();
        buttonClickOperation.RegisterClickEvent(OnPointerDown, null, null);
    }

    public void InitLanguage() { }
    public void InitDialogData() { }
    public void InitCallBack() { }
    public void InitVariable() { }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            PanelTweenManager.Instance.PlaySingleBigPanel(TotalPanel, InnerPanel, false, this, null);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COMMONGETITEM, true);
            return;
        }
        // Null until the first opening, because UpdateUISkeletonAnim fetches it on demand; hiding
        // a pop-up that has not been opened skips this call.
        dialogUISkeletonAnim?.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        PanelTweenManager.Instance.RecycleBigPanel(this);
    }

    public void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // The pair is placed symmetrically: x is -456 for one and 456 for the other, y is 350 for
        // both, and this dialog is their parent.
        dialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = 10035, Position = new Vector2(-456, 350), Parent = Transform }, GameObject);
        dialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = 10036, Position = new Vector2(456, 350), Parent = Transform }, GameObject);
    }

    /// <summary>Shows the pop-up and remembers the dialog that opened it (the item id is not shown).</summary>
    public void Show(uint itemId, ZRUIDialogBase? dialogBase)
    {
        ShowDlg(true);
        // Stored after ShowDlg(true), so code run by the opening still sees the previous Opener.
        currentZRUIDialogBase = dialogBase;
    }

    public void HideDialog() => ShowDlg(false);
    public void OnConfirmButtonClick() => ShowDlg(false);
    public void OnCloseItemButtonClick() => ShowDlg(false);

    public void OnPointerDown(PointerEventData? eventData)
    {
        // A mask press closes like the two buttons do, but also plays a sound.
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Item_Mask);
    }

    public override void OnDestory()
    {
        // The handler is taken off only while the operation exists and is alive; it is null if
        // Init has not run.
        if (buttonClickOperation != null && !buttonClickOperation.IsDestroyed) buttonClickOperation.UnRegisterClickEvent(OnPointerDown, null, null);
        ZRUIHelper.Instance.RemoveInstance<DialogCommonGetItem>();
        GameObject.Destroy(GameObject);
    }
}
