using Client.Tests.MainCity;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The palace actions' list over the shipped action table: the rows below its first screen show that they are there.</summary>
public sealed class ActionListLayoutTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load((HaremFightTableManager.Instance, "gongdou_data"));
        HaremFightTableManager.Instance.OnConfigReadOk();
    });

    public void Dispose() => _f.Dispose();

    private static (float B, float T) Span(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        return (MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>
    /// Twelve actions, three a line: the fourth line (co-tourism among them) peeks under the first screen with its names
    /// readable, so a person sees the list goes on; the line is not whole until scrolled.
    /// </summary>
    [Fact]
    public void The_line_of_co_tourism_peeks_under_the_first_screen_with_its_names()
    {
        var list = ZRUIHelper.Instance.GetInstance<DialogGongdou>();
        list.ShowDlg(true);
        _f.Host.StepSeconds(1f);
        Assert.Equal(12, list.gongdouItemList.Count);
        var window = Span(list.GameObject.Transform.FindDeep("Viewport")!);
        var tour = list.gongdouItemList.Single(static r => r.id == 10009);
        var row = Span(tour.GameObject.Transform);
        var title = Span(tour.GameObject.Transform.FindDeep("Title")!);
        Assert.True(row.B < window.B, "the co-tourism line shows whole: nothing says the list goes on");
        Assert.True(title.B >= window.B && title.T <= window.T, $"the co-tourism name {title} is not in the window {window}");
    }
}
