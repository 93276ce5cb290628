/*
 * Drives the garden event dialog on the main screen fixture: a test opens the log for the garden
 * or the farm, feeds an event reply, then feeds person cards and reads the rows. The dialog sends
 * a card request for each event it receives, and a card's nickname completes the rows with the
 * same friend id. Until then a row has its date but an empty info line.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The garden event log fed event-log and person-info replies: one card request per friend, each card filling every row of its friend.</summary>
public sealed class GardenEventTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Dates take their hour from the event's position, so 12-31 02:00 is the third event and row
    /// order can be checked even when a friend repeats.
    /// </summary>
    private static void Log(byte type, params ulong[] friends) => Feed(new CmdGetGardenFriendEventResponseData(),
        new GardenFriendEventMessage.Response(type, new ValueList<GardenFriendEvent>(friends.Select((f, i) => new GardenFriendEvent(f, 4, "12-31 0" + i + ":00")).ToList())));

    /// <summary>
    /// Only id and nickname matter to these tests; the id is text here, while events carry it as a
    /// number.
    /// </summary>
    private static void Card(string id, string nick) => Feed(new CmdPersonInfoMessageData(), new PersonInfoMessage.Response(true,
        new PersonCard(id, 30001, 20001, nick, 0, "", 0, 0, 1, 1, 0, true, 0, 2, 0, ValueList<uint>.Empty, 0, 0, 0, ValueList<uint>.Empty)));

    private List<string> CardsAsked() => _f.Sent.Readers.Where(r => r.BigId == 29 && r.SmallId == 1).Select(r => PersonInfoMessage.Request.Read(r).PlayerId).ToList();

    [Fact]
    public void Every_event_asks_for_its_friends_card_and_one_card_fills_all_his_rows()
    {
        var log = ZRUIHelper.Instance.GetInstance<DialogGardenEvent>();
        log.ShowGardenFarmEvent(GardenFarmType.GARDEN);
        Assert.Equal("花房事件", log.Title);
        Log(1, 7, 900000000000000001, 7, 7);

        // Requests follow the events one for one, so friend 7 is asked for three times.
        Assert.Equal(["7", "900000000000000001", "7", "7"], CardsAsked());
        Assert.Equal(["12-31 00:00", "12-31 01:00", "12-31 02:00", "12-31 03:00"], log.Rows.Select(r => r.DateLine));
        Card("7", "宝钗");
        Card("abc", "无名"); // no decimal id: no row matches
        // One card for 7 fills rows one, three and four; the second row waits for a card of its
        // own.
        Assert.Equal(["宝钗为您的花园浇了水", "", "宝钗为您的花园浇了水", "宝钗为您的花园浇了水"], log.Rows.Select(r => r.InfoLine));
    }

    [Fact]
    public void An_empty_log_says_so_and_asks_no_card_and_a_hidden_log_ignores_replies()
    {
        var log = ZRUIHelper.Instance.GetInstance<DialogGardenEvent>();
        log.ShowGardenFarmEvent(GardenFarmType.FARM);
        Assert.Equal("菜园事件", log.Title);
        // Opening the log sends its own request, which must name the farm as type 2.
        var asked = _f.Sent.Readers.Last(r => r.BigId == 24 && r.SmallId == 3);
        Assert.Equal(2, GardenFriendEventMessage.Request.Read(asked).Type);
        Log(2);
        Assert.Empty(log.Rows);
        Assert.Empty(CardsAsked());
        Assert.True(log.EmptyShown); // "暂无相关事件" instead of a bare panel

        Log(2, 7);
        Assert.False(log.EmptyShown);
        // After closing, the card no longer fills the row and the new events neither replace it
        // nor ask for cards: one blank row and one request remain.
        log.OnCloseEventScreenButtonClick();
        Card("7", "宝钗");
        Log(2, 8, 9);
        Assert.Equal([""], log.Rows.Select(r => r.InfoLine));
        Assert.Equal(["7"], CardsAsked());
    }
}
