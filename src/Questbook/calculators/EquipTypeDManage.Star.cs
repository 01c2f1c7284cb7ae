using Questbook.Ui;

namespace Questbook.Calculators;

public sealed partial class EquipTypeDManage
{
    // The stat indices of the model arrays: STR, DEX, INT, LUK, PAtk, MAtk.
    internal static readonly int[] StatIndices = [0, 1, 2, 3, 5, 6];

    private static readonly int[] AllFourStats = [0, 1, 2, 3];

    // Stars on which gloves gain attack.
    private static readonly int[] GloveAttackStars = [5, 7, 9, 11, 13, 14, 15];

    /// <summary>
    /// The star-force gains of Star stars for the chosen item and job, over its base, scroll and
    /// float totals; flames never count.
    /// </summary>
    public void CalEquipStar(int Star)
    {
        foreach (var k in StatIndices) EquipStar[k] = 0;
        Span<int> t = stackalloc int[7];
        foreach (var k in StatIndices) t[k] = EquipBasic[k] + EquipScrollEffect[k] + EquipFloat[k];

        var group = EquipTypeDStarTables.GroupOf(EquipTypeIndex);
        if (group == EquipTypeDStarGroup.None) return;
        var job = EquipTypeDJobs.Find(JobIndex);
        IReadOnlyList<int> jobStats = job?.StarStats ?? [];
        var raised = group == EquipTypeDStarGroup.ArmourAndAccessory && EquipInfo[1] == 0 ? AllFourStats : jobStats;
        var magicWeapon = jobStats.Count == 2 && jobStats.Contains(2) && jobStats.Contains(3);
        var level = EquipInfo[3];
        var gloves = EquipTypeIndex == (int)EquipPartType.Gloves;
        var last = Math.Min(Star, EquipTypeDStarTables.MaxStar);

        for (var s = 1; s <= last; s++)
        {
            if (group == EquipTypeDStarGroup.Weapon)
            {
                t[5] = EquipBasic[5] + EquipScrollEffect[5] + EquipFloat[5] + EquipStar[5];
                t[6] = EquipBasic[6] + EquipScrollEffect[6] + EquipFloat[6] + EquipStar[6];
            }
            if (s <= 15)
            {
                var gain = s <= 5 ? 2 : 3;
                foreach (var k in raised) EquipStar[k] += gain;
                if (group == EquipTypeDStarGroup.Weapon)
                {
                    EquipStar[5] += FloorDiv50(t[5]) + 1;
                    if (magicWeapon) EquipStar[6] += FloorDiv50(t[6]) + 1;
                }
                else if (gloves && Array.IndexOf(GloveAttackStars, s) >= 0)
                {
                    if (t[5] != 0) EquipStar[5] += 1;
                    if (t[6] != 0) EquipStar[6] += 1;
                }
                continue;
            }
            if (s == 16)
            {
                for (var k = 0; k < 4; k++) t[k] += EquipStar[k];
            }
            var statGain = EquipTypeDStarTables.StatGainAt(group, level, s);
            for (var k = 0; k < 4; k++)
                if (t[k] != 0) EquipStar[k] += statGain;
            var attackGain = EquipTypeDStarTables.AttackGainAt(group, level, s);
            if (group == EquipTypeDStarGroup.ArmourAndAccessory)
            {
                EquipStar[5] += attackGain;
                EquipStar[6] += attackGain;
            }
            else
            {
                if (t[5] != 0) EquipStar[5] += attackGain;
                if (t[6] != 0) EquipStar[6] += attackGain;
            }
        }
    }

    // ⌊T / 50⌋ of the exact quotient, also for a total below 0.
    private static int FloorDiv50(int total) => (int)Math.Floor(total / 50m);

    /// <summary>
    /// Stores the whole number typed into one of the 18 inputs (Index as wired); text that is no
    /// whole number or lies out of range, an empty text included, keeps the earlier value.
    /// </summary>
    public void GetInput(InputField Input, int Index)
    {
        if (!EquipTableLine.TryParseInt(Input.Text, out var value)) return;
        switch (Index)
        {
            case >= 1 and <= 4 or 6 or 7 when value is >= 0 and <= 999:
                EquipFlame[Index - 1] = value;
                break;
            case >= 11 and <= 16 when value is >= -999 and <= 999:
                EquipFloat[Index <= 14 ? Index - 11 : Index - 10] = value;
                break;
            case >= 17 and <= 22 when value is >= 0 and <= 999:
                switch (Index)
                {
                    case 17: CustomSTR = value; break;
                    case 18: CustomDEX = value; break;
                    case 19: CustomINT = value; break;
                    case 20: CustomLUK = value; break;
                    case 21: CustomPAtt = value; break;
                    case 22: CustomMAtt = value; break;
                }
                break;
        }
    }
}
