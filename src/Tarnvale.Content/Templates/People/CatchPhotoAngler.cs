using Tarnvale.Content.Models;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Content.Templates;

/// <summary>
/// The player as the catch photo shows them, with its camera. The origin is the middle of the mat, and the angler
/// kneels behind it, facing +z.
/// </summary>
public static class CatchPhotoAngler
{
    public static readonly ObjectTemplate Template = TackleTemplate.Named("Catch Photo Angler", Build);

    private static void Build(SceneObject mat)
    {
        var character = mat.AddChild("Character", new(0f, 0f, -0.68f));
        var (left, right) = (mat.AddChild("Left Hand Target"), mat.AddChild("Right Hand Target"));
        var avatar = PeopleTemplates.AddPerson(character);
        var holder = mat.Add(
            new VoskHoldFish
            {
                ik = character.Add(
                    new BodyIK
                    {
                        LeftHand = { Target = left, RotationWeight = 1f },
                        RightHand = { Target = right, RotationWeight = 1f },
                        PullBodyHorizontal = 1f,
                        PullBodyVertical = 1f,
                    }
                ),
                LeftTarget = left,
                RightTarget = right,
                GameCharacter = character,
                loadAvatar = character.Add(
                    new VoskLoadAvatar
                    {
                        DefaultCharacter = AnglerKit.DefaultMan,
                        HoldingFishAnimatorController = AnglerClips.HoldingFish,
                    }
                ),
            }
        );
        avatar.Created += holder.AvatarLoaded;
        character.Add(
            new ExpressionPlayer
            {
                Set = PeopleTemplates.MaleExpressions,
                Blinking = true,
                LeftSmile = 1f,
                RightSmile = 0.9f,
                LeftBrow = -0.4f,
                RightBrow = -0.4f,
            }
        );
        // The sun is as often behind the angler as not.
        character
            .AddChild("Fill Light", new(0.7f, 1.35f, 2.6f))
            .Add(
                new Light
                {
                    Colour = Colour.Hex(0xFFF4E4),
                    Intensity = 0.5f,
                    Range = 8f,
                }
            );

        var held = character.AddChild("Fish Held Position", euler: new(0f, -90f, 0f));
        held.Add(new VoskFishPosition());
        var eye = mat.AddChild(VoskCamera.Catch);
        PlayerTemplate.AddCamera(
            eye,
            fieldOfView: 42f,
            eye.Add(
                new Light
                {
                    Intensity = 0.5f,
                    Range = 7f,
                    Enabled = false,
                }
            ),
            litAtNight: true
        );
        character.Add(new Sitting(holder, held, eye));

        var release = mat.AddChild("Release Point", new(0f, 0f, -1.6f));
        release.Add(new VoskFishReleasePoint());
        release.Add(new VoskMovePlayer());
        mat.Add(new VoskReleaseFish());
    }

    /// <summary>Suits the picture to the fish: how high it is held, how far the fingers close, and where the camera stands.</summary>
    private sealed class Sitting(VoskHoldFish holder, SceneObject held, SceneObject eye) : Component
    {
        private VoskHandPositions? _arrangedFor;

        protected override void OnDisabled() => _arrangedFor = null;

        protected override void OnFrame()
        {
            if (holder.HandPositionsScript is { } points && points != _arrangedFor)
                Arrange(_arrangedFor = points, points.Object.Require<FishBody>());
            if (_arrangedFor is not null)
                Object.Require<EyeLook>().Target =
                    Object.Require<AvatarAnimator>().Clip == AnglerClips.Admiring
                        ? _arrangedFor.Object.Require<FishBody>().Mouth
                        : eye;
        }

        private void Arrange(VoskHandPositions points, FishBody fish)
        {
            float size = Object.Require<Avatar>().Height / (Skeleton.Stature * Skeleton.MetresPerUnit);
            var (front, rear) = (Local(points.FrontPosObject), Local(points.RearPosObject));
            float halfWidth = fish.Trunk.Max.X * fish.Length;

            // Its back comes no higher than the angler's chin, and its belly stays off the knee.
            float belly = -MathF.Min(front.Y, rear.Y);
            float height = MathF.Max(
                0.6f * size + belly,
                MathF.Min(0.86f * size, 0.97f * size - fish.Trunk.Max.Y * fish.Length)
            );
            held.LocalPosition = new((front.Z + rear.Z) / 2f, height, 0.31f * size + halfWidth * 0.8f);
            holder.ik.LeftHand.Grip = Scalar.Lerp(0.42f, 0.12f, Scalar.InverseLerp(0.03f, 0.13f, halfWidth));
            holder.ik.RightHand.Grip = Scalar.Lerp(0.45f, 0.2f, Scalar.InverseLerp(0.03f, 0.13f, halfWidth));

            // A long fish gets a wider lens, since further back there may be plants in the way.
            float span = MathF.Max(0.86f, fish.Length * 0.92f);
            float distance = MathF.Min(span * 1.25f, 1.75f);
            eye.Require<Camera>().FieldOfView =
                2f * MathF.Atan(span / 2f / distance) * Scalar.RadiansToDegrees;
            // The catch card takes the right of the picture, and the fish's name its top.
            var subject = new Vector3(
                held.LocalPosition.X + fish.Length * 0.13f - span * 0.1f,
                1.27f * size - MathF.Min(span * 0.34f, 0.42f),
                held.LocalPosition.Z
            );
            eye.Teleport(
                Object.ToWorld(subject + new Vector3(span * 0.05f, 0.06f, distance)),
                Object.Rotation
            );
            eye.LookAt(Object.ToWorld(subject));

            Vector3 Local(SceneObject point) => fish.Object.ToLocal(point.Position) * fish.Length;
        }
    }
}
