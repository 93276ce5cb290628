namespace Smoke;

public static partial class SmokeRun
{
    /// <remarks>
    /// The road types only lifts: a level, gold, an item (as it stands or as a mail's attachment), a post, a faction's pool. Every
    /// other set-up it meets by play.
    /// </remarks>
    private abstract partial class Leg
    {
        protected static DialogGMCommandData GmAnswers => DataOf<DialogGMCommandData>();

        /// <summary>
        /// What a tester types into the GM panel: the panel from the main screen, the command typed into its line and
        /// sent; once the server carried it out and <paramref name="done"/> holds, a level-up pop-up and the panel are closed
        /// and a combat-power notice is let run out. A refusal fails the step.
        /// </summary>
        protected IEnumerable<int> TypeGm(string command, Func<bool> done) => Unasked(Later(() =>
        {
            int answers = GmAnswers.Answers;
            return Then(OpenGm(), Press(() => TypeInto<DialogGMCommand>("Frame/CommandInputField", command)),
                Press<DialogGMCommand>("Frame/Send"),
                Until(() => GmAnswers.Answers > answers),
                Later(() => !GmAnswers.LastOk ? Fails($"the GM panel's command \"{command}\" was refused") : Then(
                    Until(done),
                    Until(() => Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn") && false : CloseGm()),
                    Until(() => !CombatPowerNoticeShown()))));
        }));

        /// <summary>
        /// The frames of <paramref name="part"/> with the road told of no request: what the client asks while a GM command is
        /// answered (the red dots of a lifted level) is the panel's, no step's.
        /// </summary>
        protected IEnumerable<int> Unasked(IEnumerable<int> part)
        {
            var asked = _road.Requests.Asked;
            _road.Requests.Asked = null;
            try
            {
                foreach (int frame in part) yield return frame;
            }
            finally
            {
                _road.Requests.Asked = asked;
            }
        }

        protected static readonly System.Globalization.CultureInfo Ic = System.Globalization.CultureInfo.InvariantCulture;

        /// <summary>Gold topped up to <paramref name="atLeast"/> from the GM panel; nothing when the role holds that much.</summary>
        protected IEnumerable<int> GoldByGm(uint atLeast) => Later(() => User.dwUserGold is var held && held >= atLeast ? []
            : TypeGm("role gold " + (atLeast - held).ToString(Ic), () => User.dwUserGold >= atLeast));

        /// <summary>An item topped up to <paramref name="atLeast"/> from the GM panel; nothing when the role holds that many.</summary>
        protected IEnumerable<int> ItemByGm(uint item, uint atLeast) =>
            Later(() => DataOf<DialogItemData>().GetItemCount(item) is var held && held >= atLeast ? []
            : TypeGm("role item " + item.ToString(Ic) + " " + (atLeast - held).ToString(Ic),
                () => DataOf<DialogItemData>().GetItemCount(item) >= atLeast));

        /// <summary>The step <paramref name="name"/> when the schedule's greeting entry (or a leg before) used up the day's
        /// greetings: the player comes back tomorrow, when they come back; no step while some are left.</summary>
        protected IEnumerable<Step> GreetingsBack(string name)
        {
            if (DataOf<DialogGongdouData>().GetGongdouLeftCount(GongDouType.GREETING) == 0) yield return ComeBackTomorrow(name);
        }

        /// <summary>The role put at official <paramref name="post"/> from the GM panel (no edict, no screen); nothing when it holds
        /// it.</summary>
        protected IEnumerable<int> PostByGm(uint post) => Later(() => User.OfficialGrade == post - 1000 ? []
            : TypeGm("official post " + post.ToString(Ic), () => User.OfficialGrade == post - 1000));

        /// <summary>The role lifted to <paramref name="level"/> from the GM panel; nothing when it is there already.</summary>
        protected IEnumerable<int> LiftByGm(uint level) => Later(() => User.dwUserLevel >= level ? []
            : TypeGm("role level " + level.ToString(Ic), () => User.dwUserLevel >= level));
    }
}
