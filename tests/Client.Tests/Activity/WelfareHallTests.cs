/*
 * Checks when the welfare hall lights the dot of an activity row and the dot of its tag. The
 * constructor replaces the tag and activity tables with a few inline rows, so the order and the
 * chosen page are known. The tests change the sign-in data and send a notice through the data
 * manager; the hall recomputes its Upgrade flags only for certain notice codes.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The welfare hall over a small table: its rows' dots and its tags' dots follow different rules.</summary>
public sealed class WelfareHallTests : IDisposable
{
    private readonly LogCapture _log;

    public WelfareHallTests()
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Load(ActivityTagTableManager.Instance, "activity_kind_data", "编号,名称,所属界面,是否显示\n5,每日,2,1\n1,精彩,1,1\n");
        // Rows 20 and 21 share area 2 and category 5 and differ in sort order, 2 and 1, so 21 is
        // listed first and its page opens. Row 22 has area 1 and category 1 and does not appear in
        // the hall.
        Load(ActivityTableManager.Instance, "activity_data", "编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n"
            + "20,周卡,2,5,2,123,1\n21,签到,2,5,1,100,1\n22,大厅签到,1,1,3,100,1\n");
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv)
    {
        // The table managers are singletons, so old rows are removed before the small table is
        // loaded.
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void The_week_card_lights_its_row_never_its_tag_and_a_sign_in_lights_both()
    {
        var hall = ZRUIHelper.Instance.GetInstance<DialogWelfare>();
        hall.ShowDlg(true);
        var tag = Assert.Single(hall.listViewActivityTagList);
        Assert.Equal(ActivityTagType.WELFARE, tag.Tag);
        Assert.Equal(new uint[] { 21, 20 }, hall.listViewActivityList.Select(static r => r.TableData!.Id));
        Assert.IsType<DialogActivitySignIn>(hall.currentDialog);
        var (signIn, card) = (hall.listViewActivityList[0], hall.listViewActivityList[1]);
        Assert.True(card.Upgrade); // a new role's week card is not looked at yet
        // The card's dot is lit at this point, so a dark tag shows that the card does not count
        // towards it.
        Assert.False(signIn.Upgrade || tag.Upgrade);

        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        data.SignIn[21] = new SignInListData { ActivityId = 21 };
        // Storing the sign-in entry changes no dot by itself; the notice makes the hall look
        // again.
        ZRDataSubjectManager.Instance.Notify(data, (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, null);
        Assert.True(signIn.Upgrade && tag.Upgrade && card.Upgrade);
    }

    [Theory]
    [InlineData(50, true)] // the card data's notice
    [InlineData(62, true)] // the sweep-roll data's notice
    [InlineData(86, true)]
    [InlineData(19, false)]
    public void Only_the_halls_own_notices_refresh_its_dots(int code, bool refreshed)
    {
        var hall = ZRUIHelper.Instance.GetInstance<DialogWelfare>();
        hall.ShowDlg(true);
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        data.SignIn[21] = new SignInListData { ActivityId = 21 };
        ZRDataSubjectManager.Instance.Notify(data, code, null);
        // The sign-in data is the same in each case, so with code 19 the dot stays dark only
        // because the hall did not recompute.
        Assert.Equal(refreshed, hall.listViewActivityList[0].Upgrade);
    }
}
