using Tarnvale.Content.Models;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Net;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>What stands for another player in this player's game.</summary>
public static class OnlineTemplates
{
    public static readonly ObjectTemplate RemotePlayer = new("Remote Player Controller", BuildPlayer);

    /// <summary>Laid out as the player's own gear is, so that each sees the other's peg much as it is.</summary>
    public static readonly ObjectTemplate RemotePegSetup = new("Remote Peg Setup", BuildSetup);

    private static void BuildPlayer(SceneObject player)
    {
        player.Add(new NetworkObject());
        player.Add(new CharacterController { Radius = 0.3f, Height = 2f * PlayerTemplate.HalfHeight });
        player.Add(new VOSKOnlineIsNotMine { LayerToChangeTo = Layers.Player });
        player.Add(new VOSKRemoteCController());
        PeopleTemplates.AddPlayerAvatar(player, local: false);
        // The walking does the travelling; a stronger pull towards a pose that is already old would make it limp.
        player.Add(new VOSKOnlineSyncPosition { MoveSpeed = 1f, RotSpeed = 10f });

        var name = Kit.Literal().FontSize(14f).Font(Typeface.SemiBold).OneLine();
        var tag = Kit.Glass(name).Padding(10f, 3f).Radius(12f).At(Anchors.Centre).ClickThrough();
        player.AddChild(Kit.Hud("Name Tag", tag).Visible().InLayer(ViewOrder.Hud - 1).ClickThrough());
        player.AddChild("Overhead", new(0f, PlayerTemplate.HalfHeight + 0.05f, 0f)).Add(new Pin(tag));
        player.Add(new VOSKOnlinePlayerText { PlayerNameLabel = name });
    }

    private static void BuildSetup(SceneObject setup)
    {
        var places = PegLayout.Items().ToDictionary(item => item.Name);
        foreach (string rod in (string[])["Rod 1", "Rod 2", "Rod 3"])
            AddRod(At(rod));
        At("Landing Net").Add(new ModelRenderer(BanksideModels.NetFrame));
        At("Fish Care").Add(new ModelRenderer(BanksideModels.Mat));
        PegGearTemplates.Belongings.Build(At("Belongings"));
        setup.Add(
            new VOSKRemoteTackleSetup
            {
                Bivvies =
                [
                    Bivvy(BivvyModels.Compact),
                    Bivvy(BivvyModels.Titan),
                    Bivvy(BivvyModels.SuperBrolly),
                ],
            }
        );

        SceneObject At(string item) => setup.AddChild(item, places[item].Position, places[item].Rotation);

        SceneObject Bivvy(Model model)
        {
            var bivvy = At("Bivvy");
            bivvy.Add(new ModelRenderer(model));
            bivvy.Active = false;
            return bivvy;
        }
    }

    /// <summary>Someone else's rod on its rest, only to be looked at.</summary>
    internal static void AddRod(SceneObject place)
    {
        ReelModel.AddTo(RodModel.AddTo(place, RodKind.Carp).ReelSeat, ReelKind.BigPit);
        AlarmModel.AddTo(RodRestModel.AddTo(place).AlarmMount, AlarmKind.Micro);
    }

    /// <summary>Keeps an element, anchored at the middle of the screen, just above where its own object is seen.</summary>
    private sealed class Pin(Element element) : Component
    {
        protected override void OnAfterFrame()
        {
            var screen = World.Canvas.Size;
            var seen = Camera.Shown(World)?.ToViewport(Object.Position, screen.X / screen.Y) ?? default;
            element.Active = seen is { X: > 0.04f and < 0.96f, Y: > 0.05f and < 1f, Z: > 0.5f };
            element.Offset = new Vector2(seen.X - 0.5f, seen.Y - 0.5f) * screen - new Vector2(0f, 12f);
            // Fainter with distance, but a friend across the lake can still be found.
            element.Alpha = float.Lerp(1f, 0.6f, Scalar.Clamp01(seen.Z / 80f));
        }
    }
}
