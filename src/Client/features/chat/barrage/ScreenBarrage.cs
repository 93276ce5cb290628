using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>One flying comment: its text and the background of the player's own comment.</summary>
public sealed class BarrageCommon : Component
{
    private Text? _text;
    private Image? _img;

    /// <summary>The first text in the object or its children.</summary>
    public Text text => _text ??= GameObject.GetComponentInChildren<Text>(true)!;

    /// <summary>The first image in the object or its children: the own comment's background.</summary>
    public Image img => _img ??= GameObject.GetComponentInChildren<Image>(true)!;

    /// <summary>Called when the comment has crossed (made once for the comment, which is flown again).</summary>
    internal ZRTweener.ZRTweenCallBack? Landed;
}

/// <summary>
/// The flying layer of the barrage screen: while on, a timer flies one queued comment a second (the canned sample
/// comments, or in broadcast mode the model's queue); the player's own comment flies at once. Each comment crosses
/// from right to left in 9 s and then waits, hidden, to fly the next one; switching off destroys them all and empties the queues.
/// </summary>
public sealed class ScreenBarrage : Component
{
    public const string TemplateName = "BarrageCommon";
    public const float TickMilliseconds = 1000, FlightSeconds = 9, StartX = 1500, EndX = -1300;
    public const int LowestY = -512, HighestY = 511;

    /// <summary>Comments in the air at most: one a second for the nine seconds of a flight, and the player's own.</summary>
    public const int InTheAir = (int)(FlightSeconds * 1000 / TickMilliseconds) + 1;

    /// <summary>Sample texts: the canned comments a switched-on layer flies, in order (no player wrote them).</summary>
    public static readonly ImmutableArray<string> TestStrings =
    [
        "6666666666666666", "这个游戏真心不错~", "有没有人觉得这个游戏的立绘很好看哒+1", "这个游戏还是很良心的么", "颜值即是正义~", "这个游戏好棒偶",
        "空降指挥部抵达战场~", "有木有派系收人的？加我一个啊啊啊啊啊", "最近好寂寞啊，还是这个游戏好啊", "有人在吗？求加好友一起嗨啊~", "办证：010 - 888888",
        "后宫剧惯用套路：皇上被绿~", "目测女主不是傻白甜~", "一支穿云箭，千军万马来相见", "听说有男神，在哪里在哪里~", "这个还是不错的", "卧槽！！！！！！",
        "这个游戏必须顶啊", "哈哈哈哈厉害了~", "好吧，这也是醉了！", "他只想做一个安静的美男子！",
    ];

    private static readonly string LongestSample = TestStrings.MaxBy(t => t.Length)!;
    private static readonly IReadOnlyList<string> Samples = TestStrings;

    public static readonly ImmutableArray<BarrageColorType> TestColors = [BarrageColorType.WRITE, BarrageColorType.GREEN, BarrageColorType.PINK, BarrageColorType.RED];

    public RectTransform tfrm = null!;
    public GameObject? BarrageObj;
    public Timer? timer;
    public readonly Queue<BarrageData> m_BarrageQueue = new();
    public bool m_IsBroadCast;
    // comments that have crossed, hidden until the next flies
    private readonly Stack<BarrageCommon> _landed = new();

    private static DialogBarrageData Data => ZRDataSubjectManager.Instance.GetData<DialogBarrageData>();

    /// <summary>The layer over <paramref name="parent"/>: the comment template loaded at once, the timer made.</summary>
    public void SetUp(RectTransform parent)
    {
        tfrm = parent;
        var request = new ResourceItem(UtilityConfig.PublicTemplatePath + TemplateName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) => BarrageObj = obj as GameObject, null, null);
        timer = new Timer(TickMilliseconds, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTick);
    }

    public void BarrageIsOn(bool isOn, bool isBroadCast)
    {
        m_IsBroadCast = isBroadCast;
        if (isOn)
        {
            if (!isBroadCast)
                foreach (string text in TestStrings)
                    m_BarrageQueue.Enqueue(new BarrageData { m_BarrageContent = text, m_BarrageColorType = TestColors[Random.Shared.Next(TestColors.Length)] });
            MakeAhead();
            timer?.Start();
            return;
        }
        Data.SetIsBroadCast(false);
        timer?.Stop();
        timer?.ReSet();
        DestroyFlights();
        m_BarrageQueue.Clear();
        Data.Clear();
    }

    private void OnTick(object sender, ZREventArgs args)
    {
        var queue = m_IsBroadCast ? Data.GetBarrageQueue() : m_BarrageQueue;
        if (queue.Count == 0) return;
        CommonAnimation(queue.Dequeue());
    }

    /// <summary>Flies one comment across the layer (the own one on its colour's background).</summary>
    public void CommonAnimation(BarrageData? data)
    {
        if (data == null || BarrageObj == null || tfrm == null || tfrm.GameObject.IsDestroyed) return;
        var comment = TakeLanded() ?? NewComment(BarrageObj);
        var copy = comment.GameObject;
        copy.Transform.LocalScale = Vector3.One;
        comment.text.Content = data.m_BarrageContent;
        comment.text.Color = BarrageData.ColorOf(data.m_BarrageColorType);
        comment.img.GameObject.SetActive(false);
        if (data.m_IsSelfBarrage)
        {
            comment.img.GameObject.SetActive(true);
            string sprite = BarrageData.InTable(data.m_BarrageColorType) ? CommonFunc.GetStringValue(data.m_BarrageColorType) : CommonFunc.GetStringValue(BarrageColorType.WRITE);
            ImageExtend.SetRes(comment.img, UtilityConfig.ResourcePrefix + "Texture/UI/DialogBarrage/", "DialogBarrage", sprite);
            comment.img.Transform.SizeDelta = new Vector2(comment.text.PreferredWidth + 16, comment.img.Transform.SizeDelta.Y);
        }
        var from = new Vector3(StartX, Random.Shared.Next(LowestY, HighestY + 1), 0);
        copy.SetActive(true);
        ZRTweenAction.Instance.DOLocalMove(copy.Transform, from, new Vector3(EndX, from.Y, 0), FlightSeconds, callBack: comment.Landed).RecycleWhenDone();
    }

    private BarrageCommon NewComment(GameObject template)
    {
        var made = GameObject.Instantiate(template, tfrm, false);
        made.SetActive(false);
        var comment = made.GetOrAddComponent<BarrageCommon>();
        comment.Landed = () => Land(comment);
        return comment;
    }

    /// <summary>The comments a flight has in the air, made when the layer is switched on, so that flying makes none.</summary>
    private void MakeAhead()
    {
        if (BarrageObj == null || tfrm == null || tfrm.GameObject.IsDestroyed) return;
        int made = 0;
        for (int i = 0; i < tfrm.ChildCount; i++)
            if (!tfrm.GetChild(i).GameObject.IsDestroyed) made++;
        var ahead = new BarrageCommon[Math.Max(0, InTheAir - made)];
        for (int k = 0; k < ahead.Length; k++)
        {
            var comment = NewComment(BarrageObj);
            // its text laid out once at the longest sample's length and its mover made, for its first flight to reuse
            comment.text.Content = LongestSample;
            _ = comment.text.Layout;
            _ = comment.text.PreferredWidth;
            comment.Transform.TweenLocalMove(Vector3.Zero, FlightSeconds).Kill();
            // and the sample texts' glyphs, made by the window before the first flies
            TextAhead.Ask(comment.text, Samples);
            ahead[k] = comment;
        }
        // the first made flies first
        for (int k = ahead.Length - 1; k >= 0; k--) _landed.Push(ahead[k]);
        // and room in the drawing for all of them in the air, text and background
        RenderList.Current.MakeRoom(tfrm, 2 * InTheAir);
        // and the handles of their flights, which go back only as each lands
        ZRTweenManager.KeepFree(InTheAir);
    }

    private BarrageCommon? TakeLanded()
    {
        while (_landed.TryPop(out var comment))
            if (!comment.IsDestroyed && !comment.GameObject.IsDestroyed) return comment;
        return null;
    }

    private void Land(BarrageCommon comment)
    {
        if (comment.IsDestroyed || comment.GameObject.IsDestroyed) return;
        comment.GameObject.SetActive(false);
        _landed.Push(comment);
    }

    private void DestroyFlights()
    {
        _landed.Clear();
        if (tfrm == null || tfrm.GameObject.IsDestroyed) return;
        tfrm.GameObject.DestroyAllChilds(true);
    }

    /// <summary>The screen destroyed: broadcast off, the timer gone, the comments destroyed, the template dropped, both queues empty.</summary>
    public void OnDestory()
    {
        Data.SetIsBroadCast(false);
        if (timer != null)
        {
            timer.removeEventListener(ZREventDispatchType.EVENT_TIMER, OnTick);
            timer.Dispose();
            timer = null;
        }
        DestroyFlights();
        BarrageObj = null;
        m_BarrageQueue.Clear();
        Data.Clear();
    }
}
