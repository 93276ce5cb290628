/*
 * Carries the wishing fountain's messages between the server and the shared DialogActivityData.
 * The two readers copy each decoded reply into a new record and hand it over there, while the
 * writer only builds a wish request, which its caller sends.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A wishing fountain's state (155, 9).</summary>
public sealed class FontanaDiTreviReader : ResponseReader<FontanaDiTreviMessage.Reply>
{
    protected override void Handle(FontanaDiTreviMessage.Reply m)
    {
        // The fountain page looks the state up by ActivityId, shows Use as the wishes available
        // and takes UseCount as the key of the price row.
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateFontanaDiTrevi(new FontanaDiTreviData { ActivityId = m.ActivityId, Use = m.Use, Count = m.Count, UseCount = m.UseCount });
    }
}

/// <summary>Makes one wish (155, 10): activity id.</summary>
public sealed class UseFontanaDiTreviWriter : RequestLogicCommand<UseFontanaDiTreviWriter>, IRequestFactory<UseFontanaDiTreviWriter>
{
    public static UseFontanaDiTreviWriter Create() => new();

    public UseFontanaDiTreviWriter() : base(UseFontanaDiTreviMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new UseFontanaDiTreviMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>A wish's answer (155, 10): back, money and the rewards in pairs.</summary>
public sealed class UseFontanaDiTreviReader : ResponseReader<UseFontanaDiTreviMessage.Response>
{
    protected override void Handle(UseFontanaDiTreviMessage.Response m)
    {
        var data = new UseFontanaDiTreviData { Back = m.Back, Money = m.Money };
        // Splits each pair over two lists filled in step, so one index names one reward: (5, 2)
        // and (7, 1) give ids 5, 7 and numbers 2, 1.
        foreach (var i in m.Items)
        {
            data.ItemIdList.Add(i.ItemId);
            data.ItemNumberList.Add(i.ItemNumber);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UseFontanaDiTrevi(data);
    }
}
