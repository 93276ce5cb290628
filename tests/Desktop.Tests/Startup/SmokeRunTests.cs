namespace Desktop.Tests;

public sealed class SmokeRunTests
{
    [Fact]
    public void TheExecutableWalksTheLoginRoadHeadlessAndExitsZeroWithoutForcingACollection()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int code;
        using var forced = new ForcedCollections();
        try { code = Program.Main(new[] { "--headless", "--smoke", "--log-level", "error" }); }
        finally { Console.SetOut(previous); }
        Assert.True(code == 0, output.ToString());
        Assert.Contains("main-scene stage ok", output.ToString());
        // every screen change, battle and unload of the road lets the runtime collect when it sees fit
        forced.Settle();
        Assert.True(forced.All > 0, "the listener heard no collection at all");
        Assert.Equal(0, forced.Count);
    }
}
