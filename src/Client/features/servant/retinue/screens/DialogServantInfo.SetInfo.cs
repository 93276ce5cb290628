using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogServantInfo
{
    public const int BreakLevels = 10;
    public const float ContentY = -438.2f;
    public static readonly Vector3 CardPosition = new(0, -385, 0), ProtagonistPosition = new(0, -370, 0);
    public static readonly Color ProtagonistNameColor = new(143 / 255f, 102 / 255f, 94 / 255f, 1f);

    /// <summary>The colour of the break lines: opaque for the levels reached, half for the others.</summary>
    public static Color BreakColor(bool reached) => new(144 / 255f, 95 / 255f, 108 / 255f, reached ? 1f : 127 / 255f);

    /// <summary>
    /// Fills the popup with a servant (none: nothing changes): a new figure (a card's armature, or the
    /// player's dressed model in place of the one shown before), tag and bars, job, skill, the value
    /// lines and the ten break lines (from the first level without a row on, emptied), then, when all
    /// ten levels have a row, scrolls to the top.
    /// </summary>
    public void SetInfo(CombatServant? s)
    {
        if (s == null) return;
        DestroyModel();
        bool hasRole = RoleTableManager.Instance.TryGetValue(s.Id, out var role);
        float scale = hasRole ? role.ServantInfoScale : 1f;
        character = ServantFigure.New(characterTemplate, characterPanel, s, scale, CardPosition);
        if (s.Type == MonsterType.CARD) protagonist.GameObject.SetActive(false);
        FillPrototype(hasRole ? role.PrototypeId : 0);
        if (s.Type == MonsterType.PROTAGONIST) BuildRoleSkin(scale);
        ImageExtend.SetRes(jobImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + ((byte)s.JobType).ToString(CultureInfo.InvariantCulture));
        SkillIcons.SetSkillIcon(masterSkillIcon, s.PostiveSkillId);
        FillValues(s);
        masterSkillNameTxt.Content = s.UnitPostiveSkill?.Name ?? string.Empty;
        masterSkillDescribeTxt.Content = s.UnitPostiveSkill?.Description ?? string.Empty;
        if (s.Type == MonsterType.PROTAGONIST) nameTxt.Color = ProtagonistNameColor;
        else CommonVariable.SetQualityColor(nameTxt, s.Quality);
        nameTxt.Content = s.Name;
        if (FillBreaks(s)) content.LocalPosition = new Vector3(content.LocalPosition.X, ContentY, 0);
    }

    private void FillPrototype(uint prototypeId)
    {
        if (!RoleProtoTableManager.Instance.TryGetValue(prototypeId, out var p))
        {
            tagTxt.Content = tagDescribeTxt.Content = string.Empty;
            hpTagImg.FillAmount = attackTagImg.FillAmount = defenseTagImg.FillAmount = speedTagImg.FillAmount = 0f;
            return;
        }
        tagTxt.Content = p.Tag;
        tagDescribeTxt.Content = p.TagDescribe;
        hpTagImg.FillAmount = Fill(p.HpIndex);
        attackTagImg.FillAmount = Fill(p.AttackIndex);
        defenseTagImg.FillAmount = Fill(p.DefenseIndex);
        speedTagImg.FillAmount = Fill(p.SpeedIndex);
    }

    private static float Fill(float index) => float.IsFinite(index) ? Math.Clamp(index, 0f, 1f) : 0f;

    /// <summary>The player's dressed model, after the one shown before is removed.</summary>
    private void BuildRoleSkin(float scale)
    {
        RemoveRoleSkin();
        int built = roleSkinBuilt;
        var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkinIdList();
        roleSkin = ChangeSkinSystem.Instance.Create(skins, skin =>
        {
            // the callback may come before Create returns; a model removed since comes too late
            if (built != roleSkinBuilt || skin.IsDestroyed || characterPanel.GameObject.IsDestroyed) return;
            skin.Transform.SetParent(characterPanel, false);
            skin.Transform.LocalPosition = ProtagonistPosition;
            skin.Transform.LocalScale = new Vector3(scale, scale, 0);
            skin.PlayerAnimatorState(AnimatorState.Idle);
        });
    }

    private void FillValues(CombatServant s)
    {
        var a = s.Attribute;
        levelTxt.Content = Line(levelWords, s.Level.ToString(CultureInfo.InvariantCulture));
        breakLevelTxt.Content = Line(breakLevelWords, s.BreakLevel.ToString(CultureInfo.InvariantCulture));
        hpTxt.Content = Line(hpWords, a.Hp);
        magicAttackTxt.Content = Line(magicAttackWords, a.MagicAttack);
        attackTxt.Content = Line(attackWords, a.Attack);
        defenseTxt.Content = Line(defenseWords, a.Defense);
        magicDefenseTxt.Content = Line(magicDefenseWords, a.MagicDefense);
        speedTxt.Content = Line(speedWords, a.Speed);
        crticalStrikeTxt.Content = Line(crticalStrikeWords, a.CrticalStrike);
        fortitudeTxt.Content = Line(fortitudeWords, a.Fortitude);
        hitTxt.Content = Line(hitWords, a.Hit);
        dodgeTxt.Content = Line(dodgeWords, a.Dodge);
        crticalStrikeHurtTxt.Content = Line(crticalStrikeHurtWords, a.CrticalStrikeHurt);
    }

    private static string Line(string word, string value) => word + ":" + value;

    private static string Line(string word, float value) => Line(word, Truncate(value).ToString(CultureInfo.InvariantCulture));

    /// <summary>Toward zero, saturating (NaN is 0).</summary>
    private static int Truncate(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate((double)value), int.MinValue, int.MaxValue);

    /// <summary>
    /// Break levels 1 to 10: the bonus of each level, up to the first level without a row; true when
    /// all ten have one.
    /// </summary>
    private bool FillBreaks(CombatServant s)
    {
        var table = UpgradeBreakAdditionalTableManager.Instance;
        table.TryGetValue(s.PrototypeId, out var levels);
        bool all = true;
        for (int i = 1; i <= BreakLevels; i++)
        {
            string line = string.Empty;
            if (all && table.TryGetBreakAttribute(s.PrototypeId, (uint)i, out var a, out var types) && levels != null
                && levels.DicBreakAdditional.TryGetValue((uint)i, out var e))
            {
                line = e.Type switch
                {
                    SkillOrAttributeType.ATTRIBUTE => string.Concat(types.Select(t => Bonus(t, a) + "  ")),
                    SkillOrAttributeType.SKILL => (s.UnitPostiveSkill?.Name ?? string.Empty) + e.SKillDescribe,
                    _ => string.Empty,
                };
            }
            else all = false;
            // Past the servant's last level the lines would still hold the servant shown before:
            // they are emptied and coloured for this one.
            var color = BreakColor(s.BreakLevel >= i);
            breakList[i - 1].Content = line;
            breakList[i - 1].Color = color;
            breakLevelList[i - 1].Color = color;
        }
        return all;
    }

    /// <summary>A stat's word, "+" and its value (up to seven significant digits); a stat the popup does not name gives nothing.</summary>
    private string Bonus(AttributeType type, in AttributeData a)
    {
        (string word, float value) = type switch
        {
            AttributeType.ATTACK => (attackWords, a.Attack),
            AttributeType.MAGIC_ATTACK => (magicAttackWords, a.MagicAttack),
            AttributeType.DEFENSE => (defenseWords, a.Defense),
            AttributeType.MAGIC_DEFENSE => (magicDefenseWords, a.MagicDefense),
            AttributeType.SPEED => (speedWords, a.Speed),
            AttributeType.HP => (hpWords, a.Hp),
            AttributeType.HIT => (hitWords, a.Hit),
            AttributeType.DODGE => (dodgeWords, a.Dodge),
            AttributeType.CRITCAL_STRIKE => (crticalStrikeWords, a.CrticalStrike),
            AttributeType.FORTITUDE => (fortitudeWords, a.Fortitude),
            AttributeType.CRITCAL_STRIKE_HURT => (crticalStrikeHurtWords, a.CrticalStrikeHurt),
            _ => (string.Empty, float.NaN),
        };
        return float.IsNaN(value) ? string.Empty : word + "+" + value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
