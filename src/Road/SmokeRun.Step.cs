using System.Collections.Immutable;
using Wq.Engine.Net;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// One step of a leg's walk: its name, what it presses (<see cref="Act"/>, frames one after the other), what it waits
    /// for (<see cref="Until"/>, named by <see cref="What"/> in a time-out), and for a step that asks the server for a
    /// change, what a person looks at to see the answer (<see cref="Shows"/>), and the tips it asks for (<see cref="Tips"/>).
    /// </summary>
    private sealed record Step(string Name, IEnumerable<int>? Act, Func<bool> Until, string What)
    {
        public TimeSpan? Timeout { get; init; }

        /// <summary>The tips the step's presses bring on purpose (a refusal, a done): they fail no step.</summary>
        public ImmutableHashSet<string> Tips { get; init; } = [];

        /// <summary>What shows the server's answer; a step whose presses ask
        /// the server for something and that names nothing fails.</summary>
        public Func<GameObject?>? Shows { get; init; }
    }

    private abstract partial class Leg
    {
        /// <summary>
        /// A step: <paramref name="act"/>'s presses, then frames until <paramref name="until"/> holds, then the screen's
        /// check. Where the presses ask the server for something, what the person looks at must change within
        /// <see cref="ScreenCheck.AnswerWatch.Frames"/> frames of the answer: <paramref name="shows"/> (a figure, row, badge
        /// or panel, as the first request leaves; <see cref="Opens{T}"/> or <see cref="Closes{T}"/>, a screen the answer brings
        /// up or takes away, as the step began). A step whose requests ask for no change says so with <see cref="AsksNoChange"/>;
        /// one that names nothing fails (<see cref="UnnamedAnswer"/>), whatever its answer opens or closes. A tip shown meanwhile
        /// fails the step unless it is one of <paramref name="tips"/>.
        /// </summary>
        protected static Step Step(string name, IEnumerable<int>? act, Func<bool> until, string what, TimeSpan? timeout = null,
            Func<GameObject?>? shows = null, IEnumerable<string>? tips = null) =>
            new(name, act, until, what) { Timeout = timeout, Shows = shows, Tips = [.. tips ?? []] };

        /// <summary>
        /// Why a step fails whose presses asked the server for something and that names neither what shows the answer nor
        /// that nothing does: only the figure, row or badge a person looks at tells an answer from a screen left as it was,
        /// also under a reward pop-up or a closing dialog.
        /// </summary>
        public const string UnnamedAnswer = "asked the server for something and names no visible result: give the step what shows the "
            + "answer "
            + "(shows:), Opens<…> or Closes<…> where the answer brings up or takes away a screen, or AsksNoChange where it changes nothing "
                + "a person sees";

        /// <summary>What a step shows whose requests ask the server for no change (a page asked for again): nothing is watched.</summary>
        protected static readonly Func<GameObject?> AsksNoChange = static () => null;

        /// <summary>
        /// What a step shows whose answer brings up <typeparamref name="T"/> (a fetch filling the screen it opens, a battle
        /// started, its result, the screen gone back to): the screen against how it was as the step began (nothing, while
        /// it was not shown), so a press that opens it before its request leaves still counts.
        /// </summary>
        protected static Func<GameObject?> Opens<T>() where T : ZRUIDialogBase, new() =>
            new Opening(() => Shown<T>() ? Dialog<T>().GameObject : null).Find;

        /// <summary>What a step shows whose answer brings up a screen the press decides (the novice guide's target): the topmost screen,
        /// against the step's start.</summary>
        protected static Func<GameObject?> OpensTop() =>
            new Opening(() => ShownDialogTypes().FirstOrDefault() is { } top ? ZRUIHelper.Instance.GetInstance(top).GameObject : null).Find;

        /// <summary>What a step shows whose answer takes <typeparamref name="T"/> away (a room left, a page closed): the screen, gone since
        /// the step began.</summary>
        protected static Func<GameObject?> Closes<T>() where T : ZRUIDialogBase, new() => Opens<T>();

        /// <summary>What <see cref="Opens{T}"/> watches; a step's request leaves its first look as it was.</summary>
        private sealed class Opening(Func<GameObject?> find)
        {
            public GameObject? Find() => find();
        }

        /// <summary>Whether <paramref name="shows"/> is compared with the step's start rather than with its first request.</summary>
        private static bool FromStart(Func<GameObject?> shows) => shows.Target is Opening;

        /// <summary>What a check between two steps throws: the step walked last fails for <paramref name="reason"/>.</summary>
        protected static Exception Fault(string reason) => new WalkFault(reason);

        /// <summary>Ends the road well here: the next step presses nothing.</summary>
        protected void EndWell() => _road.StopReached = true;

        /// <summary>A step's number: the leg's, then its place among the leg's steps (from 1).</summary>
        public string NumberOf(string step) => $"{Number}.{OwnSteps.IndexOf(step) + 1}";

        /// <summary>
        /// The walk, step by step: each step runs to its end before the walk goes on; a failure ends the road at the step
        /// (printed with its name and number), a reached stop ends it well before the next step presses anything.
        /// </summary>
        public IEnumerable<int> Frames()
        {
            using var walk = Walk().GetEnumerator();
            int last = 0;
            while (true)
            {
                bool more;
                try { more = walk.MoveNext(); }
                catch (WalkFault fault)
                {
                    // a check between steps: the step walked last fails (the leg's first, before any)
                    _failure ??= fault.Message;
                    if (last == 0) (_road.StepName, _road.StepNumber) = (OwnSteps[0], $"{Number}.1");
                    more = false;
                }
                if (!more)
                {
                    if (_failure != null) yield return Fail();
                    yield break;
                }
                var step = walk.Current;
                // the stop step passed and the leg went on: end well here, before this step presses anything
                if (_road.StopReached && step.Name != options.StopAtStep)
                {
                    _road.StopHeld = true;
                    _result = 0;
                    yield return 0;
                    yield break;
                }
                // a stop inside a step counts as the step walked last; a step may be walked again (one prologue scene after another)
                int place = OwnStops.Contains(step.Name) ? last : OwnSteps.IndexOf(step.Name) + 1;
                _road.StepName = step.Name;
                _road.StepNumber = $"{Number}.{(place > 0 ? place : "?")}";
                if (place == 0) _failure = $"the walk's step '{step.Name}' is not one of its leg's steps";
                else if (place < last) _failure = $"the walk's step '{step.Name}' comes after its leg's step {Number}.{last}";
                else
                    foreach (int frame in Reach(step)) yield return frame;
                if (_failure != null) { yield return Fail(); yield break; }
                last = place;
            }
        }

        /// <summary>
        /// After the answer (the step's condition holds): what the step shows must change within
        /// <see cref="ScreenCheck.AnswerWatch.Frames"/> frames, or the step fails.
        /// </summary>
        private IEnumerable<int> ShowsTheAnswer(ScreenCheck.AnswerWatch watch)
        {
            watch.Answered();
            while (!watch.Changed)
            {
                if (watch.Frame() is { } finding) { Failed("screen check: " + finding); yield break; }
                _hands.Feed();
                yield return _result;
            }
        }
    }

    private sealed class WalkFault(string reason) : Exception(reason);

    /// <summary>
    /// Passes every game request on, telling the road of those that ask the server for something: not the GM panel's, nor
    /// what the client reports by the clock whatever is pressed (the played action, the online time), nor what it sends
    /// while it takes in a message.
    /// </summary>
    private sealed class RequestWatch(IMessageSender inner) : IMessageSender
    {
        /// <summary>Told as a request leaves.</summary>
        public Action? Asked { get; set; }

        /// <summary>The module and command of the last request told to <see cref="Asked"/>.</summary>
        public (int Module, int Command) LastAsked { get; private set; }

        // the frame the last request told to Asked left in, and the first frame after it that found nothing on its way
        private int _askedFrame = -1, _quietFrame = -1;

        /// <summary>
        /// Whether what the requests told to <see cref="Asked"/> asked is answered and taken in: a server of this process handled each
        /// (its answers sent), the client read them off the connection, and a frame has run since to deliver them. A road on a server
        /// of another process cannot tell; it counts as answered.
        /// </summary>
        public bool Answered()
        {
            if (_askedFrame < 0 || !RoadRecord.Known) return true;
            int frame = Time.FrameCount;
            if (LoopbackTally.Outstanding() != null) _quietFrame = -1;
            else if (_quietFrame < 0) _quietFrame = frame;
            return _quietFrame >= 0 && frame > _quietFrame && frame > _askedFrame;
        }

        public IMessageSender Inner => inner;

        public void Send(AbstractBinaryMsgWriter writer)
        {
            bool gm = writer.BigId == 1 && writer.SmallId == 201;
            bool record = writer.BigId == SystemCommands.Module && writer.SmallId == SystemCommands.RequestRecordPlayerAction;
            bool online = writer.BigId == Protocol.Messages.OnlineTimeMessage.Id.Module
                && writer.SmallId == Protocol.Messages.OnlineTimeMessage.Id.Command;
            // what the client sends while it takes in a message (a push's follow-up: the red dots, an activity's quests) is no press's
            bool following = Wq.ClientLib.PlayerService.Delivering;
            if (!gm && !record && !online && !following && Asked is { } asked)
            {
                LastAsked = (writer.BigId, writer.SmallId);
                (_askedFrame, _quietFrame) = (Time.FrameCount, -1);
                asked();
            }
            inner.Send(writer);
        }
    }
}
