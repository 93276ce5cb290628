namespace Client;

/// <summary>The push banners' entry points: each forwards to the running client's <see cref="PushBanners"/>.</summary>
public static partial class CommonVariable
{
    public const string PushTemplate = "Push";
    public const string LeftTrumpetPushTemplate = "LeftTrumpetPush";
    public const uint PushHyperColorConstId = 10079;
    public const float PushStartX = 1100f;
    public const float LeftTrumpetShowMilliseconds = 10000f;

    private static PushBanners Banners => ClientContext.Current.PushBanners;

    public static GameObject? pushObj => Banners.pushObj;
    public static Push? push => Banners.push;
    public static GameObject? obj_push => Banners.obj_push;
    public static ZRHyperLinkText? tx_content => Banners.tx_content;
    public static Text? avatarText => Banners.avatarText;
    public static GameObject? pushEffect1 => Banners.pushEffect1;
    public static GameObject? pushEffect2 => Banners.pushEffect2;
    public static GameObject? pushEffect3 => Banners.pushEffect3;
    public static Queue<(string, PushBackgroundType)>? msgQueue => Banners.msgQueue;
    public static bool isScroll => Banners.isScroll;

    public static float pushspeed
    {
        get => Banners.pushspeed;
        set => Banners.pushspeed = value;
    }

    public static GameObject? leftRumpetMsgObj => Banners.leftRumpetMsgObj;
    public static GameObject? obj_kechienPush => Banners.obj_kechienPush;
    public static Text? leftRumpetPushMsg_content => Banners.leftRumpetPushMsg_content;
    public static Queue<string>? leftRumpetPushMsgQueue => Banners.leftRumpetPushMsgQueue;
    public static bool isLeftRumpetPushScroll => Banners.isLeftRumpetPushScroll;
    public static Timer leftRumpetPushtimer => Banners.leftRumpetPushtimer;

    /// <summary>Queues a top-banner message <c>num</c> times and starts the banner when it is idle.</summary>
    public static void PushMsg(PushData pushData) => Banners.PushMsg(pushData);

    /// <summary>Moves the next queued message across the banner.</summary>
    public static void MovePush() => Banners.MovePush();

    /// <summary>The end of one move: the next message, or the banner goes idle and hides.</summary>
    public static void PushFinish() => Banners.PushFinish();

    /// <summary>The banner's finish step as an event handler.</summary>
    public static void WaitFinish(object? sender, EventArgs args) => Banners.WaitFinish(sender, args);

    /// <summary>Stops the scrolling banner and forgets its queue (nothing when no banner is scrolling).</summary>
    public static void StopAndClearPush() => Banners.StopAndClearPush();

    /// <summary>Queues a trumpet message <c>num</c> times and starts the panel when it is idle.</summary>
    public static void LeftTrumpetPushMsg(PushData pushData) => Banners.LeftTrumpetPushMsg(pushData);

    /// <summary>Shows the next queued trumpet message for ten seconds.</summary>
    public static void MoveKechienPush() => Banners.MoveKechienPush();

    /// <summary>A trumpet message's time is up: the next one, or the panel goes idle and hides.</summary>
    public static void LeftTrumpetFinish() => Banners.LeftTrumpetFinish();

    /// <summary>Stops the trumpet panel and forgets its queue; its timer runs on and finds the queue empty.</summary>
    public static void StopAndClearLeftTrumpetPush() => Banners.StopAndClearLeftTrumpetPush();
}
