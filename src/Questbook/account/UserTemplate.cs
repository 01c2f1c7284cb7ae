namespace Questbook.Account;

/// <summary>
/// An account's record. Its property names are the field names of the account document,
/// so a document converts to it by name. A new record has every field empty.
/// </summary>
public sealed class UserTemplate
{
    public string? UserName { get; set; }

    public int Privilige { get; set; }

    public int Server { get; set; }

    public bool EmailValid { get; set; }

    public string? Email { get; set; }

    public int LoginMethod { get; set; }

    public DateTime RegistDate { get; set; }
}
