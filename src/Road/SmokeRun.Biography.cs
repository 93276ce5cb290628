using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// The biographies through the court, the first biography's first level; on the stepped clock its battle won, the
    /// attempt it spent counting back, and the attempt regained when the countdown ends; back.
    /// </summary>
    private sealed partial class BiographyLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps =>
            ["biography", "biography level", "biography battle", "biography result", "biography attempt spent",
                "biography attempt regained", "back from the biography"];

        /// <summary>The shared attempts a day holds, and how long a spent one takes to come back.</summary>
        private const int FullAttempts = 3;
        private static readonly TimeSpan RegainTime = TimeSpan.FromMinutes(30);

        /// <summary>The header's shared attempts ("剩余次数  2/3") and its countdown to the next one back.</summary>
        private static GameObject? Header() => Control<DialogBiography>("Header");

        private static string Attempts(int left) => Lang(DialogBiography.SurplusTextId) + "  " + left + "/" + FullAttempts;

        private static string FullCountdown => Lang(DialogBiography.ResetTextId) + "00:00";

        protected override IEnumerable<Step> Walk()
        {
            yield return Step("biography",
                ThroughCourt(BiographyBuilding, 2),
                () => Biographies.Cards.Count > 0 && !Biographies.MaskShown,
                "the biography cards",
                shows: Opens<DialogBiography>());
            yield return Step("biography level",
                OpenBiographyLevel(),
                () => Biographies.ChallengePanelShown,
                "the first biography's first level",
                shows: AsksNoChange); // the card asks for its levels, which the list drew from the data at hand
            options.Print("smoke: biography level " + Biographies.TitleText + " " + Biographies.EverydayText + "; "
                + Biographies.ChallengesText + " " + Biographies.ResetText);
            // a sweep of a level not yet cleared is refused with its tip, and the panel stays on that level
            string level = Biographies.TitleText, notCleared = Lang(DialogBiography.NotFinishedTipId);
            int tips = TipsShown.Count;
            yield return Step("biography level",
                Press<DialogBiography>("ChallengeBiography/SweepAwayOneBtn"),
                () => TipsShown.Skip(tips).Contains(notCleared) && Biographies.ChallengePanelShown
                    && Biographies.TitleText == level,
                "the refused sweep's tip with the panel still on " + level,
                shows: Tips,
                tips: [notCleared]);

            // a spent attempt comes back when its countdown ends: walked where the game's minutes are the frames' (the stepped clock)
            if (Time.ClockStepped && Biographies.ChallengesText == Attempts(FullAttempts))
            {
                yield return Step("biography battle",
                    Press<DialogBiography>("ChallengeBiography/ChallengeBtn"),
                    BattleOpened,
                    "the biography battle after the challenge",
                    shows: Opens<DialogBattle>());
                yield return Step("biography result",
                    null,
                    PlayedToResult,
                    "the result screen of the biography battle played to its end",
                    // the battle, sped up by a press, asks for its units' skills as it plays: its answer is the result screen
                    shows: Opens<DialogBattleOver>());
                if (BattleResult.Result != CombatFinishReason.FriendWin) throw Fault("the first biography level was lost: no attempt spent "
                    + "to regain");
                yield return Step("biography attempt spent",
                    CloseBattleResult(),
                    () => Shown<DialogBiography>() && Biographies.ChallengesText == Attempts(FullAttempts - 1) && CountingBack(),
                    "the biography again, one attempt spent and its countdown running from " + RegainTime.TotalMinutes + ":00",
                    shows: Header);
                options.Print("smoke: biography attempt spent: " + Biographies.ChallengesText + ", " + Biographies.ResetText);
                yield return Step("biography attempt regained",
                    WaitOut(() => Biographies.CountDown is { Prop_IsOver: true }, RegainTime + TimeSpan.FromMinutes(1),
                        "the header's countdown to end"),
                    () => Biographies.ChallengesText == Attempts(FullAttempts) && Biographies.ResetText == FullCountdown,
                    "the countdown run out: the attempt back and the countdown gone",
                    shows: Header);
                options.Print("smoke: biography attempt regained: " + Biographies.ChallengesText + ", " + Biographies.ResetText);
            }
            else options.Print("smoke: the biography's regain is walked on the stepped clock with every attempt left ("
                + Biographies.ChallengesText + ")");
            yield return Step("back from the biography",
                Back(),
                () => MainHud() != null && !Shown<DialogBiography>(),
                "the main screen after the biographies",
                shows: Opens<DialogMain>());
        }

        /// <summary>The header's countdown running down from at most the regain time, in minutes and seconds.</summary>
        private static bool CountingBack()
        {
            string words = Lang(DialogBiography.ResetTextId), shown = Biographies.ResetText;
            if (!shown.StartsWith(words, StringComparison.Ordinal)
                || Biographies.CountDown is not { Prop_IsOver: false } clock) return false;
            var time = shown[words.Length..].Split(':');
            return time.Length == 2 && int.TryParse(time[0], out int minutes) && int.TryParse(time[1], out int seconds)
                && minutes * 60 + seconds is > 0 and var left && left <= RegainTime.TotalSeconds && left == clock.FixedTime;
        }
    }
}
