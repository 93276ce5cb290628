using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A wishing fountain's state (155, 9).</summary>
public sealed class FontanaDiTreviReader : ResponseToLs
{
    public FontanaDiTreviReader() : base(FontanaDiTreviMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FontanaDiTreviMessage.Reply.Read(reader);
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
public sealed class UseFontanaDiTreviReader : ResponseToLs
{
    public UseFontanaDiTreviReader() : base(UseFontanaDiTreviMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UseFontanaDiTreviMessage.Response.Read(reader);
        var data = new UseFontanaDiTreviData { Back = m.Back, Money = m.Money };
        foreach (var i in m.Items)
        {
            data.ItemIdList.Add(i.ItemId);
            data.ItemNumberList.Add(i.ItemNumber);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UseFontanaDiTrevi(data);
    }
}
