using System.Numerics;

namespace Client;

/// <summary>
/// The retinue panel: every servant the player owns in a list (the line-up first, as the servant
/// data sorts it), the current one in detail (its figure or the player's dressed model, name,
/// quality stars, job, six equipment slots with levels and marks), the palace progress, the
/// buttons to the level-up, break-through, awakening, palace and equipment screens, the one-key
/// equipment upgrade, the top bar's four tabs (retinue, line-up, bonds, treasures) and a tap on the
/// figure that opens the servant info popup. It holds no game state: it redraws from the servant
/// data's notices while shown and sends only the servant list request and the one-key upgrade.
/// </summary>
public sealed partial class DialogSuiCong : ZRUIDialogBase, ZRUIObserver
{
    public const uint BreakFunction = 10037, KizunaFunction = 10035, TreasureFunction = 10036, PalaceFunction = 10042;
    public static readonly Vector3 CardPosition = new(0, -380, 0), ProtagonistPosition = new(0, -370, 0);
    public static readonly Color ProtagonistNameColor = new(143 / 255f, 102 / 255f, 94 / 255f, 1f);

    /// <summary>The seven controls of one equipment slot.</summary>
    private sealed record Slot(Button Button, Text LevelTxt, Image RedPoint, Image Icon, Image Effect, Image Flower, Image LevelBg);

    private readonly List<GameObject> xingList = new();
    private readonly List<SuiCong> suiCongList = new();
    private readonly Dictionary<EquipmentType, Slot> m_Slots = new();
    private readonly Dictionary<EquipmentType, Action> m_SlotClicks = new();
    private readonly List<ZRTweener> m_Pulses = new();
    private string? dangQianCv;

    private DialogSuiCongTuPo? dialogSuiCongTuPo;
    private DialogSuiCongShengJi? dialogSuiCongShengJi;
    private DialogServantUpgradeEquipment? dialogSuiCongZhuangBeiQiangHua;
    private DialogServantNewAwaken? dialogSuiCongJueXing;
    private DialogServantPalace? dialogSuiCongFengWei;
    private DialogServantData dialogSuiCongData = null!;
    private DialogPublicUI? dialogGongYouUI;
    private DialogUISkeletonAnim? dialogGuJiaUI;
    private ZRUIDialogBase? dialogZhuJieMian;

    private GameObject? jueSe;
    private Operation caoZuoShiJian = null!;
    private Vector2 kaiShiZuoBiao;
    private RoleSkin? zhuJue;

    private ZRUIListView suiCongListView = null!;
    private GameObject suiCong = null!;
    private Button shengJiBtn = null!, tuPoBtn = null!, jueXingBtn = null!, yiJianShengJiBtn = null!, fengWeiBtn = null!;
    private Image shengJiRedPointImg = null!, tuPoRedPointImg = null!, jueXingRedPointImg = null!, yiJianShengJiRedPointImg = null!, fengWeiRedPointImg = null!;
    private Text mingChengTxt = null!, shiLiTxt = null!, fengWeiZhiTxt = null!;
    private Image shiLiTiaoImg = null!, zhiYeImg = null!;
    private RectTransform jueSePanel = null!, chuangLianBgImg = null!, bgImg = null!;
    private Image jueSeTemplate = null!, jueSeInfoBtn = null!;
    private GameObject mianBanImg = null!, suiCongPanel = null!, xing = null!;
    private RectTransform xingPanel = null!;

    /// <summary>The current servant's id; 0 until the first selection.</summary>
    public uint DangQianSuiCongId { get; private set; }

    /// <summary>The rows in list order.</summary>
    public IReadOnlyList<SuiCong> Rows => suiCongList;

    /// <summary>The figure holder of the current servant (null before the first selection).</summary>
    public GameObject? Model => jueSe;

    /// <summary>The player's dressed model while it is held.</summary>
    public RoleSkin? Protagonist => zhuJue;

    /// <summary>The star copies shown for the current servant.</summary>
    public int StarCount => xingList.Count;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        suiCongListView = Ctrl<ZRUIListView>("ServantList");
        suiCong = Child(suiCongListView, "Servant").GameObject;
        shengJiBtn = Clicks("UpgradeLevelBtn", DianJiShengJi);
        shengJiRedPointImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        tuPoBtn = Clicks("BreakBtn", DianJiTuPo);
        tuPoRedPointImg = Ctrl<ZRUIImage>("BreakUpgradeImg").image;
        jueXingBtn = Clicks("AwakenBtn", DianJiJueXing);
        jueXingRedPointImg = Ctrl<ZRUIImage>("AwakenUpgradeImg").image;
        yiJianShengJiBtn = Clicks("AllUpgradeEquipmentBtn", DianJiYiJianShengJi);
        yiJianShengJiRedPointImg = Ctrl<ZRUIImage>("AllUpgradeEquipmenUpgradeImg").image;
        fengWeiBtn = Clicks("PalaceBtn", DianJiFengWei);
        fengWeiRedPointImg = Ctrl<ZRUIImage>("PalaceUpgradeImg").image;
        mingChengTxt = Ctrl<ZRUIText>("ServantName").text;
        shiLiTxt = Ctrl<ZRUIText>("CombatPowerTxt").text;
        fengWeiZhiTxt = Ctrl<ZRUIText>("ExpNumberTxt").text;
        shiLiTiaoImg = Ctrl<ZRUIImage>("CombatPowerBarImg").image;
        jueSePanel = Ctrl<ZRUIImage>("CharacterPanel").image.Transform;
        jueSeTemplate = Ctrl<ZRUIImage>("Character").image;
        jueSeInfoBtn = Ctrl<ZRUIImage>("CharacterPanelBtn").image;
        zhiYeImg = Ctrl<ZRUIImage>("JobImg").image;
        chuangLianBgImg = Ctrl<ZRUIImage>("Bg").image.Transform;
        bgImg = Ctrl<ZRUIImage>("BgImg").image.Transform;
        mianBanImg = Ctrl<ZRUIImage>("PanelImg").GameObject;
        xing = Ctrl<ZRUIPanel>("Star").GameObject;
        xingPanel = Ctrl<ZRUIPanel>("StarPanel").RectTrans;
        suiCongPanel = Ctrl<ZRUIImage>("ServantPanel").GameObject;
        FindSlot(EquipmentType.Weapon, "Weapon", "WeaponLevelTxt", "WeaponUpgrade", "WeaponLevelImg");
        FindSlot(EquipmentType.Clothe, "Clothe", "ClotheLevelTxt", "ClotheUpgrade", "ClotheLevelImg");
        FindSlot(EquipmentType.Sash, "Sash", "SashLevelTxt", "SashUpgrade", "SashLevelImg");
        FindSlot(EquipmentType.Cap, "Cap", "CapLevelTxt", "CapUpgrade", "CapLevelImg");
        FindSlot(EquipmentType.Shoe, "Shoe", "ShoeLevelTxt", "ShoeUpgrade", "ShoeLevelImg");
        FindSlot(EquipmentType.Necklace, "Necklace", "TreasureLevelTxt", "TreasureUpgrade", "TreasureLevelImg");

        caoZuoShiJian = jueSeInfoBtn.GameObject.GetOrAddComponent<Operation>();
        caoZuoShiJian.RegisterClickEvent(DianJiDownSuiCongXinXi, DianJiUpSuiCongXinXi, null);
        dialogSuiCongData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();

        var words = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("BreakBtnTxt").text.Content = words.GetContent(10087);
        Ctrl<ZRUIText>("UpgradeLevelBtnTxt").text.Content = words.GetContent(10086);
        Ctrl<ZRUIText>("AwakenBtnTxt").text.Content = words.GetContent(10088);
        Ctrl<ZRUIText>("AllUpgradeEquipmentBtnTxt").text.Content = words.GetContent(10089);
        Ctrl<ZRUIText>("PalaceBtnTxt").text.Content = words.GetContent(10090);
        Ctrl<ZRUIText>("ClickInfoTxt").text.Content = words.GetContent(12005);

        foreach (var (type, slot) in m_Slots)
        {
            var piece = type; // the row is looked up at click time: the current id is 0 here
            m_SlotClicks[type] = () => DianJiZhuangBei(HuoQuSuiCong(DangQianSuiCongId), piece);
            slot.Button.OnClick.AddListener(m_SlotClicks[type]);
        }
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        ClientContext.Send(UpdateServantListWriter.Instance.Writer());
    }

    private void FindSlot(EquipmentType type, string name, string levelTxt, string redPoint, string levelBg) =>
        m_Slots[type] = new Slot(Ctrl<ZRUIButton>(name + "Equipment").button, Ctrl<ZRUIText>(levelTxt).text, Ctrl<ZRUIImage>(redPoint).image,
            Ctrl<ZRUIImage>(name + "Img").image, Ctrl<ZRUIImage>(name + "EffectImg").image, Ctrl<ZRUIImage>(name + "FlowerImg").image,
            Ctrl<ZRUIImage>(levelBg).image);

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            Hide();
            return;
        }
        // what a servant's buttons open
        DialogPrebuild.Ask("DialogServantInfo", "DialogTreasure", "DialogServantAccomplishment");
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogServant, 0, true, TaskTargrType.KILLMONSTER);
        GengXinGongYouUI();
        BoFangDongHua();
        GongYouUI.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(mianBanImg, suiCongPanel, true, this, null);
        dialogSuiCongData.UpdateServantListUpgarde();
        if (suiCongList.Count == 0 || ZRUIHelper.Instance.DialogVisible<DialogSuiCong>()) DianJiSuiCong(HuoQuSuiCong(DangQianSuiCongId));
        else DianJiSuiCong(suiCongList[0]);
        GengXinFengWei(dialogSuiCongData.Palace);
        GengXinGuJiaUI();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANT, true);
        dialogSuiCongData.UpdateServantListSort();
    }

    /// <summary>Releases the voice, the figure, the curtains, the pulses, the effects, the player's model and the cached armatures.</summary>
    private void Hide()
    {
        if (!string.IsNullOrEmpty(dangQianCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, dangQianCv);
        dangQianCv = null;
        DestroyModel();
        GuJiaUI.Clear(GameObject);
        TingZhiDongHua();
        ZRParticleSystemManager.Clear();
        RemoveProtagonist();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    private void DestroyModel() => ServantFigure.Destroy(ref jueSe);

    private void RemoveProtagonist()
    {
        if (zhuJue != null && !zhuJue.IsDestroyed) ChangeSkinSystem.Instance.Remove(zhuJue.Id);
        zhuJue = null;
    }

    public override void OnDestory()
    {
        if (caoZuoShiJian != null && !caoZuoShiJian.IsDestroyed) caoZuoShiJian.UnRegisterClickEvent(DianJiDownSuiCongXinXi, DianJiUpSuiCongXinXi, null);
        foreach (var (type, click) in m_SlotClicks)
            if (!m_Slots[type].Button.IsDestroyed) m_Slots[type].Button.OnClick.RemoveListener(click);
        // a panel destroyed while shown would leave its pulses running and the player's model in the scene
        TingZhiDongHua();
        RemoveProtagonist();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        ZRUIHelper.Instance.RemoveInstance<DialogSuiCong>();
        GameObject.Destroy(GameObject);
    }

    // ---- data changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogSuiCong>() || eventData.dataType != ZRDataType.SERVANT) return;
        GuanChaSuiCong((DialogServantDataType)type, obj);
    }

    public void GuanChaSuiCong(DialogServantDataType type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogSuiCong>()) return;
        switch (type)
        {
            case DialogServantDataType.List:
                dialogSuiCongData.UpdateServantListSort();
                break;
            case DialogServantDataType.UpgradeEquipment when obj is UpgradeServantEquipmentData data:
                ZhuangBeiQiangHuaBack(data);
                break;
            case DialogServantDataType.UpdatePalace when obj is PalaceData palace:
                GengXinFengWei(palace);
                break;
            case DialogServantDataType.ListSort:
                GengXinSuiCongList(dialogSuiCongData.ListServantData);
                break;
        }
    }

    // ---- shared dialogs ----

    private DialogPublicUI GongYouUI => ZRUIHelper.Instance.Cached(ref dialogGongYouUI);

    private DialogUISkeletonAnim GuJiaUI => ZRUIHelper.Instance.Cached(ref dialogGuJiaUI);
}
