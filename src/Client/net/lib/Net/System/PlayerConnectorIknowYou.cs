/*
 * Decodes the server's reply to the introduction and hands the verdict, with the interval and
 * time-out, to the connection's OnIntroduced.
 */
namespace Wq.Engine.Net;

/// <summary>The server's answer to the introduction.</summary>
internal sealed class PlayerConnectorIknowYou : ResponseSystemCommand
{
    public PlayerConnectorIknowYou() : base(SystemCommands.Module, SystemCommands.PlayerConnectorIknowYou) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        ushort version = reader.ReadUint16();
        var result = (IntroductionResult)reader.ReadUint8();
        int interval = reader.ReadInt32();
        int timeout = reader.ReadInt32();
        // A version mismatch overrides only an acceptance; a refusal keeps the server's own reason
        // even when the versions differ too.
        if (result == IntroductionResult.Accepted && version != SessionProtocol.ProtocolVersion)
            result = IntroductionResult.VersionNotSupported;
        connection.OnIntroduced(result, interval, timeout);
    }
}
