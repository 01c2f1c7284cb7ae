/*
 * Replays an item's stars one at a time, because what a star adds can depend on what earlier stars
 * left behind. CalStarEnhance picks one of two loops by slot group: on weapons attack compounds,
 * on armour and accessories defence does. Both use a flat table for the low stars, then at the
 * first high star fix which main stats may still grow and switch to tables by level tier. Weapon
 * totals include scroll attack, so the scroll layer must be filled before this runs. Star fields
 * are only added to, so a repeated run stacks.
 */
namespace Questbook.Equipment;

public static partial class CalEquip
{
    /// <summary>
    /// Adds the gains of stars 1 to <c>Equip.Star</c>, in order, to the star-force layer. Later
    /// stars read totals built by earlier ones, so the order matters. The final fields are used as
    /// working values; callers follow with <see cref="AddToFinalState"/>.
    /// </summary>
    public static void CalStarEnhance(EquipmentDetails Equip, int JobType)
    {
        var slotCode = Equip.ItemSlotCode;
        var group = StarForceTables.GroupOf(slotCode);
        if (group == StarSlotGroup.None || Equip.Star < 1)
            return;
        if (group == StarSlotGroup.Weapon)
            WeaponStars(Equip, JobType);
        else
            ArmourAndAccessoryStars(Equip, JobType, group, slotCode);
    }

    private static void ArmourAndAccessoryStars(EquipmentDetails Equip, int JobType, StarSlotGroup group, int slotCode)
    {
        var tier = StarForceTables.TierRow(Equip.Level);
        var skipsHp = StarForceTables.SkipsHp(slotCode);
        // Accessories and universal items raise all four stats whatever the job; other armour
        // raises only the job's pair.
        var statTargets = group == StarSlotGroup.Accessory || Equip.Universal
            ? MainStats.All
            : StarForceTables.JobStatPair(JobType);
        var glovesAttack = group == StarSlotGroup.Armour && slotCode == StarForceTables.GlovesSlotCode;
        var highStatTargets = MainStats.None;

        for (var star = 1; star <= Equip.Star; star++)
        {
            // Defence compounds on base plus star defence only; scroll defence takes no part.
            Equip.FinalDef = Equip.Def + Equip.StarDef;
            // Stands before the last-star check, so defence keeps growing on stars that give
            // nothing else; that is why the loop continues there instead of breaking.
            Equip.StarDef += LayerFields.FloorDiv(Equip.FinalDef, StarForceTables.DefenceDivisor);

            if (star > StarForceTables.LastGainStar)
                continue;

            if (star <= StarForceTables.LastLowStar)
            {
                if (!skipsHp)
                    Equip.StarMaxHP += StarForceTables.LowStarHp[star - 1];
                LayerFields.AddStar(Equip, statTargets, StarForceTables.LowStarStat[star - 1]);
                if (glovesAttack && Array.IndexOf(StarForceTables.GlovesAttackStars, star) >= 0)
                {
                    // Tests the totals as they stand in the record (with scrolls, in the full recomputation).
                    if (Equip.FinalPAtk != 0) Equip.StarPAtk += 1;
                    if (Equip.FinalMAtk != 0) Equip.StarMAtk += 1;
                }
                continue;
            }

            // Must run before this star's own gain, and only once, so that stars 16 to 22 share
            // one set of stats.
            if (star == StarForceTables.FirstHighStar)
                highStatTargets = SnapshotHighStatTargets(Equip);
            // A negative tier has no table row; the item keeps its low-star gains and its defence
            // growth but gets no high-star stat or attack.
            if (tier < 0)
                continue;
            if (star <= StarForceTables.LastHighStatStar)
                LayerFields.AddStar(Equip, highStatTargets, StarForceTables.HighStarStat[tier][star - StarForceTables.FirstHighStar]);
            // Tables start at the first high star, so star 16 reads index 0 and star 22 index 6.
            // Both attacks rise here even from zero, unlike on weapons.
            var attack = StarForceTables.HighStarArmourAttack[tier][star - StarForceTables.FirstHighStar];
            Equip.StarPAtk += attack;
            Equip.StarMAtk += attack;
        }
    }

    private static void WeaponStars(EquipmentDetails Equip, int JobType)
    {
        var tier = StarForceTables.TierRow(Equip.Level);
        var hasJobType = JobType >= 0 && JobType < StarForceTables.JobStatPairs.Length;
        var pair = StarForceTables.JobStatPair(JobType);
        var magic = JobType == 1;
        var highStatTargets = MainStats.None;

        for (var star = 1; star <= Equip.Star; star++)
        {
            // Rebuilt at the top of each star so the gain below sees earlier stars' attack. After
            // the loop these totals lack the last star's own gain.
            Equip.FinalPAtk = Equip.PAtk + Equip.FloatPAtk + Equip.ScrollPAtk + Equip.StarPAtk;
            Equip.FinalMAtk = Equip.MAtk + Equip.FloatMAtk + Equip.ScrollMAtk + Equip.StarMAtk;

            if (star > StarForceTables.LastGainStar)
                continue;

            if (star <= StarForceTables.LastLowStar)
            {
                var hp = StarForceTables.LowStarHp[star - 1];
                Equip.StarMaxHP += hp;
                Equip.StarMaxMP += hp;
                // Without a valid job type the low stars give only MaxHP and MaxMP; the high stars
                // below do not make this check.
                if (!hasJobType)
                    continue;
                LayerFields.AddStar(Equip, pair, StarForceTables.LowStarStat[star - 1]);
                var total = magic ? Equip.FinalMAtk : Equip.FinalPAtk;
                // The 1 is added after the division, so a total of 0 still gains 1, and the next
                // star then works from that larger total.
                var gain = LayerFields.FloorDiv(total, StarForceTables.WeaponAttackDivisor) + 1;
                if (magic) Equip.StarMAtk += gain;
                else Equip.StarPAtk += gain;
                continue;
            }

            if (star == StarForceTables.FirstHighStar)
                highStatTargets = SnapshotHighStatTargets(Equip);
            if (tier < 0)
                continue;
            if (star <= StarForceTables.LastHighStatStar)
                LayerFields.AddStar(Equip, highStatTargets, StarForceTables.HighStarStat[tier][star - StarForceTables.FirstHighStar]);
            var attack = StarForceTables.HighStarWeaponAttack[tier][star - StarForceTables.FirstHighStar];
            // Tests the total from before this star, low-star gains included, so an attack type
            // still at zero stays there.
            if (Equip.FinalPAtk != 0) Equip.StarPAtk += attack;
            if (Equip.FinalMAtk != 0) Equip.StarMAtk += attack;
        }
    }

    /// <summary>
    /// At star 16 the main-stat totals are taken as they stand (with the gains of stars 1-15);
    /// stars 16-22 then raise only the stats whose total was not 0.
    /// </summary>
    private static MainStats SnapshotHighStatTargets(EquipmentDetails Equip)
    {
        // The sums must be written first, since the next call picks its stats from those final
        // fields. A stat raised only by stars 1 to 15 is no longer zero and so keeps growing.
        LayerFields.SumMainStatFinals(Equip);
        return LayerFields.NonZeroFinals(Equip);
    }
}
