/*
 * Opens the manual dialog on the main screen fixture and works its rows, filters and centre card.
 * Shown opens the dialog and then delivers a card reply through DialogManualData, and that update
 * fills the rows. Tests then click or select and read the dialog's properties or its child
 * objects. Composing depends on time, so that test steps the host between its checks.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Achievement;

/// <summary>The collection manual over the shipped cards: a row's compose blocks every row and sends after its press, an empty filter and the stars.</summary>
public sealed class ManualScreenTests : IDisposable
{
    /// <summary>
    /// The card table is loaded in the fixture's before callback, so the shipped cards are at hand
    /// for the ids used in these tests.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
        MergeCardTableManager.Instance.Load("merge_cards_data", Resources.LoadBytes("csvData/merge_cards_data.csv")!));

    public void Dispose() => _f.Dispose();

    private static ManualCardData Card(uint id, bool own, uint held, uint needed) =>
        new() { CardId = id, Quality = 3, IsOwn = own, OwnPieceNum = held, TotalPieceNum = needed, JobType = (emJobType)1 };

    /// <summary>
    /// The dialog is opened before the reply is delivered, so its rows come from the data update
    /// reaching an open screen. Both counts are taken from the given cards, which keeps the reply
    /// consistent with its list.
    /// </summary>
    private DialogManual Shown(params ManualCardData[] cards)
    {
        var manual = ZRUIHelper.Instance.GetInstance<DialogManual>();
        manual.ShowDlg(true);
        var reply = new CmdUpdateManualResponseData { TotalCardCount = cards.Length, CurOwnCount = cards.Count(c => c.IsOwn) };
        reply.ListManual.AddRange(cards);
        ZRDataSubjectManager.Instance.GetData<DialogManualData>().UpdateManual(reply);
        return manual;
    }

    [Fact]
    public void A_rows_compose_blocks_every_row_for_three_seconds_and_sends_when_its_press_ends()
    {
        var manual = Shown(Card(300001, own: false, 10, 10), Card(300002, own: false, 3, 20), Card(300003, own: true, 0, 10));
        Assert.Equal(3, manual.Rows.Count);
        // Single also proves that just one row can compose: 300001 has 10 of 10 pieces, 300002 is
        // short with 3 of 20 and 300003 is already owned.
        var composable = manual.Rows.Single(r => r.IsCanCompose());
        Assert.True(composable.ComposeShown);
        _f.Sent.Clear();
        composable.OnComposeClick();
        // Right after the click nothing is sent, but the rows are blocked already, so a second
        // click cannot start another request while the press plays. At 1.2 seconds the request is
        // out and the block still holds; at 3.2 seconds in total it is lifted.
        Assert.DoesNotContain(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (12, 2));
        Assert.All(manual.Rows, r => Assert.False(r.m_Btn.Enabled));
        _f.Host.StepSeconds(1.2f);
        Assert.Equal([300001u], _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (12, 2)).Select(r => r.ReadUint32()));
        Assert.All(manual.Rows, r => Assert.False(r.m_Btn.Enabled));
        _f.Host.StepSeconds(2f);
        Assert.All(manual.Rows, r => Assert.True(r.m_Btn.Enabled));
        manual.ShowDlg(false);
    }

    [Fact]
    public void A_filter_without_cards_shows_no_rows_and_an_empty_centre()
    {
        var manual = Shown(Card(300001, own: false, 10, 10));
        // The one card has job 1 and this filter does not match it, so the screen must clear the
        // centre as well as the list; the way back through OnAllClick restores both.
        manual.OnXingClick();
        Assert.Equal(("0/0", 0, "", false, 0), (manual.Counts, manual.Rows.Count, manual.CardName, manual.ComposeShown, manual.Stars.Count));
        Assert.Null(manual.Selected);
        manual.OnAllClick();
        Assert.Single(manual.Rows);
        Assert.Equal(3, manual.Stars.Count); // quality 3
        // Stars are stacked downwards from 318 in steps of 50: 318, 268 and 218 for three stars.
        Assert.All(manual.Stars.Select((s, i) => (s, i)), p => Assert.Equal(318f - 50f * p.i, p.s.Transform.LocalPosition.Y));
        manual.ShowDlg(false);
    }

    /// <summary>Card (own, held, needed) → whether the piece bar shows under the centre card, and its count.</summary>
    [Theory]
    [InlineData(300002u, false, 3u, 20u, true, "3/20")]
    [InlineData(300001u, false, 10u, 10u, false, null)]
    [InlineData(300003u, true, 0u, 10u, false, null)]
    public void The_piece_bar_shows_only_under_a_card_still_short_of_pieces(uint id, bool own, uint held, uint needed, bool bar, string? count)
    {
        // another card selected first: what its bar showed must not stay
        var manual = Shown(Card(300004, own: false, 1, 30), Card(id, own, held, needed));
        var root = manual.GameObject.Transform;
        // Card 300004 has 1 of 30 pieces, so its bar is showing when the card under test is
        // selected next; a bar that was merely left alone would fail the two rows that expect
        // none.
        manual.LoadManualDetails(manual.Rows.Single(r => r.Prop_ManualCardData?.CardId == 300004));
        manual.LoadManualDetails(manual.Rows.Single(r => r.Prop_ManualCardData?.CardId == id));
        var progress = root.Find("ProgressBg")!.GameObject;
        Assert.Equal(bar, progress.ActiveInHierarchy);
        if (count != null) Assert.Equal(count, progress.Transform.Find("CardProgressTxt")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(root.Find("CardFrame")!.GameObject.ActiveInHierarchy);
        // Switching to a filter without cards must hide the frame and the bar together, whichever
        // card was in the centre before.
        manual.OnXingClick();
        Assert.False(root.Find("CardFrame")!.GameObject.ActiveInHierarchy);
        Assert.False(progress.ActiveInHierarchy);
        manual.ShowDlg(false);
    }
}
