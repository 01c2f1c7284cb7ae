using Questbook.Equipment;

namespace Questbook.Info;

/// <summary>
/// The jobs' names by job code (group × 100 + position counted from 0), read from
/// <see cref="JobName"/>, which counts positions from 1 and holds the last group's six jobs in
/// two groups of its own.
/// </summary>
public static class JobCodeNames
{
    private static readonly JobName[] LastGroup =
    {
        JobName.神之子, JobName.幻獸師, JobName.凱內西斯, JobName.虎影, JobName.墨玄, JobName.菈拉,
    };

    /// <summary>The job's name, or "" for a code that names no job (-1 among them).</summary>
    public static string Of(int jobCode)
    {
        if (jobCode is >= 800 and < 800 + 6) return LastGroup[jobCode - 800].ToString();
        if (jobCode is < 100 or >= 800 || jobCode % 100 >= 99) return "";
        var name = (JobName)(jobCode + 1);
        return Enum.IsDefined(name) && name != JobName.Max ? name.ToString() : "";
    }
}
