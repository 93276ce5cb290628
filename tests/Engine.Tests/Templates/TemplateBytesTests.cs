using System.Text;
using Engine;
using Engine.Tests.Assets;

namespace Engine.Tests.Templates;

/// <summary>What reading a template allocates once its code ran and its used templates were read.</summary>
public class TemplateBytesTests
{
    private const string Button = """
        <Object name="Button" layer="5" size="220,90">
          <TplProbe label="{text}" count="{count=7}" offset="{offset=1,2}" tint="#FFFFFFFF" />
          <Object name="{name}Txt" anchorMin="0,0" anchorMax="1,1"><TplTarget id="{id=1}" /></Object>
        </Object>
        """;

    /// <summary>Forty objects of the template's own and forty uses of a button, in one dialog.</summary>
    private static string Dialog()
    {
        var sb = new StringBuilder("<!-- a dialog -->\n<Object name=\"Dialog\" layer=\"5\" size=\"1460,820\">\n");
        for (int i = 0; i < 40; i++)
        {
            sb.Append($"  <Object name=\"Row{i}\" layer=\"5\" pos=\"0,{i * 10}\" size=\"600,40\">\n");
            sb.Append($"    <TplProbe label=\"row &amp; {i}\" count=\"{i}\" offset=\"0,0\" mode=\"Fast\" />\n");
            sb.Append("  </Object>\n");
            sb.Append($"  <Use template=\"Common/Button\" name=\"Btn{i}\" pos=\"{i},0\" text=\"按钮{i}\" />\n");
        }
        return sb.Append("</Object>\n").ToString();
    }

    [Fact]
    public void Reading_and_expanding_a_template_again_allocates_little_more_than_its_nodes()
    {
        using var f = new AssetRootFixture();
        f.Write("Common/Button.xml", Button);
        var xml = Dialog();
        long[] Run()
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            var node = TemplateNode.Read(xml, "Dialog.xml");
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            TemplateUses.Expand(node, "Dialog.xml");
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            return [b1 - b0, b2 - b1];
        }
        Run();
        var (least, _) = LeastBytes.Measure(Run, static m => m[0] <= 42_000 && m[1] <= 55_000);
        var (read, expand) = (least[0], least[1]);
        // 201 elements and 480 attributes; 40 copies of a 3-element button (34 KB and 44 KB; through the XML reader and a fresh filler per use 85 KB and 114 KB)
        Assert.True(read <= 42_000, $"read {read} B");
        Assert.True(expand <= 55_000, $"expansion {expand} B");
    }
}
