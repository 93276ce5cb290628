using Protocol.Messages;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class PalaceLeg
    {
        /// <summary>The share the second player grabs of the road's envelope.</summary>
        private const int OtherGrabShare = 2;

        /// <summary>A second player of its own account and role on the road's server, signed in before the hand-out.</summary>
        private SecondRole? _second;

        /// <summary>What a tester arranges first: a second player signed in on the same server, to hear the envelope's line.</summary>
        private IEnumerable<int> SecondPlayerSignsIn() => Then(
            Do(() => _second ??= new SecondRole()),
            Until(() => _second!.SignedIn() || _second.Failed != null));

        /// <summary>
        /// The second player enters the envelope by its world line and grabs a share, the server deciding the grab; the sender's screen,
        /// open from the hand-out, shows it as the server's push comes: its slot turns grabbed under the second player's name.
        /// </summary>
        private IEnumerable<Step> WalkOtherGrab(DialogGrabeHongbaos grab)
        {
            if (_second is not { Failed: null } second) throw Fault(_second?.Failed ?? "no second player signed in");
            GrabeHongbaoResultMessage.Response? answer = null;
            yield return Step("envelope grabbed by another role",
                Until(() => (answer = second.Grab(User.strName, OtherGrabShare)) != null || second.Failed != null),
                () => Shown<DialogGrabeHongbaos>() && grab.Slot(OtherGrabShare).GrabbedShown
                    && grab.Slot(OtherGrabShare).Shown.Contains(second.Name, StringComparison.Ordinal),
                "the open grab screen showing the second player's share taken");
            if (second.Failed is { } failed) throw Fault(failed);
            if (answer is not { Result: GrabeHongbaoResultMessage.Response.Succ })
                throw Fault("the second player's grab was answered " + answer?.Result);
            options.Print($"smoke: envelope grabbed by {second.Name}: {answer.Amount} gold; slot shows " + grab.Slot(OtherGrabShare).Shown);
            second.Dispose();
            _second = null;
        }

        /// <summary>Whether the tip of the own grab ("恭喜抢到…") flies on the screen: it is shown a tick after the grab's answer
        /// queues it.</summary>
        private static bool GrabTipFlying()
        {
            string grabbed = Lang(DialogGrabeHongbaos.GrabbedTip);
            int at = grabbed.IndexOf(LanguageTableManager.Placeholder, StringComparison.Ordinal);
            string lead = at < 0 ? grabbed : grabbed[..at];
            if (LastTip is not { } tip || !tip.StartsWith(lead, StringComparison.Ordinal) || Tips() is not { } layer) return false;
            return layer.GetComponentsInChildren<CommonTip>(false).Any(t => !t.isTemplate && t.text?.Content == tip);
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
