/*
 * Ask fills whichever labels are set, keeps the callback and shows the box; Answer, which
 * cancelling also calls with false, hides it and runs that callback at most once.
 */
namespace Tarnvale.Platform.Ui;

/// <summary>A question with two answers. Cancelling it answers no.</summary>
public sealed class MessageBox : View
{
    public const string ViewName = "Message Box";

    private Action<bool>? _answered;

    public MessageBox()
        : base(ViewName) => (IsModal, Cancelled) = (true, () => Answer(false));

    public Label? Caption { get; set; }
    public Label? Message { get; set; }
    public Label? YesLabel { get; set; }
    public Label? NoLabel { get; set; }

    public void Answer(bool yes)
    {
        // Cleared and hidden first, so that a callback may call Ask again without its new question
        // being lost or hidden.
        var answered = _answered;
        _answered = null;
        Hide();
        answered?.Invoke(yes);
    }

    internal void Ask(string message, string caption, string yes, string no, Action<bool> answered)
    {
        Message?.Text = message;
        Caption?.Text = caption;
        YesLabel?.Text = yes;
        NoLabel?.Text = no;
        _answered = answered;
        Show();
    }
}
