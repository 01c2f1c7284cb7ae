/*
 * Exposes the shared label lists as named properties that the edition classes inherit. Each getter
 * passes its own name, through nameof, to Labels, so the property name doubles as the lookup key:
 * RingList finds the entry created as new("RingList", ...) in AccessoryLabelData. Renaming a
 * property or its data entry alone still compiles but breaks that match at run time. Nothing is
 * stored here; the lists an edition can answer for are those its constructor passes to the base. A
 * list that some edition filters out, such as HeartList, is therefore declared on the edition
 * class that keeps it.
 */
namespace Questbook.Equipment;

// The lists that all three editions hold.
public abstract partial class ItemLabelEdition
{
    // Accessories and badges
    public IReadOnlyList<string> RingList => Labels(nameof(RingList));
    /// <summary>
    /// Label order carries meaning, because a label stands for a catalogue position counted from 1.
    /// The four book labels differ by one colour character and sit at 4 to 7, so swapping two of
    /// them would load the wrong book.
    /// </summary>
    public IReadOnlyList<string> PocketList => Labels(nameof(PocketList));
    /// <summary>
    /// Go from label to record by position, not by text: label 1 lacks the 的 that its record's name
    /// has, so a search by name would miss it.
    /// </summary>
    public IReadOnlyList<string> PendantList => Labels(nameof(PendantList));
    public IReadOnlyList<string> FaceList => Labels(nameof(FaceList));
    public IReadOnlyList<string> EyeList => Labels(nameof(EyeList));
    /// <summary>
    /// The 培羅德 earrings are not in one run: they stand at 2, 3, 6 and 7, with two others at 4 and
    /// 5. Sorting them by tier would break the link to the positions.
    /// </summary>
    public IReadOnlyList<string> EarList => Labels(nameof(EarList));
    /// <summary>
    /// Label 5 begins with VIP and label 6 with VVIP, and the rest is equal, so a substring search
    /// for label 5 also hits label 6.
    /// </summary>
    public IReadOnlyList<string> BadgeList => Labels(nameof(BadgeList));

    // Weapon kinds
    public IReadOnlyList<string> HeroWeaponTypeList => Labels(nameof(HeroWeaponTypeList));
    /// <summary>
    /// A kind list names choices for the Type argument of a two-argument family such as
    /// GetHeroWeapon(Type, Index), not for Index. Families without a kind get Type 0 in
    /// CatalogueCall.
    /// </summary>
    public IReadOnlyList<string> PaladinWeaponTypeList => Labels(nameof(PaladinWeaponTypeList));
    public IReadOnlyList<string> DarkKnightWeaponTypeList => Labels(nameof(DarkKnightWeaponTypeList));
    public IReadOnlyList<string> MagicianWeaponTypeList => Labels(nameof(MagicianWeaponTypeList));
    /// <summary>
    /// This name and the next two have no "Weapon" before "Type", unlike PaladinWeaponTypeList, and
    /// the keys follow suit. Code that builds a key from a job name can't use one pattern for them
    /// all.
    /// </summary>
    public IReadOnlyList<string> DawnWarriorTypeList => Labels(nameof(DawnWarriorTypeList));
    public IReadOnlyList<string> DemonSlayerTypeList => Labels(nameof(DemonSlayerTypeList));
    public IReadOnlyList<string> ZeroTypeList => Labels(nameof(ZeroTypeList));

    // Weapons
    public IReadOnlyList<string> SingleSwordList => Labels(nameof(SingleSwordList));
    /// <summary>
    /// Sword, axe and blunt each have a Single and a Double list under separate keys, and neither
    /// getter falls back to the other.
    /// </summary>
    public IReadOnlyList<string> DoubleSwordList => Labels(nameof(DoubleSwordList));
    public IReadOnlyList<string> SingleAxeList => Labels(nameof(SingleAxeList));
    public IReadOnlyList<string> DoubleAxeList => Labels(nameof(DoubleAxeList));
    public IReadOnlyList<string> SingleBluntList => Labels(nameof(SingleBluntList));
    public IReadOnlyList<string> DoubleBluntList => Labels(nameof(DoubleBluntList));
    public IReadOnlyList<string> SpearList => Labels(nameof(SpearList));
    public IReadOnlyList<string> PolearmList => Labels(nameof(PolearmList));
    /// <summary>
    /// Each read calls Labels again, so a loop over the labels should read the property once and
    /// keep the result.
    /// </summary>
    public IReadOnlyList<string> StaffList => Labels(nameof(StaffList));
    public IReadOnlyList<string> WandList => Labels(nameof(WandList));
    public IReadOnlyList<string> BowList => Labels(nameof(BowList));
    public IReadOnlyList<string> CrossBowList => Labels(nameof(CrossBowList));
    public IReadOnlyList<string> AncientBowList => Labels(nameof(AncientBowList));
    public IReadOnlyList<string> ClawList => Labels(nameof(ClawList));
    public IReadOnlyList<string> DaggerList => Labels(nameof(DaggerList));
    public IReadOnlyList<string> KnuckleList => Labels(nameof(KnuckleList));
    public IReadOnlyList<string> GunList => Labels(nameof(GunList));
    public IReadOnlyList<string> HandCannonList => Labels(nameof(HandCannonList));
    public IReadOnlyList<string> ShiningRodList => Labels(nameof(ShiningRodList));
    public IReadOnlyList<string> DualBowgunsList => Labels(nameof(DualBowgunsList));
    public IReadOnlyList<string> CaneList => Labels(nameof(CaneList));
    public IReadOnlyList<string> DesperadoList => Labels(nameof(DesperadoList));
    public IReadOnlyList<string> ArmCannonList => Labels(nameof(ArmCannonList));
    public IReadOnlyList<string> WhipBladeList => Labels(nameof(WhipBladeList));
    public IReadOnlyList<string> SoulShooterList => Labels(nameof(SoulShooterList));
    public IReadOnlyList<string> ChainList => Labels(nameof(ChainList));
    public IReadOnlyList<string> BladecasterList => Labels(nameof(BladecasterList));
    public IReadOnlyList<string> LucentGauntletList => Labels(nameof(LucentGauntletList));
    public IReadOnlyList<string> KatanaList => Labels(nameof(KatanaList));
    public IReadOnlyList<string> FanList => Labels(nameof(FanList));
    public IReadOnlyList<string> LazuliList => Labels(nameof(LazuliList));
    public IReadOnlyList<string> LapisList => Labels(nameof(LapisList));
    public IReadOnlyList<string> ScepterList => Labels(nameof(ScepterList));
    public IReadOnlyList<string> PsyLimiterList => Labels(nameof(PsyLimiterList));
    public IReadOnlyList<string> RitualFanList => Labels(nameof(RitualFanList));
    /// <summary>
    /// BreathShooterList is not among these weapon lists; AnalyserALabels and AnalyserBLabels each
    /// declare it themselves.
    /// </summary>
    public IReadOnlyList<string> WushuFistList => Labels(nameof(WushuFistList));

    // Armour and capes
    public IReadOnlyList<string> WarriorHatList => Labels(nameof(WarriorHatList));
    /// <summary>
    /// Each of the five hat lists has five labels, and the last, 水瓶座冠, is the same in all of them.
    /// That text alone doesn't tell the job type; the list it was picked from does.
    /// </summary>
    public IReadOnlyList<string> MagicianHatList => Labels(nameof(MagicianHatList));
    public IReadOnlyList<string> BowManHatList => Labels(nameof(BowManHatList));
    public IReadOnlyList<string> ThiefHatList => Labels(nameof(ThiefHatList));
    public IReadOnlyList<string> PirateHatList => Labels(nameof(PirateHatList));
    /// <summary>
    /// A suit list has four labels, the third shared by all five job types. A series doesn't keep
    /// its number across slots: the 航海師 item is 3 among the hats but 2 among the suits.
    /// </summary>
    public IReadOnlyList<string> WarriorSuitList => Labels(nameof(WarriorSuitList));
    public IReadOnlyList<string> MagicianSuitList => Labels(nameof(MagicianSuitList));
    public IReadOnlyList<string> BowManSuitList => Labels(nameof(BowManSuitList));
    public IReadOnlyList<string> ThiefSuitList => Labels(nameof(ThiefSuitList));
    public IReadOnlyList<string> PirateSuitList => Labels(nameof(PirateSuitList));
    /// <summary>
    /// Each top list holds one label, as does each bottom list, so 1 is the only position offered;
    /// position 0 gives the empty record.
    /// </summary>
    public IReadOnlyList<string> WarriorTopList => Labels(nameof(WarriorTopList));
    public IReadOnlyList<string> MagicianTopList => Labels(nameof(MagicianTopList));
    public IReadOnlyList<string> BowManTopList => Labels(nameof(BowManTopList));
    public IReadOnlyList<string> ThiefTopList => Labels(nameof(ThiefTopList));
    public IReadOnlyList<string> PirateTopList => Labels(nameof(PirateTopList));
    public IReadOnlyList<string> WarriorBottomList => Labels(nameof(WarriorBottomList));
    public IReadOnlyList<string> MagicianBottomList => Labels(nameof(MagicianBottomList));
    public IReadOnlyList<string> BowManBottomList => Labels(nameof(BowManBottomList));
    public IReadOnlyList<string> ThiefBottomList => Labels(nameof(ThiefBottomList));
    public IReadOnlyList<string> PirateBottomList => Labels(nameof(PirateBottomList));
    /// <summary>
    /// Shoe lists have three labels, and the 神秘冥界幽靈 item comes at 3 here, against 4 in the hats,
    /// suits and shoulders.
    /// </summary>
    public IReadOnlyList<string> WarriorShoeList => Labels(nameof(WarriorShoeList));
    public IReadOnlyList<string> MagicianShoeList => Labels(nameof(MagicianShoeList));
    public IReadOnlyList<string> BowManShoeList => Labels(nameof(BowManShoeList));
    public IReadOnlyList<string> ThiefShoeList => Labels(nameof(ThiefShoeList));
    public IReadOnlyList<string> PirateShoeList => Labels(nameof(PirateShoeList));
    /// <summary>
    /// Labels 1 and 2 are the same in all five shoulder lists; only 3 and 4 depend on the job type.
    /// </summary>
    public IReadOnlyList<string> WarriorShoulderList => Labels(nameof(WarriorShoulderList));
    public IReadOnlyList<string> MagicianShoulderList => Labels(nameof(MagicianShoulderList));
    public IReadOnlyList<string> BowManShoulderList => Labels(nameof(BowManShoulderList));
    public IReadOnlyList<string> ThiefShoulderList => Labels(nameof(ThiefShoulderList));
    public IReadOnlyList<string> PirateShoulderList => Labels(nameof(PirateShoulderList));
    public IReadOnlyList<string> WarriorGlovesList => Labels(nameof(WarriorGlovesList));
    public IReadOnlyList<string> MagicianGlovesList => Labels(nameof(MagicianGlovesList));
    public IReadOnlyList<string> BowManGlovesList => Labels(nameof(BowManGlovesList));
    public IReadOnlyList<string> ThiefGlovesList => Labels(nameof(ThiefGlovesList));
    public IReadOnlyList<string> PirateGlovesList => Labels(nameof(PirateGlovesList));
    public IReadOnlyList<string> WarriorCapeList => Labels(nameof(WarriorCapeList));
    /// <summary>
    /// The one armour list with explicit Positions, [1, 2, 4]. Its third label, at zero-based index
    /// 2, stands for position 4, while the third label of WarriorCapeList stands for 3. Working out
    /// the position as index plus one would ask for 3 here, where the family keeps nothing.
    /// </summary>
    public IReadOnlyList<string> MagicianCapeList => Labels(nameof(MagicianCapeList));
    public IReadOnlyList<string> BowManCapeList => Labels(nameof(BowManCapeList));
    /// <summary>
    /// In this list and the pirate one, label 2 says 披肩 where the record says 斗篷, so here too text
    /// can't serve to find the record.
    /// </summary>
    public IReadOnlyList<string> ThiefCapeList => Labels(nameof(ThiefCapeList));
    public IReadOnlyList<string> PirateCapeList => Labels(nameof(PirateCapeList));

    // Emblems
    public IReadOnlyList<string> AdventureEmblemList => Labels(nameof(AdventureEmblemList));
    /// <summary>
    /// EmblemLabelData builds all eighteen emblem lists alike: the list's own emblem at 1, then the
    /// seven shared ones at 2 to 8. 充溢的記憶徽章 is thus 2 in each list, and a change to the shared
    /// array reaches them all.
    /// </summary>
    public IReadOnlyList<string> CygnusKnightEmblemList => Labels(nameof(CygnusKnightEmblemList));
    public IReadOnlyList<string> HeroEmblemList => Labels(nameof(HeroEmblemList));
    public IReadOnlyList<string> ResistanceEmblemList => Labels(nameof(ResistanceEmblemList));
    /// <summary>
    /// One emblem list stands under the Demon name, while the secondary weapons split into
    /// DemonSlayerSubWeaponList and DemonAvengerSubWeaponList. Code that picks lists by job needs a
    /// separate mapping for each slot.
    /// </summary>
    public IReadOnlyList<string> DemonEmblemList => Labels(nameof(DemonEmblemList));
    /// <summary>
    /// Its own emblem, 混合之心, has the look of a heart label but belongs to the emblem family.
    /// </summary>
    public IReadOnlyList<string> XenonEmblemList => Labels(nameof(XenonEmblemList));
    public IReadOnlyList<string> KaiserEmblemList => Labels(nameof(KaiserEmblemList));
    public IReadOnlyList<string> AngelicBusterEmblemList => Labels(nameof(AngelicBusterEmblemList));
    public IReadOnlyList<string> CadenaEmblemList => Labels(nameof(CadenaEmblemList));
    public IReadOnlyList<string> AdeleEmblemList => Labels(nameof(AdeleEmblemList));
    public IReadOnlyList<string> IlliumEmblemList => Labels(nameof(IlliumEmblemList));
    public IReadOnlyList<string> ArkEmblemList => Labels(nameof(ArkEmblemList));
    public IReadOnlyList<string> HayatoEmblemList => Labels(nameof(HayatoEmblemList));
    public IReadOnlyList<string> KannaEmblemList => Labels(nameof(KannaEmblemList));
    public IReadOnlyList<string> ZeroEmblemList => Labels(nameof(ZeroEmblemList));
    public IReadOnlyList<string> BeastTamerEmblemList => Labels(nameof(BeastTamerEmblemList));
    public IReadOnlyList<string> KinesisEmblemList => Labels(nameof(KinesisEmblemList));
    public IReadOnlyList<string> HoyoungEmblemList => Labels(nameof(HoyoungEmblemList));

    // Secondary weapons
    public IReadOnlyList<string> HeroSubWeaponList => Labels(nameof(HeroSubWeaponList));
    public IReadOnlyList<string> PaladinSubWeaponList => Labels(nameof(PaladinSubWeaponList));
    public IReadOnlyList<string> DarkKnightSubWeaponList => Labels(nameof(DarkKnightSubWeaponList));
    /// <summary>
    /// The spelling of this name, and of the next, is part of the key that nameof passes on. Change
    /// it only together with the list's name in the label data.
    /// </summary>
    public IReadOnlyList<string> FirePosionArchMageSubWeaponList => Labels(nameof(FirePosionArchMageSubWeaponList));
    public IReadOnlyList<string> LightingArchMageSubWeaponList => Labels(nameof(LightingArchMageSubWeaponList));
    public IReadOnlyList<string> BishopSubWeaponList => Labels(nameof(BishopSubWeaponList));
    public IReadOnlyList<string> BowMasterSubWeaponList => Labels(nameof(BowMasterSubWeaponList));
    public IReadOnlyList<string> MarksManSubWeaponList => Labels(nameof(MarksManSubWeaponList));
    public IReadOnlyList<string> PathFinderSubWeaponList => Labels(nameof(PathFinderSubWeaponList));
    public IReadOnlyList<string> NightLordSubWeaponList => Labels(nameof(NightLordSubWeaponList));
    public IReadOnlyList<string> ShadowerSubWeaponList => Labels(nameof(ShadowerSubWeaponList));
    /// <summary>
    /// A different key from DualBladeSubWeaponList, which AnalyserALabels declares itself.
    /// </summary>
    public IReadOnlyList<string> KataraSubWeaponList => Labels(nameof(KataraSubWeaponList));
    public IReadOnlyList<string> BuccaneerSubWeaponList => Labels(nameof(BuccaneerSubWeaponList));
    public IReadOnlyList<string> CorsairSubWeaponList => Labels(nameof(CorsairSubWeaponList));
    public IReadOnlyList<string> CannonShooterSubWeaponList => Labels(nameof(CannonShooterSubWeaponList));
    public IReadOnlyList<string> MihileSubWeaponList => Labels(nameof(MihileSubWeaponList));
    /// <summary>
    /// Named after a group, with MihileSubWeaponList kept as a list of its own beside it.
    /// </summary>
    public IReadOnlyList<string> CygnusKnightSubWeaponList => Labels(nameof(CygnusKnightSubWeaponList));
    public IReadOnlyList<string> AranSubWeaponList => Labels(nameof(AranSubWeaponList));
    public IReadOnlyList<string> EvanSubWeaponList => Labels(nameof(EvanSubWeaponList));
    public IReadOnlyList<string> LuminousSubWeaponList => Labels(nameof(LuminousSubWeaponList));
    public IReadOnlyList<string> MercedesSubWeaponList => Labels(nameof(MercedesSubWeaponList));
    public IReadOnlyList<string> PhantomSubWeaponList => Labels(nameof(PhantomSubWeaponList));
    public IReadOnlyList<string> ShadeSubWeaponList => Labels(nameof(ShadeSubWeaponList));
    public IReadOnlyList<string> DemonSlayerSubWeaponList => Labels(nameof(DemonSlayerSubWeaponList));
    public IReadOnlyList<string> DemonAvengerSubWeaponList => Labels(nameof(DemonAvengerSubWeaponList));
    public IReadOnlyList<string> BlasterSubWeaponList => Labels(nameof(BlasterSubWeaponList));
    public IReadOnlyList<string> BattleMageSubWeaponList => Labels(nameof(BattleMageSubWeaponList));
    public IReadOnlyList<string> WildHunterSubWeaponList => Labels(nameof(WildHunterSubWeaponList));
    public IReadOnlyList<string> XenonSubWeaponList => Labels(nameof(XenonSubWeaponList));
    public IReadOnlyList<string> MechanicSubWeaponList => Labels(nameof(MechanicSubWeaponList));
    public IReadOnlyList<string> KaiserSubWeaponList => Labels(nameof(KaiserSubWeaponList));
    public IReadOnlyList<string> AngelicBusterSubWeaponList => Labels(nameof(AngelicBusterSubWeaponList));
    public IReadOnlyList<string> CadenaSubWeaponList => Labels(nameof(CadenaSubWeaponList));
    public IReadOnlyList<string> AdeleSubWeaponList => Labels(nameof(AdeleSubWeaponList));
    public IReadOnlyList<string> IlliumSubWeaponList => Labels(nameof(IlliumSubWeaponList));
    public IReadOnlyList<string> ArkSubWeaponList => Labels(nameof(ArkSubWeaponList));
    public IReadOnlyList<string> HayatoSubWeaponList => Labels(nameof(HayatoSubWeaponList));
    public IReadOnlyList<string> KannaSubWeaponList => Labels(nameof(KannaSubWeaponList));
    public IReadOnlyList<string> ZeroSubWeaponList => Labels(nameof(ZeroSubWeaponList));
    public IReadOnlyList<string> BeastTamerSubWeaponList => Labels(nameof(BeastTamerSubWeaponList));
    public IReadOnlyList<string> KinesisSubWeaponList => Labels(nameof(KinesisSubWeaponList));
    /// <summary>
    /// To add a list for all editions, add its data entry and a property of exactly the same name,
    /// then check that no edition's constructor filter drops it. MoXuanSubWeaponList is declared on
    /// the analyser A and B classes instead.
    /// </summary>
    public IReadOnlyList<string> HoyoungSubWeaponList => Labels(nameof(HoyoungSubWeaponList));
}
