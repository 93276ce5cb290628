/*
 * Feeds decoration lists and purchase answers straight into the role model and checks the
 * resulting lists, choices and notices, without opening a screen. The constructor starts the host
 * and then loads a four-row table, from which the model learns the kind of each decoration. Every
 * test fetches the model from the data subject manager, and worn ids are read back from the player
 * record. A choice lives in a dictionary keyed by kind and outlasts a new list, so tests that
 * compare the whole dictionary empty it first.
 */
using System.Text;

namespace Client.Tests.Role;

/// <summary>The decoration half of the role model: order, per-kind lists and the unsaved choice.</summary>
public sealed class DecorationDataTests : IDisposable
{
    private readonly LogCapture _log;

    public DecorationDataTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // The table manager is a shared instance, so older rows are cleared before loading. The
        // second column is the kind: 3, 5 and 9 are frames, 7 is a bottom.
        DecorationTableManager.Instance.ClearTable();
        DecorationTableManager.Instance.Load("beijing_data", Encoding.UTF8.GetBytes(
            "编号,类型,道具编号,道具名称,价格类型,价格,特效ID,坐标\n3,1,0,a,500000,10,e3,\n5,1,0,b,500000,10,e5,\n7,2,0,c,500000,10,e7,\n9,1,0,d,500000,10,e5,\n"));
    }

    public void Dispose() => _log.Dispose();

    private static InterfaceRoleInfoStats Model => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DecorationData D(uint id, bool own = false, bool worn = false, bool isNew = false) => new() { Id = id, IsOwn = own, IsDecorated = worn, IsNew = isNew };

    [Fact]
    public void The_list_puts_owned_ones_first_each_part_by_id_keeping_equal_ids_in_order()
    {
        Model.NotifyUpdateDecoration([D(7, own: true), D(3), D(5, own: true, worn: true), D(3, own: true)], true);
        // Ownership outranks the id: the unowned 3 comes last although its id ties for the lowest,
        // while the owned ones run 3, 5, 7.
        Assert.Equal([(3u, true), (5u, true), (7u, true), (3u, false)], Model.ListAllDecoration.Select(d => (d.Id, d.IsOwn)));
        // Only the worn decoration reaches the player record; being owned is not enough.
        Assert.Equal([5u], UserInfo.Instance.ListDecorationId);
        // The ALL list is the model's own list object and not a copy, so a caller that edits it
        // edits the model.
        Assert.Same(Model.ListAllDecoration, Model.GetDecorationListByType(emDecorationType.ALL));
    }

    [Fact]
    public void A_choice_replaces_the_one_of_its_kind_and_survives_a_new_list()
    {
        Model.NotifyUpdateDecoration([D(3, own: true), D(5, own: true), D(7, own: true)], true);
        Model.ChooseDecoration(3);
        Model.ChooseDecoration(7); // another kind: both chosen
        Model.ChooseDecoration(5); // same kind as 3: replaces it
        Assert.Equal([5u, 7u], Model.ListAllDecoration.Where(d => d.IsChosed).Select(d => d.Id));

        // These records are new objects with no chosen mark, so 5 can only be marked because the
        // model reapplies its stored choice by kind.
        Model.NotifyUpdateDecoration([D(3, own: true), D(5, own: true), D(7, own: true)], false);
        Assert.Equal([5u], Model.GetDecorationListByType(emDecorationType.FRAME).Where(d => d.IsChosed).Select(d => d.Id));
    }

    [Fact]
    public void Removing_a_choice_or_a_new_mark_touches_that_decoration_alone_and_look_ups_find_it_by_id_and_state()
    {
        // Each change is aimed at one of two candidates: 5 and 7 are chosen and only 7 is dropped,
        // 3 and 5 are new and only 5 loses the mark. What remains shows that the neighbour was
        // left alone.
        Model.NotifyUpdateDecoration([D(3, own: true, isNew: true), D(5, own: true, isNew: true), D(7, own: true), D(9)], true);
        Model.ChooseDecoration(5);
        Model.ChooseDecoration(7);
        Model.RemoveChooseDecoration(7);
        Model.UpdateNewState(5, false);
        Assert.Equal([5u], Model.ListAllDecoration.Where(d => d.IsChosed).Select(d => d.Id));
        Assert.Equal([3u], Model.ListAllDecoration.Where(d => d.IsNew).Select(d => d.Id));

        Assert.True(Model.TryGetOwnValue(7, out var own) && own!.Id == 7);
        Assert.False(Model.TryGetOwnValue(9, out _)); // listed, not owned
        Assert.True(Model.TryGetDecorationValue(9, out var any) && any!.Id == 9);
        Assert.False(Model.TryGetDecorationValue(11, out _));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)] // new but not owned
    [InlineData(true, false, false)]
    public void Only_owned_new_decorations_count_as_new(bool own, bool isNew, bool counted)
    {
        Model.NotifyUpdateDecoration([D(7, own: own, isNew: isNew)], true);
        Assert.Equal(counted, Model.IsContainNewDecorationDataByType(emDecorationType.BOTTOM));
        // The record has id 7, which the table lists as a bottom, so the frame kind has nothing to
        // count in any of the three cases.
        Assert.False(Model.IsContainNewDecorationDataByType(emDecorationType.FRAME));
    }

    [Fact]
    public void A_worn_decoration_without_a_table_row_is_listed_but_chosen_for_no_kind()
    {
        // A choice left over from elsewhere would make the final emptiness check fail, so the
        // dictionary starts clear.
        Model.DicHasChosedDecoration.Clear();
        Model.NotifyUpdateDecoration([D(42, own: true, worn: true)], true);
        // The kind comes from the table row. Id 42 has none, so there is no key to store the
        // choice under, although the record stays in the full list.
        Model.ChooseDecoration(42);
        Assert.Equal([42u], Model.ListAllDecoration.Select(d => d.Id));
        Assert.Empty(Model.DicHasChosedDecoration);
        Assert.Empty(Model.GetDecorationListByType(emDecorationType.FRAME));
    }

    [Fact]
    public void Each_list_takes_the_worn_record_of_every_kind_not_chosen_for()
    {
        Model.DicHasChosedDecoration.Clear();
        Model.NotifyUpdateDecoration([D(3, own: true), D(5, own: true, worn: true), D(7, own: true, worn: true)], true);
        Model.ChooseDecoration(3); // the player's frame choice
        // The second list still reports 5 as the worn frame, but the player's choice of 3 holds
        // that kind. No bottom was chosen by hand, so the worn 7 fills it.
        Model.NotifyUpdateDecoration([D(3, own: true), D(5, own: true, worn: true), D(7, own: true, worn: true)], false);
        Assert.Equal([(emDecorationType.FRAME, 3u), (emDecorationType.BOTTOM, 7u)], Model.DicHasChosedDecoration.Select(e => (e.Key, e.Value.Id)).OrderBy(e => e.Key));
    }

    [Fact]
    public void A_purchase_answer_keeps_the_worn_ids_or_the_lacking_money_and_notifies_its_code()
    {
        var seen = new List<(int Code, object? Payload)>();
        var observer = new Observer((code, payload) => seen.Add((code, payload)));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, observer);
        try
        {
            var ok = new CmdBuyDecorationResponseData();
            ok.ListDecoratedDecorationId.AddRange([3u, 7u]);
            Model.BuyDecoration(ok);
            Assert.Equal([3u, 7u], UserInfo.Instance.ListDecorationId);
            Model.BuyDecoration(new CmdBuyDecorationResponseData { ReturnCode = BuyDecorationReturnCode.MONEYNOTENOUGH, LessMoneyType = MoneyType.POINT });
            // This refusal carries SILVER, yet POINT must remain: the money type is taken over
            // only when the return code says the money is short.
            Model.BuyDecoration(new CmdBuyDecorationResponseData { ReturnCode = BuyDecorationReturnCode.INVALIDID, LessMoneyType = MoneyType.SILVER });
            Assert.Equal(MoneyType.POINT, Model.LessMoneyType);
            // Success gives code 11 without a payload, a refusal gives 12 with a byte. The casts
            // matter, because a boxed byte never equals a boxed int of the same value.
            Assert.Equal([(11, null), (12, (object)(byte)5), (12, (byte)2)], seen);
        }
        finally
        {
            // The subject manager outlives the test, so the observer is removed even when an
            // assertion throws.
            ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, observer);
        }
    }

    private sealed class Observer(Action<int, object?> seen) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => seen(type, obj);
    }
}
