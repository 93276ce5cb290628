/*
 * Builds the dialog that the frame benchmarks step through, and hands back the few widgets they
 * move. Build creates the canvas, header, grid, decorations and list in turn, with Node placing
 * the fixed-size parts, and adds the second canvas only on request. The list holds 1,000 entries
 * of prepared text but only 12 row objects: when the scroll position changes, ReusedRows.Bind
 * moves those rows and refills them. An engine host must exist before Build is called.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Bench.Engine;

/// <summary>
/// The benchmark dialog: a 1,000-entry list drawn by 12 reused rows, a header of icons with labels,
/// a grid of captioned buttons and decorations, about 540 drawn items in all; optionally a small
/// second canvas (a HUD of 20 items). Built into the running engine.
/// </summary>
public sealed class UiScene
{
    public ScrollRect Scroll = null!;
    /// <summary>An icon of the dialog's header (the big canvas).</summary>
    public RectTransform DialogWidget = null!;
    /// <summary>A badge on the HUD canvas, when there is one.</summary>
    public RectTransform? HudWidget;

    /// <summary>
    /// Maps a small pool of row objects onto a long list. Names and Counts are parallel arrays with
    /// one element per entry, and must hold at least as many entries as there are rows.
    /// </summary>
    private sealed class ReusedRows : Component
    {
        public ScrollRect? Scroll;
        public readonly List<(RectTransform row, Text name, Text count)> Rows = new();
        public string[] Names = Array.Empty<string>();
        public string[] Counts = Array.Empty<string>();
        public float RowHeight = 80;

        /// <summary>
        /// The event's value is ignored; the offset is read from the content itself, so Bind can
        /// also be called directly for the first fill.
        /// </summary>
        public void Bind(Vector2 _)
        {
            var content = Scroll!.Content!;
            // The content's Y grows as the list scrolls down. At Y = 200 and height 80 the first
            // entry is 2, so the rows show entries 2 to 13. The upper clamp, 1000 - 12 = 988,
            // keeps the last row on entry 999.
            int first = Math.Clamp((int)(content.AnchoredPosition.Y / RowHeight), 0, Names.Length - Rows.Count);
            for (int i = 0; i < Rows.Count; i++)
            {
                int data = first + i;
                var (row, name, count) = Rows[i];
                // Rows hang from the top of the content, hence the negative Y: entry 2 sits at
                // -160.
                row.AnchoredPosition = new Vector2(0, -data * RowHeight);
                name.Content = Names[data];
                count.Content = Counts[data];
            }
        }
    }

    public static UiScene Build(bool withHud = false)
    {
        var scene = new UiScene();
        var root = Canvas.CreateRoot();
        var dialog = Node("Dialog", root.Transform, 160, 90, 1600, 900);
        dialog.AddComponent<Image>();
        dialog.AddComponent<CanvasGroup>();
        // Running tally that decides how many decorations are needed; the list further down is not
        // counted in it.
        int objects = 1;

        // header: a horizontal row of 20 icons with labels (40 objects)
        var header = Node("Header", dialog.Transform, 0, 820, 1600, 80);
        // The icons are created at 0,0 because this group lays them out side by side.
        header.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        objects++;
        for (int i = 0; i < 20; i++)
        {
            var icon = Node("Icon" + i, header.Transform, 0, 0, 70, 70);
            icon.AddComponent<Image>();
            var t = Node("Label", icon.Transform, 0, 0, 70, 20).AddComponent<Text>();
            t.Content = "项目" + i.ToString(CultureInfo.InvariantCulture);
            objects += 2;
        }

        // a grid of 120 buttons with captions (240 objects)
        var grid = Node("Grid", dialog.Transform, 820, 0, 780, 800);
        var gl = grid.AddComponent<GridLayoutGroup>();
        gl.CellSize = new Vector2(120, 60); gl.Spacing = new Vector2(6, 6);
        // Six columns make 20 rows of buttons. The width used is 6 * 120 + 5 * 6 = 750, within the
        // grid's 780.
        gl.Constraint = GridConstraint.FixedColumnCount; gl.ConstraintCount = 6;
        objects++;
        for (int i = 0; i < 120; i++)
        {
            var b = Node("Btn" + i, grid.Transform, 0, 0, 120, 60);
            b.AddComponent<Image>();
            b.AddComponent<Button>().OnClick.AddListener(() => { });
            var t = Node("Caption", b.Transform, 0, 0, 120, 60).AddComponent<Text>();
            t.Content = "<color=#FFCC00>按钮</color> " + i.ToString(CultureInfo.InvariantCulture);
            t.Alignment = TextAnchor.MiddleCenter;
            objects += 2;
        }

        // decorations and labels filling up to 500 objects
        var deco = Node("Deco", dialog.Transform, 0, 0, 800, 800);
        objects++;
        // The tally is 284 here (1 dialog, 41 header, 241 grid, 1 deco), so the loop adds 214
        // decorations and ends at 498. It also supplies each one's name, position and kind: every
        // third is a label, the rest are images.
        while (objects < 500 - 2)
        {
            var go = Node("D" + objects, deco.Transform, objects % 700, objects % 600, 40, 40);
            if (objects % 3 == 0) go.AddComponent<Text>().Content = "标签 " + objects.ToString(CultureInfo.InvariantCulture);
            else go.AddComponent<Image>();
            objects++;
        }

        // the list: viewport with a clip, content 1,000 rows tall, 12 rows re-used
        var view = Node("List", dialog.Transform, 20, 20, 760, 780);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        scene.Scroll = view.AddComponent<ScrollRect>();
        scene.Scroll.Horizontal = false;
        var content = new GameObject("Content", view.Transform).Transform;
        // Stretched across the viewport and pinned to its top edge, so a width delta of 0 means
        // full width and the height extends downwards.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        // The 80 per entry must equal ReusedRows.RowHeight, or the scroll range and the row
        // positions drift apart.
        content.SizeDelta = new Vector2(0, 1000 * 80);
        scene.Scroll.Content = content;
        var rows = view.AddComponent<ReusedRows>();
        rows.Scroll = scene.Scroll;
        rows.Names = new string[1000];
        rows.Counts = new string[1000];
        // All texts are made up front, so scrolling assigns existing strings and doesn't format
        // new ones.
        for (int i = 0; i < 1000; i++)
        {
            rows.Names[i] = "第" + i.ToString(CultureInfo.InvariantCulture) + "名 玩家";
            rows.Counts[i] = "x" + (i * 7).ToString(CultureInfo.InvariantCulture);
        }
        // Twelve rows span 960 units against a viewport of 780, which leaves spare rows to cover
        // entries cut off at both edges.
        for (int i = 0; i < 12; i++)
        {
            var row = new GameObject("Row" + i, content).Transform;
            row.AnchorMin = new Vector2(0, 1); row.AnchorMax = new Vector2(1, 1); row.Pivot = new Vector2(0.5f, 1);
            // Four units less than the row pitch, leaving a gap between rows.
            row.SizeDelta = new Vector2(0, 76);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
            Node("Icon", row, 8, 8, 60, 60).AddComponent<Image>();
            var name = Node("Name", row, 80, 20, 400, 40).AddComponent<Text>();
            var count = Node("Count", row, 600, 20, 140, 40).AddComponent<Text>();
            rows.Rows.Add((row, name, count));
        }
        scene.Scroll.OnValueChanged.AddListener(rows.Bind);
        // Fills the rows before any scroll event; it needs the content, the texts and all the rows
        // in place.
        rows.Bind(default);
        scene.DialogWidget = header.Transform.GetChild(3);

        if (withHud)
        {
            var hud = Canvas.CreateRoot("Hud");
            hud.SortingOrder = 10;
            var bar = Node("Bar", hud.Transform, 0, 1000, 1920, 80);
            bar.AddComponent<Image>();
            for (int i = 0; i < 9; i++)
            {
                var badge = Node("Badge" + i, bar.Transform, 20 + i * 200, 10, 60, 60);
                badge.AddComponent<Image>();
                Node("Value", badge.Transform, 64, 10, 120, 40).AddComponent<Text>().Content = (i * 1000).ToString(CultureInfo.InvariantCulture);
            }
            // Badge4, at x = 20 + 4 * 200 = 820, the position around which MovedWidgetBench shifts
            // it.
            scene.HudWidget = bar.Transform.GetChild(4);
        }
        return scene;
    }

    /// <summary>
    /// Anchors and pivot at zero make x and y the offset of the lower left corner from the parent's
    /// lower left corner, and w and h the actual size.
    /// </summary>
    private static GameObject Node(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return go;
    }
}
