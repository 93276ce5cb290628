using System.Numerics;

namespace Client;

/// <summary>
/// Stand-in of the common message box until the message-box feature lands: one box at a time,
/// built in code over everything else, with a title, a text and two buttons. A button hides the
/// box and runs its own callback, or the closed callback when it has none.
/// </summary>
public static class MsgDlg
{
    public const string ObjectName = "MsgDlg(Clone)";
    public const string DefaultOk = "确定";
    public const string DefaultCancel = "取消";

    public sealed record Box(string Title, string Text, Action? OnOK, Action? OnCancel, Action? OnClosed, string OkText, string CancelText);

    private static readonly List<Box> s_shown = new();
    private static Box? s_current;
    private static GameObject? s_object;

    static MsgDlg() => EngineStatics.Register(static () => { s_shown.Clear(); s_current = null; s_object = null; });

    /// <summary>Every box shown this run, oldest first.</summary>
    public static IReadOnlyList<Box> Shown => s_shown;

    /// <summary>The box on screen, or null.</summary>
    public static Box? Current => s_object is { IsDestroyed: false } ? s_current : null;

    public static bool Show(string strTitle, string strText, Action? onOK = null, Action? onCancel = null, Action? onClosed = null,
        string okText = "", string cancelText = "", Color textColor = default)
    {
        Hide();
        var box = new Box(strTitle ?? "", strText ?? "", onOK, onCancel, onClosed,
            string.IsNullOrEmpty(okText) ? DefaultOk : okText, string.IsNullOrEmpty(cancelText) ? DefaultCancel : cancelText);
        s_shown.Add(box);
        s_current = box;
        var canvas = Canvas.CreateRoot(ObjectName, 900);
        s_object = canvas.GameObject;
        var root = canvas.Transform;
        StandinWidgets.FullScreen(root, "Mask", new Color(0f, 0f, 0f, 0.55f));
        var panel = StandinWidgets.Panel(root, "Panel", new Vector2(960, 540), new Vector2(900, 480), new Color(0.98f, 0.93f, 0.84f, 1f)).Transform;
        StandinWidgets.Label(panel, "Title", new Vector2(0, 180), new Vector2(800, 60), 40, box.Title);
        var body = StandinWidgets.Label(panel, "Text", new Vector2(0, 30), new Vector2(820, 220), 32, box.Text);
        if (textColor.r + textColor.g + textColor.b > 0) body.Color = textColor;
        StandinWidgets.Button(panel, "OkBtn", new Vector2(-190, -170), new Vector2(260, 80), box.OkText, () => Click(box, box.OnOK));
        StandinWidgets.Button(panel, "CancelBtn", new Vector2(190, -170), new Vector2(260, 80), box.CancelText, () => Click(box, box.OnCancel));
        GameDebugLog.Log("MsgDlg: " + box.Title + " " + box.Text);
        return true;
    }

    public static void Hide()
    {
        if (s_object is { IsDestroyed: false }) GameObject.Destroy(s_object);
        s_object = null;
        s_current = null;
    }

    /// <summary>Presses a button of the box on screen (true: OK).</summary>
    public static void Press(bool ok)
    {
        var box = Current;
        if (box != null) Click(box, ok ? box.OnOK : box.OnCancel);
    }

    private static void Click(Box box, Action? callback)
    {
        if (!ReferenceEquals(box, s_current)) return;
        Hide();
        (callback ?? box.OnClosed)?.Invoke();
    }
}
