using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte TrainPromote = 1, TrainAdvance = 2;
    public const byte TrainBingo = 1, TrainFullOrNotFull = 2, TrainReachTop = 3, TrainLackItem = 4, TrainAccidentError = 5;

    /// <summary>
    /// Training from the role's own position: a promote needs a level below the order's top, an advance
    /// the top; both need a next row, its item and amount and the role level it asks. The item is
    /// spent, then the new position (65/20) goes before the answer.
    /// </summary>
    private void Trained(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KechienTrainPromoteAdvanceMessage.Request>(session, reader, static q => q.Type is TrainPromote or TrainAdvance ? null : "train type " + q.Type);
        if (r == null) return;
        var self = session.Role!;
        var s = StateOf(self.Id);
        byte code = TrainRefusal(session, s, r.Type, out var next);
        if (code == TrainBingo)
        {
            Change(self.Id, m =>
            {
                m.TrainOrder = next.Order;
                m.TrainLv = next.Lv;
                return true;
            });
            session.Send(MessageBody.Frame(new KechienTrainDataMessage.Response(next.Order, next.Lv)));
        }
        session.Send(MessageBody.Frame(new KechienTrainPromoteAdvanceMessage.Response(r.Type, code)));
    }

    private byte TrainRefusal(SandboxSession session, MarriageState s, byte type, out (uint Id, uint Order, uint Lv, uint LvLimit, uint NextId, uint Item, uint Num) next)
    {
        next = default;
        if (s.State != MarriageState.Kechiening) return TrainAccidentError;
        var trains = Tables.Trains;
        var current = trains.FirstOrDefault(t => t.Order == s.TrainOrder && t.Lv == s.TrainLv);
        if (current.Id == 0) return TrainAccidentError;
        uint top = trains.Where(t => t.Order == s.TrainOrder).Max(t => t.Lv);
        if (type == TrainPromote ? s.TrainLv >= top : s.TrainLv < top) return TrainFullOrNotFull;
        uint nextId = current.NextId;
        next = trains.FirstOrDefault(t => t.Id == nextId && nextId != 0);
        if (next.Id == 0) return TrainReachTop;
        if (_server.RoleInfo.StateOf(session.Role!.Id).Level < next.LvLimit) return TrainAccidentError;
        if (next.Item != 0 && next.Num > 0 && !Bag.TryPay(session, [(next.Item, next.Num)], out _)) return TrainLackItem;
        return TrainBingo;
    }
}
