namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class FriendsLeg
    {
        /// <summary>
        /// A restart after the application to the searched stranger: the options' account switch back to the login, the game entered
        /// again, the friend screen's recommend panel from the court showing the stranger's row still marked applied; its press asks
        /// the server again, which holds the application still waiting; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkRestartBeforeRecommend()
        {
            yield return Step("friends restart by the account switch",
                SwitchAccount(),
                () => Login is { IsVisible: true } && !Stages.IsChanging,
                "the login screen after the account switch",
                shows: Opens<DialogLogin>());

            int frames = 0;
            yield return Step("friends entered again after the restart",
                Then(
                    EnterFromLogin(),
                    Until(() => Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null),
                    // the role's records come in over a while
                    Until(() => ++frames > 60)),
                () => MainHud() != null,
                "the main screen again after the restart",
                shows: Opens<DialogMain>());

            string applied = Lang(DialogGoodFriend.GoodFriendItem.AppliedCaption);
            yield return Step("application still marked after the restart",
                Then(
                    Until(EnterFriends),
                    Press<DialogGoodFriend>(FriendDownPath + "AddFriendBtn")),
                () => RecommendShows() != null && StrangerRow() is { LowerCaption: var caption } && caption == applied,
                "the recommend panel with the stranger applied to before the restart marked 已申请",
                shows: () => Control<DialogGoodFriend>("RecommendFriendPanel"));
            options.Print("smoke: recommend panel after the restart shows " + RecommendShows());

            string waiting = Lang(DialogFriendData.InOtherListTip);
            yield return Step("application asked again",
                Press(() => Tap(StrangerRow()?.LowerButton.GameObject, "DialogGoodFriend/apply again to " + FriendStranger)),
                () => LastTip == waiting && StrangerRow() is { LowerCaption: var caption } && caption == applied,
                "the sandbox's answer that the application still waits, the row still marked",
                shows: Tips,
                tips: [waiting]);

            yield return Step("back from the friends after the restart",
                Then(
                    Press<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/ReturnButton"),
                    Until(() => !FriendScreen.RecommendShown)),
                () => BackFrom(() => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the friends");
        }

        private static DialogGoodFriend.GoodFriendItem? StrangerRow() =>
            Shown<DialogGoodFriend>() && FriendScreen.RecommendShown
                ? FriendScreen.recommendList.FirstOrDefault(r => r.ShownName == FriendStranger) : null;

        /// <summary>Whether the list's content is longer than its window, so that the check judges its scrolling.</summary>
        private static bool RunsPastItsWindow(GameObject? list) =>
            list?.GetComponent<ScrollRect>() is { Content: { } content } scroll && content.Rect.height > scroll.ViewRect.Rect.height;
    }
}
