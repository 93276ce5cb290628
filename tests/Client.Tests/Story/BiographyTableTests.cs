/*
 * Feeds the biography tables from CSV text and the biography readers from framed messages, then
 * looks at what the shared managers and DialogBiographyData hold. LoadLevels goes straight into
 * the level table, while Receive sends a response through its binary form before the reader stores
 * it. The managers, UserInfo and the data subject are singletons, so a test loads its table and
 * sets the player's sex before it asks for a result that depends on them.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The biography tables and the biography answers as the biography data receives them.</summary>
public sealed class BiographyTableTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Puts the header in front of the rows: level, biography, reward item, reward item for a male
    /// player, item count. Callers pass just the data lines, each closed by a line break.
    /// </summary>
    private static void LoadLevels(string lines) => BiographyLevelTableManager.Instance.Load("zhuanji_guanka_data",
        Encoding.UTF8.GetBytes("关卡编号,传记编号,奖励道具,奖励道具男,道具数量\n" + lines));

    [Fact]
    public void Levels_of_one_biography_gather_wherever_they_stand_and_a_second_load_keeps_one_entry_per_level()
    {
        // Levels 11 and 12 of biography 1 stand on both sides of biography 2's row, so grouping
        // cannot rely on neighbouring rows. Levels 21 and 12 leave the reward columns empty.
        const string lines = "11,1,\"500001\",\"500002\",\"5\"\n21,2,,,\n12,1,,,\n";
        LoadLevels(lines);
        LoadLevels(lines);
        var table = BiographyLevelTableManager.Instance;
        Assert.Equal([1u, 2u], table.ObjectsSet.Keys);
        Assert.Equal([11u, 12u], table[1].DicBiographyLevel.Keys);
        Assert.True(table.GetBiographyId(12, out uint biography));
        Assert.Equal(1u, biography);
        // Must be set before GetItem, which picks the reward column by sex: level 11 gives 500002
        // for a male player, where the other column holds 500001.
        UserInfo.Instance.Gender = emSexType.Male;
        Assert.True(table.GetItem(11, out var items, out var numbers));
        Assert.Equal([500002u], items);
        Assert.Equal([5], numbers);
        // An unknown level reports false and still hands back an empty list, not null.
        Assert.False(table.GetItem(99, out items, out _));
        Assert.Empty(items);
    }

    [Fact]
    public void The_biography_before_another_is_named_for_the_players_sex_and_the_first_of_a_chain_has_none()
    {
        BiographyTableManager.Instance.Load("zhuanji_data", Resources.LoadBytes("csvData/zhuanji_data.csv")!);
        // The name depends on the player's sex, so it is set before the lookup.
        UserInfo.Instance.Gender = emSexType.Female;
        Assert.True(BiographyTableManager.Instance.GetLastBiographyId(2, out string name));
        Assert.Equal("沈眉庄传", name);
        Assert.False(BiographyTableManager.Instance.GetLastBiographyId(1, out name));
        Assert.Equal("", name);
        Assert.Equal(new System.Numerics.Vector2(0, -120), BiographyTableManager.Instance[1].Position);
        Assert.Equal(BiographyType.Elite, BiographyTableManager.Instance[2].Type);
    }

    /// <summary>
    /// Encodes the body to a frame and decodes it again, so a field written and read in different
    /// order shows up here. T is inferred from the interface, and the cast returns to the concrete
    /// message that Frame takes. The readers run without their first argument.
    /// </summary>
    private static void Receive<T>(IMessageBody<T> body, ResponseToLs reader) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame((T)body).Data));

    [Fact]
    public void The_answers_reach_the_biography_data_with_the_date_unpacked_and_a_failed_sweep_empty()
    {
        // ToBinary packs ticks and kind into one number, which the reader must turn back into the
        // same moment.
        var time = new DateTime(2026, 12, 30, 5, 0, 0, DateTimeKind.Utc);
        // Level 11 is sent twice on purpose. The later entry must win, leaving one level with
        // challenge count 2 and star 1 instead of 1 and 3.
        Receive(new BiographyListMessage.Response(time.ToBinary(), 2, ValueList.Of(new BiographyListMessage.Biography(1, true, false, false, true,
            ValueList.Of(new BiographyListMessage.Level(11, 1, 3, false, true, true), new BiographyListMessage.Level(11, 2, 1, false, false, true))))), new BiographyListReader());
        var data = ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();
        Assert.Equal((time, 2u), (data.List!.ChallengeTargetTime, data.List.ChallengeCount));
        Assert.Equal((2u, (byte)1), (data.List.BiographyLevelList.Single().DicBiographyLevel.Single().Value.ChallengeCount, data.List.BiographyLevelList[0].DicBiographyLevel[11].Star));
        // A failed sweep must still be stored, with its result code 1 and an empty item list, so
        // code reading Sweep finds an object.
        Receive(new BiographySweepMessage.Response(1, ValueList<BiographySweepMessage.Item>.Empty), new BiographySweepReader());
        Assert.Equal(((byte)1, 0), (data.Sweep!.Back, data.Sweep.ItemIdList.Count));
        Receive(new BiographyChallengeMessage.Response(2), new BiographyChallengeReader());
        Assert.Equal((byte)2, data.Challenge);
    }
}
