/*
 * Builds the requests of the preferential gifts feature and passes the server's replies to
 * DialogPreferentialGiftsData. Each request command takes its id from its message type, and its
 * Writer fills a new writer with the request body and returns it, sending nothing itself. The
 * readers' Handle methods turn decoded messages into calls on that one model, which is the state
 * they share. Whether a gift may be bought arrives as a push with a reader of its own.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the gift state (77, 21).</summary>
public sealed class CmdRequestPreferentialGifts : RequestLogicCommand<CmdRequestPreferentialGifts>, IRequestFactory<CmdRequestPreferentialGifts>
{
    public static CmdRequestPreferentialGifts Create() => new();

    public CmdRequestPreferentialGifts() : base(PreferentialGiftsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PreferentialGiftsMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>Flips the pop-up preference (77, 24).</summary>
public sealed class CmdRequestUpdateIsShowToggleType : RequestLogicCommand<CmdRequestUpdateIsShowToggleType>, IRequestFactory<CmdRequestUpdateIsShowToggleType>
{
    public static CmdRequestUpdateIsShowToggleType Create() => new();

    public CmdRequestUpdateIsShowToggleType() : base(UpdateIsShowToggleTypeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpdateIsShowToggleTypeMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>Buys a gift pack (77, 25): the day and the level.</summary>
public sealed class CmdRequestGetPreferentialGifts : RequestLogicCommand<CmdRequestGetPreferentialGifts>, IRequestFactory<CmdRequestGetPreferentialGifts>
{
    public static CmdRequestGetPreferentialGifts Create() => new();

    public CmdRequestGetPreferentialGifts() : base(GetPreferentialGiftsMessage.Id)
    {
    }

    /// <summary>
    /// Day and level are both uint, so the compiler won't catch a swap: pass the day first, the
    /// order in which the request's constructor receives them.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint day, uint level)
    {
        var writer = CreateNewWriter();
        new GetPreferentialGiftsMessage.Request(day, level).Write(writer);
        return writer;
    }
}

/// <summary>The gift state (77, 21): the server's pop-up states and the offer's date go straight into the model, then the levels' state.</summary>
public sealed class CmdResponsePreferentialGifts : ResponseReader<PreferentialGiftsMessage.Response>
{
    public bool isShow;
    public int count;
    public bool isShowToggle;
    /// <summary>
    /// Counts the levels in the reply, bought or not: three levels with one bought give 3.
    /// </summary>
    public int isBuyCount;
    /// <summary>
    /// Shares its index with isBuys: entry i of both comes from level i of the reply.
    /// </summary>
    public List<uint> limitatNumbers = new();
    public List<bool> isBuys = new();

    /// <summary>
    /// Writes the three pop-up states and the date to the model first and calls
    /// UpdatePerferentialGifts last, so that call finds them in place.
    /// </summary>
    protected override void Handle(PreferentialGiftsMessage.Response m)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        isShow = m.IsShow != 0;
        isShowToggle = m.IsShowToggle != 0;
        count = m.Day;
        data.firstOnState = m.FirstState != 0;
        data.secondOnState = m.SecondState != 0;
        data.threeOnState = m.ThirdState != 0;
        isBuyCount = m.Levels.Count;
        isBuys = m.Levels.Select(l => l.Bought != 0).ToList();
        limitatNumbers = m.Levels.Select(l => l.Limit).ToList();
        // A day below 1 leaves the model's previous lastTime untouched.
        if (count >= 1) data.lastTime = m.LastTime;
        // The day is clamped before the cast: -1 is passed as 0, where an unchecked cast would
        // give 4294967295.
        data.UpdatePerferentialGifts(isShow, isShowToggle, (uint)Math.Max(0, count), isBuys, limitatNumbers);
    }
}

/// <summary>A gift purchase's result (77, 25).</summary>
public sealed class CmdResponseGetPreferentialGifts : ResponseReader<GetPreferentialGiftsMessage.Response>
{
    protected override void Handle(GetPreferentialGiftsMessage.Response m)
    {
        // ToList gives the model lists separate from the message's own collections.
        ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().BuyPerferentialGifts(new GetPreferentialGiftsData
        {
            Back = m.Back, rewards = m.Items.ToList(), rewardsNumber = m.Counts.ToList(),
        });
    }
}

/// <summary>Whether a gift may be bought (77, 27).</summary>
public sealed class CmdCanGetPreferentialGifts : ResponseReader<CanGetPreferentialGiftsMessage.Push>
{
    protected override void Handle(CanGetPreferentialGiftsMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().isCanBuyPerferentialGifts(new CanGetPreferentialGiftsData { back = m.Back, type = m.Type });
    }
}
