/*
 * Fills and shows the scene's modal, and turns a button press into a ModelResult. VOSKUISystem
 * calls Show, which sets the texts, the icon and the buttons for the type, and then fades in the
 * VOSKPanel on the same object. A press goes through Answer, which hands the result back to
 * VOSKUISystem and hides the panel. A Popup has no buttons and is closed by a timer instead.
 * OnCreated must have run before Show, since it finds the panel.
 */
namespace Tarnvale.Game.Ui;

public enum ModalType
{
    YesNo,
    Confirm,
    Cancel,

    /// <summary>No buttons: it hides itself.</summary>
    Popup,
}

public enum ModalIcon
{
    None,
    Question,
    Information,
    Alert,
}

public enum ModelResult
{
    Yes,
    No,
    Confirmed,
    Canceled,
}

/// <summary>The scene's one modal message. The button that is pressed goes back through <see cref="VOSKUISystem"/>.</summary>
public sealed class VOSKModalPopup : Component
{
    private const float FadeSeconds = 0.2f;

    public required Button yesButton,
        noButton,
        confirmButton,
        cancelButton;
    public required Label label;
    public Label? titleLabel;
    public Image? iconImage;
    public Sprite? questionIcon,
        informationIcon,
        alertIcon;
    public Colour questionIconColour = Colour.White,
        InfoIconColour = new(0f, 0f, 1f),
        alertIconColour = new(1f, 0f, 0f);

    private VOSKPanel _panel = null!;

    public static VOSKModalPopup? Inst => Singleton<VOSKModalPopup>.Current;

    /// <summary>
    /// The duration counts for a Popup alone; the other types stay until they are answered or
    /// hidden.
    /// </summary>
    public void Show(string message, string title, ModalType type, ModalIcon icon, float dur)
    {
        // The timed hide of an earlier popup would close this one unanswered.
        Cancel(HidePanel);
        ShowIcon(icon);
        label.Text = message;
        titleLabel?.Text = title;
        // All four buttons are set each time, so none is left over from the previous message.
        // YesNo offers two of them, Confirm and Cancel one each, and Popup none.
        Offer(yesButton, YesPressed, type == ModalType.YesNo);
        Offer(noButton, NoPressed, type == ModalType.YesNo);
        Offer(confirmButton, ConfirmPressed, type == ModalType.Confirm);
        Offer(cancelButton, CancelPressed, type == ModalType.Cancel);
        _panel.ShowPanel(FadeSeconds);
        if (type == ModalType.Popup)
            After(dur, HidePanel);
    }

    public void HideAllButtons() =>
        yesButton.Active = noButton.Active = confirmButton.Active = cancelButton.Active = false;

    public void MoveSibling() => Object.SetSiblingIndex(int.MaxValue);

    public void HidePanel() => _panel.HidePanel(FadeSeconds);

    public void YesPressed() => Answer(ModelResult.Yes);

    public void NoPressed() => Answer(ModelResult.No);

    public void ConfirmPressed() => Answer(ModelResult.Confirmed);

    public void CancelPressed() => Answer(ModelResult.Canceled);

    /// <summary>Gives the most cautious answer on offer, for a player who backs out.</summary>
    public void Dismiss()
    {
        // The active buttons tell which type is open: YesNo answers No, Cancel answers Canceled
        // and Confirm answers Confirmed. A Popup has none, so it closes without a result.
        if (noButton.Active)
            NoPressed();
        else if (cancelButton.Active)
            CancelPressed();
        else if (confirmButton.Active)
            ConfirmPressed();
        else
            HidePanel();
    }

    protected override void OnCreated()
    {
        Singleton<VOSKModalPopup>.Claim(this);
        _panel = Object.Require<VOSKPanel>();
        HideAllButtons();
    }

    private static void Offer(Button button, Action pressed, bool isOffered)
    {
        button.Active = isOffered;
        // Show runs this again for each message. Without the removal the handlers would pile up,
        // and at the third message one press would answer three times.
        button.RemoveClickListeners();
        button.Clicked += pressed;
    }

    private void Answer(ModelResult result)
    {
        VOSKUISystem.Inst?.ReturnModalResult(result);
        HidePanel();
    }

    private void ShowIcon(ModalIcon icon)
    {
        // Without an image, or with a value outside the enum, the icon is left as it was.
        if (iconImage is null || !Enum.IsDefined(icon))
            return;
        // None also reaches the default arm below and gets the alert sprite, which is not seen
        // because the image is inactive.
        iconImage.Active = icon != ModalIcon.None;
        (iconImage.Sprite, iconImage.Tint) = icon switch
        {
            ModalIcon.Question => (questionIcon, questionIconColour),
            ModalIcon.Information => (informationIcon, InfoIconColour),
            _ => (alertIcon, alertIconColour),
        };
    }
}

/// <summary>Opens a modal with the values set on it, and logs the answer.</summary>
public sealed class VOSKModalTest : Component
{
    public string message = "",
        title = "";
    public ModalType Type;

    public void ShowModal() =>
        VOSKUISystem.Inst?.ShowModal(message, title, Type, ProcessResult, ModalIcon.None);

    public void ProcessResult(ModelResult result) => Log.Info($"Modal Result: {result}");
}
