using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The limited-time mall's server side: the state from the sandbox's own goods, each goods bought once at its own price.</summary>
public sealed class TimedMallSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<object?> _answers = new();
    private readonly Observer _observer;

    public TimedMallSandboxTests()
    {
        _observer = new Observer(_answers);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, _observer);
        _road.Dispose();
    }

    private sealed class Observer(List<object?> answers) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type == (int)DialogActivityDataType.TIMED_MALL_BUY_ITEM) answers.Add(obj);
        }
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private string State()
    {
        Data.TimedMall.Clear();
        // the client's upload carries no goods: the sandbox answers from its own copy
        _road.Send(() => Data.TimedMall.ContainsKey(SandboxActivities.TimedMallId), TimedMallListWriter.Writer(SandboxActivities.TimedMallId, new DialogActivityTimedMall.TimedMallInfo()));
        return string.Join(" ", Data.TimedMall[SandboxActivities.TimedMallId].DicTimedMall.Select(static g => $"{g.Key}:{(g.Value.Buy ? 1 : 0)}"));
    }

    private byte Buy(uint activity, uint goods)
    {
        _answers.Clear();
        _road.Send(() => _answers.Count > 0, TimedMallBuyItemWriter.Writer(activity, goods));
        return (byte)_answers[0]!;
    }

    private ulong Held(uint item) => _road.Features.Bag.BagOf(_road.RoleId).Held(item);

    [Fact]
    public void A_goods_is_bought_once_at_its_present_price_and_refusals_change_nothing()
    {
        Assert.Equal("1:0 2:0 3:0", State());
        ulong gold = Held(SandboxBag.GoldItem), pills = Held(101000);
        Assert.Equal(0, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal((gold - 30, pills + 2), (Held(SandboxBag.GoldItem), Held(101000)));
        Assert.Equal("1:1 2:0 3:0", State());

        Assert.Equal(2, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal(1, Buy(SandboxActivities.TimedMallId, 7));
        Assert.Equal(1, Buy(SandboxActivities.SinglePayId, 1));
        Assert.Equal((gold - 30, pills + 2), (Held(SandboxBag.GoldItem), Held(101000)));
    }

    [Fact]
    public void Short_of_gold_or_past_the_mall_nothing_is_bought()
    {
        var bag = _road.Features.Bag;
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)gold - 50)], out _));
        Assert.Equal(3, Buy(SandboxActivities.TimedMallId, 3));
        Assert.Equal(50ul, Held(SandboxBag.GoldItem));
        Assert.Equal("1:0 2:0 3:0", State());

        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        Assert.Equal(1, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal(50ul, Held(SandboxBag.GoldItem));
    }
}
