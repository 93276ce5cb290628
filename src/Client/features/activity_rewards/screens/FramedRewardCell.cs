using System.Globalization;

namespace Client;

/// <summary>
/// One reward item of a tier row, in a frame: its icon, frame, frame effect, piece flag and count; a press plays
/// the cell's sound and shows the item's tip. Each panel's template names its own subclass.
/// </summary>
[FeatureFace]
public abstract class FramedRewardCell : ZRUIListViewItem
{
    public Button ItemBtn = null!;
    public Image frameImg = null!, iconImg = null!, pieceImg = null!, frameEffectImg = null!, numberImg = null!;
    public Text numberTxt = null!;

    public ItemTableData? TableData { get; private set; }

    /// <summary>The sound a press plays.</summary>
    protected abstract int PressSound { get; }

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        ItemBtn = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        frameImg = Child<Image>("FrameImg");
        iconImg = Child<Image>("FrameImg/IconImg");
        pieceImg = Child<Image>("FrameImg/PieceImg");
        frameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
        numberImg = Child<Image>("FrameImg/NumberImg");
        numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
        ItemBtn.OnClick.AddListener(OnClick);
    }

    /// <summary>The item by its id (an id the item table lacks shows an empty frame) and its count.</summary>
    public void UpdateInfo(uint id, long number)
    {
        TableData = ItemTableManager.Instance.TryGetValue(id, out var row) ? row : null;
        CommonVariable.SetItemIconBg(frameImg, TableData, true, false, 1f);
        CommonVariable.SetItemIconBg(frameEffectImg, TableData, true, true, 1f);
        CommonVariable.SetItemIcon(iconImg, TableData, true, 1.8f);
        CommonVariable.SetItemPieceFlag(pieceImg, TableData, true);
        numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, TableData, true);
    }

    /// <summary>An item missing from the item table plays the sound and opens nothing.</summary>
    public void OnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(PressSound);
        if (TableData != null) ItemTips.Show(TableData.Id, false);
    }

    /// <summary>
    /// Fills a tier's cell list: one cell per id with the count at its place (0 where the counts run short), then
    /// places them.
    /// </summary>
    public static void Fill<TCell>(ZRUIListView view, GameObject template, List<TCell> cells, IReadOnlyList<uint> ids, Func<int, long> countAt)
        where TCell : FramedRewardCell, new()
    {
        view.RemoveAll();
        cells.Clear();
        for (int i = 0; i < ids.Count; i++)
        {
            var cell = view.AddItemForUnReUse<TCell>(template);
            cell.UpdateInfo(ids[i], countAt(i));
            cells.Add(cell);
        }
        view.RePostionForUnReUse();
    }

    /// <summary>Nests a tier's cell list's scrolling in the panel's tier list; no outer list, nothing.</summary>
    public static void Nest(ref ScrollRectNestTools? nest, ZRUIListView cells, ZRUIListView? outer)
    {
        if (outer == null) return;
        nest ??= cells.GameObject.GetOrAddComponent<ScrollRectNestTools>();
        nest.Init(outer);
    }
}
