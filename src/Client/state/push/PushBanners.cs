using System.Numerics;

namespace Client;

public static partial class CommonVariable
{
    public const string PushTemplate = "Push";
    public const string LeftTrumpetPushTemplate = "LeftTrumpetPush";
    public const uint PushHyperColorConstId = 10079;
    public const float PushStartX = 1100f;
    public const float LeftTrumpetShowMilliseconds = 10000f;

    public static GameObject? pushObj;
    public static Push? push;
    public static GameObject? obj_push;
    public static ZRHyperLinkText? tx_content;
    public static Text? avatarText;
    public static GameObject? pushEffect1, pushEffect2, pushEffect3;
    public static Queue<(string, PushBackgroundType)>? msgQueue;
    public static bool isScroll;
    public static Tween curTween;
    public static Vector3 pushHyperColorVector = ConstTableManager.Instance.GetVector3(PushHyperColorConstId) / 255f;
    public static float pushspeed = 150f;

    public static GameObject? leftRumpetMsgObj;
    public static GameObject? obj_kechienPush;
    public static Text? leftRumpetPushMsg_content;
    public static Queue<string>? leftRumpetPushMsgQueue;
    public static bool isLeftRumpetPushScroll;
    public static readonly Timer leftRumpetPushtimer = new(LeftTrumpetShowMilliseconds, int.MaxValue);

    private static bool s_trumpetListening;
    private static readonly bool s_pushResetRegistered = RegisterPushReset();

    private static bool RegisterPushReset()
    {
        EngineStatics.Register(ResetPushState);
        return true;
    }

    /// <summary>The banners as at program start (a new engine host).</summary>
    private static void ResetPushState()
    {
        pushObj = obj_push = pushEffect1 = pushEffect2 = pushEffect3 = null;
        push = null;
        tx_content = null;
        avatarText = null;
        msgQueue = null;
        isScroll = false;
        curTween = default;
        pushHyperColorVector = Vector3.Zero;
        pushspeed = 150f;
        leftRumpetMsgObj = obj_kechienPush = null;
        leftRumpetPushMsg_content = null;
        leftRumpetPushMsgQueue = null;
        isLeftRumpetPushScroll = false;
        leftRumpetPushtimer.Dispose();
        s_trumpetListening = false;
    }

    // ---- top banner ----

    /// <summary>Queues a top-banner message <c>num</c> times and starts the banner when it is idle.</summary>
    public static void PushMsg(PushData pushData)
    {
        _ = s_pushResetRegistered;
        if (pushData == null) return;
        if (pushObj == null || pushObj.IsDestroyed)
        {
            var template = LoadPublicTemplate(PushTemplate);
            if (template != null)
            {
                pushObj = GameObject.Instantiate(template);
                push = pushObj.GetOrAddComponent<Push>();
                push.Build();
                pushObj.SetActive(true);
                pushObj.Transform.SetParent(UITools.Instance.rectTipsParent, false);
                obj_push = pushObj;
                tx_content = push.text;
                avatarText = push.avatarText;
                pushEffect1 = push.effect1;
                pushEffect2 = push.effect2;
                pushEffect3 = push.effect3;
            }
        }
        msgQueue ??= new Queue<(string, PushBackgroundType)>();
        for (uint i = 0; i < pushData.num; i++) msgQueue.Enqueue((pushData.content ?? string.Empty, pushData.bgType));
        if (!isScroll)
        {
            if (obj_push != null && !obj_push.ActiveSelf) obj_push.SetActive(true);
            MovePush();
        }
    }

    /// <summary>Moves the next queued message across the banner.</summary>
    public static void MovePush()
    {
        if (msgQueue == null || msgQueue.Count == 0) return;
        isScroll = true;
        var (content, bgType) = msgQueue.Dequeue();
        if (tx_content == null || tx_content.IsDestroyed || push == null)
        {
            // no banner to show it on: the message is passed over
            PushFinish();
            return;
        }
        switch (bgType)
        {
            case PushBackgroundType.NONE: ShowEffects(false, false, false); break;
            case PushBackgroundType.I: ShowEffects(true, false, false); break;
            case PushBackgroundType.II: ShowEffects(false, true, false); break;
            case PushBackgroundType.III: ShowEffects(false, false, true); break;
        }
        if (pushHyperColorVector == Vector3.Zero)
            pushHyperColorVector = ConstTableManager.Instance.GetVector3(PushHyperColorConstId) / 255f;
        // without the colour constant the text keeps its own link colour
        if (pushHyperColorVector != Vector3.Zero)
            tx_content.hyperlinkColor = new Color(pushHyperColorVector.X, pushHyperColorVector.Y, pushHyperColorVector.Z, 1f);
        tx_content.text = content; // after the colour, which the links are drawn in
        var rt = tx_content.Transform;
        var p = rt.LocalPosition;
        rt.LocalPosition = new Vector3(PushStartX, p.Y, p.Z);
        float markup = push.GetAvatarTextLenght();
        float width = tx_content.TextElement.PreferredWidth;
        float speed = pushspeed > 0 ? pushspeed : 150f;
        curTween = rt.TweenLocalMove(new Vector3(-(width - markup), p.Y, p.Z), (PushStartX + width - markup) / speed)
            .SetEase(Ease.Linear)
            .OnComplete(PushFinish);
    }

    /// <summary>The end of one move: the next message, or the banner goes idle and hides.</summary>
    public static void PushFinish()
    {
        if (msgQueue != null && msgQueue.Count > 0)
        {
            MovePush();
            return;
        }
        isScroll = false;
        if (obj_push != null && !obj_push.IsDestroyed) obj_push.SetActive(false);
    }

    /// <summary>The banner's finish step as an event handler.</summary>
    public static void WaitFinish(object? sender, EventArgs args)
    {
        TipManager.Instance.ShowTip("WaitFinish!");
        PushFinish();
    }

    /// <summary>Stops the scrolling banner and forgets its queue (nothing when no banner is scrolling).</summary>
    public static void StopAndClearPush()
    {
        if (msgQueue == null || !isScroll) return;
        msgQueue.Clear();
        isScroll = false;
        curTween.Kill(false);
        if (obj_push != null && !obj_push.IsDestroyed) obj_push.SetActive(false);
    }

    private static void ShowEffects(bool one, bool two, bool three)
    {
        Show(pushEffect1, one);
        Show(pushEffect2, two);
        Show(pushEffect3, three);
    }

    private static void Show(GameObject? effect, bool on)
    {
        if (effect != null && !effect.IsDestroyed && effect.ActiveSelf != on) effect.SetActive(on);
    }

    // ---- left trumpet panel ----

    /// <summary>Queues a trumpet message <c>num</c> times and starts the panel when it is idle.</summary>
    public static void LeftTrumpetPushMsg(PushData pushData)
    {
        _ = s_pushResetRegistered;
        if (pushData == null) return;
        if (leftRumpetMsgObj == null || leftRumpetMsgObj.IsDestroyed)
        {
            if (!s_trumpetListening)
            {
                leftRumpetPushtimer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnLeftTrumpetTimer);
                s_trumpetListening = true;
            }
            var template = LoadPublicTemplate(LeftTrumpetPushTemplate);
            if (template != null)
            {
                leftRumpetMsgObj = GameObject.Instantiate(template);
                var panel = leftRumpetMsgObj.GetOrAddComponent<LeftTrumpetPush>();
                panel.Build();
                leftRumpetMsgObj.SetActive(true);
                leftRumpetMsgObj.Transform.SetParent(UITools.Instance.rectTipsParent, false);
                obj_kechienPush = leftRumpetMsgObj;
                leftRumpetPushMsg_content = panel.text;
            }
        }
        leftRumpetPushMsgQueue ??= new Queue<string>();
        for (uint i = 0; i < pushData.num; i++) leftRumpetPushMsgQueue.Enqueue(pushData.content ?? string.Empty);
        if (!isLeftRumpetPushScroll)
        {
            if (obj_kechienPush != null && !obj_kechienPush.ActiveSelf) obj_kechienPush.SetActive(true);
            MoveKechienPush();
        }
    }

    /// <summary>Shows the next queued trumpet message for ten seconds.</summary>
    public static void MoveKechienPush()
    {
        if (leftRumpetPushMsgQueue == null || leftRumpetPushMsgQueue.Count == 0) return;
        isLeftRumpetPushScroll = true;
        string text = leftRumpetPushMsgQueue.Dequeue();
        if (leftRumpetPushMsg_content != null && !leftRumpetPushMsg_content.IsDestroyed) leftRumpetPushMsg_content.Content = text;
        leftRumpetPushtimer.Start();
    }

    /// <summary>A trumpet message's time is up: the next one, or the panel goes idle and hides.</summary>
    public static void LeftTrumpetFinish()
    {
        leftRumpetPushtimer.Stop();
        if (leftRumpetPushMsgQueue != null && leftRumpetPushMsgQueue.Count > 0)
        {
            MoveKechienPush();
            return;
        }
        isLeftRumpetPushScroll = false;
        if (obj_kechienPush != null && !obj_kechienPush.IsDestroyed) obj_kechienPush.SetActive(false);
    }

    /// <summary>Stops the trumpet panel and forgets its queue; its timer runs on and finds the queue empty.</summary>
    public static void StopAndClearLeftTrumpetPush()
    {
        if (leftRumpetPushMsgQueue == null || !isLeftRumpetPushScroll) return;
        leftRumpetPushMsgQueue.Clear();
        isLeftRumpetPushScroll = false;
        if (obj_kechienPush != null && !obj_kechienPush.IsDestroyed) obj_kechienPush.SetActive(false);
    }

    private static void OnLeftTrumpetTimer(object sender, ZREventArgs args) => LeftTrumpetFinish();

    /// <summary>A shared template, loaded at once through the resource centre (null when missing).</summary>
    private static GameObject? LoadPublicTemplate(string name)
    {
        GameObject? loaded = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + name, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, _, _) => loaded = obj as GameObject, null, null);
        return loaded;
    }
}
