/*
 * Checks the stranger rows that DialogPresentFlower builds from the recommended friends. Each test
 * opens the screen, clicks the online button, lets 0.3 seconds pass and only then supplies the
 * players through Strangers, which writes to the friend data directly instead of feeding a
 * message.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Chat;

/// <summary>The stranger rows of the flower screen: the selection kept by id and the row's own intimacy counter.</summary>
public sealed class PlayerRowTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    });

    public void Dispose()
    {
        // The friend data lives in a shared manager, so the strangers would otherwise still be
        // there for a later test.
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Reset();
        _f.Dispose();
    }

    private static void Strangers(params string[] ids) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateRecommendFriendList(RecommendFriendState.More,
            ids.Select(id => new Friend { OnlyId = id, NickName = "名" + id, Level = 9, Intimacy = 30 }).ToList());

    [Fact]
    public void A_rebuilt_stranger_list_marks_only_the_selected_id_and_a_rows_intimacy_counts_from_zero()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
        d.ShowDlg(true);
        d.OnOnLineButtonClick();
        _f.Host.StepSeconds(0.3f);
        Strangers("21", "22", "23");
        Assert.Equal(["21", "22", "23"], d.StrangerRows.Select(r => r.PlayerID));
        d.SetCurrentSelectStrangerItem(d.StrangerRows[1]);

        d.OnOnLineButtonClick();
        _f.Host.StepSeconds(0.3f);
        Strangers("23", "22", "21");
        // The rows were rebuilt in reverse order, and "22" is the one still marked.
        Assert.Equal([false, true, false], d.StrangerRows.Select(r => r.Selected));

        var row = d.StrangerRows[0];
        Assert.Equal("30", row.PlayerIntimacyValueText.Content);
        // The row starts with the friend's intimacy of 30. Adding 5 shows 5 and not 35, since the
        // row's counter does not begin at the displayed value.
        row.RefreshPlayerIntimacy(5);
        Assert.Equal("5", row.PlayerIntimacyValueText.Content);
    }

    [Fact]
    public void Two_strangers_with_new_accounts_of_the_built_in_server_are_two_rows()
    {
        // Uses ids as the built-in server's account store hands them out, where the other test
        // uses short made-up ones.
        string[] ids = MemoryAccountStore.Registered("沈清秋", "叶知秋");
        var d = ZRUIHelper.Instance.GetInstance<DialogPresentFlower>();
        d.ShowDlg(true);
        d.OnOnLineButtonClick();
        _f.Host.StepSeconds(0.3f);
        Strangers(ids);
        Assert.Equal(ids, d.StrangerRows.Select(r => r.PlayerID));
    }
}
