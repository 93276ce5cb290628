/*
 * Runs the hall where a district's seek notices are shown in batches, and the follows between
 * players. Each request handler reads its message through FeatureRequest.Read, stops when that
 * gives null, changes stored bonds through Change and answers the session. For a list, HallOf
 * gathers the standing notices, ListOf picks one batch or one follow list, and SeekerOf builds
 * each entry as the asking role sees it. A follow is kept twice, in the follower's Following and
 * in the other role's Followers, so code that alters one side must alter the other.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte HallList = 1, MyFollowList = 2, FollowMeList = 3;
    public const byte FollowBingo = 1, FollowMineFull = 2, FollowTheirsFull = 3, FollowHad = 4, FollowError = 5;
    public const byte UnfollowBingo = 1, UnfollowNone = 2, UnfollowError = 3;
    public const byte BatchBingo = 1, BatchNotReachDeadline = 2;
    /// <summary>
    /// MaxFollows bounds two lists separately: a role's own Following and the Followers of the one
    /// it wants to follow.
    /// </summary>
    public const int HallBatchSize = 4, MaxFollows = 50, HallRoleScan = 500;

    /// <summary>How long after a batch change the next one may come.</summary>
    public static readonly TimeSpan HallBatchWait = TimeSpan.FromSeconds(90);

    /// <summary>The seekers whose notices always stand in the hall: account uid, name, notice.</summary>
    public static readonly IReadOnlyList<(string Uid, string Name, string Notice)> HallSeekers =
    [
        ("sandbox_seek_bot_1", "陆云笙", "愿得一心人，白首不相离"),
        ("sandbox_seek_bot_2", "林晚照", "只愿君心似我心"),
        ("sandbox_seek_bot_3", "白芷若", "寻一人共赏长安花"),
        ("sandbox_seek_bot_4", "江晚吟", ""),
        ("sandbox_seek_bot_5", "宋清歌", "山有木兮木有枝"),
    ];

    /// <summary>
    /// Finds the bot account's role in the district of the given role, creating it on first need
    /// and looking it up again afterwards. The created role gets sex 2 when the asker's is 1,
    /// otherwise 1; later askers in that district meet the same role, whatever their own sex. Null
    /// is possible, so callers check for it.
    /// </summary>
    private RoleRecord? BotRole(RoleRecord of, string uid, string name)
    {
        var found = _server.Roles.RolesOf(uid, of.District).FirstOrDefault();
        if (found != null) return found;
        _server.Roles.Create(new RoleRecord(uid, of.District, name, of.Sex == 1 ? 2 : 1, 1, _server.Options.Time.GetUtcNow()), 1);
        return _server.Roles.RolesOf(uid, of.District).FirstOrDefault();
    }

    /// <summary>Everyone whose notice stands in the role's district: the seeker bots, then the roles that posted.</summary>
    private List<(RoleRecord Role, string Notice, long Deadline)> HallOf(RoleRecord self)
    {
        // A bot's deadline is counted from the moment of the call, so its notice never runs out; a
        // role's is counted from when it posted. The order built here decides which batch an entry
        // falls into.
        long stands = (long)SeekStands.TotalMilliseconds;
        var hall = new List<(RoleRecord, string, long)>();
        foreach (var (uid, name, notice) in HallSeekers)
            if (BotRole(self, uid, name) is { } bot) hall.Add((bot, notice, Now + stands));
        var bots = HallSeekers.Select(b => b.Uid).ToHashSet();
        foreach (var role in _server.Roles.RolesIn(self.District, HallRoleScan))
        {
            // Bot accounts have real roles in the district, and were added above; without this
            // skip one could be listed twice.
            if (bots.Contains(role.Uid)) continue;
            var s = StateOf(role.Id);
            if (SeekStanding(s)) hall.Add((role, s.SeekDeclaration, s.SeekPosted + stands));
        }
        return hall;
    }

    /// <summary>
    /// The viewer's state serves only the followed flag; the bond state shown is the listed role's
    /// own. The since value is the follow's time, or 0 for hall entries.
    /// </summary>
    private SeekPredestinyDataMessage.Seeker SeekerOf(RoleRecord role, MarriageState viewer, string notice, long deadline, long since)
    {
        var info = _server.RoleInfo.PowerInStep(role);
        return new SeekPredestinyDataMessage.Seeker(role.Uid, role.Name, info.Level, info.HeadPicId, info.FrameId, info.EmbattlePower, (byte)role.Job,
            notice, StateOf(role.Id).State, viewer.Following.Any(f => f.Uid == role.Uid), deadline, since, false);
    }

    /// <summary>One list: the hall's current batch, the players followed or the followers.</summary>
    private SeekPredestinyDataMessage.Response ListOf(RoleRecord self, byte type)
    {
        var mine = StateOf(self.Id);
        var seekers = new List<SeekPredestinyDataMessage.Seeker>();
        if (type == HallList)
        {
            var hall = HallOf(self);
            // Rounds up, so 9 notices make (9 + 3) / 4 = 3 pages. The stored batch number only
            // grows and is wrapped here: batch 7 gives 7 % 3 = 1, which skips 4 entries and shows
            // the next 4. The minimum of 1 keeps the remainder from dividing by zero in an empty
            // hall.
            int pages = Math.Max(1, (hall.Count + HallBatchSize - 1) / HallBatchSize);
            foreach (var (role, notice, deadline) in hall.Skip(mine.HallBatch % pages * HallBatchSize).Take(HallBatchSize))
                seekers.Add(SeekerOf(role, mine, notice, deadline, 0));
        }
        else
        {
            // A followed uid with no role found in this district is left out of the answer, but
            // its stored entry stays and still counts towards MaxFollows.
            foreach (var f in type == MyFollowList ? mine.Following : mine.Followers)
                if (RoleOf(f.Uid, self.District) is { } role)
                {
                    var s = StateOf(role.Id);
                    bool bot = HallSeekers.Any(b => b.Uid == role.Uid);
                    // A hall bot's notice comes from the fixed table, with a fresh deadline. For
                    // others the last declaration is sent whether or not it still stands, and a
                    // role that never posted gets a deadline long past.
                    string notice = bot ? HallSeekers.First(b => b.Uid == role.Uid).Notice : s.SeekDeclaration;
                    seekers.Add(SeekerOf(role, mine, notice, bot ? Now + (long)SeekStands.TotalMilliseconds : s.SeekPosted + (long)SeekStands.TotalMilliseconds, f.Since));
                }
        }
        return new SeekPredestinyDataMessage.Response(type, new ValueList<SeekPredestinyDataMessage.Seeker>(seekers));
    }

    private void HallListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // A type outside the three lists yields a fault text here, so ListOf can treat whatever is
        // neither HallList nor MyFollowList as the followers.
        var r = FeatureRequest.Read<SeekPredestinyDataMessage.Request>(session, reader, static q => q.Type is HallList or MyFollowList or FollowMeList ? null : "list type " + q.Type);
        if (r == null) return;
        session.Send(MessageBody.Frame(ListOf(session.Role!, r.Type)));
    }

    /// <summary>Follows another known player once, within both sides' limits.</summary>
    private void FollowAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FollowPredestinyMessage.Request>(session, reader, static q => UidFault(q.Uid));
        if (r == null) return;
        var self = session.Role!;
        var target = r.Uid == self.Uid ? null : RoleOf(r.Uid, self.District);
        var mine = StateOf(self.Id);
        // The first matching case wins. Oneself and an unknown uid both give FollowError, and a
        // player already followed gives FollowHad even when the own list is full. With 49 entries
        // a follow still passes, with 50 it is refused.
        byte code = target == null ? FollowError
            : mine.Following.Any(f => f.Uid == r.Uid) ? FollowHad
            : mine.Following.Count >= MaxFollows ? FollowMineFull
            : StateOf(target.Id).Followers.Count >= MaxFollows ? FollowTheirsFull
            : FollowBingo;
        if (code == FollowBingo)
        {
            // Taken once, so both sides store the same time for this follow.
            long now = Now;
            Change(self.Id, s =>
            {
                s.Following.Add(new HallFollow { Uid = target!.Uid, Since = now });
                return true;
            });
            Change(target!.Id, s =>
            {
                // Any entry left for this follower is dropped before the new one is added, which
                // keeps a follower in the list once.
                s.Followers.RemoveAll(f => f.Uid == self.Uid);
                s.Followers.Add(new HallFollow { Uid = self.Uid, Since = now });
                return true;
            });
        }
        session.Send(MessageBody.Frame(new FollowPredestinyMessage.Response(code, r.Uid)));
    }

    /// <summary>
    /// The own list decides the answer: when nothing was removed from it, the other side is left
    /// alone and UnfollowNone is sent. A target whose role can't be found does not stop the own
    /// entry from going.
    /// </summary>
    private void UnfollowAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CancelFollowPredestinyMessage.Request>(session, reader, static q => UidFault(q.Uid));
        if (r == null) return;
        var self = session.Role!;
        bool had = Change(self.Id, s => s.Following.RemoveAll(f => f.Uid == r.Uid) > 0);
        if (had && RoleOf(r.Uid, self.District) is { } target) Change(target.Id, s => s.Followers.RemoveAll(f => f.Uid == self.Uid));
        session.Send(MessageBody.Frame(new CancelFollowPredestinyMessage.Response(had ? UnfollowBingo : UnfollowNone, r.Uid)));
    }

    /// <summary>The next batch once the deadline has passed: the answer, then the hall list and the new deadline.</summary>
    private void BatchAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ChangeBatchSeekPredestinyHallMessage.Request>(session, reader, static _ => null) == null) return;
        var self = session.Role!;
        long now = Now;
        // Checking the deadline and moving the batch happen in one Change. Null means it was too
        // early and nothing was altered; otherwise the result is the InHall flag, so a plain false
        // still counts as a change. A deadline of 0 lets the first request through, and the next
        // must wait 90,000 ms.
        var changed = Change(self.Id, s =>
        {
            if (s.HallDeadline > now) return null;
            s.HallBatch++;
            s.HallDeadline = now + (long)HallBatchWait.TotalMilliseconds;
            return (bool?)s.InHall;
        });
        session.Send(MessageBody.Frame(new ChangeBatchSeekPredestinyHallMessage.Response(changed == null ? BatchNotReachDeadline : BatchBingo)));
        if (changed is not { } inHall) return;
        session.Send(MessageBody.Frame(ListOf(self, HallList)));
        session.Send(MessageBody.Frame(new RefreshSeekPredestinyHallDeadlineMessage.Response(inHall, StateOf(self.Id).HallDeadline)));
    }

    /// <summary>
    /// Records whether the role is in the hall and reports the batch deadline, which entering or
    /// leaving does not move.
    /// </summary>
    private void HallDeadlineAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<RefreshSeekPredestinyHallDeadlineMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        long deadline = Change(session.Role!.Id, s =>
        {
            s.InHall = r.IsIn;
            return s.HallDeadline;
        });
        session.Send(MessageBody.Frame(new RefreshSeekPredestinyHallDeadlineMessage.Response(r.IsIn, deadline)));
    }
}
