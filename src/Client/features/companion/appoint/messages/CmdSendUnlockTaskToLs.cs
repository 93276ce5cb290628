using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to unlock an appointment task place (45, 10); the place is sent signed.</summary>
[FeatureFace]
public sealed class CmdSendUnlockTaskToLs : RequestLogicCommand<CmdSendUnlockTaskToLs>, IRequestFactory<CmdSendUnlockTaskToLs>
{
    public static CmdSendUnlockTaskToLs Create() => new();

    public CmdSendUnlockTaskToLs() : base(UnlockAppointTaskMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(int fieldNum)
    {
        var writer = CreateNewWriter();
        new UnlockAppointTaskMessage.Request(fieldNum).Write(writer);
        return writer;
    }
}
