using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The whole mail box (8, 1), latest deadline first.</summary>
public sealed class CmdUpdateMailResponseData : ResponseToLs
{
    public List<MailData> ListMail = new();
    public HashManage<string, MailData> HashMail = new();

    public CmdUpdateMailResponseData() : base(MailListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().UpdateMail(this);
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        ListMail = MailListMessage.Response.Read(reader).Mails.Select(MailData.From).ToList();
        // latest deadline first; a stable sort keeps equal deadlines in the order sent
        ListMail = ListMail.OrderByDescending(m => m.MailDeadline).ToList();
        HashMail = new HashManage<string, MailData>();
        foreach (var m in ListMail) HashMail.Insert(m.MailId, m);
    }
}

/// <summary>One new or changed mail (8, 3).</summary>
public sealed class CmdUpdateSingleMailResponseData : ResponseToLs
{
    public MailData? SingleMailData;
    /// <summary>Set by the model: whether the mail was new to the box.</summary>
    public bool isNewMail;

    public CmdUpdateSingleMailResponseData() : base(MailPushMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        SingleMailData = MailData.From(MailPushMessage.Push.Read(reader).Mail);
        isNewMail = false;
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().UpdateSingleMail(this);
    }
}

/// <summary>The answer to a handling request (8, 2).</summary>
public sealed class CmdHandleMailResponseData : ResponseToLs
{
    public HandleMailType HandleType;
    public byte ReturnCode;
    public string MailId = string.Empty;
    public emMailDeleteType DeleteType;
    public ReceiveMailAttachmentType ReceiveType;
    public MailReadType ReadType;

    public CmdHandleMailResponseData() : base(MailHandleMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = MailHandleMessage.Response.Read(reader);
        HandleType = (HandleMailType)m.Handle;
        ReturnCode = m.Code;
        MailId = m.MailId;
        DeleteType = HandleType == HandleMailType.Delete ? (emMailDeleteType)m.Kind : emMailDeleteType.NONE;
        ReceiveType = HandleType == HandleMailType.ReceiveAttachment ? (ReceiveMailAttachmentType)m.Kind : ReceiveMailAttachmentType.NONE;
        ReadType = HandleType == HandleMailType.Read ? (MailReadType)m.Kind : MailReadType.NONE;
        ZRDataSubjectManager.Instance.GetData<DialogMailData>().HandleMail(this);
    }
}
