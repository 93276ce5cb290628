/*
 * Shows the celebration dialog on a sorted canvas of its own and fills it from the partner
 * details. ShowDlg(true) adds the canvas, requests the own partner and starts the animation; the
 * answer comes back as an OwnPartner notice, and Fill then writes avatars, names and date. Until
 * it does, the panel keeps its former content. ShowDlg(false) hides the dialog and takes the
 * canvas off again, so each showing adds a new one. The notice registration lasts from Init to
 * OnDestory, whether or not the dialog is visible.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The new bond's celebration above every other dialog: both avatars and names, the congratulation
/// with the bond's date and an animation. It asks for the partner on showing and fills itself when
/// the partner arrives (shown or not).
/// </summary>
public sealed class DialogKechienSuccess : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Two kinds of id: the first picks the skeleton animation, the second the language text that
    /// takes the year, month and day.
    /// </summary>
    public const uint CelebrationArmature = 10051, CongratulationId = 11856;
    /// <summary>
    /// The rank of the dialog's canvas; a canvas sorted above 99 would still be drawn over it.
    /// </summary>
    public const int SortingOrder = 99;
    private static readonly Vector2 CelebrationPosition = new(15f, -530f), CelebrationScale = new(100f, 100f);

    public Button m_BtnClose = null!;
    public GameObject m_PanelUiSkeletonAnim = null!;
    public RectTransform m_ObjSelfHead = null!, m_ObjPartnerHead = null!;
    public Text m_TxtSelfName = null!, m_TxtPartnerName = null!, m_TxtCongratulation = null!;
    public readonly List<Tween> m_ListTweener = new();
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    public DialogKechienData m_DialogKechienData = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_BtnClose = Presses("CloseBtn", () => ZRNavigationSystem.Instance.Back(this), UISoundEnum.Ren_Cancel);
        m_PanelUiSkeletonAnim = Ctrl<ZRUIPanel>("UiSkeletonAnimPanel").GameObject;
        m_ObjSelfHead = Ctrl<ZRUIPanel>("SelfHead").RectTrans;
        m_TxtSelfName = Ctrl<ZRUIText>("SelfNameTxt").text;
        m_ObjPartnerHead = Ctrl<ZRUIPanel>("PartnerHead").RectTrans;
        m_TxtPartnerName = Ctrl<ZRUIText>("PartnerNameTxt").text;
        m_TxtCongratulation = Ctrl<ZRUIText>("CongratulationTxt").text;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            AddSortCanvas(SortingOrder);
            base.ShowDlg(true);
            // Asks with the own user id. Sent at each showing, so the details are renewed every
            // time.
            QuestPartnerData(UserInfo.Instance.dwUserOnlyId ?? string.Empty);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.InitiateKechien, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
            // Clears what an earlier showing left, so celebration animations do not pile up.
            anim.Clear(GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = CelebrationArmature, Parent = m_PanelUiSkeletonAnim.Transform, Position = CelebrationPosition, Scale = CelebrationScale }, GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
            return;
        }
        StopAllCoroutines();
        // Hidden before the canvas goes, so the dialog is not seen dropping behind the others.
        base.ShowDlg(false);
        RemoveSortCanvas();
        // Reads the field instead of calling Cached, as there is nothing to clear if no animation
        // was ever shown. One already destroyed is skipped too.
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } skeleton) skeleton.Clear(GameObject);
    }

    public void QuestPartnerData(string uid) => CmdUpdatePartnerDetailsRequest.Instance.Send(uid);

    /// <summary>An own drawing layer over the other dialogs, with its hit test; neither is added twice.</summary>
    public void AddSortCanvas(int order)
    {
        // A canvas already there keeps its own order: the order passed in is then not applied, and
        // only a log entry is written. To change the order, call RemoveSortCanvas first.
        if (GameObject.GetComponent<Canvas>() == null)
        {
            var canvas = GameObject.AddComponent<Canvas>();
            // Without this, a nested canvas sorts with its parent and the order set next has no
            // effect.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
        }
        else
        {
            GameDebugLog.DonotForget("已经加过Canvas组件");
        }
        // A nested canvas needs a raycaster of its own, or the close button on it would get no
        // clicks.
        if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
        else GameDebugLog.DonotForget("已经加过Canvas组件");
    }

    public void RemoveSortCanvas()
    {
        // The raycaster goes first because it requires the canvas, and Unity refuses to remove a
        // component another one depends on. Both go immediately, since a delayed Destroy would let
        // a showing in the same frame still find the old ones and add none.
        if (GameObject.GetComponent<GraphicRaycaster>() is { } raycaster) GameObject.DestroyImmediate(raycaster);
        if (GameObject.GetComponent<Canvas>() is { } canvas) GameObject.DestroyImmediate(canvas);
    }

    public void StartTween()
    {
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
    }

    /// <summary>The own partner's details fill the panel while bonded; everything else is ignored.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // There is no check for visibility, so details that arrive while the dialog is hidden are
        // filled in as well.
        if (eventData.dataType != ZRDataType.KECHIEN || (KechienNotice)type != KechienNotice.OwnPartner) return;
        Fill();
        StartTween();
    }

    private void Fill()
    {
        // Needs both the bonded state and the partner's details; if either is missing, the panel
        // is left as it was instead of being half filled.
        if (m_DialogKechienData.KechienState != KechienStateType.Kechiening || m_DialogKechienData.m_PartnerData is not { } partner) return;
        var user = UserInfo.Instance;
        CommonVariable.SetAvatar(m_ObjSelfHead, user.UserAvatarId, user.UserAvatarFrameId, true);
        m_TxtSelfName.Content = user.strName;
        CommonVariable.SetAvatar(m_ObjPartnerHead, partner.AvatarId, partner.AvatarFrameId, true);
        m_TxtPartnerName.Content = partner.Name;
        var date = CommonVariable.TicksToDateTimeOffset(m_DialogKechienData.KechienAnniversary);
        // The date goes in as three separate words in the order year, month, day, so the language
        // text decides how they are arranged. Numbers are not padded: month 3 gives "3", not "03".
        m_TxtCongratulation.Content = LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(CongratulationId),
            new object?[] { date.Year.ToString(CultureInfo.InvariantCulture), date.Month.ToString(CultureInfo.InvariantCulture), date.Day.ToString(CultureInfo.InvariantCulture) });
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienSuccess>();
        // Ends the registration made in Init, which hiding the dialog leaves in place.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
