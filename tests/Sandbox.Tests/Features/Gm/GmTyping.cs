using Client;

namespace Sandbox.Tests.Features;

/// <summary>The GM console as the client speaks to it: a command typed and the server's yes or no.</summary>
internal static class GmTyping
{
    private static DialogGMCommandData Answers => ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>();

    /// <summary>Sends <paramref name="command"/> and waits for its answer; true when the server carried it out.</summary>
    public static bool Type(FeatureRoad road, string command)
    {
        int before = Answers.Answers;
        road.Send(() => Answers.Answers > before, CmdGMCommandMessageDataRequest.Instance.Writer(command));
        return Answers.LastOk;
    }
}
