/*
 * Checks the feeding screen in both directions: the requests it sends and what it shows for the
 * server's answers. The constructor loads the dish and the stage table and puts three dishes in
 * the bag. Tests choose a servant with SetThisShowServant, feed answers in through State or the
 * garden data, and read the screen's texts or the recorded messages through Sent. Where only the
 * reaction to one step matters, the recorded messages are cleared just before it.
 */
using Client.Tests.Retinue;
using Wq.Engine.Net;

namespace Client.Tests.Servant.Feeding;

/// <summary>
/// The feeding screen over the retinue's servants (the card of quality 3, the partner of 4, the
/// leading role counted as 5; all of the physical job) and a three-stage table: what it asks the
/// server, its progress items and right panel, the eat results and stepping between servants.
/// </summary>
public sealed class FeedingScreenTests : IDisposable
{
    private const uint CharmDish = 640040;
    private readonly RetinueFixture _f = new();
    private readonly LogCapture _log = new();
    private readonly DialogServantEatFood _screen;

    public FeedingScreenTests()
    {
        HubTables.Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{CharmDish},焦糊的膳食,1,1\n");
        EatFoodTableManager.Instance.ClearTable();
        // The table is emptied first, so only these stages exist. Each need list holds five
        // amounts, the first for HP; the three factors serve qualities 3, 4 and 5.
        HubTables.Load(EatFoodTableManager.Instance, "阶数,升级需要经验,阶数中文,系数\n0,,无,\n1,\"25,10,10,10,10\",一阶,\"1,1.5,2\"\n2,\"40,30,30,30,30\",二阶,\"1,1.5,2\"\n");
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "dish", Id = CharmDish, Count = 3 }]);
        _screen = ZRUIHelper.Instance.GetInstance<DialogServantEatFood>();
    }

    public void Dispose()
    {
        // Released in the reverse order of creation.
        _log.Dispose();
        _f.Dispose();
    }

    private static DialogGardenData Garden => ZRDataSubjectManager.Instance.GetData<DialogGardenData>();

    /// <summary>
    /// Within message group 70, command 7 asks for the state, 8 for the dishes, 9 eats one and 10
    /// eats all.
    /// </summary>
    private List<BinaryMsgReader> Sent(ushort command) => _f.Sent.Readers.Where(r => r.BigId == 70 && r.SmallId == command).ToList();

    private static void State(uint servant, params (AttributeType Type, uint Stage, uint Progress, uint Total)[] rows)
    {
        // Builds the server's answer and hands it straight to the garden data. Attributes not
        // named have no entry, so a test sends only the rows it looks at.
        var m = new CmdReceiveGetCurrentServantEatInfoFromLs { servantId = servant };
        foreach (var (type, stage, progress, total) in rows)
        {
            m.pairs[type] = new ServantEatAttributeInfo { attributeType = type, attributeStage = stage, attributeProgress = progress };
            m.attributeAdd[type] = total;
        }
        Garden.UpdateCharacterAttributeUI(m);
    }

    /// <summary>
    /// HP at stage 0 is held against stage 1's need of 25. The result is cut, not rounded: 25 × 1.5
    /// = 37.5 shows as 37.
    /// </summary>
    public static TheoryData<uint, string> Needs => new()
    {
        { RetinueFixture.Card, "5/25" },    // quality 3: × 1
        { RetinueFixture.Partner, "5/37" }, // quality 4: × 1.5, 37.5 cut to 37
        { RetinueFixture.Leader, "5/50" },  // the leading role counts as quality 5: × 2
    };

    [Theory]
    [MemberData(nameof(Needs))]
    public void Progress_is_held_against_the_next_stage_s_need_times_the_quality_multiplier(uint servant, string hp)
    {
        _screen.SetThisShowServant(servant);
        // The rows cover the cases apart: HP at stage 0, attack at a middle stage, defence at the
        // last. The magic attack row has another stage and progress, so it would show if it
        // overwrote the attack item.
        State(servant, (AttributeType.HP, 0, 5, 12), (AttributeType.ATTACK, 1, 7, 4), (AttributeType.MAGIC_ATTACK, 2, 9, 9), (AttributeType.DEFENSE, 2, 3, 1));
        // Stage 0 takes its name from the language text, not from the table's own name for that
        // row.
        Assert.Equal((RetinueFixture.Lang(11614), hp), (_screen.StageOf("HpItem"), _screen.ProgressOf("HpItem")));
        // a physical attacker shows its physical attack; the magic attack entry after it changes nothing
        Assert.Equal("一阶", _screen.StageOf("AttackItem"));
        // Only the progress is compared, since the need behind the slash changes with each
        // servant's quality.
        Assert.StartsWith("7/", _screen.ProgressOf("AttackItem"));
        // Stage 2 is the last, so there is no next need: a fixed text replaces the numbers and the
        // bar is full despite a progress of 3.
        Assert.Equal(("二阶", RetinueFixture.Lang(11615), 1f), (_screen.StageOf("PhysicalDefenseItem"), _screen.ProgressOf("PhysicalDefenseItem"), _screen.FillOf("PhysicalDefenseItem")));

        // the right panel's stage names and totals
        Assert.Equal(RetinueFixture.Lang(11614), _screen.StateOf("HpState"));
        Assert.Equal("<color=#AC5514>一阶</color>", _screen.StateOf("AttackState"));
        Assert.Equal((RetinueFixture.Lang(10980) + "+12", RetinueFixture.Lang(10096) + "+4"), (_screen.GainOf("HpState"), _screen.GainOf("AttackState")));
    }

    [Fact]
    public void The_fill_is_progress_over_need()
    {
        _screen.SetThisShowServant(RetinueFixture.Card);
        State(RetinueFixture.Card, (AttributeType.HP, 0, 5, 0));
        // 5 of 25 is 0.2.
        Assert.Equal(0.2f, _screen.FillOf("HpItem"), 4);
    }

    [Fact]
    public void A_reply_for_another_servant_changes_nothing_and_asks_twice_for_the_shown_one()
    {
        _screen.SetThisShowServant(RetinueFixture.Card);
        // Stage 1 goes in first, so that a wrongly accepted partner's answer with stage 0 would
        // change the name.
        State(RetinueFixture.Card, (AttributeType.HP, 1, 5, 0));
        _f.Sent.Clear();
        State(RetinueFixture.Partner, (AttributeType.HP, 0, 1, 0));
        Assert.Equal("一阶", _screen.StageOf("HpItem"));
        // Both requests carry the card's id, not the partner's.
        Assert.Equal(new[] { RetinueFixture.Card, RetinueFixture.Card }, Sent(7).Select(r => r.ReadUint32()));
    }

    [Fact]
    public void Opening_asks_for_the_state_then_the_dishes_and_eating_sends_the_servant_and_the_dish()
    {
        _screen.SetThisShowServant(RetinueFixture.Card);
        // Only the last two messages are compared, in order; anything sent before them is left
        // out.
        Assert.Equal(new[] { (70, 7), (70, 8) }, _f.Sent.Readers.Select(r => ((int)r.BigId, (int)r.SmallId)).TakeLast(2));
        Assert.Equal(RetinueFixture.Card, Sent(8).Single().ReadUint32());

        // the all view lists the held charm dish although the server's list has not come yet
        Assert.Equal(new[] { CharmDish }, _screen.ListedFoods);
        _f.Sent.Clear();
        _screen.OnClickEat();
        _screen.OnClickEatAll();
        var one = Sent(9).Single();
        var all = Sent(10).Single();
        // Each read moves on through the message, so the servant's id must come first and the
        // dish's second.
        Assert.Equal((RetinueFixture.Card, CharmDish), (one.ReadUint32(), one.ReadUint32()));
        Assert.Equal((RetinueFixture.Card, CharmDish), (all.ReadUint32(), all.ReadUint32()));
    }

    [Fact]
    public void Each_eat_result_has_its_answer_and_asks_for_the_state_again()
    {
        _screen.SetThisShowServant(RetinueFixture.Card);
        // The success tip takes its attribute name and amount from these two fields.
        Garden.attributeName = "生命";
        Garden.attriNumAdd = 3;
        var words = RetinueFixture.Lang(11612);
        // The text has two %s places, filled one after the other: the name goes in first, so the
        // next search finds the second place, and + 2 skips the marker itself.
        int first = words.IndexOf("%s", StringComparison.Ordinal);
        words = words[..first] + "生命" + words[(first + 2)..];
        int second = words.IndexOf("%s", StringComparison.Ordinal);
        words = words[..second] + "3" + words[(second + 2)..];

        foreach (var (result, tip) in new (ResultType, string?)[] { (ResultType.SUCCEED, words), (ResultType.FAILFORFULL, RetinueFixture.Lang(11613)), (ResultType.FAILURE, null) })
        {
            TipManager.Instance.qCTips.Clear();
            int tips = TipManager.Instance.Shown.Count;
            _f.Sent.Clear();
            Garden.ShowFoodUseResult(result);
            // A plain failure shows no tip, only the warning checked after the loop, so the count
            // of tips must stay as it was.
            if (tip == null) Assert.Equal(tips, TipManager.Instance.Shown.Count);
            else Assert.Equal(tip, TipManager.Instance.Last);
            Assert.Equal(RetinueFixture.Card, Sent(7).Single().ReadUint32());
        }
        Assert.Contains("服务器验证，食物不足！", _log.Warnings);
    }

    [Fact]
    public void Stepping_stops_at_either_end_of_the_list_and_asks_for_the_new_servant()
    {
        // Neighbours follow the order of the hub's list.
        var list = RetinueFixture.Hub.ListServantData.Select(s => s.Id).ToList();
        _screen.SetThisShowServant(list[0]);
        _f.Sent.Clear();
        ((ZRUIButton)_screen["ButtonLeft"]!).button.Press();
        // At the first servant the left button must not send anything, not even a repeat for the
        // same servant.
        Assert.Empty(_f.Sent.Frames);
        ((ZRUIButton)_screen["ButtonRight"]!).button.Press();
        Assert.Equal((list[1], list[1]), (Sent(7).Single().ReadUint32(), Sent(8).Single().ReadUint32()));

        _screen.SetThisShowServant(list[^1]);
        _f.Sent.Clear();
        // Backward moves towards the end of the list and Forward towards its start, so at the last
        // servant Backward does nothing and Forward reaches the one before.
        _screen.OnClickBackward();
        Assert.Empty(_f.Sent.Frames);
        _screen.OnClickForward();
        Assert.Equal(list[^2], Sent(7).Single().ReadUint32());
    }

    [Fact]
    public void The_kitchen_behind_a_closed_function_is_a_tip_and_the_screen_stays()
    {
        _screen.SetThisShowServant(RetinueFixture.Card);
        _screen.OnGoToCooking();
        Assert.Equal(RetinueFixture.Lang(12148), TipManager.Instance.Last);
        Assert.True(_screen.GameObject.ActiveSelf);
    }
}
