namespace Desktop.Tests;

public sealed class SmokeRunTests
{
    [Fact]
    public void TheExecutableWalksTheLoginRoadHeadlessAndExitsZero()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = Program.Main(new[] { "--headless", "--smoke", "--log-level", "error" }); }
        finally { Console.SetOut(previous); }
        Assert.True(code == 0, output.ToString());
        Assert.Contains("main-scene stage ok", output.ToString());
    }
}
