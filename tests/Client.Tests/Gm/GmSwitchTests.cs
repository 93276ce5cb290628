/*
 * Sets an environment variable, builds the headless host anew and checks that the console switch
 * follows it: on for "1" with or without spaces around it, off for "0", "true", empty or null.
 */
namespace Client.Tests.Gm;

/// <summary>The GM switch as a fresh run reads it from its environment.</summary>
public sealed class GmSwitchTests
{
    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1 ", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("true", false)]
    [InlineData(null, false)]
    public void Only_the_variable_set_to_one_turns_the_console_on(string? value, bool on)
    {
        const string variable = "PEBBLEWICK_GM_CONSOLE";
        string? saved = Environment.GetEnvironmentVariable(variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, value);
            // Starting from the opposite value proves that CreateHeadless writes the switch, as a
            // leftover value would fail the assert.
            GmConsole.Enabled = !on;
            EngineHost.CreateHeadless();
            Assert.Equal(on, GmConsole.Enabled);
            Assert.Equal(on, GmConsole.IsAvailable);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, saved);
            // Comes after the variable is restored, so the shared switch is read again from the
            // saved value.
            EngineHost.CreateHeadless();
        }
    }
}
