/*
 * Drives an InputField with simulated clicks, typed text and key presses, and checks its text,
 * caret, selection, events and visible label. Build makes the field and hooks up lists that record
 * its events, and Focus clicks it, which must come before typing because an unfocused field
 * ignores input. UITest.Type and UITest.Key feed ordinary input, while InOneFrame and Chord queue
 * several key events before a single host step. The checks read the field itself or the caret and
 * selection objects found under its label.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Bundles the parts a test needs. Changes and Ends collect, in order, the text passed to
    /// OnValueChanged and OnEndEdit.
    /// </summary>
    private sealed record Field(EngineHost Host, InputField Input, Text Label, Text Placeholder, List<string> Changes, List<string> Ends);

    /// <summary>
    /// Creates a field at 100,100 of size 400×60. The setup callback runs after the label and
    /// placeholder are attached but before the listeners, so text set there leaves no entry in
    /// Changes. The closing step runs one frame before the test acts.
    /// </summary>
    private static Field Build(Action<InputField>? setup = null)
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var img = UIFixture.Img("Name", root.Transform, 100, 100, 400, 60);
        var label = UIFixture.Txt("Text", img.Transform, 0, 0, 400, 60, "");
        var ph = UIFixture.Txt("Placeholder", img.Transform, 0, 0, 400, 60, "enter a name");
        var input = img.GameObject.AddComponent<InputField>();
        input.TextComponent = label;
        input.Placeholder = ph;
        setup?.Invoke(input);
        var f = new Field(host, input, label, ph, new List<string>(), new List<string>());
        input.OnValueChanged.AddListener(f.Changes.Add);
        input.OnEndEdit.AddListener(f.Ends.Add);
        host.Step();
        return f;
    }

    /// <summary>
    /// Focuses by a real click at the field's path. A click at the centre of short text leaves the
    /// caret at the end, which the tests that go on typing rely on.
    /// </summary>
    private static void Focus(Field f)
    {
        UITest.Click(f.Host, "Canvas/Name");
        Assert.True(f.Input.IsFocused);
    }

    /// <summary>
    /// The hook turns '1' into '\0', which drops the character, and upper-cases the rest. The limit
    /// counts only what the hook lets through: if '1' used up a place, the result would be ABCD.
    /// The whole typed string raises one change event, not one per character.
    /// </summary>
    [Fact]
    public void EveryTypedCharacterGoesThroughTheHookThenTheLimit()
    {
        var f = Build(i =>
        {
            i.CharacterLimit = 5;
            i.OnValidateInput = (text, index, c) => c == '1' ? '\0' : char.ToUpperInvariant(c);
        });
        Focus(f);
        UITest.Type(f.Host, "a1bcdefg");
        Assert.Equal("ABCDE", f.Input.Text);
        Assert.Equal(new[] { "ABCDE" }, f.Changes);
        Assert.Equal("ABCDE", f.Label.Content);
        Assert.False(f.Placeholder.Enabled);
    }

    /// <summary>
    /// Each row gives the typed text, the stored text and the text shown. The minus sign is kept
    /// only at the front and the decimal point only once. Password and Pin show one star per
    /// character while Text keeps the real value.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3-", "-123", "-123")]
    [InlineData(ContentType.DecimalNumber, "1.2.3x", "1.23", "1.23")]
    [InlineData(ContentType.Alphanumeric, "ab_c 9!", "abc9", "abc9")]
    [InlineData(ContentType.Password, "s3cret", "s3cret", "******")]
    [InlineData(ContentType.Pin, "12ab34", "1234", "****")]
    [InlineData(ContentType.Standard, "王小明", "王小明", "王小明")]
    public void ContentTypesFilterAndMaskTypedText(ContentType type, string typed, string text, string shown)
    {
        var f = Build(i => i.ContentType = type);
        Focus(f);
        UITest.Type(f.Host, typed);
        Assert.Equal(text, f.Input.Text);
        Assert.Equal(shown, f.Label.Content);
    }

    [Fact]
    public void BackspaceReturnAndEscapeEditAndEndTheEdit()
    {
        var f = Build(i => i.Text = "ab");
        Focus(f);
        UITest.Type(f.Host, "cd");
        UITest.Key(f.Host, KeyCode.Backspace);
        Assert.Equal("abc", f.Input.Text);
        Assert.Equal(3, f.Input.CaretPosition);
        UITest.Key(f.Host, KeyCode.Return);
        Assert.False(f.Input.IsFocused);
        Assert.Equal(new[] { "abc" }, f.Ends);

        // Escape ends the edit as the phone's back key closes the keyboard: the text stays.
        Focus(f);
        // Focusing again keeps the earlier text and puts the caret after it, so xyz is appended to
        // abc.
        UITest.Type(f.Host, "xyz");
        UITest.Key(f.Host, KeyCode.Escape);
        Assert.False(f.Input.IsFocused);
        Assert.Equal("abcxyz", f.Input.Text);
        Assert.Equal(new[] { "abc", "abcxyz" }, f.Ends);
    }

    /// <summary>
    /// Stands in for game code that polls Escape, counting the frames in which it sees the key go
    /// down.
    /// </summary>
    private sealed class EscapeWatch : Component
    {
        public int Seen;

        public override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) Seen++;
        }
    }

    /// <summary>
    /// The same key press is tried twice. The first ends the edit and must stay hidden from the
    /// watcher. The second finds no focused field and must be seen exactly once.
    /// </summary>
    [Fact]
    public void EscapeThatEndsAnEditIsUsedUpAndOtherwiseReachesTheGame()
    {
        var f = Build();
        var watch = new GameObject("Watch").AddComponent<EscapeWatch>();
        Focus(f);
        UITest.Key(f.Host, KeyCode.Escape);
        Assert.Equal(0, watch.Seen);
        Assert.False(f.Input.IsFocused);
        UITest.Key(f.Host, KeyCode.Escape);
        Assert.Equal(1, watch.Seen);
    }

    /// <summary>Feeds keys (and text) all between two frames, as a quick typist's presses arrive.</summary>
    private static void InOneFrame(EngineHost host, params object[] strokes)
    {
        foreach (var s in strokes)
        {
            // A bare key is pressed and released. A tuple feeds only the press with its repeat
            // flag and no release, which imitates a held key. A stroke of another type would be
            // skipped silently, so new rows must use these three forms.
            switch (s)
            {
                case string text: Input.FeedText(text); break;
                case KeyCode key: Input.FeedKeyDown(key); Input.FeedKeyUp(key); break;
                case (KeyCode key, bool repeat): Input.FeedKeyDown(key, repeat); break;
            }
        }
        host.Step();
    }

    /// <summary>
    /// Caret positions count UTF-16 units, and the emoji takes two. In "a😀b" the caret goes from 4
    /// to 3, then over the whole emoji to 1, and Right brings it back to 3. Moving right at the end
    /// of the text leaves the caret there.
    /// </summary>
    public static TheoryData<string, object[], string, int> Edits => new()
    {
        // start text (caret at its end), strokes in one frame, text after, caret after
        { "abcd", new object[] { KeyCode.Backspace, KeyCode.Backspace, KeyCode.Backspace }, "a", 1 },
        { "abcd", new object[] { (KeyCode.Backspace, false), (KeyCode.Backspace, true), (KeyCode.Backspace, true) }, "a", 1 },
        { "ab", new object[] { "x", KeyCode.Backspace, "yz" }, "abyz", 4 },
        { "abc", new object[] { KeyCode.Home, "x", KeyCode.End, "y" }, "xabcy", 5 },
        { "abc", new object[] { KeyCode.Left, KeyCode.Left, KeyCode.Delete, "Z" }, "aZc", 2 },
        { "a😀", new object[] { KeyCode.Backspace }, "a", 1 },
        { "a😀b", new object[] { KeyCode.Left, KeyCode.Left, KeyCode.Right }, "a😀b", 3 },
        { "abc", new object[] { KeyCode.Right, KeyCode.Right, "d" }, "abcd", 4 },
    };

    /// <summary>
    /// All strokes are handled in a single frame, so the result is right only if keys and text are
    /// applied in the order they were fed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void EveryPressOfAFrameCountsInOrderWithTheText(string start, object[] strokes, string text, int caret)
    {
        var f = Build(i => i.Text = start);
        Focus(f);
        InOneFrame(f.Host, strokes);
        Assert.Equal(text, f.Input.Text);
        Assert.Equal(caret, f.Input.CaretPosition);
        Assert.True(f.Input.IsFocused);
    }

    /// <summary>
    /// The modifier goes down first and comes up last, so it is held at the moment the key is
    /// pressed. Everything is fed before one step.
    /// </summary>
    private static void Chord(EngineHost host, KeyCode modifier, KeyCode key)
    {
        Input.FeedKeyDown(modifier);
        Input.FeedKeyDown(key);
        Input.FeedKeyUp(key);
        Input.FeedKeyUp(modifier);
        host.Step();
    }

    [Fact]
    public void SelectAllAndShiftSelectionAreReplacedByTypingAndRemovedByBackspace()
    {
        var f = Build(i => i.Text = "王小明");
        Focus(f);
        Chord(f.Host, KeyCode.LeftControl, KeyCode.A);
        Assert.Equal("王小明", f.Input.SelectedText);
        Assert.NotNull(f.Label.Transform.Find("Selection"));
        UITest.Type(f.Host, "李");
        Assert.Equal("李", f.Input.Text);
        Assert.False(f.Input.HasSelection);

        // Setting the text from code replaces the content, and End then fixes the caret at 6, so
        // the two Shift+Left presses select exactly "ef".
        f.Input.Text = "abcdef";
        UITest.Key(f.Host, KeyCode.End);
        Chord(f.Host, KeyCode.LeftShift, KeyCode.Left);
        Chord(f.Host, KeyCode.RightShift, KeyCode.Left);
        Assert.Equal("ef", f.Input.SelectedText);
        UITest.Key(f.Host, KeyCode.Backspace);
        Assert.Equal("abcd", f.Input.Text);

        Chord(f.Host, KeyCode.LeftShift, KeyCode.Home);
        Assert.Equal("abcd", f.Input.SelectedText);
        // With a selection from 4 back to 0, Right only drops the selection and lands on its right
        // end. A plain move from 0 would give 1.
        UITest.Key(f.Host, KeyCode.Right);
        Assert.False(f.Input.HasSelection);
        Assert.Equal(4, f.Input.CaretPosition);
        // The highlight object is kept and switched off, so looking it up still succeeds.
        Assert.False(f.Label.Transform.Find("Selection")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The refused letter must leave the selection in place as well as the text. That shows in the
    /// next key: 9 replaces all of 123, whereas a lost selection would have given a longer text.
    /// </summary>
    [Fact]
    public void ASelectionReplacedByARefusedCharacterStays()
    {
        var f = Build(i => { i.ContentType = ContentType.IntegerNumber; i.Text = "123"; });
        Focus(f);
        Chord(f.Host, KeyCode.LeftControl, KeyCode.A);
        UITest.Type(f.Host, "x");
        Assert.Equal("123", f.Input.Text);
        UITest.Type(f.Host, "9");
        Assert.Equal("9", f.Input.Text);
    }

    /// <summary>
    /// In a multi-line field Return adds a line break and keeps the focus, so no end event is
    /// raised. Home then goes to the start of the current line, index 2 after "a" and the break,
    /// not to 0.
    /// </summary>
    [Fact]
    public void ReturnEndsASingleLineEditAndBreaksTheLineOfAMultiLineOne()
    {
        var f = Build(i => { i.LineType = LineType.MultiLineNewline; i.Text = "a"; });
        Focus(f);
        UITest.Key(f.Host, KeyCode.Return);
        UITest.Type(f.Host, "b");
        Assert.Equal("a\nb", f.Input.Text);
        Assert.True(f.Input.IsFocused);
        Assert.Empty(f.Ends);
        UITest.Key(f.Host, KeyCode.Home);
        Assert.Equal(2, f.Input.CaretPosition);
    }

    /// <summary>
    /// An offset of 21 units at 10 per character is nearest to the boundary after the second
    /// character.
    /// </summary>
    [Fact]
    public void AClickPutsTheCaretWhereItLands()
    {
        var f = Build(i => i.Text = "abcdef");
        Focus(f);
        // The label starts at x 100 (left aligned, half-em characters of 10 units at size 20).
        UITest.ClickAt(f.Host, new Vector2(100 + 21, 130));
        Assert.Equal(2, f.Input.CaretPosition);
    }

    /// <summary>
    /// The second click is far outside the field. It ends the edit with one event, and later typing
    /// no longer changes the text.
    /// </summary>
    [Fact]
    public void TappingElsewhereEndsTheEditAndTypingThenGoesNowhere()
    {
        var f = Build();
        Focus(f);
        UITest.Type(f.Host, "hi");
        UITest.ClickAt(f.Host, new Vector2(1500, 900));
        Assert.False(f.Input.IsFocused);
        Assert.Equal(new[] { "hi" }, f.Ends);
        UITest.Type(f.Host, "more");
        Assert.Equal("hi", f.Input.Text);
    }

    /// <summary>
    /// Text set from code is filtered first and cut afterwards: 12x345 loses the x and is then
    /// limited to 123. Cutting first would leave only 12.
    /// </summary>
    [Fact]
    public void CodeSetTextKeepsTheLimitAndValidationAndShowsThePlaceholderWhenEmpty()
    {
        var f = Build(i => { i.ContentType = ContentType.IntegerNumber; i.CharacterLimit = 3; });
        f.Input.Text = "12x345";
        Assert.Equal("123", f.Input.Text);
        Assert.False(f.Placeholder.Enabled);
        f.Input.Text = "";
        Assert.True(f.Placeholder.Enabled);
    }

    [Fact]
    public void NonInteractableFieldTakesNoFocus()
    {
        var f = Build(i => i.Interactable = false);
        UITest.Click(f.Host, "Canvas/Name");
        Assert.False(f.Input.IsFocused);
        UITest.Type(f.Host, "x");
        Assert.Equal("", f.Input.Text);
    }

    /// <summary>
    /// The same caret object is read before and after Home, so the field must move it rather than
    /// replace it.
    /// </summary>
    [Fact]
    public void CaretFollowsTheTextWhileFocused()
    {
        var f = Build();
        Focus(f);
        UITest.Type(f.Host, "abc");
        var caret = f.Label.Transform.Find("Caret");
        Assert.NotNull(caret);
        Assert.Equal(30, caret!.AnchoredPosition.X, 3); // three half-em characters at size 20
        UITest.Key(f.Host, KeyCode.Home);
        Assert.Equal(0, caret.AnchoredPosition.X, 3);
    }
}
