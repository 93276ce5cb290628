/*
 * Answers servant requests and supplies servant power figures, working on states that the store
 * loads by role id. Attach hooks the role-entry event, the power callback and the message
 * handlers, so nothing here reacts until it has run. Handlers that only read take a state from
 * ServantsOf, while those that change a servant do so inside Store.Update and then send a reply
 * built from its result. Start is passed to every store call, so whichever comes first for a role
 * creates its servants.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The servants of every role and their palace: the palace pushed after role entry (10/351), the
/// line-up's combat power in the role record, servant resets (10/597), the target-servant
/// attributes (10/812), bond activation (10/211) and scene-character visits (15/12). The figures
/// are the sandbox's own, from its tables; every request is checked against the role's servants.
/// </summary>
public sealed class SandboxServants : ISandboxFeature
{
    /// <summary>The cards every new role starts with, placed in the first slots.</summary>
    public static readonly uint[] StartCards = { 300001, 300002, 300003 };

    private readonly SandboxServer _server;

    public SandboxServants(SandboxServer server, IServantStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteServantStore(server.Database);
    }

    public IServantStore Store { get; }

    private SandboxServantTables Tables => _server.Options.ServantTables;

    public SandboxServantCalculator Calculator => new(Tables);

    public void Attach()
    {
        _server.RoleEntered += PushPalace;
        // Both figures come from one loaded state, so the line-up and whole power describe the
        // same moment.
        _server.RoleInfo.ServantPower = role =>
        {
            var state = ServantsOf(role.Id);
            return (Calculator.LineUpCombatPower(state), Calculator.WholeCombatPower(state));
        };
        _server.RegisterGameHandler(ServantRestoreMessage.Id, Restore);
        _server.RegisterGameHandler(GetTargetServantAttributeMessage.Id, TargetServant);
        _server.RegisterGameHandler(ActivationKizunaMessage.Id, ActivateBond);
        _server.RegisterGameHandler(NpcVisitMessage.Id, VisitNpc);
    }

    /// <summary>A copy of the role's servants by its store id (its starting servants when it has none yet).</summary>
    public ServantState ServantsOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>The starting servants: the start cards that the tables know, grown a little, with their pieces and gems.</summary>
    public ServantState Start()
    {
        var state = new ServantState { PalaceLevel = 2, PalaceExp = 300 };
        byte slot = 0;
        // The slot advances only for cards the tables know, so positions stay without gaps: if
        // 300002 were unknown, 300001 would take slot 0 and 300003 slot 1.
        foreach (uint id in StartCards.Where(Tables.Roles.ContainsKey))
        {
            var s = new SandboxServant { Id = id, Level = 10, BreakLevel = 1, StarLevel = 2, AwakenLevel = 1, Position = slot++ };
            // The gem array is created anew for each piece, because a shared one would let a
            // change to one piece's gems show in the others. Only the first piece starts with
            // evolution 1.
            for (int p = 0; p < 6; p++) s.Pieces[p] = new SandboxPiece(5, p == 0 ? 1u : 0u, new uint[] { 2, 1, 1 });
            // Every bond the tables list for this card gets an entry, with slot 1 active and the
            // others false until ActivateBond sets them.
            foreach (var ((owner, bond), _) in Tables.Bonds)
                if (owner == id) s.Bonds[bond] = bond == 1;
            state.Servants.Add(s);
        }
        return state;
    }

    private void PushPalace(SandboxSession session)
    {
        if (session.Role == null) return;
        var state = ServantsOf(session.Role.Id);
        session.Send(MessageBody.Frame(new UpdatePalacePowerMessage.Push(state.PalaceExp, state.PalaceLevel, 0, Calculator.LineUpCombatPower(state))));
    }

    private void Restore(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The check returns null to accept a request and a reason to refuse it; when no request
        // comes back, the handler ends without a reply.
        var r = FeatureRequest.Read<ServantRestoreMessage.Request>(_server, session, reader,
            m => m.Type is ServantRestoreMessage.Free or ServantRestoreMessage.Gold ? null : $"restore type {m.Type}");
        if (r == null) return;
        bool done = Store.Update(session.Role!.Id, Start, state =>
        {
            var s = state.Find(r.ServantId);
            // A servant already at level 1 with no break, star or awakening has nothing to reset
            // and is refused, but level 1 with star level 2 still passes. The test comes before
            // any assignment because the store saves the state even when false is returned.
            if (s == null || (s.Level <= 1 && s.BreakLevel == 0 && s.StarLevel == 0 && s.AwakenLevel == 0)) return false;
            s.Level = 1;
            s.BreakLevel = s.StarLevel = s.AwakenLevel = 0;
            return true;
        });
        session.Send(MessageBody.Frame(new ServantRestoreMessage.Response(done ? (byte)1 : (byte)0, Array.Empty<ItemGain>())));
    }

    private void TargetServant(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GetTargetServantAttributeMessage.Request>(_server, session, reader, static _ => null);
        if (r == null) return;
        var state = ServantsOf(session.Role!.Id);
        var servant = state.Find(r.ServantId);
        // An unowned servant and one the calculator gives no attributes for end the same way: a
        // failed reply that repeats the requested id with an empty list.
        var attributes = servant == null ? null : Calculator.Attributes(state, servant);
        session.Send(MessageBody.Frame(attributes == null
            ? new GetTargetServantAttributeMessage.Response(false, r.ServantId, Array.Empty<float>())
            : new GetTargetServantAttributeMessage.Response(true, r.ServantId, attributes)));
    }

    private void ActivateBond(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ActivationKizunaMessage.Request>(_server, session, reader,
            m => m.Slot is >= 1 and <= 6 ? null : $"bond slot {m.Slot}");
        if (r == null) return;
        bool done = Store.Update(session.Role!.Id, Start, state =>
        {
            var s = state.Find(r.ServantId);
            // The bond is looked up by servant id and slot together, and its partner must be among
            // the role's servants; the partner's formation position does not matter.
            if (s == null || !Tables.Bonds.TryGetValue((s.Id, r.Slot), out var bond) || state.Find(bond.Partner) == null) return false;
            // A slot without an entry counts as inactive and can be activated. Repeating a
            // successful request is answered with Refused.
            if (s.Bonds.TryGetValue(r.Slot, out bool active) && active) return false;
            s.Bonds[r.Slot] = true;
            return true;
        });
        session.Send(MessageBody.Frame(new ActivationKizunaMessage.Response(r.ServantId, done ? ActivationKizunaMessage.Success : ActivationKizunaMessage.Refused)));
    }

    private void VisitNpc(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The NpcId check also guards the direct table lookup below, which would throw for an
        // unknown key. The reply carries the table's position, not the coordinates sent, which
        // only have to be finite.
        var r = FeatureRequest.Read<NpcVisitMessage.Body>(_server, session, reader,
            m => Tables.Npcs.ContainsKey(m.NpcId) && float.IsFinite(m.X) && float.IsFinite(m.Y) ? null : $"character {m.NpcId}");
        if (r == null) return;
        var (x, y) = Tables.Npcs[r.NpcId];
        session.Send(MessageBody.Frame(new NpcVisitMessage.Body(r.NpcId, x, y)));
    }
}
