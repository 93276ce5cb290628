using static Client.JumpSteps;

namespace Client;

/// <summary>The companions' registration: the jumps to the companion, chat, dating and gift screens.</summary>
public sealed class CompanionFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogCompanion>(10030), ResearchType.Accompany, ResearchType.CompanionChooseNpcForTask, ResearchType.AccompanyGifts, ResearchType.AccompanyDate, ResearchType.CompanionIntimacy, ResearchType.WalkInThePalace);
        r.Jump(JumpRow.Opens<DialogNPCChat>(10030), ResearchType.AccompanyChat);
        r.Jump(JumpRow.Opens<DialogNPCDating>(10030), ResearchType.NpcDating);
        r.Jump(JumpRow.Opens<DialogCompanionDetails>(10030), ResearchType.CompanionDetails);
        r.Jump(JumpRow.Opens<DialogCompanionAward>(10030), ResearchType.CompanionAward);
        r.Jump(JumpRow.Opens<DialogCompanionChooseNPC>(10030), ResearchType.CompanionChooseNpc);
        r.Jump(JumpRow.Does(10030, static () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift_DialogCompose()), ResearchType.AccompanyPropSynthesis);
        r.Jump(JumpRow.Does(10030, static () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift()), ResearchType.AccompanyProps);
        r.Jump(JumpRow.Does(10030, CompanionMain), ResearchType.CompanionMain);
        r.JumpExecute(JumpRow.Opens<DialogCompanion>(10030), 500089);
    }

    private static void CompanionMain()
    {
        var main = Get<DialogCompanionMain>();
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) Data<DialogCompanionData>().CurrentToggleOne = true;
        main.ShowDlg(true);
    }
}
