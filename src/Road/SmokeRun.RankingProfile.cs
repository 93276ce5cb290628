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
                    Until(() => PlayerRow(uid) is { } row ? WheelIntoView(row.GameObject, Control<DialogRank>(BoardList)) : WheelDown()),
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

        /// <summary>The wheel turned one step over the leaderboard's list, towards its lower rows, where a row takes it (the gaps
        /// between rows do not).</summary>
        private bool WheelDown()
        {
            if (_hands.Busy || Control<DialogRank>(BoardList) is not { } list) return false;
            foreach (float y in (float[])[0.5f, 0.35f, 0.65f, 0.2f, 0.8f])
                if (RoadControl.Blocked(list, out var at, new System.Numerics.Vector2(0.5f, y)) == null)
                {
                    _hands.Wheel(at, -1);
                    return false;
                }
            return false;
        }
    }
}
