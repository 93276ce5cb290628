/*
 * Asks for the gift offer twice a day on a clock moved by hand, and checks that the day number
 * goes round the two-day table.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The preferential gifts' offer day over the days, against the shipped two-day gift table.</summary>
public sealed class PreferentialGiftsOfferSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// The data object is a singleton that outlives the test, so it is reset before use.
    /// </summary>
    public PreferentialGiftsOfferSandboxTests() => Data.Reset();

    public void Dispose() => _road.Dispose();

    private static DialogPreferentialGiftsData Data => ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();

    private uint OfferDay()
    {
        // Zero stands for "no answer yet", which works because offer days start at 1.
        Data.dayOfNumber = 0;
        _road.Send(() => Data.dayOfNumber != 0, CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        return Data.dayOfNumber;
    }

    [Fact]
    public void The_offer_starts_at_day_1_on_the_first_offers_day_and_goes_round_the_tables_two_days()
    {
        var days = new List<uint>();
        for (int i = 0; i < 5; i++)
        {
            days.Add(OfferDay());
            days.Add(OfferDay()); // a second offer the same day keeps the day
            _road.Clock.Now = _road.Clock.Now.AddDays(1);
        }
        // Five dates with two requests each give ten entries; the third date is back at day 1.
        Assert.Equal(new uint[] { 1, 1, 2, 2, 1, 1, 2, 2, 1, 1 }, days);
    }
}
