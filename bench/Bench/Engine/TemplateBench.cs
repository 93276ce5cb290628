/*
 * Generates a layout template of exactly 300 objects as XML and times the stages of turning it
 * into live objects: reading, building, both together, and copying. Setup must run first, because
 * it creates the headless engine and leaves the text, its parsed document and a built prototype in
 * fields that the benchmarks share. Each benchmark starts from one of those, so the stages can be
 * compared on the same template.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>A 300-object layout template: parsing and building its prototype, and copying it.</summary>
[MemoryDiagnoser]
public class TemplateBench
{
    public sealed class BenchWidget : Component
    {
        [Authored] public Color Color = Color.White;
        [Authored] public string Text = "";
        [Authored] public int FontSize = 20;
        [Authored] public bool RaycastTarget = true;
        [Authored] public Vector2 Spacing;
    }

    public sealed class BenchLink : Component
    {
        [Authored] public BenchWidget? Target;
        [Authored] public float Duration;
    }

    private string _xml = "";
    private GameObject _prototype = null!;
    private TemplateNode _document = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        Debug.ConsoleEnabled = false;
        var sb = new StringBuilder();
        sb.Append("<Object name=\"DialogBench\" layer=\"5\" anchorMin=\"0,0\" anchorMax=\"1,1\">\n");
        // Starts at 1 for the root. Nineteen full groups of 15 objects bring it to 286, so the
        // last group adds itself and only 13 items to stop at 300.
        int count = 1;
        for (int g = 0; g < 20 && count < 300; g++)
        {
            sb.Append($"  <Object name=\"Group{g}\" pos=\"0,{g * 40}\" size=\"800,40\">\n");
            sb.Append("    <BenchWidget color=\"#203040FF\" />\n");
            count++;
            // The link's target is the path, from below the root, of the very item that carries
            // it.
            for (int i = 0; i < 14 && count < 300; i++, count++)
                sb.Append($"    <Object name=\"Item{i}\" pos=\"{i * 50},0\" size=\"48,40\" scale=\"1\"><BenchWidget text=\"条目{i}\" fontSize=\"24\" color=\"#FFFFFFFF\" spacing=\"2,2\" /><BenchLink target=\"Group{g}/Item{i}\" duration=\"0.2\" /></Object>\n");
            sb.Append("  </Object>\n");
        }
        sb.Append("</Object>\n");
        _xml = sb.ToString();
        _document = TemplateLoader.ReadXml(_xml, "DialogBench.xml");
        _prototype = TemplateLoader.Build(_document, "DialogBench.xml");
        int n = CountObjects(_prototype.Transform);
        // A changed generator or loader stops the run here instead of giving figures for another
        // template size.
        if (n != 300) throw new InvalidOperationException($"expected 300 objects, got {n}");
    }

    /// <summary>
    /// Counts the object itself plus, by recursion, its whole subtree.
    /// </summary>
    private static int CountObjects(RectTransform t)
    {
        int n = 1;
        foreach (var c in t.Children) n += CountObjects(c);
        return n;
    }

    [Benchmark]
    public GameObject ParseAndBuild()
    {
        var proto = TemplateLoader.Parse(_xml, "DialogBench.xml");
        // Destroyed within the measured call so that prototypes don't pile up in the engine
        // between invocations; the returned reference only keeps the result in use.
        GameObject.DestroyImmediate(proto);
        return proto;
    }

    [Benchmark]
    public object ReadXml() => TemplateLoader.ReadXml(_xml, "DialogBench.xml");

    [Benchmark]
    public GameObject BuildFromParsedXml()
    {
        // The same parsed document serves every invocation, so this relies on Build leaving it
        // reusable.
        var proto = TemplateLoader.Build(_document, "DialogBench.xml");
        GameObject.DestroyImmediate(proto);
        return proto;
    }

    /// <summary>What a first use of a template costs: read, build the prototype, copy it.</summary>
    [Benchmark]
    public GameObject ParseBuildAndCopy()
    {
        var proto = TemplateLoader.Parse(_xml, "DialogBench.xml");
        var copy = GameObject.Instantiate(proto);
        GameObject.DestroyImmediate(copy);
        GameObject.DestroyImmediate(proto);
        return copy;
    }

    [Benchmark]
    public GameObject Copy()
    {
        var copy = GameObject.Instantiate(_prototype);
        GameObject.DestroyImmediate(copy);
        return copy;
    }
}
