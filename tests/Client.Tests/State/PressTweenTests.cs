/*
 * Presses a button scaled to 2 through CommonVariable's click tweens and checks its enabled flag,
 * scale and callback count. Time passes only when a test steps the headless host, so each check
 * falls at a known point of the animation. The fixture is a field initialiser, so the engine
 * exists before the constructor creates the button.
 */
using System.Numerics;
using Engine;

namespace Client.Tests.State;

public class PressTweenTests : IDisposable
{
    private readonly StateFixture _f = new();
    private readonly Button _button;

    public PressTweenTests()
    {
        _button = new GameObject("Btn").AddComponent<Button>();
        _button.Transform.LocalScale = new Vector3(2, 2, 1);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_press_disables_the_button_until_the_animation_has_run_the_callback()
    {
        var seen = new List<(bool Enabled, float Scale)>();
        CommonVariable.StartClickScaleTween(_button, () => seen.Add((_button.Enabled, _button.Transform.LocalScale.X)));
        Assert.False(_button.Enabled);

        float smallest = 2;
        for (int i = 0; i < 3; i++)
        {
            _f.Host.Step();
            smallest = Math.Min(smallest, _button.Transform.LocalScale.X);
        }
        // The dip may reach four fifths of the starting scale, 2 × 0.8 = 1.6; 1e-4 absorbs float
        // error.
        Assert.True(smallest < 2f && smallest >= 1.6f - 1e-4f);
        _f.Host.StepFrames(3);

        // The single entry shows the callback runs with the scale restored but the button still
        // off.
        Assert.Equal(new[] { (false, 2f) }, seen);
        Assert.True(_button.Enabled);
        Assert.Equal(new Vector3(2, 2, 1), _button.Transform.LocalScale);
    }

    /// <summary>
    /// Requests of 0.05 and -0.1 both yield 0.2 seconds, while 1.5 is kept.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.2f)]
    [InlineData(-0.1f, 0.2f)]
    [InlineData(1.5f, 1.5f)]
    public void The_shielded_press_keeps_the_button_off_for_the_shield_time(float asked, float shield)
    {
        int calls = 0;
        CommonVariable.StartClickScaleTweenWithShield(_button, () => calls++, asked);
        Assert.False(_button.Enabled);

        _f.Host.StepSeconds(shield - 0.07f);
        Assert.False(_button.Enabled);
        Assert.Equal(1, calls);

        _f.Host.StepSeconds(0.2f);
        Assert.True(_button.Enabled);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_a_button_the_callback_never_runs()
    {
        int calls = 0;
        CommonVariable.StartClickScaleTween(null, () => calls++);
        CommonVariable.StartClickScaleTweenWithShield(null, () => calls++, 1);
        _f.Host.StepSeconds(1.5f);
        Assert.Equal(0, calls);
    }
}
