using Tarnvale.Game.Angler;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Net;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The chat in the HUD: its button, and a window that can stay open while the player fishes.</summary>
public static class ChatView
{
    private const int SharedId = 1;

    public static void AddTo(HudView hud)
    {
        var chat = new VOSKChat
        {
            InputField = Field("Say something", maxLength: 200)
                .MinHeight(34f)
                .Set(field => field.FontSize = 14f),
            ChatText = Text().FontSize(14f),
            ChatButtonImage = Symbol(Icons.Chat),
            // Black, the usual colour of the lines that nobody typed, cannot be read on the dark glass.
            AdminColor = Theme.Accent,
        };
        var lines = Scroll(chat.ChatText).MaxHeight(170f);
        var window = new View(VOSKChat.WindowName).Holding(
            Glass(
                    lines,
                    Row(chat.InputField.Grow(), IconButton(Icons.Send, "Send", chat.Send, 34f).Quiet())
                        .Gap(4f)
                )
                .Gap(8f)
                .Fill(Theme.Deep.WithAlpha(0.8f))
                .Padding(12f, 10f)
                .Overhanging(350f)
        );
        var opener = new ChatOpener(chat, window, lines);
        chat.InputField.Changed += chat.GetChatText;
        chat.InputField.Submitted += _ => chat.Send();

        hud.Left.Add(window.With(new NetworkObject(SharedId)).With(chat).With(opener));
        var buttons = new VOSKShowHideOnlineButtons
        {
            ChatButton = HudKit.Tool(chat.ChatButtonImage, "Chat", Actions.Chat, opener.Toggle),
            // A host has no settings of their own: they kick from the chat.
            HostSettingsbutton = Stack().Inactive(),
        };
        hud.Tools.Add(
            new View(VOSKOnlineGameManager.ButtonsView)
                .Holding(buttons.ChatButton, buttons.HostSettingsbutton)
                .With(buttons)
        );
    }

    /// <summary>Opens the window on joining, by its button, and by the chat key, which also starts a line.</summary>
    private sealed class ChatOpener(VOSKChat chat, View window, ScrollView lines) : Component
    {
        public void Toggle()
        {
            chat.ResetChatButtonColor();
            if (window.IsVisible)
                window.Hide();
            else
                Open();
        }

        protected override void OnStarted()
        {
            if (World.Net.IsInChannel)
                Open();
        }

        protected override void OnFrame()
        {
            if (!World.Net.IsInChannel || !World.Input.Pressed(Actions.Chat))
                return;
            chat.ResetChatButtonColor();
            Open();
            chat.InputField.BeginEditing();
        }

        private void Open()
        {
            window.Show();
            lines.VerticalPosition = 0f;
        }
    }
}
