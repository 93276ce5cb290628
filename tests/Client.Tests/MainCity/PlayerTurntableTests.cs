/*
 * Drives a turntable component through simulated presses and moves on a headless host, then checks
 * the model's local Euler angles and the component's remaining spin. The constructor builds a
 * canvas, a touch region and a turntable holding the model, opens the touch gate and steps once,
 * so a test can pan straight away. Half the drag distance, negated, becomes the spin in degrees
 * per frame, and stepping the host applies and shrinks it.
 */
using System.Numerics;

namespace Client.Tests.MainCity;

/// <summary>The player-model turntable on the 30 fps test clock: spin from a drag, decay, gate, axis, region and release.</summary>
public sealed class PlayerTurntableTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly GameObject _model = new("Protagonist");
    private readonly MainMenuPlayerDisplayRotation _turn;
    private readonly RectTransform _region;

    public PlayerTurntableTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        _region = new GameObject("Region", canvas.Transform).Transform;
        _region.AnchoredPosition = new Vector2(-400, 0);
        _region.SizeDelta = new Vector2(600, 800);
        _turn = new GameObject("Turntable", canvas.Transform).AddComponent<MainMenuPlayerDisplayRotation>();
        _turn.regionBox = _region;
        _turn.SetPlayer(_model);
        _turn.InitPanDetector();
        _turn.TouchEventGate(true);
        _host.Step();
    }

    public void Dispose() { }

    private Vector2 Inside => UITest.CenterOf(_region.GameObject);

    /// <summary>Presses inside the region and moves right by <paramref name="dx"/> in one frame (that frame turns once).</summary>
    private void Pan(float dx, Vector2? from = null)
    {
        var at = from ?? Inside;
        UITest.PointerDown(_host, at);
        UITest.PointerMove(_host, at + new Vector2(dx, 0));
    }

    private float Angle => _model.Transform.LocalEulerAngles.Y;

    /// <summary>
    /// With a drag of 4 the spin is -2: seven turns of -2, -1.8, -1.62 and so on sum to -20 × (1 -
    /// 0.9^7) = -10.434, leaving -2 × 0.9^7 = -0.9566. A drag of 2 gives exactly -1, which is
    /// already within the limit, so it neither turns the model nor decays.
    /// </summary>
    [Theory]
    [InlineData(4f, -2f, 7, -10.434f, -0.9566f)]
    [InlineData(-40f, 20f, 29, 190.58f, 0.9419f)]
    [InlineData(2f, -1f, 0, 0f, -1f)]
    public void A_pan_sets_a_spin_that_loses_a_tenth_a_frame_until_it_is_within_a_degree(float dx, float set, int turns, float total, float left)
    {
        Pan(dx); // the pan's frame sets the turn and applies the first step
        Assert.Equal(turns > 0 ? set : 0f, Angle, 3);
        Assert.Equal(turns > 0 ? set * 0.9f : set, _turn.rotation, 3);
        // The pan's own frame has already turned the model once, so it counts towards the expected
        // turns.
        int frames = Angle != 0 ? 1 : 0;
        // Forty steps outlast the longest case, 29 turns, so the loop also proves that the spin
        // stays stopped.
        for (int i = 0; i < 40; i++)
        {
            float before = Angle;
            _host.Step();
            if (Angle != before) frames++;
        }
        Assert.Equal(turns, frames);
        Assert.Equal(total, Angle, 2);
        Assert.Equal(left, _turn.rotation, 3);
    }

    [Fact]
    public void A_press_outside_the_region_spins_nothing()
    {
        Pan(40, Inside + new Vector2(700, 0));
        _host.StepFrames(5);
        Assert.Equal(0f, Angle);
    }

    [Fact]
    public void Closing_the_gate_stops_the_turn_and_keeps_it_and_opening_it_goes_on()
    {
        Pan(-40);
        _turn.TouchEventGate(false);
        float stopped = Angle;
        _host.StepFrames(5);
        Assert.Equal(stopped, Angle);
        // The kept spin must exceed one degree, or reopening the gate would turn nothing without a
        // new drag.
        Assert.True(_turn.rotation > 1);
        _turn.TouchEventGate(true);
        _host.Step();
        Assert.True(Angle > stopped);
    }

    [Fact]
    public void Letting_the_model_go_puts_it_back_and_later_pans_change_nothing()
    {
        _model.Transform.LocalEulerAngles = new Vector3(0, 15, 0);
        // Setting the player again records the 15-degree pose as the one to restore; the
        // constructor's call saw the model at 0.
        _turn.SetPlayer(_model);
        Pan(-40);
        _host.StepFrames(3);
        Assert.NotEqual(15f, Angle);
        _turn.SetPlayer(null);
        Assert.Equal(15f, Angle);
        Pan(-40);
        _host.StepFrames(3);
        Assert.Equal(15f, Angle);
    }

    [Fact]
    public void The_z_axis_turns_the_model_about_its_own_z_and_one_recogniser_is_made_however_often_asked()
    {
        _turn.SetTouchEventAxis(EmAxis.AxisZ);
        // The constructor already made a recogniser, so this second call must not add another.
        _turn.InitPanDetector();
        Assert.Single(TouchGestures.Recognizers);
        Pan(-10);
        Assert.Equal(5f, _model.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, Angle);
        GameObject.Destroy(_turn.GameObject);
        _host.Step();
        Assert.Empty(TouchGestures.Recognizers);
    }
}
