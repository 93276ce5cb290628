/*
 * Feeds upgrade responses to their readers and looks at the notices that HubTables collects from
 * the servant data. Replies about one servant arrive as a record with the fields from the wire,
 * while replies with nothing but a result arrive as the bare byte. Notices are kept in the order
 * of feeding, which is why the tests address them by index.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using Client.Tests.Servant;

namespace Client.Tests.Retinue;

/// <summary>Every upgrade reply reaches the servant data's observers with its change code and what it carries.</summary>
public sealed class UpgradeReplyTests : IDisposable
{
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Record_replies_carry_what_the_wire_holds_and_leave_the_rest_unset()
    {
        Feed(new UpgradeServantLevelReader(), new UpgradeServantLevelMessage.Response(300001, 6, 4));
        Feed(new UpgradeServantEquipmentReader(), new UpgradeServantEquipmentMessage.Response(300002, 4, 9));
        Feed(new UpgradeServantJewelReader(), new UpgradeServantJewelMessage.Response(300003, 5));
        Feed(new UpgradeServantBreakReader(), new UpgradeServantBreakMessage.Response(300001, 6));
        Feed(new UpgradeStarReader(), new UpgradeStarMessage.Response(300002, 3));

        // The codes are compared as one list, so the feeding order above and the indexes used
        // below must change together.
        Assert.Equal(new[] { DialogServantDataType.UpgradeLevel, DialogServantDataType.UpgradeEquipment, DialogServantDataType.UpgradeJewel,
            DialogServantDataType.Break, DialogServantDataType.UpgradeStar }, _t.Notices.Select(n => n.Code));
        var level = Assert.IsType<UpgradeServantLevel>(_t.Notices[0].Payload);
        // The reply holds only id 300001, code 6 and number 4; All and NeedItemId are not on the
        // wire and keep false and 0.
        Assert.Equal((false, 300001u, 0u, (byte)6, 4u), (level.All, level.ServantId, level.NeedItemId, level.Back, level.Number));
        var equipment = Assert.IsType<UpgradeServantEquipmentData>(_t.Notices[1].Payload);
        Assert.Equal((300002u, (byte)4, 9u), (equipment.ServantId, equipment.Back, equipment.Number));
        var gem = Assert.IsType<UpgradeServantJewelData>(_t.Notices[2].Payload);
        // The jewel reply names neither a piece nor a position, so both enums stay None and an
        // observer cannot learn from it which gem was raised.
        Assert.Equal((300003u, (byte)5, EquipmentType.None, JewelPositionType.None), (gem.ServantId, gem.Back, gem.EquipmentType, gem.JewelPositionType));
        var broke = Assert.IsType<UpgradeServantBreakData>(_t.Notices[3].Payload);
        Assert.Equal((300001u, (byte)6), (broke.ServantId, broke.Back));
        var star = Assert.IsType<UpgradeServantStarData>(_t.Notices[4].Payload);
        Assert.Equal((300002u, (byte)3), (star.ServantId, star.Back));
    }

    [Fact]
    public void Code_only_replies_pass_their_byte()
    {
        Feed(new UpgradeServantAwakeningReader(), new UpgradeServantAwakeningMessage.Response(5));
        Feed(new UpgradePalacePowerLevelReader(), new UpgradePalacePowerLevelMessage.Response(3));
        Feed(new EquipmentEvolutionReader(), new EquipmentEvolutionMessage.Response(2));
        Feed(new UpgradeTreasureLevelReader(), new UpgradeTreasureLevelMessage.Response(1));
        // The casts matter: the payload is an object, and a boxed byte 5 does not equal a boxed
        // int 5.
        Assert.Equal(new (DialogServantDataType, object?)[]
        {
            (DialogServantDataType.Awaken, (byte)5), (DialogServantDataType.UpgradePalace, (byte)3),
            (DialogServantDataType.EquipmentEvolution, (byte)2), (DialogServantDataType.TreasureLevel, (byte)1),
        }, _t.Notices);
    }

    [Fact]
    public void Each_reply_makes_a_new_record()
    {
        // One reader takes both replies, because the point is what it does with its data field
        // between them.
        var reader = new UpgradeServantLevelReader();
        Feed(reader, new UpgradeServantLevelMessage.Response(300001, 6, 1));
        var first = reader.data;
        Feed(reader, new UpgradeServantLevelMessage.Response(300001, 2, 0));
        Assert.NotSame(first, reader.data);
        // An observer that kept the first record still reads 6 after a second reply with 2, which
        // would not hold if the reader filled one record again and again.
        Assert.Equal(6, first.Back);
    }
}
