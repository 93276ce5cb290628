/*
 * Builds a request that carries no values, naming neither servant nor level, and returns the
 * filled writer to the caller, which still has to send it under the id given to the base
 * constructor.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The retinue's next palace level (10, 350).</summary>
public sealed class UpgradePalacePowerLevelWriter : RequestLogicCommand<UpgradePalacePowerLevelWriter>, IRequestFactory<UpgradePalacePowerLevelWriter>
{
    public static UpgradePalacePowerLevelWriter Create() => new();

    public UpgradePalacePowerLevelWriter() : base(UpgradePalacePowerLevelMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpgradePalacePowerLevelMessage.Request().Write(writer);
        return writer;
    }
}
