namespace Wq.Engine.Net;

/// <summary>
/// Pairs of the library's own messages. All sit in module 0, which no game message uses; all but
/// the action record carry the type byte <see cref="MsgType.System"/>.
/// </summary>
public static class SystemCommands
{
    public const ushort Module = 0;

    public const ushort PlayerConnectorTellYouWhoIam = 1;
    public const ushort PlayerConnectorIknowYou = 2;
    public const ushort RequestHb = 3;
    public const ushort ResponseHb = 4;
    public const ushort ResponseCloseByRemote = 5;

    public const ushort RequestAccountVerifyToken = 10;
    public const ushort ResponseAccountVerifyToken = 11;

    public const ushort RequestLogin = 20;
    public const ushort ResponseLogin = 21;

    public const ushort RequestRoleList = 30;
    public const ushort ResponseRoleList = 31;
    public const ushort ResponseRoleListEmpty = 32;

    public const ushort RequestRoleCreate = 40;
    public const ushort ResponseRoleCreate = 41;

    public const ushort RequestRoleIn = 50;
    public const ushort ResponseRoleIn = 51;

    public const ushort ResponseRegisterPlayerDone = 60;

    /// <summary>The action record; type byte <see cref="MsgType.Logic"/>.</summary>
    public const ushort RequestRecordPlayerAction = 100;
}

/// <summary>Values carried by the introduction and the session messages.</summary>
public static class SessionProtocol
{
    public const ushort ProtocolVersion = 1;

    /// <summary>Largest length field the servers accept from a client (64 KiB).</summary>
    public const int MaxClientFrameLength = 64 * 1024;

    public const int DefaultHeartbeatIntervalMs = 5_000;
    public const int DefaultHeartbeatTimeoutMs = 30_000;
    public const int DefaultShakehandTimeoutMs = 10_000;

    /// <summary>Default ports of the account server and the game server.</summary>
    public const int DefaultAccountPort = 9900;
    public const int DefaultGamePort = 9821;
}

/// <summary>Which listener the introduction is meant for.</summary>
public enum ServiceKind : byte
{
    Account = 1,
    Player = 2,
}

/// <summary>Result byte of <c>PlayerConnectorIknowYou</c>.</summary>
public enum IntroductionResult : byte
{
    Accepted = 0,
    VersionNotSupported = 1,
    WrongService = 2,
    ServerUnavailable = 3,
}

/// <summary>Which sign-in road a token check or login belongs to.</summary>
public enum SignInKind : byte
{
    Self = 1,
    VornelAndroid = 2,
    VornelIos = 3,
}

/// <summary>The reason texts a server closes a session with.</summary>
public static class CloseReasons
{
    public const string LsServiceBroken = "LsServiceBroken";
    public const string InvalidRequestToLs = "InvalidRequestToLs";
    public const string InvalidRequestToRdc = "InvalidRequestToRdc";
    public const string InvalidRequestToAc = "InvalidRequestToAc";
    public const string TokenInvalid = "TokenInvalid";
    public const string KickOff = "KickOff";
    public const string ShakehandeTimeout = "ShakehandeTimeout";
    public const string HbTimeOut = "HbTimeOut";

    public static readonly IReadOnlyList<string> All =
    [
        LsServiceBroken, InvalidRequestToLs, InvalidRequestToRdc, InvalidRequestToAc,
        TokenInvalid, KickOff, ShakehandeTimeout, HbTimeOut,
    ];
}
