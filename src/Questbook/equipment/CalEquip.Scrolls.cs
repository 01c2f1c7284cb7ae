/*
 * Fills an item's scroll layer from its scroll list. The public method settles the slot group,
 * level tier and job checks once, then walks the entries; it handles honor scrolls and the armour
 * trace bonus itself and passes the rest to AddScrollGain, which treats an id as an attack scroll
 * or a spell trace. Attack amounts all go through AddScrollAttack. The layer is only added to,
 * never cleared here, so a second call on the same record counts the list twice.
 */
namespace Questbook.Equipment;

public static partial class CalEquip
{
    /// <summary>
    /// Adds the gains of every entry of <c>Equip.ScrollList</c>, in list order, to the scroll layer.
    /// An entry above 100 is an honor scroll of that attack minus 100 and counts on every slot.
    /// </summary>
    public static void CalEquipScroll(EquipmentDetails Equip, int JobType)
    {
        var group = ScrollTables.GroupOf(Equip.ItemSlotCode);
        var hasJobType = JobType >= 0 && JobType < ScrollTables.TakenTraces.Length;
        var magic = JobType == 1;
        var tier = ScrollTables.TierRow(Equip.Level);
        var traceCount = 0;

        foreach (var id in Equip.ScrollList)
        {
            // An entry of 105 adds 5 attack here, before the group and job checks can skip it.
            // There is no continue, so on armour the same entry also advances the trace count
            // below.
            if (id > ScrollTables.HonorBase)
                AddScrollAttack(Equip, magic, id - ScrollTables.HonorBase);
            if (group == ScrollGroup.None)
                continue;
            if (group == ScrollGroup.Armour)
            {
                // Every entry above 6 counts, whatever it is; the bonus holds from the fourth
                // counted entry until a fifth arrives, so plain scrolls in between get it too.
                if (id > ScrollTables.LastNonTraceId)
                    traceCount++;
                // With entries 7, 7, 7, 7, 1, 7 the test holds at the fourth and fifth entries,
                // adding 2 attack in total; the sixth raises the count to five and ends it.
                if (traceCount == ScrollTables.ArmourBonusTraceCount && hasJobType)
                    AddScrollAttack(Equip, magic, 1);
            }
            // Keeps an out-of-range job type away from the trace lookup; it also loses the plain
            // attack scrolls, though not honor attack.
            if (!hasJobType)
                continue;
            AddScrollGain(Equip, group, tier, JobType, magic, id);
        }
    }

    private static void AddScrollGain(EquipmentDetails Equip, ScrollGroup group, int tier, int JobType, bool magic, int id)
    {
        if (id >= 1 && id <= ScrollTables.AttackScrolls.Length)
        {
            var scroll = ScrollTables.AttackScrolls[id - 1];
            var weapon = group == ScrollGroup.Weapon;
            AddScrollAttack(Equip, magic, weapon ? scroll.WeaponAttack : scroll.Attack);
            LayerFields.AddScroll(Equip, MainStats.All, weapon ? scroll.WeaponStats : scroll.Stats);
            return;
        }

        // A trace must be one this job takes on this group and also resolve to a family and step;
        // anything else, honor entries included, adds nothing.
        if (Array.IndexOf(ScrollTables.TakenTraceIds(JobType, group), id) < 0
            || !ScrollTables.TryGetTrace(id, out var family, out var step))
            return;

        var stat = ScrollTables.StatOf(family);
        switch (group)
        {
            case ScrollGroup.Accessory:
            {
                var row = ScrollTables.AccessoryTraces[tier];
                if (family == TraceFamily.HP)
                    Equip.ScrollMaxHP += row.Hp[step];
                else
                    LayerFields.AddScroll(Equip, stat, row.Stat[step]);
                break;
            }
            case ScrollGroup.Armour:
            {
                var row = ScrollTables.ArmourTraces[tier];
                if (family == TraceFamily.HP)
                {
                    Equip.ScrollMaxHP += row.HpTrace[step].Hp;
                    Equip.ScrollDef += row.HpTrace[step].Def;
                }
                else
                {
                    // A stat trace on armour brings MaxHP and defence along with its stat, unlike
                    // one on an accessory.
                    var gain = row.StatTrace[step];
                    LayerFields.AddScroll(Equip, stat, gain.Stat);
                    Equip.ScrollMaxHP += gain.Hp;
                    Equip.ScrollDef += gain.Def;
                }
                break;
            }
            case ScrollGroup.Weapon:
            {
                var gain = ScrollTables.WeaponTraces[tier][step];
                // Weapon rows hold no MaxHP figure, so an HP trace converts the row's stat gain; a
                // stat gain of 0 gives no MaxHP. Attack is added for both families.
                if (family == TraceFamily.HP)
                    Equip.ScrollMaxHP += ScrollTables.WeaponHpPerStat * gain.Stat;
                else
                    LayerFields.AddScroll(Equip, stat, gain.Stat);
                AddScrollAttack(Equip, magic, gain.Attack);
                break;
            }
            // Only the step matters for gloves: level tier and family play no part.
            case ScrollGroup.Gloves:
                AddScrollAttack(Equip, magic, ScrollTables.GlovesTraceAttack[step]);
                break;
        }
    }

    /// <summary>Scroll attack goes to magic attack for magicians and to attack for every other value.</summary>
    private static void AddScrollAttack(EquipmentDetails Equip, bool magic, int amount)
    {
        if (magic) Equip.ScrollMAtk += amount;
        else Equip.ScrollPAtk += amount;
    }
}
