using System.Collections.Immutable;

namespace Sandbox;

/// <summary>The sandbox's records of the nineteen official posts (1001 to 1019): grade, rank, title and road reward.</summary>
public static class SandboxOfficialPosts
{
    public const uint First = 1001, Last = 1019;

    /// <summary>The upper posts, the ones with a sign-up and settle points.</summary>
    public const uint FirstUpper = 1013;

    private static readonly ImmutableArray<string> Ranks =
    [
        "从九品", "正九品", "从八品", "正八品", "从七品", "正七品", "从六品", "正六品", "从五品", "正五品",
        "从四品", "正四品", "从三品", "正三品", "从二品", "正二品", "从一品", "正一品", "超品",
    ];

    private static readonly ImmutableArray<string> Titles =
    [
        "更衣", "答应", "常在", "官女子", "选侍", "才人", "美人", "贵人", "小仪", "婕妤",
        "昭容", "昭仪", "修容", "嫔", "贵嫔", "妃", "贵妃", "皇贵妃", "皇后",
    ];

    public static bool IsPost(uint post) => post is >= First and <= Last;

    public static uint GradeOf(uint post) => IsPost(post) ? post - First + 1 : 0;

    public static string RankOf(uint post) => IsPost(post) ? Ranks[(int)(post - First)] : "";

    public static string TitleOf(uint post) => IsPost(post) ? Titles[(int)(post - First)] : "";

    /// <summary>The road reward of a post: silver and thread, growing with the grade.</summary>
    public static (uint Item, uint Count)[] RewardOf(uint post) => [(ISandboxBag.SilverItem, 1000 * GradeOf(post)), (100001, GradeOf(post))];
}
