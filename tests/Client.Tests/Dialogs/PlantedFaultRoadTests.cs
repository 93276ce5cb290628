/*
 * Breaks one visible thing on a live game screen and asserts that ScreenCheck reports it. A
 * fixture walks the game to its starting point once (PlantedScreens to the main screen, a
 * PlantedStop subclass to a step of one leg), and the cases of a test class share that running
 * game. A planting helper changes the screen at once and returns an Action that restores it;
 * PlantedOn then steps a frame, collects the findings and runs that Action. Because the game is
 * shared, a case has to put back what it changed and close what it opened before the next one
 * starts.
 */
using static Client.Tests.Dialogs.PlantedScreens;
using System.Globalization;
using System.Numerics;
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>
/// The game against the sandbox, walked by the road to its main screen once for all cases; each case opens a
/// screen the road walks through the entrance a player presses, plants one visible fault and undoes it.
/// The battle tables bring the arena's robots, which fill the leaderboards.
/// </summary>
public sealed class PlantedScreens : IDisposable
{
    /// <summary>The main screen.</summary>
    public static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    /// <summary>The control at <paramref name="path"/> under <paramref name="root"/>; a missing one fails the case, saying why.</summary>
    public static GameObject At(GameObject root, string path) =>
        RoadControl.Find(root, path) ?? throw new InvalidOperationException("no " + path + ": " + RoadControl.WhyMissing(root, path));

    /// <summary>The main screen's entrance to the screen named <paramref name="function"/>.</summary>
    public static GameObject MainEntrance(string function) =>
        Main.GameObject.GetComponent<MainDlgManager>()!.DicMainEntrance.Values.First(e => e.EntranceTableData?.FunctionUI == function && e.Entrance != null).Entrance!.GameObject;

    /// <summary>
    /// Built by the initializer, so the host already exists when the constructor body runs the road
    /// on it. This class owns the fixture and ends it in Dispose.
    /// </summary>
    public Login.LoginRoadFixture F { get; } = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
        battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true);

    /// <summary>
    /// Runs the road until the step "back in the main city" and leaves the game standing there. The
    /// cases start from this state, so they press entrances of the main screen without logging in
    /// themselves.
    /// </summary>
    public PlantedScreens()
    {
        // The road's output is kept in memory rather than written out, so that its last five lines
        // can go into the exception below and show where the walk stopped.
        var printed = new List<string>();
        if (SmokeRun.Run(F.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = printed.Add }) != 0)
        {
            // A constructor that throws hands no instance to the test runner, so nobody would call
            // Dispose later; the fixture is ended here before the exception leaves.
            F.Dispose();
            throw new InvalidOperationException("the road did not reach the main screen:\n" + string.Join("\n", printed.TakeLast(5)));
        }
    }

    /// <summary>A screen as the player opens it from an entrance of the main screen: pressed, shown, its opening played and its answer in.</summary>
    public T Open<T>(GameObject entrance, Func<T, bool>? ready = null) where T : ZRUIDialogBase, new()
    {
        // The entrance is pressed like a player's click instead of showing the dialog directly, so
        // whatever the press sets off runs too. The instance fetched next is the one handed to the
        // ready condition.
        UITest.Click(F.Host, entrance);
        var dialog = ZRUIHelper.Instance.GetInstance<T>();
        // Waits for three things together: the dialog is visible, no opening is playing, and the
        // caller's ready condition holds. The condition is asked again while the game steps, so it
        // must bear being called before the data is there; the callers test lengths and counts for
        // that reason.
        F.StepUntil(() => ZRUIHelper.Instance.DialogVisible<T>() && !ScreenCheck.Opening() && (ready == null || ready(dialog)), "the screen behind " + entrance.Name);
        // Ten more frames let the screen settle after the conditions first hold, before a case
        // reads or changes its layout.
        for (int i = 0; i < 10; i++) F.Host.Step();
        return dialog;
    }

    /// <summary>Back on the main screen, by the return the player presses: a page's on the top bar laid over it, the options' on its panel.</summary>
    public void Close<T>(string back) where T : ZRUIDialogBase, new()
    {
        // The path in back is looked up under a root that depends on T. The options carry their
        // return on their own panel, so their path starts at m_HaremStrategyPanel; other pages use
        // the shared top bar of DialogPublicUI, where the path is just ReturnBtn. A dialog with
        // its own return button needs a branch here.
        var root = typeof(T) == typeof(DialogGameOptions) ? ZRUIHelper.Instance.GetInstance<T>().GameObject : ZRUIHelper.Instance.GetInstance<DialogPublicUI>().topUI.GameObject;
        UITest.Click(F.Host, RoadControl.Find(root, back) ?? throw new InvalidOperationException("no " + back));
        // Both halves matter: the page has to be gone and the main screen visible again, or the
        // next case would press an entrance that is not on show yet.
        F.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<T>() && ZRUIHelper.Instance.DialogVisible<DialogMain>(), "the main screen again");
        for (int i = 0; i < 10; i++) F.Host.Step();
    }

    public void Dispose() => F.Dispose();
}

/// <summary>Each kind of fault the screen check knows, planted on a real screen the road walks, is named by the check.</summary>
public sealed class PlantedFaultRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    /// <summary>
    /// Takes a dialog, where the method of the same name in PlantedScreens takes a GameObject. A
    /// member of this class hides a statically imported one with the same name, so code here that
    /// starts from a plain GameObject has to write PlantedScreens.At in full, while Main and
    /// MainEntrance come in through the import.
    /// </summary>
    private static GameObject At(ZRUIDialogBase dialog, string path) =>
        RoadControl.Find(dialog.GameObject, path) ?? throw new InvalidOperationException("no " + path + ": " + RoadControl.WhyMissing(dialog.GameObject, path));

    /// <summary>
    /// The path is checked with a telling exception, but the component is not: an object without a
    /// Text gives null here and fails at the caller's first use of it.
    /// </summary>
    private static Text TextAt(ZRUIDialogBase dialog, string path) => At(dialog, path).GetComponent<Text>()!;

    /// <summary>A screen as the player opens it: its entrance on the main screen pressed, shown, its opening played and its answer in.</summary>
    private T Open<T>(string entrance, Func<T, bool>? ready = null) where T : ZRUIDialogBase, new() => screens.Open(At(Main, entrance), ready);

    /// <summary>Back on the main screen, by the return the player presses.</summary>
    private void Close<T>(string back) where T : ZRUIDialogBase, new() => screens.Close<T>(back);

    /// <summary>The main screen's entrance made from the function table under the name <paramref name="function"/>.</summary>
    /// <summary>A screen as the player opens it from an entrance of the main screen.</summary>
    private T Open<T>(GameObject entrance, Func<T, bool>? ready = null) where T : ZRUIDialogBase, new() => screens.Open(entrance, ready);

    /// <summary>A pay card's daily row as an older layout placed it: its word and two digits taller and spread over the card's icon.</summary>
    private static Action OldDailyRow(GameObject card)
    {
        // Collects one restoring action per part moved, so the caller gets a single Action for the
        // whole row. The parts are different objects, so the order in which they are restored does
        // not matter.
        var undo = new List<Action>();
        void Lay(string path, Vector2 pos, Vector2 size)
        {
            var t = PlantedScreens.At(card, path).Transform;
            // Position and size are read before they are overwritten. Each call of Lay has its own
            // p and d, so each stored action restores its own part.
            var (p, d) = (t.LocalPosition, t.SizeDelta);
            (t.LocalPosition, t.SizeDelta) = (new Vector3(pos, 0), size);
            undo.Add(() => (t.LocalPosition, t.SizeDelta) = (p, d));
        }
        // The positions are local to the parent: the word and the two digits below hang under
        // EveryCanGet and move along with it, and their numbers are offsets within that row, not
        // within the card.
        Lay("EveryCanGet", new Vector2(0, -75), new Vector2(300, 44));
        Lay("EveryCanGet/EveryCanGetImage", new Vector2(-60, 0), new Vector2(140, 40));
        Lay("EveryCanGet/OneNumImage", new Vector2(40, 0), new Vector2(30, 40));
        Lay("EveryCanGet/TwoNumImage", new Vector2(72, 0), new Vector2(30, 40));
        return () => undo.ForEach(u => u());
    }

    /// <summary>A preview box as an older layout placed it: 130 high, its origin (where the guide's hand goes) in its middle, the texts from there.</summary>
    private static Action OldTaskBox(GameObject mask)
    {
        // Changes the mask's pivot and its parent's size first and then lays the icon and the two
        // texts, since their positions are counted from the mask's arrangement.
        var undo = new List<Action>();
        var m = mask.Transform;
        var pivot = m.Pivot;
        // The height of 130 is set on the mask's parent, not on the mask, so two different objects
        // change here and both have to be in the undo.
        var area = m.Parent!;
        var size = area.SizeDelta;
        (m.Pivot, area.SizeDelta) = (new Vector2(0.5f, 0.5f), new Vector2(300, 130));
        undo.Add(() => (m.Pivot, area.SizeDelta) = (pivot, size));
        void Lay(string path, Vector2 pos, Vector2 sz)
        {
            var t = PlantedScreens.At(mask, path).Transform;
            var (p, d) = (t.LocalPosition, t.SizeDelta);
            (t.LocalPosition, t.SizeDelta) = (new Vector3(pos, 0), sz);
            undo.Add(() => (t.LocalPosition, t.SizeDelta) = (p, d));
        }
        // With the pivot in the middle these offsets run both ways from the centre: the icon lies
        // to the left at -95, the name and the content to the right at 45, one above the other.
        // The content line at -10 is close to the origin, where the guide's hand covers it.
        Lay("PreviewBtn/PreviewIcon", new Vector2(-95, 0), new Vector2(90, 90));
        Lay("PreviewBtn/PreviewNameTxt", new Vector2(45, 28), new Vector2(180, 40));
        Lay("PreviewBtn/PreviewContentTxt", new Vector2(45, -10), new Vector2(180, 36));
        return () => undo.ForEach(u => u());
    }

    /// <summary>The bag's shown cells as an older layout placed them: the frame and the cell's ground 8 lower and larger, the name 13 higher.</summary>
    private static Action OldBagCells(DialogBag bag)
    {
        var undo = new List<Action>();
        void Lay(GameObject cell, string path, Vector2 pos, Vector2? size = null)
        {
            // Searches the cell at any depth by name, because the parts do not all hang directly
            // under it: the name text sits under the frame. A name not found stops the case with
            // the cell's name in the message.
            var t = cell.Transform.FindDeep(path) ?? throw new InvalidOperationException("no " + path + " in " + cell.Name);
            // The current size is kept in d both for the undo and as the fallback when no new size
            // is given, so a part laid with a position alone only moves.
            var (p, d) = (t.LocalPosition, t.SizeDelta);
            (t.LocalPosition, t.SizeDelta) = (new Vector3(pos, 0), size ?? d);
            undo.Add(() => (t.LocalPosition, t.SizeDelta) = (p, d));
        }
        // Only cells that hold data and are on show are laid out again; an empty or hidden cell
        // has no name line to cross its edge.
        foreach (var cell in bag.Cells.Where(c => c.Data != null && c.GameObject.ActiveInHierarchy).Select(c => c.GameObject))
        {
            Lay(cell, "CellBg", new Vector2(0, 12), new Vector2(160, 160));
            Lay(cell, "FrameImg", new Vector2(0, 12));
            // The name is a child of the frame, so -79 is counted from the frame that the line
            // before has just moved to 12, not from the cell. Changing the frame's offset
            // therefore shifts the name as well.
            Lay(cell, "NameTxt", new Vector2(0, -79));
            Lay(cell, "SelecteImg", new Vector2(0, 12), new Vector2(164, 164));
        }
        return () => undo.ForEach(u => u());
    }

    /// <summary>The leaderboard's list window and own row as an older layout placed them: the window 42 taller, reaching the own row's top.</summary>
    private static Action OldRankWindow(DialogRank ranks)
    {
        // The list window and the own row have to move together: the findings come from how the
        // two lie to each other, the cut last row at the own row's top and the reward button at
        // its lower edge.
        var list = At(ranks, "RankingPanel/Board/RankList").Transform;
        var own = At(ranks, "RankingPanel/Board/BoardBelow").Transform;
        var (listAt, listSize, ownAt) = (list.LocalPosition, list.SizeDelta, own.LocalPosition);
        (list.LocalPosition, list.SizeDelta) = (new Vector3(0, 23, 0), new Vector2(1210, 594));
        own.LocalPosition = new Vector3(0, -330, 0);
        // One nested tuple assignment restores all three values. They were read into locals before
        // the first change, so the undo does not depend on what the layout did in between.
        return () => ((list.LocalPosition, list.SizeDelta), own.LocalPosition) = ((listAt, listSize), ownAt);
    }

    /// <summary>A text's content changed until undone.</summary>
    internal static Action Say(Text text, string content)
    {
        // The old content is read and the new one set at once, when Say is called. A call such as
        // Planted(Say(...)) therefore has the change in place before Planted begins, and hands it
        // only the way back.
        string was = text.Content;
        text.Content = content;
        return () => text.Content = was;
    }

    /// <summary>A text that runs on past its rectangle in one line.</summary>
    private static Action RunOn(Text text, string content)
    {
        // The overflow mode is changed together with the content: a text set to wrap would break
        // the long line at its rectangle's width instead of running past it. Both are restored
        // together.
        var (was, overflow) = (text.Content, text.HorizontalOverflow);
        (text.Content, text.HorizontalOverflow) = (content, HorizontalWrapMode.Overflow);
        return () => (text.Content, text.HorizontalOverflow) = (was, overflow);
    }

    /// <summary>A left-aligned figure moved to begin at the middle of the icon beside it.</summary>
    private static Action HalfOver(GameObject figure, GameObject icon)
    {
        var f = figure.Transform;
        // Rect.x is the left edge measured from the pivot, so adding it to the local position
        // gives the left edge in the parent's space. A figure at 50 with Rect.x at -40 begins at
        // 10; with the icon at 0 it is moved by -10 and then begins at the icon's position. Both
        // must share a parent, as the points figure and its icon do.
        float left = f.LocalPosition.X + f.Rect.x;
        return Move(figure, new Vector3(icon.Transform.LocalPosition.X - left, 0, 0));
    }

    /// <summary>The horn's banner shown with a line and laid across the height of <paramref name="row"/>.</summary>
    private static Action ScrollOver(GameObject row)
    {
        var banners = ClientContext.Current.PushBanners;
        // The message has to be pushed first: the banner object read on the next line is taken as
        // present because a push has just been made.
        banners.PushMsg(new PushData { content = "各位娘娘万福金安，今日宫中诸事顺遂。", num = 1 });
        var strip = banners.pushObj!;
        // Only the height is matched. The banner keeps its horizontal place and is shifted by the
        // difference between the row's world Y and its own.
        var undo = Move(strip, new Vector3(0, row.Transform.Position.Y - strip.Transform.Position.Y, 0));
        // Ends the push before moving the strip back, so no banner is left running over the main
        // screen for the cases that follow.
        return () => { banners.StopAndClearPush(); undo(); };
    }

    /// <summary>
    /// Shifts by an offset in the parent's space. The undo writes back the saved position rather
    /// than subtracting the offset, so it restores the exact place even if something else moved the
    /// object meanwhile.
    /// </summary>
    private static Action Move(GameObject go, Vector3 by)
    {
        var was = go.Transform.LocalPosition;
        go.Transform.LocalPosition = was + by;
        return () => go.Transform.LocalPosition = was;
    }

    /// <summary>
    /// Replaces the whole colour including its alpha. Callers that want to change only the
    /// transparency pass the graphic's own colour with a new a.
    /// </summary>
    private static Action Tint(Graphic g, Color colour)
    {
        var was = g.Color;
        g.Color = colour;
        return () => g.Color = was;
    }

    /// <summary>
    /// Path under the main screen of the label that many main-screen cases alter. The expected
    /// findings in Cases spell the same path out, so a renamed object has to be changed in both
    /// places.
    /// </summary>
    private const string BagLabel = "Region0/BagBtn/NameTxt";

    /// <summary>
    /// Turns a pair of actions into the form the other helpers have: plant runs now, undo is only
    /// handed back. The undo must not rely on reading old values when it runs; callers save them
    /// before the call or write a known state.
    /// </summary>
    private static Action Change(Action plant, Action undo)
    {
        plant();
        return undo;
    }

    /// <summary>The bag entrance's label laid in a box one glyph wide at the foot of its button, truncated or left to run on.</summary>
    private static Action NarrowLabel(bool truncate)
    {
        // Equal anchors make the size delta the box's real size, here 30 by 40. Anchor and pivot
        // at the bottom centre with an anchored position of zero put the box on the button's lower
        // edge, so a second line has no room in it.
        var label = TextAt(Main, BagLabel);
        var t = label.Transform;
        var was = (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta, t.AnchoredPosition, label.VerticalOverflow);
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(30, 40), Vector2.Zero);
        // This one switch separates two faults: truncated, the label loses its second line and is
        // reported as keeping 1 of 2; otherwise its own overflow mode stays and both lines are
        // drawn beyond the box.
        if (truncate) label.VerticalOverflow = VerticalWrapMode.Truncate;
        // The tuple holds all six values as they were before the change, including the overflow
        // mode, so the same undo serves both variants.
        return () => (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta, t.AnchoredPosition, label.VerticalOverflow) = was;
    }

    /// <summary>The bag entrance's label laid on the line-up entrance's, a fifth of its width over its end: the boxes share less than a third.</summary>
    private static Action RowsOver()
    {
        var bag = TextAt(Main, BagLabel);
        var lineUp = TextAt(Main, "Region0/EmbattleBtn/NameTxt");
        var t = bag.Transform;
        var was = t.Position;
        // The shift is measured by the text's preferred width, not by its rectangle, since it is
        // the glyphs that must meet. For two labels of equal width, say 60, the bag's label lands
        // 48 to the right and shares the last 12 with the line-up's. A smaller shift would turn
        // this into the plain overlap case.
        t.Position = lineUp.Transform.Position + new Vector3(0.8f * bag.PreferredWidth, 0, 0);
        return () => t.Position = was;
    }

    /// <summary>A plain opaque box laid over the bag entrance, drawn after it.</summary>
    internal static Action BoxOver()
    {
        var button = At(Main, "Region0/BagBtn");
        // Made as a child of the main screen itself, so it comes after the existing children and
        // is drawn over the entrance. It is named Cover because the expected finding names it by
        // path.
        var box = new GameObject("Cover", Main.GameObject.Transform) { Layer = 5 };
        box.Transform.Position = button.Transform.Position;
        // Ten units larger than the button in both directions, so it covers the button to its
        // edges and leaves no rim visible.
        box.Transform.SizeDelta = new Vector2(button.Transform.Rect.width + 10, button.Transform.Rect.height + 10);
        var image = box.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (new Color(0.3f, 0.25f, 0.2f, 1), false);
        // The box did not exist before, so the undo removes it instead of restoring values.
        return () => GameObject.Destroy(box);
    }

    /// <summary>The bag entrance's own picture and label drawn fully transparent.</summary>
    internal static Action Cleared()
    {
        var undo = new List<Action>();
        // Passing false leaves out inactive graphics, which are not drawn anyway. The button stays
        // active and keeps its size; only the alpha goes to 0, which is what sets an unseen button
        // apart from a hidden one.
        foreach (var g in At(Main, "Region0/BagBtn").GetComponentsInChildren<Graphic>(false))
        {
            var was = g.Color;
            g.Color = was with { a = 0 };
            undo.Add(() => g.Color = was);
        }
        return () => undo.ForEach(u => u());
    }

    /// <summary>A main-screen entrance whose record has nothing due, its dot lit.</summary>
    private static Action DotLit()
    {
        var manager = Main.GameObject.GetComponent<MainDlgManager>()!;
        // Picks an entrance whose lit dot is plainly wrong: the entrance is on show, its dot
        // exists and is off, and it is neither a parent entrance nor listed as a child of one.
        // EntranceDotDue can also answer null when the record cannot tell, so it is compared with
        // false; a null must not pass as nothing due. With no such entrance First throws and the
        // case fails.
        var (_, item) = manager.DicMainEntrance.First(e => e.Value.Entrance is { GameObject.ActiveInHierarchy: true } && e.Value.RedDot?.RedDot != null
            && e.Value.EntranceTableData is not { IsParentEntrance: true } && RoadRecord.EntranceDotDue(e.Key) == false && !e.Value.RedDot.RedDot.GameObject.ActiveSelf
            && !manager.DicMainEntrance.Values.Any(p => p.EntranceTableData?.ListChildEntrance?.Contains(e.Key) == true));
        var dot = item.RedDot!.RedDot!.GameObject;
        // The chosen dot was off, so switching it off again is a full undo.
        return Change(() => dot.SetActive(true), () => dot.SetActive(false));
    }

    /// <summary>The second bag cell drawn from the first cell's stack, as a list that lays one entry out twice.</summary>
    private static Action Twin(DialogBag.ListViewItem first, DialogBag.ListViewItem second)
    {
        // The second cell's own stack is read before the redraw, because the undo draws the cell
        // from it again.
        var was = second.Data!;
        second.UpdateInfo(first.Data!);
        return () => second.UpdateInfo(was);
    }

    /// <summary>kind → screen → planted change → what the check names.</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "text id", "main screen", "the bag entrance's label shows 80007", "DialogMain/Region0/BagBtn/NameTxt: shows the text id 80007 where its text belongs" },
        { "bare number", "main screen", "the bag entrance's label shows 3", "DialogMain/Region0/BagBtn/NameTxt: shows the bare number 3 where a text or name belongs" },
        { "art name", "main screen", "the bag entrance's label shows frame_1", "DialogMain/Region0/BagBtn/NameTxt: shows the art name frame_1" },
        { "empty number", "main screen", "the bag entrance's label shows 剩余：  秒", "DialogMain/Region0/BagBtn/NameTxt: an empty number in \"剩余：  秒\" (at \"：  秒\")" },
        { "date in English", "main screen", "the bag entrance's label shows Friday", "DialogMain/Region0/BagBtn/NameTxt: a date or time not in the game's language: \"Friday\" (Friday)" },
        { "date in the machine's form", "main screen", "the bag entrance's label shows 2027-01-02 07:37", "DialogMain/Region0/BagBtn/NameTxt: a date or time in a form the game does not write: \"2027-01-02 07:37\" (2027-01-02)" },
        { "date in a foreign order", "main screen", "the bag entrance's label shows 01/02/2027", "DialogMain/Region0/BagBtn/NameTxt: a date or time in a form the game does not write: \"01/02/2027\" (01/02/2027)" },
        { "glyph no font has", "main screen", "the bag entrance's label shows \uE000背包", "DialogMain/Region0/BagBtn/NameTxt: draws \uE000 (U+E000) as a placeholder box: no font has it" },
        { "caption in another language", "main screen", "the bag entrance's label shows Bag", "DialogMain/Region0/BagBtn/NameTxt: a caption in another language: \"Bag\" (Bag)" },
        { "texts over each other", "main screen", "the bag entrance's label moved onto the line-up entrance's", "DialogMain/Region0/EmbattleBtn/NameTxt: overlaps the text Region0/BagBtn/NameTxt" },
        { "outside the canvas", "main screen", "the settings button moved 3000 to the right", "DialogMain/UpsidePanel/SettingBtn: outside the 1920×1080 canvas" },
        { "figure against the game's record", "main screen", "the level shows one more", "DialogMain/UpsidePanel/LvTxt: shows 11 for the role's level where the game holds 10" },
        { "purse against the game's record", "main screen", "the silver shows 12,345", "DialogMain/UpsidePanel/SilverBtn/SilverNumber: shows 12345 for the role's silver where the game holds " },
        { "text over an icon", "main screen", "the points figure moved half over its icon", "DialogMain/UpsidePanel/PointBtn/PointNumber: drawn over the picture UpsidePanel/PointBtn/PointImg, which is not its ground" },
        { "scrolling notice over buttons", "main screen", "the horn's banner scrolling across the purses", "Push/Content: drawn over the " },
        { "text past its badge", "main screen", "the bag entrance's label runs on past its button", "DialogMain/Region0/BagBtn/NameTxt: overflows its frame Region0/BagBtn" },
        { "button outside its frame", "options", "the close button moved off the panel", "DialogGameOptions/m_HaremStrategyPanel/ReturnBtn: outside its frame m_HaremStrategyPanel" },
        { "toggle without on and off", "options", "the music toggle's on mark taken away", "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle: a toggle without a visible on and off state" },
        { "toggle whose on mark fills its box", "options", "the music toggle's on mark stretched over its box", "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle: a toggle without a visible on and off state (its on mark is a plain fill over its whole box)" },
        { "switch knob on no track", "options", "the music switch laid out as it was: no track, its off knob over the whole box", "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle: a toggle without a visible on and off state (its on mark shows on no track of its own)" },
        { "low contrast", "options", "the card-animation caption drawn in the panel's colour", "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/DrawCardAnimationText: contrast 1.0:1 (#FBF1DD on #FBF1DD) against m_HaremStrategyPanel under it (at least 3:1)" },
        { "empty caption", "options", "the card-animation caption emptied", "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/DrawCardAnimationText: an empty caption where the layout gives \"抽卡动画\"" },
        { "box over the modal dim", "options", "a box of no dialog laid on the dialog layer over it", "DialogGameOptions/Bg: drawn over the modal dim: UIRoot/Canvas2D/UIDialog/StrayBox" },
        { "see-through pop-up", "options", "the panel drawn at 80 %", "DialogGameOptions/m_HaremStrategyPanel: a see-through panel (80 % opaque): the layer below shows" },
        { "nearly opaque pop-up", "options", "the panel drawn at 96 %", "DialogGameOptions/m_HaremStrategyPanel: a see-through panel (96 % opaque): the layer below shows" },
        { "see-through page", "line-up", "the backdrop drawn at 90 %", "DialogEmbattle: the layer below shows " },
        { "two figures of one value", "line-up", "the line-up's power shows one more", "DialogEmbattle/PanelImg/CombatPowerTxt: shows " },
        { "backdrop short of opaque", "line-up", "the backdrop drawn at 97 %", "DialogEmbattle/BgImg: the layer below shows " },
        { "purse on the top bar", "line-up", "the top bar's gold shows one more", "DialogEmbattle/BgImg/TopUI/Money/GoldSlot/GoldNumber: shows " },
        { "clipped by a frame", "main screen", "the function preview's name runs on past its window", "DialogMain/PreviewRegion/FunctionAreaPreview/PreviewMask/PreviewBtn/PreviewNameTxt: clipped by PreviewRegion/FunctionAreaPreview/PreviewMask" },
        { "art text drawn as a box", "combat-power notice", "a digit of the new power without the figure it spells", "DialogCombatPower/Panel/CombatPowerImg/FontNumberImage/NumberImage(Clone): draws the text of num_" },
        { "art text over an icon", "pay", "a card's daily row laid back over its icon", "DialogPay/PayPanel/InnerPanel/PayObject/PayList/Viewport/Content/Item(Clone)/EveryCanGet/" },
        { "name over its icon frame", "mall", "a tile's name raised onto its icon frame's lower edge", "DialogShoppingMall/ShopPanel/MiddleCenter/ShopList/Viewport/Content/ShopItem(Clone)/ShopButton/ShopNameText: drawn over the picture ShopPanel/MiddleCenter/ShopList/Viewport/Content/ShopItem(Clone)/ShopButton/ShopFrame," },
        { "picture over a text", "main screen's task box", "the task box laid out as it was, the guide's blinking hand put on its middle", "DialogMain/PreviewRegion/TaskAreaPreview/PreviewMask/PreviewBtn/PreviewContentTxt: covered by the picture PreviewRegion/TaskAreaPreview/PreviewMask/Guide" },
        { "text across its ground's edge", "bag", "the cells laid out as they were: each name's line across its cell's lower edge", "DialogBag/PanelImg/BagPanel/BagList/Viewport/Content/Item(Clone)/ItemBtn/FrameImg/NameTxt: drawn across the lower edge of the picture PanelImg/BagPanel/BagList/Viewport/Content/Item(Clone)/CellBg" },
        { "row cut off under another row", "ranking's list", "the list's window and the own row laid out as they were: the window's last row cut at the own row's top", "DialogRank/RankingPanel/Board/RankList/Viewport/Content/RankItem(Clone): a row cut off by its list's lower edge, under RankingPanel/Board/BoardBelow" },
        { "button across another group's panel", "ranking's list", "the list's window and the own row laid out as they were: the reward button's top on the own row's lower edge", "DialogRank/RankingPanel/Board/RankRewardBtn: lies across the lower edge of the panel RankingPanel/Board/BoardBelow, which it does not belong to" },
        { "own row against the game's record", "ranking", "the own row's power shows one more", "DialogRank/RankingPanel/Board/BoardBelow/BelowFifthTxt: shows " },
        { "number that is none", "main screen", "the bag entrance's label shows NaN%", "DialogMain/Region0/BagBtn/NameTxt: shows a number that is none: \"NaN%\"" },
        { "count below zero", "main screen", "the silver shows -12", "DialogMain/UpsidePanel/SilverBtn/SilverNumber: shows a count below zero: \"-12\"" },
        { "caption cut by its box", "main screen", "the bag entrance's label kept in a box one glyph wide and one line high", "DialogMain/Region0/BagBtn/NameTxt: cut by its box: it keeps 1 of the 2 lines" },
        { "caption spilling out of its box", "main screen", "the bag entrance's label wrapped in a box one glyph wide at its button's foot", "DialogMain/Region0/BagBtn/NameTxt: spills out of its box: 2 lines" },
        { "glyph rows that meet", "main screen", "the bag entrance's label a fifth over the line-up entrance's", "DialogMain/Region0/EmbattleBtn/NameTxt: its glyph rows run into those of the text Region0/BagBtn/NameTxt" },
        { "button nobody sees", "main screen", "the bag entrance's picture and label fully transparent", "DialogMain/Region0/BagBtn: unseen: its pictures and labels are drawn fully transparent" },
        { "button under a picture", "main screen", "a plain opaque box drawn after the bag entrance over it", "DialogMain/Region0/BagBtn: covered by the picture UIRoot/Canvas2D/UIDialog/DialogMain(Clone)/Cover drawn over it" },
        { "entrance dot against its record", "main screen", "an entrance whose record on the server has nothing due shows its dot", "a red dot lit where the server's record of entrance " },
        { "on mark in its ground's colour", "options", "the music switch's on mark drawn in its track's colour",
            "DialogGameOptions/m_HaremStrategyPanel/SettingInterface/BackgroundMusicToggle: a toggle without a visible on and off state (its on mark #D6C8B8 has the colour of its ground #D6C8B8)" },
        { "loose box", "options", "a plain box laid on the pop-up apart from its panel, as a picture whose art is missing", "DialogGameOptions/LooseBox: a loose box: a plain picture standing apart from everything else of the pop-up" },
        { "small see-through pop-up", "options", "the panel laid out 500×300 and drawn at 80 %", "DialogGameOptions/m_HaremStrategyPanel: a see-through panel (80 % opaque): the layer below shows" },
        { "id on a name plate", "bag", "a cell's name shows its item's id", "/ItemBtn/FrameImg/NameTxt: shows the id " },
        { "row shown twice", "bag", "the second cell drawn from the first cell's stack", ": shows the entry ItemData of the list's row " },
        { "progress against what it counts", "achievements", "the level goal's progress reads 3 of its target", ": reads 3/" },
        { "progress left behind a promotion", "achievements", "the role promoted to the second grade, the first promotion's goal left at 0", ": reads 0/1 where what it counts stands at 1 in the game's record (achievement 40003)" },
        { "row dot against its record", "activity hub", "a row whose activity has nothing due shows its dot", "a red dot lit where its row's record has nothing to take, read or do" },
    };

    /// <summary>
    /// The screen string decides which page is opened and the kind which fault is planted there;
    /// change only feeds the failure message. The page is closed before the final assertion, so a
    /// fault the check misses does not leave it open for the next case. A name that no branch knows
    /// throws, which catches a typing error in Cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_names_each_fault_planted_on_a_screen_the_road_walks(string kind, string screen, string change, string expected)
    {
        IReadOnlyList<ScreenCheck.Finding> found;
        switch (screen)
        {
            case "main screen":
                found = Planted(MainPlant(kind));
                break;
            case "options":
                var options = Open<DialogGameOptions>("UpsidePanel/SettingBtn");
                // The plant is evaluated as the argument, so the fault is already on the screen
                // when Planted steps its frame.
                found = Planted(OptionsPlant(kind, options));
                Close<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn");
                break;
            case "line-up":
                // Waits for the power text to be filled, since one of the line-up plants parses a
                // power figure and an empty text would fail there instead of testing the check.
                var lineUp = Open<DialogEmbattle>("Region0/EmbattleBtn", d => d.PowerText.Length > 0);
                found = Planted(LineUpPlant(kind, lineUp));
                Close<DialogEmbattle>("ReturnBtn");
                break;
            case "combat-power notice":
                // Opens the line-up, shows the notice over it and closes both itself, so there is
                // no Open or Close here.
                found = OnNotice();
                break;
            case "pay":
                var pay = Open<DialogPay>("UpsidePanel/GoldBtn", d => d.PayItemList.Any(r => r.CardShown));
                found = Planted(OldDailyRow(pay.PayItemList.First(r => r.CardShown).GameObject));
                Close<DialogPay>("ReturnBtn");
                break;
            case "mall":
                // The mall's entrance is found by its function name in the entrance table rather
                // than by a path. The wait asks for an active tile with a name, because that is
                // the tile whose name the next line raises.
                var mall = Open<DialogShoppingMall>(MainEntrance("ShopBtn"), d => d.ShoppingItemList.Any(r => r.GameObject.ActiveSelf && r.NameText.Length > 0));
                found = Planted(Move(PlantedScreens.At(mall.ShoppingItemList.First(r => r.GameObject.ActiveSelf && r.NameText.Length > 0).GameObject, "ShopButton/ShopNameText"), new Vector3(0, 20, 0)));
                Close<DialogShoppingMall>("ReturnBtn");
                break;
            case "main screen's task box":
                var manager = Main.GameObject.GetComponent<MainDlgManager>()!;
                // the hand blinks five seconds on, two off
                screens.F.StepUntil(() => manager.IsTaskGuideShown, "the task guide's hand");
                // Planted straight after the wait, as the expected finding needs the hand to be
                // drawn over the content text in the frame that is checked.
                found = Planted(OldTaskBox(manager.GetMainPreviewArea(MainPreviewAreaType.Task)!.MaskPreview!.GameObject));
                break;
            case "bag":
                // Two filled cells are needed because the twin case draws the second from the
                // first; the list below uses the same filter, so indexes 0 and 1 exist.
                var bag = Open<DialogBag>("Region0/BagBtn", d => d.Cells.Count(c => c.Data != null && c.GameObject.ActiveInHierarchy) >= 2);
                var cells = bag.Cells.Where(c => c.Data != null && c.GameObject.ActiveInHierarchy).ToList();
                found = Planted(kind switch
                {
                    "text across its ground's edge" => OldBagCells(bag),
                    "id on a name plate" => Say(cells[0].GameObject.Transform.FindDeep("NameTxt")!.GameObject.GetComponent<Text>()!, cells[0].Data!.Id.ToString(CultureInfo.InvariantCulture)),
                    "row shown twice" => Twin(cells[0], cells[1]),
                    _ => throw new ArgumentException(kind),
                });
                Close<DialogBag>("ReturnBtn");
                break;
            case "achievements":
                var achievements = Open<DialogAchievement>("Region1/AchievementBtn", d => d.OverviewRows.Any(r => r.Prop_AchievementData?.Id == 40001));
                if (kind == "progress left behind a promotion")
                {
                    // the goal's row as the server left it, the role's record promoted
                    var promotion = achievements.OverviewRows.FirstOrDefault(r => r.Prop_AchievementData?.Id == 40003);
                    // Fails the case plainly when the goal's row is not listed, before the role's
                    // grade is touched.
                    Assert.NotNull(promotion);
                    // The grade belongs to the shared client record, not to the screen, so it is
                    // saved and put back for later cases. With grade 2 and the row at 0, the row
                    // reads 0/1 while the record counts 1.
                    uint grade = UserInfo.Instance.OfficialGrade;
                    found = Planted(Change(() => { UserInfo.Instance.OfficialGrade = 2; promotion.RefreshProgress(0); },
                        () => UserInfo.Instance.OfficialGrade = grade));
                }
                else
                {
                    var level = achievements.OverviewRows.First(r => r.Prop_AchievementData?.Id == 40001);
                    // The role stands at level 10 in this game, so a progress of 3 contradicts the
                    // record. The undo draws the progress from the role's level again instead of
                    // from a saved number.
                    found = Planted(Change(() => level.RefreshProgress(3), () => level.RefreshProgress((int)UserInfo.Instance.dwUserLevel)));
                }
                Close<DialogAchievement>("ReturnBtn");
                break;
            case "activity hub":
                var hub = Open<DialogActivity>(Main.GameObject.Transform.FindDeep("ActivityBtn")!.GameObject, d => d.listViewActivityList.Count > 0);
                // Looks through the active components for rows that can tell whether their dot is
                // due. The second filter turns them back into components, which gives access to
                // the row's transform, and the first row with nothing due is taken.
                var row = hub.GameObject.GetComponentsInChildren<Component>(false).OfType<IRowDot>().OfType<Component>().First(r => !((IRowDot)r).DotDue);
                var dot = row.Transform.Find("UpgradeImg")!.GameObject;
                // The undo switches the dot off, which fits the chosen row: its own record says
                // nothing is due.
                found = Planted(Change(() => dot.SetActive(true), () => dot.SetActive(false)));
                Close<DialogActivity>("ReturnBtn");
                break;
            case "ranking's list":
                // the district's roles fill more rows than the window holds
                var board = Open<DialogRank>("Region1/RankBtn", d => d.OwnRowShown && d.ShownEntries.Count >= 6);
                found = Planted(OldRankWindow(board));
                Close<DialogRank>("ReturnBtn");
                break;
            case "ranking":
                // Index 4 is the fifth column of the own row, the one the planted text
                // BelowFifthTxt shows; the wait makes sure it has been filled before it is
                // overwritten.
                var ranks = Open<DialogRank>("Region1/RankBtn", d => d.OwnRowShown && d.OwnColumns[4].Length > 0);
                // The wrong figure is made from the client's record plus one, not from the text on
                // screen, so it is off by exactly one from what the check compares with.
                found = Planted(Say(TextAt(ranks, "RankingPanel/Board/BoardBelow/BelowFifthTxt"), (UserInfo.Instance.EmbattleCombatPower + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
                Close<DialogRank>("ReturnBtn");
                break;
            default:
                throw new ArgumentException(screen);
        }
        // an expected finding that starts at a row's path or a rule's words names no whole path: it is looked for inside the finding
        bool inside = expected.StartsWith(':') || expected.StartsWith('/') || expected.StartsWith("a red", StringComparison.Ordinal);
        // One matching finding is enough; others may stand beside it and are printed when the case
        // fails. Apart from the fragments, the match is made at the start, so the finding has to
        // name the expected object first and may go on with figures that vary.
        Assert.True(found.Any(f => inside ? f.ToString().Contains(expected, StringComparison.Ordinal) : f.ToString().StartsWith(expected, StringComparison.Ordinal)),
            $"{kind} on the {screen} ({change}): " + string.Join(" | ", found));
    }

    private IReadOnlyList<ScreenCheck.Finding> Planted(Action undo) => PlantedOn(Host, undo);

    /// <summary>The findings with the change in place, laid out by a frame; the change undone after.</summary>
    internal static IReadOnlyList<ScreenCheck.Finding> PlantedOn(EngineHost host, Action undo)
    {
        // Expects the fault to be in place already and receives only the way back. The finally
        // block restores the screen even if the check itself throws.
        try
        {
            // Without this frame the check would see the layout from before the change.
            host.Step();
            return ScreenCheck.OnScreen();
        }
        finally
        {
            undo();
            // A second frame lays the restored screen out, so the next case or the closing click
            // does not meet the planted layout.
            host.Step();
        }
    }

    private static Action MainPlant(string kind)
    {
        var label = TextAt(Main, BagLabel);
        // Only the chosen arm runs, so exactly one fault is planted. To lay one label on another,
        // the label is moved by the distance between the two buttons, which keeps its place within
        // the button; the level is shown as the role's level plus one, so 11 for 10.
        return kind switch
        {
            "text id" => Say(label, "80007"),
            "bare number" => Say(label, "3"),
            "art name" => Say(label, "frame_1"),
            "empty number" => Say(label, "剩余：  秒"),
            "date in English" => Say(label, "Friday"),
            "date in the machine's form" => Say(label, "2027-01-02 07:37"),
            "date in a foreign order" => Say(label, "01/02/2027"),
            "glyph no font has" => Say(label, "\uE000背包"),
            "text past its badge" => RunOn(label, "背包背包背包背包背包"),
            "caption in another language" => Say(label, "Bag"),
            "texts over each other" => Move(label.GameObject, At(Main, "Region0/EmbattleBtn").Transform.Position - At(Main, "Region0/BagBtn").Transform.Position),
            "outside the canvas" => Move(At(Main, "UpsidePanel/SettingBtn"), new Vector3(3000, 0, 0)),
            "figure against the game's record" => Say(TextAt(Main, "UpsidePanel/LvTxt"), (UserInfo.Instance.dwUserLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "purse against the game's record" => Say(TextAt(Main, "UpsidePanel/SilverBtn/SilverNumber"), "12,345"),
            "scrolling notice over buttons" => ScrollOver(At(Main, "UpsidePanel/SilverBtn")),
            "clipped by a frame" => RunOn(TextAt(Main, "PreviewRegion/FunctionAreaPreview/PreviewMask/PreviewBtn/PreviewNameTxt"), "宫廷画舫巡游盛典开启"),
            "text over an icon" => HalfOver(At(Main, "UpsidePanel/PointBtn/PointNumber"), At(Main, "UpsidePanel/PointBtn/PointImg")),
            "number that is none" => Say(label, "NaN%"),
            "count below zero" => Say(TextAt(Main, "UpsidePanel/SilverBtn/SilverNumber"), "-12"),
            "caption cut by its box" => NarrowLabel(truncate: true),
            "caption spilling out of its box" => NarrowLabel(truncate: false),
            "glyph rows that meet" => RowsOver(),
            "button nobody sees" => Cleared(),
            "button under a picture" => BoxOver(),
            "entrance dot against its record" => DotLit(),
            _ => throw new ArgumentException(kind),
        };
    }

    private static Action OptionsPlant(string kind, DialogGameOptions options)
    {
        const string Settings = "m_HaremStrategyPanel/SettingInterface/";
        // Fetched for all kinds, though only the toggle cases use it; the options therefore need a
        // BackgroundMusicToggle even for the caption and panel cases.
        var toggle = At(options, Settings + "BackgroundMusicToggle").GetComponent<Toggle>()!;
        switch (kind)
        {
            case "toggle without on and off":
                var mark = toggle.Graphic;
                // Takes the reference to the on mark away from the toggle but leaves the picture
                // object itself alone, so putting the reference back is the whole undo.
                toggle.Graphic = null;
                return () => toggle.Graphic = mark;
            case "toggle whose on mark fills its box":
                var t = toggle.Graphic!.Transform;
                // Anchors from zero to one stretch the mark across its parent. The old anchors are
                // all that changes, so they are all that is saved.
                var (min, max) = (t.AnchorMin, t.AnchorMax);
                (t.AnchorMin, t.AnchorMax) = (Vector2.Zero, Vector2.One);
                return () => (t.AnchorMin, t.AnchorMax) = (min, max);
            case "switch knob on no track":
                // the older switch: a see-through track, the off knob stretched over the whole box
                var off = At(options, Settings + "BackgroundMusicToggle/backgroundMusicBackground").Transform;
                var (offMin, offMax) = (off.AnchorMin, off.AnchorMax);
                (off.AnchorMin, off.AnchorMax) = (Vector2.Zero, Vector2.One);
                // Makes the toggle's target graphic fully transparent, so the mark no longer has a
                // track under it. The knob's anchors are saved before this and restored together
                // with the colour.
                var clear = Tint(toggle.TargetGraphic!, new Color(0, 0, 0, 0));
                return () => { clear(); (off.AnchorMin, off.AnchorMax) = (offMin, offMax); };
            case "button outside its frame":
                return Move(At(options, "m_HaremStrategyPanel/ReturnBtn"), new Vector3(200, 0, 0));
            case "low contrast":
                // FBF1DD is also the panel's colour in the expected finding, so text and ground
                // are equal and the contrast is 1.0:1, the lowest ratio there can be.
                return Tint(TextAt(options, Settings + "DrawCardAnimationText"), new Color(0xFB / 255f, 0xF1 / 255f, 0xDD / 255f, 1));
            case "empty caption":
                // An empty text alone would not say what is wrong; the finding compares it with
                // the caption the layout gives and quotes that.
                return Say(TextAt(options, Settings + "DrawCardAnimationText"), "");
            case "box over the modal dim":
                // Its parent is the dialog layer and not the options dialog, so it belongs to no
                // dialog and counts as something drawn over the dim. The loose box further down
                // differs in just this: it is a child of the options.
                var box = new GameObject("StrayBox", UITools.Instance.UIDialog) { Layer = 5 };
                box.Transform.SizeDelta = new Vector2(400, 60);
                box.Transform.LocalPosition = new Vector3(0, -470, 0);
                box.AddComponent<Image>().Color = new Color(1, 1, 1, 1);
                return () => GameObject.Destroy(box);
            case "on mark in its ground's colour":
                // The on mark takes the colour of the picture on the toggle itself, read at the
                // moment of planting, so the two match whatever colour the layout gives the track.
                return Tint(At(options, Settings + "BackgroundMusicToggle/backgroundMusicCheckmark").GetComponent<Image>()!, At(options, Settings + "BackgroundMusicToggle").GetComponent<Image>()!.Color);
            case "loose box":
                var loose = new GameObject("LooseBox", options.GameObject.Transform) { Layer = 5 };
                // in the corner left of the panel and under it
                loose.Transform.SizeDelta = new Vector2(120, 70);
                loose.Transform.LocalPosition = new Vector3(-880, -495, 0);
                loose.AddComponent<Image>().Color = new Color(0.6f, 0.6f, 0.6f, 1);
                return () => GameObject.Destroy(loose);
            case "small see-through pop-up":
                var small = At(options, "m_HaremStrategyPanel").GetComponent<Image>()!;
                var smallRect = small.Transform;
                var size = smallRect.SizeDelta;
                // Shrinks the panel to 500 by 300 with the same 80 % opacity as the full-size
                // case, so the see-through rule is shown to hold for a small pop-up as well.
                smallRect.SizeDelta = new Vector2(500, 300);
                var faded = Tint(small, small.Color with { a = 0.8f });
                return () => { faded(); smallRect.SizeDelta = size; };
            case "see-through pop-up":
            case "nearly opaque pop-up":
                var panel = At(options, "m_HaremStrategyPanel").GetComponent<Image>()!;
                // Two depths of the same fault: 0.8 is reported as 80 %, and 0xF5 is 245 of 255,
                // or 0.961, reported as 96 %. The second keeps the check from accepting a panel
                // that is only nearly opaque.
                return Tint(panel, panel.Color with { a = kind == "see-through pop-up" ? 0.8f : 0xF5 / 255f });
            default:
                throw new ArgumentException(kind);
        }
    }

    private static Action LineUpPlant(string kind, DialogEmbattle lineUp)
    {
        switch (kind)
        {
            case "see-through page":
            case "backdrop short of opaque":
                var bg = At(lineUp, "BgImg").GetComponent<Image>()!;
                return Tint(bg, bg.Color with { a = kind == "see-through page" ? 0.9f : 0.97f });
            case "purse on the top bar":
                var gold = TextAt(lineUp, "BgImg/TopUI/Money/GoldSlot/GoldNumber");
                // Written with thousands separators in the invariant culture, so 12345 becomes
                // 12,346. The form stays that of a purse and only the value is wrong.
                return Say(gold, (UserInfo.Instance.dwUserGold + 1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
            case "two figures of one value":
                // The figure changed here is EmbattleCombatPowerTxt, while the expected finding
                // names the other one, CombatPowerTxt: the two show one value, and the check
                // reports the pair under that path.
                var power = TextAt(lineUp, "PanelImg/EmbattleCombatPowerTxt");
                return Say(power, (long.Parse(power.Content, System.Globalization.CultureInfo.InvariantCulture) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>The combat-power notice of a rise on the line-up, one digit of its new power left without the figure it spells.</summary>
    private IReadOnlyList<ScreenCheck.Finding> OnNotice()
    {
        Open<DialogEmbattle>("Region0/EmbattleBtn", d => d.PowerText.Length > 0);
        var notice = ZRUIHelper.Instance.GetInstance<DialogCombatPower>();
        notice.ShowDlg(true);
        uint power = UserInfo.Instance.EmbattleCombatPower;
        // Both figures are the current power, so the notice itself claims no change and the digit
        // without its figure is the fault under test.
        notice.ShowCombatPowerInfo(new BattleEffectiveness { Effectiveness = power, NextBattleEffectiveness = power });
        screens.F.StepUntil(() => !ScreenCheck.Opening(), "the notice's opening");
        try
        {
            // Takes the first active picture of the value row that spells something. Its art text
            // is removed while the picture stays, which leaves a drawn digit that no longer says
            // what it stands for.
            var digit = notice.ValueRow!.GameObject.GetComponentsInChildren<Image>(false).First(i => i.ArtText is { Length: > 0 });
            string was = digit.ArtText!;
            digit.ArtText = null;
            return Planted(() => digit.ArtText = was);
        }
        finally
        {
            // Runs whether or not a digit was found. The notice is hidden first and then the
            // line-up it lies over is closed, which brings the main screen back for the next case.
            notice.ShowDlg(false);
            Close<DialogEmbattle>("ReturnBtn");
        }
    }

    /// <summary>
    /// Presses the button directly instead of using Open, because Open returns only after the
    /// opening has played and would hide the state this test is about.
    /// </summary>
    [Fact]
    public void A_pop_up_is_looked_at_once_its_opening_has_played()
    {
        UITest.Click(Host, At(Main, "UpsidePanel/SettingBtn"));
        // The clock is held while waiting for the dialog, so its opening cannot run out before the
        // next line looks at it.
        screens.F.StepUntilWithClockStopped(() => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog");
        Assert.True(ScreenCheck.Opening());
        // the opening scales and fades in over 0.16 s
        Host.StepSeconds(0.2f);
        Assert.False(ScreenCheck.Opening());
        Close<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn");
    }

    /// <summary>
    /// Guards against calling the pop-up ready too early: at 0.5 s the rows have not begun to fade
    /// in, as that starts at 0.73 s, and Opening must still be true. After 2 s in all it must be
    /// false.
    /// </summary>
    [Fact]
    public void The_reward_pop_up_is_looked_at_once_its_rows_have_faded_in()
    {
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        // 500001 is silver
        reward.UpdateRewardList([500001u], [100u]);
        try
        {
            Host.Step();
            Assert.True(ScreenCheck.Opening());
            // the plate folds and unfolds, the glyphs pop, and 0.73 s on its rows and confirm button fade in
            Host.StepSeconds(0.5f);
            Assert.True(ScreenCheck.Opening());
            Host.StepSeconds(1.5f);
            Assert.False(ScreenCheck.Opening());
        }
        finally
        {
            reward.ShowDlg(false);
            Host.Step();
        }
    }

    /// <summary>
    /// Sets the line-up's figure by hand to give it a known rise, then shows a notice that tells
    /// another one. The check needs the earlier figure as well as the current one, so the order of
    /// texts, frames and notices is part of the test.
    /// </summary>
    [Fact]
    public void The_combat_power_notice_is_told_against_the_rise_the_line_up_showed()
    {
        var lineUp = Open<DialogEmbattle>("Region0/EmbattleBtn", d => d.PowerText.Length > 0);
        var power = TextAt(lineUp, "PanelImg/EmbattleCombatPowerTxt");
        string was = power.Content;
        // Called before the figure changes, so that the check follows the rise from 20000 to 21000
        // and can hold the notice against it.
        ScreenCheck.WatchOpenings();
        try
        {
            power.Content = "20000";
            // A frame after each figure gives the check both values to see; set within one frame,
            // 20000 would be overwritten before it was looked at.
            Host.Step();
            power.Content = "21000";
            Host.Step();
            var notice = ZRUIHelper.Instance.GetInstance<DialogCombatPower>();
            notice.ShowDlg(true);
            // a rise of 1000 on the line-up told as one of 1200
            notice.ShowCombatPowerInfo(new BattleEffectiveness { Effectiveness = 19800, NextBattleEffectiveness = 21000 });
            Host.Step();
            var found = ScreenCheck.OnScreen();
            // The notice goes from 19800 to 21000, a change of 1200, while the line-up went from
            // 20000 to 21000, a change of 1000; the finding has to quote both.
            Assert.Contains(found, f => f.ToString() == "DialogCombatPower: tells a change of +1200 where DialogEmbattle/PanelImg/EmbattleCombatPowerTxt went from 20000 to 21000 (+1000)");
            notice.ShowDlg(false);
            // A frame with the notice hidden separates the two showings, so the next one counts as
            // a new notice.
            Host.Step();

            // a rise told once is not told again: a later notice of the same figure tells only what came since
            notice.ShowDlg(true);
            // From 20945 to 21000 is a change of 55. The rise of 1000 has already been told, so
            // this notice must not be measured against it.
            notice.ShowCombatPowerInfo(new BattleEffectiveness { Effectiveness = 20945, NextBattleEffectiveness = 21000 });
            Host.Step();
            Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.ToString().Contains("tells a change of +55", StringComparison.Ordinal));
            notice.ShowDlg(false);
        }
        finally
        {
            power.Content = was;
        }
        Close<DialogEmbattle>("ReturnBtn");
    }
}

/// <summary>The game walked by the road through one leg to one of its steps, left on screen there.</summary>
public abstract class PlantedStop : IDisposable
{
    public Login.LoginRoadFixture F { get; }

    /// <param name="gm">The tester's switch: the leg types what it needs into the GM panel.</param>
    protected PlantedStop(Login.LoginRoadFixture fixture, string leg, string stop, string what, bool gm = false)
    {
        // The fixture is created by the derived class but owned here from now on: it is ended in
        // Dispose, or below when the walk fails.
        F = fixture;
        var printed = new List<string>();
        // The switch is set before the run because the leg types into the GM panel on its way to
        // the stop.
        if (gm) GmConsole.Enabled = true;
        // Runs the one named leg up to the named step and leaves the game there. Any result other
        // than 0 means the stop was not reached, and the last lines printed tell how far it came.
        if (SmokeRun.Run(F.Host, new SmokeOptions { Legs = [leg], StopAtStep = stop, Print = printed.Add }) != 0)
        {
            F.Dispose();
            throw new InvalidOperationException($"the road did not reach {what}:\n" + string.Join("\n", printed.TakeLast(5)));
        }
    }

    public void Dispose() => F.Dispose();
}

/// <summary>The game walked by the road to its level-up pop-up (the GM panel's experience crossing a level), its rows counted.</summary>
public sealed class PlantedLevelUp() : PlantedStop(new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true),
    "role-profile", "level-up pop-up", "the level-up pop-up", gm: true);

/// <summary>The level-up pop-up's figures, one planted at a time, are told against the game's record.</summary>
public sealed class PlantedLevelUpRoadTests(PlantedLevelUp screen) : IClassFixture<PlantedLevelUp>
{
    private static DialogUpgrade Upgrade => ZRUIHelper.Instance.GetInstance<DialogUpgrade>();

    /// <summary>
    /// The walk takes the role across a level to 11, so drawing the last digit one higher makes the
    /// pop-up read 12. The power's figures are not fixed, so that finding is matched only up to the
    /// number.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "the level", "the new level's last digit drawn as the next one", "DialogUpgrade/Panel: shows 12 for the role's level where the game holds 11" },
        { "the power", "the new power shows one more", "DialogUpgrade/Panel/CombatPower/NextCombatPowerNumberTxt: shows " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pop_ups_figures_are_told_against_the_game_s_record(string figure, string change, string expected)
    {
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>() && Upgrade.CloseShown, "the level-up pop-up is shown");
        // The untouched pop-up must have no findings, or the one expected below could have been
        // there before the plant.
        Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Dialog == "DialogUpgrade");
        // The plant runs while the argument is evaluated. Any figure other than "the level" goes
        // to Raise, so a new kind of case needs its own branch here.
        var found = PlantedFaultRoadTests.PlantedOn(screen.F.Host, figure == "the level" ? NextDigit() : Raise());
        Assert.True(found.Any(f => f.ToString().StartsWith(expected, StringComparison.Ordinal)), $"{figure} ({change}): " + string.Join(" | ", found));
    }

    [Fact]
    public void The_title_under_the_turning_light_as_it_was_laid_out_is_named()
    {
        var panel = RoadControl.Find(Upgrade.GameObject, "Panel")!;
        var title = RoadControl.Find(panel, "UpgradeImg")!.Transform;
        var light = RoadControl.Find(panel, "EffectImg")!.Transform;
        // All four values are read before the older layout is set. Only the Z angle is changed for
        // the light, and the saved angles restore it.
        var (titleAt, lightAt, lightSize, turn) = (title.LocalPosition, light.LocalPosition, light.SizeDelta, light.LocalEulerAngles);
        // the older layout: the title 25 lower, the light 200 across beside the digits, caught turned by 45 degrees
        title.LocalPosition = new Vector3(0, 420, 0);
        (light.LocalPosition, light.SizeDelta, light.LocalEulerAngles) = (new Vector3(100, 290.9f, 0), new Vector2(200, 200), turn with { Z = 45 });
        // The layout has been changed above, so the lambda handed over is only the way back; it
        // restores the title and the light in one go.
        var found = PlantedFaultRoadTests.PlantedOn(screen.F.Host, () =>
        {
            title.LocalPosition = titleAt;
            (light.LocalPosition, light.SizeDelta, light.LocalEulerAngles) = (lightAt, lightSize, turn);
        });
        Assert.True(found.Any(f => f.ToString() == "DialogUpgrade/Panel/UpgradeImg: covered by the picture Panel/EffectImg drawn over it"), string.Join(" | ", found));
    }

    [Fact]
    public void Each_row_reads_its_caption_the_old_figure_an_arrow_and_the_new_figure_with_no_plain_box_between()
    {
        // The same three things are asked of each of the six rows. Besides the arrow, an active
        // picture counts as a plain box when it has neither sprite nor art text, is not fully
        // transparent and is lower than half its row: in a row 60 high, one under 30.
        foreach (string row in new[] { "CombatPower", "Hp", "Attack", "Defense", "MagicDefense", "Speed" })
        {
            var shown = RoadControl.Find(Upgrade.GameObject, "Panel/" + row)!;
            Assert.Equal("→", RoadControl.Find(shown, "Arrow")!.GetComponent<Text>()!.Content);
            // a small picture without art draws as a plain box of its colour between the figures (the attack row's ground fills the row)
            Assert.DoesNotContain(shown.GetComponentsInChildren<Image>(false), i => i.Sprite == null && i.ArtText == null && i.Color.a > 0
                && i.Transform.Rect.height < shown.Transform.Rect.height / 2);
        }
    }

    /// <summary>The last digit of the new level drawn as the next digit, as the pop-up draws one.</summary>
    private static Action NextDigit()
    {
        // The digit places are tried from the third to the first, so the first active one is the
        // last digit of the level. At level 11 the third is hidden and the second is taken.
        var last = new[] { "LevelThreeImg", "LeveTwoImg", "LevelOneImg" }.Select(n => RoadControl.Find(Upgrade.GameObject, "Panel/" + n)!).First(g => g.ActiveSelf).GetComponent<Image>()!;
        string was = last.ArtText!;
        // Changes the picture and the art text together, so the digit drawn and the digit it
        // spells agree and the pop-up shows a wrong level, not a broken picture. The undo draws
        // the old digit the same way.
        void Draw(string digit)
        {
            ImageExtend.SetRes(last, DialogUpgrade.DigitAtlas, "GradeLift", DialogUpgrade.DigitSprite + digit);
            last.ArtText = digit;
        }
        // The remainder keeps the result a single digit: 1 becomes 2, and 9 becomes 0 rather than
        // 10, for which there would be no one-digit picture.
        Draw(((was[0] - '0' + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return () => Draw(was);
    }

    /// <summary>
    /// Reads the power off the pop-up itself and shows one more, which works whatever power the
    /// walk ended with.
    /// </summary>
    private static Action Raise()
    {
        var power = RoadControl.Find(Upgrade.GameObject, "Panel/CombatPower/NextCombatPowerNumberTxt")!.GetComponent<Text>()!;
        return PlantedFaultRoadTests.Say(power, (long.Parse(power.Content, System.Globalization.CultureInfo.InvariantCulture) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>The game walked by the road to a story battle's result (the battle leg's battle played to its end).</summary>
public sealed class PlantedBattleResult() : PlantedStop(new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
    battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData)), "battle", "battle result", "the battle's result");

/// <summary>The battle result laid out as it was, see-through over the battle, is named by the check.</summary>
public sealed class PlantedBattleResultRoadTests(PlantedBattleResult screen) : IClassFixture<PlantedBattleResult>
{
    /// <summary>
    /// Fades the result's backdrop, its band and, where there is one, its star row, and expects the
    /// band to be named as see-through. The pop-up must be free of findings beforehand, so the
    /// report can only come from the fading.
    /// </summary>
    [Fact]
    public void A_result_whose_backdrop_band_and_star_row_let_the_battle_through_is_named()
    {
        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>().GameObject;
        Assert.True(result.ActiveInHierarchy, "the battle's result is shown");
        Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Dialog == "DialogBattleOver");
        // A won and a lost battle use different bands, so the one on show is chosen by whether the
        // Winner part is active; the expected path is built from the same string.
        string side = RoadControl.Find(result, "Winner")!.ActiveSelf ? "Winner/MiddleBg" : "Loser/LoserMiddleBg";
        // the older layout: the backdrop at 82 %, the band at 88 %, the star row at 75 %
        var undo = new List<Action>();
        // Alpha is given as a byte: 0xD0 is 208 of 255, about 82 %, 0xE0 is 224 or 88 %, and 0xC0
        // is 192 or 75 %. A path with no graphic is skipped without a word and adds nothing to the
        // undo list.
        void Fade(string path, byte alpha)
        {
            // the star row shows on a won first clear only
            if (RoadControl.Find(result, path)?.GetComponent<Graphic>() is not { } g) return;
            var was = g.Color;
            g.Color = was with { a = alpha / 255f };
            undo.Add(() => g.Color = was);
        }
        Fade("Bg", 0xD0);
        Fade(side, 0xE0);
        // Since Fade skips what it does not find, this count proves that the backdrop and the band
        // were both really changed. It stands before the star row, which may be absent.
        Assert.Equal(2, undo.Count);
        Fade("StarArea/StarAreaBg", 0xC0);
        var found = PlantedFaultRoadTests.PlantedOn(screen.F.Host, () => undo.ForEach(u => u()));
        Assert.True(found.Any(f => f.ToString().StartsWith("DialogBattleOver/" + side + ": a see-through panel (88 % opaque): the layer below shows ", StringComparison.Ordinal)),
            string.Join(" | ", found));
    }
}

/// <summary>The game walked by the road to the cloth store's wardrobe grid (through the court, its level typed into the GM panel).</summary>
public sealed class PlantedClothStore() : PlantedStop(new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true),
    "cloth-store", "cloth store", "the cloth store", gm: true);

/// <summary>The cloth store's outfit power as it was laid out, drawn in digits with no caption, is named by the check.</summary>
public sealed class PlantedClothStoreRoadTests(PlantedClothStore screen) : IClassFixture<PlantedClothStore>
{
    /// <summary>
    /// Hides only the caption beside the outfit power and leaves the digits as they are, so the
    /// finding has to come from the bare figure.
    /// </summary>
    [Fact]
    public void The_outfit_power_drawn_in_digits_without_its_caption_is_named()
    {
        var store = ZRUIHelper.Instance.GetInstance<DialogClothStore>().GameObject;
        Assert.True(store.ActiveInHierarchy, "the cloth store is shown");
        Assert.DoesNotContain(ScreenCheck.OnScreen(), f => f.Dialog == "DialogClothStore");
        var caption = RoadControl.Find(store, "CombatPowerPanel/CombatPowerCaption")!;
        caption.SetActive(false);
        var found = PlantedFaultRoadTests.PlantedOn(screen.F.Host, () => caption.SetActive(true));
        // The finding is matched at its start and its end, leaving out the figure in between,
        // because the outfit's power is not fixed by the test.
        Assert.True(found.Any(f => f.ToString().StartsWith("DialogClothStore/CombatPowerPanel/FontNumberImage: the figure ", StringComparison.Ordinal)
            && f.Rule.EndsWith(" drawn in digits with no caption saying what it is", StringComparison.Ordinal)), string.Join(" | ", found));
    }
}
