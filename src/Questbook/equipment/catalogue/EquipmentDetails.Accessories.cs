/*
 * Creates accessories by handing the 1-based Index unchanged to the matching family in
 * AccessoryPresets. CatalogueFamilies pairs the same families with these methods, so pointing a
 * method at another family means changing its line there too.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    public static EquipmentDetails GetRing(int Index) => AccessoryPresets.Ring.Create(Index);

    public static EquipmentDetails GetPocket(int Index) => AccessoryPresets.Pocket.Create(Index);

    public static EquipmentDetails GetPendant(int Index) => AccessoryPresets.Pendant.Create(Index);

    public static EquipmentDetails GetBelt(int Index) => AccessoryPresets.Belt.Create(Index);

    public static EquipmentDetails GetFace(int Index) => AccessoryPresets.Face.Create(Index);

    public static EquipmentDetails GetEye(int Index) => AccessoryPresets.Eye.Create(Index);

    public static EquipmentDetails GetEar(int Index) => AccessoryPresets.Ear.Create(Index);
}
