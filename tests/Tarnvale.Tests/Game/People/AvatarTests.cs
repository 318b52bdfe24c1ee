/*
 * Checks how avatars are read from text, made at random, loaded from a saved look and drawn at a
 * distance. Tests with one person put it in a TestWorld, add the component under test to the same
 * object, and read the outcome from the Avatar there: its Definition or its Renderer. Definitions
 * are compared through Parse and ToString, so both sides have the same written form. The last test
 * runs two games in one Party and looks at Ann through Bob's world.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.People;

public class AvatarTests
{
    /// <summary>
    /// Each row breaks the text in its own way: nothing at all, another version, unknown race,
    /// piece, slot or colour, a shape value that is no number or too large, and an empty field. The
    /// last is 24 characters plus 300 times 14, so 4224 in all, and it also repeats one shape; the
    /// test does not tell which of the two gets it refused.
    /// </summary>
    public static TheoryData<string> BadTexts =>
        [
            "",
            "avatar2;race=HumanFemale",
            "avatar1;race=Elf",
            "avatar1;race=HumanFemale;wear.Beard=Stubble",
            "avatar1;race=HumanFemale;wear.Cape=Red",
            "avatar1;race=HumanFemale;colour.Top=green",
            "avatar1;race=HumanFemale;shape.height=NaN",
            "avatar1;race=HumanFemale;shape.height=40",
            "avatar1;race=HumanFemale;;",
            "avatar1;race=HumanFemale" + string.Concat(Enumerable.Repeat(";shape.belly=1", 300)),
        ];

    [Theory]
    [MemberData(nameof(BadTexts), DisableDiscoveryEnumeration = true)]
    public void A_text_that_cannot_be_used_gives_the_default_avatar_and_a_log_line(string text)
    {
        using var test = new TestWorld();
        var avatar = PeopleTemplates.AddPerson(test.World.Create("Person"));

        avatar.Load(text);

        // Both sides are written out from a parsed definition, so the wording of the constant does
        // not matter. Assert.Single also demands exactly one log line, so a second complaint about
        // the same text would fail here.
        Assert.Equal(Parse(AnglerKit.DefaultMan).ToString(), avatar.Definition!.ToString());
        Assert.Contains("default avatar", Assert.Single(test.LogLines));
    }

    [Fact]
    public void Random_avatars_keep_the_rules_and_load_back_unchanged()
    {
        using var test = new TestWorld();
        var avatar = PeopleTemplates.AddPerson(test.World.Create("Person"));
        var maker = avatar.Object.Add(new VOSKRandomCharacter { avatarColors = AnglerColours.All });
        List<AvatarDefinition> crowd = [];

        for (int i = 0; i < 200; i++)
        {
            maker.CreateAvatar();
            // The list holds references, so this relies on CreateAvatar giving the avatar a new
            // definition. Changing the old one in place would make all 200 entries the same
            // person.
            crowd.Add(avatar.Definition!);
        }

        var women = crowd.FindAll(each => each.Race.IsFemale);
        // If either sex is equally likely, 200 draws average 100 women with a standard deviation
        // of about 7, so the limits lie more than four deviations out and a chance failure is
        // rare.
        Assert.InRange(women.Count, 70, 130);
        Assert.All(
            women,
            woman =>
                Assert.True(
                    woman.RecipeIn("Hair") is not null && woman.ShapeOf("breastSize") is >= 0.1f and <= 0.5f
                )
        );
        // The women were all shown to have hair above, so whoever is found here is a man.
        Assert.Contains(crowd, each => each.RecipeIn("Hair") is null);
        Assert.All(
            crowd,
            each =>
            {
                var loaded = Parse(each.ToString());
                Assert.NotNull(each.RecipeIn("Legs"));
                // The last clothing colour must not turn up on a top, so the order of
                // clothingColors matters to the maker.
                Assert.NotEqual(AnglerColours.All.clothingColors[^1], each.ColourOf("Top"));
                Assert.Equal(each.Pieces, loaded.Pieces);
                Assert.All(
                    each.Kit.Colours,
                    colour => Assert.Equal(each.ColourOf(colour.Name), loaded.ColourOf(colour.Name))
                );
                // Shapes are compared with no tolerance, so the text must carry enough digits to
                // give back the same float.
                Assert.All(
                    each.Kit.Shapes,
                    shape => Assert.Equal(each.ShapeOf(shape.Name), loaded.ShapeOf(shape.Name))
                );
            }
        );
    }

    [Fact]
    public void A_player_character_needs_a_saved_look()
    {
        using var test = new TestWorld(null, "no character save data was found");
        var avatar = PeopleTemplates.AddPerson(test.World.Create("Person"));
        var maker = avatar.Object.Add(
            new VOSKRandomCharacter
            {
                avatarColors = AnglerColours.All,
                isPlayerCharacter = true,
                createAtStart = true,
            }
        );
        // With nothing saved, the start of the maker must leave the avatar without a definition
        // instead of inventing a look.
        test.Tick();
        Assert.Null(avatar.Definition);

        test.World.Settings.SetString("Character_v2", AnglerKit.PlainWoman);
        maker.LoadPlayerCharacter();

        Assert.True(maker.IsFemale());
        Assert.Empty(maker.GetSlotRecipes("Beard"));
    }

    [Fact]
    public void Every_piece_is_sound_at_its_coarsest()
    {
        Assert.All(
            AnglerKit.Kit.Pieces.Select(piece => piece.At(piece.LastDetail)),
            mesh =>
            {
                Assert.NotEmpty(mesh.Indices);
                // A NaN or an infinity in either the position or the normal spoils their sum, so
                // one test covers both.
                Assert.True(mesh.Vertices.All(vertex => (vertex.Position + vertex.Normal).IsFinite()));
                // Skinning blends bone matrices by these weights, so a sum other than 1 would pull
                // the vertex out of place.
                Assert.True(mesh.Skin!.All(skin => MathF.Abs(Vector4.Sum(skin.Weights) - 1f) < 1e-3f));
            }
        );
    }

    [Fact]
    public void A_distant_avatar_is_drawn_with_far_fewer_triangles()
    {
        using var test = new TestWorld();
        var avatar = PeopleTemplates.AddPerson(test.World.Create("Person"));
        var group = avatar.Object.Add(new VOSKAvatarLodGroup());
        var camera = test.World.Create("Camera").Add(new Camera()).Object;
        avatar.Load(AnglerKit.DefaultMan);

        // The counts are taken in order, since each later step changes the avatar. At 7 metres
        // nothing is drawn until GenerateLods has run; after it, full detail must last to 25
        // metres and drop to a seventh or less by 35.
        int near = TrianglesFrom(2f);
        Assert.Equal(0, TrianglesFrom(7f));
        group.GenerateLods();
        Assert.Equal(near, TrianglesFrom(25f));
        Assert.InRange(TrianglesFrom(35f), 1, near / 7);
        avatar.Object.Add(new VoskAvatarLodLevels()).CreateLODs();
        // The arguments run from left to right, so the camera goes to 5 metres and then to 150.
        // The near count must beat the far one by at least one triangle.
        Assert.InRange(TrianglesFrom(5f), TrianglesFrom(150f) + 1, near / 2);

        int TrianglesFrom(float metres)
        {
            // The camera is placed from the world origin, so the number is the distance to the
            // avatar only while it stands there.
            camera.Position = Vectors.Forward * metres;
            test.Tick(2);
            return avatar.Renderer!.Enabled
                ? avatar.Renderer.Model.Parts.Sum(part => part.Mesh.Data.Indices.Length / 3)
                : 0;
        }
    }

    [Fact]
    public void Another_player_is_seen_in_their_own_look_and_walks_on_their_legs()
    {
        using var party = new Party();
        var ann = party.Launch("Ann");
        ann.World.Settings.SetString("Character_v2", AnglerKit.PlainWoman);
        ann.CreateGame("Ann's game", "");
        var bob = party.Join("Bob", "Ann");
        bob.Run(seconds: 2f);
        // Bob's world holds his own avatar too. Single fails unless exactly one other player is
        // seen.
        var seen = bob.World.FindAll<VOSKPlayerAvatar>().Single(each => each.Object != bob.Bot.Angler.Object);
        var avatar = seen.PlayerAvatarObject.Require<Avatar>();

        ann.Bot.Hold(Actions.WalkY);
        float stride = 0f;
        for (int tick = 0; tick < 70; tick++)
        {
            ann.Tick();
            // Keeps the widest gap between the feet over 70 ticks. It is read from Bob's copy
            // while the key is held in Ann's game, so the walk has to cross between them.
            stride = MathF.Max(
                stride,
                avatar.Rig!.Bones[Skeleton.Left.Foot].DistanceTo(avatar.Rig.Bones[Skeleton.Right.Foot])
            );
        }

        Assert.Equal(Parse(AnglerKit.PlainWoman).ToString(), avatar.Definition!.ToString());
        Assert.True(seen.animator!.GetBool("Female"));
        Assert.InRange(stride, 0.5f, 1.1f);
    }

    private static AvatarDefinition Parse(string text) => AvatarDefinition.Parse(AnglerKit.Kit, text);
}
