using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The preferential gifts, walked after the investments.</summary>
    public static ImmutableArray<string> GiftSteps => ["gift offer", "gift tabs", "gift bought", "back from the gifts"];

    private sealed partial class MallLeg : Leg
    {

        private const string GiftEntrance = "PreferentialGiftsBtn";

        private static readonly ImmutableArray<string> s_giftTabs = ["GiftBagTypeOneBtn", "GiftBagTypeTwoBtn", "GiftBagTypeThreeBtn",
            "GiftBagTypeFourBtn", "GiftBagTypeFiveBtn"];

        private static DialogPreferentialGifts Gifts => Dialog<DialogPreferentialGifts>();

        /// <summary>
        /// The gifts: the main screen's gift entrance (shown since the login offer) opens the pop-up,
        /// whose own ask fills the first tab and starts the midnight countdown; the five tabs are pressed
        /// in turn; the first tab's pack is bought (the pay goods is ordered and paid by the sandbox, the
        /// reward shows and the tab reads bought); closed back to the city.
        /// </summary>
        private IEnumerable<Step> WalkGifts()
        {
            yield return Step("gift offer",
                Press(() => PressMainEntrance(GiftEntrance)),
                () => Shown<DialogPreferentialGifts>() && Gifts.Items.Count > 0 && Gifts.CountDownText.Length > 0 && Gifts.BuyShown,
                "the gift pop-up with its first level and the countdown",
                shows: Opens<DialogPreferentialGifts>());
            options.Print($"smoke: gifts day {DataOf<DialogPreferentialGiftsData>().dayOfNumber}: {Gifts.Items.Count} items, "
                + $"{Gifts.LimitText}, ends in {Gifts.CountDownText}");

            var tabs = new List<string>();
            var presses = new List<IEnumerable<int>>();
            for (int i = 1; i <= s_giftTabs.Length; i++)
            {
                int tab = i % s_giftTabs.Length;
                presses.Add(Press<DialogPreferentialGifts>(s_giftTabs[tab]));
                presses.Add(Until(() => Gifts.ShownMark == tab && Noted(tabs, $"{tab}: "
                    + string.Join(",", Gifts.Items.Select(g => g.Id + "×" + g.CountText)))));
            }
            yield return Step("gift tabs",
                Then(presses.ToArray()),
                () => Gifts.ShownMark == 0 && Gifts.Items.Count > 0,
                "each of the five tabs with its pack, back on the first");
            options.Print("smoke: gift tabs " + string.Join(" | ", tabs));

            string paid = "支付成功";
            yield return Step("gift bought",
                Then(
                    Press<DialogPreferentialGifts>("BuyGiftsBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => Shown<DialogReward>() && Gifts.BoughtShown && !Gifts.BuyShown,
                "the first pack's price asked and paid: its reward shows and the tab reads bought",
                shows: () => Gifts.GameObject,
                tips: [paid]);
            options.Print("smoke: gift bought: " + Gifts.LimitText);

            yield return Step("back from the gifts",
                Then(CloseReward(), Press<DialogPreferentialGifts>("CloseBtn")),
                () => !Shown<DialogPreferentialGifts>() && Shown<DialogMain>(),
                "the main screen after the gifts");
        }
    }
}
