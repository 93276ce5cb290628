/*
 * Shows another player's card and keeps it in step with data notices. Init binds the controls,
 * loads the fixed texts and registers for notices; OnDataChange then routes a card answer to Fill,
 * a friend deletion to OnDeleted and a popularity change to Liked. Fill stores the player in
 * playerInfo, which the button handlers in the other half of the class read, and ends by
 * rebuilding the buttons and the model. ShowDlg handles both directions: opening resets the usable
 * buttons, closing releases the model and runs the one-time close callback. Init must run before
 * anything else, since the control fields are null until then.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Another player's card: the dressed model with its decoration effects, name, rank and job icons,
/// faction, intimacy, power, glamour, level with VIP badge and online state, popularity, and the
/// action buttons. It fills itself from every card answer (29/1), also while hidden.
/// </summary>
public sealed partial class DialogPersonInfo : ZRUIDialogBase, ZRUIObserver
{
    public const uint ConfirmTitleTextId = 10222, OkTextId = 10071, CancelTextId = 10072, DeleteQuestionTextId = 10538, PopularityTextId = 10050, ColonTextId = 10040,
        FactionLabelTextId = 10201, IntimacyLabelTextId = 10285, GlamourLabelTextId = 10036, PowerLabelTextId = 10035, NoFactionTextId = 10235,
        DeletedTipId = 10537, BondedTipId = 11380, ErrorTipId = 90001, NoRankTipId = 11127, NotFriendVisitTipId = 11742, GradeTooLowTipId = 10976, NotFriendDrinkTipId = 11784;
    public const uint GreetingFunctionId = 10051, VisitFunctionId = 10052, DrinkFunctionId = 10055;
    /// <summary>
    /// Inclusive lower bound for the viewer's grade in PayDrinkOnclickBtn.
    /// </summary>
    public const uint LowestDrinkGrade = 8;
    public const float ShieldSeconds = 0.5f, ThumbsUpShieldSeconds = 1f;
    public const string SelfApplyTip = "不能向自己发送申请";
    /// <summary>
    /// Both are local to modelPanel and are applied in OnModelDressed after the model has been
    /// attached there.
    /// </summary>
    public static readonly Vector3 ModelPosition = new(-50, -370, 0), ModelScale = new(80, 80, 80);

    /// <summary>
    /// Assigned only in Fill and kept when the card closes; Liked changes its Popularity in place.
    /// </summary>
    private Info? playerInfo;
    /// <summary>
    /// The model this card currently owns, at most one; it is given back through RemoveModel, which
    /// also clears the field.
    /// </summary>
    private RoleSkin? roleSkin;
    private readonly List<ButtonEvent> buttonLists = new();
    /// <summary>
    /// Whether the role-information row can be pressed. RebuildButtons reads it, so a change shows
    /// only after the next card answer.
    /// </summary>
    private bool isPersonalInfoOnclick = true;
    /// <summary>
    /// Runs once at the next close and is then forgotten.
    /// </summary>
    private Action? closeEvent;
    private string m_Title = "", m_Ok = "", m_Cancel = "", m_DeleteQuestion = "", m_PopularityPrefix = "";
    private DialogPersonInfoData m_Data = null!;

    private Text nameTxt = null!, factionTxt = null!, intimacyTxt = null!, fightingTxt = null!, levelTxt = null!, glamourTxt = null!, popularityTxt = null!;
    private Image officialImg = null!, jobImg = null!, vipImg = null!, levelBg = null!;
    private RectTransform modelPanel = null!, effectParent = null!, roleImg = null!;
    private Button closeBtn = null!, infoBtn = null!, thumbsUpBtn = null!, photoBtn = null!, kechienBtn = null!;
    private ZRUIListView eventList = null!;
    private GameObject eventButton = null!;

    public Info? Shown => playerInfo;
    public IReadOnlyList<ButtonEvent> Buttons => buttonLists;
    public bool PhotoUsable => photoBtn.Interactable;
    public bool KechienShown => kechienBtn.GameObject.ActiveSelf;

    /// <summary>The thumbs-up button takes a press again (its shield after a press is over).</summary>
    public bool ThumbsUpReady => thumbsUpBtn.Enabled && thumbsUpBtn.Interactable;
    /// <summary>
    /// Fill sets the material to null for an online player and greys it otherwise, so any material
    /// here counts as grey.
    /// </summary>
    public bool LevelGrey => levelBg.Material != null;
    /// <summary>
    /// Gives "(none)" when the control found under that name is not a ZRUIText.
    /// </summary>
    public string TextOf(string control) => this[control] is ZRUIText t ? t.text.Content : "(none)";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Data = ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>();
        nameTxt = T("NameTxt");
        factionTxt = T("FactionTxt");
        intimacyTxt = T("IntimacyTxt");
        fightingTxt = T("FightingTxt");
        levelTxt = T("LevelTxt");
        glamourTxt = T("GlamourTxt");
        popularityTxt = T("PopularityTxt");
        foreach (var t in new[] { nameTxt, factionTxt }) t.SupportRichText = false; // players write these
        officialImg = Ctrl<ZRUIImage>("OfficialImg").image;
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        vipImg = Ctrl<ZRUIImage>("VipImg").image;
        levelBg = Ctrl<ZRUIImage>("LevelBg").image;
        modelPanel = Ctrl<ZRUIPanel>("ModelPanel").Transform;
        effectParent = Ctrl<ZRUIPanel>("EffectParent").Transform;
        roleImg = Ctrl<ZRUIImage>("RoleImg").Transform;
        eventList = Ctrl<ZRUIListView>("EventList");
        eventButton = Child(eventList, "EventButton").GameObject;
        // The lambda reads the closeBtn field at click time, when this assignment is long done;
        // passing the field's value here would pass null.
        closeBtn = Clicks("CloseBtn", () => OnShieldedClose(closeBtn));
        infoBtn = Clicks("InfoBtn", () => OnShieldedClose(infoBtn));
        thumbsUpBtn = Clicks("ThumbsUpBtn", OnThumbsUpClick);
        photoBtn = Clicks("PhotoBtn", OnPhotoClick);
        kechienBtn = Clicks("KechienBtn", OnKechienClick);

        var w = LanguageTableManager.Instance;
        (m_Title, m_Ok, m_Cancel, m_DeleteQuestion) = (w.GetContent(ConfirmTitleTextId), w.GetContent(OkTextId), w.GetContent(CancelTextId), w.GetContent(DeleteQuestionTextId));
        m_PopularityPrefix = w.GetContent(PopularityTextId) + w.GetContent(ColonTextId);
        T("FactionLabel").Content = w.GetContent(FactionLabelTextId) + w.GetContent(ColonTextId);
        T("IntimacyLabel").Content = w.GetContent(IntimacyLabelTextId) + w.GetContent(ColonTextId);
        T("GlamourLabel").Content = w.GetContent(GlamourLabelTextId) + w.GetContent(ColonTextId);
        T("FightingLabel").Content = w.GetContent(PowerLabelTextId) + w.GetContent(ColonTextId);
        // Shown until the first answer arrives; Fill falls back to the same text for a blank
        // faction.
        factionTxt.Content = w.GetContent(NoFactionTextId);
        // The panel stays hidden until BuildModel has a player's skins to dress.
        modelPanel.GameObject.SetActive(false);
        // OnDestory unregisters the same list of types. A type added here must be added there too,
        // or the subject manager keeps calling a destroyed dialog.
        foreach (var type in new[] { ZRDataType.CHAT, ZRDataType.FRIEND, ZRDataType.PRIVATECHAT, ZRDataType.PERSONINFO, ZRDataType.PLAYER })
            ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
    }

    private Text T(string name) => Ctrl<ZRUIText>(name).text;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    /// <summary>
    /// The invariant culture keeps the digits the same on every system, which matters because Fill
    /// also uses the result as a sprite name.
    /// </summary>
    private static string N(ulong n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Cuts "Assets/Resources/" out of the configured prefix, leaving a path relative to the
    /// Resources folder; a prefix without that part is used unchanged.
    /// </summary>
    private static string Atlas(string path) =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + path;

    // ---- opening and closing ----

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.PersonInfo, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            ShowInFront();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PERSONINFO, true);
            // Every opening starts unrestricted, undoing what an earlier Show without the
            // information button had switched off.
            photoBtn.Interactable = true;
            isPersonalInfoOnclick = true;
            base.ShowDlg(true);
            return;
        }
        roleImg.GameObject.SetActive(false);
        modelPanel.GameObject.SetActive(false);
        RemoveModel();
        // The callback is taken out of the field before it runs, so a close triggered from inside
        // it cannot run it a second time, and a callback it sets for a later opening is not wiped.
        var onClose = closeEvent;
        closeEvent = null;
        onClose?.Invoke();
        ZRParticleSystemManager.Clear();
        base.ShowDlg(false);
    }

    /// <summary>Opens with a close callback; without the information button the role row and the photo are not usable.</summary>
    public void Show(bool bShow, Action? onclose, bool showInfoBtn)
    {
        // Set before ShowDlg because a call with bShow false runs the callback within that very
        // call.
        closeEvent = onclose;
        ShowDlg(bShow);
        if (showInfoBtn) return;
        // Has to follow ShowDlg, whose opening branch sets both flags back to true; placed
        // earlier, the restriction would be lost.
        isPersonalInfoOnclick = false;
        photoBtn.Interactable = false;
    }

    /// <summary>
    /// Lets a caller drop the pending callback, so that the next close runs nothing.
    /// </summary>
    public void ClearCloseEvent() => closeEvent = null;

    /// <summary>
    /// Leaves through the navigation system, where ShowDlg registered this dialog on opening,
    /// instead of hiding the dialog directly.
    /// </summary>
    private void Close() => ZRNavigationSystem.Instance.Back(this);

    private void RemoveModel()
    {
        // Makes repeated calls harmless: closing the card and building a new model both come
        // through here, with or without a model present.
        if (roleSkin == null) return;
        ChangeSkinSystem.Instance.Remove(roleSkin.Id);
        roleSkin = null;
    }

    // ---- notices ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A change code only has meaning within its data type (ChackId is 0, a value other types
        // may use as well), so both are compared. The payload patterns make a notice with another
        // payload type fall through without a cast error.
        if (eventData.dataType == ZRDataType.PERSONINFO && type == (int)DialogPersonInfoData.InfoType.ChackId) Fill();
        else if (eventData.dataType == ZRDataType.FRIEND && type == (int)DialogFriendData.ListType.DELETE && obj is DeleteFriendState state) OnDeleted(state);
        else if (eventData.dataType == ZRDataType.PLAYER && type == (int)RoleInfoNotice.Popularity && obj is string value) Liked(value);
    }

    // a thumbs-up for the shown role: its popularity as the server counts it now
    private void Liked(string value)
    {
        // The notice carries only the new count, not whose it is; the player is found through
        // LastLikedUid, and a like for someone else must not overwrite the shown number.
        if (playerInfo == null || LikedAnother()) return;
        playerInfo.Popularity = CommonFunc.ToSafeUInt64(value);
        popularityTxt.Content = m_PopularityPrefix + N(playerInfo.Popularity);
    }

    private bool LikedAnother() => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().LastLikedUid != playerInfo?.Id;

    /// <summary>Fills the card from the latest answer; an answer about the viewer closes it.</summary>
    private void Fill()
    {
        // The answer's dictionary holds a single player, so the first value is the one to show. An
        // empty dictionary leaves the card as it was.
        var info = m_Data.infoDic.Values.FirstOrDefault();
        if (info == null) return;
        playerInfo = info;
        if (info.Id == UserInfo.Instance.dwUserOnlyId) Close();
        nameTxt.Content = info.NickName ?? string.Empty;
        ImageExtend.SetRes(officialImg, Atlas("Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP"), "DialogOfficialRankVIP", N(info.officialNameIconId));
        // The sprite name ends in the job's number, so job 2 uses "jobIcon_s_2".
        ImageExtend.SetRes(jobImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + (int)info.Job);
        jobImg.ArtText = JobTableManager.Instance.GetJobName((uint)info.Job);
        factionTxt.Content = string.IsNullOrWhiteSpace(info.Factions) ? W(NoFactionTextId) : info.Factions;
        intimacyTxt.Content = N(info.Intimacy);
        fightingTxt.Content = N(info.Fighting);
        levelTxt.Content = N(info.level);
        CommonVariable.SetRankVipBadge(vipImg, info.vipLevel);
        // The same image serves one player after another, so the online case must actively remove
        // the grey material a previous offline player left.
        if (info.isOnLine) levelBg.Material = null;
        else CommonVariable.TurnGrey(levelBg);
        levelTxt.Color = Color.White;
        glamourTxt.Content = N(info.Glamour);
        UpdateDecoration(info.ListDecorationId);
        // Set on each fill in both directions, so the button also disappears when the next player
        // is in another state.
        kechienBtn.GameObject.SetActive(info.KechienState == KechienStateType.Kechiening);
        popularityTxt.Content = m_PopularityPrefix + N(info.Popularity);
        // The rows are rebuilt per answer because the friend flag, and with it the choice between
        // adding and deleting, may have changed.
        RebuildButtons();
        BuildModel(info.skinsList);
    }

    /// <summary>Only while shown: 10537, back and private chat hidden for a deletion (1, 2); 90001 for a refusal (0, 3, 10); 11380 for the bond partner unless the friend list shows.</summary>
    private void OnDeleted(DeleteFriendState state)
    {
        if (!GameObject.ActiveSelf) return;
        switch (state)
        {
            case DeleteFriendState.kechiening:
                if (!Visible("DialogGoodFriend")) Tip(BondedTipId);
                break;
            case DeleteFriendState.Successed or DeleteFriendState.FriendListEmpty:
                Tip(DeletedTipId);
                Close();
                Hide("DialogPrivateChat");
                break;
            default:
                Tip(ErrorTipId);
                break;
        }
    }

    /// <summary>Whether another feature's screen is up, by its class name.</summary>
    private static bool Visible(string dialog) =>
        ZRUIHelper.Instance.RegisteredTypes.FirstOrDefault(t => t.Name == dialog) is { } type && ZRUIHelper.Instance.GetInstance(type).GameObject.ActiveSelf;

    private static void Hide(string dialog)
    {
        // Visible has already found a registered type of this name, so First cannot fail here. A
        // screen that is not up is left alone, which avoids running its closing code.
        if (Visible(dialog)) ZRUIHelper.Instance.GetInstance(ZRUIHelper.Instance.RegisteredTypes.First(t => t.Name == dialog)).ShowDlg(false);
    }

    // ---- decorations and model ----

    /// <summary>Replaces the played decoration effects by those of the given ids; ids without a row or already playing are skipped.</summary>
    public void UpdateDecoration(List<uint>? list)
    {
        // Comes before the null check, so even a missing list stops the previous player's effects.
        ZRParticleSystemManager.Clear();
        if (list == null)
        {
            GameDebugLog.LogError("List为null");
            return;
        }
        foreach (uint id in list)
        {
            // The order of the tests matters: row may be read only after TryGetValue succeeded,
            // and the empty-name test keeps the particle manager from being asked about an effect
            // without a name.
            if (!DecorationTableManager.Instance.TryGetValue(id, out var row) || row.EffectName.Length == 0 || ZRParticleSystemManager.GetParticleIsPlaying(row.EffectName)) continue;
            ZRParticleSystemManager.PlayParticle(effectParent, row.EffectName, true);
        }
    }

    private void BuildModel(List<uint> skins)
    {
        modelPanel.GameObject.SetActive(true);
        // The old model goes first; otherwise the assignment below would overwrite the only
        // reference to it and it could no longer be removed.
        RemoveModel();
        roleSkin = ChangeSkinSystem.Instance.Create(skins, OnModelDressed);
    }

    private void OnModelDressed(RoleSkin skin)
    {
        // The model or the panel may have been destroyed by the time this callback runs, for
        // instance when the card was closed or another player's answer arrived during dressing.
        if (skin == null || skin.IsDestroyed || modelPanel.GameObject.IsDestroyed) return;
        skin.GameObject.SetActive(true);
        // With false the model keeps its local transform instead of its world one; the next two
        // lines then place and scale it relative to the panel.
        skin.Transform.SetParent(modelPanel, false);
        skin.Transform.LocalPosition = ModelPosition;
        skin.Transform.LocalScale = ModelScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>
    /// Takes the dialog out of the UI helper and the notice lists before its object is destroyed,
    /// so that no later lookup or notice reaches dead controls.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPersonInfo>();
        foreach (var type in new[] { ZRDataType.CHAT, ZRDataType.FRIEND, ZRDataType.PRIVATECHAT, ZRDataType.PERSONINFO, ZRDataType.PLAYER })
            ZRDataSubjectManager.Instance.RemoveOnChangedCallback(type, this);
        GameObject.Destroy(GameObject);
    }
}
