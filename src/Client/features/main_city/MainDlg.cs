using System.Collections.Immutable;

namespace Client;

/// <summary>How every other part of the client shows and hides the main screen.</summary>
[FeatureFace]
public static class MainDlg
{
    /// <summary>The main screen (built on first use): the dialog other screens hand to the top bar to return to.</summary>
    public static ZRUIDialogBase Screen => ZRUIHelper.Instance.GetInstance<DialogMain>();

    /// <summary>Whether the main screen is shown.</summary>
    public static bool IsShown => ZRUIHelper.Instance.DialogVisible<DialogMain>();

    /// <summary>Whether the game is in the main scene (not in battle or at the login).</summary>
    public static bool InMainScene => StageManager.Instance.CurStage is MainSceneStage;

    /// <summary>Whether the main screen has been built.</summary>
    public static bool Exists => ZRUIHelper.Instance.ContainInstance<DialogMain>();

    /// <summary>The entrance manager on the main screen's root.</summary>
    public static MainDlgManager Manager => ZRUIHelper.Instance.GetInstance<DialogMain>().Prop_MainDlgManager;

    /// <summary>Plays the function-opening display of the main screen.</summary>
    public static void PreOpenFunction() => ZRUIHelper.Instance.GetInstance<DialogMain>().PreOpenFunction();

    /// <summary>The templates the main screen's first open reads: its own, the top bar's, the chat strip's, the quick tip's and, for a role low enough to be guided, the guiding hand and effect.</summary>
    public static readonly ImmutableArray<string> Templates =
    [
        ZRUIHelper.TemplateFolder + nameof(DialogMain),
        ZRUIHelper.TemplateFolder + "DialogPublicUI",
        ZRUIHelper.TemplateFolder + "DialogChatChannel",
        ZRUIHelper.TemplateFolder + "DialogQuickTip",
        UtilityConfig.PublicPrefabPath + GuideMaskTools.GuideCatClawsName,
        UtilityConfig.PublicPrefabPath + GuideMaskTools.GuideEffectName,
    ];

    /// <summary>
    /// Readies the main screen's templates in later frames, off the game's thread. They are kept for
    /// the run: the role stage's end clears the scene's caches between the login screen and the city.
    /// </summary>
    public static void Prebuild() => DialogPrebuild.AskTemplates(ResourceStorage.Permanent, [.. Templates]);

    /// <summary>Copies the main screen's template and the chat strip's ahead (see <see cref="DialogSpares"/>), for a wait before the city.</summary>
    public static void MakeSpares()
    {
        DialogSpares.Make(typeof(DialogMain));
        ChatStrip.MakeSpare();
    }

    /// <summary>Shows the main screen when it is not visible (building it on first use).</summary>
    public static void Show()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) return;
        ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(true);
    }

    /// <summary>Runs the whole show sequence whether or not the screen is visible (its three requests go out again).</summary>
    public static void ShowMust() => ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(true);

    /// <summary>Hides the main screen when it is visible.</summary>
    public static void Close()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(false);
    }

    /// <summary>The guide before whose key step the main city plays no music.</summary>
    private const uint MusicGuide = 10005;

    /// <summary>
    /// The main-city music: nothing before that guide's key step; then the music switch of the
    /// preferences decides between the city's music and silence.
    /// </summary>
    public static void PlayBgm()
    {
        if (!GuideSystem.Instance.GetGuideCruxStepIsFinish(MusicGuide)) return;
        bool on = PlayerPreference.Instance.MusicOn;
        UserInfo.Instance.BackGroundMusic = on;
        if (on) PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_MAIN, true);
        else PWAudioPlayer.Instance.ToggleBGM(false);
    }
}
