namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class MallLeg : Leg
    {

        private const string FirstPayEntrance = "FirstChargeBtn";

        private static DialogFirstPay FirstPay => Dialog<DialogFirstPay>();

        /// <summary>
        /// The first pay: the main screen's entrance opens it offering to recharge; its button leads to
        /// the pay screen, whose second product the sandbox pays, and the offer turns to a claim; back
        /// in the city the entrance opens it again, the claim gives the reward once and the button reads
        /// claimed; then back to the city.
        /// </summary>
        private IEnumerable<Step> WalkFirstPay()
        {
            yield return Step("first pay",
                Press(() => PressMainEntrance(FirstPayEntrance)),
                () => Shown<DialogFirstPay>() && FirstPay.ButtonText == DialogFirstPay.PayText && FirstPay.RewardItems.Count > 0,
                "the first pay offering its rewards for a first recharge",
                shows: () => Control<DialogFirstPay>("FirstPayPanel/RewardList"));
            options.Print("smoke: first pay offers " + string.Join(", ",
                FirstPay.RewardItems.Select(r => r.TableData?.Name + " × " + r.NumberText)));

            string paid = "支付成功";
            uint gold = User.dwUserGold;
            yield return Step("first pay recharge",
                Then(
                    OpenPay(() => Tap<DialogFirstPay>("FirstPayPanel/BuyBtn")),
                    Press(() => Tap(Pay.PayItemList[1].GameObject.Transform.Find("OnClickBtn")?.GameObject, "DialogPay/second product"))),
                () => LastTip == paid && User.dwUserGold > gold && FirstPay.ButtonText == DialogFirstPay.ClaimText,
                "a product paid from the first pay's recharge, the offer turned to a claim",
                shows: TopBarMoney,
                tips: [paid]);
            options.Print($"smoke: first pay recharge: gold {gold} -> {User.dwUserGold}, button {FirstPay.ButtonText}");

            gold = User.dwUserGold;
            yield return Step("first pay claimed",
                Then(
                    Press(() => BackFrom(() => Shown<DialogPay>())),
                    Press(() => Shown<DialogFirstPay>() || PressMainEntrance(FirstPayEntrance)),
                    Until(() => FirstPay.ButtonText == DialogFirstPay.ClaimText),
                    Press<DialogFirstPay>("FirstPayPanel/BuyBtn")),
                () => FirstPay.ButtonText == DialogFirstPay.ClaimedText && Shown<DialogReward>() && User.dwUserGold > gold,
                "the first-pay reward claimed once and shown, the button claimed",
                shows: () => FirstPay.GameObject);
            options.Print($"smoke: first pay claimed: gold {gold} -> {User.dwUserGold}, button {FirstPay.ButtonText}");

            yield return Step("back from the first pay",
                Then(CloseReward(), Press<DialogFirstPay>("FirstPayPanel/CloseBtn")),
                () => !Shown<DialogFirstPay>() && MainHud() != null && Shown<DialogMain>(),
                "the main screen after the first pay",
                shows: Closes<DialogFirstPay>());
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>Presses the main screen's entrance (a level-up pop-up in the
        /// way closed first) until <paramref name="opened"/> holds.</summary>
        protected IEnumerable<int> OpenByEntrance(string name, Func<bool> opened) =>
            Until(() => opened() || (PressMainEntrance(name) && false));

        /// <summary>
        /// Presses the main screen's entrance whose system UI is <paramref name="name"/>. A level-up pop-up in the way is
        /// closed first and the new functions it announces are let land (their display closes every other dialog), as a
        /// player waits for them; neither counts as the entrance's press.
        /// </summary>
        protected bool PressMainEntrance(string name)
        {
            if (Shown<DialogUpgrade>())
            {
                if (Dialog<DialogUpgrade>().CloseShown) Tap<DialogUpgrade>("Panel/CloseBtn");
                return false;
            }
            if (Manager is not { } m) return false;
            if (Dialog<DialogMain>().IsOpeningFunction)
            {
                (_blockedControl, _blockedWhy) = ("DialogMain/" + name, "the level's new functions are still being shown");
                return false;
            }
            foreach (var (_, item) in m.DicMainEntrance)
                if (item.EntranceTableData?.FunctionUI == name && item.Entrance != null)
                    return Tap(item.Entrance.GameObject, "DialogMain/" + name);
            return false;
        }
    }
}
