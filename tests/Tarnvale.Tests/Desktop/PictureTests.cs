/*
 * Draws game scenes with a real GL context in a hidden window and judges the pictures by their
 * pixels or by the triangles drawn. The tests share one pattern: open the window, make a Screen on
 * its GL, bring a game to a chosen view, then photograph or draw it. The game is not run between
 * pictures that are compared, so a difference comes from what the test changed and not from
 * passing time. Disposal runs backwards, so the game and the screen go before the window whose GL
 * they were drawn with.
 */
using SkiaSharp;
using Tarnvale.Content.Lakes;
using Tarnvale.Desktop.Drawing;
using Tarnvale.Desktop.Windowing;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Tests.Desktop;

/// <summary>The real renderer, off screen, on a venue that stands still.</summary>
public sealed class PictureTests
{
    [Fact]
    public void Every_setting_and_effect_shows_in_the_picture()
    {
        using var window = GlWindow.OpenHidden();
        using var screen = new Screen(window.Gl);
        // Month, hour and place are fixed, so that the light and the view suit the thresholds
        // below.
        using var game = new TestGame()
            .FishingAt(month: 6, hour: 15)
            .Enter(TestGame.FirstVenue)
            .RollWeather();
        game.Bot.GoToPeg(1);
        game.Run(seconds: 1);
        var (world, quality, values) = (game.World, game.World.Quality, game.World.ShaderValues);
        var (sky, water, terrain) = (
            game.Find<SkyDome>(),
            game.Find<WaterRenderer>(),
            game.Find<TerrainRenderer>()
        );
        var eye = Camera.Shown(world)!.Object;
        // A point 9 units ahead of the eye, dropped to height 0; the flare is later placed just
        // above it.
        var onWater = (eye.Position + eye.Forward * 9f) with { Y = 0f };
        (quality.Level, quality.AntiAliasing, quality.Anisotropic) = (2, 0, AnisotropicFiltering.Disabled);

        (string Name, Action Change)[] changes =
        [
            ("anti-aliasing", () => quality.AntiAliasing = 4),
            ("no anti-aliasing", () => quality.AntiAliasing = 0),
            ("anisotropy", () => quality.Anisotropic = AnisotropicFiltering.PerTexture),
            ("forced anisotropy", () => quality.Anisotropic = AnisotropicFiltering.ForcedOn),
            ("no anisotropy", () => quality.Anisotropic = AnisotropicFiltering.Disabled),
            ("texture size", () => quality.TextureLimit = 3),
            ("cascades", () => quality.ShadowCascades = 4),
            ("hard shadows", () => quality.Shadows = ShadowQuality.HardOnly),
            ("shadow distance", () => quality.ShadowDistance = 30f),
            ("no shadows", () => quality.Shadows = ShadowQuality.Disabled),
            ("detail", () => quality.LodBias = 1f),
            ("terrain error", () => terrain.PixelError = 180f),
            ("base map", () => terrain.BaseMapDistance = 1f),
            ("no mirror", () => water.HasPlanarReflection = false),
            ("no probe", () => quality.RealtimeReflections = false),
            ("ripple size", () => water.TextureTiling = 20f),
            ("ripple speed", () => water.WaterSpeed = 0.2f),
            ("reflect power", () => water.ReflectPower = 0f),
            ("wind", () => game.Find<WindZone>().Strength = 1f),
            ("wetness", () => values[ShaderValues.Wetness] = new(0.5f, 0.5f, 0f, 0f)),
            ("rain rings", () => values[ShaderValues.RainIntensity] = new(0.6f, 1f, 0f, 0f)),
            ("lying snow", () => values.SetFloat(ShaderValues.SnowLevel, 1f)),
            ("falling snow", () => game.Weather.SnowObject!.Active = true),
            ("wet lens", () => game.Weather.WetLensEffect!.Active = true),
            ("vignette", () => game.Find<Vignette>().Darkness = 20f),
            ("no bloom", () => game.Find<Bloom>().Enabled = false),
            ("no grading", () => game.Find<ColourGrading>().Enabled = false),
            ("fog", () => game.Find<Fog>().FirstColour = game.Find<Fog>().SecondColour = Colour.Black),
            ("night", () => sky.Now = sky.Now.Date),
            ("lamp", () => eye.Add(new Light { Range = 20f })),
            (
                "flare",
                () =>
                    world.Create(
                        new("Flare", it => it.Add(new LensFlare { Size = 1f })),
                        onWater + Vectors.Up,
                        Quaternion.Identity
                    )
            ),
            ("lowest level", () => quality.Level = 0),
        ];

        // The changes build on one another and are never undone, so their order matters: each is
        // compared with the picture just before it. Anti-aliasing must be on before turning it off
        // can show, and shadows are altered before they are disabled.
        var before = Photograph();
        // The comparisons below rest on this: if two pictures of an unchanged world differed, any
        // setting would seem to have an effect.
        Assert.True(
            before.SequenceEqual(Photograph()),
            "A world that stands still is drawn differently the second time."
        );
        // An average green between 70 and 180 rules out a picture that is nearly black or washed
        // out, in which changes could be lost.
        Assert.InRange(before.Average(pixel => pixel.Green), 70, 180);
        foreach (var (name, change) in changes)
        {
            change();
            var after = Photograph();
            // More than 20 of the 57,600 pixels must differ, by however little, so this shows that
            // a setting reaches the picture but not that it looks right.
            Assert.True(Differences(before, after) > 20, $"The picture shows no change of {name}.");
            // The new picture becomes the reference, so the next change is judged alone.
            before = after;
        }
        // GL keeps an error until it is asked for, so one question at the end covers the drawing
        // above. Zero means no error.
        Assert.Equal(0, (int)window.Gl.GetError());

        SKColor[] Photograph()
        {
            using var picture = screen.Photograph(world, new(320, 180));
            using var bitmap = SKBitmap.FromImage(picture);
            // Pixels gives a managed array, which outlives the bitmap and picture disposed here.
            return bitmap.Pixels;
        }

        static int Differences(SKColor[] a, SKColor[] b) => a.Zip(b).Count(pair => pair.First != pair.Second);
    }

    [Fact]
    public void An_interface_that_stands_still_is_laid_over_the_scene_as_it_was_painted()
    {
        using var window = GlWindow.OpenHidden();
        using var screen = new Screen(window.Gl);
        using var game = new TestGame().FishingAt(month: 6, hour: 15).Enter(TestGame.FirstVenue);
        // The HUD, and over it a window on a dimmed scene: text, icons, shadows and translucency.
        game.World.Views.Show(HudViews.Pause, HudViews.InGame);
        game.Run(seconds: 0.5f);
        var canvas = game.World.Canvas;

        // No tick between the pictures compared: the scene stands exactly still, and only the interface's way
        // onto it differs. Back at the first scale, the interface is painted afresh once more and kept anew.
        SKColor[]? before = null;
        // The scale returns to 1 at the end to show that a change back is noticed too, and that an
        // interface kept from the first round is not used again.
        foreach (float scale in (float[])[1f, 1.3f, 1f])
        {
            canvas.InterfaceScale = scale;
            // The first picture after a change of scale must be painted afresh, which makes it the
            // reference for the kept ones.
            var painted = Photograph();
            Assert.False(
                screen.IsInterfaceKept,
                $"At {scale}, the interface from before the change was kept."
            );
            // Skipped in the first round, which has nothing to compare with. Later, at least one
            // pixel must move by more than 40 levels, far beyond rounding.
            if (before is not null)
                Assert.True(Worst(before, painted) > 40, $"The change to {scale} did not show at once.");
            // The first picture of a scene may still settle what it records.
            var kept = Photograph();
            // If the second picture was painted again, it takes over as the reference and a third
            // is taken, which must then use the kept interface. Only one such extra painting is
            // forgiven.
            if (!screen.IsInterfaceKept)
                (painted, kept) = (kept, Photograph());
            Assert.True(
                screen.IsInterfaceKept,
                $"At {scale}, an interface that stood still was painted afresh."
            );
            AssertAlike(painted, kept, $"At {scale}, the kept interface differs from the painted one");
            // Laying the kept interface a second time shows that using it does not alter it.
            AssertAlike(painted, Photograph(), $"At {scale}, the kept interface differs when laid again");
            // The painted picture is carried forward, not a kept one, so rounding does not enter
            // the next comparison.
            before = painted;
        }

        SKColor[] Photograph()
        {
            using var picture = screen.Photograph(game.World, new(320, 180));
            using var bitmap = SKBitmap.FromImage(picture);
            return bitmap.Pixels;
        }

        // Painting into a picture of its own and laying that over the scene rounds translucent colours twice,
        // by up to 3 levels; a widget a pixel out of place differs by far more along all its edges.
        static void AssertAlike(SKColor[] painted, SKColor[] kept, string message)
        {
            // Twice the expected 3 levels, and still well below the 40 that counts as a visible
            // change.
            const int Rounding = 6;
            int worst = Worst(painted, kept);
            Assert.True(worst <= Rounding, $"{message}: by up to {worst} levels.");
        }

        // The largest difference in red, green or blue at any pixel; alpha is ignored. For
        // example, (10, 200, 30) against (12, 190, 30) gives 10.
        static int Worst(SKColor[] a, SKColor[] b) =>
            a.Zip(b)
                .Max(pair =>
                    Math.Max(
                        Math.Abs(pair.First.Red - pair.Second.Red),
                        Math.Max(
                            Math.Abs(pair.First.Green - pair.Second.Green),
                            Math.Abs(pair.First.Blue - pair.Second.Blue)
                        )
                    )
                );
    }

    [Fact]
    public void A_face_held_up_to_the_camera_shows_nothing_from_under_its_skin_at_the_lowest_level()
    {
        using var window = GlWindow.OpenHidden();
        using var screen = new Screen(window.Gl);
        using var game = TestGame.HoldingACarp();
        game.World.Quality.Level = 0;

        var size = new Resolution(1280, 720);
        var camera = Camera.Shown(game.World)!;
        // Projects the head bones and keeps those in front of the camera and inside the picture,
        // then takes the nearest, which is the face that fills most of the view.
        var face = game
            .World.FindAll<Avatar>()
            .SelectMany(avatar => avatar.Object.SelfAndDescendants().Where(bone => bone.Name == "Head"))
            .Select(head => camera.ToViewport(head.Position, size.Aspect))
            .Where(seen => seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f)
            .MinBy(seen => seen.Z);
        // A head's height on the screen, in pixels, and the square about it that holds the face.
        int half = (int)(
            0.12f / (2f * MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f) * face.Z) * size.Height
        );
        // Coarser meshes are made in the background, and drawn from the picture after they are ready.
        for (int i = 0; i < 3; i++)
        {
            screen.DrawOffscreen(game.World, size);
            Thread.Sleep(300);
        }
        using var picture = screen.Photograph(game.World, size);
        using var bitmap = SKBitmap.FromImage(picture);
        var pixels = bitmap.Pixels;
        // Viewport coordinates run from 0 to 1 and are scaled to pixels without flipping Y, since
        // bitmap rows run the same way.
        var (x0, y0) = ((int)(face.X * size.Width), (int)(face.Y * size.Height));
        // These limits guard the test itself: a face too small, too large or too near the edge
        // would make the count of specks meaningless. With a field of view of 60 degrees and a
        // depth of 1, half comes to 74 pixels.
        Assert.InRange(half, 20, 200);
        Assert.InRange(x0, half + 1, size.Width - half - 2);
        Assert.InRange(y0, half + 1, size.Height - half - 2);

        // What showed through a face simplified apart from its layers was specks of a pixel or two, less than half
        // as light as the skin two pixels round them.
        int specks = 0;
        for (int y = y0 - half; y <= y0 + half; y++)
        {
            for (int x = x0 - half; x <= x0 + half; x++)
            {
                // The mean of four pixels, two away on each side, stands for the skin around. Only
                // places lighter than 100 count, which leaves out hair and shadow: where the mean
                // is 140, a pixel darker than 70 is a speck.
                float around = (Light(x - 2, y) + Light(x + 2, y) + Light(x, y - 2) + Light(x, y + 2)) / 4f;
                if (around > 100f && Light(x, y) < 0.5f * around)
                    specks++;
            }
        }
        // Drawn as made, this face has 2 such pixels; simplified apart, 16.
        Assert.True(specks <= 5, $"{specks} dark specks on the face.");

        float Light(int x, int y)
        {
            // Neighbours of the square's outermost pixels can fall one pixel outside the picture,
            // so the coordinates are clamped.
            var pixel = pixels[
                Math.Clamp(y, 0, size.Height - 1) * size.Width + Math.Clamp(x, 0, size.Width - 1)
            ];
            // The weights add up to 1, so light stays between 0 and 255 and green counts most.
            return 0.25f * pixel.Red + 0.62f * pixel.Green + 0.13f * pixel.Blue;
        }
    }

    [Fact]
    public void Snow_lies_evenly_on_the_dark_bark_of_a_swim_at_the_lowest_level()
    {
        using var window = GlWindow.OpenHidden();
        using var screen = new Screen(window.Gl);
        const string Venue = "Lac de Vaurenne";
        using var game = new TestGame().FishingAt(month: 1, hour: 12).Enter(Venue).RollWeather(clouds: 1);
        game.World.Quality.Level = 0;
        // The place is looked up by style and not by number, so the test needs at least one peg of
        // this style at the venue.
        var peg = Lake.Named(Venue).Pegs.First(peg => peg.Style == PegStyle.Swim);
        game.Bot.WalkTo(peg.At(0f, -1.2f).AtHeight(0f));
        // Facing the way the peg faces and looking 35 degrees down brings the ground sampled below
        // into the picture.
        game.Bot.Face(peg.Pose.Rotation.Rotate(Vectors.Forward).Heading(), pitch: -35f);
        game.Run(seconds: 1f);
        var size = new Resolution(640, 360);
        using var picture = screen.Photograph(game.World, size);
        using var bitmap = SKBitmap.FromImage(picture);
        var camera = Camera.Shown(game.World)!;

        // The light of the bark chips, sampled over the middle of the swim.
        List<float> lights = [];
        // Steps of 0.15 over 3 units across and 1.7 ahead give about 250 samples, placed in the
        // peg's own space so that they follow its position and heading.
        for (float right = -1.5f; right <= 1.5f; right += 0.15f)
        {
            for (float ahead = 1.3f; ahead <= 3f; ahead += 0.15f)
            {
                var seen = camera.ToViewport(peg.Pose.ToWorld(new(right, 0.006f, ahead)), size.Aspect);
                // Each sample must be in view, or the pixel read next would not belong to the
                // swim.
                Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f);
                var pixel = bitmap.GetPixel((int)(seen.X * size.Width), (int)(seen.Y * size.Height));
                lights.Add(0.25f * pixel.Red + 0.62f * pixel.Green + 0.13f * pixel.Blue);
            }
        }
        // The median is hardly moved by a few bare spots, so it gives the light of the snow
        // itself.
        float middle = lights.Order().ElementAt(lights.Count / 2);
        // A hole is measured against that median and not a fixed light: with a median of 200,
        // samples under 120 count. The limit of 0.02 lets about 5 of the 250 through.
        float holes = lights.Count(light => light < 0.6f * middle) / (float)lights.Count;
        // Snow that thinned wherever what it covers is dark left one part in twenty of this swim bare; now none.
        Assert.True(middle > 150f, $"The snow is {middle:0} light.");
        Assert.True(holes < 0.02f, $"{holes:P0} of the swim shows through its snow.");
    }

    [Fact]
    public void An_anglers_hands_that_hang_out_of_the_picture_are_not_drawn()
    {
        using var window = GlWindow.OpenHidden();
        using var screen = new Screen(window.Gl);
        using var game = new TestGame()
            .FishingAt(month: 6, hour: 10)
            .Enter(TestGame.FirstVenue)
            .RollWeather();
        game.World.Quality.Level = 0;
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        var size = new Resolution(640, 360);
        // OfType drops the objects without a skinned renderer, and Single fails unless exactly one
        // is left, so the count below belongs to one known model.
        var own = game
            .Bot.Angler.Object.SelfAndDescendants()
            .Select(each => each.Get<SkinnedRenderer>())
            .OfType<SkinnedRenderer>()
            .Single();
        // Three indices make a triangle, so this is what drawing the hands once in full would add.
        int hands = own.Model.Parts.Single(part => part.Mesh.Name == "Hands").Mesh.Data.Indices.Length / 3;

        // Looking ahead, the angler's model adds fewer triangles than the hands alone have, so
        // they cannot have been drawn whole.
        Assert.InRange(DrawnOfOwn(), 0, hands - 1);
        var eye = Camera.Shown(game.World)!.Object;
        // The heading is kept and only the pitch changes, so that the hands come into view. This
        // second half shows that they are left out for being unseen and not lost altogether.
        game.Bot.Face(eye.Forward.Heading(), pitch: -60f);
        Assert.InRange(DrawnOfOwn(), hands, int.MaxValue);

        // The first picture from a place also draws the shadows that are kept.
        long DrawnOfOwn()
        {
            screen.DrawOffscreen(game.World, size);
            screen.DrawOffscreen(game.World, size);
            // Triangles tells of the latest drawing, so it is read before the next one replaces
            // it. The same view is then drawn without the model, and the difference is the model's
            // share, shadows included.
            long all = screen.Triangles;
            own.Enabled = false;
            screen.DrawOffscreen(game.World, size);
            // Switched on again before returning, since the test measures a second time.
            own.Enabled = true;
            return all - screen.Triangles;
        }
    }
}
