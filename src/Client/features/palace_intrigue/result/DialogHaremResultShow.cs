/*
 * Shows the result of one palace action, found in HaremFightTableManager by its sort number. Each
 * ShowHaremResult overload opens the dialog and then fills it through a RefreshUI overload, which
 * leaves the picture and name to Header and stops if no row is found. The longest overload also
 * stores a callback, which lives until a mask tap takes it or a completed ShowDlg(false) clears
 * it. ShowDlg also times the mask: it is dead on opening and SetMaskActive brings it to life.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The full-screen outcome of a palace action: the action's scene picture and name, a message naming
/// the other player, and the feats line. A tap on the mask (live one second after showing) closes it
/// and runs the callback once.
/// </summary>
public sealed class DialogHaremResultShow : ZRUIDialogBase
{
    /// <summary>
    /// Seconds, used twice: the wait before the mask goes live, and the time OnMaskClick shields it
    /// after a tap.
    /// </summary>
    public const float MaskDelay = 1f;
    public const string PicturePath = "Texture/Public/ArtLargeImage/";

    private Image HaremSceneImage = null!;
    private Text HaremNameText = null!, HaremShowMessageText = null!, HaremAwardDisplayText = null!;
    private Button maskBtn = null!;
    public MsgDlg.TheCallback? callback;

    public string ShownName => HaremNameText.Content;
    public string ShownMessage => HaremShowMessageText.Content;
    public string ShownAward => HaremAwardDisplayText.Content;
    public bool AwardShown => HaremAwardDisplayText.GameObject.ActiveInHierarchy;
    public string? ShownPicture => HaremSceneImage.Sprite?.Name;
    public Button Mask => maskBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitComponment();
        InitButtonListener();
    }

    private void InitComponment()
    {
        HaremSceneImage = Ctrl<ZRUIImage>("HaremSceneImage").image;
        HaremNameText = Ctrl<ZRUIText>("HaremNameText").text;
        HaremShowMessageText = Ctrl<ZRUIText>("HaremShowMessageText").text;
        HaremAwardDisplayText = Ctrl<ZRUIText>("HaremAwardDisplayText").text;
        // the message names another player: his name is shown as written
        HaremShowMessageText.SupportRichText = false;
    }

    private void InitButtonListener()
    {
        maskBtn = Clicks("MaskImage", OnMaskClick);
        // This button closes the dialog without waiting for the mask and without running the
        // callback.
        Clicks("DialogHaremResultShowGuideBtn", () => ShowDlg(false));
    }

    public void ShowHaremResult(uint kind)
    {
        ShowDlg(true);
        RefreshUI(kind, null);
    }

    public void ShowHaremResult(uint kind, string? playerName)
    {
        ShowDlg(true);
        RefreshUI(kind, playerName);
    }

    public void ShowHaremResult(uint kind, string? playerName, int point, bool showReward, MsgDlg.TheCallback? callback)
    {
        // The callback may be stored before opening, because ShowDlg(true) leaves it alone and
        // just closing clears it.
        this.callback = callback;
        ShowDlg(true);
        RefreshUI(kind, point, playerName, showReward);
    }

    /// <summary>
    /// Looks the row up by sort value, not by table key. On false, row is null despite its type, so
    /// callers must return before reading it.
    /// </summary>
    private bool Header(uint kind, out HaremFightTableData row)
    {
        if (!HaremFightTableManager.Instance.TryGetValueBySort(kind, out var found) || found == null)
        {
            row = null!;
            return false;
        }
        row = found;
        // The resource prefix loses its "Assets/Resources/" part before PicturePath is added,
        // which leaves a path relative to the Resources folder. The row's AnimationName serves as
        // the picture's name.
        ImageExtend.SetResSingle(HaremSceneImage, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + PicturePath, row.AnimationName ?? string.Empty);
        HaremNameText.Content = row.HaremFightName ?? string.Empty;
        return true;
    }

    public void RefreshUI(uint kind, string? playerName)
    {
        if (!Header(kind, out var row)) return;
        var lang = LanguageTableManager.Instance;
        string message = lang.GetContent(row.ClientPrompt);
        // Null means there is no name to fill in and the text is shown as the table has it; an
        // empty name is still put in.
        HaremShowMessageText.Content = playerName != null ? lang.ReplaceWord(message, playerName) : message;
        string award = lang.GetContent(row.ClientAwardPrompt);
        HaremAwardDisplayText.Content = award;
        // without feats an award line that wants them would show its placeholder: it goes with its parent
        if (award.Contains(LanguageTableManager.Placeholder, StringComparison.Ordinal)) ShowAward(false);
    }

    private void ShowAward(bool show)
    {
        HaremAwardDisplayText.GameObject.SetActive(show);
        // The parent is switched along with the text, so whatever surrounds the award line goes
        // and comes with it; a text without a parent is allowed.
        HaremAwardDisplayText.Transform.Parent?.GameObject.SetActive(show);
    }

    public void RefreshUI(uint kind, int point, string? playerName, bool showReward)
    {
        if (!Header(kind, out var row)) return;
        var lang = LanguageTableManager.Instance;
        string message = lang.GetContent(row.ClientPrompt);
        // A rumour's message takes two words, in this order: the player's name, then the row's
        // ReduceGlamour. The other kinds take the name alone.
        if (playerName != null)
            message = kind == (uint)GongDouType.RUMOUR
                ? lang.ReplaceWords(message, new object?[] { playerName, row.ReduceGlamour.ToString(CultureInfo.InvariantCulture) })
                : lang.ReplaceWord(message, playerName);
        HaremShowMessageText.Content = message;
        // Called for true as well as false, so a line hidden by an earlier result comes back.
        ShowAward(showReward);
        if (!showReward) return;
        string line = lang.GetContent(row.ClientAwardPrompt);
        // GetFeats just decides whether the line takes a number; its own value is discarded and
        // point is shown. With point 50, the placeholder becomes "50".
        HaremAwardDisplayText.Content = HaremFightTableManager.Instance.GetFeats(kind, out _)
            ? lang.ReplaceWord(line, point.ToString(CultureInfo.InvariantCulture))
            : line;
    }

    /// <summary>Does nothing while the level-up pop-up shows.</summary>
    public override void ShowDlg(bool bShow)
    {
        // The return covers closing too: while the level-up pop-up shows, ShowDlg(false) leaves
        // this dialog open and its callback in place.
        if (RoleScreens.LevelUpShown) return;
        base.ShowDlg(bShow);
        if (!bShow)
        {
            callback = null;
            // Stops a pending wake-up from reaching the next showing. If the dialog closed after
            // 0.4 seconds and reopened at 0.5, the old timer would make the mask live at 1.0, half
            // a second too early.
            CancelInvoke(nameof(SetMaskActive));
            return;
        }
        maskBtn.Interactable = false;
        Invoke(nameof(SetMaskActive), MaskDelay);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Started by name through Invoke and cancelled by the same name in ShowDlg, so those two calls
    /// must keep naming this method.
    /// </summary>
    public void SetMaskActive() => maskBtn.Interactable = true;

    private void OnMaskClick()
    {
        ShieldSelectableTools.ShieldSelectable(maskBtn, MaskDelay, ShieldSelectableType.ENABLE);
        // run once: a tap that cannot close the pop-up must not run it again
        var run = callback;
        callback = null;
        run?.Invoke();
        ShowDlg(false);
    }

    /// <summary>
    /// Closes without running the callback, which ShowDlg(false) drops; OnMaskClick is the path
    /// that runs it.
    /// </summary>
    public void OnMaskImageOperationPointerDown(object? eventData) => ShowDlg(false);

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogHaremResultShow>();
        GameObject.Destroy(GameObject);
    }
}
