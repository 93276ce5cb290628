/*
 * Builds ZRUIListView objects from an XML template for the list tests, and gives them row classes
 * and ways to look inside. Build parses the XML, instantiates it under the dialog layer, then
 * binds and initialises the list, so callers get one that is ready for rows. The two row templates
 * sit inactive beside the viewport, not under the content, which keeps them out of what
 * RowsUnderContent returns.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiList;

/// <summary>A row that remembers which entry it was last filled with.</summary>
public sealed class ProbeRow : ZRUIListViewItem
{
    /// <summary>
    /// Counts Init calls, so a test can tell a row taken from the pool from one that was
    /// initialised again.
    /// </summary>
    public int InitCount;
    /// <summary>
    /// Entries are numbered from 0, so -1 marks a row that has not been filled yet.
    /// </summary>
    public int Shown = -1;

    public override void Init()
    {
        base.Init();
        InitCount++;
    }
}

/// <summary>
/// A second row class, needed to show that pooled rows are kept apart by class.
/// </summary>
public sealed class OtherProbeRow : ZRUIListViewItem { }

/// <summary>Builds a list view of a given shape under the dialog layer, headless.</summary>
public static class ListFixture
{
    /// <summary>
    /// Sizes, cell and spacing are "width,height" text that goes straight into the XML.
    /// contentExtra is placed inside the content object, for example a GridLayoutGroup.
    /// </summary>
    public static ZRUIListView Build(bool reuse, string arrangement = "Vertical", string size = "400,600", string cell = "400,100",
        string spacing = "0,0", int perLine = 1, string contentExtra = "", bool horizontalScroll = false)
    {
        var xml = $"""
            <Object name="List" layer="5" size="{size}">
              <Image color="#00000000" />
              <ScrollRect content="Viewport/Content" viewport="Viewport" horizontal="{(horizontalScroll ? "true" : "false")}" vertical="{(horizontalScroll ? "false" : "true")}" movementType="Clamped" inertia="false" />
              <ZRUIListView isReUse="{(reuse ? "true" : "false")}" arrangement="{arrangement}" cellSize="{cell}" spacingSize="{spacing}" perLineNum="{perLine}" />
              <Object name="Viewport" layer="5" anchorMin="0,0" anchorMax="1,1" size="0,0">
                <RectMask2D />
                <Object name="Content" layer="5">{contentExtra}</Object>
              </Object>
              <Object name="Item" layer="5" active="false" size="{cell}"><Image /><ProbeRow /></Object>
              <Object name="Other" layer="5" active="false" size="{cell}"><Image /><OtherProbeRow /></Object>
            </Object>
            """;
        var proto = TemplateLoader.Parse(xml, "ListFixture.xml");
        var go = GameObject.Instantiate(proto, UITools.Instance.UIDialog);
        go.SetActive(true);
        var list = go.GetComponent<ZRUIListView>()!;
        // Binding comes before Init and must succeed, or the list would be initialised without its
        // parts.
        Assert.True(list.BindWidget(false));
        list.Init();
        return list;
    }

    /// <summary>
    /// Looks the template up by name under the list; a name that is not there fails the calling
    /// test.
    /// </summary>
    public static GameObject Template(ZRUIListView list, string name = "Item") => list.Transform.Find(name)!.GameObject;

    /// <summary>Rows in use: the row components under the content, inactive ones included.</summary>
    public static List<ZRUIListViewItem> RowsUnderContent(ZRUIListView list)
    {
        var rows = new List<ZRUIListViewItem>();
        list.GetContent().GameObject.CollectInChildren(rows, includeInactive: true);
        return rows;
    }

    /// <summary>World top and bottom of a row's rectangle.</summary>
    public static (float Top, float Bottom) WorldSpan(RectTransform rt)
    {
        var r = rt.WorldRect;
        // World Y grows upward, so the top edge is yMax.
        return (r.yMax, r.yMin);
    }
}
