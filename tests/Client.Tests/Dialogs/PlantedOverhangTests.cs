using System.Text;
using Client.Tests.PalaceIntrigue;
using Smoke;

namespace Client.Tests.Dialogs;

/// <summary>
/// A button hanging over its panel's edge, on the co-tourism host screen the road walks: the screen as it is, and with its recruit and
/// start buttons and their time panels laid out as they once were, 3 units over the main panel's lower edge.
/// </summary>
public sealed class PlantedOverhangTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public PlantedOverhangTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        PalaceActionRows.Load(
            "10009,共游,10,10,1,10072,1,1,0,12109,12113,g,a,1,同游,邀人同游御花园。,2,2,1,1,10,5,0,10,0,\"500064,100001\",\"20,1\"\n");
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n11055,TourTimeTwo,同游时间二,I,120\n"));
        RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogCoTourism Host => ZRUIHelper.Instance.GetInstance<DialogCoTourism>();

    private static List<string> Found() => [.. ScreenCheck.CheckOverhangs(Host.GameObject).Select(f => f.ToString())];

    private static void Lay(string name, float y)
    {
        var rect = Host.Transform.FindDeep(name)!;
        rect.GameObject.SetActive(true);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    [Fact]
    public void The_old_layout_hangs_both_buttons_over_the_panels_lower_edge_and_the_mended_one_passes()
    {
        Host.ShowDlg(true);
        _host.StepSeconds(1);
        UISystem.UpdateNow();
        Assert.True(Found().Count == 0, string.Join(" | ", Found()));

        // the template's lines before the buttons were raised into the panel
        foreach (var (name, y) in new[] { ("SolicitationTimePanel", -330f), ("TourismTimePanel", -330f), ("RecruitBtn", -395f), ("StartBtn", -395f) })
            Lay(name, y);
        UISystem.UpdateNow();
        var found = Found();
        Assert.Equal(
            ["DialogCoTourism/MainPanel/RecruitBtn: hangs 3 over the lower edge of its panel MainPanel",
                "DialogCoTourism/MainPanel/StartBtn: hangs 3 over the lower edge of its panel MainPanel"],
            found.Order(StringComparer.Ordinal));
    }

    public static TheoryData<float, string?> Heights => new()
    {
        // the recruit button's middle (the panel's lower edge lies 430 below the panel's middle, the button is 76 high), what is named
        { -390, null },
        { -393, null }, // a unit over
        { -400, "hangs 8 over the lower edge of its panel MainPanel" },
        { -458, null }, // mostly off the panel: the rule on controls outside their frame names it
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void A_button_is_named_once_it_reaches_past_a_unit_over_its_panel_while_a_quarter_stays_on_it(float y, string? rule)
    {
        Host.ShowDlg(true);
        _host.StepSeconds(1);
        Lay("RecruitBtn", y);
        UISystem.UpdateNow();
        var found = Found();
        if (rule == null) Assert.True(found.Count == 0, string.Join(" | ", found));
        else Assert.Equal(["DialogCoTourism/MainPanel/RecruitBtn: " + rule], found);
    }
}
