namespace Desktop.Tests;

/// <summary>
/// The whole road through the program, in groups of legs: each group from program start on a new role
/// of its own, placed by the weights of the long tests so that the groups run side by side.
/// </summary>
public sealed class SmokeRunRoadTests
{
    internal static readonly string[][] Groups =
    [
        ["city", "role-profile", "profile", "skin-chapters", "pets", "cloth-store", "person-card", "photos"],
        ["battle", "arena", "world-boss", "biography", "material"],
        ["servants", "companions", "almanac", "activity-hub", "seven-day", "growth", "ranks", "draws", "chat", "chat-emoji", "mall"],
        ["rename", "appointments", "mail", "private-chat", "barrage", "player-rows", "kitchen", "cats", "chat-rooms", "achievements", "friends"],
        ["faction", "official", "timed-activity", "rankings-and-sales", "luck", "three-day", "examination", "first-hours", "timed-activity-end", "sign-in", "three-day-end", "welfare"],
        ["garden", "guided-gift"],
        ["palace", "bonds"],
    ];

    [Fact]
    public void TheCityTheProfilesThePetsAndThePhotos() => WalksHeadlessAndExitsZero(Groups[0]);

    [Fact]
    public void TheBattlesTheArenaTheBossAndTheChapters() => WalksHeadlessAndExitsZero(Groups[1]);

    [Fact]
    public void TheServantsTheCompanionsTheHubTheChatAndTheMall() => WalksHeadlessAndExitsZero(Groups[2]);

    [Fact]
    public void TheMailTheKitchenTheCatsTheRoomsAndTheFriends() => WalksHeadlessAndExitsZero(Groups[3]);

    [Fact]
    public void TheFactionTheCareersTheTimedActivitiesTheSignInAndTheWelfareHall() => WalksHeadlessAndExitsZero(Groups[4]);

    [Fact]
    public void TheGardenAndTheGuidedGift() => WalksHeadlessAndExitsZero(Groups[5]);

    [Fact]
    public void ThePalaceAndTheBonds() => WalksHeadlessAndExitsZero(Groups[6]);

    /// <summary>A new role's rise from level 10 to 30 by play alone, on a role of its own.</summary>
    [Fact]
    public void TheLevellingFromTenToThirty()
    {
        string output = WalksHeadlessAndExitsZero(["levelling"]);
        Assert.Contains("smoke: the main screen shows level 20 (850/10000) after ", output);
        Assert.Matches(@"smoke: levelling reached level 30 by play in \d+ presses and 26\.5 minutes", output);
    }

    /// <summary>A new role's play by the main line without gold, on a role of its own.</summary>
    [Fact]
    public void TheFreePlayByTheMainLine()
    {
        string output = WalksHeadlessAndExitsZero(["free-play"]);
        Assert.Contains("smoke: main 初入宫闱 claimed: level 10 (850/5000), 1.5 minutes", output);
        Assert.Contains("smoke: free 2-2 swept with coupons: level 20 (650/10000), 28.5 minutes", output);
        Assert.Matches(@"smoke: free play reached level 30 \(3550/15000\) by play in \d+ presses and 37 minutes of the plan's pace, level 20 after 28\.5, gold 2000 \+ 10 unspent", output);
    }

    internal static string WalksHeadlessAndExitsZero(string[] legs)
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int code;
        using var forced = new ForcedCollections();
        try { code = Program.Main(["--headless", "--smoke", "--smoke-legs", string.Join(",", legs), "--log-level", "error"]); }
        finally { Console.SetOut(previous); }
        Assert.True(code == 0, output.ToString());
        Assert.Contains("smoke: done in", output.ToString());
        // every screen change, battle and unload of the road lets the runtime collect when it sees fit
        forced.Settle();
        Assert.True(forced.All > 0, "the listener heard no collection at all");
        Assert.Equal(0, forced.Count);
        return output.ToString();
    }
}
