/*
 * Compares the draw list that RenderList keeps up to date piece by piece with the one a full
 * Rebuild gives, and checks how much was walked and allocated on the way. Most tests build a tree,
 * step the host so that a first list exists, make a change, step again and take a Snapshot;
 * Rebuild then supplies the reference. Counters such as RootsWalked and NodesWalked describe a
 * walk, so they are read before Rebuild runs. The allocation tests warm the list up first and
 * measure only the calls after that. The list is reached through the static RenderList.Current, so
 * each test begins by creating its own headless host.
 */
using System.Numerics;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

/// <summary>
/// The draw list walks again only the root canvases under which something changed, and in them only
/// the objects on the way to the change, and what it then holds is exactly what a walk of everything gives.
/// </summary>
public sealed class RenderListRebuildTests
{
    /// <summary>
    /// A tree with the shapes that partial walks must handle: two plain root canvases, a canvas
    /// nested in the dialog, a root canvas below an ordinary object, groups at two depths, a hidden
    /// image and a stretched one.
    /// </summary>
    private sealed class Scene
    {
        public readonly EngineHost Host = EngineHost.CreateHeadless();
        public readonly Canvas Dialog, Hud;
        public readonly Image Panel, Badge, Nested;
        public readonly Text Label;
        public readonly CanvasGroup Group;
        public readonly GameObject Holder;
        public readonly Canvas Held;
        public readonly Image Fill, Hidden, Shaded;
        public readonly CanvasGroup RowGroup;

        public Scene()
        {
            Dialog = Canvas.CreateRoot("Dialog");
            Group = Dialog.GameObject.AddComponent<CanvasGroup>();
            Panel = Img("Panel", Dialog.Transform, 100, 100, 400, 300);
            // The rows are children 0 to 4 of the panel, at y 10, 60, 110, 160 and 210. The
            // changes below pick them by child index, so nothing may be added to the panel before
            // them.
            for (int i = 0; i < 5; i++) Img("Row" + i, Panel.Transform, 10, 10 + i * 50, 300, 40);
            Label = Txt("Label", Panel.Transform, 10, 260, 300, 30, "hello");
            // stretched over the panel: its rectangle follows the panel's size, its place may not
            Fill = Img("Fill", Panel.Transform, 0, 0, 0, 0);
            Fill.Transform.AnchorMin = Vector2.Zero;
            Fill.Transform.AnchorMax = Vector2.One;
            Fill.Transform.SizeDelta = Vector2.Zero;
            // The caption sits one level below the stretched image, so a resize of the panel has
            // to be followed through Fill down to a grandchild.
            Txt("Caption", Fill.Transform, 5, 5, 200, 20, "caption");
            Hidden = Img("Hidden", Panel.Transform, 20, 20, 30, 30);
            // Switched off before the first step, so that showing it later adds an item which the
            // first list did not hold.
            Hidden.GameObject.SetActive(false);
            var grouped = Node("Grouped", Panel.Transform, 320, 10, 60, 60);
            RowGroup = grouped.AddComponent<CanvasGroup>();
            Shaded = Img("Shaded", grouped.Transform, 0, 0, 20, 20);
            var popup = Node("Popup", Dialog.Transform, 600, 100, 200, 200);
            var sorted = popup.AddComponent<Canvas>();
            // The popup sorts on its own but stays inside Dialog, so a change to NestedImage is
            // expected to count as a walk of one root.
            sorted.OverrideSorting = true;
            sorted.SortingOrder = 5;
            Nested = Img("NestedImage", popup.Transform, 0, 0, 50, 50);
            Hud = Canvas.CreateRoot("Hud", 2);
            Badge = Img("Badge", Hud.Transform, 10, 10, 60, 60);
            Img("Other", Hud.Transform, 100, 10, 60, 60);
            // a canvas below a plain object
            Holder = new GameObject("Holder");
            Held = Canvas.CreateRoot("Held", 1);
            // Held is created as a root and then moved under Holder, which has no canvas. It still
            // counts as a root: moving Holder is expected to walk one.
            Held.Transform.SetParent(Holder.Transform, false);
            Img("HeldImage", Held.Transform, 300, 600, 80, 80);
            // The first list is built here, so a BuildCount read after the constructor is the
            // baseline for later changes.
            Host.Step();
        }
    }

    /// <summary>
    /// Copies the values out of the list, so that the result outlives the next Rebuild and two
    /// states can be compared with Assert.Equal, order included. Items are told apart by the
    /// graphic's name, not by reference, and an item without a text layout simply adds nothing to
    /// the string.
    /// </summary>
    private static List<(string, Matrix3x2, Color, bool, Rect, bool)> Snapshot()
    {
        var items = new List<(string, Matrix3x2, Color, bool, Rect, bool)>();
        foreach (var it in RenderList.Current.Items)
            items.Add((it.Graphic.Name + " " + it.LocalRect + " " + it.Alpha + " " + it.Visible + " " + it.TextLayout?.DisplayText, it.World, it.Color, it.HasClip, it.Clip, it.Raycast));
        return items;
    }

    /// <summary>
    /// The number is the RootsWalked expected, and -1 leaves it unchecked. Moving a row between
    /// canvases touches the one it left and the one it joined, hence 2; a new sorting order on the
    /// hud walks Dialog, Hud and Held, hence 3.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "move a hud badge", 1 },
        { "recolour a dialog row", 1 },
        { "change the label's text", 1 },
        { "hide a dialog row", 1 },
        { "fade the dialog's group", 1 },
        { "reorder the dialog's rows", 1 },
        { "destroy a hud image", 1 },
        { "change the nested canvas's image", 1 },
        { "clip the panel", 1 },
        { "move the plain object above a canvas", 1 },
        { "move a row from the dialog to the hud", 2 },
        { "recolour a row, then move it to the hud", 2 },
        { "change the hud's sorting order", 3 },
        { "resize the panel", 1 },
        { "turn the panel", 1 },
        { "show a hidden row", 1 },
        { "fade a row's own group", 1 },
        { "disable the panel", 1 },
        { "recolour a row and clip the panel", 1 },
        { "put the hud under the dialog", -1 },
        { "take the nested canvas out to the scene", -1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_walks_only_its_root_canvas_and_the_list_matches_a_full_walk(string change, int rootsWalked)
    {
        var s = new Scene();
        int builds = RenderList.Current.BuildCount;
        switch (change)
        {
            case "move a hud badge": s.Badge.Transform.AnchoredPosition = new Vector2(30, 10); break;
            case "recolour a dialog row": s.Panel.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Color = Color.Red; break;
            case "change the label's text": s.Label.Content = "a longer line"; break;
            case "hide a dialog row": s.Panel.Transform.GetChild(1).GameObject.SetActive(false); break;
            case "fade the dialog's group": s.Group.Alpha = 0.5f; break;
            case "reorder the dialog's rows": s.Panel.Transform.GetChild(0).SetAsLastSibling(); break;
            // Child 1 of the hud is the image named Other, so Badge stays.
            case "destroy a hud image": GameObject.Destroy(s.Hud.Transform.GetChild(1).GameObject); break;
            case "change the nested canvas's image": s.Nested.Color = Color.Green; break;
            case "clip the panel": s.Panel.GameObject.AddComponent<RectMask2D>(); break;
            case "move the plain object above a canvas": s.Holder.Transform.LocalPosition = new Vector3(50, 0, 0); break;
            case "move a row from the dialog to the hud": s.Panel.Transform.GetChild(3).SetParent(s.Hud.Transform, false); break;
            case "recolour a row, then move it to the hud":
                var row = s.Panel.Transform.GetChild(3);
                // The colour changes while the row is still under the dialog and the row leaves
                // before any frame runs, so both changes have to be handled in one update.
                row.GameObject.GetComponent<Image>()!.Color = Color.Blue;
                row.SetParent(s.Hud.Transform, false);
                break;
            case "change the hud's sorting order": s.Hud.SortingOrder = -1; break;
            case "resize the panel": s.Panel.Transform.SizeDelta = new Vector2(460, 320); break;
            case "turn the panel": s.Panel.Transform.LocalEulerAngles = new Vector3(0, 0, 10); break;
            case "show a hidden row": s.Hidden.GameObject.SetActive(true); break;
            case "fade a row's own group": s.RowGroup.Alpha = 0.25f; break;
            case "disable the panel": s.Panel.GameObject.SetActive(false); break;
            case "recolour a row and clip the panel":
                s.Panel.Transform.GetChild(4).GameObject.GetComponent<Image>()!.Color = Color.Red;
                s.Panel.GameObject.AddComponent<RectMask2D>();
                break;
            case "put the hud under the dialog": s.Hud.Transform.SetParent(s.Dialog.Transform, false); break;
            // The nested image's parent is the popup, so its whole canvas leaves the dialog and
            // has no parent afterwards.
            case "take the nested canvas out to the scene": s.Nested.Transform.Parent!.SetParent(null, false); break;
        }
        // a destroyed object leaves at the end of its frame
        s.Host.StepFrames(2);
        // Must be taken before the Rebuild below, which replaces the partly updated list with the
        // reference.
        var partial = Snapshot();
        Assert.True(RenderList.Current.BuildCount > builds);
        // Two frames have run by now, and in most cases only one of them has something to do, so
        // the count must survive a frame without changes.
        if (rootsWalked >= 0) Assert.Equal(rootsWalked, RenderList.Current.RootsWalked);

        // Walks everything from scratch. The partial result has to equal this in content and
        // order, which catches a change that was missed as well as an item left behind.
        RenderList.Current.Rebuild();
        Assert.Equal(Snapshot(), partial);
    }

    [Fact]
    public void A_change_deep_in_a_large_tree_walks_only_its_way_and_copies_the_rest()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot("List");
        var cells = new List<Image>();
        for (int r = 0; r < 50; r++)
        {
            var row = Img("Row" + r, root.Transform, 0, r * 20, 400, 20);
            // Cells are stored row by row, so cell c of row r is at r × 3 + c: cells[100] is in
            // row 33, cells[7] in row 2 and cells[149] is the last cell of row 49.
            for (int c = 0; c < 3; c++) cells.Add(Img("Cell" + r + "_" + c, row.Transform, c * 100, 0, 90, 20));
        }
        host.Step();
        // The steps run in this order on one tree, and showing the cell depends on the step before
        // having hidden it.
        var steps = new (string Change, Action Make)[]
        {
            ("recolour a cell", () => cells[100].Color = Color.Red),
            ("move a cell", () => cells[7].Transform.AnchoredPosition = new Vector2(5, 2)),
            ("hide a cell", () => cells[149].GameObject.SetActive(false)),
            ("show it again", () => cells[149].GameObject.SetActive(true)),
        };
        foreach (var (change, make) in steps)
        {
            // Each pass starts from the full Rebuild that ended the pass before, so the count
            // below belongs to this one change.
            make();
            host.Step();
            var partial = Snapshot();
            // the root, the 50 rows (49 of them copied whole) and the changed row's 3 cells
            Assert.True(RenderList.Current.NodesWalked <= 1 + 50 + 3, $"{change}: {RenderList.Current.NodesWalked} objects walked");
            RenderList.Current.Rebuild();
            // A full walk visits 1 root, 50 rows and 150 cells. The number also holds in the pass
            // where a cell is hidden, so an inactive object counts as walked.
            Assert.Equal(201, RenderList.Current.NodesWalked);
            Assert.Equal(Snapshot(), partial);
        }
    }

    /// <summary>A menu: a region of buttons (each an image with three parts, the last button's first part animated) and a cloud beside it.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// Field initializers run from top to bottom, so the engine exists before Canvas.CreateRoot
        /// is called. Keep this order.
        /// </summary>
        public readonly EngineHost Host = EngineHost.CreateHeadless();
        public readonly Canvas Root = Canvas.CreateRoot("Menu");
        public readonly RectTransform Region;
        public readonly List<Image> Buttons = new();
        public readonly Image Cloud;
        /// <summary>
        /// Counts the calls to Make and feeds the positions, so that each move of the cloud or the
        /// region goes to a new place and is a real change.
        /// </summary>
        private int _frame;
        /// <summary>
        /// Flips with each animation frame, so the part goes red, green, red and never gets the
        /// colour it already has.
        /// </summary>
        private bool _lit;

        public Menu()
        {
            Region = Node("Region", Root.Transform, 0, 0, 600, 100).Transform;
            for (int b = 0; b < 5; b++)
            {
                var button = Img("Button" + b, Region, b * 110, 0, 100, 100);
                foreach (var part in new[] { "Icon", "Name", "Dot" }) Img(part, button.Transform, 10, 10, 30, 30);
                Buttons.Add(button);
            }
            // The cloud is a sibling of the region, so moving it changes nothing inside the
            // region, and that is what lets the region be copied whole.
            Cloud = Img("Cloud", Root.Transform, 0, 300, 200, 80);
            Host.Step();
        }

        /// <summary>
        /// Buttons keeps the order of creation even after siblings are reordered, so Part(4, 0)
        /// stays the icon of Button4. The part index, however, follows the current child order.
        /// </summary>
        public Image Part(int button, int part) => Buttons[button].Transform.GetChild(part).GameObject.GetComponent<Image>()!;

        /// <summary>One frame's change, then the frame.</summary>
        public void Make(string change)
        {
            _frame++;
            switch (change)
            {
                case "cloud": Cloud.Transform.AnchoredPosition = new Vector2(_frame, 300); break;
                case "animated part": Part(4, 0).Color = (_lit = !_lit) ? Color.Red : Color.Green; break;
                case "hide a button": Buttons[1].GameObject.SetActive(false); break;
                case "show it": Buttons[1].GameObject.SetActive(true); break;
                case "reorder the buttons": Buttons[0].Transform.SetAsLastSibling(); break;
                case "add a part to a button": Img("Extra", Buttons[2].Transform, 50, 50, 20, 20); break;
                case "move a part to another button": Buttons[0].Transform.GetChild(1).SetParent(Buttons[3].Transform, false); break;
                case "destroy a button": GameObject.Destroy(Buttons[2].GameObject); break;
                case "nest a button's canvas": Buttons[3].GameObject.AddComponent<Canvas>().OverrideSorting = true; break;
                case "recolour the nested button's part": Part(3, 2).Color = Color.Blue; break;
                // The group is added the first time and reused after that, so the step can be
                // repeated in a sequence.
                case "fade the region": (Region.GameObject.GetComponent<CanvasGroup>() ?? Region.GameObject.AddComponent<CanvasGroup>()).Alpha = 0.5f; break;
                case "move the region": Region.AnchoredPosition = new Vector2(5, _frame); break;
                // A misspelt step in a sequence stops the test instead of passing as a frame
                // without a change.
                default: throw new ArgumentException(change);
            }
            Host.Step();
        }
    }

    /// <summary>
    /// Steps are parted by a comma and one space and must match the case labels in Make exactly.
    /// Each step is a frame of its own, so the order decides which parts are copied and which are
    /// walked in the next frame.
    /// </summary>
    public static TheoryData<string> Sequences => new()
    {
        "cloud, animated part, cloud, animated part, animated part",
        "hide a button, cloud, show it, cloud, animated part",
        "cloud, reorder the buttons, cloud, animated part, cloud, animated part",
        "add a part to a button, cloud, animated part, cloud, animated part",
        "cloud, move a part to another button, cloud, animated part",
        "cloud, destroy a button, cloud, animated part, cloud, animated part",
        "nest a button's canvas, cloud, animated part, recolour the nested button's part, cloud, animated part",
        "cloud, fade the region, cloud, animated part",
        "cloud, move the region, cloud, animated part, cloud, animated part",
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Walks_that_alternate_between_a_subtree_and_its_sibling_list_what_a_full_walk_does(string sequence)
    {
        var menu = new Menu();
        foreach (var change in sequence.Split(", ")) menu.Make(change);
        // a destroyed object leaves at the end of its frame
        menu.Make("cloud");
        menu.Make("animated part");
        var partial = Snapshot();

        RenderList.Current.Rebuild();
        Assert.Equal(Snapshot(), partial);
    }

    [Fact]
    public void A_change_under_a_region_copied_whole_the_walk_before_walks_only_its_way()
    {
        var menu = new Menu();
        // Repeated so that the count is shown to hold on later rounds too, when the copied data
        // itself comes from earlier copies.
        for (int f = 0; f < 4; f++)
        {
            // the region copied whole, then walked again for its animated part
            menu.Make("cloud");
            menu.Make("animated part");
            // the root, the cloud, the region, its 5 buttons (4 copied whole) and the animated button's 3 parts
            Assert.Equal(1 + 1 + 1 + 5 + 3, RenderList.Current.NodesWalked);
        }
    }

    [Fact]
    public void Frames_that_each_move_an_object_allocate_nothing_once_the_list_is_built()
    {
        // The delegate returns the bytes to be judged and builds its own host and tree, so a run
        // does not depend on what an earlier one left.
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            var root = Canvas.CreateRoot("List");
            for (int r = 0; r < 100; r++) Txt("Row" + r, root.Transform, 0, r * 20, 400, 20, "row " + r);
            var moving = Img("Moving", root.Transform, 0, 0, 20, 20);
            // Five moving frames come before the first reading, so that what the early builds
            // allocate is not counted.
            for (int f = 0; f < 5; f++) { moving.Transform.AnchoredPosition = new Vector2(f, 0); host.Step(); }
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The positions run from 10 to 39 while the warm-up ended at 4, so each of the 30
            // frames has a real move to process.
            for (int f = 0; f < 30; f++) { moving.Transform.AnchoredPosition = new Vector2(10 + f, 0); host.Step(); }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
    }

    [Theory]
    [InlineData("Dialog")]  // the layer in the dialog's own batch
    [InlineData("Nested")]  // the layer in a nested canvas's batch
    public void Room_made_for_items_shown_later_lets_them_show_without_growing_the_list(string under)
    {
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            var dialog = Canvas.CreateRoot("Dialog");
            for (int r = 0; r < 20; r++) Img("Row" + r, dialog.Transform, 0, r * 20, 400, 20);
            var layer = Node("Layer", dialog.Transform, 0, 0, 800, 600).Transform;
            // With its own canvas and sorting the layer gets a batch apart from the dialog's;
            // otherwise its items share the batch of the 20 rows.
            if (under == "Nested") layer.GameObject.AddComponent<Canvas>().OverrideSorting = true;
            var later = new List<GameObject>();
            for (int i = 0; i < 40; i++)
            {
                var item = Img("Later" + i, layer, i * 10, 300, 10, 10).GameObject;
                // Hidden before the first step, so the list starts with the 20 rows and has to
                // take in 40 more while being measured.
                item.SetActive(false);
                later.Add(item);
            }
            // asked before the layer's batch is first walked, as a screen asks while it opens
            RenderList.Current.MakeRoom(layer, 40);
            host.Step();
            // both arrays of every batch walked once
            RenderList.Current.Rebuild();

            long before = GC.GetAllocatedBytesForCurrentThread();
            // One item is shown per frame, so the list is updated 40 times, each time one item
            // longer. Outgrowing the room at any point would show as allocated bytes.
            foreach (var item in later)
            {
                item.SetActive(true);
                host.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // The layer itself draws nothing, so with everything shown the list holds the 20 rows and
        // the 40 items.
        Assert.Equal(20 + 40, RenderList.Current.Count);
    }

    [Fact]
    public void A_canvas_shown_after_another_was_destroyed_takes_the_room_it_left_and_allocates_nothing()
    {
        var host = EngineHost.CreateHeadless();
        var screen = Canvas.CreateRoot("Screen");
        for (int r = 0; r < 20; r++) Img("Row" + r, screen.Transform, 0, r * 20, 400, 20);
        // a tip: more lines than a batch's first room, and a badge in a nested canvas
        Canvas ShowTip(int n)
        {
            var tip = Canvas.CreateRoot("Tip" + n, 3);
            for (int i = 0; i < 40; i++) Img("Line" + i, tip.Transform, i * 10, 300, 10, 10);
            var badge = Node("Badge", tip.Transform, 0, 0, 50, 50).AddComponent<Canvas>();
            badge.OverrideSorting = true;
            Img("BadgeImage", badge.Transform, 0, 0, 20, 20);
            return tip;
        }
        var tip = ShowTip(0);
        host.Step();
        int n = 0;
        // Replaces the current tip by a new one and returns only the bytes spent on updating the
        // list; destroying and creating objects allocates as well, but before the reading. The
        // captured tip is reassigned, so each call destroys what the previous call showed.
        long Next()
        {
            // Destroyed at once and not at the end of a frame, so the old tip is already gone when
            // the list is next updated.
            GameObject.DestroyImmediate(tip.GameObject);
            tip = ShowTip(++n);
            long before = GC.GetAllocatedBytesForCurrentThread();
            RenderList.Current.EnsureUpToDate();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two replacements whose results are dropped, so the first uses of the freed room stay out
        // of the measurement.
        Next();
        Next();
        LeastBytes.AtMost(0, Next);
        // One screen of 20 rows and one tip of 40 lines and a badge: an item left over from a
        // destroyed tip would raise the count above 61.
        Assert.Equal(20 + 40 + 1, RenderList.Current.Count);
        var built = Snapshot();
        RenderList.Current.Rebuild();
        Assert.Equal(Snapshot(), built);
    }

    [Fact]
    public void A_text_shown_after_its_screen_was_built_is_laid_out_and_listed_without_allocating()
    {
        LeastBytes.AtMost(0, () =>
        {
            var host = EngineHost.CreateHeadless();
            var dialog = Canvas.CreateRoot("Dialog");
            for (int r = 0; r < 20; r++) Img("Row" + r, dialog.Transform, 0, r * 20, 400, 20);
            // buttons made with the screen and shown later, one at a time
            var shown = new List<Text>();
            for (int i = 0; i < 3; i++)
            {
                var button = Txt("Start" + i, dialog.Transform, 0, 500 + i * 50, 200, 40, "开始 游戏 " + i);
                // Hidden before the host steps, so the text is first listed in the measured phase.
                button.GameObject.SetActive(false);
                shown.Add(button);
            }
            host.Step();
            // Overwritten for each button, so only the third is judged and the first two serve as
            // warm-up.
            long bytes = -1;
            foreach (var button in shown)
            {
                // Activation comes before the reading, which leaves the layout and the listing of
                // the text as the measured work.
                button.GameObject.SetActive(true);
                long before = GC.GetAllocatedBytesForCurrentThread();
                RenderList.Current.EnsureUpToDate();
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes;
        });
        // The third button is the dialog's last child, so its text must close the list. This also
        // shows that the update measured really listed it.
        Assert.Equal("开始 游戏 2", RenderList.Current[RenderList.Current.Count - 1].TextLayout?.DisplayText);
    }

    [Fact]
    public void A_still_frame_walks_nothing()
    {
        var s = new Scene();
        int builds = RenderList.Current.BuildCount;
        // Nothing is touched between the frames, so the count must not move at all, not even by a
        // build that walks little.
        s.Host.StepFrames(3);
        Assert.Equal(builds, RenderList.Current.BuildCount);
    }
}
