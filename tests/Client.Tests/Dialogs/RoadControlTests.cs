/*
 * Exercises RoadControl on small layouts that RoadFixture instantiates on a 1920×1080 canvas and
 * lays out by one frame. Each test builds its own fixture, finds a control by path and checks
 * either the reason Blocked gives, null meaning that a press gets through, or the point it would
 * be pressed at. Positions in the layouts count from the parent's centre, so the screen's middle
 * is (960, 540) and y grows upwards.
 */
namespace Client.Tests.Dialogs;

/// <summary>What keeps a player's press from a control, found by its template path.</summary>
public sealed class RoadControlTests
{
    /// <summary>
    /// One control for each obstacle. Cover comes after Covered at the same centre and is larger,
    /// so it is drawn over it and takes the press. List starts with an inactive Row, which tells an
    /// index over shown children from one over all of them.
    /// </summary>
    private const string Xml = """
        <Object name="Fixture" layer="5" anchorMin="0,0" anchorMax="1,1">
          <Object name="Open" layer="5" pos="-600,200" size="200,80"><Image color="#FFFFFFFF" /><Button /></Object>
          <Object name="Hidden" layer="5" active="false" pos="-300,200" size="200,80"><Image color="#FFFFFFFF" /><Button />
            <Object name="Inner" layer="5" size="100,40"><Image color="#FFFFFFFF" /><Button /></Object>
          </Object>
          <Object name="Disabled" layer="5" pos="0,200" size="200,80"><Image color="#FFFFFFFF" /><Button /></Object>
          <Object name="Covered" layer="5" pos="300,200" size="200,80"><Image color="#FFFFFFFF" /><Button /></Object>
          <Object name="Cover" layer="5" pos="300,200" size="260,120"><Image color="#000000FF" /></Object>
          <Object name="Away" layer="5" pos="1300,0" size="200,80"><Image color="#FFFFFFFF" /><Button /></Object>
          <Object name="Faded" layer="5" pos="-600,-200" size="200,80"><CanvasGroup alpha="0" /><Image color="#FFFFFFFF" /><Button /></Object>
          <Object name="List" layer="5" pos="0,-200" size="400,100">
            <Object name="Row" layer="5" active="false" size="100,100" />
            <Object name="Row" layer="5" pos="-100,0" size="100,100"><Image color="#FFFFFFFF" /><Button /></Object>
            <Object name="Row" layer="5" pos="100,0" size="100,100"><Image color="#FFFFFFFF" /><Button /></Object>
          </Object>
        </Object>
        """;

    /// <summary>
    /// Away sits 1300 right of the centre, so its press point is 960 + 1300 = 2260 at height 540,
    /// past the right edge at 1920.
    /// </summary>
    public static TheoryData<string, string?> Reasons => new()
    {
        { "Open", null },
        { "Disabled", "disabled" },
        { "Covered", "covered by Canvas/Fixture(Clone)/Cover" },
        { "Away", "outside the screen at (2260, 540)" },
        { "Faded", "transparent" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void A_control_out_of_reach_says_why(string path, string? reason)
    {
        var f = new RoadFixture(Xml);
        // The layout leaves this button interactable, so it is switched off here, before any path
        // is checked.
        f["Disabled"].GetComponent<Button>()!.Interactable = false;
        Assert.Equal(reason, RoadControl.Blocked(f[path], out _));
    }

    [Fact]
    public void A_hidden_control_is_hidden_and_a_missing_one_names_what_is_there()
    {
        var f = new RoadFixture(Xml);
        // Taken through the transform, which also returns inactive children. Inner is itself
        // active, so its reason has to name the parent that is off.
        var hidden = f.Dialog.Transform.Find("Hidden")!.GameObject;
        Assert.Equal("hidden", RoadControl.Blocked(hidden, out _));
        Assert.Equal("hidden under Canvas/Fixture(Clone)/Hidden, which is off", RoadControl.Blocked(hidden.Transform.Find("Inner")!.GameObject, out _));
        Assert.Null(RoadControl.Find(f.Dialog, "List/Nothing"));
        Assert.Equal("not in the dialog: List has no Nothing (its children: Row (hidden), Row, Row)", RoadControl.WhyMissing(f.Dialog, "List/Nothing"));
    }

    [Fact]
    public void An_index_counts_only_the_shown_children_of_that_name()
    {
        var f = new RoadFixture(Xml);
        // List's centre is at (960, 340) and its shown rows lie 100 to either side, giving 860 and
        // 1060. Counting the inactive Row would shift both indexes by one and make Row[2] exist.
        Assert.Equal(new System.Numerics.Vector2(860, 340), RoadControl.CentreOf(f["List/Row[0]"]));
        Assert.Equal(new System.Numerics.Vector2(1060, 340), RoadControl.CentreOf(f["List/*[1]"]));
        Assert.Null(RoadControl.Find(f.Dialog, "List/Row[2]"));
    }

    [Fact]
    public void A_press_beside_a_panel_reaches_the_mask_under_it()
    {
        var f = new RoadFixture("""
            <Object name="Popup" layer="5" anchorMin="0,0" anchorMax="1,1">
              <Object name="Mask" layer="5" anchorMin="0,0" anchorMax="1,1"><Image color="#00000080" /><Button /></Object>
              <Object name="Panel" layer="5" size="1200,600"><Image color="#FFFFFFFF" /></Object>
            </Object>
            """);
        // The default press point is the centre, (960, 540), which lies under the panel.
        Assert.StartsWith("covered by ", RoadControl.Blocked(f["Mask"], out _));
        // The last argument is a fraction of the control's size: 0.05 × 1920 = 96 and 0.5 × 1080 =
        // 540. The panel spans 360 to 1560 across, so this point meets only the mask.
        Assert.Null(RoadControl.Blocked(f["Mask"], out var at, new System.Numerics.Vector2(0.05f, 0.5f)));
        Assert.Equal(new System.Numerics.Vector2(96, 540), at);
    }
}
