namespace Client.Tests.MainCity;

/// <summary>
/// What a frame of the main city allocates on the game's thread once the city has settled: when
/// nothing happens, and while the region picks fold and unfold their entrances.
/// </summary>
public sealed class CityFrameAllocationRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private long Allocated(int frames)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        _f.Host.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    private static void PressPicks()
    {
        var m = ZRUIHelper.Instance.GetInstance<DialogMain>().Prop_MainDlgManager!;
        m.PickBtn1!.Press();
        m.PickBtn2!.Press();
    }

    [Fact]
    public void A_steady_city_frame_and_a_folding_frame_allocate_nothing()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } }));
        _f.Host.StepFrames(300);
        // a first fold and unfold make what folding needs
        PressPicks();
        _f.Host.StepFrames(60);
        PressPicks();
        _f.Host.StepFrames(60);

        // more than a whole blink of the task guide (5 s shown, 2 s hidden); what the network hands over (a
        // heartbeat's answer every few seconds of wall time) may land in any window, what the city makes in every one
        LeastBytes.AtMost(0, () => Allocated(240));
        // the press itself may allocate (a click, a sound, the tweens it starts); the frames that fold after it may not
        LeastBytes.AtMost(0, () =>
        {
            PressPicks();
            long folding = Allocated(60);
            PressPicks();
            return folding + Allocated(60);
        });
    }

    [Fact]
    public void The_world_boss_letters_waving_over_its_button_allocate_nothing() =>
        LeastBytes.AtMost(0, this, static t => t.FirstWaveBytes());

    private long FirstWaveBytes()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } }));
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        // the boss opened: its letters wave every 3 s
        main.StartWorldBossProcessTween();
        // its first wave too (3 s in), in a window of a few frames around it
        _f.Host.StepFrames(80);
        long bytes = Allocated(20);
        _f.Host.StepFrames(20);
        var letters = main.Transform.FindDeep("WorldBossBtn")!;
        Assert.True(letters.ChildCount > 1);
        float home = letters.GetChild(0).LocalPosition.Y;

        LeastBytes.AtMost(0, () => Allocated(200));
        // and they still wave: a letter leaves its place during a wave
        bool rose = false;
        for (int i = 0; i < 120 && !rose; i++)
        {
            _f.Host.StepFrames(1);
            rose = letters.GetChild(0).LocalPosition.Y > home + 1;
        }
        Assert.True(rose, "the first letter never left its place");
        return bytes;
    }
}
