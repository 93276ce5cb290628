/*
 * Builds simple UI objects under a given parent, each on layer 5 and with its graphic component
 * already added. Button is composed from the other builders: Panel gives its background, Label its
 * caption. No state is kept between calls, so the caller holds whatever is returned.
 */
using System.Numerics;

namespace Client;

/// <summary>Small scene builders for the stand-in boxes, tips and screens made in code.</summary>
internal static class StandinWidgets
{
    public static GameObject Panel(RectTransform parent, string name, Vector2 pos, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = size;
        go.AddComponent<Image>().Color = color;
        return go;
    }

    public static GameObject FullScreen(RectTransform parent, string name, Color color)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        // Takes no position or size from the caller, since the rect follows the parent's.
        go.Transform.Stretch();
        go.AddComponent<Image>().Color = color;
        return go;
    }

    public static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, int fontSize, string content)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = size;
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        // Dark brown unless the caller changes it on the returned Text, as Button does with white.
        text.Color = new Color(0.22f, 0.14f, 0.1f, 1f);
        text.Content = content;
        return text;
    }

    public static Button Button(RectTransform parent, string name, Vector2 pos, Vector2 size, string caption, Action onClick)
    {
        var go = Panel(parent, name, pos, size, new Color(0.82f, 0.55f, 0.3f, 1f));
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label(go.Transform, "Txt", Vector2.Zero, size, 30, caption);
        label.Color = Color.White;
        // The caption is as large as the button, so it must not catch pointer hits; the panel's
        // image behind it takes them.
        label.RaycastTarget = false;
        return button;
    }
}
