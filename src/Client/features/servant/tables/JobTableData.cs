namespace Client;

/// <summary>A row of the job table "job_data"; its id is the <see cref="JobType"/> value.</summary>
[FeatureFace]
public sealed class JobTableData : ConfigTableDataBase
{
    /// <summary>The job's display name.</summary>
    public string Job = string.Empty;

    public string Describe = string.Empty;
}
