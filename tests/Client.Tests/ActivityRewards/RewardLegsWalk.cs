namespace Client.Tests.ActivityRewards;

/// <summary>
/// One walk of the road's reward legs (the activity hub, the seven-day, growth and timed screens, the rankings and sales,
/// the fortune cat, the three-day target, the sign-in and the welfare hall) against the sandbox, shared by the test classes
/// that read what it printed: walked once, on the first test that asks for it.
/// </summary>
public sealed class RewardLegsWalk : IDisposable
{
    public const string Collection = "reward legs walk";

    private readonly Lazy<Walked> _walked;
    private Login.LoginRoadFixture? _fixture;

    public RewardLegsWalk() => _walked = new Lazy<Walked>(Walk);

    /// <summary>The road's answer, what it printed, and whether the activity hub was still open at its end.</summary>
    public sealed record Walked(int Answer, IReadOnlyList<string> Printed, bool HubLeftOpen)
    {
        public string Report => string.Join("\n", Printed);
    }

    public Walked Result => _walked.Value;

    private Walked Walk()
    {
        _fixture = new Login.LoginRoadFixture(autoPay: true, gmForEveryone: true);
        GmConsole.Enabled = true; // the tester's switch: the road opens the growth goals from the GM panel
        var printed = new List<string>();
        int answer = SmokeRun.Run(_fixture.Host, new SmokeOptions
        {
            Legs = ["activity-hub", "seven-day", "growth", "timed-activity", "rankings-and-sales", "luck", "three-day", "timed-activity-end", "sign-in", "three-day-end", "welfare"],
            Print = printed.Add,
        });
        return new Walked(answer, printed, ZRUIHelper.Instance.DialogVisible<DialogActivity>());
    }

    public void Dispose() => _fixture?.Dispose();
}

[CollectionDefinition(RewardLegsWalk.Collection)]
public sealed class RewardLegsWalkCollection : ICollectionFixture<RewardLegsWalk>;
