/*
 * Lists one companion's intimacy grades in a popup that is rebuilt at each showing. Show stores
 * the companion's item id and calls ShowDlg(true), which empties the list, adds a row per grade
 * and hangs two curtain animations on the title image. Both buttons close it through
 * ShowDlg(false), which removes the curtains.
 */
using System.Numerics;

namespace Client;

/// <summary>Every intimacy grade of one companion with its title and the intimacy it needs, between two curtains.</summary>
public sealed class DialogIntimacyTitleShow : ZRUIDialogBase
{
    public Button MaskImage = null!, CloseGoodFeelingTitleImageButton = null!;
    public Image GoodFeelingTitleListViewImage = null!;
    public ZRUIListView GoodFeelingListView = null!;
    public readonly List<GoodFeelingItem> goodFeelingItemList = new();
    public GameObject goodFeelingItemCloneTargetObj = null!;
    public DialogUISkeletonAnim dialogUISkeletonAnim = null!;
    public uint npcItemId;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        MaskImage = Clicks("MaskImage", Close);
        CloseGoodFeelingTitleImageButton = Clicks("CloseGoodFeelingTitleImageButton", Close);
        GoodFeelingTitleListViewImage = Ctrl<ZRUIImage>("GoodFeelingTitleListViewImage").image;
        GoodFeelingListView = Ctrl<ZRUIListView>("GoodFeelingListView");
        goodFeelingItemCloneTargetObj = Child(GoodFeelingListView, "GoodFeelingItem").GameObject;
        dialogUISkeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
    }

    /// <summary>
    /// The id must be stored first, because ShowDlg reads it while building the rows.
    /// </summary>
    public void Show(uint npcItemId)
    {
        this.npcItemId = npcItemId;
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Asks whether the animation dialog is still registered, so closing does not call on
            // one already removed.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) dialogUISkeletonAnim.Clear(GameObject);
            return;
        }
        Transform.SetAsLastSibling();
        GoodFeelingListView.RemoveAll();
        goodFeelingItemList.Clear();
        // Back to the start, or the new list would open where the former one was scrolled to.
        GoodFeelingListView.SetViewPosition(0);
        foreach (uint grade in AccompanyIntimacyTableManager.Instance.GetAllIntimacyGradeList(npcItemId))
        {
            var row = GoodFeelingListView.AddItemForUnReUse<GoodFeelingItem>(goodFeelingItemCloneTargetObj);
            row.RefreshItem(grade, npcItemId);
            goodFeelingItemList.Add(row);
        }
        GoodFeelingListView.RePostionForUnReUse();
        // Removes this dialog's curtains first, so showing it twice without closing doesn't stack
        // a second pair.
        dialogUISkeletonAnim.Clear(GameObject);
        var info = new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-450, 322), Parent = GoodFeelingTitleListViewImage.Transform };
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        // The same info serves the right curtain: only id and position change, the parent stays.
        info.Id = DialogUISkeletonAnim.SecondaryCurtainRight;
        info.Position = new Vector2(440, 322);
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        GuideSystem.Instance.ResetDialog(this);
    }

    private void Close() => ShowDlg(false);

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogIntimacyTitleShow>();
        GameObject.Destroy(GameObject);
    }
}
