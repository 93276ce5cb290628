using System.Numerics;
using System.Text;

namespace Client;

public static partial class CommonVariable
{
    /// <summary>A new in-house hash map holding the same entries.</summary>
    public static HashManage<K, V> Clone<K, V>(HashManage<K, V>? hash) where K : notnull =>
        hash == null ? new HashManage<K, V>() : new HashManage<K, V>(hash);

    /// <summary>Gives the graphic a new grey material.</summary>
    public static void TurnGrey(Graphic? graphic)
    {
        if (graphic == null) return;
        // the grey is a kind of material the renderer always has: no shader can be missing, so there is no line to log
        graphic.Material = new UIMaterial("UI/Better Grey", UIMaterialKind.Grey);
    }

    /// <summary>Sets only the alpha of the graphic's colour.</summary>
    public static void SetGraphicAlpha(Graphic? graphic, float alpha)
    {
        if (graphic == null) return;
        Color c = graphic.Color;
        if (c.a == alpha) return;
        graphic.Color = c.WithAlpha(alpha);
    }

    /// <summary>The colour from 0-255 components and an alpha of 0-1.</summary>
    public static void SetGraphicRgb(Graphic? graphic, float r, float g, float b, float a)
    {
        if (graphic == null) return;
        graphic.Color = new Color(r / 255f, g / 255f, b / 255f, a);
    }

    /// <summary>Adds a child "Underline" under a text: a row of "_" as wide as the text.</summary>
    public static void CreateUnderlineText(Text? txt)
    {
        if (txt == null || string.IsNullOrWhiteSpace(txt.Content)) return;
        GameObject copy = GameObject.Instantiate(txt.GameObject, txt.Transform);
        copy.Name = "Underline";
        Button? button = copy.GetComponent<Button>();
        if (button != null) GameObject.DestroyImmediate(button);
        ZRUICtrlBase? ctrl = copy.GetComponent<ZRUICtrlBase>();
        if (ctrl != null) GameObject.DestroyImmediate(ctrl);
        Text underline = copy.GetComponent<Text>()!;
        underline.Content = "";
        SetRectTransformStretch(copy.Transform, true);
        copy.Transform.AnchoredPosition = new Vector2(1.6f, -2.7f);
        underline.Content = "_";
        underline.Content = Repeat("_", RepeatCount(txt.PreferredWidth, underline.PreferredWidth));
    }

    /// <summary>Lays <paramref name="lineTxt"/> over <paramref name="text"/> and repeats <paramref name="line"/> to its width.</summary>
    public static void SetLink(Text? text, Text? lineTxt, string? line)
    {
        if (text == null || lineTxt == null) return;
        RectTransform rt = lineTxt.Transform;
        rt.SetParent(text.Transform, false);
        rt.AnchoredPosition = Vector2.Zero;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        line ??= "";
        lineTxt.Content = line;
        lineTxt.Content = Repeat(line, RepeatCount(text.PreferredWidth, lineTxt.PreferredWidth));
    }

    /// <summary>The width ratio rounded with halves to even; at least one.</summary>
    private static int RepeatCount(float width, float unitWidth)
    {
        if (unitWidth <= 0 || float.IsNaN(width)) return 1;
        double n = Math.Round((double)width / unitWidth);
        return n >= 2 ? (int)Math.Min(n, 10000) : 1;
    }

    private static string Repeat(string unit, int count)
    {
        var sb = new StringBuilder(unit.Length * count);
        for (int i = 0; i < count; i++) sb.Append(unit);
        return sb.ToString();
    }
}
