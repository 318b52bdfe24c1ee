/*
 * Builds the views that can lie over a scene's own windows and adds them to a SceneBuilder. AddTo
 * gives the base set, and AddToVenue calls it before adding two views of its own, so a scene needs
 * one of the two calls, not both. Each builder hands the elements that change at run time to a
 * component attached to the same view, which then works on the very instances on screen. Toast and
 * Dialog are the shared shapes for brief messages and for panels with buttons.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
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
        AddSystem(scene);
        scene.Add(FrameRate());
    }

    /// <summary>The same, with the fade between cameras and the HUD's short messages.</summary>
    public static void AddToVenue(SceneBuilder scene)
    {
        AddTo(scene);
        // The black view starts visible, so a venue begins covered.
        scene.Add(
            new View(VoskFade.ElementName)
            {
                Fill = Colour.Black,
                FadeSeconds = 0.5f,
                StartsVisible = true,
            }
                .InLayer(ViewOrder.Fade)
                .ClickThrough()
                .With(new VoskFade { delayTime = 0.2f })
        );
        // As(out ...) catches the heading while it is wrapped in the toast, so VOSKUIManager holds
        // the label that is shown.
        scene.Add(
            Hud(VOSKUIManager.EventElement, Toast(Heading().As(out var message)).At(new(0.5f, 0.17f)))
                .InLayer(ViewOrder.Hud + 1)
                .ClickThrough()
                .With(new VOSKUIManager { MessageText = message })
        );
    }

    private static void AddSystem(SceneBuilder scene)
    {
        // The out variable cover is set while the stack's children are built, and VOSKUISystem
        // takes it further down the chain, so the children must stay ahead of that With call. The
        // order is one above ViewOrder.Dialog, the layer of the question and the notices.
        var canvas = scene.Add(
            Stack(
                    Stack(
                            Toast(Text().As(out var message))
                                .At(new(0.5f, 0.74f))
                                .With(
                                    new VOSKPopup
                                    {
                                        popupName = VOSKPopupManager.DefaultPopup,
                                        messageLabel = message,
                                    }
                                )
                        )
                        .ClickThrough(),
                    ModalPopup(),
                    new Element { Name = "Scene Fade", Fill = Theme.Deep }.As(out var cover)
                )
                .Named(Tags.MainCanvas)
                .Ink(Theme.Text)
                .Set(root => root.Order = ViewOrder.Dialog + 1)
                .With(new AudioSource())
                .With(new VOSKPopupManager())
                .With(new VOSKMousePointerSpeed())
                .With(new VOSKSetScaleFactor())
                .With(new VOSKSetEventSystem { UseScreenPixelPpi = false, NewDragThreshold = 10 })
                .With(
                    new VOSKUISystem
                    {
                        uiData = Theme.Data,
                        sceneFadeCanvasGroup = cover,
                        fadeSceneInDelay = 0f,
                        sceneFadeInTime = 0.5f,
                    }
                )
                .With(new StorageWarning())
                .With(new SetAsideNotice())
        );
        canvas.Object.Tag = Tags.MainCanvas;
        // The click has an AudioSource on a child object, apart from the one on the canvas itself.
        canvas.Object.AddChild(ControlSound.SourceName).Add(new AudioSource { Clip = InterfaceSounds.Click });
    }

    private static View FrameRate()
    {
        // The label needs a local, since the view, FrameCounter and VOSKShowFPS all use the same
        // one.
        var figure = Note().FontSize(11f).Coloured(Theme.Text).Shadowed().At(Anchors.BottomLeft);
        return Hud("Frame Counter", figure.With(new FrameCounter(figure)))
            .Padding(6f, 0f)
            .Visible()
            .With(new VOSKShowFPS { FpsObject = figure });
    }

    private static Element Toast(Label message) =>
        Glass(message.Centred())
            .Padding(22f, 10f)
            .Radius(22f)
            .MaxWidth(520f)
            .Fill(Theme.Deep.WithAlpha(0.8f))
            .Border(Theme.Line);

    private static View ModalPopup()
    {
        // The component is made before the layout because it holds the labels and buttons; Dialog
        // then places those same instances. One popup serves questions, information and alerts: it
        // starts without an icon, has all four buttons in its footer, and carries an icon and a
        // colour for each kind.
        var popup = new VOSKModalPopup
        {
            iconImage = Symbol(null, 26f),
            questionIcon = Icons.Question,
            informationIcon = Icons.Info,
            alertIcon = Icons.Alert,
            questionIconColour = Theme.Accent,
            InfoIconColour = Theme.Water,
            alertIconColour = Theme.Bad,
            titleLabel = Heading(),
            label = Literal(),
            noButton = Button("No"),
            yesButton = Button("Yes").Primary(),
            cancelButton = Button("Cancel"),
            confirmButton = Button("OK").Primary(),
        };
        var panel = Dialog(
            popup.iconImage,
            popup.titleLabel,
            popup.label,
            popup.noButton,
            popup.yesButton,
            popup.cancelButton,
            popup.confirmButton
        );
        return Modal(new View("Modal Popup") { KeepsToWindowBelow = true }, panel)
            .Visible()
            .OnCancel(popup.Dismiss)
            .With(
                new VOSKPanel
                {
                    panelName = "Modal Popup",
                    requiresCursor = true,
                    panelImage = panel,
                }
            )
            .With(popup);
    }

    /// <summary>
    /// Buttons keep the order in which they are passed. The message sits in a Scroll, so that a
    /// long text need not push them out of the panel.
    /// </summary>
    private static Element Dialog(
        Image icon,
        Label title,
        Label message,
        params IEnumerable<Element> buttons
    ) =>
        // Opaque, since a question mostly stands over another window, whose text would show through.
        Panel(Row(icon.Ink(Theme.Accent), title.Grow()).Gap(10f), Scroll(message), Footer(buttons))
            .Fill(Theme.Panel.WithAlpha(1f))
            .Width(440f);

    private static MessageBox Question()
    {
        // The labels start empty and belong to the box, so one view can serve many questions. No
        // and Yes both go through Answer, with false and true.
        var box = new MessageBox
        {
            Caption = Heading(),
            Message = Text(),
            YesLabel = ControlText(),
            NoLabel = ControlText(),
        };
        var panel = Dialog(
            Symbol(Icons.Question, 26f),
            box.Caption,
            box.Message,
            Button(() => box.Answer(false), box.NoLabel).Justify(Align.Centre),
            Button(() => box.Answer(true), box.YesLabel).Justify(Align.Centre).Primary()
        );
        return Modal(box, panel).InLayer(ViewOrder.Dialog).Set(view => view.KeepsToWindowBelow = true);
    }

    private static NotificationView Notice(string name, Icon icon)
    {
        // The view has to exist before the dialog, as the OK button and the cancel handler both
        // call its Dismiss. Its two labels are caught on their way into the constructor and then
        // laid out in the dialog.
        var view = new NotificationView(
            name,
            Heading().Untagged().As(out var title),
            Literal().As(out var message)
        );
        return Modal(view, Dialog(Symbol(icon, 26f), title, message, Button("OK", view.Dismiss).Primary()))
            .OnCancel(view.Dismiss)
            .InLayer(ViewOrder.Dialog)
            .Set(each => each.KeepsToWindowBelow = true);
    }
}
