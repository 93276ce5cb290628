/*
 * Plays a three-frame FrameAnimation on a headless host and checks its timing, callbacks, end,
 * looping, pause and stop in one continuous run.
 */
using Engine;
using Engine.Tests.Templates;

namespace Engine.Tests.Animation;

public class FrameAnimationTests
{
    private static List<Sprite> Frames(int n) =>
        Enumerable.Range(0, n).Select(i => TemplateValues.PlaceholderSprite("f" + i)).ToList();

    [Fact]
    public void FramesAdvanceAtTheirRate_FireEventsAndEndOnce()
    {
        var host = EngineHost.CreateHeadless();
        var go = new GameObject("Glow");
        var image = go.AddComponent<Image>();
        var anim = go.AddComponent<FrameAnimation>();
        anim.Frames = Frames(3);
        anim.Fps = 10;
        anim.Loop = false;
        var seen = new List<int>();
        int ends = 0, casts = 0;
        anim.FrameChanged += seen.Add;
        anim.AddFrameEvent(2, () => casts++);
        anim.OnEnd = () => ends++;

        anim.Play();
        Assert.Equal("f0", image.Sprite!.Name);
        // At 10 frames a second, 0.25 s is 2.5 frames: f2 is showing and its own 0.1 s is not over
        // yet.
        host.StepSeconds(0.25f);
        Assert.Equal("f2", image.Sprite!.Name);
        Assert.True(anim.IsPlaying);
        host.StepSeconds(0.5f);
        // The first frame counts as a change too, and the last is reported once however long the
        // animation stands on it.
        Assert.Equal(new[] { 0, 1, 2 }, seen);
        Assert.Equal((1, 1, false), (casts, ends, anim.IsPlaying));
        Assert.Equal("f2", image.Sprite!.Name); // stays on the last frame

        anim.Loop = true;
        anim.Rewind();
        anim.Play();
        // 0.65 s is 6.5 frames, two full rounds of three and a part; ends keeps the 1 from the
        // first play.
        host.StepSeconds(0.65f);
        Assert.Equal(1, ends); // loops never end
        anim.Pause();
        int frame = anim.CurrentFrame;
        host.StepSeconds(1);
        Assert.Equal(frame, anim.CurrentFrame);
        anim.Stop();
        Assert.Equal(("f0", false), (image.Sprite!.Name, anim.IsPlaying));
    }
}
