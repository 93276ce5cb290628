using System.Xml;

namespace Engine;

/// <summary>One element of a template file with its line numbers, read ahead of building (any thread).</summary>
public sealed class TemplateNode
{
    internal TemplateNode(string name, int line, TemplateAttribute[] attributes, int children = 0)
    {
        Name = name; Line = line; Attributes = attributes;
        Children = new List<TemplateNode>(children);
    }

    public string Name { get; }
    public int Line { get; }
    public TemplateAttribute[] Attributes { get; internal set; }
    public List<TemplateNode> Children { get; }
    /// <summary>Line of the first non-blank text inside the element, 0 when there is none.</summary>
    public int TextLine { get; internal set; }

    /// <summary>The file the element was written in when it came from a used template (null: the template's own file).</summary>
    public string? File { get; internal set; }

    /// <summary>
    /// The root of the used template the element came from, against which its references are
    /// resolved (null: the template's own root).
    /// </summary>
    public TemplateNode? Scope { get; internal set; }

    public TemplateAttribute? Attribute(string name)
    {
        foreach (var a in Attributes) if (a.Name == name) return a;
        return null;
    }

    /// <summary>Reads a template's XML into nodes. Malformed XML, DTDs and namespaces are refused with their line.</summary>
    public static TemplateNode Read(string xml, string file) => TemplateXml.TryRead(xml) ?? ReadWithXmlReader(xml, file);

    private static TemplateNode ReadWithXmlReader(string xml, string file)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreWhitespace = true,
            IgnoreProcessingInstructions = true,
        };
        TemplateNode? root = null;
        var stack = new Stack<TemplateNode>();
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        var li = (IXmlLineInfo)reader;
        try
        {
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                    {
                        int line = li.LineNumber;
                        if (reader.NamespaceURI.Length != 0 || reader.Prefix.Length != 0)
                            throw new TemplateException(file, line, reader.Name, $"unknown element '{reader.Name}'");
                        var name = reader.LocalName;
                        bool empty = reader.IsEmptyElement;
                        var attrs = new List<TemplateAttribute>(reader.AttributeCount);
                        if (reader.MoveToFirstAttribute())
                        {
                            do
                            {
                                if (reader.Prefix == "xmlns" || reader.Name == "xmlns") continue;
                                if (reader.NamespaceURI.Length != 0 || reader.Prefix.Length != 0)
                                    throw new TemplateException(file, li.LineNumber, reader.Name, $"unknown attribute '{reader.Name}' on <{name}>");
                                attrs.Add(new TemplateAttribute(reader.LocalName, reader.Value, li.LineNumber));
                            } while (reader.MoveToNextAttribute());
                            reader.MoveToElement();
                        }
                        var node = new TemplateNode(name, line, attrs.ToArray());
                        if (stack.Count > 0) stack.Peek().Children.Add(node);
                        else root = node;
                        if (!empty) stack.Push(node);
                        break;
                    }
                    case XmlNodeType.EndElement:
                        stack.Pop();
                        break;
                    case XmlNodeType.Text:
                    case XmlNodeType.CDATA:
                        if (stack.Count > 0 && stack.Peek().TextLine == 0 && !string.IsNullOrWhiteSpace(reader.Value))
                            stack.Peek().TextLine = li.LineNumber;
                        break;
                }
            }
        }
        catch (XmlException e)
        {
            throw new TemplateException(file, e.LineNumber, "xml", "malformed XML: " + e.Message, e);
        }
        return root ?? throw new TemplateException(file, 0, file, "empty template");
    }
}

/// <summary>An attribute of a template element and its line (a value: arrays of them hold no objects).</summary>
public readonly record struct TemplateAttribute(string Name, string Value, int Line)
{
    /// <summary>The file the attribute was written in when it is not its element's (an attribute given where a template is used).</summary>
    public string? File { get; init; }
}
