namespace Sandbox;

/// <summary>One examination the sandbox runs: its kind, level, daily window, question count, mark per right answer and rewards.</summary>
public sealed record SandboxExamination(uint Id, uint Type, uint Level, uint Hour, uint Minute, uint OpenSeconds, uint AnswerCount, uint AnswerMark,
    IReadOnlyList<(uint Item, uint Count)> Rewards)
{
    /// <summary>Today's window: today's date at the opening hour and minute, for the open seconds.</summary>
    public bool IsOpenAt(DateTime now)
    {
        var open = now.Date.AddHours(Hour).AddMinutes(Minute);
        return open <= now && now < open.AddSeconds(OpenSeconds);
    }
}

/// <summary>One question: the right option's number (from 1) and how many options it has.</summary>
public sealed record SandboxExamQuestion(uint Id, uint Answer, int Options);

/// <summary>The examinations ("keju_data") and their questions ("dati_data") the sandbox judges by.</summary>
public sealed class SandboxExaminationTables
{
    public static readonly SandboxExaminationTables Empty = new();

    public List<SandboxExamination> Examinations { get; } = new();

    /// <summary>The questions in table order.</summary>
    public List<SandboxExamQuestion> Questions { get; } = new();

    public SandboxExamination? Find(uint id) => Examinations.FirstOrDefault(e => e.Id == id);

    public SandboxExamQuestion? Question(uint id) => Questions.FirstOrDefault(q => q.Id == id);

    public static SandboxExaminationTables FromFolder(string folder, Action<string>? log = null)
    {
        var t = new SandboxExaminationTables();
        foreach (var r in SandboxCsv.FileRows(folder, "keju_data.csv", log))
        {
            var time = SandboxCsv.UintList(r, "时间");
            var items = SandboxCsv.UintList(r, "每题奖励名称");
            var counts = SandboxCsv.UintList(r, "每题奖励数量");
            var rewards = items.Select((item, i) => (item, i < counts.Count ? counts[i] : 0u)).Where(static p => p.Item2 > 0).ToList();
            t.Examinations.Add(new SandboxExamination(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "类型"), SandboxCsv.Uint(r, "等级"),
                time.Count > 0 ? time[0] : 0, time.Count > 1 ? time[1] : 0, SandboxCsv.Uint(r, "持续时间"), SandboxCsv.Uint(r, "最大答目次数"),
                SandboxCsv.Uint(r, "每次正确分数"), rewards));
        }
        foreach (var r in SandboxCsv.FileRows(folder, "dati_data.csv", log))
        {
            int options = new[] { "选项一", "选项二", "选项三" }.Count(r.ContainsKey);
            t.Questions.Add(new SandboxExamQuestion(SandboxCsv.Uint(r, "编号"), SandboxCsv.Uint(r, "答案"), options));
        }
        return t;
    }
}
