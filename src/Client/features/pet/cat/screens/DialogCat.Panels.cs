/*
 * Drives four panels of the cat dialog: the handbook, one cat's detail, the event log and the
 * award preview. Opening the handbook or the log only shows the panel and sends a request;
 * HandBookInfo and CatThingsInfo build the rows from dialogCatData in separate calls. The preview
 * and the detail are filled at once from the game tables. InitPanelCtrl has to run before anything
 * else here, as it finds the panels, lists and row templates that the other methods use. Each list
 * view is paired with a row list that is cleared and filled along with it.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogCat
{
    /// <summary>
    /// Keys into the language table. The visit count, food, toy, fragment and arrival texts are
    /// filled with one word through ReplaceWord, and LeaveText with several through ReplaceWords,
    /// so a changed text must still take the words its caller passes.
    /// </summary>
    public const uint UnmetText = 11385, UnmetTip = 11447, VisitCountText = 11446;
    public const uint LikeFoodText = 12143, LikeToyText = 12144, PieceText = 12145;
    public const uint ComeText = 11128, LeaveText = 11129;

    /// <summary>The cat row that is the award preview.</summary>
    public const uint PreviewRow = 10000;

    /// <summary>Events the log shows, the latest.</summary>
    public const int MaxLogRows = 200;

    public const string UnmetPicture = "button_Royal_cat_4";

    /// <summary>
    /// The root objects of the four panels. HandbookShown, LogShown, PreviewShown and DetailShown
    /// read their active state, so there is no separate flag to keep in step.
    /// </summary>
    private GameObject thunbtack = null!, catThings = null!, catAwardShow = null!, catOfShow = null!;
    private ZRUIListView catList = null!, catEventList = null!, catAwardList = null!;
    /// <summary>
    /// Found as children of their own lists and handed to AddItemForUnReUse for each row added.
    /// </summary>
    private GameObject catItemTemplate = null!, catEventTemplate = null!, awardItemTemplate = null!;
    private Image showFrame = null!, showPicture = null!;
    private Text showCounts = null!, showName = null!, showDiscription = null!, showLikeFood = null!, showLikeToy = null!, showPrice = null!;
    /// <summary>
    /// These hold the rows now in the list views, in display order. Whoever calls RemoveAll on a
    /// view must clear its list too, or it would go on listing removed rows.
    /// </summary>
    private readonly List<ListViewHandbookPrefab> handbookRows = new();
    private readonly List<ViewCatLeaveItem> eventRows = new();
    private readonly List<CatAwardItem> awardRows = new();

    public IReadOnlyList<ListViewHandbookPrefab> HandbookRows => handbookRows;
    public IReadOnlyList<ViewCatLeaveItem> EventRows => eventRows;
    public IReadOnlyList<CatAwardItem> AwardRows => awardRows;
    public bool HandbookShown => thunbtack.ActiveSelf;
    public bool LogShown => catThings.ActiveSelf;
    public bool PreviewShown => catAwardShow.ActiveSelf;
    public bool DetailShown => catOfShow.ActiveSelf;
    public string DetailName => showName.Content;
    public string DetailCounts => showCounts.Content;

    /// <summary>The folders of the cats' pictures and frames.</summary>
    public static string CatIconFolder => CommonVariable.BundlePath("Texture/UI/Icon_Cat/");
    public static string CommonFolder => CommonVariable.BundlePath("Texture/Public/");

    private void InitPanelCtrl()
    {
        // The names must match the dialog's layout. Detail and award texts are looked up below
        // their own panel, and templates below their own list.
        thunbtack = Ctrl<ZRUIPanel>("Thunbtack").GameObject;
        catThings = Ctrl<ZRUIPanel>("CatThings").GameObject;
        var award = Ctrl<ZRUIPanel>("CatAwardShow");
        catAwardShow = award.GameObject;
        var show = Ctrl<ZRUIPanel>("CatOfShow");
        catOfShow = show.GameObject;
        catList = Ctrl<ZRUIListView>("CatList");
        catEventList = Ctrl<ZRUIListView>("CatEventList");
        catAwardList = Ctrl<ZRUIListView>("CatAwardList");
        catItemTemplate = Child(catList, "CatItem").GameObject;
        catEventTemplate = Child(catEventList, "CatEventItem").GameObject;
        awardItemTemplate = Child(catAwardList, "AwardItem").GameObject;
        showFrame = Child<Image>(show, "CatFrame");
        showPicture = Child<Image>(show, "CatFrame/CatPicture");
        showCounts = Child<Text>(show, "CatComeCounts");
        showName = Child<Text>(show, "Name");
        showDiscription = Child<Text>(show, "CatDiscriptionText");
        showLikeFood = Child<Text>(show, "CatLikeFoodTxt");
        showLikeToy = Child<Text>(show, "CatLikeToyTxt");
        showPrice = Child<Text>(show, "CatPriceTxt");
        Child<Text>(award, "TitleTxt");
        Child<Text>(award, "SureBtn/SureBtnTxt");
    }

    /// <summary>A cat's picture (its handbook row's head) and its frame (its cat row's rarity frame, when it has one).</summary>
    public static void SetCatPicture(Image picture, Image frame, CatHandbookTableData row)
    {
        ImageExtend.SetRes(picture, CatIconFolder, "Icon_Cat", row.head ?? "");
        picture.SetNativeSize();
        // The handbook row points to its cat row through mappId. Without a cat row, or with an
        // empty rareImage, the frame keeps the image it has.
        if (CatActionTableManager.Instance.TryGetValue(row.mappId, out var cat) && cat != null && !string.IsNullOrEmpty(cat.rareImage))
            ImageExtend.SetRes(frame, CommonFolder, "Common", cat.rareImage);
    }

    // ---- handbook ----

    public void OnClickHangbookBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_HangbookBtn);
        thunbtack.SetActive(true);
        UpdateUISkeletonAnim(true, 2);
        // No row is built here. The panel shows whatever the list holds until HandBookInfo runs.
        ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatHandbook, null, CmdRequestCatData.NoScene));
    }

    /// <summary>
    /// The handbook's rows: the met cats by their sort number, then the unmet ones, when both kinds are there; else every cat in the
    /// server's order. Cats without a handbook row are left out.
    /// </summary>
    public void HandBookInfo()
    {
        // View and row list are emptied together, so calling this again replaces the rows and does
        // not add to them.
        catList.RemoveAll();
        handbookRows.Clear();
        var met = new List<uint>();
        var unmet = new List<uint>();
        var catOfSort = new Dictionary<uint, uint>();
        // Ordering by key gives a fixed sequence, as a dictionary promises none of its own. The
        // branch for only met or only unmet cats shows this sequence unchanged.
        var entries = dialogCatData.hangbookListDataDic.OrderBy(p => p.Key).Select(p => p.Value).ToList();
        foreach (var e in entries)
        {
            if (!CatHandbookTableManager.Instance.TryGetValue((uint)e.id, out var row) || row == null) continue;
            (e.counts != 0 ? met : unmet).Add(row.sort);
            // Leads from a sort number back to its cat after the numbers alone have been sorted.
            // It relies on sort numbers being distinct, since a repeated number keeps only the
            // last cat stored under it.
            catOfSort[row.sort] = row.mappId;
        }
        // With met sort numbers 7 and 3 and unmet 5 and 1, the lists are sorted to 3, 7 and 1, 5,
        // and the rows come out as 3, 7, 1, 5. Met cats therefore stay in front even when an unmet
        // one has a lower number.
        if (met.Count > 0 && unmet.Count > 0)
        {
            SlectSort(met);
            SlectSort(unmet);
            foreach (uint sort in met.Concat(unmet))
            {
                uint cat = catOfSort[sort];
                if (!CatHandbookTableManager.Instance.TryGetValue(cat, out var row) || row == null) continue;
                // The count shown here is read from NewhangbookListDataDic, while the split into
                // met and unmet used the entries above. A cat absent from that dictionary gets 0
                // and is drawn as unmet.
                AddHandbookRow(row, dialogCatData.NewhangbookListDataDic.TryGetValue(cat, out var own) ? own.counts : 0);
            }
        }
        else
        {
            foreach (var e in entries)
                if (CatHandbookTableManager.Instance.TryGetValue((uint)e.id, out var row) && row != null) AddHandbookRow(row, e.counts);
        }
        // Rows are laid out once, after the last is added. The content then goes to a fixed place,
        // so a rebuilt list does not keep an earlier scroll position.
        catList.RePostionForUnReUse();
        catList.GetContent().LocalPosition = new Vector3(-715, 0, 0);
    }

    private void AddHandbookRow(CatHandbookTableData row, uint counts)
    {
        // The row is filled before it joins handbookRows, so readers of HandbookRows find only
        // rows that already have their cat and count.
        var r = catList.AddItemForUnReUse<ListViewHandbookPrefab>(catItemTemplate);
        r.HandbookListInfo(row, counts);
        handbookRows.Add(r);
    }

    /// <summary>Sorts the sort numbers ascending.</summary>
    public static void SlectSort(List<uint> sort) => sort.Sort();

    public void OnclickHandbookClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatHandBookClose);
        thunbtack.SetActive(false);
        // Uses the same number, 2, as the opening call, so the same animation is switched back;
        // the log uses 3 in its own pair.
        UpdateUISkeletonAnim(false, 2);
    }

    // ---- the cat's detail ----

    public void CatHandBookShow(CatHandbookTableData catData, uint counts)
    {
        catOfShow.SetActive(true);
        // Moves the detail behind its siblings in order, which draws it on top of them.
        catOfShow.Transform.SetAsLastSibling();
        SetCatPicture(showPicture, showFrame, catData);
        var l = LanguageTableManager.Instance;
        showCounts.Content = l.ReplaceWord(VisitCountText, counts.ToString(CultureInfo.InvariantCulture));
        showName.Content = catData.variety ?? "";
        showDiscription.Content = catData.catDiscription ?? "";
        setPanelLevel = 2;
        // The same three texts serve every cat, so they are emptied first. Otherwise a cat without
        // a cat row, or without a known favourite food or toy, would still show the lines of the
        // cat viewed before.
        showLikeFood.Content = showLikeToy.Content = showPrice.Content = "";
        if (CatActionTableManager.Instance.TryGetValue(catData.mappId, out var cat) && cat != null)
        {
            if (ItemTableManager.Instance.TryGetValue(cat.LikeFoodId, out var food) && food != null) showLikeFood.Content = l.ReplaceWord(LikeFoodText, food.Name);
            if (ItemTableManager.Instance.TryGetValue(cat.LikeToyId, out var toy) && toy != null) showLikeToy.Content = l.ReplaceWord(LikeToyText, toy.Name);
            showPrice.Content = l.ReplaceWord(PieceText, cat.PieceDropPropDecription ?? "");
        }
        // The curtain object is activated before its animation is started.
        catCurtainPanelOne.GameObject.SetActive(true);
        UpdateSkeletonAnimOne(true);
    }

    public void CatHandBookShowFalse()
    {
        UpdateSkeletonAnimOne(false);
        catOfShow.SetActive(false);
    }

    // ---- event log ----

    public void OnClickCatThings()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatThings);
        catThings.SetActive(true);
        UpdateUISkeletonAnim(true, 3);
        // Only asks for the log; CatThingsInfo turns dialogCatData.catInfos into rows.
        ClientContext.Send(CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
    }

    /// <summary>The log's rows in time order (the model's list is reordered so), the latest <see cref="MaxLogRows"/>.</summary>
    public void CatThingsInfo()
    {
        catEventList.RemoveAll();
        eventRows.Clear();
        var log = dialogCatData.catInfos;
        // An empty log ends here with the list already cleared, so no old rows remain.
        if (log.Count == 0) return;
        // Sorts the model's own list, not a copy, so other readers of catInfos see the new order
        // too. The cut below depends on it, because it takes the end of the list as the latest
        // events.
        LongSlectSort(log);
        // With 250 events the first 50 are skipped and the latest 200 shown. With 120 the
        // difference is -80, which Max turns into 0, so all 120 are shown.
        foreach (var e in log.Skip(Math.Max(0, log.Count - MaxLogRows)))
        {
            var r = catEventList.AddItemForUnReUse<ViewCatLeaveItem>(catEventTemplate);
            r.CatLeaveInfo(e);
            eventRows.Add(r);
        }
        catEventList.GetContent().LocalPosition = Vector3.Zero;
        catEventList.RePostionForUnReUse();
    }

    /// <summary>For each place from the first, every later place whose time is earlier is swapped into it (the order the log keeps).</summary>
    public static void LongSlectSort(List<CatInFo> sort)
    {
        // Events with equal times can change places: times 2a, 2b, 1 become 1, 2b, 2a, because the
        // swap moves 2a to the end. Another sort could order such ties differently. Each pair is
        // compared, so the work grows with the square of the log's length. Lists of zero or one
        // event skip the loops.
        for (int i = 0; i < sort.Count - 1; i++)
            for (int j = i + 1; j < sort.Count; j++)
                if (sort[j].catLeaveTime < sort[i].catLeaveTime) (sort[i], sort[j]) = (sort[j], sort[i]);
    }

    public void OnclickThingsClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatThingsClose);
        catThings.SetActive(false);
        UpdateUISkeletonAnim(false, 3);
    }

    // ---- award preview ----

    public void UpdataAwardShowInfo()
    {
        catAwardShow.SetActive(true);
        catAwardShow.Transform.SetAsLastSibling();
        // Emptied before the table lookup, so if the preview row is missing the panel opens with
        // no items, not with old ones.
        awardRows.Clear();
        catAwardList.RemoveAll();
        if (!CatActionTableManager.Instance.TryGetValue(PreviewRow, out var row) || row == null) return;
        // getObjId and getObjIdNum are matched by index. If there are three ids but two counts,
        // the third item is shown with 0. Ids not in the item table are skipped without shifting
        // the counts of the others, since the index still advances.
        for (int i = 0; i < row.getObjId.Count; i++)
            if (ItemTableManager.Instance.TryGetValue(row.getObjId[i], out var item) && item != null)
                AddAwardRow(item, i < row.getObjIdNum.Count ? row.getObjIdNum[i] : 0);
        // The fragment item has its own id and count fields and is added last, after the listed
        // items.
        if (ItemTableManager.Instance.TryGetValue(row.PieceItemId, out var piece) && piece != null) AddAwardRow(piece, row.PieceItemNum);
        catAwardList.RePostionForUnReUse();
    }

    private void AddAwardRow(ItemTableData item, uint count)
    {
        var r = catAwardList.AddItemForUnReUse<CatAwardItem>(awardItemTemplate);
        r.CatAwardItemInfo(item, count);
        awardRows.Add(r);
    }

    /// <summary>
    /// Only hides the panel. Its rows stay until UpdataAwardShowInfo next clears them.
    /// </summary>
    public void CloseAwardShowClick() => catAwardShow.SetActive(false);
}
