/*
 * Loads small hand-written privilege tables to check how rows are parsed and looked up by level,
 * and runs the module-18 handlers to check what they store in the VIP model and the player record.
 * The test class is itself the observer: it registers for ZRDataType.VIP in the constructor,
 * collects notices in _notices and unregisters in Dispose. Apply frames a message, reads it back
 * and hands it to the handler, as the server's bytes would be.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Shop;

/// <summary>The privilege table's rows and level look-up, and the VIP model as the module-18 pushes fill it.</summary>
public sealed class VipTableAndDataTests : IDisposable, ZRUIObserver
{
    /// <summary>
    /// Keeps the player's level as it was when the notice came, which shows whether the record was
    /// set before or after the observers ran.
    /// </summary>
    private readonly List<(int Code, uint LevelSeen)> _notices = new();

    public VipTableAndDataTests()
    {
        EngineHost.CreateHeadless();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.VIP, this);
    }

    public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.VIP, this);

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((type, UserInfo.Instance.dwUserVipLevel));

    private static void Load(string csv)
    {
        VIPTableManager.Instance.ClearTable();
        VIPTableManager.Instance.Load("privilege_data", Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void Gift_cells_keep_their_positions_and_a_text_break_stays_two_characters()
    {
        // The x at position 1 is no number, so PropsList has no key 1 while PropsNum still has its
        // count there. Keys are cell positions, so item 1003 at 2 still meets count 2. The name
        // column is absent, which leaves Name null.
        Load("编号,VIP等级,道具,道具数量,价格/元宝,约会时间系数,是否可使用大喇叭,描述\n" +
            "7,3,\"1001,x,1003\",\"5,1,2\",450,1.5,1,a\\nb\n");
        Assert.True(VIPTableManager.Instance.TryGetValue(7, out var r));
        Assert.Equal(new Dictionary<int, uint> { [0] = 1001, [2] = 1003 }, r!.PropsList);
        Assert.Equal(new Dictionary<int, uint> { [0] = 5, [1] = 1, [2] = 2 }, r.PropsNum);
        Assert.Equal((450u, 1.5f, true, "a\\nb"), (r.CurrentPrice, r.NpdDateCoefficient, r.IsTrumpet, r.Des));
        Assert.Null(r.Name);
    }

    [Fact]
    public void The_level_look_up_gives_the_first_row_of_a_level_and_null_above_every_level()
    {
        // Level 1 stands in rows 5 and 2, in that order. File order decides, not the lower id, so
        // row 5 with 10 is found; the missing price column reads as 0.
        Load("编号,VIP等级,周卡加速时间\n5,1,10\n2,1,99\n3,2,8\n");
        Assert.True(VIPTableManager.Instance.GetVIPTableDataByVIP(1, out var first));
        Assert.Equal((5u, 10u, 0u), (first!.Id, first.weeksCardSpeedUpTime, first.CurrentPrice));
        Assert.False(VIPTableManager.Instance.GetVIPTableDataByVIP(3, out var none));
        Assert.Null(none);
    }

    private static void Apply<T>(ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data.ToArray()));

    [Fact]
    public void Gift_records_replace_the_map_and_a_repeated_id_keeps_the_later_count()
    {
        var handler = new CmdVIPMessageData();
        // Gift 1 comes with count 1 and then 0, and the 0 must win, leaving two entries.
        Apply(handler, new VipGiftsMessage.Push(ValueList.Of(new VipGiftsMessage.Gift(1, 1), new VipGiftsMessage.Gift(1, 0), new VipGiftsMessage.Gift(2, 1))));
        var data = ZRDataSubjectManager.Instance.GetData<DialogVIPData>();
        Assert.Equal(new uint[] { 0, 1 }, data.DicVip.Values.Select(v => v.BuyTime));
        // An empty push empties the map and still raises a notice, hence two zeros in the list.
        Apply(handler, new VipGiftsMessage.Push(ValueList<VipGiftsMessage.Gift>.Empty));
        Assert.Empty(data.DicVip);
        Assert.Equal([0, 0], _notices.Select(n => n.Code));
    }

    [Fact]
    public void An_upgrade_sets_the_player_record_before_its_observers_run()
    {
        UserInfo.Instance.dwUserVipLevel = 1;
        Apply(new CmdUpGradeMessageData(), new VipUpgradeMessage.Push(4, 520, 1000));
        // The level was 1 before the push, so seeing 4 here proves that the record was written
        // before the notice went out.
        Assert.Equal((2, 4u), Assert.Single(_notices));
        Assert.Equal((520L, 1000L), (UserInfo.Instance.ExperienceNum, UserInfo.Instance.NeedExperienceNum));
        // The answer's id and num are kept just as they arrive.
        Apply(new CmdVIPIsCanBuyMessageData(), new VipGiftBuyMessage.Response(9, 7));
        Assert.Equal((9u, (byte)7), (ZRDataSubjectManager.Instance.GetData<DialogVIPData>().buy!.id, ZRDataSubjectManager.Instance.GetData<DialogVIPData>().buy!.num));
    }
}
