namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class RankingsAndSalesLeg
    {
        private const string BoardList = "RankingPanel/Board/RankList";

        /// <summary>
        /// The leaderboard from the main screen's entrance, its list turned by the wheel to the row of the other player of the
        /// district, whose profile card opens on that player; back to the city (the other player leaves again when it came for this).
        /// </summary>
        private IEnumerable<Step> WalkRankingProfile()
        {
            bool came = OtherOrNone == null;
            yield return Step("leaderboard after the sales",
                Then(OtherSignsIn(), Press<DialogMain>("Region1/RankBtn")),
                () => Shown<DialogRank>() && Dialog<DialogRank>().ShownEntries.Count > 0,
                "the leaderboard with the district's players",
                shows: Opens<DialogRank>());

            string name = Other.Name, uid = Other.Uid;
            yield return Step("leaderboard row's profile",
                Then(
                    Until(() => ButtonInView(In(PlayerRow(uid), "Btn"))),
                    Press(() => TapIn(PlayerRow(uid), "Btn", "DialogRank/row of " + name))),
                () => Shown<DialogPersonInfo>() && PersonCard.TextOf("NameTxt") == name,
                "the profile card of the player of the row pressed",
                shows: Opens<DialogPersonInfo>());
            options.Print("smoke: leaderboard row's profile shows " + name);

            yield return Step("back from the leaderboard's profile",
                came ? OtherSignsOut() : null,
                () => Shown<DialogPersonInfo>() ? Tap<DialogPersonInfo>("CardPanel/CloseBtn") && false
                    : BackFrom(() => Shown<DialogRank>()),
                "the main screen after the leaderboard");
        }

        /// <summary>The row in the leaderboard's view of the player of that id.</summary>
        private static DialogRank.BaseRankItem? PlayerRow(string uid) =>
            Control<DialogRank>(BoardList)?.GetComponentsInChildren<DialogRank.BaseRankItem>(false)
                .FirstOrDefault(r => r.Prop_RankInfo?.RoleUid == uid);

        /// <summary>
        /// True once the row's button can be pressed; before that the wheel turns one step over a row of the board that takes it,
        /// towards the row when it is listed and towards the lower rows while it is not (the list's own rect runs past its view as
        /// it grows, so only a row shown is a place the wheel reaches).
        /// </summary>
        private bool ButtonInView(GameObject? button)
        {
            if (_hands.Busy) return false;
            if (button != null && RoadControl.Blocked(button, out _) == null) return true;
            var shown = Control<DialogRank>(BoardList)?.GetComponentsInChildren<DialogRank.BaseRankItem>(false) ?? [];
            foreach (var row in shown)
                if (In(row, "Btn") is { } over && RoadControl.Blocked(over, out var at) == null)
                {
                    _hands.Wheel(at, button != null && RoadControl.CentreOf(button).Y > at.Y ? 1 : -1);
                    return false;
                }
            return false;
        }
    }
}
