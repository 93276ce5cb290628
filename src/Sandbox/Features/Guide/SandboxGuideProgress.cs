using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The novice guide's key steps a role reported finished or not, by key step.</summary>
public sealed class GuideProgressState
{
    public SortedDictionary<uint, bool> Steps = new();
}

/// <summary>
/// The novice guide's progress reports (1, 600): each key step a role reports is kept with its flag
/// (at most <see cref="MaxStepsPerRole"/> distinct steps a role). Nothing is answered.
/// </summary>
public sealed class SandboxGuideProgress : ISandboxFeature
{
    public const int MaxStepsPerRole = 4096;

    private readonly SandboxServer _server;
    private readonly SqliteRoleJsonStore<GuideProgressState> _store;

    public SandboxGuideProgress(SandboxServer server)
    {
        _server = server;
        _store = new SqliteRoleJsonStore<GuideProgressState>(server.Database, "guide_progress", "role_guide_progress");
    }

    public void Attach() => _server.RegisterGameHandler(GuideProgressMessage.Id, Report);

    /// <summary>The key steps a role (by store id) reported.</summary>
    public IReadOnlyDictionary<uint, bool> StepsOf(long roleId) => _store.Get(roleId, static () => new GuideProgressState()).Steps;

    private void Report(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<GuideProgressMessage.Request>(_server, session, reader, static r => r.CruxStep == 0 ? "key step 0" : null);
        if (request == null) return;
        bool kept = _store.Update(session.Role!.Id, static () => new GuideProgressState(), s =>
        {
            if (!s.Steps.ContainsKey(request.CruxStep) && s.Steps.Count >= MaxStepsPerRole) return false;
            s.Steps[request.CruxStep] = request.IsFinish;
            return true;
        });
        if (!kept) session.Ignore($"request (1,600) ignored: the role already keeps {MaxStepsPerRole} guide steps");
    }
}
