using System.Globalization;
using System.Numerics;

namespace Client;

// The dialogue player's speakers: which figure stands on each side, how it slides in and out, the
// speaking side brought forward and the listening side pushed back and greyed, the narrations and
// the card that introduces an NPC met for the first time.
public sealed partial class Dialogue
{
    public const uint DarkNarrationEffect = 700000;
    public const string MissingNpcLog = "Npc信息获得异常，检查叙说者id是否为当前点击的ID。";
    /// <summary>Where an NPC's model stands in its copy (feet down).</summary>
    public static readonly Vector3 ModelPos = new(0f, -213.5f, 0f);

    /// <summary>
    /// Where the player's model hangs under its raw image, and its size there (the raw images' anchor lies as far
    /// left of the centre, so the model stands where an NPC of that side does).
    /// </summary>
    public static readonly Vector3 LeadModelPos = new(332.3f, -213.5f, 0f), LeadModelScale = new(150f, 150f, 0f);

    /// <summary>How much larger than its data's own scale an NPC's model is drawn.</summary>
    public const float NpcModelScale = 100f;

    private TalkTableData? memberLastDialogue1, memberLastDialogue2;
    private bool memberIsConversation1, memberIsConversation2;
    private GameObject? memberSceneObjectWestNpc, memberSceneObjectEastNpc;
    private Armature? memberSkeletonAnimAssembly;
    private RoleSkin? memberPlayerLeadModel;

    private ZRTweener? memberNpcWestInAnchoredMoveAnime, memberNpcEastInAnchoredMoveAnime;
    private ZRTweener? memberLeadRoleWestInAnchoredMoveAnime, memberLeadRoleEastInAnchoredMoveAnime;
    private ZRTweener? memberNpcWestOutAnchoredMoveAnime, memberNpcEastOutAnchoredMoveAnime;
    private ZRTweener? memberLeadRoleWestOutAnchoredMoveAnime, memberLeadRoleEastOuAnchoredMoveAnime;
    private ZRTweener? memberNpcHazyScaleAnime, memberLeadRoleHazyScaleAnime, memberNameHazyScaleAnime;
    private ZRTweener? memberNpcHazyMoveAnime, memberLeadRoleHazyMoveAnime;
    private ZRTweener? memberNpcProminentScaleAnime, memberLeadRoleProminentScaleAnime, memberNameProminentScaleAnime;

    /// <summary>Back-position moves still running after their handle was taken by a later move; stopped with the stage.</summary>
    private readonly List<ZRTweener> memberHazyMovesRunning = new();

    /// <summary>The sixteen figure tween handles, in field order (none where nothing was started).</summary>
    public IReadOnlyList<ZRTweener?> FigureTweens =>
    [
        memberNpcWestInAnchoredMoveAnime, memberNpcEastInAnchoredMoveAnime, memberLeadRoleWestInAnchoredMoveAnime, memberLeadRoleEastInAnchoredMoveAnime,
        memberNpcWestOutAnchoredMoveAnime, memberNpcEastOutAnchoredMoveAnime, memberLeadRoleWestOutAnchoredMoveAnime, memberLeadRoleEastOuAnchoredMoveAnime,
        memberNpcHazyScaleAnime, memberLeadRoleHazyScaleAnime, memberNameHazyScaleAnime, memberNpcHazyMoveAnime, memberLeadRoleHazyMoveAnime,
        memberNpcProminentScaleAnime, memberLeadRoleProminentScaleAnime, memberNameProminentScaleAnime,
    ];

    /// <summary>The line that brought each side's figure (none when empty), and whether that side spoke last.</summary>
    public (TalkTableData? Left, TalkTableData? Right, bool LeftSpoke, bool RightSpoke) Sides =>
        (memberLastDialogue1, memberLastDialogue2, memberIsConversation1, memberIsConversation2);

    /// <summary>The copy that carries a side's NPC model; none when the side shows no NPC.</summary>
    public GameObject? NpcFigure(bool left) => Alive(left ? memberSceneObjectWestNpc : memberSceneObjectEastNpc);

    /// <summary>The raw image under which the player's model hangs on a side.</summary>
    public RawImage LeadFigure(bool left) => left ? memberImageCrudeWestNpc : memberImageCrudeEastNpc;

    public Image NamePlate(bool left) => left ? memberImageWestBackground : memberImageEastBackground;

    public Text NameText(bool left) => left ? memberTxtWestNpcName : memberTxtEastNpcName;

    private static GameObject? Alive(GameObject? o) => o is { IsDestroyed: false } ? o : null;

    private bool CurrentLeft => memberCurDialogue?.Station == 1;

    private TalkTableData? SideLine(bool left) => left ? memberLastDialogue1 : memberLastDialogue2;

    private static Vector3 OutPos(TalkTableData line, bool left) => left ? line.LeftScreenOutPos : line.RightScreenOutPos;

    private static Vector3 InPos(TalkTableData line, bool left) => left ? line.LeftScreenInPos : line.RightScreenInPos;

    private static Vector3 BackPos(TalkTableData line, bool left) => left ? line.LeftObscureScreenInPos : line.RightObscureScreenInPos;

    private static Vector3 Ratio(float r) => new(r, r, 0f);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Stages the current line that is not a choice: its narration panel or its speaker's side.</summary>
    public void DealWithDialogueCharacter(bool isAnim)
    {
        var line = memberCurDialogue;
        if (line == null || line.IsOption) return;
        memberFacePlateDialogueAnswers.GameObject.SetActive(false);
        memberImageLittleAside.GameObject.SetActive(false);
        memberImageExclaimMark.GameObject.SetActive(false);
        memberImageDarkAsideBackground.GameObject.SetActive(false);
        memberImageAsideBg.GameObject.SetActive(false);
        switch (line.Station)
        {
            case 0:
                ClearHolders();
                if (memberCurDialogueGroupSheetData != null)
                    ImageExtend.SetResSingle(memberImageAside, PathAside, memberCurDialogueGroupSheetData.TalkPictureId.ToString(CultureInfo.InvariantCulture));
                SetLookingGlassPicture(line);
                memberImageAsideBg.GameObject.SetActive(true);
                EmptySides();
                break;
            case 1:
            case 2:
                StageSide(line, isAnim);
                break;
            case 3:
                ClearHolders();
                EmptySides();
                break;
            case 4:
                memberImageDarkAsideBackground.GameObject.SetActive(true);
                ZRParticleSystemManager.PlayParticle(memberImageDarkAsideBackground.RectTransform, DarkNarrationEffect, true);
                break;
        }
        if (line.IsFirstNpcPresentation && isAnim && NpcInfoManager.Instance.TryGetValue(line.TalkServantId, out var npc)
            && LogCharacterAppearance(npc.DataID))
            NpcPresentationDlg.OnShow(npc.DataID);
    }

    private void StageSide(TalkTableData line, bool isAnim)
    {
        bool left = line.Station == 1;
        NamePlate(left).GameObject.SetActive(true);
        if (SideLine(!left) == null) NamePlate(!left).GameObject.SetActive(false);
        var held = SideLine(left);
        if (held == null)
        {
            LoadNewCharacter();
            Enter(isAnim);
        }
        else if (held.TalkServantId != line.TalkServantId)
        {
            OldCharacterGetOutTheFieldOfView(() => Enter(isAnim), isAnim);
        }
        else if (left ? memberIsConversation1 : memberIsConversation2)
        {
            HazyFigure(false);
            ProminentFigure(false);
        }
        else
        {
            HazyFigure(isAnim);
            ProminentFigure(isAnim);
        }
    }

    /// <summary>
    /// A new figure comes: the other side is pushed back and this one brought forward, and its slide-in
    /// from the out position is started last. The forward move from the back position runs on the same
    /// figure; the tween made last is the one that shows, so the slide-in is made after it.
    /// </summary>
    private void Enter(bool isAnim)
    {
        HazyFigure(isAnim);
        ProminentFigure(isAnim);
        NewCharacterEnterTheFieldOfView(isAnim);
    }

    private void EmptySides()
    {
        memberImageCrudeWestNpc.GameObject.SetActive(false);
        memberImageCrudeEastNpc.GameObject.SetActive(false);
        memberImageWestBackground.GameObject.SetActive(false);
        memberImageEastBackground.GameObject.SetActive(false);
        ForgetSides();
    }

    private void ForgetSides()
    {
        memberLastDialogue1 = memberLastDialogue2 = null;
        memberIsConversation1 = memberIsConversation2 = false;
    }

    /// <summary>Loads the current line's figure on its side: a new NPC copy with its model, or the player's model.</summary>
    public void LoadNewCharacter()
    {
        var line = memberCurDialogue;
        if (line is not { Station: 1 or 2 }) return;
        bool left = CurrentLeft;
        var holder = (left ? memberImageWestNpc : memberImageEastNpc).RectTransform;
        for (int i = holder.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(holder.GetChild(i).GameObject);
        if (line.TalkServantId != 0)
        {
            LeadFigure(left).GameObject.SetActive(false);
            PrepareLoadNpc();
            LoadNpc(NameText(left));
        }
        else
        {
            var raw = LeadFigure(left);
            raw.RectTransform.AnchoredPosition = Flat(OutPos(line, left));
            raw.GameObject.SetActive(true);
            LeadFigure(!left).GameObject.SetActive(false);
            EstablishLeadRoleModel();
            NameText(left).Content = UserInfo.Instance.strName ?? string.Empty;
        }
        if (left) memberLastDialogue1 = line;
        else memberLastDialogue2 = line;
    }

    /// <summary>A copy of the side's NPC holder, under it, to carry the NPC's model.</summary>
    public void PrepareLoadNpc()
    {
        if (memberCurDialogue is not { Station: 1 or 2 }) return;
        bool left = CurrentLeft;
        var holder = left ? memberImageWestNpc : memberImageEastNpc;
        var copy = GameObject.Instantiate(holder.GameObject, holder.RectTransform);
        // the copy carries the model, not the holder's own picture
        if (copy.GetComponent<Image>() is { } picture) picture.Enabled = false;
        if (left) memberSceneObjectWestNpc = copy;
        else memberSceneObjectEastNpc = copy;
    }

    /// <summary>Builds the NPC's model in the side's copy, standing at the line's in position, and writes its name.</summary>
    public void LoadNpc(Text labNpcName)
    {
        var line = memberCurDialogue;
        bool left = CurrentLeft;
        var copy = NpcFigure(left);
        if (line == null || copy == null) return;
        if (!NpcInfoManager.Instance.TryGetValue(line.TalkServantId, out var npc))
        {
            GameDebugLog.Log(MissingNpcLog);
            return;
        }
        if (!RoleTableManager.Instance.TryGetValue(npc.DataID, out var role))
        {
            // without its role row the plate would keep the last speaker's name under this one: a line that
            // names its speaker shows that name instead
            if (line.TalkServantName.Length > 0) labNpcName.Content = line.TalkServantName;
            return;
        }
        // the speaker's name label names the character: a figure without art shows no name of its own
        memberSkeletonAnimAssembly = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        copy.Transform.LocalScale = Ratio(line.PeopleBigScaleRatio);
        copy.Transform.LocalPosition = InPos(line, left);
        labNpcName.Content = role.Name;
        // a model whose data is missing shows its labelled box at its own size
        if (memberSkeletonAnimAssembly is not { IsEmpty: false } model) return;
        model.Transform.LocalPosition = ModelPos;
        model.Transform.LocalScale *= NpcModelScale;
        model.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
    }

    /// <summary>Hangs the player's dressed model on the raw image of the line's side, idle.</summary>
    public void EstablishLeadRoleModel()
    {
        var line = memberCurDialogue;
        if (line == null) return;
        memberPlayerLeadModel = ChangeSkinSystem.Instance.Create();
        if (memberPlayerLeadModel == null) return;
        var t = memberPlayerLeadModel.Transform;
        t.SetParent((line.Station == 1 ? memberImageCrudeWestNpc : memberImageCrudeEastNpc).RectTransform, false);
        t.LocalPosition = LeadModelPos;
        t.LocalScale = LeadModelScale;
        memberPlayerLeadModel.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>Slides the current line's figure from its out position to its in position.</summary>
    public void NewCharacterEnterTheFieldOfView(bool isAnim)
    {
        var line = memberCurDialogue;
        if (line is not { Station: 1 or 2 }) return;
        bool left = CurrentLeft;
        Vector3 from = OutPos(line, left), to = InPos(line, left);
        var copy = NpcFigure(left);
        var raw = LeadFigure(left);
        if (isAnim)
        {
            if (copy != null)
            {
                GrayChildren(copy, false);
                ZRTweenManager.Store(ref (left ? ref memberNpcWestInAnchoredMoveAnime : ref memberNpcEastInAnchoredMoveAnime),
                    ZRTweenAction.Instance.DOAnchoredMove(copy.Transform, from, to, line.MoveInTweenDuration, Ease.OutBack, line.MoveInTweenOverShoot, null, line.MoveInTweenDelay));
            }
            Gray(raw, false);
            ZRTweenManager.Store(ref (left ? ref memberLeadRoleWestInAnchoredMoveAnime : ref memberLeadRoleEastInAnchoredMoveAnime),
                ZRTweenAction.Instance.DOAnchoredMove(raw.RectTransform, from, to, line.MoveInTweenDuration, Ease.OutBack, line.MoveInTweenOverShoot, null, line.MoveInTweenDelay));
            return;
        }
        if (copy != null)
        {
            GrayChildren(copy, false);
            Recycle(ref (left ? ref memberNpcWestInAnchoredMoveAnime : ref memberNpcEastInAnchoredMoveAnime));
            copy.Transform.AnchoredPosition = Flat(to);
        }
        Gray(raw, false);
        Recycle(ref (left ? ref memberLeadRoleWestInAnchoredMoveAnime : ref memberLeadRoleEastInAnchoredMoveAnime));
        raw.RectTransform.AnchoredPosition = Flat(to);
    }

    /// <summary>Slides the side's old figure out (with the settings of the line that brought it), then loads the new one and runs the callback.</summary>
    public void OldCharacterGetOutTheFieldOfView(ZRTweener.ZRTweenCallBack? callBack, bool isAnim)
    {
        if (memberCurDialogue is not { Station: 1 or 2 }) return;
        bool left = CurrentLeft;
        var old = SideLine(left);
        if (old == null) return;
        Vector3 from = InPos(old, left), to = OutPos(old, left);
        var copy = NpcFigure(left);
        var raw = LeadFigure(left);
        void Then()
        {
            LoadNewCharacter();
            callBack?.Invoke();
        }
        if (isAnim)
        {
            if (copy != null)
                ZRTweenManager.Store(ref (left ? ref memberNpcWestOutAnchoredMoveAnime : ref memberNpcEastOutAnchoredMoveAnime),
                    ZRTweenAction.Instance.DOAnchoredMove(copy.Transform, from, to, old.MoveOutTweenDuration, Ease.InBack, old.MoveOutTweenOverShoot, Then, old.MoveOutTweenDelay));
            else
                ZRTweenManager.Store(ref (left ? ref memberLeadRoleWestOutAnchoredMoveAnime : ref memberLeadRoleEastOuAnchoredMoveAnime),
                    ZRTweenAction.Instance.DOAnchoredMove(raw.RectTransform, from, to, old.MoveOutTweenDuration, Ease.InBack, old.MoveOutTweenOverShoot, Then, old.MoveOutTweenDelay));
            return;
        }
        if (copy != null)
        {
            Recycle(ref (left ? ref memberNpcWestOutAnchoredMoveAnime : ref memberNpcEastOutAnchoredMoveAnime));
            copy.Transform.AnchoredPosition = Flat(to);
        }
        else
        {
            Recycle(ref (left ? ref memberLeadRoleWestOutAnchoredMoveAnime : ref memberLeadRoleEastOuAnchoredMoveAnime));
            raw.RectTransform.AnchoredPosition = Flat(to);
        }
        Then();
    }

    /// <summary>Pushes the other side's figure back: smaller, at its back position, greyed, its name plate smaller.</summary>
    public void HazyFigure(bool isAnim)
    {
        if (memberCurDialogue is not { Station: 1 or 2 }) return;
        bool other = !CurrentLeft;
        var line = SideLine(other);
        if (line == null) return;
        Stage(other, line, true, InPos(line, other), BackPos(line, other), isAnim,
            ref memberNpcHazyScaleAnime, ref memberLeadRoleHazyScaleAnime, ref memberNameHazyScaleAnime);
    }

    /// <summary>Brings the speaking side forward (larger, at its in position, in colour) and records that it spoke last.</summary>
    public void ProminentFigure(bool isAnim)
    {
        var line = memberCurDialogue;
        if (line is not { Station: 1 or 2 }) return;
        bool left = CurrentLeft;
        Stage(left, line, false, BackPos(line, left), InPos(line, left), isAnim,
            ref memberNpcProminentScaleAnime, ref memberLeadRoleProminentScaleAnime, ref memberNameProminentScaleAnime);
        memberIsConversation1 = left;
        memberIsConversation2 = !left;
    }

    /// <summary>
    /// One side pushed back (greyed, big to little) or brought forward (little to big), with the
    /// settings of <paramref name="line"/>: its NPC copy when it has one, its raw image and its name plate.
    /// </summary>
    private void Stage(bool left, TalkTableData line, bool back, Vector3 from, Vector3 to, bool isAnim,
        ref ZRTweener? npcScale, ref ZRTweener? leadScale, ref ZRTweener? nameScale)
    {
        Vector3 big = Ratio(line.PeopleBigScaleRatio), little = Ratio(line.PeopleLittleScaleRatio);
        Vector3 nameBig = Ratio(line.NameBigScaleRatio), nameLittle = Ratio(line.NameLittleScaleRatio);
        var (scaleFrom, scaleTo) = back ? (big, little) : (little, big);
        var (nameFrom, nameTo) = back ? (nameBig, nameLittle) : (nameLittle, nameBig);
        var copy = NpcFigure(left);
        var raw = LeadFigure(left).RectTransform;
        var plate = NamePlate(left).RectTransform;
        if (copy != null) GrayChildren(copy, back);
        Gray(LeadFigure(left), back);
        // a figure pushed back while it still slides in stops sliding: the slide-in would outlast the
        // move back and carry the listener to the speaker's place
        if (back)
        {
            Recycle(ref (left ? ref memberNpcWestInAnchoredMoveAnime : ref memberNpcEastInAnchoredMoveAnime));
            Recycle(ref (left ? ref memberLeadRoleWestInAnchoredMoveAnime : ref memberLeadRoleEastInAnchoredMoveAnime));
        }
        if (!isAnim)
        {
            if (copy != null)
            {
                Recycle(ref npcScale);
                Recycle(ref memberNpcHazyMoveAnime);
                StopMovesOn(copy.Transform);
                copy.Transform.LocalScale = scaleTo;
                copy.Transform.AnchoredPosition = Flat(to);
            }
            Recycle(ref leadScale);
            Recycle(ref memberLeadRoleHazyMoveAnime);
            StopMovesOn(raw);
            raw.LocalScale = scaleTo;
            raw.AnchoredPosition = Flat(to);
            Recycle(ref nameScale);
            plate.LocalScale = nameTo;
            return;
        }
        var tween = ZRTweenAction.Instance;
        ZRTweener Scale(RectTransform t, Vector3 a, Vector3 b) =>
            tween.DOScale(t, a, b, line.ScaleTweenDuration, Ease.InOutSine, line.ScaleTweenOverShoot, null, line.ScaleTweenDelay);
        ZRTweener Move(RectTransform t) =>
            tween.DOAnchoredMove(t, from, to, line.MoveObscureTweenDuration, Ease.InOutSine, line.MoveObscureTweenOverShoot, null, line.MoveObscureTweenDelay);
        if (copy != null)
        {
            ZRTweenManager.Store(ref npcScale, Scale(copy.Transform, scaleFrom, scaleTo));
            KeepMove(ref memberNpcHazyMoveAnime, Move(copy.Transform));
        }
        ZRTweenManager.Store(ref leadScale, Scale(raw, scaleFrom, scaleTo));
        KeepMove(ref memberLeadRoleHazyMoveAnime, Move(raw));
        ZRTweenManager.Store(ref nameScale, Scale(plate, nameFrom, nameTo));
    }

    private static void Recycle(ref ZRTweener? slot)
    {
        CommonVariable.RecycleTween(slot);
        slot = null;
    }

    /// <summary>A back-position move takes the handle; the one it held runs on to its end.</summary>
    private void KeepMove(ref ZRTweener? slot, ZRTweener started)
    {
        if (slot != null && !ReferenceEquals(slot, started)) memberHazyMovesRunning.Add(slot);
        slot = started;
    }

    /// <summary>Stops the back-position moves still running on a figure placed at once; those that ended go back too.</summary>
    private void StopMovesOn(RectTransform figure)
    {
        for (int i = memberHazyMovesRunning.Count - 1; i >= 0; i--)
        {
            var move = memberHazyMovesRunning[i];
            if (move.tweener.IsActive && !ReferenceEquals(move.tweener.Target, figure)) continue;
            CommonVariable.RecycleTween(move);
            memberHazyMovesRunning.RemoveAt(i);
        }
    }

    /// <summary>Greys or restores each model directly under an NPC copy.</summary>
    private static void GrayChildren(GameObject copy, bool isToGrey)
    {
        var t = copy.Transform;
        for (int i = 0; i < t.ChildCount; i++) Gray(t.GetChild(i).GameObject.GetComponent<Armature>(), isToGrey);
    }

    /// <summary>Greys or restores what one skeletal model draws; nothing without one.</summary>
    public static void Gray(Armature? display, bool isToGrey)
    {
        if (display == null || display.IsDestroyed) return;
        foreach (var image in display.GameObject.GetComponentsInChildren<Image>(true))
        {
            if (isToGrey) CommonVariable.TurnGrey(image);
            else image.Material = null;
        }
    }

    /// <summary>Greys or restores every skeletal model under a raw image.</summary>
    public static void Gray(RawImage rawImage, bool isToGrey)
    {
        foreach (var display in rawImage.GameObject.GetComponentsInChildren<Armature>(true)) Gray(display, isToGrey);
    }

    /// <summary>Stops the figure tweens, the typing, the tween list and the continue mark.</summary>
    public void RecycleAllAnime()
    {
        Recycle(ref memberNpcWestInAnchoredMoveAnime);
        Recycle(ref memberNpcEastInAnchoredMoveAnime);
        Recycle(ref memberLeadRoleWestInAnchoredMoveAnime);
        Recycle(ref memberLeadRoleEastInAnchoredMoveAnime);
        Recycle(ref memberNpcWestOutAnchoredMoveAnime);
        Recycle(ref memberNpcEastOutAnchoredMoveAnime);
        Recycle(ref memberLeadRoleWestOutAnchoredMoveAnime);
        Recycle(ref memberLeadRoleEastOuAnchoredMoveAnime);
        Recycle(ref memberNpcHazyScaleAnime);
        Recycle(ref memberLeadRoleHazyScaleAnime);
        Recycle(ref memberNameHazyScaleAnime);
        Recycle(ref memberNpcProminentScaleAnime);
        Recycle(ref memberLeadRoleProminentScaleAnime);
        Recycle(ref memberNameProminentScaleAnime);
        // the back-position moves would run on after the stage is cleared; they stop with it
        Recycle(ref memberNpcHazyMoveAnime);
        Recycle(ref memberLeadRoleHazyMoveAnime);
        foreach (var move in memberHazyMovesRunning) CommonVariable.RecycleTween(move);
        memberHazyMovesRunning.Clear();
        memberDialogueContentAnime?.Recycle();
        memberDialogueContentAnime = null;
        KillTweenList();
        memberIsGuideStaging = false;
        memberButtonTapGoOn.Transform.KillTweens(false);
    }

    /// <summary>True when this player meets the NPC of this id for the first time (recorded on the device).</summary>
    private static bool LogCharacterAppearance(uint id)
    {
        var preference = PlayerPreference.Instance;
        bool first = PreferenceRecords.LogCharacterAppearance(preference.NpcPresentationRecord, UserInfo.Instance.dwUserOnlyId ?? string.Empty, id, out var record);
        if (first) preference.NpcPresentationRecord = record;
        return first;
    }
}
