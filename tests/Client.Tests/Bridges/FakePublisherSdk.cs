using System.Text.Json;

namespace Client.Tests.Bridges;

/// <summary>
/// A stand-in for the publisher's native SDK: takes the activity calls by name and answers the
/// way the game relies on (one answer per init, login, pay and exit call), through the named
/// callbacks, delivered to "AndroidSDKObject" on the main thread in a later frame.
/// </summary>
internal sealed class FakePublisherSdk : INativeActivity
{
    public readonly List<string> Calls = new();

    /// <summary>Outcomes of the next initialisations in order; when empty, init succeeds.</summary>
    public readonly Queue<bool> InitOutcomes = new();

    public int ChannelId = 7;
    public string UserId = "123";
    public string UserName = "abc";
    public string Token = "sdk-secret-token";
    public string Extension = "{\"k\":\"v\"}";
    public bool LoginSucceeds = true;
    public bool PaySucceeds = true;
    public int OrderSeed = 9000;

    /// <summary>The JSON records handed over with the calls, by method.</summary>
    public readonly List<(string Method, string Json)> Records = new();

    public void Call(string methodName, params object[] args)
    {
        Calls.Add(methodName);
        string arg = args.Length > 0 ? Convert.ToString(args[0], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
        if (args.Length > 0) Records.Add((methodName, arg));
        switch (methodName)
        {
            case AndroidSdkMethods.InitSDK:
                bool ok = InitOutcomes.Count == 0 || InitOutcomes.Dequeue();
                if (ok)
                {
                    Answer(SdkCallbackNames.OnInitSuccessResultCallBack, JsonSerializer.Serialize(new
                    {
                        appId = 1, appKey = "app-secret", version = "1", channelName = "fake", channelId = ChannelId, sdkVersion = "0",
                    }));
                }
                else Answer(SdkCallbackNames.OnInitFailedResultCallBack, "init failed");
                break;
            case AndroidSdkMethods.LoginSDK:
                if (LoginSucceeds)
                {
                    Answer(SdkCallbackNames.OnLoginSuccessResultCallBack, JsonSerializer.Serialize(new
                    {
                        errorMsg = "", sdkUserId = UserId, sdkToken = Token, sdkUserName = UserName, extensionJson = Extension,
                    }));
                }
                else Answer(SdkCallbackNames.OnLoginFailedResultCallBack, "cancelled");
                break;
            case AndroidSdkMethods.PaySDK:
                string order = (OrderSeed++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                Answer(PaySucceeds ? SdkCallbackNames.OnPaySuccessResultCallBack : SdkCallbackNames.OnPayFailedResultCallBack,
                    "code:0,msg:ok,sdkOrderId:null,cpOrderId:" + order);
                break;
            case AndroidSdkMethods.ExitSDK:
                Answer(SdkCallbackNames.OnExitResultCallBack, "");
                break;
        }
    }

    /// <summary>The order numbers the fake handed out so far.</summary>
    public string LastOrder => (OrderSeed - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Count(string method) => Calls.Count(c => c == method);

    private static void Answer(string callback, string text) => NativeCallbackDispatcher.DeliverToReceiver(callback, text);
}
