/*
 * Parses the XML bytes given to Load and keeps the resulting document in memory. Null input and
 * malformed XML are reported to GameDBConfig and leave the earlier Document in place. Whatever the
 * outcome, Load ends by telling GameDBConfig that one table is done.
 */
using System.Text;
using System.Xml;

namespace Client;

/// <summary>
/// Stand-in of the sprite-animation configuration until the sprite-animation feature lands:
/// checks that the XML file reads and keeps the document.
/// </summary>
public sealed class SpriteAnimationConfigManager : SingletonTemplate<SpriteAnimationConfigManager>, IConfigTable
{
    public XmlDocument? Document { get; private set; }

    /// <summary>
    /// Counts direct children of the root element, comments included; 0 before a load and after
    /// ClearTable.
    /// </summary>
    public int Count => Document?.DocumentElement?.ChildNodes.Count ?? 0;

    public void Load(string strFileName, byte[] bytes)
    {
        try
        {
            if (bytes == null)
            {
                GameDBConfig.ReportTableError(new TableFormatError(strFileName, 0, 0, "file missing"));
                return;
            }
            var doc = new XmlDocument { XmlResolver = null };
            // The BOM goes first because the parser rejects a leading U+FEFF in decoded text. A
            // DTD raises XmlException and so reaches the catch below.
            using var reader = XmlReader.Create(new StringReader(Encoding.UTF8.GetString(CommonFunc.RemoveUTF8Bom(bytes))),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            doc.Load(reader);
            Document = doc;
        }
        catch (XmlException e)
        {
            GameDBConfig.ReportTableError(new TableFormatError(strFileName, e.LineNumber, e.LinePosition, e.Message));
        }
        finally
        {
            // In finally so that the early return for null bytes is counted too.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public void OnConfigReadOk() { }

    public void ClearTable() => Document = null;
}
