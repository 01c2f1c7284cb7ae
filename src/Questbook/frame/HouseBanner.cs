using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The house banner's page: the strip the advertising stand-in shows across the bottom.</summary>
public sealed class HouseBanner : Behaviour
{
    public HouseBanner(Panel page, Text caption)
    {
        Page = page;
        Caption = caption;
        page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text Caption { get; }
}
