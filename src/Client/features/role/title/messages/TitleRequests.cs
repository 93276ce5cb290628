/*
 * Builds the outgoing title messages. Each command gives its message id to the base constructor,
 * and its Writer method takes a writer from CreateNewWriter, lets the matching TitleMessages
 * record write the title id into it and returns it unsent. Callers reach a command through
 * Instance and pass the writer to ClientContext.Send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the title list (19, 1): the bare writer.</summary>
public sealed class CmdUpdateTitleRequestData : RequestLogicCommand<CmdUpdateTitleRequestData>, IRequestFactory<CmdUpdateTitleRequestData>
{
    public static CmdUpdateTitleRequestData Create() => new();

    public CmdUpdateTitleRequestData() : base(TitleMessages.UpdateId)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Shows a title (19, 2).</summary>
public sealed class CmdShowTitleRequestData : RequestLogicCommand<CmdShowTitleRequestData>, IRequestFactory<CmdShowTitleRequestData>
{
    public static CmdShowTitleRequestData Create() => new();

    public CmdShowTitleRequestData() : base(TitleMessages.ShowId)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint showTitleId)
    {
        var writer = CreateNewWriter();
        new TitleMessages.ShowRequest(showTitleId).Write(writer);
        return writer;
    }
}

/// <summary>Activates a title (19, 3).</summary>
public sealed class CmdActivateTitleRequestData : RequestLogicCommand<CmdActivateTitleRequestData>, IRequestFactory<CmdActivateTitleRequestData>
{
    public static CmdActivateTitleRequestData Create() => new();

    public CmdActivateTitleRequestData() : base(TitleMessages.ActivateId)
    {
    }

    /// <summary>
    /// Ownership isn't checked here: a refusal comes back as a code in the activate answer, for
    /// example 4 for a title that isn't owned.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint activateTitleId)
    {
        var writer = CreateNewWriter();
        new TitleMessages.ActivateRequest(activateTitleId).Write(writer);
        return writer;
    }
}

/// <summary>Claims the title of a completed task (19, 4).</summary>
public sealed class CmdObtainTitleRequestData : RequestLogicCommand<CmdObtainTitleRequestData>, IRequestFactory<CmdObtainTitleRequestData>
{
    public static CmdObtainTitleRequestData Create() => new();

    public CmdObtainTitleRequestData() : base(TitleMessages.ObtainId)
    {
    }

    /// <summary>
    /// DialogTitleData.EventAction passes the id of the title row it found by the completed quest's
    /// id, not the quest id itself.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint titleId)
    {
        var writer = CreateNewWriter();
        new TitleMessages.ObtainRequest(titleId).Write(writer);
        return writer;
    }
}

/// <summary>Marks a new title as looked at (19, 5); no reply.</summary>
public sealed class CmdUpdateTitleNewStateRequestData : RequestLogicCommand<CmdUpdateTitleNewStateRequestData>, IRequestFactory<CmdUpdateTitleNewStateRequestData>
{
    public static CmdUpdateTitleNewStateRequestData Create() => new();

    public CmdUpdateTitleNewStateRequestData() : base(TitleMessages.NewStateId)
    {
    }

    /// <summary>
    /// Changes nothing on the client: the red dot stays until a later title list carries IsNew as
    /// false for this title.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint titleId)
    {
        var writer = CreateNewWriter();
        new TitleMessages.NewStateRequest(titleId).Write(writer);
        return writer;
    }
}
