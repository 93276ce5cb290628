/*
 * Runs the feeding screen from opening to destruction. SetThisShowServant picks the servant and
 * ShowDlg opens the screen and asks the server for the feeding state and the dish list. The
 * answers come back through OnDataChange, which hands them to the attribute, dish and star code of
 * this class. Stepping to a neighbour only swaps curCombatServant and asks again, so the picture
 * follows when the reply arrives. The current servant, the selected dish row and the
 * isServantUpdate flag are shared by all these steps.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Feeding cooked dishes to one owned servant: the servant's model, name and power, five progress
/// items by feeding stage, the per-attribute or stage-linked right panel, the paged dish list with
/// its six kind filters, eating one or all of a dish with its star flight, stepping to the previous
/// or next servant and the way back to the kitchen. The server decides every result.
/// </summary>
public sealed partial class DialogServantEatFood : ZRUIDialogBase, ZRUIObserver
{
    public const uint PowerCaption = 11752, CookingEntrance = 10067, CookingClosedTip = 12148, EatTip = 11612, FullTip = 11613;
    /// <summary>
    /// This dish is left out of the attribute filters and appended at the end of the list instead,
    /// and it is listed only while held.
    /// </summary>
    public const uint BurntDish = 640040;
    public const float EatShield = 0.6f;
    public static readonly Vector3 ProtagonistPlace = new(0, -314, 0), ProtagonistScale = new(60, 60, 60), ServantPlace = new(0, -280, 0);

    /// <summary>
    /// Null until SetThisShowServant has found an owned servant; ShowDlg(true) does nothing while
    /// it is null.
    /// </summary>
    public CombatServant? curCombatServant;
    public readonly List<ListViewItemFood> listViewItemFoods = new();
    public ListViewItemFood? listViewItemSelected;
    public DialogServantData servantData = null!;
    public DialogItemData itemData = null!;
    public DialogGardenData gardenData = null!;
    /// <summary>
    /// True once a servant list notice has written the power text. Replies then leave that text
    /// alone until stepping or reopening clears the flag.
    /// </summary>
    public bool isServantUpdate;
    /// <summary>
    /// The right panel's mode, set by OnMode: 0 for stages and gains, 1 for the stage-linked
    /// bonuses.
    /// </summary>
    public int attributeType;
    /// <summary>
    /// More than captions: attack and mgcAttack are also compared with names from the attribute
    /// table to filter dishes and swap attack kinds, so their texts must equal the table's names.
    /// </summary>
    public string hp = "", attack = "", mgcAttack = "", phyDef = "", mgcDef = "", speed = "";

    private Image eatFoodPanel = null!, starImgTemplate = null!, characterTemplate = null!;
    private GameObject foodList = null!, NoFoodList = null!, onTheScene = null!;
    private RectTransform characterPanel = null!;
    private RawImage protagonist = null!;
    private Button eatFoodBtn = null!, eatAllSelectedFoodBtn = null!;
    private Text servantPowerTxt = null!, servantPowerNum = null!, servantName = null!;
    private ZRUIListView listViewFoddToEat = null!, listViewStageAttribute = null!;
    private ZRUIPageView mUIPageView = null!;
    private GameObject foodToEatItem = null!, stageLinkedAttribute = null!;
    /// <summary>
    /// The servant's figure, owned by this screen and replaced on each redraw; the protagonist uses
    /// roleSkin instead.
    /// </summary>
    private GameObject? characterObj;
    private RoleSkin? roleSkin;
    private DialogPublicUI? publicUI;

    public string ServantNameText => servantName.Content;
    public string PowerText => servantPowerNum.Content;
    public bool NoFoodShown => NoFoodList.ActiveSelf;
    public bool OnTheSceneShown => onTheScene.ActiveSelf;
    public bool StageListShown => listViewStageAttribute.GameObject.ActiveSelf;
    public int StageRows => listViewStageAttribute.GetContent()?.ChildCount ?? 0;

    /// <summary>
    /// The order matters: the listeners need the controls, and their handlers read the data
    /// objects. Subscribing comes last because a notice may touch any control or label set up
    /// before it.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        servantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        gardenData = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        InitListener();
        InitLanguage();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
    }

    private void InitCtrl()
    {
        eatFoodPanel = Ctrl<ZRUIImage>("EatFoodPanel").image;
        foodList = Child(eatFoodPanel, "FoodList").GameObject;
        NoFoodList = Child(eatFoodPanel, "NoFoodList").GameObject;
        onTheScene = Child(eatFoodPanel, "OnTheScene").GameObject;
        var panel = Ctrl<ZRUIPanel>("CharacterPanel");
        characterPanel = panel.Transform;
        characterTemplate = Child(panel, "Character").GameObject.GetComponent<Image>()!;
        servantPowerTxt = Ctrl<ZRUIText>("ServantPower").text;
        servantPowerNum = Ctrl<ZRUIText>("ServantPowerNum").text;
        servantName = Ctrl<ZRUIText>("ServantName").text;
        protagonist = Ctrl<ZRUIRawImage>("Protagonist").rawImage;
        listViewFoddToEat = Ctrl<ZRUIListView>("ListViewFoddToEat");
        foodToEatItem = Child(listViewFoddToEat, "FoodToEatItem").GameObject;
        mUIPageView = listViewFoddToEat.GameObject.GetOrAddComponent<ZRUIPageView>();
        mUIPageView.m_BtnLeft = Child(listViewFoddToEat, "LeftButton").GameObject.GetComponent<Button>();
        mUIPageView.m_BtnRight = Child(listViewFoddToEat, "RightButton").GameObject.GetComponent<Button>();
        mUIPageView.m_IsBtnInteractable = true;
        mUIPageView.InitPageView();
        listViewStageAttribute = Ctrl<ZRUIListView>("ListViewStageAttribute");
        stageLinkedAttribute = Child(listViewStageAttribute, "StageLinkedAttributeImg").GameObject;
        starImgTemplate = Ctrl<ZRUIImage>("StarEffect").image;
        servantPowerTxt.Content = LanguageTableManager.Instance.GetContent(PowerCaption);
        InitAttributeCtrl();
        // Comes after the panel and the star template are found, since the star copies are made
        // from that template under that panel.
        InitEffectData();
    }

    private void InitListener()
    {
        foreach (var page in new[] { mUIPageView.m_BtnLeft, mUIPageView.m_BtnRight })
            page?.OnClick.AddListener(PlayVoice);
        Clicks("ButtonLeft", OnClickForward);
        Clicks("ButtonRight", OnClickBackward);
        eatFoodBtn = Clicks("EatFoodBtnInServant", OnClickEat);
        eatAllSelectedFoodBtn = Child(eatFoodPanel, "FoodList/EatAllSelectedFoodBtn").GameObject.GetComponent<Button>()!;
        eatAllSelectedFoodBtn.OnClick.AddListener(OnClickEatAll);
        Clicks("GoTOCookingBtn", OnGoToCooking);
        SetToggleFunction();
    }

    private void InitLanguage()
    {
        var lang = LanguageTableManager.Instance;
        hp = lang.GetContent(10980);
        attack = lang.GetContent(10096);
        mgcAttack = lang.GetContent(10097);
        phyDef = lang.GetContent(10098);
        mgcDef = lang.GetContent(10099);
        speed = lang.GetContent(10100);
    }

    private static void PlayVoice() => PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)417000);

    /// <summary>
    /// The invariant culture keeps numbers in the same form whatever the system language is.
    /// </summary>
    private static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the screen for an owned servant; an id no owned servant has keeps the one shown before.</summary>
    public void SetThisShowServant(uint id)
    {
        foreach (var s in servantData.ListServantData)
        {
            if (s.Id != id) continue;
            // The view replaces the current servant only when it could be built, so a failed
            // lookup leaves the earlier one in place.
            if (servantData.GetNewCombatServant(id, out var view, true)) curCombatServant = view;
            break;
        }
        // Runs even when the id was not found: the earlier servant is shown again, or nothing if
        // there was none.
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            ChangeSkinSystem.Instance.Clear(true);
            // Must be cleared along with the skin system, because UpdateCharacterPanelData keeps
            // using a skin that is still set and not destroyed.
            roleSkin = null;
            ServantFigure.Destroy(ref characterObj);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        if (curCombatServant == null) return;
        base.ShowDlg(true);
        GuideSystem.Instance.ResetDialog(this);
        // Comes after the base call has shown the dialog, since OnDataChange ignores answers while
        // the dialog is not visible.
        AskFor(curCombatServant.Id);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ServantEatFood, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Opens on the filter for all kinds. Its listener lists what gardenData already holds, and
        // the server's list takes over when it arrives.
        if (!toggleAll.IsOn) toggleAll.IsOn = true;
        isServantUpdate = false;
        // Carries out a pending re-sort now, so that stepping to the previous or next servant
        // follows the sorted order.
        if (servantData.NeedSort) servantData.UpdateServantListSort();
        UpdatePublicUI();
    }

    /// <summary>
    /// The two answers arrive as separate garden notices: the first fills the bars and the right
    /// panel, the second the dish list.
    /// </summary>
    private static void AskFor(uint servantId)
    {
        ClientContext.Send(CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(servantId));
        ClientContext.Send(CmdSendGetUserFoodListToLs.Instance.Writer(servantId));
    }

    private void UpdatePublicUI()
    {
        var bar = publicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANTEATFOOD,
            Title = "writing_meal_1",
            Lit = 1,
            ReturnTo = KitchenScreens.Existing,
            Parent = eatFoodPanel.Transform,
        });
    }

    public void OnClickReturn() => ShowDlg(false);

    /// <summary>
    /// Each garden case also tests the payload's type, so a notice with another payload or none is
    /// passed over without a cast error.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The screen stays subscribed while closed, so notices also reach it then and have to be
        // turned away here.
        if (GameObject == null || IsDestroyed || !ZRUIHelper.Instance.DialogVisible<DialogServantEatFood>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.ITEM:
                // Counts may have changed, so rows whose dish has run out disappear; a dish newly
                // gained is not added by this path.
                RebuildHeld();
                break;
            case ZRDataType.SERVANT when type == (int)DialogServantDataType.List:
                // Only the power text is taken from the new view; curCombatServant itself stays as
                // it was.
                if (curCombatServant != null && servantData.GetNewCombatServant(curCombatServant.Id, out var view, true)) servantPowerNum.Content = N(view.CombatPower);
                isServantUpdate = true;
                break;
            case ZRDataType.GARDEN:
                switch ((GardenEventType)type)
                {
                    case GardenEventType.SHOWSEVATTRIEATUI when obj is CmdReceiveGetCurrentServantEatInfoFromLs state:
                        UpdateCurCharacterAttributeUI(state.servantId, state.pairs);
                        UpdateRightAttributeUI(state.servantId, state.pairs, state.attributeAdd, state.attributeStageAchieve);
                        break;
                    case GardenEventType.SHOWSEVATTRIEATFOODUI when obj is List<uint> foods:
                        ServerListView(foods);
                        break;
                    case GardenEventType.SHOWFOODUSERESULT when obj is ResultType result:
                        OnEatResult(result);
                        break;
                }
                break;
        }
    }

    // ---- the servant ----

    public bool IsPhysical => curCombatServant?.JobType == JobType.YULIN;

    /// <summary>The model: the dressed player for the protagonist, else the servant's armature.</summary>
    private void UpdateCharacterPanelData(CombatServant? combat)
    {
        if (combat == null) return;
        // This method runs on every accepted reply, so the earlier figure has to go first or
        // figures would pile up in the panel.
        ServantFigure.Destroy(ref characterObj);
        bool own = combat.Type == MonsterType.PROTAGONIST;
        protagonist.GameObject.SetActive(own);
        if (own)
        {
            // A living skin is kept, which spares a rebuild after every dish fed to the
            // protagonist.
            if (roleSkin != null && !roleSkin.IsDestroyed) return;
            roleSkin = ChangeSkinSystem.Instance.Create(UserInfo.Instance.dwUserOnlyId ?? string.Empty, PlaceProtagonist);
            // The skin may arrive through the callback or as the return value. A callback that
            // runs inside Create comes before roleSkin is assigned and is turned away by
            // PlaceProtagonist, so the returned skin is placed here as well.
            if (roleSkin != null) PlaceProtagonist(roleSkin);
            return;
        }
        // The scale comes from the role's row, or is 1 when the servant has none.
        float scale = RoleTableManager.Instance.TryGetValue(combat.Id, out var role) ? role.ServantUpgradeScale : 1f;
        var holder = GameObject.Instantiate(characterTemplate.GameObject, characterPanel);
        holder.SetActive(true);
        // the screen's name text names the servant: its figure without art shows no name of its own
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(combat.SkeletonAnimId, holder, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        holder.Transform.LocalScale = new Vector3(scale, scale, 0);
        holder.Transform.LocalPosition = ServantPlace;
        // Only a figure that was built and has content is animated; the holder is kept either way
        // so that it can be destroyed later.
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        characterObj = holder;
    }

    private void PlaceProtagonist(RoleSkin skin)
    {
        // A skin that comes late may belong to a screen already closed or a request since
        // replaced; only the one still held in roleSkin is placed.
        if (skin.IsDestroyed || protagonist.GameObject.IsDestroyed || skin != roleSkin) return;
        skin.GameObject.SetActive(true);
        skin.Transform.SetParent(protagonist.Transform, true);
        skin.Transform.LocalPosition = ProtagonistPlace;
        skin.Transform.LocalScale = ProtagonistScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>
    /// Despite its name this goes to the previous servant: it belongs to the left button and steps
    /// by -1.
    /// </summary>
    public void OnClickForward() => Step(-1);

    public void OnClickBackward() => Step(1);

    /// <summary>The previous or next servant of the list; none past either end.</summary>
    private void Step(int by)
    {
        // Cleared so that the next reply writes the new servant's power instead of leaving the old
        // number.
        isServantUpdate = false;
        if (curCombatServant == null) return;
        // The position is looked up on each step because a re-sort can move the servant within the
        // list.
        int at = servantData.ListServantData.FindIndex(s => s.Id == curCombatServant.Id);
        int next = at + by;
        // A servant missing from the list gives -1, and a step of 1 would turn that into 0 and
        // jump to the first servant, so it is tested by itself. With five servants, a step from
        // index 4 gives 5 and stops.
        if (at < 0 || next < 0 || next >= servantData.ListServantData.Count) return;
        uint id = servantData.ListServantData[next].Id;
        if (!servantData.GetNewCombatServant(id, out var view, true)) return;
        curCombatServant = view;
        AskFor(id);
    }

    public void OnGoToCooking()
    {
        if (!FunctionEntranceTableManager.Instance.CanOpen(CookingEntrance, false))
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(CookingClosedTip));
            return;
        }
        // Closes this screen first, which clears the figure and skin before the kitchen is shown.
        ShowDlg(false);
        KitchenScreens.Show();
    }

    /// <summary>
    /// Undoes what Init set up. The callbacks are removed before the object is destroyed, so no
    /// later notice is delivered to a dead screen.
    /// </summary>
    public override void OnDestory()
    {
        EndStars(); // its timer would go on launching the destroyed stars
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.GARDEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRUIHelper.Instance.RemoveInstance<DialogServantEatFood>();
        GameObject.Destroy(GameObject);
    }
}
