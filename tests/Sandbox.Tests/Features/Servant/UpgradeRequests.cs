/*
 * Fills the fields of the client's shared upgrade writers and returns the finished request.
 * Because each writer is a single shared instance, a value stays set until the next call
 * overwrites it, so every helper assigns the fields it takes before calling Writer.
 */
using Client;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The servant upgrade requests with their fields set on the shared instances, as the screens send them.</summary>
internal static class UpgradeRequests
{
    public static AbstractBinaryMsgWriter Level(bool all, uint servant, uint item)
    {
        var r = UpgradeServantLevelWriter.Instance;
        (r.All, r.ServantId, r.NeedItemId) = (all, servant, item);
        return r.Writer();
    }

    public static AbstractBinaryMsgWriter Break(uint servant)
    {
        UpgradeServantBreakWriter.Instance.ServantId = servant;
        return UpgradeServantBreakWriter.Instance.Writer();
    }

    public static AbstractBinaryMsgWriter Star(uint servant)
    {
        UpgradeStarWriter.Instance.ServantId = servant;
        return UpgradeStarWriter.Instance.Writer();
    }

    /// <summary>
    /// The piece is assigned even when the caller leaves it out, so None replaces the piece of an
    /// earlier call.
    /// </summary>
    public static AbstractBinaryMsgWriter Equipment(byte type, uint servant, EquipmentType piece = EquipmentType.None)
    {
        var r = UpgradeServantEquipmentWriter.Instance;
        (r.UpgradeType, r.ServantId, r.EquipmentType) = (type, servant, piece);
        return r.Writer();
    }

    public static AbstractBinaryMsgWriter Jewel(bool all, uint servant, EquipmentType piece, JewelPositionType position)
    {
        var r = UpgradeServantJewelWriter.Instance;
        (r.ServantId, r.EquipmentType, r.JewelPositionType) = (servant, piece, position);
        // Here the all flag is an argument of Writer, not a field as in Level.
        return r.Writer(all);
    }

    public static AbstractBinaryMsgWriter Treasure(uint servant, TreasurePositionType position, IEnumerable<string> consumed)
    {
        var r = UpgradeTreasureLevelWriter.Instance;
        (r.ServantId, r.PositionType) = (servant, position);
        // The list lives on the shared instance, so earlier ids would be sent again without this.
        // The consumed ids must not come from that same list, which is empty by the time they are
        // read.
        r.TargetOnlyIdList.Clear();
        r.TargetOnlyIdList.AddRange(consumed);
        return r.Writer();
    }
}
