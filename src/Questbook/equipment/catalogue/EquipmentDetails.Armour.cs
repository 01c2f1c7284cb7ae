/*
 * Creates armour in two steps: the method's name settles the slot and job type, which select a
 * family in ArmourPresets, and Index then selects the preset inside it. The two numbers count
 * differently, job types from 0 and positions from 1. CatalogueFamilies repeats each slot and job
 * pairing to learn the positions, so both places must name the same family.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    /// <summary>
    /// For example, GetThiefHat(2) reads Hat[3], as JobTypeIndex.Thief is 3, and creates the preset
    /// at position 2 of that family.
    /// </summary>
    public static EquipmentDetails GetWarriorHat(int Index) => ArmourPresets.Hat[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianHat(int Index) => ArmourPresets.Hat[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManHat(int Index) => ArmourPresets.Hat[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefHat(int Index) => ArmourPresets.Hat[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateHat(int Index) => ArmourPresets.Hat[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// Suits are a slot of their own here; a suit is not put together from the Top and Buttom
    /// families.
    /// </summary>
    public static EquipmentDetails GetWarriorSuit(int Index) => ArmourPresets.Suit[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianSuit(int Index) => ArmourPresets.Suit[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManSuit(int Index) => ArmourPresets.Suit[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefSuit(int Index) => ArmourPresets.Suit[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateSuit(int Index) => ArmourPresets.Suit[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// A position has meaning only within its own family, so the same Index given to a top and a
    /// buttom method need not yield matching pieces.
    /// </summary>
    public static EquipmentDetails GetWarriorTop(int Index) => ArmourPresets.Top[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianTop(int Index) => ArmourPresets.Top[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManTop(int Index) => ArmourPresets.Top[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefTop(int Index) => ArmourPresets.Top[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateTop(int Index) => ArmourPresets.Top[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// CatalogueFamilies takes the operation names from these methods with nameof, so the spelling
    /// Buttom is also the text that Find expects.
    /// </summary>
    public static EquipmentDetails GetWarriorButtom(int Index) => ArmourPresets.Buttom[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianButtom(int Index) => ArmourPresets.Buttom[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManButtom(int Index) => ArmourPresets.Buttom[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefButtom(int Index) => ArmourPresets.Buttom[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateButtom(int Index) => ArmourPresets.Buttom[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// The job constants are used instead of bare numbers, which keeps these lookups in step with
    /// JobTypeIndex if its order changes, provided the preset tables follow the same order.
    /// </summary>
    public static EquipmentDetails GetWarriorShoe(int Index) => ArmourPresets.Shoe[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianShoe(int Index) => ArmourPresets.Shoe[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManShoe(int Index) => ArmourPresets.Shoe[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefShoe(int Index) => ArmourPresets.Shoe[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateShoe(int Index) => ArmourPresets.Shoe[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// The job type is fixed in each method, so a caller that holds a job number has to choose the
    /// method itself or go through CatalogueFamilies.
    /// </summary>
    public static EquipmentDetails GetWarriorShoulder(int Index) => ArmourPresets.Shoulder[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianShoulder(int Index) => ArmourPresets.Shoulder[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManShoulder(int Index) => ArmourPresets.Shoulder[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefShoulder(int Index) => ArmourPresets.Shoulder[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateShoulder(int Index) => ArmourPresets.Shoulder[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// Gloves close the armour slots; capes follow the same job-type pattern but read CapePresets.
    /// </summary>
    public static EquipmentDetails GetWarriorGloves(int Index) => ArmourPresets.Gloves[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianGloves(int Index) => ArmourPresets.Gloves[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManGloves(int Index) => ArmourPresets.Gloves[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefGloves(int Index) => ArmourPresets.Gloves[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateGloves(int Index) => ArmourPresets.Gloves[JobTypeIndex.Pirate].Create(Index);
}
