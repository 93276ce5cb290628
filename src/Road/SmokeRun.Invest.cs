using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The VIP screen's investment tabs, walked after the exchange shop.</summary>
    public static ImmutableArray<string> InvestSteps => ["invest tab", "invest bought", "invest drawn", "fund bought", "fund drawn",
        "back from the investments"];

    private sealed partial class MallLeg : Leg
    {
        private const string InvestPath = "VipPanel/InnerPanel/InvestObject/";

        /// <summary>
        /// The investments: the main screen's VIP button opens the VIP screen, its second tab shows the
        /// preference plan, which is bought (gold falls, the plan is marked) and its first step drawn
        /// (the reward shows, the row reads drawn); then the third tab's fund the same way; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkInvest()
        {
            yield return Step("invest tab",
                Then(Press<DialogMain>("UpsidePanel/UserVIPBtn"), Until(() => Shown<DialogVIP>()), Press<DialogPublicUI>(TopTab(1))),
                () => Vip.InvestShown && Vip.FrontInvest == InvestType.preferenceInvest && Vip.InvestRows.Count > 0 && !Vip.InvestBought,
                "the VIP screen's preference tab with its steps");
            options.Print($"smoke: preference plan for {Vip.MoneyText}: "
                + $"{string.Join(", ", Vip.InvestRows.Select(r => r.DayText + " " + r.Rewards.Count + " rewards"))}; {Vip.ReminderText}");

            foreach (var step in BuyAndDraw("invest bought", "invest drawn", InvestType.preferenceInvest)) yield return step;

            yield return Step("fund bought",
                Then(CloseReward(), Press<DialogPublicUI>(TopTab(2))),
                () => Vip.FrontInvest == InvestType.fundInvest && Vip.InvestRows.Count > 0 && Vip.MayDrawShown == false,
                "the fund tab");
            foreach (var step in BuyAndDraw("fund bought", "fund drawn", InvestType.fundInvest)) yield return step;

            yield return Step("back from the investments",
                Then(CloseReward()),
                () => BackFrom(() => Shown<DialogVIP>()),
                "the main screen after the investments");
            foreach (var step in WalkGifts()) yield return step;
        }

        /// <summary>The front plan bought through its confirmation, then its first step drawn.</summary>
        private IEnumerable<Step> BuyAndDraw(string bought, string drawn, InvestType plan)
        {
            uint gold = User.dwUserGold;
            yield return Step(bought,
                Then(
                    Press<DialogVIP>(InvestPath + "InvestButton"),
                    Press(() => Shown<DialogCommonConfirm>() && Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => Vip.InvestBought && User.dwUserGold < gold && Vip.InvestRows.FirstOrDefault() is { DrawShown: true },
                "the plan bought: gold falls and the plan is marked",
                shows: () => Control<DialogVIP>("VipPanel/InnerPanel/InvestObject"));
            options.Print($"smoke: {plan} bought: gold {gold} -> {User.dwUserGold}; {Vip.InvestDayText}{Vip.MayDrawText}");

            string drawnTip = Lang(DialogVIP.DrawnTip);
            uint first = Vip.InvestRows[0].pay!.Id;
            yield return Step(drawn,
                Press(() =>
                    Tap(Vip.InvestRows.FirstOrDefault(r => r.pay?.Id == first)?.GameObject.Transform.Find("DrawButton")?.GameObject,
                    "DialogVIP/first step")),
                () => LastTip == drawnTip && Shown<DialogReward>() && Vip.InvestRows.FirstOrDefault(r =>
                    r.pay?.Id == first) is { DrawnShown: true },
                "the first step drawn: its reward shows and the row reads drawn",
                shows: () => Vip.InvestRows.FirstOrDefault(r => r.pay?.Id == first)?.GameObject,
                tips: [drawnTip]);
            options.Print($"smoke: {plan} step {first} drawn: gold {User.dwUserGold}");
        }
    }
}
