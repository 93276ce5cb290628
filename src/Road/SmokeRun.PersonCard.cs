using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> PersonCardSteps => ["come back tomorrow for the greetings", "friend card", "card thumbs-up",
        "card thumbs-up again", "card greeting",
        "back from the card"];

    /// <summary>The sample friend whose card the walk opens: online and of an official grade.</summary>
    public const string CardFriend = "沈清秋";

    private sealed partial class PersonCardLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => PersonCardSteps;

        protected override IEnumerable<Step> Walk() => WalkPersonCard();

        /// <summary>
        /// A friend's card: the court's friend screen, a friend's head opens the card filled from the
        /// sandbox's answer; its greeting button greets the friend and the sandbox's result shows; back.
        /// </summary>
        private IEnumerable<Step> WalkPersonCard()
        {
            foreach (var step in GreetingsBack("come back tomorrow for the greetings")) yield return step;
            // the card is reached through the friend screen
            yield return Step("friend card",
                Then(LiftByGm(FriendLevel), Until(EnterFriends), Press(PressCardFriendHead)),
                () => PersonCardShows() != null,
                "the friend's card filled from the sandbox",
                shows: Opens<DialogPersonInfo>());
            options.Print("smoke: card shows " + PersonCardShows());

            // a thumbs-up raises the friend's popularity on the card; a second one today is refused with its tip
            string liked = Lang(DialogMain.PopularityTextId), used = Lang(LikesUsedTipId);
            long popularity = CardPopularity();
            string[] cardTips = [liked, used];
            yield return Step("card thumbs-up",
                Press<DialogPersonInfo>("CardPanel/ThumbsUpBtn"),
                () => CardPopularity() == popularity + 1 && TipShown(liked),
                "the friend's popularity one up after the sandbox's answer, with the tip " + liked,
                shows: () => Control<DialogPersonInfo>("CardPanel/PopularityTxt"),
                tips: cardTips);
            options.Print("smoke: card after the thumbs-up shows " + PersonCardShows());
            yield return Step("card thumbs-up again",
                Then(Until(() => PersonCard.ThumbsUpReady), Press<DialogPersonInfo>("CardPanel/ThumbsUpBtn")),
                () => TipShown(used) && CardPopularity() == popularity + 1,
                "a second thumbs-up today refused with the tip " + used + ", the popularity kept",
                shows: Tips,
                tips: cardTips);

            yield return Step("card greeting",
                Press(() => Tap(PersonCard.Buttons.FirstOrDefault(b => b.Icon == 9)?.button.GameObject, "DialogPersonInfo/greeting")),
                () => Shown<DialogHaremResultShow>() && !Shown<DialogPersonInfo>(),
                "the greeting's result after the sandbox's answer",
                shows: Opens<DialogHaremResultShow>());

            yield return Step("back from the card", null, LeftCard, "the main screen after the card");
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogPersonInfo PersonCard => Dialog<DialogPersonInfo>();

        protected bool PressCardFriendHead()
        {
            var row = FriendScreen.FriendItemList.FirstOrDefault(r => r.Friend?.NickName == CardFriend);
            return row != null && TapIn(row, "Head", "DialogGoodFriend/" + CardFriend);
        }

        /// <summary>The tip of a thumbs-up refused because today's were used.</summary>
        protected const uint LikesUsedTipId = 10007;

        /// <summary>The popularity the card shows; -1 where it reads no number.</summary>
        protected static long CardPopularity()
        {
            string text = PersonCard.TextOf("PopularityTxt") ?? "";
            string digits = new(text.Reverse().TakeWhile(char.IsAsciiDigit).Reverse().ToArray());
            return long.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
                out long n) ? n : -1;
        }

        /// <summary>The card's name, level, faction and popularity, once they are the friend's.</summary>
        protected static string? PersonCardShows()
        {
            if (!Shown<DialogPersonInfo>() || PersonCard.TextOf("NameTxt") != CardFriend || PersonCard.Buttons.Count == 0) return null;
            return $"{PersonCard.TextOf("NameTxt")} level {PersonCard.TextOf("LevelTxt")}, {PersonCard.TextOf("FactionTxt")}, "
                + $"{PersonCard.TextOf("PopularityTxt")}, "
                + string.Join(" ", PersonCard.Buttons.Select(b => b.Caption));
        }

        protected bool LeftCard()
        {
            if (Shown<DialogHaremResultShow>()) TapMask<DialogHaremResultShow>("MaskImage");
            else if (Shown<DialogCommonConfirm>()) Tap<DialogCommonConfirm>("Panel/CancelBtn");
            else if (Shown<DialogPersonInfo>()) Tap<DialogPersonInfo>("CardPanel/CloseBtn");
            else return BackFrom(() => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());
            return false;
        }
    }
}
