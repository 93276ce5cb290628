/*
 * Loads the garden animals' rows and turns their number lists into the position, rotation and
 * scale of a model. Each getter looks its row up by FlowerAnimalNumber and uses the list only if
 * it holds exactly three numbers. A missing row or a list of another length gives a neutral value
 * instead.
 */
using System.Numerics;

namespace Client;

/// <summary>The garden-animal table ("flower_animal_data") by animal id (column "宠物").</summary>
public sealed class FlowerAnimalTableManager : GameConfigurationManager<FlowerAnimalTableManager, FlowerAnimalTableData>
{
    private static readonly TableColumns<FlowerAnimalTableData> s_columns = new()
    {
        { "宠物", (r, v) => r.FlowerAnimalNumber = CommonFunc.ToSafeUint32(v) },
        { "编号", (r, v) => r.FlowerAnimalID = CommonFunc.ToSafeUint32(v) },
        { "大小", (r, v) => r.FlowerAnimalScaleList = CommonFunc.ToListUint(v) },
        { "坐标", (r, v) => r.FlowerAnimalPositionList = CommonFunc.ToListFloat(v) },
        { "旋转", (r, v) => r.FlowerAnimalRotationList = CommonFunc.ToListUint(v) },
        { "三维坐标", (r, v) => r.FlowerAnimalModelPositionList = CommonFunc.ToListFloat(v) },
        { "三维大小", (r, v) => r.FlowerAnimalModelScaleList = CommonFunc.ToListUint(v) },
    };

    static FlowerAnimalTableManager() => s_columns.IdTitle = "宠物";

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports this table as done even when reading throws; the exception still
        // goes on to the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new FlowerAnimalTableData(), static r => r.FlowerAnimalNumber); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    public Vector3 GetAnimalModelPosition(uint modelID) =>
        TryGetValue(modelID, out var row) && row.FlowerAnimalModelPositionList is { Count: 3 } p ? new Vector3(p[0], p[1], p[2]) : Vector3.Zero;

    /// <summary>
    /// The list holds degrees about x, y and z, but the call takes yaw (y), pitch (x), roll (z),
    /// hence the order 1, 0, 2: [0, 90, 0] becomes a yaw of about 1.571 radians.
    /// </summary>
    public Quaternion GetAnimalModelRotation(uint modelID) =>
        TryGetValue(modelID, out var row) && row.FlowerAnimalRotationList is { Count: 3 } r
            ? Quaternion.CreateFromYawPitchRoll(Radians(r[1]), Radians(r[0]), Radians(r[2]))
            : Quaternion.Identity;

    public Vector3 GetAnimalModelScale(uint modelID) =>
        TryGetValue(modelID, out var row) && row.FlowerAnimalModelScaleList is { Count: 3 } s ? new Vector3(s[0], s[1], s[2]) : Vector3.One;

    private static float Radians(uint degrees) => degrees * MathF.PI / 180f;
}
