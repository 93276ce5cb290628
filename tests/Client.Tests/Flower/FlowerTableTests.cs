/*
 * Loads small flower tables from text and checks how cells become fields and how the lists for the
 * flower show are built. Load empties the shared table first and returns it, so a case sees its
 * own rows alone, and Dispose empties it again for other tests.
 */
using System.Text;

namespace Client.Tests.Flower;

/// <summary>The flower table: paired cells, a repeated id, and the flower-show lists by order and type.</summary>
public sealed class FlowerTableTests : IDisposable
{
    /// <summary>
    /// The last title is one the table does not know; its cell "junk" must be passed over without
    /// disturbing the rest.
    /// </summary>
    private const string Header = "飘花编号,飘花名称,序列,鲜花类型,飘花魅力值,好感度,飘花动效,飘花效果,坐标,鲜花大小,是否旋转,图片旋转角度,旋转速度,飘花速度,多少波鲜花,每波间隔时间,每波随机花朵数量,花语,别的列";

    private static FlowerChahuaTableManager Load(params string[] rows)
    {
        var t = FlowerChahuaTableManager.Instance;
        t.ClearTable();
        t.Load("chahua_data", Encoding.UTF8.GetBytes(Header + "\n" + string.Join("\n", rows)));
        return t;
    }

    public void Dispose() => FlowerChahuaTableManager.Instance.ClearTable();

    /// <summary>
    /// The lone 300 does not make a pair, so length and range both stay 0, while "0.5,1,9" fills
    /// its two fields and drops the 9. The angle cell is a list, not a pair: "0,x,45" skips the x
    /// and keeps 0 and 45.
    /// </summary>
    [Fact]
    public void Paired_cells_fill_both_fields_only_from_two_values_and_ignore_a_third()
    {
        var t = Load("131000,飘,0,0,0,0,,\"0,x,45\",300,\"0.5,1,9\",1,30,\"1,2\",\"3,4\",\"3,6\",\"0.2,0.4\",\"2,5\",,junk");
        var r = t[131000];
        Assert.Equal((0f, 0f), (r.Length, r.Range));
        Assert.Equal((0.5f, 1f), (r.SizeMin, r.SizeMax));
        Assert.Equal([0f, 45f], r.Angle);
        Assert.True(r.Rotation);
        Assert.Equal(30f, r.ImageRotateAngle);
        Assert.Equal((3, 6, 2, 5), (r.FlowerAnimationCountMin, r.FlowerAnimationCountMax, r.NumberMin, r.NumberMax));
        Assert.Equal((0.2f, 0.4f), (r.WaitTimeMin, r.WaitTimeMax));
    }

    /// <summary>
    /// Id 1 comes again after id 2; its values are the later ones, yet it is still listed before 2.
    /// </summary>
    [Fact]
    public void A_repeated_id_takes_the_later_values_at_the_first_place()
    {
        var t = Load("1,甲,5,1,10,1,\"7,8\",,,,,,,,,,,旧", "2,乙,1,1,10,1,8,,,,,,,,,,,", "1,丙,6,2,20,2,\"8,9\",,,,,,,,,,,新");
        Assert.Equal([1u, 2u], t.Select(p => p.Key));
        Assert.Equal(("丙", 2u, "新"), (t[1].FlowerName, t[1].FlowerType, t[1].FlowerWords));
    }

    [Fact]
    public void The_show_lists_sort_by_order_stably_and_by_type()
    {
        var t = Load("10,a,5,1,,,\"7,8\",,,,,,,,,,,", "11,b,1,2,,,\"8,9\",,,,,,,,,,,", "12,c,5,1,,,,,,,,,,,,,,", "13,d,0,0,,,3,,,,,,,,,,,", "14,e,0,3,,,4,,,,,,,,,,,",
            "15,f,2,2,,,\"9,7\",,,,,,,,,,,");
        // Rows 13 and 14 have order 0 and are left out. Rows 10 and 12 share order 5 and keep
        // their file order.
        Assert.Equal([11u, 15u, 10u, 12u], t.GetAllFlowerShowID());
        Assert.Equal([11u, 15u, 10u, 12u], t.GetAllFlowerShowID(isShowEffectFirst: true));
        // With false, type 1 comes before type 2, each by order; with true, type 2 leads, which
        // here equals the plain order.
        Assert.Equal([10u, 12u, 11u, 15u], t.GetAllFlowerShowID(isShowEffectFirst: false));
        Assert.Equal([11u, 15u], t.GetAllFlowerShowID(2u));
        // Rows 11 and 15 give 8, 9 and 9, 7; the second 9 is dropped. The list over the whole
        // table below keeps repeats and includes the rows of order 0.
        Assert.Equal([8u, 9u, 7u], t.GetEffectsByFlowerType(2));
        Assert.Equal([7u, 8u, 8u, 9u, 3u, 4u, 9u, 7u], t.GetAllFlowerShowUIEffect());
        Assert.True(t.TryGetFlowerShowEffect(10, out uint first) && first == 7);
        // Row 12 exists without effects, and 99 is not in the table; both answer false, and the
        // out value is 0 for the first.
        Assert.False(t.TryGetFlowerShowEffect(12, out uint none));
        Assert.Equal(0u, none);
        Assert.False(t.TryGetFlowerShowEffect(99, out _));
    }
}
