/*
 * Shows what one more awakening step would give a servant and sends the request for it. Init binds
 * the controls and subscribes to servant data. ShowDlg(true) and the ListSort event rebuild the
 * rows through UpdateServantList, which ends in OnClickServant for the figure and
 * OnClickServantAwaen for the numbers and material. The awaken button only sends currentServantId;
 * the answer returns through OnDataChange to AwakenBack, as a tip or the stamp animation. The
 * choice is kept as an id rather than a row, because the rows are thrown away at each rebuild.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The older awakening screen: the servants on the left, the chosen one's figure, its five main
/// attributes now and after one more awakening step with the gain of each, the material slot and
/// the awaken button. The server decides; its result code becomes a tip or the stamp animation.
/// </summary>
public sealed class DialogServantAwaken : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The arrow swings between full size and PulseScale, taking PulseSeconds for one way.
    /// </summary>
    public const float FigureScale = 32f, PulseSeconds = 3f, PulseScale = 0.7f;
    public const string FallbackMaterialIcon = "100001", GainBlanks = "       ";
    public const float ModelScale = 90f;
    public static readonly Vector3 ModelPosition = new(0, -340, 0);

    /// <summary>
    /// Holds the same rows as the visible list, in the same order; UpdateServantList empties and
    /// fills both together.
    /// </summary>
    public readonly List<ListViewAwaenServant> listViewServantList = new();
    /// <summary>
    /// Survives rebuilding and hiding, so the same servant is found again afterwards. OnClickAwaken
    /// sends this id.
    /// </summary>
    private uint currentServantId;
    /// <summary>
    /// Written by ShowMaterial, 0 when the next step has no material entry; OnClickNeedItem opens
    /// its tip from here.
    /// </summary>
    private uint needItemId;
    private DialogServantData dialogServantData = null!;
    private DialogItemData dialogBagData = null!;
    /// <summary>
    /// The figure of the chosen servant; OnClickServant destroys the old one before making the
    /// next.
    /// </summary>
    private GameObject? character;
    private readonly OwnModelView ownModel = new(ModelPosition, ModelScale);
    /// <summary>
    /// True from the first stamp until the fade ends; it keeps a second run from starting over the
    /// first.
    /// </summary>
    private bool isPlayAnimation;
    private string hpWords = "", attackWprds = "", defenseWprds = "", magicDefenseWprds = "", speedWprds = "", awakenWords = "",
        notNeedItemWprds = "", notLevelWprds = "", levelMaxWprds = "", servantAwakenWords = "", needWords = "", materialWords = "";

    private ZRUIListView servantList = null!;
    private GameObject servantTemplate = null!, protagonist = null!, upgradeLevelAnimator = null!;
    private RectTransform characterPanel = null!, awaenUpgradeImg = null!, protagonistView = null!;
    private Image characterTemplate = null!, needItemIcon = null!, jobImg = null!, stampBg = null!;
    private Image[] stamps = [];
    private Text nameTxt = null!, awakenTxt = null!, needItemNumberTxt = null!;
    /// <summary>
    /// Three parallel arrays in the order hp, attack, defense, magic defense, speed. Labels and
    /// Stats use the same order, so one index means the same attribute in all five.
    /// </summary>
    private Text[] currentTxt = [], nextTxt = [], upgradeTxt = [];
    private Button awakenBtn = null!;

    public uint CurrentServantId => currentServantId;

    public bool IsPlayAnimation => isPlayAnimation;

    public ListViewAwaenServant? Selected => listViewServantList.FirstOrDefault(r => r.Selected);

    /// <summary>The leading role's model standing in the model view; null when none.</summary>
    internal RoleSkin? OwnModel => ownModel.Skin;

    /// <summary>
    /// Binds the controls by name and fills the list once. The two data objects must be fetched
    /// before UpdateServantList, which reads them down to the material count.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIButton>("ReturnBtn").button.OnClick.AddListener(OnClickReturn);
        servantList = Ctrl<ZRUIListView>("ServantList");
        servantTemplate = Child(servantList, "Servant").GameObject;
        characterPanel = Ctrl<ZRUIPanel>("CharacterPanel").RectTrans;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        var view = Ctrl<ZRUIRawImage>("Protagonist");
        protagonist = view.GameObject;
        protagonistView = view.rawImage.Transform;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        awakenTxt = Ctrl<ZRUIText>("AwakenTxt").text;
        // The control names are built from these words, for example "CurrentHpTxt", "NextHpTxt"
        // and "UpgradeHpTxt". Changing the order here means changing Labels and Stats too.
        string[] stats = ["Hp", "Attack", "Defense", "MagicDefense", "Speed"];
        currentTxt = stats.Select(s => Ctrl<ZRUIText>("Current" + s + "Txt").text).ToArray();
        nextTxt = stats.Select(s => Ctrl<ZRUIText>("Next" + s + "Txt").text).ToArray();
        upgradeTxt = stats.Select(s => Ctrl<ZRUIText>("Upgrade" + s + "Txt").text).ToArray();
        needItemNumberTxt = Ctrl<ZRUIText>("NeedItemNumberTxt").text;
        Ctrl<ZRUIText>("AwakenNextLevelTxt");
        awakenBtn = Ctrl<ZRUIButton>("AwakenBtn").button;
        awakenBtn.OnClick.AddListener(OnClickAwaken);
        Ctrl<ZRUIButton>("NeedFragmentsBtn").button.OnClick.AddListener(OnClickNeedItem);
        needItemIcon = Ctrl<ZRUIImage>("NeedItemIcon").image;
        awaenUpgradeImg = Ctrl<ZRUIImage>("AwaenUpgradeImg").image.Transform;
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        upgradeLevelAnimator = Ctrl<ZRUIImage>("UpgradeLevelAnimator").GameObject;
        stamps = Enumerable.Range(1, 4).Select(i => Ctrl<ZRUIImage>("UpgradeLevelAnimator" + i).image).ToArray();
        stampBg = Ctrl<ZRUIImage>("UpgradeLevelAnimatorBg").image;
        dialogServantData = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        dialogBagData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Has to come before the captions below, which read the fields it fills.
        InitLanguage();
        Ctrl<ZRUIText>("TitleTxt").text.Content = servantAwakenWords;
        Ctrl<ZRUIText>("AwaenBtnTxt").text.Content = awakenWords;
        Ctrl<ZRUIText>("NeedItemTxt").text.Content = needWords + materialWords;
        // Pairs with the removal in OnDestory; without that the subject would go on calling a
        // destroyed screen.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SERVANT, this);
        UpdateServantList(dialogServantData.ListServantData);
    }

    private void InitLanguage()
    {
        static string W(uint id) => LanguageTableManager.Instance.GetContent(id);
        (hpWords, attackWprds, defenseWprds, magicDefenseWprds, speedWprds) = (W(10095), W(10096), W(10098), W(10099), W(10100));
        (awakenWords, notNeedItemWprds, notLevelWprds, levelMaxWprds) = (W(10088), W(10144), W(10145), W(10146));
        (servantAwakenWords, needWords, materialWords) = (W(10107), W(10160), W(10268));
    }

    /// <summary>
    /// Built from the fields at each read, so it is correct only after InitLanguage.
    /// </summary>
    private string[] Labels => [hpWords, attackWprds, defenseWprds, magicDefenseWprds, speedWprds];

    private static float[] Stats(in AttributeData a) => [a.Hp, a.Attack, a.Defense, a.MagicDefense, a.Speed];

    /// <summary>
    /// The invariant culture keeps the decimal sign a point whatever the language of the device.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    // ---- showing and hiding ----

    public override void ShowDlg(bool bShow)
    {
        // Hiding stops the pulse and drops the model but leaves currentServantId, so the next
        // opening returns to the same servant.
        if (!bShow)
        {
            StopAnimation();
            ownModel.Drop();
            base.ShowDlg(false);
            return;
        }
        PlayAnimation();
        Transform.SetAsLastSibling();
        // Needed at each opening, because OnDataChange ignores changes while the screen is hidden
        // and the rows may be out of date.
        UpdateServantList(dialogServantData.ListServantData);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTAWAKEN, true);
        base.ShowDlg(true);
    }

    /// <summary>
    /// Unsubscribes and drops the model before the object itself is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SERVANT, this);
        ownModel.Drop();
        ZRUIHelper.Instance.RemoveInstance<DialogServantAwaken>();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A hidden screen skips the event, which loses nothing in the list since ShowDlg(true)
        // rebuilds it.
        if (!ZRUIHelper.Instance.DialogVisible<DialogServantAwaken>() || eventData.dataType != ZRDataType.SERVANT) return;
        switch ((DialogServantDataType)type)
        {
            case DialogServantDataType.ListSort:
                UpdateServantList(dialogServantData.ListServantData);
                break;
            // The event counts only when its payload is a byte; any other payload falls through
            // without a tip or an animation.
            case DialogServantDataType.Awaken when obj is byte code:
                AwakenBack(code);
                break;
            // A changed list is not drawn from here: it is sorted first, and the rows are rebuilt
            // in the ListSort case.
            case DialogServantDataType.List:
                dialogServantData.UpdateServantListSort();
                break;
        }
    }

    // ---- the list and the choice ----

    /// <summary>One row per servant with a battle unit, in the hub's order; the servant shown before (else the first) is chosen again; none, nothing is chosen.</summary>
    public void UpdateServantList(List<ServantData> list)
    {
        // Rows are made anew rather than reused, so a ListViewAwaenServant held from before this
        // call is stale.
        servantList.RemoveAll();
        listViewServantList.Clear();
        foreach (var record in list)
        {
            // A record without a battle unit gets no row, so the row count can be lower than the
            // record count.
            if (!dialogServantData.GetCombatServant(record.Id, out var unit, false)) continue;
            var row = servantList.AddItemForUnReUse<ListViewAwaenServant>(servantTemplate);
            row.UpdateInfo(unit);
            listViewServantList.Add(row);
        }
        servantList.RePostionForUnReUse();
        // With rows 5, 8 and 9 and currentServantId 8, row 8 is chosen again; were 8 gone, row 5
        // would be. An empty list passes null, which OnClickServant ignores.
        OnClickServant(GetListViewServant(currentServantId) ?? listViewServantList.FirstOrDefault());
    }

    /// <summary>
    /// A row without a unit compares null with the id and so does not match.
    /// </summary>
    public ListViewAwaenServant? GetListViewServant(uint id) => listViewServantList.FirstOrDefault(r => r.Servant?.Id == id);

    /// <summary>Chooses the servant shown first at the next opening; false when no row holds it.</summary>
    public bool SetCurrentServant(uint id)
    {
        // Only the id changes here, not the picture: the choice shows at the next
        // UpdateServantList, which ShowDlg(true) runs.
        if (GetListViewServant(id) == null) return false;
        currentServantId = id;
        return true;
    }

    /// <summary>
    /// Chooses a row: figure, model view, job icon and mark first, then the numbers through
    /// OnClickServantAwaen. A null row or one without a unit returns before anything is touched, so
    /// the last choice stands.
    /// </summary>
    public void OnClickServant(ListViewAwaenServant? row)
    {
        var s = row?.Servant;
        if (row == null || s == null) return;
        ServantFigure.Destroy(ref character);
        character = ServantFigure.New(characterTemplate, characterPanel, s, FigureScale, Vector3.Zero);
        // A card hides the model view and lets the model go; the protagonist shows it and has the
        // model stand there. Any other type leaves the view as it was.
        if (s.Type == MonsterType.CARD)
        {
            protagonist.SetActive(false);
            ownModel.Drop();
        }
        else if (s.Type == MonsterType.PROTAGONIST)
        {
            protagonist.SetActive(true);
            ownModel.Show(protagonistView);
        }
        currentServantId = s.Id;
        ImageExtend.SetRes(jobImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + ((uint)s.JobType).ToString(CultureInfo.InvariantCulture));
        // All marks are cleared before one is set, because Selected returns the first marked row
        // it meets.
        foreach (var r in listViewServantList) r.OnSlecte(false);
        row.OnSlecte(true);
        OnClickServantAwaen(row);
    }

    /// <summary>
    /// The panel: name and awakening level, the step the button reaches, the five attributes now
    /// and with one more awakening level (the whole record otherwise as it is), the gains, the
    /// material of that step and the arrow when the servant can awaken.
    /// </summary>
    public void OnClickServantAwaen(ListViewAwaenServant row)
    {
        var s = row.Servant;
        if (s == null) return;
        // Level 0 shows the bare name, level 3 shows the name followed by " +3".
        nameTxt.Content = s.AwakenLevel == 0 ? s.Name : s.Name + " +" + s.AwakenLevel.ToString(CultureInfo.InvariantCulture);
        // The step the button reaches, so level 3 shows 4. The 1L makes the sum a long, which
        // keeps it from wrapping at the top of a 32-bit level.
        awakenTxt.Content = awakenWords + (s.AwakenLevel + 1L).ToString(CultureInfo.InvariantCulture);
        // the preview keeps the servant's bonds, treasures, talents and stars: a bare record with
        // one more awakening level would show every stat dropping, where awakening only adds
        var preview = (dialogServantData.dicServant.TryGetValue(s.Id, out var record) ? record : s).ShallowCopy();
        // Set on the copy, so the record in the shared data keeps its real level. The step is
        // counted from the unit on show, as in the caption and the material.
        preview.AwakenLevel = s.AwakenLevel + 1;
        // Works out the attributes of the copy; the current ones are taken ready from the unit.
        ServantAttributeManager.Instance.GetAttribute(preview, out var next, null, true);
        float[] now = Stats(s.Attribute), after = Stats(next);
        var labels = Labels;
        // One pass fills the three columns: with hp 1200 now and 1350 after, they read the label
        // with 1200, the label with 1350, and the gain 150 after the blanks.
        for (int i = 0; i < now.Length; i++)
        {
            currentTxt[i].Content = labels[i] + " " + N(now[i]);
            nextTxt[i].Content = labels[i] + " " + N(after[i]);
            upgradeTxt[i].Content = GainBlanks + N(after[i] - now[i]);
        }
        ShowMaterial(s);
        awaenUpgradeImg.GameObject.SetActive(s.AwakenUpgrade);
    }

    /// <summary>The first material the next awakening level needs, with the count held and needed; its icon (the fallback when it has none).</summary>
    private void ShowMaterial(CombatServant s)
    {
        // Cleared first, so a servant without a next step does not keep the material of the one
        // chosen before.
        needItemId = 0;
        needItemNumberTxt.Content = string.Empty;
        // Both lists must hold an entry, since the first id and the first count are read as a
        // pair. Further materials of the step are not shown.
        if (UpgradeAwakenTableManager.Instance.TryGetAwakenNeed(s.Id, s.AwakenLevel + 1, out var ids, out var counts, out _) && ids.Count > 0 && counts.Count > 0)
        {
            needItemId = ids[0];
            // Reads as held over needed, such as "3/5"; a negative need in the table is shown as
            // 0.
            needItemNumberTxt.Content = dialogBagData.GetItemCount(needItemId).ToString(CultureInfo.InvariantCulture) + "/"
                + Math.Max(counts[0], 0).ToString(CultureInfo.InvariantCulture);
        }
        // Emptied so that the test below can tell whether this item's icon was set; a picture left
        // from the last servant would hide the miss.
        needItemIcon.Sprite = null;
        if (ItemTableManager.Instance.TryGetValue(needItemId, out var item))
            ImageExtend.SetRes(needItemIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon);
        // Reached with no sprite in two cases: the item is not in the table, or its icon gave no
        // picture.
        if (needItemIcon.Sprite == null) ImageExtend.SetRes(needItemIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", FallbackMaterialIcon);
    }

    // ---- buttons ----

    /// <summary>Sends the awakening of the chosen servant at every tap: the server checks and answers each.</summary>
    public void OnClickAwaken()
    {
        // Nothing is checked or counted down here; the panel changes only when servant data comes
        // back through OnDataChange.
        ClientContext.Send(UpgradeServantAwakeningWriter.Instance.Writer(currentServantId));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaAwaken);
    }

    /// <summary>
    /// Turns the result code into what the player sees. Done starts only the stamps, and new
    /// numbers come with the list events. A code outside these four does nothing.
    /// </summary>
    public void AwakenBack(byte code)
    {
        switch (code)
        {
            case Protocol.Messages.UpgradeServantAwakeningMessage.AtMaximum: TipManager.Instance.ShowTip(levelMaxWprds); break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.LevelShort: TipManager.Instance.ShowTip(notLevelWprds); break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.ItemShort: TipManager.Instance.ShowTip(notNeedItemWprds); break;
            case Protocol.Messages.UpgradeServantAwakeningMessage.Done: PlayUpgradeLevelAnimator(); break;
        }
    }

    public void OnClickNeedItem()
    {
        ItemTips.Show(needItemId, true, null);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaNeedFragment);
    }

    public void OnClickReturn()
    {
        // Moves the choice back to the top row, so the next opening starts there unless
        // SetCurrentServant names another. An empty list leaves the id as it is.
        if (listViewServantList.FirstOrDefault()?.Servant is { } first) currentServantId = first.Id;
        ShowDlg(false);
        Entrances.Open("DialogServant");
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_AwaReturn);
    }

    // ---- animations ----

    public void PlayAnimation()
    {
        // Ends a pulse still running, so opening the screen twice does not leave two tweens
        // working on the same scale.
        StopAnimation();
        ZRTweenAction.Instance.DOScale(awaenUpgradeImg, Vector3.One, new Vector3(PulseScale, PulseScale, PulseScale), PulseSeconds).SetLoop(-1, LoopType.Yoyo).RecycleWhenDone();
    }

    /// <summary>
    /// Kills the tweens of the arrow only; the stamp animation runs on other objects and is not
    /// stopped by this.
    /// </summary>
    public void StopAnimation() => awaenUpgradeImg.KillTweens();

    /// <summary>The four stamps one after another over 0.52 s, held, then faded out; 1.24 s in all. A success during it starts nothing.</summary>
    public void PlayUpgradeLevelAnimator()
    {
        // The flag falls only in the last callback, so a second success within the 1.24 s returns
        // here.
        if (isPlayAnimation) return;
        isPlayAnimation = true;
        upgradeLevelAnimator.SetActive(true);
        SetAlpha(stampBg, 1f);
        SetAlpha(stamps[0], 1f);
        // The first stamp is visible from the start; the others stay clear until their turn,
        // because Stamp sets the alpha back to 1.
        for (int i = 1; i < stamps.Length; i++) SetAlpha(stamps[i], 0f);
        var tween = ZRTweenAction.Instance;
        // One stamp lands in two moves: from 1.5 to full size in 0.1 s, then a small rebound from
        // 1.1 to full size in the given seconds. The first stamp therefore takes 0.1 + 0.18 = 0.28
        // s.
        void Stamp(int i, float second)
        {
            SetAlpha(stamps[i], 1f);
            tween.DOScale(stamps[i].Transform, new Vector3(1.5f, 1.5f, 1.5f), Vector3.One, 0.1f,
                callBack: () => tween.DOScale(stamps[i].Transform, new Vector3(1.1f, 1.1f, 1.1f), Vector3.One, second));
        }
        Stamp(0, 0.18f);
        // These float tweens serve as timers: their values go to the empty AnimationTime and only
        // the callback matters. They start together, so 0.1, 0.3 and 0.42 are measured from the
        // same moment, not from each other.
        tween.DoFloat(0, 1, 0.1f, AnimationTime, () => Stamp(1, 0.12f));
        tween.DoFloat(0, 1, 0.3f, AnimationTime, () => Stamp(2, 0.1f));
        tween.DoFloat(0, 1, 0.42f, AnimationTime, () => Stamp(3, 0.1f));
        // Waits 1.04 s from the start, then fades for 0.2 s. Hiding the object and clearing the
        // flag belong in the inner callback, after the fade.
        tween.DoFloat(0, 1, 1.04f, AnimationTime, () => tween.DoFloat(255, 0, 0.2f, FadeStep, () =>
        {
            upgradeLevelAnimator.SetActive(false);
            isPlayAnimation = false;
        }));
    }

    /// <summary>
    /// Gets values from 255 down to 0 and drops the fraction, so the alpha moves in steps of 1/255:
    /// 127.5 becomes 127, or about 0.498. Background and stamps get the same alpha and vanish
    /// together.
    /// </summary>
    private void FadeStep(float value)
    {
        float a = MathF.Truncate(value) / 255f;
        SetAlpha(stampBg, a);
        foreach (var s in stamps) SetAlpha(s, a);
    }

    /// <summary>
    /// Replaces the whole colour with white at this alpha, so a tint on these images would be lost.
    /// </summary>
    private static void SetAlpha(Image image, float alpha) => image.Color = new Color(1f, 1f, 1f, alpha);

    /// <summary>
    /// Empty on purpose of its use: the timers in PlayUpgradeLevelAnimator need a step handler but
    /// no step work.
    /// </summary>
    public void AnimationTime(float t) { }

    public void InitRenderInfo() { }
}
