using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Where a new role stands in the novice guide.</summary>
public enum SandboxGuideProfile
{
    /// <summary>Every key step finished.</summary>
    GuideOff,

    /// <summary>No key step finished: the prologue starts.</summary>
    NewRole,

    /// <summary>The prologue's first guides and the two guide battles behind it.</summary>
    AfterBattles,

    /// <summary>The prologue, its talks and battles behind it: only the main screen's step guides are due.</summary>
    AfterPrologue,
}

/// <summary>
/// The novice guide's progress of every role: the whole map (1, 600) at role entry (ahead of the role record) and again when
/// the role reaches the main scene, and each reported key step stored and echoed (1, 601). A new role's map holds the
/// key step of every guide of its sex and the two steps outside the guides (10154, 10162), set by
/// its account's profile where the host named one, else the server's; a report adds any other step (at most <see cref="MaxStepsPerRole"/>). A
/// report of step 0 or with a flag other than 0 or 1 is ignored.
/// </summary>
public sealed class SandboxGuide : ISandboxFeature, ISandboxGuide
{
    /// <summary>Key steps reported outside the guide table: the edict step and the chapter-list step.</summary>
    public static readonly ImmutableArray<uint> ExtraKeySteps = [10154, 10162];

    /// <summary>The guides finished by <see cref="SandboxGuideProfile.AfterBattles"/>.</summary>
    public static readonly ImmutableArray<uint> GuidesBeforeBattles = [10001, 10055, 10002, 10003, 10056, 10004];

    /// <summary>The step guides on the main screen, still due under <see cref="SandboxGuideProfile.AfterPrologue"/>.</summary>
    public static readonly ImmutableArray<uint> MainScreenGuides = [10016];

    public const int MaxStepsPerRole = 4096;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxGuide(SandboxFeatures features, IGuideStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteGuideStore(_server.Database);
    }

    public IGuideStore Store { get; }

    public void Attach()
    {
        _features.Get<ISandboxBattle>().GuideBattleWon += GuideBattleWon;
        _server.RegisterGameHandler(GuideProgressMessage.Id, Report);
        // ahead of the role record: the main city's first showing starts a due guide
        _server.RoleEntering += PushMap;
    }

    /// <summary>The profile a new role of the account <paramref name="uid"/> starts under: its account's own where the host named
    /// it, else the server's.</summary>
    public SandboxGuideProfile ProfileOf(string uid)
    {
        foreach (var (name, profile) in _server.Options.AccountGuideProfiles)
            if (WebAccountStore.Normalize(name) is { } key && _server.WebAccounts.FindByName(key)?.Uid == uid) return profile;
        return _server.Options.GuideProfile;
    }

    /// <summary>The starting map of a new role.</summary>
    public GuideState Start(RoleRecord role) => Start(role.Sex, ProfileOf(role.Uid));

    /// <summary>The starting map of a role of this sex under <paramref name="profile"/>.</summary>
    public GuideState Start(int sex, SandboxGuideProfile profile)
    {
        var guides = _server.Options.TaskTables.GuidesOf(sex);
        var finishedEarly = GuidesBeforeBattles.Where(guides.ContainsKey).Select(g => guides[g]).ToHashSet();
        var stillDue = MainScreenGuides.Where(guides.ContainsKey).Select(g => guides[g]).ToHashSet();
        var state = new GuideState();
        foreach (uint step in guides.Values.Where(s => s != 0).Concat(ExtraKeySteps))
            state.Steps[step] = profile switch
            {
                SandboxGuideProfile.GuideOff => true,
                SandboxGuideProfile.AfterBattles => finishedEarly.Contains(step),
                SandboxGuideProfile.AfterPrologue => !stillDue.Contains(step),
                _ => false,
            };
        return state;
    }

    public GuideState StateOf(RoleRecord role) => Store.Get(role.Id, () => Start(role));

    /// <summary>The key steps of a role (by store id) and their flags; a role not seen yet starts as a female one (the only sex roles are
    /// created with) under the server's profile.</summary>
    public IReadOnlyDictionary<uint, bool> StepsOf(long roleId) =>
        Store.Get(roleId, () => Start(SandboxTaskTables.FemaleSex, _server.Options.GuideProfile)).Steps;

    /// <summary>Sends a role's whole map (1, 600).</summary>
    public void PushMap(SandboxSession session)
    {
        var state = StateOf(session.Role!);
        session.Send(MessageBody.Frame(new GuideProgressMessage.Push(new ValueList<GuideProgressMessage.Step>(
            state.Steps.Select(p => new GuideProgressMessage.Step(p.Key, p.Value ? (byte)1 : (byte)0))))));
    }

    private void Report(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GuideProgressMessage.Request>(session, reader, static m => m.CruxStep == 0 ? "key step 0" : null);
        if (r == null) return;
        if (!Keep(session, r.CruxStep, r.IsFinish)) session.Ignore($"request (1,600) ignored: the role already keeps {MaxStepsPerRole} guide steps");
    }

    /// <summary>Stores one key step of the session's role and echoes it; false when the role keeps too many.</summary>
    private bool Keep(SandboxSession session, uint cruxStep, bool isFinish)
    {
        var role = session.Role!;
        bool kept = Store.Update(role.Id, () => Start(role), state =>
        {
            if (!state.Steps.ContainsKey(cruxStep) && state.Steps.Count >= MaxStepsPerRole) return false;
            state.Steps[cruxStep] = isFinish;
            return true;
        });
        if (kept) session.Send(MessageBody.Frame(new GuideProgressRefreshMessage.Push(cruxStep, isFinish ? (byte)1 : (byte)0)));
        return kept;
    }

    /// <summary>The guide the first guide battle plays: its key step is the server's once that battle is won.</summary>
    public const uint FirstBattleGuide = 10003;

    /// <summary>A won guide battle: the first one finishes its guide's key step, which tells the client's battle to end its guide part.</summary>
    public void GuideBattleWon(SandboxSession session, uint levelId)
    {
        if (levelId != ISandboxBattle.PrologueLevel) return;
        if (_server.Options.TaskTables.GuidesOf(session.Role!.Sex).TryGetValue(FirstBattleGuide, out uint key) && key != 0) Keep(session, key, true);
    }
}
