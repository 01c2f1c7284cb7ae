/*
 * Creates secondary weapons, shields and kataras by passing a 1-based position to one family of
 * SubWeaponPresets. The methods take no weapon kind, not even for jobs whose main weapon needs
 * one, so CatalogueFamilies registers them with a null Type. Each method must read the same family
 * that its registration there names, because the positions offered to callers come from that
 * registration.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    // Secondary weapons by job.
    public static EquipmentDetails GetHeroSubWeapon(int Index) => SubWeaponPresets.Hero.Create(Index);
    /// <summary>
    /// Paladin shows the difference from the main weapons: GetPaladinWeapon takes a kind and a
    /// position, while this method takes the position only.
    /// </summary>
    public static EquipmentDetails GetPaladinSubWeapon(int Index) => SubWeaponPresets.Paladin.Create(Index);
    public static EquipmentDetails GetDarkKnightSubWeapon(int Index) => SubWeaponPresets.DarkKnight.Create(Index);
    /// <summary>
    /// The three arch mage and bishop jobs have separate families, so a position valid for one says
    /// nothing about the others. The spelling of the name is also the catalogue's lookup text.
    /// </summary>
    public static EquipmentDetails GetFirePosionArchMageSubWeapon(int Index) => SubWeaponPresets.FirePosionArchMage.Create(Index);
    public static EquipmentDetails GetLightingArchMageSubWeapon(int Index) => SubWeaponPresets.LightingArchMage.Create(Index);
    public static EquipmentDetails GetBishopSubWeapon(int Index) => SubWeaponPresets.Bishop.Create(Index);
    public static EquipmentDetails GetBowMasterSubWeapon(int Index) => SubWeaponPresets.BowMaster.Create(Index);
    public static EquipmentDetails GetMarksManSubWeapon(int Index) => SubWeaponPresets.MarksMan.Create(Index);
    /// <summary>
    /// Written PathFinder, with a capital F, unlike GetPathfinderWeapon. Find is case-sensitive, so
    /// a name built from the weapon's spelling would miss this one.
    /// </summary>
    public static EquipmentDetails GetPathFinderSubWeapon(int Index) => SubWeaponPresets.PathFinder.Create(Index);
    public static EquipmentDetails GetNightLordSubWeapon(int Index) => SubWeaponPresets.NightLord.Create(Index);
    public static EquipmentDetails GetShadowerSubWeapon(int Index) => SubWeaponPresets.Shadower.Create(Index);
    /// <summary>
    /// Reads the Katara family, which is not the DualBlade family behind GetDualBladeSubWeapon2;
    /// the two are registered as separate operations.
    /// </summary>
    public static EquipmentDetails GetKataraSubWeapon(int Index) => SubWeaponPresets.Katara.Create(Index);
    public static EquipmentDetails GetBuccaneerSubWeapon(int Index) => SubWeaponPresets.Buccaneer.Create(Index);
    public static EquipmentDetails GetCorsairSubWeapon(int Index) => SubWeaponPresets.Corsair.Create(Index);
    public static EquipmentDetails GetCannonShooterSubWeapon(int Index) => SubWeaponPresets.CannonShooter.Create(Index);
    /// <summary>
    /// One family stands for the knights as a group, but Mihile has his own just below, as do the
    /// main weapons and unlike the emblems, where no Mihile operation is registered.
    /// </summary>
    public static EquipmentDetails GetCygnusKnightSubWeapon(int Index) => SubWeaponPresets.CygnusKnight.Create(Index);
    public static EquipmentDetails GetMihileSubWeapon(int Index) => SubWeaponPresets.Mihile.Create(Index);
    public static EquipmentDetails GetAranSubWeapon(int Index) => SubWeaponPresets.Aran.Create(Index);
    /// <summary>
    /// The catalogue registers no GetEvanWeapon, and the same goes for Shade, WildHunter, Mechanic
    /// and Ark. Code that builds operation names from a job and a suffix must therefore be ready
    /// for Find to return null.
    /// </summary>
    public static EquipmentDetails GetEvanSubWeapon(int Index) => SubWeaponPresets.Evan.Create(Index);
    public static EquipmentDetails GetLuminousSubWeapon(int Index) => SubWeaponPresets.Luminous.Create(Index);
    public static EquipmentDetails GetMercedesSubWeapon(int Index) => SubWeaponPresets.Mercedes.Create(Index);
    public static EquipmentDetails GetPhantomSubWeapon(int Index) => SubWeaponPresets.Phantom.Create(Index);
    public static EquipmentDetails GetShadeSubWeapon(int Index) => SubWeaponPresets.Shade.Create(Index);
    public static EquipmentDetails GetBlasterSubWeapon(int Index) => SubWeaponPresets.Blaster.Create(Index);
    public static EquipmentDetails GetBattleMageSubWeapon(int Index) => SubWeaponPresets.BattleMage.Create(Index);
    public static EquipmentDetails GetWildHunterSubWeapon(int Index) => SubWeaponPresets.WildHunter.Create(Index);
    public static EquipmentDetails GetMechanicSubWeapon(int Index) => SubWeaponPresets.Mechanic.Create(Index);
    public static EquipmentDetails GetXenonSubWeapon(int Index) => SubWeaponPresets.Xenon.Create(Index);
    /// <summary>
    /// Demon Slayer and Demon Avenger have a family each, so the choice between them has to be made
    /// before calling; the single demon emblem family does not tell them apart.
    /// </summary>
    public static EquipmentDetails GetDemonSlayerSubWeapon(int Index) => SubWeaponPresets.DemonSlayer.Create(Index);
    public static EquipmentDetails GetDemonAvengerSubWeapon(int Index) => SubWeaponPresets.DemonAvenger.Create(Index);
    public static EquipmentDetails GetKaiserSubWeapon(int Index) => SubWeaponPresets.Kaiser.Create(Index);
    public static EquipmentDetails GetAngelicBusterSubWeapon(int Index) => SubWeaponPresets.AngelicBuster.Create(Index);
    public static EquipmentDetails GetCadenaSubWeapon(int Index) => SubWeaponPresets.Cadena.Create(Index);
    public static EquipmentDetails GetAdeleSubWeapon(int Index) => SubWeaponPresets.Adele.Create(Index);
    public static EquipmentDetails GetIlliumSubWeapon(int Index) => SubWeaponPresets.Illium.Create(Index);
    public static EquipmentDetails GetArkSubWeapon(int Index) => SubWeaponPresets.Ark.Create(Index);
    public static EquipmentDetails GetHayatoSubWeapon(int Index) => SubWeaponPresets.Hayato.Create(Index);
    public static EquipmentDetails GetKannaSubWeapon(int Index) => SubWeaponPresets.Kanna.Create(Index);
    public static EquipmentDetails GetZeroSubWeapon(int Index) => SubWeaponPresets.Zero.Create(Index);
    public static EquipmentDetails GetBeastTamerSubWeapon(int Index) => SubWeaponPresets.BeastTamer.Create(Index);
    public static EquipmentDetails GetKinesisSubWeapon(int Index) => SubWeaponPresets.Kinesis.Create(Index);
    public static EquipmentDetails GetHoyoungSubWeapon(int Index) => SubWeaponPresets.Hoyoung.Create(Index);
    /// <summary>
    /// Registered in CatalogueFamilies as well, so walks over the catalogue reach it like any other
    /// job's family.
    /// </summary>
    public static EquipmentDetails GetMoXuanSubWeapon(int Index) => SubWeaponPresets.MoXuan.Create(Index);

    // Shields and the katara by job type.
    public static EquipmentDetails GetWarriorSubWeapon2(int Index) => SubWeaponPresets.WarriorShield.Create(Index);
    /// <summary>
    /// The suffix 2 separates these job-type families from the per-job ones above. There is no
    /// counterpart for bowmen or pirates.
    /// </summary>
    public static EquipmentDetails GetMagicianSubWeapon2(int Index) => SubWeaponPresets.MagicianShield.Create(Index);
    public static EquipmentDetails GetThiefSubWeapon2(int Index) => SubWeaponPresets.ThiefShield.Create(Index);
    /// <summary>
    /// The only method of this group tied to a single job rather than a job type.
    /// </summary>
    public static EquipmentDetails GetDualBladeSubWeapon2(int Index) => SubWeaponPresets.DualBlade.Create(Index);
}
