using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The examinations (63, 1–3): the day's states after role entry, after every answer and when the server's date changes;
/// a start needs the examination's level, today's window and an examination not over; an answer is taken for the current
/// question of a started examination still open, judged by the question's own answer, a right one marked and rewarded.
/// </summary>
public sealed class SandboxExaminations : ISandboxFeature, ISandboxLateTables
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    public SandboxExaminations(SandboxFeatures features, IExaminationStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteExaminationStore(_server.Database);
    }

    public IExaminationStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();


    public SandboxExaminationTables Tables { get; set; } = SandboxExaminationTables.Empty;

    public void GiveTablesTo(SandboxFeatures twin) => twin.Get<SandboxExaminations>().Tables = Tables;

    private DateTime Now => _server.Options.Time.GetUtcNow().UtcDateTime;

    public void Attach()
    {
        _server.RoleEntered += Push;
        _server.RegisterGameHandler(StartExaminationMessage.Id, StartAsked);
        _server.RegisterGameHandler(ExaminationAnswerMessage.Id, Answered);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>When the server's date has changed, every online role gets the new day's states.</summary>
    private void DayTurned()
    {
        foreach (var session in _server.Sessions)
        {
            try { Push(session); }
            catch (Exception e) { _server.Options.Log?.Invoke("examination day push failed: " + e.Message); }
        }
    }

    private ExaminationState NewDay() => new() { Day = _server.Options.Time.Today() };

    /// <summary>The day's questions of one examination: its count of the table's questions, in an order of the role's and the day's own.</summary>
    private List<uint> Draw(long roleId, DateOnly day, SandboxExamination exam)
    {
        var ids = Tables.Questions.Select(static q => q.Id).ToList();
        var random = new Random(HashCode.Combine(roleId, day.DayNumber, exam.Id) & int.MaxValue);
        for (int i = ids.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }
        return ids.Take((int)Math.Min(exam.AnswerCount, (uint)ids.Count)).ToList();
    }

    /// <summary>Runs a change on the role's day: a new date starts every examination afresh, and every examination of the table has its state.</summary>
    private T Change<T>(long roleId, Func<ExaminationState, T> change) => Store.Update(roleId, NewDay, s =>
    {
        var today = _server.Options.Time.Today();
        if (s.Day != today) (s.Day, s.Exams) = (today, new());
        foreach (var exam in Tables.Examinations)
            if (!s.Exams.ContainsKey(exam.Id)) s.Exams[exam.Id] = new ExamProgress { Questions = Draw(roleId, today, exam) };
        return change(s);
    });

    private static ExaminationListMessage.Push Wire(ExaminationState s) => new(new ValueList<ExaminationListMessage.Examination>(
        s.Exams.OrderBy(static p => p.Key).Select(static p => new ExaminationListMessage.Examination(p.Key, p.Value.Current, p.Value.Right, p.Value.Mark, p.Value.Finish,
            new ValueList<uint>(p.Value.Questions))).ToList()));

    public void Push(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        session.Send(MessageBody.Frame(Change(role.Id, Wire)));
    }

    private void StartAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<StartExaminationMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var exam = Tables.Find(r.ExaminationId);
        byte back;
        if (exam == null || !exam.IsOpenAt(Now)) back = StartExaminationMessage.NotOpen;
        else if (_server.RoleInfo.StateOf(role.Id).Level < exam.Level) back = StartExaminationMessage.LevelTooLow;
        else back = Change(role.Id, s =>
        {
            var p = s.Exams[exam.Id];
            if (p.Finish) return StartExaminationMessage.NotOpen;
            p.Started = true;
            return StartExaminationMessage.Started;
        });
        session.Send(MessageBody.Frame(new StartExaminationMessage.Response(back, r.ExaminationId)));
    }

    /// <summary>
    /// The answer to the current question: refused (false, nothing changed) unless the examination was started today, is still
    /// open and not over, and the option is one of the question's; else judged, a right one marked and rewarded, and the
    /// examination moves on (over after its last question). The states follow either way, so the client is never left waiting.
    /// </summary>
    private void Answered(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ExaminationAnswerMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var exam = Tables.Find(r.ExaminationId);
        bool open = exam != null && exam.IsOpenAt(Now);
        var (right, state) = Change(role.Id, s =>
        {
            if (!open || !s.Exams.TryGetValue(r.ExaminationId, out var p) || !p.Started || p.Finish || p.Current == 0 || p.Current > p.Questions.Count) return (false, Wire(s));
            if (Tables.Question(p.Questions[(int)p.Current - 1]) is not { } question || r.Index < 1 || r.Index > question.Options) return (false, Wire(s));
            bool ok = r.Index == question.Answer;
            if (ok)
            {
                p.Right++;
                p.Mark += exam!.AnswerMark;
            }
            p.Current++;
            if (p.Current > p.Questions.Count) p.Finish = true;
            return (ok, Wire(s));
        });
        if (right)
            foreach (var (item, count) in exam!.Rewards) Bag.Grant(role.Id, item, count);
        session.Send(MessageBody.Frame(new ExaminationAnswerMessage.Response(right)));
        session.Send(MessageBody.Frame(state));
    }
}
