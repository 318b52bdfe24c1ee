using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Content.Scenes;

/// <summary>Where the player makes their angler, on a staging of the first lake.</summary>
public static class AvatarEditorScene
{
    public const string Name = "Character Editor";

    public static SceneDefinition Definition { get; } =
        new(Name, Build)
        {
            Preparations = [MenuLake.Prepare],
            Assets = () => MenuLake.Assets,
            LaterAssets = () => AnglerKit.FinestAssets,
        };

    private static void Build(SceneBuilder scene)
    {
        StartScenes.AddManagers(scene);
        var lake = Lake.Named(GameData.Shipped.Venues[0].VenueSceneName);
        Scenery.Of(lake).AddTo(scene);
        LakeAmbience.AddBirdsong(scene);
        scene
            .Add("Sky")
            .Add(
                new SkyDome
                {
                    Now = new(2026, 9, 5, 10, 0, 0),
                    TimeProgresses = false,
                    CloudLevel = 1,
                }
            );
        scene.Add("Wind").Add(new WindZone { Strength = 0.1f });

        // With the lake to the north, the sun is on the face.
        var peg = lake.Pegs.MaxBy(each => each.Pose.Rotation.Rotate(Vectors.Forward).Z)!;
        var stage = scene.Add("Stage", peg.Pose.ToWorld(new(0f, 0.02f, 2.2f)), peg.Pose.Rotation.ToEuler());
        var character = stage.AddChild("Character", euler: new(0f, 186f, 0f));
        var avatar = PeopleTemplates.AddPerson(character);
        var targets = stage.Add(
            new VOSKSetHeadFeetTargets
            {
                headTarget = stage.AddChild("Head Target", Vectors.Up * 1.6f),
                feetTarget = stage.AddChild("Feet Target"),
                heightTarget = stage.AddChild("Height Target"),
            }
        );
        avatar.Created += _ => targets.CharacterCreated();

        var camera = stage.AddChild("Editor Camera");
        camera.Add(new Camera { FieldOfView = Framing.FieldOfView });
        camera.Add(new Vignette { Darkness = 14f });
        var framing = camera.Add(new Framing(targets, avatar));
        stage.AddChild("Fill Light", new(-1.2f, 1.5f, -2.5f)).Add(new Light { Intensity = 0.2f, Range = 9f });

        var editor = stage.Add(
            new VOSKCharacterCustomiser
            {
                createRandomAvatar = character.Add(
                    new VOSKCreateRandomAvatar
                    {
                        avatarColors = AnglerColours.All,
                        useHighPoly = true,
                    }.Strangers()
                ),
                onStart = VOSKCharacterCustomiser.StartType.LoadDefault,
                defaultCharacter = AnglerKit.DefaultMan,
                showComplexion = true,
                colors = AnglerColours.All,
                wardrobeSelectorTemplate = AvatarEditorView.WardrobeRow,
                shapeSetterTemplate = AvatarEditorView.ShapeRow,
            }
        );
        scene.Add(
            AvatarEditorView.Compose(
                editor,
                targets,
                stage.Add(new VOSKRotateCharacter { character = character }),
                out framing.Panel
            )
        );
        OverlayViews.AddTo(scene);
    }

    /// <summary>Glides the camera to where it sees both targets, right of the panel, and keeps the height target on the crown.</summary>
    private sealed class Framing(VOSKSetHeadFeetTargets targets, Avatar avatar) : Component
    {
        public const float FieldOfView = 28f;

        /// <summary>Metres seen above and below the two targets together.</summary>
        private const float Margin = 0.5f;

        /// <summary>How far across the screen the panel reaches at the usual interface scale, before it is laid out.</summary>
        private const float UsualPanelEdge = 0.44f;

        /// <summary>The panel beside the angler, which grows with the interface scale.</summary>
        public Element? Panel;

        private Vector3 _velocity;

        protected override void OnStarted() => Object.LocalPosition = Place();

        protected override void OnAfterFrame()
        {
            targets.heightTarget.LocalPosition = Vectors.Up * avatar.Height;
            avatar.Object.Require<AvatarAnimator>().Controller = avatar.IsFemale
                ? AnglerClips.Woman
                : AnglerClips.Man;
            Object.LocalPosition = Vectors.SmoothDamp(Object.LocalPosition, Place(), ref _velocity, 0.18f);
        }

        private Vector3 Place()
        {
            var (head, feet) = (targets.headTarget.LocalPosition.Y, targets.feetTarget.LocalPosition.Y);
            var screen = World.Canvas.PixelSize;
            // The height is read out above the angler's head, and a larger interface makes it reach further
            // down: the angler stands in what is left below it.
            float top = targets.heightLabel?.Parent is { ScreenRect.Bottom: > 0f and var bottom }
                ? Math.Clamp(bottom / screen.Y, 0f, 0.3f)
                : 0f;
            float span = ((head - feet) * 1.1f + Margin) / (1f - top);
            float distance = span / 2f / MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f);
            // The angler stands in the middle of the screen that the panel leaves free, so a larger interface
            // does not cover them. A shift of the whole half-width would put them at the right edge.
            float edge = Panel is { ScreenRect.Right: > 0f and var right }
                ? right / screen.X
                : UsualPanelEdge;
            float shift = Math.Clamp(edge, 0f, 0.8f) * span / 2f * (screen.X / screen.Y);
            return new(-shift, (head + feet) / 2f + 0.02f + top * span / 2f, -distance);
        }
    }
}
