/*
 * Drives the role creation screen from setup to the creation request. Init binds the controls,
 * reads the texts, builds the model and rolls a first name; after that the toggle, dice, zoom and
 * enter handlers do the work. They share sexType, jobType and CurrentCv, which decide the name
 * pool, the outfit, the voice clip and what is sent. OnClickEnter raises the waiting cover before
 * sending, and OnDataChange lowers it when a failure is reported. Init must run before the other
 * methods, since the control fields are null until then.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The role creation screen: sex (only female is open), one of three jobs, a typed or rolled name,
/// the protagonist in the job's outfit with a zoom, and the creation request. The outcome comes
/// back through the network events: a failure as <see cref="DialogCreateOrSelectData.SetCreateOrSelectState"/>,
/// a success as the role entry that leaves the stage.
/// </summary>
public sealed class DialogCreateOrSelect : ZRUIDialogBase, ZRUIObserver
{
    public const uint PlaceholderTextId = 11428;
    /// <summary>
    /// The text behind each of these three ids holds two parts split by a comma; Words cuts it and
    /// the halves go to the two job labels.
    /// </summary>
    public const uint YuLinWordsId = 10369;
    public const uint HanLinWordsId = 10370;
    public const uint XingLinWordsId = 10371;
    public const uint CreateFailedTextId = 10002;
    public const uint LoadingTextId = 10924;
    /// <summary>
    /// This constant lists outfit ids by position: 0 Hanlin, 1 Yulin, 2 Xinglin. The voice
    /// constants count the jobs in another order (Yulin 0, Hanlin 1), so the two indexes must not
    /// be swapped.
    /// </summary>
    public const uint OutfitConstId = 10083;
    public const uint FirstVoiceConstId = 11056;
    public const string MaleClosedTip = "男性角色暂不开放";
    public const string NotOpenTip = "该功能暂未开放";
    public const string NoLoadingFramesError = "登录特效序列帧没有指认！";
    public const string EffectFolder = "Texture/UI/DialogCreateRole/";
    public const string AtlasName = "CreateOrSelect";

    /// <summary>How many names one roll may draw before it gives up.</summary>
    public const int MaxNameDraws = 20;

    public emSexType sexType = emSexType.Female;
    public emJobType jobType = emJobType.HANLIN_JOB;
    /// <summary>
    /// Clip last chosen for the voice. SwitchVoice compares against it, and hiding or destroying
    /// the screen uses it to stop the sound, so it must change together with what is played.
    /// </summary>
    public string CurrentCv = string.Empty;
    /// <summary>
    /// Set each time the screen is shown; OnClickEnter subtracts it from EndTime to get the time
    /// spent here.
    /// </summary>
    public DateTime StartTime;
    public DateTime EndTime;
    /// <summary>
    /// 1 lets OnClickPlayAudio sound. OnClickSex and OnClickJob set it to 2 while they work, which
    /// mutes control-bound sounds, and put it back to 1 before playing their own.
    /// </summary>
    public uint playMusic = 1;
    public Vector3 cameraMinPosition = new(-0.02f, 4.1f, 5.49f);
    public Vector3 cameraMaxPosition = new(0.09f, 4.87f, 5.38f);
    /// <summary>
    /// These sizes are fields of view, so the numbers run against the names: 29.8 is the wide,
    /// zoomed-out end and 15.7 the close one. Each belongs with the camera position of the same
    /// name.
    /// </summary>
    public float cameraMinSize = 29.8f;
    public float cameraMaxSize = 15.7f;

    /// <summary>The camera that films the protagonist (from the template).</summary>
    [Authored] public Camera? roleCamera;

    /// <summary>
    /// Each holds only the field-of-view half of a zoom; the camera's movement is a separate tween
    /// on its transform.
    /// </summary>
    public Tween enlargeTweener;
    public Tween narrowTweener;
    public RoleSkin? roleSkin;
    public DialogCreateOrSelectData dialogCreateOrSelectData = null!;

    public string jobYuLinOneWords = string.Empty, jobYuLinTwoWords = string.Empty;
    public string jobHanLinOneWords = string.Empty, jobHanLinTwoWords = string.Empty;
    public string jobXingLinOneWords = string.Empty, jobXingLinTwoWords = string.Empty;
    public string boundWords = string.Empty, notNameWords = string.Empty, notNameLeLengthWords = string.Empty;

    private Button _scaleAddBtn = null!, _scaleReduceBtn = null!, _returnBtn = null!, _maleBtn = null!, _diceBtn = null!, _enterBtn = null!;
    private InputField _nameInputField = null!;
    private Text _namePlaceholderTxt = null!, _jobOneTxt = null!, _jobTwoTxt = null!, _loadingTxt = null!;
    private Toggle _femaleTgl = null!, _maleTgl = null!, _hanLinTgl = null!, _yuLinTgl = null!, _xingLinTgl = null!;
    private Image _diceImg = null!, _selectHanLin = null!, _selectYuLin = null!, _selectXingLin = null!, _characterPanel = null!;
    private Image _jobImg = null!, _jobDescribeImg = null!, _enterEffect = null!, _jobEffect = null!, _sexEffect = null!, _loadingSprite = null!;
    private RectTransform _loadingPanel = null!;
    /// <summary>
    /// Optional: null when the template has no RoleTurntable child, and then the model is shown
    /// without being handed to a turntable.
    /// </summary>
    private MainMenuPlayerDisplayRotation? _turntable;

    /// <summary>
    /// Kept in fields because RemoveListener needs the same delegate that was added; a fresh lambda
    /// in OnDestory would not match.
    /// </summary>
    private readonly Action<bool> _onHanLin, _onYuLin, _onXingLin, _onMale, _onFemale;
    private readonly Action _onDice;

    public DialogCreateOrSelect()
    {
        _onHanLin = isOn => OnClickJob(isOn, emJobType.HANLIN_JOB);
        // HABAYASHI_JOB is the job that the controls and texts call YuLin, and XINLIN_JOB the one
        // they call XingLin.
        _onYuLin = isOn => OnClickJob(isOn, emJobType.HABAYASHI_JOB);
        _onXingLin = isOn => OnClickJob(isOn, emJobType.XINLIN_JOB);
        _onMale = isOn => OnClickSex(isOn, emSexType.Male);
        _onFemale = isOn => OnClickSex(isOn, emSexType.Female);
        _onDice = () => OnClickDice(true);
    }

    /// <summary>The name field (for the screen's users and tests).</summary>
    public InputField NameInputField => _nameInputField;

    /// <summary>
    /// Reads the panel's own active flag, so it can be used only after Init.
    /// </summary>
    public bool IsLoadingShown => _loadingPanel.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogCreateOrSelectData = ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>();
        dialogCreateOrSelectData.IsCreate = false;

        _scaleAddBtn = Ctrl<ZRUIButton>("ScaleAddBtn").button;
        _scaleReduceBtn = Ctrl<ZRUIButton>("ScaleReduceBtn").button;
        _returnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        _maleBtn = Ctrl<ZRUIButton>("MaleBtn").button;
        _diceBtn = Ctrl<ZRUIButton>("DiceBtn").button;
        _enterBtn = Ctrl<ZRUIButton>("EnterBtn").button;
        _nameInputField = Ctrl<ZRUIInputField>("NameInputField").inputField;
        _namePlaceholderTxt = Ctrl<ZRUIText>("NamePlaceholderTxt").text;
        _femaleTgl = Ctrl<ZRUICheckBox>("FemaleTgl").checkBox;
        _maleTgl = Ctrl<ZRUICheckBox>("MaleTgl").checkBox;
        _hanLinTgl = Ctrl<ZRUICheckBox>("HanLinTgl").checkBox;
        _yuLinTgl = Ctrl<ZRUICheckBox>("YuLinTgl").checkBox;
        _xingLinTgl = Ctrl<ZRUICheckBox>("XingLinTgl").checkBox;
        _diceImg = Ctrl<ZRUIImage>("DiceImg").image;
        _selectHanLin = Ctrl<ZRUIImage>("SelectHanLin").image;
        _selectYuLin = Ctrl<ZRUIImage>("SelectYuLin").image;
        _selectXingLin = Ctrl<ZRUIImage>("SelectXingLin").image;
        _characterPanel = Ctrl<ZRUIImage>("CharacterPanel").image;
        _jobOneTxt = Ctrl<ZRUIText>("JobOneTxt").text;
        _jobTwoTxt = Ctrl<ZRUIText>("JobTwoTxt").text;
        _jobImg = Ctrl<ZRUIImage>("JobImg").image;
        _jobDescribeImg = Ctrl<ZRUIImage>("JobDescribeImg").image;
        _enterEffect = Ctrl<ZRUIImage>("EnterEffect").image;
        _jobEffect = Ctrl<ZRUIImage>("JobEffect").image;
        _sexEffect = Ctrl<ZRUIImage>("SexEffect").image;
        _loadingPanel = Ctrl<ZRUIPanel>("LoadingPanel").RectTrans;
        _loadingTxt = Ctrl<ZRUIText>("LoadingTxt").text;
        _loadingSprite = Ctrl<ZRUIImage>("LoadingSprite").image;
        // The only control looked up by transform path, with null allowed, so a template without
        // the turntable still opens.
        _turntable = Transform.Find("RoleTurntable")?.GameObject.GetComponent<MainMenuPlayerDisplayRotation>();

        // The texts are read once here and kept, so OnClickJob can swap labels without another
        // table lookup. They have to be ready before a job toggle can fire.
        var lang = LanguageTableManager.Instance;
        boundWords = lang.GetContent(PlaceholderTextId);
        notNameWords = lang.GetContent(RoleNameRules.InvalidTextId);
        notNameLeLengthWords = lang.GetContent(RoleNameRules.TooLongTextId);
        (jobYuLinOneWords, jobYuLinTwoWords) = Words(lang.GetContent(YuLinWordsId));
        (jobHanLinOneWords, jobHanLinTwoWords) = Words(lang.GetContent(HanLinWordsId));
        (jobXingLinOneWords, jobXingLinTwoWords) = Words(lang.GetContent(XingLinWordsId));
        _loadingTxt.Content = lang.GetContent(LoadingTextId);

        _namePlaceholderTxt.Content = boundWords;
        // The labels start with the Hanlin words to agree with the starting job and with outfit 0
        // in BuildRole; a different default job means changing all of these together.
        _jobOneTxt.Content = jobHanLinOneWords;
        _jobTwoTxt.Content = jobHanLinTwoWords;

        _returnBtn.OnClick.AddListener(OnClickReturnBtn);
        _diceBtn.OnClick.AddListener(_onDice);
        _enterBtn.OnClick.AddListener(OnClickEnter);
        _hanLinTgl.OnValueChanged.AddListener(_onHanLin);
        _yuLinTgl.OnValueChanged.AddListener(_onYuLin);
        _xingLinTgl.OnValueChanged.AddListener(_onXingLin);
        _maleTgl.OnValueChanged.AddListener(_onMale);
        _femaleTgl.OnValueChanged.AddListener(_onFemale);
        _maleBtn.OnClick.AddListener(OnClickMaleBtn);
        // The first callback starts the zoom and the second stops it wherever it has got to, so
        // the zoom amount depends on how long the move was left running.
        _scaleAddBtn.GameObject.GetOrAddComponent<Operation>().RegisterClickEvent(_ => EnlargeCamera(), _ => StopEnlarge(), null);
        _scaleReduceBtn.GameObject.GetOrAddComponent<Operation>().RegisterClickEvent(_ => NarrowCamera(), _ => StopNarrow(), null);

        // Has to come after the controls are bound, because OnRoleBuilt uses _characterPanel and
        // _turntable.
        BuildRole();

        sexType = emSexType.Female;
        jobType = emJobType.HANLIN_JOB;
        // Female and Hanlin give constant 11056 + 3 + 1 = 11060.
        CurrentCv = ConstTableManager.Instance.GetStringValue(VoiceConstId(emSexType.Female, emJobType.HANLIN_JOB));
        PlayVoice(CurrentCv);

        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CREATEORSELECT, this);
        // Needs sexType set, since the name is drawn for that sex. False means that the first draw
        // does not spin the dice, though a redraw does.
        OnClickDice(false);

        EnterAnimation();
        JobAnimation();
        SexAnimation();
    }

    /// <summary>
    /// Showing restarts the stay timer and traces the page. Hiding stops the voice and releases the
    /// model, with the turntable letting go of it before the skin system clears it.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ShowInFront();
            StartTime = ClientContext.Current.Clock.Now();
            PlatformSDKManager.Instance.DialogTrace(PageStatisticalType.DIALOG_CREATEROLE);
        }
        else
        {
            PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
            _turntable?.SetPlayer(null);
            ChangeSkinSystem.Instance.Clear(true);
        }
    }

    /// <summary>
    /// Undoes what Init hooked up and stops voice and camera tweens before the object itself is
    /// destroyed. The data subject holds a reference to this observer, so without its removal later
    /// changes would still reach a dead screen.
    /// </summary>
    public override void OnDestory()
    {
        ChangeSkinSystem.Instance.Clear(true);
        ZRUIHelper.Instance.RemoveInstance<DialogCreateOrSelect>();
        _diceBtn.OnClick.RemoveListener(_onDice);
        _hanLinTgl.OnValueChanged.RemoveListener(_onHanLin);
        _yuLinTgl.OnValueChanged.RemoveListener(_onYuLin);
        _xingLinTgl.OnValueChanged.RemoveListener(_onXingLin);
        _maleTgl.OnValueChanged.RemoveListener(_onMale);
        _femaleTgl.OnValueChanged.RemoveListener(_onFemale);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CREATEORSELECT, this);
        PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
        KillCameraTweens();
        GameObject.Destroy(GameObject);
    }

    /// <summary>A failed creation, while the screen is shown: the tip and the waiting cover taken away.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || !GameObject.ActiveSelf) return;
        if (eventData == null || eventData.dataType != ZRDataType.CREATEORSELECT) return;
        // Only a boxed false goes further. True and any value that is not a bool are ignored here,
        // as success is handled by leaving the stage.
        if (obj is not bool ok || ok) return;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(CreateFailedTextId));
        ShowLoadingPanel(false);
    }

    // ---- name ----

    /// <summary>
    /// Puts a random name for the chosen sex into the name field. A draw longer than six characters is
    /// drawn again (with the dice spin and sound), at most <see cref="MaxNameDraws"/> times, so that
    /// name parts that only make long names cannot keep the dice rolling for ever.
    /// </summary>
    public void OnClickDice(bool spin)
    {
        // All draws happen within one call. Names of 8, 7 and 5 characters, for example, mean two
        // redraws and a stop at draw 3; if draw 20 is still too long, the field is emptied and the
        // loop ends.
        for (int draw = 1; ; draw++)
        {
            if (spin) SpinDice();
            bool passed = true;
            if (sexType is emSexType.Male or emSexType.Female)
            {
                // When no name can be composed, the field keeps its former text, and trying again
                // is left to the player.
                if (!RandomRoleName.TryCompose(sexType, out var name, out var error))
                {
                    GameDebugLog.LogError("DialogCreateOrSelect: no random name: " + error);
                    PlayUISound(UISoundEnum.Cre_Dice);
                    return;
                }
                _nameInputField.Text = name;
                // Only the length is tested here. The full RoleNameRules.Check runs in
                // OnClickEnter, on rolled and typed names alike.
                passed = name.Length <= RoleNameRules.MaxLength;
            }
            if (!passed && draw >= MaxNameDraws)
            {
                GameDebugLog.LogError("DialogCreateOrSelect: no valid random name in " + MaxNameDraws + " draws");
                _nameInputField.Text = string.Empty;
                passed = true;
            }
            if (passed)
            {
                PlayUISound(UISoundEnum.Cre_Dice);
                return;
            }
            // A redraw spins even if the caller asked for none, as Init does.
            spin = true;
            PlayUISound(UISoundEnum.Cre_Dice);
        }
    }

    /// <summary>
    /// Turns the dice to (180, 180, 0) in 0.1 seconds and back in another 0.1. Running tweens are
    /// killed and the angles zeroed first, so rapid clicks or redraws start from rest instead of
    /// fighting over the rotation.
    /// </summary>
    private void SpinDice()
    {
        var rt = _diceImg.Transform;
        rt.KillTweens();
        rt.LocalEulerAngles = Vector3.Zero;
        rt.TweenLocalRotate(new Vector3(180, 180, 0), 0.1f, RotateMode.FastBeyond360).OnComplete(() =>
        {
            // The dice may have been destroyed during the first half, so this is checked before
            // the return turn begins.
            if (!rt.GameObject.IsDestroyed) rt.TweenLocalRotate(Vector3.Zero, 0.1f, RotateMode.FastBeyond360);
        });
    }

    // ---- sex and job ----

    public void OnClickMaleBtn() => TipManager.Instance.ShowTip(MaleClosedTip);

    public void OnClickSex(bool isOn, emSexType sex)
    {
        // A toggle also reports being switched off; only the one switched on counts, or a single
        // choice would be handled twice.
        if (!isOn) return;
        playMusic = 2;
        // The old value is kept so that a new name is rolled only on a real change of sex. sexType
        // is set before the roll because OnClickDice reads it.
        var before = sexType;
        sexType = sex;
        if (before != sex) OnClickDice(false);
        if (sex == emSexType.Female)
        {
            // The same offset of 12.7 below the female toggle is used in SexAnimation; change both
            // together.
            _sexEffect.Transform.AnchoredPosition = _femaleTgl.Transform.AnchoredPosition - new Vector2(0, 12.7f);
            ResetHanLin();
        }
        else
        {
            TipManager.Instance.ShowTip(NotOpenTip);
        }
        playMusic = 1;
        PlayUISound(UISoundEnum.Cre_SexTgl);
    }

    /// <summary>
    /// Puts the job toggles back to Hanlin. The voice is switched here only when jobType is Hanlin,
    /// which covers a change of sex with the job unchanged: the clip then moves from constant 11057
    /// to 11060.
    /// </summary>
    private void ResetHanLin()
    {
        _hanLinTgl.IsOn = true;
        _yuLinTgl.IsOn = false;
        _xingLinTgl.IsOn = false;
        if (jobType != emJobType.HANLIN_JOB) return;
        SwitchVoice(ConstTableManager.Instance.GetStringValue(VoiceConstId(sexType == emSexType.Female ? emSexType.Female : emSexType.Male, emJobType.HANLIN_JOB)));
    }

    /// <summary>
    /// Applies a job choice to the marker, both labels, the outfit, the pictures and the voice.
    /// jobType is stored first, and OnClickEnter later sends that value.
    /// </summary>
    public void OnClickJob(bool isOn, emJobType job)
    {
        if (!isOn) return;
        playMusic = 2;
        jobType = job;
        // The three markers are cleared first, so at most one is lit afterwards without knowing
        // which job was chosen before.
        _selectHanLin.GameObject.SetActive(false);
        _selectYuLin.GameObject.SetActive(false);
        _selectXingLin.GameObject.SetActive(false);
        if (job is emJobType.HABAYASHI_JOB or emJobType.HANLIN_JOB or emJobType.XINLIN_JOB)
        {
            (Image marker, string one, string two, int outfit, string picture, string describe) = job switch
            {
                emJobType.HABAYASHI_JOB => (_selectYuLin, jobYuLinOneWords, jobYuLinTwoWords, 1, "Physics", "base_peach_3"),
                emJobType.HANLIN_JOB => (_selectHanLin, jobHanLinOneWords, jobHanLinTwoWords, 0, "Spells", "base_peach_4"),
                _ => (_selectXingLin, jobXingLinOneWords, jobXingLinTwoWords, 2, "Treatment", "base_peach_5"),
            };
            marker.GameObject.SetActive(true);
            _jobOneTxt.Content = one;
            _jobTwoTxt.Content = two;
            DressOutfit(outfit);
            ImageExtend.SetRes(_jobImg, SpritePath, AtlasName, picture, true);
            ImageExtend.SetRes(_jobDescribeImg, SpritePath, AtlasName, describe, true);
        }
        playMusic = 1;
        PlayUISound(UISoundEnum.Cre_JobTgl);
        // Uses the current sex as well as the job: female Xinglin gives 11056 + 3 + 2 = 11061.
        SwitchVoice(ConstTableManager.Instance.GetStringValue(VoiceConstId(sexType, job)));
    }

    /// <summary>The constant holding the voice clip of a sex and job: 11056 + (0 male, 3 female) + (0 Yulin, 1 Hanlin, 2 Xinglin).</summary>
    public static uint VoiceConstId(emSexType sex, emJobType job)
    {
        uint s = sex == emSexType.Female ? 3u : 0u;
        // Any job other than Hanlin and Xinglin falls to offset 0, the Yulin clip.
        uint j = job switch { emJobType.HANLIN_JOB => 1u, emJobType.XINLIN_JOB => 2u, _ => 0u };
        return FirstVoiceConstId + s + j;
    }

    private void SwitchVoice(string clip)
    {
        // Choosing the same clip again leaves it playing instead of restarting it.
        if (clip == CurrentCv) return;
        if (CurrentCv.Length > 0) PWAudioPlayer.Instance.ToggleOneSFX(false, CurrentCv);
        // Stored even when the new clip is empty; PlayVoice then stays silent and the next switch
        // has nothing to stop.
        CurrentCv = clip;
        PlayVoice(clip);
    }

    private static void PlayVoice(string clip)
    {
        if (string.IsNullOrEmpty(clip)) return;
        PWAudioPlayer.Instance.PlayAudio(clip, null, null, true, false);
    }

    // ---- model ----

    private void BuildRole()
    {
        // Outfit 0 is the Hanlin one, matching the starting job. If it is missing, OutfitSkins
        // logs that and the list passed on is empty.
        var pieces = OutfitSkins(0).Select(r => r.Id).ToList();
        roleSkin = ChangeSkinSystem.Instance.Create(pieces, OnRoleBuilt);
        // The screen carries on without a model: DressOutfit returns early when roleSkin is null,
        // while names, jobs and the request still work.
        if (roleSkin == null) GameDebugLog.LogError("DialogCreateOrSelect: no protagonist model was built");
    }

    /// <summary>
    /// Callback for the finished model. The skin or the panel may be gone by the time it runs, so
    /// both are checked before the model is attached.
    /// </summary>
    private void OnRoleBuilt(RoleSkin skin)
    {
        if (skin == null || skin.IsDestroyed || _characterPanel.IsDestroyed) return;
        var t = skin.Transform;
        // False keeps the local values instead of the world placement; the position and scale set
        // next are relative to the panel.
        t.SetParent(_characterPanel.Transform, false);
        t.LocalPosition = new Vector3(0, -370, 0);
        t.LocalScale = new Vector3(80, 80, 80);
        skin.PlayerAnimatorState(AnimatorState.Idle);
        if (_turntable == null) return;
        // The turntable gets its model before pan detection is set up and touch is let through, so
        // a drag has something to turn.
        _turntable.SetPlayer(skin.GameObject);
        _turntable.InitPanDetector();
        _turntable.TouchEventGate(true);
    }

    /// <summary>The skin rows of the outfit at <paramref name="index"/> of the outfit constant (none when missing).</summary>
    private static List<ChangeSkinTableData> OutfitSkins(int index)
    {
        // The list needs more entries than the index: index 2 requires at least three. Failing
        // that, the error is logged and an empty list returned, so callers can loop without a null
        // check.
        if (!ConstTableManager.Instance.TryGetValue(OutfitConstId, out var outfits) || outfits.ListUintValue.Count <= index)
        {
            GameDebugLog.LogError("DialogCreateOrSelect: constant " + OutfitConstId + " has no outfit " + index);
            return new List<ChangeSkinTableData>();
        }
        uint outfit = outfits.ListUintValue[index];
        if (!ClotheStoreTableManager.Instance.ContainsKey(outfit))
        {
            GameDebugLog.LogError("DialogCreateOrSelect: no clothes-store row " + outfit);
            return new List<ChangeSkinTableData>();
        }
        return ClotheStoreTableManager.Instance.GetSuitSkins(outfit);
    }

    /// <summary>
    /// Swaps the pieces on the existing model rather than building a new one. A missing outfit
    /// yields no rows and leaves the present clothes on.
    /// </summary>
    private void DressOutfit(int index)
    {
        if (roleSkin == null || roleSkin.IsDestroyed) return;
        foreach (var changeSkin in OutfitSkins(index))
        {
            roleSkin.SetSkin(changeSkin);
            if (sexType == emSexType.Female) roleSkin.PlayerAnimatorState(AnimatorState.Idle);
        }
    }

    // ---- zoom ----

    public void EnlargeCamera()
    {
        // A field of view of 15.7 or less is already fully zoomed in, so nothing starts. The same
        // test in NarrowCamera stops at 29.8.
        if (roleCamera == null || roleCamera.FieldOfView <= cameraMaxSize) return;
        var cam = roleCamera;
        cam.Transform.TweenLocalMove(cameraMaxPosition, 1f);
        // Starts from the present field of view, so a zoom stopped halfway continues without a
        // jump. It takes the full second even over a short remaining range. The local cam keeps
        // the callback on the camera it began with.
        enlargeTweener = Tweens.Float(cam.FieldOfView, cameraMaxSize, 1f, v => { if (!cam.IsDestroyed) cam.FieldOfView = v; });
    }

    public void NarrowCamera()
    {
        if (roleCamera == null || roleCamera.FieldOfView >= cameraMinSize) return;
        var cam = roleCamera;
        cam.Transform.TweenLocalMove(cameraMinPosition, 1f);
        narrowTweener = Tweens.Float(cam.FieldOfView, cameraMinSize, 1f, v => { if (!cam.IsDestroyed) cam.FieldOfView = v; });
    }

    /// <summary>
    /// Both halves have to be stopped: KillTweens ends the movement and Kill the field-of-view
    /// change. Ending only one would let position and zoom drift apart.
    /// </summary>
    public void StopEnlarge()
    {
        roleCamera?.Transform.KillTweens();
        enlargeTweener.Kill();
    }

    public void StopNarrow()
    {
        roleCamera?.Transform.KillTweens();
        narrowTweener.Kill();
    }

    private void KillCameraTweens()
    {
        StopEnlarge();
        StopNarrow();
    }

    // ---- enter and return ----

    public void OnClickEnter()
    {
        // Shields the button before any check, so a rejected name also goes through the shield
        // before the next try.
        ShieldSelectableTools.ShieldSelectable(_enterBtn, 2, ShieldSelectableType.ENABLE);
        PlayUISound(UISoundEnum.Cre_Enter);
        if (sexType != emSexType.Female)
        {
            TipManager.Instance.ShowTip(MaleClosedTip);
            return;
        }
        string name = _nameInputField.Text ?? string.Empty;
        // Zero means that the name is accepted; any other value is the id of the text to show. The
        // two expected ids use texts cached in Init, and others are looked up.
        uint tip = RoleNameRules.Check(name);
        if (tip != 0)
        {
            TipManager.Instance.ShowTip(tip switch
            {
                RoleNameRules.TooLongTextId => notNameLeLengthWords,
                RoleNameRules.InvalidTextId => notNameWords,
                _ => LanguageTableManager.Instance.GetContent(tip),
            });
            return;
        }
        // The cover goes up before the request is sent, so that a failure reported afterwards
        // finds it there to take down.
        ShowLoadingPanel(true);
        // Builds "sex,job,name" from the numeric enum values. The name comes last, and the
        // invariant culture keeps the digits the same on every device.
        string description = ((int)sexType).ToString(System.Globalization.CultureInfo.InvariantCulture) + "," +
                             ((int)jobType).ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + name;
        NetworkEngine.Instance.RoleCreate(name, description);
        EndTime = ClientContext.Current.Clock.Now();
        // Duration makes the span positive even if the clock was set back while the screen was
        // open.
        UserInfo.Instance.CreateOrSelectStayTime = (EndTime - StartTime).Duration();
    }

    /// <summary>Back to the login stage; the game session is closed in every build.</summary>
    public void OnClickReturnBtn()
    {
        PlayUISound(UISoundEnum.Cre_Return);
        var info = UserInfo.Instance;
        // Both flags are set before PlayerLogout, so code that reads them while the session closes
        // already sees them.
        info.IsBrokenWireReconnection = true;
        info.IsOnCloseByRemote = true;
        NetworkEngine.Instance.PlayerLogout();
        // The platform logout is skipped on the development platform; the game logout above is
        // not.
        if (PlatformSDKManager.Instance.CurrentPlatformType != PlatformType.DEVELOPMENT) PlatformSDKManager.Instance.PlatformLogout();
        StageManager.Instance.ChangeStage<LoginStage>(null);
    }

    /// <summary>
    /// Visibility is set first, so missing animation frames are reported but do not stop the cover
    /// from being shown or hidden.
    /// </summary>
    public void ShowLoadingPanel(bool show)
    {
        _loadingPanel.GameObject.SetActive(show);
        _loadingSprite.Transform.LocalScale = new Vector3(2, 2, 2);
        var effect = _loadingSprite.GetComponent<ClickEffect>();
        if (effect == null || effect.lstSprite.Count == 0)
        {
            MissingArt.Report("frame lists", NoLoadingFramesError, NoLoadingFramesError);
            return;
        }
        effect.Play(null, true);
    }

    // ---- sounds and effects ----

    /// <summary>A control-bound sound: only while no sex or job change is being handled; failures are ignored.</summary>
    public void OnClickPlayAudio(UISoundEnum sound)
    {
        if (playMusic != 1) return;
        PlayUISound(sound);
    }

    /// <summary>
    /// A sound that throws is logged as a warning and goes no further, so callers such as
    /// OnClickEnter carry on with their real work.
    /// </summary>
    private static void PlayUISound(UISoundEnum sound)
    {
        try
        {
            PWAudioPlayer.Instance.PlayUIAudio(sound);
        }
        catch (Exception e)
        {
            GameDebugLog.LogWarning("DialogCreateOrSelect: sound " + sound + " failed: " + e.Message);
        }
    }

    public void EnterAnimation()
    {
        StartEffect(_enterEffect, 999964);
        _enterEffect.GameObject.SetActive(true);
        _enterBtn.Interactable = true;
    }

    public void JobAnimation()
    {
        StartEffect(_jobEffect, 999962);
        _jobEffect.GameObject.SetActive(true);
        _jobEffect.Transform.AnchoredPosition = _hanLinTgl.Transform.AnchoredPosition + new Vector2(-3.8f, 10.3f);
    }

    public void SexAnimation()
    {
        StartEffect(_sexEffect, 999963);
        _sexEffect.Transform.AnchoredPosition = _femaleTgl.Transform.AnchoredPosition - new Vector2(0, 12.7f);
    }

    public void PlayAnimation() { }

    /// <summary>
    /// Makes sure the image has a SpriteAnimation component before the frames are assigned. The
    /// sequence number is passed twice, as the id and as its text form, and the image is then
    /// doubled in size.
    /// </summary>
    private static void StartEffect(Image image, uint sequence)
    {
        image.GameObject.GetOrAddComponent<SpriteAnimation>();
        CommonVariable.SetSpriteAnimation(image, EffectPath, sequence, sequence.ToString(System.Globalization.CultureInfo.InvariantCulture), true, null);
        image.Transform.LocalScale = new Vector3(2, 2, 2);
    }

    /// <summary>
    /// Resource paths are relative to the Resources folder, so that leading part is cut from the
    /// prefix.
    /// </summary>
    private static string ResourcePrefix => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal);

    private static string EffectPath => ResourcePrefix + EffectFolder;

    /// <summary>
    /// EffectFolder ends with a slash, so the atlas name can be appended directly.
    /// </summary>
    private static string SpritePath => ResourcePrefix + EffectFolder + AtlasName;

    /// <summary>
    /// Splits at commas and keeps the first two parts: "a,b" gives a and b, "a" gives a and an
    /// empty string, and a third part is dropped. Null is treated as empty text.
    /// </summary>
    private static (string, string) Words(string text)
    {
        var parts = (text ?? string.Empty).Split(',');
        return (parts.Length > 0 ? parts[0] : string.Empty, parts.Length > 1 ? parts[1] : string.Empty);
    }
}
