using Protocol.Messages;

namespace Client;

/// <summary>One mail as the server last sent it; shared by reference between the model and the mail screen's lists.</summary>
public sealed class MailData
{
    public string MailId = string.Empty;
    public string SenderUid = string.Empty;
    public bool IsRead;
    public bool IsReceive;
    public SenderType Pub_SenderType = SenderType.SYSTEM;
    public MailLargeType Pub_MailType;
    public byte MailSmallType;
    public string MailContent = string.Empty;
    public List<AttachmentData> ListAttachmentData = new();
    /// <summary>The moment the mail expires, in the server's tick form.</summary>
    public long MailDeadline;
    public MailSpecialHandleState MailSpecialHandleState = MailSpecialHandleState.None;

    public static MailData From(MailBlock b) => new()
    {
        MailId = b.MailId,
        SenderUid = b.SenderUid,
        MailDeadline = b.Deadline,
        IsRead = b.IsRead,
        IsReceive = b.IsReceive,
        Pub_MailType = (MailLargeType)b.MailType,
        MailSmallType = b.SmallType,
        MailSpecialHandleState = (MailSpecialHandleState)b.SpecialState,
        Pub_SenderType = (SenderType)b.SenderType,
        MailContent = b.Content,
        ListAttachmentData = b.Attachments.Select(a => new AttachmentData { Id = a.Id, Number = a.Number }).ToList(),
    };

    /// <summary>A divorce-by-agreement mail of a marriage bond.</summary>
    public bool IsDivorceAgreement => Pub_MailType == MailLargeType.KECHIEN && MailSmallType == (byte)KechienMailSmallType.DivorceAgreement;

    public bool HasUntakenAttachments => ListAttachmentData.Count > 0 && !IsReceive;
}

/// <summary>One attachment of a mail: the item and how many.</summary>
public sealed class AttachmentData
{
    public uint Id;
    public uint Number;
}
