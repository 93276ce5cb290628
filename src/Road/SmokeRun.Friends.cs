using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The friend screen's steps, walked after the mall.</summary>
    public static ImmutableArray<string> FriendSteps => ["friends", "friend applications", "application agreed", "applications refused",
        "applications again", "applications agreed all", "friends past the list's window", "recommend panel",
        "stranger found", "application sent",
        "friend deleted", "bond partner kept", "back from the friends",
        "friends restart by the account switch", "friends entered again after the restart", "application still marked after the restart",
        "application asked again", "back from the friends after the restart"];

    /// <summary>The sandbox's sample players the walk meets: the applicant, a stranger to search and the bond partner.</summary>
    public const string FriendApplicant = "林语嫣", FriendStranger = "萧玉娘", FriendBondPartner = "顾长风";

    private sealed partial class FriendsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => FriendSteps;

        protected override IEnumerable<Step> Walk() => WalkFriends();

        private const string FriendDownPath = "FriendPanel/FriendDown/";

        /// <summary>Players of their own accounts who apply to the road's role before its friend screen opens: with the sandbox's applicant
        /// they fill the application list past its window.</summary>
        private const int SecondApplicants = 5;

        private readonly List<SecondRole> _applicants = [];

        /// <summary>Players who apply once the first ones were refused, and are agreed to all at once: with the sandbox's friends they
        /// fill the friend list past its window.</summary>
        private readonly List<SecondRole> _laterApplicants = [];

        /// <summary>The second players signed in, the first ones applying to the road's role; done once the server answered each
        /// and the later ones are in the game.</summary>
        private IEnumerable<int> SecondRolesApply() => Then(
            Do(() =>
            {
                while (_applicants.Count < SecondApplicants) _applicants.Add(new SecondRole());
                while (_laterApplicants.Count < SecondApplicants) _laterApplicants.Add(new SecondRole());
            }),
            Until(() => _applicants.All(a => a.Failed != null || a.Apply(User.dwUserOnlyId) != null)
                && _laterApplicants.All(a => a.Failed != null || a.SignedIn())));

        /// <summary>The friends the sandbox gives a new role, with the applicant it agreed to.</summary>
        private const int SandboxFriends = 5;

        /// <summary>
        /// The friends: the court's friend NPC opens the friend tab listing the sandbox's friends by
        /// score, the application tab shows the applicant, agreeing moves her to the friends, the
        /// recommend panel lists strangers, a search by name finds one and the apply is sent, the top
        /// friend is deleted, the bond partner's delete is refused, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkFriends()
        {
            // the application waiting since the role's entry marks the application tab
            yield return Step("friends",
                Then(LiftByGm(FriendLevel), SecondRolesApply()),
                () => EnterFriends() && Dialog<DialogPublicUI>().upgradeList is [_, true, ..],
                "the friend tab from the court with the sandbox's friends by score, the application tab marked",
                shows: Opens<DialogGoodFriend>());
            options.Print("smoke: friends show " + FriendRowsShow());
            if (_applicants.Concat(_laterApplicants).FirstOrDefault(a => a.Failed != null) is { } failed) throw Fault(failed.Failed!);
            if (_applicants.FirstOrDefault(a => a.Apply(User.dwUserOnlyId)?.State != Sandbox.SandboxFriends.ApplySucceeded) is { } refused)
                throw Fault($"{refused.Name}'s application was answered {refused.Apply(User.dwUserOnlyId)?.State}");

            yield return Step("friend applications",
                Press<DialogPublicUI>(TopTab(1)),
                () => ApplicantRow() != null && FriendScreen.ApplyItemList.Count == SecondApplicants + 1,
                "the application tab with the sandbox's applicant and the second players'",
                shows: () => Control<DialogGoodFriend>("FriendPanel/ApplyForFriendPanel"));
            options.Print("smoke: applications show " + string.Join(", ",
                FriendScreen.ApplyItemList.Select(r => r.ShownName + " " + r.LowerCaption)));

            yield return Step("application agreed",
                Press(() => Tap(ApplicantRow()?.LowerButton.GameObject, "DialogGoodFriend/agree " + FriendApplicant)),
                () => Friends.FriendList.Any(f => f.NickName == FriendApplicant) && FriendScreen.ApplyItemList.Count == SecondApplicants
                    && FriendScreen.ApplyItemList.All(r => r.ShownName != FriendApplicant),
                "the applicant agreed by the sandbox: among the friends, the second players' applications left",
                shows: () => FriendScreen.GameObject);

            string refusedAll = Lang(DialogGoodFriend.RefuseAllText);
            yield return Step("applications refused",
                Press<DialogGoodFriend>("FriendPanel/ApplyForFriendDown/RejectAllBtn"),
                () => FriendScreen.ApplyItemList.Count == 0 && FriendScreen.ReminderShown && LastTip == refusedAll,
                "the second players' applications refused by the sandbox, the application list empty",
                shows: () => FriendScreen.GameObject,
                tips: [refusedAll]);
            foreach (var applicant in _applicants) applicant.Dispose();
            _applicants.Clear();

            // the application tab open, the later players apply: their applications come in as pushes
            yield return Step("applications again",
                Until(() => _laterApplicants.All(a => a.Failed != null || a.Apply(User.dwUserOnlyId) != null)),
                () => FriendScreen.ApplyItemList.Count == SecondApplicants && !FriendScreen.ReminderShown,
                "the later players' applications listed as they come",
                shows: () => Control<DialogGoodFriend>("FriendPanel/ApplyForFriendPanel"));
            if (_laterApplicants.FirstOrDefault(a => a.Failed != null
                || a.Apply(User.dwUserOnlyId)?.State != Sandbox.SandboxFriends.ApplySucceeded) is { } late)
                throw Fault($"{late.Name}'s application was answered {late.Apply(User.dwUserOnlyId)?.State}: {late.Failed}");

            string agreedAll = Lang(DialogGoodFriend.AgreeAllText);
            yield return Step("applications agreed all",
                Press<DialogGoodFriend>("FriendPanel/ApplyForFriendDown/AgreeAllBtn"),
                () => FriendScreen.ApplyItemList.Count == 0 && Friends.FriendList.Count == SandboxFriends + SecondApplicants
                    && _laterApplicants.All(a => Friends.FriendList.Any(f => f.OnlyId == a.Uid)),
                "every later player agreed to by the sandbox: among the friends, the application list empty",
                shows: () => FriendScreen.GameObject,
                tips: [agreedAll]);
            foreach (var applicant in _laterApplicants) applicant.Dispose();
            _laterApplicants.Clear();

            yield return Step("friends past the list's window",
                Press<DialogPublicUI>(TopTab(0)),
                () => FriendRowsShow() != null && FriendScreen.FriendItemList.Count == SandboxFriends + SecondApplicants,
                "the friend tab listing the sandbox's friends and the players agreed to, by score",
                shows: () => Control<DialogGoodFriend>("FriendPanel/GoodFriendPanel"));
            options.Print("smoke: friends show " + FriendRowsShow());
            if (!RunsPastItsWindow(Control<DialogGoodFriend>("FriendPanel/GoodFriendPanel/FriendListView")))
                throw Fault("the friend list fits its window: its scrolling is not judged");

            yield return Step("recommend panel",
                Press<DialogGoodFriend>(FriendDownPath + "AddFriendBtn"),
                () => RecommendShows() != null,
                "the recommend panel with the sandbox's strangers",
                shows: () => Control<DialogGoodFriend>("RecommendFriendPanel"));
            options.Print("smoke: recommend panel shows " + RecommendShows());

            yield return Step("stranger found",
                Then(
                    Press(() => TypeInto<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/FindFriendInputField", FriendStranger)),
                    Press<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/FindFriendBtn")),
                () => FriendScreen.recommendList is [{ ShownName: FriendStranger, ButtonsShown: true }],
                "the searched stranger as the one recommend row",
                shows: () => Control<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/RecommendFriendList"));

            string sent = Lang(DialogFriendData.AppliedTip);
            yield return Step("application sent",
                Press(() => Tap(FriendScreen.recommendList.FirstOrDefault()?.LowerButton.GameObject, "DialogGoodFriend/apply to "
                    + FriendStranger)),
                () => LastTip == sent && FriendScreen.recommendList is [{ } applied]
                    && applied.LowerCaption == Lang(DialogGoodFriend.GoodFriendItem.AppliedCaption),
                "the application taken by the sandbox, with its tip, the row's button saying 已申请",
                shows: () => FriendScreen.recommendList.FirstOrDefault()?.GameObject,
                tips: [sent]);

            var gone = FriendScreen.FriendItemList.Select(r => r.Friend).FirstOrDefault(f => f != null && f.NickName != FriendBondPartner);
            if (gone == null)
                throw Fault("no friend row other than the bond partner's");
            yield return Step("friend deleted",
                Then(
                    Press<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/ReturnButton"),
                    Until(() => !FriendScreen.RecommendShown),
                    DeleteFriend(gone.NickName ?? "")),
                () => Friends.FriendList.All(f => f.OnlyId != gone.OnlyId)
                    && FriendScreen.FriendItemList.All(r => r.Friend?.OnlyId != gone.OnlyId),
                "the friend removed by the sandbox from the list and the rows",
                shows: () => FriendScreen.GameObject);
            options.Print($"smoke: deleted {gone.NickName}; friends show " + FriendRowsShow());

            string bonded = Lang(DialogGoodFriend.BondText);
            yield return Step("bond partner kept",
                DeleteFriend(FriendBondPartner),
                () => LastTip == bonded && Friends.FriendList.Any(f => f.NickName == FriendBondPartner),
                "the bond partner's delete refused with its tip",
                shows: Tips,
                tips: [bonded]);

            yield return Step("back from the friends",
                null,
                () => BackFrom(() => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the friends");

            foreach (var step in WalkRestartBeforeRecommend()) yield return step;
        }

        /// <summary>Selects the friend row of that name, presses delete and confirms.</summary>
        private IEnumerable<int> DeleteFriend(string name) => Then(
            Press(() => Tap(FriendScreen.FriendItemList.FirstOrDefault(r => r.Friend?.NickName == name)?.Background.GameObject,
                "DialogGoodFriend/row of " + name)),
            Until(() => FriendScreen.curSelectFriendId.Length > 0),
            Press<DialogGoodFriend>(FriendDownPath + "DeleteFriendBtn"),
            Until(() => Shown<DialogCommonConfirm>()),
            Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)));

        private static DialogGoodFriend.GoodFriendItem? ApplicantRow() =>
            Shown<DialogGoodFriend>() && FriendScreen.curTog == 2
                ? FriendScreen.ApplyItemList.FirstOrDefault(r => r.ShownName == FriendApplicant
                    && r.LowerCaption == Lang(DialogGoodFriend.GoodFriendItem.AgreeCaption))
                : null;

        private static string? RecommendShows()
        {
            if (!Shown<DialogGoodFriend>() || !FriendScreen.RecommendShown || FriendScreen.recommendList.Count == 0) return null;
            return string.Join(", ", FriendScreen.recommendList.Select(r => r.ShownName + " " + r.LowerCaption));
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>The friends' function-entrance level: the road lifts its role there from the GM panel.</summary>
        protected const uint FriendLevel = 11;

        protected static DialogGoodFriend FriendScreen => Dialog<DialogGoodFriend>();

        /// <summary>The court map, the friends' building, its friend NPC; true once the friend tab lists the stored friends.</summary>
        protected bool EnterFriends()
        {
            if (Shown<DialogGoodFriend>()) return FriendRowsShow() != null;
            if (Shown<DialogUpgrade>()) Tap<DialogUpgrade>("Panel/CloseBtn");
            else if (Shown<DialogBuilding>())
            {
                if (DataOf<DialogCourtData>().CurrentBuildingID == FriendBuilding) TapNpc(2);
            }
            else if (Shown<DialogCourt>()) TapBuilding(FriendBuilding);
            else if (Shown<DialogMain>()) Tap<DialogMain>("Region0/CourtBtn");
            return false;
        }

        /// <summary>The court building whose second NPC keeps the friends.</summary>
        protected const uint FriendBuilding = 1001;

        /// <summary>The friend rows' names, online state or last login and
        /// intimacy, once they are the stored friends in score order.</summary>
        protected static string? FriendRowsShow()
        {
            if (!Shown<DialogGoodFriend>() || FriendScreen.curTog != 1) return null;
            var rows = FriendScreen.FriendItemList;
            var stored = Friends.FriendList;
            if (rows.Count == 0 || rows.Count != stored.Count || rows.Where((r, i) =>
                r.Friend?.OnlyId != stored[i].OnlyId).Any()) return null;
            if (rows.Any(r => r.ShownName.Length == 0 || r.ShownLogin.Length == 0)) return null;
            var scores = stored.Select(DialogFriendData.FriendScore).ToList();
            if (scores.Zip(scores.Skip(1)).Any(p => p.First < p.Second)) return null;
            return string.Join(", ", rows.Select(r => $"{r.ShownName} {r.ShownLogin} {r.ShownIntimacy}"))
                + $"; {FriendScreen.FriendCountShown}/{FriendScreen.CeilingText}";
        }

        protected static DialogFriendData Friends => DataOf<DialogFriendData>();
    }
}
