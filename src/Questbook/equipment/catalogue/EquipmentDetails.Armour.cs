using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    public static EquipmentDetails GetWarriorHat(int Index) => ArmourPresets.Hat[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianHat(int Index) => ArmourPresets.Hat[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManHat(int Index) => ArmourPresets.Hat[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefHat(int Index) => ArmourPresets.Hat[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateHat(int Index) => ArmourPresets.Hat[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorSuit(int Index) => ArmourPresets.Suit[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianSuit(int Index) => ArmourPresets.Suit[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManSuit(int Index) => ArmourPresets.Suit[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefSuit(int Index) => ArmourPresets.Suit[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateSuit(int Index) => ArmourPresets.Suit[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorTop(int Index) => ArmourPresets.Top[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianTop(int Index) => ArmourPresets.Top[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManTop(int Index) => ArmourPresets.Top[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefTop(int Index) => ArmourPresets.Top[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateTop(int Index) => ArmourPresets.Top[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorButtom(int Index) => ArmourPresets.Buttom[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianButtom(int Index) => ArmourPresets.Buttom[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManButtom(int Index) => ArmourPresets.Buttom[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefButtom(int Index) => ArmourPresets.Buttom[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateButtom(int Index) => ArmourPresets.Buttom[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorShoe(int Index) => ArmourPresets.Shoe[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianShoe(int Index) => ArmourPresets.Shoe[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManShoe(int Index) => ArmourPresets.Shoe[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefShoe(int Index) => ArmourPresets.Shoe[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateShoe(int Index) => ArmourPresets.Shoe[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorShoulder(int Index) => ArmourPresets.Shoulder[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianShoulder(int Index) => ArmourPresets.Shoulder[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManShoulder(int Index) => ArmourPresets.Shoulder[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefShoulder(int Index) => ArmourPresets.Shoulder[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateShoulder(int Index) => ArmourPresets.Shoulder[JobType.Pirate].Create(Index);

    public static EquipmentDetails GetWarriorGloves(int Index) => ArmourPresets.Gloves[JobType.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianGloves(int Index) => ArmourPresets.Gloves[JobType.Magician].Create(Index);
    public static EquipmentDetails GetBowManGloves(int Index) => ArmourPresets.Gloves[JobType.BowMan].Create(Index);
    public static EquipmentDetails GetThiefGloves(int Index) => ArmourPresets.Gloves[JobType.Thief].Create(Index);
    public static EquipmentDetails GetPirateGloves(int Index) => ArmourPresets.Gloves[JobType.Pirate].Create(Index);
}
