/*
 * Turns the sprite-animation XML into sets stored by id in the inherited ObjectsSet. Load decodes
 * the bytes and passes the text to Parse, which walks three element levels under the document
 * element: sets, their animations, and their frames. Load reports malformed XML as a table error,
 * while a direct caller of Parse receives the XmlException itself.
 */
using System.Text;
using System.Xml;

namespace Client;

/// <summary>
/// The sprite-animation file "SpriteAnimationConfig": animation sets by id, animations by name,
/// frames as (order, atlas, sprite, events). A later set or animation of the same key replaces
/// the earlier. Every path ends by reporting to the table loader.
/// </summary>
public sealed class SpriteAnimationConfigManager : GameConfigurationManager<SpriteAnimationConfigManager, SpriteAnimationInfo>
{
    public const string DocumentElement = "SequenceFrameAnimation";

    /// <summary>The document last read.</summary>
    public XmlDocument? Document { get; private set; }

    public override void ClearTable()
    {
        base.ClearTable();
        Document = null;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Null bytes become empty text and take the warning path below; a byte order mark left
            // in the string would make the XML reader reject it.
            var text = bytes == null ? string.Empty : Encoding.UTF8.GetString(CommonFunc.RemoveUTF8Bom(bytes));
            if (string.IsNullOrWhiteSpace(text))
            {
                Engine.Debug.LogWarning("xml加载错误");
                return;
            }
            Parse(text);
        }
        catch (XmlException e)
        {
            GameDBConfig.ReportTableError(new TableFormatError(strFileName, e.LineNumber, e.LinePosition, e.Message));
        }
        finally
        {
            // Runs after the early return and after exceptions not caught above, so the loader's
            // count still advances.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Reads the document's sets into the table (no loader report).</summary>
    public void Parse(string text)
    {
        // With DTDs prohibited, a DOCTYPE raises XmlException, which Load reports like any other
        // malformed text.
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text),
                   new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
            doc.Load(reader);
        // Assigned only after a successful read, so malformed text leaves the previous document
        // and sets in place.
        Document = doc;
        var root = doc.GetElementsByTagName(DocumentElement).OfType<XmlElement>().FirstOrDefault();
        if (root == null) return;
        foreach (var setNode in root.ChildNodes.OfType<XmlElement>())
        {
            var set = new SpriteAnimationInfo { id = (uint)KQExtend.GetXmlNodeToInt32(setNode, "id") };
            // Read once per set and copied to each of its animations as renderQue.
            var layer = (byte)KQExtend.GetXmlNodeToInt32(setNode, "layerIndex");
            foreach (var animNode in setNode.ChildNodes.OfType<XmlElement>())
            {
                var anim = new SpriteConfigInfo { animationName = KQExtend.GetXmlNodeToString(animNode, "animationName"), renderQue = layer };
                foreach (var frameNode in animNode.ChildNodes.OfType<XmlElement>())
                {
                    anim.lstConfig.Add(new SpriteConfig
                    {
                        sq = (uint)KQExtend.GetXmlNodeToInt32(frameNode, "sq"),
                        atlasName = KQExtend.GetXmlNodeToString(frameNode, "atlasName"),
                        spriteName = KQExtend.GetXmlNodeToString(frameNode, "spriteName"),
                        lstEvent = AnimationEvent.ParseList(KQExtend.GetXmlNodeToString(frameNode, "actionType")),
                    });
                }
                set.dicAnimationInfo[anim.animationName] = anim;
            }
            // Replaces a whole set without merging animations; sets whose ids are absent from this
            // document stay until ClearTable.
            ObjectsSet[set.id] = set;
        }
    }
}
