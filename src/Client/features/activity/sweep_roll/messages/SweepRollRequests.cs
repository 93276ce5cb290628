/*
 * Builds the five sweep-roll requests: one for the states, and a claim and a make-up for each
 * meal. Each class hands its message id to the base constructor, and its Writer fills a new writer
 * with the message body and returns it for ClientContext.Send. The page reaches them through
 * Instance. Nothing here changes the stored states; they change when a reply or push handler calls
 * UpdateActivitySweepRollType, which then notifies the page.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for both meals' states (77, 1).</summary>
public sealed class CmdRequestGetSweepRollInfo : RequestLogicCommand<CmdRequestGetSweepRollInfo>, IRequestFactory<CmdRequestGetSweepRollInfo>
{
    /// <summary>
    /// Fulfils IRequestFactory; the page itself goes through Instance.
    /// </summary>
    public static CmdRequestGetSweepRollInfo Create() => new();

    public CmdRequestGetSweepRollInfo() : base(SweepRollMessages.Info)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        // The writer has to exist first, because the message body writes itself into it.
        var writer = CreateNewWriter();
        new SweepRollMessages.InfoRequest().Write(writer);
        return writer;
    }
}

/// <summary>Claims the lunch rolls (77, 2).</summary>
public sealed class CmdRequestGetLunchSweepRoll : RequestLogicCommand<CmdRequestGetLunchSweepRoll>, IRequestFactory<CmdRequestGetLunchSweepRoll>
{
    public static CmdRequestGetLunchSweepRoll Create() => new();

    public CmdRequestGetLunchSweepRoll() : base(SweepRollMessages.Lunch)
    {
    }

    /// <summary>
    /// The page sends this only while the stored lunch state is GetReward.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new SweepRollMessages.LunchRequest().Write(writer);
        return writer;
    }
}

/// <summary>Makes up the missed lunch for gold (77, 3); the lunch reply (77, 2) answers it.</summary>
public sealed class CmdRequestPayGoldGetLunchSweepRoll : RequestLogicCommand<CmdRequestPayGoldGetLunchSweepRoll>, IRequestFactory<CmdRequestPayGoldGetLunchSweepRoll>
{
    public static CmdRequestPayGoldGetLunchSweepRoll Create() => new();

    public CmdRequestPayGoldGetLunchSweepRoll() : base(SweepRollMessages.PayLunch)
    {
    }

    /// <summary>
    /// Sent once the player confirms the prompt. The gold was compared before the prompt opened, so
    /// the balance can differ by now, and the server may still answer with result 5. No price is
    /// set on the message here.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new SweepRollMessages.PayLunchRequest().Write(writer);
        return writer;
    }
}

/// <summary>Claims the dinner rolls (77, 4).</summary>
public sealed class CmdRequestGetDinnerSweepRoll : RequestLogicCommand<CmdRequestGetDinnerSweepRoll>, IRequestFactory<CmdRequestGetDinnerSweepRoll>
{
    public static CmdRequestGetDinnerSweepRoll Create() => new();

    public CmdRequestGetDinnerSweepRoll() : base(SweepRollMessages.Dinner)
    {
    }

    /// <summary>
    /// The body is built without arguments, so the message id alone tells dinner from lunch.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new SweepRollMessages.DinnerRequest().Write(writer);
        return writer;
    }
}

/// <summary>Makes up the missed dinner for gold (77, 5); the dinner reply (77, 4) answers it.</summary>
public sealed class CmdRequestPayGoldGetDinnerSweepRoll : RequestLogicCommand<CmdRequestPayGoldGetDinnerSweepRoll>, IRequestFactory<CmdRequestPayGoldGetDinnerSweepRoll>
{
    public static CmdRequestPayGoldGetDinnerSweepRoll Create() => new();

    public CmdRequestPayGoldGetDinnerSweepRoll() : base(SweepRollMessages.PayDinner)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new SweepRollMessages.PayDinnerRequest().Write(writer);
        return writer;
    }
}
