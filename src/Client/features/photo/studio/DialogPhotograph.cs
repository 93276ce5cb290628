/*
 * Runs the photo studio dialog from binding its controls to its destruction, and holds the state
 * of the composition. Init must run first: it finds the controls, hides templates and optional
 * panels, reads the model's starting placement and attaches the handlers. ShowDlg(true) then
 * prepares a visit, sets up the top bar and requests the dressed model, which arrives through
 * OnModelDressed; ShowDlg(false) goes to Close. The public fields are shared state: figures,
 * widgets and handlers write the choices and placement records there, and the take request is
 * built from them. The top bar's return leads to OnClickReturn, which destroys the dialog.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The photo studio: the own dressed model in the middle (dragged, turned, resized), attendant
/// figures, a tab column of backgrounds, bubbles, stickers, effects and frames, the photo's name,
/// preview and reset; the photograph button checks the composition and sends it.
/// </summary>
public sealed partial class DialogPhotograph : ZRUIDialogBase
{
    public const uint PreviewTextId = 10699, ResetTextId = 10513, SizeTextId = 10700, TurnToTextId = 10701;
    public const uint BackgroundTabId = 10501, BubbleTabId = 10702, StickersTabId = 10703, EffectsTabId = 10484, FrameTabId = 10704;
    /// <summary>
    /// Starting value of both modelScale fields, which size the dressed figure and go into the
    /// photo. The scale of the model control's own transform is separate and is not set from it.
    /// </summary>
    public const float DefaultModelScale = 60f;
    public static readonly Vector3 ClosedModelPosition = new(0, -193, 0);

    public delegate void CallBack();

    /// <summary>
    /// Tells whether the last press chose the model or an attendant figure; the turn toggle passes
    /// it on so that the right one is turned.
    /// </summary>
    public enum OnclickBonesOrModelType { model = 0, bones = 1 }

    public PhotoType currentPhotoType = PhotoType.background;
    /// <summary>
    /// The dressed figure, or null until OnModelDressed accepts one. ShowDlg tests for null to
    /// decide whether it must fetch a skin that is already held.
    /// </summary>
    public RoleSkin? m_RoleSkin;
    public readonly List<GameObject> bonesList = new();
    public readonly List<AttendantItem> attendantItemList = new();
    public float attendantPosition;
    public float tweenTimes;
    public readonly List<PublicItem> functionItemList = new();
    public readonly List<ListViewToggles> listViewToggleList = new();
    public readonly List<string> nameList = new();
    public readonly List<CallBack?> callBackList = new();
    public int togglesCount;
    public string background = string.Empty, bubble = string.Empty, stickers = string.Empty, specialEffects = string.Empty, frame = string.Empty;
    public readonly List<PhotoDataTableData> photoFunctionList = new();
    public int onePageNum = 3;
    public OnclickBonesOrModelType currentOnclickType = OnclickBonesOrModelType.model;
    /// <summary>
    /// The model's placement as the photo will carry it. Init fills these fields, so a photo taken
    /// without touching the model still has a position, scale and rotation.
    /// </summary>
    public float modelPosition_X, modelPosition_Y, modelScale_X, modelScale_Y;
    public float modelRotation_X, modelRotation_Y, modelRotation_Z, modelRotation_W;
    public GameObject? selectBones;
    public uint selectBonesId;
    public RectTransform? selectBonesPanel;
    /// <summary>
    /// Placement records by attendant id, the data that is sent. The scene objects for the same ids
    /// are in allBonesDic, so removing an attendant completely means clearing both.
    /// </summary>
    public readonly Dictionary<uint, BonesPhotoInfo> selectBonesDic = new();
    public readonly List<uint> headIdList = new();
    public List<uint> bonesIdList = new();
    public readonly Dictionary<uint, GameObject> allBonesDic = new();
    public Vector2 attendantAddBtnOriginalPoint;
    /// <summary>
    /// Zero stands for no choice yet; it is replaced by the default background on reset or when the
    /// photo is built.
    /// </summary>
    public uint selectImageId;
    public uint selectSpecialEffectsId;
    public string selectframe = string.Empty;
    /// <summary>
    /// Scene objects by widget name, whereas the two dictionaries below hold the records by number.
    /// Deleting a widget therefore needs both its name and its number.
    /// </summary>
    public readonly Dictionary<string, GameObject> bubbleOrStickerDic = new(StringComparer.Ordinal);
    public readonly Dictionary<int, BubblePhotoInfo> bubbleDic = new();
    public readonly Dictionary<int, StickerPhotoInfo> stickerDic = new();
    /// <summary>
    /// Root of the widget that the delete handle acts on. It can outlive its object, so check
    /// IsDestroyed before use.
    /// </summary>
    public RectTransform? selectBubbleParent;
    public int bubbleNum, stickerNum;
    public int selectStickerNum, selectBubbleNum;
    public readonly List<GameObject> bubbleOrStickerList = new();
    public readonly List<uint> deleteSelectHeadIdList = new();
    public Vector3 vectorModel = new(1, 1, 0), vectorBones = new(1, 1, 0);
    public float sliderValue = 1;
    /// <summary>
    /// Number for the next widget's name, raised after each widget made and set back to 0 on
    /// opening and on reset.
    /// </summary>
    public int idx;
    public Button? deleteBubbleOrSticker;

    public Button bgBtn = null!, reviseBtn = null!, showAttendantBtn = null!, disAppearAttendantBtn = null!, addAttendantBtn = null!, maskBtn = null!;
    public Button previewsBtn = null!, cancelPreviewsBtn = null!, resetBtn = null!, minusBtn = null!, plusBtn = null!, photographBtn = null!;
    public InputField nameInputField = null!;
    public Image model = null!, frameImage = null!, leftBgImage = null!, moneyBgImage = null!, downGoldImage = null!, photoImage = null!, bubbleAndSticker = null!;
    public Image toggleBackground = null!, toggleCheckmark = null!;
    public RectTransform oneRawImage = null!, upMiddle = null!, left = null!, right = null!, down = null!, bonesPanel = null!, bonesTemplate = null!;
    public RectTransform attendantPanel = null!, selectPanel = null!, clickPersonShow = null!, bubbleAndStickersPanel = null!;
    public Text previewsBtnText = null!, cancelPreviewsBtnText = null!, resetBtnText = null!, sizeText = null!, turnToText = null!, downGoldText = null!;
    public ZRUIListView attendantView = null!, toggleListView = null!, functionEffectView = null!;
    public GameObject attendantItemTemplate = null!, toggleTemplate = null!, publicItemTemplate = null!;
    public ZRUIPageView functionPageView = null!;
    public Slider slider = null!;
    public Toggle turnToToggle = null!;
    public Operation modelOperation = null!;
    public RectTransform canvas = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogMyPhoto? dialogMyPhoto;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Sound(UISoundEnum sound) => PWAudioPlayer.Instance.PlayUIAudio(sound);

    /// <summary>Plays the button's sound at once and runs the action after its press animation.</summary>
    private void Pressed(Button button, UISoundEnum sound, Action action)
    {
        Sound(sound);
        CommonVariable.StartClickScaleTween(button, action);
    }

    /// <summary>
    /// Binds the controls in order of need: base.Init first, then the lookups, then the starting
    /// visibility, and last the values and listeners that use the controls found.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgBtn = Clicks("BgBtn", OnBgBtnClick);
        nameInputField = Ctrl<ZRUIInputField>("NameInputField").inputField;
        // The lambda names the field that this very statement assigns. That works because the
        // field is read at the click, when it already holds the button.
        reviseBtn = Clicks("ReviseBtn", () => Pressed(reviseBtn, UISoundEnum.Pho_amend, () => nameInputField.Select()));
        model = Ctrl<ZRUIImage>("Model").image;
        oneRawImage = Ctrl<ZRUIPanel>("OneRawImage").RectTrans;
        upMiddle = Ctrl<ZRUIPanel>("Up-Middle").RectTrans;
        left = Ctrl<ZRUIPanel>("Left").RectTrans;
        right = Ctrl<ZRUIPanel>("Right").RectTrans;
        down = Ctrl<ZRUIPanel>("Down").RectTrans;
        var figures = Ctrl<ZRUIPanel>("BonesPanel");
        bonesPanel = figures.RectTrans;
        bonesTemplate = Child(figures, "Bones");
        // Templates stay in the scene but inactive, so only copies made from them are seen.
        bonesTemplate.GameObject.SetActive(false);
        frameImage = Ctrl<ZRUIImage>("FrameImage").image;
        attendantPanel = Ctrl<ZRUIPanel>("AttendantPanel").RectTrans;
        leftBgImage = Ctrl<ZRUIImage>("LeftBgImage").image;
        showAttendantBtn = Clicks("ShowAttendantBtn", () => Pressed(showAttendantBtn, UISoundEnum.Pho_ShowAttendant, ShowAttendantPanel));
        disAppearAttendantBtn = Clicks("DisAppearAttendantBtn", () => Pressed(disAppearAttendantBtn, UISoundEnum.Pho_DisAttendant, HideAttendantPanel));
        addAttendantBtn = Clicks("AddAttendantBtn", () => Pressed(addAttendantBtn, UISoundEnum.Pho_AddAttendant, AddAttendant));
        attendantView = Ctrl<ZRUIListView>("AttendantView");
        attendantItemTemplate = Child(attendantView, "AttendantItem").GameObject;
        attendantItemTemplate.SetActive(false);
        toggleListView = Ctrl<ZRUIListView>("ToggleList");
        toggleTemplate = Child(toggleListView, "Toggle").GameObject;
        toggleTemplate.SetActive(false);
        selectPanel = Ctrl<ZRUIPanel>("SelectPanel").RectTrans;
        functionEffectView = Ctrl<ZRUIListView>("FunctionEffectView");
        publicItemTemplate = Child(functionEffectView, "PublicItem").GameObject;
        publicItemTemplate.SetActive(false);
        maskBtn = Clicks("MaskBtn", OnMaskBtnClick);
        previewsBtn = Clicks("PreviewsBtn", () => Pressed(previewsBtn, UISoundEnum.Pho_Preview, Preview));
        previewsBtnText = Ctrl<ZRUIText>("PreviewsBtnText").text;
        cancelPreviewsBtn = Clicks("CancelPreviewsBtn", () => Pressed(cancelPreviewsBtn, UISoundEnum.Pho_calcelPreview, CancelPreview));
        cancelPreviewsBtnText = Ctrl<ZRUIText>("CancelPreviewsBtnText").text;
        resetBtn = Clicks("ResetBtn", () => Pressed(resetBtn, UISoundEnum.Pho_Reset, Reset));
        resetBtnText = Ctrl<ZRUIText>("ResetBtnText").text;
        clickPersonShow = Ctrl<ZRUIPanel>("ClickPersonShow").RectTrans;
        minusBtn = Clicks("MinusBtn", static () => { });
        plusBtn = Clicks("PlusBtn", static () => { });
        sizeText = Ctrl<ZRUIText>("SizeText").text;
        turnToText = Ctrl<ZRUIText>("TurnToText").text;
        moneyBgImage = Ctrl<ZRUIImage>("MoneyBgImage").image;
        downGoldImage = Ctrl<ZRUIImage>("DownGoldImage").image;
        downGoldText = Ctrl<ZRUIText>("DownGoldText").text;
        photographBtn = Clicks("PhotographBtn", OnPhotographClick);
        photoImage = Ctrl<ZRUIImage>("PhotoImage").image;
        slider = Ctrl<ZRUISlider>("Slider").slider;
        turnToToggle = Child<Toggle>("Down/ClickPersonShow/TurnToToggle");
        toggleBackground = Ctrl<ZRUIImage>("Background").image;
        toggleCheckmark = Ctrl<ZRUIImage>("Checkmark").image;
        bubbleAndSticker = Ctrl<ZRUIImage>("BubbleAndSticker").image;
        bubbleAndStickersPanel = Child("Up-Middle/BubbleAndStickersPanel");

        // Starting visibility: whatever appears only after a choice or a press begins hidden.
        frameImage.GameObject.SetActive(false);
        attendantPanel.GameObject.SetActive(false);
        selectPanel.GameObject.SetActive(false);
        cancelPreviewsBtn.GameObject.SetActive(false);
        moneyBgImage.GameObject.SetActive(false);
        photoImage.GameObject.SetActive(false);
        bubbleAndSticker.GameObject.SetActive(false);
        minusBtn.GameObject.SetActive(false);
        plusBtn.GameObject.SetActive(false);
        // The component is reused if the object already has one, so there are never two page views
        // handling the same list.
        functionPageView = functionEffectView.GameObject.GetOrAddComponent<ZRUIPageView>();
        functionPageView.InitPageView();
        modelOperation = model.GameObject.GetOrAddComponent<Operation>();
        // Drags convert pointer positions on this rectangle; without a UI root the dialog's own
        // transform takes its place.
        canvas = UITools.Instance.UIRoot ?? Transform;
        attendantAddBtnOriginalPoint = new Vector2(addAttendantBtn.Transform.LocalPosition.X, addAttendantBtn.Transform.LocalPosition.Y);

        // Read from the layout before any drag, so the fields begin in step with what is on
        // screen.
        modelPosition_X = model.Transform.LocalPosition.X;
        modelPosition_Y = model.Transform.LocalPosition.Y;
        modelScale_X = modelScale_Y = DefaultModelScale;
        // The transform gives Euler angles, while the photo carries a rotation as four quaternion
        // parts, hence the conversion.
        var start = PhotoRules.QuaternionOf(model.Transform.LocalEulerAngles);
        (modelRotation_X, modelRotation_Y, modelRotation_Z, modelRotation_W) = (start.X, start.Y, start.Z, start.W);
        // OnModelDrag is registered both for the start of a drag and for its movement, so the
        // first moment is handled like the rest. The release and the end of a drag have handlers
        // of their own.
        modelOperation.RegisterClickEvent(null, OnModelPointerUp, null);
        modelOperation.RegisterEvent(null, OnModelDrag);
        modelOperation.RegisterDragEvent(OnModelDrag, OnModelEndDrag);

        previewsBtnText.Content = W(PreviewTextId);
        cancelPreviewsBtnText.Content = W(PreviewTextId);
        resetBtnText.Content = W(ResetTextId);
        sizeText.Content = W(SizeTextId);
        turnToText.Content = W(TurnToTextId);
        background = W(BackgroundTabId);
        bubble = W(BubbleTabId);
        stickers = W(StickersTabId);
        specialEffects = W(EffectsTabId);
        frame = W(FrameTabId);

        // currentOnclickType is read each time the toggle changes, not when the listener is added,
        // so the turn follows the latest selection.
        turnToToggle.OnValueChanged.AddListener(v => OnTurnTo(v, currentOnclickType));
        slider.OnValueChanged.AddListener(OnSliderChanged);
        attendantPosition = attendantPanel.Position.X;
        tweenTimes = 0.5f;
    }

    /// <summary>
    /// Hiding goes wholly through Close, which calls the base method itself. Showing resets the
    /// slider and the widget numbering, rebuilds the tabs and sets the top bar before asking for
    /// the model.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            Close();
            return;
        }
        base.ShowDlg(true);
        sliderValue = 1;
        // Set without notifying, because a normal assignment that changes the value would run
        // OnSliderChanged and treat the reset as a resize by the player.
        slider.SetValueWithoutNotify(sliderValue);
        idx = 0;
        // Later siblings are drawn over earlier ones, so this brings the studio in front of the
        // other dialogs under the same parent.
        Transform.SetAsLastSibling();
        RebuildTabs();

        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        // The album is resolved before the bar is shown because the bar receives it as the place
        // to return to.
        var album = ZRUIHelper.Instance.Cached(ref dialogMyPhoto);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.CAMERA_USE,
            Title = "writing_Take_a_photo",
            ReturnTo = album,
            OnReturn = OnClickReturn,
            Money = false,
            LeftBg = false,
        });

        // Preview switches these four off, so they are switched on here in case the studio was
        // last left during a preview. The adjust panel stays hidden until something is selected.
        left.GameObject.SetActive(true);
        right.GameObject.SetActive(true);
        previewsBtn.GameObject.SetActive(true);
        resetBtn.GameObject.SetActive(true);
        clickPersonShow.GameObject.SetActive(false);
        // The skin is handed over through a callback. If that has not set m_RoleSkin by the next
        // line but a skin is already held for this user, it is placed directly; the null test
        // keeps it from being placed twice.
        ChangeSkinSystem.Instance.Create(UserInfo.Instance.dwUserOnlyId ?? string.Empty, OnModelDressed);
        if (m_RoleSkin == null && ChangeSkinSystem.Instance.GetRoleSkin(UserInfo.Instance.dwUserOnlyId ?? string.Empty, out var held) && held != null) OnModelDressed(held);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PHOTOGRAPH, true);
    }

    private void OnModelDressed(RoleSkin roleSkin)
    {
        // The callback may come after the studio or the skin was destroyed; attaching it then
        // would touch a dead object, so it is ignored.
        if (IsDestroyed || roleSkin.IsDestroyed) return;
        m_RoleSkin = roleSkin;
        // False keeps the figure's local values instead of its world placement; position and scale
        // are then set from the fields.
        roleSkin.Transform.SetParent(oneRawImage, false);
        // the horizontal value in both places, as the studio has always placed it
        roleSkin.Transform.LocalPosition = new Vector3(modelPosition_X, modelPosition_X - 250, 0);
        roleSkin.Transform.LocalScale = new Vector3(modelScale_X, modelScale_Y, 0);
        roleSkin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>
    /// Hides the dialog and empties the visit: figures and widgets are destroyed before their lists
    /// are cleared, since the lists hold the references needed to destroy them. The IsDestroyed
    /// tests allow for objects removed earlier.
    /// </summary>
    private void Close()
    {
        base.ShowDlg(false);
        foreach (var panel in bonesList)
            if (!panel.IsDestroyed) GameObject.Destroy(panel);
        bonesList.Clear();
        bubbleDic.Clear();
        stickerDic.Clear();
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = ClosedModelPosition;
        // An Image without a sprite still draws a plain rectangle, so the object is switched off
        // as well.
        frameImage.Sprite = null;
        frameImage.GameObject.SetActive(false);
        foreach (var widget in bubbleOrStickerList)
            if (!widget.IsDestroyed) GameObject.Destroy(widget);
        bubbleOrStickerList.Clear();
        bonesIdList.Clear();
        allBonesDic.Clear();
        bubbleOrStickerDic.Clear();
        // Uses the same user id as Create in ShowDlg, so the skin requested on opening is the one
        // released. Setting m_RoleSkin to null lets the next opening accept or look up a skin
        // again.
        ChangeSkinSystem.Instance.Remove(UserInfo.Instance.dwUserOnlyId ?? string.Empty);
        m_RoleSkin = null;
        DrawBackground(PhotoRules.DefaultBackground);
    }

    /// <summary>The top bar's return: the studio and the attendant popup are destroyed.</summary>
    public void OnClickReturn()
    {
        // Both dialogs are looked up in the registry before they are touched. OnDestory takes the
        // studio out of it, so a second return finds nothing left to destroy.
        var registry = ZRUIHelper.Instance;
        if (registry.ContainInstance<DialogAddAttendantAndComment>()) registry.GetInstance<DialogAddAttendantAndComment>().OnDestory();
        if (registry.ContainInstance<DialogPhotograph>()) OnDestory();
    }

    private void DrawBackground(uint id)
    {
        // Does nothing when the button's object has no Image. Only the picture changes here;
        // selectImageId is left to the caller.
        if (bgBtn.GameObject.GetComponent<Image>() is { } picture) DialogMyPhoto.DrawBackground(picture, id);
    }

    /// <summary>A press on the background: the adjust panel and every widget's selection frame hide.</summary>
    private void OnBgBtnClick()
    {
        clickPersonShow.GameObject.SetActive(false);
        // A child without that path is skipped, so other objects may live in the panel.
        foreach (var root in bubbleAndStickersPanel.Children.ToList())
            if (root.Find("BubbleOrStickerImage/ShowFrameImage") is { } selection) selection.GameObject.SetActive(false);
    }

    /// <summary>
    /// Only the editing controls are hidden; the composition's records and fields are untouched, so
    /// leaving the preview loses nothing.
    /// </summary>
    private void Preview()
    {
        left.GameObject.SetActive(false);
        right.GameObject.SetActive(false);
        previewsBtn.GameObject.SetActive(false);
        resetBtn.GameObject.SetActive(false);
        clickPersonShow.GameObject.SetActive(false);
        cancelPreviewsBtn.GameObject.SetActive(true);
    }

    private void CancelPreview()
    {
        left.GameObject.SetActive(true);
        right.GameObject.SetActive(true);
        previewsBtn.GameObject.SetActive(true);
        resetBtn.GameObject.SetActive(true);
        cancelPreviewsBtn.GameObject.SetActive(false);
        // The adjust panel is not brought back, even if it was open before the preview; a new
        // press on a figure opens it.
        clickPersonShow.GameObject.SetActive(false);
    }

    /// <summary>Clears the composition: attendants, the model's place, the background, the widgets and the frame.</summary>
    public void Reset()
    {
        // Both id lists are emptied before RebuildHeads runs, so that it works on the cleared
        // selection.
        bonesIdList.Clear();
        headIdList.Clear();
        RebuildHeads();
        // Figures are destroyed while the dictionary still refers to them; clearing it first would
        // leave them in the scene with nothing to find them by.
        foreach (var figure in allBonesDic.Values)
            if (!figure.IsDestroyed) GameObject.Destroy(figure);
        allBonesDic.Clear();
        selectBonesDic.Clear();
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = Vector3.One;
        // The fields must follow the transform, because the photo is built from them: without this
        // line a model reset to the centre would be sent at its old place.
        modelPosition_X = modelPosition_Y = 0;
        clickPersonShow.GameObject.SetActive(false);
        // The id and the picture are set together, so the background shown is the one that will be
        // sent.
        selectImageId = PhotoRules.DefaultBackground;
        DrawBackground(PhotoRules.DefaultBackground);
        foreach (var widget in bubbleOrStickerDic.Values)
            if (!widget.IsDestroyed) GameObject.Destroy(widget);
        bubbleOrStickerDic.Clear();
        bubbleDic.Clear();
        stickerDic.Clear();
        idx = 0;
        frameImage.Sprite = null;
        frameImage.GameObject.SetActive(false);
        // The empty name makes the photo carry no frame, matching the frame image hidden just
        // above.
        selectframe = string.Empty;
    }

    /// <summary>
    /// The studio leaves the registry before its object is destroyed, so a later lookup cannot
    /// return a dead dialog.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogPhotograph>();
        GameObject.Destroy(GameObject);
    }
}
