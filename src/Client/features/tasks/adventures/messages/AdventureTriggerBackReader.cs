using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The server asks for a trigger report (101, 130): player action 5 with the text (or "0"), "+" and
/// the second number, followed directly by the first number's digits unless it is 1.
/// </summary>
public sealed class AdventureTriggerBackReader : ResponseReader<AdventureTriggerBackMessage.Push>
{
    public const byte TriggerAction = 5;

    protected override void Handle(AdventureTriggerBackMessage.Push m) =>
        NetworkEngine.Instance.RecordPlayerAction(TriggerAction, Report(m));

    public static string Report(AdventureTriggerBackMessage.Push push)
    {
        string text = (push.Text ?? "0") + "+" + push.Second.ToString(CultureInfo.InvariantCulture);
        return push.First == 1 ? text : text + push.First.ToString(CultureInfo.InvariantCulture);
    }
}
