using System.Collections.Immutable;

namespace Sandbox;

/// <summary>The promotion table ("guanpin_promote_data") as the sandbox decides challenges by it.</summary>
public sealed class SandboxOfficialPromotions
{
    /// <summary>A post's promotion row: its grade and apply type, what applying needs, its examination's figures and its battle's monster group.</summary>
    public sealed record Promotion(uint Post, uint Grade, uint Type, uint Level, IReadOnlyList<uint> From, uint Silver, uint Glamour,
        uint AnswerNum, uint NeedAnswerNum, uint MonsterGroup, uint Maximum = 0, uint ApplyLimit = 0, uint EnrollLimit = 0);

    public const uint ExamType = 1, BattleType = 2, ApplicationType = 3, TopType = 4;

    public static readonly SandboxOfficialPromotions Empty = new([]);

    public SandboxOfficialPromotions(IEnumerable<Promotion> rows) =>
        Rows = rows.GroupBy(r => r.Post).Select(g => g.Last()).ToImmutableArray();

    /// <summary>The rows in table order, one per post.</summary>
    public ImmutableArray<Promotion> Rows { get; }

    public Promotion? Of(uint post) => Rows.FirstOrDefault(r => r.Post == post);

    /// <summary>The post a role at <paramref name="grade"/> challenges next: the first row above that grade that lists it among the posts applied from (or lists none).</summary>
    public Promotion? NextFor(uint grade) =>
        Rows.FirstOrDefault(r => r.Grade > grade && (r.From.Count == 0 ? grade + 1 == r.Grade : r.From.Any(p => Of(p)?.Grade == grade)));

    public static SandboxOfficialPromotions FromFolder(string folder, Action<string>? log = null) =>
        new(SandboxCsv.FileRows(folder, "guanpin_promote_data.csv", log).Select(r => new Promotion(
            SandboxCsv.Uint(r, "官品编号"), SandboxCsv.Uint(r, "品级"), SandboxCsv.Uint(r, "报名类型"), SandboxCsv.Uint(r, "报名等级"),
            SandboxCsv.UintList(r, "报名官品"), SandboxCsv.Uint(r, "报名银两"), SandboxCsv.Uint(r, "报名魅力值"), SandboxCsv.Uint(r, "答题数量"),
            SandboxCsv.Uint(r, "需要答对"), SandboxCsv.Uint(r, "对应怪物组"), SandboxCsv.Uint(r, "官品最大人数"), SandboxCsv.Uint(r, "报名人数限制"),
            SandboxCsv.Uint(r, "录取人数限制"))));
}
