namespace Sandbox;

/// <summary>A role's examinations of one day, by examination id.</summary>
public sealed class ExaminationState
{
    public DateOnly Day { get; set; }
    public Dictionary<uint, ExamProgress> Exams { get; set; } = new();
}

/// <summary>One examination of the day: its questions in asking order, the question to answer (from 1), right answers, mark, and whether it was started and is over.</summary>
public sealed class ExamProgress
{
    public List<uint> Questions { get; set; } = new();
    public uint Current { get; set; } = 1;
    public uint Right { get; set; }
    public uint Mark { get; set; }
    public bool Started { get; set; }
    public bool Finish { get; set; }
}

/// <summary>The roles' examinations, kept by role.</summary>
public interface IExaminationStore : IRoleStateStore<ExaminationState> { }

/// <summary>The roles' examinations in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteExaminationStore(SandboxDatabase db) : IExaminationStore
{
    private readonly SqliteRoleJsonStore<ExaminationState> _records = new(db, "examination", "role_examination");

    public ExaminationState Get(long roleId, Func<ExaminationState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<ExaminationState> start, Func<ExaminationState, TResult> change) => _records.Update(roleId, start, change);
}
