/*
 * Builds and drives the loading screen that StageManager keeps for its stage changes. Create makes
 * the controls once and leaves the canvas hidden; each change then calls ResetValue and
 * ShowDlg(true), and moves the bar through UpdateProgressBar. The screen closes through
 * WaitToClose, called by the ready event or by the manager. The event listener is held only
 * between showing and hiding, so the two ShowDlg calls belong together.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The loading screen shown during a stage change: a background, a progress bar with its
/// percentage and a tip. It closes when the new stage reports its screen ready
/// ("ON_CHANGESTAGE_ALLREADY") or when the stage manager closes it.
/// </summary>
public sealed class DialogLoading : Component
{
    public Image? ctrl_ImgProgress;
    public Text? ctrl_LabProgress;
    public RawImage? ctrl_Bg;
    public Text? ctrl_Tips;
    public string[] randomBg = Array.Empty<string>();
    public string[] randomTips = Array.Empty<string>();

    public int Percent { get; private set; }
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Builds the screen on its own persistent canvas, hidden.</summary>
    public static DialogLoading Create()
    {
        var canvas = Canvas.CreateRoot("DialogLoading", 1000);
        // The canvas must outlive scene loads, since it is on display while one scene replaces
        // another.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.Transform;
        var dlg = canvas.GameObject.AddComponent<DialogLoading>();

        var bg = UIBuild.Child(root, "Bg");
        UIBuild.Stretch(bg.Transform);
        dlg.ctrl_Bg = bg.AddComponent<RawImage>();
        dlg.ctrl_Bg.Color = new Color(0.08f, 0.06f, 0.1f, 1f);

        var barBack = UIBuild.Child(root, "ProgressBg");
        UIBuild.Place(barBack.Transform, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1200, 24));
        barBack.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.2f, 1f);

        var bar = UIBuild.Child(barBack.Transform, "ImgProgress");
        UIBuild.Stretch(bar.Transform);
        dlg.ctrl_ImgProgress = bar.AddComponent<Image>();
        // With the Filled type, FillAmount sets how much of the stretched image is drawn from the
        // left, so the bar grows without being resized.
        dlg.ctrl_ImgProgress.Type = ImageType.Filled;
        dlg.ctrl_ImgProgress.FillMethod = FillMethod.Horizontal;
        dlg.ctrl_ImgProgress.FillOrigin = FillOrigin.Left;
        dlg.ctrl_ImgProgress.Color = new Color(0.85f, 0.65f, 0.3f, 1f);

        dlg.ctrl_LabProgress = UIBuild.Label(root, "LabProgress", 28, new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(400, 40));
        dlg.ctrl_Tips = UIBuild.Label(root, "Tips", 26, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1600, 40));

        dlg.ResetValue();
        // Hidden last, once all controls exist; ShowDlg(true) activates the same object again.
        canvas.GameObject.SetActive(false);
        return dlg;
    }

    public override void Start() => SetTipStr();

    public void ResetValue() => UpdateProgressBar(0);

    public void UpdateProgressBar(int _Precent)
    {
        // Clamps first, so bar and label agree: 150 becomes 100, giving a fill of 1 and "100%",
        // while 25 gives 0.25 and "25%".
        Percent = Math.Clamp(_Precent, 0, 100);
        if (ctrl_ImgProgress != null) ctrl_ImgProgress.FillAmount = Percent / 100f;
        if (ctrl_LabProgress != null) ctrl_LabProgress.Content = Percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The new stage's screen is ready.</summary>
    public void ON_CHANGESTAGE_ALLREADY() => WaitToClose();

    public void WaitToClose()
    {
        // Fills the bar before hiding, whatever percentage had been reached; the next change
        // resets it to 0.
        UpdateProgressBar(100);
        ShowDlg(false);
    }

    public void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Messenger.Instance.AddEventListener(MessageEventType.ON_CHANGESTAGE_ALLREADY, ON_CHANGESTAGE_ALLREADY);
            SetTipStr();
        }
        else
        {
            // Uses the same method as the registration above, so a hidden screen no longer reacts
            // to the ready event.
            Messenger.Instance.RemoveEventListener(MessageEventType.ON_CHANGESTAGE_ALLREADY, ON_CHANGESTAGE_ALLREADY);
        }
        GameObject.SetActive(bShow);
    }

    /// <summary>Picks a random tip (and background) when there are any.</summary>
    public void SetTipStr()
    {
        if (ctrl_Tips == null) return;
        // Next excludes its upper bound, so the index stays within the array; an empty array gives
        // an empty tip.
        ctrl_Tips.Content = randomTips.Length == 0 ? string.Empty : randomTips[Random.Shared.Next(randomTips.Length)];
        if (ctrl_Bg != null && randomBg.Length > 0)
        {
            var name = randomBg[Random.Shared.Next(randomBg.Length)];
            // A name that fails the path check or has no texture leaves the present background in
            // place.
            if (ResourcePath.IsSafe(name) && Resources.TextureExists(name)) ctrl_Bg.Texture = Resources.LoadTexture(name);
        }
    }
}
