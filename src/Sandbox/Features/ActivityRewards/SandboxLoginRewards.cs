using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The login rewards: the monthly sign-in (57/1–57/4) with its make-ups and boxes, and the seven-day login
/// (58/1–58/2) and the three-day target's login days (59/752), pushed after every role entry with the level tiers (59/1) and the broadcast that has the client ask
/// for the online tiers (61/1). The calendar is the sandbox's local date; the cycle starts again with every month. Every claim is decided from the sandbox's own tables; a refused one changes nothing, and after
/// each success the activity's list is pushed again.
/// </summary>
public sealed partial class SandboxLoginRewards : ISandboxFeature, ISandboxLoginRewards
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxLoginRewards(SandboxFeatures features, ILoginRewardStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteLoginRewardStore(_server.Database);
    }

    public ILoginRewardStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private ISandboxRedDots RedDots => _features.Get<ISandboxRedDots>();

    private SandboxLoginRewardTables Tables => _server.Options.ActivityTables.LoginRewards;

    public void Attach()
    {
        _server.RoleEntered -= OnRoleEntered;
        _server.RoleEntered += OnRoleEntered;
        _server.RegisterGameHandler(UpdateSignInListMessage.Id, SignInList);
        _server.RegisterGameHandler(SignInMessage.Id, SignIn);
        _server.RegisterGameHandler(RemedySignInMessage.Id, RemedySignIn);
        _server.RegisterGameHandler(SignInTreasureBoxMessage.Id, OpenBox);
        _server.RegisterGameHandler(UpdateSevenDayLoginMessage.Id, SevenDayList);
        _server.RegisterGameHandler(SevenDayLoginRewardMessage.Id, SevenDayClaim);
        _server.RegisterGameHandler(LevelRewardListMessage.Id, LevelList);
        _server.RegisterGameHandler(LevelRewardGetRewardMessage.Id, LevelClaim);
        _server.RegisterGameHandler(OnlineRewardListMessage.Id, OnlineList);
        _server.RegisterGameHandler(OnlineRewardGetRewardMessage.Id, OnlineClaim);
        _server.RegisterGameHandler(ThreeDayTargetLoginMessage.Id, ThreeDayTargetAsked);
        RedDots.Decide(SevenDayEntrance, SevenDayClaimable);
    }

    public LoginRewardState StateOf(long roleId) => Store.Get(roleId, static () => new LoginRewardState());

    /// <summary>The server's calendar day.</summary>
    public DateOnly Today() => _server.Options.Time.Today();

    private void OnRoleEntered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        NoteLogin(role.Id);
        PushLists(session);
        PushThreeDayTarget(session);
        foreach (uint id in Tables.Activities(SandboxLoginRewardTables.LevelKind)) PushLevelList(session, id);
        _server.Broadcasts.Push(session, BiographyBroadcast);
    }

    /// <summary>Every sign-in and seven-day list of the role.</summary>
    private void PushLists(SandboxSession session)
    {
        foreach (uint id in Tables.Activities(SandboxLoginRewardTables.SignInKind)) PushSignInList(session, id);
        foreach (uint id in Tables.Activities(SandboxLoginRewardTables.SevenDayKind)) PushSevenDayList(session, id);
    }

    private static ValueList<ActivityItem> Wire(IEnumerable<(uint Item, uint Count)> items) =>
        new(items.Select(static i => new ActivityItem(i.Item, unchecked((int)i.Count))).ToArray());

    private void Grant(long roleId, IEnumerable<(uint Item, uint Count)> items)
    {
        foreach (var (item, count) in items) Bag.Grant(roleId, item, count);
    }
}
