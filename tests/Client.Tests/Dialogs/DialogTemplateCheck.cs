using System.Reflection;
using Client;
using Engine;

namespace Client.Tests.Dialogs;

/// <summary>
/// Builds a dialog or a list row headless from its layout template, runs its Init and gives back
/// every problem: template refused or missing, class missing on the template, Init throwing, and
/// each control or child that Init looked up and the layout does not hold (or holds as another kind).
/// </summary>
public static class DialogTemplateCheck
{
    public static IEnumerable<Type> DialogClasses(Assembly assembly) => Concrete(assembly, typeof(ZRUIDialogBase));

    public static IEnumerable<Type> RowClasses(Assembly assembly) => Concrete(assembly, typeof(ZRUIListViewItem));

    private static IEnumerable<Type> Concrete(Assembly assembly, Type baseType) =>
        assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && baseType.IsAssignableFrom(t) && t != baseType
                                       && t.GetConstructor(Type.EmptyTypes) != null).OrderBy(t => t.FullName);

    /// <summary>Loads the shipped language table afresh, so its missing-id record starts empty.</summary>
    public static void LoadLanguageTable() =>
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));

    /// <summary>Every text id asked for since the table was loaded that it does not hold.</summary>
    public static IEnumerable<string> MissingTexts(string owner) =>
        LanguageTableManager.Instance.MissingIds.Order().Select(id => $"{owner}: text id {id} is not in the language table");

    public static List<string> CheckDialog(Type dialogType, EngineHost? host = null)
    {
        var problems = new List<string>();
        // the items, whose names the screens' captions carry (a purse's, a lamp's)
        ItemTableManager.Instance.Load("item_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "item_data.csv")));
        var path = ZRUIHelper.TemplatePath(dialogType);
        GameObject template;
        try { template = Templates.Load(path); }
        catch (TemplateException e)
        {
            problems.Add($"{dialogType.Name}: template {e.File} line {e.Line}: {e.Problem} ({e.Name})");
            return problems;
        }
        if (template.GetComponent(dialogType) == null)
        {
            problems.Add($"{dialogType.Name}: the root of {path} carries no {dialogType.Name}");
            return problems;
        }
        var layer = ZRUIRoot.GetOrCreate().UIDialog;
        var copy = GameObject.Instantiate(template, layer);
        var dialog = (ZRUIDialogBase)copy.GetComponent(dialogType)!;
        ZRUIHelper.Instance.AddInstance(dialog);
        try { dialog.Init(copy); }
        catch (Exception e) { problems.Add($"{dialogType.Name}: Init threw {e.GetType().Name}: {e.Message}"); }
        problems.AddRange(dialog.BindProblems);
        try { dialog.ShowDlg(true); }
        catch (Exception e) { problems.Add($"{dialogType.Name}: ShowDlg threw {e.GetType().Name}: {e.Message}"); }
        problems.AddRange(MissingTexts(dialogType.Name));
        // the screen is checked once its opening slides have run
        if (host != null && copy.ActiveInHierarchy)
        {
            host.StepSeconds(2);
            problems.AddRange(ScreenCheck.Check(copy, new ScreenCheck.Knowledge(id => LanguageTableManager.Instance.ContainsKey(id))
            {
                HasGlyph = Smoke.GameGlyphs.Current() is { } glyphs ? glyphs.Has : null,
                TemplateTexts = ScreenCheck.SlotsOf(t => Templates.Load(ZRUIHelper.TemplatePath(t))),
            }).Select(f => "screen check: " + f));
        }
        try { dialog.OnDestory(); }
        catch (Exception e) { problems.Add($"{dialogType.Name}: OnDestory threw {e.GetType().Name}: {e.Message}"); }
        ZRUIHelper.Instance.RemoveInstance(dialogType);
        GameObject.DestroyImmediate(copy);
        return problems;
    }

    /// <summary>
    /// A row is built from its own template ("ResourcesAB/Prefabs/UI/&lt;RowClass&gt;") or, failing
    /// that, from the first object of any dialog template, or of a shared template ("ResourcesAB/Prefabs/Public/"),
    /// that carries the row class.
    /// </summary>
    public static List<string> CheckRow(Type rowType, IEnumerable<Type> dialogTypes)
    {
        var problems = new List<string>();
        GameObject? rowObject = null;
        var own = ZRUIHelper.TemplatePath(rowType);
        try
        {
            if (Templates.Exists(own)) rowObject = Carrier(Templates.Load(own), rowType);
            var candidates = dialogTypes.Select(d => ZRUIHelper.TemplatePath(d)).Where(Templates.Exists)
                .Concat(Directory.EnumerateFiles(Path.Combine(Resources.Root, "ResourcesAB", "Prefabs", "Public"), "*.xml").Order(StringComparer.Ordinal)
                    .Select(f => "ResourcesAB/Prefabs/Public/" + Path.GetFileNameWithoutExtension(f)));
            // the first template that carries the row is loaded; the others are looked up in what earlier rows read of them
            foreach (var path in candidates)
            {
                if (rowObject != null) break;
                if (Carries(path, rowType)) rowObject = Carrier(Templates.Load(path), rowType);
            }
        }
        catch (TemplateException e)
        {
            problems.Add($"{rowType.Name}: template {e.File} line {e.Line}: {e.Problem} ({e.Name})");
            return problems;
        }
        if (rowObject == null)
        {
            problems.Add($"{rowType.Name}: no template carries this row ({own}, or an object in a dialog template)");
            return problems;
        }
        var copy = GameObject.Instantiate(rowObject);
        var row = (ZRUIListViewItem)copy.GetComponent(rowType)!;
        try { row.Init(); }
        catch (Exception e) { problems.Add($"{rowType.Name}: Init threw {e.GetType().Name}: {e.Message}"); }
        problems.AddRange(row.BindProblems);
        problems.AddRange(MissingTexts(rowType.Name));
        GameObject.DestroyImmediate(copy);
        return problems;
    }

    private static readonly Dictionary<string, (HashSet<Type>? Types, TemplateException? Fault)> s_carried = new(StringComparer.Ordinal);

    /// <summary>Whether the template at <paramref name="path"/> holds a <paramref name="rowType"/>; each template is read for this once per run.</summary>
    private static bool Carries(string path, Type rowType)
    {
        (HashSet<Type>? Types, TemplateException? Fault) carried;
        lock (s_carried)
        {
            if (!s_carried.TryGetValue(path, out carried))
            {
                try
                {
                    var list = new List<Component>();
                    Templates.Load(path).CollectInChildren(list, includeInactive: true);
                    carried = (list.Select(c => c.GetType()).ToHashSet(), null);
                }
                catch (TemplateException e)
                {
                    carried = (null, e);
                }
                s_carried[path] = carried;
            }
        }
        if (carried.Fault is { } fault) throw fault;
        return carried.Types!.Any(rowType.IsAssignableFrom);
    }

    private static GameObject? Carrier(GameObject root, Type component)
    {
        var list = new List<Component>();
        root.CollectInChildren(list, includeInactive: true);
        return list.FirstOrDefault(c => component.IsInstanceOfType(c))?.GameObject;
    }
}
