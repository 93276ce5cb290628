namespace Client;

/// <summary>
/// The servant level-up popup: the servants (the player's own role excepted) on the left; the
/// chosen one's figure, name, job and experience; its five main stats now, at the next level and
/// the gain; three experience items to choose from; one-level and all-levels buttons. The server
/// decides what a level-up costs and gives: the screen sends the request, answers the result code
/// (tips, the quick-buy popup, the stamp celebration) and catches up when the servant's new record
/// arrives (the data model's list and re-sort notices). The retinue's screen and the unreached
/// twin of the servant-upgrade screens share this code; only their names and rows differ.
/// </summary>
public abstract partial class ServantLevelUpScreen : ZRUIDialogBase, ZRUIObserver
{
    public const uint SmallItem = 101000, SecondaryItem = 101001, BigItem = 101002;
    public const byte ActionType = 3;

    protected uint NeedItemId;
    protected uint currentServantId;
    protected readonly List<ServantLevelUpRow> listViewServantList = new();
    protected string? CurrentCv;
    protected GameObject? character;
    protected bool isPlayAnimation;
    protected DialogServantData dialogServantData = null!;
    protected DialogItemData dialogBagData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    private ZRUIListView servantListView = null!;
    private GameObject servant = null!;
    private Button returnBtn = null!, upgradeLevelBtn = null!, upgradeAllLevelBtn = null!;
    private Text nameTxt = null!, expNumberTxt = null!;
    private Image jobImg = null!, expBar = null!, characterTemplate = null!;
    private RectTransform characterPanel = null!, servantBg = null!;
    private GameObject upgradeLevelPanel = null!;
    private Image upgradeLevelUpgradeImg = null!, upgradeAllLevelUpgradeImg = null!;
    private Text currentHpTxt = null!, currentAttackTxt = null!, currentDefenseTxt = null!, currentMagicDefenseTxt = null!, currentSpeedTxt = null!;
    private Text nextHpTxt = null!, nextAttackTxt = null!, nextDefenseTxt = null!, nextMagicDefenseTxt = null!, nextSpeedTxt = null!;
    private Text upgradeHpTxt = null!, upgradeAttackTxt = null!, upgradeDefenseTxt = null!, upgradeMagicDefenseTxt = null!, upgradeSpeedTxt = null!;

    /// <summary>One experience item slot: its check box and what shows the item.</summary>
    private sealed record ItemSlot(Toggle CheckBox, Image Icon, Image Flower, Text NumberTxt, Image NumberImg);

    private readonly ItemSlot[] m_Items = new ItemSlot[3];

    private string currentAttributeWords = "", nextAttributeWords = "", hpWords = "", attackWords = "", magicAttackWords = "", defenseWords = "",
        magicDefenseWords = "", speedWords = "", notNeedItemWords = "", notLevelWords = "", levelMaxWords = "", servantUpgradeLevelWords = "",
        expWords = "", upgradeLevelWords = "", upgradeAllLevelWords = "", needWords = "", materialWords = "";

    /// <summary>The chosen experience item (0 until a slot is chosen).</summary>
    public uint ChosenItem => NeedItemId;

    public uint CurrentServantId => currentServantId;

    public IReadOnlyList<ServantLevelUpRow> Rows => listViewServantList;

    /// <summary>The figure holder (null while none).</summary>
    public GameObject? Model => character;

    public bool IsPlayingCelebration => isPlayAnimation;

    /// <summary>A new row from the template, of the screen's own row class.</summary>
    protected abstract ServantLevelUpRow AddRow(ZRUIListView list, GameObject template);

    /// <summary>Removes the screen from the registry.</summary>
    protected abstract void RemoveFromRegistry();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        servantListView = Ctrl<ZRUIListView>("ServantUpgradeLevelList");
        servant = Child(servantListView, "Servant").GameObject;
        returnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        upgradeLevelBtn = Ctrl<ZRUIButton>("UpgradeLevelBtn").button;
        upgradeAllLevelBtn = Ctrl<ZRUIButton>("UpgradeAllLevelBtn").button;
        upgradeLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        upgradeAllLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeAllLevelUpgradeImg").image;
        string[] slots = { "NeedSmallItem", "NeedSecondaryItem", "NeedBigItem" };
        for (int k = 0; k < 3; k++)
            m_Items[k] = new ItemSlot(Ctrl<ZRUICheckBox>(slots[k]).checkBox, Ctrl<ZRUIImage>(slots[k] + "Icon").image, Ctrl<ZRUIImage>(slots[k] + "Flower").image,
                Ctrl<ZRUIText>(slots[k] + "NumberTxt").text, Ctrl<ZRUIImage>(slots[k] + "NumberImg").image);
        expBar = Ctrl<ZRUIImage>("ExpBar").image;
        expNumberTxt = Ctrl<ZRUIText>("ExpNumberTxt").text;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        characterPanel = Ctrl<ZRUIImage>("CharacterPanel").image.Transform;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        (currentHpTxt, currentAttackTxt, currentDefenseTxt, currentMagicDefenseTxt, currentSpeedTxt) = Stats("Current");
        (nextHpTxt, nextAttackTxt, nextDefenseTxt, nextMagicDefenseTxt, nextSpeedTxt) = Stats("Next");
        (upgradeHpTxt, upgradeAttackTxt, upgradeDefenseTxt, upgradeMagicDefenseTxt, upgradeSpeedTxt) = Stats("Upgrade");
        upgradeLevelPanel = Ctrl<ZRUIImage>("UpgradeLevelPanel").GameObject;
        servantBg = Ctrl<ZRUIImage>("ServantBg").image.Transform;
        FindCelebration();

        returnBtn.OnClick.AddListener(OnClickReturn);
        upgradeLevelBtn.OnClick.AddListener(OnClickUpgradeLevel);
        upgradeAllLevelBtn.OnClick.AddListener(OnClickUpgradeAllLevel);
        m_Items[0].CheckBox.OnValueChanged.AddListener(OnClickNeedSmallItem);
        m_Items[1].CheckBox.OnValueChanged.AddListener(OnClickNeedSecondaryItem);
        m_Items[2].CheckBox.OnValueChanged.AddListener(OnClickNeedBigItem);
        for (int k = 0; k < 3; k++) ReportRetap(k);
        ReadWords();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        dialogBagData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        UpCheckBox();
        UpdateServantList(dialogServantData.ListServantData);
    }

    private (Text, Text, Text, Text, Text) Stats(string column) =>
        (Ctrl<ZRUIText>(column + "HpTxt").text, Ctrl<ZRUIText>(column + "AttackTxt").text, Ctrl<ZRUIText>(column + "DefenseTxt").text,
            Ctrl<ZRUIText>(column + "MagicDefenseTxt").text, Ctrl<ZRUIText>(column + "SpeedTxt").text);

    /// <summary>
    /// A tap on the slot already chosen reports it as on again (its tip opens), as the slots' toggle
    /// group is meant to; the engine's group keeps it on without a change, so the tap is watched here.
    /// </summary>
    private void ReportRetap(int k)
    {
        var box = m_Items[k].CheckBox;
        bool wasOn = false;
        var watch = box.GameObject.GetOrAddComponent<Operation>();
        watch.OnPointerDownCallBack += _ => wasOn = box.IsOn;
        watch.OnPointerClickCallBack += _ =>
        {
            if (wasOn && box.IsOn) OnItem(k, true);
        };
    }

    private void ReadWords()
    {
        var t = LanguageTableManager.Instance;
        string W(uint id) => t.TryGetContent(id, out var s) ? s : string.Empty;
        currentAttributeWords = W(10110);
        nextAttributeWords = W(10111);
        (hpWords, attackWords, magicAttackWords, defenseWords, magicDefenseWords, speedWords) = ServantWords.AttributeWords();
        notNeedItemWords = W(10144);
        notLevelWords = W(10243);
        levelMaxWords = W(10146);
        servantUpgradeLevelWords = W(10086);
        expWords = W(10147);
        upgradeLevelWords = W(10108);
        upgradeAllLevelWords = W(10109);
        needWords = W(10160);
        materialWords = W(10268);
        Ctrl<ZRUIText>("TitleTxt").text.Content = servantUpgradeLevelWords;
        Ctrl<ZRUIText>("CurrentAttributeTxt").text.Content = currentAttributeWords;
        Ctrl<ZRUIText>("NextAttributeTxt").text.Content = nextAttributeWords;
        Ctrl<ZRUIText>("ExpTxt").text.Content = expWords;
        Ctrl<ZRUIText>("UpgradeLevelBtnText").text.Content = upgradeLevelWords;
        Ctrl<ZRUIText>("UpgradeAllLevelBtnText").text.Content = upgradeAllLevelWords;
        Ctrl<ZRUIText>("NeedItemTxt").text.Content = needWords + materialWords;
    }

    /// <summary>Sets the servant the next showing selects: true when it is current or a row holds it (nothing is redrawn); false otherwise.</summary>
    public bool SetCurrentServant(uint id)
    {
        if (id == currentServantId) return true;
        if (GetListViewServant(id) == null) return false;
        currentServantId = id;
        return true;
    }

    public ServantLevelUpRow? GetListViewServant(uint id) => listViewServantList.FirstOrDefault(r => r.ServantData?.Id == id);

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            Close();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.DialogServantUpgradeLevel, 0, false, TaskTargrType.KILLMONSTER);
        PlayAnimation();
        Transform.SetAsLastSibling();
        UpdateServantList(dialogServantData.ListServantData);
        UpdateUISkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(upgradeLevelPanel, this);
        GuideSystem.Instance.ResetDialog(this);
        base.ShowDlg(true);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTUPGRADELEVEL, true);
        UpCheckBox();
        dialogServantData.UpdateServantListSort();
    }

    private void Close()
    {
        if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
        CurrentCv = null;
        DestroyModel();
        StopAnimation();
        UISkeletonAnim.Clear(GameObject);
        ZRParticleSystemManager.Clear();
        PanelTweenManager.Instance.PlayClosePopUp(upgradeLevelPanel, () => base.ShowDlg(false), false);
    }

    private DialogUISkeletonAnim UISkeletonAnim => ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);

    public void UpdateUISkeletonAnim() => UISkeletonAnim.AddSecondaryWindowCurtains(upgradeLevelPanel.Transform, GameObject);

    public void OnClickReturn()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLReturn);
    }

    private void DestroyModel() => ServantFigure.Destroy(ref character);

    public override void OnDestory()
    {
        StopAnimation();
        if (returnBtn != null && !returnBtn.IsDestroyed) returnBtn.OnClick.RemoveListener(OnClickReturn);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        RemoveFromRegistry();
        GameObject.Destroy(GameObject);
    }

    // ---- data changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || !GameObject.ActiveSelf) return;
        if (eventData.dataType == ZRDataType.SERVANT)
        {
            switch ((DialogServantDataType)type)
            {
                case DialogServantDataType.List:
                    dialogServantData.UpdateServantListSort(); // catches up with the servant's new record even with nothing underneath
                    break;
                case DialogServantDataType.ListSort:
                    UpdateServantList(dialogServantData.ListServantData);
                    break;
                case DialogServantDataType.UpgradeLevel when obj is UpgradeServantLevel record:
                    UpgradeLevelBack(record);
                    UpCheckBox();
                    break;
            }
            return;
        }
        if (eventData.dataType == ZRDataType.SHOP && type == ShopGoodsCount && listViewServantList.Count > 0)
            OnClickServant(GetListViewServant(currentServantId) ?? listViewServantList[0]);
    }

    /// <summary>The shop data's goods-count change after a purchase.</summary>
    public const int ShopGoodsCount = 2;
}
