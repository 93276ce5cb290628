namespace Client;

/// <summary>Who sent a mail.</summary>
public enum SenderType : byte
{
    SYSTEM = 0,
    OPERATIONTEAM = 1,
    FACTION = 2,
}

/// <summary>The mail types; each is also the row id of the mail-type table.</summary>
public enum MailLargeType : uint
{
    SYSTEM = 1000,
    WORLDBOSS = 1001,
    ARENA = 1002,
    ACHIEVEMENT = 1003,
    ADVENTURE = 1004,
    FRIEND = 1005,
    FACTION = 1006,
    RENAMENOTIFY = 1007,
    /// <summary>A marriage bond's mail.</summary>
    KECHIEN = 1008,
}

/// <summary>The small types of a marriage bond's mail.</summary>
public enum KechienMailSmallType : byte
{
    Notify = 1,
    DivorceAgreement = 2,
}

/// <summary>The state of a mail that asks the player for a decision.</summary>
public enum MailSpecialHandleState : byte
{
    None = 0,
    NoHandle = 1,
    Handling = 2,
    PositiveHandleSuccess = 3,
    NegativeHandleSuccess = 4,
    HandleDefeat = 5,
}

/// <summary>What a handling request does.</summary>
public enum HandleMailType : byte
{
    None = 0,
    Delete = 1,
    Read = 2,
    ReceiveAttachment = 3,
    Special = 4,
}

public enum emMailDeleteType : byte
{
    NONE = 0,
    SINGLE = 1,
    READ = 2,
    ALLRECEIVE = 3,
    ALL = 4,
}

public enum MailReadType : byte
{
    NONE = 0,
    /// <summary>One mail by id.</summary>
    SINGLE = 1,
    ALL = 2,
    /// <summary>The first mail of the box.</summary>
    FIRST = 3,
}

public enum ReceiveMailAttachmentType : byte
{
    NONE = 0,
    /// <summary>The opened mail.</summary>
    CURRENT = 1,
    /// <summary>Every mail.</summary>
    ALL = 2,
}

public enum DeleteMailReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    HASNOTGETATTACHMENT = 3,
    NULLERROR = 4,
}

public enum ReadMailReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
}

public enum ReceiveAttachmentReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    ADDITEMERROR = 3,
    BAGFULL = 4,
    HADRECEIVECURRENT = 5,
    HADRECEIVEALL = 6,
}

/// <summary>The change codes of the mail data model.</summary>
public enum MailCmdType
{
    /// <summary>A list reply was applied; no payload.</summary>
    MAILLIST = 0,
    /// <summary>A single-mail push was applied; the <see cref="CmdUpdateSingleMailResponseData"/>.</summary>
    SINGLEMAIL = 1,
    /// <summary>A read succeeded; no payload.</summary>
    READMAILSUCCESS = 2,
    /// <summary>A read failed; the return code (byte).</summary>
    READMAILDEFEAT = 3,
    /// <summary>Never sent by the model.</summary>
    MAILCONTENT = 4,
    /// <summary>A delete succeeded; the delete kind (byte).</summary>
    DELETESUCCESS = 5,
    /// <summary>A delete failed; the return code (byte).</summary>
    DELETEDEFEAT = 6,
    /// <summary>A take succeeded; the receive kind (byte).</summary>
    GETATTACHMENTSUCCESS = 7,
    /// <summary>A take failed; the return code (byte).</summary>
    GETATTACHMENTDEFEAT = 8,
}
