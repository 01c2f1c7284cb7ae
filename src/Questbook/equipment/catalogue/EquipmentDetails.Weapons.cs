/*
 * Gives each job's weapon as a new record, looked up in the tables of WeaponPresets. The
 * two-argument methods choose a weapon kind by Type and then a preset by Index within it; the
 * one-argument methods go straight to a single kind. Both numbers count from 1. The chosen
 * immutable preset is copied into a new EquipmentDetails, so a caller may change the result
 * without altering the catalogue. A Type or Index outside the table, 0 and negatives included,
 * gives an empty record and no exception, so a caller has to inspect the record to notice a miss.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    // Jobs that wield several weapon kinds: Type is the 1-based kind in the job's list.
    public static EquipmentDetails GetHeroWeapon(int Type, int Index) => WeaponPresets.Hero.Create(Type, Index);

    /// <summary>
    /// Types 1 and 2 are the same sword families that the Hero gets; types 3 and 4 are blunt
    /// weapons where the Hero has axes.
    /// </summary>
    public static EquipmentDetails GetPaladinWeapon(int Type, int Index) => WeaponPresets.Paladin.Create(Type, Index);

    /// <summary>
    /// Type 2 is the Polearm family that GetAranWeapon also reads, so an edit to that table changes
    /// both jobs.
    /// </summary>
    public static EquipmentDetails GetDarkKnightWeapon(int Type, int Index) => WeaponPresets.DarkKnight.Create(Type, Index);

    public static EquipmentDetails GetMagicainWeapon(int Type, int Index) => WeaponPresets.Magician.Create(Type, Index);

    public static EquipmentDetails GetDawnWarriorWeapon(int Type, int Index) => WeaponPresets.DawnWarrior.Create(Type, Index);

    /// <summary>
    /// Type 1 is the one-handed blunt and type 2 the one-handed axe, so a Type number has no
    /// meaning shared between jobs.
    /// </summary>
    public static EquipmentDetails GetDemonSlayerWeapon(int Type, int Index) => WeaponPresets.DemonSlayer.Create(Type, Index);

    public static EquipmentDetails GetZeroWeapon(int Type, int Index) => WeaponPresets.Zero.Create(Type, Index);

    // Jobs with one weapon kind.
    public static EquipmentDetails GetBowMasterWeapon(int Index) => WeaponPresets.Bow.Create(Index);

    public static EquipmentDetails GetMarksManWeapon(int Index) => WeaponPresets.CrossBow.Create(Index);

    public static EquipmentDetails GetPathfinderWeapon(int Index) => WeaponPresets.AncientBow.Create(Index);

    public static EquipmentDetails GetNightLordWeapon(int Index) => WeaponPresets.Claw.Create(Index);

    public static EquipmentDetails GetShadowerWeapon(int Index) => WeaponPresets.Dagger.Create(Index);

    public static EquipmentDetails GetBuccaneerWeapon(int Index) => WeaponPresets.Knuckle.Create(Index);

    public static EquipmentDetails GetCorsairWeapon(int Index) => WeaponPresets.Gun.Create(Index);

    public static EquipmentDetails GetCannonShooterWeapon(int Index) => WeaponPresets.HandCannon.Create(Index);

    /// <summary>
    /// Equals type 1 of the Hero, Paladin and Dawn Warrior methods, since they read the same
    /// family.
    /// </summary>
    public static EquipmentDetails GetMihileWeapon(int Index) => WeaponPresets.SingleSword.Create(Index);

    public static EquipmentDetails GetAranWeapon(int Index) => WeaponPresets.Polearm.Create(Index);

    public static EquipmentDetails GetLuminousWeapon(int Index) => WeaponPresets.ShiningRod.Create(Index);

    public static EquipmentDetails GetMercedesWeapon(int Index) => WeaponPresets.DualBowguns.Create(Index);

    public static EquipmentDetails GetPhantomWeapon(int Index) => WeaponPresets.Cane.Create(Index);

    public static EquipmentDetails GetDemonAvengerWeapon(int Index) => WeaponPresets.Desperado.Create(Index);

    public static EquipmentDetails GetBlasterWeapon(int Index) => WeaponPresets.ArmCannon.Create(Index);

    public static EquipmentDetails GetBattleMageWeapon(int Index) => WeaponPresets.Staff.Create(Index);

    public static EquipmentDetails GetXenonWeapon(int Index) => WeaponPresets.WhipBlade.Create(Index);

    /// <summary>
    /// This family has five positions, not four: an extra sword sits at 3, so Index 4 is the
    /// level-160 weapon and Index 5 the level-200 one.
    /// </summary>
    public static EquipmentDetails GetKaiserWeapon(int Index) => WeaponPresets.DoubleSword.Create(Index);

    public static EquipmentDetails GetAngelicBusterWeapon(int Index) => WeaponPresets.SoulShooter.Create(Index);

    public static EquipmentDetails GetCadenaWeapon(int Index) => WeaponPresets.Chain.Create(Index);

    public static EquipmentDetails GetKainWeapon(int Index) => WeaponPresets.BreathShooter.Create(Index);

    public static EquipmentDetails GetAdeleWeapon(int Index) => WeaponPresets.Bladecaster.Create(Index);

    public static EquipmentDetails GetIlliumWeapon(int Index) => WeaponPresets.LucentGauntlet.Create(Index);

    public static EquipmentDetails GetHayatoWeapon(int Index) => WeaponPresets.Katana.Create(Index);

    public static EquipmentDetails GetKannaWeapon(int Index) => WeaponPresets.Fan.Create(Index);

    public static EquipmentDetails GetBeastTamerWeapon(int Index) => WeaponPresets.Scepter.Create(Index);

    public static EquipmentDetails GetKinesisWeapon(int Index) => WeaponPresets.PsyLimiter.Create(Index);

    public static EquipmentDetails GetHoyoungWeapon(int Index) => WeaponPresets.RitualFan.Create(Index);

    public static EquipmentDetails GetMoXuanWeapon(int Index) => WeaponPresets.WushuFist.Create(Index);

    /// <summary>
    /// Reads the family that GetMagicainWeapon offers as type 2; GetBattleMageWeapon does the same
    /// with type 1.
    /// </summary>
    public static EquipmentDetails GetLaraWeapon(int Index) => WeaponPresets.Wand.Create(Index);
}
