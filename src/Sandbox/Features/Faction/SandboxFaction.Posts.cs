/*
 * Serves a faction's posts: lists the slots with their holders, lists the candidates, fills or
 * empties a slot and hands over the leadership. AttachPosts ties four messages to their handlers,
 * and each handler reads its request before it takes the asker's membership from OwnFaction;
 * Vacate is called directly and returns its result code. SlotsOf works the slots out afresh from
 * the post table and the member rows, so a Store.SetPost on a member is what fills or vacates one.
 * Appoint and Vacate share MayAppoint for the right to do so.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    private void AttachPosts()
    {
        _server.RegisterGameHandler(FactionPostListMessage.Id, SlotsAsked);
        _server.RegisterGameHandler(AppointCandidatesMessage.Id, CandidatesAsked);
        _server.RegisterGameHandler(AppointPostMessage.Id, Appoint);
        _server.RegisterGameHandler(MakeOverLeaderMessage.Id, MakeOver);
    }

    /// <summary>Every slot of every post but the ordinary member's, up to its number, with its holder or vacant.</summary>
    private IEnumerable<(uint Key, uint Post, FactionMemberRow? Holder)> SlotsOf(long factionId)
    {
        var members = Store.MembersOf(factionId);
        foreach (var post in Tables.Posts.Values.Where(p => p.Id != MemberPost).OrderByDescending(p => p.Id))
            for (int n = 1; n <= post.PositionNum; n++)
            {
                // The first slot of post 1002 has the key 10021. Keys stay distinct only up to ten
                // slots a post: an eleventh slot of 1001 would be 10021 as well.
                uint key = SlotKey(post.Id, n);
                // Key and post must both match, so a member carrying the key under another post
                // leaves the slot vacant.
                yield return (key, post.Id, members.FirstOrDefault(m => m.Slot == key && m.Post == post.Id));
            }
    }

    private void SlotsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionPostListMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the posts") is not { } own) return;
        // A vacant slot goes out with an empty name and uid; a holder whose name finds no role in
        // the district keeps the name and gets an empty uid.
        var slots = SlotsOf(own.Faction.Id).Select(s => new FactionPostListMessage.Slot(s.Key, s.Post, s.Holder?.Name ?? "",
            s.Holder == null ? "" : _server.Roles.Find(own.Faction.District, s.Holder.Name)?.Uid ?? ""));
        session.Send(MessageBody.Frame(new FactionPostListMessage.Response(new ValueList<FactionPostListMessage.Slot>(slots))));
    }

    // for a slot: every member not at that post and not the leader; for the leadership: everyone but the asker
    private void CandidatesAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AppointCandidatesMessage.Request>(session, reader,
                static r => r.MessageType <= AppointCandidatesMessage.MaskOverLeader ? null : "list kind " + r.MessageType) is not { } request) return;
        if (OwnFaction(session, "the candidates") is not { } own) return;
        // The leader is filtered out of both lists; for a slot this agrees with Appoint, which
        // refuses a target at that post.
        var members = Store.MembersOf(own.Faction.Id).Where(m => request.MessageType == AppointCandidatesMessage.MaskOverLeader
            ? m.RoleId != session.Role!.Id && m.Post != LeaderPost
            : m.Post != request.AppointPostId && m.Post != LeaderPost);
        var list = members.Select(m =>
        {
            // Taken from the roster's own entry, so a candidate shows the same level and power
            // there and here.
            var l = Listed(own.Faction, m);
            return new AppointCandidatesMessage.Candidate(l.PlayerName, l.HeadIconId, l.HeadBoxId, l.Grade, l.Tremble, l.PostId, l.WeekContribution, l.PlayerId);
        });
        session.Send(MessageBody.Frame(new AppointCandidatesMessage.Response(new ValueList<AppointCandidatesMessage.Candidate>(list))));
    }

    /// <summary>Whether a post may fill or empty the slots of another: the vice leaders' and the elders' by their rights, never the leader's.</summary>
    private bool MayAppoint(uint actorPost, uint slotPost)
    {
        // The rights are the actor's, the choice is by the slot's post. Leadership therefore can't
        // be given or emptied through Appoint or Vacate.
        var rights = Tables.RightsOf(actorPost);
        return slotPost switch
        {
            1002 => rights.AppointVice != 0,
            1001 => rights.AppointOlder != 0,
            _ => false,
        };
    }

    // the sent holder and post are staleness checks: a slot or member that changed meanwhile answers 3
    private void Appoint(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The holder's name may be empty, which says the asker saw the slot vacant. The lambda
        // returns null to accept a request, else the reason against it.
        if (FeatureRequest.Read<AppointPostMessage.Request>(session, reader,
                static r => FeatureRequest.IsRoleName(r.AppointUserName) && (r.CurrentActivePlayerName.Length == 0 || FeatureRequest.IsRoleName(r.CurrentActivePlayerName))
                    ? null : "a name is no role name") is not { } request) return;
        // No early return: a role in no faction is answered with UserIsNoFaction here, while the
        // two list handlers send it nothing.
        var own = OwnFaction(session, "an appointment");
        byte result;
        if (own == null) result = EmptyPostMessage.UserIsNoFaction;
        else
        {
            // The cast to a nullable tuple makes an unknown key come out as null; the plain
            // tuple's default would look like a slot with key 0 and post 0.
            var slot = SlotsOf(own.Value.Faction.Id).Where(s => s.Key == request.AppointPostKey).Select(s => ((uint Key, uint Post, FactionMemberRow? Holder)?)s).FirstOrDefault();
            var target = Store.MembersOf(own.Value.Faction.Id).FirstOrDefault(m => m.Name == request.AppointUserName);
            // The first failing test decides the answer. The null tests on slot and target must
            // stand before the tests that read them, and a vacant slot's holder counts as "" to
            // compare with the sent name.
            result = slot == null ? EmptyPostMessage.PostBeenChanged
                : !MayAppoint(own.Value.Member.Post, slot.Value.Post) ? EmptyPostMessage.NoPower
                : (slot.Value.Holder?.Name ?? "") != request.CurrentActivePlayerName ? EmptyPostMessage.PostBeenChanged
                : target == null ? EmptyPostMessage.UserIsNoFaction
                : target.Post != request.AppointUserCurPostId || target.Post == LeaderPost ? EmptyPostMessage.PostBeenChanged
                : EmptyPostMessage.Succeed;
            if (result == EmptyPostMessage.Succeed)
            {
                // The old holder steps down first. If holder and target are the same member, the
                // reverse order would leave that member without the post just given.
                if (slot!.Value.Holder is { } holder) Store.SetPost(holder.RoleId, MemberPost, 0);
                Store.SetPost(target!.RoleId, slot.Value.Post, slot.Value.Key);
                // MayAppoint has let only 1002 and 1001 through, so a post other than 1002 is 1001
                // here.
                byte small = slot.Value.Post == 1002 ? FactionEventListMessage.AppointViceHead : FactionEventListMessage.AppointElder;
                Personnel(own.Value.Faction.Id, small, session.Role!.Name, target.Name, slot.Value.Post);
            }
        }
        session.Send(MessageBody.Frame(new AppointPostMessage.Response(result)));
    }

    /// <summary>Empties a post slot of the role's faction (26, 51): 1 done, 2 no right, 3 the slot or its holder changed, 4 no faction.</summary>
    public byte Vacate(SandboxSession session, uint key, string holderName)
    {
        if (OwnFaction(session, "a vacating") is not { } own) return EmptyPostMessage.UserIsNoFaction;
        var slot = SlotsOf(own.Faction.Id).Where(s => s.Key == key).Select(s => ((uint Key, uint Post, FactionMemberRow? Holder)?)s).FirstOrDefault();
        if (slot == null) return EmptyPostMessage.PostBeenChanged;
        if (!MayAppoint(own.Member.Post, slot.Value.Post)) return EmptyPostMessage.NoPower;
        // A slot already vacant answers as changed, whatever name was sent.
        if (slot.Value.Holder is not { } holder || holder.Name != holderName) return EmptyPostMessage.PostBeenChanged;
        // Slot 0 goes with the ordinary post, for which SlotsOf yields no slots.
        Store.SetPost(holder.RoleId, MemberPost, 0);
        return EmptyPostMessage.Succeed;
    }

    private void MakeOver(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<MakeOverLeaderMessage.Request>(session, reader,
                static r => FeatureRequest.IsRoleName(r.MaskOverPlayerName) ? null : "the member is no role name") is not { } request) return;
        var own = OwnFaction(session, "a hand-over");
        byte result;
        if (own == null) result = EmptyPostMessage.UserIsNoFaction;
        else
        {
            // The asker is excluded, so handing over to oneself ends as UserIsNoFaction and can't
            // reach the two writes below.
            var target = Store.MembersOf(own.Value.Faction.Id).FirstOrDefault(m => m.Name == request.MaskOverPlayerName && m.RoleId != session.Role!.Id);
            result = Tables.RightsOf(own.Value.Member.Post).MakeOver != 1 ? EmptyPostMessage.NoPower
                : target == null ? EmptyPostMessage.UserIsNoFaction
                : EmptyPostMessage.Succeed;
            if (result == EmptyPostMessage.Succeed)
            {
                // The asker becomes an ordinary member before the target is raised, so the two
                // never lead together. Any slot the target held falls vacant, since its row now
                // carries the key 10031.
                Store.SetPost(session.Role!.Id, MemberPost, 0);
                Store.SetPost(target!.RoleId, LeaderPost, SlotKey(LeaderPost, 1));
                Personnel(own.Value.Faction.Id, FactionEventListMessage.AppointHead, session.Role.Name, target.Name, LeaderPost);
            }
        }
        // The second value is the asker's new post, MemberPost after a hand-over, and 0 when
        // nothing changed.
        session.Send(MessageBody.Frame(new MakeOverLeaderMessage.Response(result, result == EmptyPostMessage.Succeed ? MemberPost : 0)));
    }
}
