using Wq.Engine.Net;

namespace Client;

/// <summary>A GM command (1, 201): the command text, sent as typed. Only builds that carry the console send it.</summary>
public sealed class CmdGMCommandMessageDataRequest : RequestLogicCommand<CmdGMCommandMessageDataRequest>
{
    public const ushort Module = 1;
    public const ushort Command201 = 201;

    public string Command = string.Empty;

    public CmdGMCommandMessageDataRequest() : base(Module, Command201) { }

    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        w.WriteString(Command);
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
        Instance.Command = command ?? string.Empty;
        ClientContext.Send(Instance.Writer());
        return true;
    }
}
