/*
 * Pins the exact body bytes of the servant upgrade messages by giving Golden.Check a constructed
 * message and the hex expected for it. Numbers are little-endian, so servant 300001 (0x493E1)
 * appears as E1930400, and the spaces in the hex only separate fields. The tests share no state
 * and can run in any order. Result codes are passed through each message's own constants, so the
 * hex also pins the values of those constants.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The nine servant upgrade requests and replies, each direction against its field list.</summary>
public sealed class ServantUpgradeMessageTests
{
    [Fact]
    public void Level_request_is_the_all_byte_the_servant_and_the_item()
    {
        // The flag takes one byte ahead of two four-byte numbers; 101001 is 0x18A89, hence
        // 898A0100.
        Golden.Check(new UpgradeServantLevelMessage.Request(true, 300001, 101001), "01 E1930400 898A0100");
        Golden.Check(new UpgradeServantLevelMessage.Request(false, 300001, 101000), "00 E1930400 888A0100");
    }

    [Fact]
    public void Level_and_equipment_replies_are_servant_result_and_number()
    {
        // Done belongs to each message: it is 06 for a level and 04 for equipment, so the
        // constants are not interchangeable.
        Golden.Check(new UpgradeServantLevelMessage.Response(300002, UpgradeServantLevelMessage.Done, 3), "E2930400 06 03000000");
        Golden.Check(new UpgradeServantEquipmentMessage.Response(300002, UpgradeServantEquipmentMessage.Done, 12), "E2930400 04 0C000000");
    }

    [Fact]
    public void Equipment_request_names_a_piece_except_for_the_one_key_upgrade()
    {
        Golden.Check(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.OneLevel, 300001, 6), "00 E1930400 06");
        Golden.Check(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.AllLevels, 300001, 1), "01 E1930400 01");
        // In this mode the body stops after the servant, so the piece argument 0 is not written;
        // the other two modes end with a piece byte.
        Golden.Check(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.AllPieces, 300001, 0), "02 E1930400");
    }

    [Fact]
    public void Gem_request_is_all_servant_piece_and_position_and_its_reply_servant_and_result()
    {
        Golden.Check(new UpgradeServantJewelMessage.Request(true, 300003, 4, 3), "01 E3930400 04 03");
        Golden.Check(new UpgradeServantJewelMessage.Response(300003, UpgradeServantJewelMessage.LevelShort), "E3930400 07");
    }

    [Fact]
    public void Break_star_and_awakening_requests_are_the_servant_alone()
    {
        Golden.Check(new UpgradeServantBreakMessage.Request(300001), "E1930400");
        Golden.Check(new UpgradeStarMessage.Request(300002), "E2930400");
        Golden.Check(new UpgradeServantAwakeningMessage.Request(300003), "E3930400");
        Golden.Check(new UpgradeServantBreakMessage.Response(300001, UpgradeServantBreakMessage.Done), "E1930400 05");
        Golden.Check(new UpgradeStarMessage.Response(300002, UpgradeStarMessage.Done), "E2930400 03");
    }

    [Fact]
    public void Code_only_replies_are_one_byte()
    {
        Golden.Check(new UpgradeServantAwakeningMessage.Response(UpgradeServantAwakeningMessage.Done), "05");
        Golden.Check(new UpgradePalacePowerLevelMessage.Response(UpgradePalacePowerLevelMessage.ExpShort), "03");
        Golden.Check(new EquipmentEvolutionMessage.Response(EquipmentEvolutionMessage.AtMaximum), "02");
        Golden.Check(new UpgradeTreasureLevelMessage.Response(UpgradeTreasureLevelMessage.Done), "01");
    }

    [Fact]
    public void Palace_request_is_empty_and_evolution_names_servant_and_piece()
    {
        Golden.Check(new UpgradePalacePowerLevelMessage.Request(), "");
        Golden.Check(new EquipmentEvolutionMessage.Request(300001, 2), "E1930400 02");
    }

    [Fact]
    public void Treasure_request_counts_its_unique_ids()
    {
        // An empty list still writes its four-byte count of zero.
        Golden.Check(new UpgradeTreasureLevelMessage.Request(300001, 3, ValueList<string>.Empty), "E1930400 03 00000000");
        // Each string carries its own four-byte length after the list count: "zb1" becomes
        // 03000000 7A6231.
        Golden.Check(new UpgradeTreasureLevelMessage.Request(300001, 5, ValueList.Of("zb1", "a")),
            "E1930400 05 02000000 03000000 7A6231 01000000 61");
    }
}
