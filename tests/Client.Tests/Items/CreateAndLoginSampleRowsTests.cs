/*
 * Follows references between shipped tables, so that an id edited in one and missing in another
 * fails here and not on a screen. The constructor loads six CSV tables and the sprite animation
 * XML into their shared managers before each test. The tests then start from constants or ids the
 * screens use and walk to the rows behind them. Sounds are checked indirectly, by playing them and
 * requiring that no fault was logged.
 */
using System.Globalization;
using System.Text;

namespace Client.Tests.Items;

/// <summary>The shipped rows that the login and role-creation screens read agree with one another.</summary>
public class CreateAndLoginSampleRowsTests
{
    public CreateAndLoginSampleRowsTests()
    {
        // The engine comes first, as the tables are then read through Resources.
        EngineHost.CreateHeadless();
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (ConstTableManager.Instance, "sys_const_data"), (ClotheStoreTableManager.Instance, "dress_mall_data"),
            (ChangeSkinTableManager.Instance, "dress_data"), (SkinTableManager.Instance, "clothes_table_data"),
            (UIAudioTableManager.Instance, "ui_audio_data"), (AudioTableManager.Instance, "audio_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        SpriteAnimationConfigManager.Instance.Load("SpriteAnimationConfig",
            Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(ShippedAssets.XmlData, "SpriteAnimationConfig.xml"))));
    }

    [Fact]
    public void Each_job_outfit_is_a_female_suit_of_pieces_that_name_shipped_skins()
    {
        // The walk goes from the constant's list to a suit in dress_mall_data, to its pieces in
        // the same table, to one skin each in dress_data, and on to the skeletal parts in
        // clothes_table_data.
        var outfits = ConstTableManager.Instance.GetListUintValue(DialogCreateOrSelect.OutfitConstId);
        Assert.Equal(3, outfits.Count);
        // Collects the CLOTHES skin ids over all outfits; being a set, it reaches 3 only if no two
        // outfits share a dress.
        var dresses = new HashSet<uint>();
        foreach (uint outfit in outfits)
        {
            Assert.True(ClotheStoreTableManager.Instance.TryGetValue(outfit, out var suit), "suit " + outfit);
            Assert.Equal((SkinType.SUIT, emSexType.Female), (suit.Type, suit.GenderType));
            Assert.NotEmpty(suit.SkinIdList);
            var slots = new List<SkinType>();
            foreach (uint piece in suit.SkinIdList)
            {
                Assert.True(ClotheStoreTableManager.Instance.TryGetValue(piece, out var pieceRow), "piece " + piece);
                // A suit lists several pieces, but a piece must name exactly one skin, which the
                // next lookup takes by index 0.
                Assert.Single(pieceRow.SkinIdList);
                Assert.True(ChangeSkinTableManager.Instance.TryGetValue(pieceRow.SkinIdList[0], out var skin), "skin " + pieceRow.SkinIdList[0]);
                // Type and sex are stored in both tables and must agree, the sex as a byte on the
                // skin row.
                Assert.Equal((pieceRow.Type, (byte)emSexType.Female), (skin.Type, skin.Sex));
                foreach (uint part in skin.SkeletonAnimIdList)
                    Assert.True(SkinTableManager.Instance.TryGetValue(part, out _), "skeletal part " + part);
                slots.Add(skin.Type);
                if (skin.Type == SkinType.CLOTHES) dresses.Add(skin.Id);
            }
            // Two pieces of one type would compete for the same slot, so a suit may hold each type
            // once.
            Assert.Equal(slots.Count, slots.Distinct().Count());
        }
        Assert.Equal(3, dresses.Count); // each job shows its own dress
    }

    [Fact]
    public void Job_voices_and_screen_sounds_resolve_to_a_clip_folder()
    {
        using var log = new LogCapture();
        // The voices occupy six consecutive constant ids counted up from FirstVoiceConstId. A
        // missing row reads as "", which the next check rejects.
        var voices = Enumerable.Range(0, 6).Select(i => ConstTableManager.Instance.GetStringValue(DialogCreateOrSelect.FirstVoiceConstId + (uint)i)).ToList();
        Assert.All(voices, v => Assert.NotEqual("", v));
        Assert.Equal(6, voices.Distinct().Count());
        foreach (var v in voices) PWAudioPlayer.Instance.PlayAudio(v, null, null, true, false);
        foreach (var s in new[] { UISoundEnum.Cre_Return, UISoundEnum.Cre_Dice, UISoundEnum.Cre_Enter, UISoundEnum.Cre_SexTgl, UISoundEnum.Cre_JobTgl,
                     UISoundEnum.Log_ChooseServer, UISoundEnum.Log_EnterGame, UISoundEnum.Log_RegisterNormal, UISoundEnum.Log_Register })
            PWAudioPlayer.Instance.PlayUIAudio(s);
        // The play calls give no result to test here, so the log, opened before them, is the
        // evidence that the names resolved.
        Assert.Empty(log.Faults);
    }

    [Theory]
    [InlineData(999962u)]
    [InlineData(999963u)]
    [InlineData(999964u)]
    [InlineData(LeftTrumpetPush.EffectSequence)]
    public void Effect_sequences_have_their_animation_named_by_their_id(uint id)
    {
        // The id serves twice: as the number that finds the set, and as decimal text naming the
        // animation inside it, so set 999962 must hold an animation called "999962".
        Assert.True(SpriteAnimationConfigManager.Instance.TryGetValue(id, out var set));
        Assert.True(set.dicAnimationInfo.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var anim));
        Assert.NotEmpty(anim.lstConfig);
        Assert.All(anim.lstConfig, f => Assert.False(string.IsNullOrEmpty(f.atlasName) || string.IsNullOrEmpty(f.spriteName)));
    }

    [Fact]
    public void The_link_colour_is_a_vector_of_bytes()
    {
        var c = ConstTableManager.Instance.GetVector3(CommonVariable.PushHyperColorConstId);
        // GetVector3 answers zero for an id it lacks, so this also catches a missing row.
        Assert.NotEqual(System.Numerics.Vector3.Zero, c);
        Assert.All(new[] { c.X, c.Y, c.Z }, v => Assert.InRange(v, 0f, 255f));
    }
}
