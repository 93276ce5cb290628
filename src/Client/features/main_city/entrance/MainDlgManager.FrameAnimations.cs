using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class MainDlgManager
{
    private const string DialogMainFolder = "Texture/UI/DialogMain/", DialogActivityFolder = "Texture/UI/DialogActivity/";

    /// <summary>How a frame-animation type is set up: folder, sequence, looping, image scale, frame rate, replay period.</summary>
    public readonly record struct FrameAnimationLook(string Folder, uint SequenceId, bool Loop, Vector2? Scale, int? Fps, float ReplayMs);

    private static readonly FrameAnimationLook s_entranceGlow = new(DialogMainFolder, 999955, true, new Vector2(1, 1), null, 0);
    private static readonly FrameAnimationLook s_activityGlow = new(DialogActivityFolder, 999988, true, new Vector2(0.65f, 0.65f), null, 0);
    private static readonly FrameAnimationLook s_tipLight = new(DialogMainFolder, 999986, true, null, null, 0);
    private static readonly FrameAnimationLook s_previewBar = new(DialogMainFolder, 9999760, false, null, 12, 3500);
    private static readonly FrameAnimationLook s_previewButterfly = new(DialogMainFolder, 9999761, true, null, 12, 0);
    private static readonly FrameAnimationLook s_previewStar = new(DialogMainFolder, 999976, true, null, null, 0);

    /// <summary>The set-up of a frame-animation type; none for <see cref="MainFrameAnimationType.None"/> and the two unused types.</summary>
    public static FrameAnimationLook? LookOf(MainFrameAnimationType type) => type switch
    {
        MainFrameAnimationType.Schedule or MainFrameAnimationType.TimeLimitActivity => s_entranceGlow,
        MainFrameAnimationType.PreferentialGifts or MainFrameAnimationType.SevenDays or MainFrameAnimationType.SignIn
            or MainFrameAnimationType.FirstCharge or MainFrameAnimationType.ThreeTarget or MainFrameAnimationType.WeekMonthCard => s_activityGlow,
        >= MainFrameAnimationType.Date and <= MainFrameAnimationType.CourtCat => s_tipLight,
        MainFrameAnimationType.FunctionPreviewFaBar or MainFrameAnimationType.TaskPreviewFaBar => s_previewBar,
        MainFrameAnimationType.FunctionPreviewButterfly or MainFrameAnimationType.TaskPreviewButterfly => s_previewButterfly,
        MainFrameAnimationType.FunctionPreviewStarLightPoint or MainFrameAnimationType.TaskPreviewStarLightPoint => s_previewStar,
        _ => null,
    };

    private Func<bool> PlayFuncOf(MainFrameAnimationType type) => type switch
    {
        >= MainFrameAnimationType.Date and <= MainFrameAnimationType.CourtCat => static () => false,
        >= MainFrameAnimationType.FunctionPreviewFaBar and <= MainFrameAnimationType.FunctionPreviewStarLightPoint => IsShowFunctionPreviewNoOut,
        >= MainFrameAnimationType.TaskPreviewFaBar and <= MainFrameAnimationType.TaskPreviewStarLightPoint =>
            static () => FunctionEntranceTableManager.Instance.CanOpen(TaskFunctionId, false),
        _ => static () => true,
    };

    private static Func<bool> DestroyFuncOf(MainFrameAnimationType type) => type == MainFrameAnimationType.FirstCharge
        ? static () =>
        {
            if (!FunctionEntranceTableManager.Instance.CanOpen(FirstChargeFunctionId, false)) return true;
            var firstPay = ZRDataSubjectManager.Instance.GetData<DialogPayData>().FirstPay;
            return firstPay != null && firstPay.GetReward;
        }
        : static () => false;

    /// <summary>The registered animation of a type, when there is one.</summary>
    public MainFrameAnimation? GetFrameAnimation(MainFrameAnimationType type) => m_DicFrameAnimation.GetValueOrDefault(type);

    /// <summary>
    /// Registers the animation of a type on an image (replacing an earlier one of that type, whose
    /// timer and animation go): the sequence starts at once. Type <see cref="MainFrameAnimationType.None"/>
    /// destroys the image instead.
    /// </summary>
    public void RegisterFrameAnimation(MainFrameAnimationType type, Image? image, GameObject? parent)
    {
        if (image == null) return;
        if (type == MainFrameAnimationType.None)
        {
            GameObject.Destroy(image.GameObject);
            return;
        }
        if (LookOf(type) is not { } look) return;
        if (m_DicFrameAnimation.Remove(type, out var old))
        {
            DisposeTimer(ref old.PlayTimer);
            if (old.SpriteAnime is { IsDestroyed: false } oldAnime) GameObject.Destroy(oldAnime);
        }
        if (look.Scale is { } scale) image.Transform.LocalScale = new Vector3(scale, image.Transform.LocalScale.Z);
        string sequence = look.SequenceId.ToString(CultureInfo.InvariantCulture);
        // the main screen's animations are decorations over its entrances: without their art they draw nothing
        image.GameObject.GetOrAddComponent<SpriteAnimation>().hidesMissingFrames = true;
        CommonVariable.SetSpriteAnimation(image, CommonVariable.BundlePath(look.Folder), look.SequenceId, sequence, look.Loop, null);
        var anime = image.GameObject.GetComponent<SpriteAnimation>();
        if (anime != null && look.Fps is { } fps) anime.framesPerSecond = fps;
        image.GameObject.SetActive(true);
        m_DicFrameAnimation[type] = new MainFrameAnimation
        {
            Type = type, Parent = parent, SpriteAnime = anime, PlayDealy = look.ReplayMs,
            PlayFunc = PlayFuncOf(type), DestroyFunc = DestroyFuncOf(type), IsPlay = false,
        };
    }

    /// <summary>
    /// Plays the animation of a type when it may (a stopped one starts, a playing one is left
    /// alone; one with a replay period replays on its timer), hides it when it may not, and removes
    /// it for good when its feature is done. The object it hangs on is shown first, unless that
    /// object is an entrance: an entrance's visibility is the entrance rules' alone.
    /// </summary>
    public void PlayFrameAnimation(MainFrameAnimationType type, Action? action = null)
    {
        if (!m_DicFrameAnimation.TryGetValue(type, out var record) || record.IsRemoved) return;
        var anime = record.SpriteAnime;
        if (record.DestroyFunc())
        {
            DisposeTimer(ref record.PlayTimer);
            if (anime is { IsDestroyed: false })
            {
                anime.Stop();
                // hidden too: the stopped glow would stay over the entrance as a still frame
                anime.GameObject.SetActive(false);
                GameObject.Destroy(anime);
            }
            record.SpriteAnime = null;
            record.IsRemoved = true;
            record.IsPlay = false;
            return;
        }
        if (!record.PlayFunc())
        {
            anime?.Stop();
            if (anime is { IsDestroyed: false }) anime.GameObject.SetActive(false);
            record.IsPlay = false;
            return;
        }
        if (record.IsPlay) return;
        // an entrance is left to its own rules: shown from here, the gift or card entrance of an offer
        // that is over would come back with every showing of the main screen
        if (record.Parent is { IsDestroyed: false } parent && parent.GetComponent<MainEntranceItem>() == null) parent.SetActive(true);
        if (record.PlayDealy > 0)
        {
            DisposeTimer(ref record.PlayTimer);
            record.PlayTimer = StartTimer(record.PlayDealy, (_, _) =>
            {
                if (record.SpriteAnime is { IsDestroyed: false } replay)
                {
                    replay.ResetToBeagin();
                    replay.Play();
                }
                action?.Invoke();
            });
        }
        if (anime is { IsDestroyed: false })
        {
            // shown again: a stop above hid it, and it would stay hidden for good
            anime.GameObject.SetActive(true);
            anime.ResetToBeagin();
            anime.Play();
        }
        record.IsPlay = true;
    }

    /// <summary>The glows of the gift, sign-in, seven-day, first-charge and card entrances, when the main screen shows.</summary>
    public void PlayAllFrameAnimation()
    {
        PlayFrameAnimation(MainFrameAnimationType.PreferentialGifts);
        PlayFrameAnimation(MainFrameAnimationType.SignIn);
        PlayFrameAnimation(MainFrameAnimationType.SevenDays);
        PlayFrameAnimation(MainFrameAnimationType.FirstCharge);
        PlayFrameAnimation(MainFrameAnimationType.WeekMonthCard);
    }
}
