/*
 * Carries the scene row that goes with a stage through StageManager.ChangeStage. The manager holds
 * it until the new scene is loaded, then exposes it as CurMap and passes it to the stage's
 * GetPreLoadResources. A change may come without a row, as the one to the login stage does, so
 * users must expect null.
 */
using System.Numerics;

namespace Client;

/// <summary>Scene row given to a stage (the scene table's rows derive from it).</summary>
public class SceneInfo : ConfigTableDataBase
{
    public string chapterNumber = string.Empty;
    public string artSceneName = string.Empty;
    public string mapPrefabName = string.Empty;
    public string chapterIcon = string.Empty;
    public string chapterOpenIcon = string.Empty;
    public uint sceneLvl;
    /// <summary>
    /// Starts as 0, which matches no KindType member, until a value is assigned.
    /// </summary>
    public KindType sceneType;
    public uint unlockPreChapterId;
    public uint preScene;
    public uint nextScene;
    public uint sceneBgTextureId;
    public uint sceneIconTextureId;
    public uint combatBackgroundTextureId;
    public Dictionary<uint, uint> DicClearChapterAward = new();
    public uint bossModelId;
    public uint bossModelScale;
    public Vector3 bossModelPos;
    public uint bgMusicId;
    public uint TalkId;
    public Vector2 birthPos;
    public uint oneCellWidth;
    public uint oneCellHeight;
    public uint navWidth;
    public uint navHeight;
    public uint sceneWidth;
    public uint sceneHeight;
    public float uiCoordinateOriginalX;
    public float uiCoordinateOriginalY;
    public float uiCoordinateOriginalZ;
    public bool posIsInLocal;
    public ushort dilate;
    public uint baseConfigXmlId;
    public uint gridConfigXmlId;
    public uint unitConfigXmlId;
    /// <summary>
    /// Enumerates in insertion order, unlike a plain Dictionary, which promises none.
    /// </summary>
    public OrderedDictionary<uint, LevelTableData> m_LevelDic = new();
    public List<uint> m_lstNPC = new();
    public string OpenDescription = string.Empty;
}
