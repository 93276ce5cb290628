namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        protected static DialogGMCommandData GmAnswers => DataOf<DialogGMCommandData>();

        /// <summary>
        /// What a tester types into the GM panel: the panel from the main screen, the command typed into its line and
        /// sent; once the server carried it out and <paramref name="done"/> holds, a level-up pop-up and the panel are closed
        /// and a combat-power notice is let run out. A refusal fails the step.
        /// </summary>
        protected IEnumerable<int> TypeGm(string command, Func<bool> done)
        {
            // what the client asks while the command is answered (the red dots of a lifted level) is the panel's, no step's
            var asked = _road.Requests.Asked;
            _road.Requests.Asked = null;
            try
            {
                int answers = GmAnswers.Answers;
                foreach (int f in Then(OpenGm(), Press(() => TypeInto<DialogGMCommand>("Frame/CommandInputField", command)), Press<DialogGMCommand>("Frame/Send"))) yield return f;
                foreach (int f in Until(() => GmAnswers.Answers > answers)) yield return f;
                if (!GmAnswers.LastOk) { Failed($"the GM panel's command \"{command}\" was refused"); yield break; }
                foreach (int f in Until(done)) yield return f;
                foreach (int f in Until(() => Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn") && false : CloseGm())) yield return f;
                foreach (int f in Until(() => !CombatPowerNoticeShown())) yield return f;
            }
            finally
            {
                _road.Requests.Asked = asked;
            }
        }

        /// <summary>Gold topped up to <paramref name="atLeast"/> from the GM panel; nothing when the role holds that much.</summary>
        protected IEnumerable<int> GoldByGm(uint atLeast)
        {
            uint held = User.dwUserGold;
            if (held >= atLeast) yield break;
            foreach (int f in TypeGm("role gold " + (atLeast - held).ToString(System.Globalization.CultureInfo.InvariantCulture), () => User.dwUserGold >= atLeast)) yield return f;
        }

        /// <summary>An item topped up to <paramref name="atLeast"/> from the GM panel; nothing when the role holds that many.</summary>
        protected IEnumerable<int> ItemByGm(uint item, uint atLeast)
        {
            uint held = DataOf<DialogItemData>().GetItemCount(item);
            if (held >= atLeast) yield break;
            var ic = System.Globalization.CultureInfo.InvariantCulture;
            foreach (int f in TypeGm("role item " + item.ToString(ic) + " " + (atLeast - held).ToString(ic),
                         () => DataOf<DialogItemData>().GetItemCount(item) >= atLeast)) yield return f;
        }

        /// <summary>The day's greetings given back from the GM panel when the schedule's greeting entry (or a leg before) used them up.</summary>
        protected IEnumerable<int> GreetingsByGm()
        {
            var counts = DataOf<DialogGongdouData>();
            if (counts.GetGongdouLeftCount(GongDouType.GREETING) > 0) yield break;
            foreach (int f in TypeGm("greetings", () => counts.GetGongdouLeftCount(GongDouType.GREETING) > 0)) yield return f;
        }

        /// <summary>The role lifted to <paramref name="level"/> from the GM panel; nothing when it is there already.</summary>
        protected IEnumerable<int> LiftByGm(uint level)
        {
            if (User.dwUserLevel >= level) yield break;
            foreach (int f in TypeGm("role level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture), () => User.dwUserLevel >= level)) yield return f;
        }
    }
}
