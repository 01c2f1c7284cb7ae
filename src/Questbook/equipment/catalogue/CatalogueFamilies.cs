/*
 * Builds one table that joins three things kept apart elsewhere: the name of an EquipmentDetails
 * operation, the positions that hold a preset, and a delegate that makes the item. Build fills it
 * through two local functions, One for families addressed by position alone and Typed for weapon
 * families that also need a kind, and All serves the result to callers. Find scans All from the
 * start and compares name and kind exactly, so Find("GetRing") matches, while
 * Find("GetHeroWeapon") gives null because those entries carry a kind. A new EquipmentDetails
 * operation shows up here only once it has its own line in Build.
 */
namespace Questbook.Equipment.Catalogue;

using static EquipmentDetails;

/// <summary>
/// Every family of the item catalogue with its positions, in the order the catalogue lists them,
/// so callers can walk the whole catalogue (the label lists are checked against it).
/// </summary>
internal static class CatalogueFamilies
{
    /// <summary>
    /// Filled by a static initializer, so Build runs once and callers share the same list and the
    /// same CatalogueFamily objects. An exception inside Build would surface as a
    /// TypeInitializationException on the first use of this class and again on each later one.
    /// </summary>
    public static IReadOnlyList<CatalogueFamily> All { get; } = Build();

    /// <summary>The family of an operation (and weapon kind), or null when there is none.</summary>
    public static CatalogueFamily? Find(string operation, int? type = null) =>
        All.FirstOrDefault(f => f.Operation == operation && f.Type == type);

    /// <summary>
    /// Each registration has three parts that must agree. The compiler checks that the named method
    /// exists and takes the right number of arguments, but not that the preset family belongs to
    /// it. Pairing GetRing with AccessoryPresets.Belt would still compile, and the entry would then
    /// offer the belt positions while creating rings at them.
    /// </summary>
    private static CatalogueFamily[] Build()
    {
        // Both local functions append to this list, so the order of the calls below is the order
        // of All. A line put in the middle moves the entries after it, which matters to anything
        // that compares the catalogue by sequence.
        var list = new List<CatalogueFamily>();

        // Leaves Type null, which is what lets Find match these entries when its type argument is
        // omitted. Positions are read now, but create is only stored; it runs when Create is
        // called or Items is enumerated.
        void One(string operation, PresetFamily presets, Func<int, EquipmentDetails> create) =>
            list.Add(new CatalogueFamily(operation, null, presets.Positions, create));

        // Turns a two-argument operation into several one-argument entries, one per weapon kind,
        // so that callers can treat them like the entries made by One.
        void Typed(string operation, WeaponKindSet kinds, Func<int, int, EquipmentDetails> create)
        {
            // Kinds count from 1 and the upper bound is included: a TypeCount of 3 adds kinds 1, 2
            // and 3 as neighbouring entries with the same operation name, told apart by Type. A
            // TypeCount of 0 adds nothing.
            for (var type = 1; type <= kinds.TypeCount; type++)
            {
                // A for loop has a single variable that its lambdas would share, so each pass
                // needs its own copy. Without it, with a TypeCount of 3, the three stored
                // delegates would run after the loop had ended and all pass 4 as the kind.
                var t = type;
                // The ! only silences the nullable warning. Kind must return a value for each
                // number up to TypeCount, or reading Positions throws and the whole table fails to
                // build. The lambda fixes the kind, so the entry for kind 2 turns Create(5) into
                // create(2, 5).
                list.Add(new CatalogueFamily(operation, t, kinds.Kind(t)!.Positions, index => create(t, index)));
            }
        }

        // The accessories take no job type or kind. They fill indexes 0 to 6 of All, so the first
        // weapon kind follows at index 7.
        One(nameof(GetRing), AccessoryPresets.Ring, GetRing);
        One(nameof(GetPocket), AccessoryPresets.Pocket, GetPocket);
        One(nameof(GetPendant), AccessoryPresets.Pendant, GetPendant);
        One(nameof(GetBelt), AccessoryPresets.Belt, GetBelt);
        One(nameof(GetFace), AccessoryPresets.Face, GetFace);
        One(nameof(GetEye), AccessoryPresets.Eye, GetEye);
        One(nameof(GetEar), AccessoryPresets.Ear, GetEar);

        // Only these weapon operations take a kind before the position. Passing one of them to One
        // would not compile, because its delegate accepts a single int. Each takes as many entries
        // as its TypeCount, so a kind added to one of them shifts everything that follows.
        Typed(nameof(GetHeroWeapon), WeaponPresets.Hero, GetHeroWeapon);
        Typed(nameof(GetPaladinWeapon), WeaponPresets.Paladin, GetPaladinWeapon);
        Typed(nameof(GetDarkKnightWeapon), WeaponPresets.DarkKnight, GetDarkKnightWeapon);
        // The stored name is the method's exact spelling, and Find compares letter for letter, so
        // a lookup has to ask for "GetMagicainWeapon" although the preset is called Magician.
        Typed(nameof(GetMagicainWeapon), WeaponPresets.Magician, GetMagicainWeapon);
        Typed(nameof(GetDawnWarriorWeapon), WeaponPresets.DawnWarrior, GetDawnWarriorWeapon);
        Typed(nameof(GetDemonSlayerWeapon), WeaponPresets.DemonSlayer, GetDemonSlayerWeapon);
        Typed(nameof(GetZeroWeapon), WeaponPresets.Zero, GetZeroWeapon);
        // From here on, weapons have one kind per operation. The operation is named after a job
        // and the preset after a weapon, so the two names do not show whether a pair is right;
        // compare the method's own lookup before changing one.
        One(nameof(GetBowMasterWeapon), WeaponPresets.Bow, GetBowMasterWeapon);
        One(nameof(GetMarksManWeapon), WeaponPresets.CrossBow, GetMarksManWeapon);
        One(nameof(GetPathfinderWeapon), WeaponPresets.AncientBow, GetPathfinderWeapon);
        One(nameof(GetNightLordWeapon), WeaponPresets.Claw, GetNightLordWeapon);
        One(nameof(GetShadowerWeapon), WeaponPresets.Dagger, GetShadowerWeapon);
        One(nameof(GetBuccaneerWeapon), WeaponPresets.Knuckle, GetBuccaneerWeapon);
        One(nameof(GetCorsairWeapon), WeaponPresets.Gun, GetCorsairWeapon);
        One(nameof(GetCannonShooterWeapon), WeaponPresets.HandCannon, GetCannonShooterWeapon);
        One(nameof(GetMihileWeapon), WeaponPresets.SingleSword, GetMihileWeapon);
        One(nameof(GetAranWeapon), WeaponPresets.Polearm, GetAranWeapon);
        One(nameof(GetLuminousWeapon), WeaponPresets.ShiningRod, GetLuminousWeapon);
        One(nameof(GetMercedesWeapon), WeaponPresets.DualBowguns, GetMercedesWeapon);
        One(nameof(GetPhantomWeapon), WeaponPresets.Cane, GetPhantomWeapon);
        One(nameof(GetDemonAvengerWeapon), WeaponPresets.Desperado, GetDemonAvengerWeapon);
        One(nameof(GetBlasterWeapon), WeaponPresets.ArmCannon, GetBlasterWeapon);
        One(nameof(GetBattleMageWeapon), WeaponPresets.Staff, GetBattleMageWeapon);
        One(nameof(GetXenonWeapon), WeaponPresets.WhipBlade, GetXenonWeapon);
        One(nameof(GetKaiserWeapon), WeaponPresets.DoubleSword, GetKaiserWeapon);
        One(nameof(GetAngelicBusterWeapon), WeaponPresets.SoulShooter, GetAngelicBusterWeapon);
        One(nameof(GetCadenaWeapon), WeaponPresets.Chain, GetCadenaWeapon);
        One(nameof(GetKainWeapon), WeaponPresets.BreathShooter, GetKainWeapon);
        One(nameof(GetAdeleWeapon), WeaponPresets.Bladecaster, GetAdeleWeapon);
        One(nameof(GetIlliumWeapon), WeaponPresets.LucentGauntlet, GetIlliumWeapon);
        One(nameof(GetHayatoWeapon), WeaponPresets.Katana, GetHayatoWeapon);
        One(nameof(GetKannaWeapon), WeaponPresets.Fan, GetKannaWeapon);
        One(nameof(GetBeastTamerWeapon), WeaponPresets.Scepter, GetBeastTamerWeapon);
        One(nameof(GetKinesisWeapon), WeaponPresets.PsyLimiter, GetKinesisWeapon);
        One(nameof(GetHoyoungWeapon), WeaponPresets.RitualFan, GetHoyoungWeapon);
        One(nameof(GetMoXuanWeapon), WeaponPresets.WushuFist, GetMoXuanWeapon);
        One(nameof(GetLaraWeapon), WeaponPresets.Wand, GetLaraWeapon);

        // Armour runs slot by slot, and within each slot by job type in JobTypeIndex order, 0 for
        // Warrior to 4 for Pirate. The index picks the job's family here, once, so the entry needs
        // only a position afterwards and its Type stays null.
        One(nameof(GetWarriorHat), ArmourPresets.Hat[JobTypeIndex.Warrior], GetWarriorHat);
        One(nameof(GetMagicianHat), ArmourPresets.Hat[JobTypeIndex.Magician], GetMagicianHat);
        One(nameof(GetBowManHat), ArmourPresets.Hat[JobTypeIndex.BowMan], GetBowManHat);
        One(nameof(GetThiefHat), ArmourPresets.Hat[JobTypeIndex.Thief], GetThiefHat);
        One(nameof(GetPirateHat), ArmourPresets.Hat[JobTypeIndex.Pirate], GetPirateHat);
        One(nameof(GetWarriorSuit), ArmourPresets.Suit[JobTypeIndex.Warrior], GetWarriorSuit);
        One(nameof(GetMagicianSuit), ArmourPresets.Suit[JobTypeIndex.Magician], GetMagicianSuit);
        One(nameof(GetBowManSuit), ArmourPresets.Suit[JobTypeIndex.BowMan], GetBowManSuit);
        One(nameof(GetThiefSuit), ArmourPresets.Suit[JobTypeIndex.Thief], GetThiefSuit);
        One(nameof(GetPirateSuit), ArmourPresets.Suit[JobTypeIndex.Pirate], GetPirateSuit);
        One(nameof(GetWarriorTop), ArmourPresets.Top[JobTypeIndex.Warrior], GetWarriorTop);
        One(nameof(GetMagicianTop), ArmourPresets.Top[JobTypeIndex.Magician], GetMagicianTop);
        One(nameof(GetBowManTop), ArmourPresets.Top[JobTypeIndex.BowMan], GetBowManTop);
        One(nameof(GetThiefTop), ArmourPresets.Top[JobTypeIndex.Thief], GetThiefTop);
        One(nameof(GetPirateTop), ArmourPresets.Top[JobTypeIndex.Pirate], GetPirateTop);
        // The spelling Buttom is shared by the presets and the operations, and it becomes the
        // lookup text. Renaming the method changes that text through nameof, but string literals
        // passed to Find elsewhere would not follow.
        One(nameof(GetWarriorButtom), ArmourPresets.Buttom[JobTypeIndex.Warrior], GetWarriorButtom);
        One(nameof(GetMagicianButtom), ArmourPresets.Buttom[JobTypeIndex.Magician], GetMagicianButtom);
        One(nameof(GetBowManButtom), ArmourPresets.Buttom[JobTypeIndex.BowMan], GetBowManButtom);
        One(nameof(GetThiefButtom), ArmourPresets.Buttom[JobTypeIndex.Thief], GetThiefButtom);
        One(nameof(GetPirateButtom), ArmourPresets.Buttom[JobTypeIndex.Pirate], GetPirateButtom);
        One(nameof(GetWarriorShoe), ArmourPresets.Shoe[JobTypeIndex.Warrior], GetWarriorShoe);
        One(nameof(GetMagicianShoe), ArmourPresets.Shoe[JobTypeIndex.Magician], GetMagicianShoe);
        One(nameof(GetBowManShoe), ArmourPresets.Shoe[JobTypeIndex.BowMan], GetBowManShoe);
        One(nameof(GetThiefShoe), ArmourPresets.Shoe[JobTypeIndex.Thief], GetThiefShoe);
        One(nameof(GetPirateShoe), ArmourPresets.Shoe[JobTypeIndex.Pirate], GetPirateShoe);
        One(nameof(GetWarriorShoulder), ArmourPresets.Shoulder[JobTypeIndex.Warrior], GetWarriorShoulder);
        One(nameof(GetMagicianShoulder), ArmourPresets.Shoulder[JobTypeIndex.Magician], GetMagicianShoulder);
        One(nameof(GetBowManShoulder), ArmourPresets.Shoulder[JobTypeIndex.BowMan], GetBowManShoulder);
        One(nameof(GetThiefShoulder), ArmourPresets.Shoulder[JobTypeIndex.Thief], GetThiefShoulder);
        One(nameof(GetPirateShoulder), ArmourPresets.Shoulder[JobTypeIndex.Pirate], GetPirateShoulder);
        One(nameof(GetWarriorGloves), ArmourPresets.Gloves[JobTypeIndex.Warrior], GetWarriorGloves);
        One(nameof(GetMagicianGloves), ArmourPresets.Gloves[JobTypeIndex.Magician], GetMagicianGloves);
        One(nameof(GetBowManGloves), ArmourPresets.Gloves[JobTypeIndex.BowMan], GetBowManGloves);
        One(nameof(GetThiefGloves), ArmourPresets.Gloves[JobTypeIndex.Thief], GetThiefGloves);
        One(nameof(GetPirateGloves), ArmourPresets.Gloves[JobTypeIndex.Pirate], GetPirateGloves);

        // Emblem families mix job groups and single jobs, so not every job has an operation of its
        // own; Find("GetPaladinEmblem"), for example, returns null.
        One(nameof(GetAdventureEmblem), EmblemPresets.Adventure, GetAdventureEmblem);
        One(nameof(GetCygnusKnightEmblem), EmblemPresets.CygnusKnight, GetCygnusKnightEmblem);
        One(nameof(GetHeroEmblem), EmblemPresets.Hero, GetHeroEmblem);
        One(nameof(GetResistanceEmblem), EmblemPresets.Resistance, GetResistanceEmblem);
        One(nameof(GetDemonEmblem), EmblemPresets.Demon, GetDemonEmblem);
        One(nameof(GetXenonEmblem), EmblemPresets.Xenon, GetXenonEmblem);
        One(nameof(GetKaiserEmblem), EmblemPresets.Kaiser, GetKaiserEmblem);
        One(nameof(GetAngelicBusterEmblem), EmblemPresets.AngelicBuster, GetAngelicBusterEmblem);
        One(nameof(GetCadenaEmblem), EmblemPresets.Cadena, GetCadenaEmblem);
        One(nameof(GetAdeleEmblem), EmblemPresets.Adele, GetAdeleEmblem);
        One(nameof(GetIlliumEmblem), EmblemPresets.Illium, GetIlliumEmblem);
        One(nameof(GetArkEmblem), EmblemPresets.Ark, GetArkEmblem);
        One(nameof(GetHayatoEmblem), EmblemPresets.Hayato, GetHayatoEmblem);
        One(nameof(GetKannaEmblem), EmblemPresets.Kanna, GetKannaEmblem);
        One(nameof(GetZeroEmblem), EmblemPresets.Zero, GetZeroEmblem);
        One(nameof(GetBeastTamerEmblem), EmblemPresets.BeastTamer, GetBeastTamerEmblem);
        One(nameof(GetKinesisEmblem), EmblemPresets.Kinesis, GetKinesisEmblem);
        One(nameof(GetHoyoungEmblem), EmblemPresets.Hoyoung, GetHoyoungEmblem);
        // Registered like the others although no page offers it, so a walk over All includes it
        // and label lists have to account for it.
        One(nameof(GetMoXuanEmblem), EmblemPresets.MoXuan, GetMoXuanEmblem);
        // Badges form a single family for all jobs, taken from BadgePresets rather than
        // EmblemPresets.
        One(nameof(GetBadge), BadgePresets.Badge, GetBadge);

        // Secondary weapons use One even for jobs whose main weapon has kinds:
        // Find("GetHeroSubWeapon") needs no type, whereas "GetHeroWeapon" does.
        One(nameof(GetHeroSubWeapon), SubWeaponPresets.Hero, GetHeroSubWeapon);
        One(nameof(GetPaladinSubWeapon), SubWeaponPresets.Paladin, GetPaladinSubWeapon);
        One(nameof(GetDarkKnightSubWeapon), SubWeaponPresets.DarkKnight, GetDarkKnightSubWeapon);
        One(nameof(GetFirePosionArchMageSubWeapon), SubWeaponPresets.FirePosionArchMage, GetFirePosionArchMageSubWeapon);
        One(nameof(GetLightingArchMageSubWeapon), SubWeaponPresets.LightingArchMage, GetLightingArchMageSubWeapon);
        One(nameof(GetBishopSubWeapon), SubWeaponPresets.Bishop, GetBishopSubWeapon);
        One(nameof(GetBowMasterSubWeapon), SubWeaponPresets.BowMaster, GetBowMasterSubWeapon);
        One(nameof(GetMarksManSubWeapon), SubWeaponPresets.MarksMan, GetMarksManSubWeapon);
        One(nameof(GetPathFinderSubWeapon), SubWeaponPresets.PathFinder, GetPathFinderSubWeapon);
        One(nameof(GetNightLordSubWeapon), SubWeaponPresets.NightLord, GetNightLordSubWeapon);
        One(nameof(GetShadowerSubWeapon), SubWeaponPresets.Shadower, GetShadowerSubWeapon);
        // Draws on the Katara presets, a different family from the DualBlade one registered
        // further down under GetDualBladeSubWeapon2.
        One(nameof(GetKataraSubWeapon), SubWeaponPresets.Katara, GetKataraSubWeapon);
        One(nameof(GetBuccaneerSubWeapon), SubWeaponPresets.Buccaneer, GetBuccaneerSubWeapon);
        One(nameof(GetCorsairSubWeapon), SubWeaponPresets.Corsair, GetCorsairSubWeapon);
        One(nameof(GetCannonShooterSubWeapon), SubWeaponPresets.CannonShooter, GetCannonShooterSubWeapon);
        One(nameof(GetCygnusKnightSubWeapon), SubWeaponPresets.CygnusKnight, GetCygnusKnightSubWeapon);
        One(nameof(GetMihileSubWeapon), SubWeaponPresets.Mihile, GetMihileSubWeapon);
        One(nameof(GetAranSubWeapon), SubWeaponPresets.Aran, GetAranSubWeapon);
        One(nameof(GetEvanSubWeapon), SubWeaponPresets.Evan, GetEvanSubWeapon);
        One(nameof(GetLuminousSubWeapon), SubWeaponPresets.Luminous, GetLuminousSubWeapon);
        One(nameof(GetMercedesSubWeapon), SubWeaponPresets.Mercedes, GetMercedesSubWeapon);
        One(nameof(GetPhantomSubWeapon), SubWeaponPresets.Phantom, GetPhantomSubWeapon);
        One(nameof(GetShadeSubWeapon), SubWeaponPresets.Shade, GetShadeSubWeapon);
        One(nameof(GetBlasterSubWeapon), SubWeaponPresets.Blaster, GetBlasterSubWeapon);
        One(nameof(GetBattleMageSubWeapon), SubWeaponPresets.BattleMage, GetBattleMageSubWeapon);
        One(nameof(GetWildHunterSubWeapon), SubWeaponPresets.WildHunter, GetWildHunterSubWeapon);
        One(nameof(GetMechanicSubWeapon), SubWeaponPresets.Mechanic, GetMechanicSubWeapon);
        One(nameof(GetXenonSubWeapon), SubWeaponPresets.Xenon, GetXenonSubWeapon);
        One(nameof(GetDemonSlayerSubWeapon), SubWeaponPresets.DemonSlayer, GetDemonSlayerSubWeapon);
        One(nameof(GetDemonAvengerSubWeapon), SubWeaponPresets.DemonAvenger, GetDemonAvengerSubWeapon);
        One(nameof(GetKaiserSubWeapon), SubWeaponPresets.Kaiser, GetKaiserSubWeapon);
        One(nameof(GetAngelicBusterSubWeapon), SubWeaponPresets.AngelicBuster, GetAngelicBusterSubWeapon);
        One(nameof(GetCadenaSubWeapon), SubWeaponPresets.Cadena, GetCadenaSubWeapon);
        One(nameof(GetAdeleSubWeapon), SubWeaponPresets.Adele, GetAdeleSubWeapon);
        One(nameof(GetIlliumSubWeapon), SubWeaponPresets.Illium, GetIlliumSubWeapon);
        One(nameof(GetArkSubWeapon), SubWeaponPresets.Ark, GetArkSubWeapon);
        One(nameof(GetHayatoSubWeapon), SubWeaponPresets.Hayato, GetHayatoSubWeapon);
        One(nameof(GetKannaSubWeapon), SubWeaponPresets.Kanna, GetKannaSubWeapon);
        One(nameof(GetZeroSubWeapon), SubWeaponPresets.Zero, GetZeroSubWeapon);
        One(nameof(GetBeastTamerSubWeapon), SubWeaponPresets.BeastTamer, GetBeastTamerSubWeapon);
        One(nameof(GetKinesisSubWeapon), SubWeaponPresets.Kinesis, GetKinesisSubWeapon);
        One(nameof(GetHoyoungSubWeapon), SubWeaponPresets.Hoyoung, GetHoyoungSubWeapon);
        One(nameof(GetMoXuanSubWeapon), SubWeaponPresets.MoXuan, GetMoXuanSubWeapon);
        // The suffix 2 is part of the lookup name. This group covers warrior, magician, thief and
        // dual blade only, so a name such as "GetPirateSubWeapon2" finds nothing.
        One(nameof(GetWarriorSubWeapon2), SubWeaponPresets.WarriorShield, GetWarriorSubWeapon2);
        One(nameof(GetMagicianSubWeapon2), SubWeaponPresets.MagicianShield, GetMagicianSubWeapon2);
        One(nameof(GetThiefSubWeapon2), SubWeaponPresets.ThiefShield, GetThiefSubWeapon2);
        One(nameof(GetDualBladeSubWeapon2), SubWeaponPresets.DualBlade, GetDualBladeSubWeapon2);

        // Capes are split by job type just like armour, but come from their own preset class.
        One(nameof(GetWarriorCape), CapePresets.Cape[JobTypeIndex.Warrior], GetWarriorCape);
        One(nameof(GetMagicianCape), CapePresets.Cape[JobTypeIndex.Magician], GetMagicianCape);
        One(nameof(GetBowManCape), CapePresets.Cape[JobTypeIndex.BowMan], GetBowManCape);
        One(nameof(GetThiefCape), CapePresets.Cape[JobTypeIndex.Thief], GetThiefCape);
        One(nameof(GetPirateCape), CapePresets.Cape[JobTypeIndex.Pirate], GetPirateCape);
        One(nameof(GetHeart), HeartPresets.Heart, GetHeart);

        // The copy has exactly one slot per entry, and the growing list is dropped when Build
        // returns, so nothing can be appended to the catalogue afterwards.
        return list.ToArray();
    }
}
