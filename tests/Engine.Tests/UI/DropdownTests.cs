/*
 * Builds dropdowns from a template with one toggle row and works them by simulated clicks. Opening
 * makes a separate "Dropdown List" object with numbered rows under the control, while the template
 * itself stays hidden; choosing a row or tapping elsewhere closes the list, and a frame is stepped
 * before its end is checked.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class DropdownTests
{
    [Fact]
    public void OptionsValueCaptionAndPickingFromTheOpenedList()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var dd = UIFixture.Img("Region", root.Transform, 100, 800, 300, 60).GameObject.AddComponent<Dropdown>();
        dd.CaptionText = UIFixture.Txt("Label", dd.Transform, 0, 0, 300, 60, "");
        // template: a list below the control with one toggle row holding a label
        var template = UIFixture.Img("Template", dd.Transform, 0, -300, 300, 300);
        var content = UIFixture.Node("Content", template.Transform, 0, 0, 300, 300);
        var item = UIFixture.Img("Item", content.Transform, 0, 240, 300, 60);
        item.GameObject.AddComponent<Toggle>();
        dd.ItemText = UIFixture.Txt("ItemLabel", item.Transform, 0, 0, 300, 60, "");
        dd.Template = template.Transform;
        var picked = new List<int>();
        dd.OnValueChanged.AddListener(picked.Add);

        dd.AddOptions(new[] { "<color=#FF0000>东</color>", "南", "西" });
        // The caption follows the value: index 1 is the second option.
        dd.Value = 1;
        Assert.Equal("南", dd.CaptionText.Content);
        dd.Value = 9; // clamped to the last option
        Assert.Equal(2, dd.Value);
        host.Step();
        Assert.False(template.GameObject.ActiveSelf);
        // Drops whatever the assignments above reported, so the list shows only the choice made by
        // clicking.
        picked.Clear();

        UITest.Click(host, "Canvas/Region");
        Assert.True(dd.IsExpanded);
        var row0 = UITest.Find("Canvas/Region/Dropdown List/Content/Item 0");
        // DisplayText is the label without its colour tags, whereas the caption's Content, checked
        // at the end, keeps the option's markup.
        Assert.Equal("东", row0.Transform.Find("ItemLabel")!.GameObject.GetComponent<Text>()!.DisplayText);
        UITest.Click(host, row0);
        Assert.Equal(0, dd.Value);
        Assert.Equal(new[] { 0 }, picked);
        // The choice takes effect within the click, but the list is looked for only after one more
        // frame.
        host.Step();
        Assert.False(dd.IsExpanded);
        Assert.Null(GameObject.Find("Canvas/Region/Dropdown List"));
        Assert.Equal("<color=#FF0000>东</color>", dd.CaptionText.Content);
    }

    [Fact]
    public void TappingOutsideTheOpenListClosesItWithoutChoosing()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var dd = UIFixture.Img("Dd", root.Transform, 100, 800, 300, 60).GameObject.AddComponent<Dropdown>();
        var template = UIFixture.Img("Template", dd.Transform, 0, -300, 300, 300);
        UIFixture.Img("Item", template.Transform, 0, 240, 300, 60).GameObject.AddComponent<Toggle>();
        // Neither a caption nor an item label is set here, so the control has to open and close
        // without them.
        dd.Template = template.Transform;
        dd.AddOptions(new[] { "a", "b" });
        host.Step();
        UITest.Click(host, "Canvas/Dd");
        Assert.True(dd.IsExpanded);
        // Far to the right of the control and its list, which both span x from 100 to 400.
        UITest.ClickAt(host, new Vector2(1500, 200));
        host.Step();
        Assert.False(dd.IsExpanded);
        Assert.Equal(0, dd.Value);
    }
}
