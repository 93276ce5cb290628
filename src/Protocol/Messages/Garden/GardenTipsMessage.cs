namespace Protocol.Messages;

/// <summary>A garden tip (24, 4): what a watering or a harvest gained.</summary>
public static partial class GardenTipsMessage
{
    public static readonly MessageId Id = new(24, 4);

    /// <summary>The kinds: garden watering, garden harvest, farm watering, farm harvest.</summary>
    public const byte WaterGetFertilize = 1, HarvestGetProp = 2, WaterGetFertilizeVege = 3, HarvestGetPropVege = 4;

    /// <summary>
    /// Server to client: u8 kind, u8 success (the rest is read whatever it says); kind 1 or 3: u32
    /// fertiliser gained; kind 2 or 4: u32 count of (u32 item, u32 count); other kinds nothing more.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte Kind, byte Success, [When("Kind is WaterGetFertilize or WaterGetFertilizeVege")] uint Fertilizer, [When("Kind is HarvestGetProp or HarvestGetPropVege")] ValueList<GardenItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GardenTipsMessage.Id;

        public static Response Water(byte kind, bool success, uint fertilizer) => new(kind, GardenLists.Flag(success), fertilizer, ValueList<GardenItem>.Empty);

        public static Response Harvest(byte kind, bool success, IEnumerable<GardenItem> items) => new(kind, GardenLists.Flag(success), 0, new ValueList<GardenItem>(items));
    }
}
