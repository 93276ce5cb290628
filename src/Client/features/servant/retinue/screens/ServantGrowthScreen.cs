namespace Client;

/// <summary>
/// What the break-through (and star-up) and the awakening popups share: the servant list, the
/// chosen servant's figure, name and job, its five stats now, next and gained, up to three needed
/// items with the counts held, two star rows, the action button and the result panel. The server
/// decides every step; a screen sends its request, remembers the servant as it was, answers the
/// result code and catches up when the servant's new record arrives.
/// </summary>
public abstract partial class ServantGrowthScreen : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>The shop data's goods-count change after a purchase.</summary>
    public const int ShopGoodsCount = 2;

    protected uint currentServantId;
    protected string? CurrentCv;
    protected readonly List<ServantGrowthRow> listViewServantList = new();
    protected DialogServantData dialogServantData = null!;
    protected DialogItemData dialogBagData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    private ZRUIListView servantListView = null!;
    private GameObject servant = null!;
    private Button returnBtn = null!;
    protected Button upgradeBtn = null!;
    protected Image upgradeBtnImage = null!;
    protected Text nameTxt = null!, currentLevelTxt = null!, nextLevelTxt = null!, upgradeBtnTxt = null!, upgradeNameTxt = null!, breakNextLevelTxt = null!, needItemTxt = null!;
    protected Image jobImg = null!, redPointImg = null!;
    private Image characterTemplate = null!;
    private RectTransform characterPanel = null!;
    protected GameObject breakPane = null!, windowCurtains = null!;

    /// <summary>The servant now shown; 0 before the first selection.</summary>
    public uint CurrentServantId => currentServantId;

    public IReadOnlyList<ServantGrowthRow> Rows => listViewServantList;

    /// <summary>A new row from the template, of the screen's own row class.</summary>
    protected abstract ServantGrowthRow AddRow(ZRUIListView list, GameObject template);

    protected abstract void RemoveFromRegistry();

    /// <summary>The registry reports the screen shown.</summary>
    protected abstract bool Visible { get; }

    /// <summary>The screen's own panel for the selected servant (its role row and star rows exist).</summary>
    protected abstract void ShowStep(ServantGrowthRow row, CombatServant s);

    /// <summary>The screen's own servant-data codes (the result of its request).</summary>
    protected abstract void OnServantCode(DialogServantDataType type, object? obj);

    /// <summary>Whether the item tip of a slot offers where to get the item.</summary>
    protected abstract bool TipShowsWhereToGet { get; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        servantListView = Ctrl<ZRUIListView>("ServantList");
        servant = Child(servantListView, "Servant").GameObject;
        returnBtn = Ctrl<ZRUIButton>("ServantBreakReturnBtn").button;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        characterPanel = Ctrl<ZRUIImage>("CharacterPanel").image.Transform;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        currentLevelTxt = Ctrl<ZRUIText>("CurrentLevelTxt").text;
        nextLevelTxt = Ctrl<ZRUIText>("NextLevelTxt").text;
        FindStats();
        upgradeBtn = Ctrl<ZRUIButton>("UpgradeBtn").button;
        upgradeBtnImage = upgradeBtn.GameObject.GetComponent<Image>()!;
        upgradeBtnTxt = Ctrl<ZRUIText>("UpgradeBtnTxt").text;
        upgradeNameTxt = Ctrl<ZRUIText>("UpgradeNameTxt").text;
        redPointImg = Ctrl<ZRUIImage>("UpgradeImg").image;
        breakNextLevelTxt = Ctrl<ZRUIText>("BreakNextLevelTxt").text;
        needItemTxt = Ctrl<ZRUIText>("NeedItemTxt").text;
        FindSlots();
        FindStars();
        breakPane = Ctrl<ZRUIImage>("BreakPane").GameObject;
        windowCurtains = Ctrl<ZRUIPanel>("WindowCurtains").GameObject;
        FindResult();

        returnBtn.OnClick.AddListener(OnClickReturn);
        upgradeBtn.OnClick.AddListener(OnClickUpgrade);
        Ctrl<ZRUIText>("TitleTxt").text.Content = Word(10106);
        needItemTxt.Content = Word(10160) + Word(10268);
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        dialogBagData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        UpdateServantList(dialogServantData.ListServantData);
    }

    /// <summary>A language text; a missing id gives the empty text.</summary>
    protected static string Word(uint id) => LanguageTableManager.Instance.TryGetContent(id, out var s) ? s : string.Empty;

    /// <summary>Sets the servant the next showing selects when a row shows it; false (and nothing changed) otherwise.</summary>
    public bool SetCurrentServant(uint id)
    {
        if (GetListViewServant(id) == null) return false;
        currentServantId = id;
        return true;
    }

    public ServantGrowthRow? GetListViewServant(uint id) => listViewServantList.FirstOrDefault(r => r.ServantData?.Id == id);

    /// <summary>The current servant's row, or the first; none when the list is empty.</summary>
    protected ServantGrowthRow? CurrentOrFirst => GetListViewServant(currentServantId) ?? listViewServantList.FirstOrDefault();

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            Close();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.KILLMONSTER, ResearchType.ServantBreak, 0, false, TaskTargrType.KILLMONSTER);
        PlayAnimation();
        Transform.SetAsLastSibling();
        OnClickServant(CurrentOrFirst);
        UpdateServantList(dialogServantData.ListServantData);
        UISkeletonAnim.AddSecondaryWindowCurtains(windowCurtains.Transform, GameObject);
        PanelTweenManager.Instance.PlayOpenPopUp(breakPane, null);
        GuideSystem.Instance.ResetDialog(this);
        base.ShowDlg(true);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTBREAK, true);
        dialogServantData.UpdateServantListSort();
    }

    /// <summary>Releases the voice, the figures, the tweens, the curtains and the effects, then closes with the popup tween.</summary>
    private void Close()
    {
        if (!string.IsNullOrEmpty(CurrentCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
        CurrentCv = null;
        DestroyModels();
        StopAnimation();
        UISkeletonAnim.Clear(GameObject);
        ZRParticleSystemManager.Clear();
        PanelTweenManager.Instance.PlayClosePopUp(breakPane, () => base.ShowDlg(false), false);
        RemoveProtagonist();
    }

    private DialogUISkeletonAnim UISkeletonAnim => ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);

    /// <summary>The return button: closes and leaves the navigation stack; the next opening without a chosen servant starts at the head of the list.</summary>
    public void OnClickReturn()
    {
        ShowDlg(false);
        // left on the navigation stack, the closed popup would come back with a later return
        ZRNavigationSystem.Instance.RemoveRecord(this);
        if (listViewServantList.FirstOrDefault()?.ServantData is { } first) currentServantId = first.Id;
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreReturn);
    }

    /// <summary>The action button: shielded 1 s, then the screen's request for the current servant (none without one).</summary>
    public void OnClickUpgrade()
    {
        CommonVariable.Press(upgradeBtn, null, shieldSeconds: 1f);
        var s = GetListViewServant(currentServantId)?.ServantData;
        if (s != null) Send(s);
    }

    /// <summary>Sends the screen's request for the servant (and remembers it as it was).</summary>
    protected abstract void Send(CombatServant s);

    public void OnClickNeedItemOne() => OnNeedItem(0, UISoundEnum.Ser_BreNeedOne);

    public void OnClickNeedItemTwo() => OnNeedItem(1, UISoundEnum.Ser_BreNeedTow);

    public void OnClickNeedItemThree() => OnNeedItem(2, UISoundEnum.Ser_BreNeedThree);

    private void OnNeedItem(int slot, UISoundEnum sound)
    {
        ItemTips.Show(m_Slots[slot].ItemId, TipShowsWhereToGet, null);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    public override void OnDestory()
    {
        StopAnimation();
        DestroyModels();
        RemoveProtagonist();
        servantListView.RemoveAll();
        listViewServantList.Clear();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        RemoveFromRegistry();
        GameObject.Destroy(GameObject);
    }

    // ---- data changes (while shown) ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || !Visible) return;
        if (eventData.dataType == ZRDataType.SERVANT)
        {
            switch ((DialogServantDataType)type)
            {
                case DialogServantDataType.List:
                    dialogServantData.UpdateServantListSort();
                    break;
                case DialogServantDataType.ListSort:
                    UpdateServantList(dialogServantData.ListServantData);
                    break;
                default:
                    OnServantCode((DialogServantDataType)type, obj);
                    break;
            }
            return;
        }
        if (eventData.dataType == ZRDataType.SHOP && type == ShopGoodsCount && listViewServantList.Count > 0) OnClickServant(CurrentOrFirst);
    }

    /// <summary>Opens the quick-buy popup on the first needed item held short; nothing when none is.</summary>
    protected void QuickBuyShortItem()
    {
        for (int i = 0; i < m_NeedIds.Count && i < m_NeedCounts.Count; i++)
        {
            if (dialogBagData.GetItemCount(m_NeedIds[i]) >= m_NeedCounts[i]) continue;
            ShopScreens.QuickBuy(m_NeedIds[i]);
            return;
        }
    }
}
