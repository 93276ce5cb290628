namespace Client;

/// <summary>"job_data": the jobs by id.</summary>
[FeatureFace]
public sealed class JobTableManager : GameConfigurationManager<JobTableManager, JobTableData>
{
    private static readonly TableColumns<JobTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "职业类型", (r, v) => r.Job = v },
        { "描述", (r, v) => r.Describe = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new JobTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The display name of a job; the empty string when the table has no such job.</summary>
    public string GetJobName(uint jobType) => TryGetValue(jobType, out var row) ? row.Job : string.Empty;
}
