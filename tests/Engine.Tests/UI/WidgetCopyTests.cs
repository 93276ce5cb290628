/*
 * Checks two things about widgets in a headless host: that instantiating a dialog gives an
 * independent copy, and that a slider turns pointer positions into whole values. The copy test
 * authors one widget of several kinds under a dialog, copies it and looks the parts up by path in
 * the copy, comparing references by identity and settings by value.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class WidgetCopyTests
{
    [Fact]
    public void CopiedWidgetsPointIntoTheCopyKeepAuthoredStateAndDropListeners()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var dialog = UIFixture.Node("Dialog", root.Transform, 0, 0, 1000, 800);
        var sr = UIFixture.VerticalScroll("List", dialog.Transform, 0, 0, 400, 300, 900);
        sr.MovementType = MovementType.Clamped;
        var group = UIFixture.Node("Tabs", dialog.Transform, 500, 0, 400, 100).AddComponent<ToggleGroup>();
        var tog = UIFixture.Img("Tab", group.Transform, 0, 0, 100, 100).GameObject.AddComponent<Toggle>();
        tog.Group = group;
        tog.IsOn = true;
        // The list makes Btn add a listener, so the original has one that the copy must not carry
        // over.
        var btn = UIFixture.Btn("Ok", dialog.Transform, 500, 500, 100, 50, new List<string>());
        var dd = UIFixture.Img("Dd", dialog.Transform, 500, 300, 100, 50).GameObject.AddComponent<Dropdown>();
        dd.AddOptions(new[] { "a", "b" });
        var text = UIFixture.Txt("Title", dialog.Transform, 0, 700, 400, 50, "<color=#FF0000>标题</color>", 30);
        text.Alignment = TextAnchor.MiddleCenter;
        var grid = UIFixture.Node("Grid", dialog.Transform, 0, 400, 400, 200).AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 60);
        grid.PaddingLeft = 7;

        var copy = GameObject.Instantiate(dialog, root.Transform);
        var csr = copy.Transform.Find("List")!.GameObject.GetComponent<ScrollRect>()!;
        // References between parts of the dialog must lead to the copied parts; one still pointing
        // at the original would let the copy drive it.
        Assert.Same(copy.Transform.Find("List/Content"), csr.Content);
        Assert.Equal(MovementType.Clamped, csr.MovementType);
        var ctog = copy.Transform.Find("Tabs/Tab")!.GameObject.GetComponent<Toggle>()!;
        Assert.Same(copy.Transform.Find("Tabs")!.GameObject.GetComponent<ToggleGroup>(), ctog.Group);
        Assert.True(ctog.IsOn);
        var cbtn = copy.Transform.Find("Ok")!.GameObject.GetComponent<Button>()!;
        Assert.Equal(0, cbtn.OnClick.ListenerCount);
        Assert.Same(cbtn.GameObject.GetComponent<Image>(), cbtn.TargetGraphic);
        var ctext = copy.Transform.Find("Title")!.GameObject.GetComponent<Text>()!;
        // DisplayText is the content without its colour tag.
        Assert.Equal(("标题", 30, TextAnchor.MiddleCenter), (ctext.DisplayText, ctext.FontSize, ctext.Alignment));
        var cgrid = copy.Transform.Find("Grid")!.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.Equal((new Vector2(50, 60), 7), (cgrid.CellSize, cgrid.Padding.left));

        var cdd = copy.Transform.Find("Dd")!.GameObject.GetComponent<Dropdown>()!;
        // Changing the copy's option shows that the option objects are not shared, which comparing
        // their texts alone would miss.
        cdd.Options[0].Text = "changed";
        Assert.Equal("a", dd.Options[0].Text);

        // the copy scrolls on its own
        csr.VerticalNormalizedPosition = 1;
        // The copy has gone to its end at 900 - 300 = 600, while the original must remain at the
        // start.
        Assert.Equal(0, sr.Content!.AnchoredPosition.Y, 3);
        host.Step();
    }

    [Fact]
    public void SliderFollowsThePointerAndSnapsToWholeNumbers()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var s = UIFixture.Img("Volume", root.Transform, 100, 100, 400, 40).GameObject.AddComponent<Slider>();
        var area = UIFixture.Node("Fill Area", s.Transform, 0, 0, 400, 40);
        var fill = UIFixture.Img("Fill", area.Transform, 0, 0, 0, 40);
        // With no size of its own, the fill takes its extent from the anchors alone, which the
        // slider moves.
        fill.Transform.SizeDelta = Vector2.Zero;
        s.FillRect = fill.Transform;
        s.MinValue = 0; s.MaxValue = 10; s.WholeNumbers = true;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        // A third of the way along: 0.33 of the range 0 to 10 is 3.3, which snaps to 3 and puts
        // the fill's right anchor at 0.3.
        UITest.ClickAt(host, new Vector2(100 + 400 * 0.33f, 120));
        Assert.Equal(3f, s.Value);
        Assert.Equal(0.3f, fill.Transform.AnchorMax.X, 4);
        // The press at x 300 is halfway, (300 - 100) / 400, and gives 5; the drag ends beyond the
        // slider's right edge at 500, so the value stops at 10.
        UITest.Drag(host, new Vector2(300, 120), new Vector2(600, 120));
        Assert.Equal(10f, s.Value);
        // Only the first two values are compared, as those in between depend on the number of drag
        // steps.
        Assert.Equal(new[] { 3f, 5f }, seen.GetRange(0, 2));

        s.Interactable = false;
        // Near the left end, where a slider that still listened would leave 10.
        UITest.ClickAt(host, new Vector2(120, 120));
        Assert.Equal(10f, s.Value);
    }
}
