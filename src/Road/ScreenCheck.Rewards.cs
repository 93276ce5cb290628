using System.Globalization;
using System.Text.RegularExpressions;
using Sandbox;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// Holds a reward pop-up to what arrived by the server's own record of the role's bag and purses (the client's bag where no server of
    /// this process holds the role): the purses and the bag as a request left (<see cref="Take"/>), and,
    /// once the answer is in, each row of the reward pop-up that came up since (<see cref="Arrived"/>) against how
    /// much that purse or the bag's stacks of that item grew (a purse less a price the screen showed for the
    /// request: a confirm's, a price's slot; a purse or stack that grew by more where a level's rise paid its own
    /// gifts in the same answer). Items the bag holds neither before nor after (a servant, a dress) are left alone.
    /// </summary>
    /// <summary>A text that shows a price: its slot's name says a price, a cost or what is put in.</summary>
    [GeneratedRegex("Consume|Cost|Price|Spend", RegexOptions.IgnoreCase)]
    private static partial Regex PriceSlot();

    /// <summary>The reward watch of the step walking now, told of every frame.</summary>
    private static RewardWatch? s_reward;

    public sealed class RewardWatch
    {
        /// <summary>A watch for a step: the figures and gains noted for the last step's request are forgotten.</summary>
        public RewardWatch()
        {
            s_figuresAsked = null;
            s_stepGains = null;
        }

        /// <summary>What the bag and the purses held as the step's first request left, and what each gained since.</summary>
        public sealed record Gains(IReadOnlyDictionary<uint, uint> Before, IReadOnlyDictionary<uint, long> Gained);

        private readonly List<string> _tips = [];

        /// <summary>A tip came up while the step walks: it is held to the gains once the answer is in.</summary>
        internal void TipShown(string tip)
        {
            if (_before != null) _tips.Add(tip);
        }

        private Dictionary<uint, uint>? _before;
        private Dictionary<uint, uint>? _last;
        private readonly Dictionary<uint, long> _gained = [];
        private string? _shownBefore;
        private readonly HashSet<long> _paid = [];
        private uint _level;
        private int _frames;

        /// <summary>
        /// The prices shown while the step walks: a paid request (a wish, a make-up) takes the price its screen showed (a
        /// confirm's figure, a price's slot) from the purse the reward pays into, in one answer. With <paramref name="all"/>
        /// every shown dialog's price slots, else a confirm's figures.
        /// </summary>
        private void NotePrices(bool all)
        {
            var dialogs = all ? ShownDialogs() : ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>()
                ? [ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().GameObject] : [];
            foreach (var text in dialogs.SelectMany(d => d.GetComponentsInChildren<Text>(false)))
            {
                if (!Shown(text) || (text.GameObject.GetComponentInParent<DialogCommonConfirm>() == null
                    && !PriceSlot().IsMatch(Plain(text.GameObject.Name)))) continue;
                foreach (Match m in LastNumber().Matches(text.Content))
                    if (long.TryParse(m.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long price)) _paid.Add(price);
            }
        }

        /// <summary>The purses and the bag now, and the reward pop-up as it
        /// shows now (a pop-up already shown is not the answer's).</summary>
        public void Take()
        {
            var held = Holdings(out _recorded);
            _before = [];
            foreach (var (id, _) in ItemTableManager.Instance) _before[id] = held(id);
            _last = new Dictionary<uint, uint>(_before);
            _gained.Clear();
            _paid.Clear();
            _level = UserInfo.Instance.dwUserLevel;
            _paid.Add(0);
            _tips.Clear();
            NotePrices(all: true);
            NoteFiguresAsked();
            s_stepGains = new Gains(_before, _gained);
            s_reward = this;
            _shownBefore = ShownReward() is { } reward ? Fingerprint(reward.GameObject) : null;
        }

        /// <summary>
        /// One frame: what each purse and each item of the bag gained since the last frame (a price paid for what the reward returns,
        /// such as a wish's gold, is taken before the reward comes).
        /// </summary>
        public void Frame()
        {
            if (_last == null) return;
            NotePrices(all: ++_frames % 15 == 0);
            // the server's record is read again only once its store changed, and once more in the frame after (a look earlier in
            // the frame of a change may have read it before); the client's bag, a look-up, every frame
            long changes = SandboxDatabase.Changes;
            bool settled = changes == _changesRead;
            if (_readRecorded && settled && _readSettled) return;
            (_changesRead, _readSettled) = (changes, settled);
            var held = Holdings(out _readRecorded);
            foreach (var id in _last.Keys.ToList())
            {
                uint now = held(id);
                if (now > _last[id]) _gained[id] = _gained.GetValueOrDefault(id) + (now - _last[id]);
                _last[id] = now;
            }
        }

        /// <summary>Each row of a reward pop-up shown since <see cref="Take"/> that did not arrive as it lists, and each tip shown since
        /// whose figure is not what its item gained.</summary>
        public IReadOnlyList<Finding> Arrived()
        {
            if (_before == null) return [];
            Frame();
            var gains = s_stepGains;
            var tips = _tips.Select(t => TipAgainstGains(t, gains)).OfType<string>().Distinct()
                .Select(rule => new Finding("Tips", "", rule)).ToList();
            if (ShownReward() is not { } reward || (_shownBefore != null && Fingerprint(reward.GameObject) == _shownBefore)) return tips;
            var listed = new Dictionary<uint, long>();
            foreach (var row in reward.Rows)
            {
                if (row.IsServant || !uint.TryParse(row.NumberText, NumberStyles.None, CultureInfo.InvariantCulture, out uint n)) continue;
                listed[row.ItemId] = listed.GetValueOrDefault(row.ItemId) + n;
            }
            var findings = tips;
            var held = Holdings(out _);
            foreach (var (id, count) in listed)
            {
                if (!_before.TryGetValue(id, out uint was)) continue;
                Frame();
                long now = held(id);
                // an item the bag never held before nor after is kept elsewhere (a servant's, a dress, a frame)
                if (!IsPurse(id) && (IsMoney(id) || (was == 0 && now == 0))) continue;
                if (_gained.GetValueOrDefault(id) == count || (IsPurse(id) ? _paid.Contains(count - (now - was))
                    : now - was == count)) continue;
                // a level's rise in the same answer pays its own gifts on top, told by the level-up pop-up
                if (UserInfo.Instance.dwUserLevel > _level && now - was >= count) continue;
                string name = ItemTableManager.Instance.TryGetValue(id, out var item) && item != null ? item.Name
                    : id.ToString(CultureInfo.InvariantCulture);
                findings.Add(new Finding("DialogReward", "",
                    $"lists {count} {name} where the {(IsPurse(id) ? "purse" : "bag")} went from {was} to {now} ({now - was:+0;-0;+0})"
                        + (_recorded ? " in the server's record" : "")));
            }
            _before = _last = null;
            if (s_reward == this) s_reward = null;
            return findings;
        }

        private bool _recorded;

        // what the last frame's read was of: the server's record (else the client's bag), at which change count, and whether the
        // count had stood since the read before
        private bool _readRecorded;
        private long _changesRead = -1;
        private bool _readSettled;

        /// <summary>What the bag and the purses hold: by the server's record where it holds the role (<paramref name="recorded"/>), else by
        /// the client's bag.</summary>
        private static Func<uint, uint> Holdings(out bool recorded)
        {
            var record = RoadRecord.Holdings();
            recorded = record != null;
            return record ?? ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount;
        }

        private static DialogReward? ShownReward() =>
            ZRUIHelper.Instance.DialogVisible<DialogReward>() ? ZRUIHelper.Instance.GetInstance<DialogReward>() : null;

        private static readonly uint[] Purses = [(uint)MoneyType.GOLD, (uint)MoneyType.SILVER, (uint)MoneyType.POINT];

        internal static bool IsPurse(uint id) => Purses.Contains(id);

        private static bool IsMoney(uint id) => ItemTableManager.Instance.TryGetValue(id, out var row) && row?.Type == ItemType.MONEY;
    }
}
