using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The floating numbers and state ribbons of a display; once risen they wait, shared by all displays, for the next.</summary>
public sealed partial class HUD
{
    public const string RibbonSpritePrefix = "Ribbon_on_the_left_";

    private static HudManager Floats => HudManager.Instance;

    /// <summary>A number in the shared digit font (sign, then the amount), rising from the number start or popping from the ribbon start.</summary>
    private void ShowNumber(char sign, double amount, FontType font, bool popping)
    {
        if (infoGroup == null) return;
        Span<char> spelled = stackalloc char[40];
        spelled[0] = sign;
        if (!amount.TryFormat(spelled[1..], out int written, "G15", CultureInfo.InvariantCulture)) return;
        var text = spelled[..(written + 1)];
        var mark = Take(Floats.FreeNumbers);
        if (mark is { HasDigits: true } && !CommonVariable.RefillFontNumber(mark.GameObject, text, font, 0, popping))
        {
            GameObject.Destroy(mark.GameObject);
            mark = null;
        }
        mark ??= NewNumber(AmountText(sign, amount), font, popping);
        LabelMissingDigits(mark, text, font);
        mark.Float(infoGroup, popping ? specialStatePos : specialAttackPos, popping ? new Vector2(0, 1) : new Vector2(0, 200), popping);
    }

    /// <summary>A copy of the ribbon template showing the state's sprite, popping from the ribbon start.</summary>
    private void ShowRibbon(int kind)
    {
        if (specialState == null || infoGroup == null) return;
        var mark = Take(Floats.FreeRibbons) ?? NewRibbon(specialState, infoGroup);
        if (!Floats.RibbonSprites.TryGetValue(kind, out var art))
        {
            string name = RibbonSpritePrefix + kind.ToString(CultureInfo.InvariantCulture);
            Floats.RibbonSprites[kind] = art = (AtlasExtend.GetSprite(UtilityConfig.BattleSpritePath, string.Empty, name), name);
        }
        var image = mark.GameObject.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = art.Sprite;
            image.MissingSprite = art.Sprite == null ? art.Name : null;
        }
        if (mark.Label is { } label)
        {
            // the ribbon names its state while its picture is missing
            label.Content = art.Sprite == null ? StateLabel((AttackSpecialType)kind) : string.Empty;
            label.GameObject.SetActive(art.Sprite == null);
        }
        mark.Float(infoGroup, specialStatePos, new Vector2(0, 1), true);
    }

    /// <summary>The language row naming a state on its placeholder ribbon.</summary>
    public static string StateLabel(AttackSpecialType kind) =>
        LanguageTableManager.Instance.GetContent(StateTextId + (uint)kind);

    public const uint StateTextId = 290100;


    private static HudFloat NewNumber(string text, FontType font, bool popping)
    {
        var digits = CommonVariable.GetFontNumber(0, text, font, popping, null);
        // without its digits (no font table) the number is only its label
        var mark = (digits ?? new GameObject("FontNumber") { Layer = 5 }).AddComponent<HudFloat>();
        mark.HasDigits = digits != null;
        return mark;
    }

    private static HudFloat NewRibbon(Image template, RectTransform parent)
    {
        var copy = GameObject.Instantiate(template.GameObject, parent);
        var mark = copy.AddComponent<HudFloat>();
        mark.IsRibbon = true;
        mark.Label = copy.GetComponentInChildren<Text>(true);
        // the ribbon pops: its label's glyphs are made once, at its size at rest
        if (mark.Label != null) mark.Label.ScaledBy = copy.Transform;
        return mark;
    }

    /// <summary>How many numbers and ribbons wait before a battle plays, so that it makes none while it plays.</summary>
    public const int NumbersAhead = 16, RibbonsAhead = 6;

    // as many digits as a hit of up to nine figures shows, so that spelling one makes none
    private const string AheadText = "-000000000";

    // what a label spells: a sign and digits, every pair of them (the font works out each pair's spacing as it meets it)
    private static readonly IReadOnlyList<string> DigitsAhead = [PairsOf("-+", "0123456789")];

    private static string PairsOf(string signs, string digits)
    {
        var pairs = new System.Text.StringBuilder();
        foreach (char a in signs + digits)
            foreach (char b in digits) pairs.Append(a).Append(b);
        return pairs.ToString();
    }
    private const int LabelSize = 44, CriticalLabelSize = 54;

    /// <summary>Makes numbers and ribbons ahead until as many wait as a battle has in the air at once.</summary>
    internal void MakeFloatsAhead()
    {
        var keeper = Floats.Keeper;
        Floats.DropDestroyed();
        // the digits of the hits, critical hits and both recoveries
        foreach (var font in (ReadOnlySpan<FontType>)[FontType.DARK, FontType.RIBBON, FontType.GREEN, FontType.BLOOD]) CommonVariable.ReadyFontDigits(font);
        for (int n = Waiting(Floats.FreeNumbers); n < NumbersAhead; n++)
        {
            var mark = NewNumber(AheadText, FontType.DARK, false);
            // the label that writes a number out while its digit pictures are missing, made now too
            LabelMissingDigits(mark, AheadText, FontType.DARK);
            mark.Wait(keeper);
        }
        // the labels' glyphs at both their sizes, made by the window before the first number pops
        if (Floats.FreeNumbers.TryPeek(out var waiting) && waiting.Label is { IsDestroyed: false } label)
        {
            TextAhead.Ask(label, DigitsAhead, LabelSize);
            TextAhead.Ask(label, DigitsAhead, CriticalLabelSize);
        }
        if (specialState == null) return;
        for (int n = Waiting(Floats.FreeRibbons); n < RibbonsAhead; n++) NewRibbon(specialState, keeper).Wait(keeper);
        // the states a ribbon names while its picture is missing, made by the window before the first ribbon pops
        if (TextAhead.Taken && Floats.FreeRibbons.TryPeek(out var ribbon) && ribbon.Label is { IsDestroyed: false } named)
            TextAhead.Ask(named, Enum.GetValues<AttackSpecialType>().Where(static k => k != AttackSpecialType.None).Select(StateLabel).ToList());
    }

    private static int Waiting(Stack<HudFloat> free)
    {
        int n = 0;
        foreach (var mark in free)
            if (!mark.IsDestroyed && !mark.Floating) n++;
        return n;
    }

    /// <summary>
    /// The display's waiting numbers and ribbons go to the keeper, as many as a battle makes ahead; the
    /// rest, and those in the air, go with the display.
    /// </summary>
    private void HandBackFloats()
    {
        if (infoGroup == null) return;
        for (int i = infoGroup.ChildCount - 1; i >= 0; i--)
        {
            var child = infoGroup.GetChild(i).GameObject;
            if (child.GetComponent<HudFloat>() is { Floating: false } mark && Floats.Keep(mark)) continue;
            GameObject.Destroy(child);
        }
    }

    private static HudFloat? Take(Stack<HudFloat> free)
    {
        while (free.TryPop(out var mark))
            if (!mark.IsDestroyed && !mark.Floating) return mark;
        return null;
    }

    private static string AmountText(char sign, double amount)
    {
        var texts = Floats.AmountTexts;
        if (texts.TryGetValue((sign, amount), out var text)) return text;
        if (texts.Count >= HudManager.AmountTextsKept) texts.Clear();
        text = sign + Amount(amount);
        texts[(sign, amount)] = text;
        return text;
    }

    /// <summary>While the digit pictures are missing the number is written out in the font's colour.</summary>
    private static void LabelMissingDigits(HudFloat mark, ReadOnlySpan<char> text, FontType font)
    {
        var number = mark.GameObject;
        var row = number.Transform.Find("FontNumberImage") ?? number.Transform;
        bool drawn = false;
        for (int i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i) is { GameObject.ActiveSelf: true } d && d.Name.StartsWith("NumberImage", StringComparison.Ordinal))
                drawn |= d.GameObject.GetComponent<Image>()?.Sprite != null;
        for (int i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i) is var d && d.Name.StartsWith("NumberImage", StringComparison.Ordinal) && d.GameObject.GetComponent<Image>() is { } image)
                image.Enabled = drawn;
        var t = mark.Label;
        if (drawn)
        {
            t?.GameObject.SetActive(false);
            return;
        }
        if (t == null || t.IsDestroyed)
        {
            var label = new GameObject("NumberTxt", number.Transform) { Layer = number.Layer };
            label.Transform.SizeDelta = new Vector2(320, 72);
            t = label.AddComponent<Text>();
            t.Alignment = TextAnchor.MiddleCenter;
            t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            t.RaycastTarget = false;
            label.AddComponent<Outline>();
            // the number pops: its glyphs are made once, at its size at rest
            t.ScaledBy = number.Transform;
            mark.Label = t;
        }
        t.SetContent(text);
        t.FontSize = font == FontType.RIBBON ? CriticalLabelSize : LabelSize;
        t.Color = font switch
        {
            FontType.GREEN => new Color(0.35f, 1f, 0.4f, 1f),
            FontType.BLOOD => new Color(1f, 0.85f, 0.2f, 1f),
            FontType.RIBBON => new Color(1f, 0.55f, 0.1f, 1f),
            _ => new Color(1f, 0.3f, 0.25f, 1f),
        };
        t.GameObject.SetActive(true);
    }
}
