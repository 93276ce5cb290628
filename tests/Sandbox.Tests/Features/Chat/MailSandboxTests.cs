/*
 * Exercises the sandbox's mail box from both ends: requests go out through a real client session,
 * and results are checked in the answers and in the server's own stores. All probes write into the
 * one list _got, in order of arrival. List and Handle clear that list before they send, so a test
 * must look at the pushes of one request before it makes the next, and Mail counts as a request
 * because it calls List. Handle ends with a list request as a barrier, which makes it sound to
 * assert that no push came. Deadlines run on the road's clock.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's mail box: what each handling request may do to the role's own mails, the bag and the answers that follow.</summary>
public sealed class MailSandboxTests : IDisposable
{
    /// <summary>
    /// Item ids used as attachments: Silver is money and takes no grid in the bag, Sweep is an
    /// ordinary item.
    /// </summary>
    private const uint Silver = 500001, Sweep = 100103;
    /// <summary>
    /// Holds messages of different types side by side; tests pick theirs with OfType.
    /// </summary>
    private readonly List<object> _got = new();
    private readonly FeatureRoad _road;

    /// <summary>
    /// Each probe's own list is replaced by _got before the road starts, so that answers of all
    /// five kinds land in one place from the first message on.
    /// </summary>
    public MailSandboxTests()
    {
        var commands = new CommandsSet();
        commands.Register<Probe<MailListMessage.Response>>().Got = _got;
        commands.Register<Probe<MailPushMessage.Push>>().Got = _got;
        commands.Register<Probe<MailHandleMessage.Response>>().Got = _got;
        commands.Register<Probe<KechienDivorceAgreementMessage.Push>>().Got = _got;
        commands.Register<Probe<GmCommandMessage.Response>>().Got = _got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Asks the server for the box as the client would. It empties _got, so pushes from an earlier
    /// request are gone afterwards, and Single fails if two lists arrive.
    /// </summary>
    private IReadOnlyList<MailBlock> List()
    {
        _got.Clear();
        _road.Send(() => _got.OfType<MailListMessage.Response>().Any(), CmdUpdateMailRequestData.Instance.Writer());
        return _got.OfType<MailListMessage.Response>().Single().Mails;
    }

    /// <summary>Sends one handling request; the answers up to its reply and the pushes and list that follow it.</summary>
    private MailHandleMessage.Response Handle(HandleMailType handle, byte kind, string id = "", byte style = 0)
    {
        // Cleared so that the Single below and the caller's checks see this request's messages and
        // no older ones.
        _got.Clear();
        _road.Send(() => _got.OfType<MailHandleMessage.Response>().Any(), CmdHandleMailRequest.Instance.Writer(handle, kind, id, style));
        // what follows the reply comes before the answer to a list asked after it (a done delete sends a list of its own)
        var reply = _got.OfType<MailHandleMessage.Response>().Single();
        // A successful delete is followed by a list nobody asked for. Counting to one there would
        // stop at that list, before the answer to the request below, so two are awaited.
        int lists = reply is { Handle: MailHandleMessage.Delete, Code: MailHandleMessage.Success } ? 2 : 1;
        _road.Send(() => _got.OfType<MailListMessage.Response>().Count() >= lists, CmdUpdateMailRequestData.Instance.Writer());
        // _got still holds the pushes and lists of this request, and callers read them after the
        // return.
        return reply;
    }

    /// <summary>The asker of the agreements put into the box here: a role the box's role is not bonded to.</summary>
    private const long NotPartner = 4242;

    /// <summary>
    /// Makes a fresh list request at each call, clears _got and throws if there is no such mail.
    /// With several matches it gives the one listed first, which has the latest deadline.
    /// </summary>
    private MailBlock Mail(uint type, byte small = 0) => List().First(m => m.MailType == type && m.SmallType == small);

    /// <summary>
    /// Reads the server's bag and not the client's copy, so it shows what was really granted.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// The three starting mails are sorted before they are compared, so that check covers the
    /// contents alone; the order by deadline is checked separately once the agreement is in the
    /// box.
    /// </summary>
    [Fact]
    public void A_new_box_lists_its_mails_latest_deadline_first_and_holds_no_divorce_agreement()
    {
        // a new role has no bond: welcome, arena reward and a friend's note only
        Assert.Equal([
            (SandboxMail.SystemType, "欢迎入宫！内务府备下薄礼，请娘娘笑纳。"),
            (SandboxMail.ArenaType, "擂台已为娘娘开放，特赐薄礼，望娘娘一试身手。"),
            (SandboxMail.FriendType, "姐姐近来可好？改日一同去御花园赏花。"),
        ], List().Select(m => (m.MailType, m.Content)).Order().ToArray());
        // Emptied so that the agreement is the single push found below.
        _got.Clear();
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId, NotPartner);
        Wait.Until(() => _got.OfType<MailPushMessage.Push>().Any(), _road.Player.PollMsg, what: "the agreement pushed");
        var agreement = _got.OfType<MailPushMessage.Push>().Single().Mail;
        Assert.Equal((SandboxMail.KechienType, SandboxMail.DivorceAgreement, "您的结缘对象提出协议和离，是否同意？"), (agreement.MailType, agreement.SmallType, agreement.Content));
        var mails = List();
        Assert.Equal(4, mails.Count);
        // The expected order is made from the list itself. LINQ's sort is stable, so mails with
        // equal deadlines may stand in either order.
        Assert.Equal(mails.OrderByDescending(m => m.Deadline).Select(m => m.MailId), mails.Select(m => m.MailId));
        // Ids must stay within letters, digits, underscore and hyphen.
        Assert.All(mails, m => Assert.Matches("^[A-Za-z0-9_-]+$", m.MailId));
        Assert.All(mails, m => Assert.False(m.IsRead));
    }

    [Fact]
    public void A_take_grants_once_and_a_second_take_is_refused_in_two_bytes()
    {
        var welcome = Mail(SandboxMail.SystemType);
        // The starting amounts are noted because a new role may already hold some; the checks
        // below compare differences.
        ulong silver = Held(Silver), sweep = Held(Sweep);
        var first = Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId);
        // The reply reads as take (3), success (1) and the kind that was asked for (1). A refused
        // take carries its reason as the code and 0 as the kind.
        Assert.Equal(new MailHandleMessage.Response(3, 1, 1, ""), first);
        var pushed = _got.OfType<MailPushMessage.Push>().Single().Mail;
        // Taking the attachments also marks the mail as read, without a separate read request.
        Assert.True(pushed.IsReceive && pushed.IsRead);
        Assert.Equal((silver + 5000, sweep + 3), (Held(Silver), Held(Sweep)));

        // Code 5 is the answer for a mail already taken. No push follows and the amounts stay
        // where the first take left them.
        Assert.Equal(new MailHandleMessage.Response(3, 5, 0, ""), Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId));
        Assert.Empty(_got.OfType<MailPushMessage.Push>());
        Assert.Equal((silver + 5000, sweep + 3), (Held(Silver), Held(Sweep)));
    }

    [Fact]
    public void A_take_needs_a_free_grid_for_each_new_item_and_none_for_money_or_items_held()
    {
        var tables = _road.Server.Options.ItemTables;
        var bags = _road.Features.Get<SandboxBag>();
        // Picks the three lowest ids that are neither money nor gift and that the role does not
        // hold, so each would need a grid of its own.
        var fresh = tables.Items.Values.Where(i => i.Type != SandboxItemTables.TypeMoney && i.Type != SandboxItemTables.TypeGift && Held(i.Id) == 0)
            .Select(i => i.Id).Order().Take(3).ToArray();
        // The third item is granted beforehand and becomes the one already held, which can grow
        // without a new grid.
        bags.Grant(_road.RoleId, fresh[2], 1);
        var bag = bags.BagOf(_road.RoleId);
        // Money lies in the stacks too but uses no grid, so it is left out of the count.
        uint used = (uint)bag.Stacks.Count(st => !tables.IsMoney(st.ItemId));
        // Sets the bag's size to what is used plus one; the cases below depend on exactly one free
        // grid.
        bags.Store.Update(_road.RoleId, () => bag, b => new BagEditor(b) { Grids = used + 1 }.Change);   // one grid free
        var mail = _road.Features.Get<SandboxMail>();
        string Sent(params (uint, uint)[] items)
        {
            mail.Send(_road.RoleId, "附件", TimeSpan.FromDays(1), items);
            // A sent mail is appended to the stored box, so the last one is the mail just sent.
            return mail.StateOf(_road.RoleId).Mails.Last().Id;
        }
        byte Take(string id) => Handle(HandleMailType.ReceiveAttachment, 1, id).Code;

        Assert.Equal(SandboxMail.BagFull, Take(Sent((fresh[0], 1), (fresh[1], 1))));          // two new stacks, one grid
        // The first item would have fitted alone, but a take is all or nothing: neither was
        // granted.
        Assert.Equal((0ul, 0ul), (Held(fresh[0]), Held(fresh[1])));
        // The first item takes the free grid, the third joins its stack and the silver needs none,
        // so one grid is enough.
        Assert.Equal(SandboxMail.Valid, Take(Sent((fresh[0], 1), (fresh[2], 1), (Silver, 7))));   // fills the last grid
        Assert.Equal(SandboxMail.BagFull, Take(Sent((fresh[1], 1))));
        // Noted after the earlier 7 silver arrived, so the last check expects 7 more and not 14.
        ulong silver = Held(Silver);
        Assert.Equal(SandboxMail.Valid, Take(Sent((fresh[0], 2), (Silver, 7))));                // a full bag takes money and more of what it holds
        // The first item stands at 1 from the earlier take plus 2 from this one.
        Assert.Equal((3ul, silver + 7), (Held(fresh[0]), Held(Silver)));
    }

    [Fact]
    public void A_mail_sent_to_an_online_role_is_pushed_at_once_and_lives_until_its_deadline()
    {
        _got.Clear();
        _road.Features.Get<SandboxMail>().Send(_road.RoleId, "一分钟", TimeSpan.FromMinutes(1), [(Sweep, 1)]);
        var pushed = WaitPushed();
        // The deadline is the sandbox clock at sending plus the lifetime, in Unix milliseconds:
        // one minute adds 60,000.
        Assert.Equal(_road.Clock.Now.ToUnixTimeMilliseconds() + 60_000, pushed.Deadline);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(59_999));
        // The deadline itself is already too late: at 59,999 ms the mail is listed, at 60,000 ms
        // it is not.
        Assert.Contains(List(), m => m.MailId == pushed.MailId);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.DoesNotContain(List(), m => m.MailId == pushed.MailId);
        Assert.DoesNotContain(_road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails, m => m.Id == pushed.MailId);   // gone from the box

        // at its deadline a mail still in the box gives nothing
        ulong sweep = Held(Sweep);
        _road.Features.Get<SandboxMail>().Send(_road.RoleId, "一毫秒", TimeSpan.FromMilliseconds(1), [(Sweep, 1)]);
        // The id comes from the store because the mail lives for one millisecond only and its push
        // is not awaited here.
        string last = _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails[^1].Id;
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        // At the deadline the take gets code 2, the same as for a mail the box does not hold.
        Assert.Equal(new MailHandleMessage.Response(3, 2, 0, ""), Handle(HandleMailType.ReceiveAttachment, 1, last));
        Assert.Equal(sweep, Held(Sweep));

        MailBlock WaitPushed()
        {
            Wait.Until(() => _got.OfType<MailPushMessage.Push>().Any(), _road.Player.PollMsg, what: "the pushed mail");
            return _got.OfType<MailPushMessage.Push>().Single().Mail;
        }
    }

    [Fact]
    public void A_mail_for_a_role_not_online_waits_in_her_box()
    {
        var mail = _road.Features.Get<SandboxMail>();
        // Logging in and closing at once leaves a role that exists on the server but has no
        // session.
        _road.LogInOther(new CommandsSet()).Close();
        // The server notices the close a little later. Sending sooner could still find the role
        // online, and the test would prove nothing about absent roles.
        Wait.Until(() => _road.Server.Sessions.All(s => s.Uid != FeatureRoad.OtherUid), _road.Player.PollMsg, what: "the other gone");
        long away = _road.Server.Roles.AllRolesOf(FeatureRoad.OtherUid)[0].Id;
        mail.Send(away, "留信", TimeSpan.FromDays(1), [(Sweep, 1)]);
        mail.SendAgreement(away, NotPartner);
        // The role's box is filled with starting mails as well, so just the last two are compared.
        Assert.Equal(["留信", "您的结缘对象提出协议和离，是否同意？"], mail.StateOf(away).Mails.TakeLast(2).Select(m => m.Content));
    }

    [Fact]
    public void A_single_delete_takes_the_named_mail_only()
    {
        var note = Mail(SandboxMail.FriendType);
        // Marks the note as read first, so that the delete meets a read mail.
        Handle(HandleMailType.Read, 1, note.MailId);
        Assert.Equal(new MailHandleMessage.Response(1, 1, 1, ""), Handle(HandleMailType.Delete, 1, note.MailId));
        Assert.Equal([SandboxMail.SystemType, SandboxMail.ArenaType], List().Select(m => m.MailType).Order().ToArray());
        // The same request again finds nothing under that id and gets code 2.
        Assert.Equal(new MailHandleMessage.Response(1, 2, 1, ""), Handle(HandleMailType.Delete, 1, note.MailId));   // no more
    }

    /// <summary>
    /// The two rows lie on either side of the limit. An id of 64 characters is looked up, not found
    /// and echoed back with code 2; one of 65 gets no reply at all.
    /// </summary>
    [Theory]
    [InlineData(64, true)]
    [InlineData(65, false)]
    public void A_mail_id_over_64_characters_is_dropped(int length, bool answered)
    {
        string id = new('m', length);
        if (answered)
        {
            Assert.Equal(new MailHandleMessage.Response(2, 2, 1, id), Handle(HandleMailType.Read, 1, id));
            return;
        }
        // With no reply to wait for, Handle would not return, so the drop is seen by the count of
        // ignored requests going up.
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(CmdHandleMailRequest.Instance.Writer(HandleMailType.Read, 1, id, 0));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "dropped");
    }

    /// <summary>
    /// The word after "add mail" must be 0 or 1 and becomes the sender type. The last word may list
    /// attachments as item,count pairs joined by ; or |, and the text before it may hold spaces or
    /// be missing. A digit inside the text, as in 第2封, does not make it an attachment. Refused are
    /// an item without a count, a count of 0, an unknown item such as 4242 and a pair left half
    /// finished. "mail add" composes a fixed mail and takes no further words.
    /// </summary>
    public static TheoryData<string, bool, string?, byte, uint[]> Composed => new()
    {
        // command, accepted, the mail's text, its sender, its attachments (item, count, ...)
        { "add mail 0 宫中 来信", true, "宫中 来信", 0, [] },
        { "add mail 1 赏赐 100103,2", true, "赏赐", 1, [100103, 2] },
        { "add mail 0 100103,2;500001,30", true, "", 0, [100103, 2, 500001, 30] },
        { "add mail 1 两件 100103,1|500001,5", true, "两件", 1, [100103, 1, 500001, 5] },
        { "add mail 0 第2封", true, "第2封", 0, [] },
        { "add mail 0", false, null, 0, [] },
        { "add mail 2 来信", false, null, 0, [] },
        { "add mail 0 来信 100103", false, null, 0, [] },
        { "add mail 0 来信 100103,0", false, null, 0, [] },
        { "add mail 0 来信 4242,1", false, null, 0, [] },
        { "add mail 0 来信 100103,1,500001", false, null, 0, [] },
        { "mail add", true, "御膳房新制了点心，特送来两张扫荡券。", 0, [100103, 2] },
        { "mail agreement", false, null, 0, [] },
        { "mail send", false, null, 0, [] },
        { "mail add now", false, null, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Composed))]
    public void The_gms_mail_commands_push_the_mail_they_compose_or_refuse(string command, bool accepted, string? text, byte sender, uint[] attachments)
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        // The size before the command shows that a refused one adds nothing to the box.
        int before = _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails.Count;
        _got.Clear();
        _road.Send(() => _got.OfType<GmCommandMessage.Response>().Any(), MessageBody.Frame(new GmCommandMessage.Request(command)));
        Assert.True((accepted ? 1 : 0) == _got.OfType<GmCommandMessage.Response>().Single().Ok, command);
        // Read from the store and not through List, which would clear _got and lose the push
        // checked at the end.
        var box = _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails;
        if (!accepted)
        {
            Assert.Equal(before, box.Count);
            return;
        }
        var added = box[^1];
        Assert.Equal((text, sender), (added.Content, added.SenderType));
        // Attachments are stored as small groups of item and count; flattening them gives the same
        // shape as the expected row, for example 100103, 2, 500001, 30.
        Assert.Equal(attachments, added.Attachments.SelectMany(a => a));
        Wait.Until(() => _got.OfType<MailPushMessage.Push>().Any(), _road.Player.PollMsg, what: "the pushed mail");
        Assert.Equal(added.Id, _got.OfType<MailPushMessage.Push>().Single().Mail.MailId);
    }

    [Fact]
    public void Taking_everything_takes_the_untaken_mails_and_then_reports_nothing_left()
    {
        // Kind 2 takes from the whole box and needs no id. The two pushes are the two starting
        // mails that have attachments.
        Assert.Equal(new MailHandleMessage.Response(3, 1, 2, ""), Handle(HandleMailType.ReceiveAttachment, 2));
        Assert.Equal(2, _got.OfType<MailPushMessage.Push>().Count());
        Assert.All(List().Where(m => m.Attachments.Count > 0), m => Assert.True(m.IsReceive));
        // With nothing left to take the code is 6, unlike the 5 for one named mail that was
        // already taken.
        Assert.Equal(new MailHandleMessage.Response(3, 6, 0, ""), Handle(HandleMailType.ReceiveAttachment, 2));
    }

    [Fact]
    public void Deletes_keep_mails_with_untaken_attachments_and_unread_mails()
    {
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId, NotPartner);
        var welcome = Mail(SandboxMail.SystemType);
        // Code 3 refuses to delete the welcome mail while its attachments are untaken, and the box
        // keeps all four mails.
        Assert.Equal(new MailHandleMessage.Response(1, 3, 1, ""), Handle(HandleMailType.Delete, 1, welcome.MailId));
        Assert.Equal(4, List().Count);

        var note = Mail(SandboxMail.FriendType);
        // Prepares the two mails that may go: the note is read, and taking the welcome's
        // attachments marks that one as read too.
        Handle(HandleMailType.Read, 1, note.MailId);
        Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId);
        // one-key delete: the read note and the read, taken welcome go; the unread arena mail (untaken) and the agreement stay
        Assert.Equal(new MailHandleMessage.Response(1, 1, 3, ""), Handle(HandleMailType.Delete, 3));
        Assert.Equal([SandboxMail.ArenaType, SandboxMail.KechienType], List().Select(m => m.MailType).Order().ToArray());
    }

    [Fact]
    public void A_read_is_followed_by_pushes_never_by_the_list()
    {
        var mails = List();
        _got.Clear();
        // Sent without Handle on purpose: Handle asks for a list itself, and the check that no
        // list follows a read would then fail.
        _road.Send(() => _got.OfType<MailPushMessage.Push>().Any(), CmdHandleMailRequest.Instance.Writer(HandleMailType.Read, 3, "", 0));
        Assert.Equal(new MailHandleMessage.Response(2, 1, 3, ""), _got.OfType<MailHandleMessage.Response>().Single());
        // The expected push is for the head of the list, the mail with the latest deadline.
        Assert.Equal(mails[0].MailId, _got.OfType<MailPushMessage.Push>().Single().Mail.MailId);
        Assert.Empty(_got.OfType<MailListMessage.Response>());

        // read again: nothing changed, nothing pushed
        Assert.Equal(new MailHandleMessage.Response(2, 1, 3, ""), Handle(HandleMailType.Read, 3));
        Assert.Empty(_got.OfType<MailPushMessage.Push>());
        // A read of an unknown id gets code 2 and carries the id back.
        Assert.Equal(new MailHandleMessage.Response(2, 2, 1, "nope"), Handle(HandleMailType.Read, 1, "nope"));
    }

    [Fact]
    public void Only_an_undecided_divorce_agreement_takes_a_decision()
    {
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId, NotPartner);
        var arena = Mail(SandboxMail.ArenaType);
        // An arena mail is no agreement, so a decision on it gets code 2, like the unknown id
        // below, and no agreement push follows.
        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 0, arena.MailId, 1));
        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 0, "mail_99", 1));
        Assert.Empty(_got.OfType<KechienDivorceAgreementMessage.Push>());

        var agreement = Mail(SandboxMail.KechienType, SandboxMail.DivorceAgreement);
        // The last argument is the decision: 2 declines and leaves NegativeDone, 1 accepts and
        // leaves PositiveDone.
        Assert.Equal(new MailHandleMessage.Response(4, 1, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 2));
        Assert.Equal(SandboxMail.NegativeDone, _got.OfType<MailPushMessage.Push>().Single().Mail.SpecialState);
        // the box's role is bonded to no one, the asker least of all: the agreement is void
        Assert.Equal(new KechienDivorceAgreementMessage.Push(SandboxMail.Expired), _got.OfType<KechienDivorceAgreementMessage.Push>().Single());

        // The first decision stands: changing it from 2 to 1 is refused with code 2.
        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 1));

        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId, NotPartner);
        // The decided agreement stays in the box, so the new one is found as the agreement with
        // another id.
        var second = List().Single(m => m.MailType == SandboxMail.KechienType && m.MailId != agreement.MailId);
        Assert.Equal(new MailHandleMessage.Response(4, 1, 0, ""), Handle(HandleMailType.Special, 2, second.MailId, 1));
        var accepted = _got.OfType<MailPushMessage.Push>().Single().Mail;
        // Deciding marks the mail as read as well.
        Assert.Equal((SandboxMail.PositiveDone, true), (accepted.SpecialState, accepted.IsRead));
        Assert.Equal(new KechienDivorceAgreementMessage.Push(SandboxMail.Expired), _got.OfType<KechienDivorceAgreementMessage.Push>().Single());
    }

    [Fact]
    public void A_decision_after_the_agreements_day_comes_out_expired_and_the_box_drops_it()
    {
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId, NotPartner);
        // The id must be fetched before the clock moves, because a list asked for after the
        // deadline drops the mail.
        var agreement = Mail(SandboxMail.KechienType, SandboxMail.DivorceAgreement);
        _road.Clock.Advance(TimeSpan.FromDays(1));
        // the open box still shows it: the decision is taken, nothing decided, the mail not pushed
        Assert.Equal(new MailHandleMessage.Response(4, 1, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 1));
        Assert.Equal(new KechienDivorceAgreementMessage.Push(SandboxMail.Expired), _got.OfType<KechienDivorceAgreementMessage.Push>().Single());
        Assert.Empty(_got.OfType<MailPushMessage.Push>());
        Assert.DoesNotContain(List(), m => m.MailId == agreement.MailId);
        // Once a list has dropped the agreement it is unknown: the same decision that got code 1
        // above now gets 2.
        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 1));
    }

    [Fact]
    public void Requests_outside_the_kinds_are_dropped_and_another_roles_box_is_not_reached()
    {
        int ignored = _road.IgnoredCount;
        // Written byte by byte to send values outside the accepted ones: first a delete (1) with
        // kind 4, then a special request (4) with decision 3, where 1 and 2 are the decisions that
        // work.
        _road.Player.SendMsg(FeatureRoad.Raw(8, 2, w => { w.WriteUint8(1); w.WriteUint8(4); }));
        _road.Player.SendMsg(FeatureRoad.Raw(8, 2, w => { w.WriteUint8(4); w.WriteString("mail_1"); w.WriteUint8(3); }));
        Wait.Until(() => _road.IgnoredCount >= ignored + 2, _road.Player.PollMsg, what: "both dropped");
        // a mail id of the role's own kind that the box does not hold
        Assert.Equal(new MailHandleMessage.Response(3, 2, 0, ""), Handle(HandleMailType.ReceiveAttachment, 1, "mail_99"));
        // Dropped requests must not cost the role its session.
        _road.AssertStillOpen();
    }

    [Fact]
    public void The_box_is_kept_in_the_database()
    {
        var welcome = Mail(SandboxMail.SystemType);
        Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId);
        // A second store is opened on the same database, so the Taken mark must have been written
        // there and not just kept in the first store's memory. A box that was missing would come
        // back empty and make Single throw.
        var again = new SqliteMailStore(_road.Server.Database).Get(_road.RoleId, () => new MailState());
        Assert.True(again.Mails.Single(m => m.Id == welcome.MailId).Taken);
    }

    /// <summary>
    /// One class serves all message types: the id and the reader come from static members of T that
    /// the interface demands.
    /// </summary>
    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        /// <summary>
        /// Replaceable, so that several probes can share one list.
        /// </summary>
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
