/*
 * Checks that a quest finished while the main screen is not visible still sends its title claim,
 * and sends it once. The constructor ties title 2 to quest 1001 and puts that quest in the store.
 * The test then enters the role, pushes the completed state and reads the claimed ids from the
 * sent messages.
 */
using System.Text;
using Protocol.Messages;
using Client.Tests.Tasks;

namespace Client.Tests.Role;

/// <summary>The title claim on a completed quest, bound at the role's entry rather than by the main screen.</summary>
public sealed class TitleClaimTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public TitleClaimTests()
    {
        TitleTableManager.Instance.Load("chenghao_data", Encoding.UTF8.GetBytes("编号,称号名,获得属性id,获得增加属性,激活属性id,激活增加属性,类型,任务编号\n2,才貌双全,,,,,1,1001\n"));
        TaskFixture.Store.AddNewTask(TaskFixture.Quest(1001));
    }

    public void Dispose() => _f.Dispose();

    private List<uint> Claims() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == TitleMessages.ObtainId).Select(r => r.ReadUint32()).ToList();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_quest_completed_before_the_main_screen_claims_its_title_once(int entries, bool mainScreenSetUp)
    {
        // A second entry must not add a second listener, or the one push below would claim title 2
        // twice.
        for (int i = 0; i < entries; i++) NetworkEvent.Instance.PlayerServiceOnRoleInSuccess(null!, "沈婉如");
        if (mainScreenSetUp)
        {
            var titles = ZRDataSubjectManager.Instance.GetData<DialogTitleData>();
            // The old listener goes before Init binds again, which keeps the count at one.
            titles.RemoveTaskListener();
            titles.Init();
        }
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogMain>());

        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(1001, (byte)emTaskState.QUESTCOMPLETED, 1));

        Assert.Equal([2u], Claims());
    }
}
