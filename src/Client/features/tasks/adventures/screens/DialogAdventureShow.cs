using System.Numerics;

namespace Client;

/// <summary>
/// The full-screen celebration of an adventure: the trigger face (its picture and lettering with a
/// burst; a tap anywhere closes it) and the finish face (doors that open, clouds, the four title
/// characters popping in turn, the name fading in, and a close button after a fixed time).
/// </summary>
public sealed class DialogAdventureShow : ZRUIDialogBase, ISelfClosingDialog
{
    public const uint EndTimeConstant = 10066, TriggerParticle = 400014;
    public const int SortingOrder = 5;
    public static readonly string PicturePath = UtilityConfig.ResourcePrefix + "Texture/UI/Icon_Adventure/";
    public static readonly string LetteringPath = UtilityConfig.ResourcePrefix + "Texture/UI/ArtFont/";

    private GameObject trigger = null!, finish = null!;
    private Text nameTxt = null!;
    private Image leftCloudImg = null!, rightCloudImg = null!, qiImg = null!, yuImg = null!, wanImg = null!, chengImg = null!;
    private Image panelImg = null!, bgImg = null!, adventureImg = null!, adventureWordsImg = null!, doorLeftImg = null!, doorRightImg = null!, closeImg = null!;
    private Button closeBtn = null!;
    private float endTime;
    private Operation? operation;
    private readonly List<Tween> m_Tweens = new();
    private readonly Dictionary<Graphic, Color> m_Authored = new();

    public bool TriggerShown => trigger.ActiveSelf;
    public bool FinishShown => finish.ActiveSelf;
    public bool CloseShown => closeBtn.GameObject.ActiveSelf;
    public string NameText => nameTxt.Content;
    public float EndTime => endTime;

    /// <summary>The four characters' scales and the panel's, background's and name's alphas, for the timeline's checks.</summary>
    public (float Qi, float Cheng, float Panel, float Name, float DoorLeftX, float CloudLeftX) Timeline =>
        (qiImg.Transform.LocalScale.X, chengImg.Transform.LocalScale.X, panelImg.Color.a, nameTxt.Color.a, doorLeftImg.Transform.LocalPosition.X, leftCloudImg.Transform.LocalPosition.X);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        trigger = Ctrl<ZRUIPanel>("Trigger").GameObject;
        finish = Ctrl<ZRUIPanel>("Finish").GameObject;
        _ = Ctrl<ZRUIRawImage>("ParticleRawOneImage");
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        leftCloudImg = Img("LeftCloudImg");
        rightCloudImg = Img("RightCloudImg");
        qiImg = Img("QiImg");
        yuImg = Img("YuImg");
        wanImg = Img("WanImg");
        chengImg = Img("ChengImg");
        panelImg = Img("PanelImg");
        bgImg = Img("BgImg");
        _ = Img("LightImg");
        adventureImg = Img("AdventureImg");
        adventureWordsImg = Img("AdventureWordsImg");
        doorLeftImg = Img("DoorLeftImg");
        doorRightImg = Img("DoorRightImg");
        closeImg = Img("CloseImg");
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        endTime = ConstTableManager.Instance.GetFloatValue(EndTimeConstant);
        foreach (var g in new Graphic[] { doorLeftImg, doorRightImg, qiImg, yuImg, wanImg, chengImg, bgImg, closeImg, leftCloudImg, rightCloudImg, panelImg, nameTxt })
            m_Authored[g] = g.Color;
    }

    /// <summary>A graphic's own colour, seen (alpha 1) or not (alpha 0): where the layout gives a tint in place of a picture, fading to white would blank it.</summary>
    private Color Shown(Graphic g, bool seen) => m_Authored[g] with { a = seen ? 1f : 0f };

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ADVENTURESHOW, true);
            if (GameObject.GetComponent<Canvas>() == null)
            {
                var canvas = GameObject.AddComponent<Canvas>();
                canvas.OverrideSorting = true;
                canvas.SortingOrder = SortingOrder;
            }
            if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
            return;
        }
        ZRParticleSystemManager.Clear();
        GameObject.Destroy(GameObject.GetComponent<GraphicRaycaster>());
        GameObject.Destroy(GameObject.GetComponent<Canvas>());
    }

    public void ShowTrigger(uint adventureId)
    {
        if (!AdventureTableManager.Instance.TryGetValue(adventureId, out var row)) return;
        ImageExtend.SetRes(adventureImg, PicturePath, "Icon_Adventure", row.FemaleRewardIcon ?? string.Empty);
        if (adventureImg.Sprite == null) ImageExtend.SetRes(adventureImg, PicturePath, "Icon_Adventure2", row.FemaleRewardIcon ?? string.Empty);
        adventureImg.SetNativeSize();
        ImageExtend.SetRes(adventureWordsImg, LetteringPath, "AdventureArtFont", row.NameIcon ?? string.Empty);
        adventureWordsImg.SetNativeSize();
        ShowDlg(true);
        trigger.SetActive(true);
        finish.SetActive(false);
        if (operation != null) UnRegisterEvent();
        operation = GameObject.GetOrAddComponent<Operation>();
        operation.RegisterEvent(OnClickTrigger, null);
        ZRParticleSystemManager.PlayParticle(Transform, TriggerParticle, false);
    }

    /// <summary>
    /// A tap on the trigger face ends the show; an adventure that fired meanwhile plays next, since
    /// waiting for some later finish show to close would leave its first quest unaccepted, and lost at logout.
    /// </summary>
    public void OnClickTrigger(PointerEventData? eventData)
    {
        OnDestory();
        PlayQueued();
    }

    private void UnRegisterEvent()
    {
        if (trigger.ActiveSelf) operation?.UnRegisterEvent(OnClickTrigger, null);
    }

    public void ShowFinish(uint adventureId)
    {
        if (!AdventureTableManager.Instance.TryGetValue(adventureId, out var row)) return;
        ShowDlg(true);
        finish.SetActive(true);
        trigger.SetActive(false);
        nameTxt.Content = row.Name ?? string.Empty;
        if (operation != null) UnRegisterEvent();
        operation = GameObject.GetOrAddComponent<Operation>();
        PlayFinishAnimator();
    }

    private Tween Keep(Tween t)
    {
        m_Tweens.Add(t);
        return t;
    }

    private void PlayFinishAnimator()
    {
        foreach (var t in m_Tweens) t.Kill();
        m_Tweens.Clear();
        closeBtn.GameObject.SetActive(false);
        var characters = new[] { qiImg, yuImg, wanImg, chengImg };
        foreach (var c in characters) c.Transform.LocalScale = Vector3.One;
        doorLeftImg.Transform.LocalPosition = new Vector3(-539, 0, 0);
        doorRightImg.Transform.LocalPosition = new Vector3(539, 0, 0);
        leftCloudImg.Transform.LocalPosition = leftCloudImg.Transform.LocalPosition with { X = -668 };
        rightCloudImg.Transform.LocalPosition = rightCloudImg.Transform.LocalPosition with { X = 630 };
        foreach (var g in m_Authored.Keys) g.Color = Shown(g, false);

        Keep(doorLeftImg.Transform.TweenLocalMoveX(-2000, 1.72f).SetDelay(0.8f));
        Keep(doorRightImg.Transform.TweenLocalMoveX(2000, 1.72f).SetDelay(0.8f));
        Keep(leftCloudImg.Transform.TweenLocalMoveX(-340, 0.8f).SetDelay(1.4f));
        Keep(rightCloudImg.Transform.TweenLocalMoveX(303, 0.8f).SetDelay(1.4f));
        Pop(qiImg, 1.56f, 0.2f);
        Pop(yuImg, 1.76f, 0.2f);
        Pop(wanImg, 1.96f, 0.13f);
        Pop(chengImg, 2.06f, 0.07f);
        Keep(doorLeftImg.TweenColor(Shown(doorLeftImg, true), 0.73f));
        Keep(doorRightImg.TweenColor(Shown(doorRightImg, true), 0.73f));
        foreach (var c in characters) Keep(c.TweenColor(Shown(c, true), 0f).SetDelay(0.8f));
        Keep(panelImg.TweenColor(Shown(panelImg, true), 0.3f));
        foreach (var g in new Graphic[] { bgImg, leftCloudImg, rightCloudImg, closeImg }) Keep(g.TweenColor(Shown(g, true), 0f).SetDelay(0.8f));
        Keep(nameTxt.TweenColor(Shown(nameTxt, true), 1.33f).SetDelay(2.13f));
        Keep(Tweens.Float(0f, 1.8f, endTime, _ => { }).OnComplete(OnPlayerOver));
    }

    /// <summary>A character grows to twice its size at <paramref name="at"/> and comes back after 0.07 s.</summary>
    private void Pop(Image character, float at, float back)
    {
        Keep(character.Transform.TweenScale(2f, 0.07f).SetDelay(at));
        Keep(character.Transform.TweenScale(1f, back).SetDelay(at + 0.07f));
    }

    private void OnPlayerOver()
    {
        foreach (var c in new[] { qiImg, yuImg, wanImg, chengImg }) Tweens.Kill(c.Transform);
        Tweens.Kill(panelImg);
        Tweens.Kill(bgImg);
        Tweens.Kill(nameTxt);
        closeBtn.GameObject.SetActive(true);
        closeBtn.OnClick.AddListener(OnCloseClick);
    }

    /// <summary>
    /// The close button: the show ends, or the next queued adventure plays on it. The others stay
    /// queued for the next close: emptying the queue would lose adventures that fired, whose first
    /// quests would then never be accepted.
    /// </summary>
    public void OnCloseClick()
    {
        closeBtn.OnClick.RemoveAllListeners();
        ShowDlg(false);
        if (ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureListId.Count == 0) OnDestory();
        else PlayQueued();
    }

    private static void PlayQueued()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogAdventureData>();
        uint next = data.TakeQueued();
        if (next != 0) data.AdventureTrigger(next);
    }

    public override void OnDestory()
    {
        foreach (var t in m_Tweens) t.Kill();
        m_Tweens.Clear();
        if (operation != null && !operation.IsDestroyed) operation.UnRegisterEvent(OnClickTrigger, null);
        ZRUIHelper.Instance.RemoveInstance<DialogAdventureShow>();
        GameObject.Destroy(GameObject);
    }
}
