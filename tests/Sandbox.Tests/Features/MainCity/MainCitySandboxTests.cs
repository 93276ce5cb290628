using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The main screen's gift offers (77, 22, 23 and 26) against the sandbox with the shipped gift tables.</summary>
public sealed class MainCitySandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));

    public MainCitySandboxTests() => Data.Reset();

    public void Dispose() => _road.Dispose();

    private static DialogPreferentialGiftsData Data => ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();

    /// <summary>Sends an offer's ask and takes in the offer's state it is answered with.</summary>
    private void Offer(AbstractBinaryMsgWriter ask)
    {
        Data.dayOfNumber = 0;
        _road.Send(() => Data.dayOfNumber != 0, ask);
    }

    // the main screen asks for the first offer at level 20 while it is not made: the login and daily offers must not make it
    [Fact]
    public void Only_the_first_offer_makes_the_first_offer_and_it_stays_made()
    {
        Offer(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        Assert.False(Data.firstOnState);
        Offer(CmdRequestOtherPreferentialGifts.Instance.CreateNewWriter());
        Assert.False(Data.firstOnState);
        Assert.False(_road.Features.Get<SandboxPreferentialGifts>().StateOf(_road.RoleId).FirstOffered);

        Offer(CmdRequestFirstPreferentialGifts.Instance.CreateNewWriter());
        Assert.True(Data.firstOnState);
        Offer(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        Assert.True(Data.firstOnState);
        var notices = _road.Features.Get<SandboxMainNotices>();
        Assert.Equal((2, 1, 1), (_road.Features.Get<SandboxMainCity>().GiftAsks, notices.FirstGiftAsks, notices.DailyGiftAsks));
    }
}
