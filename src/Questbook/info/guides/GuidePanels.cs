/*
 * Holds the string keys that identify guide pages as compile-time constants, so callers share one
 * spelling instead of repeating literals. It has no state and no logic. Each value starts with
 * "Info_" and ends with "Panel", and no two are equal; a mistyped value would still compile.
 */
namespace Questbook.Info.Guides;

/// <summary>The panel names of the guide pages, as the information centre opens them.</summary>
public static class GuidePanels
{
    /// <summary>
    /// Being const, a value is copied into the code that uses it at compile time, so other
    /// assemblies must be rebuilt after a change.
    /// </summary>
    public const string CashBox = "Info_Cash_CashBoxPanel";
    public const string Command = "Info_Technique_CommandPanel";
    public const string Drop = "Info_Useful_DropPanel";
    public const string EarnMeso = "Info_Technique_EarnMesoPanel";
    public const string EquipExchange = "Info_Equip_ExchangePanel";
    public const string ExpBuff = "Info_Useful_ExpBuffPanel";
    public const string GameSetting = "Info_Technique_GameSettingPanel";
    public const string Move = "Info_Useful_MovePanel";
    public const string Pro200 = "Info_Useful_Pro200Panel";
    public const string TransServer = "Info_Useful_TransServerPanel";
    public const string AfterFifth = "Info_Extra_AfterFifthPanel";
    public const string NewBie200 = "Info_Extra_NewBie200Panel";
    public const string Participation = "Info_Extra_ParticipationPanel";
    public const string Rules = "Info_Extra_RulesPanel";
    public const string EquipStatus = "Info_Useful_EquipStatusPanel";
    /// <summary>
    /// The middle word can't be worked out from the constant's name: this one is under "Useful",
    /// while CashSystem is under "System".
    /// </summary>
    public const string CashShare = "Info_Useful_CashSharePanel";
    public const string BossGuide = "Info_Boss_InfoTwoPanel";
    /// <summary>
    /// This value and QA have no middle word, so splitting on underscores gives two parts here, not
    /// three.
    /// </summary>
    public const string MustSee = "Info_MustSeePanel";
    public const string QA = "Info_QAPanel";
    public const string Battle = "Info_System_BattlePanel";
    public const string CashSystem = "Info_System_CashPanel";
    public const string EquipSystem = "Info_System_EquipPanel";
    public const string PersonalP1 = "Info_System_PersonalP1Panel";
    public const string PersonalP2 = "Info_System_PersonalP2Panel";
    public const string SpecialP1 = "Info_System_SpecialP1Panel";
    public const string SpecialP2 = "Info_System_SpecialP2Panel";
    public const string Cargo = "Info_Daily_CargoPanel";
    public const string EquipConcept = "Info_Extra_EquipConceptPanel";
    public const string LinkLegion = "Info_Useful_LLPanel";
    public const string Nova = "Info_Job_NovaPanel";
}
