/*
 * Plays a queue of talk lines in one dialog and owns the controls, tweens and timer this takes.
 * Init binds the controls and must come first; ShowDlg(true) readies the stage, a StartDialogue
 * overload fills the queue and takes the first line, and SetUpDialogue shows that line. The
 * starters only prepare the background and sides, so no text appears before SetUpDialogue. The
 * three overloads share Begin and TakeFirstLine and differ in where their lines come from.
 * Staging, typing and sound all read the same current line, and hiding the dialog stops the
 * running work and resets the background placement.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The table-driven dialogue player: one full-screen dialog that plays a talk group line by line
/// over its background, with the speakers' name plates, a typing text, a voice per line, a skip
/// button that shows after a delay and, on a choice line, its options. The openers of
/// <see cref="DialogueHelper"/> show it, start a group and hang their end steps on it.
/// </summary>
public sealed partial class Dialogue : ZRUIDialogBase, ZRUIObserver, IDialoguePlayer
{
    public const uint SkipTextId = 10899, ContinueTextId = 10900;
    public const uint SkipDelayConst = 11010;
    /// <summary>
    /// MistBackground is compared with a group's TalkBgName to turn the mist on; FallbackBackground
    /// is loaded when the group's own picture yields no sprite.
    /// </summary>
    public const string MistBackground = "10005", FallbackBackground = "10003";
    public const uint MistAtlas = 999977;
    public const string LineFinishedLog = "一句对话结束";

    /// <summary>Typing speed: seconds per character of a line, and characters per second of a dark narration.</summary>
    public const float SecondsPerCharacter = 0.125f, DarkCharactersPerSecond = 5f, TypingDelay = 0.3f;

    /// <summary>
    /// The resting point of the continue mark; each restart of its bounce begins from here.
    /// </summary>
    public static readonly Vector3 ContinueMarkPos = new(658.4f, -117.2f, 0f);

    /// <summary>
    /// These controls stay null until Init binds them; the null! only quiets the compiler, so using
    /// one earlier throws.
    /// </summary>
    private RectTransform memberFacePlateDark = null!;
    private RectTransform memberFacePlateDialogue = null!;
    private CanvasGroup memberCgDialogueFacePlate = null!;
    private Image memberImageWestNpc = null!;
    private Image memberImageEastNpc = null!;
    private Button memberButtonFinishRead = null!;
    private Image memberImageDialogueBg = null!;
    private CanvasGroup memberCgDialogueBackgroundImage = null!;
    private RectTransform memberAreaDialogue = null!;
    private Button memberButtonSkipDialogue = null!;
    private Text memberTxtPassDialogue = null!;
    private Button memberButtonTapGoOn = null!;
    private Text memberTxtTapGoOn = null!;
    private RawImage memberImageCrudeWestNpc = null!;
    private RawImage memberImageCrudeEastNpc = null!;
    private Image memberImageWestBackground = null!;
    private Image memberImageEastBackground = null!;
    private Text memberTxtWestNpcName = null!;
    private Text memberTxtEastNpcName = null!;
    private Text memberTxtNpcTalkContent = null!;
    private Image memberImageAsideBg = null!;
    private Image memberImageAside = null!;
    private Image memberImageLittleAside = null!;
    private Image memberImageDarkAsideBackground = null!;
    private Text memberTxtDarkAside = null!;
    private Image memberImageMistSmokeFog = null!;
    private Image memberImageExclaimMark = null!;
    private RectTransform memberFacePlateDialogueAnswers = null!;

    /// <summary>
    /// Lines still to come. The current line has already been taken out, which is why Lines joins
    /// the two.
    /// </summary>
    private readonly Queue<TalkTableData> memberFormationDialogue = new();
    /// <summary>
    /// Null before the first start and whenever a start yields no lines; the preparing and showing
    /// steps return early on null.
    /// </summary>
    private TalkTableData? memberCurDialogue;
    private TalkGroupTableData? memberCurDialogueGroupSheetData;
    /// <summary>
    /// The text as it is typed, after processing and, for a station 4 line, with its indent; it can
    /// differ from the line's TalkContent.
    /// </summary>
    private string memberCurDialogueContent = string.Empty;
    /// <summary>
    /// False from the moment a line's typing is set up; the typing's completion sets it to true.
    /// </summary>
    private bool memberIsDialogueAllFinish;

    /// <summary>The lines of the group being played came from the court-ramble table.</summary>
    private bool memberIsCourtRamble;

    /// <summary>The talk started last has ended; a second end of it does nothing.</summary>
    private bool memberIsDialogueEnded;

    private readonly Dictionary<uint, GameObject> memberDicObjDialogueAnswers = new();
    private uint memberDialogueAnswersId;
    private TalkOptionTableData? memberDialogueAnswersSelectData;
    /// <summary>
    /// Kept apart from the tween list so that a new line can replace the typing without stopping
    /// the stage's other motion.
    /// </summary>
    private ZRTweener? memberDialogueContentAnime;
    /// <summary>
    /// Holds what Join and PulseOnDelayAnime add, so that RecycleAllAnime can stop all of it in one
    /// go.
    /// </summary>
    private readonly List<ZRTweener> memberListDialogueTween = new();
    private Timer? memberTimerDialogueSkipLag;
    /// <summary>
    /// Frame animations started for the background; ShowDlg(false) stops and removes them.
    /// </summary>
    private readonly List<SpriteAnimation> memberListFrameAnime = new();

    public readonly string memberPathBackground = UtilityConfig.OriginPanitImagePath;
    public const string PathAside = "ResourcesAB/Texture/Public/ArtLargeImage/";

    public Action? DialogueAction { get; set; }

    public Action? DialogueAction2 { get; set; }

    /// <summary>Runs each time a line's typing finishes by itself; cleared when the player hides.</summary>
    public Action? DialogueFinishAction { get; set; }

    /// <summary>
    /// IsDestroyed is tested first so that ActiveSelf is not read from a destroyed object.
    /// </summary>
    public bool IsVisible => !IsDestroyed && GameObject.ActiveSelf;

    /// <summary>The line shown now, its full text, and whether that text is complete.</summary>
    public TalkTableData? CurrentLine => memberCurDialogue;

    public string CurrentContent => memberCurDialogueContent;

    public bool IsLineComplete => memberIsDialogueAllFinish;

    /// <summary>The current line and those still queued after it.</summary>
    public IReadOnlyList<uint> Lines =>
        (memberCurDialogue == null ? [] : new[] { memberCurDialogue.Id }).Concat(memberFormationDialogue.Select(l => l.Id)).ToList();

    /// <summary>The option buttons of the choice line shown last, by the group each leads to.</summary>
    public IReadOnlyDictionary<uint, GameObject> OptionButtons => memberDicObjDialogueAnswers;

    /// <summary>The answer recorded for the end-of-talk report: the choice line and its option (none: 0 and null).</summary>
    public (uint LineId, TalkOptionTableData? Option) RecordedAnswer => (memberDialogueAnswersId, memberDialogueAnswersSelectData);

    /// <summary>
    /// Finds each control by the name it has in the dialog's layout, so renaming one there means
    /// changing it here. The data callback registered at the end is taken back in OnDestory.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        memberFacePlateDark = Ctrl<ZRUIPanel>("BlackPanel").RectTrans;
        memberFacePlateDark.GameObject.SetActive(true);
        memberFacePlateDialogue = Ctrl<ZRUIPanel>("TalkPanel").RectTrans;
        // The panel may lack a CanvasGroup, so one is added when missing; its alpha fades the
        // panel with all its children.
        memberCgDialogueFacePlate = memberFacePlateDialogue.GameObject.GetOrAddComponent<CanvasGroup>();
        memberImageWestNpc = Ctrl<ZRUIImage>("skeletonAnimOne").image;
        memberImageEastNpc = Ctrl<ZRUIImage>("skeletonAnimTwo").image;
        memberButtonFinishRead = Ctrl<ZRUIButton>("ReadOkBtn").button;
        memberImageDialogueBg = Ctrl<ZRUIImage>("TalkBg").image;
        memberCgDialogueBackgroundImage = memberImageDialogueBg.GameObject.GetOrAddComponent<CanvasGroup>();
        memberAreaDialogue = Ctrl<ZRUIPanel>("TalkArea").RectTrans;
        memberButtonSkipDialogue = Ctrl<ZRUIButton>("SkipBtn").button;
        memberTxtPassDialogue = Ctrl<ZRUIText>("SkipTxt").text;
        memberButtonTapGoOn = Ctrl<ZRUIButton>("ClickContinue").button;
        memberTxtTapGoOn = Ctrl<ZRUIText>("ClickContinueTxt").text;
        memberImageCrudeWestNpc = Ctrl<ZRUIRawImage>("MyRawImageNPC").rawImage;
        // Only the RawImage component is disabled. PrepareDialogue and EmptySides still switch its
        // game object, which shows no raw image of its own while the component is off.
        memberImageCrudeWestNpc.Enabled = false;
        memberImageCrudeEastNpc = Ctrl<ZRUIRawImage>("OtherRawImageNPC").rawImage;
        memberImageCrudeEastNpc.Enabled = false;
        memberImageWestBackground = Ctrl<ZRUIImage>("MyImageBG").image;
        memberImageEastBackground = Ctrl<ZRUIImage>("OtherImageBG").image;
        memberTxtWestNpcName = Ctrl<ZRUIText>("MyNpcName").text;
        memberTxtEastNpcName = Ctrl<ZRUIText>("OtherNpcName").text;
        memberTxtNpcTalkContent = Ctrl<ZRUIText>("TextNpcSay").text;
        memberImageAsideBg = Ctrl<ZRUIImage>("NarrationBg").image;
        memberImageAside = Ctrl<ZRUIImage>("Narration").image;
        memberImageLittleAside = Ctrl<ZRUIImage>("TinyNarration").image;
        memberImageLittleAside.GameObject.SetActive(false);
        memberImageDarkAsideBackground = Ctrl<ZRUIImage>("BlackNarrationBg").image;
        memberTxtDarkAside = Ctrl<ZRUIText>("BlackNarrationTxt").text;
        memberImageMistSmokeFog = Ctrl<ZRUIImage>("SmokeImg").image;
        memberImageExclaimMark = Ctrl<ZRUIImage>("ExclamationImg").image;
        memberFacePlateDialogueAnswers = Ctrl<ZRUIPanel>("OptionPanel").RectTrans;

        var language = LanguageTableManager.Instance;
        memberTxtTapGoOn.Content = language.GetContent(ContinueTextId);
        memberTxtPassDialogue.Content = language.GetContent(SkipTextId);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        // Both buttons share one handler, so tapping either has the same effect.
        memberButtonFinishRead.OnClick.AddListener(TapToViewDialogue);
        memberButtonTapGoOn.OnClick.AddListener(TapToViewDialogue);
        memberButtonSkipDialogue.OnClick.AddListener(TapToPassDialogue);
    }

    /// <summary>
    /// Required by the registration in Init; a change of MAIN data leaves the dialog as it is.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    /// <summary>
    /// Sound and curtain are reset in both directions. Showing restores the alphas and panels an
    /// earlier talk may have changed; hiding stops the running work and puts the background back in
    /// place.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        // Comes first because it reads the current line to know which voice to mute.
        TurnOffSound();
        CommonVariable.ResetCurtain();
        if (bShow)
        {
            DisposeSkipTimer();
            // Name plates start hidden so that those of the last talk do not show; StageSide turns
            // the speaker's plate on.
            memberImageWestBackground.GameObject.SetActive(false);
            memberImageEastBackground.GameObject.SetActive(false);
            base.ShowDlg(true);
            memberTxtNpcTalkContent.Content = string.Empty;
            GuideSystem.Instance.ResetDialog(this);
            // The last sibling is drawn on top, so the talk covers the dialogs beside it.
            Transform.SetAsLastSibling();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_MOVIETALK, true);
            memberCgDialogueFacePlate.Alpha = 1f;
            memberFacePlateDialogue.GameObject.SetActive(true);
            // A closing may have left the background at alpha 0.2 and the talk area hidden;
            // without these resets the next talk would open dim and without its text area.
            memberCgDialogueBackgroundImage.Alpha = 1f;
            memberAreaDialogue.GameObject.SetActive(true);
            return;
        }
        // Dropped before WipeCache stops the typing, so nothing that runs during the stop can
        // reach the old handler.
        DialogueFinishAction = null;
        foreach (var anim in memberListFrameAnime)
        {
            if (anim.IsDestroyed) continue;
            anim.Stop();
            // Only the component is destroyed, while its image object is merely switched off, so a
            // later showing can build a new animation on the same object.
            var owner = anim.GameObject;
            GameObject.Destroy(anim);
            owner.SetActive(false);
        }
        memberListFrameAnime.Clear();
        DisposeSkipTimer();
        memberImageDialogueBg.RectTransform.AnchoredPosition = Vector2.Zero;
        memberImageDialogueBg.RectTransform.LocalScale = Vector3.One;
        var placement = ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();
        // The stored placement must be reset along with the background itself: the next talk
        // copies it back, so a leftover 1.3 would zoom an ordinary talk.
        placement.TalkBgAncPos = Vector2.Zero;
        placement.TalkBgScaleRatio = 1f;
        memberFacePlateDark.GameObject.SetActive(true);
        memberFacePlateDialogue.GameObject.SetActive(false);
        WipeCache();
        base.ShowDlg(false);
    }

    /// <summary>
    /// Stops tweens, sound and timer, then removes the registrations. Destroying the game object
    /// comes last because the steps before it still use the dialog's controls.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        RecycleAllAnime();
        TurnOffSound();
        DisposeSkipTimer();
        ZRUIHelper.Instance.RemoveInstance<Dialogue>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Clears the stage: routines, tweens, text, both sides' figures and the particle effects.</summary>
    private void WipeCache()
    {
        StopAllCoroutines();
        RecycleAllAnime();
        memberTxtNpcTalkContent.Content = string.Empty;
        ForgetSides();
        // the player's own model stays registered: it is the one the city (or the stroll) under the talk
        // shows, and removing it would leave that screen without its figure
        ClearHolders();
        // Also ends the effect that a station 4 line starts on its dark panel.
        ZRParticleSystemManager.CloseParticle(ZRParticleSystemManager.GetCurrentPlayParticleNames());
    }

    /// <summary>
    /// Counts down because DestroyImmediate shrinks the child list at once. Counting up over
    /// children A, B, C would remove A, then find C at index 1 and leave B behind.
    /// </summary>
    private void ClearHolders()
    {
        foreach (var holder in new[] { memberImageWestNpc.RectTransform, memberImageEastNpc.RectTransform })
            for (int i = holder.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(holder.GetChild(i).GameObject);
    }

    // ---- starting ----

    public void StartDialogue(TalkGroupTableData talkGroup)
    {
        // Returns before Begin, so a null group leaves the talk in progress untouched.
        if (talkGroup == null) return;
        Begin(talkGroup, courtRamble: false);
        PWAudioPlayer.Instance.PlayBGM(talkGroup.Bgm, true);
        foreach (var id in talkGroup.TalkGroup)
            if (TalkTableManager.Instance.TryGetValue(id, out var line)) memberFormationDialogue.Enqueue(line);
        TakeFirstLine();
    }

    /// <summary>
    /// Court-ramble lines come as bare ids, so a group is built here whose background name is the
    /// first id as text: a list of 7001 and 7002 gives "7001". A null list counts as empty and
    /// leaves no current line. No group music is started.
    /// </summary>
    public void StartDialogue(List<uint> courtRambleTalkGroupList)
    {
        var list = courtRambleTalkGroupList ?? [];
        var group = new TalkGroupTableData
        {
            TalkGroup = list,
            TalkBgName = list.Count > 0 ? list[0].ToString(CultureInfo.InvariantCulture) : string.Empty,
        };
        Begin(group, courtRamble: true);
        foreach (var id in list)
            if (CourtRambleTalkTableManager.Instance.TryGetValue(id, out var line)) memberFormationDialogue.Enqueue(line);
        TakeFirstLine();
    }

    /// <summary>
    /// Copies the caller's queue instead of draining it, so the caller's own queue keeps its lines.
    /// The group built here sets no background name, so the first line's BgName matters most for
    /// the picture.
    /// </summary>
    public void StartDialogue(Queue<TalkTableData> talkLines)
    {
        var lines = talkLines?.ToList() ?? [];
        Begin(new TalkGroupTableData { TalkGroup = lines.Select(l => l.Id).ToList() }, courtRamble: false);
        foreach (var line in lines) memberFormationDialogue.Enqueue(line);
        TakeFirstLine();
    }

    /// <summary>
    /// The common start of the three overloads. WipeCache must run before TapGoOnBeat because it
    /// kills the continue mark's tweens; the other way round, the mark would stand still.
    /// </summary>
    private void Begin(TalkGroupTableData group, bool courtRamble)
    {
        memberCurDialogueGroupSheetData = group;
        memberIsCourtRamble = courtRamble;
        // Arms the end of the talk again, since a talk already marked as ended ignores further
        // ends.
        memberIsDialogueEnded = false;
        WipeCache();
        TapGoOnBeat();
        PulseOnPassBtnTimer();
        // Drops unplayed lines of the previous talk; the overloads enqueue theirs only after Begin
        // returns.
        memberFormationDialogue.Clear();
    }

    /// <summary>
    /// An empty queue makes the current line null, and then neither PrepareDialogue nor
    /// SetUpDialogue shows anything.
    /// </summary>
    private void TakeFirstLine()
    {
        memberCurDialogue = memberFormationDialogue.Count > 0 ? memberFormationDialogue.Dequeue() : null;
        PrepareDialogue();
    }

    /// <summary>Empties the name texts, shows the player's holder on the first speaker's side, clears the holders and sets the background.</summary>
    private void PrepareDialogue()
    {
        var line = memberCurDialogue;
        if (line == null) return;
        memberTxtWestNpcName.Content = string.Empty;
        memberTxtEastNpcName.Content = string.Empty;
        // Station 1 is the left side and 2 the right. For other stations the holders are left
        // alone here; staging a line of station 0 or 3 hides both.
        if (line.Station == 2)
        {
            memberImageCrudeWestNpc.GameObject.SetActive(false);
            memberImageCrudeEastNpc.GameObject.SetActive(true);
        }
        else if (line.Station == 1)
        {
            memberImageCrudeWestNpc.GameObject.SetActive(true);
            memberImageCrudeEastNpc.GameObject.SetActive(false);
        }
        ClearHolders();
        DealWithDialogueBackgroundImage();
    }

    /// <summary>
    /// Needs a current group and line, which PrepareDialogue ensures by returning on a null line.
    /// It applies the stored placement, then the mist, then the picture.
    /// </summary>
    private void DealWithDialogueBackgroundImage()
    {
        var group = memberCurDialogueGroupSheetData!;
        var line = memberCurDialogue!;
        var guide = ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();
        // Zero and 1 for an ordinary talk; a prologue opening may have stored another offset and
        // zoom.
        memberImageDialogueBg.RectTransform.AnchoredPosition = guide.TalkBgAncPos;
        memberImageDialogueBg.RectTransform.LocalScale = new Vector3(guide.TalkBgScaleRatio, guide.TalkBgScaleRatio, 0f);
        if (group.TalkBgName == MistBackground)
        {
            // An animation already on the image is kept, so a second component is not stacked on
            // it.
            if (memberImageMistSmokeFog.GameObject.GetComponent<SpriteAnimation>() == null)
            {
                string folder = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + "Texture/UI/DialogGuide/";
                CommonVariable.SetSpriteAnimation(memberImageMistSmokeFog, folder, MistAtlas, MistAtlas.ToString(CultureInfo.InvariantCulture), true, null);
                // Looked up again because the call above hands nothing back here; only an
                // animation that was really created is shown and listed for clean-up.
                if (memberImageMistSmokeFog.GameObject.GetComponent<SpriteAnimation>() is { } mist)
                {
                    memberImageMistSmokeFog.GameObject.SetActive(true);
                    memberListFrameAnime.Add(mist);
                }
            }
        }
        else
        {
            memberImageMistSmokeFog.GameObject.SetActive(false);
        }
        // A line's own picture takes precedence over the group's and skips the fallback test.
        if (line.BgName.Length > 0)
        {
            ImageExtend.SetResSingle(memberImageDialogueBg, memberPathBackground, line.BgName);
            return;
        }
        ImageExtend.SetResSingle(memberImageDialogueBg, memberPathBackground, group.TalkBgName);
        if (memberImageDialogueBg.Sprite == null) ImageExtend.SetResSingle(memberImageDialogueBg, memberPathBackground, FallbackBackground);
        // If even the fallback fails to load, the image is hidden, as an Image without a sprite
        // would draw a plain coloured rectangle.
        memberImageDialogueBg.GameObject.SetActive(memberImageDialogueBg.Sprite != null);
    }

    /// <summary>The bouncing continue mark.</summary>
    private void TapGoOnBeat()
    {
        var mark = memberButtonTapGoOn.Transform;
        // Stops the old loop before resetting the position: a bounce cut off midway leaves the
        // mark off its resting point, and two loops would pull at it together.
        mark.KillTweens(false);
        mark.LocalPosition = ContinueMarkPos;
        // Each one-second round ends 30 units above the resting point, at y -87.2 instead of
        // -117.2, then restarts from below; -1 repeats it until the tweens are killed.
        mark.TweenLocalJump(ContinueMarkPos + new Vector3(0f, 30f, 0f), 12f, 1, 1f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Hides the skip button and shows it again after the configured delay.</summary>
    private void PulseOnPassBtnTimer()
    {
        // A timer left from the previous talk would otherwise show the skip button too early in
        // this one.
        DisposeSkipTimer();
        memberButtonSkipDialogue.GameObject.SetActive(false);
        // The configured value is in seconds and the timer takes milliseconds, so 3 becomes 3000.
        var timer = new Timer(ConstTableManager.Instance.GetFloatValue(SkipDelayConst) * 1000f, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) =>
        {
            memberButtonSkipDialogue.GameObject.SetActive(true);
            // Disposing at the first tick turns the repeating timer into a single delay.
            DisposeSkipTimer();
        });
        // Stored before it starts, so that DisposeSkipTimer can reach it from the first tick on.
        memberTimerDialogueSkipLag = timer;
        timer.Start();
    }

    /// <summary>
    /// Clearing the field makes repeated calls harmless, and the tick, the next start, showing,
    /// hiding and destroying all call this.
    /// </summary>
    private void DisposeSkipTimer()
    {
        memberTimerDialogueSkipLag?.Dispose();
        memberTimerDialogueSkipLag = null;
    }

    // ---- showing a line ----

    public void SetUpDialogue()
    {
        // Shows the current line. An exception is logged by its message and goes no further, so a
        // faulty line can leave a half-set stage but does not break the caller.
        try
        {
            // Brings back the talk area that a prologue opening hid.
            memberAreaDialogue.GameObject.SetActive(true);
            var line = memberCurDialogue;
            if (line == null) return;
            // A choice line has its own display and gets neither the speaker staging nor the
            // typing below.
            if (line.IsOption)
            {
                DealWithDialogueAnswer();
                return;
            }
            // Staging goes first because it hides the inset and the exclamation mark, which the
            // text step may bring back.
            DealWithDialogueCharacter(true);
            DealWithDialogueSubstance();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    /// <summary>
    /// Starts the voice and the typing together. Completion of the typing marks the line complete
    /// and runs DialogueFinishAction.
    /// </summary>
    private void DealWithDialogueSubstance()
    {
        var line = memberCurDialogue!;
        // Stops typing still under way, which would otherwise go on writing the old line over the
        // new one.
        memberDialogueContentAnime?.Recycle();
        memberDialogueContentAnime = null;
        memberTxtNpcTalkContent.Content = string.Empty;
        memberTxtDarkAside.Content = string.Empty;
        memberIsDialogueAllFinish = false;
        memberCurDialogueContent = CommonVariable.ReplaceHalfWidthSpaces(ZRTaskMain.Instance.TaskUI.ProcessTalkContent(line.TalkContent));
        // Voice id 0 means the line has no voice, and WhenVoiceFinish is then not called for it.
        if (line.VoiceId != 0)
            PWAudioPlayer.Instance.PlayAudio(line.VoiceId.ToString(CultureInfo.InvariantCulture), WhenVoiceFinish, null, true, false);
        if (line.Station == 4)
        {
            // The indent of two full-width spaces counts towards the typing time: 18 characters
            // become 20, and at 5 per second they take 4 seconds.
            memberCurDialogueContent = "\u3000\u3000" + memberCurDialogueContent;
            memberDialogueContentAnime = ZRTweenAction.Instance.DOText(memberTxtDarkAside, memberCurDialogueContent,
                memberCurDialogueContent.Length / DarkCharactersPerSecond, true, 0, null, () =>
                {
                    GameDebugLog.Log(LineFinishedLog);
                    memberIsDialogueAllFinish = true;
                    DialogueFinishAction?.Invoke();
                }, TypingDelay);
            // A dark narration ends here, so the inset, pan and exclamation hooks do not run for
            // it.
            return;
        }
        // A line of 40 characters types for 5 seconds, at 0.125 seconds each.
        memberDialogueContentAnime = ZRTweenAction.Instance.DOText(memberTxtNpcTalkContent, memberCurDialogueContent,
            memberCurDialogueContent.Length * SecondsPerCharacter, true, 0, null, () =>
            {
                GameDebugLog.Log(LineFinishedLog);
                memberIsDialogueAllFinish = true;
                // The flag is already true when the hook and then DialogueFinishAction run, so
                // both see a completed line.
                WhenDialogueSubstanceOver(true);
                DialogueFinishAction?.Invoke();
            }, TypingDelay);
        memberDialogueContentAnime.SetEase(Ease.Unset, EaseCurves.DefaultOvershoot);
        // These two hooks start along with the typing and do not wait for the text to finish.
        DisplayLookingGlassCharacter(true);
        AfterBattleWithAunt();
    }

    /// <summary>Mutes the current line's voice and stops the guide voice of its talk step.</summary>
    private void TurnOffSound()
    {
        // With no current line the id passed is null; a line without a voice passes "0".
        PWAudioPlayer.Instance.ToggleOneSFX(false, memberCurDialogue?.VoiceId.ToString(CultureInfo.InvariantCulture));
        ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().ShutUpUiAudio(GuideVoiceStep);
    }
}
