using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>One message pop-up on the error layer: its text and its close button.</summary>
public sealed class MessagePopup : Behaviour
{
    public MessagePopup(Node popup)
    {
        Message = popup.GetChild(0).Find<Text>().First();
        CloseBtn = popup.GetChild(1).Find<Button>().First();
        popup.AddBehaviour(this);
    }

    public Text Message { get; }

    public Button CloseBtn { get; }
}

/// <summary>The loading overlay's page: its status line.</summary>
public sealed class LoadingOverlay : Behaviour
{
    public LoadingOverlay(Panel page, Text status)
    {
        Status = status;
        page.AddBehaviour(this);
    }

    public Text Status { get; }
}
