/*
 * Builds, fills and folds two preview areas on the main screen: one for the function previewed at
 * the player's level, one for the current system task. InitPreview must run first: it clones the
 * template per type, wires the buttons and stores the result in m_DicMainPreviewArea, still
 * hidden. ShowPreview later looks an area up there and either fills and shows it or hides it, so
 * it can be called again whenever the level or the tasks change. The fold state lives in the
 * area's IsFold flag, which ToggleFold reads and flips, with the running tweens filed under one
 * owner per area.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class MainDlgManager
{
    /// <summary>
    /// The first text takes the function's opening level as its inserted word; the second is the
    /// task area's title and takes none.
    /// </summary>
    public const uint PreviewLevelTextId = 11693, TaskPreviewNameTextId = 11390;

    /// <summary>The task preview's line under its title once the main line is all handed in.</summary>
    public const uint TaskPreviewDoneTextId = 96301;
    /// <summary>
    /// Time for the mask to fill or empty; the fold button's turn runs on Pick1Duration instead, so
    /// the two need not end together.
    /// </summary>
    public const float PreviewFoldSeconds = 0.5f;

    /// <summary>The last level without a next-function preview.</summary>
    public const uint NoPreviewUpToLevel = 6;

    /// <summary>Builds the next-function and the task preview areas from the screen's area template, once each.</summary>
    public void InitPreview()
    {
        // Without a template nothing is stored, and ShowPreview then returns early for both types.
        if (AreaPreview == null) return;
        // End is an exclusive bound, so the types to build must lie between Function and End
        // without gaps.
        for (var type = MainPreviewAreaType.Function; type < MainPreviewAreaType.End; type++)
        {
            // A repeated call keeps the area already built; cloning again would leave a second
            // copy on screen and register its animations and listeners twice.
            if (m_DicMainPreviewArea.ContainsKey(type)) continue;
            var clone = GameObject.Instantiate(AreaPreview, AreaPreview.Transform.Parent);
            clone.Name = type + AreaPreview.Name;
            clone.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
            var area = FindPreviewControls(type, clone);
            // Stays hidden until ShowFunctionPreview finds the function's row and has a level to
            // measure progress against.
            area.ImgPreviewBarBg?.GameObject.SetActive(false);
            area.ImgPreviewRedDot?.GameObject.SetActive(false);
            area.BtnFlod?.GameObject.SetActive(false);
            var host = area.MaskPreview?.GameObject;
            if (type == MainPreviewAreaType.Function)
            {
                SetPreviewSprite(area.BtnPreview, "impression_Activity_picture_5");
                RegisterFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar, area.ImgPreviewFaBar, host);
                RegisterFrameAnimation(MainFrameAnimationType.FunctionPreviewButterfly, area.ImgPreviewButterfly, host);
                RegisterFrameAnimation(MainFrameAnimationType.FunctionPreviewStarLightPoint, area.ImgPreviewStarLightPoint, host);
                clone.Transform.AnchoredPosition = new Vector2(77.5f, 49.4f);
            }
            else
            {
                SetPreviewSprite(area.BtnPreview, "impression_Activity_picture_4");
                LoadTaskGuide(GuideMaskTools.GuideCatClawsName);
                LoadTaskGuide(GuideMaskTools.GuideEffectName);
                RegisterFrameAnimation(MainFrameAnimationType.TaskPreviewFaBar, area.ImgPreviewFaBar, host);
                RegisterFrameAnimation(MainFrameAnimationType.TaskPreviewButterfly, area.ImgPreviewButterfly, host);
                RegisterFrameAnimation(MainFrameAnimationType.TaskPreviewStarLightPoint, area.ImgPreviewStarLightPoint, host);
                clone.Transform.AnchoredPosition = new Vector2(77.5f, 206f);
                // Registers the task button and its dot image under TaskFunctionId, the id whose
                // dot is decided by UpdateTaskRedDot. The function preview has no such
                // registration.
                if (area.BtnPreview != null) Register(TaskFunctionId, area.BtnPreview, area.ImgPreviewRedDot, clone.Transform, null);
            }
            // A full mask is the unfolded state and must agree with IsFold below, since ToggleFold
            // picks its direction from the flag alone.
            if (area.MaskPreview != null) area.MaskPreview.FillAmount = 1;
            area.IsFold = false;
            // The listeners capture this area object, so it has to be the same one that is stored
            // in the dictionary.
            AddPreviewListener(type, area);
            area.BtnPreview?.GameObject.SetActive(true);
            area.MaskPreview?.GameObject.SetActive(true);
            clone.SetActive(false);
            m_DicMainPreviewArea[type] = area;
        }
    }

    /// <summary>
    /// Resolves the controls by path: the mask under the root, the button under the mask, the rest
    /// under the button. A missing child gives null for itself and for what hangs below it, so
    /// callers check before use. PreviewFoldBtn sits beside the mask, not in it, so emptying the
    /// mask doesn't take it away. Two children are called PreviewBar: the one under the button is
    /// the animated ImgPreviewFaBar, the one under PreviewBarBg is the progress bar.
    /// </summary>
    private static MainPreviewArea FindPreviewControls(MainPreviewAreaType type, GameObject clone)
    {
        var root = clone.Transform;
        var mask = root.Find("PreviewMask");
        var button = mask?.Find("PreviewBtn");
        var barBg = button?.Find("PreviewBarBg");
        T? Under<T>(RectTransform? parent, string name) where T : Component => parent?.Find(name)?.GameObject.GetComponent<T>();
        // the button breathes and pops when pressed: its texts' glyphs are made once, at its size at rest
        Text? Scaled(Text? text)
        {
            if (text != null) text.ScaledBy = button;
            return text;
        }
        return new MainPreviewArea
        {
            PreviewAreaType = type,
            AreaPreview = clone,
            MaskPreview = mask?.GameObject.GetComponent<Image>(),
            BtnPreview = button?.GameObject.GetComponent<Button>(),
            ImgPreviewIcon = Under<Image>(button, "PreviewIcon"),
            TxtPreviewName = Scaled(Under<Text>(button, "PreviewNameTxt")),
            TxtPreviewContent = Scaled(Under<Text>(button, "PreviewContentTxt")),
            ImgPreviewFaBar = Under<Image>(button, "PreviewBar"),
            ImgPreviewButterfly = Under<Image>(button, "PreviewButterfly"),
            ImgPreviewStarLightPoint = Under<Image>(button, "PreviewStarLightPoint"),
            ImgPreviewRedDot = Under<Image>(button, "PreviewRedDot"),
            ImgPreviewBarBg = barBg?.GameObject.GetComponent<Image>(),
            ImgPreviewBar = Under<Image>(barBg, "PreviewBar"),
            BtnFlod = Under<Button>(root, "PreviewFoldBtn"),
        };
    }

    /// <summary>
    /// Does nothing when the button is missing or carries no Image.
    /// </summary>
    private static void SetPreviewSprite(Button? button, string sprite)
    {
        if (button?.GameObject.GetComponent<Image>() is { } image) ImageExtend.SetRes(image, UtilityConfig.MainSpritePath, "Main", sprite);
    }

    /// <summary>
    /// The fold buttons fold their area; the task preview's button leads to the task dialog; the
    /// function preview's button says at which level its function opens.
    /// </summary>
    public void AddPreviewListener(MainPreviewAreaType type, MainPreviewArea area)
    {
        var owner = type == MainPreviewAreaType.Function ? MainTweenType.FunctionPreview : MainTweenType.TaskPreview;
        area.BtnFlod?.OnClick.AddListener(() => ToggleFold(area, owner));
        if (type == MainPreviewAreaType.Function && area.BtnPreview != null)
        {
            // The row is looked up at the press, not when the listener is added, so the answer
            // follows the player's present level. The result of CanOpen is dropped: the call is
            // made for what it does when its second argument is true.
            area.BtnPreview.OnClick.AddListener(() =>
            {
                if (IsShowFunctionPreview(out var row) && row != null) FunctionEntranceTableManager.Instance.CanOpen(row.FunctionPreviewId, true);
            });
            return;
        }
        if (type != MainPreviewAreaType.Task || area.BtnPreview == null) return;
        var button = area.BtnPreview;
        CommonVariable.Presses(button, () =>
        {
            button.Transform.LocalScale = new Vector3(1, 1, 0);
            ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.DialogTask, 0);
        }, UISoundEnum.Main_Task, 1f);
    }

    /// <summary>Folds a preview area away (its button stops taking touches) or unfolds it again.</summary>
    public void ToggleFold(MainPreviewArea area, MainTweenType owner)
    {
        // Comes before the new tweens, because a press during a running fold would otherwise leave
        // old and new ones driving the same rotation and fill.
        RecycleTween(owner);
        var fold = area.BtnFlod?.Transform;
        var image = area.BtnPreview?.GameObject.GetComponent<Image>();
        if (area.IsFold)
        {
            if (fold != null)
            {
                // The turn starts from a set angle, 0 to -90 when unfolding and -90 to 0 when
                // folding, even if the last turn was cut short. The mask gets no such start value.
                fold.LocalEulerAngles = Vector3.Zero;
                AddTween(owner, fold.TweenLocalRotate(new Vector3(0, 0, -90), Pick1Duration).SetEase(Ease.InOutSine));
            }
            if (area.MaskPreview != null)
                AddTween(owner, area.MaskPreview.TweenFillAmount(1, PreviewFoldSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
                {
                    // Touches return when the mask is full again, whereas folding turns them off
                    // at once, so a half-shown button can't be pressed.
                    if (image != null) image.RaycastTarget = true;
                }));
        }
        else
        {
            if (fold != null)
            {
                fold.LocalEulerAngles = new Vector3(0, 0, -90);
                AddTween(owner, fold.TweenLocalRotate(Vector3.Zero, Pick1Duration).SetEase(Ease.InOutSine));
            }
            if (image != null) image.RaycastTarget = false;
            if (area.MaskPreview != null) AddTween(owner, area.MaskPreview.TweenFillAmount(0, PreviewFoldSeconds).SetEase(Ease.InOutSine));
        }
        // Flips at once rather than when the tweens end, so a press halfway through reverses the
        // movement.
        area.IsFold = !area.IsFold;
    }

    /// <summary>Fills and shows, or hides, every preview area in the order they were built.</summary>
    public void ShowAllPreview()
    {
        foreach (var (type, _) in m_DicMainPreviewArea) ShowPreview(type);
    }

    /// <summary>
    /// Null until InitPreview has built that type.
    /// </summary>
    public MainPreviewArea? GetMainPreviewArea(MainPreviewAreaType type) => m_DicMainPreviewArea.GetValueOrDefault(type);

    /// <summary>
    /// The next function to preview: none up to level 6; the player's level's own row when it
    /// names one; else the first later row that names one, when the table holds the next level.
    /// </summary>
    public bool IsShowFunctionPreview(out AllFunctionOpenTableData? row)
    {
        row = null;
        uint level = UserInfo.Instance.dwUserLevel;
        if (level <= NoPreviewUpToLevel) return false;
        var table = AllFunctionOpenTableManager.Instance;
        // A level with no row of its own ends the search here, even if later rows name a function.
        if (!table.TryGetValueByLv(level, out var own) || own == null) return false;
        // Zero means the row names no function; the search then moves on to later levels.
        if (own.FunctionPreviewId != 0)
        {
            row = own;
            return true;
        }
        return table.TryGetNextFunctionPreview(level, out row) && row != null;
    }

    public bool IsShowFunctionPreviewNoOut() => IsShowFunctionPreview(out _);

    /// <summary>Fills and shows one preview area, or hides it; an area never built is ignored.</summary>
    public void ShowPreview(MainPreviewAreaType type)
    {
        if (!m_DicMainPreviewArea.TryGetValue(type, out var area) || area.AreaPreview == null) return;
        if (type == MainPreviewAreaType.Function) ShowFunctionPreview(area);
        else ShowTaskPreview(area);
    }

    private void ShowFunctionPreview(MainPreviewArea area)
    {
        if (!IsShowFunctionPreview(out var preview) || preview == null)
        {
            area.AreaPreview!.SetActive(false);
            return;
        }
        var icon = area.ImgPreviewIcon;
        if (icon != null) ImageExtend.SetRes(icon, UtilityConfig.MainSpritePath, "Main", preview.FunctionPreviewIconName);
        if (FunctionEntranceTableManager.Instance.TryGetValue(preview.FunctionPreviewId, out var function))
        {
            // Falls back to the function's own icon when the preview's icon name left the image
            // without a sprite.
            if (icon != null && icon.Sprite == null) ImageExtend.SetRes(icon, UtilityConfig.MainSpritePath, "Main", function.FunctionIconName);
            if (area.TxtPreviewName != null) area.TxtPreviewName.Content = function.FunctionName;
            if (area.TxtPreviewContent != null)
            {
                area.TxtPreviewContent.Content = LanguageTableManager.Instance.ReplaceWord(PreviewLevelTextId, function.FunctionOpenLevel.ToString(CultureInfo.InvariantCulture));
                var content = area.TxtPreviewContent.Transform;
                // Sets the height alone and keeps the x position the template gave.
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -17);
            }
            // Progress towards the opening level: level 15 of 20 fills 0.75. The cast keeps the
            // fraction that whole-number division would drop, and an opening level of 0 gives an
            // empty bar instead of a division by zero.
            if (area.ImgPreviewBar != null)
                area.ImgPreviewBar.FillAmount = function.FunctionOpenLevel == 0 ? 0f : (float)UserInfo.Instance.dwUserLevel / function.FunctionOpenLevel;
            area.ImgPreviewBarBg?.GameObject.SetActive(true);
        }
        if (icon != null)
        {
            // Runs after both attempts to set the icon, since the native size comes from the
            // sprite finally chosen; with no sprite the image is hidden.
            icon.GameObject.SetActive(icon.Sprite != null);
            if (icon.Sprite != null) icon.SetNativeSize();
        }
        area.AreaPreview!.SetActive(true);
        PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar);
        PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewButterfly);
        PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewStarLightPoint);
    }

    private void ShowTaskPreview(MainPreviewArea area)
    {
        // Passing false merely asks whether the task function is open, unlike the preview button's
        // press, which passes true.
        if (!FunctionEntranceTableManager.Instance.CanOpen(TaskFunctionId, false))
        {
            area.AreaPreview!.SetActive(false);
            return;
        }
        area.AreaPreview!.SetActive(true);
        if (area.ImgPreviewIcon != null)
            ImageExtend.SetRes(area.ImgPreviewIcon, UtilityConfig.MainSpritePath, "Main", FunctionEntranceTableManager.Instance.GetUiName(TaskFunctionId));
        PlayFrameAnimation(MainFrameAnimationType.TaskPreviewFaBar);
        PlayFrameAnimation(MainFrameAnimationType.TaskPreviewButterfly);
        PlayFrameAnimation(MainFrameAnimationType.TaskPreviewStarLightPoint);
        if (area.TxtPreviewName != null) area.TxtPreviewName.Content = LanguageTableManager.Instance.GetContent(TaskPreviewNameTextId);
        if (area.TxtPreviewContent != null)
        {
            // The first system task in the list supplies the line; an empty list shows the
            // all-done text.
            var tasks = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SYSTEM);
            area.TxtPreviewContent.Content = tasks.Count > 0 ? tasks[0].questname : LanguageTableManager.Instance.GetContent(TaskPreviewDoneTextId);
        }
        // Reached only while the task area is shown, as the hidden case has already returned.
        ControlTaskGuide();
    }
}
