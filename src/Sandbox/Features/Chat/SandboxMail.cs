using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The mail box (8, 1–3), decided here: the list of the role's mails that have not expired (latest
/// deadline first); deletes (one taken mail, or every read and taken one), reads, takes and the
/// decision on a divorce agreement (told to the bond, which ends it when agreed; past the agreement's day it has expired), each
/// checked against the role's own box. A take is refused when
/// the attachments were taken (5, 6) or the bag lacks room (4), and grants the items once. A changed
/// mail follows as a single-mail push (8, 3); only a delete is followed by the list, never a read
/// (the opened box reads its first mail after every list). A refused request changes nothing.
/// </summary>
public sealed class SandboxMail : ISandboxFeature, ISandboxMail
{
    public const uint SystemType = 1000, ArenaType = 1002, FriendType = 1005, KechienType = 1008;
    public const byte DivorceAgreement = 2;
    public const byte Single = 1, DeleteAllReceived = 3, ReadAll = 2, ReadFirst = 3, TakeCurrent = 1, TakeAll = 2;
    public const byte Valid = 1, InvalidId = 2, NotTaken = 3, NullError = 4, BagFull = 4, HadTakenCurrent = 5, HadTakenAll = 6;
    public const byte Positive = 1, Negative = 2;
    public const byte PositiveDone = 3, NegativeDone = 4;

    /// <summary>The marriage bond's answers to a decided divorce agreement (65, 91).</summary>
    public const byte Expired = 6, AcceptAgreement = 7, RefuseAgreement = 8;

    /// <summary>The longest mail id a request may name.</summary>
    public const int MaxIdLength = 64;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxMail(SandboxFeatures features, IMailStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteMailStore(_server.Database);
    }

    public IMailStore Store { get; }

    /// <summary>The bag attachments go to.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The GM console whose "mail add" puts a new mail in the box.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(MailListMessage.Id, List);
        _server.RegisterGameHandler(MailHandleMessage.Id, Handle);
        // "mail add": a new system mail with two sweep rolls, pushed to the role
        Gm.AddCommand("mail", (session, words) =>
        {
            if (words.Length != 2 || words[1] != "add" || session.Role is not { } role) return false;
            var added = Change(role.Id, s => Add(s, SystemType, 0, 0, "御膳房新制了点心，特送来两张扫荡券。", Days(3), [100103, 2]));
            session.Send(MessageBody.Frame(new MailPushMessage.Push(Block(added))));
            return true;
        });
        Gm.AddCommand("add mail", Compose);
    }

    /// <summary>
    /// The console's mail composer, "add mail SENDER TEXT ATTACHMENTS": a system mail from the sender (0 the system,
    /// 1 the operations team) with the text and, when the last word lists them, attachments as item,count pairs
    /// ("100101,2" or "100101,2;100102,1"), pushed to the role; refused without text and attachments, or for an item the tables lack.
    /// </summary>
    private bool Compose(SandboxSession session, string[] words)
    {
        if (words.Length < 2 || words[1] is not ("0" or "1") || session.Role is not { } role) return false;
        var rest = words[2..].ToList();
        var attachments = rest.Count > 0 ? Attachments(rest[^1]) : null;
        if (attachments != null) rest.RemoveAt(rest.Count - 1);
        else if (rest.Count > 0 && rest[^1].Any(char.IsAsciiDigit) && rest[^1].All(c => char.IsAsciiDigit(c) || c is ',' or ';' or '|')) return false;
        string text = string.Join(' ', rest);
        if (text.Length == 0 && attachments == null) return false;
        var added = Change(role.Id, s =>
        {
            var m = Add(s, SystemType, 0, 0, text, Days(7), attachments ?? []);
            m.SenderType = words[1] == "0" ? (byte)0 : (byte)1;
            return m;
        });
        session.Send(MessageBody.Frame(new MailPushMessage.Push(Block(added))));
        return true;
    }

    // "100101,2;100102,1": known items with counts above 0, or null
    private uint[][]? Attachments(string word)
    {
        var numbers = word.Split([',', ';', '|']);
        if (numbers.Length % 2 != 0) return null;
        var pairs = new List<uint[]>();
        for (int i = 0; i < numbers.Length; i += 2)
        {
            if (!uint.TryParse(numbers[i], NumberStyles.None, CultureInfo.InvariantCulture, out uint item) || !_server.Options.ItemTables.Items.ContainsKey(item)
                || !uint.TryParse(numbers[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out uint count) || count == 0) return null;
            pairs.Add([item, count]);
        }
        return pairs.ToArray();
    }

    public MailState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>Puts a system mail with <paramref name="attachments"/> (item, count) into a role's box and pushes it when the role is online.</summary>
    public void Send(long roleId, string content, TimeSpan life, IReadOnlyList<(uint Item, uint Count)> attachments)
    {
        uint[][] parts = attachments.Select(static a => new[] { a.Item, a.Count }).ToArray();
        var added = Change(roleId, s => Add(s, SystemType, 0, 0, content, Now + (long)life.TotalMilliseconds, parts));
        _server.Sessions.FirstOrDefault(x => x.Role?.Id == roleId)?.Send(MessageBody.Frame(new MailPushMessage.Push(Block(added))));
    }

    private MailState Start() => new();

    private long Days(double days) => Now + (long)TimeSpan.FromDays(days).TotalMilliseconds;

    /// <summary>
    /// The starting mails of a role's box: a welcome with gifts, the arena's opening gift and a friend's note. A new role
    /// has no bond, so no divorce agreement: that comes from a partner who asks for one.
    /// </summary>
    private void Seed(MailState s)
    {
        if (s.Seeded) return;
        s.Seeded = true;
        Add(s, SystemType, 0, 0, "欢迎入宫！内务府备下薄礼，请娘娘笑纳。", Days(7), [500001, 5000], [100103, 3]);
        Add(s, ArenaType, 0, 0, "擂台已为娘娘开放，特赐薄礼，望娘娘一试身手。", Days(5), [500000, 20]);
        Add(s, FriendType, 0, 0, "姐姐近来可好？改日一同去御花园赏花。", Days(2));
    }

    /// <summary>Puts <paramref name="askerRole"/>'s divorce agreement, undecided and for a day, into its partner's box and pushes it
    /// when the partner is online; the mail put in (its deadline is the agreement's end).</summary>
    public MailRecord SendAgreement(long partnerRole, long askerRole)
    {
        var added = Change(partnerRole, s =>
        {
            var m = Add(s, KechienType, DivorceAgreement, 1, "您的结缘对象提出协议和离，是否同意？", Days(1));
            m.Asker = askerRole;
            return m;
        });
        _server.Sessions.FirstOrDefault(x => x.Role?.Id == partnerRole)?.Send(MessageBody.Frame(new MailPushMessage.Push(Block(added))));
        return added;
    }

    private static MailRecord Add(MailState s, uint type, byte small, byte state, string content, long deadline, params uint[][] attachments)
    {
        var m = new MailRecord
        {
            Id = "mail_" + s.NextSerial.ToString(CultureInfo.InvariantCulture),
            Deadline = deadline, Type = type, SmallType = small, State = state, Content = content,
            Attachments = attachments.ToList(),
        };
        s.NextSerial++;
        s.Mails.Add(m);
        return m;
    }

    private T Change<T>(long roleId, Func<MailState, T> change) => Store.Update(roleId, Start, s =>
    {
        Seed(s);
        return change(s);
    });

    private List<MailRecord> Live(MailState s) => s.Mails.Where(m => m.Deadline > Now).OrderByDescending(m => m.Deadline).ToList();

    private static MailBlock Block(MailRecord m) => new(m.Id, "", m.Deadline, m.Read, m.Taken, m.Type, m.SmallType, m.State, 0, m.Content,
        new ValueList<MailAttachment>(m.Attachments.Select(a => new MailAttachment(a[0], a[1]))));

    private void List(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<MailListMessage.Request>(session, reader, static _ => null) == null) return;
        SendList(session);
    }

    private void SendList(SandboxSession session)
    {
        var mails = Change(session.Role!.Id, s =>
        {
            s.Mails.RemoveAll(m => m.Deadline <= Now);
            return Live(s);
        });
        session.Send(MessageBody.Frame(new MailListMessage.Response(new ValueList<MailBlock>(mails.Select(Block)))));
    }

    private static string? Fault(MailHandleMessage.Request r) => r switch
    {
        { MailId.Length: > MaxIdLength } => "mail id of " + r.MailId.Length,
        { Handle: MailHandleMessage.Delete, Kind: Single or DeleteAllReceived } => null,
        { Handle: MailHandleMessage.Read, Kind: Single or ReadAll or ReadFirst } => null,
        { Handle: MailHandleMessage.ReceiveAttachment, Kind: TakeCurrent or TakeAll } => null,
        { Handle: MailHandleMessage.Special, Style: Positive or Negative } => null,
        _ => $"handle {r.Handle} kind {r.Kind} style {r.Style}",
    };

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<MailHandleMessage.Request>(session, reader, Fault);
        if (r == null) return;
        switch (r.Handle)
        {
            case MailHandleMessage.Delete: Delete(session, r); break;
            case MailHandleMessage.Read: Read(session, r); break;
            case MailHandleMessage.ReceiveAttachment: Take(session, r); break;
            default: Decide(session, r); break;
        }
    }

    private void Reply(SandboxSession session, byte handle, byte code, byte kind, string id = "") =>
        session.Send(MessageBody.Frame(new MailHandleMessage.Response(handle, code, kind, id)));

    private void Push(SandboxSession session, IEnumerable<MailRecord> changed)
    {
        foreach (var m in changed) session.Send(MessageBody.Frame(new MailPushMessage.Push(Block(m))));
    }

    private void Delete(SandboxSession session, MailHandleMessage.Request r)
    {
        byte code = Change(session.Role!.Id, s =>
        {
            var live = Live(s);
            if (r.Kind == DeleteAllReceived)
            {
                var gone = live.Where(m => m.Read && !m.HasUntaken).ToHashSet();
                s.Mails.RemoveAll(gone.Contains);
                return Valid;
            }
            var mail = live.FirstOrDefault(m => m.Id == r.MailId);
            if (mail == null) return InvalidId;
            if (mail.HasUntaken) return NotTaken;
            s.Mails.Remove(mail);
            return Valid;
        });
        Reply(session, MailHandleMessage.Delete, code, r.Kind);
        if (code == Valid) SendList(session);
    }

    private void Read(SandboxSession session, MailHandleMessage.Request r)
    {
        var (code, changed) = Change(session.Role!.Id, s =>
        {
            var live = Live(s);
            var picked = r.Kind switch
            {
                Single => live.Where(m => m.Id == r.MailId).ToList(),
                ReadFirst => live.Take(1).ToList(),
                _ => live,
            };
            if (r.Kind == Single && picked.Count == 0) return (InvalidId, new List<MailRecord>());
            var changed = picked.Where(m => !m.Read).ToList();
            foreach (var m in changed) m.Read = true;
            return (Valid, changed);
        });
        Reply(session, MailHandleMessage.Read, code, r.Kind, r.Kind == Single ? r.MailId : "");
        Push(session, changed);
    }

    private void Take(SandboxSession session, MailHandleMessage.Request r)
    {
        long roleId = session.Role!.Id;
        var grants = new List<uint[]>();
        var (code, changed) = Change(roleId, s =>
        {
            var live = Live(s);
            List<MailRecord> picked;
            if (r.Kind == TakeCurrent)
            {
                var mail = live.FirstOrDefault(m => m.Id == r.MailId);
                if (mail == null || mail.Attachments.Count == 0) return (InvalidId, new List<MailRecord>());
                if (mail.Taken) return (HadTakenCurrent, new List<MailRecord>());
                picked = [mail];
            }
            else
            {
                picked = live.Where(m => m.HasUntaken).ToList();
                if (picked.Count == 0) return (HadTakenAll, new List<MailRecord>());
            }
            var items = picked.SelectMany(m => m.Attachments).ToList();
            if (!Fits(roleId, items.Select(a => a[0]))) return (BagFull, new List<MailRecord>());
            foreach (var m in picked)
            {
                m.Taken = true;
                m.Read = true;
            }
            grants.AddRange(items);
            return (Valid, picked);
        });
        foreach (var a in grants) Bag.Grant(roleId, a[0], a[1]);
        // a refused take answers with the handle and the code alone
        if (code == Valid) Reply(session, MailHandleMessage.ReceiveAttachment, code, r.Kind);
        else session.Send(MessageBody.Frame(new MailHandleMessage.Response(MailHandleMessage.ReceiveAttachment, code, 0, "")));
        Push(session, changed);
    }

    /// <summary>Whether every new item stack fits in the free grids at once (money and held items always fit).</summary>
    private bool Fits(long roleId, IEnumerable<uint> items)
    {
        var tables = _server.Options.ItemTables;
        var bag = Bag.BagOf(roleId);
        int fresh = items.Distinct().Count(i => !tables.IsMoney(i) && bag.Held(i) == 0);
        int used = bag.Stacks.Count(st => !tables.IsMoney(st.ItemId));
        return used + fresh <= bag.Grids;
    }

    /// <summary>
    /// A role's decision on the undecided divorce agreement <paramref name="mailId"/> of its box: within the agreement's day the
    /// mail marked decided and read and the bond told; past it, the mail left as it is and the outcome <see cref="Expired"/>
    /// (<paramref name="outcome"/>, its 65/91 code). Null, and nothing changed, for any other mail.
    /// </summary>
    public MailRecord? Decided(long roleId, string mailId, bool agreed, out byte outcome) => Decided(roleId, mailId, agreed, out outcome, out _);

    /// <summary>The decision, and whether it changed the mail.</summary>
    private MailRecord? Decided(long roleId, string mailId, bool agreed, out byte outcome, out bool changed)
    {
        bool inTime = false;
        var mail = Change(roleId, s =>
        {
            // a run-out agreement stays in the store until the box is next listed: a decision may still name it
            var m = s.Mails.FirstOrDefault(x => x.Id == mailId);
            if (m is not { Type: KechienType, SmallType: DivorceAgreement, State: 0 or 1 or 2 or 5 }) return null;
            if (m.Deadline <= Now) return m;
            inTime = true;
            m.State = agreed ? PositiveDone : NegativeDone;
            m.Read = true;
            return m;
        });
        changed = inTime;
        var bonds = _features.Get<ISandboxMarriage>();
        outcome = mail == null ? (byte)0 : inTime ? bonds.AgreementDecided(roleId, mail.Asker, mail.Id, agreed) : bonds.AgreementRanOut(roleId, mail.Asker);
        return mail;
    }

    private void Decide(SandboxSession session, MailHandleMessage.Request r)
    {
        var mail = Decided(session.Role!.Id, r.MailId, r.Style == Positive, out byte outcome, out bool changed);
        Reply(session, MailHandleMessage.Special, mail == null ? InvalidId : Valid, 0);
        if (mail == null) return;
        if (changed) Push(session, [mail]);
        session.Send(MessageBody.Frame(new KechienDivorceAgreementMessage.Push(outcome)));
    }
}
