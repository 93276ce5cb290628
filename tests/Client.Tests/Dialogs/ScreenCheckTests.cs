/*
 * Pins down what ScreenCheck reports by building small dialogs from markup, running one of its
 * checks on each and comparing the findings' texts with an expected list. String helpers write the
 * markup, the TheoryData properties pair each body with its findings, and the theories wrap the
 * body in a root object and run the check. Tests on a single dialog go through RoadFixture. Tests
 * on two layers make a headless host and two canvas roots, whose order of creation matters, then
 * step the host once before checking. Findings quote paths, colours and figures, so a changed
 * name, size or colour in a helper can change expected texts far from it.
 */
namespace Client.Tests.Dialogs;

/// <summary>The screen check's rules, each on a small dialog that breaks it or keeps it.</summary>
public sealed class ScreenCheckTests
{
    /// <summary>
    /// The root stretches over its whole parent, so positions in the body count from the middle of
    /// the 1920×1080 canvas, x to the right and y upwards: its edges lie at ±960 and ±540. The name
    /// Fixture is the first step of the paths in the findings, so it can't be renamed alone.
    /// </summary>
    private static string Dialog(string body) =>
        $"""<Object name="Fixture" layer="5" anchorMin="0,0" anchorMax="1,1">{body}</Object>""";

    /// <summary>
    /// Text goes into an XML attribute as it stands, so a caller must escape markup itself, as the
    /// cases with &amp;lt;color&amp;gt; do. Some cases also swap MiddleCenter for UpperLeft in the
    /// result by Replace, which would do nothing, without an error, if the alignment here were
    /// spelt otherwise. The box is centred on pos: "1000,0" with the default size spans x 850 to
    /// 1150, and its two centred characters of 30 lie wholly past the edge at 960.
    /// </summary>
    private static string Label(string name, string text, string pos = "0,0", string size = "300,60") =>
        $"""<Object name="{name}" layer="5" pos="{pos}" size="{size}"><Text text="{text}" fontSize="30" alignment="MiddleCenter" color="#FFFFFFFF" /></Object>""";

    /// <summary>Ids 30002 and 10001 are language rows; 23290 is not.</summary>
    private static bool IsTextId(uint id) => id is 30002 or 10001;

    /// <summary>
    /// Each row holds a name for the failure message, the dialog's body and the exact findings; an
    /// empty array means the rule must stay silent. Most rules come as a pair close to the limit:
    /// the button at y 90, 60 high, in a frame 200 high spans 60 to 120 and loses 20 at the top
    /// edge of 100, so it is reported. The row at y 100 in a scroll list is cut in the same way,
    /// but its list can scroll, so nothing is expected. Keep both sides when changing a rule.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "a text id where its text belongs", Label("Title", "30002"), ["Fixture/Title: shows the text id 30002 where its text belongs"] },
        { "a text id under a caption in a slot named for a level", Label("ModeTag", "模式", "0,60") + Label("NormalLevelCmTxt", "30002"), ["Fixture/NormalLevelCmTxt: shows the text id 30002 where its text belongs"] },
        { "a number that is no text id in a title's slot", Label("Title", "23290"), ["Fixture/Title: shows the bare number 23290 where a text or name belongs"] },
        { "a lone number where a chapter's name belongs", Label("ChapterName", "1"), ["Fixture/ChapterName: shows the bare number 1 where a text or name belongs"] },
        { "a count beside its caption", Label("CountTag", "次数：", "-100,0", "100,60") + Label("CountTxt", "1", "0,0", "100,60"), [] },
        { "a count on its icon", """<Object name="Icon" layer="5" size="100,100"><Image color="#8C6A4AFF" />""" + Label("CountTxt", "3", "30,-30", "40,30") + "</Object>", [] },
        { "a number a button's label shows", """<Object name="Btn" layer="5" size="240,80"><Image color="#8C6A4AFF" /><Button />""" + Label("BtnTxt", "2", "0,0", "240,80") + "</Object>", ["Fixture/Btn/BtnTxt: shows the bare number 2 where a text or name belongs"] },
        { "a code name in camel case", Label("Banner", "SinglePay"), ["Fixture/Banner: shows the art name SinglePay"] },
        { "the name of a sprite in the scene", Label("Tip", "招财猫"), ["Fixture/Tip: shows the art name 招财猫"] },
        { "an empty number between a label and its unit", Label("LuckyDay", "吉日剩余：  秒"), ["Fixture/LuckyDay: an empty number in \"吉日剩余：  秒\" (at \"：  秒\")"] },
        { "a count-down with its number", Label("LuckyDay", "吉日剩余：35秒"), [] },
        { "a stage's number and a range are no minus", Label("Stage", "第1-3关"), [] },
        { "a count below zero", Label("CountTxt", "次数：-1"), ["Fixture/CountTxt: shows a count below zero: \"次数：-1\" (-1)"] },
        { "a power's fall told as a change", Label("PowerChangeTxt", "-120"), [] },
        { "a percentage that is none", Label("RateTxt", "成功率：NaN%"), ["Fixture/RateTxt: shows a number that is none: \"成功率：NaN%\" (NaN)"] },
        { "a date in English", Label("Date", "Friday, 01 May 2026", size: "600,60"), ["Fixture/Date: a date or time not in the game's language: \"Friday, 01 May 2026\" (Friday)"] },
        { "a date in the game's language", Label("Date", "2026年5月1日 星期五", size: "600,60"), [] },
        { "a character no font has", Label("Tip", "\uE000升级"), ["Fixture/Tip: draws \uE000 (U+E000) as a placeholder box: no font has it"] },
        { "a character no font has beyond the basic plane", Label("Tip", "升级\U000F0001"), ["Fixture/Tip: draws \U000F0001 (U+F0001) as a placeholder box: no font has it"] },
        { "a joiner draws nothing", Label("Tip", "升\u200D级"), [] },
        { "dark mauve on dark brown", Panel + Ink("Name", "#5A3A50FF"), ["Fixture/Name: contrast 1.4:1 (#5A3A50 on #3A2A20) against Panel under it (at least 3:1)"] },
        { "a light name on dark brown", Panel + Ink("Name", "#F0E0C0FF"), [] },
        { "a faint name just over half strength", Panel + Ink("Name", "#5A3A5087"), ["Fixture/Name: contrast 1.2:1 (#5A3A50 on #3A2A20) against Panel under it (at least 3:1)"] },
        { "a name dimmed to half strength (a state not reached)", Panel + Ink("Name", "#5A3A507F"), [] },
        {
            "a white count on a see-through dark badge over a light card",
            """<Object name="Card" layer="5" size="300,300"><Image color="#EFE3CCFF" />"""
            + """<Object name="Badge" layer="5" size="80,40"><Image color="#000000AA" /></Object>""" + Ink("Count", "#FFFFFFFF").Replace("300,60", "80,40") + "</Object>",
            []
        },
        { "a dark name with a light outline on dark brown", Panel + Ink("Name", "#5A3A50FF", """<Outline effectColor="#F0E0C0FF" effectDistance="1,-1" />"""), [] },
        {
            "a dark line past the filled part of a paper still unrolling",
            Panel + Paper(mask: false),
            ["Fixture/Paper/Name: contrast 1.0:1 (#3A2A1C on #3A2A20) against Panel under it (at least 3:1)"]
        },
        { "a dark line the unrolling paper's mask keeps hidden past its filled part", Panel + Paper(mask: true), [] },
        {
            "a text running out of its badge",
            """<Object name="Badge" layer="5" size="80,36"><Image color="#C03030FF" />"""
            + """<Object name="Txt" layer="5" size="80,36"><Text text="VIP2双倍加成" fontSize="30" alignment="MiddleCenter" horizontalOverflow="Overflow" color="#FFFFFFFF" /></Object></Object>""",
            ["Fixture/Badge/Txt: overflows its frame Badge"]
        },
        {
            "a text that fits its badge",
            """<Object name="Badge" layer="5" size="200,36"><Image color="#C03030FF" />"""
            + """<Object name="Txt" layer="5" size="200,36"><Text text="双倍" fontSize="30" alignment="MiddleCenter" horizontalOverflow="Overflow" color="#FFFFFFFF" /></Object></Object>""",
            []
        },
        {
            "a count badge outside its icon",
            """<Object name="Icon" layer="5" size="100,100"><Image color="#FFFFFFFF" /><Object name="Count" layer="5" pos="120,0" size="30,30"><Image color="#C03030FF" /></Object></Object>""",
            ["Fixture/Icon/Count: outside its frame Icon"]
        },
        {
            "a count badge on its icon's corner",
            """<Object name="Icon" layer="5" size="100,100"><Image color="#FFFFFFFF" /><Object name="Count" layer="5" pos="50,50" size="30,30"><Image color="#C03030FF" /></Object></Object>""",
            []
        },
        {
            "a close button past its card's corner",
            Card("""<Object name="CloseBtn" layer="5" pos="400,260" size="80,80"><Image color="#FFFFFFFF" /><Button /></Object>"""),
            ["Fixture/Card/CloseBtn: outside its frame Card"]
        },
        {
            "a close button on its card's corner",
            Card("""<Object name="CloseBtn" layer="5" pos="290,190" size="80,80"><Image color="#FFFFFFFF" /><Button /></Object>"""),
            []
        },
        { "a box past the canvas' bottom edge", """<Object name="Maid" layer="5" pos="0,-560" size="200,200"><Image color="#FFFFFFFF" /></Object>""", ["Fixture/Maid: outside the 1920×1080 canvas"] },
        { "a backdrop larger than the canvas", """<Object name="Bg" layer="5" size="2400,1300"><Image color="#2F2636FF" /></Object>""", [] },
        {
            "an art digit drawn as a box",
            """<Object name="Digit" layer="5" size="40,56"><Image sprite="Texture/Fixture:num_2_5" color="#FFFFFFFF" /></Object>""",
            ["Fixture/Digit: draws the text of num_2_5 as a placeholder box"]
        },
        {
            "an art digit that falls back to the font",
            """<Object name="Digit" layer="5" size="40,56"><Image sprite="Texture/Fixture:num_2_5" artText="5" color="#FFFFFFFF" /></Object>""",
            []
        },
        { "a figure beside its caption that is also a text id", Label("PowerTag", "战力", "-100,0", "100,60") + Label("PowerTxt", "10001", "0,0", "100,60"), [] },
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

    /// <summary>
    /// A dark ground 800×600 on the canvas' middle, spanning x ±400 and y ±300. It has to come
    /// before the text in a body, since later siblings draw over earlier ones. Findings quote its
    /// colour as #3A2A20, and one layer case replaces "#3A2A20FF" in this string to make it
    /// see-through, so the spelling of the colour matters as well.
    /// </summary>
    private const string Panel = """<Object name="Panel" layer="5" size="800,600"><Image color="#3A2A20FF" /></Object>""";

    /// <summary>
    /// The colour's last two digits are its alpha and decide whether the contrast rule looks at the
    /// name: 87 is 135 of 255, or 53 %, and is still judged, while 7F is 127 of 255, just under
    /// half, and passes as dimmed. Callers replace the size "300,60" in the result to resize the
    /// text or to add a pos; with another size written here those replaces would change nothing.
    /// The extra markup sits inside the object beside the text, which is where an outline goes.
    /// </summary>
    private static string Ink(string name, string colour, string extra = "") =>
        $"""<Object name="{name}" layer="5" size="300,60"><Text text="御花园" fontSize="30" alignment="MiddleCenter" color="{colour}" />{extra}</Object>""";

    /// <summary>A paper filled a third of the way from its left edge, a dark line that starts on its filled part and runs on past it (the dark panel under the rest).</summary>
    private static string Paper(bool mask) =>
        """<Object name="Paper" layer="5" size="800,400"><Image color="#EFE1C0FF" type="Filled" fillMethod="Horizontal" fillAmount="0.3" />"""
        + (mask ? "<Mask />" : "") + Ink("Name", "#3A2A1CFF").Replace("size=\"300,60\"", "pos=\"-60,0\" size=\"300,60\"") + "</Object>";

    /// <summary>
    /// The card spans x ±300 and y ±200. A button of 80 at (400, 260) starts at x 360 and y 220 and
    /// so lies wholly outside, which is reported; at (290, 190) it spans x 250 to 330 and y 150 to
    /// 230, still covers the corner and passes.
    /// </summary>
    private static string Card(string inside) =>
        $"""<Object name="Card" layer="5" size="600,400"><Image color="#F4E8D0FF" />{inside}</Object>""";

    /// <summary>
    /// The facts the check can't read from a dialog, given here as small functions, so that the
    /// cases depend on one art name, one sprite that spells a text and two text ids. The glyph test
    /// is the exception: it asks the game's real fonts, so the cases on missing characters depend
    /// on them. The "!" only quiets the compiler and checks nothing. Both theories that use it
    /// share this one instance.
    /// </summary>
    private static readonly ScreenCheck.Knowledge Known = new(IsTextId)
    {
        IsArtName = n => n == "招财猫",
        // headless, the characters of the fonts the game ships
        HasGlyph = Smoke.GameGlyphs.Current()!.Has,
        SpellsText = n => n == "num_2_5",
    };

    /// <summary>
    /// These rows are apart from Cases because they need a Known whose IsOwnWord refuses every
    /// word. The second row has such a word too, but under a Dropdown, where the label shows a
    /// choice and not a caption, so no finding is expected.
    /// </summary>
    public static TheoryData<string, string, string[]> ForeignWords => new()
    {
        { "a caption in another language", Label("Title", "Welcome"), ["Fixture/Title: a caption in another language: \"Welcome\" (Welcome)"] },
        {
            "an account name a drop-down shows as its choice",
            """<Object name="Accounts" layer="5" size="400,60"><Image color="#FFFFFFFF" /><Dropdown />"""
            + """<Object name="Label" layer="5" size="380,60"><Text text="smoke00156acd" fontSize="30" alignment="MiddleLeft" color="#3B2418FF" />"""
            + "</Object></Object>",
            []
        },
    };

    /// <summary>A Latin word the game's texts never use is a caption in another language, but not what a player wrote.</summary>
    [Theory]
    [MemberData(nameof(ForeignWords))]
    public void A_word_no_text_of_the_game_uses_is_found_but_not_a_choice_a_player_wrote(string what, string body, string[] expected)
    {
        // The fixture has to live as long as the check, which reads the dialog it holds.
        var f = new RoadFixture(Dialog(body));
        // "with" makes a changed copy, so Known keeps its own IsOwnWord for the other tests.
        // Refusing every word makes "Welcome" foreign whatever texts the game has.
        var found = ScreenCheck.Check(f.Dialog, Known with { IsOwnWord = static _ => false }).Select(x => x.ToString()).ToArray();
        // SequenceEqual wants the same findings in the same order, so an extra one fails as much
        // as a missing one. Assert.True alone would only say false, which is why the message
        // carries the case's name and what was found.
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }

    /// <summary>
    /// Runs every row of Cases through the whole of ScreenCheck.Check and not through one rule
    /// alone. A body must therefore break no rule but the one it is about, or the extra finding
    /// fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_finds_what_breaks_it_and_only_that(string what, string body, string[] expected)
    {
        // Each row builds its own fixture, so no object or state is carried over from the row
        // before.
        var f = new RoadFixture(Dialog(body));
        // Findings are compared by their ToString, which makes the wording, the path and the
        // rounding of figures part of what is tested.
        var found = ScreenCheck.Check(f.Dialog, Known).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }

    /// <summary>
    /// Uses the same panel and ink that Cases expects to be reported at 1.4:1, so the grey material
    /// is the only thing that can silence the finding here.
    /// </summary>
    [Fact]
    public void A_greyed_label_is_a_state_not_open_and_is_left_to_its_dimming()
    {
        var f = new RoadFixture(Dialog(Panel + Ink("Name", "#5A3A50FF")));
        var name = RoadControl.Find(f.Dialog, "Name")!.GetComponent<Text>()!;
        // The material is set on the live component after the dialog is built and before the
        // check, as the markup helpers have no way to ask for it.
        name.Material = UIMaterial.Grey;
        Assert.Empty(ScreenCheck.Check(f.Dialog, Known));
    }

    /// <summary>
    /// Fills the whole canvas through its anchors with a size of 0,0, unlike Panel, which has a
    /// fixed size. The inner markup becomes its child and is drawn over it, so an opaque card there
    /// can hide what the backdrop lets through.
    /// </summary>
    private static string Backdrop(string colour, string inner = "") =>
        $"""<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="{colour}" />{inner}</Object>""";

    /// <summary>
    /// The flag says whether the lower layer is drawn after the dialog. The plate, 200 wide, spans
    /// x 0 to 200 at pos 100 and lies well within the panel's ±400; at 450 it spans 350 to 550, so
    /// only 50 of its 200 are on the panel, and that is let pass. Alpha F7 is 247 of 255, the 96.9
    /// % in the finding, while FE is 99.6 % and counts as opaque. The opaque card spans x -100 to
    /// 300 and y 0 to 200 and so covers the plate.
    /// </summary>
    public static TheoryData<string, string, string, bool, string[]> LayerCases => new()
    {
        { "a plate of the layer below drawn over the panel", Panel, Label("Plate", "周嬷嬷", "100,100", "200,50"), true, ["Fixture/Panel: the layer below draws Below/Layer(Clone)/Plate over it"] },
        { "a plate beside the panel", Panel, Label("Plate", "周嬷嬷", "700,0", "200,50"), true, [] },
        { "a plate of the layer below drawn before the dialog", Panel, Label("Plate", "周嬷嬷", "100,100", "200,50"), false, [] },
        { "a plate mostly off the panel", Panel, Label("Plate", "周嬷嬷", "450,0", "200,50"), true, [] },
        { "a backdrop at 97 % over a plate drawn before it", Backdrop("#2F2636F7"), Label("Plate", "周嬷嬷", "100,100", "200,50"), false, ["Fixture/Bg: the layer below shows Below/Layer(Clone)/Plate through it (96.9 % opaque)"] },
        { "a backdrop all but opaque", Backdrop("#2F2636FE"), Label("Plate", "周嬷嬷", "100,100", "200,50"), false, [] },
        {
            "a backdrop at 97 % with an opaque plate of its own over the plate below",
            Backdrop("#2F2636F7", """<Object name="Card" layer="5" pos="100,100" size="400,200"><Image color="#3A2A20FF" /></Object>"""),
            Label("Plate", "周嬷嬷", "100,100", "200,50"), false, []
        },
        { "a pop-up's panel at 97 % (the see-through rule's)", Panel.Replace("#3A2A20FF", "#3A2A20F7", StringComparison.Ordinal), Label("Plate", "周嬷嬷", "100,100", "200,50"), false, [] },
    };

    /// <summary>
    /// One check has two findings to tell apart: something of the lower layer drawn over a panel,
    /// and something showing through a backdrop. The flag picks the draw order that makes each of
    /// them possible.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayerCases))]
    public void The_layer_below_may_not_draw_over_a_dialogs_panel_or_show_through_it(string what, string body, string below, bool drawnAfter, string[] expected)
    {
        var host = EngineHost.CreateHeadless();
        // The root made second is drawn over the first, so swapping the names swaps the draw
        // order. "Below" stays the name of the lower layer either way, and the expected paths can
        // begin with it in every row.
        var first = Canvas.CreateRoot(drawnAfter ? "Top" : "Below");
        var second = Canvas.CreateRoot(drawnAfter ? "Below" : "Top");
        // Maps the roots back to their roles, so that the dialog goes under "Top" and the plate
        // under "Below" whichever was made first.
        var (top, under) = drawnAfter ? (first, second) : (second, first);
        var dialog = GameObject.Instantiate(TemplateLoader.Parse(Dialog(body), "Fixture.xml"), top.Transform);
        // The instance is a clone of the parsed template, hence "Layer(Clone)" in the expected
        // paths.
        var layer = GameObject.Instantiate(TemplateLoader.Parse($"""<Object name="Layer" layer="5" anchorMin="0,0" anchorMax="1,1">{below}</Object>""", "Layer.xml"), under.Transform);
        dialog.SetActive(true);
        layer.SetActive(true);
        // One frame runs after both layers are active and before the check, which then judges the
        // screen as that frame left it.
        host.Step();
        // The check learns which objects belong to the lower layer only from this function, which
        // accepts what lies within the "Below" root.
        var found = ScreenCheck.CheckLayers(dialog, go => RoadControl.IsWithin(go, under.GameObject)).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }
    /// <summary>
    /// The plate stands at (400, 0) from the middle, which is (1360, 540) on the canvas: 960 + 400
    /// and 540. That is the point the findings name, so moving the plate in the test changes these
    /// texts. A backdrop with alpha F2, 242 of 255 or 95 %, still lets it show; one ending at
    /// anchor 0.5 covers only x 0 to 960 and leaves it bare.
    /// </summary>
    public static TheoryData<string, string, string[]> ThroughCases => new()
    {
        { "an opaque backdrop over the whole screen", """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#2F2636FF" /></Object>""", [] },
        {
            "a backdrop a little see-through",
            """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#2F2636F2" /></Object>""",
            ["Page: the layer below shows Below/Layer(Clone)/Plate through the page at (1360, 540)"]
        },
        {
            "a backdrop that leaves the plate bare",
            """<Object name="Bg" layer="5" anchorMin="0,0" anchorMax="0.5,1" size="0,0"><Image color="#2F2636FF" /></Object>""",
            ["Page: the layer below shows Below/Layer(Clone)/Plate through the page at (1360, 540)"]
        },
        { "no backdrop at all", Label("Title", "标题", "0,300"), ["Page: the layer below shows Below/Layer(Clone)/Plate through the page at (1360, 540)"] },
    };

    /// <summary>
    /// Unlike CheckLayers, this check judges the page as a whole: the finding names the page and a
    /// point, not the backdrop, and so a page without any backdrop can be reported too.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThroughCases))]
    public void A_page_over_the_whole_screen_lets_nothing_of_the_layer_below_show(string what, string backdrop, string[] expected)
    {
        var host = EngineHost.CreateHeadless();
        // "Below" has to be made before "Top", so that the page is drawn over the plate.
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

    /// <summary>
    /// The flag says whether the other layer was opened over the dialog. The notice bar and the box
    /// are both drawn over the dim, and the flag is what separates a fault from a rightful second
    /// dialog. The empty body shows that an extra layer with nothing to draw is not reported.
    /// </summary>
    public static TheoryData<string, string, bool, string[]> DimCases => new()
    {
        { "the notice bar over a dialog's dim", Label("NoticeBar", "恭喜玩家获得神兽", "0,400", "800,50"), false, ["Fixture/Dim: drawn over the modal dim: Other/Layer(Clone)/NoticeBar"] },
        { "a dialog opened over the dim", Label("Box", "确定", "0,0", "300,80"), true, [] },
        { "nothing over the dim", "", false, [] },
    };

    /// <summary>
    /// The dim is a see-through black over the whole canvas, alpha 99 or 153 of 255, which is 60 %.
    /// The dialog's own panel comes after it in the same body and is drawn over it without being
    /// reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(DimCases))]
    public void Nothing_but_the_dialog_and_what_opened_over_it_draws_over_its_dim(string what, string other, bool isAbove, string[] expected)
    {
        var host = EngineHost.CreateHeadless();
        var top = Canvas.CreateRoot("Top");
        // Made after "Top", so whatever it holds is drawn over the dialog and its dim.
        var rest = Canvas.CreateRoot("Other");
        var dialog = GameObject.Instantiate(TemplateLoader.Parse(Dialog("""<Object name="Dim" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#00000099" /></Object>""" + Panel), "Fixture.xml"), top.Transform);
        var layer = GameObject.Instantiate(TemplateLoader.Parse($"""<Object name="Layer" layer="5" anchorMin="0,0" anchorMax="1,1">{other}</Object>""", "Layer.xml"), rest.Transform);
        dialog.SetActive(true);
        layer.SetActive(true);
        host.Step();
        // With the flag false the function refuses every object, so the notice bar counts as a
        // stray; with it true, all within the "Other" root counts as opened over the dialog.
        var found = ScreenCheck.CheckDim(dialog, go => isAbove && RoadControl.IsWithin(go, rest.GameObject)).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }

    /// <summary>
    /// The default height of 56 sets the figures of the stray button cases: at y -70 the button
    /// spans -98 to -42.
    /// </summary>
    private static string Button(string name, string pos, string size = "200,56") =>
        $"""<Object name="{name}" layer="5" pos="{pos}" size="{size}"><Image color="#9C3B32FF" /><Button /></Object>""";

    /// <summary>A row 800×110 on the canvas' middle, holding one cell unless bare, with <paramref name="inside"/> laid in it.</summary>
    private static string Row(bool bare = false, string inside = "") =>
        $"""<Object name="Row" layer="5" size="800,110"><Image color="#6A4A3AFF" />{(bare ? "" : Label("Cell", "嘉慧", "-200,0", "200,60"))}{inside}</Object>""";

    /// <summary>
    /// The list is 800×300 on the canvas' middle and its content has the same size, hung from the
    /// upper left corner, so a row centred in the content lands on the canvas' middle. The button
    /// positions used against Row thus mean the same here.
    /// </summary>
    private static string ListOf(string row) =>
        $"""<Object name="List" layer="5" size="800,300"><ScrollRect content="List/Viewport/Content" viewport="List/Viewport" horizontal="false" />"""
        + """<Object name="Viewport" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><RectMask2D />"""
        + $"""<Object name="Content" layer="5" anchorMin="0,1" anchorMax="0,1" pivot="0,1" size="800,300">{row}</Object></Object></Object>""";

    /// <summary>
    /// The row spans x ±400 and y ±55. At y -90 the button's top is at -62, 7 clear of the edge. At
    /// (400, -60) it spans x 300 to 500 and so crosses the right edge too, which makes it a corner
    /// button that is let pass. The plate covers x 70 to 330 and y -80 to -40, hiding the row's
    /// edge at -55 along the button's whole width of 100 to 300. A bare row has no cell and counts
    /// as a picture, not as a group's panel.
    /// </summary>
    public static TheoryData<string, string, string[]> StrayButtonCases => new()
    {
        // the button's top 13 on the row's lower edge
        { "a button whose top lies on another group's row", Row() + Button("Btn", "200,-70"), ["Fixture/Btn: lies across the lower edge of the panel Row, which it does not belong to"] },
        { "the button clear of the row", Row() + Button("Btn", "200,-90"), [] },
        { "the button of the row's own group", Row(inside: Button("Btn", "200,-70")), [] },
        { "a button set across a picture standing alone", Row(bare: true) + Button("Btn", "200,-70"), [] },
        { "a button set on the row's corner", Row() + Button("Btn", "400,-60"), [] },
        {
            "the row's edge under a plate laid over it where the button crosses it",
            Row() + """<Object name="Plate" layer="5" pos="200,-60" size="260,40"><Image color="#3A2A20FF" /></Object>""" + Button("Btn", "200,-70"), []
        },
        {
            "a button across a list row whose ground is a picture beside its cells",
            ListOf("""<Object name="Item" layer="5" size="800,110"><Object name="RowBg" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#4A363CFF" /></Object>"""
                + Label("Name", "嘉慧", "-200,0", "200,60") + "</Object>") + Button("Btn", "200,-70"),
            ["Fixture/Btn: lies across the lower edge of the panel List/Viewport/Content/Item/RowBg, which it does not belong to"]
        },
    };

    /// <summary>
    /// Calls CheckStrayButtons by itself, so these bodies are not held to the rules that Check
    /// applies.
    /// </summary>
    [Theory]
    [MemberData(nameof(StrayButtonCases))]
    public void A_button_may_not_lie_across_a_panel_of_another_group(string what, string body, string[] expected)
    {
        var f = new RoadFixture(Dialog(body));
        var found = ScreenCheck.CheckStrayButtons(f.Dialog).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }

    /// <summary>
    /// The first figure stands behind a caption and the second alone, so the check has to take the
    /// number out of the text before comparing. A null expectation means that no finding may come.
    /// </summary>
    [Theory]
    [InlineData("最高战力：27238", "27247", "DialogEmbattle/CombatPowerTxt: shows 27238 where EmbattleCombatPowerTxt shows 27247 for the line-up's combat power")]
    [InlineData("最高战力：27247", "27247", null)]
    public void Two_figures_of_one_value_must_agree(string highest, string lineUp, string? expected)
    {
        // Builds its own root instead of calling Dialog, because SameFigure names the dialog it
        // applies to, and here that is DialogEmbattle.
        var f = new RoadFixture($"""<Object name="DialogEmbattle" layer="5" anchorMin="0,0" anchorMax="1,1">{Label("CombatPowerTxt", highest, "0,300")}{Label("EmbattleCombatPowerTxt", lineUp, "0,-300")}</Object>""");
        var found = ScreenCheck.CheckSame(f.Dialog, [new ScreenCheck.SameFigure("DialogEmbattle", "CombatPowerTxt", "EmbattleCombatPowerTxt", "the line-up's combat power")]);
        // SingleOrDefault gives null for no finding and throws on more than one, so a doubled
        // finding fails the test as well.
        Assert.Equal(expected, found.SingleOrDefault()?.ToString());
    }

    /// <summary>
    /// The number is the frame before which the badge goes. -1 never matches, as frames count from
    /// 1, so the badge stays. 31 is the first frame too late: the badge does go within the 40
    /// frames of the loop, and a finding is expected all the same.
    /// </summary>
    [Theory]
    [InlineData("the badge goes after the answer", 5, false)]
    [InlineData("the badge stays", -1, true)]
    [InlineData("the badge goes only after 30 frames", 31, true)]
    public void A_screen_shows_its_new_state_within_30_frames_of_the_answer(string what, int changeAt, bool found)
    {
        var f = new RoadFixture(Dialog("""<Object name="Pot" layer="5" size="120,120"><Image color="#FFFFFFFF" /><Object name="NeedWater" layer="5" size="40,40"><Image color="#3080F0FF" /></Object></Object>"""));
        var watch = new ScreenCheck.AnswerWatch(f.Dialog);
        // Called before the first frame, while the badge still shows, so the frames are counted
        // from the screen's old state.
        watch.Answered();
        ScreenCheck.Finding? finding = null;
        // Stops at the first finding, or after 40 frames, which leaves 10 past the limit of 30 for
        // a late finding to appear.
        for (int frame = 1; frame <= 40 && finding == null; frame++)
        {
            // The change comes before the step, so the frame that carries its number already shows
            // it when the watch looks.
            if (frame == changeAt) f["Pot/NeedWater"].SetActive(false);
            f.Host.Step();
            finding = watch.Frame();
        }
        // Only whether a finding came is compared, not its wording, unlike in the other tests; the
        // text goes into the failure message.
        Assert.True(found == (finding != null), what + ": " + finding);
    }
}
