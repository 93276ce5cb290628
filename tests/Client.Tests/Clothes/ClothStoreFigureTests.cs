/*
 * Opens the cloth store on a dressed character and compares world rectangles to see that the model
 * fits its panel and stays clear of three buttons. The dress tables load before the screen fixture
 * starts and the outfit goes on after it, so both are in place when the test shows the dialog.
 */
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>The own dressed model in the cloth store's character panel, with the shipped dress tables.</summary>
public sealed class ClothStoreFigureTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedOutfit.LoadTables();
    });

    public ClothStoreFigureTests()
    {
        ShippedOutfit.Wear();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_model_stands_inside_its_panel_and_no_button_covers_it()
    {
        var store = ZRUIHelper.Instance.GetInstance<DialogClothStore>();
        store.ShowDlg(true);
        _f.Host.StepSeconds(0.5f);
        var panel = store.CharacterPanel.WorldRect;
        // The model is recognised as the one enabled, active image under the panel that is still
        // drawn as missing art; a second such image would fail the Single below.
        var drawn = store.CharacterPanel.GameObject.GetComponentsInChildren<Image>(false)
            .Where(i => i.Enabled && i.GameObject.ActiveInHierarchy && MissingArtLook.IsMissing(i)).ToList();
        var figure = Assert.Single(drawn).RectTransform.WorldRect;

        // the feet where the model is placed: 450 under the panel's centre
        Assert.Equal(panel.center.Y - 450f, figure.yMin, 1f);
        Assert.True(figure.yMin >= panel.yMin && figure.yMax <= panel.yMax && figure.xMin >= panel.xMin && figure.xMax <= panel.xMax,
            $"the model {figure} leaves its panel {panel}");
        foreach (string button in new[] { "PreviewBtn", "ResetBtn", "SaveBtn" })
        {
            var r = store.Transform.FindDeep(button)!.WorldRect;
            Assert.False(r.Overlaps(figure), $"{button} {r} covers the model {figure}");
        }
    }
}
