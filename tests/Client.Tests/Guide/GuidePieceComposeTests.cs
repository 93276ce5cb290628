using System.Text;
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The fragment-compose guide: it starts on the main screen only when a bag item composes a servant the player does not own yet.</summary>
public sealed class GuidePieceComposeTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, bool> Cases => new()
    {
        // situation, whether guide 10051 starts
        { "enough pieces", true },
        { "one piece short", false },
        { "servant owned", false },
        { "not in the manual", false },
        { "piece of another card", false },
        { "no compose row for the card", false },
        { "guide done", false },
        { "guide already asked", false },
        { "card draw open", false }, // asked, started once the card draw is left
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_guide_starts_when_a_bag_item_composes_a_servant_not_owned_yet(string situation, bool starts)
    {
        RoleTableManager.Instance.Load("test", Encoding.UTF8.GetBytes("怪物编号,怪物名称,名字简称,怪物类型,原型编号,模型编号,图鉴是否显示\n"
            + $"300007,林婉儿,婉儿,3,1001,12,{(situation == "not in the manual" ? 0 : 1)}\n"));
        MergeCardTableManager.Instance.ClearTable();
        MergeCardTableManager.Instance.Load("merge_card_data", Encoding.UTF8.GetBytes("编号,需要的碎片编号,需要的碎片数量\n"
            + $"{(situation == "no compose row for the card" ? 300009 : 300007)},{(situation == "piece of another card" ? 200002 : 200001)},10\n"));
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(
            [new ItemBaseData { OnlyId = "piece", Id = 200001, Count = situation == "one piece short" ? 9u : 10u }]);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(situation == "servant owned" ? [new ServantData { Id = 300007 }] : []);
        // another guide stays due, so that only the compose guide's key step is finished in "guide done"
        GuideFixture.Tables([(54002, "AlmanacBtn"), (30002, "SettingBtn")], [(10051, "54002", 54002), (30000, "30002", 30002)]);
        if (situation == "guide done") GuideFixture.Progress(54002);
        else GuideFixture.Progress();
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        main.IsInItemGuide = situation == "guide already asked";
        var other = new GameObject("GuideProbeDialog", UITools.Instance.UIDialog).AddComponent<ZRUIDialogBase>();
        if (situation == "card draw open")
        {
            ZRUIHelper.Instance.GetInstance<DialogDrawCard>().ShowDlg(true);
            Assert.True(BagScreens.DrawCardShown);
        }

        GuideSystem.Instance.ShowPieceComposeGuide(false);

        Assert.Equal((starts, starts ? 54002u : 0u), (GuideSystem.Instance.IsInPieceComposeGuide(), GuideSystem.Instance.CurCruxStep));
        Assert.Equal(starts || situation is "guide already asked" or "card draw open", main.IsInItemGuide);
        // the guide closes every other dialog and leads on the main screen
        Assert.Equal(!starts, other.GameObject.ActiveSelf);
        if (starts) Assert.Equal((MainScreenFixture.Main, true), (GuideSystem.Instance.CurrentDialog, MainScreenFixture.Main.GameObject.ActiveInHierarchy));
    }
}
