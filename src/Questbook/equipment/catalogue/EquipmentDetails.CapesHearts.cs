/*
 * Creates capes from the family of the job type named by the method, and hearts from one common
 * family, with Index passed on as the 1-based position.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    public static EquipmentDetails GetWarriorCape(int Index) => CapePresets.Cape[JobTypeIndex.Warrior].Create(Index);
    public static EquipmentDetails GetMagicianCape(int Index) => CapePresets.Cape[JobTypeIndex.Magician].Create(Index);
    public static EquipmentDetails GetBowManCape(int Index) => CapePresets.Cape[JobTypeIndex.BowMan].Create(Index);
    public static EquipmentDetails GetThiefCape(int Index) => CapePresets.Cape[JobTypeIndex.Thief].Create(Index);
    public static EquipmentDetails GetPirateCape(int Index) => CapePresets.Cape[JobTypeIndex.Pirate].Create(Index);

    /// <summary>
    /// No job type takes part, so the position alone identifies a heart.
    /// </summary>
    public static EquipmentDetails GetHeart(int Index) => HeartPresets.Heart.Create(Index);
}
