/*
 * Builds small dialogs out of layout strings and runs five of ScreenCheck's shape rules over each.
 * The helpers nest into one another: Label, Row and Icon make pieces, ListOf, Ranks and Bar
 * assemble them, and Dialog wraps the result in a root named Fixture. Each case pairs such a body
 * with the exact findings it must give, an empty array standing for a sound form. All five rules
 * run on every case, so a body made for one rule must also pass the other four.
 */
namespace Client.Tests.Dialogs;

/// <summary>
/// The screen check's rules on what a screen holds rather than on one text: blank rows and captionless buttons, a dim left
/// alone, a picture out of its proportions, ranks out of order, a bar against its x/y text; each on a small dialog.
/// </summary>
public sealed class ScreenCheckShapeTests
{
    private static string Dialog(string body) =>
        $"""<Object name="Fixture" layer="5" anchorMin="0,0" anchorMax="1,1">{body}</Object>""";

    /// <summary>
    /// The text goes into the attribute unescaped, so it must hold no quote, ampersand or angle
    /// bracket.
    /// </summary>
    private static string Label(string name, string text, string pos = "0,0", string size = "300,60") =>
        $"""<Object name="{name}" layer="5" pos="{pos}" size="{size}"><Text text="{text}" fontSize="30" alignment="MiddleCenter" color="#FFFFFFFF" /></Object>""";

    /// <summary>
    /// The ScrollRect names its content and viewport by path from the list's own name, so renaming
    /// an object here means changing those paths and the Content constant too.
    /// </summary>
    private static string ListOf(string rows) =>
        """<Object name="List" layer="5" size="800,400"><ScrollRect content="List/Viewport/Content" viewport="List/Viewport" horizontal="false" />"""
        + """<Object name="Viewport" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><RectMask2D />"""
        + $"""<Object name="Content" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0">{rows}</Object></Object></Object>""";

    /// <summary>
    /// The row carries a picture of its own as its ground; the blank-row rule must not take that
    /// for something shown.
    /// </summary>
    private static string Row(string name, string inside, string pos = "0,0") =>
        $"""<Object name="{name}" layer="5" pos="{pos}" size="800,100"><Image color="#6A4A3AFF" />{inside}</Object>""";

    private static string Button(string inside) =>
        $"""<Object name="Btn" layer="5" pos="0,-300" size="240,80"><Image color="#8C6A4AFF" /><Button />{inside}</Object>""";

    /// <summary>
    /// An empty rank becomes a medal picture without a number. Rows are 100 high and centred at
    /// 150, 50, -50 and -150, which exactly fills the 400 high viewport; a fifth would fall below
    /// it.
    /// </summary>
    private static string Ranks(params string[] ranks) =>
        ListOf(string.Concat(ranks.Select((r, i) => Row("Row" + i, r.Length == 0 ? """<Object name="Medal" layer="5" pos="-300,0" size="80,80"><Image color="#F2C14EFF" /></Object>""" : Label("RankingNum", r, "-300,0", "120,60"), $"0,{150 - 100 * i}"))));

    /// <summary>
    /// The text is the bar's sibling, not its child, so the rule has to pair the two by where they
    /// lie. By default the text sits right on the bar.
    /// </summary>
    private static string Bar(string fill, string text, string textPos = "0,0", string textSize = "400,30") =>
        $"""<Object name="Bar" layer="5" size="400,30"><Image color="#C0485AFF" type="Filled" fillMethod="Horizontal" fillAmount="{fill}" /></Object>"""
        + Label("ValueTxt", text, textPos, textSize);

    /// <summary>
    /// The sprite's path leads to a Missing folder, so the picture is a placeholder and its
    /// proportions are judged by the layout's size. Size 100,100 at scale 2,1 is drawn 200 by 100,
    /// hence 2.00:1 against 1.00:1.
    /// </summary>
    private static string Icon(string size, string scale) =>
        $"""<Object name="Icon" layer="5" size="{size}" scale="{scale}"><Image sprite="ResourcesAB/Texture/UI/Missing/Missing:icon_gold" /></Object>""";

    /// <summary>
    /// Findings give paths from the dialog's plain name, without the canvas or the (Clone) suffix
    /// that RoadControl's reasons carry.
    /// </summary>
    private const string Content = "Fixture/List/Viewport/Content/";

    /// <summary>
    /// Some cases mark where a rule ends. Ranks 3, 2, 1 fall twice, yet only the first fall is
    /// reported. The text 6200/5000 is 124%, which a full bar satisfies. The bar spans -200 to 200:
    /// a text from 205 to 265 still belongs to it, one from 370 to 430 does not. A button with an
    /// empty caption passes when a sibling text lies over it, and a lone picture in a list is no
    /// blank row.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "a row whose texts are all empty", ListOf(Row("Row", Label("Name", "", "-200,0", "200,60"))), [Content + "Row: a blank row (row 0 of its list shows no words and no picture on its ground)"] },
        { "a row of an empty frame", ListOf(Row("Row", """<Object name="Cell" layer="5" size="200,60" />""")), [Content + "Row: a blank row (row 0 of its list shows no words and no picture on its ground)"] },
        { "a row with its name", ListOf(Row("Row", Label("Name", "嘉慧", "-200,0", "200,60"))), [] },
        { "a row of an icon alone", ListOf(Row("Row", """<Object name="Icon" layer="5" pos="-300,0" size="80,80"><Image color="#F2C14EFF" /></Object>""" + Label("Count", "", "-300,-30", "80,30"))), [] },
        { "a lone picture in a list (a section's ground)", ListOf("""<Object name="SectionBg" layer="5" size="800,100"><Image color="#6A4A3AFF" /></Object>"""), [] },
        { "a button whose caption is empty", Button(Label("BtnTxt", "", "0,0", "240,80")), ["Fixture/Btn: a button with neither a caption nor an icon"] },
        { "a button with its caption", Button(Label("BtnTxt", "领取", "0,0", "240,80")), [] },
        { "a button with an icon and no caption", Button(Label("BtnTxt", "", "0,0", "240,80") + """<Object name="Icon" layer="5" size="50,50"><Image color="#F2C14EFF" /></Object>"""), [] },
        { "a button whose caption is laid over it from beside", Button(Label("BtnTxt", "", "0,0", "240,80")) + Label("TitleTxt", "称号", "0,-300", "200,60"), [] },
        { "a dim alone", """<Object name="Dim" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#00000099" /></Object>""", ["Fixture/Dim: a dim left shown while its dialog shows nothing"] },
        { "a dim under its panel", """<Object name="Dim" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0"><Image color="#00000099" /></Object>""" + Label("Title", "提示"), [] },
        { "a square placeholder stretched to twice its width", Icon("100,100", "2,1"), ["Fixture/Icon: a picture drawn out of its proportions (2.00:1 against its layout's 1.00:1)"] },
        { "a square placeholder scaled alike both ways", Icon("100,100", "1.5"), [] },
        { "a placeholder laid out wide, drawn wide", Icon("200,100", "1"), [] },
        { "ranks rising", Ranks("1", "2", "3"), [] },
        { "ranks falling", Ranks("3", "2", "1"), [Content + "Row1/RankingNum: a ranking out of order: rank 2 below rank 3"] },
        { "medals, then ranks rising", Ranks("", "", "4", "5"), [] },
        { "a rank told in words, rising", Ranks("第1名", "第2名"), [] },
        { "a bar filled as its text tells", Bar("0.6", "3/5"), [] },
        { "a bar filled short of its text", Bar("0.2", "3/5"), ["Fixture/Bar: a bar filled 20% beside ValueTxt's \"3/5\" (60%)"] },
        { "a bar past its top is full", Bar("1", "经验 6200/5000"), [] },
        { "an x/y text set beside the bar", Bar("0.9", "1/10", "235,0", "60,30"), ["Fixture/Bar: a bar filled 90% beside ValueTxt's \"1/10\" (10%)"] },
        { "an x/y text far from the bar", Bar("0.9", "1/10", "400,0", "60,30"), [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_names_the_fault_and_passes_its_sound_form(string what, string body, string[] expected)
    {
        var f = new RoadFixture(Dialog(body));
        // The order of the calls is the order of the findings, and the comparison below is by
        // sequence, so a case expecting findings of two rules must list them in this order.
        var found = ScreenCheck.CheckBlanks(f.Dialog).Concat(ScreenCheck.CheckLeftDim(f.Dialog)).Concat(ScreenCheck.CheckAspect(f.Dialog))
            .Concat(ScreenCheck.CheckRankOrder(f.Dialog)).Concat(ScreenCheck.CheckBarFill(f.Dialog)).Select(x => x.ToString()).ToArray();
        Assert.True(expected.SequenceEqual(found), what + ": " + string.Join(" | ", found));
    }
}
