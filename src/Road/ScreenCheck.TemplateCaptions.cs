namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The folder of the layout templates that rows and panels are made from.</summary>
    private const string TemplateFolder = "ResourcesAB/Prefabs";

    /// <summary>Template name → resource path, of every layout template shipped below <see cref="TemplateFolder"/>.</summary>
    private static (string Root, Dictionary<string, string> Paths)? s_templateFiles;

    /// <summary>The loaded templates whose root is named after their file, by name (null where the root is named otherwise).</summary>
    private static readonly Dictionary<string, GameObject?> s_namedTemplates = new(StringComparer.Ordinal);

    /// <summary>
    /// The texts the layout gives the slot of <paramref name="text"/>: what the dialog's template writes at the very place the text
    /// lies (where slots of one name under parents of one name differ, the one at its place); where it lies in a row or panel made
    /// from a template of its own (a tab of the top bar, a red envelope's row), what that template writes at the same place below
    /// its root; elsewhere what the dialog's (or the top bar's) template gives a slot of its name under its parent's.
    /// </summary>
    private static IReadOnlyList<string>? LayoutTextsOf(GameObject dialog, Text text) =>
        PlacedTemplateText(dialog, text) ?? RowTemplateTexts(dialog, text) ?? TemplateTextsOf(dialog, text);

    /// <summary>The dialogs' templates by their type, with their objects by name (null where one has none).</summary>
    private static readonly Dictionary<Type, (GameObject Layout, ILookup<string, RectTransform> Named)?> s_dialogLayouts = [];

    /// <summary>
    /// What the dialog's template writes at the place of <paramref name="text"/>: at its path below the dialog, or, for a row copied
    /// into a list (which lies elsewhere than its template), at its path below the nearest object above it whose name only one
    /// object of the template bears (the row's template); null where the template has no text there.
    /// </summary>
    private static IReadOnlyList<string>? PlacedTemplateText(GameObject dialog, Text text)
    {
        if (dialog.GetComponent<ZRUIDialogBase>() is not { } d) return null;
        var type = d.GetType();
        if (!s_dialogLayouts.TryGetValue(type, out var known))
            s_dialogLayouts[type] = known = LayoutOf(type) is { } made
                ? (made, made.GetComponentsInChildren<RectTransform>(true).ToLookup(t => t.Name, StringComparer.Ordinal)) : null;
        if (known is not var (layout, named) || layout.IsDestroyed) return null;
        var names = new List<string>();
        for (var t = text.Transform; t != null && t.GameObject != dialog; t = t.Parent) names.Add(Plain(t.Name));
        static Text? Below(RectTransform? at, List<string> names, int from)
        {
            for (int i = from; i >= 0 && at != null; i--) at = at.Find(names[i]);
            return at?.GameObject.GetComponent<Text>();
        }
        if (Below(layout.Transform, names, names.Count - 1) is { } placed) return [placed.Content];
        for (int k = 1; k < names.Count; k++)
            if (named[names[k]].ToList() is [var row]) return Below(row, names, k - 1) is { } slot ? [slot.Content] : null;
        return null;
    }

    /// <summary>What the template of the nearest row or panel above <paramref name="text"/> made from a template file of its own writes
    /// at the text's place below it; null where no such template holds that place.</summary>
    private static IReadOnlyList<string>? RowTemplateTexts(GameObject dialog, Text text)
    {
        var below = new List<string> { Plain(text.GameObject.Name) };
        for (var t = text.Transform.Parent; t != null && t.GameObject != dialog; t = t.Parent)
        {
            if (NamedTemplate(Plain(t.Name)) is { } template)
            {
                var at = template.Transform;
                for (int i = below.Count - 1; i >= 0 && at != null; i--) at = at.Find(below[i]);
                return at?.GameObject.GetComponent<Text>() is { } slot ? [slot.Content] : null;
            }
            below.Add(Plain(t.Name));
        }
        return null;
    }

    /// <summary>The template named <paramref name="name"/> whose root bears that name, or null.</summary>
    private static GameObject? NamedTemplate(string name)
    {
        if (name.Length == 0 || name.StartsWith("Dialog", StringComparison.Ordinal)) return null;
        if (s_namedTemplates.TryGetValue(name, out var known)) return known;
        GameObject? template = null;
        if (TemplateFiles().TryGetValue(name, out var path))
        {
            try
            {
                var root = Templates.Load(path);
                if (Plain(root.Name) == name) template = root;
            }
            catch (TemplateException)
            {
                // a template that does not load is named by the loader where the game uses it
            }
        }
        s_namedTemplates[name] = template;
        return template;
    }

    private static Dictionary<string, string> TemplateFiles()
    {
        string root = Resources.Root;
        if (s_templateFiles is { } cached && cached.Root == root) return cached.Paths;
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        string folder = Path.Combine(root, TemplateFolder);
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*" + Templates.Extension, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal))
            {
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                paths.TryAdd(Path.GetFileNameWithoutExtension(file), relative[..^Templates.Extension.Length]);
            }
        s_namedTemplates.Clear();
        s_templateFiles = (root, paths);
        return paths;
    }

    public sealed partial class Planting
    {
        /// <summary>A button without an icon whose caption is the one its layout writes, that caption switched off.</summary>
        private static (Plant? Plant, string? Skipped) HideButtonCaption(GameObject dialog)
        {
            foreach (var button in dialog.GetComponentsInChildren<Button>(false))
            {
                if (button.TargetGraphic is not { } ground || !Shown(ground) || Moving(button.Transform)
                    || button.GameObject.GetComponentInParent<BarrageCommon>() != null) continue;
                var b = BoxOf(button.Transform);
                if (b.Area <= 0 || ClipOf(button.GameObject, b).Area <= 0
                    || (b.Right - b.Left >= RoadControl.ScreenWidth * DimCover && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover))
                    continue;
                var captions = button.GameObject.GetComponentsInChildren<Text>(false).Where(t => Shown(t) && t.Content.Trim().Length > 0)
                    .ToList();
                bool icon = button.GameObject.GetComponentsInChildren<Graphic>(false).Any(g => g is not Text && Shown(g)
                    && BoxOf(g.Transform) is var p && p.Area > 0 && p.Common(b) < b.Area * FloorShare);
                if (captions.Count == 0 || icon || LaidOver(dialog, button.GameObject, b) || Swatch(button)
                    || !captions.All(t => LayoutTextsOf(dialog, t) is { Count: > 0 } written
                        && written.All(w => w.Trim() == t.Content.Trim())))
                    continue;
                foreach (var t in captions) t.GameObject.SetActive(false);
                string what = $"the caption \"{captions[0].Content.Trim()}\" its layout writes switched off";
                return (new Plant(RelativePath(dialog, button.GameObject), what,
                    () => captions.ForEach(t => t.GameObject.SetActive(true))), null);
            }
            return (null, "no button without an icon captioned as its layout writes");
        }

        /// <summary>A caption the layout writes (a template's label or button caption, shown as the template gives it) emptied; one
        /// of a row or panel made from a template of its own first.</summary>
        private static (Plant? Plant, string? Skipped) EmptyLayoutCaption(GameObject dialog)
        {
            Text? chosen = null;
            foreach (var text in dialog.GetComponentsInChildren<Text>(false))
            {
                string content = text.Content.Trim();
                if (content.Length == 0 || !Shown(text) || text.GameObject.GetComponentInParent<InputField>() != null
                    || text.GameObject.GetComponentInParent<BarrageCommon>() != null
                    || ClipOf(text.GameObject, BoxOf(text.Transform)).Area <= 0) continue;
                bool row = RowTemplateTexts(dialog, text) is [var written] && written.Trim() == content;
                if (!row && !(LayoutTextsOf(dialog, text) is { Count: > 0 } all && all.All(t => t.Trim() == content))) continue;
                chosen = text;
                if (row) break;
            }
            if (chosen == null) return (null, "no caption shown as its layout writes it");
            string was = chosen.Content;
            chosen.Content = "";
            return (new Plant(RelativePath(dialog, chosen.GameObject), $"the caption \"{was.Trim()}\" its layout writes emptied",
                () => chosen.Content = was), null);
        }
    }
}
