using static Client.JumpSteps;

namespace Client;

/// <summary>The material chapters' registration: their reply (73, 1), the jumps to the grid and the level screen, and their two tables.</summary>
public sealed class MaterialFeature : IClientFeature
{
    /// <summary>The material chapters' function id, the check of every jump to them.</summary>
    public const uint MaterialFunction = 10069;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogMaterialChapter>("DialogMaterialChapter");
        r.Response<CmdResponseMaterialChapter>();
        r.Jump(JumpRow.Opens<DialogMaterialChapter>(MaterialFunction), ResearchType.MaterialDuplication, ResearchType.MaterialLevel);
        r.Jump(JumpRow.Opens<DialogMaterialOfChapter>(MaterialFunction), ResearchType.MaterialDuplicationLevel);
        r.Jump(JumpRow.Opens<DialogMaterialChapter>(MaterialFunction, static _ => Open<DialogMaterialOfChapter>()), ResearchType.DialogMaterialDuplication);
        r.JumpExecute(JumpRow.Opens<DialogMaterialChapter>(MaterialFunction), 500110);
        r.Table(GameDBBatch.EnterGame, 176, new GameDBTableEntry("cailiaofb_type_data", () => MaterialChapterTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 177, new GameDBTableEntry("cailiaofb_lv_data", () => MaterialSmallChapterTableManager.Instance));
    }
}
