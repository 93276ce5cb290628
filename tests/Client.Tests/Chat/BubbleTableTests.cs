using System.Text;

namespace Client.Tests.Chat;

/// <summary>The bubble data table's look-ups by resource id and by table id.</summary>
public sealed class BubbleTableTests : IDisposable
{
    public BubbleTableTests()
    {
        EngineHost.CreateHeadless();
        BubbleDataTableManager.Instance.Load("qipao_data", Encoding.UTF8.GetBytes(
            "气泡编号,气泡类型,排序,显示名称,颜色,资源名称,购买消耗货币,消耗货币数量,活动气泡获取方式描述\n"
            + "7,2,1,甲,#112233FF,20000,500000,200,\n"
            + "3,2,2,乙,#445566FF,20000,500001,10,\n"
            + "5,1,3,丙,,30000,,,\n"));
    }

    public void Dispose() { }

    [Theory]
    [InlineData(20000u, "#112233FF")] // two rows of that resource: the first in the table's order
    [InlineData(30000u, "")]
    [InlineData(10000u, "#000000FF")]
    public void The_text_colour_is_the_first_rows_of_the_resource_else_black(uint resource, string colour) =>
        Assert.Equal(colour, BubbleDataTableManager.Instance.GetBubbleTextColor(resource));

    [Theory]
    [InlineData(3u, 20000u)]
    [InlineData(5u, 30000u)]
    [InlineData(4u, 10000u)]
    public void A_table_id_gives_its_resource_else_10000(uint id, uint resource) =>
        Assert.Equal(resource, BubbleDataTableManager.Instance.GetBubbleIdByID(id));
}
