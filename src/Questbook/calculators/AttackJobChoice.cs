using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The job choice of an attack calculator: its group with the job-group, job and weapon-type
/// dropdowns, and their reactions, which set the page's weapon factor and job.
/// </summary>
internal sealed class AttackJobChoice
{
    private readonly IReadOnlyDictionary<JobName, double[]> weaponFactors;

    public AttackJobChoice(Node page, IReadOnlyDictionary<JobName, double[]> weaponFactors)
    {
        this.weaponFactors = weaponFactors;
        Group = CalculatorParts.AddGroup(page, "JobGroup", "職業");
        JobGroupDropdown = CalculatorParts.AddDropdown(Group, "JobGroupDropdown", "職業群");
        JobDropdown = CalculatorParts.AddDropdown(Group, "JobDropdown", "職業");
        WeaponTypeDropdown = CalculatorParts.AddDropdown(Group, "WeaponTypeDropdown", "武器");
    }

    public Node Group { get; }

    public Dropdown JobGroupDropdown { get; }

    public Dropdown JobDropdown { get; }

    public Dropdown WeaponTypeDropdown { get; }

    /// <summary>Wires the three dropdowns to the page's handler (1 group, 2 job, 3 weapon), sizes them and fills the groups.</summary>
    public void Init(Action<Dropdown, int> getDropdownValue)
    {
        JobGroupDropdown.OnValueChanged.AddListener(_ => getDropdownValue(JobGroupDropdown, 1));
        JobDropdown.OnValueChanged.AddListener(_ => getDropdownValue(JobDropdown, 2));
        WeaponTypeDropdown.OnValueChanged.AddListener(_ => getDropdownValue(WeaponTypeDropdown, 3));
        foreach (var dropdown in new[] { JobGroupDropdown, JobDropdown, WeaponTypeDropdown })
            CalculatorParts.SizeDropdown(dropdown);
        AttackJobTable.FillGroups(JobGroupDropdown);
    }

    /// <summary>Each showing: the group prompt, no jobs, no weapon choice.</summary>
    public void Reset()
    {
        JobGroupDropdown.SetValueWithoutNotify(0);
        JobDropdown.ClearOptions();
        WeaponTypeDropdown.ClearOptions();
        WeaponTypeDropdown.SetActive(false);
    }

    /// <summary>A new choice in dropdown <paramref name="index"/> (1 group, 2 job, 3 weapon type).</summary>
    public void Chosen(Dropdown dropdown, int index, ref double weaponFactor, ref int jobIndex)
    {
        switch (index)
        {
            case 1:
                AttackJobTable.GroupChosen(JobGroupDropdown.Value, JobDropdown, WeaponTypeDropdown);
                // No job is chosen any more, so the previous job's factor must not be used.
                weaponFactor = AttackJobTable.NoFactor;
                break;
            case 2:
                if (dropdown.Value == 0)
                {
                    AttackJobTable.ResetWeapons(WeaponTypeDropdown);
                    weaponFactor = AttackJobTable.NoFactor;
                    return;
                }
                weaponFactor = AttackJobTable.JobChosen(JobGroupDropdown.Value, dropdown.Value, WeaponTypeDropdown, out jobIndex);
                break;
            case 3:
                if (dropdown.Value == 0) return;
                if (AttackJobTable.WeaponFactor(weaponFactors, jobIndex, dropdown.Value) is { } factor) weaponFactor = factor;
                break;
        }
    }
}
