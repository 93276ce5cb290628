namespace Sandbox;

/// <summary>A role's mail box: its mails (any order; listed latest deadline first) and the serial of the next mail id.</summary>
public sealed class MailState
{
    public List<MailRecord> Mails = new();
    public uint NextSerial = 1;
    /// <summary>Whether the starting mails were put in the box.</summary>
    public bool Seeded;
}

/// <summary>One mail: its id, deadline (milliseconds since 1970), marks, type, decision state, sender, body and attachments (item, count).</summary>
public sealed class MailRecord
{
    public string Id = "";
    public long Deadline;
    public bool Read;
    public bool Taken;
    public uint Type;
    public byte SmallType;
    public byte State;
    public byte SenderType;
    /// <summary>For a divorce agreement, the role that asked for it.</summary>
    public long Asker;
    public string Content = "";
    public List<uint[]> Attachments = new();

    public bool HasUntaken => Attachments.Count > 0 && !Taken;
}

/// <summary>The roles' mail boxes, kept by role.</summary>
public interface IMailStore : IRoleStateStore<MailState> { }

public sealed class SqliteMailStore(SandboxDatabase db) : IMailStore
{
    private readonly SqliteRoleJsonStore<MailState> _records = new(db, "mail", "role_mail");

    public MailState Get(long roleId, Func<MailState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<MailState> start, Func<MailState, TResult> change) => _records.Update(roleId, start, change);
}
