namespace Client;

public enum emJobType
{
    NO_JOB = 0,
    HABAYASHI_JOB = 1,
    HANLIN_JOB = 2,
    XINLIN_JOB = 3,
    MAX_JOB = 4,
}
