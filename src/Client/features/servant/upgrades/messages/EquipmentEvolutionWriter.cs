/*
 * Builds the request to evolve one piece of a servant's equipment and returns the filled writer to
 * the caller, which still has to send it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Evolves one piece of a servant's equipment (10, 551).</summary>
public sealed class EquipmentEvolutionWriter : RequestLogicCommand<EquipmentEvolutionWriter>, IRequestFactory<EquipmentEvolutionWriter>
{
    public static EquipmentEvolutionWriter Create() => new();

    public EquipmentEvolutionWriter() : base(EquipmentEvolutionMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId, EquipmentType equipmentType)
    {
        var writer = CreateNewWriter();
        // The enum is narrowed to a byte, so Necklace goes in as 6.
        new EquipmentEvolutionMessage.Request(servantId, (byte)equipmentType).Write(writer);
        return writer;
    }
}
