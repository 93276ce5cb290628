/*
 * Picks the units struck by one hit and moves the ammo's object to where that hit shows.
 * TargetSeeker empties two reused lists, lets ByTargetType fill the result from the row's target
 * type, then lets BySkill prune or replace it for certain skill ids, and may play the hit last.
 * Candidates come from the running combat's camps and, with no combat, there are none to collect.
 * Random picks draw from one generator, so a seeded run repeats only if searches happen in the
 * same order.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The units one hit of an ammo is shown on and where its hit effect stands, by the skill row's
/// target type and a few skills' own rules. The result is one shared list, refilled by every search.
/// </summary>
public sealed class TargetFindingStrategyManager : SingletonTemplate<TargetFindingStrategyManager>
{
    public const uint LowestTwoAlliesSkill = 10013, LowestAllySkill = 10019;
    /// <summary>With the two seeking skills of the damage, the skill that strikes only the first unit its type rule finds.</summary>
    public const uint SeekingSkillFirst = 40021;

    /// <summary>
    /// Ascending by HpLast, so the lowest value comes first.
    /// </summary>
    private static readonly Comparison<SceneCombatUnit> s_byHpShare = static (a, b) => a.HpLast.CompareTo(b.HpLast);

    // room for a whole line-up
    private readonly List<SceneCombatUnit> conversionlist = new(8);
    /// <summary>
    /// This very list is handed to callers and the next search clears it, so a result needed later
    /// must be copied, as SeekAndWaitHit does before its delay.
    /// </summary>
    private readonly List<SceneCombatUnit> targets = new(8);
    private Random random = new();

    /// <summary>Draws from a generator of this seed from now on (a repeatable battle presentation).</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>The targets of one hit of <paramref name="sceneAmmo"/>; the ammo's object is placed and, unless only the aim is asked for, its hit played.</summary>
    public List<SceneCombatUnit> TargetSeeker(SceneAmmo sceneAmmo, bool playHit = true)
    {
        conversionlist.Clear();
        targets.Clear();
        var caster = sceneAmmo.Caster;
        var target = sceneAmmo.Target;
        var row = sceneAmmo.Skill.AmmoSettings;
        var offset = HitOffset(row);
        if (row != null && caster != null && target != null)
        {
            ByTargetType(sceneAmmo, row.TargetType, caster, target, offset);
            // Must follow the type rule: the seeking skills trim the list built there, while the
            // lowest-ally skills discard it, and either may move the object again.
            BySkill(sceneAmmo, row.Id, caster, target, offset);
        }
        // Comes after both rules so that the object already stands at its final place.
        if (playHit) sceneAmmo.Hit();
        return targets;
    }

    /// <summary>
    /// Gives the row's hit effect offset; a missing row is logged as id 0 and, like a row without
    /// an effect, yields zero, so the search still goes on.
    /// </summary>
    private static Vector2 HitOffset(Ammo? row)
    {
        if (row?.skillShowTableData?.hitEffectInfo is { } effect) return effect.gjOffset;
        uint id = row?.Id ?? 0;
        GameDebugLog.LogErrorOnce("hit offset " + id, "skill " + id + " has no hit effect to place; offset (0, 0)");
        return Vector2.Zero;
    }

    /// <summary>
    /// A type without a case leaves the result empty and the object where it was.
    /// </summary>
    private void ByTargetType(SceneAmmo ammo, ETargetType type, SceneCombatUnit caster, SceneCombatUnit target, Vector2 offset)
    {
        switch (type)
        {
            case ETargetType.FirendMonomer:
                AddLiving(conversionlist, caster.Camp);
                // Random.Next(0) returns 0, so without this exit an empty camp would make the
                // index below throw.
                if (conversionlist.Count == 0) return;
                var picked = conversionlist[random.Next(conversionlist.Count)];
                targets.Add(picked);
                PlaceAt(ammo, picked, offset);
                return;
            case ETargetType.EnemyMonomer:
                targets.Add(target);
                PlaceAt(ammo, target, offset);
                return;
            case ETargetType.Self:
                targets.Add(caster);
                PlaceAt(ammo, caster, offset);
                return;
            case ETargetType.EnemyBackRow:
            case ETargetType.EnemyFrontRow:
                bool back = type == ETargetType.EnemyBackRow;
                AddRow(target.Camp, back);
                // When the wanted row has no living unit the other row is struck instead, so the
                // hit misses only if both are empty.
                if (targets.Count == 0) AddRow(target.Camp, !back);
                PlaceMirrored(ammo, target, offset);
                return;
            case ETargetType.FirendWhole:
                AddLiving(targets, caster.Camp);
                PlaceMirrored(ammo, target, offset);
                return;
            case ETargetType.EnemyWhole:
                AddLiving(targets, target.Camp);
                PlaceMirrored(ammo, target, offset);
                return;
            case ETargetType.EnemyMultipleRandom:
                AddLiving(targets, target.Camp);
                if (targets.Count > 3) ReduceTo(3);
                PlaceMirrored(ammo, target, offset);
                return;
            case ETargetType.EnemyMonomerAndSputtering:
                // With more than 3 living units the target is hit together with 2 random others:
                // of 5 living, 4 remain once the target is taken out, 2 survive the draw, and
                // adding the target back makes 3. With 3 or fewer, all the living are hit.
                if (GetDicUnitCount(target.Camp) > 3)
                {
                    AddLiving(targets, target.Camp);
                    // Taking the target out first keeps it from being drawn and then added twice;
                    // walking backwards keeps the remaining indexes valid.
                    for (int i = targets.Count - 1; i >= 0; i--)
                        if (targets[i].StationId == target.StationId) targets.RemoveAt(i);
                    ReduceTo(2);
                    targets.Add(target);
                }
                else
                {
                    AddLiving(targets, target.Camp);
                }
                PlaceAt(ammo, target, offset);
                return;
        }
    }

    private void BySkill(SceneAmmo ammo, uint skillId, SceneCombatUnit caster, SceneCombatUnit target, Vector2 offset)
    {
        switch (skillId)
        {
            case LowestTwoAlliesSkill:
                LowestAllies(caster.Camp, 2);
                PlaceMirrored(ammo, target, offset);
                break;
            case DamageSkillCom.SeekingSkill or DamageSkillCom.SeekingSkillStrong or SeekingSkillFirst:
                // Keeps index 0 only, so which unit is struck depends on the order in which the
                // type rule added them.
                for (int i = targets.Count - 1; i >= 1; i--) targets.RemoveAt(i);
                if (targets.Count > 0) PlaceAt(ammo, targets[0], Vector2.Zero);
                break;
            case LowestAllySkill:
                LowestAllies(caster.Camp, 1);
                if (targets.Count > 0) PlaceAt(ammo, targets[0], offset);
                break;
        }
    }

    /// <summary>
    /// Replaces whatever the type rule found with up to count living units of the camp, lowest
    /// HpLast first; a camp with fewer gives fewer. List.Sort is not stable, so ties may come out
    /// in either order.
    /// </summary>
    private void LowestAllies(UnitCamp camp, int count)
    {
        conversionlist.Clear();
        targets.Clear();
        AddLiving(conversionlist, camp);
        conversionlist.Sort(s_byHpShare);
        for (int i = 0; i < count && i < conversionlist.Count; i++) targets.Add(conversionlist[i]);
    }

    /// <summary>Removes units at random until <paramref name="k"/> are left.</summary>
    private void ReduceTo(int k)
    {
        while (targets.Count > k) targets.RemoveAt(random.Next(targets.Count));
    }

    /// <summary>
    /// Stations 0 to 2 are the front row and 3 to 5 the back; units at other stations are skipped.
    /// Station 4 gives (4 &gt;= 3) == true, so it is added only when back is true.
    /// </summary>
    private void AddRow(UnitCamp camp, bool back)
    {
        if (Units(camp) is not { } units) return;
        foreach (var (station, unit) in units)
            if (!unit.IsDead && (station >= 3) == back && station is >= 0 and <= 5) targets.Add(unit);
    }

    private static void AddLiving(List<SceneCombatUnit> into, UnitCamp camp)
    {
        if (Units(camp) is not { } units) return;
        foreach (var unit in units.Values)
            if (!unit.IsDead) into.Add(unit);
    }

    private static Dictionary<int, SceneCombatUnit>? Units(UnitCamp camp) => BattleManager.Instance.ComBat?.UnitsOf(camp);

    /// <summary>Calls <paramref name="callBack"/> for every living unit of a camp of the running combat, in the camp's order.</summary>
    public static void ForeachDicUnit(UnitCamp camp, Action<int, SceneCombatUnit> callBack)
    {
        if (Units(camp) is not { } units) return;
        foreach (var (station, unit) in units)
            if (!unit.IsDead) callBack(station, unit);
    }

    /// <summary>
    /// Counts living units only, and gives 0 when no combat is running.
    /// </summary>
    public static int GetDicUnitCount(UnitCamp camp)
    {
        int n = 0;
        if (Units(camp) is { } units)
            foreach (var unit in units.Values)
                if (!unit.IsDead) n++;
        return n;
    }

    /// <summary>
    /// Places relative to the unit and keeps the unit's own Z; if either object is missing, nothing
    /// moves.
    /// </summary>
    private static void PlaceAt(SceneAmmo ammo, SceneCombatUnit unit, Vector2 offset)
    {
        if (ammo.GameObj == null || unit.GameObj == null) return;
        ammo.GameObj.Transform.LocalPosition = unit.GameObj.Transform.LocalPosition + new Vector3(offset.X, offset.Y, 0);
    }

    /// <summary>
    /// Uses the offset itself as the local position, whatever the target's own place, with X
    /// negated for the Friend camp: offset (40, 10) becomes (-40, 10, 0) there and (40, 10, 0) for
    /// other camps.
    /// </summary>
    private static void PlaceMirrored(SceneAmmo ammo, SceneCombatUnit target, Vector2 offset)
    {
        if (ammo.GameObj == null) return;
        ammo.GameObj.Transform.LocalPosition = new Vector3(target.Camp == UnitCamp.Friend ? -offset.X : offset.X, offset.Y, 0);
    }
}
