using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A GM command (1, 201): the command text, sent as typed. Only builds that carry the console send it.</summary>
public sealed class CmdGMCommandMessageDataRequest : RequestLogicCommand<CmdGMCommandMessageDataRequest>, IRequestFactory<CmdGMCommandMessageDataRequest>
{
    public static CmdGMCommandMessageDataRequest Create() => new();

    public CmdGMCommandMessageDataRequest() : base(GmCommandMessage.Id) { }

    /// <summary>The request carrying one command line, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string command)
    {
        var w = CreateNewWriter();
        new GmCommandMessage.Request(command ?? string.Empty).Write(w);
        return w;
    }

    /// <summary>Sends one command; refused (and logged) where the build carries no console.</summary>
    public static bool Send(string command)
    {
        if (!GmConsole.IsAvailable)
        {
            GameDebugLog.LogError("GM command refused: this build carries no GM console");
            return false;
        }
        ClientContext.Send(Instance.Writer(command));
        return true;
    }
}
