namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class PalaceLeg
    {
        /// <summary>The share another role (the chat's bot, armed from the GM panel) grabs of the next envelope, and how many seconds
        /// after its hand-out.</summary>
        private const int OtherGrabShare = 2, OtherGrabSeconds = 3;

        /// <summary>What a tester types first: the bot's grab of the next envelope's share, some seconds after its hand-out.</summary>
        private IEnumerable<int> OtherGrabByGm() =>
            TypeGm(string.Create(Ic, $"envelope grab {OtherGrabShare} {OtherGrabSeconds}"), static () => true);

        /// <summary>The sender's screen, open from the hand-out, shows another role's grab as it comes: its slot turns grabbed.</summary>
        private IEnumerable<Step> WalkOtherGrab(DialogGrabeHongbaos grab)
        {
            yield return Step("envelope grabbed by another role",
                null,
                () => Shown<DialogGrabeHongbaos>() && grab.Slot(OtherGrabShare).GrabbedShown && grab.Slot(OtherGrabShare).Shown is var shown
                    && shown.Trim().Length > 0 && !shown.StartsWith(User.strName, StringComparison.Ordinal),
                "the open grab screen showing the other role's share taken");
            options.Print("smoke: envelope grabbed by another role: slot shows " + grab.Slot(OtherGrabShare).Shown);
        }

        /// <summary>A second share pressed after the own grab: the server refuses it and the tip says the envelope was grabbed.</summary>
        private IEnumerable<Step> WalkSecondGrab(DialogGrabeHongbaos grab)
        {
            string already = Lang(DialogGrabeHongbaos.AlreadyTip);
            yield return Step("envelope second share refused",
                Press<DialogGrabeHongbaos>("Panel/RedEnvelopesPanel/RedEnvelope6/EnvelopeImg"),
                () => LastTip == already && !grab.Slot(6).GrabbedShown,
                "the second share refused with its tip, the share left free",
                shows: Tips,
                tips: [already]);
        }
    }
}
