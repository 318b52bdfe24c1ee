using Tarnvale.Game.Online;
using Tarnvale.Platform.Input;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The pieces of which the account's and the lobby's forms are composed.</summary>
internal static class FormKit
{
    private const float FormWidth = 440f;

    /// <summary>A window of fields, which <paramref name="send"/> acts on.</summary>
    public static View Form(string name, string title, Action send, params IEnumerable<Element?> content) =>
        Window(name, title, FormWidth, content).With(new FormFlow(send)).TypesAtOnce();

    /// <summary>
    /// Opening the view puts the keyboard in its first field, or with <paramref name="skipsFilled"/> its first empty
    /// one, so that the player can type at once. A text that is already there is selected, to be typed over.
    /// </summary>
    public static View TypesAtOnce(this View view, bool skipsFilled = true) =>
        view.With(new FirstField { SkipsFilled = skipsFilled });

    /// <summary>A field under its caption, after which it is named.</summary>
    public static Element Input(string caption, out TextField field, int maxLength = 254) =>
        Captioned(caption, field = Field(maxLength: maxLength).Named(caption));

    public static Element Secret(string caption, out TextField field) =>
        Captioned(caption, field = Field(isPassword: true).Named(caption));

    extension(View view)
    {
        /// <summary>Closing it leads back to another view.</summary>
        public View BackTo(string previous = MenuViews.MainMenu) => view.OnCancel(() => view.GoTo(previous));

        private void GoTo(string other)
        {
            view.Hide();
            view.World.Views.Show(other);
        }
    }

    /// <summary>A click leaves the view that the button is in for another.</summary>
    public static Button LeadsTo(this Button button, string view) => button.Closes().Shows(view);

    public static TextField OnChange(this TextField field, Action<string> changed) =>
        field.Set(each => each.Changed += changed);

    private sealed class FirstField : Component
    {
        private bool _isOpening;

        public bool SkipsFilled { get; init; }

        protected override void OnCreated() => Object.Require<View>().Shown += () => _isOpening = true;

        // A frame later, when the view's own show handlers have filled in what they remember.
        protected override void OnFrame()
        {
            if (!_isOpening)
                return;
            _isOpening = false;
            var fields = Object.GetAllInChildren<TextField>().FindAll(field => field.IsOnScreen);
            var empty = SkipsFilled ? fields.Find(field => field.Text == "") : null;
            if ((empty ?? fields.FirstOrDefault()) is not { } first)
                return;
            // A pad types by dialling letters and would be caught in the field, so it only arrives there.
            if (World.Input.LastController == ControllerType.Pad)
                first.Focus();
            else
            {
                first.BeginEditing();
                first.SelectAll();
            }
        }
    }

    /// <summary>Enter goes on to the next field, and from the last one sends the form. No password stays behind in it.</summary>
    private sealed class FormFlow(Action send) : Component
    {
        protected override void OnCreated()
        {
            var fields = Object.GetAllInChildren<TextField>();
            foreach (var (index, field) in fields.Index())
            {
                var next = index + 1 < fields.Count ? fields[index + 1].BeginEditing : send;
                field.Submitted += _ => next();
                if (field.IsPassword)
                    Object.Require<View>().Hidden += () => field.Text = "";
            }
        }
    }
}
