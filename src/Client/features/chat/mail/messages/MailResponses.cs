using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The whole mail box (8, 1), latest deadline first.</summary>
public sealed class CmdUpdateMailResponseData : ResponseReader<MailListMessage.Response>
{
    public List<MailData> ListMail = new();
    public HashManage<string, MailData> HashMail = new();

    protected override void Handle(MailListMessage.Response body)
    {
        ListMail = body.Mails.Select(MailData.From).ToList();
        // latest deadline first; a stable sort keeps equal deadlines in the order sent
        ListMail = ListMail.OrderByDescending(m => m.MailDeadline).ToList();
        HashMail = new HashManage<string, MailData>();
        foreach (var m in ListMail) HashMail.Insert(m.MailId, m);
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().UpdateMail(this);
    }
}

/// <summary>One new or changed mail (8, 3).</summary>
public sealed class CmdUpdateSingleMailResponseData : ResponseReader<MailPushMessage.Push>
{
    public MailData? SingleMailData;
    /// <summary>Set by the model: whether the mail was new to the box.</summary>
    public bool isNewMail;

    protected override void Handle(MailPushMessage.Push m)
    {
        SingleMailData = MailData.From(m.Mail);
        isNewMail = false;
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().UpdateSingleMail(this);
    }
}

/// <summary>The answer to a handling request (8, 2).</summary>
public sealed class CmdHandleMailResponseData : ResponseReader<MailHandleMessage.Response>
{
    public HandleMailType HandleType;
    public byte ReturnCode;
    public string MailId = string.Empty;
    public emMailDeleteType DeleteType;
    public ReceiveMailAttachmentType ReceiveType;
    public MailReadType ReadType;

    protected override void Handle(MailHandleMessage.Response m)
    {
        HandleType = (HandleMailType)m.Handle;
        ReturnCode = m.Code;
        MailId = m.MailId;
        DeleteType = HandleType == HandleMailType.Delete ? (emMailDeleteType)m.Kind : emMailDeleteType.NONE;
        ReceiveType = HandleType == HandleMailType.ReceiveAttachment ? (ReceiveMailAttachmentType)m.Kind : ReceiveMailAttachmentType.NONE;
        ReadType = HandleType == HandleMailType.Read ? (MailReadType)m.Kind : MailReadType.NONE;
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().HandleMail(this);
    }
}
