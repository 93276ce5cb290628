namespace Wq.Engine.Net;

/// <summary>Why a session could not open or ended.</summary>
public enum SessionExceptionItem
{
    None = 0,
    StopByLocal = 1,
    ConnectFail = 2,
    NegotiateError = 3,
    ServerError = 4,
    StoppingOrStopped = 5,
    ReadMsgHeaderError = 6,
    Disconnect = 7,
    ReadMsgBodyError = 8,
}

/// <summary>Result of a token check or registration.</summary>
public enum AccountException
{
    None = 0,
    UserNameInvalid = 1,
    PasswordInvalid = 2,
    RegisterUserExist = 3,
    RegisterUserNameInvalid = 4,
    RegisterPasswordInvalid = 5,
    SystemError = 6,
    TokenInvalid = 7,
    PlayerNotSignIn = 8,
    TokenNotMatched = 9,
    UnknownSdkId = 10,
    NotAllowedAppVersion = 11,
    BanServiceReturnUnknownResult = 12,
    IsBanned = 13,
    UidFormatInvalid = 14,
}

/// <summary>Result of a role creation or role entry.</summary>
public enum RoleException
{
    None = 0,
    InvalidPlayerName = 1,
    InvalidRoleName = 2,
    RoleNameTooLong = 3,
    LsServiceNotFound = 4,
    RoleAlreadyExist = 5,
    DatabaseError = 6,
    RoleNotInDb = 7,
    AlreadyOnline = 8,
    RolesNumberReachLimited = 9,
}

/// <summary>State of one service.</summary>
public enum ClientState : byte
{
    NotConnected = 0,
    Connected = 1,
    Authenticated = 2,
    Communicating = 3,
    Close = 4,
}

/// <summary>Why a received frame or body could not be read.</summary>
public enum MsgReadExceptionItem
{
    None = 0,
    MsgTooLongOrTooShort = 1,
    UnknownTotalSize = 2,
    MsgTypeError = 3,
    MsgOutofHeaderBound = 4,
    InvalidReceiver = 5,
    InvalidSender = 6,
    CannotbeMultiSenders = 7,
    CheckSumError = 8,
}
