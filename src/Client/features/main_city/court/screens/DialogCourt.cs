/*
 * Drives the court map from setup to the opening of a building. Init binds the controls, wires
 * input and the PUB subscription, measures how far the picture may travel and fills the name
 * boards. Showing the dialog puts the picture at its start or over a guide's building, then asks
 * the server for the red-dot flags, whose answer comes back through OnDataChange. Dragging, the
 * wheel, guides and jumps all write one piece of state, the picture's anchored x, but only
 * dragging and the wheel consult the bound. Taps on a building or its board meet in ClickBuilding,
 * which relies on DialogCourtData for the level rule and the opening.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The palace court map: a wide picture dragged sideways inside a fixed viewport, with ten building
/// slots, each a building button and a name board; a tap opens the building (or the function it
/// leads to directly). Two red dots show the palace-intrigue and flower events. While a building's
/// guide is due, the map opens centred on that building.
/// </summary>
public sealed class DialogCourt : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Slots are numbered 0 to 9. The number is the suffix of the control name (BuildingButton0 to
    /// BuildingButton9), the position in the slot list and the key for finding the building row, so
    /// all three must change together.
    /// </summary>
    public const int SlotCount = 10;
    public const float StartX = 260f;
    public const float TapShieldSeconds = 0.5f;
    public const float GardenX = -700f, HanLinYuanX = -850f;
    public const uint BiographyBuilding = 1004;
    public const float BiographyCentreShift = 50f;
    public const string TitleSprite = "writing_Chaotang";
    /// <summary>How far one wheel step moves the map (canvas units).</summary>
    public const float WheelStep = 120f;

    /// <summary>One building slot of the map.</summary>
    public sealed class CourtBuildingComponent
    {
        public int BuildingIndex;
        public Button BuildingButton = null!;
        public Button BuildingNameButton = null!;
        public Text BuildingNameText = null!;
        public CourtTableData? buildingCourtTableData;

        /// <summary>The slot's building row, looked up by slot index until one is found.</summary>
        public CourtTableData? BuildingCourtTableData => buildingCourtTableData ??= CourtTableManager.Instance.GetCourtTableDataWithBuildingIndex(BuildingIndex);
    }

    public Button testButton = null!;
    public Button ReturnButton = null!;
    public Image InteractivePanelImage = null!;
    public RectTransform interactiveImagerectTrans = null!;
    public Image mainImage = null!;
    public RectTransform mainImageTrans = null!;
    public Image YuHuaYuanRedDotImage = null!;
    public Image TaiHeDianRedDotImage = null!;
    public Operation operation = null!;
    public Vector3 mainImageRectOriginPosition;
    public Vector3 mainImageDeltaOffset;
    /// <summary>
    /// Drag points in the viewport's local coordinates. The current point survives between events,
    /// because each drag step is measured from the one before it.
    /// </summary>
    public Vector3 uiLastPosition, uiCurPosition, uiDeltaOffset;
    /// <summary>
    /// Half of the width by which the picture exceeds the viewport, computed once in Init; the
    /// limit for the anchored x on either side of 0.
    /// </summary>
    public float maxHorizontalOffset;
    public GameObject? pointGameObj;
    public bool isEnterPrivateChat;
    public bool isCurrentInSecondScreen;
    public DialogPublicUI? dialogPublicUI;
    public DialogMain? dialogMain;
    public readonly List<CourtBuildingComponent> courtBuildingComponentList = new();

    /// <summary>
    /// Fetched from the data hub at each use, so this screen holds no reference of its own to the
    /// model.
    /// </summary>
    private DialogCourtData CourtData => ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    /// <summary>
    /// The order matters: the controls must be bound before listeners, drag handling and measuring
    /// use them, and the slot list must be filled before the name boards are laid out.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitComponent();
        InitButtonListener();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PUB, this);
        InitOperation();
        InitVariable();
        InitFirstUIView();
    }

    private void InitComponent()
    {
        testButton = Ctrl<ZRUIButton>("TestButton").button;
        ReturnButton = Ctrl<ZRUIButton>("ReturnButton").button;
        InteractivePanelImage = Ctrl<ZRUIImage>("InteractivePanel").image;
        interactiveImagerectTrans = InteractivePanelImage.Transform;
        mainImage = Ctrl<ZRUIImage>("MainImage").image;
        mainImageTrans = mainImage.Transform;
        YuHuaYuanRedDotImage = Ctrl<ZRUIImage>("YuHuaYuanRedDotImage").image;
        TaiHeDianRedDotImage = Ctrl<ZRUIImage>("TaiHeDianRedDotImage").image;
        for (int i = 0; i < SlotCount; i++)
        {
            var building = Ctrl<ZRUIButton>("BuildingButton" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var nameButton = Child<Button>(building, "BuildingNameButton");
            // Slots are added in index order, so list position equals BuildingIndex; the click
            // handlers index the list with that number.
            courtBuildingComponentList.Add(new CourtBuildingComponent
            {
                BuildingIndex = i,
                BuildingButton = building.button,
                BuildingNameButton = nameButton,
                BuildingNameText = Child<Text>(nameButton, "BuildingNameText"),
            });
        }
    }

    private void InitButtonListener()
    {
        testButton.OnClick.AddListener(OnTestButtonClick);
        ReturnButton.OnClick.AddListener(OnReturnButtonClick);
        foreach (var slot in courtBuildingComponentList)
        {
            // Each pass has its own local, so every handler keeps the number of its own slot.
            int index = slot.BuildingIndex;
            slot.BuildingButton?.OnClick.AddListener(() => OnBuildingButtonClick(index));
            slot.BuildingNameButton?.OnClick.AddListener(() => OnBuildingNameButtonClick(index));
        }
    }

    private void InitOperation()
    {
        // Input is taken on the fixed viewport panel, not on the picture. Drag points are measured
        // against this panel, so moving the picture does not shift the coordinates they are read
        // in.
        operation = InteractivePanelImage.GameObject.GetOrAddComponent<Operation>();
        operation.RegisterDragEvent(OnBeginDrag, OnEndDrag);
        operation.RegisterEvent(null, OnDrag);
        operation.RegisterClickEvent(null, OnPointerUp, null);
        InteractivePanelImage.GameObject.GetOrAddComponent<WheelRelay>().Turned += OnWheel;
    }

    private void InitVariable()
    {
        mainImageRectOriginPosition = mainImageTrans.Position;
        mainImageDeltaOffset = Vector3.Zero;
        // For example, a picture 3000 wide in a viewport 2000 wide gives (3000 - 2000) * 0.5 =
        // 500, so the anchored x may run from -500 to 500.
        maxHorizontalOffset = (mainImageTrans.Width - interactiveImagerectTrans.Width) * 0.5f;
        pointGameObj = null;
        isCurrentInSecondScreen = false;
        GameDebugLog.Log("最大偏移量：" + maxHorizontalOffset.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Each slot's name board goes where its row puts it and shows the building's name.</summary>
    private void InitFirstUIView()
    {
        foreach (var slot in courtBuildingComponentList)
        {
            var row = slot.BuildingCourtTableData;
            if (row == null)
            {
                GameDebugLog.LogError("court map: no building_data row for slot " + slot.BuildingIndex);
                // A slot without a row could open nothing, so its button is hidden and the loop
                // goes on with the other slots.
                if (slot.BuildingButton != null) slot.BuildingButton.GameObject.SetActive(false);
                continue;
            }
            if (slot.BuildingNameButton == null || slot.BuildingNameText == null) continue;
            try
            {
                var pos = row.BuildingNameBoardPosition;
                // Thrown only to reach the catch below: a position with fewer than two numbers is
                // logged, the board stays where the layout put it, and the name is still written
                // afterwards.
                if (pos.Count < 2) throw new ArgumentException("building " + row.BuildingID + ": the name board position holds " + pos.Count + " numbers");
                slot.BuildingNameButton.Transform.AnchoredPosition = new Vector2(pos[0], pos[1]);
            }
            catch (ArgumentException e)
            {
                GameDebugLog.LogError("Errro," + e.Message);
            }
            slot.BuildingNameText.Content = row.BuildingName;
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) DialogPrebuild.Ask("DialogBuilding", "DialogCourtRamble");
        if (!bShow)
        {
            ZRNavigationSystem.Instance.IsCourtOn = false;
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            ChatStrip.Show(false);
            return;
        }
        ZRNavigationSystem.Instance.IsCourtOn = true;
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogCourt, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        // Must come before CourtGuide; the other way round, the start position would overwrite the
        // guide's centring.
        ResetMainImage();
        CourtGuide();
        GuideSystem.Instance.ResetDialog(this);
        // Only sends the request. The dots keep their present state until the reply makes the
        // model notify its observers.
        CourtData.ClientRefreshRedDotDataCmd();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COURT, true);
        ChatStrip.Show(true);
    }

    private void UpdatePublicUI()
    {
        dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        dialogMain ??= ZRUIHelper.Instance.GetInstance<DialogMain>();
        var bar = dialogPublicUI;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.COURT,
            Title = TitleSprite,
            ReturnTo = dialogMain,
            LeftBg = false, // the tab list's backing, with no tabs shown it would only cover the map's left edge
        });
    }

    /// <summary>The map's scroll position: the picture's anchored x.</summary>
    public float MapX => mainImageTrans.AnchoredPosition.X;

    /// <summary>
    /// Keeps y and applies no limit itself; DragBy and OnWheel test the bound before calling it.
    /// </summary>
    private void SetMapX(float x) => mainImageTrans.AnchoredPosition = new Vector2(x, mainImageTrans.AnchoredPosition.Y);

    public void ResetMainImage() => mainImageTrans.AnchoredPosition = new Vector2(StartX, 0);

    /// <summary>The building whose guide is due, in the guide order; 0 when none.</summary>
    public static uint GuideBuilding()
    {
        var guide = GuideSystem.Instance;
        // The first check that holds decides: with the garden and fish guides both due, the result
        // is 1007, not 1009. Building 1012 is the answer at two different ranks, so reordering
        // these lines changes which building wins.
        if (guide.IsShowGardenGuide()) return 1007;
        if (guide.IsShowArenaGuide()) return 1012;
        if (guide.IsInBiographyGuide()) return BiographyBuilding;
        if (guide.IsFishGuide()) return 1009;
        if (guide.IsCookGuide() || guide.IsMaterialChapterGuide()) return 1002;
        if (guide.IsInKeJuGuide()) return 1012;
        return 0;
    }

    private void CourtGuide()
    {
        uint building = GuideBuilding();
        // With no guide due, the map stays at the start position set just before.
        if (building != 0) RemoveCourtPosition(building);
    }

    /// <summary>Centres the map on a building: its centre x (less 50 for building 1004), y 0.</summary>
    public void RemoveCourtPosition(uint buildingID)
    {
        float x = CourtTableManager.Instance.GetBuildingCenterPositionWithBuildingID(buildingID).X;
        // A table centre of -400 for building 1004 becomes -450; the other buildings use their
        // centre as it is. The result is not held to the drag bound.
        if (buildingID == BiographyBuilding) x -= BiographyCentreShift;
        mainImageTrans.AnchoredPosition = new Vector2(x, 0);
    }

    public void JumpToGarden() => mainImageTrans.AnchoredPosition = new Vector2(GardenX, 0);

    public void JumpToHanLinYuan() => mainImageTrans.AnchoredPosition = new Vector2(HanLinYuanX, 0);

    // ---- dragging ----

    private Vector3 ViewportPoint(PointerEventData? eventData)
    {
        // Without event data the last point is returned, so the drag step comes out as zero and
        // the map stays still.
        if (eventData == null) return uiCurPosition;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(interactiveImagerectTrans, eventData.Position, eventData.PressEventCamera, out var local);
        return new Vector3(local, 0);
    }

    private void OnBeginDrag(PointerEventData? eventData)
    {
        // Sets the point the first drag step is measured from; otherwise the map would jump by the
        // distance from where the previous drag ended.
        uiCurPosition = ViewportPoint(eventData);
        isEnterPrivateChat = false;
    }

    private void OnDrag(PointerEventData? eventData)
    {
        // The old point must be saved before the new one is read, or the difference would always
        // be zero.
        uiLastPosition = uiCurPosition;
        uiCurPosition = ViewportPoint(eventData);
        uiDeltaOffset = uiCurPosition - uiLastPosition;
        DragBy(uiDeltaOffset.X);
    }

    /// <summary>
    /// Moves the picture sideways by <paramref name="dx"/> while it stays inside the bound; a step
    /// to or past the bound is dropped unless it leads back towards the centre.
    /// </summary>
    public void DragBy(float dx)
    {
        float x = MapX;
        float next = x + dx;
        // With a bound of 500, a step of 30 from 480 would reach 510 and is dropped whole, so the
        // map stays at 480 rather than stopping at 500. From 600, where a guide or jump may have
        // put it, a step of -30 is taken although 570 is still outside, so the map can be dragged
        // back in.
        if (MathF.Abs(next) < maxHorizontalOffset || (dx < 0 && x > 0) || (dx > 0 && x < 0)) SetMapX(next);
    }

    private void OnEndDrag(PointerEventData? eventData) => isEnterPrivateChat = false;

    /// <summary>The wheel moves the map sideways (away from the user shows what lies to the left), up to the bound.</summary>
    public void OnWheel(float steps)
    {
        float x = MapX, dx = steps * WheelStep;
        // Unlike a drag, a wheel step is cut to the bound: from 450 with a bound of 500, one step
        // of 120 lands on 500. Math.Clamp throws when its minimum exceeds its maximum, so the
        // picture must be at least as wide as the viewport.
        float next = Math.Clamp(x + dx, -maxHorizontalOffset, maxHorizontalOffset);
        // Moves only when the clamped result lies in the direction asked for. From 600 with a
        // bound of 500, a step of +120 would clamp to 500 and pull the map backwards, so it is
        // ignored; at the bound the product is 0 and nothing moves.
        if ((next - x) * dx > 0) SetMapX(next);
    }

    private void OnPointerUp(PointerEventData? eventData) => isEnterPrivateChat = false;

    // ---- buttons ----

    private void OnTestButtonClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cour_Test);

    private void OnReturnButtonClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cour_Return);

    public void OnBuildingButtonClick(int index)
    {
        ShieldSelectableTools.ShieldSelectable(courtBuildingComponentList[index].BuildingButton, TapShieldSeconds, ShieldSelectableType.ENABLE);
        ClickBuilding(index);
    }

    public void OnBuildingNameButtonClick(int index)
    {
        var nameButton = courtBuildingComponentList[index].BuildingNameButton;
        ShieldSelectableTools.ShieldSelectable(nameButton, TapShieldSeconds, ShieldSelectableType.ENABLE);
        // The building opens from the tween's callback, whereas a tap on the building itself opens
        // it directly.
        CommonVariable.StartClickScaleTween(nameButton, () => ClickBuilding(index));
    }

    /// <summary>A building tap: the entry rules, the official-career guide, then the building or the function it leads to.</summary>
    private void ClickBuilding(int index)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_Commom);
        var row = courtBuildingComponentList[index].BuildingCourtTableData;
        if (row == null)
        {
            GameDebugLog.LogError("court map: no building_data row for slot " + index);
            return;
        }
        // Covers both routes below. SetDialogBuilding repeats this check through the model, but
        // the direct function route gets no other level check from this class.
        if (!CheckEnterBuildingCondition(row.BuildingID)) return;
        // A true result ends the tap here, and neither the building nor its function is opened.
        if (GuideSystem.Instance.IsOfficalGuideFinish(row.BuildingID)) return;
        // An enter id of 0 means the building has its own dialog; any other value is passed to the
        // court dispatch as a function type, and the building dialog is skipped.
        if (row.BuildingEnterID == 0) SetDialogBuilding(row.BuildingID);
        else CourtData.SwitchDialog(row.BuildingEnterID);
    }

    public bool CheckEnterBuildingCondition(uint buildingID) => CourtData.CheckEnterBuildingCondition(buildingID);

    public void SetDialogBuilding(uint buildingID) => CourtData.SetDialogBuilding(buildingID);

    /// <summary>Opens one of the map's buildings by the building rules (the return road's way in).</summary>
    public void OpenSpecialBuilding(uint buildingID) => SetDialogBuilding(buildingID);

    /// <summary>
    /// Like the two handlers below, this goes straight to its screen, without ClickBuilding's row
    /// lookup, level check and guide step.
    /// </summary>
    public void OnArenaClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Arena);
        CourtData.Entrance_DialogArena();
    }

    public void OnHaremFightClick()
    {
        Entrances.Open("DialogHaremFight");
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_HaremFight);
    }

    public void OnBiographyClick()
    {
        Entrances.Open("DialogBiography");
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Main_Biography);
    }

    // ---- red dots ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The notification carries no flags, only the signal to read them again from the model.
        // Other PUB changes are ignored, and a destroyed dialog must not touch its images.
        if (eventData.dataType != ZRDataType.PUB || type != (int)CourtMessageType.REFRESHREDDOTINFO || IsDestroyed) return;
        OnRefreshRedDotInfoDataChangeAction();
    }

    private void OnRefreshRedDotInfoDataChangeAction()
    {
        // The model replaces its dictionary before it notifies, so these reads see the new flags;
        // a flag missing from the reply turns its dot off.
        TaiHeDianRedDotImage.GameObject.SetActive(CourtData.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT));
        YuHuaYuanRedDotImage.GameObject.SetActive(CourtData.IsRedDotOn(CourtRedDotType.FLOWER_EVENT));
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogCourt>();
        // Pairs with the registration in Init; without it the hub would go on holding and
        // notifying a destroyed dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PUB, this);
        GameObject.Destroy(GameObject);
    }
}
