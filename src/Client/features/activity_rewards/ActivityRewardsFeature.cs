/*
 * Registers everything the login and pay activities add to the client: an entrance, reply readers,
 * jumps and configuration tables. Register only records these in the given registry; the jump
 * bodies and table getters are lambdas that do their work when they are invoked. Two jumps run
 * code to show a page under the general activity function id, while the three-day target opens its
 * dialog under a function id of its own.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The login and pay activities' registration: the sign-in replies, the jumps to the three-day target and the seven-day
/// login, and the activity, sign-in, three-day target and consume tables.
/// </summary>
public sealed class ActivityRewardsFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint ActivityFunction = 10004, ThreeTargetFunction = 10097;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogActivityThreeTarget>("DialogActivityThreeTarget");
        r.Response<UpdateSignInListReader>();
        r.Response<SignInReader>();
        r.Response<RemedySignInReader>();
        r.Response<SignInTreasureBoxReader>();
        // Checked against ThreeTargetFunction (10097), not the shared ActivityFunction (10004), so
        // this jump is gated apart from the other two.
        r.Jump(JumpRow.Opens<DialogActivityThreeTarget>(ThreeTargetFunction), ResearchType.ThreeTarget);
        r.Response<UpdateSevenDayLoginReader>();
        r.Response<OnlineRewardListReader>();
        r.Response<OnlineRewardGetRewardReader>();
        r.Response<LevelRewardListReader>();
        r.Response<LevelRewardGetRewardReader>();
        r.Response<SinglePayListReader>();
        r.Response<SinglePayGetRewardReader>();
        r.Response<CumulativePayListReader>();
        r.Response<CumulativePayGetRewardReader>();
        r.Response<CumulativeConsumeListReader>();
        r.Response<CumulativeConsumeGetRewardReader>();
        r.Response<GetContinuousPayRewardReader>();
        r.Response<SevenDayLoginRewardReader>();
        r.Response<ThreeDayTargetLoginReader>();
        r.Response<ActivityListReader>();
        r.Response<PointDailyReader>();
        r.Response<ReceiveVipLevelRewardResponse>();
        // Shows DialogActivitySevenDayLogin, while the halls' page list maps the same SEVEN_LOGIN
        // type to DialogActivityTestSevenDayLogin; a change to one page does not reach the other
        // entry.
        r.JumpExecute(JumpRow.Does(ActivityFunction, static () => Get<DialogActivitySevenDayLogin>().ShowActivity((uint)ActivityType.SEVEN_LOGIN, true)), 8);
        // The manager is wrapped in a lambda, so its Instance is not touched while features are
        // still registering.
        r.Table(GameDBBatch.EnterGame, 7, new GameDBTableEntry("consume_data", () => ConsumeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 121, new GameDBTableEntry("activity_kind_data", () => ActivityTagTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 122, new GameDBTableEntry("activity_data", () => ActivityTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 123, new GameDBTableEntry("activity_reward_data", () => ActivityRewardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 124, new GameDBTableEntry("activity_signin_data", () => SignInTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 125, new GameDBTableEntry("signin_data", () => ActivitySignInTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 137, new GameDBTableEntry("activity_srmb_data", () => ThreeTargetTableManager.Instance));
        // the page may still sit in a hidden hub's panel area: the jump shows it on the dialog layer
        r.Jump(JumpRow.Does(ActivityFunction, static () =>
        {
            var page = Get<DialogActivitySignIn>();
            // Moves the page only when its parent exists and is inactive in the hierarchy; a page
            // with no parent, or under a visible hub, stays where it is. This has to come before
            // ShowActivity, since a page below an inactive parent would stay invisible.
            if (page.Transform.Parent is { GameObject.ActiveInHierarchy: false }) page.Transform.SetParent(UITools.Instance.UIDialog, false);
            page.ShowActivity((uint)ActivityType.SIGNIN, true);
        }), ResearchType.Sign);
    }
}
