using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's mail box: what each handling request may do to the role's own mails, the bag and the answers that follow.</summary>
public sealed class MailSandboxTests : IDisposable
{
    private const uint Silver = 500001, Sweep = 100103;
    private readonly List<object> _got = new();
    private readonly FeatureRoad _road;

    public MailSandboxTests()
    {
        var commands = new CommandsSet();
        commands.Register<Probe<MailListMessage.Response>>().Got = _got;
        commands.Register<Probe<MailPushMessage.Push>>().Got = _got;
        commands.Register<Probe<MailHandleMessage.Response>>().Got = _got;
        commands.Register<Probe<KechienDivorceAgreementMessage.Push>>().Got = _got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private IReadOnlyList<MailBlock> List()
    {
        _got.Clear();
        _road.Send(() => _got.OfType<MailListMessage.Response>().Any(), CmdUpdateMailRequestData.Instance.Writer());
        return _got.OfType<MailListMessage.Response>().Single().Mails;
    }

    /// <summary>Sends one handling request; the answers up to its reply and the pushes and list that follow it.</summary>
    private MailHandleMessage.Response Handle(HandleMailType handle, byte kind, string id = "", byte style = 0)
    {
        _got.Clear();
        _road.Send(() => _got.OfType<MailHandleMessage.Response>().Any(), CmdHandleMailRequest.Instance.Writer(handle, kind, id, style));
        // what follows the reply comes before the answer to a list asked after it (a done delete sends a list of its own)
        var reply = _got.OfType<MailHandleMessage.Response>().Single();
        int lists = reply is { Handle: MailHandleMessage.Delete, Code: MailHandleMessage.Success } ? 2 : 1;
        _road.Send(() => _got.OfType<MailListMessage.Response>().Count() >= lists, CmdUpdateMailRequestData.Instance.Writer());
        return reply;
    }

    private MailBlock Mail(uint type, byte small = 0) => List().First(m => m.MailType == type && m.SmallType == small);

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void A_new_box_lists_its_mails_latest_deadline_first_and_holds_no_divorce_agreement()
    {
        // a new role has no bond: welcome, arena reward and a friend's note only
        Assert.Equal([SandboxMail.SystemType, SandboxMail.ArenaType, SandboxMail.FriendType], List().Select(m => m.MailType).Order().ToArray());
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId);
        var mails = List();
        Assert.Equal(4, mails.Count);
        Assert.Equal(mails.OrderByDescending(m => m.Deadline).Select(m => m.MailId), mails.Select(m => m.MailId));
        Assert.All(mails, m => Assert.Matches("^[A-Za-z0-9_-]+$", m.MailId));
        Assert.All(mails, m => Assert.False(m.IsRead));
    }

    [Fact]
    public void A_take_grants_once_and_a_second_take_is_refused_in_two_bytes()
    {
        var welcome = Mail(SandboxMail.SystemType);
        ulong silver = Held(Silver), sweep = Held(Sweep);
        var first = Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId);
        Assert.Equal(new MailHandleMessage.Response(3, 1, 1, ""), first);
        var pushed = _got.OfType<MailPushMessage.Push>().Single().Mail;
        Assert.True(pushed.IsReceive && pushed.IsRead);
        Assert.Equal((silver + 5000, sweep + 3), (Held(Silver), Held(Sweep)));

        Assert.Equal(new MailHandleMessage.Response(3, 5, 0, ""), Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId));
        Assert.Empty(_got.OfType<MailPushMessage.Push>());
        Assert.Equal((silver + 5000, sweep + 3), (Held(Silver), Held(Sweep)));
    }

    [Fact]
    public void A_take_needs_a_free_grid_for_each_new_item_and_none_for_money_or_items_held()
    {
        var tables = _road.Server.Options.ItemTables;
        var bags = _road.Features.Get<SandboxBag>();
        var fresh = tables.Items.Values.Where(i => i.Type != SandboxItemTables.TypeMoney && i.Type != SandboxItemTables.TypeGift && Held(i.Id) == 0)
            .Select(i => i.Id).Order().Take(3).ToArray();
        bags.Grant(_road.RoleId, fresh[2], 1);
        var bag = bags.BagOf(_road.RoleId);
        uint used = (uint)bag.Stacks.Count(st => !tables.IsMoney(st.ItemId));
        bags.Store.Update(_road.RoleId, () => bag, b => new BagEditor(b) { Grids = used + 1 }.Change);   // one grid free
        var mail = _road.Features.Get<SandboxMail>();
        string Sent(params (uint, uint)[] items)
        {
            mail.Send(_road.RoleId, "附件", TimeSpan.FromDays(1), items);
            return mail.StateOf(_road.RoleId).Mails.Last().Id;
        }
        byte Take(string id) => Handle(HandleMailType.ReceiveAttachment, 1, id).Code;

        Assert.Equal(SandboxMail.BagFull, Take(Sent((fresh[0], 1), (fresh[1], 1))));          // two new stacks, one grid
        Assert.Equal((0ul, 0ul), (Held(fresh[0]), Held(fresh[1])));
        Assert.Equal(SandboxMail.Valid, Take(Sent((fresh[0], 1), (fresh[2], 1), (Silver, 7))));   // fills the last grid
        Assert.Equal(SandboxMail.BagFull, Take(Sent((fresh[1], 1))));
        ulong silver = Held(Silver);
        Assert.Equal(SandboxMail.Valid, Take(Sent((fresh[0], 2), (Silver, 7))));                // a full bag takes money and more of what it holds
        Assert.Equal((3ul, silver + 7), (Held(fresh[0]), Held(Silver)));
    }

    [Fact]
    public void A_mail_sent_to_an_online_role_is_pushed_at_once_and_lives_until_its_deadline()
    {
        _got.Clear();
        _road.Features.Get<SandboxMail>().Send(_road.RoleId, "一分钟", TimeSpan.FromMinutes(1), [(Sweep, 1)]);
        var pushed = WaitPushed();
        Assert.Equal(_road.Clock.Now.ToUnixTimeMilliseconds() + 60_000, pushed.Deadline);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(59_999));
        Assert.Contains(List(), m => m.MailId == pushed.MailId);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.DoesNotContain(List(), m => m.MailId == pushed.MailId);
        Assert.DoesNotContain(_road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails, m => m.Id == pushed.MailId);   // gone from the box

        MailBlock WaitPushed()
        {
            Wait.Until(() => _got.OfType<MailPushMessage.Push>().Any(), _road.Player.PollMsg, what: "the pushed mail");
            return _got.OfType<MailPushMessage.Push>().Single().Mail;
        }
    }

    [Fact]
    public void Taking_everything_takes_the_untaken_mails_and_then_reports_nothing_left()
    {
        Assert.Equal(new MailHandleMessage.Response(3, 1, 2, ""), Handle(HandleMailType.ReceiveAttachment, 2));
        Assert.Equal(2, _got.OfType<MailPushMessage.Push>().Count());
        Assert.All(List().Where(m => m.Attachments.Count > 0), m => Assert.True(m.IsReceive));
        Assert.Equal(new MailHandleMessage.Response(3, 6, 0, ""), Handle(HandleMailType.ReceiveAttachment, 2));
    }

    [Fact]
    public void Deletes_keep_mails_with_untaken_attachments_and_unread_mails()
    {
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId);
        var welcome = Mail(SandboxMail.SystemType);
        Assert.Equal(new MailHandleMessage.Response(1, 3, 1, ""), Handle(HandleMailType.Delete, 1, welcome.MailId));
        Assert.Equal(4, List().Count);

        var note = Mail(SandboxMail.FriendType);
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
        _road.Send(() => _got.OfType<MailPushMessage.Push>().Any(), CmdHandleMailRequest.Instance.Writer(HandleMailType.Read, 3, "", 0));
        Assert.Equal(new MailHandleMessage.Response(2, 1, 3, ""), _got.OfType<MailHandleMessage.Response>().Single());
        Assert.Equal(mails[0].MailId, _got.OfType<MailPushMessage.Push>().Single().Mail.MailId);
        Assert.Empty(_got.OfType<MailListMessage.Response>());

        // read again: nothing changed, nothing pushed
        Assert.Equal(new MailHandleMessage.Response(2, 1, 3, ""), Handle(HandleMailType.Read, 3));
        Assert.Empty(_got.OfType<MailPushMessage.Push>());
        Assert.Equal(new MailHandleMessage.Response(2, 2, 1, "nope"), Handle(HandleMailType.Read, 1, "nope"));
    }

    [Fact]
    public void Only_an_undecided_divorce_agreement_takes_a_decision()
    {
        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId);
        var arena = Mail(SandboxMail.ArenaType);
        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 0, arena.MailId, 1));
        Assert.Empty(_got.OfType<KechienDivorceAgreementMessage.Push>());

        var agreement = Mail(SandboxMail.KechienType, SandboxMail.DivorceAgreement);
        Assert.Equal(new MailHandleMessage.Response(4, 1, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 2));
        Assert.Equal(SandboxMail.NegativeDone, _got.OfType<MailPushMessage.Push>().Single().Mail.SpecialState);
        Assert.Equal(new KechienDivorceAgreementMessage.Push(SandboxMail.RefuseAgreement), _got.OfType<KechienDivorceAgreementMessage.Push>().Single());

        Assert.Equal(new MailHandleMessage.Response(4, 2, 0, ""), Handle(HandleMailType.Special, 2, agreement.MailId, 1));

        _road.Features.Get<SandboxMail>().SendAgreement(_road.RoleId);
        var second = List().Single(m => m.MailType == SandboxMail.KechienType && m.MailId != agreement.MailId);
        Assert.Equal(new MailHandleMessage.Response(4, 1, 0, ""), Handle(HandleMailType.Special, 2, second.MailId, 1));
        var accepted = _got.OfType<MailPushMessage.Push>().Single().Mail;
        Assert.Equal((SandboxMail.PositiveDone, true), (accepted.SpecialState, accepted.IsRead));
        Assert.Equal(new KechienDivorceAgreementMessage.Push(SandboxMail.AcceptAgreement), _got.OfType<KechienDivorceAgreementMessage.Push>().Single());
    }

    [Fact]
    public void Requests_outside_the_kinds_are_dropped_and_another_roles_box_is_not_reached()
    {
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(FeatureRoad.Raw(8, 2, w => { w.WriteUint8(1); w.WriteUint8(4); }));
        _road.Player.SendMsg(FeatureRoad.Raw(8, 2, w => { w.WriteUint8(4); w.WriteString("mail_1"); w.WriteUint8(3); }));
        Wait.Until(() => _road.IgnoredCount >= ignored + 2, _road.Player.PollMsg, what: "both dropped");
        // a mail id of the role's own kind that the box does not hold
        Assert.Equal(new MailHandleMessage.Response(3, 2, 0, ""), Handle(HandleMailType.ReceiveAttachment, 1, "mail_99"));
        _road.AssertStillOpen();
    }

    [Fact]
    public void The_box_is_kept_in_the_database()
    {
        var welcome = Mail(SandboxMail.SystemType);
        Handle(HandleMailType.ReceiveAttachment, 1, welcome.MailId);
        var again = new SqliteMailStore(_road.Server.Database).Get(_road.RoleId, () => new MailState());
        Assert.True(again.Mails.Single(m => m.Id == welcome.MailId).Taken);
    }

    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
