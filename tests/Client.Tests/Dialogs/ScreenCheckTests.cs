namespace Client.Tests.Dialogs;

/// <summary>The screen check's rules, each on a small dialog that breaks it or keeps it.</summary>
public sealed class ScreenCheckTests
{
    private static string Dialog(string body) =>
        $"""<Object name="Fixture" layer="5" anchorMin="0,0" anchorMax="1,1">{body}</Object>""";

    private static string Label(string name, string text, string pos = "0,0", string size = "300,60") =>
        $"""<Object name="{name}" layer="5" pos="{pos}" size="{size}"><Text text="{text}" fontSize="30" alignment="MiddleCenter" color="#FFFFFFFF" /></Object>""";

    /// <summary>Ids 30002 and 10001 are language rows; 23290 is not.</summary>
    private static bool IsTextId(uint id) => id is 30002 or 10001;

    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "a text id where its text belongs", Label("Title", "30002"), ["Fixture/Title: shows the text id 30002 where its text belongs"] },
        { "a number that is no text id", Label("Title", "23290"), [] },
        { "a text id in a value's slot", Label("PowerTxt", "10001"), [] },
        { "an art name", Label("Tip", "gxx_ring_3"), ["Fixture/Tip: shows the art name gxx_ring_3"] },
        { "two texts over each other", Label("A", "甲乙丙") + Label("B", "丁戊己", "10,5"), ["Fixture/A: overlaps the text B"] },
        { "two texts side by side", Label("A", "甲乙丙", "-200,0") + Label("B", "丁戊己", "200,0"), [] },
        {
            "a text hidden under an opaque picture drawn over it",
            Label("A", "甲乙丙") + """<Object name="Lid" layer="5" size="320,80"><Image color="#000000FF" /></Object>""" + Label("B", "丁戊己"),
            []
        },
        { "a text past the canvas edge", Label("Far", "远处", "1000,0"), ["Fixture/Far: outside the 1920×1080 canvas"] },
        {
            "a button past the canvas edge",
            """<Object name="Btn" layer="5" pos="0,560" size="200,80"><Image color="#FFFFFFFF" /><Button /></Object>""",
            ["Fixture/Btn: outside the 1920×1080 canvas"]
        },
        {
            "a row scrolled out of its list's window",
            """<Object name="List" layer="5" size="400,200"><RectMask2D />""" + Label("Row", "行", "0,900") + "</Object>",
            []
        },
        {
            "a toggle without an on mark",
            """<Object name="Tgl" layer="5" size="80,80"><Image color="#FFFFFFFF" /><Toggle /></Object>""",
            ["Fixture/Tgl: a toggle without a visible on and off state"]
        },
        {
            "a toggle with its on mark",
            """<Object name="Tgl" layer="5" size="80,80"><Image color="#FFFFFFFF" /><Toggle graphic="Tgl/Check" /><Object name="Check" layer="5" size="60,60"><Image color="#00FF00FF" /></Object></Object>""",
            []
        },
        {
            "a text cut by its dialog's frame",
            """<Object name="Frame" layer="5" size="400,200"><RectMask2D />""" + Label("Cut", "甲乙丙丁戊", "150,0") + "</Object>",
            ["Fixture/Frame/Cut: clipped by Frame"]
        },
        {
            "a button cut by its dialog's frame",
            """<Object name="Frame" layer="5" size="400,200"><Mask /><Image color="#FFFFFFFF" /><Object name="Btn" layer="5" pos="0,90" size="120,60"><Image color="#FFFFFFFF" /><Button /></Object></Object>""",
            ["Fixture/Frame/Btn: clipped by Frame"]
        },
        {
            "a row at the edge of its list's window",
            """<Object name="List" layer="5" size="400,200"><ScrollRect content="List/View/Rows" viewport="List/View" vertical="true" />"""
            + """<Object name="View" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><RectMask2D /><Object name="Rows" layer="5" size="400,600">"""
            + Label("Row", "行", "0,100") + "</Object></Object></Object>",
            []
        },
        {
            "a name on a map larger than its window",
            """<Object name="Window" layer="5" size="400,200"><RectMask2D /><Object name="Map" layer="5" size="1200,200">""" + Label("Name", "宫殿", "200,0") + "</Object></Object>",
            []
        },
        {
            "a tag on a line's transparent lead",
            Label("Tag", "世界", "-120,10", "60,36") + Label("Line", "&lt;color=#FFFFFF00&gt;______.&lt;/color&gt;小喜子：今儿御花园的牡丹开得正好", "0,0", "300,60").Replace("MiddleCenter", "UpperLeft"),
            []
        },
        {
            "a tag on a line's visible lead",
            Label("Tag", "世界", "-120,10", "60,36") + Label("Line", "&lt;color=#FFFFFFFF&gt;______.&lt;/color&gt;小喜子：今儿御花园的牡丹开得正好", "0,0", "300,60").Replace("MiddleCenter", "UpperLeft"),
            ["Fixture/Tag: overlaps the text Line"]
        },
        { "a hidden text", """<Object name="Gone" layer="5" active="false" size="300,60"><Text text="30002" fontSize="30" /></Object>""", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_finds_what_breaks_it_and_only_that(string what, string body, string[] expected)
    {
        var f = new RoadFixture(Dialog(body));
        var found = ScreenCheck.Check(f.Dialog, IsTextId).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }

    private const string Panel = """<Object name="Panel" layer="5" size="800,600"><Image color="#3A2A20FF" /></Object>""";

    public static TheoryData<string, string, bool, string[]> LayerCases => new()
    {
        { "a plate of the layer below drawn over the panel", Label("Plate", "周嬷嬷", "100,100", "200,50"), true, ["Fixture/Panel: the layer below draws Below/Layer(Clone)/Plate over it"] },
        { "a plate beside the panel", Label("Plate", "周嬷嬷", "700,0", "200,50"), true, [] },
        { "a plate of the layer below drawn before the dialog", Label("Plate", "周嬷嬷", "100,100", "200,50"), false, [] },
        { "a plate mostly off the panel", Label("Plate", "周嬷嬷", "450,0", "200,50"), true, [] },
    };

    [Theory]
    [MemberData(nameof(LayerCases))]
    public void The_layer_below_may_not_draw_over_a_dialogs_panel(string what, string below, bool drawnAfter, string[] expected)
    {
        var host = EngineHost.CreateHeadless();
        var first = Canvas.CreateRoot(drawnAfter ? "Top" : "Below");
        var second = Canvas.CreateRoot(drawnAfter ? "Below" : "Top");
        var (top, under) = drawnAfter ? (first, second) : (second, first);
        var dialog = GameObject.Instantiate(TemplateLoader.Parse(Dialog(Panel), "Fixture.xml"), top.Transform);
        var layer = GameObject.Instantiate(TemplateLoader.Parse($"""<Object name="Layer" layer="5" anchorMin="0,0" anchorMax="1,1">{below}</Object>""", "Layer.xml"), under.Transform);
        dialog.SetActive(true);
        layer.SetActive(true);
        host.Step();
        var found = ScreenCheck.CheckLayers(dialog, go => RoadControl.IsWithin(go, under.GameObject)).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }
    public static TheoryData<string, string, string[]> ThroughCases => new()
    {
        { "an opaque backdrop over the whole screen", """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#2F2636FF" /></Object>""", [] },
        {
            "a backdrop a little see-through",
            """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#2F2636F2" /></Object>""",
            ["Page: the layer below shows Below/Layer(Clone)/Plate through the page"]
        },
        {
            "a backdrop that leaves the plate bare",
            """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="0.5,1" size="0,0"><Image color="#2F2636FF" /></Object>""",
            ["Page: the layer below shows Below/Layer(Clone)/Plate through the page"]
        },
        { "no backdrop at all", Label("Title", "标题", "0,300"), ["Page: the layer below shows Below/Layer(Clone)/Plate through the page"] },
    };

    [Theory]
    [MemberData(nameof(ThroughCases))]
    public void A_page_over_the_whole_screen_lets_nothing_of_the_layer_below_show(string what, string backdrop, string[] expected)
    {
        var host = EngineHost.CreateHeadless();
        var under = Canvas.CreateRoot("Below");
        var top = Canvas.CreateRoot("Top");
        var layer = GameObject.Instantiate(TemplateLoader.Parse($"""<Object name="Layer" layer="5" anchorMin="0,0" anchorMax="1,1">{Label("Plate", "周嬷嬷", "400,0", "200,50")}</Object>""", "Layer.xml"), under.Transform);
        var page = GameObject.Instantiate(TemplateLoader.Parse($"""<Object name="Page" layer="5" anchorMin="0,0" anchorMax="1,1">{backdrop}</Object>""", "Page.xml"), top.Transform);
        layer.SetActive(true);
        page.SetActive(true);
        host.Step();
        var found = ScreenCheck.CheckThrough(page, go => RoadControl.IsWithin(go, under.GameObject)).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }
}
