using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The floating numbers and state ribbons of a display.</summary>
public sealed partial class HUD
{
    public const string RibbonSpritePrefix = "Ribbon_on_the_left_";

    /// <summary>A number in the shared digit font, rising from the number start or popping from the ribbon start.</summary>
    private void ShowNumber(string text, FontType font, bool popping)
    {
        var obj = CommonVariable.GetFontNumber(0, text, font, popping, null) ?? new GameObject("FontNumber") { Layer = 5 };
        LabelMissingDigits(obj, text, font);
        Float(obj.Transform, popping);
    }

    /// <summary>A copy of the ribbon template showing the state's sprite, popping from the ribbon start.</summary>
    private void ShowRibbon(int kind)
    {
        if (specialState == null || infoGroup == null) return;
        var copy = GameObject.Instantiate(specialState.GameObject, infoGroup);
        var image = copy.GetComponent<Image>();
        string sprite = RibbonSpritePrefix + kind.ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(image, UtilityConfig.BattleSpritePath, string.Empty, sprite);
        var label = copy.GetComponentInChildren<Text>(true);
        if (label != null)
        {
            // the ribbon names its state while its picture is missing
            label.Content = image?.Sprite == null ? StateLabel((AttackSpecialType)kind) : string.Empty;
            label.GameObject.SetActive(image?.Sprite == null);
        }
        copy.SetActive(true);
        Float(copy.Transform, true);
    }

    /// <summary>The language row naming a state on its placeholder ribbon.</summary>
    public static string StateLabel(AttackSpecialType kind) =>
        LanguageTableManager.Instance.GetContent(StateTextId + (uint)kind);

    public const uint StateTextId = 290100;

    private void Float(RectTransform t, bool popping)
    {
        t.SetParent(infoGroup, false);
        t.LocalEulerAngles = Vector3.Zero;
        var start = popping ? specialStatePos : specialAttackPos;
        var end = popping ? new Vector2(0, 1) : new Vector2(0, 200);
        t.LocalPosition = new Vector3(start, 0);
        var tween = ZRTweenAction.Instance;
        tween.DOScale(t, Vector3.Zero, Vector3.One, popping ? 0.8f : 0.3f, Ease.OutElastic, 1f, () =>
        {
            if (t.GameObject.IsDestroyed) return;
            tween.DOLocalMove(t, new Vector3(start, 0), new Vector3(end, 0), 0.5f, Ease.Linear, 1f, () =>
            {
                if (!t.GameObject.IsDestroyed) GameObject.Destroy(t.GameObject);
            }).RecycleWhenDone();
        }).RecycleWhenDone();
    }

    /// <summary>While the digit pictures are missing the number is written out in the font's colour.</summary>
    private static void LabelMissingDigits(GameObject number, string text, FontType font)
    {
        var digits = number.GetComponentsInChildren<Image>(true);
        bool drawn = false;
        foreach (var d in digits)
            if (d.GameObject.Name.StartsWith("NumberImage", StringComparison.Ordinal)) drawn |= d.Sprite != null;
        if (drawn) return;
        foreach (var d in digits)
            if (d.GameObject.Name.StartsWith("NumberImage", StringComparison.Ordinal)) d.Enabled = false;
        var label = new GameObject("NumberTxt", number.Transform) { Layer = number.Layer };
        label.Transform.SizeDelta = new Vector2(320, 72);
        var t = label.AddComponent<Text>();
        t.Content = text;
        t.FontSize = font == FontType.RIBBON ? 54 : 44;
        t.Alignment = TextAnchor.MiddleCenter;
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        t.Color = font switch
        {
            FontType.GREEN => new Color(0.35f, 1f, 0.4f, 1f),
            FontType.BLOOD => new Color(1f, 0.85f, 0.2f, 1f),
            FontType.RIBBON => new Color(1f, 0.55f, 0.1f, 1f),
            _ => new Color(1f, 0.3f, 0.25f, 1f),
        };
        t.RaycastTarget = false;
        label.AddComponent<Outline>();
    }
}
