/*
 * Plays the edict as a chain of stages, each started when the one before it completes:
 * WordOfEmperorMoveShow turns the poles, OnMoveEndClick unrolls the scroll, a coroutine reveals
 * the lines, and PlayWordOfEmperorAnimation stamps the seal. Tweens are collected in m_TweenAlphas
 * and the coroutine in refreshing, so that StopAnimation can end whichever stage is running. There
 * is no separate stage variable: Unrolled and Complete are read from the controls themselves.
 * Closing resets the seals and opens OfficialGetNewPowerDlg for m_CurrentOfficialId, which
 * therefore has to be set before the dialog closes.
 */
using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// The emperor's edict announcing a promotion: the poles appear, the scroll unrolls, its lines show
/// one after another, a large seal is stamped and shrinks into the small one. A tap while the lines
/// or the seal play completes the edict; a tap on the complete edict closes it.
/// </summary>
public sealed class DialogOfficialWordOfEmperor : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Untouched, the whole edict takes about 4.1 seconds: 0.5 for the poles, 1 to unroll, 8 lines
    /// at 0.1, then 0.5, 0.2 and 0.1 for the seal's fade and swing, and SealShrinkSeconds twice,
    /// once to shrink and once to move.
    /// </summary>
    public const float PoleSeconds = 0.5f, UnrollSeconds = 1f, LineSeconds = 0.1f, SealFadeSeconds = 0.5f, SealShrinkSeconds = 0.5f;
    public const float SealSwingSeconds = 0.2f, SealSettleSeconds = 0.1f;
    public static readonly Vector2 TargetStampSealPos = new(-1063f, -251f);

    public uint m_CurrentOfficialId;
    private Button m_MaskBtn = null!;
    private Text m_Text_CurOfficeLeve = null!, m_Text_playerName = null!, m_Text_NewOfficeLeve = null!;
    private RectTransform m_ImperialEdictPole = null!;
    private Image m_EDictMaskMove = null!, m_LeftPoleImage = null!, m_RightPoleImage = null!, m_Destinaion = null!, m_StampSeal = null!, m_StampSeals = null!;
    private Image m_ImperialEdictImage = null!, m_Content1 = null!, m_Content2 = null!, m_PlayerName = null!, m_Content4 = null!, m_Content5 = null!,
        m_Content6 = null!, m_End = null!;
    private readonly List<Image> m_ContentList = new();
    private Image[] lines = [];
    /// <summary>
    /// Holds tweens of every kind used here, moves, turns and scales as well as fades, until
    /// StopAnimation kills them.
    /// </summary>
    private readonly List<Tween> m_TweenAlphas = new();
    /// <summary>
    /// Where the large seal stood at Init; the animation moves it away and ResetSeals needs this to
    /// put it back.
    /// </summary>
    private Vector2 m_StampSealsPos;
    private Vector2 m_TargetStampSealPos;
    private Coroutine? refreshing;

    public Button Mask => m_MaskBtn;
    /// <summary>
    /// The small seal's opacity marks the end: it reaches 1 through the last fade or through a tap,
    /// and ResetSeals returns it to 0.
    /// </summary>
    public bool Complete => m_StampSeal.Color.a >= 1f;
    public Image LargeSeal => m_StampSeals;
    /// <summary>
    /// The mask's width grows from 0 to 1 during the unroll, so this turns true only when the
    /// scroll is fully open.
    /// </summary>
    public bool Unrolled => m_EDictMaskMove.Transform.LocalScale.X >= 1f;
    public IReadOnlyList<float> LineFills => lines.Select(l => l.FillAmount).ToList();
    public (string Name, string Old, string New) Shown => (m_Text_playerName.Content, m_Text_CurOfficeLeve.Content, m_Text_NewOfficeLeve.Content);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_MaskBtn = Clicks("maskBtn", PointerDownBtnOnClock);
        m_Text_CurOfficeLeve = Ctrl<ZRUIText>("text_OfficeLeve").text;
        m_Text_playerName = Ctrl<ZRUIText>("text_playerName").text;
        m_Text_NewOfficeLeve = Ctrl<ZRUIText>("text_NewOfficeLeve").text;
        m_ImperialEdictPole = Ctrl<ZRUIPanel>("ImperialEdictPole").Transform;
        m_EDictMaskMove = Ctrl<ZRUIImage>("eDictMaskMove").image;
        m_ImperialEdictImage = Ctrl<ZRUIImage>("ImperialEdictImage").image;
        m_Content1 = Ctrl<ZRUIImage>("Content1").image;
        m_Content2 = Ctrl<ZRUIImage>("Content2").image;
        m_PlayerName = Ctrl<ZRUIImage>("playerName").image;
        m_Content4 = Ctrl<ZRUIImage>("Content4").image;
        m_Content5 = Ctrl<ZRUIImage>("Content5").image;
        m_Content6 = Ctrl<ZRUIImage>("Content6").image;
        m_End = Ctrl<ZRUIImage>("End").image;
        // The order here is the order in which the lines appear.
        lines = [m_ImperialEdictImage, m_Content1, m_Content2, m_PlayerName, m_Content4, m_Content5, m_Content6, m_End];
        m_LeftPoleImage = Ctrl<ZRUIImage>("Left").image;
        m_RightPoleImage = Ctrl<ZRUIImage>("Right").image;
        m_Destinaion = Ctrl<ZRUIImage>("destinaion").image;
        m_StampSeal = Ctrl<ZRUIImage>("stampSeal").image;
        m_StampSeals = Ctrl<ZRUIImage>("stampSeals").image;
        Clicks("GuideDialogOfficialImperialEdictBtn", CloseBtnOnClick);
        // Zero width keeps the edict covered until the unroll widens the mask.
        m_EDictMaskMove.Transform.LocalScale = new Vector3(0, 1, 0);
        m_StampSealsPos = m_StampSeals.Transform.AnchoredPosition;
        m_TargetStampSealPos = TargetStampSealPos;
        m_StampSeals.GameObject.SetActive(false);
        m_Text_playerName.Content = UserInfo.Instance.strName;
        // With rich text off, markup characters in a player's name are shown as typed and cannot
        // change the styling.
        m_Text_playerName.SupportRichText = false;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    /// <summary>Sets the texts the server's edict carries: the player's name, the old and the new rank.</summary>
    public void SetTexts(string? playerName, string oldRank, string newRank)
    {
        // A null name keeps the one Init took from UserInfo.
        if (playerName != null) m_Text_playerName.Content = playerName;
        (m_Text_CurOfficeLeve.Content, m_Text_NewOfficeLeve.Content) = (oldRank, newRank);
    }

    /// <summary>
    /// Showing restarts the animation from its first stage. Hiding goes on to the new-power dialog,
    /// whichever way the edict was closed.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            GuideSystem.Instance.ResetDialog(this);
            Transform.SetAsLastSibling();
            WordOfEmperorMoveShow();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_OFFICIALIMPERIALEDICT, true);
            return;
        }
        ResetSeals();
        OfficialGetNewPowerDlg.ShowDialog(m_CurrentOfficialId);
    }

    public void CloseBtnOnClick() => ShowDlg(false);

    /// <summary>
    /// Records a tween and hands it back, so a call can be wrapped around its creation; a tween
    /// started without it would escape StopAnimation.
    /// </summary>
    private Tween Keep(Tween tween)
    {
        m_TweenAlphas.Add(tween);
        return tween;
    }

    /// <summary>
    /// Stops what is left of an earlier run before setting the starting pose, as old tweens would
    /// otherwise go on changing the same controls.
    /// </summary>
    private void WordOfEmperorMoveShow()
    {
        StopAnimation();
        m_EDictMaskMove.Transform.LocalScale = new Vector3(0, 1, 0);
        m_ContentList.Clear();
        foreach (var line in lines)
        {
            line.FillAmount = 0;
            m_ContentList.Add(line);
        }
        m_ImperialEdictPole.LocalScale = new Vector3(0.19f, 0.19f, 0);
        m_LeftPoleImage.Transform.AnchoredPosition3D = new Vector3(21, 0, 0);
        m_RightPoleImage.Transform.AnchoredPosition3D = new Vector3(85, 0, 0);
        foreach (var pole in new[] { m_LeftPoleImage, m_RightPoleImage })
        {
            pole.Color = new Color(1, 1, 1, 0.5f);
            pole.Transform.LocalEulerAngles = Vector3.Zero;
            Keep(pole.TweenFade(1, PoleSeconds));
        }
        Keep(m_ImperialEdictPole.TweenScale(new Vector3(1, 1, 0), PoleSeconds).SetEase(Ease.Linear));
        Keep(m_LeftPoleImage.Transform.TweenLocalRotate(new Vector3(0, 0, 180), PoleSeconds).SetEase(Ease.Linear));
        // The five pole tweens share one duration, and only this one carries the callback, so the
        // unroll starts once.
        Keep(m_RightPoleImage.Transform.TweenLocalRotate(new Vector3(0, 0, 180), PoleSeconds).SetEase(Ease.Linear).OnComplete(OnMoveEndClick));
    }

    private void OnMoveEndClick()
    {
        // The poles move apart while the mask widens, with the same duration and linear easing, so
        // the visible edge of the scroll keeps pace with them.
        Keep(m_LeftPoleImage.Transform.TweenAnchorPos(new Vector2(-667, 0), UnrollSeconds).SetEase(Ease.Linear));
        Keep(m_RightPoleImage.Transform.TweenAnchorPos(new Vector2(680, 0), UnrollSeconds).SetEase(Ease.Linear));
        Keep(m_EDictMaskMove.Transform.TweenScale(new Vector3(1, 1, 0), UnrollSeconds).SetEase(Ease.Linear).OnComplete(OnSpreadWordOfEmperor));
    }

    /// <summary>
    /// The handle is kept so that a tap or StopAnimation can stop the reveal halfway.
    /// </summary>
    private void OnSpreadWordOfEmperor() => refreshing = StartCoroutine(RefreshWordOfEmperorContent());

    private IEnumerator RefreshWordOfEmperorContent()
    {
        foreach (var line in m_ContentList)
        {
            line.FillAmount = 1;
            yield return new WaitForSeconds(LineSeconds);
            // The last entry is filled only in the final pass, so the loop normally runs through
            // all lines; it ends early if that entry has been filled from elsewhere.
            if (m_ContentList[^1].FillAmount >= 1) break;
        }
        // Cleared before the seal stage, so that a later stop does not act on a coroutine that is
        // already finishing.
        refreshing = null;
        PlayWordOfEmperorAnimation();
    }

    /// <summary>
    /// Each step is nested in the completion of the one before: fade in, swing from -4 to 4
    /// degrees, settle at 0, shrink to half size, then move.
    /// </summary>
    private void PlayWordOfEmperorAnimation()
    {
        var seal = m_StampSeals.Transform;
        m_StampSeals.GameObject.SetActive(true);
        seal.LocalScale = Vector3.One;
        Keep(m_StampSeals.TweenFade(1, SealFadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            seal.LocalEulerAngles = new Vector3(0, 0, -4);
            Keep(seal.TweenLocalRotate(new Vector3(0, 0, 4), SealSwingSeconds).OnComplete(() =>
                Keep(seal.TweenLocalRotate(Vector3.Zero, SealSettleSeconds).OnComplete(() =>
                {
                    seal.LocalEulerAngles = Vector3.Zero;
                    Keep(seal.TweenScale(new Vector3(0.5f, 0.5f, 1), SealShrinkSeconds).SetEase(Ease.InQuad).OnComplete(() =>
                    {
                        // These three run together: the large seal travels to its target and fades
                        // out while the small one fades in, which finally makes Complete true.
                        Keep(seal.TweenAnchorPos(m_TargetStampSealPos, SealShrinkSeconds).SetEase(Ease.Linear));
                        Keep(m_StampSeals.TweenFade(0, SealShrinkSeconds).SetEase(Ease.Linear));
                        Keep(m_StampSeal.TweenFade(1, SealShrinkSeconds).SetEase(Ease.Linear));
                    }));
                }))));
        }));
    }

    /// <summary>Complete: closes. Unrolled: every line and the small seal at once. Poles still moving: nothing.</summary>
    public void PointerDownBtnOnClock()
    {
        if (Complete)
        {
            ShowDlg(false);
            return;
        }
        // Until the scroll is open the lines have nothing to show on, so the tap is dropped.
        if (!Unrolled) return;
        foreach (var line in lines) line.FillAmount = 1;
        // Full opacity makes Complete true, so the next tap closes the edict.
        m_StampSeal.Color = new Color(1, 1, 1, 1);
        m_StampSeals.GameObject.SetActive(true);
        // Ending the reveal here also keeps the coroutine from reaching its last step, which would
        // start the seal animation.
        if (refreshing != null) StopCoroutine(refreshing);
        refreshing = null;
    }

    /// <summary>
    /// May be called when nothing is running: a null handle is skipped and an empty list kills
    /// nothing.
    /// </summary>
    private void StopAnimation()
    {
        if (refreshing != null) StopCoroutine(refreshing);
        refreshing = null;
        foreach (var tween in m_TweenAlphas) tween.Kill();
        m_TweenAlphas.Clear();
    }

    /// <summary>
    /// Puts both seals back for the next showing: the large one hidden, at full size and in its
    /// Init position, the small one transparent.
    /// </summary>
    private void ResetSeals()
    {
        m_StampSeals.GameObject.SetActive(false);
        m_StampSeals.Transform.LocalEulerAngles = new Vector3(0, 0, -4);
        m_StampSeals.Transform.LocalScale = Vector3.One;
        m_StampSeals.Transform.AnchoredPosition = m_StampSealsPos;
        m_StampSeal.Color = new Color(1, 1, 1, 0);
        StopAnimation();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Stops the tweens and the coroutine before the object is destroyed, so none of them goes
        // on working on its controls.
        StopAnimation();
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialWordOfEmperor>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }
}
