using System.Text;

namespace Client.Tests.Servant;

/// <summary>Small consistent tables for the servant tests: one card servant and the protagonist, job 1.</summary>
internal static class ServantTables
{
    public const uint Card = 300001, Partner = 300002, Protagonist = 300000;

    public static void Load(IConfigTable table, string csv) => table.Load("t", Encoding.UTF8.GetBytes(csv));

    /// <summary>Attribute keys: 1 qhAtk, 2 qhHp, 3 bsAtk, 4 tpjhAtk, 5 yyAtk, 6 yyHp, 7 zhengbaoAtk, 8 zhengbaoAtk1, 9 qhHit.</summary>
    public static void Base()
    {
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n1,qhAtk\n2,qhHp\n3,bsAtk\n4,tpjhAtk\n5,yyAtk\n6,yyHp\n7,zhengbaoAtk\n8,zhengbaoAtk1\n9,qhHit\n");
        Load(JobTableManager.Instance, "编号,职业类型,描述\n1,御林,守卫\n");
        Load(RoleTableManager.Instance,
            "怪物编号,怪物名称,怪物类型,原型编号,怪物职业,攻击参数,内力参数,防御参数,法防参数,速度参数,生命参数,命中参数,闪避参数,暴击参数,坚韧参数,暴伤参数,技能编号\n" +
            $"{Card},小翠,3,1001,1,1,1,1,1,1,1,1,1,1,1,1,77\n" +
            $"{Partner},小红,3,1001,1,1,1,1,1,1,1,1,1,1,1,1,77\n" +
            $"{Protagonist},主角,1,1001,1,1,1,1,1,1,1,1,1,1,1,1,77\n");
        Load(RoleProtoTableManager.Instance, "怪物编号,初始物攻,初始生命,初始怒气,物攻成长,生命成长,初始命中\n1001,100,1000,10.2,10,100,50\n");
    }

    /// <summary>Empty growth and equipment tables, so that only the sources a test loads count.</summary>
    public static ServantData Servant(uint id = Card, uint level = 1) => new() { Id = id, Level = level };

    public static void Own(params ServantData[] servants)
    {
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(servants.ToList());
    }

    public static AttributeData Attributes(ServantData s, AttributeData? buff = null, bool extras = true)
    {
        ServantAttributeManager.Instance.GetAttribute(s, out var a, buff, extras);
        return a;
    }
}
