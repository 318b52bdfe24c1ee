using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What any scene may have to put in front of the player: a question, a message, an error.</summary>
public static class OverlayViews
{
    public static void AddTo(SceneBuilder scene)
    {
        scene.Add(Question());
        scene.Add(Notice("UINotification", Icons.Alert));
        scene.Add(Notice("Info_UINotification", Icons.Info));
    }

    private static MessageBox Question()
    {
        var box = new MessageBox
        {
            Caption = Heading(),
            Message = Text(),
            YesLabel = ControlText(),
            NoLabel = ControlText(),
        };
        return Modal(
                box,
                Panel(
                        Row(Symbol(Icons.Question, 26f).Ink(Theme.Accent), box.Caption.Grow()).Gap(10f),
                        box.Message,
                        Footer(
                            Button(() => box.Answer(false), box.NoLabel).Justify(Align.Centre),
                            Button(() => box.Answer(true), box.YesLabel).Justify(Align.Centre).Primary()
                        )
                    )
                    .Width(440f)
            )
            .InLayer(ViewOrder.Dialog);
    }

    private static NotificationView Notice(string name, Icon icon)
    {
        var view = new NotificationView(
            name,
            Heading().Untagged().As(out var title),
            Literal().As(out var message)
        );
        return Modal(
                view,
                Panel(
                        Row(Symbol(icon, 26f).Ink(Theme.Accent), title.Grow()).Gap(10f),
                        Scroll(message),
                        Footer(Button("OK", view.Dismiss).Primary())
                    )
                    .Width(440f)
            )
            .OnCancel(view.Dismiss)
            .InLayer(ViewOrder.Dialog);
    }
}
