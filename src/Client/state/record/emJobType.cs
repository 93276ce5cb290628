/*
 * Numbers the jobs from 0; MAX_JOB, one past the last, has no label.
 */
namespace Client;

public enum emJobType
{
    [StringValue("无")] NO_JOB = 0,
    [StringValue("羽林")] HABAYASHI_JOB = 1,
    [StringValue("翰林")] HANLIN_JOB = 2,
    [StringValue("杏林")] XINLIN_JOB = 3,
    MAX_JOB = 4,
}
