/*
 * Builds the level and chapter tables as CSV text and loads them into the shared managers, then
 * offers progress records for the story data that go with them. Tables say what exists; the
 * records say what the player has unlocked or cleared. `NavigationLevels` combines both, tables
 * first, for tests that need open, locked and unlisted levels.
 */
using System.Text;
using Client;

namespace Client.Tests.Story;

/// <summary>Small level and chapter tables and a chapter list fed to the progress model.</summary>
internal static class StoryFixture
{
    /// <summary>Loads the levels (id, chapter[, stars]) and then the chapters (id, kind).</summary>
    public static void LoadTables((uint Level, uint Chapter, uint Stars)[] levels, (uint Id, KindType Kind)[] chapters)
    {
        var l = new StringBuilder("关卡编号,所属场景,关卡最高星级\n");
        foreach (var (level, chapter, stars) in levels) l.Append(level).Append(',').Append(chapter).Append(',').Append(stars).Append('\n');
        LevelTableManager.Instance.Load("guanka_base_data", Encoding.UTF8.GetBytes(l.ToString()));
        var s = new StringBuilder("场景编号,场景类型,场景名称\n");
        // The kind is written as its number, and the name is made from the id, so chapter 7 is
        // called "C7".
        foreach (var (id, kind) in chapters) s.Append(id).Append(',').Append((int)kind).Append(",C").Append(id).Append('\n');
        SceneTableManager.Instance.Load("scene_data", Encoding.UTF8.GetBytes(s.ToString()));
    }

    /// <summary>
    /// Only builds the record; the caller still has to pass it to the story data. Levels are keyed
    /// by id, so a repeated id overwrites the earlier one.
    /// </summary>
    public static StorylineSectionStats Chapter(uint id, KindType kind, bool unlocked, bool cleared, params (uint Id, bool Unlocked)[] levels)
    {
        var c = new StorylineSectionStats { StorylineSectionId = id, SectionType = kind, WhetherStorylineSectionUnlockset = unlocked, WhetherStorylineSectionGoThrough = cleared };
        foreach (var (level, open) in levels) c.DictionaryRound[level] = new RoundStats { StorylineSectionId = id, RoundId = level, WhetherRoundUnlockset = open };
        return c;
    }

    /// <summary>Levels 101 (locked chapter 8), 103 open and 105 locked (chapter 7), 106 (biography chapter 9).</summary>
    public static void NavigationLevels()
    {
        LoadTables([(101, 8, 3), (103, 7, 3), (105, 7, 3), (106, 9, 3)], [(7, KindType.NORMAL), (8, KindType.NORMAL), (9, KindType.BIOGRAPHY)]);
        // Chapter 9 exists in the tables but is left out here, so level 106 has a table row and no
        // progress record.
        InterfaceStorylineSectionStats.Instance.InformRefreshStorylineSection([
            Chapter(7, KindType.NORMAL, true, false, (103, true), (105, false)),
            Chapter(8, KindType.NORMAL, false, false, (101, false)),
        ]);
    }
}
