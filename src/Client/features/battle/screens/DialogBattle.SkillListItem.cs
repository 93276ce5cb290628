/*
 * Backs one list row that casts a unit's active skill on a tap. InitSkillInfo ties the row to a
 * unit, the tap asks the running combat to cast, and the unit's death takes the row out of its
 * list.
 */
namespace Client;

public sealed partial class DialogBattle
{
    /// <summary>A row for casting a unit's active skill by hand.</summary>
    public sealed class SkillListItem : ZRUIListViewItem
    {
        private Image Bg = null!, Icon = null!;
        private Text SkillText = null!;
        private Button IconButton = null!;
        private VisualBaseCom? unit;

        public override void Init()
        {
            base.Init();
            Bg = Child<Image>("Bg");
            Icon = Child<Image>("Icon");
            IconButton = Child<Button>("Icon");
            SkillText = Child<Text>("Text");
        }

        public void InitSkillInfo(VisualBaseCom visual)
        {
            unit = visual;
            // Removed before it is added, so that setting the row up again does not make one tap
            // cast twice.
            IconButton.OnClick.RemoveListener(OnCastSkillClick);
            IconButton.OnClick.AddListener(OnCastSkillClick);
            if (visual.SceneCombatUnitOwner is { } owner) owner.OnDie += OnDie;
        }

        public void OnCastSkillClick()
        {
            if (unit == null || unit.IsDestroyed) return;
            // Without a running combat the call yields null, which is not true, so nothing counts
            // as cast.
            bool cast = BattleManager.Instance.ComBat?.CastPositiveSkill(unit.GameObject) == true;
            if (cast && unit.UnitVisualType == VisualType.LeadingRole) unit.PostiveState?.OnPostiveCastOut();
        }

        public void OnDie(SceneCombatUnit combatUnit)
        {
            combatUnit.OnDie -= OnDie;
            listBoxReuse?.DeleteItem(Index);
        }

        public void OnPostiveCastOut() { }
    }
}
