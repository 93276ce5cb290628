using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The preferential gifts, walked after the investments.</summary>
    public static ImmutableArray<string> GiftSteps => ["gift offer", "gift tabs", "gift bought", "back from the gifts"];

    private sealed partial class MallLeg : Leg
    {
        private static readonly int GiftStep = Steps.IndexOf("gift offer");

        private const string GiftEntrance = "PreferentialGiftsBtn";

        private static readonly ImmutableArray<string> s_giftTabs = ["GiftBagTypeOneBtn", "GiftBagTypeTwoBtn", "GiftBagTypeThreeBtn", "GiftBagTypeFourBtn", "GiftBagTypeFiveBtn"];

        private static DialogPreferentialGifts Gifts => ZRUIHelper.Instance.GetInstance<DialogPreferentialGifts>();

        private bool StopAtGift(int offset) => options.StopAtStep == Steps[GiftStep + offset];

        /// <summary>
        /// The gifts: the main screen's gift entrance (shown since the login offer) opens the pop-up,
        /// whose own ask fills the first tab and starts the midnight countdown; the five tabs are pressed
        /// in turn; the first tab's pack is bought (the pay goods is ordered and paid by the sandbox, the
        /// reward shows and the tab reads bought); closed back to the city.
        /// </summary>
        private IEnumerable<int> WalkGifts()
        {
            foreach (var _ in Reach(GiftStep, Press(() => PressMainEntrance(GiftEntrance)),
                    () => ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>() && Gifts.Items.Count > 0 && Gifts.CountDownText.Length > 0 && Gifts.BuyShown,
                    "the gift pop-up with its first level and the countdown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: gifts day {ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().dayOfNumber}: {Gifts.Items.Count} items, {Gifts.LimitText}, ends in {Gifts.CountDownText}");
            if (StopAtGift(0)) { yield return 0; yield break; }

            var tabs = new List<string>();
            var presses = new List<IEnumerable<int>>();
            for (int i = 1; i <= s_giftTabs.Length; i++)
            {
                int tab = i % s_giftTabs.Length;
                presses.Add(Press<DialogPreferentialGifts>(s_giftTabs[tab]));
                presses.Add(Until(() => Gifts.ShownMark == tab && Noted(tabs, $"{tab}: " + string.Join(",", Gifts.Items.Select(g => g.Id + "×" + g.CountText)))));
            }
            foreach (var _ in Reach(GiftStep + 1, Then(presses.ToArray()), () => Gifts.ShownMark == 0 && Gifts.Items.Count > 0, "each of the five tabs with its pack, back on the first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: gift tabs " + string.Join(" | ", tabs));
            if (StopAtGift(1)) { yield return 0; yield break; }

            string paid = "支付成功";
            _expectedTips = [paid];
            foreach (var _ in Reach(GiftStep + 2, Press<DialogPreferentialGifts>("BuyGiftsBtn"),
                    () => ZRUIHelper.Instance.DialogVisible<DialogReward>() && Gifts.BoughtShown && !Gifts.BuyShown,
                    "the first pack paid: its reward shows and the tab reads bought")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: gift bought: " + Gifts.LimitText);
            if (StopAtGift(2)) { yield return 0; yield break; }

            foreach (var _ in Reach(GiftStep + 3, Then(CloseReward(), Press<DialogPreferentialGifts>("CloseBtn")),
                    () => !ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>() && ZRUIHelper.Instance.DialogVisible<DialogMain>(), "the main screen after the gifts")) yield return _result;
            if (_failure != null) yield return Fail();
            else if (StopAtGift(3)) yield return 0;
        }
    }
}
