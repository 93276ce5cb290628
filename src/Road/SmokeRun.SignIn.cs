/*
 * Walks the daily sign-in as a lazy sequence of steps: sign today, make up missed days, come back
 * on later days until seven are signed, take box 1 and return to the main screen. Leg.Frames pulls
 * WalkSignIn, and code after a yield runs only once that step's condition has held, so counts and
 * texts read between steps describe the state just reached. The small helpers read the activity's
 * record and the page, and the steps use them as conditions. Each step starts by closing the
 * reward the one before it left up.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// Names stand in walking order because Leg.Frames fails a step that is unlisted or placed
    /// before the last one walked. Repeating a name is allowed, as "sign-in page" does at place 1,
    /// and so is skipping one, as "made up" is when no day was missed.
    /// </summary>
    public static ImmutableArray<string> SignInSteps => ["sign-in page", "signed in", "make-up asked", "made up", "made up again",
        "come back tomorrow and sign in", "sign-in box", "back from the sign-in"];

    private sealed partial class SignInLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => SignInSteps;

        protected override IEnumerable<Step> Walk() => WalkSignIn();

        private const uint SignInActivityId = 100;
        /// <summary>
        /// The sign-ins box 1 needs; doubled, it also bounds the days the walk comes back.
        /// </summary>
        private const int FirstBoxDays = 7;
        private const string FirstRemedyGold = "20";

        // a sign-in whose experience crossed a level brought the player back to the main screen with the level-up
        private bool CloseSignInPage() => !Shown<DialogActivitySignIn>() || Tap<DialogActivitySignIn>("CloseBtn");

        /// <summary>
        /// Used before later presses on the page, since a level-up may have closed it under the
        /// reward.
        /// </summary>
        private IEnumerable<int> SignInPageOpen() => OpenByEntrance("SignInBtn", SignInPageShows);

        private static DialogActivitySignIn SignInPage => Dialog<DialogActivitySignIn>();

        /// <summary>
        /// Null while the activity data holds no entry for this id, so callers test it by pattern.
        /// </summary>
        private static SignInListData? SignInRecord =>
            DataOf<DialogActivityData>().SignIn.TryGetValue(SignInActivityId, out var r) ? r : null;

        /// <summary>
        /// -1 sets a missing record apart from a record with no day signed.
        /// </summary>
        private static int SignedCount => SignInRecord?.DicSignIn.Count ?? -1;

        private static bool SignInPageShows() =>
            Shown<DialogActivitySignIn>() && SignInRecord != null && SignInPage.signInNumberTxt.Content.Length > 0;

        private static string SignInShows() => SignInPage.signInTxt.Content + ", " + SignInPage.signInNumberTxt.Content + ", "
            + SignInPage.remedySignInTxt.Content
            + ", week days " + string.Join(",", SignInPage.sevenDayList.Select(static d => d.Day));

        /// <summary>
        /// The comparison with true turns a missing manager into false.
        /// </summary>
        private static bool SignInDotLit() =>
            Manager?.DicMainEntrance.TryGetValue(MainDlgManager.SignInFunctionId, out var entrance) == true
                && entrance.RedDot is { IsOn: true };

        /// <summary>A missed day of this month and a make-up left, as the page's own test reads them.</summary>
        private static bool CanMakeUp()
        {
            if (SignInRecord is not { } r || r.RemedySignInCount == 0) return false;
            // The count is held against the server's day of the month. On the 5th with today
            // signed, 5 signed days mean none missed and 4 mean one missed; with today still open,
            // 4 mean none missed and 3 mean one.
            int day = DialogActivitySignIn.ServerToday().Day;
            return r.IsSignIn ? r.DicSignIn.Count != day : r.DicSignIn.Count + 1 != day;
        }

        /// <summary>The sign-in page from its main-city entrance: today signed, a missed day made up for gold, the days after signed
        /// by coming back on each, box 1 opened at seven days.</summary>
        private IEnumerable<Step> WalkSignIn()
        {
            // today's sign-in is due: its entrance says so by its dot
            yield return Step("sign-in page",
                null,
                () => SignInRecord is { IsSignIn: false } && SignInDotLit(),
                "the sign-in entrance's red dot while today is not signed");
            // the make-ups cost gold the walks before may have spent
            yield return Step("sign-in page",
                Then(GoldByGm(200), Press(() => PressMainEntrance("SignInBtn"))),
                SignInPageShows,
                "the sign-in page with the month, counter and week",
                shows: Opens<DialogActivitySignIn>());
            options.Print("smoke: sign-in page shows " + SignInShows());

            // The reward alone does not pass this step: the counter must also change after the
            // server's answer.
            yield return Step("signed in",
                Press<DialogActivitySignIn>("SignInBtn"),
                () => GiftRewardsShown() && SignInRecord is { IsSignIn: true },
                "today signed and its reward popped",
                shows: () => SignInPage.signInNumberTxt.GameObject);
            options.Print("smoke: signed in, " + SignInShows());

            string ask = LanguageTableManager.Instance.ReplaceWord(Lang(DialogActivitySignIn.NeedRemedyGoldTextId), FirstRemedyGold);
            string nothingMissed = Lang(DialogActivitySignIn.NotRemedyTextId);
            // Read once, after today is signed, so that the condition, the wording, what is
            // watched and the expected tip all follow the same case.
            bool makeUp = CanMakeUp();
            yield return Step("make-up asked",
                Then(CloseReward(), Press<DialogActivitySignIn>("RemedySignInBtn")),
                makeUp ? () => Shown<DialogCommonConfirm>() && ConfirmText() == ask : () => LastTip == nothingMissed,
                makeUp ? "the make-up asking its gold" : "on the month's first day, nothing to make up",
                shows: makeUp ? Opens<DialogCommonConfirm>() : Tips,
                tips: makeUp ? [] : [nothingMissed]);
            options.Print(makeUp ? "smoke: make-up asks \"" + ask + "\"" : "smoke: make-up: " + nothingMissed);

            // Taken before the confirm is pressed, so the step can require exactly one more signed
            // day.
            int before = SignedCount;
            if (makeUp)
            {
                yield return Step("made up",
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                    () => GiftRewardsShown() && SignedCount == before + 1,
                    "a missed day made up and its reward popped",
                    shows: () => SignInPage.signInNumberTxt.GameObject);
                options.Print("smoke: made up, " + SignInShows());
            }

            // the sign-ins up to the first box: make-ups while a day is missed, then a sign-in on each day after, the player back
            // tomorrow (a new month starts the count again)
            while (SignedCount < FirstBoxDays && CanMakeUp())
            {
                // Declared inside the loop so each step compares with its own starting count;
                // every pass must raise it, which ends the loop.
                int count = SignedCount;
                yield return Step("made up again",
                    Then(CloseReward(), SignInPageOpen(), Press<DialogActivitySignIn>("RemedySignInBtn"),
                        Until(() => Shown<DialogCommonConfirm>()),
                        Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                    () => GiftRewardsShown() && SignedCount > count,
                    "one more missed day made up towards the first box",
                    shows: () => Control<DialogActivitySignIn>("SignInNumberTxt"));
            }
            // At most 13 passes. Starting from 1 signed day, five passes reach 6, a new month
            // drops the sixth back to 1, and six more reach 7: 12 in all.
            for (int day = 1; SignedCount < FirstBoxDays && day < 2 * FirstBoxDays; day++)
            {
                // The wait for an unsigned record must come before the press: yesterday's record
                // is already signed and would otherwise meet half of the final condition.
                yield return Step("come back tomorrow and sign in",
                    Then(
                        CloseReward(), Press(CloseSignInPage), Until(() => !Shown<DialogActivitySignIn>() && MainHud() != null),
                        ComeBackLater(() => RoadClock.Tomorrow(Time.Clock.GetUtcNow())),
                        Until(() => SignInRecord is { IsSignIn: false } && SignInDotLit()),
                        Press(() => PressMainEntrance("SignInBtn")), Until(SignInPageShows), Press<DialogActivitySignIn>("SignInBtn")),
                    () => GiftRewardsShown() && SignInRecord is { IsSignIn: true },
                    "the next day's sign-in due on coming back, its entrance lit, and signed",
                    shows: () => Control<DialogActivitySignIn>("SignInNumberTxt"));
            }
            options.Print("smoke: sign-ins " + SignedCount.ToString(CultureInfo.InvariantCulture) + ", " + SignInShows());
            if (SignedCount >= FirstBoxDays)
            {
            // Both the record's flag and the box's own mark are required, so data and page must
            // agree.
            yield return Step("sign-in box",
                Then(CloseReward(), SignInPageOpen(), Press<DialogActivitySignIn>("TreasureBoxOneBtn")),
                () => GiftRewardsShown() && SignInRecord is { TreasureBoxOne: true } && SignInPage.boxes[0].Get.GameObject.ActiveSelf,
                "box 1 opened at seven sign-ins",
                shows: () => Control<DialogActivitySignIn>("TreasureBoxOneBtn"));
            // Read while the reward is still up; the next step closes it.
            options.Print("smoke: sign-in box 1 rewards " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));
            }

            // If the page is already gone, CloseSignInPage counts as done without a tap.
            yield return Step("back from the sign-in",
                Then(CloseReward(), Press(CloseSignInPage)),
                () => !Shown<DialogActivitySignIn>() && MainHud() != null && Shown<DialogMain>(),
                "the main screen after the sign-in",
                shows: Closes<DialogActivitySignIn>());
        }
    }
}
