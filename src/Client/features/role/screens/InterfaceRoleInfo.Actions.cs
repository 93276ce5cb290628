/*
 * Binds the role screen's buttons to their handlers and places the 3D model of the role on show.
 * InitButtons ties each named button to an action through a small helper, and the helper chosen
 * decides on sound, shield and when the action runs. Handlers that concern the shown player read
 * m_Stats.CurRoleInfoStats at the moment of the tap, so that record has to be filled before they
 * are used. The model is requested by user id and arrives through SetRoleModelRatio, which puts it
 * into modelPanel.
 */
using System.Numerics;

namespace Client;

public sealed partial class InterfaceRoleInfo
{
    public const uint FactionFunctionId = 10023, OwnThumbsUpTipId = 10006;
    /// <summary>
    /// Passed on by Shielded and AtOnce; Plain gives its button no shield.
    /// </summary>
    public const float ShieldSeconds = 1f;
    public static readonly Vector3 ModelPosition = new(-394.5f, -506.9f, 0f), ModelScale = new(100f, 100f, 0f);

    /// <summary>
    /// Run this once per screen: the listeners are added, not replaced, so a second run would make
    /// one tap act twice. The names must match the controls that Ctrl looks up.
    /// </summary>
    private void InitButtons()
    {
        Shielded("TitleBtn", UISoundEnum.Pla_Title, TapToCurrentDesignation);
        Shielded("HeadPicBtn", UISoundEnum.Pla_ChangeAdorm, TapToAlterHeadPic);
        Plain("ProfileBtn", UISoundEnum.Pla_Setting, TapToSocietyProfile);
        Plain("OfficialBtn", UISoundEnum.Pla_Title, TapToGradeOfPolitical);
        Plain("CharmBtn", UISoundEnum.Pla_Title, TapToCharm);
        AtOnce("FactionBtn", UISoundEnum.Pla_Title, TapToGang);
        Plain("RenameBtn", UISoundEnum.Pla_Rename, TapToRoleAlterTheWhatItCall);
        Clicks("LovingBtn", TapToLovingValue);
        AtOnce("AddFriendBtn", UISoundEnum.Pla_AddFrined, TapToMakeNewBuddy);
        AtOnce("ThumbsUpBtn", UISoundEnum.Pla_ThumbsUp, TapToGiveThumbsUp);
        Shielded("PrivateChatBtn", UISoundEnum.Pla_PersonalChat, TapToGoToPrivateChat);
        Clicks("DecorationBtn", OnDecorationBtnClick);
    }

    /// <summary>
    /// The sound plays at the tap, while the action is handed to the scale tween instead of being
    /// called here.
    /// </summary>
    private void Plain(string name, UISoundEnum sound, Action action)
    {
        var button = Ctrl<ZRUIButton>(name).button;
        button.OnClick.AddListener(() =>
        {
            PWAudioPlayer.Instance.PlayUIAudio(sound);
            CommonVariable.StartClickScaleTween(button, action);
        });
    }

    private void Shielded(string name, UISoundEnum sound, Action action)
    {
        var button = Ctrl<ZRUIButton>(name).button;
        CommonVariable.Presses(button, action, sound, ShieldSeconds);
    }

    /// <summary>A shielded press whose action runs right away, not when the press animation ends.</summary>
    private void AtOnce(string name, UISoundEnum sound, Action action)
    {
        var button = Ctrl<ZRUIButton>(name).button;
        button.OnClick.AddListener(() =>
        {
            // Null goes in place of the action, because the next line calls it directly; passing
            // it here as well would run it twice.
            CommonVariable.Press(button, null, sound, ShieldSeconds);
            action();
        });
    }

    // ---- the model ----

    public void ShowRoleSelfModel() => GenerateRoleModel(UserInfo.Instance.dwUserOnlyId);

    /// <summary>
    /// The own role is recognised by name, not by id: when the shown name equals strName the own
    /// user id is used, otherwise the id held in the record.
    /// </summary>
    public void BringUpToDateModel()
    {
        var r = m_Stats.CurRoleInfoStats;
        GenerateRoleModel(r.RoleRefreshWhatItCall == UserInfo.Instance.strName ? UserInfo.Instance.dwUserOnlyId : r.RoleRefreshUid);
    }

    public void GenerateRoleModel(string? uid)
    {
        // Without an id no model is requested and memberMyRoleModel keeps its value.
        if (uid == null) return;
        memberMyRoleModel = ChangeSkinSystem.Instance.Create(uid, SetRoleModelRatio);
    }

    public void SetRoleModelRatio(RoleSkin roleSkin)
    {
        // Runs as the callback of Create, so the skin or the panel may be gone by then; in that
        // case nothing is touched.
        if (roleSkin == null || roleSkin.IsDestroyed || modelPanel.GameObject.IsDestroyed) return;
        roleSkin.GameObject.SetActive(true);
        // With false the skin keeps its local rotation under the new parent; position and scale
        // are set by the two lines below.
        roleSkin.Transform.SetParent(modelPanel, false);
        roleSkin.Transform.LocalPosition = ModelPosition;
        roleSkin.Transform.LocalScale = ModelScale;
        roleSkin.PlayerAnimatorState(AnimatorState.Idle);
    }

    // ---- buttons ----

    public void TapToCurrentDesignation()
    {
        if (!FunctionEntranceTableManager.Instance.CanOpen(DialogTitleData.TitleFunctionId, true)) return;
        ZRUIHelper.Instance.GetInstance<DialogTitle>().ShowDlg(true);
    }

    public void TapToAlterHeadPic() => ZRUIHelper.Instance.GetInstance<DialogAvatar>().ShowDlg(true);

    public void TapToSocietyProfile() => ZRUIHelper.Instance.GetInstance<DialogPersonalProfile>().ShowDlg(true);

    /// <summary>The rename dialog comes with the renaming feature.</summary>
    public void TapToRoleAlterTheWhatItCall() => ZRUIHelper.Instance.GetInstance<DialogRename>().ShowDlg(true);

    public void TapToGradeOfPolitical() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.OfficerLevel, 0);

    public void TapToCharm() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.GrowFlowers, 0);

    public void TapToGang()
    {
        // A closed function ends the tap here, before a request is sent.
        if (!FunctionEntranceTableManager.Instance.CanOpen(FactionFunctionId, true)) return;
        ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
    }

    public void TapToLovingValue() { }

    public void TapToMakeNewBuddy()
    {
        var r = m_Stats.CurRoleInfoStats;
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().AddFriendInter(r.RoleRefreshUid, r.RoleRefreshWhatItCall);
    }

    public void TapToGiveThumbsUp()
    {
        var r = m_Stats.CurRoleInfoStats;
        // Nobody can thumb up their own role: the tap ends in a tip and the server is not asked.
        if (r.RoleWhetherMySelf)
        {
            TipManager.Instance.ShowTip(W(OwnThumbsUpTipId));
            return;
        }
        RequestBringUpToDatePopulationValue();
    }

    /// <summary>The thumbs-up for the shown role (6, 4).</summary>
    public void RequestBringUpToDatePopulationValue() => ClientContext.Send(AskPopulationValueStats.Instance.Input(m_Stats.CurRoleInfoStats.RoleRefreshUid));

    public void TapToGoToPrivateChat() => ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>().PrivateChatInter(m_Stats.CurRoleInfoStats.RoleRefreshUid);
}
