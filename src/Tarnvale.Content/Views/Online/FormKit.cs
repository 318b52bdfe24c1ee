using Tarnvale.Game.Online;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The pieces of which the account's and the lobby's forms are composed.</summary>
internal static class FormKit
{
    public const float FormWidth = 440f;

    /// <summary>A window in which Enter goes on to the next field, and from the last one sends the form.</summary>
    public static View Form(
        string name,
        string title,
        Action send,
        IReadOnlyList<TextField> fields,
        params IEnumerable<Element?> content
    )
    {
        foreach (var (index, field) in fields.Index())
            field.Submitted += _ => (index + 1 < fields.Count ? fields[index + 1].BeginEditing : send)();
        return Window(name, title, FormWidth, content);
    }

    /// <summary>A field under its caption, after which it is named.</summary>
    public static Element Input(string caption, out TextField field, int maxLength = 254) =>
        Captioned(caption, field = Field(maxLength: maxLength).Named(caption));

    public static Element Secret(string caption, out TextField field) =>
        Captioned(caption, field = Field(isPassword: true).Named(caption));

    extension(View view)
    {
        /// <summary>Closing it leads back to another view.</summary>
        public View BackTo(string previous = MenuViews.MainMenu) => view.OnCancel(() => view.GoTo(previous));

        /// <summary>Empties fields when it closes, so that no password stays behind in it.</summary>
        public View Forgets(params TextField[] fields) =>
            view.OnHide(() => Array.ForEach(fields, field => field.Text = ""));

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
}
