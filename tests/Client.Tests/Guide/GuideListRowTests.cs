/*
 * Checks that a guide step naming a list ends on the button of one particular row, or fails with a
 * logged reason when that row is absent. Each case names a list and a setup; Open turns the setup
 * into table data and messages, builds the matching screen and finds the expected button by its
 * own lookup. The test then triggers guide 31000 on that screen and compares the guide's target,
 * or the recorded failure, with what the case expects.
 */
using System.Text;
using Protocol.Messages;
using Client.Tests.MainCity;
using Client.Tests.Story;
using Client.Tests.Tasks;
using static Client.Tests.Story.StoryScreenFixture;

namespace Client.Tests.Guide;

/// <summary>List rules that look for a row by its data, on the real chapter, level and adventure screens.</summary>
public sealed class GuideListRowTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so the main screen exists before the constructor body
    /// loads the shipped tables.
    /// </summary>
    private readonly MainScreenFixture _f = new();
    private readonly List<(uint Step, string? Control)> _failed = new();

    public GuideListRowTests()
    {
        LoadShippedTables();
        GuideSystem.Instance.Failed += (step, control) => _failed.Add((step, control));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The setup text is matched literally by the switch in Open, and both 1015 setups reach its
    /// default branch. A null message means the guide must find a target.
    /// </summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        // list, screen set-up, message when the row is missing
        { "ChapterList", "first chapter", null },
        { "ChapterList", "other chapter only", "没有找到第一章" },
        { "LevelList", "battle passed", null },
        { "LevelList", "no battle passed", null }, // falls back to row 0
        { "AdventureList", "with 1015", null },
        { "AdventureList", "without 1015", "没有找到1015的奇遇" },
        { "StrongBillboardList", "become stronger", null },
        { "StrongBillboardList", "become stronger without upgrade", "没有找到变强标签" },
    };

    /// <summary>Opens the screen holding the list; returns it and the button the rule should pick.</summary>
    private (ZRUIDialogBase Screen, GameObject? Expected) Open(string setup)
    {
        var story = InterfaceStorylineSectionStats.Instance;
        switch (setup)
        {
            case "first chapter" or "other chapter only":
            {
                // Chapter 10001 is handed over ahead of the first chapter, so a rule that merely
                // took the first entry given would not be enough. In the other setup it is the
                // only one, and the lookup below returns null.
                var chapters = setup == "first chapter"
                    ? new[] { new StorylineSectionStats { StorylineSectionId = 10001, SectionType = KindType.NORMAL, WhetherStorylineSectionUnlockset = true }, FirstChapter() }
                    : [new StorylineSectionStats { StorylineSectionId = 10001, SectionType = KindType.NORMAL, WhetherStorylineSectionUnlockset = true }];
                var screen = ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>();
                screen.Open(KindType.NORMAL);
                story.InformRefreshStorylineSection(chapters);
                _f.Host.StepSeconds(0.2f);
                return (screen, screen.Cards.FirstOrDefault(c => c.StorylineSectionStats?.StorylineSectionId == Chapter)?.BtnElement.GameObject);
            }
            case "battle passed" or "no battle passed":
            {
                var chapter = FirstChapter();
                // Only this flag differs between the two battle setups. When it is false, the
                // expected button is that of row 0 instead of the BattleLevel row.
                chapter.DictionaryRound[BattleLevel].WhetherRoundGoThrough = setup == "battle passed";
                story.InformRefreshStorylineSection([chapter]);
                var screen = ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>();
                Assert.True(screen.Open(SceneTableManager.Instance[Chapter]));
                _f.Host.StepSeconds(0.3f);
                var rows = screen.RoundElementList;
                return (screen, (setup == "battle passed" ? rows.First(r => r.RoundStats?.RoundId == BattleLevel) : rows[0]).Button.GameObject);
            }
            case "become stronger" or "become stronger without upgrade":
            {
                bool upgrade = setup == "become stronger";
                // Without the upgrade line the categories are 1 and 3, while the other two labels
                // stay in place, so the list is not empty when the rule fails.
                StrongTypeTableManager.Instance.Load("strong_type_data", Encoding.UTF8.GetBytes(
                    "变强编号,变强类型,排序,文字说明\n1,1,1,战力\n" + (upgrade ? "2,3,2,升级\n" : "") + "3,4,3,银两\n"));
                // The second column refers to the category's type: 1, 3 and 4 give each of the
                // three categories one entry. The display levels are 1 and 5, both below the user
                // level of 20 set next.
                StrongTableManager.Instance.Load("strong_data", Encoding.UTF8.GetBytes(
                    "编号,对应类型,排序,显示等级,图标,文字说明,描述,大类型,跳转\n1001,1,1,1,i,,弱,5,57\n2001,3,1,5,i,升级随从,多练,5,57\n3001,4,1,5,i,赚银两,经商,5,57\n"));
                UserInfo.Instance.dwUserLevel = 20;
                var screen = ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
                screen.ShowDlg(true);
                // Leaves before the label check, which holds only with all three categories
                // present.
                if (!upgrade) return (screen, null);
                // the upgrade category, second of the three
                Assert.Equal(["战力", "升级", "银两"], screen.Billboards.Select(b => b.Label.Content));
                return (screen, screen.Billboards[1].Prop_Btn.GameObject);
            }
            default:
            {
                var csv = File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, "qiyu_data.csv"));
                var kept = csv.Where((l, i) => i == 0 || setup == "with 1015" || !l.StartsWith("1015,", StringComparison.Ordinal));
                AdventureTableManager.Instance.Load("qiyu_data", Encoding.UTF8.GetBytes(string.Join("\n", kept) + "\n"));
                ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().Init();
                var screen = ZRUIHelper.Instance.GetInstance<DialogAdventure>();
                // The reply carries only adventure 1016, so the card for 1015 does not depend on
                // the server having listed it.
                TaskFixture.Receive(new AdventureListReader(), new AdventureListMessage.Response(ValueList.Of(
                    new AdventureListMessage.Adventure(1016, false, ValueList.Of<AdventureListMessage.Quest>()))));
                _f.Host.StepSeconds(0.2f);
                return (screen, screen.Cards.FirstOrDefault(c => c.TableData?.Id == 1015)?.Button.GameObject);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_list_rule_takes_the_button_of_the_row_it_names_or_ends_the_guide_saying_what_is_missing(string list, string setup, string? message)
    {
        var (screen, expected) = Open(setup);
        GuideFixture.Tables([(31001, list)], [(31000, "31001", 31001)]);
        GuideFixture.Progress();
        Assert.True(GuideSystem.Instance.Trigger(31000, screen));
        _f.Host.StepSeconds(3);
        if (message == null)
        {
            // Needed before the identity check, which would also pass if both the expected button
            // and the target were null.
            Assert.NotNull(expected);
            Assert.Same(expected, GuideSystem.Instance.Target);
            Assert.Empty(_failed);
            // the adventure list is scrolled to where the guide points
            if (list == "AdventureList")
                Assert.Equal(new System.Numerics.Vector2(960, -540), screen.Transform.FindDeep(list)!.GameObject.GetComponent<ZRUIListView>()!.GetContent().AnchoredPosition);
        }
        else
        {
            // The failure event carries just the step and the list name; which row was missing
            // appears only in the log, so that is checked separately.
            Assert.Equal([(31001u, (string?)list)], _failed);
            Assert.Contains(_f.Log.Lines, l => l.Message.Contains(message, StringComparison.Ordinal));
        }
    }
}
