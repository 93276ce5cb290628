/*
 * Walks the client down the smoke road on the login fixture's host, then uses the palace talk
 * performance and the presentation card against the sandbox's real replies. `SmokeRun` has to
 * return 0 first, since it brings the client to the main city that both tests start from. After
 * that the tests alternate a client action with `StepUntil`, because the sandbox's answers arrive
 * only while the host is stepped. The first test compares dialog text with the state the sandbox
 * stored; the second goes from a character in the scene to its card.
 */
using Sandbox;

namespace Client.Tests.Story;

/// <summary>The palace talk performance and the presentation card after the smoke road, against the sandbox.</summary>
public sealed class PalacePerformanceRoadTests : IDisposable
{
    /// <summary>
    /// Serves both as the key into the talk table and as the dialogue id under which the sandbox
    /// and the client keep the answer.
    /// </summary>
    private const uint ChoiceLine = 1003403;

    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static DialogPalacePerformance Performance => ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();

    [Fact]
    public void An_answer_reaches_the_sandbox_its_gain_rises_and_the_talk_is_not_performed_again()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        var option = TalkTableManager.Instance[ChoiceLine].ListOption[0];
        // the companions' grades already count in the total before the answer
        uint before = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().PlayerRoughtlyAttributeDic[option.PalaceAttributeId];
        // Kept as text because it is compared with the line's label. It is computed before the
        // answer is sent, so the later match has to come from newly received points.
        string after = (before + option.PalaceAttributeNum).ToString();
        int continued = 0;
        Assert.True(PalaceAttributeDlg.Show(ChoiceLine, option, () => continued++));
        _f.StepUntil(() => Performance.Lines.Any(l => l.ObjUpValue.ActiveSelf), "the answer's gain");
        var risen = Assert.Single(Performance.Lines, l => l.ObjUpValue.ActiveSelf);
        Assert.Equal((option.PalaceAttributeId, option.PalaceAttributeNum.ToString()), (risen.RoughtlyID, risen.UpValueTxt.Content));
        // the sandbox follows a raising answer with the player's rough attributes
        _f.StepUntil(() => risen.RoughlyValueTxt.Content == after, "the raised attribute's points from the sandbox");
        // The full scale is 10 * 50 + 1000 = 1500, so 750 points would put the corner at 0.5.
        // Attribute ids start at 1 and corners at 0, hence the minus one.
        Assert.Equal((before + option.PalaceAttributeNum) / (10f * 50 + 1000), Performance.PolygonPast.VerticesDistances[(int)option.PalaceAttributeId - 1]);
        Assert.Equal(option.OptionNumber, _f.Features.Get<SandboxStoryTalks>().StateOf(_f.Server.Sessions.First(s => s.Role != null).Role!.Id).Answers[ChoiceLine]);

        // The close button ignores presses during the first second of a show, so the clock is
        // moved past that before pressing.
        _f.Host.StepSeconds(1.1f);
        Performance.CloseBtn.Press();
        Assert.Equal(1, continued);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());

        // The gate looks at the recorded answers and opens when there is no record, so the
        // sandbox's record has to arrive before the second `Show` can be expected to return false.
        AskRefreshDialogueAnswerStatus.Instance.Transmit();
        _f.StepUntil(() => InterfaceStorylineSectionStats.Instance.DictionaryDialogueAnswer.ContainsKey(ChoiceLine), "the answers the sandbox kept");
        Assert.False(PalaceAttributeDlg.Show(ChoiceLine, option, () => continued++));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
    }

    [Fact]
    public void The_city_s_characters_stand_named_in_the_scene_and_one_is_presented_by_its_card()
    {
        var printed = new List<string>();
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add }));
        Assert.Contains("smoke: the city shows 周嬷嬷, 孙掌柜, 小顺子", printed);
        var npc = UnitFactory.GetNpcByID(20001)!;
        Assert.Equal(new System.Numerics.Vector3(-280, -340, 0), npc.rectTransform!.LocalPosition);
        // The hit object's parent must be the character itself, which proves that the centre of
        // the figure is not covered by some other part of the scene.
        Assert.Same(npc.GameObject, UITest.HitTest(UITest.CenterOf(npc.Transform.Find("Actor")!.GameObject))?.Transform.Parent?.GameObject);
        UITest.Click(_f.Host, npc.Transform.Find("Actor")!.GameObject);
        Assert.Same(npc, ZRTaskMain.Instance.TaskUI.DialogNpc);
        var row = NpcInfoManager.Instance[20001];
        // The card is opened by the prototype id in `DataID`, not by the character id 20001 used
        // to find the unit.
        NpcPresentationDlg.OnShow(row.DataID);
        var card = ZRUIHelper.Instance.GetInstance<DialogPresentation>();
        Assert.Equal(RoleProtoTableManager.Instance[row.DataID].Name, card.NpcName.Content);
        Assert.NotEmpty(card.PresentationTexts);
        _f.StepUntil(() => !card.GameObject.ActiveSelf, "the card closing by its countdown", 15);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
    }
}
