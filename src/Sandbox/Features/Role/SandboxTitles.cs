using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Titles (module 19): the list after role entry and on request (rebuild flag set), show and
/// activate with their codes, the claim of a task's title and the seen mark. Every accepted change
/// pushes the list again with the rebuild flag clear; an obtained or activated title raises
/// <see cref="BonusChanged"/> after it. A claim is given only for a title whose task
/// the role has completed and that it does not own yet; any other claim or seen mark changes nothing.
/// The titles of quests completed at the role's entry are given with it (<see cref="GiveForQuests"/>).
/// </summary>
public sealed class SandboxTitles : ISandboxFeature, ISandboxTitles
{
    public const byte Valid = 1, Had = 2, NotOwn = 4, InvalidId = 5;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxTitles(SandboxFeatures features, ITitleStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteTitleStore(_server.Database);
    }

    public ITitleStore Store { get; }

    /// <summary>Whether the role has completed a quest (the quests feature answers).</summary>
    private bool QuestCompleted(RoleRecord role, uint id) =>
        _features.Get<ISandboxQuests>().StateOf(role).Quests.Any(q => q.Id == id && q.State is SandboxQuest.Completed or SandboxQuest.Finished);

    private Dictionary<uint, SandboxTitle> Titles => _server.Options.TitleTables.Titles;

    public void Attach()
    {
        _features.Get<ISandboxQuests>().CompletedAtEntry += GiveForQuests;
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(TitleMessages.UpdateId, ListAsked);
        _server.RegisterGameHandler(TitleMessages.ShowId, Show);
        _server.RegisterGameHandler(TitleMessages.ActivateId, Activate);
        _server.RegisterGameHandler(TitleMessages.ObtainId, Obtain);
        _server.RegisterGameHandler(TitleMessages.NewStateId, Seen);
    }

    public TitleState StateOf(RoleRecord role) => Store.Get(role.Id, Start);

    /// <summary>
    /// What the role's titles add to its leading role, twelve stats: every owned listed title's bonus, and the
    /// activated one's further bonus; <paramref name="stats"/> reads a bonus from its ids and amounts.
    /// </summary>
    public float[] BonusOf(RoleRecord role, Func<IReadOnlyList<uint>, IReadOnlyList<float>, float[]> stats)
    {
        var s = StateOf(role);
        var sum = new float[12];
        foreach (var title in Titles.Values)
        {
            if (title.Type == SandboxTitle.Unlisted || !s.Owned.Contains(title.Id)) continue;
            Add(sum, stats(title.ObtainIds, title.ObtainValues));
            if (s.ActiveId == title.Id) Add(sum, stats(title.ActivateIds, title.ActivateValues));
        }
        return sum;
    }

    private static void Add(float[] sum, float[] more)
    {
        for (int i = 0; i < sum.Length && i < more.Length; i++) sum[i] += more[i];
    }

    /// <summary>Raised after an obtained or activated title changed what the leading role's attributes add.</summary>
    public event Action<SandboxSession>? BonusChanged;

    // a new role owns no title
    private static TitleState Start() => new();

    /// <summary>The list as the role sees it: every title of the table in file order.</summary>
    public TitleMessages.UpdateResponse List(RoleRecord role, bool overAll)
    {
        var s = StateOf(role);
        var titles = Titles.Values.Select(t => new TitleEntry(t.Id, t.Type, t.Reset, s.Owned.Contains(t.Id), s.ShowId == t.Id, s.ActiveId == t.Id, s.New.Contains(t.Id)));
        return new TitleMessages.UpdateResponse(s.ShowId, s.ActiveId, 0, ValueList.Of(titles.ToArray()), overAll);
    }

    private void Entered(SandboxSession session)
    {
        if (session.Role != null) session.Send(MessageBody.Frame(List(session.Role, overAll: true)));
    }

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<TitleMessages.UpdateRequest>(session, reader, static _ => null) == null || session.Role == null) return;
        session.Send(MessageBody.Frame(List(session.Role, overAll: true)));
    }

    private void Show(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var m = FeatureRequest.Read<TitleMessages.ShowRequest>(session, reader, static _ => null);
        if (m == null || session.Role == null) return;
        byte code = Store.Update(session.Role.Id, Start, s => Choose(s, m.TitleId, s.ShowId, id => s.ShowId = id));
        Answer(session, new TitleMessages.ShowResponse(code), code);
    }

    private void Activate(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var m = FeatureRequest.Read<TitleMessages.ActivateRequest>(session, reader, static _ => null);
        if (m == null || session.Role == null) return;
        byte code = Store.Update(session.Role.Id, Start, s => Choose(s, m.TitleId, s.ActiveId, id => s.ActiveId = id));
        Answer(session, new TitleMessages.ActivateResponse(code), code);
        if (code == Valid) BonusChanged?.Invoke(session);
    }

    private byte Choose(TitleState s, uint id, uint current, Action<uint> set)
    {
        if (!Titles.TryGetValue(id, out var title) || title.Type == SandboxTitle.Unlisted) return InvalidId;
        if (!s.Owned.Contains(id)) return NotOwn;
        if (current == id) return Had;
        set(id);
        // a title chosen is a title seen
        s.New.Remove(id);
        return Valid;
    }

    private void Answer<T>(SandboxSession session, T answer, byte code) where T : IMessageBody<T>
    {
        session.Send(MessageBody.Frame(answer));
        if (code == Valid) session.Send(MessageBody.Frame(List(session.Role!, overAll: false)));
    }

    private void Obtain(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var m = FeatureRequest.Read<TitleMessages.ObtainRequest>(session, reader, static _ => null);
        if (m == null || session.Role == null) return;
        var role = session.Role;
        if (!Titles.TryGetValue(m.TitleId, out var title) || title.TaskId == 0 || !QuestCompleted(role, title.TaskId))
        {
            session.Ignore($"title {m.TitleId} not claimed: its task is not completed");
            return;
        }
        bool given = Store.Update(role.Id, Start, s => s.Owned.Add(m.TitleId) && s.New.Add(m.TitleId));
        if (!given)
        {
            session.Ignore($"title {m.TitleId} not claimed: already owned");
            return;
        }
        session.Send(MessageBody.Frame(new TitleMessages.ObtainResponse(m.TitleId)));
        session.Send(MessageBody.Frame(List(role, overAll: false)));
        BonusChanged?.Invoke(session);
    }

    /// <summary>
    /// The titles of quests the server completed while the role entered: no claim of the client's hears of
    /// them (it claims on a completion it sees happen), so they are the role's, new, in the list its entry sends.
    /// </summary>
    public void GiveForQuests(RoleRecord role, IReadOnlyList<uint> questIds)
    {
        // as the client claims: the first title in file order that a quest grants
        var due = questIds.Select(q => Titles.Values.FirstOrDefault(t => t.TaskId == q)).OfType<SandboxTitle>().Select(t => t.Id).ToList();
        if (due.Count == 0) return;
        Store.Update(role.Id, Start, s =>
        {
            foreach (uint id in due)
                if (s.Owned.Add(id)) s.New.Add(id);
            return 0;
        });
    }

    private void Seen(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var m = FeatureRequest.Read<TitleMessages.NewStateRequest>(session, reader, static _ => null);
        if (m == null || session.Role == null) return;
        if (!Store.Update(session.Role.Id, Start, s => s.Owned.Contains(m.TitleId) && s.New.Remove(m.TitleId)))
        {
            session.Ignore($"title {m.TitleId} is not a new owned title");
            return;
        }
        session.Send(MessageBody.Frame(List(session.Role, overAll: false)));
    }
}
