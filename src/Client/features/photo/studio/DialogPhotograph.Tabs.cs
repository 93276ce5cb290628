/*
 * Drives the studio's column of tabs and the entries they open. RebuildTabs registers a name and a
 * handler per tab, and UpdateTabRows turns them into rows. A pressed row goes through OnTabPressed
 * to its handler, which sets currentPhotoType and, except for special effects, builds PublicItem
 * entries. Pressing an entry then selects or clears a background or frame, or adds a bubble or
 * sticker. Entry handlers read currentPhotoType when they fire, so it must match the entries on
 * display.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

public sealed partial class DialogPhotograph
{
    public const string NoEffectsTip = "暂无特效", BubbleLimitTip = "添加气泡不得超过2张", StickerLimitTip = "添加贴纸不得超过2张";
    public const int MaxWidgets = 2;
    public const float PictureShieldSeconds = 0.5f;
    /// <summary>
    /// Reserved for padding: a row with this id is hidden, gets no picture and ignores presses.
    /// </summary>
    public const uint PlaceholderId = uint.MaxValue;
    public const string TabAtlasPath = "Texture/UI/DialogPhotograph/", TabAtlas = "DialogPhotograph";
    public const string CrystalAtlas = "CrystalIcon", SilverIcon = "500001", GoldIcon = "500000";

    /// <summary>The tab icons by index: unselected, selected.</summary>
    public static readonly ImmutableArray<(string Off, string On)> TabIcons =
        [("photo_icon_18", "photo_icon_17"), ("photo_icon_11", "photo_icon_12"), ("photo_icon_13", "photo_icon_14"), ("photo_icon_19", "photo_icon_20"), ("photo_icon_15", "photo_icon_16")];

    private void RebuildTabs()
    {
        togglesCount = 0;
        toggleListView.RemoveAll();
        // Detaches the handlers of the old rows before they are dropped, so a late press on one
        // cannot open a kind.
        foreach (var row in listViewToggleList) row.onClickCallBack = null;
        listViewToggleList.Clear();
        nameList.Clear();
        callBackList.Clear();
        AddTab(background, () => ShowKind(PhotoType.background));
        AddTab(bubble, () => ShowKind(PhotoType.bubble));
        AddTab(stickers, () => ShowKind(PhotoType.stickers));
        AddTab(specialEffects, ShowEffects);
        AddTab(frame, () => ShowKind(PhotoType.frame));
        toggleListView.GameObject.SetActive(true);
        UpdateTabRows();
    }

    private void AddTab(string name, CallBack handler)
    {
        nameList.Add(name);
        callBackList.Add(handler);
        // Grows in step with nameList and callBackList; UpdateTabRows uses it as the bound for
        // indexing both.
        togglesCount++;
    }

    private void UpdateTabRows()
    {
        toggleListView.RemoveAll();
        listViewToggleList.Clear();
        toggleTemplate.SetActive(true);
        for (int i = 0; i < togglesCount; i++)
        {
            var row = toggleListView.AddItemForUnReUse<ListViewToggles>(toggleTemplate);
            row.Setup(this, i, nameList[i], callBackList[i]);
            // Comes after Setup because Select picks the icons by the index stored there. Rows
            // start unselected.
            row.Select(false);
            listViewToggleList.Add(row);
        }
        toggleTemplate.SetActive(false);
        toggleListView.RePostionForUnReUse();
    }

    private void OnTabPressed(ListViewToggles pressed)
    {
        // The rows act as a radio group: the pressed one is lit and the others are dimmed before
        // the handler runs.
        foreach (var row in listViewToggleList) row.Select(row == pressed);
        pressed.onClickCallBack?.Invoke();
        Sound(UISoundEnum.Pho_RightToggle);
    }

    private void ShowKind(PhotoType kind)
    {
        // Set before the entries are built because their toggle and press handlers take the kind
        // from this field.
        currentPhotoType = kind;
        selectPanel.GameObject.SetActive(true);
        BuildEntries(kind);
        // Clears the ticks without notifying, so opening a tab does not undo the background or
        // frame already chosen.
        foreach (var entry in functionItemList) entry.itemToggle.SetIsOnWithoutNotify(false);
    }

    private void ShowEffects()
    {
        currentPhotoType = PhotoType.specialEffects;
        selectPanel.GameObject.SetActive(false);
        TipManager.Instance.ShowTip(NoEffectsTip);
    }

    private void OnMaskBtnClick()
    {
        selectPanel.GameObject.SetActive(false);
        // Building the rows anew is what removes the highlight from the tab that was open.
        UpdateTabRows();
    }

    /// <summary>The rows of a kind in table order, padded with one hidden placeholder when their number is not a multiple of three.</summary>
    public static List<PhotoDataTableData> EntriesOf(PhotoType kind, int onePage)
    {
        var list = PhotoDataTableManager.Instance.OfType(kind);
        // At most one placeholder is added, whatever the remainder: with onePage 3, 6 rows stay 6,
        // 8 become 9 and 7 become 8. An empty kind stays empty. onePage must not be zero, as the
        // remainder would throw.
        if (list.Count % onePage != 0) list.Add(new PhotoDataTableData { id = PlaceholderId });
        return list;
    }

    private void BuildEntries(PhotoType kind)
    {
        photoFunctionList.Clear();
        photoFunctionList.AddRange(EntriesOf(kind, onePageNum));
        functionEffectView.RemoveAll();
        functionItemList.Clear();
        publicItemTemplate.SetActive(true);
        foreach (var row in photoFunctionList)
        {
            var entry = functionEffectView.AddItemForUnReUse<PublicItem>(publicItemTemplate);
            entry.Setup(this);
            entry.Fill(kind, row);
            // The placeholder keeps its place in the list but is not visible.
            entry.GameObject.SetActive(row.id != PlaceholderId);
            functionItemList.Add(entry);
        }
        publicItemTemplate.SetActive(false);
        functionEffectView.RePostionForUnReUse();
        functionPageView.UpdatePageView();
    }

    private void OnPicturePressed(PublicItem entry)
    {
        // An entry that was not filled, or is padding, has nothing to apply.
        if (entry.tableData == null || entry.tableData.id == PlaceholderId) return;
        if (currentPhotoType is PhotoType.background or PhotoType.frame)
        {
            // IsOn says what the next press does. A first press passes true, which selects and
            // flips IsOn to false; the toggle is then set to true. A second press passes false and
            // clears the choice. If setting the toggle raises its event, OnEntryToggle repeats the
            // same state and the result does not change.
            OnEntryToggle(entry, entry.IsOn, currentPhotoType);
            entry.itemToggle.IsOn = !entry.IsOn;
            return;
        }
        // Bubbles and stickers are added on a press and have no selected state; the button is
        // shielded for half a second before the widget is added.
        ShieldSelectableTools.ShieldSelectable(entry.pictureImage, PictureShieldSeconds, ShieldSelectableType.ENABLE);
        AddWidget(currentPhotoType, entry.tableData.resourceName);
    }

    private void OnEntryToggle(PublicItem entry, bool on, PhotoType kind)
    {
        if (entry.tableData == null) return;
        switch (kind)
        {
            case PhotoType.background when on:
                entry.IsOn = false;
                // Must come before the new choice is stored: unticking another entry can raise its
                // own off case, which resets to the default background and would otherwise
                // overwrite this choice.
                UntickOthers(entry);
                // NumberStyles.None accepts plain digits, so "12" gives 12, while an empty, signed
                // or spaced name falls back to the default background.
                selectImageId = uint.TryParse(entry.tableData.resourceName, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : PhotoRules.DefaultBackground;
                DrawBackground(selectImageId);
                break;
            case PhotoType.background:
                entry.IsOn = true;
                selectImageId = PhotoRules.DefaultBackground;
                DrawBackground(PhotoRules.DefaultBackground);
                break;
            case PhotoType.frame when on:
                entry.IsOn = false;
                // As with backgrounds, the others go first, because their off case empties
                // selectframe and hides the frame image.
                UntickOthers(entry);
                selectframe = entry.tableData.resourceName;
                frameImage.GameObject.SetActive(true);
                ImageExtend.SetResSingle(frameImage, UtilityConfig.ResourcePrefix + DialogMyPhoto.FramePath, selectframe);
                break;
            case PhotoType.frame:
                entry.IsOn = true;
                selectframe = string.Empty;
                frameImage.GameObject.SetActive(false);
                break;
        }
    }

    private void UntickOthers(PublicItem keep)
    {
        // Setting IsOn is meant to notify here: the off case puts the other entry's own IsOn back
        // to true, so its next press selects again.
        foreach (var other in functionItemList)
            if (other != keep && other.tableData?.id != keep.tableData?.id) other.itemToggle.IsOn = false;
    }

    /// <summary>A tab of the column.</summary>
    public sealed class ListViewToggles : ZRUIListViewItem
    {
        public Image backgroundImage = null!, notClickImge = null!, onClickImg = null!;
        public Button toggleBtn = null!;
        public Text notClickTxt = null!, onClickTxt = null!;
        public CallBack? onClickCallBack;
        private DialogPhotograph? _studio;
        private int _index;

        public override void Init()
        {
            base.Init();
            toggleBtn = Child<Button>("ToggleBtn");
            backgroundImage = Child<Image>("BackgroundImage");
            onClickImg = Child<Image>("OnClickImage");
            onClickTxt = Child<Text>("OnClickTxt");
            notClickImge = Child<Image>("NotClickImage");
            notClickTxt = Child<Text>("NotClickTxt");
            backgroundImage.GameObject.SetActive(false);
            // A press before Setup has no studio and does nothing.
            toggleBtn.OnClick.AddListener(() => _studio?.OnTabPressed(this));
            GameObject.SetActive(true);
        }

        public void Setup(DialogPhotograph studio, int index, string name, CallBack? handler)
        {
            _studio = studio;
            _index = index;
            notClickTxt.Content = name;
            onClickTxt.Content = name;
            onClickCallBack = handler;
        }

        /// <summary>The tab's name (for the road and tests).</summary>
        public string Caption => notClickTxt.Content;

        public void Select(bool on)
        {
            backgroundImage.GameObject.SetActive(false);
            onClickImg.GameObject.SetActive(on);
            onClickTxt.GameObject.SetActive(on);
            notClickImge.GameObject.SetActive(!on);
            notClickTxt.GameObject.SetActive(!on);
            // A tab beyond the icon table keeps its present pictures and still switches between
            // its two states.
            if (_index < TabIcons.Length)
            {
                ImageExtend.SetRes(notClickImge, UtilityConfig.ResourcePrefix + TabAtlasPath, TabAtlas, TabIcons[_index].Off);
                ImageExtend.SetRes(onClickImg, UtilityConfig.ResourcePrefix + TabAtlasPath, TabAtlas, TabIcons[_index].On);
            }
        }
    }

    /// <summary>An entry of the chosen kind: its picture, price badge and selection toggle.</summary>
    public sealed class PublicItem : ZRUIListViewItem
    {
        public Button pictureImage = null!;
        public Image goldBgImage = null!, goldImage = null!;
        public Text goldText = null!;
        public Toggle itemToggle = null!;
        public DialogPhotograph dialogPhotograph = null!;
        public PhotoDataTableData? tableData;
        /// <summary>
        /// True while the entry is not selected: it is the value the next press passes to
        /// OnEntryToggle, the opposite of the toggle's tick.
        /// </summary>
        public bool IsOn = true;
        private bool _bound;

        public override void Init()
        {
            base.Init();
            pictureImage = Child<Button>("PictureBtn");
            goldBgImage = Child<Image>("GoldBgImage");
            goldImage = Child<Image>("GoldBgImage/GoldImage");
            goldText = Child<Text>("GoldBgImage/GoldText");
            itemToggle = Child<Toggle>("ItemToggle");
            itemToggle.SetIsOnWithoutNotify(false);
            GameObject.SetActive(true);
        }

        public void Setup(DialogPhotograph studio)
        {
            dialogPhotograph = studio;
            // Adding the listeners twice would add two widgets per press. They read the studio and
            // its current kind when they fire, so later calls need just the new reference.
            if (_bound) return;
            _bound = true;
            itemToggle.OnValueChanged.AddListener(v => dialogPhotograph.OnEntryToggle(this, v, dialogPhotograph.currentPhotoType));
            pictureImage.OnClick.AddListener(() => dialogPhotograph.OnPicturePressed(this));
        }

        public void Fill(PhotoType kind, PhotoDataTableData row)
        {
            tableData = row;
            // A newly filled entry counts as unselected, so its first press selects it.
            IsOn = true;
            if (row.id == PlaceholderId) return;
            var picture = pictureImage.GameObject.GetComponent<Image>();
            switch (kind)
            {
                case PhotoType.background:
                    itemToggle.GameObject.SetActive(true);
                    // A name that is not plain digits is drawn as id 0 here.
                    if (picture != null) DialogMyPhoto.DrawBackground(picture, uint.TryParse(row.resourceName, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0);
                    break;
                case PhotoType.bubble:
                case PhotoType.stickers:
                    // No toggle for these kinds, since a press adds a widget and leaves nothing to
                    // tick.
                    itemToggle.GameObject.SetActive(false);
                    ImageExtend.SetRes(picture, UtilityConfig.ResourcePrefix + DialogMyPhoto.WidgetAtlasPath, DialogMyPhoto.WidgetAtlas, row.resourceName);
                    break;
                case PhotoType.specialEffects:
                    itemToggle.GameObject.SetActive(true);
                    break;
                case PhotoType.frame:
                    itemToggle.GameObject.SetActive(true);
                    ImageExtend.SetResSingle(picture, UtilityConfig.ResourcePrefix + DialogMyPhoto.FramePath, row.resourceName);
                    break;
            }
            // One currency gives a badge: silver 200 with gold 0 shows the silver icon and 200.
            // When both are zero the badge is hidden.
            if (row.needSilver != 0 && row.needGold == 0) Badge(SilverIcon, row.needSilver);
            else if (row.needSilver == 0 && row.needGold != 0) Badge(GoldIcon, row.needGold);
            else if (row.needSilver == 0 && row.needGold == 0) goldBgImage.GameObject.SetActive(false);
        }

        private void Badge(string icon, uint price)
        {
            goldBgImage.GameObject.SetActive(true);
            CommonVariable.SetCurrencyIcon(goldImage, icon);
            goldText.Content = price.ToString(CultureInfo.InvariantCulture);
        }
    }
}
