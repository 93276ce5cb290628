/*
 * Checks how a reward row of DialogBabel fills itself from a TaskReward and what a tap on it
 * opens. Row fetches the dialog through ZRUIHelper and hands out a row from its children; each
 * test then calls Init before RewardInfo, and RewardInfo before OnClickBtnShow. The item table
 * decides the outcome: an id it holds gives text, scales and a DialogItemTip, while an id it lacks
 * gives a blank row with no tip.
 */
using System.Text;

namespace Client.Tests.Tower;

public sealed class BabelRewardRowTests : IDisposable
{
    public BabelRewardRowTests() => EngineHost.CreateHeadless();

    public void Dispose() { }

    private static DialogBabel.RewardRow Row()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBabel>();
        return dialog.GameObject.GetComponentInChildren<DialogBabel.RewardRow>(true)!;
    }

    [Fact]
    public void KnownItemFillsTheRowAndEveryTapReusesOneTip()
    {
        ItemTableManager.Instance.Load("test", Encoding.UTF8.GetBytes("物品编号,名称,类别,品质\n100110,才艺碎片,2,3\n"));
        var row = Row();
        row.Init();
        row.RewardInfo(new TaskReward(100110, 12));
        Assert.Equal("12", row.numText.Content);
        Assert.Equal(0.95f, row.Transform.LocalScale.X);
        Assert.Equal((0.95f, 1.1f, 1.1f, 0.95f), (row.rewardFrame.Transform.LocalScale.X, row.numText.Transform.LocalScale.X,
            row.numBgImage.Transform.LocalScale.X, row.pieceImage.Transform.LocalScale.Y));
        row.OnClickBtnShow();
        Assert.True(ZRUIHelper.Instance.ContainInstance<DialogItemTip>());
        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        Assert.True(tip.GameObject.ActiveSelf);
        Assert.Equal(100110u, tip.ShownItemId);
        // A second tap must find the tip of the first, so the same instance comes back instead of
        // a new dialog.
        row.OnClickBtnShow();
        Assert.Same(tip, ZRUIHelper.Instance.GetInstance<DialogItemTip>());
    }

    [Fact]
    public void UnknownItemLeavesAnEmptyScaledRowThatIgnoresTaps()
    {
        var row = Row();
        row.Init();
        // The test loads no table row for 424242, so the number 3 must not reach the text, yet the
        // row stays active and scaled.
        row.RewardInfo(new TaskReward(424242, 3));
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, row.numText.Content);
        Assert.Equal(0.95f, row.Transform.LocalScale.X);
        row.OnClickBtnShow();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogItemTip>());
    }

    [Fact]
    public void ARowRefilledWithAnUnknownItemNoLongerShowsTheOldItemsTip()
    {
        ItemTableManager.Instance.Load("test", Encoding.UTF8.GetBytes("物品编号,名称,类别,品质\n100110,才艺碎片,2,3\n"));
        var row = Row();
        row.Init();
        row.RewardInfo(new TaskReward(100110, 12));
        // The refill has to wipe what item 100110 left: its text 12, its sprite and the id a tap
        // would open.
        row.RewardInfo(new TaskReward(424242, 3));
        Assert.Equal(string.Empty, row.numText.Content);
        Assert.Null(row.iconImage.Sprite);
        row.OnClickBtnShow();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogItemTip>());
    }
}
