/*
 * Checks how exchange rows are read from CSV text and how an exchange list travels from message
 * bytes into the dialog's model. The first test goes through the table singleton, the second
 * writes a response, reads it back and lets the message's DoLogic hand its map to the model.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Shop;

/// <summary>The exchange table's rows and tabs, and the exchange list as the model takes it.</summary>
public sealed class ConversionTableTests
{
    public ConversionTableTests() => EngineHost.CreateHeadless();

    private static void Load(string csv)
    {
        // The table is a shared singleton, so it is emptied first and the tabs come only from the
        // rows given here.
        ConversionTableManager.Instance.ClearTable();
        ConversionTableManager.Instance.Load("duihuan_data", Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void Rows_read_every_column_and_the_tabs_follow_the_first_row_of_each_kind()
    {
        Load("编号,兑换类型,兑换周期,顺序,兑换次数,兑换道具,道具数量,兑换货币,兑换价格,等级显示,是否显示购买,别的\n" +
            "1,5,1,2,5,100103,1,500062,20,3,1,x\n2,1,2,1,1,101003,2,500028,200,,1,\n3,5,3,1,1,1,1,1,1,1,0,\n4,3,1,1,1,1,1,1,1,1,1,\n");
        Assert.True(ConversionTableManager.Instance.TryGetValue(1, out var r));
        Assert.Equal((ConversionType.SignInIntegral, ConversionPeriod.everyDay, 2u, 5u, 100103u, 1u, 500062u, 20u, 3u),
            (r!.conversionType, r.conversionPeriod, r.order, r.conversionNum, r.conversionPropId, r.propNum, r.conversionCurrency, r.conversionPrice, r.showLevel));
        Assert.Equal(0u, ConversionTableManager.Instance[2].showLevel); // an empty cell keeps 0
        // The kinds run 5, 1, 5, 3 down the rows; the second 5 adds no tab, which leaves three in
        // order of first appearance.
        Assert.Equal(new[] { ConversionType.SignInIntegral, ConversionType.Arena, ConversionType.FlowerPoints }, ConversionTableManager.Instance.GetNameType());
    }

    [Fact]
    public void A_list_with_a_repeated_id_keeps_the_later_entry_and_the_model_takes_the_map()
    {
        var w = new BinaryMsgWriter(27, 1, MsgType.Logic);
        new InitConversionMessage.Response(ValueList.Of(new InitConversionMessage.Entry(7, 3), new InitConversionMessage.Entry(7, 5))).Write(w);
        var message = new CmdInitConversionMessageData();
        message.DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        var data = ZRDataSubjectManager.Instance.GetData<DialogConversionData>();
        // The model holds the message's own map, not a copy, so a later change to one shows in the
        // other.
        Assert.Same(message.conversionList, data.initDic);
        Assert.Equal(5u, Assert.Single(data.initDic).Value.totleCanBuyNum);
    }
}
