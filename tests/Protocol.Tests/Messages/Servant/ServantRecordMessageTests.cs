/*
 * Checks the servant record, the messages that carry it, and the formation, fragment, feeding and
 * treasure messages. Two sample records, each with its hex beside it, cover the optional parts:
 * Deployed has a station and both suits, Undeployed has neither but has a talent. The list and
 * push tests reuse those pairs, so a record and its hex must be changed together. Other tests read
 * altered bodies through Reader or write a record that breaks a rule, to pin what is refused.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The servant record and the messages that carry it, the formation, talents, feeding and treasure messages, against their field lists.</summary>
public sealed class ServantRecordMessageTests
{
    /// <summary>A deployed servant on station 2 with both suit flags, one piece with one gem, a bond, a worn treasure, a slot flag and no talents.</summary>
    private static readonly ServantRecord Deployed = new()
    {
        Id = 300001, Exp = 5, Level = 10, LevelUpgrade = true, StarLevel = 2, BreakLevel = 1, CombatPower = 1234, AwakenLevel = 3,
        AwakenUpgrade = true, Embattle = true, PositionType = 2,
        Equipment = ValueList.Of(new EquipmentRecord(1, 5, true, 1, false, ValueList.Of(new JewelRecord(3, 2, true)))),
        ActivationKizunaLevel = 4, Bonds = ValueList.Of(new BondRecord(2, true)),
        Treasures = ValueList.Of(new WornTreasureRecord("t1", 310001, 7, 3, 1)), SlotFlags = ValueList.Of(new SlotFlagRecord(2, true)),
        TreasureSuitOne = true, TreasureSuitOneIds = ValueList.Of(7u, 8u), TreasureSuitTwo = true, TreasureSuitTwoId = 9, SkillId = 88,
        Forever = new ForeverRecord(1.5f, 0, 0, 0, 0, 100f),
    };

    /// <summary>
    /// The station byte 02 is present only because the deployed flag before it is 01. The suits
    /// work alike: each flag is followed by its ids only when set, the first suit as a counted
    /// list, the second as one bare id.
    /// </summary>
    private const string DeployedHex =
        "E1930400 05000000 0A000000 01 02000000 00 01000000 00 D2040000 03000000 01 01 02" + // ids, levels, flags, power, station
        " 01000000 01 05000000 01 01000000 00 01000000 03 02000000 01" +                     // one piece with one gem
        " 04 01000000 02 01" +                                                               // activation level, one bond
        " 01000000 02000000 7431 F1BA0400 07000000 03000000 01" +                            // a worn treasure: exp before level
        " 01000000 02 01" +                                                                  // a slot flag
        " 01 02000000 07000000 08000000 01 09000000" +                                       // both suits
        " 58000000 0000C03F 00000000 00000000 00000000 00000000 0000C842" +                  // skill, six floats
        " 00000000";                                                                         // no talents

    /// <summary>An undeployed servant (no station byte, stands on none) without suits, with one talent.</summary>
    private static readonly ServantRecord Undeployed = new()
    {
        Id = 300002, Level = 1,
        TalentIds = ValueList.Of(10000u), Talents = ValueList.Of(new TalentRecord(10000, "琴", ValueList.Of(20023u), 20, 2)),
    };

    /// <summary>
    /// One count serves both talent runs: all the ids come first, then the full entries, which
    /// repeat the id. The entry holds a name of three UTF-8 bytes, its own counted id list (20023)
    /// and two numbers.
    /// </summary>
    private const string UndeployedHex =
        "E2930400 00000000 01000000 00 00000000 00 00000000 00 00000000 00000000 00 00" +    // not deployed: the piece count follows
        " 00000000 00 00000000 00000000 00000000 00 00 00000000" +                           // no pieces, bonds, treasures, flags, suits
        " 00000000 00000000 00000000 00000000 00000000 00000000" +
        " 01000000 10270000 10270000 03000000 E790B4 01000000 374E0000 14000000 02000000";  // one id, then its entry

    [Fact]
    public void The_servant_list_carries_records_with_and_without_station_suits_and_talents()
    {
        // Records follow each other with no length between them, so a misread optional part in the
        // first would shift the whole second one. Putting Deployed before Undeployed tests that.
        Golden.Check(new UpdateServantListMessage.Response(ValueList.Of(Deployed, Undeployed)), "02000000 " + DeployedHex + " " + UndeployedHex);
        Golden.Check(new UpdateServantListMessage.Response(ValueList<ServantRecord>.Empty), "00000000");
        Golden.Check(new UpdateServantListMessage.Request(), "");
        Golden.Check(new UpdateServantAccomplishmentMessage.Response(ValueList.Of(Undeployed)), "01000000 " + UndeployedHex);
        // The push is one bare record, without the count that the list and the accomplishment
        // reply have.
        Golden.Check(new UpdateServantMessage.Push(Undeployed), UndeployedHex);
        // With no station byte on the wire, the reader has to supply NotPlaced itself, so that an
        // undeployed servant is not taken for one on station 0.
        Assert.Equal(ServantRecord.NotPlaced, UpdateServantMessage.Push.Read(Reader(10, 56, UndeployedHex)).Servant.PositionType);
    }

    /// <summary>
    /// Since one count covers both talent runs, one id with no talents cannot be expressed on the
    /// wire. Writing throws before a reader could be misled. The with expression makes a changed
    /// copy and leaves the shared sample as it is.
    /// </summary>
    [Fact]
    public void A_record_with_more_talent_ids_than_talents_is_not_written() =>
        Assert.Throws<InvalidOperationException>(() => new UpdateServantMessage.Push(Undeployed with { Talents = ValueList<TalentRecord>.Empty }).Write(new BinaryMsgWriter(10, 56, MsgType.Logic)));

    [Fact]
    public void A_flag_byte_other_than_1_reads_as_true()
    {
        // The flag is the byte after id, exp and level. The search text includes those fields so
        // that the replacement hits this flag and no other zero byte.
        var read = UpdateServantMessage.Push.Read(Reader(10, 56, UndeployedHex.Replace("E2930400 00000000 01000000 00", "E2930400 00000000 01000000 02", StringComparison.Ordinal)));
        Assert.True(read.Servant.LevelUpgrade);
    }

    [Fact]
    public void The_formation_writes_its_count_before_and_after_the_placements()
    {
        // Each placement is a station byte and a servant id. The stations 0, 2 and 5 have gaps, so
        // a station is sent as given and cannot be derived from its place in the list.
        Golden.Check(new UpdateServantEmbattleMessage.Request(ValueList.Of(
            new UpdateServantEmbattleMessage.Placement(0, 300001), new UpdateServantEmbattleMessage.Placement(2, 300002),
            new UpdateServantEmbattleMessage.Placement(5, 300000))),
            "03000000 00 E1930400 02 E2930400 05 E0930400 03000000");
        // With no placements both counts are still written, giving eight zero bytes.
        Golden.Check(new UpdateServantEmbattleMessage.Request(ValueList<UpdateServantEmbattleMessage.Placement>.Empty), "00000000 00000000");
        // The leading count is 1 and the trailing one 2; the reader compares them and rejects the
        // body.
        Assert.Throws<MsgReadException>(() => UpdateServantEmbattleMessage.Request.Read(Reader(10, 54, "01000000 00 E1930400 02000000")));
        Golden.Check(new UpdateServantEmbattleMessage.Response(1), "01");
    }

    [Fact]
    public void Fragment_spends_write_all_ids_then_all_counts()
    {
        // Fragments 100110 and 100120 are written together, then their counts 3 and 1, so an id
        // and its count are matched by position.
        Golden.Check(new UseDebrisMessage.Request(300001, 10002, ValueList.Of(new UseDebrisMessage.Spend(100110, 3), new UseDebrisMessage.Spend(100120, 1))),
            "E1930400 12270000 02000000 0E870100 18870100 03000000 01000000");
        // The result byte comes last, after the spends, and Done is 0.
        Golden.Check(new UseDebrisMessage.Response(300001, 10002, 2, 1, 30, ValueList.Of(new UseDebrisMessage.Spend(100110, 3)), UseDebrisMessage.Done),
            "E1930400 12270000 02000000 01000000 1E000000 01000000 0E870100 03000000 00");
        // TooFew is 5. With nothing spent, the two runs shrink to a single zero count, and the
        // result byte follows directly.
        Golden.Check(new UseDebrisMessage.Response(300001, 10002, 1, 1, 0, ValueList<UseDebrisMessage.Spend>.Empty, UseDebrisMessage.TooFew),
            "E1930400 12270000 01000000 01000000 00000000 00000000 05");
        // Spending a single fragment needs only its id, so there is no list count.
        Golden.Check(new UseOneDebrisMessage.Request(300001, 10002, 100110), "E1930400 12270000 0E870100");
        Golden.Check(new UpdateServantAccomplishmentMessage.Request(), "");
    }

    [Fact]
    public void The_feeding_replies_follow_their_field_lists()
    {
        // Two counted lists stand on either side of a plain number. The 2 in the middle is that
        // number and not a count; the addition list's own count, 1, follows it. An addition starts
        // with a one-byte field, while a stage is three four-byte numbers.
        Golden.Check(new ServantEatInfoMessage.Push(300001, ValueList.Of(new ServantEatInfoMessage.Stage(6, 2, 40)), 2, ValueList.Of(new ServantEatInfoMessage.Addition(1, 15))),
            "E1930400 01000000 06000000 02000000 28000000 02000000 01000000 01 0F000000");
        Golden.Check(new ServantEatInfoMessage.Push(300001, ValueList<ServantEatInfoMessage.Stage>.Empty, 0, ValueList<ServantEatInfoMessage.Addition>.Empty),
            "E1930400 00000000 00000000 00000000");
        Golden.Check(new UserFoodListMessage.Push(ValueList.Of(130001u)), "01000000 D1FB0100");
        // Single and multiple feeding share one result layout: a result byte, a string and a
        // number.
        Golden.Check(new ServantEatFoodSingleMessage.Push(new EatFoodResult(0, "hp", 5)), "00 02000000 6870 05000000");
        // A nonzero result keeps the full layout, with an empty string and a zero, so the length
        // never depends on the result byte.
        Golden.Check(new ServantEatFoodMultiMessage.Push(new EatFoodResult(2, "", 0)), "02 00000000 00000000");
    }

    [Fact]
    public void Loose_treasures_carry_level_before_exp_and_the_change_names_a_treasure_or_unload()
    {
        // Level 3 comes before exp 7 here, the reverse of a worn treasure in the servant record,
        // where exp 7 precedes level 3. The two layouts cannot share a reader.
        Golden.Check(new UpdateTreasureListMessage.Push(ValueList.Of(new UpdateTreasureListMessage.Treasure("a", 310001, 3, 7, 2))),
            "01000000 01000000 61 F1BA0400 03000000 07000000 02");
        Golden.Check(new UpdateTreasureListMessage.Push(ValueList<UpdateTreasureListMessage.Treasure>.Empty), "00000000");
        // Unload is sent as ordinary text in the treasure field: length 6 and the ASCII bytes of
        // the word.
        Golden.Check(new ChangeTreasureMessage.Request(300001, 1, ChangeTreasureMessage.Unload), "E1930400 01 06000000 556E6C6F6164");
        Golden.Check(new ChangeTreasureMessage.Response(2), "02");
    }

    /// <summary>
    /// Wraps spaced hex as a message body under the given module and command. The reader covers the
    /// whole array from offset 0, so a count that is too high meets the end of the body.
    /// </summary>
    private static BinaryMsgReader Reader(ushort module, ushort command, string hex)
    {
        byte[] body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        return new BinaryMsgReader(module, command, MsgType.Logic, body, 0, body.Length);
    }
}
