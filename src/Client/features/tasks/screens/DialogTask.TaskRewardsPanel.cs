namespace Client;

public sealed partial class DialogTask
{
    /// <summary>One reward cell of the main panel or of a side row.</summary>
    public sealed class TaskRewardsPanel : TaskRewardCell
    {
        public void SystemInitItem(ItemTableData item, int count) => Fill(item, count, false);

        public void LifeExpInitItem(ItemTableData item, int count) => Fill(item, count, true);
    }
}
