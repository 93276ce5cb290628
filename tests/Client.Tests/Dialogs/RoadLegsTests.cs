using System.Text.RegularExpressions;

namespace Client.Tests.Dialogs;

public sealed partial class RoadLegsTests
{
    /// <summary>
    /// Read from the road's sources, without walking it: every step a walk names is in its leg's list (or the start's),
    /// the steps of one leg that a member of the walk names come in the list's order, and every listed step is named by
    /// some walk, so a step renamed, moved or left behind fails here rather than on the road.
    /// </summary>
    [Fact]
    public void The_walks_name_the_listed_steps_in_their_order()
    {
        var place = new Dictionary<string, (string Leg, int Index)>();
        foreach (var (leg, steps) in SmokeRun.AllLegs.Select(l => (l, SmokeRun.StepsOf(l))).Prepend(("(start)", SmokeRun.StartSteps)))
            for (int i = 0; i < steps.Length; i++) place[steps[i]] = (leg, i);
        var faults = new List<string>();
        var named = new HashSet<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Road"), "SmokeRun*.cs"))
        {
            string source = File.ReadAllText(file), name = Path.GetFileName(file);
            foreach (string member in MemberStart().Split(source))
            {
                var last = new Dictionary<string, (int Index, string Step)>();
                foreach (Match m in NamedStep().Matches(member))
                {
                    string step = m.Groups[1].Value;
                    if (SmokeRun.LegOf(step) is null && !SmokeRun.StartSteps.Contains(step))
                    {
                        faults.Add($"{name}: the walk's step '{step}' is in no leg's list");
                        continue;
                    }
                    if (!place.TryGetValue(step, out var at)) continue;
                    if (last.TryGetValue(at.Leg, out var before) && at.Index < before.Index)
                        faults.Add($"{name}: '{step}' is walked after '{before.Step}' but comes before it in {at.Leg}'s list");
                    last[at.Leg] = (at.Index, step);
                }
            }
            foreach (Match m in Literal().Matches(StepList().Replace(source, ""))) named.Add(m.Groups[1].Value);
        }
        faults.AddRange(place.Keys.Where(s => !named.Contains(s)).Select(s => $"{place[s].Leg}: the listed step '{s}' is named by no walk"));
        Assert.Equal([], faults);
    }

    /// <summary>
    /// The road's own form, read from its sources: lines of at most 140 characters, the legs' presses sequenced by <c>Then</c> and
    /// its kin rather than by a loop over a part's frames, and screens, data, the role and tips looked up through the road's
    /// helpers. The combinators and the step runner are the only loops over frames.
    /// </summary>
    [Fact]
    public void The_legs_keep_one_form_of_presses_and_look_ups()
    {
        string[] runner = ["SmokeRun.Presses.cs", "SmokeRun.Gm.cs", "SmokeRun.Step.cs", "SmokeRun.cs", "SmokeRun.Lookups.cs"];
        (string Why, Regex Pattern)[] rules =
        [
            ("a loop over a part's frames (sequence them with Then, Later, When, While or Each)", FrameLoop()),
            ("a singleton spelled out (Shown, Dialog, OnScreen, Made, DataOf, User, LastTip, TipsShown, Lang, Quest, Stages)", Singleton()),
            ("a sequence kept by numbered cases (sequence its parts with Then and its kin)", NumberedCase()),
        ];
        var faults = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Road"), "*.cs"))
        {
            string name = Path.GetFileName(file);
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length > 140) faults.Add($"{name}:{i + 1}: {lines[i].Length} characters");
                if (runner.Contains(name) || !name.StartsWith("SmokeRun", StringComparison.Ordinal)) continue;
                faults.AddRange(rules.Where(r => r.Pattern.IsMatch(lines[i])).Select(r => $"{name}:{i + 1}: {r.Why}"));
            }
        }
        Assert.Equal([], faults);
    }

    /// <summary>
    /// A walk that runs past 200 lines is split into named walks, each a part of the leg a reader can take in whole (the
    /// steps in the same order: the parent walk yields each part's steps in turn).
    /// </summary>
    [Fact]
    public void No_walk_runs_past_200_lines()
    {
        var faults = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Road"), "SmokeRun*.cs"))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                if (WalkStart().Match(lines[i]) is not { Success: true } walk) continue;
                int end = Array.FindIndex(lines, i + 1, l => l == walk.Groups[1].Value + "}");
                if (end - i + 1 > 200) faults.Add($"{Path.GetFileName(file)}:{i + 1}: {walk.Groups[2].Value} runs {end - i + 1} lines");
            }
        }
        Assert.Equal([], faults);
    }

    /// <summary>A walk's declaration with a body (not one that hands over by <c>=&gt;</c>): its indent and its name.</summary>
    [GeneratedRegex(@"^(\s*)(?:private|protected|public)\b[^=;]*\bIEnumerable<Step> (\w+)\([^=;]*$")]
    private static partial Regex WalkStart();

    [GeneratedRegex(@"\bcase \d+:")]
    private static partial Regex NumberedCase();

    [GeneratedRegex(@"foreach \(int \w+ in ")]
    private static partial Regex FrameLoop();

    [GeneratedRegex(@"\b(?:ZRUIHelper|ZRDataSubjectManager|UserInfo|TipManager|StageManager)\.Instance\b|ZRTaskMain\.Instance\.Data\.TryFindTask|LanguageTableManager\.Instance\.GetContent")]
    private static partial Regex Singleton();

    [GeneratedRegex(@"\n(?=        (?:private|protected|public|internal)\b)")]
    private static partial Regex MemberStart();

    [GeneratedRegex(@"\bStep\(\s*""([^""]+)""")]
    private static partial Regex NamedStep();

    [GeneratedRegex(@"""([^""\\]*)""")]
    private static partial Regex Literal();

    /// <summary>A leg's list of steps, from its declaration to the end of its expression.</summary>
    [GeneratedRegex(@"ImmutableArray<string> \w+ =>[^;]*;")]
    private static partial Regex StepList();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Road"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }

    /// <summary>A new role's entry is the start's; a leg that makes a role of its own lists those steps again, and names no other
    /// step of the start or of another leg.</summary>
    [Fact]
    public void Every_step_is_walked_by_the_start_or_by_exactly_one_leg()
    {
        Assert.Equal([], SmokeRun.NewRoleSteps.Except(SmokeRun.StartSteps));
        var owners = SmokeRun.Steps.Distinct().ToDictionary(s => s, s => SmokeRun.StartSteps.Contains(s) ? 1
            : SmokeRun.AllLegs.Count(l => SmokeRun.StepsOf(l).Contains(s)));
        var taken = SmokeRun.AllLegs.SelectMany(l => SmokeRun.StepsOf(l).Where(SmokeRun.StartSteps.Contains).Except(SmokeRun.NewRoleSteps)
            .Select(s => $"{s}: the start's, also listed by {l}"));
        Assert.Equal([], owners.Where(o => o.Value != 1).Select(o => $"{o.Key}: {o.Value}").Concat(taken).ToList());
    }

    [Theory]
    [InlineData("bag", "city")]
    [InlineData("line-up dragged", "arena")]
    [InlineData("closeup", "battle")]
    [InlineData("back from the examinations", "examination")]
    [InlineData("level 30 on the role screen", "levelling")]
    [InlineData("guide step", null)]
    [InlineData("back to the own account", "guided-gift")]
    [InlineData("no such step", null)]
    public void A_stop_step_names_its_leg(string step, string? leg) => Assert.Equal(leg, SmokeRun.LegOf(step));

    [Fact]
    public void An_unknown_leg_is_refused_with_the_known_ones() =>
        Assert.Contains("city", Assert.Throws<ArgumentException>(() => SmokeRun.StepsOf("nowhere")).Message);
}
