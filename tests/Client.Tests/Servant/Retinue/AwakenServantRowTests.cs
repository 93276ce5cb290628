/*
 * Checks rows of the older awakening screen that are built here by hand. Rows takes servants from
 * the fixture's hub, makes a row for each id and puts it in the owner dialog's
 * listViewServantList; the tests then read a row's texts, or what clicks changed across the rows
 * and on the owner.
 */
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The older awakening screen's servant row: what it shows for the leading role and a card, and a click selecting it on its owner.</summary>
public sealed class AwakenServantRowTests : IDisposable
{
    private readonly RetinueFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns the owner's own list, not a copy, in the order of the ids; an id the hub does not
    /// know fails the test here.
    /// </summary>
    private static List<ListViewAwaenServant> Rows(params uint[] ids)
    {
        var owner = ZRUIHelper.Instance.GetInstance<DialogServantAwaken>();
        owner.listViewServantList.Clear(); // the screen's own rows aside
        var list = UiList.ListFixture.Build(reuse: false, cell: "420,130");
        var template = GameObject.Instantiate(Templates.Load(ZRUIHelper.TemplatePath(typeof(ListViewAwaenServant))), list.Transform);
        foreach (var id in ids)
        {
            Assert.True(Hub.GetCombatServant(id, out var s, true));
            var row = list.AddItemForUnReUse<ListViewAwaenServant>(template);
            row.UpdateInfo(s);
            owner.listViewServantList.Add(row);
        }
        return owner.listViewServantList;
    }

    private static string Text(ListViewAwaenServant row, string path) => row.Transform.Find("ServantBtn/" + path)!.GameObject.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(Leader, true)]
    [InlineData(Card, true)]
    [InlineData(Partner, false)]
    public void A_row_shows_name_level_power_and_the_line_up_mark(uint id, bool inLineUp)
    {
        UserInfo.Instance.strName = "兰如如";
        var row = Rows(id).Single();
        var s = row.Servant!;
        Assert.Equal(inLineUp, row.Embattled);
        Assert.False(row.Selected);
        // The leading role goes by the player's name from UserInfo, set above, while a card shows
        // the name in its servant data.
        Assert.Equal(id == Leader ? "兰如如" : s.Name, Text(row, "NameTxt"));
        Assert.Equal($"等级：{s.Level}", Text(row, "LevelTxt"));
        Assert.Equal($"战力：{s.CombatPower}", Text(row, "CombatPowerTxt"));
    }

    [Fact]
    public void A_click_selects_its_row_alone_on_the_owner_with_its_sound()
    {
        var rows = Rows(Leader, Card, Partner);
        rows[1].OnClick();
        rows[2].OnClick();
        Assert.Equal(new[] { false, false, true }, rows.Select(r => r.Selected));
        Assert.Same(rows[2], ZRUIHelper.Instance.GetInstance<DialogServantAwaken>().Selected);
        // The sound is observed through the log: playing it leaves an error entry that ends with
        // its number.
        Assert.Contains(_f.Log.Errors, e => e.EndsWith("ID:" + (int)UISoundEnum.Ser_AwaListView, StringComparison.Ordinal));
    }
}
