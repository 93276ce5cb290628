using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The server asks for a trigger report (101, 130): player action 5 with the text (or "0"), "+" and
/// the second number, followed directly by the first number's digits unless it is 1.
/// </summary>
public sealed class AdventureTriggerBackReader : ResponseToLs
{
    public const byte TriggerAction = 5;

    public AdventureTriggerBackReader() : base(AdventureTriggerBackMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        NetworkEngine.Instance.RecordPlayerAction(TriggerAction, Report(AdventureTriggerBackMessage.Push.Read(reader)));

    public static string Report(AdventureTriggerBackMessage.Push push)
    {
        string text = (push.Text ?? "0") + "+" + push.Second.ToString(CultureInfo.InvariantCulture);
        return push.First == 1 ? text : text + push.First.ToString(CultureInfo.InvariantCulture);
    }
}
