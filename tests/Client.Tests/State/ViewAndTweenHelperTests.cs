/*
 * Covers the CommonVariable helpers that work on live engine objects, namely list scroll position
 * and tween recycling, together with the sensitive word check. List views are built by hand from a
 * Viewport and a Content child, the word and tip tables are loaded from small CSV texts, and
 * tweens advance only when the host is stepped.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace Client.Tests.State;

public class ViewAndTweenHelperTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The scrolling rows fit (y - 150) / (height - 300 - 50), held to 1 at most: for 1000 and 500
    /// that is 350 / 650. Content up to one row taller than the view, 350 here, gives 1 whatever y
    /// is.
    /// </summary>
    public static TheoryData<float, float, float> ViewPositions => new()
    {
        // content height, content local y, result (view 300 high, rows 50 high)
        { 320, 0, 1 },
        { 350, 200, 1 },
        { 1000, 150, 0 },
        { 1000, 500, 350f / 650f },
        { 1000, 800, 1 },
    };

    [Theory]
    [MemberData(nameof(ViewPositions))]
    public void Scroll_position_of_a_list_view(float contentHeight, float y, float expected)
    {
        var list = new GameObject("List").AddComponent<ZRUIListView>();
        list.Transform.SizeDelta = new Vector2(400, 300);
        var viewport = new GameObject("Viewport", list.Transform).Transform;
        var content = new GameObject("Content", viewport).Transform;
        content.SizeDelta = new Vector2(400, contentHeight);
        content.LocalPosition = new Vector3(0, y, 0);

        // With null the content is looked up through the child names; passing it directly must
        // give the same result.
        Assert.Equal(expected, CommonVariable.GetCurViewPosition(list, 50, null), 5);
        Assert.Equal(expected, CommonVariable.GetCurViewPosition(list, 50, content), 5);
    }

    [Fact]
    public void A_list_view_without_its_content_child_gives_zero_and_logs()
    {
        var list = new GameObject("List").AddComponent<ZRUIListView>();
        new GameObject("Viewport", list.Transform);
        Assert.Equal(0f, CommonVariable.GetCurViewPosition(list, 50, null));
        Assert.Equal(1, _f.Errors("struct is not match"));
    }

    [Theory]
    [InlineData("你好管理员", true)]
    [InlineData("小明", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Sensitive_content_is_refused_with_a_tip(string? text, bool sensitive)
    {
        TabooNameTableManager.Instance.Load("taboo_name_data", Encoding.UTF8.GetBytes("编号,关键字\n1,管理员\n"));
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes("编号,内容\n10003,含有敏感字\n"));
        // Tips shown earlier stay in the list, so only those past this count are compared.
        int before = TipManager.Instance.Shown.Count;
        Assert.Equal(sensitive, SensitiveContent.IsContainSensitiveContent(text));
        Assert.Equal(sensitive ? new[] { "含有敏感字" } : Array.Empty<string>(), TipManager.Instance.Shown.Skip(before).ToArray());
    }

    [Fact]
    public void Recycling_stops_a_tween_without_completing_it_and_frees_a_handle()
    {
        float value = 0;
        bool completed = false;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completed = true);
        _f.Host.StepSeconds(0.3f);
        CommonVariable.RecycleTween(tween);
        float stopped = value;
        // Long enough for the one-second tween to have finished had it still been running.
        _f.Host.StepSeconds(1.5f);
        Assert.False(completed);
        Assert.Equal(stopped, value);
        Assert.True(stopped is > 0 and < 10);

        var handle = ZRTweenManager.GetTweener();
        CommonVariable.RecycleTween(handle);
        Assert.True(handle.isFree);
        // The casts pick the overload; both must accept null without throwing.
        CommonVariable.RecycleTween((Engine.Tween?)null);
        CommonVariable.RecycleTween((ZRTweener?)null);
    }
}
