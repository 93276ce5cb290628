/*
 * Checks how template XML becomes a prototype object tree, how a copy of it is wired, and how the
 * resource caches hand prototypes out. Text goes either straight into TemplateLoader.Parse
 * together with a file name, or through a file written under an AssetRootFixture and then loaded
 * by path. The refusal table feeds one theory that compares the file, line and name carried by the
 * thrown TemplateException. The active scene, the caches and TplProbe.Awakes are shared static
 * state, so each test first creates a fixture or a headless host, before it parses or loads
 * anything.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Assets;
using Tpl = Engine.Templates;

namespace Engine.Tests.Templates;

public class TemplateLoaderTests
{
    /// <summary>
    /// The probe sits on the root, and its target, panel, other and others are paths from that root
    /// to objects written further down, so they cannot resolve until those objects are built. Lists
    /// split at semicolons: "1;2;3" gives three ints, and "Panel/Content/Row;Panel" keeps its
    /// order, ids 2 then 1. The value of need reaches m_NeedTime through the name in its Authored
    /// attribute, and secret reaches a private field.
    /// </summary>
    private const string Dialog = """
        <Object name="DialogProbe" layer="5" size="1225,408">
          <TplProbe flag="true" count="3" speed="1.5" label="标题" mode="Fast" flags="A,C" offset="1,-2" spin="0,0,90"
                    tint="#FF000080" area="1,2,3,4" icon="Texture/UI/Icons:100000" picture="Texture/Single" face="Song"
                    steps="1;2;3" need="0.25" secret="9" target="Panel/Content" panel="Panel" other="Panel/Content/Row" others="Panel/Content/Row;Panel" />
          <Object name="Panel" anchorMin="0,0" anchorMax="1,1" pivot="0,1" pos="10,20,-5" scale="2" rotation="30">
            <TplTarget id="1" />
            <Object name="Content" active="false" scale="1,0.5" rotation="0,0,45">
              <Object name="Row" tag="Row"><TplTarget id="2" enabled="false" /></Object>
            </Object>
          </Object>
        </Object>
        """;

    /// <summary>
    /// Works in stages that depend on each other: the values on the prototype, its place outside
    /// the scene, then a copy whose references are compared with the copy's own objects, and last
    /// the moment Awake runs.
    /// </summary>
    [Fact]
    public void ValuesOfEveryKindAreParsed_AndACopyRemapsReferencesIntoItself()
    {
        using var f = new AssetRootFixture();
        f.Write("Texture/UI/Icons.png", ImageBytes.Png(128, 64));
        // The line gives a sprite name and its rectangle, and icon picks it as path, colon, name.
        // The picture attribute has no colon and gets the whole 20 by 10 image.
        f.Write("Texture/UI/Icons.atlas", "100000,0,0,64,64\n");
        f.Write("Texture/Single.png", ImageBytes.Png(20, 10));
        // The counter is static and would keep counts from any test that activated a probe earlier
        // in the same run, so it is zeroed before the exact counts below.
        TplProbe.Awakes = 0;

        var proto = TemplateLoader.Parse(Dialog, "DialogProbe.xml");
        var p = proto.GetComponent<TplProbe>()!;
        Assert.Equal((true, 3, 1.5f, "标题", ProbeMode.Fast, ProbeFlags.A | ProbeFlags.C), (p.Flag, p.Count, p.Speed, p.Label, p.Mode, p.Flags));
        Assert.Equal((new Vector2(1, -2), new Vector3(0, 0, 90), new Rect(1, 2, 3, 4), 0.25f), (p.Offset, p.Spin, p.Area, p.m_NeedTime));
        // The digits of "#FF000080" are read as red, green, blue, alpha: FF, 00, 00, 80 gives 255,
        // 0, 0, 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), p.Tint);
        Assert.Equal(("100000", new Rect(0, 0, 64, 64)), (p.Icon!.Name, p.Icon.Rect));
        Assert.Equal((20f, "Song"), (p.Picture!.Rect.width, p.Face!.Name));
        Assert.Equal(new[] { 1, 2, 3 }, p.Steps);

        var panel = proto.Transform.Find("Panel")!;
        // One text can feed several properties: pos "10,20,-5" splits into the anchored position
        // (10, 20) and PositionZ -5. A single scale number applies to all three axes, and a single
        // rotation number turns about Z.
        Assert.Equal((new Vector2(0, 1), new Vector2(10, 20), -5f, new Vector3(2, 2, 2), 30f),
            (panel.Pivot, panel.AnchoredPosition, panel.PositionZ, panel.LocalScale, panel.LocalEulerAngles.Z));
        var content = panel.Find("Content")!;
        // With two scale numbers the third axis stays 1, so "1,0.5" gives (1, 0.5, 1).
        Assert.Equal((false, new Vector3(1, 0.5f, 1), 45f), (content.GameObject.ActiveSelf, content.LocalScale, content.LocalEulerAngles.Z));
        Assert.Equal((5, new Vector2(1225, 408)), (proto.Layer, proto.Transform.SizeDelta));
        Assert.False(content.Find("Row")!.GameObject.GetComponent<TplTarget>()!.Enabled);
        // The type of the member decides what a path yields: the object itself here, its transform
        // for Panel, and the component on it for Others.
        Assert.Same(content.GameObject, p.Target);
        Assert.Same(panel, p.Panel);
        Assert.Equal(new[] { 2, 1 }, p.Others.Select(o => o.Id));

        // The prototype belongs to no scene and never runs.
        Assert.False(proto.ActiveSelf);
        Assert.Null(proto.Scene);
        Assert.DoesNotContain(proto, SceneManager.ActiveScene.RootObjects);

        var canvas = new GameObject("Canvas");
        var copy = GameObject.Instantiate(proto, canvas.Transform);
        var c = copy.GetComponent<TplProbe>()!;
        Assert.Equal("DialogProbe(Clone)", copy.Name);
        Assert.False(copy.ActiveSelf);
        // Same paths as in the prototype, but looked up from the copy. A reference still pointing
        // into the prototype would fail here, since the prototype has an equal tree of different
        // objects.
        Assert.Same(copy.Transform.Find("Panel/Content")!.GameObject, c.Target);
        Assert.Same(copy.Transform.Find("Panel/Content/Row")!.GameObject.GetComponent<TplTarget>(), c.Other);
        Assert.All(c.Others, o => Assert.True(o.Transform.IsChildOf(copy.Transform)));
        // The list must be a new one, or adding a step to one copy would change the prototype and
        // later copies. The icon is an asset and stays shared.
        Assert.NotSame(p.Steps, c.Steps);
        Assert.Equal((9, 9), (p.Secret, c.Secret));
        Assert.Same(p.Icon, c.Icon);

        // A whole frame passes while the copy is inactive, and nothing may awake. After activation
        // the count is exactly 1, which also shows that the prototype's own probe did not run.
        f.Host.Step();
        Assert.Equal(0, TplProbe.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, TplProbe.Awakes);
        Assert.NotNull(copy.Transform.Find("Panel/Content/Row")); // inactive children are still found by path
    }

    public static TheoryData<string, string, int, string> Refusals => new()
    {
        { "unknown component", "<Object name=\"R\">\n  <NoSuchWidget />\n</Object>", 2, "NoSuchWidget" },
        { "unknown component attribute", "<Object name=\"R\">\n<TplTarget\n  id=\"1\" colour=\"#fff\" />\n</Object>", 3, "colour" },
        { "unknown object attribute", "<Object name=\"R\">\n<Object name=\"A\"\n width=\"3\" /></Object>", 3, "width" },
        { "element inside a component", "<Object name=\"R\">\n<TplTarget>\n<Item /></TplTarget></Object>", 3, "Item" },
        { "root is not an object", "<Template>\n</Template>", 1, "Template" },
        { "missing name", "<Object name=\"R\">\n\n<Object /></Object>", 3, "name" },
        { "bad number", "<Object name=\"R\">\n<TplTarget id=\"one\" /></Object>", 2, "id" },
        { "bad enum name", "<Object name=\"R\">\n<TplProbe mode=\"Medium\" /></Object>", 2, "mode" },
        { "enum by number", "<Object name=\"R\">\n<TplProbe mode=\"1\" /></Object>", 2, "mode" },
        { "bad vector", "<Object name=\"R\" pos=\"1\" />", 1, "pos" },
        { "bad bool", "<Object name=\"R\">\n<Object name=\"A\" active=\"yes\" /></Object>", 2, "active" },
        { "missing reference", "<Object name=\"R\">\n<TplProbe\n target=\"Nope/Deeper\" /></Object>", 3, "target" },
        { "reference without that component", "<Object name=\"R\">\n<TplProbe other=\".\" /></Object>", 2, "other" },
        { "unsafe sprite path", "<Object name=\"R\">\n<TplProbe icon=\"../x:y\" /></Object>", 2, "icon" },
        { "ambiguous component", "<Object name=\"R\">\n\n\n<TplDup /></Object>", 4, "TplDup" },
        { "malformed xml", "<Object name=\"R\">\n<TplTarget>\n</Object>", 3, "xml" },
        { "text in an object", "<Object name=\"R\">\nhello</Object>", 1, "text" },
        { "two graphics on one object", "<Object name=\"R\">\n<Image />\n<Text /></Object>", 3, "Text" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheLoaderRefusesWhatItDoesNotKnow_NamingFileLineAndName(string why, string xml, int line, string name)
    {
        using var f = new AssetRootFixture();
        // Counted beforehand so that the final comparison holds whatever the scene already
        // contains.
        int roots = SceneManager.ActiveScene.RootObjects.Count;
        var e = Assert.Throws<TemplateException>(() => TemplateLoader.Parse(xml, "Bad.xml"));
        // The tuples are compared inside Assert.True so that a failure prints which case it was
        // and what the loader reported.
        Assert.True(("Bad.xml", line, name) == (e.File, e.Line, e.Name), $"{why}: got {e.File}:{e.Line} '{e.Name}' ({e.Problem})");
        Assert.StartsWith($"Bad.xml:{line}:", e.Message);
        Assert.Equal(roots, SceneManager.ActiveScene.RootObjects.Count); // nothing half-built is left behind
    }

    /// <summary>
    /// The parent is 400 by 200. Anchors stretched on both axes fill it, while stretching only X
    /// gives 400 wide and leaves the height at 100, the size used without stretching. A given size
    /// is added to the stretched span: 400 - 20 and 200 - 10 give 380 by 190.
    /// </summary>
    [Theory]
    [InlineData("anchorMin=\"0,0\" anchorMax=\"1,1\"", 400, 200)]
    [InlineData("anchorMin=\"0,0.5\" anchorMax=\"1,0.5\"", 400, 100)]
    [InlineData("", 100, 100)]
    [InlineData("anchorMin=\"0,0\" anchorMax=\"1,1\" size=\"-20,-10\"", 380, 190)]
    public void AnObjectWithoutASizeFillsItsStretchedAnchors(string rect, float width, float height)
    {
        EngineHost.CreateHeadless();
        var root = TemplateLoader.Parse($"<Object name=\"R\" size=\"400,200\"><Object name=\"C\" {rect} /></Object>", "R.xml");
        var c = root.Transform.Find("C")!;
        Assert.Equal((width, height), (c.Width, c.Height));
    }

    /// <summary>
    /// TplDup alone matches two nested classes and is refused. The full name joins namespace, outer
    /// class and nested class with dots, not with the plus sign that reflection puts before a
    /// nested class.
    /// </summary>
    [Fact]
    public void AFullComponentNameResolvesAnAmbiguousOne()
    {
        using var f = new AssetRootFixture();
        var proto = TemplateLoader.Parse("<Object name=\"R\"><Engine.Tests.Templates.TplDupA.TplDup /></Object>", "x.xml");
        Assert.NotNull(proto.GetComponent<TplDupA.TplDup>());
    }

    [Fact]
    public void ResourcesCacheTemplatesByStorage_AndReportBadOnesWithoutThrowing()
    {
        using var f = new AssetRootFixture();
        f.Write("ResourcesAB/Prefabs/UI/DialogA.xml", "<Object name=\"DialogA\"><TplTarget id=\"7\" /></Object>");
        f.Write("ResourcesAB/Prefabs/UI/DialogBad.xml", "<Object name=\"DialogBad\">\n<Nope /></Object>");

        var a = Resources.LoadTemplate("ResourcesAB/Prefabs/UI/DialogA")!;
        Assert.Same(a, Resources.LoadTemplate("ResourcesAB/Prefabs/UI/DialogA"));
        // The load above named no storage, yet clearing Scene drops its result, so Scene is where
        // such a load is kept.
        Resources.Clear(ResourceStorage.Scene);
        Assert.NotSame(a, Resources.LoadTemplate("ResourcesAB/Prefabs/UI/DialogA"));

        // Every failure here returns null, but the log differs: a faulty template is an error with
        // file and line, a missing one only a warning.
        Assert.Null(Resources.LoadTemplate("ResourcesAB/Prefabs/UI/DialogBad"));
        Assert.True(f.Logged(LogKind.Error, "ResourcesAB/Prefabs/UI/DialogBad.xml:2: unknown component 'Nope'"));
        Assert.Null(Resources.LoadTemplate("ResourcesAB/Prefabs/UI/DialogMissing"));
        Assert.True(f.Logged(LogKind.Warning, "DialogMissing"));
        Assert.Null(Resources.LoadTemplate("../DialogA"));

        // Templates.Load lets the exception out where Resources.LoadTemplate logs it and returns
        // null, so callers choose between the two by how they want to handle failure.
        var e = Assert.Throws<TemplateException>(() => Tpl.Load("ResourcesAB/Prefabs/UI/DialogBad"));
        Assert.Equal(("ResourcesAB/Prefabs/UI/DialogBad.xml", 2, "Nope"), (e.File, e.Line, e.Name));
        var inst = Tpl.Instantiate("ResourcesAB/Prefabs/UI/DialogA");
        Assert.Equal(7, inst.GetComponent<TplTarget>()!.Id);
    }

    [Fact]
    public void AsyncTemplateLoadCompletesInTheNextFrame()
    {
        using var f = new AssetRootFixture();
        f.Write("ResourcesAB/Prefabs/Public/GuideMask.xml", "<Object name=\"GuideMask\"><TplTarget id=\"3\" /></Object>");
        var ok = Resources.LoadTemplateAsync("ResourcesAB/Prefabs/Public/GuideMask");
        var missing = Resources.LoadTemplateAsync("ResourcesAB/Prefabs/Public/None");
        // Even a template that is present must not be finished inside the call. One host step
        // completes both requests, and the missing one ends as done with a null asset, so IsDone
        // alone does not mean success.
        Assert.False(ok.IsDone);
        f.Host.Step();
        Assert.True(ok.IsDone && missing.IsDone);
        Assert.Equal(3, ok.Asset!.GetComponent<TplTarget>()!.Id);
        // The asynchronous load fills the same cache as the direct one, hence the same prototype.
        Assert.Same(ok.Asset, Resources.LoadTemplate("ResourcesAB/Prefabs/Public/GuideMask"));
        Assert.Null(missing.Asset);
    }
}
