/*
 * Checks that the job enum and the attack tables agree on groups, positions and factor rules, so a
 * job added to one but not the other is noticed.
 */
using Questbook.Calculators;
using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Tests.Calculators;

public sealed class JobTablesTests
{
    [Fact]
    public void Every_job_of_every_group_is_offered_and_has_a_factor_rule()
    {
        var jobs = Enum.GetValues<JobName>().Where(j => j != JobName.Max).ToArray();
        Assert.Equal(49, jobs.Length);
        Assert.Equal(905, (int)JobName.Max);
        Assert.Equal(10, (int)JobClass.Max);
        Assert.Equal(AttackJobTable.GroupSizes, Enumerable.Range(1, 9).Select(g => jobs.Count(j => (int)j / 100 == g)));
        // Positions run from 1 without gaps, so group × 100 + position names every job.
        Assert.All(jobs, j => Assert.InRange((int)j % 100, 1, AttackJobTable.GroupSizes[(int)j / 100 - 1]));

        var weapons = new Dropdown("W");
        // A job without a fixed factor may instead show a weapon list. JobChosen sets that list's
        // visibility, so it must run before ActiveSelf is read; the dropdown is reused from job to
        // job.
        var none = jobs.Where(j => AttackJobTable.JobChosen((int)j / 100, (int)j % 100, weapons, out _) == AttackJobTable.NoFactor
            && !weapons.ActiveSelf).ToArray();
        Assert.Equal(new[] { JobName.惡魔復仇者, JobName.傑諾, JobName.神之子 }, none);
    }
}
