/*
 * Checks what happens when one template is built into another by a Use element. The tests write
 * small templates under an AssetRootFixture, parse or load a template that uses them, and then
 * look at the resulting tree or at the TemplateException. Parameters in braces take their values
 * from attributes on the use, or from a default after the equals sign. Used templates are kept
 * between parses, so later tests delete files or clear caches to tell a kept read from a fresh
 * one.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Assets;
using Tpl = Engine.Templates;

namespace Engine.Tests.Templates;

public class TemplateUseTests
{
    // A labelled button: the label is named after the button unless the use names it.
    private const string Button = """
        <Object name="Button" layer="5" pos="9,9" size="220,90">
          <TplProbe label="{text}" count="{count=7}" target="{labelName={name}Txt}" />
          <Object name="{labelName={name}Txt}" anchorMin="0,0" anchorMax="1,1">
            <TplTarget id="{id=1}" />
          </Object>
        </Object>
        """;

    // A panel that uses the button itself: uses nest.
    private const string Panel = """
        <Object name="Panel" size="600,300">
          <TplProbe panel="." other="Ok/OkTxt" />
          <Use template="Common/Button" name="Ok" pos="0,-100" text="{okText=好}" />
        </Object>
        """;

    /// <summary>
    /// Builds three levels: the dialog is itself a use of Panel, Panel uses Button, and the dialog
    /// adds two more buttons. Values therefore arrive from the use, from a default, or through an
    /// outer parameter, and each source is checked on a different button.
    /// </summary>
    [Fact]
    public void AUseBuildsTheTemplateInPlace_WithItsNamePlaceAndTextsGiven_AndItsReferencesInsideIt()
    {
        using var f = new AssetRootFixture();
        f.Write("Common/Button.xml", Button);
        f.Write("Common/Panel.xml", Panel);
        f.Write("UI/DialogUse.xml", """
            <Use template="Common/Panel" name="DialogUse" size="1000,500" okText="确定">
              <TplProbe label="outer" target="Back/BackTxt" />
              <Use template="Common/Button" name="Back" pos="-400,200" text="返回" labelName="BackTxt" id="2" />
              <Use template="Common/Button" name="Help" active="false" text="帮助" count="3" />
              <Object name="Footer"><TplTarget id="9" /></Object>
            </Use>
            """);

        var root = Tpl.Load("UI/DialogUse");
        Assert.Equal(("DialogUse", new Vector2(1000, 500)), (root.Name, root.Transform.SizeDelta));
        // The used template's own children come first, then those written inside the use, in their
        // order.
        Assert.Equal(new[] { "Ok", "Back", "Help", "Footer" }, Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).Name));

        // The used root keeps what the use does not give (layer, size) and takes what it gives.
        var back = root.Transform.Find("Back")!;
        var backProbe = back.GameObject.GetComponent<TplProbe>()!;
        // Only pos is given on this use, so it replaces the button's "9,9", while size 220,90 and
        // layer 5 remain.
        Assert.Equal((new Vector2(-400, 200), new Vector2(220, 90), 5), (back.AnchoredPosition, back.SizeDelta, back.GameObject.Layer));
        // The id parameter sits on the inner label object and still gets its 2 from the use. The
        // count is not given, so its default 7 applies.
        Assert.Equal(("返回", 7, 2), (backProbe.Label, backProbe.Count, back.Find("BackTxt")!.GameObject.GetComponent<TplTarget>()!.Id));
        Assert.Same(back.Find("BackTxt")!.GameObject, backProbe.Target); // resolved from the used root, not the dialog's

        var help = root.Transform.Find("Help")!;
        var helpProbe = help.GameObject.GetComponent<TplProbe>()!;
        // This use gives no pos, so the button's own "9,9" remains. It gives active, which lands
        // on the used root.
        Assert.Equal((false, new Vector2(9, 9), 3, "帮助"), (help.GameObject.ActiveSelf, help.AnchoredPosition, helpProbe.Count, helpProbe.Label));
        // No labelName is given, so its default {name}Txt is filled in turn with the use's name:
        // Help gives HelpTxt. The object's name and the probe's target path use the same parameter
        // and so keep matching.
        Assert.Same(help.Find("HelpTxt")!.GameObject, helpProbe.Target);

        // The nested use got its text from the outer use's parameter.
        var ok = root.Transform.Find("Ok")!;
        // The value travels twice: okText="确定" on the dialog's use replaces the default 好 in
        // Panel, and the result becomes the text of Panel's button.
        Assert.Equal(("确定", new Vector2(0, -100)), (ok.GameObject.GetComponent<TplProbe>()!.Label, ok.AnchoredPosition));

        // Two probes on the root: the panel's (scoped to the panel, which is the root) and the one the use added.
        var probes = root.GetComponents<TplProbe>();
        // The panel's components precede those added by the use, and the indexes below rely on
        // that order.
        Assert.Equal(2, probes.Count);
        Assert.Same(root.Transform, probes[0].Panel);
        Assert.Same(ok.Find("OkTxt")!.GameObject.GetComponent<TplTarget>(), probes[0].Other);
        Assert.Equal("outer", probes[1].Label);
        // A component written inside the use resolves its paths in the text that contains it, so
        // Back, which Button.xml and Panel.xml know nothing of, is found.
        Assert.Same(back.Find("BackTxt")!.GameObject, probes[1].Target);

        // A copy remaps the references into itself like any template.
        var copy = GameObject.Instantiate(root);
        Assert.Same(copy.Transform.Find("Back/BackTxt")!.GameObject, copy.Transform.Find("Back")!.GameObject.GetComponent<TplProbe>()!.Target);
    }

    public static TheoryData<string, string, string, int, string> Refusals => new()
    {
        { "no template named", "<Object name=\"R\">\n<Use name=\"A\" /></Object>", "Bad.xml", 2, "Use" },
        { "missing template", "<Object name=\"R\">\n<Use\n template=\"Common/None\" /></Object>", "Bad.xml", 3, "template" },
        { "unknown parameter", "<Object name=\"R\">\n<Use template=\"Common/Button\" text=\"x\"\n colour=\"red\" /></Object>", "Bad.xml", 3, "colour" },
        { "required parameter left out", "<Object name=\"R\">\n<Use template=\"Common/Button\" /></Object>", "Common/Button.xml", 2, "label" },
        { "bad value given on the use", "<Object name=\"R\">\n<Use template=\"Common/Button\" text=\"x\"\n pos=\"1\" /></Object>", "Bad.xml", 3, "pos" },
        { "bad value filled in", "<Object name=\"R\">\n<Use template=\"Common/Button\" text=\"x\" count=\"many\" /></Object>", "Common/Button.xml", 2, "count" },
        { "fault inside the used template", "<Object name=\"R\">\n<Use template=\"Common/Broken\" /></Object>", "Common/Broken.xml", 3, "NoSuchWidget" },
        { "a template that uses itself", "<Object name=\"R\">\n<Use template=\"Common/Loop\" /></Object>", "Common/Loop.xml", 2, "template" },
        { "text inside a use", "<Object name=\"R\">\n<Use template=\"Common/Button\" text=\"x\">\nhello</Use></Object>", "Bad.xml", 2, "text" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFaultyUseIsRefused_NamingTheFileAndLineWhereTheFaultIsWritten(string why, string xml, string file, int line, string name)
    {
        using var f = new AssetRootFixture();
        f.Write("Common/Button.xml", Button);
        f.Write("Common/Broken.xml", "<Object name=\"Broken\">\n  <Object name=\"Inner\">\n    <NoSuchWidget />\n  </Object>\n</Object>");
        f.Write("Common/Loop.xml", "<Object name=\"Loop\">\n  <Use template=\"Common/Loop\" />\n</Object>");
        // Building may already have begun when a nested template fails, so the scene's root count
        // must be the same afterwards.
        int roots = SceneManager.ActiveScene.RootObjects.Count;
        var e = Assert.Throws<TemplateException>(() => TemplateLoader.Parse(xml, "Bad.xml"));
        Assert.True((file, line, name) == (e.File, e.Line, e.Name), $"{why}: got {e.File}:{e.Line} '{e.Name}' ({e.Problem})");
        Assert.Equal(roots, SceneManager.ActiveScene.RootObjects.Count);
    }

    [Fact]
    public void AUsedTemplateIsReadOnce_AndAgainOnlyAfterTheCachesAreCleared()
    {
        using var f = new AssetRootFixture();
        f.Write("Common/Button.xml", Button);
        TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/Button\" text=\"a\" /></Object>", "A.xml");
        // With the file gone, the next parse can only succeed from the kept read.
        File.Delete(Path.Combine(f.Root, "Common/Button.xml"));

        // the kept read serves another use with its own texts, also after another name was unloaded
        Resources.Unload("A");
        // Another name and text than in the first use: the kept read must hold the unfilled
        // parameters, or "a" and the old label name would show up here.
        var b = TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/Button\" name=\"Go\" text=\"b\" /></Object>", "B.xml");
        Assert.Equal("b", b.Transform.Find("Go")!.GameObject.GetComponent<TplProbe>()!.Label);
        Assert.Same(b.Transform.Find("Go/GoTxt")!.GameObject, b.Transform.Find("Go")!.GameObject.GetComponent<TplProbe>()!.Target);

        // Both ways of dropping a kept read are tried. Each round writes the file again because
        // the round before deleted it, and parses once so that there is something to drop.
        foreach (var clear in new Action[] { () => Resources.Unload("Common/Button"), Resources.ClearAll })
        {
            f.Write("Common/Button.xml", Button);
            TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/Button\" text=\"a\" /></Object>", "A.xml");
            File.Delete(Path.Combine(f.Root, "Common/Button.xml"));
            clear();
            var e = Assert.Throws<TemplateException>(() => TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/Button\" text=\"b\" /></Object>", "B.xml"));
            // The refusal proves the read was dropped, since a kept one would have built the
            // button without the file.
            Assert.Contains("cannot use template 'Common/Button'", e.Problem);
        }
    }

    [Fact]
    public void AKeptUsedTemplateUsedDeeperThanTheLimitIsRefusedAsAFreshReadIs()
    {
        using var f = new AssetRootFixture();
        // N7 uses N6 … uses N1, which uses the leaf: seven uses nest inside N7
        f.Write("Common/N0.xml", "<Object name=\"N0\" />");
        for (int i = 1; i <= 7; i++) f.Write($"Common/N{i}.xml", $"<Object name=\"N{i}\">\n<Use template=\"Common/N{i - 1}\" />\n</Object>");
        f.Write("Common/Wrap.xml", "<Object name=\"Wrap\">\n<Use template=\"Common/N7\" />\n</Object>");
        // Counting uses from R: Wrap is 1, N7 is 2, N6 is 3, and so on to N1 at 8 and N0 at 9. The
        // ninth is over the limit of 8, and it is written in N1.xml.
        const string deep = "<Object name=\"R\"><Use template=\"Common/Wrap\" /></Object>";

        var fresh = Assert.Throws<TemplateException>(() => TemplateLoader.Parse(deep, "Deep.xml"));
        // Starts from empty caches so that the next parse, not the failed one, decides what is
        // kept.
        Resources.ClearAll();
        // Without Wrap, N0 is the eighth use and still allowed. This leaves N7 kept with its seven
        // nested uses already expanded.
        Assert.NotNull(TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/N7\" /></Object>", "Shallow.xml").Transform.Find("N7/N6/N5/N4/N3/N2/N1/N0"));
        // Now only Wrap is new. The depth inside the kept N7 has to be added to the depth at which
        // it is used, or this text would pass here and fail on a fresh read.
        var kept = Assert.Throws<TemplateException>(() => TemplateLoader.Parse(deep, "Deep.xml"));
        Assert.Equal(("Common/N1.xml", 2, "template", "uses nest deeper than 8 at 'Common/N0'"), (fresh.File, fresh.Line, fresh.Name, fresh.Problem));
        Assert.Equal((fresh.File, fresh.Line, fresh.Name, fresh.Problem), (kept.File, kept.Line, kept.Name, kept.Problem));
    }

    [Fact]
    public void BracesThatAreNoParameterStayAsTheyAre()
    {
        using var f = new AssetRootFixture();
        // Three kinds of brace in one value: {0} stays and is not demanded as a parameter, {text}
        // is replaced, and the last brace, which never closes, stays as plain text.
        f.Write("Common/Label.xml", "<Object name=\"Label\"><TplProbe label=\"{0}级 {text} {\" /></Object>");
        var root = TemplateLoader.Parse("<Object name=\"R\"><Use template=\"Common/Label\" text=\"甲\" /></Object>", "R.xml");
        Assert.Equal("{0}级 甲 {", root.Transform.Find("Label")!.GameObject.GetComponent<TplProbe>()!.Label);
    }
}
