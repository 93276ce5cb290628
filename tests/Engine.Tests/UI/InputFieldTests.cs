using System.Numerics;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    private sealed record Field(EngineHost Host, InputField Input, Text Label, Text Placeholder, List<string> Changes, List<string> Ends);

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

    private static void Focus(Field f)
    {
        UITest.Click(f.Host, "Canvas/Name");
        Assert.True(f.Input.IsFocused);
    }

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

        Focus(f);
        UITest.Type(f.Host, "xyz");
        UITest.Key(f.Host, KeyCode.Escape);
        Assert.Equal("abc", f.Input.Text);
        Assert.Equal(new[] { "abc", "abc" }, f.Ends);
        Assert.Equal("abc", f.Changes[^1]);
    }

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
