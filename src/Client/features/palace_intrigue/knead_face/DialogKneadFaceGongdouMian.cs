/*
 * Runs a duel without hit points, where taps shake the target's model until the clock ends it.
 * ShowDialog fetches the registered instance and Open stores the target before showing, since
 * ShowDlg creates the model from targetId. After the base class's count-in and start click, taps
 * reach OnHeadClick, which counts the run and may notify the server. OnTimeUp leads to
 * KneadFaceEnd, which hides, unregisters and destroys the dialog before running the finish action.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The palace-intrigue duel: the player taps the target's dressed model (it shakes) until the time runs out;
/// the 11th tap of a run asks the server, once per duel, to tell the target. Time-up closes it and runs the
/// finish action once. No hit points, no rewards.
/// </summary>
public sealed class DialogKneadFaceGongdouMian : KneadFaceDialogBase
{
    /// <summary>
    /// A row id in the constants table, not a duration; Init reads the seconds from that row into
    /// timeDuration.
    /// </summary>
    public const uint TimeLimit = 30000;
    public const int NoticeAfter = 11;
    public const float HitShield = 0.05f, EndShield = 2f;
    public static readonly Vector3 MaleHands = new(-15.4f, 335.8f, 0), FemaleHands = new(-29.6f, 294.1f, 0);
    public static readonly Vector2 ModelScale = new(90, 90), ModelAt = new(-62.3f, -472f);

    public string targetName = string.Empty, targetId = string.Empty;
    public emSexType targetSex;
    public float timeDuration;
    /// <summary>
    /// Despite its name, toPush set to true means the notice has already been sent in this showing.
    /// </summary>
    public bool isStarted, isFinished, toPush;
    public string shout1 = string.Empty, shout2 = string.Empty, shout3 = string.Empty;
    public int comboNum;
    public float angleToShake = 5f;
    public bool toShakeLeft = true;
    public Action? finishAction;
    public Vector2 playerModel_Scale, playerModel_Position;
    public RoleSkin? roleSkin;

    private RectTransform npcContainer = null!;
    private Text npcTalkText = null!;

    public string ShownTalk => npcTalkText.Content;

    protected override float HandSpan => 5f;
    protected override float HandOffset => 25f;
    protected override Vector3 ComboBadgeRest => new(0.5f, 0.5f, 1);
    protected override float Duration => timeDuration;

    /// <summary>
    /// A pause long enough for the left hand to return restarts the count, so the taps towards the
    /// notice must come in one run. toPush is left alone.
    /// </summary>
    protected override void OnLeftWithdrawn()
    {
        index = 0;
        comboNum = 0;
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var consts = KneadFaceConstTableManager.Instance;
        // Taken as it stands, with no fallback; the base class starts the clock only for a value
        // above zero.
        timeDuration = consts.GetFloatValue(TimeLimit);
        npcContainer = Ctrl<ZRUIPanel>("NPCContainer").Transform;
        npcTalkText = Ctrl<ZRUIText>("NpcTalkText").text;
        Ctrl<ZRUIImage>("HurtedImg").GameObject.SetActive(false);
        Ctrl<ZRUIText>("daojishi_text");
        BindShared();
        shout1 = consts.GetStringValue(KneadFaceConstTableManager.OpponentFirstLine);
        shout2 = consts.GetStringValue(KneadFaceConstTableManager.OpponentHurtLine);
        shout3 = consts.GetStringValue(KneadFaceConstTableManager.OpponentBadlyHurtLine);
        npcTalkText.Content = shout1;
    }

    /// <summary>Opens a fresh duel against the target.</summary>
    public static void ShowDialog(string playerName, string playerId, emSexType gender, Action? finishcallback) =>
        ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>().Open(playerName, playerId, gender, finishcallback);

    private void Open(string playerName, string playerId, emSexType gender, Action? finishcallback)
    {
        // Null names and ids become empty strings, so the request writer and the skin calls
        // receive no null.
        targetName = playerName ?? string.Empty;
        targetId = playerId ?? string.Empty;
        targetSex = gender;
        // Any other gender value leaves the hands and the model's scale and position as they were.
        if (gender is emSexType.Male or emSexType.Female)
        {
            handContainer.LocalPosition = gender == emSexType.Male ? MaleHands : FemaleHands;
            playerModel_Scale = ModelScale;
            playerModel_Position = ModelAt;
        }
        finishAction = finishcallback;
        countDownText.Content = timeDuration.ToString(CultureInfo.InvariantCulture);
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Uses the same id the skin was created with, so targetId must not change while the
            // dialog is shown.
            ChangeSkinSystem.Instance.Remove(targetId);
            roleSkin = null;
            return;
        }
        Transform.SetAsLastSibling();
        if (roleSkin == null)
        {
            // PlaceModel is both handed over as a callback and called on the returned skin. A
            // callback arriving during Create would find roleSkin still unset and do nothing, so
            // the explicit call covers a skin that is there at once.
            roleSkin = ChangeSkinSystem.Instance.Create(targetId, PlaceModel);
            if (roleSkin != null) PlaceModel(roleSkin);
        }
        Invoke(nameof(Play321Animation), 0.5f);
        comboNum = 0;
        toPush = false;
    }

    private void PlaceModel(RoleSkin skin)
    {
        // A callback may arrive after the dialog was hidden or destroyed; a skin that is no longer
        // the current one is ignored.
        if (skin.IsDestroyed || npcContainer.GameObject.IsDestroyed || skin != roleSkin) return;
        skin.GameObject.SetActive(true);
        skin.Transform.SetParent(npcContainer, false);
        skin.Transform.LocalPosition = new Vector3(playerModel_Position, 0);
        skin.Transform.LocalScale = new Vector3(playerModel_Scale, 0);
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    private void Play321Animation() => CountIn();

    private void SetHandState2() => SetHands(open: true);

    protected override void OnHeadClick()
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, HitShield, ShieldSelectableType.ENABLE);
        isStarted = true;
        if (isFinished) return;
        // The side changes with each tap: 5 degrees, then -5, then 5 again. The model swings out
        // in 0.1 seconds and back to upright in 0.06.
        float angle = toShakeLeft ? angleToShake : -angleToShake;
        toShakeLeft = !toShakeLeft;
        ZRTweenAction.Instance.DoRotate(npcContainer, new Vector3(0, 0, angle), 0.1f, callBack: () =>
            ZRTweenAction.Instance.DoRotate(npcContainer, Vector3.Zero, 0.06f));
        comboNum++;
        // Tested after counting, so the eleventh tap of a run triggers it; toPush then blocks
        // further requests, even in a later run.
        if (comboNum >= NoticeAfter && !toPush)
        {
            toPush = true;
            ClientContext.Send(CmdGongdouKneadFacePushRequest.Instance.Writer(targetId, targetName));
        }
        ShowCombo(comboNum);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_Click);
        Pinch(nameof(SetHandState2));
        Approach();
    }

    /// <summary>
    /// The clock is removed while countDownText still exists, because KneadFaceEnd destroys the
    /// whole object.
    /// </summary>
    protected override void OnTimeUp()
    {
        ShieldSelectableTools.ShieldSelectable(checkPoint, EndShield, ShieldSelectableType.ENABLE);
        isFinished = true;
        DestroyClock();
        KneadFaceEnd();
    }

    private void KneadFaceEnd()
    {
        isFinished = true;
        ShowDlg(false);
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFaceGongdouMian>();
        GameObject.Destroy(GameObject);
        // The action is taken out and cleared before it runs, so a repeated call finds none. It
        // runs last, when this dialog is no longer registered, so it may open another one.
        var action = finishAction;
        finishAction = null;
        action?.Invoke();
    }

    /// <summary>
    /// Repeats the removal done in KneadFaceEnd for a teardown that comes another way; the finish
    /// action is not run here.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFaceGongdouMian>();
        GameObject.Destroy(GameObject);
    }
}
