using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The seven-day login's server side on loopback with the sample tables: days entered, claims once, clothes by sex.</summary>
public sealed class SevenDaySandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private const uint Activity = 105;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), skinTables: SandboxSkinTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly List<object?> _answers = new();
    private readonly Observer _observer;

    public SevenDaySandboxTests()
    {
        _observer = new Observer(_answers);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    public void Dispose() => _road.Dispose();

    private sealed class Observer(List<object?> answers) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => answers.Add(obj);
    }

    private static SevenDayLoginListData List => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLogin[Activity];

    private SevenDayLoginRewardData Claim(byte day, bool pushed = true)
    {
        _answers.Clear();
        _road.Send(() => _answers.OfType<SevenDayLoginRewardData>().Any() && (!pushed || _answers.OfType<SevenDayLoginListData>().Any()), SevenDayLoginRewardWriter.Instance.Writer(day, Activity));
        return _answers.OfType<SevenDayLoginRewardData>().Last();
    }

    private static string Flags => string.Concat(List.SevenDayLoginList.Select(static d => d.IsGetReward ? "C" : d.Login ? "L" : "-"));

    [Fact]
    public void The_entry_day_is_logged_in_claims_once_and_a_later_day_waits_for_its_login()
    {
        Wait.Until(() => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLogin.ContainsKey(Activity), _road.Player.PollMsg, what: "the entry's seven-day list");
        Assert.Equal("L------", Flags);
        var first = Claim(1);
        Assert.True(first.Back);
        Assert.Equal("500001x10000", string.Join(",", first.ItemIdList.Zip(first.ItemNumberList, static (i, n) => i + "x" + n)));
        Assert.Equal("C------", Flags);
        Assert.False(Claim(1, pushed: false).Back);
        Assert.False(Claim(2, pushed: false).Back);
    }

    [Fact]
    public void A_days_clothes_are_granted_only_for_the_roles_sex()
    {
        var tables = _road.Features.LoginRewards;
        var row = SandboxLoginRewardTables.FromFolder(Tables).TiersOf(Activity).Single(t => t.Condition == 3);
        Assert.Equal("40016,500000,100103", string.Join(",", tables.ForSex(row.Items, 2).Select(static i => i.Item)));
        Assert.Equal("40036,500000,100103", string.Join(",", tables.ForSex(row.Items, 1).Select(static i => i.Item)));
    }
}
