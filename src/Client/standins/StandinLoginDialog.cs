/*
 * Keeps one login screen at a time: Show builds it or returns the live one, and Close destroys it;
 * LoginStage calls them on loading and on disposal. The static reference is read through Current,
 * which treats a destroyed screen as absent. While open, the screen listens to
 * StandinNotice.Shown, so a later error replaces the text set when it was built.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Stand-in login screen until the login feature lands: the game's title and the welcome
/// texts of the language table, and any table-loading error the player must see.
/// </summary>
public sealed class StandinLoginDialog : Component
{
    public const string ObjectName = "DialogLogin(Clone)";
    public const uint TitleTextId = 100001;
    public const uint WelcomeTextId = 100002;

    private static StandinLoginDialog? s_current;

    static StandinLoginDialog() => EngineStatics.Register(static () => s_current = null);

    public Text? Title;
    public Text? Welcome;
    public Text? Error;

    public static StandinLoginDialog? Current => s_current is { IsDestroyed: false } ? s_current : null;

    public static StandinLoginDialog Show()
    {
        if (Current != null) return Current;
        var canvas = Canvas.CreateRoot(ObjectName, 10);
        var dlg = canvas.GameObject.AddComponent<StandinLoginDialog>();
        var root = canvas.Transform;
        var bg = new GameObject("Bg", root) { Layer = 5 };
        bg.Transform.AnchorMin = Vector2.Zero;
        // Corner anchors with zero offsets make the background fill the root at any size.
        bg.Transform.AnchorMax = Vector2.One;
        bg.Transform.OffsetMin = Vector2.Zero;
        bg.Transform.OffsetMax = Vector2.Zero;
        bg.AddComponent<RawImage>().Color = new Color(0.16f, 0.09f, 0.12f, 1f);
        var lang = LanguageTableManager.Instance;
        dlg.Title = Label(root, "Text_Title", 72, new Vector2(0, 160), lang.GetContent(TitleTextId));
        dlg.Welcome = Label(root, "Text_Welcome", 36, new Vector2(0, 0), lang.GetContent(WelcomeTextId));
        // Errors raised before this screen subscribed are not replayed by the event, so the latest
        // is read here; with none the label stays empty.
        dlg.Error = Label(root, "Text_Error", 28, new Vector2(0, -160), StandinNotice.LastError ?? string.Empty);
        dlg.Error.Color = new Color(1f, 0.45f, 0.4f, 1f);
        // Close removes this handler; left in place, the static event would keep the dialog
        // reachable and go on calling it.
        StandinNotice.Shown += dlg.OnNotice;
        s_current = dlg;
        return dlg;
    }

    public static void Close()
    {
        var dlg = Current;
        if (dlg == null) return;
        StandinNotice.Shown -= dlg.OnNotice;
        GameObject.Destroy(dlg.GameObject);
        s_current = null;
    }

    private void OnNotice(string text)
    {
        if (Error != null) Error.Content = text;
    }

    private static Text Label(RectTransform parent, string name, int size, Vector2 position, string content)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        var t = go.Transform;
        t.AnchorMin = new Vector2(0.5f, 0.5f);
        t.AnchorMax = new Vector2(0.5f, 0.5f);
        // Both anchors sit at the parent's centre, so the position is an offset from the middle:
        // (0, 160) lies above it and (0, -160) below.
        t.AnchoredPosition = position;
        // The height follows the font size: 72 gives 115.2 and 36 gives 57.6.
        t.SizeDelta = new Vector2(1600, size * 1.6f);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.Content = content;
        return text;
    }
}
