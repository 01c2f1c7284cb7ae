using Questbook.Account;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>The personal area the Personal buttons open; set by the scene.</summary>
    public PersonalLayer? PersonalLayer;

    /// <summary>Code 3: the personal page when signed in, else the sign-in page of the settings layer.</summary>
    private void OpenPersonal()
    {
        if (PersonalLayer is null) return;
        MainCanvas?.SetActive(false);
        PersonalLayer.Enter();
    }
}
