/*
 * Plays the falling-flower reveal from a table made for the purpose and follows it by stepping the
 * host's clock. Play reads a row, draws an angle, a number of waves and the flowers in each,
 * starts the first wave at once and leaves later ones to a timer; the layer hides when the last
 * flower has landed. Reveal seeds the dialog's random source, so a seed repeats the same draw.
 * Checks on drawn values use ranges that hold for any seed.
 */
using System.Text;
using Client.Tests.MainCity;

namespace Client.Tests.Flower;

/// <summary>The falling-flower reveal on a seeded draw: its line, its waves, its flowers' flight, and when it hides.</summary>
public sealed class FlowerRevealTests : IDisposable
{
    private const string Header = "飘花编号,飘花名称,序列,鲜花类型,飘花魅力值,好感度,飘花动效,飘花效果,坐标,鲜花大小,是否旋转,图片旋转角度,旋转速度,飘花速度,多少波鲜花,每波间隔时间,每波随机花朵数量,花语";

    private readonly MainScreenFixture _f = new(before: () =>
    {
        FlowerChahuaTableManager.Instance.ClearTable();
        FlowerChahuaTableManager.Instance.Load("chahua_data", Encoding.UTF8.GetBytes(Header + "\n"
            // one direction (0°), the line x = 300 from y -200 to 200; one wave of three flowers crossing in 1 s
            + "5,线,0,0,0,0,,0,\"300,400\",\"1,1\",0,0,,\"1,1\",\"1,1\",\"0.5,0.5\",\"3,3\",\n"
            // three to five waves of two to four flowers, a pause of 0.2-0.4 s, spinning
            + "6,波,0,0,0,0,,\"90,180\",\"100,50\",\"0.5,1\",1,0,\"1,2\",\"2,2\",\"3,6\",\"0.2,0.4\",\"2,5\",\n"
            // wave bounds giving none: played as one wave; no flowers at all
            + "7,空,0,0,0,0,,0,\"100,50\",\"1,1\",0,0,,\"1,1\",\"0,0\",\"0.2,0.4\",\"0,1\",\n"
            + "8,无向,0,0,0,0,,,\"100,50\",\"1,1\",0,0,,\"1,1\",\"1,1\",\"0.2,0.4\",\"1,2\",\n"));
    });

    public void Dispose()
    {
        FlowerChahuaTableManager.Instance.ClearTable();
        _f.Dispose();
    }

    /// <summary>
    /// The seed must be set before Play, since waves, angle and flowers are drawn there.
    /// </summary>
    private static DialogFlowerAnimation Reveal(int seed)
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogFlowerAnimation>();
        d.Random = new Random(seed);
        return d;
    }

    /// <summary>
    /// Row 5 has length 300 and range 400: flowers start at x = 300 with y from -200 to 200, and
    /// fly 600 to the left, ending at x = -300.
    /// </summary>
    [Fact]
    public void Flowers_start_on_the_line_and_fly_twice_the_length_against_the_direction_then_the_layer_hides_after_the_last()
    {
        var d = Reveal(1);
        d.Play(5);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        Assert.Equal((1, 1u, 3u), (d.Waves, d.WavesStarted, d.FlowersAlive));
        // A single wave has no successor, so no timer is left running.
        Assert.False(d.WaveTimerRunning);
        var starts = d.Flowers.Select(f => f.Transform.LocalPosition).ToList();
        Assert.All(starts, p => Assert.True(Math.Abs(p.X - 300) < 0.01f && p.Y is >= -200.01f and <= 200.01f, p.ToString()));
        _f.Host.StepSeconds(0.25f);
        Assert.All(d.Flowers.Where(f => !f.IsDestroyed), f => Assert.InRange(f.Transform.LocalPosition.X, -301f, 299f));
        // 0.25 and 0.65 make 0.9 s of a flight of 1 s, so all three are still up; another 0.2 s
        // passes the end and the layer hides.
        _f.Host.StepSeconds(0.65f);
        Assert.Equal(3u, d.FlowersAlive);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(0u, d.FlowersAlive);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
    }

    /// <summary>
    /// The upper bounds are exclusive: "3,6" gives 3 to 5 waves and "2,5" gives 2 to 4 flowers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Waves_and_flowers_are_drawn_below_their_upper_bounds_each_wave_after_its_own_pause(int seed)
    {
        var d = Reveal(seed);
        d.Play(6);
        Assert.InRange(d.Waves, 3, 5);
        Assert.InRange(d.FlowersAlive, 2u, 4u);
        Assert.Contains(d.Angle, new[] { 90f, 180f });
        // 0.15 s is below the shortest pause of 0.2 s, so the second wave cannot have begun.
        _f.Host.StepSeconds(0.15f);
        Assert.Equal(1u, d.WavesStarted);
        // Five waves have four pauses of at most 0.4 s, 1.6 s together, so two more seconds are
        // enough for the longest draw.
        for (int i = 0; i < 20; i++) _f.Host.StepSeconds(0.1f);
        Assert.Equal((uint)d.Waves, d.WavesStarted);
        Assert.False(d.WaveTimerRunning);
    }

    [Fact]
    public void Play_again_ends_the_old_flowers_at_once_and_bounds_giving_nothing_leave_an_empty_single_wave()
    {
        var d = Reveal(4);
        d.Play(6);
        // The list is copied because the next Play replaces the dialog's flowers, and the old ones
        // must still be at hand to check.
        var old = d.Flowers.ToList();
        d.Play(7);
        Assert.All(old, f => Assert.True(f.IsDestroyed));
        // Row 7 has wave bounds "0,0", played as one wave, and flower bounds "0,1", which give 0.
        // With no flower to land, the layer stays visible until it is disposed, and a second
        // Dispose does no harm.
        Assert.Equal((1, 1u, 0u), (d.Waves, d.WavesStarted, d.FlowersAlive));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        d.Dispose();
        d.Dispose();
        Assert.Equal(0u, d.FlowersAlive);
    }

    /// <summary>
    /// Row 8 exists but its direction cell is empty; 999 has no row. Both end before the layer is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(8u)]
    [InlineData(999u)]
    public void A_row_without_a_direction_or_an_unknown_id_plays_nothing(uint id)
    {
        var d = Reveal(5);
        d.Play(id);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogFlowerAnimation>());
        Assert.Empty(d.Flowers);
    }
}
