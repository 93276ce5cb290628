using System.Globalization;
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>
/// The rules that hold a screen to the sandbox's record or to the road's clock, each fault planted on the main screen the road
/// walks: a tip's figure against what the purse gained, a countdown behind the clock, a date after it.
/// </summary>
public sealed class RecordRulesRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    private static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    private static Text Label => RoadControl.Find(Main.GameObject, "Region0/BagBtn/NameTxt")!.GetComponent<Text>()!;

    private (ISandboxBag Bag, SandboxSession Session) Role()
    {
        var session = screens.F.Server.Sessions.Single(s => s.Role?.Name == UserInfo.Instance.strName);
        return (screens.F.Features.Get<ISandboxBag>(), session);
    }

    /// <summary>A tip raised after the step's first request left, against what the server granted meanwhile.</summary>
    [Theory]
    [InlineData(30u, 0u, "恭喜抢到30元宝", null)]
    [InlineData(30u, 0u, "恭喜抢到29元宝", "the tip \"恭喜抢到29元宝\" tells 29 元宝 where the purse gained 30 in the server's record over its step")]
    [InlineData(0u, 0u, "恭喜抢到30元宝", "the tip \"恭喜抢到30元宝\" tells 30 元宝 where the purse gained 0 in the server's record over its step")]
    // a price taken frames before the gain: the purse grew by 20 over the step, the gain was 30
    [InlineData(30u, 10u, "恭喜抢到30元宝", null)]
    // the figure belongs to no item of the bag: nothing to hold it to
    [InlineData(0u, 0u, "本次聊天已经结束，获得了8亲密度", null)]
    public void A_tips_figure_is_held_to_what_the_purse_gained(uint granted, uint paidFirst, string tip, string? rule)
    {
        ScreenCheck.WatchOpenings();
        var (bag, session) = Role();
        if (paidFirst > 0) bag.Grant(session.Role!.Id, (uint)MoneyType.GOLD, paidFirst);
        Host.StepFrames(1);
        var watch = new ScreenCheck.RewardWatch();
        watch.Take();
        if (paidFirst > 0)
        {
            Assert.True(bag.TryPay(session, [((uint)MoneyType.GOLD, paidFirst)], out _));
            Host.StepFrames(3);
        }
        if (granted > 0) bag.Grant(session.Role!.Id, (uint)MoneyType.GOLD, granted);
        Host.StepFrames(3);
        LoginNotices.Tip(tip);
        // the tip in sight
        screens.F.StepUntil(() => UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(false)
            .Any(t => !t.isTemplate && t.text is { } text && text.Content == tip && text.Color.a > 0.5f), "the tip");
        try
        {
            var late = watch.Arrived().Select(f => f.Rule).ToList();
            var shown = ScreenCheck.OnScreen().Where(f => f.Dialog == "Tips" && f.Path.Length > 0).Select(f => f.Rule).ToList();
            if (rule == null)
            {
                Assert.Empty(late);
                Assert.Empty(shown);
            }
            else
            {
                Assert.Equal([rule], late);
                Assert.Equal([rule], shown);
            }
        }
        finally
        {
            if (granted > 0) Assert.True(bag.TryPay(session, [((uint)MoneyType.GOLD, granted)], out _));
            Host.StepSeconds(2f);
        }
    }

    /// <summary>A countdown's seconds shown a second of game time apart, at a pace: one a second is right, slower falls behind.</summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(0.5, true)]
    [InlineData(0.0, true)]
    public void A_countdown_behind_the_roads_clock_is_named_at_the_look(double pace, bool named)
    {
        ScreenCheck.WatchOpenings();
        var label = Label;
        string was = label.Content;
        try
        {
            for (int second = 0; second <= 6; second++)
            {
                var left = TimeSpan.FromSeconds(300 - Math.Floor(second * pace));
                label.Content = "剩余 " + left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
                Host.StepSeconds(1f);
            }
            var found = ScreenCheck.FindingsOn(Main.GameObject, ScreenCheck.Known())
                .Where(f => f.Rule.StartsWith("a countdown behind the road's clock", StringComparison.Ordinal)).ToList();
            if (named) Assert.Equal("DialogMain/Region0/BagBtn/NameTxt", Assert.Single(found).ToString().Split(':')[0]);
            else Assert.Empty(found);
        }
        finally
        {
            label.Content = was;
            Host.StepSeconds(1f);
        }
    }

    /// <summary>A date of what happened, by the road's clock: today passes, tomorrow and a later hour today do not.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 2, true)]
    public void A_date_after_the_roads_clock_is_named(int days, int hours, bool named)
    {
        var label = Label;
        string was = label.Content;
        var now = screens.F.Server.Options.Time.GetLocalNow().DateTime;
        try
        {
            foreach (string form in new[] { "yyyy/MM/dd HH:mm", "yyyy年M月d日" })
            {
                // a date alone stands for its whole day
                if (hours != 0 && !form.Contains(':', StringComparison.Ordinal)) continue;
                label.Content = now.AddDays(days).AddHours(hours).ToString(form, CultureInfo.InvariantCulture);
                Host.Step();
                var found = ScreenCheck.FindingsOn(Main.GameObject, ScreenCheck.Known())
                    .Where(f => f.Rule.StartsWith("dates what happened", StringComparison.Ordinal)).ToList();
                if (named) Assert.Equal("DialogMain/Region0/BagBtn/NameTxt", Assert.Single(found).ToString().Split(':')[0]);
                else Assert.Empty(found);
            }
        }
        finally
        {
            label.Content = was;
            Host.Step();
        }
    }
}
