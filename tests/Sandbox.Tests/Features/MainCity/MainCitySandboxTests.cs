using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The main screen's login gift offer (77, 26) against the sandbox with the shipped gift tables.</summary>
public sealed class MainCitySandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));

    public MainCitySandboxTests() => Data.Reset();

    public void Dispose() => _road.Dispose();

    private static DialogPreferentialGiftsData Data => ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();

    private void LoginOffer()
    {
        Data.dayOfNumber = 0;
        _road.Send(() => Data.dayOfNumber != 0, CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
    }

    // the main screen asks for the first offer at level 20 while it is not made: a login offer must not make it
    [Fact]
    public void The_login_offer_leaves_the_first_offer_unmade_and_keeps_it_made_once_asked()
    {
        LoginOffer();
        Assert.False(Data.firstOnState);
        Assert.False(_road.Features.Get<SandboxPreferentialGifts>().StateOf(_road.RoleId).FirstOffered);

        _road.Send(() => Data.firstOnState, CmdRequestFirstPreferentialGifts.Instance.CreateNewWriter());
        LoginOffer();
        Assert.True(Data.firstOnState);
        Assert.Equal(2, _road.Features.Get<SandboxMainCity>().GiftAsks);
    }
}
