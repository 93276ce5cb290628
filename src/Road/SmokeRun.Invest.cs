using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The VIP screen's investment tabs, walked after the exchange shop.</summary>
    public static ImmutableArray<string> InvestSteps => ["invest tab", "invest bought", "invest drawn", "fund bought", "fund drawn", "back from the investments"];

    private sealed partial class MallLeg : Leg
    {
        private static readonly int InvestStep = Steps.IndexOf("invest tab");

        private bool StopAtInvest(int offset) => options.StopAtStep == Steps[InvestStep + offset];

        private const string InvestPath = "VipPanel/InnerPanel/InvestObject/";

        /// <summary>
        /// The investments: the main screen's VIP button opens the VIP screen, its second tab shows the
        /// preference plan, which is bought (gold falls, the plan is marked) and its first step drawn
        /// (the reward shows, the row reads drawn); then the third tab's fund the same way; back to the city.
        /// </summary>
        private IEnumerable<int> WalkInvest()
        {
            foreach (var _ in Reach(InvestStep, Then(Press<DialogMain>("UpsidePanel/UserVIPBtn"), Until(() => ZRUIHelper.Instance.DialogVisible<DialogVIP>()),
                    Press<DialogPublicUI>(TopTab(1))),
                    () => Vip.InvestShown && Vip.FrontInvest == InvestType.preferenceInvest && Vip.InvestRows.Count > 0 && !Vip.InvestBought,
                    "the VIP screen's preference tab with its steps")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: preference plan for {Vip.MoneyText}: {string.Join(", ", Vip.InvestRows.Select(r => r.DayText + " " + r.Rewards.Count + " rewards"))}; {Vip.ReminderText}");
            if (StopAtInvest(0)) { yield return 0; yield break; }

            foreach (var step in BuyAndDraw(InvestStep + 1, InvestType.preferenceInvest)) yield return step;
            if (_failure != null || StopAtInvest(1) || StopAtInvest(2)) yield break;

            foreach (var _ in Reach(InvestStep + 3, Then(CloseReward(), Press<DialogPublicUI>(TopTab(2))),
                    () => Vip.FrontInvest == InvestType.fundInvest && Vip.InvestRows.Count > 0 && Vip.MayDrawShown == false, "the fund tab")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var step in BuyAndDraw(InvestStep + 3, InvestType.fundInvest)) yield return step;
            if (_failure != null || StopAtInvest(3) || StopAtInvest(4)) yield break;

            foreach (var _ in Reach(InvestStep + 5, Then(CloseReward()), () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogVIP>()),
                    "the main screen after the investments")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopAtInvest(5)) { yield return 0; yield break; }
            foreach (var step in WalkGifts()) yield return step;
        }

        /// <summary>The front plan bought through its confirmation, then its first step drawn.</summary>
        private IEnumerable<int> BuyAndDraw(int step, InvestType plan)
        {
            uint gold = UserInfo.Instance.dwUserGold;
            foreach (var _ in Reach(step, Then(Press<DialogVIP>(InvestPath + "InvestButton"),
                    Press(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>() && Click(ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().confirmBtn))),
                    () => Vip.InvestBought && UserInfo.Instance.dwUserGold < gold && Vip.InvestRows.FirstOrDefault() is { DrawShown: true },
                    "the plan bought: gold falls and the plan is marked")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: {plan} bought: gold {gold} -> {UserInfo.Instance.dwUserGold}; {Vip.InvestDayText}{Vip.MayDrawText}");
            if (options.StopAtStep == Steps[step]) { yield return 0; yield break; }

            string drawn = LanguageTableManager.Instance.GetContent(DialogVIP.DrawnTip);
            uint first = Vip.InvestRows[0].pay!.Id;
            _expectedTips = [drawn];
            foreach (var _ in Reach(step + 1, Press(() => Tap(Vip.InvestRows.FirstOrDefault(r => r.pay?.Id == first)?.GameObject.Transform.Find("DrawButton")?.GameObject, "DialogVIP/first step")),
                    () => TipManager.Instance.Last == drawn && ZRUIHelper.Instance.DialogVisible<DialogReward>() && Vip.InvestRows.FirstOrDefault(r => r.pay?.Id == first) is { DrawnShown: true },
                    "the first step drawn: its reward shows and the row reads drawn")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: {plan} step {first} drawn: gold {UserInfo.Instance.dwUserGold}");
            if (options.StopAtStep == Steps[step + 1]) yield return 0;
        }
    }
}
