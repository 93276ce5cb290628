/*
 * Checks how a payment is settled from two messages that may come in either order: the SDK's pay
 * callback and the server's confirmation. A callback that comes first waits in sdkOrderTimerDic
 * under its order number with a 120 second timer; a confirmation that comes first waits in
 * serverComeSDKOrderList. The second message removes what the first left behind. The player's tip
 * comes from the confirmation or from the time-out, not from the callback itself.
 */
using Wq.Engine.Net;

namespace Client.Tests.Bridges;

public class PayReconciliationTests : IDisposable
{
    private readonly BridgeFixture _f = new(PlatformType.VORNEL);
    private readonly PlatformSDK _receiver;

    public PayReconciliationTests()
    {
        _receiver = _f.AddReceiver();
        // The receiver's start starts the bridge, and SDK answers arrive in a later frame, so two
        // frames let this settle. Tips from that phase are then dropped, since the tests compare
        // the whole list.
        _f.Host.StepFrames(2);
        _f.ClearTips();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The third field is the word null, so the order number is read from the fourth.
    /// </summary>
    private static string PayText(string order) => "code:0,msg:ok,sdkOrderId:null,cpOrderId:" + order;

    /// <summary>The server's 75/1 message as the game session delivers it.</summary>
    private static void ServerConfirms(string order, byte result)
    {
        // The handler reads the order text first and then the result byte, where 1 means paid and
        // 0 failed, so the write order must stay.
        var w = new BinaryMsgWriter(75, 1, MsgType.Logic);
        w.WriteString(order);
        w.WriteUint8(result);
        new CmdPlatformSDKResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
    }

    /// <summary>
    /// The fourth field's value is taken, or the third's when the fourth is the word null: c:333
    /// with d:null gives 333. A blank third field beside d:null gives the text "null", while null
    /// in both throws. Text after a second colon is dropped. A missing colon is tolerated in the
    /// second field but throws in the first, third or fourth, as do fewer than four fields.
    /// </summary>
    [Theory]
    [InlineData("a:1,b:2,c:333,d:444", "444")]
    [InlineData("a:1,b:2,c:333,d:null", "333")]
    [InlineData("a:1,b:2,c: ,d:null", "null")]
    [InlineData("a:1,b:2,c:333,d:444:tail", "444")]
    [InlineData("a:1,b2,c:333,d:444,e:5", "444")]
    [InlineData("a:1,b:2,c:null,d:null", null)]
    [InlineData("a:1,b:2,c:333", null)]
    [InlineData("a1,b:2,c:333,d:444", null)]
    [InlineData("a:1,b:2,c333,d:444", null)]
    [InlineData("a:1,b:2,c:333,d444", null)]
    public void The_order_number_of_an_Android_pay_text(string text, string? expected)
    {
        if (expected == null) Assert.ThrowsAny<FormatException>(() => PlatformSDK.VornelOrderNumber(text));
        else Assert.Equal(expected, PlatformSDK.VornelOrderNumber(text));
    }

    [Fact]
    public void An_unreadable_pay_text_is_logged_and_starts_nothing()
    {
        // Both order fields are null, so parsing fails; the receiver logs that and the exception
        // does not reach the caller.
        _receiver.OnPaySuccessResultCallBack("a:1,b:2,c:null,d:null");
        Assert.Empty(_receiver.sdkOrderTimerDic);
        Assert.True(_f.Logged("Error,字符串截取可能失败，请检查"));
    }

    [Fact]
    public void The_server_confirmation_s_lines_go_to_the_information_log()
    {
        ServerConfirms("o7", 1);
        ServerConfirms("o8", 0);
        // Despite its name the list holds entries of kind Log only, so a line written at another
        // level would fail the checks below.
        var errors = _f.Logs.Where(l => l.Kind == LogKind.Log).Select(l => l.Message).ToList();
        Assert.Contains("服务器返回Ordero7", errors);
        Assert.Contains("服务端消息可能比中间件更快，订单号：o7", errors);
        Assert.Contains("OnPaySuccessResultCallBack:1", errors);
        Assert.Contains("OnPayFailedResultCallBack:0", errors);
    }

    [Fact]
    public void Server_first_shows_the_tip_at_once_and_the_callback_clears_the_waiting_number()
    {
        ServerConfirms("o1", 1);
        Assert.Equal(new[] { "支付成功" }, _f.Tips);
        Assert.Equal(new[] { "o1" }, _receiver.serverComeSDKOrderList);

        // The callback finds o1 already confirmed, so it starts no timer and adds no second tip.
        _receiver.OnPaySuccessResultCallBack(PayText("o1"));
        Assert.Empty(_receiver.serverComeSDKOrderList);
        Assert.Empty(_receiver.sdkOrderTimerDic);
        Assert.Single(_f.Tips);
    }

    [Theory]
    [InlineData(true, 1, "支付成功")]
    [InlineData(false, 0, "支付失败")]
    public void Sdk_first_waits_until_the_server_confirms(bool sdkSaysPaid, byte serverResult, string tip)
    {
        if (sdkSaysPaid) _receiver.OnPaySuccessResultCallBack(PayText("o2"));
        else _receiver.OnPayFailedResultCallBack(PayText("o2"));
        Assert.True(_receiver.sdkOrderTimerDic.ContainsKey("o2"));
        Assert.Empty(_f.Tips);

        // Half of the 120 seconds, so the timer is still running when the confirmation comes.
        _f.Host.StepSeconds(60);
        ServerConfirms("o2", serverResult);
        Assert.Empty(_receiver.sdkOrderTimerDic);
        Assert.Equal(new[] { tip }, _f.Tips);

        // 60 + 90 = 150 seconds is past the limit; a timer left running would add the time-out tip
        // here.
        _f.Host.StepSeconds(90);
        Assert.Equal(new[] { tip }, _f.Tips);
    }

    [Fact]
    public void A_callback_the_server_never_confirms_ends_after_120_seconds_with_the_time_out_tip()
    {
        _receiver.OnPaySuccessResultCallBack(PayText("o3"));
        _f.Host.StepSeconds(119);
        Assert.True(_receiver.sdkOrderTimerDic.ContainsKey("o3"));
        Assert.Empty(_f.Tips);

        // 119 + 1.5 = 120.5 seconds, just over the limit.
        _f.Host.StepSeconds(1.5f);
        Assert.Empty(_receiver.sdkOrderTimerDic);
        Assert.Equal(new[] { "支付超时" }, _f.Tips);

        ServerConfirms("o3", 1);                     // a late confirmation waits for a callback
        Assert.Equal(new[] { "o3" }, _receiver.serverComeSDKOrderList);
        Assert.Equal("支付成功", _f.Tips[^1]);
    }

    [Fact]
    public void A_duplicate_confirmation_only_logs_and_both_show_the_tip()
    {
        ServerConfirms("o4", 1);
        // No callback has cleared o4, so the second confirmation finds it waiting and does not add
        // it twice.
        ServerConfirms("o4", 1);
        Assert.Equal(new[] { "o4" }, _receiver.serverComeSDKOrderList);
        Assert.Equal(new[] { "支付成功", "支付成功" }, _f.Tips);
        Assert.True(_f.Logged("Error,please check"));
    }

    [Fact]
    public void A_second_callback_for_a_waiting_order_keeps_the_first_timer()
    {
        _receiver.OnPaySuccessResultCallBack(PayText("o5"));
        var first = _receiver.sdkOrderTimerDic["o5"];
        _receiver.OnPaySuccessResultCallBack(PayText("o5"));
        // Keeping the same timer object means that repeated callbacks cannot extend the wait.
        Assert.Same(first, _receiver.sdkOrderTimerDic["o5"]);
        Assert.True(_f.Logged("Error,字符串截取可能失败，请检查"));
    }

    [Fact]
    public void The_fake_sdk_pay_answer_reaches_the_receiver_through_the_dispatcher()
    {
        _f.Manager.CurrentPlatformProp.CommonSDKCallAndroid(AndroidSdkMethods.PaySDK, "{}");
        // The fake's answer is delivered in a later frame, so the receiver knows the order only
        // after this step.
        _f.Host.Step();
        Assert.True(_receiver.sdkOrderTimerDic.ContainsKey(_f.Sdk.LastOrder));
        ServerConfirms(_f.Sdk.LastOrder, 1);
        Assert.Empty(_receiver.sdkOrderTimerDic);
    }

    [Fact]
    public void SetPackage_takes_the_switches_only_when_the_first_text_is_1()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        var before = (main.IsShowIPDorpdown, main.IsShowGM, main.IsShowOpenFunction, main.IsShowNov);
        // The other four texts are all 1, so unchanged switches show that the leading 0 blocks
        // them.
        NativeCallbackDispatcher.DeliverToReceiver(SdkCallbackNames.SetPackage, "0|1|1|1|1");
        _f.Host.Step();
        Assert.Equal(before, (main.IsShowIPDorpdown, main.IsShowGM, main.IsShowOpenFunction, main.IsShowNov));

        // After the leading 1, the texts fill the four switches in the order of the tuple below:
        // 1, 0, 1, 0 gives true, false, true, false.
        NativeCallbackDispatcher.DeliverToReceiver(SdkCallbackNames.SetPackage, "1|1|0|1|0");
        _f.Host.Step();
        Assert.Equal((true, false, true, false), (main.IsShowIPDorpdown, main.IsShowGM, main.IsShowOpenFunction, main.IsShowNov));
    }

    [Fact]
    public void An_unknown_callback_is_logged_and_the_exit_callback_quits()
    {
        // The unknown name is queued first, which also shows that it does not hold up the callback
        // behind it.
        NativeCallbackDispatcher.DeliverToReceiver("NoSuchCallBack", "x");
        NativeCallbackDispatcher.DeliverToReceiver(SdkCallbackNames.OnExitResultCallBack, "");
        _f.Host.Step();
        Assert.True(_f.Logged("NoSuchCallBack has no receiver"));
        Assert.True(_f.Logged("准备退出游戏"));
    }
}
