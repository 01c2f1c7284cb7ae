using Questbook.Frame;

namespace Questbook.Account;

/// <summary>The character detail page: which character of the sheet it shows.</summary>
public sealed class ModifyCharacterManage : PanelManageBase
{
    /// <summary>The position in the sheet of the character shown; kept for the whole run.</summary>
    public static int CharacterIndex;

    public static void SetCharacterIndex(int Index) => CharacterIndex = Index;
}
