/*
 * Runs the tween shortcuts of images, texts, canvas groups, sliders and scroll views side by side
 * on one canvas. All last 1 s and are linear, so after 15 frames each value is half way; the
 * image's tweens are then killed through the widget and the others play to their end.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;

namespace Engine.Tests.Tweening;

public class WidgetTweenTests
{
    [Fact]
    public void WidgetShortcutsTweenTheirValuesAndAreKilledByWidget()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var image = UIFixture.Img("Img", root.Transform, 0, 0, 100, 100);
        var text = UIFixture.Txt("Txt", root.Transform, 0, 0, 100, 40, "hello");
        var raw = UIFixture.Node("Raw", root.Transform, 0, 0, 10, 10).AddComponent<RawImage>();
        var group = UIFixture.Node("Group", root.Transform, 0, 0, 10, 10).AddComponent<CanvasGroup>();
        var slider = UIFixture.Node("Slider", root.Transform, 0, 0, 100, 10).AddComponent<Slider>();
        slider.MaxValue = 10;
        var heard = new List<float>();
        // Added after MaxValue is set, so the list holds only what the tween causes.
        slider.OnValueChanged.AddListener(v => heard.Add(v));
        var scroll = UIFixture.VerticalScroll("List", root.Transform, 100, 100, 400, 300, 1000);
        host.Step();

        image.TweenFade(0f, 1f).SetEase(Ease.Linear);
        text.TweenColor(new Color(1, 0, 0, 1), 1f).SetEase(Ease.Linear);
        raw.TweenFade(0.5f, 1f).SetEase(Ease.Linear);
        group.TweenFade(2f, 1f).SetEase(Ease.Linear);      // the group keeps its alpha within 0..1
        image.TweenFillAmount(0f, 1f).SetEase(Ease.Linear);
        slider.TweenValue(10f, 1f, snapping: true).SetEase(Ease.Linear);
        scroll.TweenVerticalNormalizedPos(1f, 1f).SetEase(Ease.Linear);
        host.StepFrames(15);
        Assert.Equal(0.5f, image.Color.a, 4);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), text.Color);
        Assert.Equal(0.75f, raw.Alpha, 4);
        // Half way from 1 to 2 would be 1.5; the group caps it.
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(5f, slider.Value);
        // Content of 1000 in a view of 300 can travel 700, half of which is 350.
        Assert.Equal(350f, scroll.Content!.AnchoredPosition.Y, 1);

        Assert.Equal(2, Tweens.Kill(image));              // its fade and its fill
        host.StepFrames(15);
        Assert.Equal(0.5f, image.Color.a, 4);
        Assert.Equal(10f, slider.Value);
        // Snapping lets only whole numbers through; Distinct allows for repeats, since 30 frames
        // share ten values.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (float)i), heard.Distinct());
        Assert.Equal(700f, scroll.Content!.AnchoredPosition.Y, 1);
    }
}
