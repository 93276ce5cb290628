namespace Client;

/// <summary>
/// The mail box as the server last sent it: the mails by id in display order (latest deadline first,
/// pushed new mails at the end), the first mail's id, the opened mail's id and the kind of the last
/// read reply. Records change only through the list reply and the single-mail push; the handling
/// replies are passed on as <see cref="MailCmdType"/> codes.
/// </summary>
public sealed class DialogMailData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.MAIL;

    public HashManage<string, MailData> HashMail { get; } = new();
    public string FirstMailId { get; private set; } = string.Empty;
    public string CurOpenMailId { get; private set; } = string.Empty;
    public MailReadType ReadType { get; private set; } = MailReadType.NONE;

    public void UpdateMail(CmdUpdateMailResponseData? reply)
    {
        if (reply?.HashMail == null) return;
        UpdateMailData(reply.HashMail);
        UpdateFirstMailId();
        OpenFirstWhenNone();
        Notify(MailCmdType.MAILLIST, null);
    }

    public void UpdateMailData(HashManage<string, MailData>? map)
    {
        if (map == null) return;
        HashMail.Clear();
        foreach (var (id, mail) in map.Items) HashMail.Insert(id, mail);
    }

    public void UpdateFirstMailId() => FirstMailId = HashMail.Items.Select(p => p.Value.MailId).FirstOrDefault() ?? string.Empty;

    public void UpdateSingleMail(CmdUpdateSingleMailResponseData? reply)
    {
        if (reply?.SingleMailData == null) return;
        int before = HashMail.Count;
        HashMail.Insert(reply.SingleMailData.MailId, reply.SingleMailData);
        reply.isNewMail = HashMail.Count > before;
        UpdateFirstMailId();
        OpenFirstWhenNone();
        Notify(MailCmdType.SINGLEMAIL, reply);
    }

    private void OpenFirstWhenNone()
    {
        if (string.IsNullOrEmpty(CurOpenMailId) && !string.IsNullOrEmpty(FirstMailId)) UpdateCurOpenMailId(FirstMailId);
    }

    public void HandleMail(CmdHandleMailResponseData? reply)
    {
        if (reply == null) return;
        bool ok = reply.ReturnCode == 1;
        switch (reply.HandleType)
        {
            case HandleMailType.Delete:
                if (ok)
                {
                    CurOpenMailId = string.Empty;
                    Notify(MailCmdType.DELETESUCCESS, (byte)reply.DeleteType);
                }
                else Notify(MailCmdType.DELETEDEFEAT, reply.ReturnCode);
                break;
            case HandleMailType.Read:
                ReadType = reply.ReadType;
                if (!ok)
                {
                    Notify(MailCmdType.READMAILDEFEAT, reply.ReturnCode);
                    break;
                }
                if (reply.ReadType == MailReadType.SINGLE) CurOpenMailId = reply.MailId ?? string.Empty;
                else if (reply.ReadType == MailReadType.FIRST)
                {
                    CurOpenMailId = FirstMailId;
                    if (TryGetSingleMail(FirstMailId, out var first)) first.IsRead = true;
                }
                Notify(MailCmdType.READMAILSUCCESS, null);
                break;
            case HandleMailType.ReceiveAttachment:
                if (ok) Notify(MailCmdType.GETATTACHMENTSUCCESS, (byte)reply.ReceiveType);
                else Notify(MailCmdType.GETATTACHMENTDEFEAT, reply.ReturnCode);
                break;
        }
    }

    /// <summary>A new list of every mail in display order.</summary>
    public List<MailData> GetMailList() => HashMail.Items.Select(p => p.Value).ToList();

    public bool TryGetSingleMail(string? mailId, out MailData mail)
    {
        mail = null!;
        return !string.IsNullOrEmpty(mailId) && HashMail.TryGValue(mailId, out mail);
    }

    public bool TryGetCurOpenMail(out MailData mail)
    {
        mail = null!;
        return !string.IsNullOrEmpty(CurOpenMailId) && TryGetSingleMail(CurOpenMailId, out mail);
    }

    /// <summary>The opened mail becomes <paramref name="mailId"/> when the box holds it; otherwise none.</summary>
    public void UpdateCurOpenMailId(string? mailId) =>
        CurOpenMailId = !string.IsNullOrEmpty(mailId) && HashMail.TryGValue(mailId, out _) ? mailId : string.Empty;

    public bool IsContainUnReadMail() => HashMail.Items.Any(p => !p.Value.IsRead);

    public void ResetType() => ReadType = MailReadType.NONE;

    public void Reset()
    {
        HashMail.Clear();
        FirstMailId = string.Empty;
        CurOpenMailId = string.Empty;
        ReadType = MailReadType.NONE;
    }

    private void Notify(MailCmdType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
