/*
 * Compares the bytes each servant request writer produces with the framed bytes of the message
 * body the protocol defines for it. The table of requests pairs a label with a deferred writer
 * call and the expected frame, and one theory runs every row. A field that is missing, reordered
 * or written in another width makes the two byte sequences differ. A new request needs only a new
 * row.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Servant;

/// <summary>Each servant request carries the player's choice in the fields the server reads.</summary>
public sealed class ServantRequestsTests
{
    /// <summary>
    /// The test class is built anew for each case, so the engine exists before the row's writer is
    /// called inside the test.
    /// </summary>
    public ServantRequestsTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Frames the body as it is sent, so the comparison covers the whole frame and not only the
    /// fields, and copies the result into an array of its own.
    /// </summary>
    private static byte[] Bytes<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body).Data.ToArray();

    /// <summary>
    /// The property is static and is read without a test instance, so the writer calls are wrapped
    /// in lambdas that run later, whereas the expected bytes are built at once. The rows also fix
    /// how choices map to numbers: a restore for gold is 2, the fourth treasure position is 4, and
    /// an upgrade without a named piece sends 0. Lists are compared in order, and an empty list is
    /// still a valid request.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, byte[]> Requests => new()
    {
        { "another player's servant", () => GetTargetServantAttributeWriter.Instance.Writer(300002), Bytes(new GetTargetServantAttributeMessage.Request(300002)) },
        { "a restore for gold", () => ServantRestoreWriter.Instance.Writer(ServantRestoreType.GOLD, 300001), Bytes(new ServantRestoreMessage.Request(2, 300001)) },
        { "talent fragments", () => UseDebris.Instance.Writer(300001, 10002, new Dictionary<uint, uint> { [700001] = 3, [700002] = 1 }),
            Bytes(new UseDebrisMessage.Request(300001, 10002, ValueList.Of(new UseDebrisMessage.Spend(700001, 3), new UseDebrisMessage.Spend(700002, 1)))) },
        { "one talent fragment", () => UseOneDebris.Instance.Writer(300001, 10002, 700001), Bytes(new UseOneDebrisMessage.Request(300001, 10002, 700001)) },
        { "a bond", () => ActivationKizunaWriter.Instance.Writer(new ActivationKizunaData { Id = 300001, Type = KizunaType.Two }), Bytes(new ActivationKizunaMessage.Request(300001, 2)) },
        { "the feeding state", () => CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(300001), Bytes(new ServantEatInfoMessage.Request(300001)) },
        { "the foods", () => CmdSendGetUserFoodListToLs.Instance.Writer(300001), Bytes(new UserFoodListMessage.Request(300001)) },
        { "one food", () => CmdSendServantEatFoodSingleToLs.Instance.Writer(300001, 80001), Bytes(new ServantEatFoodSingleMessage.Request(300001, 80001)) },
        { "foods at once", () => CmdSendServantEatFoodMultiToLs.Instance.Writer(300001, 80001), Bytes(new ServantEatFoodMultiMessage.Request(300001, 80001)) },
        { "an evolution", () => EquipmentEvolutionWriter.Instance.Writer(300001, EquipmentType.Shoe), Bytes(new EquipmentEvolutionMessage.Request(300001, (byte)EquipmentType.Shoe)) },
        { "an awakening", () => UpgradeServantAwakeningWriter.Instance.Writer(300001), Bytes(new UpgradeServantAwakeningMessage.Request(300001)) },
        { "a break", () => UpgradeServantBreakWriter.Instance.Writer(300001), Bytes(new UpgradeServantBreakMessage.Request(300001)) },
        { "a level-up", () => UpgradeServantLevelWriter.Instance.Writer(true, 300001, 101001), Bytes(new UpgradeServantLevelMessage.Request(true, 300001, 101001)) },
        { "a piece", () => UpgradeServantEquipmentWriter.Instance.Writer(1, 300001, EquipmentType.Cap), Bytes(new UpgradeServantEquipmentMessage.Request(1, 300001, (byte)EquipmentType.Cap)) },
        { "a gem", () => UpgradeServantJewelWriter.Instance.Writer(true, 300001, EquipmentType.Sash, JewelPositionType.Two),
            Bytes(new UpgradeServantJewelMessage.Request(true, 300001, (byte)EquipmentType.Sash, (byte)JewelPositionType.Two)) },
        { "a star", () => UpgradeStarWriter.Instance.Writer(300001), Bytes(new UpgradeStarMessage.Request(300001)) },
        { "the one-key upgrade names no piece", () => UpgradeServantEquipmentWriter.Instance.Writer(2, 300001), Bytes(new UpgradeServantEquipmentMessage.Request(2, 300001, 0)) },
        { "a palace level", () => UpgradePalacePowerLevelWriter.Instance.Writer(), Bytes(new UpgradePalacePowerLevelMessage.Request()) },
        { "a treasure level", () => UpgradeTreasureLevelWriter.Instance.Writer(300001, TreasurePositionType.FOUR, new[] { "zb1", "a" }),
            Bytes(new UpgradeTreasureLevelMessage.Request(300001, 4, ValueList.Of("zb1", "a"))) },
        { "a treasure level consuming nothing", () => UpgradeTreasureLevelWriter.Instance.Writer(300001, TreasurePositionType.ONE, Array.Empty<string>()),
            Bytes(new UpgradeTreasureLevelMessage.Request(300001, 1, ValueList<string>.Empty)) },
    };

    /// <summary>
    /// Length and content must both match; the label is the failure message, since a bare byte
    /// comparison would not tell which request broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_carries_its_fields(string what, Func<AbstractBinaryMsgWriter> sent, byte[] expected) =>
        Assert.True(expected.AsSpan().SequenceEqual(sent().Data), what);
}
