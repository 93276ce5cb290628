/*
 * Runs tables of well-formed and malformed text through TemplateNode.Read, which works on strings,
 * so no asset root or host is set up. A well-formed case is read twice, and Dump flattens both
 * trees so that one string comparison covers names, values, lines and nesting. A malformed case
 * must end in a TemplateException.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Templates;

/// <summary>
/// A template's text reads to the nodes the XML reader gives, with the same lines, and what the
/// reader refuses is refused with its line. A declaration in front (on the first line, so no line
/// moves) sends the text to the XML reader: that is the reference each case is compared with.
/// </summary>
public class TemplateXmlTests
{
    private const string Declaration = "<?xml version=\"1.0\"?>";

    /// <summary>
    /// Cases carry no expected tree, because the reference is computed. A case must not begin with
    /// a declaration of its own: the test puts one in front, and a second is not legal XML.
    /// </summary>
    public static TheoryData<string, string> WellFormed => new()
    {
        { "nested, comments around and inside, attributes over lines", "<!-- head -->\n<Object name=\"R\" layer=\"5\">\n  <!-- a\n  comment -->\n  <Image color=\"#FFFFFFFF\"\n         raycastTarget=\"false\" />\n  <Object name=\"C\"><Text text=\"x\"/></Object>\n</Object>\n<!-- tail -->\n" },
        { "entities and references", "<Object name=\"&lt;a&gt; &amp; &quot;b&quot; &apos;c&apos;\" tag=\"one&#10;two &#x41;&#66; &#x1F600;\" />" },
        { "single quotes, spaces around =, tabs", "<Object\tname = 'a\"b'  tag\t=\t\"t\" >\t</Object >" },
        { "CRLF and lone CR", "<Object name=\"R\">\r\n<Image />\r<Text\r\n text=\"t\" />\r\n</Object>" },
        { "non-ASCII values and names with dots and dashes", "<Object name=\"确定😀\"><A.b-c x.y-z=\"1\" _u=\"\" /></Object>" },
        { "text inside an element", "<Object name=\"R\">\n  <Image>\n hi </Image>\n</Object>" },
        { "CDATA", "<Object name=\"R\"><![CDATA[\nraw ]]></Object>" },
        { "a processing instruction inside", "<Object name=\"R\"><?pi x?>\n<Image /></Object>" },
        { "raw tab and line breaks inside a value", "<Object name=\"a\tb\nc\r\nd\" />" },
        { "a lone surrogate in a value", "<Object name=\"a\uD800b\" />" },
        { "a namespace declaration left out", "<Object xmlns=\"\" name=\"R\" />" },
        { "the root spanning every line", "\n\n<Object\n\nname=\"R\"\n\n/>\n\n" },
    };

    [Theory]
    [MemberData(nameof(WellFormed))]
    public void A_template_reads_to_the_nodes_and_lines_the_XML_reader_gives(string why, string xml)
    {
        // If the reference read refuses the text, the test fails with its exception here, so a
        // case cannot pass by being refused both ways.
        var expected = Dump(TemplateNode.Read(Declaration + xml, "T.xml"));
        Assert.True(expected == Dump(TemplateNode.Read(xml, "T.xml")), why);
    }

    public static TheoryData<string, string, int> Malformed => new()
    {
        { "end tag of another element", "<Object name=\"R\">\n<Image>\n</Object>", 3 },
        { "an attribute twice", "<Object name=\"R\"\n name=\"S\" />", 2 },
        { "attributes run together", "<Object name=\"R\"tag=\"t\" />", 1 },
        { "an unquoted value", "<Object\n name=R />", 2 },
        { "'<' in a value", "<Object name=\"a<b\" />", 1 },
        { "an unknown entity", "<Object\n name=\"&nbsp;\" />", 2 },
        { "a reference to no character", "<Object name=\"&#0;\" />", 1 },
        { "'--' inside a comment", "<!-- a -- b -->\n<Object name=\"R\" />", 1 },
        { "two roots", "<Object name=\"R\" />\n<Object name=\"S\" />", 2 },
        { "an unclosed root", "<Object name=\"R\">\n<Image />\n", 3 },
        { "a control character in a value", "<Object name=\"a\u0001b\" />", 1 },
        { "no root", "<!-- only -->\n", 0 },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void What_the_XML_reader_refuses_is_refused_with_its_line(string why, string xml, int line)
    {
        var e = Assert.Throws<TemplateException>(() => TemplateNode.Read(xml, "Bad.xml"));
        Assert.True(("Bad.xml", line, "xml") == (e.File, e.Line, e.Name), $"{why}: got {e.File}:{e.Line} {e.Name} ({e.Problem})");
        // Only the prefix is fixed, as the rest of the message depends on the fault.
        Assert.StartsWith("malformed XML: ", e.Problem);
    }

    /// <summary>
    /// Writes one line per node, depth first, indented by depth so that the same nodes nested
    /// differently give different text. Values stand in brackets, which keeps empty ones and outer
    /// spaces visible.
    /// </summary>
    private static string Dump(TemplateNode root)
    {
        var sb = new StringBuilder();
        void Write(TemplateNode n, int depth)
        {
            sb.Append(' ', depth).Append($"<{n.Name} {n.Line} text{n.TextLine}");
            foreach (var a in n.Attributes) sb.Append($" {a.Name}=[{a.Value}]@{a.Line}");
            sb.Append('\n');
            foreach (var c in n.Children) Write(c, depth + 1);
        }
        Write(root, 0);
        return sb.ToString();
    }
}
