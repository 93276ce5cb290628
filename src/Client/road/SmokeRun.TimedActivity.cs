/*
 * Drives the timed-activity hub as one leg of the smoke road. WalkTimedActivity hands Reach a
 * press and a condition for each step, and Reach tests the condition frame by frame, leaving any
 * failure in the shared _failure field. TimedHubShows turns the hub's state into one line of text,
 * which serves both as a condition and as printed output. The steps depend on their order, since
 * each starts from the screen the one before left.
 */
using System.Collections.Immutable;

namespace Client;

public static partial class SmokeRun
{
    public static ImmutableArray<string> TimedActivitySteps => ["timed hub", "timed hub rankings", "timed hub cumulative pay", "back from the timed hub"];

    private sealed partial class Runner
    {
        private static readonly int TimedStep = Steps.IndexOf("timed hub");

        private bool TimedEnded => _failure != null || (options.StopAtStep is { } stop && Steps.IndexOf(stop) is int i && i >= TimedStep && i < TimedStep + TimedActivitySteps.Length);

        private static DialogTimedActivity TimedHub => ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();

        /// <summary>The tags, the current tag's rows and the open page (if any), once the list reply built the rows.</summary>
        private static string? TimedHubShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()) return null;
            var hub = TimedHub;
            if (hub.listViewActivityTagList.Count == 0) return null;
            // With tags A and B, one row C and no active page this gives "A,B; C; open nothing".
            // An active page ends the text with its runtime class name, which the cumulative-pay
            // step matches.
            return string.Join(",", hub.listViewActivityTagList.Select(static t => t.activityTxt.Content)) + "; " +
                   string.Join(",", hub.listViewActivityList.Select(static r => r.activityTxt.Content)) + "; open " +
                   (hub.currentDialog is { GameObject.ActiveSelf: true } page ? page.GetType().Name : "nothing");
        }

        private bool PressTimedTag(int tag) =>
            ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>() && TimedHub.listViewActivityTagList.FirstOrDefault(t => (int)t.Tag == tag) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/tag " + tag);

        /// <summary>
        /// Only rows now in the list are searched, and a row without TableData matches no type;
        /// with no match the answer is false and nothing is tapped.
        /// </summary>
        private bool PressTimedRow(ActivityType type) =>
            ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>() && TimedHub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/row " + type);

        /// <summary>The timed-activity hub from its main-city entrance: the sandbox's operation activities under the sales tag, the rankings tag, the cumulative-pay page by its row; back.</summary>
        private IEnumerable<int> WalkTimedActivity()
        {
            if (!options.ActivityHub) yield break;
            // TimedHubShows accepts an empty row list, so the rows and the active page are tested
            // separately.
            foreach (var _ in Reach(TimedStep, Press(() => PressMainEntrance("TimedActivityBtn")),
                    () => TimedHubShows() is { } shows && TimedHub.listViewActivityList.Count > 0 && TimedHub.currentDialog is { GameObject.ActiveSelf: true },
                    "the timed hub with the sales tag's activities and the first one's page")) yield return _result;
            // Reach ends its sequence on failure instead of throwing, so _failure has to be read
            // after every loop.
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            // The last value yielded is the answer, so a wanted stop closes with 0 to replace the
            // _result yielded while waiting.
            if (StopsAt(TimedStep)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 1, Press(() => PressTimedTag(4)), () => TimedHub.currentActivityTagType == (ActivityTagType)4 && TimedHubShows() != null, "the rankings tag")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            if (StopsAt(TimedStep + 1)) { yield return 0; yield break; }

            // Renaming the page class without changing this string would make the step time out.
            foreach (var _ in Reach(TimedStep + 2, Then(Press(() => PressTimedTag(3)), Press(() => PressTimedRow(ActivityType.CUMULATIVE_PAY))),
                    () => TimedHubShows() is { } shows && shows.EndsWith("open DialogActivityCumulativePay", StringComparison.Ordinal), "the cumulative-pay page by its row")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            if (StopsAt(TimedStep + 2)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 3, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()), "the main screen after the timed hub")) yield return _result;
            if (_failure != null) yield return Fail();
        }
    }
}
