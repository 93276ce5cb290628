using System.Numerics;

namespace Client;

/// <summary>
/// The two push banners of the running client: the top banner that scrolls queued messages across
/// the tips layer and the left trumpet panel that shows each queued message for ten seconds. One per
/// client context (<see cref="ClientContext.PushBanners"/>); <see cref="CommonVariable"/>'s push
/// members forward to it.
/// </summary>
public sealed class PushBanners
{
    public GameObject? pushObj;
    public Push? push;
    public GameObject? obj_push;
    public ZRHyperLinkText? tx_content;
    public Text? avatarText;
    public GameObject? pushEffect1, pushEffect2, pushEffect3;
    public Queue<(string, PushBackgroundType)>? msgQueue;
    public bool isScroll;
    public Tween curTween;
    /// <summary>The link colour of the banner text; read from the constant table when first needed.</summary>
    public Vector3 pushHyperColorVector;
    public float pushspeed = 150f;

    public GameObject? leftRumpetMsgObj;
    public GameObject? obj_kechienPush;
    public Text? leftRumpetPushMsg_content;
    public Queue<string>? leftRumpetPushMsgQueue;
    public bool isLeftRumpetPushScroll;
    public readonly Timer leftRumpetPushtimer = new(CommonVariable.LeftTrumpetShowMilliseconds, int.MaxValue);

    private bool _trumpetListening;
    private Action? _pushFinish;

    // ---- top banner ----

    /// <summary>Queues a top-banner message <c>num</c> times and starts the banner when it is idle.</summary>
    public void PushMsg(PushData pushData)
    {
        if (pushData == null) return;
        if (pushObj == null || pushObj.IsDestroyed)
        {
            var template = LoadPublicTemplate(CommonVariable.PushTemplate);
            if (template != null)
            {
                pushObj = GameObject.Instantiate(template);
                push = pushObj.GetOrAddComponent<Push>();
                push.Build();
                pushObj.SetActive(true);
                pushObj.Transform.SetParent(UITools.Instance.rectTipsParent, false);
                pushObj.GetOrAddComponent<SeenOverTheCity>();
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
    public void MovePush()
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
            pushHyperColorVector = ConstTableManager.Instance.GetVector3(CommonVariable.PushHyperColorConstId) / 255f;
        tx_content.hyperlinkColor = new Color(pushHyperColorVector.X, pushHyperColorVector.Y, pushHyperColorVector.Z, 1f);
        tx_content.text = content; // after the colour, which the links are drawn in
        var rt = tx_content.Transform;
        var p = rt.LocalPosition;
        rt.LocalPosition = new Vector3(CommonVariable.PushStartX, p.Y, p.Z);
        float markup = push.GetAvatarTextLenght();
        float width = tx_content.TextElement.PreferredWidth;
        // a speed set to zero or below would never bring the text to its end
        float speed = pushspeed > 0 ? pushspeed : 150f;
        curTween = rt.TweenLocalMove(new Vector3(-(width - markup), p.Y, p.Z), (CommonVariable.PushStartX + width - markup) / speed)
            .SetEase(Ease.Linear)
            .OnComplete(_pushFinish ??= PushFinish);
    }

    /// <summary>The end of one move: the next message, or the banner goes idle and hides.</summary>
    public void PushFinish()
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
    public void WaitFinish(object? sender, EventArgs args)
    {
        TipManager.Instance.ShowTip("WaitFinish!");
        PushFinish();
    }

    /// <summary>Stops the scrolling banner and forgets its queue (nothing when no banner is scrolling).</summary>
    public void StopAndClearPush()
    {
        if (msgQueue == null || !isScroll) return;
        msgQueue.Clear();
        isScroll = false;
        curTween.Kill(false);
        if (obj_push != null && !obj_push.IsDestroyed) obj_push.SetActive(false);
    }

    private void ShowEffects(bool one, bool two, bool three)
    {
        Show(pushEffect1, one);
        Show(pushEffect2, two);
        Show(pushEffect3, three);
    }

    private void Show(GameObject? effect, bool on)
    {
        if (effect != null && !effect.IsDestroyed && effect.ActiveSelf != on) effect.SetActive(on);
    }

    // ---- left trumpet panel ----

    /// <summary>Queues a trumpet message <c>num</c> times and starts the panel when it is idle.</summary>
    public void LeftTrumpetPushMsg(PushData pushData)
    {
        if (pushData == null) return;
        if (leftRumpetMsgObj == null || leftRumpetMsgObj.IsDestroyed)
        {
            if (!_trumpetListening)
            {
                leftRumpetPushtimer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnLeftTrumpetTimer);
                _trumpetListening = true;
            }
            var template = LoadPublicTemplate(CommonVariable.LeftTrumpetPushTemplate);
            if (template != null)
            {
                leftRumpetMsgObj = GameObject.Instantiate(template);
                var panel = leftRumpetMsgObj.GetOrAddComponent<LeftTrumpetPush>();
                panel.Build();
                leftRumpetMsgObj.SetActive(true);
                leftRumpetMsgObj.Transform.SetParent(UITools.Instance.rectTipsParent, false);
                leftRumpetMsgObj.GetOrAddComponent<SeenOverTheCity>();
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
    public void MoveKechienPush()
    {
        if (leftRumpetPushMsgQueue == null || leftRumpetPushMsgQueue.Count == 0) return;
        isLeftRumpetPushScroll = true;
        string text = leftRumpetPushMsgQueue.Dequeue();
        if (leftRumpetPushMsg_content != null && !leftRumpetPushMsg_content.IsDestroyed) leftRumpetPushMsg_content.Content = text;
        leftRumpetPushtimer.Start();
    }

    /// <summary>A trumpet message's time is up: the next one, or the panel goes idle and hides.</summary>
    public void LeftTrumpetFinish()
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
    public void StopAndClearLeftTrumpetPush()
    {
        if (leftRumpetPushMsgQueue == null || !isLeftRumpetPushScroll) return;
        leftRumpetPushMsgQueue.Clear();
        isLeftRumpetPushScroll = false;
        if (obj_kechienPush != null && !obj_kechienPush.IsDestroyed) obj_kechienPush.SetActive(false);
    }

    private void OnLeftTrumpetTimer(object sender, ZREventArgs args) => LeftTrumpetFinish();

    /// <summary>A shared template, loaded at once through the resource centre (null when missing).</summary>
    private GameObject? LoadPublicTemplate(string name)
    {
        GameObject? loaded = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + name, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, _, _) => loaded = obj as GameObject, null, null);
        return loaded;
    }
}
