using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>A date the game writes, with the time of day it may carry: 2027/01/03 13:42[:07] or 2027年1月3日.</summary>
    [GeneratedRegex(@"(?<y>\d{4})(?:/(?<m>\d{2})/(?<d>\d{2})|年(?<m>\d{1,2})月(?<d>\d{1,2})日)"
        + @"(?:\s+(?<h>\d{1,2}):(?<n>\d{2})(?::(?<s>\d{2}))?)?")]
    private static partial Regex GameDate();

    /// <summary>A slot whose date may lie ahead: an end, a deadline, a term's close.</summary>
    [GeneratedRegex("End|Over|Expire|Deadline|Finish|Close|Until|Limit|Due|Valid|Next", RegexOptions.IgnoreCase)]
    private static partial Regex AheadSlot();

    /// <summary>Slack for a moment shown to the minute against the clock.</summary>
    private static readonly TimeSpan MomentSlack = TimeSpan.FromMinutes(1);

    /// <summary>The one date of a shown text a date of the past belongs on (not an end's slot, not a span of two dates), with its
    /// moment.</summary>
    private static (Match Match, DateTime At, bool Timed)? PastDate(Text text)
    {
        if (!Shown(text) || AheadSlot().IsMatch(Plain(text.GameObject.Name))) return null;
        var all = GameDate().Matches(text.Content);
        if (all.Count != 1) return null;
        var m = all[0];
        int Part(string g) => m.Groups[g].Success ? int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture) : 0;
        int month = Part("m"), day = Part("d");
        if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(Part("y"), month)) return null;
        bool timed = m.Groups["h"].Success;
        if (timed && (Part("h") > 23 || Part("n") > 59 || Part("s") > 59)) return null;
        return (m, new DateTime(Part("y"), month, day, Part("h"), Part("n"), Part("s"), DateTimeKind.Unspecified), timed);
    }

    /// <summary>
    /// A date of the past shown after the road's clock (the server's day and time): an event, a mail, a bond or a photo dated a day not
    /// come yet, or a moment later than now. Ends, deadlines and spans of two dates are left alone.
    /// </summary>
    private static IEnumerable<Finding> CheckDates(GameObject dialog)
    {
        if (!dialog.ActiveInHierarchy || RoadRecord.Now() is not { } record) yield break;
        var now = record.LocalNow;
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
        {
            if (PastDate(text) is not var (m, at, timed)) continue;
            if (at.Date > now.Date || (timed && at > now + MomentSlack))
                yield return new Finding(Plain(dialog.Name), RelativePath(dialog, text.GameObject),
                    string.Create(CultureInfo.InvariantCulture,
                        $"dates what happened {m.Value}, after the road's clock ({now:yyyy/MM/dd HH:mm})"));
        }
    }

    public sealed partial class Planting
    {
        /// <summary>A date of the past shown on <paramref name="dialog"/> moved a day on, in the form it is written in.</summary>
        private static (Plant? Plant, string? Skipped) PlantDayOff(GameObject dialog)
        {
            var today = RoadRecord.Now()?.LocalNow.Date;
            bool earlier = false;
            foreach (var text in dialog.GetComponentsInChildren<Text>(false))
            {
                if (PastDate(text) is not var (m, at, _)) continue;
                // a day before today: neither the road's clock nor a record the check reads tells it (a sample player's photo)
                if (today == null || at.Date < today)
                {
                    earlier = true;
                    continue;
                }
                var next = at.AddDays(1);
                string shifted = m.Value.Contains('/', StringComparison.Ordinal)
                    ? next.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) + m.Value[10..]
                    : next.ToString("yyyy年M月d日", CultureInfo.InvariantCulture)
                        + m.Value[(m.Value.IndexOf('日', StringComparison.Ordinal) + 1)..];
                string was = text.Content;
                text.Content = was[..m.Index] + shifted + was[(m.Index + m.Length)..];
                return (new Plant(RelativePath(dialog, text.GameObject), $"\"{m.Value}\" shifted to \"{shifted}\"",
                    () => text.Content = was), null);
            }
            return (null, earlier ? "only a date of an earlier day shown, which the road's clock cannot tell"
                : "no date of the past shown");
        }
    }
}
